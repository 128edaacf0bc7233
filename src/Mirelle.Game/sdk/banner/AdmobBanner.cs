/*
 * Gives the RefreshViewAd base the banner's unit id, position, size and view field, and adds
 * start-up, showing and hiding. InitializeBannerAds fills the id, position, adaptive setting and
 * refresh configuration before LoadBanner, because the overrides read those fields. ShowBanner
 * does nothing until start-up has succeeded and a view exists.
 */
namespace VelmoraSDK;

using Mirelle.Engine.Scenes;

/// <summary>
/// The network banner over a banner-refresh view: several banners loaded ahead and rotated per ad source.
/// </summary>
public sealed class AdmobBanner : RefreshViewAd
{
    public const float DEFAULT_DPI = 160;

    public string _bannerAdUnitId = "";
    public IBannerView? _bannerRefreshView;
    public bool _currentAdaptiveSetting;
    public AdPosition _currentPosition = AdPosition.Bottom;
    /// <summary>
    /// Minus one means not measured yet; CurrentAdWidth fills it on first use.
    /// </summary>
    public int _cachedAdWidth = -1;

    /// <summary>Width in dp of a full-width banner: pixels over (dpi / 160), or pixels when the dpi is unknown, rounded half to even.</summary>
    public static int AdaptiveWidth(float screenWidthPixels, float dpi)
    {
        // At 480 dpi the scale is 3, so 1080 pixels give 360 dp. At 320 dpi, 721 pixels give
        // 360.5, which rounds to the even 360.
        var scale = dpi > 0 ? dpi / DEFAULT_DPI : 1f;
        return (int)Math.Round(screenWidthPixels / scale, MidpointRounding.ToEven);
    }

    protected override string Tag => "[Banner] ";

    protected override string Noun => "banner";

    protected override string Title => "Banner";

    protected override string UnitId => _bannerAdUnitId;

    protected override AdPosition Position => _currentPosition;

    protected override IBannerView? View { get => _bannerRefreshView; set => _bannerRefreshView = value; }

    /// <summary>
    /// A 360 dp wide screen gives 360 / 6.4 = 56.25, so an adaptive banner of 360 by 56; otherwise
    /// the size is fixed at 320 by 50.
    /// </summary>
    protected override AdSize NextSize() =>
        _currentAdaptiveSetting ? AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(CurrentAdWidth()) : AdSize.Banner;

    public void InitializeBannerAds(bool isAdaptive, AdPosition position)
    {
        _bannerAdUnitId = MediationManager.Instance?.BANNER_ID ?? "";
        if (string.IsNullOrEmpty(_bannerAdUnitId))
        {
            VM_Utils.Log("BannerAds key empty, Aborting", LogType.Warning);
            // Without an id nothing is loaded, and the false flag keeps ShowBanner idle.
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

    public void LoadBanner() => LoadView();

    protected override void ShowLoaded() => ShowBanner(true);

    protected override void OnImpressionRecorded() => SDKManager.PushAFEvent("af_banner_displayed");

    // The width is measured again after a pause: the window may have changed meanwhile.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) _cachedAdWidth = -1;
    }
}
