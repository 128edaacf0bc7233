namespace VelmoraSDK;

/// <summary>A banner size in density-independent pixels.</summary>
public sealed record AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public static AdSize Banner { get; } = new(320, 50);
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>Anchored adaptive banners keep to this height range whatever the width.</summary>
    public const int AdaptiveMinHeight = 50;
    public const int AdaptiveMaxHeight = 90;

    /// <summary>Width over height of an anchored adaptive banner, as long as the height range allows.</summary>
    public const float AdaptiveAspect = 6.4f;

    /// <summary>The anchored adaptive banner for a portrait screen <paramref name="width"/> dp wide.</summary>
    public static AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width)
    {
        var w = Math.Max(1, width);
        var h = Math.Clamp((int)MathF.Round(w / AdaptiveAspect), AdaptiveMinHeight, AdaptiveMaxHeight);
        return new AdSize(w, h, IsAdaptive: true);
    }
}
