namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Watches the network after every frame: offline, the no-internet dialog comes up and the game clock stops;
/// back online, the clock runs again and the dialog goes. Also measures and shows the frame rate when asked.
/// </summary>
public sealed class SystemCheck : Component
{
    public const string FpsFormat = "FPS: {0}";

    /// <summary>The frame-rate label, in screen units from the top-right corner, as the label was laid out.</summary>
    public const float FpsRightInset = 250;
    public const float FpsTop = 10;
    public const float FpsWidth = 150;
    public const float FpsHeight = 50;
    public const float FpsFontSize = 50;

    public int platformDevice;
    public float _frequency = 1f;
    public string _fps = "";
    public bool _showFPS;
    public bool _isConnectInternet;
    public NoInternetPopupController? _internetDailog;
    public bool _isShowInternetDailog;
    public TextLabel? fpsTxt;

    public static SystemCheck? instance => GameHost.Current?.ActiveScene?.FindFirst<SystemCheck>();

    public static bool IsConnectInternet => instance?._isConnectInternet ?? GameHost.Current?.IsNetworkReachable ?? false;

    public static void GoToWifiSetting() => NativeUtils.GoToWifiSetting();

    /// <summary>An Android or iPhone player; never on the desktop.</summary>
    public bool IsMobileDevice()
    {
        platformDevice = 0;
        return false;
    }

    protected override void Start()
    {
        if (!_showFPS) return;
        if (fpsTxt is null) BuildFpsLabel();
        StartRoutine(FPS());
    }

    protected override void LateUpdate()
    {
        _isConnectInternet = Host.IsNetworkReachable;
        _isShowInternetDailog = !_isConnectInternet;
        if (_internetDailog is not { IsDestroyed: false } dialog) return;
        var shown = dialog.GameObject.ActiveSelf;
        if (!_isConnectInternet && !shown)
        {
            dialog.Show();
            MediationManager.HideMrec();
            Time.TimeScale = 0;
        }
        else if (_isConnectInternet && shown)
        {
            Time.TimeScale = 1;
            dialog.Hide();
            MediationManager.ResumeMrec();
        }
    }

    /// <summary>Every <see cref="_frequency"/> seconds: the frames since the last run over the real time they took.</summary>
    public IEnumerator<object?> FPS()
    {
        while (true)
        {
            var frames = Time.FrameCount;
            var start = Time.RealTime;
            yield return Wait.RealSeconds(_frequency);
            var elapsed = Time.RealTime - start;
            if (elapsed <= 0) continue;
            _fps = string.Format(CultureInfo.InvariantCulture, FpsFormat, Math.Round((Time.FrameCount - frames) / elapsed));
            if (fpsTxt is not null) fpsTxt.Text = _fps;
        }
    }

    private void BuildFpsLabel()
    {
        var parent = UIManager.Instance?.highestParent;
        if (parent is null) return;
        var theme = UiTheme.Current;
        var label = theme.Outlined(theme.Text("", FpsFontSize, theme.Palette.OnAccent, alignment: Alignment.MiddleLeft), theme.Type.ToastOutline, theme.Palette.ToastOutline);
        new UiNode("fpsTxt")
        {
            Anchor = Anchors.TopRight, Pivot = Pivots.TopLeft, Size = (FpsWidth, FpsHeight), Position = (-FpsRightInset, -FpsTop),
            Label = fpsTxt = label,
        }.Build(parent);
    }
}
