namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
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

    /// <summary>
    /// Frames the screen shows before the home screen is built behind it, when the host spreads the start-up:
    /// well before the curtain can hand over (<see cref="CloseTransitionTime"/> at least), well after the
    /// start-up's uploads.
    /// </summary>
    public const int HomeBuildDelayFrames = 30;

    public const string BackgroundSprite = SpriteNames.LoadingBackground;
    public const string FallbackBackgroundPicture = PicturePaths.BackgroundFolder + BackgroundNames.Home + PicturePaths.BackgroundExtension;
    public const string LogoSprite = SpriteNames.Logo;
    public const string ProgressFrameSprite = SpriteNames.ProgressFrame;
    public const string ProgressFillSprite = SpriteNames.ProgressFill;

    private static readonly Vector2 BarSize = new(700, 60);
    private static readonly Vector2 BarFillSize = new(664, 34);

    public float countTimeHide;
    public float countTimeShow;

    private bool _closing;

    /// <summary>The progress bar's fill, driven by the fallback time; optional.</summary>
    public Image? progressFill;

    public bool IsVisible => GameObject.ActiveInHierarchy;

    /// <summary>Builds the overlay, hidden, under <paramref name="parent"/>: picture, title, caption and bar.</summary>
    public static LoadingScreen Create(GameObject parent, GameHost host)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(host);
        // Without the generated pictures the bar is drawn as plain rounded shapes.
        var frameSprite = sprites.Get(ProgressFrameSprite);
        var fillSprite = sprites.Get(ProgressFillSprite);
        var screen = new LoadingScreen();
        // The bar's pictures are first drawn when the screen shows; they are made ready while the scene is built.
        var warmup = TextureWarmup.Of(host);
        warmup.Request(frameSprite?.Texture);
        warmup.Request(fillSprite?.Texture);
        var frame = theme.PictureOr(frameSprite, theme.Palette.BarFrame);
        if (frameSprite is null) frame.CornerRadius = theme.Radius.Pill(BarSize.Y);
        else frame.Type = ImageType.Sliced;
        var fill = screen.progressFill = theme.PictureOr(fillSprite, theme.Palette.Accent);
        if (fillSprite is null) fill.CornerRadius = theme.Radius.Pill(BarFillSize.Y);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var caption = theme.Outlined(theme.Text("LOADING", theme.Type.Caption, theme.Palette.Caption, FontWeight.Bold, Alignment.MiddleLeft), theme.Type.CaptionOutline);

        new UiNode("LoadingScreen")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                new UiNode("backdrop") { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Backdrop, takesTaps: true) },
                Background(host),
                Logo(host),
                new UiNode("progressBar")
                {
                    Anchor = Anchors.Bottom, Size = BarSize, Position = (0, 200), Image = frame,
                    Children = { new UiNode("fill") { Size = BarFillSize, Image = fill } },
                },
                // Left-aligned in a box about as wide as "LOADING..." so the growing dots do not make the word wobble.
                new UiNode("loadingTxt") { Anchor = Anchors.Bottom, Size = (330, 80), Position = (0, 280), Label = caption }
                    .Add<LoadingText>(text => text.loadingTxt = caption),
            },
        }.Add(screen).Build(parent);
        return screen;
    }

    /// <summary>The full-screen picture behind the bar; the launch scene shows the same one from the first frame.</summary>
    public static UiNode Background(GameHost host)
    {
        var background = UiSprites.For(host).Get(BackgroundSprite) ?? Pictures.Asset(host, FallbackBackgroundPicture);
        return new UiNode("background") { Anchor = Anchors.Stretch, Image = UiTheme.Current.PictureOr(background, Color.Clear) }.Add<BackgroundFit>();
    }

    /// <summary>The logo picture, or the game's name in the logo type when the picture is missing.</summary>
    public static UiNode Logo(GameHost host)
    {
        var theme = UiTheme.Current;
        var logoPicture = UiSprites.For(host).Get(LogoSprite);
        return new UiNode("logo")
        {
            Anchor = Anchors.Top, Size = (900, 360), Position = (0, -300),
            Image = logoPicture is null ? null : theme.Picture(logoPicture, preserveAspect: true),
            Label = logoPicture is null ? theme.Outlined(theme.Title("Mirelle", theme.Type.Logo), theme.Type.LogoOutline) : null,
        };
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
        // Put on a frame later; its pages start reading now.
        ui.PrefetchLook(look);
        ui.StartDelayAction(1, () =>
        {
            ui.QuickSetItemOnPlayer(look);
            ui.SetPlayerPosInFirstLoading();
        });

        countTimeHide = FallbackCloseTime;
        // The curtain that closes this screen is made ready while it shows.
        TextureWarmup.Of(Host).Request(UiSprites.For(Host).Get(SpriteNames.Curtain)?.Texture);
        // A host that spreads the start-up over frames gets the home screen built behind this one once its own
        // first frames (the first look on the doll, the curtain's and the home background's uploads) are past,
        // so that build has a frame to itself; otherwise it is built at once, as before.
        if (Host.StartBudgetMs is null) ui.SpawnHomeScreen();
        else ui.StartDelayAction(HomeBuildDelayFrames, ui.SpawnHomeScreen);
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
        // The saved look goes on the doll behind the curtain; its pages read while the curtain comes.
        ui.PrefetchHomeLook();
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
                ui.ShowPackNotice();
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
