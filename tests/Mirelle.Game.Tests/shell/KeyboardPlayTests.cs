/*
 * Plays the home screen, its dialogs, the editor grid and a battle look through key presses, and
 * checks where the focus goes and what the keys set off. Press sends a key and steps frames, Focus
 * fetches the host's keyboard focus, and its ReadingOrder gives the sequence that Tab is expected
 * to follow. TabTo builds on these to reach a target as a player would, while Focused and IsInside
 * climb parent links to tell which cell or dialog holds the focus.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using DataCore;
using Mirelle.Engine;
using Mirelle.Engine.Input;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.dressup;
using VelmoraSDK;

public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Seeds the preferences before the game starts: the tutorial at its battled step, the daily
    /// bonus already shown and the rating popup at 0. The bonus key ends in a formatted date, so it
    /// is built from HomeGame.Today, the day these tests run on.
    /// </summary>
    private static void Returning(Mirelle.Engine.Storage.IPreferences prefs)
    {
        prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
        prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
        prefs.SetInt(VM_Data.RatingPopup, 0);
    }

    /// <summary>
    /// The key is sent once, however many frames follow; a larger count gives movement such as
    /// scrolling time to catch up before the next press.
    /// </summary>
    private static void Press(GameHost host, Key key, int frames = 1)
    {
        host.Input.PressKey(key);
        for (var i = 0; i < frames; i++) host.Step(StartupHost.Frame);
    }

    /// <summary>
    /// Accepts null, so a UI manager field can be passed before its screen was ever made; the
    /// checks run from null to destroyed to hidden, each guarding the next.
    /// </summary>
    private static bool Alive(Component? c) => c is not null && !c.IsDestroyed && GameObject.Alive(c.GameObject) && c.GameObject.ActiveInHierarchy;

    private static KeyboardFocus Focus(GameHost host) => KeyboardFocus.Of(host);

    [Fact]
    public void AtHomeTabReadsTheButtonsTopToBottomAndEnterOnCreateOpensTheEditorWithTheTapEffect()
    {
        using var game = new HomeGame(before: Returning);
        var host = game.Game.Host;
        var home = game.Home;
        var order = Focus(host).ReadingOrder().ToList();
        Assert.Contains(home.avatarBtn!, order);
        Assert.Contains(home.poseBtn!, order);
        // Row by row, left to right: the two columns beside the tall doll area are read across.
        Button[] rows = [home.poseBtn!, home.furnitureBtn!, home.dailyBtn!, home.collectionBtn!, home.leaderboardBtn!, home.characterBtn!];
        // Where keeps the order of the list, so this compares the sequence as well as the presence
        // of the six buttons, whatever else stands between them.
        Assert.Equal(rows, order.Where(s => rows.Contains(s)));

        // The bound of one press per entry ends the loop when Tab never reaches the button; the
        // check after it then fails instead of the test hanging.
        var steps = 0;
        while (!ReferenceEquals(Focus(host).Focused, home.avatarBtn) && steps++ < order.Count) Press(host, Key.Tab);
        Assert.Same(home.avatarBtn, Focus(host).Focused);
        // The effect has to be off here, or the check after Enter would prove nothing.
        Assert.False(game.Ui.touchVfx!.GameObject.ActiveSelf);

        Press(host, Key.Enter);
        Assert.True(game.Ui.touchVfx.GameObject.ActiveSelf, "a keyboard press sparkles like a tap");
        game.Seconds(HomeScreen.ScreenTransitionTime + 1f);
        Assert.True(Alive(game.Ui.gameScr), "Enter on create led nowhere");
    }

    [Theory]
    [InlineData("leaderboardBtn")]
    [InlineData("dailyBtn")]
    public void AtHomeADialogOpenedByEnterHoldsTheFocusUntilEscClosesIt(string name)
    {
        using var game = new HomeGame(before: Returning);
        var host = game.Game.Host;
        var button = name == "dailyBtn" ? game.Home.dailyBtn! : game.Home.leaderboardBtn!;
        Assert.True(Focus(host).Focus(button));
        Press(host, Key.Enter);
        game.Seconds(1f);
        BasePopupController? dialog = name == "dailyBtn" ? game.Ui.dailyPop : game.Ui.leaderboardPop;
        Assert.True(Alive(dialog));

        Press(host, Key.Tab);
        var order = Focus(host).ReadingOrder();
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(order);
        Assert.All(order, s => Assert.True(IsInside(s.GameObject, dialog!.GameObject), $"{s.GameObject.Path} is under the dialog"));
        Assert.True(IsInside(Focus(host).Focused!.GameObject, dialog!.GameObject));

        Press(host, Key.Escape);
        game.Seconds(1f);
        Assert.False(Alive(dialog));
        // With the dialog gone, the next Tab has to land in the home screen again.
        Press(host, Key.Tab);
        Assert.True(IsInside(Focus(host).Focused!.GameObject, game.Home.GameObject));
    }

    [Fact]
    public void InTheEditorGridArrowsMoveByCellScrollTheGridAndEnterWearsTheItemAsATapDoes()
    {
        // Two separate games wear the same item, one by tap and one by keys. Comparing the whole
        // outfit data, not just entry 17, also catches a difference in the other parts.
        using var tapped = new EditorGame();
        tapped.OpenTab("17_HandAccs");
        tapped.Tap(tapped.Slot("HandAcc_02").myBtn!);
        var byTap = tapped.Ui.GetDataAllItem();

        using var game = new EditorGame();
        var host = game.Game.Host;
        game.OpenTab("17_HandAccs");
        var first = game.Slot("HandAcc_01");
        Assert.True(Focus(host).Focus(first.myBtn!));
        Press(host, Key.Right);
        Assert.Same(game.Slot("HandAcc_02").myBtn, Focus(host).Focused);
        Press(host, Key.Enter);
        game.Frames(2);
        Assert.Equal(byTap, game.Ui.GetDataAllItem());
        Assert.Equal("17_HandAccs/HandAcc_02", game.Entry(17));

        // Down keeps the column: the cell below is four items on.
        Press(host, Key.Down);
        Assert.Equal("HandAcc_06", ((BodyTypeItem)Focused(host)!).myData!.itemName);

        var content = game.Editor.bodyTypeScroll!.scroller!.Scroll!.Content!;
        var top = content.AnchoredPosition.Y;
        // Four more rows of four: 6 + 4 x 4 = 22. Three frames a press let the grid scroll along.
        for (var i = 0; i < 4; i++) Press(host, Key.Down, frames: 3);
        var deep = (BodyTypeItem)Focused(host)!;
        Assert.Equal("HandAcc_22", deep.myData!.itemName);
        Assert.True(content.AnchoredPosition.Y > top + 1f, "the grid scrolled to follow the focus");
        Assert.True(KeyboardFocus.Of(host).ReadingOrder().Contains(deep.myBtn!), "the focused cell is in view");
    }

    // Tabs until the focus is on target, as a player would; fails when a whole round never gets there.
    private static void TabTo(GameHost host, Selectable target)
    {
        // One press more than the list has entries allows a full round even when the focus starts
        // outside it.
        var rounds = Focus(host).ReadingOrder().Count + 1;
        for (var i = 0; i < rounds && !ReferenceEquals(Focus(host).Focused, target); i++) Press(host, Key.Tab);
        Assert.True(ReferenceEquals(Focus(host).Focused, target), $"Tab never reached {target.GameObject.Path}");
    }

    [Fact]
    public void ABattleLookIsDressedTickedAndSubmittedWithKeysAlone()
    {
        using var e = new EditorGame(themeId: 1);
        var host = e.Game.Host;
        e.Seconds(1f);
        // The theme hint comes first; Enter on its button (or Esc) closes it.
        Assert.True(Alive(e.Ui.hintPop), "no hint popup");
        Press(host, Key.Escape);
        e.Seconds(1f);
        Assert.False(Alive(e.Ui.hintPop));

        // Each target is looked up only after the step before it has had time to finish: the skirt
        // cell needs its tab opened, and the submit button is sought once isSubmit is set.
        TabTo(host, e.Tab("12_Skirt").myBtn!);
        Press(host, Key.Enter);
        e.Seconds(1.5f);
        TabTo(host, e.Slot("Skirt_01").myBtn!);
        Press(host, Key.Space);
        e.Frames(2);
        Assert.Equal("12_Skirt/Skirt_01", e.Entry(12));

        TabTo(host, e.Editor.tickBtn!);
        Press(host, Key.Enter);
        e.Seconds(0.7f);
        Assert.True(e.Editor.isSubmit);
        TabTo(host, e.Editor.submitBtn!);
        Press(host, Key.Enter);
        e.Frames(3);
        Assert.NotNull(e.Ui.scoringScr);
        Assert.True(e.Ui.scoringScr!.bonusPlayerPoint >= 0);
    }

    /// <summary>
    /// The focus sits on a cell's button, while the tests want the cell's data, so this climbs from
    /// the focused object, itself included, to the nearest BodyTypeItem. Null means that nothing is
    /// focused or that the focus is outside the grid's cells.
    /// </summary>
    private static Component? Focused(GameHost host)
    {
        var go = Focus(host).Focused?.GameObject;
        for (var cur = go; cur is not null; cur = cur.Parent)
            if (cur.GetComponent<BodyTypeItem>() is { } item) return item;
        return null;
    }

    /// <summary>
    /// An object counts as inside itself; the climb ends with false at a root that is not the
    /// ancestor.
    /// </summary>
    private static bool IsInside(GameObject g, GameObject ancestor)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
            if (ReferenceEquals(cur, ancestor)) return true;
        return false;
    }
}
