namespace Mirelle.Desktop.Hosting;

using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text.Json;
using Mirelle.Engine.Core;
using VelmoraSDK;

/// <summary>
/// The event log: every analytics and attribution event as one JSON line in events.jsonl, written off the frame
/// by a background thread, flushed at least once a second and at exit. The file rolls over into events.1.jsonl
/// at <see cref="RollBytes"/>. A killed game leaves whole lines only: a batch goes out in one write, and a torn
/// last line left by a kill mid-write is cut when the log is opened again. With a collector address the same
/// lines are also posted in batches from a task of their own, so a slow collector holds up neither the frame
/// nor the file; when it cannot be reached its batches are dropped, with one log line per outage.
/// </summary>
public sealed class EventLogWriter : IEventSink, IDisposable
{
    public const string FileName = "events.jsonl";
    public const string RolledFileName = "events.1.jsonl";
    public const long RollBytes = 10L * 1024 * 1024;
    public static readonly TimeSpan FlushInterval = TimeSpan.FromMilliseconds(500);
    public static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Events waiting for the writer; a game sends a handful a second, so beyond this something is sending in a
    /// loop, and the newest are dropped (counted in one line) rather than filling the memory.
    /// </summary>
    public const int MaxPendingEvents = 1 << 17;

    /// <summary>Batches waiting for the collector; beyond this the oldest are dropped.</summary>
    public const int MaxPendingBatches = 64;

    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<TrackedEvent> _queue = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private readonly string _path;
    private readonly long _rollBytes;
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Utf8JsonWriter _json;
    private readonly Uri? _collector;
    private readonly BlockingCollection<byte[]>? _batches;
    private readonly Task? _poster;
    private readonly HttpClient? _http;
    private FileStream? _file;
    private volatile bool _stopping;
    private int _pending;
    private int _dropped;
    private bool _collectorDown;
    private bool _disposed;

    public EventLogWriter(string folder, string? collectorUrl = null, long rollBytes = RollBytes)
    {
        _path = Path.Combine(folder, FileName);
        _rollBytes = rollBytes;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { SkipValidation = true });
        Open();
        if (collectorUrl is not null && Uri.TryCreate(collectorUrl, UriKind.Absolute, out var uri))
        {
            _collector = uri;
            _http = new HttpClient { Timeout = PostTimeout };
            _batches = new BlockingCollection<byte[]>(new ConcurrentQueue<byte[]>());
            _poster = Task.Factory.StartNew(PostLoop, TaskCreationOptions.LongRunning);
        }
        _thread = new Thread(WriteLoop) { IsBackground = true, Name = "event log" };
        _thread.Start();
    }

    public string FilePath => _path;

    /// <summary>Called on the frame: queues the event and returns.</summary>
    public void Write(in TrackedEvent e)
    {
        if (_stopping) return;
        if (Interlocked.Increment(ref _pending) > MaxPendingEvents)
        {
            Interlocked.Decrement(ref _pending);
            Interlocked.Increment(ref _dropped);
            return;
        }
        _queue.Enqueue(e);
    }

    /// <summary>Writes every queued event now and flushes the file (tests, and the exit path).</summary>
    public void Flush()
    {
        lock (_json) Drain();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stopping = true;
        _wake.Set();
        _thread.Join(ExitWait);
        Flush();
        lock (_json)
        {
            _file?.Dispose();
            _file = null;
        }
        if (_batches is not null)
        {
            _batches.CompleteAdding();
            _poster!.Wait(ExitWait);
            _http!.Dispose();
        }
        _wake.Dispose();
    }

    private void WriteLoop()
    {
        while (!_stopping)
        {
            _wake.WaitOne(FlushInterval);
            Flush();
        }
    }

    private void Drain()
    {
        if (Interlocked.Exchange(ref _dropped, 0) is > 0 and var dropped)
            Log.Warning($"event log: {dropped} events dropped, the writer was {MaxPendingEvents} events behind");
        if (_queue.IsEmpty) return;
        _buffer.ResetWrittenCount();
        while (_queue.TryDequeue(out var e))
        {
            Interlocked.Decrement(ref _pending);
            Line(e);
        }
        if (_buffer.WrittenCount == 0) return;
        var bytes = _buffer.WrittenSpan;
        try
        {
            if (_file is not null && _file.Length + bytes.Length > _rollBytes && _file.Length > 0) Roll();
            if (_file is not null)
            {
                _file.Write(bytes);
                _file.Flush();
            }
        }
        catch (IOException ex)
        {
            Log.Warning($"event log: cannot write {_path} ({ex.Message}); {Lines(bytes)} events lost");
        }
        if (_batches is not null && !_batches.IsAddingCompleted)
        {
            while (_batches.Count >= MaxPendingBatches && _batches.TryTake(out _)) { }
            _batches.Add(bytes.ToArray());
        }
    }

    private void Line(in TrackedEvent e)
    {
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("time", e.Time.ToUniversalTime());
        _json.WriteString("sink", e.Sink);
        _json.WriteString("name", e.Name);
        _json.WriteStartObject("params");
        if (e.Parameters is { } parameters)
            foreach (var p in parameters)
            {
                if (p.IsNumber && double.IsFinite(p.Number)) _json.WriteNumber(p.Name, p.Number);
                else if (p.IsNumber) _json.WriteString(p.Name, p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                else _json.WriteString(p.Name, p.Text);
            }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _buffer.Write("\n"u8);
    }

    private static int Lines(ReadOnlySpan<byte> bytes) => bytes.Count((byte)'\n');

    private void Open()
    {
        try
        {
            if (Path.GetDirectoryName(_path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            _file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            CutTornLine(_file);
            _file.Seek(0, SeekOrigin.End);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"event log: cannot open {_path} ({e.Message}); events of this run are not kept");
            _file = null;
        }
    }

    // A kill in the middle of a write can leave half a line at the end; the next run starts on a line boundary.
    private static void CutTornLine(FileStream file)
    {
        var length = file.Length;
        if (length == 0) return;
        var chunk = new byte[4096];
        var end = length;
        while (end > 0)
        {
            var start = Math.Max(0, end - chunk.Length);
            file.Seek(start, SeekOrigin.Begin);
            var n = (int)(end - start);
            file.ReadExactly(chunk, 0, n);
            var last = Array.LastIndexOf(chunk, (byte)'\n', n - 1, n);
            if (last >= 0)
            {
                var keep = start + last + 1;
                if (keep != length) file.SetLength(keep);
                return;
            }
            end = start;
        }
        file.SetLength(0);
    }

    private void Roll()
    {
        _file!.Dispose();
        _file = null;
        File.Move(_path, Path.Combine(Path.GetDirectoryName(_path)!, RolledFileName), overwrite: true);
        Open();
    }

    private void PostLoop()
    {
        foreach (var batch in _batches!.GetConsumingEnumerable())
        {
            try
            {
                using var content = new ByteArrayContent(batch);
                content.Headers.ContentType = new MediaTypeHeaderValue("application/x-ndjson");
                using var response = _http!.PostAsync(_collector, content).GetAwaiter().GetResult();
                if (!response.IsSuccessStatusCode) throw new HttpRequestException($"it answered {(int)response.StatusCode}");
                _collectorDown = false;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                if (_collectorDown) continue;
                _collectorDown = true;
                Log.Warning($"event log: the collector {_collector} cannot be reached ({e.Message}); its events are dropped until it answers again");
            }
        }
    }
}
