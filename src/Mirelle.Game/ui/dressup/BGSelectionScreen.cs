/*
 * Runs the background choice from opening to saving. Create builds the tree once, collects the
 * parts and wires the buttons; Show then resets them for each visit, picks the starting card and
 * plays the entrance. Card taps come back through OnClickBgItem, which moves the choice and
 * updates the theme id held by UIManager. UIManager also does the saving, downloading and filming
 * and reports back through callbacks, so a button is disabled before such a call and enabled again
 * from its callback or by the next Show. Update only mirrors the clip's progress on the ring.
 */
namespace CoreUI;

using System.Numerics;
using CoreSound;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using SimpleDoll;
using VelmoraSDK;

/// <summary>
/// The background choice opened over the editor by take-a-shot: a strip of background cards under the doll,
/// a viewfinder, the poses, and three actions (back to the editor, download the picture, save the look),
/// with a fourth beside the poses: a runway clip, whose ring fills while it is written. Saving or
/// downloading also pays the hearts won from gifts during the visit.
/// </summary>
public sealed class BGSelectionScreen : Component
{
    /// <summary>
    /// Shared by the lower panel, the strip and the pose button, so that their entrances end
    /// together.
    /// </summary>
    public const float EffectTime = 0.66f;
    public const float StripHeight = 262f;
    public const float RateViewDelay = 1f;
    public const float StripSpacing = 18f;
    public const float StripPadding = 24f;

    /// <summary>Room between the lower panel's top edge and the strip.</summary>
    public const float StripTop = 44f;

    public static readonly Vector2 BottomStart = new(0, -330);
    /// <summary>
    /// Measured from the right edge: the button starts 100 units outside it and comes to rest 91
    /// units inside.
    /// </summary>
    public static readonly Vector2 PoseBtnStart = new(100, -305);
    public static readonly Vector2 PoseBtnEnd = new(-91, -305);

    /// <summary>The clip button sits above where the pose button comes to rest.</summary>
    public static readonly Vector2 ClipBtnPosition = new(-91, -110);
    /// <summary>
    /// Larger than the 150 unit button it surrounds, which leaves a rim of 11 units visible all
    /// round.
    /// </summary>
    public static readonly Vector2 ClipRingSize = new(172, 172);

    /// <summary>Height the actions keep clear at the bottom, so the bottom banner never covers them.</summary>
    public const float BannerClearance = 125f;

    /// <summary>The lower panel: the strip on top, the actions under it, the banner's room below them.</summary>
    public static readonly Vector2 BottomSize = new(0, 560 + BannerClearance);

    /// <summary>Height of the actions' centres above the panel's bottom edge.</summary>
    public const float ActionY = 130f + BannerClearance;

    /// <summary>
    /// The two actions stand at x -245 and 245, so a width of 430 leaves a gap of 60 between them.
    /// </summary>
    public static readonly Vector2 ActionSize = new(430, 150);
    public static readonly Vector2 RoundSize = new(150, 150);
    public static readonly Vector2 FrameSize = new(740, 1110);
    public static readonly Vector2 FramePosition = new(0, 185);

    /// <summary>Where the pose panel opens: just under the pose button.</summary>
    public static readonly Vector2 PoseTabOffset = new(0, -90);

    public Button? backBtn, downloadBtn, saveBtn, poseBtn, clipBtn;

    /// <summary>Fills round the clip button while a clip is written.</summary>
    public Image? clipRing;
    public GameObject? clipRingGO;
    public ScrollView? bgScroll;
    /// <summary>
    /// Position in this array doubles as background id: Show gives items[i] the id i and looks up
    /// the chosen card by theme id.
    /// </summary>
    public BGSelectionItem[] items = [];
    public CameraFrame? camFrame;
    public PoseTab? poseTab;
    public RectTransform? bottomRect;
    public BGSelectionItem? currentItem;
    /// <summary>
    /// False until the first Show has finished. It keeps later shows from loading the card pictures
    /// again.
    /// </summary>
    public bool isUpdateContentCompleted;
    public Vector2 backBtnPos = new(85, -110);
    /// <summary>
    /// Name of the voice started last, kept so that the next choice can stop it; empty until one
    /// has played.
    /// </summary>
    public string currentVoicce = "";

    private RectTransform? _stripContent;

    /// <summary>Backgrounds on offer: the plain in-game one (id 0) and every theme.</summary>
    public static int BackgroundCount => BackgroundNames.ThemeCount + 1;

    /// <summary>
    /// Builds the screen and returns its root. The cards have no pictures and no chosen one yet;
    /// Show must be called for that.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new BGSelectionScreen();
        var cards = new UiNode("content") { Anchor = Anchors.StretchLeft, Pivot = Pivots.Left, Size = (StripWidth, 0), Out = go => screen._stripContent = go.RectTransform };
        // Each card starts one width and one gap after the last: 24 for card 0, 226 for card 1,
        // 428 for card 2.
        for (var i = 0; i < BackgroundCount; i++)
            cards.Children.Add(BGSelectionItem.Node(screen, i, new Vector2(StripPadding + i * (BGSelectionItem.Width + StripSpacing), 0), sprites));

        // Later children are drawn over earlier ones, so clipRing has to come before clipBtn to
        // lie behind it.
        var root = new UiNode("BGSelectionScreen") { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Scrim, takesTaps: true) }.Add(screen).With(
            CameraFrame.Node(FrameSize, FramePosition, sprites),
            RoundButton("backBtn", SpriteNames.IconBack, Anchors.TopLeft, screen.backBtnPos, sprites, out screen.backBtn).Add<EscapeTarget>(),
            RoundButton("poseBtn", SpriteNames.IconPose, Anchors.TopRight, PoseBtnStart, sprites, out screen.poseBtn),
            ClipRing(screen, sprites),
            RoundButton("clipBtn", SpriteNames.IconClip, Anchors.TopRight, ClipBtnPosition, sprites, out screen.clipBtn),
            new UiNode("bottomRect")
            {
                Anchor = Anchors.StretchBottom, Pivot = Pivots.Bottom, Size = BottomSize, Position = BottomStart,
                Image = theme.SlicedOr(sprites.Get(SpriteNames.Panel), theme.Palette.Card, theme.Radius.Large, takesTaps: true),
                Out = go => screen.bottomRect = go.RectTransform,
                Children =
                {
                    new UiNode("stripHolder")
                    {
                        Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Size = (0, StripHeight), Position = (0, -StripTop),
                        Children =
                        {
                            new UiNode("bgScroll")
                            {
                                // The width is only a starting value; TransitionEffectUI sets it
                                // to the canvas width on each show.
                                Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (1080, StripHeight),
                                Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
                                Children = { cards },
                            }.Add<ScrollView>(s =>
                            {
                                s.Horizontal = true;
                                s.Vertical = false;
                                s.Movement = ScrollMovement.Clamped;
                                screen.bgScroll = s;
                            }),
                        },
                    },
                    ActionButton("downloadBtn", "Download", SpriteNames.IconDownload, SpriteNames.ButtonBlue, new Vector2(-245, ActionY), sprites, out screen.downloadBtn),
                    ActionButton("saveBtn", "Save", SpriteNames.IconSaveLook, SpriteNames.ButtonPink, new Vector2(245, ActionY), sprites, out screen.saveBtn),
                },
            });
        // The steps below need the built objects: the Out callbacks have to have set
        // _stripContent, and the component searches need a real tree.
        var built = root.Build(parent);
        screen.camFrame = built.GetComponentsInChildren<CameraFrame>(includeInactive: true).FirstOrDefault();
        screen.bgScroll!.Content = screen._stripContent;
        screen.items = built.GetComponentsInChildren<BGSelectionItem>(includeInactive: true).ToArray();
        screen.poseTab = PoseTab.Create(built, Anchors.TopRight.Min);
        // Placed from where the pose button comes to rest, not from where it starts, which gives
        // (-91, -395).
        screen.poseTab.myRect!.AnchoredPosition = PoseBtnEnd + PoseTabOffset;
        // Disabled only while a clip is written: the progress ring sits right behind it.
        if (screen.clipBtn is not null) screen.clipBtn.DisabledTint = theme.Palette.BusyTint;
        screen.WireButtons();
        return built;
    }

    /// <summary>
    /// Padding at both ends, the cards, and one gap fewer than there are cards. Five cards would
    /// give 48 + 920 + 72 = 1040. It has to agree with the card positions in Create, or the last
    /// card could not be scrolled fully into view.
    /// </summary>
    private static float StripWidth => 2 * StripPadding + BackgroundCount * BGSelectionItem.Width + (BackgroundCount - 1) * StripSpacing;

    /// <summary>
    /// Hands the button out while the node is still only a description, so Create can store it in a
    /// field before anything is built.
    /// </summary>
    private static UiNode RoundButton(string name, string icon, Anchor anchor, Vector2 position, UiSprites sprites, out Button button)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = anchor, Size = RoundSize, Position = position,
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children = { new UiNode("icon") { Size = (100, 100), Position = (0, 4), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) } },
        };
    }

    // A faint full ring with the progress filling over it, clockwise from the top.
    private static UiNode ClipRing(BGSelectionScreen screen, UiSprites sprites)
    {
        var theme = UiTheme.Current;
        var ring = sprites.Get(SpriteNames.ProgressRing);
        // Track and fill share one sprite and differ by tint. The fill is kept in clipRing because
        // Update and OnClickClipBtn set its amount.
        var fill = screen.clipRing = theme.PictureOr(ring, theme.Palette.Accent);
        fill.Color = theme.Palette.Accent;
        // Filled drawing shows just the share given by FillAmount: 0.25 draws the quarter from the
        // top to the right.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0;
        var track = theme.PictureOr(ring, theme.Palette.Card);
        track.Color = theme.Palette.Card.WithAlpha(0.7f);
        // Starts hidden; Update shows it while a clip is being written. The fill is a child of the
        // track, so one switch covers both.
        return new UiNode("clipRing")
        {
            Anchor = Anchors.TopRight, Size = ClipRingSize, Position = ClipBtnPosition, Active = false,
            Out = go => screen.clipRingGO = go,
            Image = track,
            Children = { new UiNode("fill") { Anchor = Anchors.Stretch, Image = fill } },
        };
    }

    /// <summary>
    /// The caption box starts right of the icon and runs from 140 to 406 of the 430 unit width.
    /// </summary>
    private static UiNode ActionButton(string name, string caption, string icon, string card, Vector2 position, UiSprites sprites, out Button button)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = Anchors.Bottom, Size = ActionSize, Position = position,
            Image = theme.SlicedOr(sprites.Get(card), theme.Palette.Accent, theme.Radius.Pill(ActionSize.Y), takesTaps: true),
            Button = button = theme.HoverButton(),
            Children =
            {
                new UiNode("icon") { Anchor = Anchors.Left, Size = (100, 100), Position = (80, 4), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) },
                new UiNode("captionTxt")
                {
                    Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (266, 100), Position = (140, 4),
                    Label = theme.Outlined(theme.Text(caption, theme.Type.Caption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                },
            },
        };
    }

    /// <summary>
    /// Called once, from Create. Listeners add up, so a second call would make each tap act twice.
    /// </summary>
    private void WireButtons()
    {
        backBtn?.OnClick.AddListener(OnClickBackButton);
        downloadBtn?.OnClick.AddListener(OnClickDownloadBtnVer2);
        saveBtn?.OnClick.AddListener(OnClickSaveBtn);
        poseBtn?.OnClick.AddListener(OnClickPoseBtn);
        clipBtn?.OnClick.AddListener(OnClickClipBtn);
    }

    /// <summary>
    /// Polls UIManager instead of waiting for an event, so the ring is also right for a clip begun
    /// on an earlier visit. The active state is set only when it changes.
    /// </summary>
    protected override void Update()
    {
        if (clipRingGO is null) return;
        var ui = UIManager.Instance;
        var writing = ui?.IsWritingClip ?? false;
        if (clipRingGO.ActiveSelf != writing) clipRingGO.SetActive(writing);
        // Writing can be true only when the manager was found, which is why ui needs no null check
        // here.
        if (writing && clipRing is not null) clipRing.FillAmount = ui!.ClipProgress;
    }

    /// <summary>Films the doll dancing the pose chosen (the first when none is) in front of the background on show.</summary>
    public void OnClickClipBtn()
    {
        var ui = UIManager.Instance;
        // One clip at a time: a tap during writing is dropped.
        if (ui is null || ui.IsWritingClip) return;
        if (clipBtn is not null) clipBtn.Interactable = false;
        if (clipRing is not null) clipRing.FillAmount = 0;
        // The result is ignored, so the button comes back after a failure as well as after a
        // success.
        ui.SaveClipToGallery(poseTab?.currentPoseId ?? 0, _ =>
        {
            // Writing can outlast the screen, so the button may have been destroyed by now.
            if (clipBtn is { IsDestroyed: false }) clipBtn.Interactable = true;
        });
    }

    /// <summary>
    /// Prepares a visit while the screen may still be hidden: buttons, cards, choice, scroll and
    /// pose first, then the entrance, and the object is activated after that so it does not appear
    /// in its old state.
    /// </summary>
    public void Show()
    {
        var ui = UIManager.Instance;
        if (downloadBtn is not null) downloadBtn.Interactable = true;
        if (saveBtn is not null) saveBtn.Interactable = true;
        // A clip from an earlier visit may still be running; its own callback then enables the
        // button.
        if (clipBtn is not null) clipBtn.Interactable = !(ui?.IsWritingClip ?? false);
        for (var i = 0; i < items.Length; i++)
        {
            // Init clears the mark of the previous choice, so the chosen card can be marked only
            // after this loop.
            items[i].Init(i);
            if (!isUpdateContentCompleted) ApplyThumbnail(items[i], ui);
        }
        var db = DataBaseManager.Instance;
        // When a saved look is being edited, its stored background replaces whatever was selected
        // before.
        if (ui is not null && ui.editArchiveId > 0 && db is not null) ui.selectedThemeId = db.GetArchivesBackgroundId(ui.editArchiveId);
        // Keeps the index inside the array: with 6 cards, 9 becomes 5 and -1 becomes 0. The inner
        // Max matters when there are no cards, because Clamp throws if the upper bound is below
        // the lower.
        var selected = Math.Clamp(ui?.selectedThemeId ?? 0, 0, Math.Max(0, items.Length - 1));
        if (items.Length > 0)
        {
            // Marked directly instead of through OnClickBgItem, so opening the screen plays
            // neither the effect nor a voice.
            currentItem = items[selected];
            currentItem.SetChoosedUI();
        }
        // Ends any leftover scrolling first, as it would carry the strip away from the start
        // position set next.
        bgScroll?.StopMovement();
        if (_stripContent is not null) _stripContent.AnchoredPosition = new Vector2(0, _stripContent.AnchoredPosition.Y);
        if (poseTab is not null)
        {
            poseTab.GameObject.SetActive(false);
            poseTab.currentPoseId = 0;
        }
        TransitionEffectUI();
        GameObject.SetActive(true);
        isUpdateContentCompleted = true;
    }

    // The first show puts up each card's picture: the announced replacement where there is one.
    private static void ApplyThumbnail(BGSelectionItem item, UIManager? ui)
    {
        // A picture that fails with one of these exceptions is logged and costs just its own card;
        // the loop in Show goes on.
        try
        {
            // Null entries in the configuration are passed over, and a missing manager counts as
            // having no replacement.
            if (ui?.bgConfigData.data.Any(e => e is not null && e.id == item.id && e.isReplace) ?? false) item.UpdateContent();
            else item.LoadThumbnail();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Warning($"background card {item.id}: {e.Message}");
        }
    }

    /// <summary>
    /// Puts the moving parts at their start positions and tweens them into place, so it can be
    /// replayed on every show.
    /// </summary>
    public void TransitionEffectUI()
    {
        var ui = UIManager.Instance;
        var width = ui?.UI_Width ?? Host.CanvasSize.X;
        if (backBtn?.GameObject.RectTransform is { } back) back.AnchoredPosition = backBtnPos;
        if (bottomRect is not null)
        {
            // An unfinished tween from the last show would go on moving the panel against the new
            // one.
            Host.Tweens.KillTarget(bottomRect);
            bottomRect.AnchoredPosition = BottomStart;
            bottomRect.AnchorMoveTo(Vector2.Zero, EffectTime).SetEase(Ease.OutBack);
        }
        if (bgScroll?.GameObject.RectTransform is { } strip)
        {
            Host.Tweens.KillTarget(strip);
            strip.SizeDelta = new Vector2(width, StripHeight);
            // Starts one full strip width to the right, so the strip slides in from outside the
            // screen.
            strip.AnchoredPosition = new Vector2(width, 0);
            strip.AnchorMoveTo(Vector2.Zero, EffectTime).SetEase(Ease.OutBack);
        }
        if (poseBtn?.GameObject.RectTransform is { } pose)
        {
            Host.Tweens.KillTarget(pose);
            pose.AnchoredPosition = PoseBtnStart;
            pose.AnchorMoveTo(PoseBtnEnd, EffectTime).SetEase(Ease.OutBack);
        }
        camFrame?.Effect();
        ui?.SetPlayerPosInBGSelection();
    }

    /// <summary>
    /// Tapping the current card again does nothing, so the effect and the voice are not repeated.
    /// The lock is not checked here; the card does that before calling.
    /// </summary>
    public void OnClickBgItem(BGSelectionItem? _item)
    {
        if (_item is null || ReferenceEquals(_item, currentItem)) return;
        var ui = UIManager.Instance;
        if (ui is not null) ui.selectedThemeId = _item.id;
        currentItem?.SetNormalUI();
        _item.SetChoosedUI();
        currentItem = _item;
        ui?.SetSecondBG(_item.id);
        ui?.PlayEffect(EFFECT_CHARACTER.VFX_BG);
        if (DataBaseManager.Instance?.GetSoundStatus() ?? false)
        {
            var sound = SoundManager.Instance;
            // Stops the previous voice first, so quick taps do not pile voices on top of each
            // other.
            sound?.StopSound(currentVoicce);
            currentVoicce = SoundNames.Voice(Host.Random.Range(1, SoundNames.VoiceCount + 1));
            sound?.PlaySound(currentVoicce, false, 1f, -1f);
        }
    }

    public void OnClickPoseBtn()
    {
        if (poseTab is null) return;
        if (poseTab.IsOpen) poseTab.ScaleDown();
        else poseTab.ScaleUp();
    }

    /// <summary>
    /// Hides the screen instead of destroying it and moves it behind its siblings, then reopens the
    /// editor on the same saved look.
    /// </summary>
    public void OnClickBackButton()
    {
        GameObject.SetActive(false);
        GameObject.SetAsFirstSibling();
        if (UIManager.Instance is { } ui) ui.SpawnGameScreen(ui.editArchiveId);
    }

    public void OnClickDownloadBtnVer2()
    {
        if (downloadBtn is not null) downloadBtn.Interactable = false;
        var ui = UIManager.Instance;
        ui?.SaveToGallery(_ =>
        {
            if (downloadBtn is { IsDestroyed: false }) downloadBtn.Interactable = true;
        });
        // Paid right away, without waiting for the download's result.
        CheckDropGift();
        if (ui is not null && DataBaseManager.Instance is { } db) ui.lastLeaderboardUserIndex = db.GetLeaderboardUserIndex();
    }

    /// <summary>
    /// On success the button stays disabled, which prevents a second save of the same visit; a
    /// failure or the next Show enables it. Without a current card, background 0 is saved.
    /// </summary>
    public void OnClickSaveBtn()
    {
        if (saveBtn is not null) saveBtn.Interactable = false;
        var ui = UIManager.Instance;
        var db = DataBaseManager.Instance;
        ui?.SaveToArchives(OnSaved, currentItem?.id ?? 0);
        if (ui is not null && db is not null) ui.lastLeaderboardUserIndex = db.GetLeaderboardUserIndex();
        CheckDropGift();
    }

    /// <summary>
    /// A failed save just gives the button back. A successful one tries an advert, counts the
    /// finished look, may ask for a rating, and opens the archives.
    /// </summary>
    private void OnSaved(bool success)
    {
        var ui = UIManager.Instance;
        if (!success)
        {
            if (saveBtn is { IsDestroyed: false }) saveBtn.Interactable = true;
            return;
        }
        try
        {
            // An advert that fails with one of these exceptions must not keep the save from being
            // counted or the archives from opening.
            ui?.ShowInterAds();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            Log.Warning($"interstitial after a save: {e.Message}");
        }
        if (DataBaseManager.Instance is { } db)
        {
            var count = db.GetCountCompletedProcess() + 1;
            db.SetCountCompletedProcess(count);
            // Uses the count that includes this save: with a threshold of 3 the third save asks,
            // and so do later ones while the rating status is false. The delay lets the archives
            // screen below be requested first.
            if (!db.GetRateViewStatus() && count >= VM_Data.GetIntData(VM_Data.RatingLocation) && VM_Data.GetBoolData(VM_Data.RatingPopup))
                ui?.StartDelayAction(RateViewDelay, ui.SpawnRateView);
        }
        ui?.SpawnArchivesScreen();
    }

    /// <summary>Pays the hearts won from gifts during the visit, once.</summary>
    public void CheckDropGift()
    {
        try
        {
            // Nothing is paid when no hearts were won or the manager or database is missing.
            if (UIManager.Instance is not { dropHeartValue: > 0 } ui || DataBaseManager.Instance is not { } db) return;
            db.SetUserHeart(db.GetUserHeart() + ui.dropHeartValue);
            // Cleared after the payment, so downloading and then saving pays once: 40 hearts and a
            // gift of 15 give 55, and the second call finds 0. If the payment throws, the amount
            // is kept for the next call.
            ui.dropHeartValue = 0;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Warning($"gift hearts not paid: {e.Message}");
        }
    }
}
