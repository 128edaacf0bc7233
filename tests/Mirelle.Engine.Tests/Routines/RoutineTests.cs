/*
 * Checks on which frame, and at which point within it, a routine started on a component resumes.
 * Setup builds a host with one Owner in its scene, and the tests then advance the host by hand in
 * steps of 1/60 second. Results are read from a log shared by the routine and the Owner, from
 * frame numbers, or from the handle's IsRunning. Setup has already run one step, so tests that
 * compare the Owner's whole log clear it first.
 */
namespace Mirelle.Engine.Tests.Routines;

using Mirelle.Engine;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

public class RoutineTests
{
    private sealed class Owner : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Marks the late update in the log, so that tests can tell whether a routine resumed
        /// before or after it.
        /// </summary>
        protected override void LateUpdate() => Log.Add("late");
    }

    private static (GameHost, Owner) Setup()
    {
        var host = new GameHost();
        // Filled in by the scene callback, which needs the scene to be loaded before the owner can
        // be returned.
        Owner owner = null!;
        host.RegisterScene(0, "T", s => owner = s.CreateObject("owner").AddComponent<Owner>());
        host.LoadScene(0);
        host.Step(1 / 60f);
        return (host, owner);
    }

    /// <summary>
    /// Logs "start" when the body first runs and the tag once the given wait is over, so the log
    /// shows both moments.
    /// </summary>
    private static IEnumerator<object?> Record(List<string> log, object? wait, string tag)
    {
        log.Add("start");
        yield return wait;
        log.Add(tag);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(9f, 540)]
    public void SecondsWaitEndsOnTheFrameTheGameClockReachesIt(float seconds, int expectedFrame)
    {
        var (host, owner) = Setup();
        var done = -1;
        var frames = 0;
        owner.StartRoutine(Body());
        // The cap of 10,000 frames ends the loop if the routine never resumes; done is then still
        // -1 and the assertion fails.
        while (done < 0 && frames < 10_000) { host.Step(1 / 60f); frames++; }
        Assert.Equal(expectedFrame, done);

        IEnumerator<object?> Body()
        {
            yield return Wait.Seconds(seconds);
            // The counter goes up only after Step returns, so a body resumed inside the 30th step
            // still reads 29 and has to add one.
            done = frames + 1;
        }
    }

    /// <summary>
    /// Two routines yield the same Wait object again and again, so neither may use up or shorten
    /// the other's wait. A quarter second is 15 frames, which gives each frame number twice, and
    /// the two-frame wait ends on every even frame.
    /// </summary>
    [Fact]
    public void AKeptWaitIsWaitedInFullEachTimeAndByEachRoutine()
    {
        var (host, owner) = Setup();
        var quarter = Wait.Seconds(0.25f);
        var twoFrames = Wait.Frames(2);
        var seconds = new List<int>();
        var frames = new List<int>();
        var frame = 0;
        owner.StartRoutine(Loop(quarter, seconds));
        owner.StartRoutine(Loop(quarter, seconds));
        owner.StartRoutine(Loop(twoFrames, frames));
        for (; frame < 60; frame++) host.Step(1 / 60f);

        Assert.Equal(new[] { 15, 15, 30, 30, 45, 45, 60, 60 }, seconds);
        Assert.Equal(Enumerable.Range(1, 30).Select(i => 2 * i), frames);

        IEnumerator<object?> Loop(Wait wait, List<int> log)
        {
            while (true)
            {
                yield return wait;
                log.Add(frame + 1);
            }
        }
    }

    [Fact]
    public void TimeScaleSlowsGameWaitsButNotRealWaits()
    {
        var (host, owner) = Setup();
        host.Time.TimeScale = 0;
        var game = owner.StartRoutine(Record(owner.Log, Wait.Seconds(0.5f), "game"));
        var real = owner.StartRoutine(Record(owner.Log, Wait.RealSeconds(0.5f), "real"));
        // The 40 steps add up to about 0.67 seconds, enough for the real wait of 0.5, while a time
        // scale of 0 keeps the game clock still.
        for (var i = 0; i < 40; i++) host.Step(1 / 60f);
        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);
        Assert.Contains("real", owner.Log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfTheSameFrame()
    {
        var (host, owner) = Setup();
        owner.Log.Clear();
        owner.StartRoutine(Record(owner.Log, Wait.EndOfFrame, "end"));
        host.Step(1 / 60f);
        Assert.Equal(new[] { "start", "late", "end" }, owner.Log);
    }

    [Fact]
    public void NullWaitsExactlyOneFrame()
    {
        var (host, owner) = Setup();
        owner.Log.Clear();
        owner.StartRoutine(Record(owner.Log, null, "next"));
        // StartRoutine runs the body up to its first yield at once, before any step. The next step
        // then resumes it ahead of LateUpdate.
        Assert.Equal(new[] { "start" }, owner.Log);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "start", "next", "late" }, owner.Log);
    }

    [Fact]
    public void UntilIsTestedOncePerFrame()
    {
        var (host, owner) = Setup();
        var checks = 0;
        var open = false;
        var h = owner.StartRoutine(Record(owner.Log, Wait.Until(() => { checks++; return open; }), "open"));
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        // Two checks after two steps show that the condition is not tested when the routine
        // starts. Once it holds, the routine finishes within that same step.
        Assert.Equal(2, checks);
        open = true;
        host.Step(1 / 60f);
        Assert.False(h.IsRunning);
        Assert.Equal(3, checks);
    }

    /// <summary>
    /// A routine stopped by deactivation must not pick up again when its owner is reactivated. The
    /// 80 steps outlast both one-second waits, so either tag would be in the log if its routine had
    /// survived.
    /// </summary>
    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var (host, owner) = Setup();
        var a = owner.StartRoutine(Record(owner.Log, Wait.Seconds(1), "a"));
        owner.GameObject.SetActive(false);
        Assert.False(a.IsRunning);

        owner.GameObject.SetActive(true);
        var b = owner.StartRoutine(Record(owner.Log, Wait.Seconds(1), "b"));
        owner.GameObject.Destroy();
        for (var i = 0; i < 80; i++) host.Step(1 / 60f);
        Assert.False(b.IsRunning);
        Assert.DoesNotContain("a", owner.Log);
        Assert.DoesNotContain("b", owner.Log);
    }

    [Fact]
    public void NestedRoutinesRunInlineAndAThrowingRoutineEndsQuietly()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        // The outer routine yields another enumerator, which must run to its end before "after" is
        // logged.
        owner.StartRoutine(Outer());
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "outer", "start", "inner", "after" }, log);

        // The body throws as soon as StartRoutine runs it. The exception must not reach the
        // caller, and the returned handle reports a routine that is no longer running.
        var failing = owner.StartRoutine(Throws());
        Assert.False(failing.IsRunning);

        IEnumerator<object?> Outer()
        {
            log.Add("outer");
            yield return Record(log, null, "inner");
            log.Add("after");
        }

        static IEnumerator<object?> Throws()
        {
            throw new InvalidOperationException("routine body failed");
#pragma warning disable CS0162
            // Never reached, but a yield is what makes this method an iterator. Without it the
            // throw would happen in the call to Throws() itself, before StartRoutine is entered.
            yield break;
#pragma warning restore CS0162
        }
    }
}
