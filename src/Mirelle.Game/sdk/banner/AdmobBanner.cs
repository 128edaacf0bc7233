namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The network banner over a banner-refresh view: several banners loaded ahead and rotated per ad source.
/// Every failed load rebuilds the whole view after an exponential back-off that stops growing at 64 s.
/// </summary>
public sealed class AdmobBanner : Component
{
    public const int MAX_RETRY_ATTEMPT = 6;
    public const float DEFAULT_DPI = 160;

    private const string Tag = "[Banner] ";

    public string _bannerAdUnitId = "";
    public bool _isInit;
    public int _retryAttempt;
    public BannerRefreshConfiguration? _configuration;
    public IBannerView? _bannerRefreshView;
    public bool _currentAdaptiveSetting;
    public AdPosition _currentPosition = AdPosition.Bottom;
    public int _cachedAdWidth = -1;

    /// <summary>Width in dp of a full-width banner: pixels over (dpi / 160), or pixels when the dpi is unknown, rounded half to even.</summary>
    public static int AdaptiveWidth(float screenWidthPixels, float dpi)
    {
        var scale = dpi > 0 ? dpi / DEFAULT_DPI : 1f;
        return (int)Math.Round(screenWidthPixels / scale, MidpointRounding.ToEven);
    }

    /// <summary>Seconds before rebuilding after the <paramref name="attempt"/>-th failure in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_ATTEMPT, attempt));

    public void InitializeBannerAds(bool isAdaptive, AdPosition position)
    {
        _bannerAdUnitId = MediationManager.Instance?.BANNER_ID ?? "";
        if (string.IsNullOrEmpty(_bannerAdUnitId))
        {
            VM_Utils.Log("BannerAds key empty, Aborting", LogType.Warning);
            _isInit = false;
            return;
        }
        _currentPosition = position;
        _currentAdaptiveSetting = isAdaptive;
        _configuration = BannerRefreshSettings.FromRemote("banner");
        LoadBanner();
        _isInit = true;
    }

    public void ShowBanner(bool isEnable)
    {
        if (!_isInit || _bannerRefreshView is null) return;
        try
        {
            if (isEnable) _bannerRefreshView.Show();
            else _bannerRefreshView.Hide();
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error " + (isEnable ? "showing" : "hiding") + " banner: " + e.Message, LogType.Error);
        }
    }

    public int CurrentAdWidth()
    {
        if (_cachedAdWidth > 0) return _cachedAdWidth;
        _cachedAdWidth = AdaptiveWidth(Host.ScreenSize.X, Host.ScreenDpi);
        return _cachedAdWidth;
    }

    public void LoadBanner()
    {
        DestroyAd();
        var size = _currentAdaptiveSetting ? AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(CurrentAdWidth()) : AdSize.Banner;
        VM_Utils.Log(Tag + "Call Load Banner");
        if (MediationManager.Instance is not { } facade) return;
        try
        {
            var view = facade.Network.CreateBannerView(_bannerAdUnitId, size, _currentPosition, _configuration);
            _bannerRefreshView = view;
            view.OnBannerAdLoaded += OnLoaded;
            view.OnBannerAdLoadFailed += OnLoadFailed;
            view.OnAdPaid += OnPaid;
            view.OnAdClicked += OnClicked;
            view.OnAdImpressionRecorded += OnImpression;
            view.LoadAd(UMPManager.Request());
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error loading banner: " + e.Message, LogType.Error);
        }
    }

    private void OnLoaded()
    {
        VM_Utils.Log(Tag + "Loaded");
        _retryAttempt = 0;
        ShowBanner(true);
    }

    private void OnLoadFailed(AdError error)
    {
        _retryAttempt++;
        var delay = RetryDelay(_retryAttempt);
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "Load failed, retry #{0} after {1}s, error: {2}", _retryAttempt, delay,
            string.IsNullOrEmpty(error?.Message) ? "Unknown error" : error.Message), LogType.Warning);
        StartRoutine(LoadAfter(delay));
    }

    private IEnumerator<object?> LoadAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadBanner();
    }

    private void OnPaid(AdValue? value)
    {
        if (value is null) return;
        try
        {
            MediationManager.Instance?.LogAdImpression(_bannerRefreshView?.GetResponseInfo(), value, "Banner");
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Failed to log ad impression: " + e.Message, LogType.Error);
        }
    }

    private static void OnClicked() => MediationManager.IsSkipResumeAds = true;

    private static void OnImpression()
    {
        VM_Utils.Log(Tag + "Impression recorded");
        SDKManager.PushAFEvent("af_banner_displayed");
    }

    public void DestroyAd()
    {
        if (_bannerRefreshView is not { } view) return;
        VM_Utils.Log(Tag + "Destroying banner view");
        try
        {
            view.OnBannerAdLoaded -= OnLoaded;
            view.OnBannerAdLoadFailed -= OnLoadFailed;
            view.OnAdPaid -= OnPaid;
            view.OnAdClicked -= OnClicked;
            view.OnAdImpressionRecorded -= OnImpression;
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error unregistering callbacks: " + e.Message, LogType.Error);
        }
        try
        {
            view.Destroy();
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error destroying banner: " + e.Message, LogType.Error);
        }
        _bannerRefreshView = null;
    }

    // The width is measured again after a pause: the window may have changed meanwhile.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) _cachedAdWidth = -1;
    }

    protected override void OnDestroy() => DestroyAd();
}
