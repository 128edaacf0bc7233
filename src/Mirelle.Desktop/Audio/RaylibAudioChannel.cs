/*
 * Plays one clip at a time, and Play picks the path: Loop off uses a sound alias, Loop on uses a
 * stream that Update must keep refilling from the clip's samples. Alias and stream are made on
 * first need and kept for replays until Release, which runs on a clip change and on Dispose. Both
 * can exist at once, so pausing, stopping and volume changes are applied to each one held.
 * Playback position comes from a stopwatch started, paused and reset alongside the sound.
 */
namespace Mirelle.Desktop.Audio;

using System.Diagnostics;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Raylib_cs;

/// <summary>One playing voice over raylib: a sound alias for one-shots, a refilled stream for loops.</summary>
internal sealed unsafe class RaylibAudioChannel(RaylibAudioDevice device) : IAudioChannel
{
    private readonly Stopwatch _clock = new();
    private AudioClip? _clip;
    private Sound? _alias;
    private AudioStream? _stream;
    private int _streamFrame;
    /// <summary>
    /// The path the last Play took, kept apart from Loop because Loop may change during playback
    /// while the stream still needs feeding.
    /// </summary>
    private bool _streaming;
    private float _volume = 1f;
    private bool _disposed;
    private bool _warned;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Assigning the same clip again leaves it playing; a different one, or null, goes
            // through Release first.
            if (ReferenceEquals(_clip, value)) return;
            Release();
            _clip = value;
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>: a one-shot and a loop play through different paths.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (!Usable) return;
            if (_alias is { } a) Raylib.SetSoundVolume(a, _volume);
            if (_stream is { } s) Raylib.SetAudioStreamVolume(s, _volume);
        }
    }

    public bool IsPaused { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (!Usable || IsPaused) return false;
            if (_streaming) return _stream is { } s && Raylib.IsAudioStreamPlaying(s);
            return _alias is { } a && Raylib.IsSoundPlaying(a);
        }
    }

    public float Time
    {
        get
        {
            var length = _clip?.Length ?? 0;
            if (length <= 0) return 0;
            var t = _clock.Elapsed.TotalSeconds;
            // For a 10 s clip 23 s after Play, a loop reports 3 and a one-shot stays at 10.
            return (float)(Loop ? t % length : Math.Min(t, length));
        }
    }

    private bool Usable => !_disposed && !device.IsClosed;

    public void Play()
    {
        if (!Usable || _clip is null || _clip.Frames == 0) return;
        if (_clip.DeviceData is not RaylibClipData data)
        {
            if (!_warned) Log.Warning($"audio: clip \"{_clip.Name}\" was not loaded by this device");
            _warned = true;
            return;
        }
        // Silences whatever the previous Play started, which may be on the other path if Loop
        // changed since.
        StopPlayback();
        IsPaused = false;
        _streaming = Loop;
        if (Loop) PlayStream(data);
        else PlayAlias(data);
        _clock.Restart();
    }

    public void Stop()
    {
        if (!Usable) return;
        StopPlayback();
        IsPaused = false;
        _clock.Reset();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        if (_stream is { } s) Raylib.PauseAudioStream(s);
        if (_alias is { } a) Raylib.PauseSound(a);
        IsPaused = true;
        _clock.Stop();
    }

    public void Resume()
    {
        if (!IsPaused || !Usable) return;
        if (_stream is { } s) Raylib.ResumeAudioStream(s);
        if (_alias is { } a) Raylib.ResumeSound(a);
        IsPaused = false;
        // Start continues the count where Pause stopped it, so paused time is left out of Time;
        // Restart would jump back to zero.
        _clock.Start();
    }

    public void Update()
    {
        // Needs calling often enough that a sub-buffer is refilled before the other one runs out.
        // One-shots leave here at once, as raylib plays them without refills.
        if (!Usable || !_streaming || _stream is not { } s || IsPaused || _clip?.DeviceData is not RaylibClipData data) return;
        while (Raylib.IsAudioStreamProcessed(s)) Feed(s, data);
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Release does nothing once _disposed is set, so it has to run first or the alias and
        // stream would stay loaded.
        Release();
        _disposed = true;
        device.Forget(this);
    }

    private void PlayAlias(RaylibClipData data)
    {
        if (_alias is null)
        {
            // Only a long clip played once, not looped, lacks its sound: made here, on the frame.
            if (!device.EnsureSound(data))
            {
                if (!_warned) Log.Warning($"audio: clip \"{_clip!.Name}\" could not be made into a sound");
                _warned = true;
                return;
            }
            _alias = Raylib.LoadSoundAlias(data.Sound!.Value);
        }
        Raylib.SetSoundVolume(_alias.Value, _volume);
        Raylib.PlaySound(_alias.Value);
    }

    private void PlayStream(RaylibClipData data)
    {
        // The stream's format is fixed by the clip it was made for. Reuse is sound because a clip
        // change clears _stream; 16 bits matches the short samples.
        _stream ??= Raylib.LoadAudioStream((uint)_clip!.Frequency, 16, (uint)_clip.Channels);
        var s = _stream.Value;
        Raylib.SetAudioStreamVolume(s, _volume);
        _streamFrame = 0;
        // Both halves of the stream buffer are filled before it starts.
        while (Raylib.IsAudioStreamProcessed(s)) Feed(s, data);
        Raylib.PlayAudioStream(s);
    }

    // Writes one sub-buffer, wrapping from the clip's end to its start inside the buffer.
    private void Feed(AudioStream stream, RaylibClipData data)
    {
        var channels = _clip!.Channels;
        var frames = _clip.Frames;
        Span<short> chunk = stackalloc short[RaylibAudioDevice.StreamFrames * channels];
        for (var written = 0; written < RaylibAudioDevice.StreamFrames;)
        {
            // Takes what the buffer still needs or what the clip has left, whichever is less. With
            // 10000 frames and _streamFrame at 8192, it copies 1808, wraps to 0, copies 6384 and
            // leaves _streamFrame at 6384. A clip shorter than the buffer just goes round more
            // often. Frames must not be 0, which Play checks, or the loop could not advance.
            var take = Math.Min(RaylibAudioDevice.StreamFrames - written, frames - _streamFrame);
            data.Samples.AsSpan(_streamFrame * channels, take * channels).CopyTo(chunk[(written * channels)..]);
            written += take;
            _streamFrame = (_streamFrame + take) % frames;
        }
        fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, RaylibAudioDevice.StreamFrames);
    }

    private void StopPlayback()
    {
        if (_alias is { } a) Raylib.StopSound(a);
        if (_stream is { } s) Raylib.StopAudioStream(s);
    }

    private void Release()
    {
        if (!Usable) return;
        StopPlayback();
        if (_alias is { } a) Raylib.UnloadSoundAlias(a);
        if (_stream is { } s) Raylib.UnloadAudioStream(s);
        _alias = null;
        _stream = null;
        _streaming = false;
        IsPaused = false;
        _clock.Reset();
    }
}
