/*
 * Tests the seven-day bonus dialog from saved preferences to unlocked items. Player starts a home
 * game with a chosen open day and set of collected days, Open shows the dialog, and States
 * condenses the tiles into a string that a test can compare. Day one is collected straight away,
 * while the later days tried here go through a rewarded advert, which TestAds plays or withholds.
 * The remaining tests cover the dialog opening by itself, the tile titles and the list of prizes.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.dressup;
using Mirelle.Game.Tests.sdk;
using VelmoraSDK;

/// <summary>The seven-day dialog over saved open days: which tiles are reached, selected and collected, and what a collection costs.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class DailyBonusTests
{
    private const float Settle = 1f;

    private static bool Shown(GameObject? go) => go is not null && GameObject.Alive(go) && go.ActiveInHierarchy;

    /// <summary>A returning player on open day <paramref name="openDay"/> who collected <paramref name="received"/>; today's offer already seen.</summary>
    private static HomeGame Player(int openDay, params int[] received) =>
        new(before: prefs =>
        {
            prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            // Marks today's bonus as already shown, so the dialog does not open by itself and Open
            // controls when it appears.
            prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
            prefs.SetInt(VM_Data.RatingPopup, 0);
            prefs.SetInt(CONFIG.OPEN_DAY, openDay);
            // The open day is stored with today's date, and the tests rely on the count staying as
            // given when the game starts.
            prefs.SetString(CONFIG.OPEN_DAY_DATE, DataBaseManager.ConvertDateTimeToSring(HomeGame.Today));
            foreach (var day in received) prefs.SetInt(CONFIG.DAILYBONUS_RECEIVED + day, 1);
        });

    private static DailyBonusPopupController Open(HomeGame game)
    {
        game.Ui.SpawnDailyBonusPopup();
        game.Seconds(Settle);
        Assert.True(game.Ui.dailyPop is { } p && Shown(p.GameObject), "the daily bonus did not open");
        return game.Ui.dailyPop!;
    }

    /// <summary>
    /// One letter a tile, day one first: R collected, C can be collected, - anything else.
    /// "CCRC---" means day three is taken, days one, two and four are open and the rest are locked.
    /// </summary>
    private static string States(DailyBonusPopupController popup) =>
        string.Concat(popup.items.Select(t => t.type switch
        {
            DailyBonusType.Received => 'R',
            DailyBonusType.CanReceive => 'C',
            _ => '-',
        }));

    /// <summary>
    /// Columns are the label, the open day, the collected days, the tile states, the selected day
    /// and the advert badge. Missed days stay collectable, and on day ten the selection stops at 7,
    /// the last tile.
    /// </summary>
    public static TheoryData<string, int, int[], string, int, bool> OpenCases => new()
    {
        { "the first day", 1, [], "C------", 1, false },
        { "day two after collecting day one", 2, [1], "RC-----", 2, true },
        { "day four with days one and two missed", 4, [3], "CCRC---", 4, true },
        { "day ten, nothing collected", 10, [], "CCCCCCC", 7, true },
        { "day seven, everything collected", 7, [1, 2, 3, 4, 5, 6, 7], "RRRRRRR", 7, false },
    };

    [Theory]
    [MemberData(nameof(OpenCases))]
    public void TheDialogOpensOnTheReachedDaysWithTheLastReachedSelected(string why, int openDay, int[] received, string states, int selected, bool adBadge)
    {
        using var game = Player(openDay, received);
        var popup = Open(game);

        Assert.True(states == States(popup), $"{why}: {States(popup)}");
        Assert.True(selected == popup.choosedDay, why);
        // Compares all seven tiles, so exactly one selection marker may show.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d == selected).ToArray(), popup.items.Select(t => Shown(t.selectionGO)).ToArray());
        Assert.True(Shown(popup.items[selected - 1].checkGO) == received.Contains(selected), why);
        var collectable = !received.Contains(selected);
        Assert.True(collectable == Shown(popup.receiveBtn!.GameObject), why);
        // The badge is compared only when there is something to collect; with the receive button
        // hidden the case's value is not used.
        if (collectable) Assert.True(adBadge == Shown(popup.adsGO), why);
    }

    [Fact]
    public void DayOneIsCollectedAtOnceWithoutAnAdvertAndTheDialogStaysOpen()
    {
        using var game = Player(1);
        var popup = Open(game);
        var item = popup.itemNames[0];
        Assert.False(game.Db.GetUnlockedItemUI(item));

        // No time is advanced before the checks below, so day one has to be paid within the tap
        // itself; the wait comes later, to see that the dialog stays open.
        game.Tap(popup.receiveBtn!);

        Assert.False(MediationManager.IsShowingAds);
        Assert.True(game.Db.GetDailyBonusReceived(1));
        Assert.True(game.Db.GetUnlockedItemUI(item));
        Assert.Equal(DailyBonusType.Received, popup.items[0].type);
        Assert.True(Shown(popup.items[0].checkGO));
        Assert.False(Shown(popup.receiveBtn!.GameObject));
        game.Seconds(Settle);
        Assert.True(Shown(popup.GameObject));
    }

    [Fact]
    public void AMissedDayTwoCollectedLaterStillNeedsTheAdvertAndPaysOnlyOnceItIsWatched()
    {
        using var game = Player(5, 1);
        var popup = Open(game);
        // The dialog opens on day five, so day two has to be picked by hand; tiles count from
        // zero, which puts day two at index 1.
        game.Tap(popup.items[1].myBtn!);
        Assert.Equal(2, popup.choosedDay);
        Assert.True(Shown(popup.items[1].selectionGO));
        Assert.False(Shown(popup.items[4].selectionGO));
        Assert.True(Shown(popup.adsGO));

        game.Tap(popup.receiveBtn!);
        game.Seconds(Settle);
        Assert.True(MediationManager.IsShowingAds);
        // The advert is on screen but not finished, so the day must not be marked as collected
        // yet.
        Assert.False(game.Db.GetDailyBonusReceived(2));
        TestAds.WatchToTheEnd(game.Game);
        game.Seconds(Settle);

        Assert.True(game.Db.GetDailyBonusReceived(2));
        Assert.True(game.Db.GetUnlockedItemUI(popup.itemNames[1]));
        Assert.Equal(DailyBonusType.Received, popup.items[1].type);
        // Day five was selected first but not collected, so the reward must go to the day chosen
        // at the tap.
        Assert.False(game.Db.GetDailyBonusReceived(5));
    }

    [Fact]
    public void AnAdvertThatCannotBeShownLeavesTheDayCollectable()
    {
        using var game = Player(2, 1);
        var popup = Open(game);
        // The rewarded advert is withdrawn after the dialog opens, so the failure is met at the
        // tap.
        TestAds.NoRewardedAd(game.Game.Host);

        game.Tap(popup.receiveBtn!);
        game.Seconds(Settle);

        Assert.False(game.Db.GetDailyBonusReceived(2));
        Assert.False(game.Db.GetUnlockedItemUI(popup.itemNames[1]));
        Assert.Equal(DailyBonusType.CanReceive, popup.items[1].type);
        Assert.True(Shown(popup.receiveBtn!.GameObject));
        // The button must be usable again, or the player could not retry without reopening the
        // dialog.
        Assert.True(popup.receiveBtn.Interactable);
    }

    [Fact]
    public void TappingALockedTileSelectsItAndHidesTheReceiveButtonUntilAReachedOneIsTapped()
    {
        // On open day two with nothing collected, tiles one and two are open and two is selected;
        // index 5 is day six, still locked.
        using var game = Player(2);
        var popup = Open(game);

        game.Tap(popup.items[5].myBtn!);
        Assert.Equal(6, popup.choosedDay);
        Assert.False(Shown(popup.receiveBtn!.GameObject));
        Assert.False(Shown(popup.items[1].selectionGO));

        game.Tap(popup.items[0].myBtn!);
        Assert.True(Shown(popup.receiveBtn.GameObject));
        // Going back to day one also clears the advert badge, since that day is free even when
        // collected late.
        Assert.False(Shown(popup.adsGO));
        Assert.False(Shown(popup.items[5].selectionGO));
    }

    [Fact]
    public void OpeningTheDialogMarksTodayAsShownSoItDoesNotOpenByItselfAgain()
    {
        // Built without Player, so today's bonus is not marked as shown and the dialog has to open
        // without a call to spawn it.
        using var game = new HomeGame(before: prefs => prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled));
        game.Seconds(Settle);
        Assert.True(game.Db.GetShowedDailyBosnus(HomeGame.Today));
        Assert.True(game.Ui.dailyPop is { } p && Shown(p.GameObject));
        Assert.Equal(1, game.Db.GetOpenDay());
    }

    [Theory]
    [InlineData(1, "1st day")]
    [InlineData(2, "2nd day")]
    [InlineData(3, "3rd day")]
    [InlineData(4, "4th day")]
    [InlineData(7, "7th day")]
    public void TilesAreTitledByTheirDay(int day, string title) => Assert.Equal(title, DailyBonusItem.GetTitle(day));

    [Fact]
    public void EveryDayGivesADifferentLockedItemOfTheCatalogue()
    {
        var names = DailyBonusPopupController.DefaultItemNames;
        Assert.Equal(CONFIG.MAX_DAILYBONUS_DAY, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        // Keyed by category and name together; a repeated key in the catalogue would make
        // ToDictionary throw and fail the test.
        var catalogue = Mirelle.Content.Doll.Items.DollCatalogue.Items.ToDictionary(i => ItemKey.Of(i.Category, i.Name));
        // A cost above zero is the test's measure of a locked item, so a free item would be no
        // reward here.
        Assert.All(names, n => Assert.True(catalogue.TryGetValue(n, out var item) && item.Cost > 0, $"{n} is not a priced catalogue item"));
    }
}
