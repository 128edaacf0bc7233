namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;

/// <summary>
/// The game's only door to adverts: it owns the interstitial and rewarded components beside it, the ad unit
/// ids, the flags every screen reads, the ad start-up that loads the formats in order, the return-to-app check
/// that asks for a resume advert, and the paid-impression report. Banners, medium rectangles, native and
/// app-open adverts each have their component, which the facade starts and arbitrates.
/// </summary>
public sealed class MediationManager : VM_Singleton<MediationManager>
{
    /// <summary>Seconds of frames, unfocused, after which the return is a system overlay closing and not a trip away.</summary>
    public const float ScreenShotGuardSeconds = 0.5f;

    /// <summary>Seconds on the game clock between regaining focus and the resume check.</summary>
    public const float ResumeCheckDelay = 0.2f;

    public const string AdPlatform = "Admob";
    public const string AdImpressionEvent = "ad_impression";
    public const float FirstImpressionResendDelay = 2f;

    public string ANDROID_INTERSTITIAL_HIGHFLOOR_ID = "mirelle-android-interstitial-highfloor";
    public string ANDROID_INTERSTITIAL_AUTO_ID = "mirelle-android-interstitial-auto";
    public string IOS_INTERSTITIAL_HIGHFLOOR_ID = "mirelle-ios-interstitial-highfloor";
    public string IOS_INTERSTITIAL_AUTO_ID = "mirelle-ios-interstitial-auto";
    public string ANDROID_REWARDED_HIGHFLOOR_ID = "mirelle-android-rewarded-highfloor";
    public string ANDROID_REWARDED_AUTO_ID = "mirelle-android-rewarded-auto";
    public string IOS_REWARDED_HIGHFLOOR_ID = "mirelle-ios-rewarded-highfloor";
    public string IOS_REWARDED_AUTO_ID = "mirelle-ios-rewarded-auto";
    public string BANNER_ANDROID_ID = "mirelle-android-banner";
    public string BANNER_IOS_ID = "mirelle-ios-banner";
    public string MREC_ANDROID_ID = "mirelle-android-mrec";
    public string MREC_IOS_ID = "mirelle-ios-mrec";

    public bool _isAdaptiveBanner = true;
    public AdPosition _bannerPosition = AdPosition.Bottom;
    public AdPosition _mrectPosition = AdPosition.Center;

    public AdmobInterstitials? _interAd;
    public AdmobRewarded? _rewardAd;
    public AdmobBanner? _admobBannerAd;
    public AdmobMrec? _admobMrecAd;
    public readonly List<EventParameter[]> _listTempImpressionData = new();

    public float countTimeCheckScreenShot;
    public int stateCheckScreenShot;

    private IAdNetwork? _network;

    /// <summary>True while a full-screen advert is on display; changed only through <see cref="ToggleIsShowingAds"/>.</summary>
    public static bool IsShowingAds
    {
        get => AdFlags.Current.IsShowingAds;
        private set => AdFlags.Current.IsShowingAds = value;
    }

    /// <summary>The ad network finished initialising.</summary>
    public static bool IsInitialize
    {
        get => AdFlags.Current.IsInitialize;
        set => AdFlags.Current.IsInitialize = value;
    }

    /// <summary>Set before sending the player out of the app so the return shows no resume advert.</summary>
    public static bool IsSkipResumeAds
    {
        get => AdFlags.Current.IsSkipResumeAds;
        set => AdFlags.Current.IsSkipResumeAds = value;
    }

    /// <summary>"show_banner_type": 0 network banner, 1 native banner view, anything else none.</summary>
    public static int BANNER_TYPE
    {
        get => AdFlags.Current.BannerType;
        set => AdFlags.Current.BannerType = value;
    }

    public static event Action<bool>? onAdsStateChange
    {
        add => AdFlags.Current.AdsStateChange += value;
        remove => AdFlags.Current.AdsStateChange -= value;
    }

    /// <summary>The new-user flag offered for app-open logic.</summary>
    public static bool IsNewUserAOA
    {
        get => (Mirelle.Engine.GameHost.Current?.Prefs.GetInt(VM_Config.IS_NEW_USER_AOA, 1) ?? 1) == 1;
        set => Mirelle.Engine.GameHost.Current?.Prefs.SetInt(VM_Config.IS_NEW_USER_AOA, VM_Utils.BoolToInt(value));
    }

    // A desktop build is never an iPhone player, so the Android ids serve.
    public string INTERSTITIAL_HIGHFLOOR_ID => ANDROID_INTERSTITIAL_HIGHFLOOR_ID;
    public string INTERSTITIAL_AUTO_ID => ANDROID_INTERSTITIAL_AUTO_ID;
    public string REWARDED_HIGHFLOOR_ID => ANDROID_REWARDED_HIGHFLOOR_ID;
    public string REWARDED_AUTO_ID => ANDROID_REWARDED_AUTO_ID;
    public string BANNER_ID => BANNER_ANDROID_ID;
    public string MREC_ID => MREC_ANDROID_ID;

    /// <summary>The ad network of this host: the one set in <see cref="AdServices"/>, else our simulated network.</summary>
    public IAdNetwork Network => _network ??= AdServices.For(Host).Network ??= new SimulatedAdNetwork(this, SdkSettings.For(Host));

    protected override void Awake()
    {
        base.Awake();
        IsInitialize = false;
        _interAd ??= GetComponent<AdmobInterstitials>();
        _rewardAd ??= GetComponent<AdmobRewarded>();
        _admobBannerAd ??= GetComponent<AdmobBanner>();
        _admobMrecAd ??= GetComponent<AdmobMrec>();
    }

    protected override void Start() => FirebaseManager.onFirebaseInitSuccess += OnFirebaseInitSuccess;

    protected override void OnDestroy()
    {
        FirebaseManager.onFirebaseInitSuccess -= OnFirebaseInitSuccess;
        base.OnDestroy();
    }

    /// <summary>Starts the ad network; once it is up, the rewarded waterfall loads.</summary>
    public void StartNetwork()
    {
        var network = Network;
        network.RaiseAdEventsOnMainThread = true;
        network.Initialize(() =>
        {
            IsInitialize = true;
            LoadReward();
        });
    }

    public void LoadReward() => _rewardAd?.InitializeRewardedAds();

    public void LoadInterstitial() => _interAd?.InitializeInterstitialAds();

    public void LoadBanner()
    {
        switch (BANNER_TYPE)
        {
            case 1:
                NativeAdsManager.Instance?.ShowNativeBannerView(true);
                break;
            case 0:
                _admobBannerAd?.InitializeBannerAds(_isAdaptiveBanner, _bannerPosition);
                break;
        }
    }

    public void LoadMrec()
    {
        if (!CheckQC.CheckCondition() || !VM_Data.GetBoolData(VM_Config.SHOW_MREC_ADMOB)) return;
        _admobMrecAd?.InitializeMRecAds(_mrectPosition);
    }

    public static bool IsRewardReady() => Instance?._rewardAd?.IsReady() ?? false;

    public static bool IsInterstitialReady() => Instance?._interAd?.IsInterstitialReady() ?? false;

    public static bool IsInterstitialResumeReady() => Instance?._interAd?.IsInterstitialResumeReady() ?? false;

    public void ShowInterstitials(bool isResume, Action<bool>? callBack)
    {
        if (_interAd is { } inter) inter.ShowInterstitial(isResume, callBack);
    }

    /// <summary>
    /// Shows a rewarded advert: <paramref name="callBack"/> gets true once the reward is earned, false when nothing
    /// could be shown, and nothing when the player closes the advert early.
    /// </summary>
    public void ShowRewarded(Action<bool>? callBack)
    {
        if (_rewardAd is { } reward) reward.ShowRewarded(callBack);
    }

    /// <summary>Shows or hides the banner, never while the native full-screen view or the loading overlay is up.</summary>
    public static void ShowBanner(bool isEnable)
    {
        var effective = isEnable && !NativeAdsManager.IsNativeFullscreenActive && !(UIManager.Instance?.IsInteAdsLoadingActive() ?? false);
        AdFlags.Current.BannerShown = effective;
        switch (BANNER_TYPE)
        {
            case 1:
                if (NativeAdsManager.Exists()) NativeAdsManager.Instance?.ShowNativeBannerView(effective);
                break;
            case 0:
                Instance?._admobBannerAd?.ShowBanner(effective);
                break;
        }
    }

    /// <summary>Shows or hides the medium rectangle, the banner opposite to it: the two are never up together.</summary>
    public static void ShowMrec(bool isEnable)
    {
        ShowBanner(!isEnable);
        if (!isEnable && UIManager.Instance is { } ui) ui.canShowMrec = false;
        Instance?._admobMrecAd?.ShowMrec(isEnable);
    }

    public static void HideMrec()
    {
        Instance?._admobMrecAd?.ShowMrec(false);
        ShowBanner(true);
    }

    public static void ResumeMrec()
    {
        if (UIManager.Instance is { canShowMrec: true }) Instance?._admobMrecAd?.ShowMrec(true);
        ShowBanner(false);
    }

    public static void DestroyMREC()
    {
        if (Instance?._admobMrecAd is { _isInit: true } mrec) mrec.DestroyAd();
    }

    public void SetMrecPosition(AdPosition position) => _admobMrecAd?.SetPosition(position);

    /// <summary>The native full-screen advert in place of an interstitial.</summary>
    public void ShowNativeFullscreenView(float closeDelay) => NativeAdsManager.Instance?.ShowNativeFullscreenView((int)MathF.Round(closeDelay));

    /// <summary>The resume role of the app-open advert.</summary>
    public void ShowAOAResume() => AppOpenAdManager.Instance?.ShowAOAResume();

    /// <summary>Whether an app-open advert is on screen.</summary>
    public static bool IsAppOpenDisplayed => AppOpenAdManager.Instance is { isDisplayed: true };

    public static void ToggleIsShowingAds(bool isShowing)
    {
        if (IsShowingAds == isShowing) return;
        IsShowingAds = isShowing;
        AdFlags.Current.AdsStateChange?.Invoke(isShowing);
    }

    /// <summary>The ad start-up once the network is up: banner routine, interstitial, medium rectangle, then the hand-off of the first loading.</summary>
    public void CheckAdsRemoteConfig()
    {
        BANNER_TYPE = VM_Data.GetIntData(VM_Config.SHOW_BANNER_TYPE);
        StartRoutine(BannerWhenHomeIsUp());
        if (VM_Data.GetBoolData(VM_Config.SHOW_NATIVE_FULLSCREEN))
            NativeAdsManager.Instance?.SpawnNativeFullscreen();
        else
            LoadInterstitial();
        if (VM_Data.GetBoolData(VM_Config.SHOW_MREC_ADMOB)) LoadMrec();
        var openTimes = Host.Prefs.GetInt(UIManager.OpenAppTimesKey, 0);
        var appOpen = VM_Data.GetBoolData(VM_Config.SHOW_OPEN_ADS) && (openTimes > 1 || VM_Data.GetBoolData(VM_Config.SHOW_OPEN_ADS_FIRST_OPEN));
        VM_Utils.Log("FIREBASE REMOTE CONFIG ADMOB: MobileAds SDK is initialized");
        AppOpenAdManager.Instance?.Init(appOpen);
        if (appOpen && AppOpenAdManager.Instance is not null) return;
        try
        {
            UIManager.Instance?.EndFirstLoading(true);
        }
        catch (Exception e)
        {
            Log.Warning($"ad start-up: ending the first loading failed: {e.Message}");
        }
    }

    private IEnumerator<object?> BannerWhenHomeIsUp()
    {
        yield return Wait.Until(() => Host.IsNetworkReachable);
        yield return Wait.Until(() => UIManager.Instance is { isFirstLoading: false } ui
                                      && !(ui.loadingScr?.IsVisible ?? false) && IsInitialize);
        if (BANNER_TYPE == 1) NativeAdsManager.Instance?.SpawnNativeBanner();
        LoadBanner();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            countTimeCheckScreenShot = 0;
            stateCheckScreenShot = 1;
            return;
        }
        var state = stateCheckScreenShot;
        countTimeCheckScreenShot = 0;
        stateCheckScreenShot = 0;
        if (state == 2 || IsShowingAds) return;
        StartRoutine(ResumeCheck());
    }

    protected override void Update()
    {
        if (stateCheckScreenShot != 1) return;
        countTimeCheckScreenShot += Time.UnscaledDeltaTime;
        if (countTimeCheckScreenShot >= ScreenShotGuardSeconds) stateCheckScreenShot = 2;
    }

    private IEnumerator<object?> ResumeCheck()
    {
        yield return Wait.Seconds(ResumeCheckDelay);
        var db = DataBaseManager.Instance;
        var tutorialDone = db is not null && (db.GetTutId() > 1 || db.GetCanShowResume());
        if (tutorialDone && !IsSkipResumeAds && VM_Data.GetBoolData(VM_Config.FIREBASE_RESUME_ADS) && !IsShowingAds && !IsAppOpenDisplayed)
            UIManager.Instance?.ShowResumeAds();
        if (!(UIManager.Instance?.isFirstLoading ?? false)) IsSkipResumeAds = false;
    }

    /// <summary>The paid-impression report: "ad_impression" to analytics (re-sent until it is ready) and the ad-revenue record to attribution.</summary>
    public void LogAdImpression(ResponseInfo? responseInfo, AdValue adValue, string source)
    {
        try
        {
            var value = adValue.Value / 1_000_000d;
            var adapter = responseInfo?.LoadedAdapterResponseInfo;
            var sourceName = adapter?.AdSourceName ?? "";
            var sourceId = adapter?.AdSourceId ?? "";
            EventParameter[] impression =
            [
                EventParameter.Of("ad_platform", AdPlatform),
                EventParameter.Of("ad_source", sourceName),
                EventParameter.Of("ad_unit_id", sourceId),
                EventParameter.Of("ad_format", source),
                EventParameter.Of("value", value),
                EventParameter.Of("currency", adValue.CurrencyCode),
            ];
            if (FirebaseManager.IsReady)
            {
                FirebaseManager.LogEvent(AdImpressionEvent, impression);
                VM_Utils.Log(source + ": Firebase ready! impression");
            }
            else
            {
                StartRoutine(ResendImpression(impression, FirstImpressionResendDelay));
            }
            SDKManager.LogAdRevenue(sourceName, SDKManager.MediationNetworkGoogleAdMob, value, adValue.CurrencyCode,
            [
                new("ad_platform", AdPlatform),
                new("ad_source", sourceName),
                new("ad_unit_name", sourceId),
                new("ad_format", source),
                new("value", value.ToString(CultureInfo.InvariantCulture)),
                new("currency", adValue.CurrencyCode),
            ]);
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, " AOA: Log adRevenue - adSourceName {0} - value {1} - currencyCode {2}", sourceName, value, adValue.CurrencyCode));
        }
        catch (Exception)
        {
            // The report must never disturb the advert that earned it.
        }
    }

    private static IEnumerator<object?> ResendImpression(EventParameter[] impression, float delay)
    {
        while (true)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, " AOA: Firebase Not ready! resend AOA impression after {0} seconds", delay));
            yield return Wait.Seconds(delay);
            if (FirebaseManager.IsReady)
            {
                FirebaseManager.LogEvent(AdImpressionEvent, impression);
                yield break;
            }
            delay *= 2;
        }
    }

    /// <summary>A ready-made report: logged now when analytics is ready, else kept until it is.</summary>
    public void LogAdImpression(EventParameter[] impressionParameters)
    {
        if (FirebaseManager.IsReady) FirebaseManager.LogEvent(AdImpressionEvent, impressionParameters);
        else _listTempImpressionData.Add(impressionParameters);
    }

    private void OnFirebaseInitSuccess()
    {
        foreach (var kept in _listTempImpressionData) FirebaseManager.LogEvent(AdImpressionEvent, kept);
        _listTempImpressionData.Clear();
    }
}
