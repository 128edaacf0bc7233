/*
 * Plays one battle from the home screen to the result and back by tapping buttons on a simulated
 * game, then checks what was paid, saved and reported. The test clears the daily popup, taps the
 * battle button and hands over to PlayToResult, which waits for each screen in turn and returns
 * whether the player won. That flag picks the expected hearts, money, key and rank change. Steps
 * must stay in this order, since each wait proves that the screen the next lines read has
 * appeared.
 */
namespace Mirelle.Game.Tests.battle;

using CoreUI;
using DataCore;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Input;
using VelmoraSDK;

/// <summary>
/// One battle played like a player on the simulated clock: home, the draw, the versus intro, the editor with
/// its hint, tick and submit, the judging, the result with its claim, and home again.
/// </summary>
public sealed class BattleRoadTests
{
    /// <summary>
    /// Hides the popup by switching its object off, not by pressing its close button, so later taps
    /// reach the home screen. Does nothing but run two frames when no popup shows.
    /// </summary>
    private static void CloseDailyBonus(BattleGame g)
    {
        if (g.Shows(g.Ui.dailyPop)) g.Ui.dailyPop!.GameObject.SetActive(false);
        g.Frames(2);
    }

    /// <summary>From home to the result's bottom bar, tapping what a player taps; returns whether the player won.</summary>
    private static bool PlayToResult(BattleGame g, Action<PKCompletedScreen>? reward = null)
    {
        var ui = g.Ui;
        // The battle button must already have been tapped by the caller; this method starts by
        // waiting for the outcome of that tap.
        g.Until(() => g.Shows(ui.randThemeScr), 2, "the draw screen");
        var draw = ui.randThemeScr!;
        g.Until(() => g.Shows(ui.pkScr), 12, "the versus intro");
        Assert.InRange(ui.themeId, 1, 10);
        Assert.Contains(ui.opponentName, BattleGame.Names);
        Assert.InRange(draw.opponentId, 1, 8);
        Assert.NotNull(ui.opponentAvatar);

        g.Until(() => g.Shows(ui.gameScr) && g.Shows(ui.hintPop) && ui.hintPop!.startBtn!.Interactable, 8, "the editor with its hint");
        Assert.Equal(ui.themeId, ui.hintPop!.themeId);
        Assert.False(g.Shows(draw));
        g.Seconds(0.6f);
        g.Tap(ui.hintPop.startBtn);
        g.Seconds(0.8f);
        Assert.False(g.Shows(ui.pkScr));

        var editor = ui.gameScr!;
        g.Tap(editor.tickBtn);
        g.Seconds(0.8f);
        g.Tap(editor.submitBtn);
        g.Until(() => g.Shows(ui.scoringScr), 2, "the judging");
        var scoring = ui.scoringScr!;
        g.Frames(2);
        // Asks what a tap at the editor's back button would hit now. Hitting nothing passes as
        // well as hitting the judging screen; only an object under GameScreen fails.
        var under = g.Host.HitTest(SceneQuery.TapPoint(g.Host, editor.backBtn!.GameObject));
        Assert.False(under is not null && under.Path.Contains("GameScreen", StringComparison.Ordinal), $"a tap reaches {under?.Path}");
        // Esc has nothing to go back to while the judges are at work; the ticked editor beneath stays ticked.
        g.Host.Input.PressKey(Key.Escape);
        g.Frames(2);
        Assert.True(editor.isSubmit);
        g.Until(() => g.Shows(ui.pkCompletedScr), 14, "the result");
        // A tie would count as a loss here, so the next assertion rules ties out.
        var won = scoring.finalOpponentPoint < scoring.finalPlayerPoint;
        Assert.NotEqual(scoring.finalPlayerPoint, scoring.finalOpponentPoint);
        Assert.InRange(scoring.finalPlayerPoint, BattleOdds.PlayerMin, BattleOdds.PlayerMax + scoring.bonusPlayerPoint);
        var result = ui.pkCompletedScr!;
        Assert.Equal(won, result.isWin);

        g.Until(() => result.claimBtn!.GameObject.ActiveInHierarchy, 2, "the reward panel");
        g.Seconds(3f);
        (reward ?? (r => g.Tap(r.claimBtn)))(result);
        g.Until(() => result.paidMoney > 0, 8, "the coins");
        g.Until(() => result.bottomRect!.AnchoredPosition == PKCompletedScreen.BottomBarShown, 8, "the bottom bar");
        g.Seconds(1.2f);
        return won;
    }

    [Fact]
    public void A_battle_from_home_pays_its_reward_saves_it_and_returns_home()
    {
        using var g = new BattleGame();
        CloseDailyBonus(g);
        var ui = g.Ui;
        Assert.True(g.Shows(ui.homeScr));
        var rankBefore = g.Db.GetUserRank();

        g.Tap(ui.homeScr!.battleBtn);
        var won = PlayToResult(g);

        var hearts = won ? CONFIG.WIN_HEART_VALUE : CONFIG.LOSE_HEART_VALUE;
        var money = won ? CONFIG.WIN_MONEY_VALUE : CONFIG.LOSE_MONEY_VALUE;
        Assert.Equal(hearts, g.Prefs.GetInt(CONFIG.USER_HEART));
        Assert.Equal(money, g.Prefs.GetInt(CONFIG.PLAYER_MONEY));
        Assert.Equal(won ? 1 : 0, g.Prefs.GetInt(CONFIG.FURNITURE_KEYS));
        Assert.Equal(1, g.Prefs.GetInt(CONFIG.COUNT_COMPLETED_PROCEESS));
        // A better rank is a smaller number, so the gain is before minus after: going from 50000
        // to 45800 would give 4200, inside the winner's band.
        var drop = rankBefore - g.Db.GetUserRank();
        if (won) Assert.InRange(drop, 4000, 4999);
        else Assert.InRange(drop, 1000, 1999);
        var result = ui.pkCompletedScr!;
        Assert.True(result.homeBtn!.GameObject.ActiveInHierarchy);

        g.Tap(result.homeBtn);
        // A missing transition object counts as not loading, so the wait then depends on the home
        // screen alone.
        g.Until(() => g.Shows(ui.homeScr) && !(ui.transitionUI?.IsLoading() ?? false), 4, "home");
        Assert.False(g.Shows(ui.pkCompletedScr));
        Assert.Equal(hearts.ToString(), ui.homeScr!.heartTxt!.Text);

        var sent = GameEvents.Current!.Sent;
        // The same first battle is numbered 0 in the doll events and 1 in the level event.
        Assert.Contains((GameEvents.AnalyticsSink, "start_doll_0"), sent);
        Assert.Contains((GameEvents.AttributionSink, "completed_level_1"), sent);
        Assert.Contains((GameEvents.AnalyticsSink, "finish_doll_0"), sent);
    }
}
