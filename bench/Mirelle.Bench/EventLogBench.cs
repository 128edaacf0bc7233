namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using Mirelle.Desktop.Hosting;
using VelmoraSDK;

/// <summary>
/// One analytics event logged on the frame, as a screen logs it, with analytics ready and the desktop's event
/// log behind it (its own thread writing to a temporary folder). Each iteration's events are written out after
/// it, so the log's queue stays within its bound as in a game, which sends a few a second.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(EventsPerIteration)]
public class EventLogBench
{
    private const int EventsPerIteration = 1 << 16;

    private BenchGame _game = null!;
    private EventLogWriter _writer = null!;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-bench-events-" + Guid.NewGuid().ToString("N"));

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 120);
        if (!FirebaseManager.IsReady) throw new InvalidOperationException("analytics did not get ready");
        _writer = new EventLogWriter(_folder);
        GameEvents.Current!.Sink = _writer;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _writer.Dispose();
        _game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [IterationCleanup]
    public void WriteOut() => _writer.Flush();

    [Benchmark]
    public void LogOneEvent() => SDKManager.AddTrackingEvent("finish_head");
}
