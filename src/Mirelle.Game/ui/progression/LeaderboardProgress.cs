/*
 * Builds and runs the heart ladder screen. Create assembles an inactive node tree and wires its
 * helpers; Show then resets the state and hands Appear to the transition, and Appear activates the
 * screen, fills the list, jumps to the current step and, if asked, schedules the unlock show.
 * Input is held by two things, the cover and isShowUnlockEffectCompleted, which HoldEscape
 * combines for the Esc key. RewardCoin stores the money first and animates it afterwards. Create
 * has to come before Show, which works on the objects wired there.
 */
namespace CoreUI;

using System.Globalization;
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
/// The ladder of characters the hearts climb: a list of steps, the highest at the top, scrolled so the
/// current step sits third from the top. Opened after a battle that reached a new step, it first plays
/// that character's show; reached steps pay their coins once with a flight of coins into the counter.
/// </summary>
public sealed class LeaderboardProgress : Component
{
    public const float ScreenTransitionTime = 0.75f;
    public const float TopBarTime = 0.66f;
    /// <summary>
    /// The bar is anchored to the top of the screen with its pivot on its bottom edge, so y = 10
    /// parks the whole bar just above the visible area.
    /// </summary>
    public static readonly Vector2 TopBarStart = new(0, 10);
    public const float TopBarHeight = 240f;

    /// <summary>The show starts once the curtain has gone and the rows have swept in.</summary>
    public const float ShowDelay = 2.6f;

    /// <summary>Rows slide in while they are built during the first frames after the screen opens.</summary>
    public const int EffectFrames = 10;

    /// <summary>Coins in a claim's flight.</summary>
    public const int FlightCoins = 15;

    /// <summary>The current step sits this many rows from the top when enough steps lie above it.</summary>
    public const int RowsAboveCurrent = 2;

    public TextLabel? heartTxt;
    public MoneyUIController? moneyUI;
    public Button? backBtn;
    public RectTransform? topBarRect;
    public LeaderboardEnhancedScroller? scroller;
    public MoveInAnArcEffect? rewardMoney;
    public Transform? moneyTrans;
    public GameObject? cover;
    public UnlockCharacterEffect? unlockEffect;
    /// <summary>
    /// Raised in Show, before the rows are built, and lowered EffectFrames frames after Appear, or
    /// at once if building them fails.
    /// </summary>
    public bool isEffect;
    /// <summary>
    /// Id of the step whose show is pending; -1 means none. Show fills it and Appear's delayed
    /// action clears it.
    /// </summary>
    public int leaderboardId = -1;
    /// <summary>
    /// False from the moment Show finds a step to present until the show is over. While it is false
    /// Esc stays off, so each path that skips the show has to set it back to true.
    /// </summary>
    public bool isShowUnlockEffectCompleted = true;
    /// <summary>
    /// Resting place of the bar: its bottom edge lies 240 below the top of the screen, which fits a
    /// bar 240 high. Keep y equal to minus TopBarHeight, or the bar leaves a gap or is cut off.
    /// </summary>
    public Vector2 topBarPos = new(0, -240);

    private EscapeTarget? _escape;

    private static DataBaseManager? Db => DataBaseManager.Instance;

    /// <summary>
    /// Returns the root still inactive; it becomes visible only through Show and Appear.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new LeaderboardProgress();
        GameObject? list = null, listContent = null, coinIcon = null;
        var money = new MoneyUIController();
        var root = new UiNode("LeaderboardProgress")
        {
            Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
            Children =
            {
                new UiNode("scroller")
                {
                    // The list starts 240 - 30 = 210 below the top, so its first 30 units are
                    // tucked under the bar and no gap shows between them. The negative height
                    // takes off the same 210 plus the banner strip, which leaves that strip free
                    // at the bottom.
                    Anchor = Anchors.Stretch, Pivot = Pivots.Top, Size = (0, -(TopBarHeight - 30) - theme.BannerStrip), Position = (0, -(TopBarHeight - 30)), Out = go => list = go,
                    Children = { new UiNode("content") { Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Out = go => listContent = go } },
                },
                new UiNode("topBarRect")
                {
                    Anchor = Anchors.StretchTop, Pivot = Pivots.Bottom, Size = (0, TopBarHeight), Position = screen.topBarPos,
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.LadderTopBar), theme.Palette.Accent, 0, takesTaps: true),
                    Out = go => screen.topBarRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("backBtn")
                        {
                            Anchor = Anchors.Left, Size = (140, 140), Position = (100, 20),
                            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
                            Button = screen.backBtn = theme.HoverButton(),
                            Children = { new UiNode("icon") { Size = (92, 92), Position = (0, 4), Image = theme.Picture(sprites.Get(SpriteNames.IconBack), preserveAspect: true) } },
                        }.Add<EscapeTarget>(),
                        new UiNode("titleTxt")
                        {
                            Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (300, 100), Position = (190, 22),
                            Label = theme.Outlined(theme.Text("Ladder", theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                        },
                        Counter("heartRect", -440, SpriteNames.Heart, sprites, out screen.heartTxt),
                        Counter("moneyUI", -165, SpriteNames.Coin, sprites, out money.moneyTxt, go => coinIcon = go).Add(money),
                    },
                },
                new UiNode("cover") { Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(Color.Clear, takesTaps: true), Out = go => screen.cover = go },
            },
        }.Add(screen).Build(parent);

        // list, listContent and coinIcon are filled by the Out callbacks of the tree above, so
        // this wiring can't move ahead of Build.
        var recycling = RecyclingList.AddTo(list!, listContent!.RectTransform, paddingStart: 20f, paddingEnd: 40f);
        screen.scroller = list!.AddComponent<LeaderboardEnhancedScroller>();
        screen.scroller.scroller = recycling;
        screen.scroller.progress = screen;
        screen.moneyUI = money;
        screen.moneyTrans = coinIcon!.Transform;
        screen.rewardMoney = MoveInAnArcEffect.Create(root);
        screen.unlockEffect = UnlockCharacterEffect.Create(root);
        screen.unlockEffect.progress = screen;
        screen.backBtn.OnClick.AddListener(screen.OnClickBackButton);
        // Kept so that HoldEscape can switch the Esc shortcut without touching the button itself.
        screen._escape = screen.backBtn.GetComponent<EscapeTarget>();
        return root;
    }

    /// <summary>
    /// Both counters share this layout and differ in x, icon and label. iconBuilt hands out the
    /// icon's object, which the money counter needs as the landing point of the coin flight; the
    /// heart counter passes none.
    /// </summary>
    private static UiNode Counter(string name, float x, string icon, UiSprites sprites, out TextLabel label, Action<GameObject>? iconBuilt = null)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = Anchors.Right, Size = (240, 90), Position = (x, 20),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.CounterFrame), theme.Palette.Card, theme.Radius.Pill(90)),
            Children =
            {
                new UiNode("icon") { Anchor = Anchors.Left, Size = (100, 100), Position = (10, 2), Image = theme.PictureOr(sprites.Get(icon), theme.Palette.Accent, preserveAspect: true), Out = iconBuilt },
                new UiNode("valueTxt") { Anchor = Anchors.StretchMiddle, Size = (-100, 74), Position = (40, 0), Label = label = theme.Outlined(theme.Text("0", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
            },
        };
    }

    public void Show(bool isShowNewCostumes)
    {
        rewardMoney?.GameObject.SetActive(false);
        unlockEffect?.GameObject.SetActive(false);
        leaderboardId = -1;
        isShowUnlockEffectCompleted = true;
        var db = Db;
        if (isShowNewCostumes)
        {
            // Lowered first and raised again below when there is no database or no reached step
            // (index below 0); otherwise Esc would wait for a show that has nothing to present.
            isShowUnlockEffectCompleted = false;
            var cur = db?.GetLeaderboardUserIndex() ?? -1;
            if (db is not null && cur >= 0)
            {
                var step = db.lstLeaderboard[cur];
                leaderboardId = step.id;
                if (UIManager.Instance is { } ui) ui.leaderboardTargetBg = step.targetBg;
            }
            else isShowUnlockEffectCompleted = true;
        }
        isEffect = true;
        if (heartTxt is not null) heartTxt.Text = (db?.GetUserHeart() ?? 0).ToString(CultureInfo.InvariantCulture);
        moneyUI?.Show();
        // The screen stays inactive until the transition calls back. Without a UIManager there is
        // no transition to wait for, so it appears directly.
        if (UIManager.Instance is { } manager) manager.HideTransition(() => Appear(isShowNewCostumes));
        else Appear(isShowNewCostumes);
    }

    private void Appear(bool isShowNewCostumes)
    {
        // The callback may arrive after the screen has been destroyed.
        if (IsDestroyed) return;
        var ui = UIManager.Instance;
        ui?.SetLeaderboardBG();
        ui?.HidePlayer();
        SoundManager.Instance?.CheckAndPlayBackgroundMusic();
        GameObject.SetActive(true);
        TransitionEffectUI();
        try
        {
            scroller?.Init();
            SnapToCurrent();
            if (isShowNewCostumes)
            {
                ActiveCover();
                // A local copy, so the delayed action presents the step chosen for this opening
                // even if Show rewrites the field during the 2.6 seconds.
                var id = leaderboardId;
                StartRoutine(AfterSeconds(ShowDelay, () =>
                {
                    InactiveCover();
                    // Once the show starts the flag is still false, so Esc remains held although
                    // the cover is already down. With no step to show, the flag is raised here
                    // instead.
                    if (id >= 0 && unlockEffect is not null) unlockEffect.Show(id);
                    else isShowUnlockEffectCompleted = true;
                    leaderboardId = -1;
                }));
            }
            else InactiveCover();
            StartRoutine(AfterFrames(EffectFrames, () => isEffect = false));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            Log.Warning($"ladder: {e.Message}");
            // A failure in Init or the jump skips the routines that would settle these two flags,
            // so they are settled here; otherwise Esc would stay off.
            isEffect = false;
            isShowUnlockEffectCompleted = true;
            // Falls back to the last row, the lowest step: 12 cells give index 11, and a missing
            // list gives 0.
            scroller?.JumpTo(Math.Max(0, (scroller.scroller?.NumberOfCells ?? 1) - 1));
        }
    }

    /// <summary>
    /// The action runs when the routine resumes, after Appear has returned, so Appear's catch
    /// doesn't cover what it throws.
    /// </summary>
    private static IEnumerator<object?> AfterSeconds(float seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
    }

    private static IEnumerator<object?> AfterFrames(int frames, Action act)
    {
        yield return Wait.Frames(frames);
        act();
    }

    public void TransitionEffectUI()
    {
        if (topBarRect is null) return;
        // Stops a slide left over from an earlier opening, which would otherwise pull the bar
        // against the new one.
        Host.Tweens.KillTarget(topBarRect);
        topBarRect.AnchoredPosition = TopBarStart;
        topBarRect.AnchorMoveTo(topBarPos, TopBarTime).SetEase(Ease.OutBack);
    }

    /// <summary>Data index of the row that goes to the top so the current step is the third row.</summary>
    public static int SnapIndex(IReadOnlyList<LeaderboardData> steps, int hearts)
    {
        // Steps must be in ascending order of hearts, because the scan stops at the first one not
        // below the count. With steps at 0, 50 and 120, 70 hearts give index 1 and exactly 120
        // give index 2. Too few hearts for the first step leave 0.
        var idx = 0;
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].heart < hearts)
            {
                idx = i;
                continue;
            }
            if (steps[i].heart == hearts) idx = i;
            break;
        }
        // Rows run opposite to the steps, so step idx is row Count - 1 - idx, and the top row is
        // two less. With 10 steps and idx 4 the current step is row 5 and the result is 3, making
        // it the third row. Near the top of the ladder, or with no steps, the result is clamped to
        // 0.
        return Math.Max(steps.Count - idx - (RowsAboveCurrent + 1), 0);
    }

    public void SnapToCurrent()
    {
        if (Db is not { } db) return;
        scroller?.JumpTo(SnapIndex(db.lstLeaderboard, db.GetUserHeart()));
    }

    public void ActiveCover()
    {
        cover?.SetActive(true);
        // Applied at once rather than at the next Update, so Esc can't slip through in between.
        HoldEscape();
    }

    public void InactiveCover()
    {
        cover?.SetActive(false);
        HoldEscape();
    }

    /// <summary>
    /// Polled because the flag and the cover are public and can change without a call to
    /// ActiveCover or InactiveCover.
    /// </summary>
    protected override void Update() => HoldEscape();

    /// <summary>Esc stands for the back button, so it waits, as taps do, while the cover or the show holds the screen.</summary>
    private void HoldEscape()
    {
        if (_escape is not null) _escape.Enabled = !(cover?.ActiveSelf ?? false) && isShowUnlockEffectCompleted;
    }

    /// <summary>Pays <paramref name="amount"/> coins at once, then flies them from <paramref name="sourceTrans"/> into the counter.</summary>
    public void RewardCoin(int amount, Transform? sourceTrans, Action? act)
    {
        ActiveCover();
        var db = Db;
        var m = db?.GetMoney() ?? 0;
        // Stored before the flight, so the coins are kept even if the animation fails or is cut
        // short. With 200 coins and a reward of 50, 250 is saved here and the flight only shows
        // the count from 200 to 250.
        db?.SetMoney(m + amount);
        try
        {
            if (rewardMoney is null) throw new InvalidOperationException("no coin flight on the screen");
            // The flight uses at most as many coins as its pool holds, so raising FlightCoins
            // alone adds none. For 15 coins over 1000 units the counter starts after 1 second, and
            // act runs at 1.4 + 0.7 = 2.1 seconds.
            rewardMoney.StartEffect(m, m + amount, sourceTrans, moneyTrans, FlightCoins, moneyUI is null ? null : moneyUI.StartChangingMoney, () =>
            {
                // The finally lifts the cover even when act throws; otherwise the screen would
                // stay blocked.
                try { act?.Invoke(); }
                finally { InactiveCover(); }
            });
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Warning($"coin flight: {e.Message}");
            // With no flight to count the money up, the counter is refreshed directly and act
            // still runs, so the claim finishes either way.
            moneyUI?.Show();
            act?.Invoke();
            InactiveCover();
        }
    }

    public void OnClickBackButton()
    {
        if (UIManager.Instance is not { } ui) return;
        ui.ShowTransition(ui.SpawnHomeScreen, () =>
        {
            ui.ShuffleItemAtHome();
            // The screen may already be destroyed when this callback runs.
            if (!IsDestroyed) GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }
}
