namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;
using Mirelle.Engine.Core;

/// <summary>
/// Writes that could not be made on the frame (the file is locked by another program, the disk is full)
/// wait here and are retried on a thread of their own, in the order the game made them, until they are in
/// the file. Until then the latest pending change of a key is what the store reads back.
/// </summary>
internal sealed class BackgroundWriter
{
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(1);

    private readonly object _gate = new();
    private readonly Queue<PendingWrite> _queue = new();
    private readonly Dictionary<string, PendingWrite> _latest = new(StringComparer.Ordinal);
    private readonly Func<SqliteConnection> _connect;
    private readonly string _file;
    private Thread? _thread;
    private bool _abandoned;

    /// <param name="connect">Opens the writer's own connection to the file.</param>
    public BackgroundWriter(Func<SqliteConnection> connect, string file)
    {
        _connect = connect;
        _file = file;
    }

    public bool HasPending
    {
        get { lock (_gate) return _queue.Count > 0; }
    }

    public int PendingCount
    {
        get { lock (_gate) return _queue.Count; }
    }

    /// <summary>The latest change of <paramref name="key"/> that is not in the file yet.</summary>
    public bool TryGetPending(string key, out PendingWrite write)
    {
        lock (_gate) return _latest.TryGetValue(key, out write!);
    }

    public void Enqueue(PendingWrite write)
    {
        lock (_gate)
        {
            _queue.Enqueue(write);
            _latest[write.Key] = write;
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "prefs writer" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits up to <paramref name="wait"/> for every pending write to reach the file, then stops the thread.
    /// Returns the keys whose changes are still not written (and are lost).
    /// </summary>
    public IReadOnlyList<string> Flush(TimeSpan wait)
    {
        var deadline = DateTime.UtcNow + wait;
        lock (_gate)
        {
            while (_queue.Count > 0 && deadline - DateTime.UtcNow is var left && left > TimeSpan.Zero)
                Monitor.Wait(_gate, left);
            _abandoned = true;
            Monitor.PulseAll(_gate);
            var lost = _queue.Select(w => w.Key).Distinct(StringComparer.Ordinal).ToList();
            _queue.Clear();
            _latest.Clear();
            return lost;
        }
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        WriteStatements? writes = null;
        var delay = FirstRetryDelay;
        var failing = false;
        try
        {
            while (true)
            {
                PendingWrite next;
                lock (_gate)
                {
                    while (_queue.Count == 0 && !_abandoned) Monitor.Wait(_gate);
                    if (_abandoned) return;
                    next = _queue.Peek();
                }

                string? error;
                try
                {
                    connection ??= _connect();
                    writes ??= new WriteStatements(connection);
                    error = writes.Apply(next);
                }
                catch (SqliteException e)
                {
                    error = e.Message;
                    writes?.Dispose();
                    writes = null;
                    connection?.Dispose();
                    connection = null;
                }

                if (error is null)
                {
                    lock (_gate)
                    {
                        if (_abandoned) return;
                        _queue.Dequeue();
                        if (_latest.TryGetValue(next.Key, out var latest) && ReferenceEquals(latest, next)) _latest.Remove(next.Key);
                        if (_queue.Count == 0) Monitor.PulseAll(_gate);
                    }
                    if (failing) Log.Info($"preferences: delayed saves are being written to {_file} again");
                    failing = false;
                    delay = FirstRetryDelay;
                    continue;
                }

                if (!failing) Log.Warning($"preferences: saving \"{next.Key}\" to {_file} is delayed ({error}); retrying in the background");
                failing = true;
                lock (_gate)
                {
                    if (_abandoned) return;
                    Monitor.Wait(_gate, delay);
                }
                delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, LongestRetryDelay.Ticks));
            }
        }
        finally
        {
            writes?.Dispose();
            connection?.Dispose();
        }
    }
}
