namespace Mirelle.Engine.Audio;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// Plays one clip at a time through the host's audio device. Playback stops when the object is switched
/// off or destroyed. A delayed start counts real seconds, as audio ignores the game's time scale, and
/// the source reports itself playing while it waits. A clip still loading when it should start is started
/// once ready: a loop whenever that is, a one-shot only within <see cref="LateStartWindow"/>, since a
/// click heard later than that belongs to nothing; past it the one-shot is dropped without a word.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Real seconds a one-shot may start late because its clip was still loading.</summary>
    public const double LateStartWindow = 0.15;

    private const double NoDelay = -1;
    private const double NotAwaiting = -1;

    private IAudioChannel? _channel;
    private IAudioDevice? _channelDevice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;
    private double _delayLeft = NoDelay;
    private double _awaitingSince = NotAwaiting;
    private bool _paused;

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

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_channel is not null) _channel.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_channel is not null) _channel.Loop = value;
        }
    }

    public bool IsPlaying => !_paused && (_delayLeft >= 0 || _awaitingSince >= 0 || (_channel?.IsPlaying ?? false));

    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => _channel?.Time ?? 0f;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip after <paramref name="delay"/> real seconds; zero or less starts it now.</summary>
    public void PlayDelayed(float delay)
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        _paused = false;
        _awaitingSince = NotAwaiting;
        if (delay > 0)
        {
            _channel?.Stop();
            _delayLeft = delay;
            return;
        }
        _delayLeft = NoDelay;
        StartWhenReady();
    }

    public void Stop()
    {
        _delayLeft = NoDelay;
        _awaitingSince = NotAwaiting;
        _paused = false;
        _channel?.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        _channel?.Pause();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _channel?.Resume();
    }

    protected override void Update()
    {
        if (_delayLeft >= 0 && !_paused)
        {
            _delayLeft -= Time.UnscaledDeltaTime;
            if (_delayLeft <= 0)
            {
                _delayLeft = NoDelay;
                StartWhenReady();
            }
        }
        else if (_awaitingSince >= 0 && !_paused)
        {
            StartIfLoaded();
        }
        _channel?.Update();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        _channel?.Dispose();
        _channel = null;
    }

    private void StartWhenReady()
    {
        if (_clip is null) return;
        switch (_clip.State)
        {
            case AudioClipState.Ready:
                StartChannel();
                break;
            case AudioClipState.Loading:
                _channel?.Stop();
                _awaitingSince = Time.RealTime;
                break;
        }
    }

    private void StartIfLoaded()
    {
        var state = _clip?.State ?? AudioClipState.Failed;
        var late = Time.RealTime - _awaitingSince > LateStartWindow;
        if (state == AudioClipState.Loading && (_loop || !late)) return;
        _awaitingSince = NotAwaiting;
        if (state == AudioClipState.Ready && (_loop || !late)) StartChannel();
    }

    private void StartChannel()
    {
        var channel = ChannelForCurrentDevice();
        if (channel is null) return;
        channel.Clip = _clip;
        channel.Loop = _loop;
        channel.Volume = _volume;
        channel.Play();
    }

    // The game may swap the device (a backend arriving after start-up), so channels follow the host's current one.
    private IAudioChannel? ChannelForCurrentDevice()
    {
        var device = Host.Audio;
        if (_channel is not null && ReferenceEquals(device, _channelDevice)) return _channel;
        _channel?.Dispose();
        _channel = null;
        _channelDevice = device;
        try
        {
            _channel = device.CreateChannel();
        }
        catch (Exception e)
        {
            Log.Error($"audio: {device.Name} could not open a channel for {GameObject.Path}: {e.Message}");
        }
        return _channel;
    }
}
