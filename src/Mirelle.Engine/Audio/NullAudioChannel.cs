/*
 * Imitates playback without sound by working out the position from a clock whenever it is asked.
 * Play notes the start time, Pause freezes the elapsed seconds, and Resume moves the start time to
 * leave out the pause. Nothing runs between calls, so Update has no work to do.
 */
namespace Mirelle.Engine.Audio;

/// <summary>A silent channel whose position follows a clock.</summary>
internal sealed class NullAudioChannel(Func<double> clock) : IAudioChannel
{
    private AudioClip? _clip;
    private bool _started;
    private double _startedAt;
    private double _pausedElapsed;
    private float _volume = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// A one-shot of 2 s stops counting as playing once 2 s have elapsed, though _started stays
    /// true until Stop.
    /// </summary>
    public bool IsPlaying => _started && !IsPaused && (Loop || Elapsed < Length);

    public float Time
    {
        get
        {
            // The length check also keeps the remainder below from dividing by zero.
            if (!_started || Length <= 0) return 0f;
            var t = Elapsed;
            // With a 2 s clip after 5 s, a loop reports 1 s and a one-shot stays at 2 s.
            return (float)(Loop ? t % Length : Math.Min(t, Length));
        }
    }

    private double Length => _clip?.Length ?? 0;

    private double Elapsed => IsPaused ? _pausedElapsed : clock() - _startedAt;

    public void Play()
    {
        if (_clip is null) return;
        _started = true;
        IsPaused = false;
        _startedAt = clock();
    }

    public void Stop()
    {
        _started = false;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!_started || IsPaused) return;
        _pausedElapsed = clock() - _startedAt;
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        // Started at 10 and paused at 12, 2 s are kept; resuming at 20 sets the start to 18, so
        // playback goes on from 2 s.
        _startedAt = clock() - _pausedElapsed;
        IsPaused = false;
    }

    public void Update() { }

    public void Dispose() => Stop();
}
