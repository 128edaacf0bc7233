/*
 * Plays a timed, full-screen reveal of one character as a chain of tween callbacks. Create builds
 * the hidden tree once; Show resets it, asks for the pictures and starts the dimming, after which
 * the lower pass, upper pass and final view follow one another. Between them whiteBg fades to full
 * white, and the next pose is set in that flash's completion, so the jump is not seen. The final
 * view brings in the name and badge, then the close button and its timer. Either ending runs
 * HideSequence, and HandBack later returns control to the leaderboard screen.
 */
namespace CoreUI;

using System.Numerics;
using CoreSound;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The new-character show over the leaderboard: the screen dims and flashes, the camera passes over the
/// lower and then the upper half of her picture, pulls back to the whole of her with her name on a banner,
/// a star and a "new" badge, and a voice calls out. It closes itself after a while or on its close button.
/// </summary>
public sealed class UnlockCharacterEffect : Component
{
    public const float BgWidth = 3000f;
    /// <summary>
    /// Added to the UI height when the background is sized: a 1920 screen gets a 1925 background.
    /// DesignHeight is used unchanged when no positive height is known.
    /// </summary>
    public const float BgHeightMargin = 5f;
    public const float DesignHeight = 1920f;

    public const float DimAlpha = 0.4f;
    public const float DimDuration = 1f;
    public const float FlashDuration = 0.5f;
    public const float HideFlashDuration = 0.25f;
    public const float WhiteFadeOut = 0.35f;

    /// <summary>Character moves take this many seconds per thousand units travelled.</summary>
    public const float SecondsPerThousandUnits = 6f;

    public const float PassScale = 1.8f;
    /// <summary>
    /// The offsets choose the half in view. At scale 1.8 a rise of 864 puts the screen's centre 864
    /// / 1.8 = 480 units below the picture's middle, and a drop of 550 puts it about 306 above.
    /// </summary>
    public const float LowerPassY = 864f, UpperPassY = -550f, FinalY = 150f;
    public const float FinalScale = 0.8f;
    public const float LowerBgScale = 1.5f, UpperBgScale = 2f;
    /// <summary>
    /// On a 1920 screen the 1925 background at scale 2 reaches 1925 above its centre, so its top
    /// edge is at 825 while the screen's is at 960. PassBackdrop fills that gap, so changing this
    /// position or the scale changes how much of it shows.
    /// </summary>
    public static readonly Vector2 UpperBgPos = new(0, -1100);

    /// <summary>Start offsets of the three passes as shares of the screen width, and their values with no UI manager.</summary>
    public const float LowerStartShare = 0.5f, UpperStartShare = -0.25f, FinalStartShare = 0.25f;
    /// <summary>
    /// These equal the shares above on a 1080 wide screen, for example 0.5 * 1080 = 540.
    /// </summary>
    public const float LowerStartFallback = 540f, UpperStartFallback = -270f, FinalStartFallback = 270f;

    /// <summary>
    /// The streak crosses from +1700 to -1700, starting and ending well outside a 1080 wide screen.
    /// </summary>
    public const float MirrorX = 1700f;
    public const float MirrorDelay = 0.3f, MirrorDuration = 0.4f;

    /// <summary>The name shows this share of the final move's duration after it started.</summary>
    public const float NameDelayShare = 0.3f;

    public static readonly Vector2 BannerPos = new(0, -600);
    public const float BannerStartScale = 0.15f, BannerDuration = 0.25f;
    /// <summary>
    /// The name is 760 wide, so at its start its right edge is at -1164 + 380 = -784, beyond the
    /// left edge (-540) of a 1080 wide screen.
    /// </summary>
    public static readonly Vector2 NameStart = new(-1164, -657), NameEnd = new(0, -573);
    public const float NameDuration = 0.45f;
    public static readonly Vector2 TopBannerStart = new(0, -545), TopBannerEnd = new(-338, -462);
    public const float TopBannerDelay = 0.2f, TopBannerDuration = 0.6f;
    public const float StarStartAngle = -120f, StarDelay = 0.2f, StarDuration = 0.6f;
    public const float NewDelay = 0.5f, NewPopScale = 2f, NewStepDuration = 0.3f;

    /// <summary>
    /// Counted from the moment the close button appears, not from the start of the show.
    /// </summary>
    public const float AutoCloseDelay = 5f;

    /// <summary>After the hide sequence starts, the show leaves and hands the screen back.</summary>
    public const float HandBackDelay = 0.6f;

    public const int VoiceCount = SoundNames.VoiceCount;

    /// <summary>
    /// Fills what the moved background leaves open during the passes (its top edge comes down to 135 units
    /// below the top of the screen in the upper pass): the background picture's own top colour.
    /// </summary>
    public static readonly Color PassBackdrop = Color.FromHex("#B89CF0");

    private static readonly Vector2 CharSize = new(1000, 1700);
    private static readonly Vector2 StarPos = new(356, -452);
    private static readonly Vector2 NewPos = new(280, 560);

    /// <summary>
    /// Create assigns these. The steps test for null and go on without a missing one, so a step
    /// that gains a new image should do the same.
    /// </summary>
    public Image? bg, charRect, charName, bannerRect, topBannerRect, starRect, newRect, mirrorRect, whiteBg, blackBg;
    public ListVFXController? transitionVfx, unlockVFX;
    public SingleVFXController? polygonVfx, bigStarVfx;
    public Button? closeBtn;
    /// <summary>
    /// The pending automatic close. It is cleared when the wait ends or the button is pressed, so
    /// that a finished routine is not stopped later.
    /// </summary>
    public RoutineHandle? autoCloseCorou;
    /// <summary>
    /// The voice last asked for, kept so that the next call can stop it.
    /// </summary>
    public string currentVoicce = "";

    /// <summary>The screen whose cover and flag the show hands back; found through the UI manager when unset.</summary>
    public LeaderboardProgress? progress;

    /// <summary>
    /// The root's own image. It is clear while the leaderboard should show through and takes
    /// PassBackdrop as soon as the first pass is placed.
    /// </summary>
    private Image? _backdrop;

    /// <summary>Builds the show, inactive, filling <paramref name="parent"/>.</summary>
    public static UnlockCharacterEffect Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // Created before the tree so that the initialisers below can store each image in its
        // fields; Add(show) then attaches it to the root.
        var show = new UnlockCharacterEffect();
        Image Picture(string? sprite) => theme.Picture(sprite is null ? null : sprites.Get(sprite), preserveAspect: true);
        var root = new UiNode("unlockEffect")
        {
            Anchor = Anchors.Stretch, Active = false,
            Image = theme.Shape(Color.Clear, takesTaps: true),
            Children =
            {
                new UiNode("bg") { Size = (BgWidth, DesignHeight), Image = show.bg = theme.PictureOr(sprites.Get(SpriteNames.ShowBackground), theme.Palette.Backdrop) },
                new UiNode("charRect") { Size = CharSize, Image = show.charRect = Picture(null) },
                new UiNode("bannerRect") { Size = (900, 240), Position = BannerPos, Image = show.bannerRect = Picture(SpriteNames.ShowBanner) },
                new UiNode("charName") { Size = (760, 180), Position = NameStart, Image = show.charName = Picture(null) },
                new UiNode("topBannerRect") { Size = (420, 121), Position = TopBannerStart, Image = show.topBannerRect = Picture(SpriteNames.ShowTopBanner) },
                new UiNode("starRect") { Size = (180, 180), Position = StarPos, Image = show.starRect = Picture(SpriteNames.ShowStar) },
                new UiNode("newRect") { Size = (220, 130), Position = NewPos, Image = show.newRect = Picture(SpriteNames.ShowNew) },
                new UiNode("mirrorRect") { Size = (360, 2400), Position = (MirrorX, 0), Image = show.mirrorRect = Picture(SpriteNames.ShowMirror) },
                new UiNode("blackBg") { Anchor = Anchors.Stretch, Image = show.blackBg = theme.Shape(Color.Black) },
                new UiNode("whiteBg") { Anchor = Anchors.Stretch, Image = show.whiteBg = theme.Shape(Color.White) },
                new UiNode("closeBtn")
                {
                    Anchor = Anchors.TopRight, Size = (150, 150), Position = (-100, -110), Active = false,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
                    Button = show.closeBtn = theme.HoverButton(),
                    Children = { new UiNode("icon") { Size = (96, 96), Position = (0, 4), Image = Picture(SpriteNames.IconClose) } },
                }.Add<EscapeTarget>(),
            },
        }.Add(show).Build(parent);
        show._backdrop = root.GetComponent<Image>();

        // A missing UI manager or a width that is not positive falls back to 1080.
        var width = UIManager.Instance?.UI_Width is > 0 and var w ? w : 1080f;
        show.polygonVfx = ProgressionVfx.ShowGlows(root, width);
        // The indices depend on this order of calls. Glows at 1 go between the background and the
        // character, which moves to 2; confetti at 3 and stars at 4 then land in front of her and
        // behind the banner.
        show.polygonVfx.GameObject.SetSiblingIndex(1);
        show.unlockVFX = ProgressionVfx.ShowConfetti(root, width);
        show.unlockVFX.GameObject.SetSiblingIndex(3);
        show.bigStarVfx = ProgressionVfx.ShowStars(root);
        show.bigStarVfx.GameObject.SetSiblingIndex(4);
        show.transitionVfx = ProgressionVfx.ShowOpening(root);
        // The opening effect is the last child when it is counted, so Count - 3 puts it just
        // before whiteBg and closeBtn: the flash still covers it and the button stays on top.
        show.transitionVfx.GameObject.SetSiblingIndex(root.Children.Count - 3);
        show.closeBtn.OnClick.AddListener(show.OnClickCloseBtn);
        return show;
    }

    private static Vector2 At(Image? image) => image?.RectTransform?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>
    /// The sign of the share gives the side: on a 1080 wide screen 0.5 starts 540 to the right and
    /// -0.25 starts 270 to the left.
    /// </summary>
    private float ScreenWidthShare(float share, float fallback) => UIManager.Instance is { } ui ? ui.UI_Width * share : fallback;

    /// <summary>Seconds a character move from <paramref name="startX"/> to the middle takes.</summary>
    public static float MoveDuration(float startX) => MathF.Abs(startX) * SecondsPerThousandUnits / 1000f;

    /// <summary>
    /// Starts the show for character id. Old tweens are killed and the state reset before anything
    /// new begins, and the object is made active only once the dim layer is transparent.
    /// </summary>
    public void Show(int id)
    {
        Hide(whiteBg);
        var height = UIManager.Instance?.UI_Height is > 0 and var h ? h + BgHeightMargin : DesignHeight;
        if (bg?.RectTransform is { } bgRect)
        {
            bgRect.SizeDelta = new Vector2(BgWidth, height);
            bgRect.AnchoredPosition = Vector2.Zero;
        }
        // A replay starts afresh: nothing of the last run may still fire.
        Host.Tweens.KillTarget(this);
        // ResetAll kills tweens on the two covers and the character only, so the other animated
        // images are dealt with here. Killing mirrorRect and newRect also matters for their
        // delayed moves, which could otherwise start in the new run.
        foreach (var image in new[] { bannerRect, charName, topBannerRect, starRect, newRect, mirrorRect }) Kill(image);
        ResetAll();

        // Both images are hidden at this point. The dim and the first flash take 1 + 0.5 = 1.5
        // seconds before the character is turned on, which gives her picture time to arrive.
        var pictures = ResourcePictures.For(Host);
        pictures.Show(charRect, PicturePaths.CharsZoom(id));
        pictures.Show(charName, PicturePaths.CharsName(id));

        if (blackBg is not null)
        {
            // Create paints this layer opaque black, so its alpha must be zero before it is shown,
            // or the screen would go black at once instead of dimming.
            blackBg.Color = new Color(0, 0, 0, 0);
            blackBg.GameObject.SetActive(true);
        }
        GameObject.SetActive(true);
        // The rest of the show hangs on this completion; without a dim layer the next step is
        // called directly.
        if (blackBg is not null) blackBg.FadeTo(DimAlpha, DimDuration).SetEase(Ease.Linear).OnComplete(AfterDimming);
        else AfterDimming();
        transitionVfx?.Play(null, false);
        PlaySound(SoundNames.HeartProgress);
    }

    /// <summary>
    /// Prepares a transparent white cover and flashes it. The dim layer is removed and the first
    /// pose set only when the white is full, which hides the change.
    /// </summary>
    private void AfterDimming()
    {
        if (whiteBg is not null)
        {
            whiteBg.Color = new Color(1, 1, 1, 0);
            whiteBg.GameObject.SetActive(true);
        }
        Flash(FlashDuration, () =>
        {
            Hide(blackBg);
            LowerHalfPass();
        });
    }

    /// <summary>
    /// First pass: the enlarged lower half slides in from the right. On a 1080 wide screen it
    /// travels 540 units, which takes 540 * 6 / 1000 = 3.24 seconds, and its end triggers the flash
    /// that leads to the upper pass.
    /// </summary>
    private void LowerHalfPass()
    {
        Place(bg, Vector2.Zero, LowerBgScale);
        var x = ScreenWidthShare(LowerStartShare, LowerStartFallback);
        MoveCharacter(x, LowerPassY, PassScale, Ease.InOutSine, () => Flash(FlashDuration, UpperHalfPass));
        HideWhite();
        PlaySound(SoundNames.CameraLowerHalf);
        // The glows are started once here and carry on into the later views; ResetAll is what
        // stops them.
        polygonVfx?.Play(null, true);
    }

    /// <summary>
    /// Second pass: the upper half comes from the left, 270 units in 1.62 seconds on a 1080 wide
    /// screen. Its end starts the flash to the final view and the mirror streak together.
    /// </summary>
    private void UpperHalfPass()
    {
        Place(bg, UpperBgPos, UpperBgScale);
        var x = ScreenWidthShare(UpperStartShare, UpperStartFallback);
        MoveCharacter(x, UpperPassY, PassScale, Ease.InOutSine, () =>
        {
            Flash(FlashDuration, FinalView);
            if (mirrorRect?.RectTransform is { } mirror)
            {
                mirror.AnchoredPosition = new Vector2(MirrorX, 0);
                mirrorRect.GameObject.SetActive(true);
                // The streak starts 0.3 seconds into the 0.5 second flash and ends at 0.7, so its
                // last 0.2 seconds, the fastest part with this ease, fall while the white is
                // fading over the final view.
                mirror.AnchorMoveTo(new Vector2(-MirrorX, 0), MirrorDuration).SetDelay(MirrorDelay).SetEase(Ease.InQuart);
            }
        });
        HideWhite();
        PlaySound(SoundNames.CameraUpperHalf);
    }

    /// <summary>
    /// Last pose: the whole figure at normal background scale. Nothing waits for her move to
    /// finish, so it gets no completion; the chain goes on through the delayed call below.
    /// </summary>
    private void FinalView()
    {
        Place(bg, Vector2.Zero, 1f);
        var a = ScreenWidthShare(FinalStartShare, FinalStartFallback);
        var d = MoveDuration(a);
        MoveCharacter(a, FinalY, FinalScale, Ease.OutQuart, null);
        HideWhite();
        unlockVFX?.Play(null, true);
        bigStarVfx?.Play(null, false);
        // With a move of 1.62 seconds the name and voice come after 0.3 * 1.62 = 0.486 seconds,
        // while she is still gliding. The call is tied to this object so that a replay's
        // KillTarget(this) cancels it.
        Host.Tweens.DelayedCall(NameDelayShare * d, () =>
        {
            PlayRandomVoice();
            ShowName();
        }, this);
    }

    /// <summary>
    /// Puts the character at startX and slides her to x = 0 at the same height, then runs the next
    /// step. Without a character image the next step runs at once, so the chain cannot stall.
    /// </summary>
    private void MoveCharacter(float startX, float y, float scale, Ease ease, Action? then)
    {
        if (charRect?.RectTransform is not { } rect)
        {
            then?.Invoke();
            return;
        }
        // Two moves must not drive the same rect, so any earlier one ends before the new start
        // pose is set.
        Host.Tweens.KillTarget(rect);
        rect.LocalScale = new Vector2(scale);
        rect.AnchoredPosition = new Vector2(startX, y);
        charRect.GameObject.SetActive(true);
        rect.AnchorMoveTo(new Vector2(0, y), MoveDuration(startX)).SetEase(ease).OnComplete(then);
    }

    /// <summary>Plays one of the voice calls at random, stopping the last; nothing at all with sound off.</summary>
    public void PlayRandomVoice()
    {
        // With no database manager the sound counts as on.
        if (!(DataBaseManager.Instance?.GetSoundStatus() ?? true)) return;
        try
        {
            var sound = SoundManager.Instance;
            sound?.StopSound(currentVoicce);
            currentVoicce = SoundNames.Voice(Host.Random.Range(1, VoiceCount + 1));
            sound?.PlaySound(currentVoicce, false, 1f, -1f);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            // A failed voice is only logged, because ShowName follows in the same callback and
            // must still run.
            Log.Warning($"unlock show voice: {e.Message}");
        }
    }

    /// <summary>
    /// Starts the banner, top banner, star and badge side by side, each from a pose set before it
    /// is shown. The name waits for the banner, arriving at 0.25 + 0.45 = 0.7 seconds; the top
    /// banner and star finish at 0.8. Only the badge, or its absence, leads on to the close button.
    /// </summary>
    private void ShowName()
    {
        if (bannerRect?.RectTransform is { } banner)
        {
            banner.AnchoredPosition = BannerPos;
            banner.LocalScale = new Vector2(BannerStartScale);
            bannerRect.Color = new Color(1, 1, 1, 0);
            bannerRect.GameObject.SetActive(true);
            bannerRect.FadeTo(1f, BannerDuration);
            banner.ScaleTo(1f, BannerDuration).OnComplete(() =>
            {
                // ResetAll has left the name at NameStart, so it slides in from beyond the left
                // edge.
                if (charName?.RectTransform is not { } name) return;
                charName.GameObject.SetActive(true);
                name.AnchorMoveTo(NameEnd, NameDuration).SetEase(Ease.OutBack);
            });
        }
        if (topBannerRect?.RectTransform is { } top)
        {
            top.LocalScale = Vector2.One;
            topBannerRect.Color = new Color(1, 1, 1, 0);
            top.AnchoredPosition = TopBannerStart;
            topBannerRect.GameObject.SetActive(true);
            top.AnchorMoveTo(TopBannerEnd, TopBannerDuration).SetDelay(TopBannerDelay).SetEase(Ease.OutBack);
            topBannerRect.FadeTo(1f, TopBannerDuration).SetDelay(TopBannerDelay);
        }
        if (starRect?.RectTransform is { } star)
        {
            // The tweens wait 0.2 seconds, so the star is set to zero scale first and stays
            // invisible until they begin.
            star.LocalRotation = StarStartAngle;
            star.LocalScale = Vector2.Zero;
            starRect.GameObject.SetActive(true);
            star.ScaleTo(1f, StarDuration).SetDelay(StarDelay).SetEase(Ease.OutBack);
            star.RotateTo(0f, StarDuration).SetDelay(StarDelay).SetEase(Ease.OutBack);
        }
        if (newRect?.RectTransform is { } badge)
        {
            badge.LocalScale = Vector2.Zero;
            newRect.GameObject.SetActive(true);
            // The badge pops to double size and settles, and the close button follows after 0.5 +
            // 0.3 + 0.3 = 1.1 seconds. The sequence belongs to the badge's rect, so Kill(newRect)
            // stops it together with its callback.
            Host.Tweens.Sequence(badge)
                .AppendInterval(NewDelay)
                .Append(badge.ScaleTo(NewPopScale, NewStepDuration))
                .Append(badge.ScaleTo(1f, NewStepDuration))
                .AppendCallback(ShowCloseAndWait);
        }
        else ShowCloseAndWait();
    }

    private void ShowCloseAndWait()
    {
        // The ladder was left while the badge still popped: there is nothing left to close.
        if (!GameObject.ActiveInHierarchy) return;
        closeBtn?.GameObject.SetActive(true);
        AutoClose();
    }

    /// <summary>
    /// Stops any earlier wait first, so one timer at most is pending.
    /// </summary>
    private void AutoClose()
    {
        StopRoutine(autoCloseCorou);
        autoCloseCorou = StartRoutine(CloseAfterWait());
    }

    private IEnumerator<object?> CloseAfterWait()
    {
        yield return Wait.Seconds(AutoCloseDelay);
        // Cleared before hiding, since this routine is ending and its handle should not be stopped
        // afterwards.
        autoCloseCorou = null;
        HideSequence();
    }

    /// <summary>
    /// Turns the button off at once and cancels the timer, so neither a second tap nor the
    /// automatic close starts another hide sequence.
    /// </summary>
    public void OnClickCloseBtn()
    {
        closeBtn?.GameObject.SetActive(false);
        StopRoutine(autoCloseCorou);
        autoCloseCorou = null;
        HideSequence();
    }

    /// <summary>
    /// Covers the screen in white, resets behind it and fades the white away. The flash and fade
    /// take 0.25 + 0.35 = 0.6 seconds, which matches HandBackDelay; change these three together.
    /// </summary>
    private void HideSequence()
    {
        Flash(HideFlashDuration, () =>
        {
            // The reset must come before the fade, because it kills the tweens on whiteBg.
            ResetAll();
            HideWhite();
        });
        // Not tied to this object's tweens: the reset above must not cancel the hand-back.
        Host.Tweens.DelayedCall(HandBackDelay, HandBack);
    }

    /// <summary>
    /// Lets the leaderboard screen continue, preferring the one set in progress and skipping a
    /// destroyed one. The finally block turns the show off even if that screen throws.
    /// </summary>
    private void HandBack()
    {
        try
        {
            if ((progress ?? UIManager.Instance?.leaderboardScr) is { IsDestroyed: false } screen)
            {
                screen.InactiveCover();
                screen.isShowUnlockEffectCompleted = true;
            }
        }
        finally
        {
            // The delayed call is not tied to this object, which may have been destroyed in the
            // meantime.
            if (!IsDestroyed) GameObject.SetActive(false);
        }
    }

    /// <summary>Everything back to its hidden starting state.</summary>
    private void ResetAll()
    {
        Kill(blackBg);
        Kill(whiteBg);
        Kill(charRect);
        transitionVfx?.Stop();
        unlockVFX?.Stop();
        polygonVfx?.Stop();
        bigStarVfx?.Stop();
        // whiteBg is left out on purpose: HideSequence resets while it covers the screen and then
        // fades it. Show hides it separately.
        foreach (var image in new[] { bg, charName, charRect, bannerRect, topBannerRect, starRect, newRect, blackBg, mirrorRect }) Hide(image);
        if (charName?.RectTransform is { } name) name.AnchoredPosition = NameStart;
        closeBtn?.GameObject.SetActive(false);
        if (_backdrop is not null) _backdrop.Color = Color.Clear;
    }

    /// <summary>
    /// Fades the white cover from its present alpha to full and then runs the next step, ending any
    /// fade still under way. It leaves the screen white, so the step it leads to has to call
    /// HideWhite. Without a cover the step runs at once.
    /// </summary>
    private void Flash(float duration, Action? then)
    {
        if (whiteBg is null)
        {
            then?.Invoke();
            return;
        }
        Kill(whiteBg);
        whiteBg.GameObject.SetActive(true);
        whiteBg.FadeTo(1f, duration).SetEase(Ease.Linear).OnComplete(then);
    }

    private void HideWhite() => whiteBg?.FadeTo(0f, WhiteFadeOut).SetEase(Ease.Linear);

    /// <summary>
    /// Colour fades run on the image and moves, scales and turns on its rect, so both targets have
    /// to be killed.
    /// </summary>
    private void Kill(Image? image)
    {
        if (image is null) return;
        Host.Tweens.KillTarget(image);
        if (image.RectTransform is { } rect) Host.Tweens.KillTarget(rect);
    }

    /// <summary>
    /// Sets a picture's pose without animation and shows it. The backdrop is coloured even when the
    /// image is missing, so the leaderboard does not show through.
    /// </summary>
    private void Place(Image? image, Vector2 position, float scale)
    {
        if (_backdrop is not null) _backdrop.Color = PassBackdrop;
        if (image?.RectTransform is not { } rect) return;
        rect.AnchoredPosition = position;
        rect.LocalScale = new Vector2(scale);
        image.GameObject.SetActive(true);
    }

    private static void Hide(Image? image) => image?.GameObject.SetActive(false);

    /// <summary>
    /// These sound failures are logged and not passed on, since the callers are steps of the chain
    /// and would otherwise break off midway.
    /// </summary>
    private static void PlaySound(string name)
    {
        try { SoundManager.Instance?.PlaySound(name, false, 1f, -1f); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Warning($"unlock show sound {name}: {e.Message}");
        }
    }
}
