namespace Mirelle.Game.Tests.battle;

using VelmoraSDK;

/// <summary>The triple-hearts advert of the result; it sets the ads layer's process-wide flag, so it runs alone.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class BattleAdvertTests
{
    [Fact]
    public void An_advert_that_cannot_show_pays_nothing_and_leaves_both_buttons_for_another_try()
    {
        using var g = new BattleGame();
        var result = BattleResultTests.OpenResult(g, isWin: true);
        MediationManager.IsShowingAds = true;
        try
        {
            g.Tap(result.adsBtn);
            g.Seconds(1.5f);
        }
        finally
        {
            MediationManager.IsShowingAds = false;
        }
        Assert.True(result.claimBtn!.Interactable);
        Assert.True(result.adsBtn!.Interactable);
        Assert.Equal(0, g.Db.GetUserHeart());

        g.Tap(result.adsBtn);
        Assert.False(result.claimBtn.Interactable);
        BattleResultTests.WaitForBottomBar(g, result);
        Assert.Equal(300, g.Db.GetUserHeart());
        Assert.Equal(500, g.Db.GetMoney());
    }
}
