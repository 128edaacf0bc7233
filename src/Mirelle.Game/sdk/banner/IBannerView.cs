namespace VelmoraSDK;

/// <summary>A banner or medium-rectangle view of the ad network, drawn over the game at its position.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdClicked;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void SetPosition(AdPosition position);
    void Destroy();

    bool IsVisible { get; }
    bool IsDestroyed { get; }

    /// <summary>What the network said about the banner on display, if any.</summary>
    ResponseInfo? GetResponseInfo();
}
