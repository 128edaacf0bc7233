/*
 * Checks when tweens start, finish, repeat and report, by stepping a UI fixture through known
 * amounts of time. Most expectations use linear easing, so a value is simply the elapsed share of
 * the duration. Counters in OnComplete and OnKill show that each is raised the right number of
 * times, often after extra steps that would reveal a repeat. The last test also listens to the
 * shared log and removes its sink afterwards.
 */
namespace Mirelle.Engine.Tests.Tweens;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Tests.Ui;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

public class TweenTimingTests
{
    [Fact]
    public void FadeReachesItsEndExactlyAtCompletionAndCompletesOnce()
    {
        var f = new UiFixture();
        var image = f.Panel("img", new Vector2(100, 100));
        image.Color = Color.White.WithAlpha(0f);
        var completed = 0;
        image.FadeTo(1f, 0.35f).SetEase(Ease.Linear).OnComplete(() => completed++);

        // With frames of 1/60 s, 0.35 s is 21 frames: after 20 the alpha is about 0.95, and the
        // next one must land on exactly 1.
        f.Step(20);
        Assert.InRange(image.Color.A, 0.9f, 0.99f);
        Assert.Equal(0, completed);

        f.Step();
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(1, completed);

        f.Step(30);
        Assert.Equal(1, completed);
        Assert.Equal(0, f.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void DelayHoldsTheStartAndReadsTheStartValueWhenItEnds()
    {
        var f = new UiFixture();
        var t = f.Ui("box", new Vector2(10, 10)).Transform;
        var tween = t.MoveLocalTo(new Vector2(100, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        f.StepSeconds(0.25f);
        Assert.Equal(Vector2.Zero, t.LocalPosition);
        // Moved during the delay on purpose. The tween must start from this 50, not from the 0 it
        // had when created.
        t.LocalPosition = new Vector2(50, 0);

        // The first 0.25 s uses up the delay and the second is half of the tween, giving 50 + 0.5
        // * 50 = 75.
        f.StepSeconds(0.5f);
        Assert.Equal(new Vector2(50, 0), tween.StartValue);
        Assert.InRange(t.LocalPosition.X, 70f, 80f);

        f.StepSeconds(0.25f);
        Assert.Equal(new Vector2(100, 0), t.LocalPosition);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void RestartLoopsReplayFromTheStartAndCompleteAfterTheLastRound()
    {
        var f = new UiFixture();
        // -1 lies outside the tween's range, so it can't be mistaken for a value the tween has
        // set.
        var value = -1f;
        var completed = 0;
        f.Host.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completed++);

        // 0.75 s is one full round plus half of the second. After 0.5 s more the tween is halfway
        // through the third, and it ends at 1.5 s.
        f.StepSeconds(0.75f);
        Assert.Equal(0.5f, value, 3);
        f.StepSeconds(0.5f);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(0, completed);
        f.StepSeconds(0.25f);
        Assert.Equal(1f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void YoyoPlaysBackAndAnEvenNumberOfRoundsEndsAtTheStart()
    {
        var f = new UiFixture();
        var value = -1f;
        var tween = f.Host.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        f.StepSeconds(0.5f);
        Assert.Equal(1f, value, 3);
        f.StepSeconds(0.25f);
        Assert.Equal(0.5f, value, 3);
        // The second round runs backwards, so completion leaves the value at 0, not at the tween's
        // end value of 1.
        f.StepSeconds(0.25f);
        Assert.Equal(0f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ForeverLoopsNeverCompleteUntilKilled()
    {
        var f = new UiFixture();
        var completed = 0;
        var killed = 0;
        var tween = f.Host.Tweens.Value(0f, 1f, 0.2f, _ => { }).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++).OnKill(() => killed++);

        // 10 s covers 50 rounds of 0.2 s, and the tween must still be active.
        f.StepSeconds(10f);
        Assert.True(tween.IsActive);
        tween.Kill();
        f.Step();
        Assert.False(tween.IsActive);
        // A plain Kill raises OnKill but not OnComplete.
        Assert.Equal((0, 1), (completed, killed));
    }

    [Fact]
    public void ZeroDurationCompletesOnTheNextUpdate()
    {
        var f = new UiFixture();
        var t = f.Ui("box", new Vector2(10, 10)).Transform;
        var done = false;
        t.ScaleTo(2f, 0f).OnComplete(() => done = true);
        // Even with no duration, nothing is applied during creation; the change waits for the next
        // step.
        Assert.Equal(Vector2.One, t.LocalScale);

        f.Step();
        Assert.Equal(new Vector2(2f), t.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheTimeScaleIsZero()
    {
        var f = new UiFixture();
        f.Host.Time.TimeScale = 0f;
        float scaled = 0f, unscaled = 0f;
        f.Host.Tweens.Value(0f, 1f, 0.5f, v => scaled = v);
        f.Host.Tweens.Value(0f, 1f, 0.5f, v => unscaled = v).SetUnscaled();

        // With TimeScale at 0 only the unscaled tween sees time pass, so it finishes while the
        // other stays at its start.
        f.StepSeconds(0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndReportsOnce()
    {
        var f = new UiFixture();
        var t = f.Ui("box", new Vector2(10, 10)).Transform;
        var (completed, killed) = (0, 0);
        var tween = t.MoveLocalTo(new Vector2(300, 0), 1f).OnComplete(() => completed++).OnKill(() => killed++);
        f.StepSeconds(0.2f);

        tween.Kill(complete: true);
        // The second call finds the tween already finished and must raise neither callback again.
        tween.Kill(complete: true);
        f.StepSeconds(1f);
        Assert.Equal(new Vector2(300, 0), t.LocalPosition);
        Assert.Equal((1, 1), (completed, killed));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        var f = new UiFixture();
        var errors = new List<string>();
        // The log is shared, so only errors carrying this test's own message are counted.
        void Sink(LogLevel level, string line) { if (level == LogLevel.Error && line.Contains("tween callback boom")) errors.Add(line); }
        Log.AddSink(Sink);
        try
        {
            var other = 0f;
            f.Host.Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("tween callback boom"));
            // Ends in the same frame as the throwing tween and was created after it, so it would
            // stop short of 1 if the exception cut the update off.
            f.Host.Tweens.Value(0f, 1f, 0.1f, v => other = v);

            f.StepSeconds(0.2f);
            Assert.Equal(1f, other);
            Assert.Single(errors);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }
}
