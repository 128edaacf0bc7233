/*
 * Supplies the band-pass settings for each vowel shape, which FormantVoice.Speak looks up for two
 * neighbouring keys and blends into filter centres, widths and gains.
 */
namespace Mirelle.Content.Sounds.Voices;

/// <summary>The resonances of a vowel for a young, bright voice: centre, bandwidth and gain of four formants.</summary>
public readonly record struct Formants(double[] Hz, double[] Width, double[] Gain)
{
    /// <summary>
    /// Speak uses this to size its filter bank and to index the three arrays, so each row needs
    /// this many entries in each.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// An unlisted character throws only here, during rendering, not when the VoiceKey is built.
    /// </summary>
    public static Formants Of(char vowel) => vowel switch
    {
        'a' => new([1000, 1550, 3000, 4100], [100, 120, 180, 250], [1.0, 0.6, 0.35, 0.15]),
        'e' => new([620, 2350, 3100, 4100], [80, 110, 170, 250], [1.0, 0.5, 0.35, 0.15]),
        'i' => new([380, 2900, 3550, 4300], [60, 110, 170, 250], [1.0, 0.45, 0.35, 0.2]),
        'o' => new([570, 1000, 2900, 3900], [80, 100, 170, 250], [1.0, 0.7, 0.2, 0.1]),
        'u' => new([420, 950, 2750, 3800], [70, 100, 160, 250], [1.0, 0.45, 0.15, 0.08]),
        'l' => new([420, 1350, 2900, 3900], [80, 150, 200, 250], [1.0, 0.3, 0.15, 0.08]),
        _ => throw new ArgumentOutOfRangeException(nameof(vowel), $"no vowel '{vowel}'"),
    };
}
