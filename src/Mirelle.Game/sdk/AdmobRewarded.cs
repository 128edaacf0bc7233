namespace VelmoraSDK;

using System.Globalization;
using CoreUI;

/// <summary>
/// Rewarded adverts in the two-unit waterfall, without an interval. A show calls back true exactly when the
/// reward is earned, false on every failure before the advert opens, and not at all when the player closes
/// the advert early.
/// </summary>
public sealed class AdmobRewarded : FullScreenWaterfall
{
    public const string NoAdsNotice = "No Ads Available!";
    public const float NoAdsNoticeSeconds = 0.75f;

    protected override string LogName => "Rewarded";

    protected override AdFormat Format => AdFormat.Rewarded;

    protected override string ImpressionPrefix => "Rewarded_";

    protected override string LoadedEvent(bool highFloor) => highFloor ? "af_rewarded_api_called_highfloor" : "af_rewarded_api_called_auto";

    protected override string StatusLine() => string.Format(CultureInfo.InvariantCulture, "  - Use Waterfall: {0}", _useWaterfall);

    public void InitializeRewardedAds()
    {
        var facade = MediationManager.Instance;
        Initialize(facade?.REWARDED_HIGHFLOOR_ID ?? "", facade?.REWARDED_AUTO_ID ?? "", "RewardedAds keys empty, Aborting");
    }

    public bool IsReady() => AnyUnitReady();

    public bool IsReadyImproved() => IsReady();

    protected override void OnDisplayed() => SDKManager.PushAFEvent(VM_Config.AF_REWARD_DISPLAYED);

    protected override void NoAds()
    {
        UIManager.Instance?.ShowNotification(NoAdsNotice, NoAdsNoticeSeconds);
        Complete(false);
    }

    protected override void Present(IFullScreenAd ad, string kind) =>
        ad.Show(reward =>
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "{0} Reward received: {1} - {2}", kind, reward.Type, reward.Amount));
            Complete(true);
        });

    public void ShowRewarded(Action<bool>? callBack)
    {
        if (!TakeCaller(callBack)) return;
        if (!_isInit)
        {
            NoAds();
            return;
        }
        ShowNext(VM_Config.AF_REWARD_ELIGIBLE);
    }
}
