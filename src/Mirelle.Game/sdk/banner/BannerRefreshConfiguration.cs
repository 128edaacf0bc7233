namespace VelmoraSDK;

/// <summary>
/// What a banner-refresh view is told: how many banners to keep loaded ahead and how long each one stays up,
/// per ad-source id with a default. The view clamps every number to its allowed range.
/// </summary>
public sealed record BannerRefreshConfiguration(int BufferSize, int DefaultRefreshSeconds, IReadOnlyDictionary<string, int> RefreshSecondsBySource)
{
    public const int MinBuffer = 1;
    public const int MaxBuffer = 10;
    public const int DefaultBuffer = 3;
    public const int MinRefreshSeconds = 5;
    public const int MaxRefreshSeconds = 150;
    public const int DefaultRefresh = 120;

    public int EffectiveBufferSize => BufferSize <= 0 ? DefaultBuffer : Math.Clamp(BufferSize, MinBuffer, MaxBuffer);

    public int EffectiveDefaultRefresh => DefaultRefreshSeconds <= 0 ? DefaultRefresh : Math.Clamp(DefaultRefreshSeconds, MinRefreshSeconds, MaxRefreshSeconds);

    /// <summary>The refresh period of a banner served by <paramref name="adSourceId"/>.</summary>
    public int RefreshSecondsFor(string? adSourceId) =>
        adSourceId is not null && RefreshSecondsBySource.TryGetValue(adSourceId, out var seconds)
            ? Math.Clamp(seconds, MinRefreshSeconds, MaxRefreshSeconds)
            : EffectiveDefaultRefresh;
}
