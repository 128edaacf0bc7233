namespace Mirelle.Desktop.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Raylib_cs;

/// <summary>
/// Sound through raylib's audio. One-shots play as sound aliases sharing the clip's samples; loops are
/// streamed from memory and wrap sample-exactly, so music loops without a gap. A machine without an
/// output device gets no device at all and the game keeps its silent one.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // Frames per stream sub-buffer: about 190 ms, so a stalled frame does not starve the music.
    internal const int StreamFrames = 8192;

    private const string SilentNotice = "audio: no sound output device, the game runs silent";

    private readonly List<Sound> _sounds = new();
    private readonly HashSet<RaylibAudioChannel> _channels = new();

    private RaylibAudioDevice() { }

    public string Name => "raylib";

    internal bool IsClosed { get; private set; }

    /// <summary>
    /// Opens the default output; null when there is none, said once in the log and once on
    /// <paramref name="notice"/>. The sound library's own complaints are kept off standard error unless
    /// <paramref name="verbose"/>.
    /// </summary>
    public static RaylibAudioDevice? TryCreate(bool verbose, TextWriter notice)
    {
        try
        {
            if (!verbose) AlsaErrorSilencer.Silence();
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning(SilentNotice);
                // The log already prints on standard error when verbose.
                if (!verbose) notice.WriteLine($"Mirelle: {SilentNotice}");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"audio: sound library unavailable ({e.Message}), the game runs silent");
            return null;
        }
    }

    public AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes)
    {
        if (IsClosed || !WavReader.TryRead(wavBytes, out var data, out _)) return null;
        Sound sound;
        fixed (short* samples = data!.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)data.Frames,
                SampleRate = (uint)data.SampleRate,
                SampleSize = 16,
                Channels = (uint)data.Channels,
                Data = samples,
            };
            // raylib copies the samples into its own buffer, so pinning for the call is enough.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return null;
        _sounds.Add(sound);
        return new AudioClip(name, data.Channels, data.SampleRate, data.Frames, new RaylibClipData(sound, data.Samples));
    }

    public IAudioChannel CreateChannel()
    {
        var channel = new RaylibAudioChannel(this);
        _channels.Add(channel);
        return channel;
    }

    internal void Forget(RaylibAudioChannel channel) => _channels.Remove(channel);

    public void Dispose()
    {
        if (IsClosed) return;
        foreach (var c in _channels.ToArray()) c.Dispose();
        foreach (var s in _sounds) Raylib.UnloadSound(s);
        _sounds.Clear();
        IsClosed = true;
        Raylib.CloseAudioDevice();
    }
}
