namespace Mirelle.Content.Pipeline;

using System.Runtime.ExceptionServices;

/// <summary>
/// The parallel loops of the generators. Outside a build they are Parallel's loops on the thread pool.
/// Within a build (work running on a <see cref="BuildScheduler"/>) a loop stays at its generator's urgency
/// and hands its items out one by one: a helper that finishes an item while more urgent work waits gives
/// its thread up and queues itself again behind it, so the generator on the critical path gets the cores
/// within an item's time instead of after the others' whole loops.
/// </summary>
internal static class ContentParallel
{
    public static void For(int count, Action<int> body) =>
        For(count, static () => 0, (i, _) =>
        {
            body(i);
            return 0;
        }, static _ => { });

    /// <summary>
    /// As Parallel.For with thread-local state: <paramref name="init"/> makes a state for each run of
    /// items on one thread, <paramref name="final"/> ends it. Failures come back as one AggregateException.
    /// </summary>
    public static void For<TLocal>(int count, Func<TLocal> init, Func<int, TLocal, TLocal> body, Action<TLocal> final)
    {
        if (count <= 0) return;
        if (BuildScheduler.CurrentLevel is not { } level)
        {
            Parallel.For(0, count, init, (i, _, local) => body(i, local), final);
            return;
        }
        new Loop<TLocal>(level, count, init, body, final).Run();
    }

    public static void Invoke(params Action[] actions) => For(actions.Length, i => actions[i]());

    private sealed class Loop<TLocal>(BuildScheduler.Level level, int count, Func<TLocal> init, Func<int, TLocal, TLocal> body,
        Action<TLocal> final)
    {
        private readonly ManualResetEventSlim _done = new();
        private readonly List<Exception> _failures = [];
        private int _next = -1;
        private int _left;
        private int _running;

        public void Run()
        {
            _left = count;
            var helpers = Math.Min(level.MaximumConcurrencyLevel, count) - 1;
            for (var h = 0; h < helpers; h++) Help();
            // The caller works through the items itself, so the loop ends even if no helper ever starts.
            Drain(yields: false);
            _done.Wait();
            if (_failures.Count > 0)
            {
                if (_failures.Count == 1 && _failures[0] is AggregateException one) ExceptionDispatchInfo.Capture(one).Throw();
                throw new AggregateException(_failures);
            }
        }

        private void Help() => Task.Factory.StartNew(() => Drain(yields: true), CancellationToken.None, TaskCreationOptions.DenyChildAttach, level);

        /// <summary>
        /// Works through items on this thread. The loop is done when every item has run and every run has
        /// ended its state, so nothing a state holds is used after the loop returns.
        /// </summary>
        private void Drain(bool yields)
        {
            Interlocked.Increment(ref _running);
            var started = false;
            TLocal local = default!;
            try
            {
                if (Volatile.Read(ref _next) >= count - 1) return;
                local = init();
                started = true;
                while (true)
                {
                    if (yields && level.MoreUrgentWaiting && Volatile.Read(ref _next) < count - 1)
                    {
                        Help();
                        return;
                    }
                    var i = Interlocked.Increment(ref _next);
                    if (i >= count) return;
                    try
                    {
                        local = body(i, local);
                    }
                    catch (Exception e)
                    {
                        Fail(e);
                    }
                    finally
                    {
                        Interlocked.Decrement(ref _left);
                    }
                }
            }
            catch (Exception e)
            {
                Fail(e);
            }
            finally
            {
                if (started)
                {
                    try
                    {
                        final(local);
                    }
                    catch (Exception e)
                    {
                        lock (_failures) _failures.Add(e);
                    }
                }
                if (Interlocked.Decrement(ref _running) == 0 && Volatile.Read(ref _left) == 0) _done.Set();
            }
        }

        /// <summary>A failed item stops the items not yet started, as Parallel's loops do.</summary>
        private void Fail(Exception e)
        {
            lock (_failures) _failures.Add(e);
            var skipped = count - 1 - Interlocked.Exchange(ref _next, count);
            if (skipped > 0) Interlocked.Add(ref _left, -skipped);
        }
    }
}
