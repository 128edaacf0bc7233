namespace Mirelle.Engine.Audio;

/// <summary>
/// A sound: its name, format and length, plus whatever the device keeps to play it. A clip asked for by
/// name may still be loading on a worker; until it is <see cref="AudioClipState.Ready"/> its format and
/// length read as zero. It settles on the thread that reads it, which is the game's.
/// </summary>
public sealed class AudioClip
{
    private ClipLoad? _load;
    private AudioClipState _state;
    private int _channels;
    private int _frequency;
    private int _frames;
    private object? _deviceData;

    public AudioClip(string name, int channels, int frequency, int frames, object? deviceData = null)
    {
        Name = name;
        _channels = channels;
        _frequency = frequency;
        _frames = frames;
        _deviceData = deviceData;
        _state = AudioClipState.Ready;
    }

    internal AudioClip(string name, ClipLoad load)
    {
        Name = name;
        _load = load;
        _state = AudioClipState.Loading;
    }

    public string Name { get; }

    public AudioClipState State
    {
        get { Settle(); return _state; }
    }

    public bool IsReady => State == AudioClipState.Ready;

    public int Channels
    {
        get { Settle(); return _channels; }
    }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency
    {
        get { Settle(); return _frequency; }
    }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames
    {
        get { Settle(); return _frames; }
    }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Frames / Frequency : 0f;

    /// <summary>The device's own handle for the samples; only the device that made the clip reads it.</summary>
    public object? DeviceData
    {
        get { Settle(); return _deviceData; }
    }

    /// <summary>Blocks until a load on a worker has ended, so headless runs see the same clip every time.</summary>
    internal void Finish()
    {
        _load?.Wait();
        Settle();
    }

    private void Settle()
    {
        if (_load is not { IsDone: true } load) return;
        _load = null;
        if (load.Take() is not { } loaded)
        {
            _state = AudioClipState.Failed;
            return;
        }
        _channels = loaded.Channels;
        _frequency = loaded.Frequency;
        _frames = loaded.Frames;
        _deviceData = loaded.DeviceData;
        _state = AudioClipState.Ready;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
