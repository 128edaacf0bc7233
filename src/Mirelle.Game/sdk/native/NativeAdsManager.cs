/*
 * Keeps loaders, which hold adverts, apart from views, which display them, and builds both through
 * template delegates that can be swapped. A loader must be spawned and hold an advert before its
 * show method does anything, and neither view opens while the full-screen one is up. The
 * full-screen view is built anew for each showing, and after it closes NativeAsInter has its
 * loader replaced here; the banner view is kept and switched on and off until it is destroyed.
 * Delayed work runs as routines on this component, including the retries of NativeBuilder, which
 * has no routines of its own.
 */
namespace VelmoraSDK;

using CoreSound;
using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Owns the two native placements: the native full screen shown instead of an interstitial, and the native
/// banner shown instead of the network banner. It runs the builders' delayed reloads and swaps the native
/// banner's loader for a fresh one after 75 s of display.
/// </summary>
public sealed class NativeAdsManager : VM_Singleton<NativeAdsManager>
{
    public const float NATIVE_BANNER_RELOAD_TIME = 75;
    public const string NativeCanvasName = "NativeAdCanvas";
    public const int NativeCanvasOrder = 100;

    /// <summary>Builds the full-screen loader, the banner loader, the full-screen view and the banner view; the views come inactive.</summary>
    public Func<GameObject, GameObject> fullscreenLoaderTemplate = parent => NativeTemplates.Loader(parent, "NativeFullscreenLoader", isBanner: false);
    public Func<GameObject, GameObject> bannerLoaderTemplate = parent => NativeTemplates.Loader(parent, "NativeBannerLoader", isBanner: true);
    public Func<GameObject, GameObject> fullscreenViewTemplate = NativeTemplates.FullscreenView;
    public Func<GameObject, GameObject> bannerViewTemplate = NativeTemplates.BannerView;

    public GameObject? canvas;
    public AdmobNative? NativeFullscreen;
    public AdmobNative? NativeBanner;
    /// <summary>
    /// Not cleared when the view closes, so it can point at a destroyed component; readers must
    /// check IsDestroyed.
    /// </summary>
    public NativeAsInter? NativeFullscreen_View;
    public GameObject? NativeBanner_View;
    public float nativeBannerTime;

    protected override void Awake()
    {
        base.Awake();
        SoundManager.IsNativeFullscreenActive = static () => IsNativeFullscreenActive;
    }

    private GameObject Canvas()
    {
        if (GameObject.Alive(canvas)) return canvas!;
        // Without a live cached canvas, an existing root of that name is adopted before a new one
        // is made, so no second one is stacked beside it.
        foreach (var root in GameObject.Scene.Roots)
            if (root.Name == NativeCanvasName && !root.IsDestroyed) return canvas = root;
        canvas = GameObject.Scene.CreateObject(NativeCanvasName, isUi: true);
        canvas.SortOrder = NativeCanvasOrder;
        canvas.AddComponent<Mirelle.Engine.Ui.Canvas>();
        return canvas;
    }

    public static bool IsNativeFullscreenActive =>
        Exists() && Instance is { NativeFullscreen_View: { IsDestroyed: false } view } && view.GameObject.ActiveInHierarchy;

    public static bool IsNativeBannerActive =>
        Exists() && Instance is { NativeBanner_View: { } view } && GameObject.Alive(view) && view.ActiveInHierarchy;

    private static bool Ready(AdmobNative? loader) => loader is { IsDestroyed: false, IsNativeAdLoaded: true } && loader.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The template returns the loader inactive, and NativeFullscreen is set before activation, so
    /// code that runs on waking already finds it. The field is simply overwritten: destroy the
    /// previous loader first, as NativeAsInter does.
    /// </summary>
    public void SpawnNativeFullscreen()
    {
        var go = fullscreenLoaderTemplate(GameObject);
        go.SetAsLastSibling();
        NativeFullscreen = go.GetComponent<AdmobNative>();
        go.SetActive(true);
    }

    public void ShowNativeFullscreenView(int count)
    {
        if (!Ready(NativeFullscreen) || IsNativeFullscreenActive) return;
        var go = fullscreenViewTemplate(Canvas());
        go.SetAsLastSibling();
        NativeFullscreen_View = go.GetComponent<NativeAsInter>();
        NativeFullscreen_View?.Show(count);
    }

    public void SpawnNativeBanner()
    {
        var go = bannerLoaderTemplate(GameObject);
        go.SetAsFirstSibling();
        NativeBanner = go.GetComponent<AdmobNative>();
        go.SetActive(true);
    }

    public void ShowNativeBannerView(bool isShow)
    {
        if (!isShow)
        {
            if (GameObject.Alive(NativeBanner_View)) NativeBanner_View!.SetActive(false);
            return;
        }
        var ui = UIManager.Instance;
        if (!Ready(NativeBanner) || IsNativeFullscreenActive || (ui?.canShowMrec ?? false) || (ui?.IsInteAdsLoadingActive() ?? false)) return;
        if (!GameObject.Alive(NativeBanner_View))
        {
            NativeBanner_View = bannerViewTemplate(AdPlacement.Canvas(GameObject.Scene));
            // The view is still inactive here, hence includeInactive; its source must be in place
            // before SetActive(true) wakes it.
            if (NativeBanner_View.GetComponentInChildren<UINativeAdView>(includeInactive: true) is { } view) view.mySource = NativeBanner;
        }
        NativeBanner_View!.SetActive(true);
    }

    public void DestroyNativeFullscreen()
    {
        NativeFullscreen?.GameObject.Destroy();
        NativeFullscreen = null;
    }

    public void DestroyNativeBanner()
    {
        NativeBanner?.GameObject.Destroy();
        NativeBanner = null;
    }

    public void DestroyNativeBannerView()
    {
        NativeBanner_View?.Destroy();
        NativeBanner_View = null;
    }

    /// <summary>
    /// Destroys both loaders and the banner view. An open full-screen view is left to its own close
    /// path in NativeAsInter.
    /// </summary>
    public void HideAll()
    {
        DestroyNativeFullscreen();
        DestroyNativeBanner();
        DestroyNativeBannerView();
    }

    public void StartWaitToShowNativeBanner(Action act) => StartRoutine(WaitToShowBanner(act));

    private static IEnumerator<object?> WaitToShowBanner(Action act)
    {
        yield return Wait.Until(() => UIManager.Instance is { isFirstLoading: false } ui && !(ui.loadingScr?.IsVisible ?? false) && !ui.canShowMrec);
        act();
    }

    /// <summary>
    /// The routine is not handed back, so a scheduled action cannot be cancelled; it must check for
    /// itself that it is still wanted, as NativeBuilder.ReLoad does.
    /// </summary>
    public void ReloadAd(Action action, float timeDelay) => StartRoutine(After(action, timeDelay));

    private static IEnumerator<object?> After(Action action, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    protected override void FixedUpdate()
    {
        // An early return pauses the clock without clearing it: after 30 s shown and a minute
        // hidden, just over 45 s more on screen brings the swap.
        if (!Ready(NativeBanner) || !IsNativeBannerActive || MediationManager.IsShowingAds) return;
        nativeBannerTime += Time.FixedDeltaTime;
        if (nativeBannerTime <= NATIVE_BANNER_RELOAD_TIME) return;
        nativeBannerTime = 0;
        DestroyNativeBanner();
        // NativeBanner stays null until the spawn, so Ready fails meanwhile and the swap cannot
        // start twice.
        StartRoutine(SpawnBannerNextFrame());
    }

    private IEnumerator<object?> SpawnBannerNextFrame()
    {
        yield return Wait.NextFrame;
        SpawnNativeBanner();
    }
}
