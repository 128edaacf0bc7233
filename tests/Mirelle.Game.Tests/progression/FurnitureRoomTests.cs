/*
 * Seeds saved preferences, starts a headless game on them, taps its buttons and compares both the
 * visible objects and the stored values with what is expected. Player prepares the save, EnterRoom
 * opens a room on it and OpenDialog needs the screen EnterRoom returned, so tests call them in
 * that order. Openings, glides and slides take game time, so Seconds or Frames runs before their
 * results are read, while effects due at once are checked straight after the tap. Piece ids in the
 * save count from 1, but the room's slot array counts from 0, so piece 4 is items[3]. Each test
 * creates and disposes its own game.
 */
namespace Mirelle.Game.Tests.progression;

using System.Numerics;
using CoreUI;
using Mirelle.Assets;
using DataCore;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.dressup;
using VelmoraSDK;

/// <summary>
/// The furniture rooms played headless through their buttons: keys spent only on confirming and saved at
/// once, the slots and dirt a saved room shows, the order rooms open in, the room list's rows and the guide.
/// </summary>
public sealed class FurnitureRoomTests
{
    /// <summary>
    /// Seconds of game time given to a screen, dialog or panel to finish opening or closing. The
    /// helpers assert right after this wait, so an opening animation that outlasts it makes them
    /// fail.
    /// </summary>
    private const float Settle = 1f;

    /// <summary>
    /// Null, destroyed and inactive through a parent all count as not shown. A negative check
    /// therefore also passes for an object that does not exist.
    /// </summary>
    private static bool Shown(GameObject? go) => go is not null && GameObject.Alive(go) && go.ActiveInHierarchy;
    /// <summary>
    /// IsDestroyed is tested before the component's GameObject is touched; the rest is left to the
    /// overload above.
    /// </summary>
    private static bool Shown(Component? c) => c is not null && !c.IsDestroyed && Shown(c.GameObject);

    /// <summary>A returning player past the tutorial and today's bonus, with the given furniture state.</summary>
    private static HomeGame Player(int keys, int room = 1, int unlocked = 1, int guide = 0, params (int Room, int Item, int Variant)[] placed) =>
        new(before: prefs =>
        {
            prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            // The key is built from HomeGame.Today with the game's own date formatter, so the flag
            // falls on the day the test game uses whatever the machine's clock says.
            prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
            prefs.SetInt(VM_Data.RatingPopup, 0);
            prefs.SetInt(CONFIG.FURNITURE_KEYS, keys);
            prefs.SetInt(CONFIG.CURRENT_FURNITURE_ROOM_ID, room);
            prefs.SetInt(CONFIG.UNLOCKED_FURNITURE_ROOM_ID, unlocked);
            prefs.SetInt(CONFIG.GUIDE_FURNITURE, guide);
            // The save holds a count per room and a style per piece, and both are written here
            // from the same list. For (1, 1, 2) and (1, 4, 1) that gives room 1 a count of 2,
            // style 2 under the suffix 1_1 and style 1 under 1_4.
            foreach (var group in placed.GroupBy(p => p.Room))
            {
                // The count is the number of entries, whether or not their styles exist, so a test
                // can save a count higher than the number of valid pieces.
                prefs.SetInt(CONFIG.ITEMS_FURNITURE_ROOM + group.Key, group.Count());
                foreach (var p in group) prefs.SetInt(CONFIG.CHOOSED_FURNITURE_ITEM_ID + p.Room + "_" + p.Item, p.Variant);
            }
        });

    /// <summary>
    /// Pieces 1 to count, with styles alternating through 1 + i % 2: piece 1 gets style 2, piece 2
    /// style 1, piece 3 style 2. Both styles thus occur in a filled room.
    /// </summary>
    private static (int, int, int)[] FirstItems(int room, int count) =>
        Enumerable.Range(1, count).Select(i => (room, i, 1 + i % 2)).ToArray();

    /// <summary>
    /// Opens the room directly, without passing through the room list. The screen with the buttons
    /// and the room with the furniture are separate objects, so both are checked; the screen is
    /// returned and the room is read from game.Ui.insideRoom.
    /// </summary>
    private static InsideRoomScreen EnterRoom(HomeGame game, int id)
    {
        game.Ui.SpawnInsideRoomScreen(id);
        game.Seconds(Settle);
        Assert.True(Shown(game.Ui.insideRoomScr), "the room screen did not open");
        Assert.True(Shown(game.Ui.insideRoom), "the room did not open");
        return game.Ui.insideRoomScr!;
    }

    /// <summary>
    /// Needs a room with a piece still to place. In a complete room the buy button shows a notice
    /// and no dialog, so the test for that case taps the button itself.
    /// </summary>
    private static InsideRoomPopup OpenDialog(HomeGame game, InsideRoomScreen screen)
    {
        game.Tap(screen.buyBtn!);
        game.Seconds(Settle);
        Assert.True(Shown(game.Ui.insideRoomPop), "the unlock dialog did not open");
        return game.Ui.insideRoomPop!;
    }

    /// <summary>
    /// Follows one purchase through its two stages. Tapping unlock leaves 2 keys and no saved
    /// style, and only confirming brings the keys to 1 and stores style 2. The checks between the
    /// two taps are what would catch a key spent too early.
    /// </summary>
    [Fact]
    public void DecoratingSpendsOneKeyOnConfirmAndSavesTheChosenStyle()
    {
        using var game = Player(keys: 2);
        var screen = EnterRoom(game, 1);
        var room = game.Ui.insideRoom!;
        Assert.All(room.items, slot => Assert.False(Shown(slot)));
        Assert.True(Shown(room.dirtyFloor));

        var dialog = OpenDialog(game, screen);
        Assert.Equal("0/12", dialog.progressTxt!.Text);
        Assert.Equal(room.GetItemName(0), dialog.nameTxt!.Text);
        game.Tap(dialog.unlockBtn!);
        game.Seconds(Settle);

        // The panel is up with style 1 previewed; nothing is spent or saved yet.
        Assert.True(Shown(screen.chooseRect!.GameObject));
        // chooseItemId is the piece being decorated, while chooseId, checked further down, is the
        // style picked for it. In the same way screen.items are the style buttons and room.items
        // the furniture slots.
        Assert.Equal(1, screen.chooseItemId);
        Assert.True(Shown(screen.items[0].border));
        Assert.False(Shown(screen.items[1].border));
        Assert.True(Shown(room.items[0]));
        // The preview alone already hides the dirt under the piece, before anything is saved.
        Assert.False(Shown(room.dirtyFloor));
        Assert.Equal(2, game.Db.GetFurnitureKeys());
        // A style of 0 is what an unplaced piece reads as.
        Assert.Equal(0, game.Db.GetChoosedFurnitureItemId(1, 1));

        // No time passes in the test between this tap and the checks, so the selection and its
        // border have to switch at once.
        game.Tap(screen.items[1].myBtn!);
        Assert.Equal(2, screen.chooseId);
        Assert.True(Shown(screen.items[1].border));
        Assert.False(Shown(screen.items[0].border));

        game.Tap(screen.confirmBtn!);
        game.Seconds(Settle);
        Assert.Equal(1, game.Db.GetFurnitureKeys());
        // Reads the stored preference itself beside the database's answer, so a value changed only
        // in memory would fail. The default of -1 tells a missing key from a saved number.
        Assert.Equal(1, game.Prefs.GetInt(CONFIG.FURNITURE_KEYS, -1));
        Assert.Equal(1, game.Db.GetAmountItemsFurnitureRoom(1));
        Assert.Equal(2, game.Db.GetChoosedFurnitureItemId(1, 1));
        Assert.Equal("1", screen.keyTxt!.Text);
        Assert.False(Shown(screen.chooseRect.GameObject));
        // With the panel down, the buy button has to be back at its resting place, or the next
        // piece could not be bought.
        Assert.Equal(InsideRoomScreen.BuyShown, screen.buyBtn!.GameObject.RectTransform!.AnchoredPosition);

        // The next dialog offers the second piece.
        dialog = OpenDialog(game, screen);
        Assert.Equal("1/12", dialog.progressTxt!.Text);
        Assert.Equal(room.GetItemName(1), dialog.nameTxt!.Text);
    }

    /// <summary>
    /// The refusal must leave the dialog open and must not start the preview: the panel stays
    /// hidden, slot 0 stays empty and the key count stays 0 instead of going negative.
    /// </summary>
    [Fact]
    public void WithoutAKeyTheDialogSaysSoAndThePanelStaysDown()
    {
        using var game = Player(keys: 0);
        var screen = EnterRoom(game, 1);
        var dialog = OpenDialog(game, screen);
        game.Tap(dialog.unlockBtn!);
        game.Seconds(0.4f);

        Assert.Equal(InsideRoomPopup.NotEnoughKeyText, game.Ui.notiTxt!.Text);
        // Pins the wording itself, since the comparison with the constant above would pass
        // whatever text the constant held.
        Assert.Equal("Not Enough Key", InsideRoomPopup.NotEnoughKeyText);
        Assert.True(Shown(game.Ui.insideRoomPop));
        Assert.False(Shown(screen.chooseRect!.GameObject));
        Assert.False(Shown(game.Ui.insideRoom!.items[0]));
        Assert.Equal(0, game.Db.GetFurnitureKeys());
    }

    /// <summary>
    /// Three keys are in hand, so the refusal can only come from the room being full, and the keys
    /// must still be there afterwards.
    /// </summary>
    [Fact]
    public void ACompleteRoomsBuyButtonSaysEverythingIsUnlocked()
    {
        using var game = Player(keys: 3, placed: FirstItems(1, 12));
        var screen = EnterRoom(game, 1);
        game.Tap(screen.buyBtn!);
        game.Seconds(0.4f);

        Assert.Equal("All items are unlocked!", game.Ui.notiTxt!.Text);
        Assert.False(Shown(game.Ui.insideRoomPop));
        Assert.Equal(3, game.Db.GetFurnitureKeys());
    }

    /// <summary>
    /// Columns are the reason, the room being finished, the highest room open before and the
    /// highest open after. The expected result equals max(before, min(room + 1, 3)): finishing room
    /// 1 with room 3 open gives max(3, 2) = 3.
    /// </summary>
    public static TheoryData<string, int, int, int> CompletionCases => new()
    {
        { "room 1 opens room 2", 1, 1, 2 },
        { "room 2 opens room 3", 2, 2, 3 },
        { "room 3 opens nothing further", 3, 3, 3 },
        // Finishing an earlier room late never locks a room already open.
        { "room 1 finished after room 3 opened", 1, 3, 3 },
    };

    /// <summary>
    /// Starts with eleven pieces and a single key, so one pass through dialog and confirm completes
    /// the room and uses up the keys.
    /// </summary>
    [Theory]
    [MemberData(nameof(CompletionCases))]
    public void PlacingTheTwelfthPieceOpensTheNextRoom(string because, int room, int unlockedBefore, int unlockedAfter)
    {
        using var game = Player(keys: 1, room: room, unlocked: unlockedBefore, placed: FirstItems(room, 11));
        var screen = EnterRoom(game, room);
        var dialog = OpenDialog(game, screen);
        game.Tap(dialog.unlockBtn!);
        game.Seconds(Settle);
        // With pieces 1 to 11 placed, the next one offered must be 12; otherwise the confirm below
        // would not be the completing one.
        Assert.Equal(12, screen.chooseItemId);
        game.Tap(screen.confirmBtn!);
        game.Seconds(Settle);

        // Assert.True is used so that a failure prints the row's reason.
        Assert.True(unlockedAfter == game.Db.GetUnlockedFurnitureRoomId(), because);
        Assert.Equal(12, game.Db.GetAmountItemsFurnitureRoom(room));
        Assert.Equal(0, game.Db.GetFurnitureKeys());
    }

    /// <summary>
    /// Four pieces are saved, so the room's count is 4, yet only three have a valid style. The
    /// expected slots follow the saved styles and not the count.
    /// </summary>
    [Fact]
    public void ReEnteringShowsEveryPlacedPieceAndOnlyTheDirtStillUncovered()
    {
        // Floor and large piece placed, the wall not; a variant that does not exist counts as not placed.
        using var game = Player(keys: 0, placed: [(1, 1, 2), (1, 4, 1), (1, 6, 2), (1, 7, 3)]);
        EnterRoom(game, 1);
        var room = game.Ui.insideRoom!;

        // Pieces 1, 4 and 6 sit in slots 0, 3 and 5.
        Assert.True(Shown(room.items[0]));
        Assert.True(Shown(room.items[3]));
        Assert.True(Shown(room.items[5]));
        // Piece 7 was saved with style 3, which does not exist, so its slot stays empty just like
        // that of piece 2, which was never saved.
        Assert.False(Shown(room.items[6]));
        Assert.False(Shown(room.items[1]));
        Assert.False(Shown(room.dirtyFloor));
        Assert.False(Shown(room.dirtyItem));
        Assert.True(Shown(room.dirtyWall));
    }

    [Fact]
    public void TheRoomsPicturesArriveThoughTheRoomIsBuiltHidden()
    {
        // The room is built hidden and asks for its dirt pictures then; they must still be decoded and shown.
        using var game = new HomeGame(
            before: prefs => prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled),
            resources: folder =>
            {
                // Puts the three dirt pictures of room 1 where the loader looks for them, so that
                // the sprites checked at the end have a file to come from.
                foreach (var path in new[] { PicturePaths.RoomDirtyFloor(1), PicturePaths.RoomDirtyWall(1), PicturePaths.RoomDirtyItem(1) })
                {
                    var file = Path.Combine(folder, path);
                    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                    // A 2 × 2 picture with four bytes to a pixel takes 16 bytes, all set to 200
                    // here.
                    File.WriteAllBytes(file, ImageCodec.EncodePng(new Texture2D(2, 2, Enumerable.Repeat((byte)200, 16).ToArray())));
                }
            });
        EnterRoom(game, 1);
        var room = game.Ui.insideRoom!;
        game.Seconds(Settle);

        // Checked before the sprites, so that a load still running is reported as such and not as
        // a missing picture.
        Assert.True(room.Pictures!.Idle, "picture loads never finished");
        foreach (var dirt in new[] { room.dirtyFloor, room.dirtyWall, room.dirtyItem })
            Assert.NotNull(dirt!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void TheRoomFitsTheScreenHeightAndScrollsToAPieceWithinItsEnds()
    {
        using var game = Player(keys: 0);
        EnterRoom(game, 1);
        var room = game.Ui.insideRoom!;
        var ui = game.Ui;
        // One factor scales the whole room so that its design height fills the screen; the
        // horizontal positions and limits below are multiplied by it too.
        var expectedMul = ui.UI_Height / InsideRoom.DesignHeight;
        Assert.Equal(expectedMul, room.mul, 4);
        Assert.Equal(InsideRoom.FIXED_X * room.mul, room.Content!.AnchoredPosition.X, 2);
        // Half the scaled room less half the screen, cut to a whole number, is how far the content
        // may shift either way before its edge would come into view.
        Assert.Equal((int)(InsideRoom.MAX_WIDTH * room.mul * 0.5f - ui.UI_Width * 0.5f), room.MAX_X_VALUE);
        // The worked number holds for this one screen size only: half the screen is 540, so half
        // the scaled room is about 2125, and 2125 - 540 = 1585.
        if (ui.UI_Width == 1080 && ui.UI_Height == 1920) Assert.Equal(1585, room.MAX_X_VALUE);

        // Every piece's target lies within the ends, and the doll keeps to the room as it glides there.
        for (var item = 1; item <= InsideRoom.ItemCount; item++)
        {
            room.MoveContentFollowItem(item);
            // The glide has to be over before the position is read, or the check would see a point
            // on the way and not the target.
            game.Seconds(0.6f);
            var x = room.Content.AnchoredPosition.X;
            // The margin of 0.01 allows for float rounding at the ends.
            Assert.InRange(x, -room.MAX_X_VALUE - 0.01f, room.MAX_X_VALUE + 0.01f);
            Assert.Equal(room.PlayerX(x), ui.player!.Transform.LocalPosition.X, 3);
        }
        // Going back to the floor piece must return the room to the position it opened at.
        room.MoveContentFollowItem(InsideRoom.FloorItem);
        game.Seconds(0.6f);
        Assert.Equal(InsideRoom.FIXED_X * room.mul, room.Content.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// A room is locked when its number is above the highest unlocked one, taken as at least 1. The
    /// hand appears for guide step 2 on room 1 while that room is current; the same step with room
    /// 2 current shows no hand.
    /// </summary>
    public static TheoryData<int, int, int, bool[], bool[]> RowCases => new()
    {
        // current room, highest unlocked, guide step, locked per room, guide hand per room
        { 1, 1, 0, [false, true, true], [false, false, false] },
        { 1, 1, 2, [false, true, true], [true, false, false] },
        { 2, 2, 2, [false, false, true], [false, false, false] },
        { 3, 3, 0, [false, false, false], [false, false, false] },
        // A saved highest room out of range still leaves room 1 open.
        { 1, 0, 0, [false, true, true], [false, false, false] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void TheRoomListShowsEachRoomCurrentOpenOrLocked(int current, int unlocked, int guide, bool[] locked, bool[] hand)
    {
        using var game = Player(keys: 0, room: current, unlocked: unlocked, guide: guide);
        game.Ui.SpawnFurnitureScreen();
        game.Seconds(Settle);
        var screen = game.Ui.furnitureScr!;
        for (var k = 0; k < 3; k++)
        {
            // Only the rows in view are bound; bring each into view.
            screen.scroll!.JumpToDataIndex(k);
            game.Game.Frames(2);
            // Rows whose layout is hidden are passed over, as they may still carry an id. Single
            // then fails if the room has no visible row or more than one.
            var row = screen.GameObject.GetComponentsInChildren<FurnitureRoomItem>().Single(r => r.id == k + 1 && Shown(r.myLayout));
            Assert.Equal(locked[k], Shown(row.lockGO));
            Assert.Equal(!locked[k], row.myBtn!.Interactable);
            Assert.Equal(hand[k], Shown(row.guideHand));
            Assert.Equal(row.id == current ? UiTheme.Current.Palette.RoomCurrent : Mirelle.Engine.Core.Color.White, row.border!.Color);
            // Uses the same floor of 1 as the lock: with a saved 0, room 1 stays white and room 2
            // is tinted, since 2 > 1.
            Assert.Equal(row.id > Math.Max(1, unlocked) ? UiTheme.Current.Palette.RoomLocked : Mirelle.Engine.Core.Color.White, row.img!.Color);
        }
    }

    [Fact]
    public void TheGuideLeadsFromTheListIntoTheRoomAndOpensTheDialogByItself()
    {
        using var game = Player(keys: 1, guide: FurnitureRoomItem.GuideStepPointsAtRoom);
        game.Ui.SpawnFurnitureScreen();
        game.Seconds(Settle);
        var first = game.Ui.furnitureScr!.GameObject.GetComponentsInChildren<FurnitureRoomItem>().Single(r => r.id == 1 && Shown(r.myLayout));
        game.Tap(first.myBtn!);
        // The guide step moves on with the tap itself, before the room has opened, and the hand
        // goes with it.
        Assert.Equal(FurnitureRoomItem.GuideStepEntersRoom, game.Db.GetGuideFurniture());
        Assert.False(Shown(first.guideHand));

        // Long enough for the change of screen and for the dialog to follow. The buy button is not
        // tapped here, so the guide has to open the dialog.
        game.Seconds(2f);
        Assert.True(Shown(game.Ui.insideRoomScr));
        Assert.True(Shown(game.Ui.insideRoomPop));
        Assert.Equal(InsideRoomScreen.GuideStepDone, game.Db.GetGuideFurniture());
    }

    /// <summary>
    /// Compares all four edges of the button's canvas rectangle with the canvas size, so a button
    /// partly cut off fails too. A button without a rectangle throws at Value before the
    /// comparison.
    /// </summary>
    private static void AssertOnScreen(HomeGame game, Button button)
    {
        var host = game.Game.Host;
        var r = Mirelle.Engine.Automation.SceneQuery.CanvasRect(host, button.GameObject)!.Value;
        var canvas = host.CanvasSize;
        Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= canvas.X && r.YMax <= canvas.Y, $"{button.GameObject.Name} lies at {r}, off the {canvas} canvas");
    }

    [Fact]
    public void TheBackButtonsOfTheRoomListAndOfARoomAreOnScreenAndLeadBack()
    {
        using var game = Player(keys: 0);
        game.Ui.SpawnFurnitureScreen();
        game.Seconds(Settle);
        var list = game.Ui.furnitureScr!;
        AssertOnScreen(game, list.backBtn!);

        // The room is opened while the list is still up, so its back button is tested with a
        // screen to return to.
        var room = EnterRoom(game, 1);
        AssertOnScreen(game, room.backBtn!);
        game.Tap(room.backBtn!);
        game.Seconds(2f);
        Assert.False(Shown(game.Ui.insideRoomScr));
    }
}
