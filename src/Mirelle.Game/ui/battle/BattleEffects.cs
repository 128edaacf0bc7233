/*
 * Builds particle effects in code, so no prepared assets are needed. Each factory makes a root
 * under the given parent, adds a controller, hands it the configured emitters and returns it with
 * the root inactive. Nothing plays until the caller starts the controller. The one-shot effects
 * share Burst for their common settings and then override what differs, while Shower and Trail set
 * up looping emitters themselves.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The battle's particle effects: flashes, bursts, showers and the sparks' trails, built inactive.</summary>
public static class BattleEffects
{
    /// <summary>
    /// Read from the current theme at each use, so an effect takes the colours of the theme in
    /// force when it is built.
    /// </summary>
    private static EffectColors Colors => UiTheme.Current.Effects;

    /// <summary>A bright flash of sparkles and a glow ring, played once behind a versus sign.</summary>
    public static SingleVFXController Flash(GameObject parent, string name, float size)
    {
        var root = Root(parent, name);
        var vfx = root.AddComponent<SingleVFXController>();
        // Particle size and speed both follow the size argument, which keeps the proportions: a
        // size of 200 gives particles of 32 to 60 moving at 240 to 440.
        var ps = Burst(root, "ps", ParticleShape.Sparkle, 26, size * 0.16f, size * 0.3f, size * 1.2f, size * 2.2f);
        ps.ColorOverLife = ColorGradient.Of(Colors.SparkleWhite, Colors.SparkleGold, Colors.SparkleGold.WithAlpha(0f), 0.3f);
        ps.Blend = BlendMode.Additive;
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Sparkles, stars and hearts bursting from a point, three systems played together.</summary>
    public static TripleVFXController Confetti(GameObject parent, string name, float reach)
    {
        var root = Root(parent, name);
        var vfx = root.AddComponent<TripleVFXController>();
        vfx.ps1 = Burst(root, "stars", ParticleShape.Star, 24, 30, 54, reach * 0.6f, reach * 1.2f);
        vfx.ps1.ColorOverLife = ColorGradient.Of(Colors.DollGold, Colors.DollGold, Colors.DollGold.WithAlpha(0f), 0.6f);
        // Scaled by reach like the speeds, so small and large bursts fall in a similar arc; a
        // reach of 300 gives a pull of -270. The hearts get a slightly weaker pull, and the
        // sparkles are given none here.
        vfx.ps1.Gravity = new Vector2(0, -reach * 0.9f);
        vfx.ps2 = Burst(root, "hearts", ParticleShape.Heart, 18, 28, 48, reach * 0.5f, reach * 1.1f);
        vfx.ps2.ColorOverLife = ColorGradient.Of(Colors.DollPink, Colors.DollPink, Colors.DollPink.WithAlpha(0f), 0.6f);
        vfx.ps2.Gravity = new Vector2(0, -reach * 0.8f);
        vfx.ps3 = Burst(root, "sparkles", ParticleShape.Sparkle, 30, 20, 40, reach * 0.7f, reach * 1.4f);
        vfx.ps3.ColorOverLife = ColorGradient.Of(Colors.SparkleWhite, Colors.DollSky, Colors.DollLavender.WithAlpha(0f), 0.4f);
        vfx.ps3.Blend = BlendMode.Additive;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Two rings of sparkles springing out, for the score counters' arrival.</summary>
    public static DoubleVFXController Emerge(GameObject parent, string name, float size)
    {
        var root = Root(parent, name);
        var vfx = root.AddComponent<DoubleVFXController>();
        vfx.ps1 = Burst(root, "ring", ParticleShape.Ring, 3, size * 0.5f, size * 0.9f, 10, 30);
        // Replaces the Twinkle curve set by Burst. The rings hardly move, at speeds of 10 to 30,
        // so their spread comes from this growth.
        vfx.ps1.SizeOverLife = new SizeOverLife(0.3f, 1.6f, 1.6f, 0.8f);
        vfx.ps1.ColorOverLife = ColorGradient.Of(Colors.SparkleWhite, Colors.DollPink, Colors.DollPink.WithAlpha(0f), 0.4f);
        vfx.ps2 = Burst(root, "sparkles", ParticleShape.Sparkle, 20, 18, 34, size * 0.8f, size * 1.6f);
        vfx.ps2.ColorOverLife = ColorGradient.Of(Colors.SparkleWhite, Colors.SparkleGold, Colors.SparkleGold.WithAlpha(0f), 0.35f);
        vfx.ps2.Blend = BlendMode.Additive;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>A gentle, endless rain of hearts and stars over the whole of the parent.</summary>
    public static SingleVFXController Shower(GameObject parent, string name)
    {
        // Stretched over the parent instead of using the small node from Root, since this effect
        // belongs to the whole area rather than a point.
        var root = new UiNode(name) { Anchor = Anchors.Stretch }.Build(parent);
        var vfx = root.AddComponent<SingleVFXController>();
        var go = new UiNode("ps") { Anchor = Anchors.Stretch }.Build(root);
        var ps = go.AddComponent<ParticleEmitter>();
        ps.PlayOnEnable = false;
        // Five a second living up to 4.5 s makes about 23 alive at once, so the cap of 40 is not
        // what limits the density. Raise it along with the rate or lifetime.
        ps.MaxParticles = 40;
        ps.Looping = true;
        ps.RateOverTime = 5f;
        ps.Lifetime = new FloatRange(3f, 4.5f);
        ps.Speed = new FloatRange(60f, 140f);
        ps.Direction = 90f;
        ps.Spread = 30f;
        ps.Area = EmissionArea.Box;
        ps.AreaSize = new Vector2(1000, 10);
        // Particles start in a strip 1000 wide and 10 high, 700 below the centre. At 60 to 140
        // units a second for 3 to 4.5 s, one covers 180 to 630 units if nothing slows it.
        ps.AreaOffset = new Vector2(0, -700);
        ps.StartSize = new FloatRange(36f, 60f);
        ps.StartRotation = new FloatRange(-25f, 25f);
        ps.Shape = ParticleShape.Heart;
        // Transparent at both ends, so hearts fade in and out instead of popping.
        ps.ColorOverLife = ColorGradient.Of(Colors.TapHeart.WithAlpha(0f), Colors.TapHeart, Colors.TapHeart.WithAlpha(0f), 0.2f);
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>The glittering trail a judging spark carries while it flies.</summary>
    public static ListVFXController Trail(GameObject parent, string name)
    {
        var root = Root(parent, name);
        var vfx = root.AddComponent<ListVFXController>();
        var glow = VfxPlayback.AddEmitter(root, "glow");
        glow.PlayOnEnable = false;
        glow.Looping = true;
        // Six a second living up to 0.4 s keeps two or three alive, below this cap, so the glow
        // stays continuous.
        glow.MaxParticles = 4;
        glow.RateOverTime = 6f;
        glow.Lifetime = new FloatRange(0.3f, 0.4f);
        // With no speed of their own, the glow particles stay where they are emitted.
        glow.Speed = 0f;
        glow.StartSize = new FloatRange(110f, 130f);
        glow.Shape = ParticleShape.Glow;
        glow.ColorOverLife = ColorGradient.Of(Colors.SparkleGold, Colors.SparkleGold.WithAlpha(0.6f), Colors.SparkleGold.WithAlpha(0f), 0.5f);
        glow.Blend = BlendMode.Additive;
        var dust = VfxPlayback.AddEmitter(root, "dust");
        dust.PlayOnEnable = false;
        dust.Looping = true;
        // World space leaves the dust where it was dropped while the spark flies on, and that is
        // what draws the trail.
        dust.Space = ParticleSpace.World;
        // Thirty a second for at most 0.7 s is 21 alive, so 24 leaves a little room. A lower cap
        // would thin the trail.
        dust.MaxParticles = 24;
        dust.RateOverTime = 30f;
        dust.Lifetime = new FloatRange(0.4f, 0.7f);
        dust.Speed = new FloatRange(20f, 60f);
        dust.Spread = 360f;
        dust.StartSize = new FloatRange(14f, 26f);
        dust.SizeOverLife = SizeOverLife.Twinkle;
        dust.Shape = ParticleShape.Sparkle;
        dust.ColorOverLife = ColorGradient.Of(Colors.SparkleWhite, Colors.DollPink, Colors.DollPink.WithAlpha(0f), 0.4f);
        vfx.ps = [glow, dust];
        root.SetActive(false);
        return vfx;
    }

    private static GameObject Root(GameObject parent, string name) => new UiNode(name) { Size = (10, 10) }.Build(parent);

    /// <summary>
    /// Common base of the one-shot effects: all particles leave at time 0 in every direction,
    /// slowed by drag. Callers set colour, blend and gravity on the returned emitter.
    /// </summary>
    private static ParticleEmitter Burst(GameObject root, string name, ParticleShape shape, int count, float minSize, float maxSize, float minSpeed, float maxSpeed)
    {
        var ps = VfxPlayback.AddEmitter(root, name);
        // The controller decides when to play; activating the root must not start the emitter by
        // itself.
        ps.PlayOnEnable = false;
        // Four above the burst count, so the cap cannot cut the burst short.
        ps.MaxParticles = count + 4;
        ps.Duration = 0.8f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Lifetime = new FloatRange(0.6f, 1.1f);
        ps.Speed = new FloatRange(minSpeed, maxSpeed);
        ps.Spread = 360f;
        ps.Drag = 2.2f;
        ps.StartSize = new FloatRange(minSize, maxSize);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-160f, 160f);
        ps.SizeOverLife = SizeOverLife.Twinkle;
        ps.Shape = shape;
        return ps;
    }
}
