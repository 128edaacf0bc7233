/*
 * Drives the editor through taps and simulated time, with adverts answered by the test, and checks
 * what the player gets or loses. It covers items and shuffles unlocked by a rewarded advert, the
 * rules for asking for an interstitial on a tab change, and falling gift boxes with their popup.
 * Tests that depend on stored settings write them before the EditorGame is built on that store.
 * Outcomes are read from the look, the saved counters and the state of the buttons and popups.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.sdk;
using VelmoraSDK;

/// <summary>Editor flows through the simulated ad network.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class EditorAdTests
{
    /// <summary>A store where the interstitial interval has already passed, so a request that passes the other rules shows.</summary>
    private static MemoryPreferences NoInterval()
    {
        // With an interval of zero the time rule is met from the start, so a missing interstitial
        // has to be due to the rule under test.
        var prefs = new MemoryPreferences();
        prefs.SetInt(VM_Config.FIREBASE_ADS_INTER_TIME, 0);
        return prefs;
    }

    /// <summary>Whether an interstitial is on its way: the overlay that precedes it is up, or it was found eligible.</summary>
    private static bool Requested(EditorGame e) =>
        e.Ui.IsInteAdsLoadingActive() || GameEvents.Current!.Sent.Contains((GameEvents.AttributionSink, VM_Config.AF_INTER_ELIGIBLE));

    /// <summary>
    /// The tap alone must not change the look: slot 2 still holds Hair_03 until the advert has been
    /// watched to the end.
    /// </summary>
    [Fact]
    public void An_advert_unlock_puts_the_item_on_after_the_advert()
    {
        using var e = new EditorGame();
        e.Tap(e.Slot("Hair_02").myBtn!);
        Assert.Equal("02_Hair/Hair_03", e.Entry(2));
        TestAds.WatchToTheEnd(e.Game);

        Assert.Equal("02_Hair/Hair_02", e.Entry(2));
        // Unlocks are keyed as category and item joined by an underscore, unlike the slash used in
        // the look, so the two strings are not interchangeable.
        Assert.Equal(["02_Hair_Hair_02"], e.Editor.lstAdsItemName);
        Assert.False(e.Slot("Hair_02").adsGO!.ActiveSelf);
        Assert.True(e.Db.GetUnlockedItemUI("02_Hair_Hair_02"));
    }

    /// <summary>
    /// The first two changes are counted and stay quiet. The third asks for an interstitial and is
    /// not counted, so the stored number stays at 2.
    /// </summary>
    [Fact]
    public void The_first_two_tab_changes_of_an_install_never_ask_for_an_interstitial_the_third_does()
    {
        using var e = new EditorGame(NoInterval());
        e.OpenTab("10_Shirt");
        e.OpenTab("05_Eyes");
        Assert.False(Requested(e));
        Assert.Equal(2, e.Db.GetAmountClickTab());

        e.OpenTab("09_Dress");
        Assert.True(Requested(e));
        Assert.Equal(2, e.Db.GetAmountClickTab());
    }

    [Fact]
    public void With_the_remote_switch_on_a_tab_change_asks_for_an_interstitial_only_after_an_item_was_tapped()
    {
        var prefs = NoInterval();
        // Both values go into the store before the game is built on it.
        prefs.SetInt(CONFIG.CLICK_ITEM_SHOW_ADS, 1);
        prefs.SetInt(CONFIG.NUMBER_CLICK_TAB, 5);
        using var e = new EditorGame(prefs);
        // The case without an item tap has to come first, because an event that has been sent
        // would make Requested answer true from then on.
        e.OpenTab("10_Shirt");
        Assert.False(Requested(e));

        e.Tap(e.Slot("Shirt_03").myBtn!);
        e.OpenTab("05_Eyes");
        Assert.True(Requested(e));
    }

    /// <summary>
    /// Goes through the whole life of the free shuffles: they run out, an advert closed early
    /// changes nothing, and one watched to the end pays for a single shuffle.
    /// </summary>
    [Fact]
    public void Three_free_shuffles_then_the_fourth_asks_for_an_advert_and_a_declined_one_leaves_the_look()
    {
        using var e = new EditorGame();
        for (var i = 0; i < DataBaseManager.DEFAULT_SHUFFLES; i++)
        {
            var before = e.Ui.GetDataAllItem();
            e.Tap(e.Editor.shuffleBtn!);
            Assert.NotEqual(before, e.Ui.GetDataAllItem());
            // The counter falls by one with each tap; from three it reads 2, 1 and 0.
            Assert.Equal(DataBaseManager.DEFAULT_SHUFFLES - 1 - i, e.Db.GetAmountShuffleCharacter());
        }
        // At zero the number on the button gives way to the advert mark.
        Assert.True(e.Editor.adsShuffleGO!.ActiveSelf);
        Assert.False(e.Editor.amountShuffleGO!.ActiveSelf);

        var look = e.Ui.GetDataAllItem();
        e.Tap(e.Editor.shuffleBtn!);
        e.Seconds(0.5f);
        TestAds.CloseEarly(e.Game);
        e.Seconds(0.2f);
        Assert.Equal(look, e.Ui.GetDataAllItem());
        Assert.Equal(0, e.Db.GetAmountShuffleCharacter());

        e.Seconds(0.3f);
        e.Tap(e.Editor.shuffleBtn!);
        // Tapping only starts the advert; the look may not change before it has been watched.
        Assert.Equal(look, e.Ui.GetDataAllItem());
        TestAds.WatchToTheEnd(e.Game);
        e.Seconds(0.2f);
        Assert.NotEqual(look, e.Ui.GetDataAllItem());
        // The shuffle that was earned is spent at once, so the counter is not topped up.
        Assert.Equal(0, e.Db.GetAmountShuffleCharacter());
    }

    [Fact]
    public void Two_gifts_taken_with_adverts_leave_three_hundred_pending_hearts()
    {
        using var e = new EditorGame();
        foreach (var gift in e.Editor.lstGift)
        {
            gift.Drop();
            e.Seconds(0.5f);
            e.Tap(gift.myBtn!);
            e.Seconds(0.6f);
            var popup = e.Ui.dropGiftPop!;
            Assert.Equal("50", popup.valueTxt!.Text);
            e.Tap(popup.adsBtn!);
            TestAds.WatchToTheEnd(e.Game);
            e.Seconds(0.6f);
            Assert.False(popup.GameObject.ActiveSelf);
        }
        // The popup shows 50, yet two gifts leave 300, so one taken with an advert is worth 150,
        // three times the number shown.
        Assert.Equal(300, e.Ui.dropHeartValue);
        Assert.All(e.Editor.lstGift, g => Assert.False(g.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_declined_gift_pays_nothing_and_a_failed_advert_keeps_the_popup_open()
    {
        using var e = new EditorGame();
        e.Ui.SpawnDropGiftPopup(DropGiftItem.GiftValue);
        e.Seconds(0.6f);
        var popup = e.Ui.dropGiftPop!;
        // Must be arranged before the tap, so that the request for an advert finds none.
        TestAds.NoRewardedAd(e.Game.Host);
        e.Tap(popup.adsBtn!);
        e.Seconds(0.6f);
        Assert.True(popup.GameObject.ActiveSelf);
        // Both buttons must work again after the failure, so the player can retry or decline
        // instead of being stuck in the popup.
        Assert.True(popup.adsBtn!.Interactable && popup.NoBtn!.Interactable);

        e.Tap(popup.NoBtn!);
        e.Seconds(0.6f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, e.Ui.dropHeartValue);
    }

    /// <summary>
    /// The first popup is opened directly and does not belong to a box, so the box dropped next has
    /// to wait for it.
    /// </summary>
    [Fact]
    public void A_box_landing_while_a_gift_popup_is_open_waits_and_opens_its_own_after()
    {
        using var e = new EditorGame();
        e.Ui.SpawnDropGiftPopup(DropGiftItem.GiftValue);
        e.Seconds(0.6f);
        var popup = e.Ui.dropGiftPop!;
        var gift = e.Editor.lstGift[0];
        gift.Drop();
        // Waits a second longer than the fall lasts, so the box has landed while the popup is
        // still open. It must stay visible and tappable, not vanish unpaid.
        e.Seconds(gift.duration + 1f);
        Assert.True(gift.GameObject.ActiveSelf);
        Assert.True(gift.myBtn!.Interactable);

        e.Tap(popup.NoBtn!);
        e.Seconds(1.5f);
        Assert.False(gift.GameObject.ActiveSelf);
        // Read from the Ui again, as the popup now open belongs to the waiting box and need not be
        // the object held above.
        Assert.True(e.Ui.dropGiftPop!.GameObject.ActiveSelf);
        Assert.True(e.Ui.dropGiftPop.NoBtn!.Interactable);
    }
}
