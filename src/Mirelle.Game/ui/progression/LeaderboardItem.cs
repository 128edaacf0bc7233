/*
 * Builds and animates one ladder row, which the list reuses for different steps. Init stops what
 * the previous binding left running and derives the state from the save; ApplyLook then dresses
 * the widgets, and SetProgress fills the bars and sweeps the row in. During a new-character show
 * the current row goes through UnlockEffect instead, which starts it locked and reaches CanClaim
 * through timed callbacks. Those steps watch isShowUnlockEffectCompleted on the ladder screen to
 * hold back the claim sparkle and the upper bar. The claim flag is saved on the tap, ahead of the
 * coin animation.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// One step of the ladder: the character's picture (her silhouette until reached), the pieces she brings,
/// the claim button or the try-on once claimed, her heart threshold on the progress bar, and the marker
/// with the next threshold on the current step.
/// </summary>
public sealed class LeaderboardItem : Component
{
    /// <summary>
    /// Locked means fewer hearts than the threshold, CanClaim that it is reached but the saved flag
    /// is not set, Claimed that the flag is set. UnlockEffect also shows Locked for a while on a
    /// row already reached.
    /// </summary>
    public enum State { Locked, CanClaim, Claimed }

    public const float DELAY_TIME = 0.15f;
    /// <summary>
    /// Where the content rests: the end of the sweep, and the place it returns to on each
    /// SetProgress or after a failure there.
    /// </summary>
    public static readonly Vector2 DEFAULT_CONTENT_POS = new(-20, 0);

    /// <summary>Where rows wait before they sweep in from the right.</summary>
    public static readonly Vector2 SlideStart = new(880, 0);

    public const float SlideDuration = 0.75f;

    public const float HeartFontSize = 52f;
    public static readonly Vector2 HeartTextPos = new(0, -48);
    public static readonly Vector2 HeartIconSize = new(137, 137);
    public static readonly Color LockedOutline = new(91 / 255f, 91 / 255f, 91 / 255f, 1f);
    public static readonly Color ReachedOutline = new(135 / 255f, 107 / 255f, 195 / 255f, 1f);

    /// <summary>The bar above the last step, which has no next threshold to measure against.</summary>
    public const float LastStepTopFill = 0.64f;
    /// <summary>
    /// Target for the top step when its upper bar fills at the end of a show; a row drawn without
    /// the show uses LastStepTopFill.
    /// </summary>
    public const float LastStepTopFillAfterShow = 0.45f;

    // The unlock effect of the current step during a new-character show.
    public const float UnlockStartFill = 0.8f;
    /// <summary>
    /// The lower bar waits 1 s and fills for 0.75 s, so the heart lights after about 1.75 s.
    /// </summary>
    public const float UnlockFillDelay = 1f;
    public const float UnlockFillDuration = 0.75f;
    public const float HeartPopScale = 1.25f, HeartPopUp = 0.3f, HeartPopDown = 0.15f;
    public const float TopFillDelay = 0.5f;
    /// <summary>
    /// Counted from the end of the lower bar's fill, not from the start of the effect: 1 + 0.75 +
    /// 1.5 puts the claim button at about 3.25 s.
    /// </summary>
    public const float CanClaimDelay = 1.5f;

    /// <summary>The row's layout inside a 450-unit cell.</summary>
    public static readonly Vector2 ContentSize = new(1040, 450);
    public const float BarX = -410f;
    public const float BarWidth = 36f;
    public static readonly Vector2 SlotPos = new(85, 0), SlotSize = new(810, 420);
    public static readonly Vector2 ButtonPos = new(150, -95), ButtonSize = new(300, 130);

    /// <summary>
    /// Null until the first Init. The tap handlers and ApplyLook's widget updates depend on it and
    /// return early without it.
    /// </summary>
    public LeaderboardData? myData;
    public Image? slot, charImg, itemsCurtain, heartIcon;
    public Sprite? lockedSlot, unlockedSlot, lockedCoin, unlockedCoin, lockedHeart, unlockedHeart;
    public Button? coinBtn, tryBtn;
    public TextLabel? coinTxt, heartTxt, fakeValueTxt;
    public GameObject? lightGO, claimGO, fakeIcon;
    public Image? botSlider, topSlider;
    public RectTransform? content;
    public DoubleVFXController? heartVfx;
    public SingleVFXController? coinVfx;

    /// <summary>The screen whose flags the row reads; found through the UI manager when unset.</summary>
    public LeaderboardProgress? progress;

    public State state;

    /// <summary>
    /// Prefers the screen given at creation while it lives, then the UI manager's. The result can
    /// be null, and the waits below then treat the show as finished.
    /// </summary>
    private LeaderboardProgress? Screen => progress is { IsDestroyed: false } p ? p : UIManager.Instance?.leaderboardScr;

    public static LeaderboardItem Create(GameObject parent, LeaderboardProgress? progress)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var item = new LeaderboardItem
        {
            progress = progress,
            lockedSlot = sprites.Get(SpriteNames.LadderSlotLocked), unlockedSlot = sprites.Get(SpriteNames.LadderSlotUnlocked),
            lockedCoin = sprites.Get(SpriteNames.LadderCoinLocked), unlockedCoin = sprites.Get(SpriteNames.LadderCoinUnlocked),
            lockedHeart = sprites.Get(SpriteNames.LadderHeartLocked), unlockedHeart = sprites.Get(SpriteNames.LadderHeartUnlocked),
        };
        // Half of 450 is 225, so the two bars are centred at y = -112.5 and 112.5 and meet at 0,
        // where the heart icon sits over the joint.
        var half = ContentSize.Y / 2;
        UiNode Bar(string name, float y, out Image fill) => new(name)
        {
            Size = (BarWidth, half), Position = (BarX, y), Active = false,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.LadderBarTrack), theme.Palette.BarFrame, BarWidth / 2),
            Children =
            {
                new UiNode("fill")
                {
                    Anchor = Anchors.Stretch, Size = (-12, -4),
                    Image = fill = Filled(theme.PictureOr(sprites.Get(SpriteNames.LadderBarFill), theme.Palette.Accent)),
                },
            },
        };
        UiNode Button(string name, Sprite? face, out Button button, UiNode label) => new(name)
        {
            Size = ButtonSize, Position = ButtonPos,
            Image = theme.SlicedOr(face, theme.Palette.Accent, theme.Radius.Pill(ButtonSize.Y), takesTaps: true),
            Button = button = theme.HoverButton(),
            Children = { label },
        };
        TextLabel ButtonText(string text) => theme.Outlined(theme.Text(text, theme.Type.Caption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);

        var go = new UiNode("LeaderboardItem")
        {
            Children =
            {
                new UiNode("content")
                {
                    Size = ContentSize, Position = DEFAULT_CONTENT_POS, Out = g => item.content = g.RectTransform,
                    Children =
                    {
                        Bar("botSlider", -half / 2, out item.botSlider),
                        Bar("topSlider", half / 2, out item.topSlider),
                        new UiNode("slot")
                        {
                            Size = SlotSize, Position = SlotPos, Image = item.slot = theme.SlicedOr(item.lockedSlot, theme.Palette.Card, theme.Radius.Large),
                            Children =
                            {
                                new UiNode("charImg") { Size = (270, 396), Position = (-250, 4), Image = item.charImg = theme.Picture(null, preserveAspect: true) },
                                new UiNode("itemsCurtain") { Size = (420, 150), Position = (150, 85), Image = item.itemsCurtain = theme.Picture(null, preserveAspect: true) },
                                new UiNode("lightGO") { Size = (320, 320), Position = ButtonPos, Image = theme.Picture(sprites.Get(SpriteNames.LadderLight), preserveAspect: true), Out = g => item.lightGO = g },
                                Button("coinBtn", item.lockedCoin, out item.coinBtn, new UiNode("coinTxt")
                                {
                                    Anchor = Anchors.Stretch, Size = (-110, 0), Position = (44, 4), Label = item.coinTxt = ButtonText("0"),
                                }),
                                Button("tryBtn", sprites.Get(SpriteNames.LadderTry), out item.tryBtn, new UiNode("tryTxt")
                                {
                                    Anchor = Anchors.Stretch, Size = (-110, 0), Position = (44, 4), Label = ButtonText("Try on"),
                                }),
                                new UiNode("claimGO") { Size = (130, 130), Position = (340, 150), Image = theme.Picture(sprites.Get(SpriteNames.LadderClaimed), preserveAspect: true), Out = g => item.claimGO = g },
                            },
                        },
                        new UiNode("heartIcon")
                        {
                            Size = HeartIconSize, Position = (BarX, 0),
                            Image = item.heartIcon = theme.PictureOr(item.lockedHeart, theme.Palette.Accent, preserveAspect: true),
                            Children =
                            {
                                new UiNode("heartTxt")
                                {
                                    Size = (220, 70), Position = HeartTextPos,
                                    Label = item.heartTxt = theme.Outlined(theme.Text("0", HeartFontSize, theme.Palette.OnAccent), theme.Type.CaptionOutline, LockedOutline),
                                },
                            },
                        },
                        new UiNode("fakeIcon")
                        {
                            Size = (200, 92), Position = (BarX, 178), Active = false,
                            Image = theme.Picture(sprites.Get(SpriteNames.LadderMarker), preserveAspect: true), Out = g => item.fakeIcon = g,
                            Children =
                            {
                                new UiNode("fakeValueTxt")
                                {
                                    Size = (120, 60), Position = (26, 10),
                                    Label = item.fakeValueTxt = theme.Text("0", 40, theme.Palette.Raspberry),
                                },
                            },
                        },
                    },
                },
            },
        }.Add(item).Build(parent);
        // The effects attach to finished objects, so they are made only after Build has run.
        item.heartVfx = ProgressionVfx.HeartBurst(item.heartIcon.GameObject);
        item.coinVfx = ProgressionVfx.ClaimSparkle(item.coinBtn.GameObject, ButtonSize);
        item.coinBtn.OnClick.AddListener(item.OnClickCoinBtn);
        item.tryBtn.OnClick.AddListener(item.OnClickTryBtn);
        return item;
    }

    private static Image Filled(Image image)
    {
        // Sets the image to grow upwards: a FillAmount of 0.25 shows its lowest quarter. It starts
        // empty.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = FillOrigin.Bottom;
        image.FillAmount = 0f;
        return image;
    }

    public void RefreshCellView()
    {
        // Runs the whole binding again with the same step, picking up hearts and claims saved
        // since. A row not bound yet is left alone.
        if (myData is not null) Init(myData);
    }

    public void Init(LeaderboardData data)
    {
        myData = data;
        // Old work has to end before anything is set, or a callback meant for the previous step
        // would repaint the new one. Delayed calls are registered under this component and the
        // tweens under the widgets they move, so both kinds are killed.
        StopAllRoutines();
        Host.Tweens.KillTarget(this);
        heartVfx?.Stop();
        coinVfx?.Stop();
        foreach (var target in new object?[] { botSlider, topSlider, heartIcon?.RectTransform, heartTxt?.RectTransform, content })
            if (target is not null) Host.Tweens.KillTarget(target);
        fakeIcon?.SetActive(false);
        if (content is not null) content.LocalScale = Vector2.One;
        // A heart pop killed halfway would leave the icon or its text somewhere between 1 and 1.25
        // times its size.
        if (heartIcon?.RectTransform is { } icon) icon.LocalScale = Vector2.One;
        if (heartTxt?.RectTransform is { } text) text.LocalScale = Vector2.One;
        // OnClickTryBtn switches the button off, and this is where it comes back.
        if (tryBtn is not null) tryBtn.Interactable = true;
        if (heartTxt is not null) heartTxt.Text = Number(data.heart);
        if (coinTxt is not null) coinTxt.Text = Number(data.coin);
        // Both bars start hidden; SetProgress shows only those that apply to this step.
        HideBar(botSlider);
        HideBar(topSlider);

        var db = DataBaseManager.Instance;
        var hearts = db?.GetUserHeart() ?? 0;
        // For a threshold of 100, 80 hearts give Locked, and 100 give CanClaim or, with the flag
        // saved, Claimed. Without a database, hearts count as 0 and the flag as not set.
        state = hearts < data.heart ? State.Locked : db?.GetUnlockedLeaderboard(data.id) ?? false ? State.Claimed : State.CanClaim;
        ApplyLook(state);
        GameObject.SetActive(true);
        // A failure in the progress part leaves the row visible with its look applied. The content
        // is put back because it may already have been moved to the start of the sweep.
        try { SetProgress(); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            Log.Warning($"ladder row {data.id}: {e.Message}");
            if (content is not null) content.AnchoredPosition = DEFAULT_CONTENT_POS;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void ApplyLook(State look)
    {
        // The look also decides what taps do: OnClickCoinBtn accepts a claim only in CanClaim, so
        // showing Locked during the unlock effect blocks it too.
        state = look;
        if (myData is not { } data) return;
        var locked = look == State.Locked;
        if (slot is not null) slot.Sprite = locked ? lockedSlot : unlockedSlot;
        ResourcePictures.For(Host).Show(charImg, locked ? PicturePaths.CharsLocked(data.id) : PicturePaths.CharsUnlocked(data.id));
        if (coinBtn is not null)
        {
            coinBtn.GameObject.SetActive(look != State.Claimed);
            // A locked row keeps its coin button visible, showing the reward, but it cannot be
            // pressed.
            coinBtn.Interactable = look == State.CanClaim;
            if (coinBtn.GetComponent<Image>() is { } face) face.Sprite = locked ? lockedCoin : unlockedCoin;
        }
        if (look == State.Locked) lightGO?.SetActive(false);
        else if (look == State.CanClaim) lightGO?.SetActive(true);
        tryBtn?.GameObject.SetActive(look == State.Claimed);
        LightHeart(!locked);
        claimGO?.SetActive(look == State.Claimed);
        if (itemsCurtain is not null)
        {
            itemsCurtain.GameObject.SetActive(!locked);
            if (!locked) ResourcePictures.For(Host).Show(itemsCurtain, PicturePaths.ItemsCurtain(data.id));
        }
        // The sparkle starts from a routine because a show may still be running; any other look
        // stops it.
        if (look == State.CanClaim) StartRoutine(PlayCoinVfxWhenShowDone());
        else coinVfx?.Stop();
    }

    /// <summary>
    /// Kept apart from ApplyLook so that AfterUnlockFill can light the heart 1.5 s before the rest
    /// of the row changes.
    /// </summary>
    private void LightHeart(bool reached)
    {
        if (heartTxt is not null)
        {
            heartTxt.EffectColor = reached ? ReachedOutline : LockedOutline;
            heartTxt.FontSize = HeartFontSize;
            if (heartTxt.RectTransform is { } text) text.AnchoredPosition = HeartTextPos;
        }
        if (heartIcon is null) return;
        heartIcon.Sprite = reached ? unlockedHeart : lockedHeart;
        if (heartIcon.RectTransform is { } icon) icon.SizeDelta = HeartIconSize;
    }

    private IEnumerator<object?> PlayCoinVfxWhenShowDone()
    {
        yield return Wait.Until(() => Screen?.isShowUnlockEffectCompleted ?? true);
        // Checked again after the wait, since the row may have been claimed or set back to Locked
        // by UnlockEffect in the meantime.
        if (state == State.CanClaim) coinVfx?.Play(null, true);
    }

    public void SetProgress()
    {
        fakeIcon?.SetActive(false);
        if (content is not null) content.AnchoredPosition = DEFAULT_CONTENT_POS;
        if (myData is not { } data || DataBaseManager.Instance is not { } db) return;
        var steps = db.lstLeaderboard;
        var hearts = db.GetUserHeart();
        // Index of the step the player stands on; -1 is handled below as not having reached the
        // first one.
        var cur = db.GetLeaderboardUserIndex();
        var last = steps.Count - 1;
        // Hearts exactly on the threshold mean no way travelled towards the next step, so the
        // upper bar has nothing to show. Testing cur first keeps -1 from indexing the list.
        var onStep = cur >= 0 && hearts == steps[cur].heart;
        var me = steps.FindIndex(s => s.id == data.id);
        var screen = Screen;

        // Before the first step, its lower bar measures the way from zero: 40 hearts towards 100
        // fill 0.4. A threshold of 0 counts as full, which avoids dividing by zero.
        if (cur == -1 && me == 0) ShowBar(botSlider, steps[0].heart > 0 ? (float)hearts / steps[0].heart : 1f);
        if (cur >= 0 && me < cur) ShowBar(botSlider, 1f);
        if (me == cur)
        {
            // A leaderboardId of 0 or more on the screen makes the current row play the unlock
            // effect instead of being drawn in its final state.
            if (screen is { leaderboardId: >= 0 }) UnlockEffect(onStep, cur, hearts);
            else
            {
                ShowBar(botSlider, 1f);
                // Between reads step cur + 1, so the last step must take the fixed fill instead.
                if (!onStep) ShowBar(topSlider, cur == last ? LastStepTopFill : Between(steps, cur, hearts));
            }
            // The marker carries the next threshold, which the last step does not have.
            if (cur != last)
            {
                if (fakeValueTxt is not null) fakeValueTxt.Text = Number(steps[cur + 1].heart);
                fakeIcon?.SetActive(true);
            }
        }

        if (screen is { isEffect: true } && content is not null)
        {
            content.AnchoredPosition = SlideStart;
            // Rows start in order of distance from the current one: with step 5 current, row 5
            // moves at once, rows 4 and 6 after 0.15 s and row 3 after 0.3 s. With no step
            // reached, the delays count up from row 0.
            var delay = DELAY_TIME * (cur == -1 ? me : Math.Abs(me - cur));
            content.AnchorMoveTo(DEFAULT_CONTENT_POS, SlideDuration).SetDelay(delay).SetEase(Ease.OutBack);
        }
    }

    /// <summary>How far the hearts have come from step <paramref name="cur"/> towards the next one.</summary>
    private static float Between(List<LeaderboardData> steps, int cur, int hearts)
    {
        // Needs a step after cur. Between thresholds 100 and 300, 150 hearts give 50 / 200 = 0.25;
        // a next threshold that is not higher gives a full bar.
        var span = steps[cur + 1].heart - steps[cur].heart;
        return span > 0 ? Math.Clamp((float)(hearts - steps[cur].heart) / span, 0f, 1f) : 1f;
    }

    /// <summary>The current step lighting up during a new-character show.</summary>
    private void UnlockEffect(bool onStep, int cur, int hearts)
    {
        ShowBar(botSlider, UnlockStartFill);
        // Sets the row back to Locked although its hearts suffice, so that the player sees it
        // open. AfterUnlockFill lifts this later.
        ApplyLook(State.Locked);
        botSlider?.FillTo(1f, UnlockFillDuration).SetDelay(UnlockFillDelay).OnComplete(() => Guarded(() => AfterUnlockFill(onStep, cur, hearts)));
    }

    private void AfterUnlockFill(bool onStep, int cur, int hearts)
    {
        LightHeart(reached: true);
        foreach (var rect in new[] { heartIcon?.RectTransform, heartTxt?.RectTransform })
        {
            if (rect is null) continue;
            // The heart and its text swell to 1.25 in 0.3 s and settle back in 0.15 s, each in its
            // own sequence.
            Host.Tweens.Sequence(rect).Append(rect.ScaleTo(HeartPopScale, HeartPopUp)).Append(rect.ScaleTo(1f, HeartPopDown));
        }
        if (!onStep) StartRoutine(FillTopAfterShow(cur, hearts));
        heartVfx?.Play(null, false, false);
        // Registered under this component, so a rebinding through Init cancels it before it can
        // change another step's row.
        Host.Tweens.DelayedCall(CanClaimDelay, () => Guarded(() =>
        {
            ApplyLook(State.CanClaim);
            // ApplyLook has just started the routine that waits for the show to end; until then
            // the sparkle is kept still.
            if (!(Screen?.isShowUnlockEffectCompleted ?? true)) coinVfx?.Stop();
        }), this);
    }

    private IEnumerator<object?> FillTopAfterShow(int cur, int hearts)
    {
        // The upper bar appears empty straight away and fills only after the show has ended and
        // another 0.5 s have passed.
        ShowBar(topSlider, 0f);
        yield return Wait.Until(() => Screen?.isShowUnlockEffectCompleted ?? true);
        yield return Wait.Seconds(TopFillDelay);
        // Read again after the waits, and cur is checked against the list as it is now.
        var steps = DataBaseManager.Instance?.lstLeaderboard;
        if (steps is null || cur >= steps.Count) yield break;
        var target = cur == steps.Count - 1 ? LastStepTopFillAfterShow : Between(steps, cur, hearts);
        topSlider?.FillTo(target, UnlockFillDuration);
        if (state == State.CanClaim) coinVfx?.Play(null, true);
    }

    private static void ShowBar(Image? fill, float value)
    {
        if (fill is null) return;
        fill.FillAmount = Math.Clamp(value, 0f, 1f);
        // The image is the fill inside the track, so its parent is switched on to show the whole
        // bar. HideBar switches off the same object.
        fill.GameObject.Parent?.SetActive(true);
    }

    private static void HideBar(Image? fill) => fill?.GameObject.Parent?.SetActive(false);

    public void OnClickCoinBtn()
    {
        if (myData is not { } data || state != State.CanClaim) return;
        // The state remains CanClaim until the reward callback runs, so the button is disabled
        // here to refuse a second tap.
        if (coinBtn is not null) coinBtn.Interactable = false;
        // Flag and money are saved here, before any animation, so nothing the flight does can lose the reward.
        DataBaseManager.Instance?.SetUnlockedLeaderboard(data.id);
        var screen = Screen;
        // With no screen to run the coin animation, the money is added here and the row turns to
        // Claimed at once.
        if (screen is null)
        {
            if (DataBaseManager.Instance is { } db) db.SetMoney(db.GetMoney() + data.coin);
            ApplyLook(State.Claimed);
            return;
        }
        // The row changes to Claimed only when the screen calls back, and Guarded covers the case
        // that its widgets fail by then.
        screen.RewardCoin(data.coin, lightGO?.Transform, () => Guarded(() => ApplyLook(State.Claimed)));
    }

    public void OnClickTryBtn()
    {
        if (myData is not { } data) return;
        // Keeps a second tap from starting another transition.
        if (tryBtn is not null) tryBtn.Interactable = false;
        if (UIManager.Instance is not { } ui) return;
        ui.ShowTransition(() =>
        {
            AddressablesManager.Instance?.ReleaseAllScreen();
            ui.SetDefaultDropGift();
            // Starts the game with the full set of items of this row's step, taken from the data
            // read at the tap even if the row is rebound later.
            ui.SpawnGameScreen(data.fullItems);
        }, () => ui.SetSecondBG(0), LeaderboardProgress.ScreenTransitionTime);
    }

    /// <summary>
    /// Wraps work run from tween, delay and reward callbacks, where an exception would surface in
    /// the caller's code. The four listed kinds are logged with the step's id; others pass through.
    /// </summary>
    private void Guarded(Action action)
    {
        try { action(); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            Log.Warning($"ladder row {myData?.id}: {e.Message}");
        }
    }
}
