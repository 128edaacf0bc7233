namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Scenes;

/// <summary>The steps every particle wrapper shares: move under a parent, set looping, restart, stop.</summary>
public static class VfxPlayback
{
    /// <summary>Puts <paramref name="wrapper"/> at the origin of <paramref name="parent"/> at scale 1; no parent leaves it where it is.</summary>
    public static void Attach(GameObject wrapper, GameObject? parent)
    {
        if (!GameObject.Alive(parent)) return;
        wrapper.SetParent(parent);
        wrapper.Transform.LocalScale = Vector2.One;
        if (wrapper.RectTransform is { } rect) rect.AnchoredPosition = Vector2.Zero;
        else wrapper.Transform.LocalPosition = Vector2.Zero;
    }

    public static void SetLoop(ParticleEmitter? ps, bool loop)
    {
        if (ps is not null && !ps.IsDestroyed) ps.Looping = loop;
    }

    /// <summary>Stops and plays again, so a second play starts a fresh cycle; particles already out play on.</summary>
    public static void Restart(ParticleEmitter? ps)
    {
        if (ps is null || ps.IsDestroyed) return;
        ps.Stop();
        ps.Play();
    }

    public static void Stop(ParticleEmitter? ps)
    {
        if (ps is not null && !ps.IsDestroyed) ps.Stop();
    }

    /// <summary>A child object of <paramref name="parent"/> carrying one emitter, in the parent's units.</summary>
    public static ParticleEmitter AddEmitter(GameObject parent, string name)
    {
        var go = parent.Scene.CreateObject(name, parent, isUi: parent.RectTransform is not null);
        if (go.RectTransform is { } rect) rect.SizeDelta = Vector2.Zero;
        return go.AddComponent<ParticleEmitter>();
    }
}
