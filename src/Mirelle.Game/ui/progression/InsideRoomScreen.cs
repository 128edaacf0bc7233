/*
 * Runs the controls laid over a furniture room, from arrival through decorating to leaving. Show
 * puts the bars at their hidden positions, slides them in and refreshes the counters. The decorate
 * button opens InsideRoomPopup, which sets chooseItemId and chooseId here and calls
 * ShowChooseItems; that swaps the bars for the choose panel. OnChooseItem then switches the style,
 * and OnClickConfirmBtn saves it and brings the bars back. chooseItemId counts pieces from 1,
 * whereas the room's SetItemData is passed an index from 0. A clear cover that takes taps is
 * active while the panel slides.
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

/// <summary>
/// The controls over a furniture room: the counters, the buttons to decorate, to earn keys in a battle and
/// to go home, and the panel where the player picks one of two styles for the next piece and confirms it.
/// </summary>
public sealed class InsideRoomScreen : Component
{
    public const string AllItemsUnlockedText = "All items are unlocked!";
    public const float NotificationTime = 0.75f;
    public const float ScreenTransitionTime = 0.75f;
    public const float BarTime = 0.5f;
    /// <summary>
    /// Upper bound for the styles OnChooseItem accepts. It has to agree with the two
    /// InsideChooseItem objects made in Create, since UpdateChooseData numbers the styles by their
    /// place in that array.
    /// </summary>
    public const int VariantCount = 2;
    /// <summary>
    /// Completing a room raises the unlocked id only while the current room is below this, so the
    /// id written there from current + 1 is at most 3.
    /// </summary>
    public const int LastRoomId = 3;
    /// <summary>
    /// Show reacts to the first value by opening the offer itself and then stores the second, so
    /// the automatic opening happens once.
    /// </summary>
    public const int GuideStepEntersRoom = 3, GuideStepDone = 4;

    /// <summary>The doll's reactions to a new piece: animations 1 to 3.</summary>
    public const int FirstReaction = 1, LastReaction = 3;

    /// <summary>
    /// Each pair is measured from the anchor its node gets in Create. For the counters, anchored at
    /// the top, y = -100 hangs below the screen's upper edge and y = 65 lies above it.
    /// </summary>
    public static readonly Vector2 HeartShown = new(-125, -100), HeartHidden = new(-125, 65);
    public static readonly Vector2 MoneyShown = new(180, -100), MoneyHidden = new(180, 65);
    public static readonly Vector2 KeyShown = new(435, -100), KeyHidden = new(435, 65);
    public static readonly Vector2 BuyShown = new(-235, 290), BuyHidden = new(-787, -117);
    public static readonly Vector2 EarnShown = new(235, 290), EarnHidden = new(787, -117);
    public static readonly Vector2 BackShown = new(91, -115), BackHidden = new(-130, 250);
    /// <summary>
    /// The panel is 400 high with its pivot at the bottom, so at y = -400 its top edge just meets
    /// the bottom of the screen.
    /// </summary>
    public static readonly Vector2 ChooseShown = new(0, 110), ChooseHidden = new(0, -400);

    private static readonly Vector2 ButtonSize = new(420, 170);
    private static readonly Vector2 ChooseSize = new(1040, 400);

    public TextLabel? heartTxt, keyTxt;
    public MoneyUIController? moneyUI;
    public RectTransform? heartRect, keyRect;
    public Button? backBtn, buyBtn, earnBtn, confirmBtn;
    public RectTransform? chooseRect;
    public InsideChooseItem[] items = [];
    public GameObject? cover;
    /// <summary>
    /// Number of the piece on offer, counted from 1. InsideRoomPopup writes it before the panel
    /// opens, and confirming saves the style under it.
    /// </summary>
    public int chooseItemId;
    public int chooseId = 1;
    /// <summary>
    /// Name of the voice started last, kept so that the next confirmation can stop it before
    /// playing another.
    /// </summary>
    public string currentVoicce = "";

    private static DataBaseManager? Db => DataBaseManager.Instance;

    /// <summary>
    /// Null unless both the room component and its object are still alive, so callers go through a
    /// null check and skip the room's visuals when it has gone.
    /// </summary>
    private InsideRoom? Room => UIManager.Instance?.insideRoom is { IsDestroyed: false } room && GameObject.Alive(room.GameObject) ? room : null;

    /// <summary>The room on show, or the room entered last when the room itself is not there.</summary>
    private int RoomId => Room?.id ?? Db?.GetCurrentFurnitureRoomId() ?? DataBaseManager.FIRST_ROOM_ID;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new InsideRoomScreen();
        // The two choices are made ahead of the tree because their nodes take them as arguments,
        // and each holds the screen to report to.
        InsideChooseItem first = new() { screen = screen }, second = new() { screen = screen };
        screen.items = [first, second];
        // The screen lets drags through to the room under it; only its controls take taps.
        var root = new UiNode("InsideRoomScreen")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                RoomWidgets.Counter("heartRect", Anchors.Top, HeartShown, SpriteNames.Heart, sprites, out var heartLabel, go => screen.heartRect = go.RectTransform),
                RoomWidgets.Counter("moneyUI", Anchors.Top, MoneyShown, SpriteNames.Coin, sprites, out var moneyLabel).Add(screen.moneyUI = new MoneyUIController()),
                RoomWidgets.Counter("keyRect", Anchors.Top, KeyShown, SpriteNames.Key, sprites, out var keyLabel, go => screen.keyRect = go.RectTransform),
                new UiNode("backBtn")
                {
                    Anchor = Anchors.TopLeft, Size = (150, 150), Position = BackShown,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPink), theme.Palette.Accent, preserveAspect: true, takesTaps: true),
                    Button = screen.backBtn = theme.HoverButton(),
                    Children = { new UiNode("icon") { Size = (96, 96), Image = theme.Picture(sprites.Get(SpriteNames.IconBack), preserveAspect: true) } },
                }.Add<EscapeTarget>(),
                RoomWidgets.PillButton("buyBtn", "DECORATE", SpriteNames.ButtonGreen, SpriteNames.Key, Anchors.Bottom, ButtonSize, BuyShown, sprites, out screen.buyBtn),
                RoomWidgets.PillButton("earnBtn", "EARN KEYS", SpriteNames.ButtonPink, SpriteNames.IconBattle, Anchors.Bottom, ButtonSize, EarnShown, sprites, out screen.earnBtn),
                new UiNode("cover") { Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(Color.Clear, takesTaps: true), Out = go => screen.cover = go },
                new UiNode("chooseRect")
                {
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = ChooseSize, Position = ChooseHidden, Active = false,
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.Panel), theme.Palette.Card, theme.Radius.Large, takesTaps: true),
                    Out = go => screen.chooseRect = go.RectTransform,
                    Children =
                    {
                        // Over the OK button: above the choices it ran into their frames.
                        new UiNode("titleTxt") { Size = (320, 60), Position = (335, 85), Label = theme.Text("Pick a style", theme.Type.Detail, theme.Palette.Body) },
                        InsideChooseItem.Node("choice1", new Vector2(-330, -22), sprites, first),
                        InsideChooseItem.Node("choice2", new Vector2(-10, -22), sprites, second),
                        RoomWidgets.PillButton("confirmBtn", "OK", SpriteNames.ButtonGreen, SpriteNames.IconTick, Anchors.Centre, new Vector2(300, 150), new Vector2(335, -22), sprites, out screen.confirmBtn),
                    },
                },
            },
        }.Add(screen).Build(parent);
        // The counter labels leave the tree expression as locals, so they are handed over here;
        // Show and UpdateKeys write through these fields.
        screen.heartTxt = heartLabel;
        screen.keyTxt = keyLabel;
        screen.moneyUI.moneyTxt = moneyLabel;
        screen.backBtn.OnClick.AddListener(screen.OnClickBackBtn);
        screen.buyBtn.OnClick.AddListener(screen.OnClickBuyBtn);
        screen.earnBtn.OnClick.AddListener(screen.OnClickEarnBtn);
        screen.confirmBtn.OnClick.AddListener(screen.OnClickConfirmBtn);
        return root;
    }

    /// <summary>
    /// Pairs each existing bar with its two resting places and skips those not built. Show,
    /// ShowBars and HideBars all loop over this, so a bar added here takes part in the three of
    /// them.
    /// </summary>
    private IEnumerable<(RectTransform rect, Vector2 hidden, Vector2 shown)> Bars()
    {
        if (heartRect is { } heart) yield return (heart, HeartHidden, HeartShown);
        if (moneyUI?.GameObject.RectTransform is { } money) yield return (money, MoneyHidden, MoneyShown);
        if (keyRect is { } key) yield return (key, KeyHidden, KeyShown);
        if (buyBtn?.GameObject.RectTransform is { } buy) yield return (buy, BuyHidden, BuyShown);
        if (earnBtn?.GameObject.RectTransform is { } earn) yield return (earn, EarnHidden, EarnShown);
        if (backBtn?.GameObject.RectTransform is { } back) yield return (back, BackHidden, BackShown);
    }

    public void Show()
    {
        var ui = UIManager.Instance;
        ui?.SetPlayerPosInFurniture();
        cover?.SetActive(false);
        foreach (var (rect, hidden, _) in Bars())
        {
            // A tween left from an earlier visit would go on overwriting the position set on the
            // next line.
            Host.Tweens.KillTarget(rect);
            rect.AnchoredPosition = hidden;
        }
        if (chooseRect is { } choose)
        {
            Host.Tweens.KillTarget(choose);
            choose.AnchoredPosition = ChooseHidden;
            // The panel is closed as well as moved, in case the last visit ended while it was
            // open.
            choose.GameObject.SetActive(false);
        }
        ShowBars();
        moneyUI?.Show();
        if (heartTxt is not null) heartTxt.Text = RoomWidgets.Decimal(Db?.GetUserHeart() ?? 0);
        UpdateKeys();
        chooseId = 1;
        GameObject.SetActive(true);
        ui?.HideFade(null);
        // In this guide step the player is taken straight to the offer, as if DECORATE had been
        // tapped. The step moves on whatever that call led to, so it is not repeated on the next
        // visit.
        if (Db is { } db && db.GetGuideFurniture() == GuideStepEntersRoom)
        {
            OnClickBuyBtn();
            db.SetGuideFurniture(GuideStepDone);
        }
    }

    private void ShowBars()
    {
        foreach (var (rect, _, shown) in Bars())
        {
            // Without this, a hide still under way would pull the bar against the new move.
            Host.Tweens.KillTarget(rect);
            rect.AnchorMoveTo(shown, BarTime);
        }
    }

    private void HideBars()
    {
        foreach (var (rect, hidden, _) in Bars())
        {
            Host.Tweens.KillTarget(rect);
            rect.AnchorMoveTo(hidden, BarTime);
        }
    }

    public void UpdateKeys()
    {
        // Read from the database each time and not counted locally; without a database the counter
        // shows 0.
        if (keyTxt is not null) keyTxt.Text = RoomWidgets.Decimal(Db?.GetFurnitureKeys() ?? 0);
    }

    /// <summary>Offers the next piece of the room, or says the room is complete.</summary>
    public void OnClickBuyBtn()
    {
        if (Db is not { } db || UIManager.Instance is not { } ui) return;
        var id = RoomId;
        // RoomId can come from the saved id when no room is on show, so it is checked before it
        // indexes furnitureItems.
        if (id < 1 || id > db.furnitureItems.Length) return;
        // With 9 of 10 pieces placed the popup opens; with 10 of 10 only the notification appears.
        if (InsideRoomPopup.Unlocked(db, id) < db.furnitureItems[id - 1]) ui.SpawnInsideRoomPopup(id);
        else ui.ShowNotification(AllItemsUnlockedText, NotificationTime);
    }

    /// <summary>The choose panel rises with both styles of piece <see cref="chooseItemId"/>; the room scrolls to it and shows the selected one.</summary>
    public void ShowChooseItems()
    {
        // Taps are held off until the panel has arrived; its completion callback lifts the cover
        // again.
        cover?.SetActive(true);
        HideBars();
        UpdateChooseData();
        if (Room is { } room)
        {
            room.MoveContentFollowItem(chooseItemId);
            // Piece 5 is index 4 for the room. This is a preview: nothing is saved until the
            // player confirms.
            room.SetItemData(chooseItemId - 1, chooseId);
        }
        if (chooseRect is not { } choose)
        {
            // With no panel there is no tween to complete, so the cover must come off here or it
            // would go on taking taps.
            cover?.SetActive(false);
            return;
        }
        Host.Tweens.KillTarget(choose);
        choose.GameObject.SetActive(true);
        choose.AnchorMoveTo(ChooseShown, BarTime).OnComplete(() => cover?.SetActive(false));
    }

    public void UpdateChooseData()
    {
        // Tile 0 gets style 1 and tile 1 gets style 2. It runs again after each change of
        // chooseId, so the tiles are rebound under the new selection.
        for (var k = 0; k < items.Length; k++) items[k].SetData(RoomId, chooseItemId, k + 1);
    }

    /// <summary>A tap on the style not yet selected selects it and shows it in the room.</summary>
    public void OnChooseItem(int variant)
    {
        // Ignores a tap on the style already selected and any number outside 1 to VariantCount.
        if (variant == chooseId || variant < 1 || variant > VariantCount) return;
        chooseId = variant;
        UpdateChooseData();
        Room?.SetItemData(chooseItemId - 1, chooseId);
    }

    /// <summary>Spends the key, keeps the chosen style, lets the doll react and opens the next room once this one is complete.</summary>
    public void OnClickConfirmBtn()
    {
        if (Db is not { } db) return;
        // Read once, so that the count, the style and the completion test below all refer to the
        // same room.
        var roomId = RoomId;
        cover?.SetActive(true);
        // Expects at least one key: InsideRoomPopup tests the balance before it opens the panel.
        db.SetFurnitureKeys(db.GetFurnitureKeys() - 1);
        // The count including this piece. It is kept for the completion test at the end.
        var placed = db.GetAmountItemsFurnitureRoom(roomId) + 1;
        db.SetAmountItemsFurnitureRoom(roomId, placed);
        db.SetChoosedFurnitureItemId(roomId, chooseItemId, chooseId);
        UpdateKeys();

        if (chooseRect is { } choose)
        {
            Host.Tweens.KillTarget(choose);
            // The panel stays active until it has slid out; switching it off at once would make it
            // vanish instead of move.
            choose.AnchorMoveTo(ChooseHidden, BarTime).OnComplete(() =>
            {
                choose.GameObject.SetActive(false);
                cover?.SetActive(false);
            });
        }
        else
        {
            cover?.SetActive(false);
        }
        ShowBars();

        var ui = UIManager.Instance;
        // The bounds passed are 1 and 4, the upper one being exclusive, so that reactions 1, 2 and
        // 3 can all come up.
        ui?.ChangeAnimation(Host.Random.Range(FirstReaction, LastReaction + 1), true, false);
        if (db.GetSoundStatus() && SoundManager.Instance is { } sound)
        {
            // Stops the previous voice first so that two quick confirmations do not talk over each
            // other.
            sound.StopSound(currentVoicce);
            currentVoicce = SoundNames.Voice(Host.Random.Range(1, SoundNames.VoiceCount + 1));
            sound.PlaySound(currentVoicce, isLoop: false, clipVolume: 1, delayTime: -1);
        }
        Room?.ShowUnlockEffect(chooseItemId);

        // When the last piece goes in, the room after the saved current one opens. Math.Max keeps
        // progress from going back: finishing room 1 with room 3 already open compares 3 with 2
        // and stores 3.
        var current = db.GetCurrentFurnitureRoomId();
        if (roomId >= 1 && roomId <= db.furnitureItems.Length && placed >= db.furnitureItems[roomId - 1] && current < LastRoomId)
            db.SetUnlockedFurnitureRoomId(Math.Max(db.GetUnlockedFurnitureRoomId(), current + 1));
    }

    /// <summary>Straight into a battle to win keys.</summary>
    public void OnClickEarnBtn()
    {
        // Switches screens at once, without the curtain that OnClickBackBtn uses.
        if (UIManager.Instance is not { } ui) return;
        AddressablesManager.Instance?.ReleaseAllFurnitureRoom();
        ui.HidePlayer();
        ui.SetHomeBG();
        ui.SpawnRandomThemeScreen();
        ui.SendEventStartCreateDollToFireBase();
    }

    /// <summary>Home behind the curtain, with an interstitial on the way; the room is released once covered.</summary>
    public void OnClickBackBtn()
    {
        if (UIManager.Instance is not { } ui) return;
        ui.ShowTransition(() =>
        {
            ui.SpawnHomeScreen();
            // A failing ad is logged and dropped, so the exception does not escape into the
            // transition and the way home still completes.
            try { ui.ShowInterAds(); }
            catch (Exception e) { Log.Warning($"interstitial on leaving the room failed: {e.Message}"); }
        }, () =>
        {
            AddressablesManager.Instance?.ReleaseAllFurnitureRoom();
            ui.ShuffleItemAtHome();
            // The transition takes time, and the screen may have been destroyed meanwhile, so it
            // is checked before being hidden.
            if (!IsDestroyed && GameObject.Alive(GameObject)) GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }
}
