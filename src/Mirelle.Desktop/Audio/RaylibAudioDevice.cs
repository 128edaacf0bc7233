namespace Mirelle.Desktop.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Raylib_cs;

/// <summary>
/// Sound through raylib's audio. One-shots play as sound aliases sharing the clip's samples; loops are
/// streamed from memory and wrap sample-exactly, so music loops without a gap. A machine without an
/// output device gets no device at all and the game keeps its silent one.
/// Clips are loaded on workers: raylib's sound loading converts into a buffer of its own and only links
/// it into its list under the mixer's lock, so it is safe off the main thread while the device is open;
/// our own lock keeps <see cref="Dispose"/> from closing the device under a load.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    // Frames per stream sub-buffer: about 190 ms, so a stalled frame does not starve the music.
    internal const int StreamFrames = 8192;

    // Clips up to this long get their one-shot sound made at load; longer ones are music, streamed from
    // the samples, and converting them would cost twice their size in float samples for nothing.
    internal const float SoundAtLoadSeconds = 10f;

    private const string SilentNotice = "audio: no sound output device, the game runs silent";

    private readonly Lock _gate = new();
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
        if (IsClosed || !WavReader.TryRead(wavBytes, out var wav, out _) || wav!.Frames == 0) return null;
        var data = new RaylibClipData(wav.Samples, wav.Channels, wav.SampleRate);
        if (wav.Length <= SoundAtLoadSeconds && !EnsureSound(data)) return null;
        return new AudioClip(name, wav.Channels, wav.SampleRate, wav.Frames, data);
    }

    /// <summary>Gives the clip its one-shot sound unless it has one; false when raylib refuses it or the device is closed.</summary>
    internal bool EnsureSound(RaylibClipData data)
    {
        lock (_gate)
        {
            if (data.Sound is not null) return true;
            if (IsClosed) return false;
            Sound sound;
            fixed (short* samples = data.Samples)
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
            if (!Raylib.IsSoundValid(sound)) return false;
            _sounds.Add(sound);
            data.Sound = sound;
            return true;
        }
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
        lock (_gate)
        {
            foreach (var s in _sounds) Raylib.UnloadSound(s);
            _sounds.Clear();
            IsClosed = true;
            Raylib.CloseAudioDevice();
        }
    }
}
