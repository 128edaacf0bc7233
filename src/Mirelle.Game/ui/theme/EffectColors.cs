/*
 * Holds the fixed colours of drawn effects, set once when an instance is built and read-only
 * afterwards. UiTheme creates one instance and exposes it as Effects, so drawing code can reach
 * them through UiTheme.Current.
 */
namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>The colours of particles, sparkles and the drawn stand-ins for coin and heart icons.</summary>
public sealed class EffectColors
{
    /// <summary>
    /// Eight hex digits end in alpha: E6 is 230 of 255, about 90% opaque.
    /// </summary>
    public Color Snow { get; } = Color.FromHex("#FFFFFFE6");
    public Color SparkleGold { get; } = Color.FromHex("#FFE98A");
    public Color SparkleWhite { get; } = Color.White;
    public Color TapHeart { get; } = Color.FromHex("#FF7EB3");

    public Color CoinRim { get; } = Color.FromHex("#C98A1B");
    public Color CoinFace { get; } = Color.FromHex("#FFD54F");
    public Color CoinInner { get; } = Color.FromHex("#FFC107");
    public Color HeartRim { get; } = Color.FromHex("#C2185B");
    public Color HeartFace { get; } = Color.FromHex("#FF6FA5");
    /// <summary>
    /// The alpha D8 is 216 of 255, about 85% opaque.
    /// </summary>
    public Color Glint { get; } = Color.FromHex("#FFFFFFD8");

    // The doll's own sparkles.
    public Color DollPink { get; } = Color.FromHex("#FF8FC8");
    public Color DollBlossom { get; } = Color.FromHex("#FFD1E8");
    public Color DollGold { get; } = Color.FromHex("#FFE38A");
    public Color DollLavender { get; } = Color.FromHex("#C9A7FF");
    public Color DollSky { get; } = Color.FromHex("#A8D8FF");
}
