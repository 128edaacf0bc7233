namespace Mirelle.Game.Tests.battle;

using CoreUI;
using DataCore;
using Mirelle.Engine.Input;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.sdk;

/// <summary>
/// A whole battle from home with the keyboard alone: every step goes through the input path as key presses
/// (Tab, the arrows, Enter, Space, Esc), never a tap, on the simulated clock with the game's seeded draws.
/// </summary>
public sealed class KeyboardBattleTests
{
    public enum Payout { Claim, Advert, AdvertClosedEarlyThenClaim }

    private static KeyboardFocus Focus(BattleGame g) => KeyboardFocus.Of(g.Host);

    private static void Press(BattleGame g, Key key, int frames = 1)
    {
        g.Host.Input.PressKey(key);
        g.Frames(frames);
    }

    /// <summary>Tabs until the ring is on <paramref name="target"/>, as a player would; fails when a whole round never gets there.</summary>
    private static void TabTo(BattleGame g, Selectable? target, Key key = Key.Tab)
    {
        Assert.NotNull(target);
        var rounds = Focus(g).ReadingOrder().Count + 1;
        for (var i = 0; i < rounds && !ReferenceEquals(Focus(g).Focused, target); i++) Press(g, key);
        Assert.True(ReferenceEquals(Focus(g).Focused, target),
            $"{key} never reached {target.GameObject.Path}; the keyboard reaches: {string.Join(", ", Focus(g).ReadingOrder().Select(s => s.GameObject.Name))}");
        Assert.True(Focus(g).RingVisible);
    }

    private static void TabAndPress(BattleGame g, Selectable? target, Key key = Key.Enter)
    {
        TabTo(g, target);
        Press(g, key);
    }

    private static BodyTypeItem? FocusedCell(BattleGame g)
    {
        for (var cur = Focus(g).Focused?.GameObject; cur is not null; cur = cur.Parent)
            if (cur.GetComponent<BodyTypeItem>() is { } item) return item;
        return null;
    }

    /// <summary>From the editor's tab strip: opens the tab, goes down into the grid (and <paramref name="rowsDown"/> rows on) and wears that cell.</summary>
    private static string WearFromGrid(BattleGame g, string category, Key press, int rowsDown)
    {
        var editor = g.Ui.gameScr!;
        var tab = editor.tabs.Single(t => t.myData?.categoryName == category);
        TabAndPress(g, tab.myBtn);
        g.Seconds(1.5f);
        Assert.Equal(category, editor.currentTab?.categoryName);

        // Down from the tab strip lands in the grid; further Downs go a row at a time, scrolling the grid.
        Press(g, Key.Down, frames: 3);
        var first = FocusedCell(g);
        Assert.True(first is not null, $"Down from the tab led to {Focus(g).Focused?.GameObject.Path}; the keyboard reaches: {Dump(g)}");
        for (var i = 0; i < rowsDown; i++) Press(g, Key.Down, frames: 3);
        var cell = FocusedCell(g);
        Assert.True(cell is not null, $"Down led to {Focus(g).Focused?.GameObject.Path}");
        if (rowsDown > 0) Assert.NotEqual(first.myData!.itemName, cell.myData!.itemName);
        Assert.Equal(category, cell.myData!.categoryName);
        Press(g, press, frames: 3);
        return cell.myData.itemName;
    }

    [Theory]
    [InlineData(Payout.Claim)]
    [InlineData(Payout.Advert)]
    [InlineData(Payout.AdvertClosedEarlyThenClaim)]
    public void A_whole_battle_is_played_from_home_and_back_with_keys_alone(Payout payout)
    {
        using var g = new BattleGame();
        var ui = g.Ui;
        Assert.True(g.Shows(ui.homeScr));

        // The day's bonus greets a returning player first: Esc puts it away.
        if (g.Shows(ui.dailyPop))
        {
            Press(g, Key.Escape);
            g.Seconds(1f);
            Assert.False(g.Shows(ui.dailyPop));
        }

        TabAndPress(g, ui.homeScr!.battleBtn);
        g.Until(() => g.Shows(ui.randThemeScr), 2, "the draw screen");

        // The draw runs by itself; Enter on its start button once it shows goes on at once.
        var draw = ui.randThemeScr!;
        g.Until(() => g.Shows(ui.pkScr) || draw.startBtn!.Interactable && Focus(g).ReadingOrder().Contains(draw.startBtn), 12, "the start button");
        Assert.InRange(ui.themeId, 1, 10);
        if (!g.Shows(ui.pkScr)) TabAndPress(g, draw.startBtn);
        g.Until(() => g.Shows(ui.pkScr), 3, "the versus intro");
        Assert.InRange(ui.themeId, 1, 10);

        g.Until(() => g.Shows(ui.gameScr) && g.Shows(ui.hintPop) && ui.hintPop!.startBtn!.Interactable, 8, "the editor with its hint");
        g.Seconds(0.6f);
        // Under the hint, the keyboard reads only the hint's buttons.
        Press(g, Key.Tab);
        Assert.All(Focus(g).ReadingOrder(), s => Assert.True(s.GameObject.Path.Contains("HintPopup", StringComparison.Ordinal), s.GameObject.Path));
        TabAndPress(g, ui.hintPop!.startBtn);
        g.Seconds(1f);
        Assert.False(g.Shows(ui.hintPop));
        Assert.False(g.Shows(ui.pkScr));

        var editor = ui.gameScr!;
        var skirt = WearFromGrid(g, "12_Skirt", Key.Enter, rowsDown: 0);
        var handAcc = WearFromGrid(g, "17_HandAccs", Key.Space, rowsDown: 1);
        Assert.Equal($"12_Skirt/{skirt}", g.Editor.Entry(12));
        Assert.Equal($"17_HandAccs/{handAcc}", g.Editor.Entry(17));

        // The submit button waits below the screen until the tick: no key can press it before.
        Assert.DoesNotContain(editor.submitBtn!, Focus(g).ReadingOrder());
        TabAndPress(g, editor.tickBtn);
        g.Seconds(0.8f);
        Assert.True(editor.isSubmit);
        TabAndPress(g, editor.submitBtn);
        g.Until(() => g.Shows(ui.scoringScr), 2, "the judging");
        var scoring = ui.scoringScr!;

        // Nothing under the judges takes the keyboard, and Esc does not undo the tick.
        Press(g, Key.Tab, frames: 2);
        Assert.DoesNotContain(Focus(g).ReadingOrder(), s => s.GameObject.Path.Contains("GameScreen", StringComparison.Ordinal));
        Press(g, Key.Escape, frames: 2);
        Assert.True(editor.isSubmit);

        g.Until(() => g.Shows(ui.pkCompletedScr), 14, "the result");
        var won = scoring.finalOpponentPoint < scoring.finalPlayerPoint;
        var result = ui.pkCompletedScr!;
        Assert.Equal(won, result.isWin);
        g.Until(() => result.claimBtn!.GameObject.ActiveInHierarchy, 3, "the reward panel");
        g.Seconds(3f);

        // Home, again and the photo wait off the screen until the reward is paid.
        Assert.DoesNotContain(result.homeBtn!, Focus(g).ReadingOrder());
        Assert.DoesNotContain(result.undoBtn!, Focus(g).ReadingOrder());
        var baseHearts = won ? CONFIG.WIN_HEART_VALUE : CONFIG.LOSE_HEART_VALUE;
        var hearts = baseHearts;
        switch (payout)
        {
            case Payout.Claim:
                TabAndPress(g, result.claimBtn, Key.Space);
                break;
            case Payout.Advert:
                TabAndPress(g, result.adsBtn);
                CloseAdvertWithKeys(g, waitToTheEnd: true);
                hearts = 3 * baseHearts;
                break;
            case Payout.AdvertClosedEarlyThenClaim:
                TabAndPress(g, result.adsBtn);
                CloseAdvertWithKeys(g, waitToTheEnd: false);
                Assert.Equal(0, g.Db.GetUserHeart());
                TabAndPress(g, result.claimBtn);
                break;
        }
        Assert.False(result.claimBtn!.Interactable);
        g.Until(() => result.bottomRect!.AnchoredPosition == PKCompletedScreen.BottomBarShown, 10, "the bottom bar");
        g.Seconds(1.2f);
        Assert.Equal(hearts, g.Db.GetUserHeart());
        Assert.Equal(won ? CONFIG.WIN_MONEY_VALUE : CONFIG.LOSE_MONEY_VALUE, g.Db.GetMoney());
        Assert.Equal(won ? 1 : 0, g.Db.GetFurnitureKeys());
        Assert.Equal(1, g.Db.GetCountCompletedProcess());

        TabAndPress(g, result.homeBtn);
        g.Until(() => g.Shows(ui.homeScr) && !(ui.transitionUI?.IsLoading() ?? false), 6, "home");
        Assert.False(g.Shows(ui.pkCompletedScr));
        Assert.Equal(hearts.ToString(), ui.homeScr!.heartTxt!.Text);
        // Leaving a result is a moment for an interstitial; it takes the keyboard until it is closed.
        if (TestAds.View(g.Host) is not null) CloseAdvertWithKeys(g, waitToTheEnd: false);
        // A first win sends the player to the furniture with a guide, which leaves the keyboard only its button.
        TabTo(g, won ? ui.homeScr.furnitureBtn : ui.homeScr.battleBtn);
    }

    /// <summary>The advert takes the keyboard: its close button comes when it may close, and Enter on it (or Esc) closes it.</summary>
    private static void CloseAdvertWithKeys(BattleGame g, bool waitToTheEnd)
    {
        g.Until(() => TestAds.View(g.Host) is not null, 3, "the advert");
        var view = TestAds.View(g.Host)!;
        if (waitToTheEnd) g.Seconds(view.Remaining + 0.2f);
        g.Until(() => view.closeBtn!.GameObject.ActiveInHierarchy, 3, "the advert's close button");
        Press(g, Key.Tab);
        Assert.All(Focus(g).ReadingOrder(), s => Assert.True(IsWithin(s.GameObject, view.GameObject), $"{s.GameObject.Path} is under the advert"));
        TabAndPress(g, view.closeBtn);
        g.Frames(3);
        Assert.Null(TestAds.View(g.Host));
    }

    [Fact]
    public void A_battle_that_reaches_a_step_leads_the_keyboard_to_the_leaderboard_and_its_show()
    {
        using var g = new BattleGame();
        var ui = g.Ui;
        // A loss pays enough too, so the outcome of the seeded draw does not matter.
        g.Db.SetAuthoredContent([new LeaderboardData { id = 1, heart = CONFIG.LOSE_HEART_VALUE, coin = 300 }, new LeaderboardData { id = 2, heart = 4000, coin = 600 }], []);
        if (g.Shows(ui.dailyPop))
        {
            Press(g, Key.Escape);
            g.Seconds(1f);
        }
        TabAndPress(g, ui.homeScr!.battleBtn);
        g.Until(() => g.Shows(ui.gameScr) && g.Shows(ui.hintPop) && ui.hintPop!.startBtn!.Interactable, 25, "the editor with its hint");
        g.Seconds(0.6f);
        Press(g, Key.Escape);
        g.Seconds(1f);
        var editor = ui.gameScr!;
        TabAndPress(g, editor.tickBtn);
        g.Seconds(0.8f);
        TabAndPress(g, editor.submitBtn);
        g.Until(() => g.Shows(ui.pkCompletedScr) && ui.pkCompletedScr!.claimBtn!.GameObject.ActiveInHierarchy, 16, "the reward panel");
        g.Seconds(3f);
        var result = ui.pkCompletedScr!;
        TabAndPress(g, result.claimBtn);
        g.Until(() => result.bottomRect!.AnchoredPosition == PKCompletedScreen.BottomBarShown, 10, "the bottom bar");
        g.Seconds(1.2f);

        TabAndPress(g, result.homeBtn);
        g.Until(() => g.Shows(ui.leaderboardScr), 4, "the leaderboard");
        Assert.False(g.Shows(ui.homeScr));
        Assert.Equal(1, ui.leaderboardScr!.leaderboardId);
        // The show offers its close button when it has played; the keyboard finds it there and Enter closes it.
        var board = ui.leaderboardScr;
        var show = board.unlockEffect!;
        g.Until(() => show.closeBtn!.GameObject.ActiveInHierarchy, 20, "the show's close button");
        TabAndPress(g, show.closeBtn);
        g.Until(() => board.isShowUnlockEffectCompleted, 3, "the end of the show");
        g.Seconds(1f);
        // The show over, the ladder's own controls take the keyboard and Esc goes home.
        Press(g, Key.Tab);
        Assert.True(Focus(g).Focused is { } on && IsWithin(on.GameObject, board.GameObject), Focus(g).Focused?.GameObject.Path);
        Assert.Contains(board.backBtn!, Focus(g).ReadingOrder());

        // The step just reached pays its coins to Enter on its coin button, as to a tap.
        var row = board.GameObject.GetComponentsInChildren<LeaderboardItem>().Single(r => r.myData?.id == 1);
        g.Until(() => row.state == LeaderboardItem.State.CanClaim && row.coinBtn!.Interactable, 4, "the claimable step");
        var money = g.Db.GetMoney();
        TabAndPress(g, row.coinBtn);
        Assert.Equal(money + 300, g.Db.GetMoney());
        Assert.True(g.Db.GetUnlockedLeaderboard(1));
        g.Until(() => row.state == LeaderboardItem.State.Claimed, 6, "the coins to land");
        Press(g, Key.Escape);
        g.Until(() => g.Shows(ui.homeScr) && !(ui.transitionUI?.IsLoading() ?? false), 6, "home");
    }

    private static string Dump(BattleGame g) => string.Join("\n", Focus(g).ReadingOrder().Select(s => s.GameObject.Path));

    private static bool IsWithin(GameObject g, GameObject ancestor)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
            if (ReferenceEquals(cur, ancestor)) return true;
        return false;
    }
}
