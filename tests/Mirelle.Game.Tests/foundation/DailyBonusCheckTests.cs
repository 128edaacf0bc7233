/*
 * Follows the routine held in showFirstDaily, which DataBaseManager starts to check the first
 * daily bonus. It waits without limit while offline, then for a short delay, and a new request
 * stops the pending one.
 */
namespace Mirelle.Game.Tests.foundation;

public sealed class DailyBonusCheckTests
{
    private static TestGame Game(bool online)
    {
        var game = new TestGame(online: online);
        // Stored before the manager is added, so the manager starts with this value in place.
        game.Prefs.SetInt("TUT_ID_MRLQZ7", 2);
        return game;
    }

    [Fact]
    public void The_check_waits_for_the_network_then_three_quarters_of_a_second()
    {
        var game = Game(online: false);
        var db = game.AddDataBase();
        game.Step();
        db.CheckAndShowFirstDailyBonus();
        game.StepSeconds(5);
        Assert.True(db.showFirstDaily!.IsRunning);

        game.Online = true;
        // 0.7 and then 0.8 seconds online bracket the 0.75 second delay.
        game.StepSeconds(0.7f);
        Assert.True(db.showFirstDaily.IsRunning);
        game.StepSeconds(0.1f);
        Assert.False(db.showFirstDaily.IsRunning);
    }

    [Fact]
    public void Asking_again_replaces_the_pending_check()
    {
        var game = Game(online: false);
        var db = game.AddDataBase();
        game.Step();
        db.CheckAndShowFirstDailyBonus();
        var first = db.showFirstDaily!;

        db.CheckAndShowFirstDailyBonus();
        game.Step();

        Assert.False(first.IsRunning);
        Assert.True(db.showFirstDaily!.IsRunning);
        Assert.NotSame(first, db.showFirstDaily);
    }
}
