/*
 * Runs the money counter from 0 to 250 on a stage, logging each new label text with its time. The
 * log must show nine texts from 0 to 200, then 250 at about 0.9 s.
 */
namespace Mirelle.Game.Tests.visual;

public sealed class CounterSceneTests
{
    [Fact]
    public void Money_counter_counts_from_0_to_250_in_steps_of_25_and_ends_on_the_stored_value()
    {
        using var stage = new VisualStage("counter");
        CounterBar.Store(stage, 250);
        var money = CounterBar.Create(stage.Canvas, out _);
        stage.Frames(1);

        money.StartChangingMoney(1f, 0, 250);
        var t0 = stage.Now;
        var texts = new List<(string Text, float At)> { (money.moneyTxt!.Text, 0f) };
        stage.Shot("00_start");
        while (stage.Now - t0 < 1.5f)
        {
            stage.Frames(1);
            if (money.moneyTxt.Text != texts[^1].Text) texts.Add((money.moneyTxt.Text, stage.Now - t0));
            // Both sides come from the same clock reading, so they match only in the frame that
            // logged "125", and the picture is taken once.
            if (money.moneyTxt.Text == "125" && texts[^1].At == stage.Now - t0) stage.Shot("01_counting");
        }
        stage.Shot("02_done");

        // Steps of 25 every 0.1 s; the step that would show 225 is the last one and lands on the stored value.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (i * 25).ToString()).Append("250"), texts.Select(t => t.Text));
        for (var i = 1; i < 9; i++) Assert.InRange(texts[i].At, 0.1f * i - 1e-3f, 0.1f * i + 2 * VisualStage.Frame);
        Assert.InRange(texts[^1].At, 0.9f - 1e-3f, 0.9f + 2 * VisualStage.Frame);
    }
}
