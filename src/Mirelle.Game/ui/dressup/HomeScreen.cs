/*
 * Runs the home screen: its counters, mode buttons, entrance animation, tutorial guides and exits
 * to the other screens. Create builds everything hidden and wires the buttons; Show fills in the
 * current data and hands Appear to the curtain. Appear starts the slides through
 * TransitionEffectUI, activates the screen, and then opens the daily bonus or the rating prompt if
 * one is due. Finished slides start the guides and a delayed call starts the pulse, while the
 * click handlers advance the tutorial step that those guides test. Exits that change screen go
 * through GoTo, which hides home once the curtain covers it.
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
using VelmoraSDK;

/// <summary>
/// The hub: the doll on the home background, the profile picture, the hearts, coins and keys, and the
/// entries to every mode. It slides its pieces in each time it is shown, pulses the two big buttons, guides
/// a new player to create, then to battle, then to the rooms, and may open the daily bonus or the rating
/// prompt by itself.
/// </summary>
public sealed class HomeScreen : Component
{
    public const float ScreenTransitionTime = 0.75f;
    public const float SlideTime = 0.66f;
    /// <summary>
    /// Counted from the same moment as the slides, so the pulse begins 0.1 s after they end at 0.66
    /// s.
    /// </summary>
    public const float PulseDelay = 0.76f;
    public const float PulseScale = 1.2f;
    public const float PulseUpTime = 0.5f;
    public const float PulseDownTime = 0.35f;
    /// <summary>
    /// The length of one button's whole turn, not a pause added to it: 0.5 s up and 0.35 s down
    /// leave 0.75 s at rest. With two buttons taking turns, each one swells every 3.2 s.
    /// </summary>
    public const float PulseWait = 1.6f;
    public const int VoiceLines = SoundNames.VoiceCount;

    /// <summary>Where the side columns rest, from their edge, and where they wait off it.</summary>
    public const float ColumnX = 112f, ColumnHiddenX = -100f;
    /// <summary>
    /// Heights of the three rows from the top down, 207 apart, shared by both columns.
    /// PoseTabPosition reads the first one in its own initialiser, and static fields initialise in
    /// textual order, so this has to stay declared above it.
    /// </summary>
    public static readonly float[] ColumnY = [969f, 762f, 555f];

    /// <summary>The counters wait above the top edge before they drop in.</summary>
    public const float CounterHiddenY = 50f;
    public const float AvatarHiddenX = -130f;

    /// <summary>
    /// Rest and hidden points share their x, so the big buttons rise straight up from below.
    /// </summary>
    public static readonly Vector2 BattleRest = new(-263, 300), BattleHidden = new(-263, -135);
    public static readonly Vector2 CreateRest = new(263, 300), CreateHidden = new(263, -135);

    /// <summary>The tutorial steps seen from home: a new player, after the first look, after the first battle.</summary>
    public const int TutNew = 0, TutCreated = 1, TutBattled = 2;

    /// <summary>The furniture guide: offered after the first battle win, followed once the player goes to the rooms.</summary>
    public const int GuideFurnitureOffered = 1, GuideFurnitureFollowed = 2;

    public const float GuideDuration = 0.3f;

    private static readonly Vector2 BigButtonSize = new(400, 240);
    private static readonly Vector2 EntrySize = new(176, 176);
    private static readonly Vector2 CounterSize = new(206, 84);
    private static readonly Vector2 AvatarSize = new(200, 200);

    /// <summary>The pose tab hangs beside the pose button, its top level with the button's top.</summary>
    private static readonly Vector2 PoseTabPosition = new(ColumnX + 190, ColumnY[0] + 88);

    public Image? avatarImg;
    public TextLabel? heartTxt;
    public TextLabel? keyTxt;
    public MoneyUIController? moneyUI;
    public Button? leaderboardBtn, characterBtn, battleBtn, avatarBtn, dailyBtn, changeAvatarBtn, collectionBtn, furnitureBtn, poseBtn, characterAreaBtn, bgBtn;
    public RectTransform? avatarRect, heartRect, keyRect;
    public PoseTab? poseTab;
    public UIGuideController? guide;
    public GameObject? progressNoti;
    /// <summary>
    /// These four positions both place the pieces in Create and serve as slide targets in
    /// TransitionEffectUI, so a changed value takes effect at the next appearance. The avatar's is
    /// measured from the top left corner, the counters' from the top centre.
    /// </summary>
    public Vector2 avatarPos = new(125, -130);
    public Vector2 heartPos = new(-125, -100);
    public Vector2 moneyPos = new(180, -100);
    public Vector2 keyPos = new(435, -100);
    /// <summary>
    /// Name of the voice line started last, so the next tap can stop it; empty before the first
    /// one.
    /// </summary>
    public string currentVoicce = "";

    /// <summary>
    /// The running pulse. It has to be stopped before another starts, or two routines would write
    /// the same scales.
    /// </summary>
    private RoutineHandle? _pulse;

    /// <summary>
    /// Looked up on each use. Callers allow for null, showing 0 or skipping the step.
    /// </summary>
    private static DataBaseManager? Db => DataBaseManager.Instance;

    /// <summary>Builds the screen, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // Made before the tree, because the initialisers below store the controls in its fields as
        // they go.
        var screen = new HomeScreen();
        var root = new UiNode("HomeScreen")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                new UiNode("bgBtn") { Anchor = Anchors.Stretch, Image = theme.Shape(Color.Clear, takesTaps: true), Button = screen.bgBtn = new Button { PressedScale = 1f } },
                new UiNode("characterAreaBtn")
                {
                    Size = (460, 900), Position = (0, 40),
                    Image = theme.Shape(Color.Clear, takesTaps: true),
                    Button = screen.characterAreaBtn = new Button { PressedScale = 1f },
                },
                new UiNode("avatarRect")
                {
                    Anchor = Anchors.TopLeft, Size = AvatarSize, Position = screen.avatarPos,
                    Image = theme.Shape(Color.Clear, takesTaps: true),
                    Button = screen.changeAvatarBtn = theme.HoverButton(),
                    Out = go => screen.avatarRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("avatarImg") { Size = (168, 168), Image = screen.avatarImg = theme.PictureOr(null, theme.Palette.Card, preserveAspect: true) },
                        new UiNode("frameImg") { Anchor = Anchors.Stretch, Image = theme.Picture(sprites.Get(SpriteNames.AvatarFrame), preserveAspect: true) },
                        new UiNode("pencilImg") { Size = (64, 64), Position = (66, -66), Image = theme.Picture(sprites.Get(SpriteNames.IconPencil), preserveAspect: true) },
                    },
                },
                Counter("heartRect", screen.heartPos, SpriteNames.Heart, sprites, out var heartLabel, go => screen.heartRect = go.RectTransform),
                Counter("moneyUI", screen.moneyPos, SpriteNames.Coin, sprites, out var moneyLabel).Add(screen.moneyUI = new MoneyUIController()),
                Counter("keyRect", screen.keyPos, SpriteNames.Key, sprites, out var keyLabel, go => screen.keyRect = go.RectTransform),
                Entry("poseBtn", "Poses", SpriteNames.IconPose, Anchors.BottomLeft, new Vector2(ColumnX, ColumnY[0]), sprites, out screen.poseBtn),
                Entry("dailyBtn", "Daily", SpriteNames.IconDaily, Anchors.BottomLeft, new Vector2(ColumnX, ColumnY[1]), sprites, out screen.dailyBtn),
                Entry("leaderboardBtn", "Ranking", SpriteNames.IconRanking, Anchors.BottomLeft, new Vector2(ColumnX, ColumnY[2]), sprites, out screen.leaderboardBtn,
                    new UiNode("progressNoti")
                    {
                        Size = (56, 56), Position = (62, 62), Active = false,
                        Image = theme.PictureOr(sprites.Get(SpriteNames.BadgeDot), theme.Palette.Accent, preserveAspect: true),
                        Out = go => screen.progressNoti = go,
                    }),
                Entry("furnitureBtn", "Rooms", SpriteNames.IconRooms, Anchors.BottomRight, new Vector2(-ColumnX, ColumnY[0]), sprites, out screen.furnitureBtn),
                Entry("collectionBtn", "Collection", SpriteNames.IconCollection, Anchors.BottomRight, new Vector2(-ColumnX, ColumnY[1]), sprites, out screen.collectionBtn),
                Entry("characterBtn", "Archives", SpriteNames.IconArchive, Anchors.BottomRight, new Vector2(-ColumnX, ColumnY[2]), sprites, out screen.characterBtn),
                BigButton("battleBtn", "BATTLE", SpriteNames.BigButtonBattle, SpriteNames.IconBattle, BattleRest, sprites, out screen.battleBtn),
                BigButton("avatarBtn", "CREATE", SpriteNames.BigButtonCreate, SpriteNames.IconCreate, CreateRest, sprites, out screen.avatarBtn),
            },
        }.Add(screen).Build(parent);
        // Counter hands its labels out through locals, which are stored here. The coin label goes
        // to MoneyUIController, since ShowMoney and ChangingMoney leave that counter to it.
        screen.heartTxt = heartLabel;
        screen.keyTxt = keyLabel;
        screen.moneyUI.moneyTxt = moneyLabel;

        // The pose tab and the guide need the built root, so they are created after Build.
        screen.poseTab = PoseTab.Create(root, Anchors.BottomLeft.Min);
        // Works out to (302, 1057): 112 + 190 across and 969 + 88 up, where 88 is half the height
        // of an entry button.
        screen.poseTab.myRect!.AnchoredPosition = PoseTabPosition;
        screen.guide = UIGuideController.Create(root);
        screen.WireButtons();
        return root;
    }

    /// <summary>A framed counter: the icon overlapping its left end and the amount.</summary>
    private static UiNode Counter(string name, Vector2 position, string icon, UiSprites sprites, out TextLabel label, Action<GameObject>? built = null)
    {
        var theme = UiTheme.Current;
        // The icon's centre lies at -206 / 2 + 14 = -89, so its 96 units reach from -137 to -41
        // and stick out 34 past the frame's left edge.
        return new UiNode(name)
        {
            Anchor = Anchors.Top, Size = CounterSize, Position = position, Out = built,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.CounterFrame), theme.Palette.Card, theme.Radius.Pill(CounterSize.Y)),
            Children =
            {
                new UiNode("icon") { Size = (96, 96), Position = (-CounterSize.X / 2 + 14, 2), Image = theme.PictureOr(sprites.Get(icon), theme.Palette.Accent, preserveAspect: true) },
                new UiNode("valueTxt") { Size = (140, 70), Position = (24, 0), Label = label = theme.Outlined(theme.Text("0", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
            },
        };
    }

    /// <summary>A round side button with its icon and a caption under it.</summary>
    private static UiNode Entry(string name, string caption, string icon, Anchor anchor, Vector2 position, UiSprites sprites, out Button button,
        UiNode? badge = null)
    {
        var theme = UiTheme.Current;
        // The caption's centre lies at -176 / 2 - 14 = -102, which is 14 below the button's lower
        // edge.
        var node = new UiNode(name)
        {
            Anchor = anchor, Size = EntrySize, Position = position,
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children =
            {
                new UiNode("icon") { Size = (112, 112), Position = (0, 6), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) },
                new UiNode("captionTxt")
                {
                    Size = (230, 56), Position = (0, -EntrySize.Y / 2 - 14),
                    Label = theme.Outlined(theme.Text(caption, theme.Type.EntryCaption, theme.Palette.Raspberry), theme.Type.CaptionOutline),
                },
            },
        };
        // Added after the icon and caption, so the badge lies on top of them.
        if (badge is not null) node.Children.Add(badge);
        return node;
    }

    /// <summary>One of the two big calls to action; its scale is the pulse's, so hovering only warms it.</summary>
    private static UiNode BigButton(string name, string caption, string card, string icon, Vector2 position, UiSprites sprites, out Button button)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = Anchors.Bottom, Size = BigButtonSize, Position = position,
            Image = theme.PictureOr(sprites.Get(card), theme.Palette.Accent, takesTaps: true),
            Button = button = theme.HoverButton(grows: false),
            Children =
            {
                new UiNode("icon") { Size = (124, 124), Position = (0, 34), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) },
                new UiNode("captionTxt")
                {
                    Size = (360, 80), Position = (0, -62),
                    Label = theme.Outlined(theme.Text(caption, theme.Type.BigButtonCaption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                },
            },
        };
    }

    /// <summary>
    /// Called once, from Create. The handlers are added rather than replaced, so a second call
    /// would make each tap act twice.
    /// </summary>
    private void WireButtons()
    {
        Wire(leaderboardBtn, OnClickLeaderboardBtn);
        Wire(characterBtn, OnClickCharacterBtn);
        Wire(battleBtn, OnClickBattleBtn);
        Wire(avatarBtn, OnClickAvatarBtn);
        Wire(dailyBtn, OnClickDailyBonusBtn);
        Wire(changeAvatarBtn, OnClickChangeAvatarBtn);
        Wire(poseBtn, OnClickPoseBtn);
        Wire(characterAreaBtn, OnClickCharacterAreaBtn);
        // The background fills the screen behind the other controls, so a tap beside them closes
        // the pose tab.
        Wire(bgBtn, OnClosePoseTab);
        Wire(collectionBtn, OnClickCollectionBtn);
        Wire(furnitureBtn, OnClickFurnitureBtn);
    }

    private static void Wire(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    /// <summary>Fills the counters and starts the appearance, behind the curtain when one is running.</summary>
    public void Show()
    {
        // Everything that depends on saved data is refreshed here, while the curtain can still
        // cover it; the motion is left to Appear.
        var db = Db;
        if (keyTxt is not null) keyTxt.Text = Decimal(db?.GetFurnitureKeys() ?? 0);
        progressNoti?.SetActive(CanShowProgressNoti());
        // Has to come before the slides: a button still held by the guide must be back under this
        // screen for its anchored position to mean the right place.
        EndGuide();
        if (heartTxt is not null) heartTxt.Text = Decimal(db?.GetUserHeart() ?? 0);
        UpdateAvatar();
        moneyUI?.Show();
        if (poseTab is not null)
        {
            // A new visit starts with the tab shut and pose 1 marked, which is also the pose a tap
            // on the doll then replays.
            poseTab.GameObject.SetActive(false);
            poseTab.currentPoseId = 1;
        }
        // Appear is passed as a callback and may run later than this method; without a UIManager
        // it runs at once.
        if (UIManager.Instance is { } ui) ui.HideTransition(Appear);
        else Appear();
        collectionBtn?.GameObject.SetActive(true);
    }

    private void Appear()
    {
        // The curtain can call back after the screen has been destroyed.
        if (IsDestroyed) return;
        var ui = UIManager.Instance;
        if (ui is not null)
        {
            ui.SetHomeBG();
            ui.SetPlayerPosInHome();
        }
        // Runs before the screen is activated, so the pieces already wait off their edges when it
        // becomes visible and do not flash at their resting places.
        TransitionEffectUI();
        GameObject.SetActive(true);

        if (SoundManager.Instance is { } sound)
        {
            sound.StopSound(SoundManager.BATTLE_BGM);
            // Home music that is already playing carries on instead of starting over.
            if (!sound.CheckPlayingSound(SoundManager.BGM)) sound.PlayBGM();
        }

        var db = Db;
        if (db is null) return;
        // The daily bonus opens by itself only when the network is reachable, the tutorial is past
        // step 1 and it has not been shown for the current UTC time. Returning here keeps the
        // rating prompt from opening over it.
        if (Host.IsNetworkReachable && db.GetTutId() > TutCreated && !db.GetShowedDailyBosnus(Host.Clock.UtcNow))
        {
            db.CheckAndShowFirstDailyBonus();
            return;
        }
        // The prompt needs all of these: no rating recorded yet, enough completed processes, the
        // popup switched on in VM_Data, and a UIManager to open it.
        if (!db.GetRateViewStatus()
            && db.GetCountCompletedProcess() >= VM_Data.GetIntData(VM_Data.RatingLocation)
            && VM_Data.GetBoolData(VM_Data.RatingPopup)
            && ui is not null)
            ui.SpawnRateView();
    }

    /// <summary>
    /// Without a database the default avatar is loaded.
    /// </summary>
    public void UpdateAvatar() => UIManager.Instance?.LoadCharacterAvatar(avatarImg, Db?.GetAvatarId() ?? DataBaseManager.DEFAULT_AVATAR_ID, null);

    public void ShowMoney() => moneyUI?.Show();

    public void ChangingMoney(float time, int currentValue, int endValue) => moneyUI?.StartChangingMoney(time, currentValue, endValue);

    /// <summary>Whether some leaderboard milestone the hearts have reached is still locked.</summary>
    public bool CanShowProgressNoti() => Db?.HasLeaderboardRewardWaiting() ?? false;

    /// <summary>
    /// The guide's points are literals, not derived from CreateRest, so moving the button calls for
    /// new ones here. The same holds for the two guides below.
    /// </summary>
    public void StartGuidingAvatarBtn() => StartGuide(avatarBtn, new Vector2(115, 130), new Vector2(220, 235), 45, isShowDark: true);

    public void StartGuidingPKBtn() => StartGuide(battleBtn, new Vector2(-75, 130), new Vector2(-192, 248), 135, isShowDark: false);

    public void StartGuidingFurnitureBtn() => StartGuide(furnitureBtn, new Vector2(-292, 766), new Vector2(-243, 815), 45, isShowDark: true);

    private void StartGuide(Button? target, Vector2 start, Vector2 end, float angle, bool isShowDark)
    {
        // The first guide wins: while one is on screen a later request is ignored, until EndGuide
        // switches it off.
        if (guide is null || guide.GameObject.ActiveSelf) return;
        guide.StartGuiding(target?.GameObject, start, end, angle, GuideDuration, isShowDark);
    }

    /// <summary>
    /// Switches the guide off and puts the control it lifted back among the screen's own, so the control
    /// stays on screen once the guide is gone.
    /// </summary>
    private void EndGuide()
    {
        if (guide is null) return;
        // A child of the guide that carries a Button is taken to be a lifted control. The list is
        // copied first because moving a child changes the collection being read.
        foreach (var lifted in guide.GameObject.Children.Where(c => c.GetComponent<Button>() is not null).ToList())
            UiReparent.KeepWorldPosition(lifted, GameObject);
        guide.GameObject.SetActive(false);
    }

    /// <summary>Every piece waits off its edge, then slides to its place; the big buttons then start to pulse.</summary>
    public void TransitionEffectUI()
    {
        // The old pulse would otherwise go on scaling the big buttons while they slide in.
        StopRoutine(_pulse);
        if (avatarRect is { } avatar) Slide(avatar, new Vector2(AvatarHiddenX, avatarPos.Y), avatarPos);
        if (heartRect is { } heart) Slide(heart, new Vector2(heartPos.X, CounterHiddenY), heartPos);
        if (moneyUI?.GameObject.RectTransform is { } money) Slide(money, new Vector2(moneyPos.X, CounterHiddenY), moneyPos);
        if (keyRect is { } key) Slide(key, new Vector2(keyPos.X, CounterHiddenY), keyPos);

        // Listed from top to bottom to match ColumnY, since the loop uses one index for all three
        // arrays. Another row needs an entry in each of them.
        Button?[] left = [poseBtn, dailyBtn, leaderboardBtn];
        Button?[] right = [furnitureBtn, collectionBtn, characterBtn];
        for (var i = 0; i < ColumnY.Length; i++)
        {
            if (Rect(left[i]) is { } l) Slide(l, new Vector2(ColumnHiddenX, ColumnY[i]), new Vector2(ColumnX, ColumnY[i]));
            var r = Rect(right[i]);
            if (r is null) continue;
            // The right column is anchored to the right edge, so the x values change sign: it
            // waits at 100, outside the edge, and rests at -112.
            var tween = Slide(r, new Vector2(-ColumnHiddenX, ColumnY[i]), new Vector2(-ColumnX, ColumnY[i]));
            // The guide waits for this button's slide to end, so that it lifts a button already in
            // its place.
            if (ReferenceEquals(right[i], furnitureBtn))
                tween.OnComplete(() =>
                {
                    if (Db?.GetGuideFurniture() == GuideFurnitureOffered) StartGuidingFurnitureBtn();
                });
        }

        if (Rect(battleBtn) is { } battle)
        {
            // A pulse stopped midway can leave the button enlarged, for example at 1.1, so its
            // size is restored before the slide.
            battle.LocalScale = Vector2.One;
            Slide(battle, BattleHidden, BattleRest).OnComplete(() =>
            {
                if (Db?.GetTutId() == TutCreated) StartGuidingPKBtn();
            });
        }
        if (Rect(avatarBtn) is { } create)
        {
            create.LocalScale = Vector2.One;
            // This guide needs step 0 and the battle guide step 1, so one appearance does not ask
            // for both.
            Slide(create, CreateHidden, CreateRest).OnComplete(() =>
            {
                if (Db?.GetTutId() == TutNew) StartGuidingAvatarBtn();
            });
        }

        // The delay runs on UIManager, so there is no pulse without one, and the call can arrive
        // when home has already been left.
        UIManager.Instance?.StartDelayAction(PulseDelay, StartPulse);
    }

    private static RectTransform? Rect(Button? button) => button?.GameObject.RectTransform;

    private Tweener<Vector2> Slide(RectTransform rect, Vector2 from, Vector2 to)
    {
        // A slide left over from an earlier appearance would keep moving the piece against the new
        // one.
        Host.Tweens.KillTarget(rect);
        rect.AnchoredPosition = from;
        // OutBack overshoots the target slightly and then settles on it.
        return rect.AnchorMoveTo(to, SlideTime).SetEase(Ease.OutBack);
    }

    private void StartPulse()
    {
        // Covers a delayed call that arrives after the player has left home.
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        // Two appearances within 0.76 s queue two calls, so the later one replaces the pulse of
        // the earlier.
        StopRoutine(_pulse);
        _pulse = StartRoutine(ScaleBattleAndAvatar());
    }

    /// <summary>The battle and create buttons pulse in turn, battle first, for as long as the screen is up.</summary>
    /// The routine moves the scale itself, frame by frame, so pulsing for a whole session allocates nothing.
    public IEnumerator<object?> ScaleBattleAndAvatar()
    {
        var battleTurn = true;
        while (true)
        {
            var t = (battleTurn ? battleBtn : avatarBtn)?.Transform;
            // Starts from the button's present scale, so the swell begins without a jump.
            var from = t?.LocalScale.X ?? 1f;
            // Each turn runs until 1.6 s have passed, less a small tolerance, because summed float
            // steps can end just short of it and would cost an extra frame. The test comes after
            // the yield, so the endless outer loop gives up control at least once per turn.
            var elapsed = 0f;
            do
            {
                var dt = Host.Time.DeltaTime;
                elapsed += dt;
                // A missing or destroyed button still uses up its turn, so the other one keeps its
                // rhythm.
                if (t is not null && !t.GameObject.IsDestroyed)
                {
                    // At 0.25 s the swell is at progress 0.5; at 0.675 s the shrink is at 0.175 /
                    // 0.35 = 0.5. The last branch is true just for the frame that crosses 0.85 s:
                    // it sets the scale to exactly 1, and the resting frames after it write
                    // nothing.
                    if (elapsed < PulseUpTime) t.LocalScale = new Vector2(Pulse(from, PulseScale, elapsed / PulseUpTime));
                    else if (elapsed < PulseUpTime + PulseDownTime) t.LocalScale = new Vector2(Pulse(PulseScale, 1f, (elapsed - PulseUpTime) / PulseDownTime));
                    else if (elapsed - dt < PulseUpTime + PulseDownTime) t.LocalScale = Vector2.One;
                }
                yield return null;
            }
            while (elapsed < PulseWait - 1e-4f);
            battleTurn = !battleTurn;
        }
    }

    /// <summary>
    /// Interpolates along the tween system's default ease, read on each call. Where the curve
    /// returns 0.5, going from 1 to 1.2 gives 1.1.
    /// </summary>
    private float Pulse(float from, float to, float progress) =>
        from + (to - from) * EaseCurves.Evaluate(Host.Tweens.DefaultEase, Math.Clamp(progress, 0f, 1f));

    public void OnClosePoseTab()
    {
        if (poseTab is { IsOpen: true } tab) tab.ScaleDown();
    }

    public void OnClickPoseBtn()
    {
        if (poseTab is not { } tab) return;
        // The same button opens and closes the tab, so OnClosePoseTab is not called first here,
        // unlike in the other button handlers.
        if (tab.IsOpen) tab.ScaleDown();
        else tab.ScaleUp();
    }

    public void OnClickLeaderboardBtn()
    {
        OnClosePoseTab();
        UIManager.Instance?.SpawnLeaderBoardPopup();
    }

    public void OnClickCharacterBtn()
    {
        OnClosePoseTab();
        if (UIManager.Instance is not { } ui) return;
        // Stored before the archives screen is spawned; 0 when there is no database.
        ui.lastLeaderboardUserIndex = Db?.GetLeaderboardUserIndex() ?? 0;
        GoTo(ui.SpawnArchivesScreen);
    }

    public void OnClickBattleBtn()
    {
        OnClosePoseTab();
        // Moves on only from step 1, so later taps leave the tutorial alone. Reaching step 2 stops
        // the battle guide from returning and lets the daily bonus open by itself.
        if (Db is { } db && db.GetTutId() == TutCreated) db.SetTutId(TutBattled);
        if (UIManager.Instance is not { } ui) return;
        GoTo(() =>
        {
            ui.SpawnRandomThemeScreen();
            // ResetItem is passed as the covered action, so the doll is reset behind the curtain
            // and not in view.
            ui.SendEventStartCreateDollToFireBase();
        }, ui.ResetItem);
    }

    public void OnClickAvatarBtn()
    {
        OnClosePoseTab();
        if (UIManager.Instance is not { } ui) return;
        // Set before the transition, so the game screen is spawned with these values and not with
        // a theme left from earlier.
        ui.selectedThemeId = 0;
        ui.themeId = -1;
        // Only step 0 advances, which ends the create guide and makes the battle guide due on the
        // next visit.
        if (Db is { } db && db.GetTutId() == TutNew) db.SetTutId(TutCreated);
        GoTo(() =>
        {
            // Releasing comes before SpawnGameScreen, so it does not concern the screen about to
            // be created.
            AddressablesManager.Instance?.ReleaseAllScreen();
            ui.SetDefaultDropGift();
            ui.SpawnGameScreen(-1);
            ui.SendEventStartCreateDollToFireBase();
        }, ui.ResetItem);
    }

    public void OnClickDailyBonusBtn()
    {
        OnClosePoseTab();
        UIManager.Instance?.SpawnDailyBonusPopup();
    }

    public void OnClickChangeAvatarBtn()
    {
        OnClosePoseTab();
        UIManager.Instance?.SpawnAvatarsPopup();
    }

    /// <summary>A tap on the doll replays the marked pose and, with sound on, says something new.</summary>
    public void OnClickCharacterAreaBtn()
    {
        OnClosePoseTab();
        var ui = UIManager.Instance;
        ui?.ChangeAnimation(poseTab?.currentPoseId ?? 1, backToIdle: true, isLoop: false);
        // Comparing with true makes a missing database count as sound off.
        if (Db?.GetSoundStatus() != true || SoundManager.Instance is not { } sound) return;
        // Cuts off the previous line, so quick taps do not pile voices on top of each other.
        sound.StopSound(currentVoicce);
        // The bound is VoiceLines + 1 so that the last line can be drawn too, the range's upper
        // end being left out.
        currentVoicce = SoundNames.Voice(Host.Random.Range(1, VoiceLines + 1));
        sound.PlaySound(currentVoicce, isLoop: false, clipVolume: 1, delayTime: -1);
    }

    public void OnClickCollectionBtn()
    {
        OnClosePoseTab();
        if (UIManager.Instance is { } ui) GoTo(ui.SpawnCollectionScreen);
    }

    public void OnClickFurnitureBtn()
    {
        OnClosePoseTab();
        if (UIManager.Instance is not { } ui) return;
        GoTo(ui.SpawnFurnitureScreen);
        // The step is marked as followed only if a guide was showing when the button was tapped.
        // Otherwise it stays offered, and the guide appears on a later visit.
        if (guide is { } g && g.GameObject.ActiveSelf && Db is { } db && db.GetGuideFurniture() == GuideFurnitureOffered)
            db.SetGuideFurniture(GuideFurnitureFollowed);
    }

    /// <summary>Leaves home through the curtain: <paramref name="spawn"/> now, and once covered the snow goes, <paramref name="covered"/> runs and the screen hides.</summary>
    private void GoTo(Action spawn, Action? covered = null)
    {
        if (UIManager.Instance is not { } ui) return;
        // Home stays active until the curtain covers it, so the player does not see it vanish.
        ui.ShowTransition(spawn, () =>
        {
            ui.HideSnow();
            covered?.Invoke();
            // The screen can be destroyed before the curtain closes, so it is checked before being
            // hidden.
            if (!IsDestroyed && GameObject.Alive(GameObject)) GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }

    public void Hide() => GameObject.SetActive(false);

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
