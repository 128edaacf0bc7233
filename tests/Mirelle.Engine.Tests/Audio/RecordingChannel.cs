/*
 * Wraps a real audio channel and notes the playback commands given to it, so tests can check both
 * the calls and their effect. State and timing come from the inner channel.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;

internal sealed class RecordingChannel(IAudioChannel inner) : IAudioChannel
{
    public List<string> Calls { get; } = new();
    public bool Disposed { get; private set; }

    public AudioClip? Clip { get => inner.Clip; set => inner.Clip = value; }
    public bool Loop { get => inner.Loop; set => inner.Loop = value; }
    public float Volume { get => inner.Volume; set => inner.Volume = value; }
    public bool IsPlaying => inner.IsPlaying;
    public bool IsPaused => inner.IsPaused;
    public float Time => inner.Time;

    /// <summary>
    /// The command is noted before it is forwarded, so it stays on record even if the inner channel
    /// throws.
    /// </summary>
    public void Play() { Calls.Add("Play"); inner.Play(); }
    public void Stop() { Calls.Add("Stop"); inner.Stop(); }
    public void Pause() { Calls.Add("Pause"); inner.Pause(); }
    public void Resume() { Calls.Add("Resume"); inner.Resume(); }
    /// <summary>
    /// Update is forwarded without a note, which keeps Calls free of per-frame entries.
    /// </summary>
    public void Update() => inner.Update();

    public void Dispose()
    {
        Disposed = true;
        inner.Dispose();
    }
}
