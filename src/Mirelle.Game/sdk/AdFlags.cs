namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>The facade's process-wide flags, kept once per host so parallel games never see each other's adverts.</summary>
internal sealed class AdFlags
{
    private static readonly AdFlags Detached = new();

    public bool IsShowingAds;
    public bool IsInitialize;
    public bool IsSkipResumeAds;
    public int BannerType;
    public bool? BannerShown;
    public Action<bool>? AdsStateChange;

    public static AdFlags Current => GameHost.Current is { } host ? host.Services.GetOrAdd(static _ => new AdFlags()) : Detached;
}
