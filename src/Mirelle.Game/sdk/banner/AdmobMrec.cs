/*
 * Gives the RefreshViewAd base the medium rectangle's unit id, position, size and view field, and
 * decides when the view may be seen. InitializeMRecAds sets the id, position and configuration,
 * loads, and then applies the current permission through ShowMrec. Later loads come back to
 * ShowMrec through ShowLoaded, so the same checks decide again.
 */
namespace VelmoraSDK;

using CoreUI;
using Mirelle.Engine.Scenes;

/// <summary>
/// The medium rectangle over a banner-refresh view. It shows only where the game allows it (the UI
/// manager's <c>canShowMrec</c>), with the master switch on and "show_mrec_admob" true.
/// </summary>
public sealed class AdmobMrec : RefreshViewAd
{
    public string _mrecAdUnitId = "";
    public IBannerView? _mrecView;
    public AdPosition _currentPosition = AdPosition.Center;

    protected override string Tag => "[MREC] ";

    protected override string Noun => "MREC";

    protected override string Title => "MREC";

    protected override string UnitId => _mrecAdUnitId;

    protected override AdPosition Position => _currentPosition;

    protected override IBannerView? View { get => _mrecView; set => _mrecView = value; }

    protected override AdSize NextSize() => AdSize.MediumRectangle;

    /// <summary>
    /// No UI manager counts as not allowed.
    /// </summary>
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
        // Must follow _isInit = true, since ShowMrec returns at once before that.
        ShowMrec(CanShowMrec);
    }

    /// <summary>
    /// A true argument is a request, not an order: any failed condition hides the view instead. If
    /// the UI manager is missing once the other conditions pass, the view is left as it is.
    /// </summary>
    public void ShowMrec(bool isEnable)
    {
        if (!_isInit || _mrecView is null) return;
        if (CheckQC.CheckCondition() && VM_Data.GetBoolData(VM_Config.SHOW_MREC_ADMOB) && isEnable)
        {
            if (UIManager.Instance is not { } ui) return;
            // Checked again here because a caller may pass true on a screen that does not allow
            // the rectangle.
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
            // Stored before the view is moved, so Position returns the new place even if the view
            // throws.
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

    public void LoadMrec() => LoadView();

    protected override void OnViewCreated(IBannerView view)
    {
        // A new view starts visible; it stays hidden until the game allows it.
        if (!CanShowMrec) view.Hide();
    }

    protected override void ShowLoaded() => ShowMrec(CanShowMrec);
}
