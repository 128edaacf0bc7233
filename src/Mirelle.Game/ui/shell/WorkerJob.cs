namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>
/// Work done off the main thread (encoding, writing a file) whose result the main thread picks up in a
/// routine. A failure is logged and gives the default result, never an exception on the main thread.
/// </summary>
public sealed class WorkerJob<T>
{
    private readonly Task<T?> _task;

    private WorkerJob(string label, Func<T?> work)
    {
        Label = label;
        _task = Task.Run(() => Guarded(label, work));
    }

    public string Label { get; }
    public bool IsDone => _task.IsCompleted;

    /// <summary>The result once done; default when the work failed.</summary>
    public T? Result => _task.IsCompleted ? _task.Result : default;

    public static WorkerJob<T> Start(string label, Func<T?> work) => new(label, work);

    /// <summary>Blocks until the work is done (headless runs that outrun the clock).</summary>
    public void Finish() => _task.Wait();

    private static T? Guarded(string label, Func<T?> work)
    {
        try
        {
            return work();
        }
        // The edge of the work: whatever went wrong, the main thread gets the default result and a log line.
        catch (Exception e)
        {
            Log.Warning($"{label}: {e.Message}");
            return default;
        }
    }
}
