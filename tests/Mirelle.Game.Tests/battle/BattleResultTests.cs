/*
 * Opens the result screen directly, without playing a battle, then taps its buttons and compares
 * the saved balances with what was offered. OpenResult brings the screen to the point where its
 * reward buttons can be tapped. After a claim or an advert, WaitForBottomBar waits for the bar
 * with the home, again and photo buttons, which arrives once the payout is over. Tests that read
 * final balances or use those buttons must therefore go through both, in that order.
 */
namespace Mirelle.Game.Tests.battle;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.sdk;
using VelmoraSDK;

/// <summary>The result screen: what each outcome pays and saves, and where each of its buttons leads.</summary>
public sealed class BattleResultTests
{
    /// <summary>Opens the result as the judging does and waits for the reward panel's buttons.</summary>
    internal static PKCompletedScreen OpenResult(BattleGame g, bool isWin, int giftHearts = 0)
    {
        // Set before the screen is spawned, so that the gift hearts are there when it works out
        // its two offers.
        g.Ui.dropHeartValue = giftHearts;
        g.Ui.SpawnPKCompletedScreen(isWin);
        g.Until(() => g.Ui.pkCompletedScr is { } r && r.claimBtn!.GameObject.ActiveInHierarchy, 3, "the reward panel");
        // The claim button turns active before the entrance has finished, and callers tap at once,
        // so the screen gets time to settle.
        g.Seconds(3.5f);
        return g.Ui.pkCompletedScr!;
    }

    internal static void WaitForBottomBar(BattleGame g, PKCompletedScreen result) =>
        g.Until(() => result.bottomRect!.AnchoredPosition == PKCompletedScreen.BottomBarShown, 10, "the bottom bar");

    /// <summary>
    /// The base is 100 hearts for a win and 20 for a loss. The advert triples only the base and
    /// adds the gifts once: 3 x 100 + 150 = 450, or 3 x 20 + 30 = 90. The coins, 500 or 250, do not
    /// depend on the advert.
    /// </summary>
    [Theory]
    [InlineData(true, 150, false, "250", "450", 250, 500)]
    [InlineData(true, 150, true, "250", "450", 450, 500)]
    [InlineData(true, 0, true, "100", "300", 300, 500)]
    [InlineData(false, 0, false, "20", "60", 20, 250)]
    [InlineData(false, 0, true, "20", "60", 60, 250)]
    [InlineData(false, 30, true, "50", "90", 90, 250)]
    public void Each_outcome_offers_and_pays_its_hearts_and_coins(bool isWin, int gifts, bool advert, string claimText, string adText, int hearts, int money)
    {
        var prefs = new MemoryPreferences();
        // Starting balances other than zero show that the payout adds to what is saved and does
        // not overwrite it.
        prefs.SetInt(CONFIG.USER_HEART, 7);
        prefs.SetInt(CONFIG.PLAYER_MONEY, 40);
        using var g = new BattleGame(prefs);
        var result = OpenResult(g, isWin, gifts);
        Assert.Equal(claimText, result.claimHeartTxt!.Text);
        Assert.Equal(adText, result.adsHeartTxt!.Text);

        g.Tap(advert ? result.adsBtn : result.claimBtn);
        if (advert)
        {
            g.Seconds(0.3f);
            TestAds.WatchToTheEnd(g.Editor.Game);
            g.Frames(2);
        }
        Assert.False(result.claimBtn!.Interactable);
        Assert.False(result.adsBtn!.Interactable);
        WaitForBottomBar(g, result);

        Assert.Equal(7 + hearts, g.Db.GetUserHeart());
        Assert.Equal(40 + money, g.Db.GetMoney());
        // The gift hearts are used up by the payout, so they cannot be paid again after the next
        // battle.
        Assert.Equal(0, g.Ui.dropHeartValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_panel_sits_below_the_dolls_head(bool isWin)
    {
        using var g = new BattleGame();
        var result = OpenResult(g, isWin);
        // The doll stands with her face above the canvas middle in both outcomes (a losing doll hangs her head
        // lower, still above it): the panel's title and both halves keep to the lower half, the halves touching.
        var title = Mirelle.Engine.Automation.SceneQuery.CanvasRect(g.Host, result.rewardLabel!.GameObject)!.Value;
        var top = Mirelle.Engine.Automation.SceneQuery.CanvasRect(g.Host, result.rewardTopImg!.GameObject)!.Value;
        var bottom = Mirelle.Engine.Automation.SceneQuery.CanvasRect(g.Host, result.rewardBottomRect!.GameObject)!.Value;
        var middle = g.Host.CanvasSize.Y / 2;
        // Y grows downwards in these rectangles, so a larger Y lies lower on the canvas.
        Assert.True(title.Y > middle && top.Y > middle, $"reward title {title}, panel {top} above the middle {middle}");
        // The difference is the gap between the halves when positive and their overlap when
        // negative; 40 units either way still count as touching.
        Assert.InRange(bottom.Y - top.YMax, -40f, 40f);
    }

    [Theory]
    [InlineData(true, 1, 4000, 4999)]
    [InlineData(false, 0, 1000, 1999)]
    public void A_win_gives_one_key_and_both_outcomes_lower_the_rank(bool isWin, int keys, int minDrop, int maxDrop)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.FURNITURE_KEYS, 2);
        using var g = new BattleGame(prefs);
        var rank = g.Db.GetUserRank();
        // Spawned without OpenResult, whose wait would run past the short time in which the key is
        // saved but the counter still shows the old number.
        g.Ui.SpawnPKCompletedScreen(isWin);
        g.Frames(3);
        // The key is saved at once but counted on screen only when it lands.
        Assert.Equal(2 + keys, g.Db.GetFurnitureKeys());
        var result = g.Ui.pkCompletedScr!;
        if (isWin) Assert.Equal("2", result.rewardKey!.keyTxt!.Text);
        g.Seconds(5f);

        // A better rank is a smaller number, so the old rank minus the new one is positive: 4000
        // to 4999 places for a win, 1000 to 1999 for a loss.
        Assert.InRange(rank - g.Db.GetUserRank(), minDrop, maxDrop);
        Assert.Equal(isWin, result.rewardKey!.GameObject.ActiveSelf);
        if (isWin) Assert.Equal("3", result.rewardKey.keyTxt!.Text);
    }

    [Fact]
    public void Only_the_first_win_offers_the_furniture_guide()
    {
        var prefs = new MemoryPreferences();
        using var g = new BattleGame(prefs);
        OpenResult(g, isWin: false);
        Assert.Equal(0, g.Db.GetGuideFurniture());
        OpenResult(g, isWin: true);
        Assert.Equal(HomeScreen.GuideFurnitureOffered, g.Db.GetGuideFurniture());
        // Puts the guide one stage further, so that the second win would be caught if it set the
        // value back to offered.
        g.Db.SetGuideFurniture(HomeScreen.GuideFurnitureFollowed);
        OpenResult(g, isWin: true);
        Assert.Equal(HomeScreen.GuideFurnitureFollowed, g.Db.GetGuideFurniture());
    }

    [Fact]
    public void The_battle_counts_as_completed_only_once_the_coins_are_paid()
    {
        using var g = new BattleGame();
        var result = OpenResult(g, isWin: true);
        g.Tap(result.claimBtn);
        // Each wait ends on the first frame that sees its balance above zero, so the zero counts
        // below pin the order: hearts, then coins, then the completed battle.
        g.Until(() => g.Db.GetUserHeart() > 0, 1, "the hearts");
        Assert.Equal(0, g.Db.GetCountCompletedProcess());
        g.Until(() => g.Db.GetMoney() > 0, 6, "the coins");
        Assert.Equal(0, g.Db.GetCountCompletedProcess());
        WaitForBottomBar(g, result);
        Assert.Equal(1, g.Db.GetCountCompletedProcess());
    }

    [Fact]
    public void Hearts_that_reach_a_new_step_open_the_leaderboard_instead_of_home()
    {
        using var g = new BattleGame();
        // The 100 hearts of a win pass the step at 50 but not the one at 400, so exactly the first
        // step is reached: id 1, index 0. Before that the index is -1, meaning no step yet.
        g.Db.SetAuthoredContent([new LeaderboardData { id = 1, heart = 50, coin = 300 }, new LeaderboardData { id = 2, heart = 400, coin = 600 }], []);
        var result = OpenResult(g, isWin: true);
        Assert.Equal(-1, g.Ui.lastLeaderboardUserIndex);
        g.Tap(result.claimBtn);
        WaitForBottomBar(g, result);
        g.Tap(result.homeBtn);
        g.Until(() => g.Shows(g.Ui.leaderboardScr), 3, "the leaderboard");

        // The new-character path was taken: the screen holds the step just reached.
        Assert.Equal(1, g.Ui.leaderboardScr!.leaderboardId);
        Assert.Equal(0, g.Ui.lastLeaderboardUserIndex);
        Assert.False(g.Shows(g.Ui.homeScr));
        g.Seconds(1.5f);
        Assert.False(g.Shows(g.Ui.pkCompletedScr));
    }

    [Fact]
    public void Hearts_short_of_the_next_step_lead_home()
    {
        using var g = new BattleGame();
        // One heart more than the 100 a win pays, so this is the closest miss.
        g.Db.SetAuthoredContent([new LeaderboardData { id = 1, heart = 101, coin = 300 }], []);
        var result = OpenResult(g, isWin: true);
        g.Tap(result.claimBtn);
        WaitForBottomBar(g, result);
        g.Tap(result.homeBtn);
        // Home can already be active under the transition, so the wait also asks for the loading
        // to be over.
        g.Until(() => g.Shows(g.Ui.homeScr) && !(g.Ui.transitionUI?.IsLoading() ?? false), 4, "home");

        Assert.False(g.Shows(g.Ui.leaderboardScr));
        Assert.Equal(-1, g.Db.GetLeaderboardUserIndex());
    }

    [Fact]
    public void Again_starts_a_new_draw_at_once_and_it_runs_to_the_editor()
    {
        using var g = new BattleGame();
        g.Ui.themeId = 4;
        var result = OpenResult(g, isWin: false);
        g.Tap(result.claimBtn);
        WaitForBottomBar(g, result);
        // Counted after the result is open, so that only the start event sent by the tap makes the
        // difference of one.
        var starts = GameEvents.Current!.Sent.Count(e => e.Name.StartsWith("start_doll_", StringComparison.Ordinal));

        g.Tap(result.undoBtn);
        g.Frames(3);
        Assert.True(g.Shows(g.Ui.randThemeScr));
        Assert.Equal(starts + 1, GameEvents.Current.Sent.Count(e => e.Name.StartsWith("start_doll_", StringComparison.Ordinal)));
        g.Until(() => g.Shows(g.Ui.gameScr) && g.Ui.gameScr!.tickBtn!.GameObject.ActiveSelf, 20, "the battle editor");
        Assert.InRange(g.Ui.themeId, 1, 10);
    }

    [Fact]
    public void The_photo_button_saves_a_picture_and_comes_back()
    {
        using var g = new BattleGame();
        var result = OpenResult(g, isWin: true);
        g.Tap(result.claimBtn);
        WaitForBottomBar(g, result);
        g.Tap(result.takeashotBtn);
        Assert.False(result.takeashotBtn!.Interactable);
        // The button stays disabled while the photo is taken, so its return marks the end of the
        // save and the gallery can be read.
        g.Until(() => result.takeashotBtn.Interactable, 5, "the photo button back");
        Assert.Equal(1, g.Db.GetGalleryId());
        Assert.True(g.Gallery.Contains(UIManager.GALLERY_ALBUM, "MirelleSS1.jpg"));
    }
}
