/*
 * Hides a battle screen partway through, lets game time run on, and checks that its timed steps
 * neither change a score nor open the next screen. The log is captured too, because a routine
 * started on a hidden object shows up there only as a warning. As that log belongs to the whole
 * process, the class runs in the process-state collection.
 */
namespace Mirelle.Game.Tests.battle;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;

/// <summary>A battle screen left before its timed show ends: nothing of it goes on behind the next screen.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class BattleLeavingTests
{
    private static List<string> Warnings(LogCapture log) =>
        log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();

    [Theory]
    [InlineData(1f)]   // during the countdown, which waits on the top layer
    [InlineData(5f)]   // while the sparks fly and the counters run
    public void Judging_left_midway_scores_nothing_opens_no_result_and_leaves_nothing_on_top(float leaveAt)
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(0);
        g.Until(() => g.Shows(g.Ui.scoringScr), 2, "the judging");
        var scoring = g.Ui.scoringScr!;
        var info = scoring.battleInfo!;
        using var log = new LogCapture(force: true);
        g.Seconds(leaveAt);
        // The score at the moment of leaving is the reference, since by 5 s the counters may
        // already have moved it.
        var scored = scoring.finalPlayerPoint;

        scoring.GameObject.SetActive(false);
        // Time goes on with the screen hidden, so a leftover timer gets its chance to score or to
        // open the result.
        g.Seconds(14);

        Assert.Null(g.Ui.pkCompletedScr);
        Assert.Equal(scored, scoring.finalPlayerPoint);
        Assert.False(info.countdown!.GameObject.ActiveInHierarchy, "the countdown stayed over the next screen");
        // Hiding the screen hides only its children, so a piece still parented to another layer
        // would stay in view.
        Assert.Same(info.GameObject, info.vsBG!.GameObject.Parent);
        Assert.Same(info.GameObject, info.vsFlash!.GameObject.Parent);
        Assert.DoesNotContain(Warnings(log), w => w.Contains("routine not started"));
    }

    [Fact]
    public void A_draw_left_before_the_portraits_meet_does_not_start_them_later()
    {
        using var g = new BattleGame();
        g.Ui.SpawnRandomThemeScreen();
        g.Until(() => g.Shows(g.Ui.randThemeScr), 2, "the draw");
        using var log = new LogCapture(force: true);

        g.Ui.randThemeScr!.GameObject.SetActive(false);
        g.Seconds(8);

        Assert.Null(g.Ui.pkScr);
        Assert.DoesNotContain(Warnings(log), w => w.Contains("routine not started"));
    }

    [Fact]
    public void A_hint_for_a_theme_that_does_not_exist_shows_nothing_of_the_last_theme()
    {
        using var g = new BattleGame();
        // Theme 3 fills the popup first, so the empty texts below prove clearing and not a popup
        // that never held anything.
        g.Ui.SpawnHintPopup(3);
        g.Seconds(0.5f);
        var hint = g.Ui.hintPop!;
        Assert.NotEqual("", hint.description!.Text);

        using var log = new LogCapture(force: true);
        hint.Show(11);
        g.Seconds(0.5f);

        Assert.Equal("", hint.description.Text);
        Assert.Equal("", hint.titleTxt!.Text);
        Assert.DoesNotContain(hint.items, i => i.GameObject.ActiveSelf);
        Assert.Contains(Warnings(log), w => w.Contains("no theme 11"));
    }
}
