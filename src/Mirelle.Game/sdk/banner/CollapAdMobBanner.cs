/*
 * Runs one bottom banner view, loaded as collapsible by LoadCollap or plain by LoadNormal. Either
 * way CreateView tears down the old view and builds the new one a frame later, while a second
 * routine waits at least two frames before it sends the request. The collapsible path then starts
 * Reload, which calls LoadAd again after the configured time and so repeats the cycle. The routine
 * handles are shared state: each new load, show, hide or teardown first stops what is pending.
 */
namespace VelmoraSDK;

using CoreUI;
using Mirelle.Engine.Routines;

/// <summary>
/// The bottom banner the game screens drive themselves: a collapsible banner that opens larger and is
/// reloaded periodically, or a plain banner on the screens where a collapsible one must not appear.
/// </summary>
public sealed class CollapAdMobBanner : VM_Singleton<CollapAdMobBanner>
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/2014213617";

    public string ANDROID_AD_UNIT_ID = "mirelle-android-collapsible-banner";
    public string IOS_AD_UNIT_ID = "mirelle-ios-collapsible-banner";
    public bool IsDebug;
    public string _adUnitId = "";

    // Nothing in the game calls SetCanShow, so this is the switch that lets the collapsible banner appear.
    public bool canShow = true;

    public IBannerView? _bannerView;
    private RoutineHandle? _reloadRoutine;
    private RoutineHandle? _delayedLoadRoutine;
    private RoutineHandle? _createRoutine;

    public static void LoadCollapBanner() => Instance?.LoadCollap();

    public static void LoadNormalBanner() => Instance?.LoadNormal();

    public void LoadCollap()
    {
        if (!canShow || !CheckQC.CheckCondition())
        {
            DestroyView();
            return;
        }
        try
        {
            LoadAd();
        }
        catch (Exception)
        {
            // A banner that cannot be requested leaves the screen as it is.
        }
    }

    public void LoadAd()
    {
        StopLoading();
        // Checked again although LoadCollap has done so, because Reload calls this method directly
        // and conditions may have changed since.
        if (!canShow || !CheckQC.CheckCondition())
        {
            DestroyView();
            return;
        }
        CreateView();
        // Each load carries a new request id, so a periodic reload does not repeat the previous
        // one.
        var request = UMPManager.Request() with
        {
            Extras = new Dictionary<string, string> { ["collapsible"] = "bottom", ["collapsible_request_id"] = Guid.NewGuid().ToString() },
        };
        VM_Utils.Log("Varo log: Loading collap banner ad.");
        _delayedLoadRoutine = StartRoutine(DelayedLoad(request));
    }

    private IEnumerator<object?> DelayedLoad(AdRequest request)
    {
        // CreateNextFrame needs one frame to fill _bannerView; two frames here let it finish
        // first.
        yield return Wait.Frames(2);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The three waits pass one after another, holding the request back while an interstitial
        // is loading, an advert is showing or the app-open advert is displayed.
        yield return Wait.Until(() => !(UIManager.Instance?.IsInteAdsLoadingActive() ?? false));
        yield return Wait.Until(() => !MediationManager.IsShowingAds);
        yield return Wait.Until(() => !MediationManager.IsAppOpenDisplayed);
        _bannerView?.LoadAd(request);
        // The reload time counts from the request, not from the advert's arrival.
        _reloadRoutine = StartRoutine(Reload());
    }

    private IEnumerator<object?> Reload()
    {
        var seconds = VM_Data.GetIntData(VM_Config.TIME_RELOAD_COLLAP_AD);
        // Zero or less turns periodic reloading off. With 30, the next LoadAd comes 30 seconds
        // after the request, and its own waits are added to that.
        if (seconds <= 0) yield break;
        yield return Wait.RealSeconds(seconds);
        // Must stay the last step: LoadAd stops this very routine through StopLoading.
        LoadAd();
    }

    /// <summary>
    /// Unlike LoadAd, this sends no collapsible extras, does not wait for other adverts and starts
    /// no periodic reload.
    /// </summary>
    public void LoadNormal()
    {
        StopLoading();
        if (!canShow || !CheckQC.CheckCondition())
        {
            DestroyView();
            return;
        }
        CreateView();
        var request = UMPManager.Request();
        VM_Utils.Log("Loading normal banner ad.");
        _delayedLoadRoutine = StartRoutine(LoadAfterFrames(request));
    }

    private IEnumerator<object?> LoadAfterFrames(AdRequest request)
    {
        yield return Wait.Frames(2);
        _bannerView?.LoadAd(request);
    }

    public void ShowBanner(bool isEnable)
    {
        // Showing as well as hiding cancels a pending load and the periodic reload; LoadCollap
        // starts the cycle again.
        StopLoading();
        if (!canShow)
        {
            DestroyView();
            return;
        }
        // When the check fails the view keeps its present state, neither shown nor hidden.
        if (!CheckQC.CheckCondition()) return;
        try
        {
            if (isEnable) _bannerView?.Show();
            else _bannerView?.Hide();
        }
        catch (Exception)
        {
            // A view the network has torn down already changes nothing on screen.
        }
    }

    public void HideBannerImmediately()
    {
        // Stays false until SetCanShow, so later load calls just tear down instead of bringing the
        // banner back.
        canShow = false;
        StopLoading();
        DestroyView();
    }

    public void SetCanShow() => canShow = true;

    private void StopLoading()
    {
        StopRoutine(_reloadRoutine);
        StopRoutine(_delayedLoadRoutine);
        _reloadRoutine = _delayedLoadRoutine = null;
    }

    private void CreateView()
    {
        VM_Utils.Log("Creating banner view");
        // DestroyView also stops the load routines, so callers must start theirs after CreateView,
        // not before.
        DestroyView();
        _adUnitId = IsDebug ? TestUnitId : ANDROID_AD_UNIT_ID;
        _createRoutine = StartRoutine(CreateNextFrame());
    }

    private IEnumerator<object?> CreateNextFrame()
    {
        yield return Wait.NextFrame;
        if (MediationManager.Instance is not { } facade) yield break;
        // A screen of 1080 pixels at 480 dpi is 360 dp wide, which gives a 360 by 56 banner.
        var width = AdmobBanner.AdaptiveWidth(Host.ScreenSize.X, Host.ScreenDpi);
        var view = facade.Network.CreateBannerView(_adUnitId, AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(width), AdPosition.Bottom);
        _bannerView = view;
        // The handlers hold the local view, so they report on the view they were hooked to even
        // after _bannerView has changed.
        view.OnBannerAdLoaded += () => VM_Utils.Log("Banner view loaded an ad with response : " + view.GetResponseInfo());
        view.OnBannerAdLoadFailed += error => VM_Utils.Log("Banner view failed to load an ad with error : " + error);
        view.OnAdPaid += value =>
        {
            LogImpression(view, value);
            VM_Utils.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
        };
        view.OnAdImpressionRecorded += () => VM_Utils.Log("Banner view recorded an impression.");
        view.OnAdClicked += () =>
        {
            MediationManager.IsSkipResumeAds = true;
            VM_Utils.Log("Banner view was clicked.");
        };
        view.OnAdFullScreenContentOpened += () => VM_Utils.Log("________Collap Banner: Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => VM_Utils.Log("________Collap Banner: Banner view full screen content closed.");
    }

    private void LogImpression(IBannerView view, AdValue value)
    {
        try
        {
            var adapter = view.GetResponseInfo()?.LoadedAdapterResponseInfo;
            // A missing adapter is reported with empty names, so the paid amount still counts.
            var name = adapter?.AdSourceName ?? "";
            var id = adapter?.AdSourceId ?? "";
            // Millionths to whole units: 1,500,000 becomes 1.5.
            var amount = value.Value / 1_000_000d;
            var report = AdImpressionReport.CollapsibleBanner;
            report.SendAnalytics(this, report.Parameters(name, id, amount, value.CurrencyCode));
            report.SendAttribution(name, id, amount, value.CurrencyCode);
        }
        catch (Exception)
        {
            VM_Utils.Log("log ad impression collapsible_banner error");
        }
    }

    private void DestroyView()
    {
        // A creation still waiting for its frame must be stopped first, or a new view would appear
        // after this teardown.
        StopRoutine(_createRoutine);
        _createRoutine = null;
        StopLoading();
        if (_bannerView is not { } view) return;
        view.Hide();
        VM_Utils.Log("Destroying banner view.");
        view.Destroy();
        _bannerView = null;
    }

    protected override void OnDestroy()
    {
        DestroyView();
        base.OnDestroy();
    }
}
