/*
 * Holds one app-open advert in appOpenAd and its end of use in expireTime. Init picks the path:
 * LoadAppOpenAd loads an advert and tries to show it over the first loading, while
 * LoadAppOpenAdForResume just stocks one for a later ShowAOAResume. Both go through Load, which
 * stores the advert and hooks its events in Subscribe; those events drive isDisplayed, the sound
 * and the shared skip-resume flag, and closing stocks the next advert. Call Init before loading:
 * until then isAndroid is false and UnitId gives the iOS id.
 */
namespace VelmoraSDK;

using CoreSound;
using CoreUI;
using DataCore;
using Mirelle.Engine.Routines;

/// <summary>
/// The app-open advert: at start it covers the end of the first loading when the ad start-up allows it, and
/// on the player's return it is the resume advert. A loaded advert is good for four hours.
/// </summary>
public sealed class AppOpenAdManager : VSingleton<AppOpenAdManager>
{
    public const double ValidHours = 4;
    public const float SkipResumeAfterCloseSeconds = 0.3f;

    public string testUnitId = "ca-app-pub-3940256099942544/3419835294";
    public string AndroidUnitID = "mirelle-android-app-open";
    public string IOSUnitID = "mirelle-ios-app-open";
    /// <summary>
    /// Starts at the minimum date, so IsAdTimeValid is false until a load succeeds.
    /// </summary>
    public DateTime expireTime;
    public IFullScreenAd? appOpenAd;
    public bool isAndroid;
    /// <summary>
    /// True from the advert's opened event to its closed event, not from the call to Show.
    /// </summary>
    public bool isDisplayed;
    public bool isForeground;

    private DateTime Now => Host.Clock.UtcNow;

    public bool IsAdTimeValid => Now < expireTime;

    public bool IsAdAvailable => appOpenAd is { } ad && ad.CanShowAd() && IsAdTimeValid;

    private string UnitId
    {
        get
        {
            var id = isAndroid ? AndroidUnitID : IOSUnitID;
            return string.IsNullOrEmpty(id) ? testUnitId : id;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Host.Device.FocusChanged += OnAppStateChanged;
    }

    /// <summary>
    /// The handler must come off the device's event, or focus changes would still reach a destroyed
    /// manager.
    /// </summary>
    protected override void OnDestroy()
    {
        Host.Device.FocusChanged -= OnAppStateChanged;
        appOpenAd?.Destroy();
    }

    /// <summary>
    /// Just records the state; the resume advert starts from ShowAOAResume, not from here.
    /// </summary>
    private void OnAppStateChanged(bool foreground)
    {
        VM_Utils.Log(" AOA: App State changed to : " + (foreground ? "Foreground" : "Background"));
        isForeground = foreground;
    }

    public void Init(bool isShowAOA)
    {
        // The desktop runs the Android ids, like the editor does.
        isAndroid = true;
        VM_Utils.Log(" AOA: Initializing");
        if (isShowAOA) LoadAppOpenAd();
        else LoadAppOpenAdForResume();
    }

    public void LoadAppOpenAd()
    {
        DestroyAd();
        VM_Utils.Log(" AOA: Loading the app open ad.");
        Load(ad =>
        {
            VM_Utils.Log("_________________Load AOA 1");
            // Another advert may have opened while this one loaded; the new one then stays in
            // appOpenAd unshown.
            if (isDisplayed) return;
            VM_Utils.Log("_________________Load AOA 2");
            if (IsAdAvailable)
            {
                VM_Utils.Log("_________________Load AOA 3");
                ShowAppOpenAd();
            }
        }, error =>
        {
            VM_Utils.Log("app open ad failed to load an ad with error : " + error);
            // Without an advert no closed event will come to end the first loading, so the failure
            // ends it here.
            UIManager.Instance?.EndFirstLoading(true);
        });
    }

    public void LoadAppOpenAdForResume()
    {
        DestroyAd();
        VM_Utils.Log("______________ShowAOAResume 5");
        // With no callbacks a failure passes silently, and a loaded advert waits in appOpenAd.
        Load(null, null);
    }

    private void Load(Action<IFullScreenAd>? onLoaded, Action<AdError?>? onFailed)
    {
        if (MediationManager.Instance is not { } facade)
        {
            onFailed?.Invoke(new AdError(AdError.InternalError, "no ad network"));
            return;
        }
        try
        {
            facade.Network.Load(AdFormat.AppOpen, UnitId, UMPManager.Request(), (ad, error) =>
            {
                // The answer can arrive after OnDestroy has run, so the advert must be destroyed
                // here; nothing later would do it.
                if (IsDestroyed)
                {
                    ad?.Destroy();
                    return;
                }
                if (ad is null || error is not null)
                {
                    onFailed?.Invoke(error);
                    return;
                }
                if (onLoaded is not null) VM_Utils.Log(" AOA: App open ad loaded with response : " + ad.GetResponseInfo());
                // An advert loaded at 10:00 UTC is valid until just before 14:00; the comparison
                // is strict, so at 14:00 it has expired.
                expireTime = Now.AddHours(ValidHours);
                appOpenAd = ad;
                // The events are hooked before onLoaded runs, because that callback may show the
                // advert at once and its opened event would be missed.
                Subscribe(ad);
                isForeground = true;
                onLoaded?.Invoke(ad);
            });
        }
        catch (Exception e)
        {
            // A request that throws ends in the same callback as a network failure, so callers
            // handle one case.
            onFailed?.Invoke(new AdError(AdError.InternalError, e.Message));
        }
    }

    public void ShowAppOpenAd()
    {
        if (!IsAdAvailable)
        {
            // DestroyAd leaves expireTime alone, so a missing advert inside the old four hours is
            // just logged as not ready; past that time, or before any load, a new one is
            // requested.
            if (IsAdTimeValid) VM_Utils.Log("!===> AOA: App open ad is not ready yet.");
            else LoadAppOpenAd();
            return;
        }
        VM_Utils.Log(" AOA: Showing app open ad.");
        // Past the first loading, or with no UI manager, the advert is not shown but stays in
        // appOpenAd, where ShowAOAResume can use it.
        if (!(UIManager.Instance?.isFirstLoading ?? false))
        {
            VM_Utils.Log(" AOA: Loading done, cancel AOA");
            return;
        }
        try
        {
            appOpenAd!.Show();
        }
        catch (Exception)
        {
            // A show that throws leaves isDisplayed false; the game goes on without it.
        }
    }

    public void ShowAOAResume()
    {
        try
        {
            VM_Utils.Log("______________ShowAOAResume 1");
            if (!IsAdAvailable)
            {
                VM_Utils.Log("______________ShowAOAResume 4");
                // This return gets no advert; the load prepares one for the next.
                LoadAppOpenAdForResume();
                return;
            }
            VM_Utils.Log("______________ShowAOAResume 2");
            // The native banner is hidden before the advert appears; AfterClose brings it back.
            if (MediationManager.BANNER_TYPE == 1) NativeAdsManager.Instance?.ShowNativeBannerView(false);
            StartRoutine(ShowNextFrame());
        }
        catch (Exception)
        {
            // The resume advert is a bonus; nothing on screen depends on it.
        }
    }

    private IEnumerator<object?> ShowNextFrame()
    {
        yield return Wait.NextFrame;
        // Code after the yield runs outside ShowAOAResume's try block, so it needs its own.
        try
        {
            appOpenAd?.Show();
            VM_Utils.Log("______________ShowAOAResume 3");
        }
        catch (Exception)
        {
            // As above.
        }
    }

    private void Subscribe(IFullScreenAd ad)
    {
        ad.OnAdPaid += value => LogImpression(ad, value);
        ad.OnAdImpressionRecorded += () => VM_Utils.Log(" AOA: App open ad recorded an impression.");
        ad.OnAdClicked += () =>
        {
            MediationManager.IsSkipResumeAds = true;
            VM_Utils.Log(" AOA: App open ad was clicked.");
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            VM_Utils.Log(" AOA: App open ad full screen content opened.");
            SDKManager.PushAFEvent(VM_Config.AF_AOA_DISPLAYED);
            ResetInterstitialTimer();
            isDisplayed = true;
            SoundManager.Instance?.StopAllSound("");
            MediationManager.IsSkipResumeAds = true;
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            VM_Utils.Log(" AOA: App open ad full screen content closed.");
            // Runs before EndFirstLoading, so while the loading screen is still visible the
            // interstitial timer is left as it is.
            ResetInterstitialTimer();
            UIManager.Instance?.EndFirstLoading(false);
            isDisplayed = false;
            SoundManager.Instance?.StopAllSound("");
            MediationManager.IsSkipResumeAds = true;
            SoundManager.Instance?.CheckAndPlayBackgroundMusic();
            // The closed advert is used up; this destroys it and stocks the next one.
            LoadAppOpenAdForResume();
            StartRoutine(AfterClose());
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            VM_Utils.Log("!===> AOA: App open ad failed to open full screen content with error : " + error, LogType.Warning);
            // Loads through the showing path, so the replacement still appears if the first
            // loading is running when it arrives.
            LoadAppOpenAd();
        };
    }

    private IEnumerator<object?> AfterClose()
    {
        // The skip flag stays set for 0.3 seconds after closing, so the return from the advert
        // itself is not taken for a player's return.
        yield return Wait.Seconds(SkipResumeAfterCloseSeconds);
        MediationManager.IsSkipResumeAds = false;
        if (MediationManager.BANNER_TYPE == 1) NativeAdsManager.Instance?.ShowNativeBannerView(true);
    }

    private void ResetInterstitialTimer()
    {
        if (UIManager.Instance?.loadingScr is { IsVisible: true }) return;
        if (MediationManager.Instance?._interAd is { } inter) inter._timeInter = 0;
    }

    private void LogImpression(IFullScreenAd ad, AdValue? value)
    {
        try
        {
            if (value is null || ad.GetResponseInfo()?.LoadedAdapterResponseInfo is not { } adapter) return;
            // The value comes in millionths of the currency unit: 2,500 becomes 0.0025.
            var amount = value.Value / 1_000_000d;
            var report = AdImpressionReport.OpenAds;
            report.SendAnalytics(this, report.Parameters(adapter.AdSourceName, adapter.AdSourceId, amount, value.CurrencyCode));
            report.SendAttribution(adapter.AdSourceName, adapter.AdSourceId, amount, value.CurrencyCode);
        }
        catch (Exception)
        {
            VM_Utils.Log("AOA load adrevenue error", LogType.Warning);
        }
    }

    private void DestroyAd()
    {
        appOpenAd?.Destroy();
        // A null field makes IsAdAvailable false, so a destroyed advert cannot be shown.
        appOpenAd = null;
    }
}
