namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;

/// <summary>A device that remembers what was asked of its channels, timed like the silent device.</summary>
internal sealed class RecordingDevice(Func<double> clock) : IAudioDevice
{
    private readonly NullAudioDevice _timing = new(clock);

    public List<RecordingChannel> Channels { get; } = new();
    public string Name => "recording";

    public AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes) => _timing.LoadClip(name, wavBytes);

    public IAudioChannel CreateChannel()
    {
        var c = new RecordingChannel(_timing.CreateChannel());
        Channels.Add(c);
        return c;
    }

    public void Dispose() { }
}
