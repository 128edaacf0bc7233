namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The medium rectangle over a banner-refresh view. It shows only where the game allows it (the UI
/// manager's <c>canShowMrec</c>), with the master switch on and "show_mrec_admob" true.
/// </summary>
public sealed class AdmobMrec : Component
{
    public const int MAX_RETRY_ATTEMPT = 6;

    private const string Tag = "[MREC] ";

    public string _mrecAdUnitId = "";
    public bool _isInit;
    public int _retryAttempt;
    public BannerRefreshConfiguration? _configuration;
    public IBannerView? _mrecView;
    public AdPosition _currentPosition = AdPosition.Center;

    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_ATTEMPT, attempt));

    private static bool CanShowMrec => UIManager.Instance?.canShowMrec ?? false;

    public void InitializeMRecAds(AdPosition position)
    {
        _mrecAdUnitId = MediationManager.Instance?.MREC_ID ?? "";
        if (string.IsNullOrEmpty(_mrecAdUnitId))
        {
            VM_Utils.Log("MrecAd key empty, Aborting", LogType.Warning);
            _isInit = false;
            return;
        }
        _currentPosition = position;
        _configuration = BannerRefreshSettings.FromRemote("MREC");
        LoadMrec();
        _isInit = true;
        VM_Utils.Log("Initialize MRecAds with BannerRefresh");
        ShowMrec(CanShowMrec);
    }

    public void ShowMrec(bool isEnable)
    {
        if (!_isInit || _mrecView is null) return;
        if (CheckQC.CheckCondition() && VM_Data.GetBoolData(VM_Config.SHOW_MREC_ADMOB) && isEnable)
        {
            if (UIManager.Instance is not { } ui) return;
            if (ui.canShowMrec) ShowMrecSafe();
            else HideMrecSafe();
            return;
        }
        HideMrecSafe();
    }

    private void ShowMrecSafe()
    {
        try
        {
            _mrecView?.Show();
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error showing MREC: " + e.Message, LogType.Error);
        }
    }

    private void HideMrecSafe()
    {
        try
        {
            _mrecView?.Hide();
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error hiding MREC: " + e.Message, LogType.Error);
        }
    }

    public void SetPosition(AdPosition position)
    {
        if (!_isInit || _mrecView is null) return;
        try
        {
            _currentPosition = position;
            _mrecView.SetPosition(position);
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error setting position: " + e.Message, LogType.Error);
        }
    }

    public void DestroyBannerView()
    {
        if (_isInit) DestroyAd();
    }

    public void LoadMrec()
    {
        DestroyAd();
        VM_Utils.Log(Tag + "Call Load MREC");
        if (MediationManager.Instance is not { } facade) return;
        try
        {
            var view = facade.Network.CreateBannerView(_mrecAdUnitId, AdSize.MediumRectangle, _currentPosition, _configuration);
            _mrecView = view;
            // A new view starts visible; it stays hidden until the game allows it.
            if (!CanShowMrec) view.Hide();
            view.OnBannerAdLoaded += OnLoaded;
            view.OnBannerAdLoadFailed += OnLoadFailed;
            view.OnAdPaid += OnPaid;
            view.OnAdClicked += OnClicked;
            view.OnAdImpressionRecorded += OnImpression;
            view.LoadAd(UMPManager.Request());
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error loading MREC: " + e.Message, LogType.Error);
        }
    }

    private void OnLoaded()
    {
        VM_Utils.Log(Tag + "Loaded");
        _retryAttempt = 0;
        ShowMrec(CanShowMrec);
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
        LoadMrec();
    }

    private void OnPaid(AdValue? value)
    {
        if (value is null) return;
        try
        {
            MediationManager.Instance?.LogAdImpression(_mrecView?.GetResponseInfo(), value, "MREC");
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Failed to log ad impression: " + e.Message, LogType.Error);
        }
    }

    private static void OnClicked() => MediationManager.IsSkipResumeAds = true;

    private static void OnImpression() => VM_Utils.Log(Tag + "Impression recorded");

    public void DestroyAd()
    {
        if (_mrecView is not { } view) return;
        VM_Utils.Log(Tag + "Destroying MREC view");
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
            VM_Utils.Log(Tag + "Error destroying MREC: " + e.Message, LogType.Error);
        }
        _mrecView = null;
    }

    protected override void OnDestroy() => DestroyAd();
}
