/*
 * Checks the timing and content of single battle stages by spawning each screen directly, without
 * playing the steps before it. Every test builds its own BattleGame, spawns a screen, advances
 * simulated frames or seconds and reads the labels and fields that result. Durations are tested
 * either by bracketing, with one check just before the expected moment and one just after, or by
 * adding up frame times. Screen references are read only after frames have run or a wait has
 * succeeded.
 */
namespace Mirelle.Game.Tests.battle;

using CoreUI;

/// <summary>The timed parts of a battle: the versus intro, the countdown, the counting, the feed and the hint.</summary>
public sealed class BattleStageTests
{
    /// <summary>
    /// Added to a local clock once per g.Frames(1), so measured times hold only while one simulated
    /// frame lasts a sixtieth of a second.
    /// </summary>
    private const float Frame = 1f / 60;

    [Fact]
    public void The_versus_intro_asks_for_the_editor_after_three_and_a_half_seconds()
    {
        using var g = new BattleGame();
        // Spawning the intro directly skips the draw that normally picks the theme, so one is set
        // by hand.
        g.Ui.themeId = 2;
        g.Ui.SpawnPKScreen();
        g.Until(() => g.Shows(g.Ui.pkScr), 1, "the versus intro");
        // The two waits bracket the moment: no editor at 3.4 s, an editor by 3.6 s. The intro is
        // still allowed to show then and must leave within the next four seconds.
        g.Seconds(3.4f);
        Assert.Null(g.Ui.gameScr);
        g.Seconds(0.2f);
        Assert.NotNull(g.Ui.gameScr);
        g.Until(() => !g.Shows(g.Ui.pkScr), 4, "the versus intro to leave");
        Assert.True(g.Shows(g.Ui.gameScr));
    }

    [Fact]
    public void The_judges_count_down_three_seconds_then_draw_and_hand_over_nine_seconds_later()
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(10);
        g.Frames(1);
        var scoring = g.Ui.scoringScr!;
        var countdown = scoring.battleInfo!.countdown!;
        var seen = new List<string>();
        var t = 0f;
        // A final score of zero means the draw has not happened yet. The five-second limit ends
        // the loop if it never does, and the assertions below then fail.
        while (scoring.finalPlayerPoint == 0 && t < 5)
        {
            // Records a label only when it differs from the last one and the countdown is visible,
            // so a second's worth of frames showing "00:03" adds a single entry.
            if (countdown.GameObject.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != countdown.timeTxt!.Text)) seen.Add(countdown.timeTxt!.Text);
            g.Frames(1);
            t += Frame;
        }
        Assert.Equal(["00:03", "00:02", "00:01"], seen);
        Assert.InRange(t, 3.45f, 3.6f);
        Assert.InRange(scoring.finalPlayerPoint, 61, 80);

        // Counted from the frame in which the scores were drawn: nothing at 8.9 s, the result by
        // 9.1 s.
        g.Seconds(8.9f);
        Assert.Null(g.Ui.pkCompletedScr);
        g.Seconds(0.2f);
        Assert.True(g.Shows(g.Ui.pkCompletedScr));
        Assert.Equal(scoring.finalOpponentPoint < scoring.finalPlayerPoint, g.Ui.pkCompletedScr!.isWin);
        Assert.Equal(scoring.finalPlayerPoint.ToString(), scoring.battleInfo.playerPoint!.pointTxt!.Text);
        Assert.Equal(scoring.finalOpponentPoint.ToString(), scoring.battleInfo.opponentPoint!.pointTxt!.Text);
    }

    [Fact]
    public void A_counter_steps_one_by_one_and_lands_on_its_target_while_the_live_copy_stops_one_short()
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(0);
        g.Frames(1);
        var scoring = g.Ui.scoringScr!;
        var counter = scoring.battleInfo!.playerPoint!;
        // Counts the player's side from 0 to 60 over 3.25 s. The loop below runs slightly longer,
        // so the last step falls inside it.
        counter.StartChangingPoint(true, 3.25f, 0, 60);
        var shown = new List<(int Value, float At)>();
        for (var t = 0f; t < 3.35f; t += Frame)
        {
            g.Frames(1);
            var value = int.Parse(counter.pointTxt!.Text);
            if (shown.Count == 0 || shown[^1].Value != value) shown.Add((value, t));
        }

        // One step every 3.25 / 60 s; the 59th is replaced by the target in the same frame.
        Assert.Equal([.. Enumerable.Range(0, 59), 60], shown.Select(s => s.Value));
        // Values 0 to 58 sit at the index equal to themselves, so entry 30 is the value 30, due at
        // 30 * 3.25 / 60 = 1.625 s, give or take one frame.
        Assert.InRange(shown[30].At, 30 * 3.25f / 60 - Frame, 30 * 3.25f / 60 + Frame);
        // The last entry is the target 60, which appears at the 59th step, about 3.196 s, and not
        // at the full 3.25 s.
        Assert.InRange(shown[^1].At, 59 * 3.25f / 60 - Frame, 59 * 3.25f / 60 + Frame);
        // The label already reads 60, while the score held by the screen keeps the last single
        // step.
        Assert.Equal(59, scoring.playerPoint);
    }

    [Fact]
    public void A_counter_asked_for_the_value_it_has_changes_nothing()
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(0);
        g.Frames(1);
        var counter = g.Ui.scoringScr!.battleInfo!.opponentPoint!;
        counter.SetPoint(42);
        // A value unlike 42 serves as a marker: if the counter wrote its number to the screen even
        // once, the 5 would be gone.
        g.Ui.scoringScr.opponentPoint = 5;
        counter.StartChangingPoint(false, 1f, 42, 42);
        g.Seconds(1.2f);
        Assert.Equal("42", counter.pointTxt!.Text);
        Assert.Equal(5, g.Ui.scoringScr.opponentPoint);
    }

    [Fact]
    public void The_feed_fills_every_row_with_a_comment_and_200_to_600_reactions()
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(0);
        g.Seconds(4f);
        var feed = g.Ui.scoringScr!.comments!;
        Assert.All(feed.items, row =>
        {
            Assert.True(row.GameObject.ActiveSelf);
            Assert.Contains(row.commentTxt!.Text, feed.comments);
            Assert.InRange(int.Parse(row.reactTxt!.Text), 200, 600);
        });
        // Scrolling raises the layout's Y, so any value above the start proves movement.
        var start = BattleCommentsController.LayoutStart.Y;
        Assert.True(feed.layout!.AnchoredPosition.Y > start, "the feed does not scroll");
    }

    [Theory]
    [InlineData(3, false, "A cool spring wind breezes through you.")]
    [InlineData(3, true, "Love is in the air. Be the bride of your dreams")]
    [InlineData(7, true, "Pumpkins, spiders, skeletons - It’s the spookiest night of the year.")]
    [InlineData(4, true, "The music is all that matters! Let's dance!")]
    public void The_hint_tells_the_sentence_of_the_background_the_battle_uses(int themeId, bool switched, string sentence)
    {
        using var g = new BattleGame();
        // The switch is stored per theme and has to be set before the popup spawns. Theme 3
        // appears twice in the data to show that the switch alone changes the sentence.
        g.Db.SetSwitchBackground(themeId, switched ? 1 : 0);
        g.Ui.SpawnHintPopup(themeId);
        g.Seconds(0.5f);
        Assert.Equal(sentence, g.Ui.hintPop!.description!.Text);
    }

    [Fact]
    public void A_remote_replacement_gives_the_hint_its_sentence_and_only_the_items_the_catalogue_has()
    {
        using var g = new BattleGame();
        g.Ui.bgConfigData.data.Add(new BackgroundConfigData
        {
            id = 6, isReplace = true,
            replaceData = new ReplaceBackgroundData
            {
                name = "Rooftop", description = "City lights tonight.",
                itemNames = ["10_Shirt_Shirt_03", "10_Shirt_Nowhere", "12_Skirt_Skirt_01"],
            },
        });
        g.Ui.SpawnHintPopup(6);
        g.Seconds(0.5f);
        var hint = g.Ui.hintPop!;

        Assert.Equal("City lights tonight.", hint.description!.Text);
        Assert.Equal("ROOFTOP", hint.titleTxt!.Text);
        // Only active slots count. The unknown shirt is dropped without leaving a gap in the
        // names, and the other two keep their order.
        Assert.Equal(["10_Shirt_Shirt_03", "12_Skirt_Skirt_01"],
            hint.items.Where(i => i.GameObject.ActiveSelf).Select(i => i.itemName));
    }

    [Fact]
    public void Praise_bubbles_take_the_shuffled_numbers_the_opponent_starting_where_the_player_ends()
    {
        using var g = new BattleGame();
        g.Ui.SpawnScoringScreen(0);
        g.Frames(1);
        var scoring = g.Ui.scoringScr!;
        var mine = new List<string>();
        var theirs = new List<string>();
        for (var i = 0; i < ScoringScreen.SparksPerSide; i++)
        {
            // Each call overwrites the bubble texts, so both sides are read before the next one.
            scoring.ScoringBonusTextEffect();
            mine.Add(scoring.playerScoringEff!.scoreTxt1!.Text);
            theirs.Add(scoring.opponentScoringEff!.scoreTxt1!.Text);
        }

        var offered = scoring.bonusScores.Select(n => "+" + n).ToList();
        Assert.All(mine.Concat(theirs), t => Assert.Contains(t, offered));
        Assert.Equal(3, mine.Distinct().Count());
        Assert.Equal(3, theirs.Distinct().Count());
        Assert.Equal(mine[2], theirs[0]);
        // Three different numbers per side with one shared make at most 3 + 3 - 1 = 5, so this
        // also requires that five were offered and that none went unused.
        Assert.Equal(offered.Count, mine.Union(theirs).Count());
    }
}
