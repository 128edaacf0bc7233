/*
 * Checks the purchase dialog from both sides: the coins in the saved state and a counter raised by
 * the purchase callback. Each test opens the dialog with a chosen balance and price, then pays
 * with coins or with a rewarded advert.
 */
namespace Mirelle.Game.Tests.popups;

using CoreUI;
using Mirelle.Game.Tests.dressup;
using Mirelle.Game.Tests.sdk;
using VelmoraSDK;
using static ReturningPlayer;

/// <summary>Buying for coins or for an advert: what is paid, when the purchase runs, and when the dialog stays.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class BuyItemPopupTests
{
    /// <summary>
    /// The balance is set before the dialog is spawned, so the coin button is judged against it
    /// when the dialog opens.
    /// </summary>
    private static BuyItemPopup Open(HomeGame game, int money, int cost, Action act)
    {
        game.Db.SetMoney(money);
        game.Ui.SpawnBuyItemPopup(cost, act);
        game.Seconds(Settle);
        Assert.True(Shown(game.Ui.buyItemPop), "the purchase dialog did not open");
        return game.Ui.buyItemPop!;
    }

    [Fact]
    public void MoneyExactlyAtThePriceBuysTheItemAndLeavesNothing()
    {
        using var game = Start();
        var bought = 0;
        // Equal balance and price is the edge case: 300 coins still pay for 300, and one fewer, in
        // the next test, does not.
        var popup = Open(game, money: 300, cost: 300, () => bought++);
        Assert.Equal("This item cost 300", popup.questionTxt!.Text);
        Assert.True(popup.coinBtn!.Interactable);

        game.Tap(popup.coinBtn);
        game.Seconds(Settle);

        Assert.Equal(0, game.Db.GetMoney());
        Assert.Equal(1, bought);
        Assert.False(Shown(popup));
    }

    [Fact]
    public void TooFewCoinsGreyTheCoinButtonAndTheAdvertStillBuys()
    {
        using var game = Start();
        var bought = 0;
        var popup = Open(game, money: 299, cost: 300, () => bought++);
        Assert.False(popup.coinBtn!.Interactable);
        Assert.Equal(BuyItemPopup.InactiveTint, popup.coinImg!.Color);
        Assert.Equal(BuyItemPopup.InactiveTint, popup.usercoinTxt!.Color);

        game.Tap(popup.adsBtn!);
        game.Seconds(Settle);
        // Opening the advert is not enough; the purchase may run only once it has been watched to
        // the end, and then it costs no coins.
        Assert.Equal(0, bought);
        TestAds.WatchToTheEnd(game.Game);
        game.Seconds(Settle);

        Assert.Equal(1, bought);
        Assert.Equal(299, game.Db.GetMoney());
        Assert.False(Shown(popup));
    }

    [Fact]
    public void AnAdvertThatFailsBuysNothingAndTheDialogStaysOpen()
    {
        using var game = Start();
        var bought = 0;
        var popup = Open(game, money: 0, cost: 120, () => bought++);
        // With no rewarded advert to show, the tap must neither run the purchase nor close the
        // dialog, and the button stays usable for another try.
        TestAds.NoRewardedAd(game.Game.Host);

        game.Tap(popup.adsBtn!);
        game.Seconds(Settle);

        Assert.Equal(0, bought);
        Assert.True(Shown(popup));
        Assert.True(popup.adsBtn!.Interactable);
    }
}
