/*
 * Lifts a new player's hearts past the first step of the ladder and follows the reward from the
 * unlock show to the claimed coins. Setting the hearts unlocks the step's items at once; the
 * leaderboard then plays the show, and only afterwards can the row be claimed. The screen's cover
 * is up during the show and the coin flight, so the test waits for each to end before it goes on.
 * The store is read at the end to confirm that only the first step was claimed.
 */
namespace Mirelle.Desktop.Tests.Loop;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;

/// <summary>
/// The ladder in the real game over the real content: hearts that reach a new step open the leaderboard
/// with that character's show, the step's coins are claimed into the counter, and the claim is on disk.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class LadderRunTests
{
    private const string Scene = "ladder";

    private static bool Settled(UIManager ui) => !(ui.transitionUI?.IsLoading() ?? false);

    [Fact]
    public void A_reached_step_plays_its_show_and_pays_its_coins_once()
    {
        using var game = new RealGame();
        game.Until(() => UIManager.Instance is { homeScr: { } h } ui && h.GameObject.ActiveInHierarchy && Settled(ui), 15, "home");
        var ui = game.Ui;
        var db = DataBaseManager.Instance!;
        Assert.True(db.lstLeaderboard.Count >= 20, "the built-in ladder is not loaded");
        var first = db.lstLeaderboard[0];
        var second = db.lstLeaderboard[1];
        // Establishes that the items start locked, so the unlock seen below comes from the hearts.
        Assert.All(first.items, key => Assert.False(db.GetUnlockedItemUI(key)));

        // Two wins' worth of hearts pass the first step but not the second.
        var hearts = first.heart + (second.heart - first.heart) / 2;
        // Half-way between the two steps: with steps at 100 and 200 hearts this sets 150, enough
        // for the first and short of the second.
        db.SetUserHeart(hearts);
        Assert.All(first.items, key => Assert.True(db.GetUnlockedItemUI(key), key));
        ui.ShowTransition(() => ui.SpawnLeaderboardProgress(true), null, LeaderboardProgress.ScreenTransitionTime);
        game.Until(() => ui.leaderboardScr is { } l && l.GameObject.ActiveInHierarchy && Settled(ui), 5, "the leaderboard");
        var screen = ui.leaderboardScr!;
        // The show is still pending here, so neither the completed flag nor the cover may have
        // changed yet.
        Assert.False(screen.isShowUnlockEffectCompleted);
        Assert.True(screen.cover!.ActiveSelf, "taps reach the list before the show");
        game.Seconds(1.2f);
        game.Shot(Scene, "00_ladder");

        var show = screen.unlockEffect!;
        game.Until(() => show.GameObject.ActiveInHierarchy, 3, "the show");
        game.Seconds(3f);
        game.Shot(Scene, "01_show_lower");
        game.Seconds(2.7f);
        game.Shot(Scene, "02_show_upper");
        // The close button appears only at the end of the show, so waiting for it also waits for
        // the whole animation.
        game.Until(() => show.closeBtn!.GameObject.ActiveInHierarchy, 6, "the end of the show");
        game.Shot(Scene, "03_show_name");
        game.Tap(show.closeBtn);
        game.Until(() => !show.GameObject.ActiveInHierarchy, 2, "the show to close");
        Assert.True(screen.isShowUnlockEffectCompleted);
        Assert.False(screen.cover.ActiveSelf);
        game.Seconds(2f);
        game.Shot(Scene, "04_claimable");

        // Rows without data are skipped by the null check, and Single fails unless exactly one
        // active row carries the first step's id.
        var row = screen.scroller!.scroller!.ActiveCells.Values
            .Select(c => c.GetComponent<LeaderboardItem>()!)
            .Single(r => r.myData?.id == first.id);
        Assert.Equal(LeaderboardItem.State.CanClaim, row.state);
        var money = db.GetMoney();
        game.Tap(row.coinBtn);
        // Checked straight after the tap: the money is credited at once, while the counter on
        // screen is checked only after the coins have flown.
        Assert.Equal(money + first.coin, db.GetMoney());
        // The coins show from half-way along their flight.
        game.Seconds(1.1f);
        game.Shot(Scene, "05_coins_flying");
        // The cover going down marks the end of the flight; until then the row and the counter may
        // still be changing.
        game.Until(() => !screen.cover.ActiveSelf, 4, "the coin flight");
        game.Seconds(1f);
        Assert.Equal(LeaderboardItem.State.Claimed, row.state);
        // The counter is expected as plain digits without group separators, for example 1500.
        Assert.Equal((money + first.coin).ToString(System.Globalization.CultureInfo.InvariantCulture), screen.moneyUI!.moneyTxt!.Text);
        game.Shot(Scene, "06_claimed");

        using (var prefs = new SqlitePreferences(game.PrefsFile))
        {
            Assert.Equal(money + first.coin, prefs.GetInt(CONFIG.PLAYER_MONEY, 0));
            // The claim is stored per step id, so the second step, which the hearts did not reach,
            // must still read 0.
            Assert.Equal(1, prefs.GetInt(CONFIG.UNLOCKED_LEADERBOARD + first.id, 0));
            Assert.Equal(0, prefs.GetInt(CONFIG.UNLOCKED_LEADERBOARD + second.id, 0));
        }

        game.Tap(screen.backBtn);
        game.Until(() => ui.homeScr is { } h && h.GameObject.ActiveInHierarchy && Settled(ui), 5, "home again");
        // With the only reached step claimed, home has nothing left to announce.
        Assert.False(ui.homeScr!.progressNoti!.ActiveSelf);
    }
}
