namespace Mirelle.Content.Tests.Pipeline;

using Mirelle.Content.Pipeline;

// Blocking waits are what the build's workers meet, and running waited-for work inline is under test here.
#pragma warning disable xUnit1031

/// <summary>
/// The build's shared workers: the most urgent work waiting is taken first, a loop of a less urgent
/// generator hands its helpers over to it, and a loop always finishes, failing or not.
/// </summary>
public class BuildSchedulerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Holds the only worker until released, so what is queued meanwhile waits in the queues.</summary>
    private static Task Hold(BuildScheduler scheduler, int level, ManualResetEventSlim release, ManualResetEventSlim held) =>
        scheduler.Run(level, () =>
        {
            held.Set();
            Assert.True(release.Wait(Patience));
        });

    [Fact]
    public void AFreeWorkerTakesTheMostUrgentWorkWaitingWhateverOrderItCameIn()
    {
        using var scheduler = new BuildScheduler(1, 3);
        using var release = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var hold = Hold(scheduler, 2, release, held);
        Assert.True(held.Wait(Patience));
        var order = new List<string>();
        var queued = new[] { (2, "late c"), (1, "b"), (2, "late d"), (0, "a") }
            .Select(w => scheduler.Run(w.Item1, () => { lock (order) order.Add(w.Item2); }))
            .ToArray();

        release.Set();
        Assert.True(Task.WaitAll([hold, .. queued], Patience));

        Assert.Equal(["a", "b", "late c", "late d"], order);
    }

    [Fact]
    public void WaitingForWorkNoWorkerHasStartedRunsItOnceOnTheWaitingThread()
    {
        using var scheduler = new BuildScheduler(1, 1);
        using var release = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var hold = Hold(scheduler, 0, release, held);
        Assert.True(held.Wait(Patience));
        var runs = 0;
        var ranOn = -1;
        var queued = scheduler.Run(0, () =>
        {
            Interlocked.Increment(ref runs);
            ranOn = Environment.CurrentManagedThreadId;
        });

        // The only worker is busy: unless the waiting thread runs it, this wait never ends. (Only a wait
        // without a time limit runs the work, so it waits on a thread of its own.)
        var waiter = new Thread(() => queued.Wait());
        waiter.Start();
        Assert.True(waiter.Join(Patience));
        release.Set();
        Assert.True(hold.Wait(Patience));
        scheduler.Dispose();

        Assert.Equal(1, runs);
        Assert.Equal(waiter.ManagedThreadId, ranOn);
    }

    [Fact]
    public void ALessUrgentLoopHandsItsHelpersToUrgentWorkBeforeItsItemsAreDone()
    {
        const int items = 200;
        using var scheduler = new BuildScheduler(2, 2);
        var done = 0;
        var doneWhenUrgentRan = -1;
        Task? urgent = null;
        var ran = new int[items];
        var loop = scheduler.Run(1, () => ContentParallel.For(items, i =>
        {
            if (i == 0) urgent = scheduler.Run(0, () => doneWhenUrgentRan = Volatile.Read(ref done));
            Thread.Sleep(1);
            Interlocked.Increment(ref ran[i]);
            Interlocked.Increment(ref done);
        }));

        Assert.True(loop.Wait(Patience));
        Assert.True(urgent!.Wait(Patience));

        // A helper that kept its worker to the end of the loop would leave the urgent work waiting for all of it.
        Assert.InRange(doneWhenUrgentRan, 0, items / 2);
        Assert.All(ran, r => Assert.Equal(1, r));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryItemRunsOnceAndEveryStateIsEndedBeforeTheLoopReturns(bool inBuild)
    {
        const int items = 300;
        using var scheduler = new BuildScheduler(4, 2);
        var ran = new int[items];
        var states = 0;
        var ended = 0;
        var counted = 0;
        void Loop() => ContentParallel.For(items, () =>
        {
            Interlocked.Increment(ref states);
            return new int[1];
        }, (i, count) =>
        {
            // Urgent work keeps arriving, so helpers give their workers up and come back with fresh states.
            if (inBuild && i % 10 == 0) scheduler.Run(0, () => Thread.SpinWait(2000));
            Interlocked.Increment(ref ran[i]);
            count[0]++;
            return count;
        }, count =>
        {
            Interlocked.Add(ref counted, count[0]);
            Interlocked.Increment(ref ended);
        });

        if (inBuild) Assert.True(scheduler.Run(1, Loop).Wait(Patience));
        else Loop();

        Assert.All(ran, r => Assert.Equal(1, r));
        Assert.Equal(states, ended);
        Assert.Equal(items, counted);
    }

    [Fact]
    public void AFailingItemStopsTheItemsNotYetStartedAndComesBackOnceTheLoopHasEnded()
    {
        // One worker: the loop's caller runs every item itself, in order.
        using var scheduler = new BuildScheduler(1, 1);
        var ran = 0;
        var ended = 0;
        var loop = scheduler.Run(0, () => ContentParallel.For(50, () => 0, (i, s) =>
        {
            Interlocked.Increment(ref ran);
            if (i == 3) throw new InvalidOperationException("item 3");
            return s;
        }, _ => Interlocked.Increment(ref ended)));

        var e = Assert.Throws<AggregateException>(() => loop.Wait(Patience));

        var failure = Assert.IsType<AggregateException>(Assert.Single(e.InnerExceptions));
        Assert.Equal("item 3", Assert.IsType<InvalidOperationException>(Assert.Single(failure.InnerExceptions)).Message);
        Assert.Equal(4, ran);
        Assert.Equal(1, ended);
    }
}
