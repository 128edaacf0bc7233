namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>Plays and stops one particle system as a unit; also builds the home screen's falling snow.</summary>
public sealed class SingleVFXController : Component
{
    public const int SnowMaxFlakes = 100;
    public const float SnowRate = 6f;
    public static readonly FloatRange SnowLifetime = new(11f, 15f);
    public static readonly FloatRange SnowFallSpeed = new(100f, 160f);
    public static readonly FloatRange SnowSize = new(14f, 34f);

    /// <summary>A gentle sideways drift so the flakes do not fall in straight lines.</summary>
    public const float SnowDriftSpread = 24f;

    private static readonly Color SnowFlake = UiTheme.Current.Effects.Snow;

    public ParticleEmitter? ps;

    public void Play(GameObject? parent, bool isLoop1)
    {
        VfxPlayback.Attach(GameObject, parent);
        VfxPlayback.SetLoop(ps, isLoop1);
        GameObject.SetActive(true);
        VfxPlayback.Restart(ps);
    }

    public void Stop()
    {
        VfxPlayback.Stop(ps);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Soft flakes drifting down across the whole of <paramref name="parent"/> (a full-screen rectangle),
    /// already spread over the screen when it starts. Inactive until played, looping.
    /// </summary>
    public static SingleVFXController CreateSnow(GameObject parent)
    {
        var root = new UiNode("snowVfx") { Anchor = Anchors.Stretch }.Build(parent);
        var vfx = root.AddComponent<SingleVFXController>();
        var go = new UiNode("ps") { Anchor = Anchors.Stretch }.Build(root);
        var ps = go.AddComponent<ParticleEmitter>();
        ps.PlayOnEnable = false;
        ps.MaxParticles = SnowMaxFlakes;
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = SnowRate;
        ps.Lifetime = SnowLifetime;
        ps.Speed = SnowFallSpeed;
        ps.Direction = -90f;
        ps.Spread = SnowDriftSpread;
        ps.Area = EmissionArea.Box;
        ps.StartSize = SnowSize;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-40f, 40f);
        ps.ColorOverLife = ColorGradient.Of(SnowFlake.WithAlpha(0f), SnowFlake, SnowFlake.WithAlpha(0f), 0.15f);
        ps.Texture = UiSprites.For(root.Host).Get(SpriteNames.ParticleSnow)?.Texture;
        ps.Shape = ParticleShape.Circle;
        go.AddComponent<SnowFall>().ps = ps;
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }
}
