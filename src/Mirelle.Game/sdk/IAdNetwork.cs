namespace VelmoraSDK;

/// <summary>The ad network's client as the ad components use it.</summary>
public interface IAdNetwork
{
    /// <summary>Ask the network to raise its ad events on the main thread.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    void Initialize(Action onComplete);

    /// <summary>Starts a load of a full-screen format; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    /// <summary>
    /// A banner view at <paramref name="position"/>. With a <paramref name="refresh"/> configuration it is the
    /// banner-refresh view: several banners loaded ahead and rotated per ad source; without, one plain banner.
    /// A network without small formats gives a view that never fills.
    /// </summary>
    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position, BannerRefreshConfiguration? refresh = null) => new SilentBannerView();

    /// <summary>
    /// Starts a native load; <paramref name="onLoaded"/> gets the ad's parts or the error, on the main thread.
    /// A network without native adverts never answers.
    /// </summary>
    void LoadNative(string unitId, AdRequest request, Action<INativeAd?, AdError?> onLoaded) { }
}
