namespace CoreUI;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// The overlay shown from launch until the home screen takes over. It closes when the ads layer says
/// so (optionally not before <see cref="MINIMUM_LOAD_TIME"/> seconds on display) or after a 9-second
/// fallback; both clocks only run while the device has a network.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float MINIMUM_LOAD_TIME = 3f;

    /// <summary>Seconds before the screen closes on its own once shown.</summary>
    public const float FallbackCloseTime = 9f;

    /// <summary>Seconds the curtain takes to cover the screen when loading ends.</summary>
    public const float CloseTransitionTime = 1f;

    public const string BackgroundSprite = "loading_bg";
    public const string FallbackBackgroundPicture = "Background/HOME_BG.jpg";
    public const string LogoSprite = "logo";
    public const string ProgressFrameSprite = "progress_frame";
    public const string ProgressFillSprite = "progress_fill";

    private static readonly Color BarFrameColor = Color.FromHex("#FFFFFFB0");
    private static readonly Color BarFillColor = Color.FromHex("#F07AA0");
    private static readonly Color CaptionColor = Color.FromHex("#8E4A72");

    public float countTimeHide;
    public float countTimeShow;

    private bool _closing;

    /// <summary>The progress bar's fill, driven by the fallback time; optional.</summary>
    public Image? progressFill;

    public bool IsVisible => GameObject.ActiveInHierarchy;

    /// <summary>Builds the overlay, hidden, under <paramref name="parent"/>: picture, title, caption and bar.</summary>
    public static LoadingScreen Create(GameObject parent, GameHost host)
    {
        var root = UiBuild.Fill(parent, "LoadingScreen");
        var screen = root.AddComponent<LoadingScreen>();
        var sprites = UiSprites.For(host);
        var background = sprites.Get(BackgroundSprite) ?? Pictures.Asset(host, FallbackBackgroundPicture);
        var backdrop = UiBuild.Fill(root, "backdrop");
        UiBuild.Image(backdrop, null, Color.FromHex("#FCE4EC"), raycast: true);
        var bg = UiBuild.Fill(root, "background");
        UiBuild.Image(bg, background, background is null ? Color.Clear : Color.White);
        bg.AddComponent<BackgroundFit>();

        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        var logo = UiBuild.Rect(root, "logo", new Vector2(900, 360), new Vector2(0, -300), top);
        if (sprites.Get(LogoSprite) is { } logoPicture)
        {
            UiBuild.Image(logo, logoPicture).PreserveAspect = true;
        }
        else
        {
            var title = UiBuild.Label(logo, "Mirelle", 150, Color.FromHex("#E0607E"));
            title.Effect = TextEffect.Outline;
            title.EffectColor = Color.White;
            title.EffectSize = 8;
        }

        var frame = UiBuild.Rect(root, "progressBar", new Vector2(700, 60), new Vector2(0, 200), bottom);
        // Without the generated pictures the bar is drawn as plain rounded shapes.
        var frameSprite = sprites.Get(ProgressFrameSprite);
        var frameImage = UiBuild.Image(frame, frameSprite, frameSprite is null ? BarFrameColor : Color.White);
        if (frameSprite is null) frameImage.CornerRadius = 30;
        else frameImage.Type = ImageType.Sliced;
        var fill = UiBuild.Rect(frame, "fill", new Vector2(664, 34));
        var fillSprite = sprites.Get(ProgressFillSprite);
        screen.progressFill = UiBuild.Image(fill, fillSprite, fillSprite is null ? BarFillColor : Color.White);
        if (fillSprite is null) screen.progressFill.CornerRadius = 17;
        screen.progressFill.Type = ImageType.Filled;
        screen.progressFill.FillMethod = FillMethod.Horizontal;
        screen.progressFill.FillAmount = 0;

        // Left-aligned in a box about as wide as "LOADING..." so the growing dots do not make the word wobble.
        var caption = UiBuild.Rect(root, "loadingTxt", new Vector2(330, 80), new Vector2(0, 280), bottom);
        var label = UiBuild.Label(caption, "LOADING", 54, CaptionColor, FontWeight.Bold, Alignment.MiddleLeft);
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.White;
        label.EffectSize = 5;
        caption.AddComponent<LoadingText>().loadingTxt = label;

        root.SetActive(false);
        return screen;
    }

    private static UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("no UIManager in the scene");

    public void Show()
    {
        var ui = Ui;
        ui.isFirstLoading = true;
        ui.HidePlayer();
        countTimeShow = 0;
        _closing = false;
        GameObject.SetActive(true);

        var look = ui.RandomDefaultLook();
        ui.StartDelayAction(1, () =>
        {
            ui.QuickSetItemOnPlayer(look);
            ui.SetPlayerPosInFirstLoading();
        });

        countTimeHide = FallbackCloseTime;
        ui.SpawnHomeScreen();
        UpdateProgress();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        MediationManager.ShowMrec(false);
        Ui.StartDelayAction(1.0f, () => MediationManager.IsSkipResumeAds = false);
    }

    /// <summary>Asks the screen to close; ignored once it is gone or already closing.</summary>
    public void EndFirstLoading(bool waitMinTime)
    {
        try
        {
            // A second request while the curtain is already on its way would run the hand-over twice.
            if (!IsVisible || _closing) return;
            if (waitMinTime)
                StartRoutine(CloseAfterMinimumTime());
            else
                CloseNow();
        }
        catch (Exception e)
        {
            Log.Warning($"loading screen close request failed: {e.Message}");
        }
    }

    private IEnumerator<object?> CloseAfterMinimumTime()
    {
        yield return Wait.Until(() => countTimeShow >= MINIMUM_LOAD_TIME);
        if (!_closing) CloseNow();
    }

    private void CloseNow()
    {
        _closing = true;
        countTimeHide = 0;
        DelayToHide();
    }

    public void DelayToHide()
    {
        var ui = Ui;
        ui.ShowTransition(
            () => Log.Info("loading screen: curtain in"),
            () =>
            {
                Hide();
                ui.SetHomeBG();
                ui.SetPlayerPosInHome();
                ui.ShuffleItemAtHome();
                ui.isFirstLoading = false;
                ui.OnShowHomeScreen();
                ui.ShowStorageNotice();
            },
            CloseTransitionTime);
    }

    protected override void Update()
    {
        if (!Host.IsNetworkReachable) return;
        if (countTimeHide > 0)
        {
            countTimeHide -= Time.DeltaTime;
            // Landing exactly on 0 would read as "no close pending" and leave the screen up for good.
            if (countTimeHide <= 0) EndFirstLoading(false);
        }
        countTimeShow += Time.DeltaTime;
        MediationManager.IsSkipResumeAds = true;
        UpdateProgress();
    }

    private void UpdateProgress()
    {
        if (progressFill is null) return;
        // The bar fills with the fallback clock; once a close is under way it is shown full.
        progressFill.FillAmount = countTimeHide <= 0 ? 1f : Math.Clamp(1f - countTimeHide / FallbackCloseTime, 0f, 1f);
    }
}
