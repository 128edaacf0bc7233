namespace Mirelle.Engine.Audio;

/// <summary>
/// The device of headless runs and of machines without sound output. It plays nothing but keeps time
/// on the clock it is given, so a one-shot stops "playing" once its length has passed, as a real one would.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Func<double> _clock;

    /// <param name="clock">Seconds now; the host passes its unscaled frame clock so sound ignores the time scale.</param>
    public NullAudioDevice(Func<double> clock) => _clock = clock;

    public string Name => "null";

    // Nothing is played, so the header is all it reads.
    public AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes) =>
        WavReader.TryReadFormat(wavBytes, out var format, out _) ? new AudioClip(name, format.Channels, format.SampleRate, format.Frames) : null;

    public IAudioChannel CreateChannel() => new NullAudioChannel(_clock);

    public void Dispose() { }
}
