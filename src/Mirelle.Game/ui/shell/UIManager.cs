/*
 * Starts the main scene's UI and runs the helpers that other screens lean on. Awake sets platform
 * options and the canvas size and puts the overlays into their hidden state; Start then shows the
 * loading screen and begins the preloads one frame later. Update handles Esc and the tap effect.
 * Delays and toasts run as routines, and delayed or fade callbacks pass through RunSafely, which
 * turns an exception into a warning. The canvas size is shared state: it is recomputed on every
 * resize and used by the battle placement and the curtain.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The central UI controller of the main scene: start-up, the loading hand-over, the tap feedback,
/// the toast and the delay helpers every screen uses. Screens reach it through <see cref="VSingleton{T}.Instance"/>.
/// </summary>
public sealed partial class UIManager : VSingleton<UIManager>
{
    public const string OpenAppTimesKey = "open_app_times";

    /// <summary>Launches are counted up to this value and then left alone.</summary>
    public const int MaxCountedOpenTimes = 5;

    public const int TargetFrameRate = 60;
    public const float ToastFadeInTime = 0.35f;
    public const float ToastFadeOutTime = 0.25f;

    public float true_wid = CanvasRule.TrueWidth;
    public float true_hei = CanvasRule.TrueHeight;
    /// <summary>
    /// Canvas size in canvas units, 0 until ApplyCanvasSize first runs in Awake.
    /// </summary>
    public float UI_Width;
    public float UI_Height;
    public bool isFirstLoading;

    public LoadingScreen? loadingScr;

    /// <summary>One outfit string per line.</summary>
    public string defaultItems = "";

    public DoubleVFXController? touchVfx;
    public SingleVFXController? snowVfx;
    public TextLabel? notiTxt;
    public Image? fadeImg;
    public Canvas? highestCanvas;
    /// <summary>
    /// The latest toast routine. It still refers to a finished one until the next toast replaces it
    /// or HideNotification clears it.
    /// </summary>
    public RoutineHandle? showNotiCorou;
    public bool isLoadBgConfigCompleted;
    public int leaderboardTargetBg = -1;

    /// <summary>Where the spawned screens live.</summary>
    public GameObject? screenParent;

    protected override void Awake()
    {
        base.Awake();
        CountOpenApp();
        ApplyPlatformSettings();
        ApplyCanvasSize();
        // The direct call above covers the current screen size; this covers later changes.
        // OnDestroy has to remove it again.
        Host.Resized += ApplyCanvasSize;
        SetUpKeyboardPlay();

        touchVfx?.GameObject.SetActive(false);
        HideNotification();
        isLoadBgConfigCompleted = false;
        fadeImg?.GameObject.SetActive(false);
        ResetBackgroundConfig();
        leaderboardTargetBg = -1;
    }

    protected override void OnDestroy()
    {
        // The host's event would otherwise keep this object reachable and go on calling it after
        // it is destroyed.
        Host.Resized -= ApplyCanvasSize;
        TearDownKeyboardPlay();
        base.OnDestroy();
    }

    protected override void Start()
    {
        HideInterAds();
        ScanPacks();
        loadingScr?.Show();
        // The whole number selects the overload that counts frames; 1f would mean one second. The
        // three preloads share one action, so if one throws, those after it are skipped and a
        // warning is logged.
        StartDelayAction(1, () =>
        {
            PreloadAvatars();
            WaitForBackgroundConfig();
            PreloadUiBackgrounds();
        });
    }

    private void CountOpenApp()
    {
        var times = Host.Prefs.GetInt(OpenAppTimesKey, 0);
        // Counts 0 to 5 and stops: a stored 4 becomes 5, and a stored 5 is no longer written.
        if (times <= MaxCountedOpenTimes - 1) Host.Prefs.SetInt(OpenAppTimesKey, times + 1);
    }

    private void ApplyPlatformSettings()
    {
        Host.Platform.MultiTouch = false;
        Host.Input.MultiTouchEnabled = false;
        Host.Platform.VSyncCount = 0;
        Host.Time.TargetFrameRate = TargetFrameRate;
        Log.Enabled = false;
    }

    private void ApplyCanvasSize()
    {
        // The host gets the rule itself as well as the size it gives for the current screen.
        Host.CanvasSizer = CanvasRule.CanvasSize;
        var size = CanvasRule.CanvasSize(Host.ScreenSize);
        Host.CanvasSize = size;
        UI_Width = size.X;
        UI_Height = size.Y;
        // The curtain is told the new size too, and is skipped when there is none.
        MultiScreenTransition(UI_Width, UI_Height);
    }

    protected override void Update()
    {
        // Esc is the desktop's back button; it waits while the curtain is moving between screens, and a
        // full-screen advert answers it itself.
        if (Host.Input.WasPressed(Key.Escape) && !(transitionUI?.IsLoading() ?? false) && !VelmoraSDK.MediationManager.IsShowingAds
            && !VelmoraSDK.MediationManager.IsAppOpenDisplayed)
            EscapeTarget.PressTopMost(Host.DrawOrder);
        // Without a tap effect there is no tap sound either, since both come after this check.
        if (!Host.Input.PointerDown || touchVfx is null) return;
        // LocalPosition is relative to the effect's parent, so the pointer position has to be
        // converted first.
        var local = GetRectPositionMouse(Host.Input.PointerPosition);
        touchVfx.Transform.LocalPosition = local;
        touchVfx.Transform.Z = 0;
        touchVfx.Play(null, false, false);
        PlayTapSound();
    }

    /// <summary>A screen point as a local point of the tap effect's parent rectangle.</summary>
    public Vector2 GetRectPositionMouse(Vector2 screenPoint)
    {
        var canvasPoint = Host.ScreenToCanvas(screenPoint);
        var parent = touchVfx?.GameObject.Parent?.Transform;
        // Two steps: screen to canvas, then canvas to the parent's local space. With no effect or
        // no parent the canvas point is returned as it is.
        return parent is null ? canvasPoint : parent.InverseTransformPoint(canvasPoint);
    }

    public void EndFirstLoading(bool waitMinTime)
    {
        // An exception from the loading screen is logged here and does not reach the caller.
        try
        {
            loadingScr?.EndFirstLoading(waitMinTime);
        }
        catch (Exception e)
        {
            Log.Warning($"EndFirstLoading failed: {e.Message}");
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="frame"/> end-of-frame waits.</summary>
    public void StartDelayAction(int frame, Action? action) => StartRoutine(DelayFrames(frame, action));

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time.</summary>
    public void StartDelayAction(float time, Action? action) => StartRoutine(DelaySeconds(time, action));

    private static IEnumerator<object?> DelayFrames(int frame, Action? action)
    {
        // A count of 0 or less skips the loop, and the action runs without waiting.
        for (var i = 0; i < frame; i++) yield return Wait.EndOfFrame;
        RunSafely(action);
    }

    private static IEnumerator<object?> DelaySeconds(float time, Action? action)
    {
        // Zero or negative time runs the action without waiting.
        if (time > 0) yield return Wait.Seconds(time);
        RunSafely(action);
    }

    /// <summary>
    /// Null is accepted and does nothing. Exceptions stop here, so a failing callback cannot break
    /// the routine, tween or hand-over that called it.
    /// </summary>
    private static void RunSafely(Action? action)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Warning($"delayed action failed: {e.Message}"); }
    }

    public void ShowNotification(string value, float duration)
    {
        // The earlier toast's routine must end first, or its pending fade-out would hide the new
        // text too early.
        StopRoutine(showNotiCorou);
        showNotiCorou = StartRoutine(NotificationRoutine(value, duration));
    }

    public void HideNotification()
    {
        // Stopped before the label is hidden, so the routine cannot start another fade on it
        // afterwards.
        StopRoutine(showNotiCorou);
        showNotiCorou = null;
        if (notiTxt is null) return;
        Host.Tweens.KillTarget(notiTxt);
        Host.Tweens.KillTarget(notiTxt.Transform);
        notiTxt.GameObject.SetActive(false);
    }

    private IEnumerator<object?> NotificationRoutine(string value, float duration)
    {
        if (notiTxt is not { } label) yield break;
        // Stopping a routine does not stop tweens it has started. Colour tweens are bound to the
        // label and scale tweens to its transform, so both are cleared before the label is reset.
        Host.Tweens.KillTarget(label);
        Host.Tweens.KillTarget(label.Transform);
        // The label starts transparent and at zero size, then fades and grows in together.
        label.Color = Color.White.WithAlpha(0);
        label.Transform.LocalScale = Vector2.Zero;
        label.Text = value;
        label.GameObject.SetActive(true);

        label.FadeTo(1f, ToastFadeInTime).SetEase(Ease.Linear);
        label.Transform.ScaleTo(1f, ToastFadeInTime);
        // The fade-in time is added so the text stays fully visible for the whole duration: 0.75
        // waits 1.1 seconds, and the fade-out of 0.25 brings the toast to 1.35 seconds.
        yield return Wait.Seconds(duration + ToastFadeInTime);
        // The label is deactivated only once the fade-out has finished, so it does not vanish
        // abruptly.
        label.FadeTo(0f, ToastFadeOutTime).SetEase(Ease.Linear).OnComplete(() => label.GameObject.SetActive(false));
    }

    public void ShowSnow() => snowVfx?.Play(null, true);

    public void HideSnow() => snowVfx?.Stop();

    public void OnShowHomeScreen()
    {
        ShowSnow();
        // A missing or destroyed home screen is skipped, while the snow and the appearance effect
        // still play.
        if (homeScr is not null && GameObject.Alive(homeScr.GameObject)) homeScr.Show();
        PlayAppearanceEffect();
    }

    /// <summary>A uniformly drawn line of the default looks, or "" when the list is empty.</summary>
    public string RandomDefaultLook()
    {
        var looks = DefaultLooks();
        // The upper bound is exclusive, so three looks give index 0, 1 or 2. The empty list is
        // handled first because it has no valid index.
        return looks.Length == 0 ? "" : looks[Host.Random.Range(0, looks.Length)];
    }

    /// <summary>The non-empty lines of <see cref="defaultItems"/>.</summary>
    public string[] DefaultLooks() =>
        defaultItems.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToArray();
}
