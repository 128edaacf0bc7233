/*
 * Fulfils the banner contract without any advert behind it: a load request raises neither success
 * nor failure, and the calls that leave a trace are those that flip the visible and destroyed
 * flags.
 */
namespace VelmoraSDK;

/// <summary>The banner view of a network that serves no banners: it takes every call and never fills.</summary>
public sealed class SilentBannerView : IBannerView
{
    /// <summary>
    /// The empty accessors keep no subscribers, so a caller waiting for a load or a failure here
    /// hears nothing.
    /// </summary>
    public event Action? OnBannerAdLoaded { add { } remove { } }
    public event Action<AdError>? OnBannerAdLoadFailed { add { } remove { } }
    public event Action<AdValue>? OnAdPaid { add { } remove { } }
    public event Action? OnAdClicked { add { } remove { } }
    public event Action? OnAdImpressionRecorded { add { } remove { } }
    public event Action? OnAdFullScreenContentOpened { add { } remove { } }
    public event Action? OnAdFullScreenContentClosed { add { } remove { } }

    /// <summary>
    /// Starts true, so the view counts as visible until Hide is called.
    /// </summary>
    public bool IsVisible { get; private set; } = true;
    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request) { }
    public void Show() => IsVisible = true;
    public void Hide() => IsVisible = false;
    public void SetPosition(AdPosition position) { }
    public void Destroy() => IsDestroyed = true;
    public ResponseInfo? GetResponseInfo() => null;
}
