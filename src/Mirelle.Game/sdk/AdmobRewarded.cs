namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Rewarded adverts in the same two-unit waterfall as the interstitials, without an interval. A show calls
/// back true exactly when the reward is earned, false on every failure before the advert opens, and not at
/// all when the player closes the advert early.
/// </summary>
public sealed class AdmobRewarded : Component
{
    public const string NoAdsNotice = "No Ads Available!";
    public const float NoAdsNoticeSeconds = 0.75f;

    public string _highFloorAdUnit = "";
    public string _autoAdUnit = "";
    public bool _useWaterfall = true;
    public int _retryAttempt;
    public Action<bool>? _callBack;
    public bool _isInit;
    public bool _isHighFloorLoading;
    public bool _isAutoLoading;
    public bool _isShowingAd;
    public IFullScreenAd? _highFloorAd;
    public IFullScreenAd? _autoAd;
    public bool _highFloorReady;
    public bool _autoReady;

    private const string Tag = "[Rewarded] ";

    protected override void OnDestroy()
    {
        _highFloorAd?.Destroy();
        _autoAd?.Destroy();
    }

    public void InitializeRewardedAds()
    {
        var facade = MediationManager.Instance;
        _highFloorAdUnit = facade?.REWARDED_HIGHFLOOR_ID ?? "";
        _autoAdUnit = facade?.REWARDED_AUTO_ID ?? "";
        if (_highFloorAdUnit.Length == 0 && _autoAdUnit.Length == 0)
        {
            VM_Utils.Log("RewardedAds keys empty, Aborting", LogType.Warning);
            return;
        }
        _isInit = true;
        LoadWaterfallAds();
    }

    public void LoadWaterfallAds()
    {
        VM_Utils.Log(Tag + "Loading waterfall ads");
        if (_useWaterfall && _highFloorAdUnit.Length > 0) LoadUnit(highFloor: true);
        if (_autoAdUnit.Length > 0) LoadUnit(highFloor: false);
    }

    public void ReloadAds()
    {
        VM_Utils.Log(Tag + "Manual reload requested");
        LoadWaterfallAds();
    }

    public void SetWaterfallEnabled(bool enabled)
    {
        _useWaterfall = enabled;
        VM_Utils.Log(Tag + "Waterfall strategy " + (enabled ? "enabled" : "disabled"));
    }

    public bool IsReady() =>
        (_highFloorReady && _highFloorAd is { } h && h.CanShowAd()) || (_autoReady && _autoAd is { } a && a.CanShowAd());

    public bool IsReadyImproved() => IsReady();

    public int GetAvailableAdCount(string adUnit)
    {
        var high = _highFloorReady && _highFloorAd is not null ? 1 : 0;
        var auto = _autoReady && _autoAd is not null ? 1 : 0;
        if (adUnit == _highFloorAdUnit) return high;
        if (adUnit == _autoAdUnit) return auto;
        return high + auto;
    }

    public string GetNextAdType()
    {
        if (UsableHighFloor()) return AdmobInterstitials.HighFloorKind;
        if (UsableAuto()) return AdmobInterstitials.AutoKind;
        return "None";
    }

    public void LogWaterfallStatus()
    {
        VM_Utils.Log(Tag + "Waterfall Status:");
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - High Floor Ready: {0} (Loading: {1})", _highFloorReady, _isHighFloorLoading));
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - Auto Ready: {0} (Loading: {1})", _autoReady, _isAutoLoading));
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - Is Showing: {0}", _isShowingAd));
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - Use Waterfall: {0}", _useWaterfall));
    }

    private bool UsableHighFloor() => _useWaterfall && _highFloorAdUnit.Length > 0 && _highFloorReady && _highFloorAd is not null;

    private bool UsableAuto() => _autoAdUnit.Length > 0 && _autoReady && _autoAd is not null;

    private string KindOf(IFullScreenAd ad) => ad.UnitId == _highFloorAdUnit ? AdmobInterstitials.HighFloorKind : AdmobInterstitials.AutoKind;

    private static string Words(bool highFloor) => highFloor ? "High Floor" : "Auto";

    private void LoadUnit(bool highFloor)
    {
        if (highFloor ? _isHighFloorLoading : _isAutoLoading) return;
        if (highFloor)
        {
            _highFloorReady = false;
            _isHighFloorLoading = true;
        }
        else
        {
            _autoReady = false;
            _isAutoLoading = true;
        }
        VM_Utils.Log(Tag + "Loading " + Words(highFloor));
        var unit = highFloor ? _highFloorAdUnit : _autoAdUnit;
        try
        {
            MediationManager.Instance!.Network.Load(AdFormat.Rewarded, unit, UMPManager.Request(), (ad, error) => OnLoaded(highFloor, ad, error));
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + (highFloor ? "High floor" : "Auto") + " loading exception: " + e.Message);
            if (highFloor) _isHighFloorLoading = false;
            else _isAutoLoading = false;
        }
    }

    private void OnLoaded(bool highFloor, IFullScreenAd? ad, AdError? error)
    {
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (error is not null || ad is null)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + Words(highFloor) + " OnAdFailedToLoad, error: {0}", error));
            SetUnit(highFloor, null, loading: false);
            _retryAttempt++;
            var delay = AdmobInterstitials.RetryDelay(_retryAttempt, highFloor);
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + Words(highFloor) + " retry #{0} after {1}s", _retryAttempt, delay));
            StartRoutine(LoadAfter(delay, highFloor));
            return;
        }
        VM_Utils.Log(Tag + Words(highFloor) + " OnAdLoaded");
        SetUnit(highFloor, ad, loading: false);
        _retryAttempt = 0;
        SDKManager.PushAFEvent(highFloor ? "af_rewarded_api_called_highfloor" : "af_rewarded_api_called_auto");
        Subscribe(ad, highFloor);
    }

    private void SetUnit(bool highFloor, IFullScreenAd? ad, bool loading)
    {
        if (highFloor)
        {
            _isHighFloorLoading = loading;
            _highFloorAd = ad;
            _highFloorReady = ad is not null;
        }
        else
        {
            _isAutoLoading = loading;
            _autoAd = ad;
            _autoReady = ad is not null;
        }
    }

    private IEnumerator<object?> LoadAfter(float seconds, bool highFloor)
    {
        yield return Wait.Seconds(seconds);
        LoadUnit(highFloor);
    }

    private void Subscribe(IFullScreenAd ad, bool highFloor)
    {
        var kind = KindOf(ad);
        ad.OnAdPaid += value =>
        {
            try
            {
                MediationManager.Instance?.LogAdImpression(ad.GetResponseInfo(), value, "Rewarded_" + kind);
            }
            catch (Exception e)
            {
                VM_Utils.Log(Tag + "LogAdImpression error: " + e.Message);
            }
        };
        ad.OnAdImpressionRecorded += () => VM_Utils.Log("[Rewarded]: " + kind + " ad recorded an impression.");
        ad.OnAdClicked += () => VM_Utils.Log("[Rewarded]: " + kind + " ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            VM_Utils.Log(Tag + kind + " Displayed");
            SDKManager.PushAFEvent(VM_Config.AF_REWARD_DISPLAYED);
            _isShowingAd = true;
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "{0} Display failed, error: {1}", kind, error));
            _isShowingAd = false;
            SetUnit(highFloor, null, loading: highFloor ? _isHighFloorLoading : _isAutoLoading);
            StartRoutine(LoadAfter(AdmobInterstitials.FailedShowReloadDelay, highFloor));
            Complete(false);
            MediationManager.ToggleIsShowingAds(false);
            UIManager.Instance?.HideInterAds();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            VM_Utils.Log(Tag + kind + " Hidden");
            _isShowingAd = false;
            _retryAttempt = 0;
            SetUnit(highFloor, null, loading: highFloor ? _isHighFloorLoading : _isAutoLoading);
            ad.Destroy();
            LoadWaterfallAds();
            MediationManager.ToggleIsShowingAds(false);
            UIManager.Instance?.HideInterAds();
        };
    }

    private void Complete(bool result)
    {
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(result);
    }

    private void NoAds()
    {
        UIManager.Instance?.ShowNotification(NoAdsNotice, NoAdsNoticeSeconds);
        Complete(false);
    }

    public void ShowRewarded(Action<bool>? callBack)
    {
        // The advert on screen keeps its caller: replacing that callback would lose a reward already being watched for.
        if (_isShowingAd)
        {
            VM_Utils.Log(Tag + "Already showing an ad");
            callBack?.Invoke(false);
            return;
        }
        _callBack = callBack;
        if (!_isInit)
        {
            NoAds();
            return;
        }
        SDKManager.PushAFEvent(VM_Config.AF_REWARD_ELIGIBLE);
        IFullScreenAd ad;
        if (UsableHighFloor())
        {
            VM_Utils.Log(Tag + "Using High Floor ad");
            ad = _highFloorAd!;
        }
        else if (UsableAuto())
        {
            VM_Utils.Log(Tag + "Using Auto ad (fallback)");
            ad = _autoAd!;
        }
        else
        {
            VM_Utils.Log(Tag + "No ads available in waterfall");
            NoAds();
            if (_highFloorAdUnit.Length > 0 && !_isHighFloorLoading) LoadUnit(highFloor: true);
            if (_autoAdUnit.Length > 0 && !_isAutoLoading) LoadUnit(highFloor: false);
            return;
        }
        var ready = ad.CanShowAd();
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "Show, ready: {0}", ready));
        if (!ready)
        {
            NoAds();
            VM_Utils.Log(Tag + "Ad not ready to show");
            return;
        }
        var kind = KindOf(ad);
        MediationManager.ToggleIsShowingAds(true);
        try
        {
            ad.Show(reward =>
            {
                VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "{0} Reward received: {1} - {2}", kind, reward.Type, reward.Amount));
                Complete(true);
            });
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Show exception: " + e.Message);
            Complete(false);
            MediationManager.ToggleIsShowingAds(false);
        }
    }
}
