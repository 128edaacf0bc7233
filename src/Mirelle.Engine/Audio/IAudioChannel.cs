namespace Mirelle.Engine.Audio;

/// <summary>One voice of a device: plays a single clip at a time.</summary>
public interface IAudioChannel : IDisposable
{
    /// <summary>The clip to play; changing it stops the channel.</summary>
    AudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>Linear gain from 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>True while the clip sounds (false once a one-shot has ended, or while paused).</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }

    /// <summary>Starts the clip from its beginning.</summary>
    void Play();

    void Stop();
    void Pause();
    void Resume();

    /// <summary>Called once a frame by the owner so streaming channels can refill their buffers.</summary>
    void Update();
}
