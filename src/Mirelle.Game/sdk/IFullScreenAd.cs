namespace VelmoraSDK;

/// <summary>A loaded interstitial or rewarded ad and its events, raised on the main thread.</summary>
public interface IFullScreenAd
{
    string UnitId { get; }

    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;

    bool CanShowAd();

    /// <summary>Shows the ad; a rewarded ad calls <paramref name="onReward"/> when the player earns the reward.</summary>
    void Show(Action<Reward>? onReward = null);

    ResponseInfo GetResponseInfo();

    void Destroy();
}
