namespace Mirelle.Game.Tests.progression;

using CoreUI;
using DataCore;

public sealed class LeaderboardScreenTests
{
    [Fact]
    public void A_jump_of_two_steps_shows_only_the_highest_and_the_step_below_is_simply_claimable()
    {
        using var game = new LadderGame(0);
        game.Db.SetUserHeart(450);
        var screen = game.Open(isShowNewCostumes: true);

        Assert.False(screen.isShowUnlockEffectCompleted);
        Assert.Equal(12, screen.leaderboardId);
        Assert.Equal(7, game.Ui.leaderboardTargetBg);
        Assert.True(screen.cover!.ActiveSelf, "the list takes taps before the show");
        var current = game.Row(12);
        var below = game.Row(11);
        Assert.Equal(LeaderboardItem.State.Locked, current.state);
        Assert.Equal(LeaderboardItem.UnlockStartFill, current.botSlider!.FillAmount, 3);
        Assert.Equal(LeaderboardItem.State.CanClaim, below.state);

        game.Until(() => screen.unlockEffect!.GameObject.ActiveSelf, LeaderboardProgress.ShowDelay + 0.1f, "the show");
        Assert.False(screen.cover.ActiveSelf);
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
        Assert.Equal(0.5f, current.topSlider.FillAmount, 3);
        Assert.True(current.coinVfx.GameObject.ActiveSelf);
        Assert.False(screen.unlockEffect.GameObject.ActiveSelf);
    }

    private const float TopFill = LeaderboardItem.TopFillDelay + LeaderboardItem.UnlockFillDuration + 0.1f;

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

    [Fact]
    public void Without_a_reached_step_a_show_request_opens_the_list_free()
    {
        using var game = new LadderGame(40);
        var screen = game.Open(isShowNewCostumes: true);

        Assert.True(screen.isShowUnlockEffectCompleted);
        Assert.Equal(-1, screen.leaderboardId);
        game.Seconds(LeaderboardProgress.ShowDelay + 0.5f);
        Assert.False(screen.unlockEffect!.GameObject.ActiveSelf);
        Assert.False(screen.cover!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_is_saved_before_its_coins_fly_and_survives_leaving_at_once(bool leaveAtOnce)
    {
        using var game = new LadderGame(450);
        game.Db.SetMoney(1000);
        var screen = game.Open(isShowNewCostumes: false);
        var row = game.Row(11);
        game.Seconds(1.5f);

        game.Home.Tap(row.coinBtn!);
        Assert.Equal(1050, game.Home.Prefs.GetInt(CONFIG.PLAYER_MONEY, 0));
        Assert.Equal(1, game.Home.Prefs.GetInt(CONFIG.UNLOCKED_LEADERBOARD + 11, 0));
        Assert.False(row.coinBtn!.Interactable);
        Assert.True(screen.cover!.ActiveSelf, "the list takes taps during the flight");

        if (leaveAtOnce)
        {
            screen.OnClickBackButton();
            game.Until(() => game.Home.Home.GameObject.ActiveInHierarchy && game.Settled, 5, "home");
            Assert.Equal(1050, game.Db.GetMoney());
            Assert.True(game.Db.GetUnlockedLeaderboard(11));
            return;
        }
        game.Until(() => !screen.cover.ActiveSelf, 4, "the end of the flight");
        game.Seconds(1.5f);
        Assert.Equal(LeaderboardItem.State.Claimed, row.state);
        Assert.Equal("1050", screen.moneyUI!.moneyTxt!.Text);
        // The step above is still waiting for its claim.
        Assert.Equal(LeaderboardItem.State.CanClaim, game.Row(12).state);
    }
}
