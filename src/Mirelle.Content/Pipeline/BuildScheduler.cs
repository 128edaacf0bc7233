namespace Mirelle.Content.Pipeline;

/// <summary>
/// One worker per core, shared by every generator of a build, with a queue per urgency level: a free
/// worker always takes the most urgent work waiting. Each generator runs on its own level, and the
/// parallel loops inside it land on the same level (they queue to the scheduler they are called from), so
/// the generator on the critical path never waits for threads held by the ones with time to spare, and the
/// machine is not oversubscribed by each generator's loops asking for every core at once.
/// </summary>
internal sealed class BuildScheduler : IDisposable
{
    private readonly Queue<Task>[] _queues;
    private readonly Level[] _levels;
    private readonly Thread[] _workers;
    private readonly object _gate = new();
    private int _urgentMark = int.MaxValue;
    private int _waiting;
    private bool _stopping;

    public BuildScheduler(int workers, int levels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workers, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(levels, 1);
        _queues = new Queue<Task>[levels];
        _levels = new Level[levels];
        for (var i = 0; i < levels; i++)
        {
            _queues[i] = new Queue<Task>();
            _levels[i] = new Level(this, i);
        }
        _workers = new Thread[workers];
        for (var i = 0; i < workers; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = $"content build {i + 1}" };
            _workers[i].Start();
        }
    }

    public int Workers => _workers.Length;

    /// <summary>The level the running work belongs to, or null outside a build's workers and tasks.</summary>
    public static Level? CurrentLevel => TaskScheduler.Current as Level;

    /// <summary>The scheduler of one urgency level; 0 is the most urgent.</summary>
    public TaskScheduler this[int level] => _levels[level];

    /// <summary>Starts <paramref name="work"/> at <paramref name="level"/>; the parallel loops it runs keep that level.</summary>
    public Task Run(int level, Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, _levels[level]);

    /// <summary>Lets the workers finish the work already queued, then ends them.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        foreach (var worker in _workers)
            if (worker != Thread.CurrentThread) worker.Join();
    }

    private void Enqueue(int level, Task task)
    {
        lock (_gate)
        {
            if (_stopping) throw new InvalidOperationException("the build's workers have stopped");
            _queues[level].Enqueue(task);
            if (level < _urgentMark) Volatile.Write(ref _urgentMark, level);
            if (_waiting > 0) Monitor.Pulse(_gate);
        }
    }

    private bool TryTake(out Task task, out Level level)
    {
        for (var i = 0; i < _queues.Length; i++)
        {
            if (!_queues[i].TryDequeue(out var queued)) continue;
            Volatile.Write(ref _urgentMark, _queues[i].Count > 0 ? i : NextWaiting(i + 1));
            task = queued;
            level = _levels[i];
            return true;
        }
        task = null!;
        level = null!;
        return false;
    }

    private int NextWaiting(int from)
    {
        for (var i = from; i < _queues.Length; i++)
            if (_queues[i].Count > 0) return i;
        return int.MaxValue;
    }

    /// <summary>Read without the lock: a hint for a loop deciding whether to give its thread up.</summary>
    private bool WaitingAbove(int level) => Volatile.Read(ref _urgentMark) < level;

    private void Work()
    {
        while (true)
        {
            Task task;
            Level level;
            lock (_gate)
            {
                while (!TryTake(out task, out level))
                {
                    if (_stopping) return;
                    _waiting++;
                    Monitor.Wait(_gate);
                    _waiting--;
                }
            }
            // A task a waiter already ran inline is skipped here.
            level.Execute(task);
        }
    }

    private IEnumerable<Task> Queued(int level)
    {
        lock (_gate) return _queues[level].ToArray();
    }

    internal sealed class Level(BuildScheduler owner, int level) : TaskScheduler
    {
        public override int MaximumConcurrencyLevel => owner.Workers;

        /// <summary>Whether work of a more urgent level is waiting for a worker.</summary>
        public bool MoreUrgentWaiting => owner.WaitingAbove(level);

        public void Execute(Task task) => TryExecuteTask(task);

        protected override void QueueTask(Task task) => owner.Enqueue(level, task);

        /// <summary>
        /// A thread waiting for a task that no worker has started runs it itself, so a loop's caller never
        /// waits for pieces stuck behind it in the queue; the copy left queued is skipped when dequeued.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => owner.Queued(level);
    }
}
