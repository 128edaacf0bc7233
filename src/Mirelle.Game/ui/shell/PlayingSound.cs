namespace CoreSound;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Scenes;

/// <summary>
/// One player of the sound pool. Its object is named after the sound it plays, which is how sounds are
/// found; it switches itself off, back into the pool, once its clip has stopped.
/// </summary>
public sealed class PlayingSound : Component
{
    public AudioSource? audioSource;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    /// <summary>Names the player after the sound, switches it on and starts the clip, after <paramref name="delayTime"/> seconds when positive.</summary>
    public void Play(string soundName, AudioClip clip, bool isLoop, float clipVolume, float delayTime)
    {
        GameObject.Name = soundName;
        GameObject.SetActive(true);
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource is null) return;
        audioSource.Clip = clip;
        audioSource.Loop = isLoop;
        audioSource.Volume = clipVolume;
        if (delayTime > 0) audioSource.PlayDelayed(delayTime);
        else audioSource.Play();
    }

    public void Stop()
    {
        audioSource?.Stop();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (audioSource is null || !audioSource.IsPlaying) GameObject.SetActive(false);
    }
}
