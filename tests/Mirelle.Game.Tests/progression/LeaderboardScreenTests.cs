/*
 * Plays the leaderboard from opening to leaving: the show for a newly reached step, claims, trying
 * an outfit on and Esc, along with damaged step files and flags. Tests that want the show start at
 * 0 hearts and raise them before Open, which is passed whether to show new costumes. While the
 * show is pending the screen holds the step's id and a cover blocks the list; once it starts, the
 * id returns to -1 and the cover goes. The end is marked by isShowUnlockEffectCompleted, and the
 * current row's upper bar fills only after that. Step ids run from 11 to 15.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;
using DataCore;

public sealed class LeaderboardScreenTests
{
    /// <summary>
    /// Going from 0 to 450 hearts passes the thresholds 100 and 300, which are steps 11 and 12.
    /// Only 12 gets the show.
    /// </summary>
    [Fact]
    public void A_jump_of_two_steps_shows_only_the_highest_and_the_step_below_is_simply_claimable()
    {
        using var game = new LadderGame(0);
        game.Db.SetUserHeart(450);
        var screen = game.Open(isShowNewCostumes: true);

        Assert.False(screen.isShowUnlockEffectCompleted);
        Assert.Equal(12, screen.leaderboardId);
        // Step 12 is the one that imposes background 7, and it is already set while the show is
        // still pending.
        Assert.Equal(7, game.Ui.leaderboardTargetBg);
        Assert.True(screen.cover!.ActiveSelf, "the list takes taps before the show");
        var current = game.Row(12);
        var below = game.Row(11);
        // The row is held locked although 450 hearts are enough for it, so that the show has
        // something to light up; the step below already has its real state.
        Assert.Equal(LeaderboardItem.State.Locked, current.state);
        Assert.Equal(LeaderboardItem.UnlockStartFill, current.botSlider!.FillAmount, 3);
        Assert.Equal(LeaderboardItem.State.CanClaim, below.state);

        game.Until(() => screen.unlockEffect!.GameObject.ActiveSelf, LeaderboardProgress.ShowDelay + 0.1f, "the show");
        Assert.False(screen.cover.ActiveSelf);
        // The pending id is used up when the show starts.
        Assert.Equal(-1, screen.leaderboardId);
        // The current step lights up under the show but does not sparkle or fill on until the show is over.
        game.Seconds(3f);
        Assert.Equal(LeaderboardItem.State.CanClaim, current.state);
        Assert.False(current.coinVfx!.GameObject.ActiveSelf);
        Assert.Equal(0f, current.topSlider!.FillAmount, 3);

        game.Until(() => screen.unlockEffect!.closeBtn!.GameObject.ActiveInHierarchy, 10, "the close button");
        game.Home.Tap(screen.unlockEffect!.closeBtn!);
        game.Until(() => screen.isShowUnlockEffectCompleted, 1, "the end of the show");
        game.Seconds(TopFill);
        // 450 lies halfway from 300 to 600, so the bar ends at 0.5.
        Assert.Equal(0.5f, current.topSlider.FillAmount, 3);
        Assert.True(current.coinVfx.GameObject.ActiveSelf);
        Assert.False(screen.unlockEffect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Delay and fill time of the upper bar plus a tenth of a second, so that it has come to rest
    /// when it is read.
    /// </summary>
    private const float TopFill = LeaderboardItem.TopFillDelay + LeaderboardItem.UnlockFillDuration + 0.1f;

    /// <summary>
    /// 1600 hearts are past the last threshold of 1500, so there is no next step to measure
    /// against. The bar ends at a fixed amount and the marker stays hidden. A row simply
    /// initialised past the last step stands at 0.64 instead.
    /// </summary>
    [Fact]
    public void Past_the_last_step_the_show_fills_the_bar_above_to_045()
    {
        using var game = new LadderGame(0);
        game.Db.SetUserHeart(1600);
        var screen = game.Open(isShowNewCostumes: true);
        var last = game.Row(15);
        game.Until(() => screen.unlockEffect!.closeBtn!.GameObject.ActiveInHierarchy, 14, "the close button");
        game.Home.Tap(screen.unlockEffect!.closeBtn!);
        game.Until(() => screen.isShowUnlockEffectCompleted, 1, "the end of the show");
        game.Seconds(TopFill);

        Assert.Equal(LeaderboardItem.LastStepTopFillAfterShow, last.topSlider!.FillAmount, 3);
        Assert.False(last.fakeIcon!.ActiveSelf);
    }

    /// <summary>
    /// 40 hearts are below the first threshold of 100, so the request has no step to show and must
    /// count as completed at once; otherwise the list would stay covered.
    /// </summary>
    [Fact]
    public void Without_a_reached_step_a_show_request_opens_the_list_free()
    {
        using var game = new LadderGame(40);
        var screen = game.Open(isShowNewCostumes: true);

        Assert.True(screen.isShowUnlockEffectCompleted);
        Assert.Equal(-1, screen.leaderboardId);
        // Waits beyond the usual delay to prove that no show starts late.
        game.Seconds(LeaderboardProgress.ShowDelay + 0.5f);
        Assert.False(screen.unlockEffect!.GameObject.ActiveSelf);
        Assert.False(screen.cover!.ActiveSelf);
    }

    /// <summary>
    /// Step 11 pays 50 coins, so 1000 must become 1050 in both cases, whether the flight is watched
    /// to its end or cut short.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_is_saved_before_its_coins_fly_and_survives_leaving_at_once(bool leaveAtOnce)
    {
        using var game = new LadderGame(450);
        game.Db.SetMoney(1000);
        var screen = game.Open(isShowNewCostumes: false);
        var row = game.VisibleRow(11);
        game.Seconds(1.5f);

        game.Home.Tap(row.coinBtn!);
        // Read straight from the preferences with no wait after the tap, which proves that the
        // money and the flag are stored before the flight.
        Assert.Equal(1050, game.Home.Prefs.GetInt(CONFIG.PLAYER_MONEY, 0));
        Assert.Equal(1, game.Home.Prefs.GetInt(CONFIG.UNLOCKED_LEADERBOARD + 11, 0));
        // The button goes dead with the first tap, so a second one cannot pay again.
        Assert.False(row.coinBtn!.Interactable);
        Assert.True(screen.cover!.ActiveSelf, "the list takes taps during the flight");

        if (leaveAtOnce)
        {
            screen.OnClickBackButton();
            game.Until(() => game.Home.Ui.homeScr is { } home && home.GameObject.ActiveInHierarchy && game.Settled, 5, "home");
            // Still 1050 after leaving: the coins are neither lost with the flight nor added
            // twice.
            Assert.Equal(1050, game.Db.GetMoney());
            Assert.True(game.Db.GetUnlockedLeaderboard(11));
            return;
        }
        // The cover lifts when the flight ends; the further wait lets the row and the money text
        // reach their final values.
        game.Until(() => !screen.cover.ActiveSelf, 4, "the end of the flight");
        game.Seconds(1.5f);
        Assert.Equal(LeaderboardItem.State.Claimed, row.state);
        Assert.Equal("1050", screen.moneyUI!.moneyTxt!.Text);
        // The step above is still waiting for its claim.
        Assert.Equal(LeaderboardItem.State.CanClaim, game.Row(12).state);
    }

    [Fact]
    public void Trying_a_claimed_character_on_opens_the_editor_in_free_mode_wearing_her_outfit()
    {
        using var game = new LadderGame(450);
        // Takes the default outfit and changes its second entry, so the result differs from what
        // the doll wears by default. With an unchanged outfit the final comparison could pass
        // without the doll being dressed.
        var slots = game.Home.Doll.GetDataDefault().Split(',');
        slots[1] = "02_Hair/Hair_02";
        var outfit = string.Join(",", slots);
        // Replaces the ladder's placeholder text and has to happen before the list opens, as does
        // the claimed flag, because the try button belongs to claimed rows.
        game.Db.lstLeaderboard[0].fullItems = outfit;
        game.Db.SetUnlockedLeaderboard(11);
        game.Open(isShowNewCostumes: false);
        var row = game.VisibleRow(11);
        game.Seconds(1.5f);

        game.Home.Tap(row.tryBtn!);
        Assert.False(row.tryBtn!.Interactable);
        game.Until(() => game.Ui.gameScr is { } g && g.GameObject.ActiveInHierarchy && game.Settled, 5, "the editor");

        Assert.Equal(outfit, game.Home.Doll.GetDataAllItem());
        // A theme id of -1 stands for free mode, with no theme being played.
        Assert.Equal(-1, game.Ui.themeId);
        Assert.True(game.Ui.leaderboardScr is null || game.Ui.leaderboardScr.IsDestroyed, "the leaderboard was kept behind the editor");
    }

    /// <summary>
    /// In the first case both the null step and the null item inside the good step are dropped,
    /// leaving one step. Broken or empty text gives an empty list and no exception.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":3,\"heart\":50,\"coin\":10,\"items\":[\"09_Dress_A\",null]},null]", 1)]
    [InlineData("{ not json", 0)]
    [InlineData("", 0)]
    public void A_damaged_step_file_gives_the_steps_it_can_read(string text, int steps)
    {
        var db = new Mirelle.Game.Tests.foundation.TestGame().AddDataBase();
        db.SetAuthoredContent(LeaderboardFile.Parse(text), []);
        Assert.Equal(steps, db.lstLeaderboard.Count);
        // Passes trivially on an empty list, so it carries weight in the first case only.
        Assert.All(db.lstLeaderboard, s => Assert.DoesNotContain(null, s.items));
    }

    /// <summary>
    /// Only a saved 1 means claimed. For other numbers the row falls back to what the hearts say,
    /// and 450 against a threshold of 100 makes it claimable.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    [InlineData(-3, false)]
    public void A_saved_claimed_flag_out_of_range_reads_as_not_claimed(int saved, bool claimed)
    {
        using var game = new LadderGame(450);
        // Written directly to the preferences, since the values under test are ones a damaged save
        // could hold.
        game.Home.Prefs.SetInt(CONFIG.UNLOCKED_LEADERBOARD + 11, saved);
        var row = LeaderboardItem.Create(game.Ui.GameObject, null);
        row.Init(game.Db.lstLeaderboard[0]);
        Assert.Equal(claimed ? LeaderboardItem.State.Claimed : LeaderboardItem.State.CanClaim, row.state);
    }

    [Fact]
    public void Esc_waits_for_the_new_character_show_and_then_leads_home()
    {
        using var game = new LadderGame(0);
        game.Db.SetUserHeart(320);
        var screen = game.Open(isShowNewCostumes: true);
        // Presses the key and runs one frame so that the game gets to handle it.
        void Esc()
        {
            game.Home.Game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Escape);
            game.Home.Game.Frames(1);
        }

        // The first press falls in the delay before the show, the second while it is playing; both
        // must be ignored.
        Esc();
        game.Seconds(LeaderboardProgress.ShowDelay + 1f);
        Esc();
        game.Seconds(1f);
        // Settled is checked as well, because a curtain already closing would mean that leaving
        // had begun while the screen was still active.
        Assert.True(screen.GameObject.ActiveInHierarchy && game.Settled, "Esc left while the show was pending or playing");
        Assert.True(screen.unlockEffect!.GameObject.ActiveSelf);

        // The close button is not tapped here, so the show has to end without it.
        game.Until(() => screen.isShowUnlockEffectCompleted, 14, "the end of the show");
        game.Home.Game.Frames(1);
        Esc();
        game.Until(() => game.Home.Ui.homeScr is { } home && home.GameObject.ActiveInHierarchy && game.Settled, 5, "home");
    }
}
