/*
 * Takes a battle screen by screen, waiting for each one to show before tapping it, then compares
 * the stored hearts, money, keys and rank with the outcome. The test does not force a win or a
 * loss: it reads the result from the result screen and derives the expected rewards from it. The
 * rank is read before the first tap, as the baseline for the gain. The fixed pauses between waits
 * give animations time before a picture or a tap.
 */
namespace Mirelle.Desktop.Tests.Loop;

using CoreUI;
using System.Text.Json;
using DataCore;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Storage;
using VelmoraSDK;

/// <summary>
/// One fashion battle in the real game over the real content, tapped like a player from home to the result
/// and back home; then what reached prefs.db and the event log.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class BattleRunTests
{
    private const string Scene = "battle";

    /// <summary>
    /// A missing transition object counts as settled.
    /// </summary>
    private static bool Settled(UIManager ui) => !(ui.transitionUI?.IsLoading() ?? false);

    /// <summary>
    /// Null and destroyed components count as not shown; the destroyed check comes before
    /// GameObject is read.
    /// </summary>
    private static bool Shows(Mirelle.Engine.Scenes.Component? c) => c is not null && !c.IsDestroyed && c.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_player_past_her_first_look_plays_a_battle_and_keeps_its_reward()
    {
        // Past the first look, so home offers the battle; the day's bonus already seen, so nothing covers it.
        using var game = new RealGame(seed: 5, saved: prefs =>
        {
            prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(DateTime.UtcNow), 1);
        });
        game.Until(() => UIManager.Instance is { homeScr: { } h } ui && h.GameObject.ActiveInHierarchy && Settled(ui), 15, "home");
        game.Seconds(1.5f);
        var ui = game.Ui;
        int rank;
        // Falls back to the default rank when none is stored yet, so a fresh profile still has a
        // baseline. The store is closed again before the battle begins.
        using (var before = new SqlitePreferences(game.PrefsFile)) rank = before.GetInt(CONFIG.USER_RANK, DataBaseManager.DEFAULT_RANK);

        game.Tap(ui.homeScr!.battleBtn);
        game.Until(() => Shows(ui.randThemeScr), 3, "the draw");
        game.Seconds(2.5f);
        game.Shot(Scene, "01_draw");
        // Waits for the button to reach its exact resting position, since the draw screen is up
        // well before the button can be tapped in place.
        game.Until(() => ui.randThemeScr!.startBtn!.GameObject.RectTransform!.AnchoredPosition == System.Numerics.Vector2.Zero, 10, "the start button");
        game.Seconds(0.5f);
        game.Shot(Scene, "02_drawn");
        game.Tap(ui.randThemeScr!.startBtn);
        game.Until(() => Shows(ui.pkScr), 3, "the versus intro");
        game.Seconds(2.6f);
        game.Shot(Scene, "03_versus");
        Assert.False(string.IsNullOrEmpty(ui.opponentName));
        Assert.NotNull(ui.opponentAvatar);

        // The hint must show, its button must accept taps and the versus intro must be gone, or
        // the tap could land on the wrong screen.
        game.Until(() => Shows(ui.hintPop) && ui.hintPop!.startBtn!.Interactable && !Shows(ui.pkScr), 8, "the hint");
        game.Seconds(0.8f);
        game.Shot(Scene, "04_hint");
        game.Tap(ui.hintPop!.startBtn);
        game.Seconds(1f);
        var editor = ui.gameScr!;
        // No item is chosen, so the look goes to the judges as the editor opened it.
        game.Tap(editor.tickBtn);
        game.Seconds(1f);
        game.Tap(editor.submitBtn);
        game.Until(() => Shows(ui.scoringScr), 3, "the judging");
        game.Seconds(1.2f);
        game.Shot(Scene, "05_countdown");
        game.Seconds(5f);
        game.Shot(Scene, "06_sparks");
        game.Seconds(3.5f);
        game.Shot(Scene, "07_counted");
        // Kept in a local because the final points are compared after the result screen has taken
        // over.
        var scoring = ui.scoringScr!;

        game.Until(() => Shows(ui.pkCompletedScr), 6, "the result");
        var result = ui.pkCompletedScr!;
        var won = result.isWin;
        // The comparison is strict, so a tie is a loss: 80 against 80 gives false.
        Assert.Equal(scoring.finalOpponentPoint < scoring.finalPlayerPoint, won);
        game.Seconds(2.6f);
        game.Shot(Scene, "08_reward");
        game.Seconds(2f);
        game.Tap(result.claimBtn);
        game.Seconds(1.5f);
        game.Shot(Scene, "09_hearts");
        // Home is tapped only after the bar has reached its final position.
        game.Until(() => result.bottomRect!.AnchoredPosition == PKCompletedScreen.BottomBarShown, 10, "the bottom bar");
        game.Seconds(1.2f);
        game.Shot(Scene, "10_done");

        game.Tap(result.homeBtn);
        game.Until(() => Shows(ui.homeScr) && Settled(ui), 5, "home again");
        game.Seconds(1f);
        game.Shot(Scene, "11_home");

        using (var prefs = new SqlitePreferences(game.PrefsFile))
        {
            // Hearts and money are compared as totals, not as differences, so the profile must
            // start the battle with none of either.
            Assert.Equal(won ? CONFIG.WIN_HEART_VALUE : CONFIG.LOSE_HEART_VALUE, prefs.GetInt(CONFIG.USER_HEART));
            Assert.Equal(won ? CONFIG.WIN_MONEY_VALUE : CONFIG.LOSE_MONEY_VALUE, prefs.GetInt(CONFIG.PLAYER_MONEY));
            Assert.Equal(won ? 1 : 0, prefs.GetInt(CONFIG.FURNITURE_KEYS));
            Assert.Equal(1, prefs.GetInt(CONFIG.COUNT_COMPLETED_PROCEESS));
            // A better rank is a smaller number, so the gain is old minus new. Going from 50000 to
            // 45500 gives 4500, inside the winning range of 4000 to 4999; a loss gains 1000 to
            // 1999. Both ends are included.
            Assert.InRange(rank - prefs.GetInt(CONFIG.USER_RANK), won ? 4000 : 1000, won ? 4999 : 1999);
        }
        // The event log on disk, as the services write it: one JSON line an event.
        game.Host.Services.Get<EventLogWriter>()!.Flush();
        // Read only after the flush, so buffered events are in the file. Each line is parsed by
        // itself and reduced to sink and name, and the list keeps the file's order, which the last
        // assertion relies on.
        var logged = File.ReadAllLines(Path.Combine(game.Folders.Data, EventLogWriter.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("sink").GetString(), e.GetProperty("name").GetString()))
            .ToList();
        // The sink is part of the match, so an event sent to the wrong service does not pass.
        Assert.Contains((GameEvents.AnalyticsSink, "start_doll_0"), logged);
        Assert.Contains((GameEvents.AttributionSink, "completed_level_1"), logged);
        Assert.Contains((GameEvents.AnalyticsSink, "finish_doll_0"), logged);
        // Submitting logs the finished look after the start of the battle.
        Assert.True(logged.IndexOf((GameEvents.AnalyticsSink, "start_doll_0")) < logged.IndexOf((GameEvents.AnalyticsSink, "finish_doll_0")));
    }
}
