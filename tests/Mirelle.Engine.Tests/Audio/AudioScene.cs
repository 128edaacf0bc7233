/*
 * Gives audio tests a host, a loaded scene and a recording device, and moves time on in fixed
 * frames of a sixtieth of a second.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Scenes;

/// <summary>A host with one empty scene and a recording device on the host's clock.</summary>
internal sealed class AudioScene
{
    public const float Frame = 1f / 60;

    public AudioScene()
    {
        Host = new GameHost();
        // The device reads the host's real time, so sound advances only when Run steps the host.
        Device = new RecordingDevice(() => Host.Time.RealTime);
        Host.Audio = Device;
        Host.RegisterScene(0, "Audio", s => Scene = s);
        // Loading runs the callback above, which fills Scene.
        Host.LoadScene(0);
    }

    public GameHost Host { get; }
    public RecordingDevice Device { get; }
    public Scene Scene { get; private set; } = null!;

    public AudioClip Clip(float seconds, string name = "clip") =>
        Device.LoadClip(name, TestWav.Make(frames: (int)(seconds * 44100)))!;

    public AudioSource Source(AudioClip? clip = null, string name = "speaker")
    {
        var source = Scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Run(float seconds)
    {
        // Rounding keeps float error from losing a frame: 0.1 s gives 6.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++) Host.Step(Frame);
    }
}
