/*
 * Checks how a sequence arranges tweens, pauses and callbacks on one timeline. Append adds at the
 * end, Join runs beside the item before it, and Insert uses an absolute time. The sequence drives
 * its children itself, so they advance only with it. Tests step the fixture to chosen times and
 * compare values with hand-worked ones.
 */
namespace Mirelle.Engine.Tests.Tweens;

using System.Numerics;
using Mirelle.Engine.Tests.Ui;
using Mirelle.Engine.Tweens;

public class SequenceTests
{
    [Fact]
    public void AppendJoinIntervalAndCallbackPlayInTimelineOrder()
    {
        var f = new UiFixture();
        var t = f.Ui("box", new Vector2(10, 10)).Transform;
        var calls = new List<string>();
        var seq = f.Host.Tweens.Sequence()
            .Append(t.MoveLocalTo(new Vector2(100, 0), 0.5f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => calls.Add($"callback at {t.LocalPosition.X}"))
            .Append(t.MoveLocalTo(new Vector2(100, 100), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => calls.Add("done"));
        // 0.5 + 0.25 + 0.5 = 1.25; the joined scale tween adds nothing because it runs alongside
        // the first move.
        Assert.Equal(1.25f, seq.Duration, 4);

        f.StepSeconds(0.25f);
        Assert.Equal(50f, t.LocalPosition.X, 1);
        Assert.Equal(1.5f, t.LocalScale.X, 2);

        f.StepSeconds(0.5f);
        // The text is built when the callback runs, so "100" proves that the first move had
        // finished by then.
        Assert.Equal(new[] { "callback at 100" }, calls);
        Assert.Equal(new Vector2(100, 0), t.LocalPosition);

        f.StepSeconds(0.25f);
        Assert.Equal(50f, t.LocalPosition.Y, 1);
        Assert.Equal(100f, t.LocalPosition.X);

        f.StepSeconds(0.25f);
        Assert.Equal(new Vector2(100, 100), t.LocalPosition);
        Assert.Equal(new[] { "callback at 100", "done" }, calls);
        f.StepSeconds(1f);
        // Another second of stepping must not raise either callback again.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void InsertPlacesATweenAtAnAbsoluteTime()
    {
        var f = new UiFixture();
        var value = 0f;
        f.Host.Tweens.Sequence()
            .AppendInterval(1f)
            .Insert(0.5f, f.Host.Tweens.Value(0f, 10f, 0.25f, v => value = v).SetEase(Ease.Linear));

        f.StepSeconds(0.5f);
        Assert.Equal(0f, value, 3);
        // Now 0.15 s into the inserted tween's 0.25 s: 10 * 0.15 / 0.25 = 6. Its start at 0.5 s
        // ignores the 1 s interval appended before it.
        f.StepSeconds(0.15f);
        Assert.Equal(6f, value, 2);
        f.StepSeconds(0.25f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void ALoopingSequenceRunsItsCallbacksEveryRound()
    {
        var f = new UiFixture();
        var ticks = 0;
        f.Host.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => ticks++).SetLoops(3);

        // Three rounds of 0.5 s end at 1.5 s; the spare half second would expose a fourth tick.
        f.StepSeconds(2f);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void ATweenInsideASequenceIsNotAlsoRunOnItsOwn()
    {
        var f = new UiFixture();
        var value = 0f;
        var inner = f.Host.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear);
        f.Host.Tweens.Sequence().AppendInterval(0.5f).Append(inner);

        f.StepSeconds(0.4f);
        // Running on its own, the tween would have reached 0.8 by now. Once appended it waits for
        // the interval, and only the sequence counts as active.
        Assert.Equal(0f, value);
        Assert.Equal(1, f.Host.Tweens.ActiveCount);
        f.StepSeconds(0.6f);
        Assert.Equal(1f, value);
    }
}
