namespace CoreUI;

using Mirelle.Engine.Particles;
using Mirelle.Engine.Scenes;

/// <summary>Plays and stops any number of particle systems as a unit, all looping alike.</summary>
public sealed class ListVFXController : Component
{
    public ParticleEmitter?[] ps = [];

    public void Play(GameObject? parent, bool isLoop)
    {
        VfxPlayback.Attach(GameObject, parent);
        foreach (var p in ps) VfxPlayback.SetLoop(p, isLoop);
        GameObject.SetActive(true);
        foreach (var p in ps) VfxPlayback.Restart(p);
    }

    public void Stop()
    {
        foreach (var p in ps) VfxPlayback.Stop(p);
        GameObject.SetActive(false);
    }
}
