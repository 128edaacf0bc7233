/*
 * Drives the advert button of a won battle's result through two failures: no advert to show, and
 * an advert closed early. Both must leave the hearts at zero and both buttons usable, and an
 * advert then watched to its end must still pay.
 */
namespace Mirelle.Game.Tests.battle;

using Mirelle.Game.Tests.sdk;

/// <summary>The triple-hearts advert of the result when it cannot play or is closed before its end.</summary>
public sealed class BattleAdvertTests
{
    [Fact]
    public void No_advert_to_show_pays_nothing_and_leaves_both_buttons()
    {
        using var g = new BattleGame();
        var result = BattleResultTests.OpenResult(g, isWin: true);
        TestAds.NoRewardedAd(g.Host);
        g.Tap(result.adsBtn);
        g.Seconds(1.5f);

        Assert.True(result.claimBtn!.Interactable);
        Assert.True(result.adsBtn!.Interactable);
        Assert.Equal(0, g.Db.GetUserHeart());
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_the_next_one_watched_triples()
    {
        using var g = new BattleGame();
        var result = BattleResultTests.OpenResult(g, isWin: true);
        g.Tap(result.adsBtn);
        g.Seconds(0.3f);
        TestAds.CloseEarly(g.Editor.Game);
        g.Seconds(1f);
        Assert.True(result.claimBtn!.Interactable);
        Assert.True(result.adsBtn!.Interactable);
        Assert.Equal(0, g.Db.GetUserHeart());

        g.Seconds(1f);
        g.Tap(result.adsBtn);
        g.Seconds(0.3f);
        TestAds.WatchToTheEnd(g.Editor.Game);
        g.Frames(2);
        Assert.False(result.claimBtn.Interactable);
        BattleResultTests.WaitForBottomBar(g, result);
        // A win without gifts is worth 100 hearts, so the advert pays 3 x 100 = 300; the 500 coins
        // are the same as without it.
        Assert.Equal(300, g.Db.GetUserHeart());
        Assert.Equal(500, g.Db.GetMoney());
    }
}
