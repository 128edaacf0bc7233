/*
 * Play sets the three loop flags, activates the object and then restarts the emitters; Stop halts
 * them before deactivating it.
 */
namespace CoreUI;

using Mirelle.Engine.Particles;
using Mirelle.Engine.Scenes;

/// <summary>Plays and stops three particle systems as a unit.</summary>
public sealed class TripleVFXController : Component
{
    public ParticleEmitter? ps1;
    public ParticleEmitter? ps2;
    public ParticleEmitter? ps3;

    /// <summary>
    /// Flags pair with emitters by number: true, false, false requests looping for ps1 alone.
    /// </summary>
    public void Play(GameObject? parent, bool isLoop1, bool isLoop2, bool isLoop3)
    {
        VfxPlayback.Attach(GameObject, parent);
        VfxPlayback.SetLoop(ps1, isLoop1);
        VfxPlayback.SetLoop(ps2, isLoop2);
        VfxPlayback.SetLoop(ps3, isLoop3);
        GameObject.SetActive(true);
        VfxPlayback.Restart(ps1);
        VfxPlayback.Restart(ps2);
        VfxPlayback.Restart(ps3);
    }

    public void Stop()
    {
        VfxPlayback.Stop(ps1);
        VfxPlayback.Stop(ps2);
        VfxPlayback.Stop(ps3);
        // The object stays inactive until Play activates it again.
        GameObject.SetActive(false);
    }
}
