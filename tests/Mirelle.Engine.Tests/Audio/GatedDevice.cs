namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;

/// <summary>
/// A device whose clip loads wait at a gate the test opens, so a test decides when a load ends. It counts
/// loads, notes the threads they ran on, and can be told to throw. Channels are recorded as on
/// <see cref="RecordingDevice"/>.
/// </summary>
internal sealed class GatedDevice(Func<double> clock) : IAudioDevice
{
    private static readonly TimeSpan GateLimit = TimeSpan.FromSeconds(10);

    private readonly RecordingDevice _inner = new(clock);
    private readonly ManualResetEventSlim _gate = new(false);
    private readonly Lock _lock = new();
    private readonly List<(string Name, int Thread)> _loads = new();

    public string Name => "gated";
    public bool Throws { get; set; }
    public List<RecordingChannel> Channels => _inner.Channels;

    public IReadOnlyList<(string Name, int Thread)> Loads
    {
        get { lock (_lock) return _loads.ToArray(); }
    }

    public void Open() => _gate.Set();

    public AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes)
    {
        lock (_lock) _loads.Add((name, Environment.CurrentManagedThreadId));
        // A test that forgets to open the gate fails on its asserts rather than hanging the run.
        _gate.Wait(GateLimit);
        if (Throws) throw new InvalidOperationException("decoder fell over");
        return _inner.LoadClip(name, wavBytes);
    }

    public IAudioChannel CreateChannel() => _inner.CreateChannel();

    public void Dispose() => _gate.Dispose();
}
