/*
 * Factory for the particle effects of the ladder and the unlock show. Each public method builds a
 * root node under the parent, adds a controller component, hands it one or more emitters and
 * returns it with the root switched off. Emitters start from the shared defaults in Emitter, and
 * Burst adds the settings of a one-time explosion, which callers then adjust. Nothing is emitted
 * on activation alone, so the returned controller has to be played.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The particle effects of the ladder and the unlock show, each built inactive under its parent and
/// played through its wrapper: the burst of hearts when a step lights up, the sparkles around a claim,
/// and the show's flash, confetti, drifting glows and star burst.
/// </summary>
public static class ProgressionVfx
{
    /// <summary>
    /// These colours are read from the theme once, when the class is first used; a later change of
    /// theme doesn't reach them.
    /// </summary>
    private static readonly Color Gold = UiTheme.Current.Effects.SparkleGold;
    private static readonly Color White = UiTheme.Current.Effects.SparkleWhite;
    private static readonly Color Pink = UiTheme.Current.Effects.TapHeart;
    private static readonly Color Lavender = UiTheme.Current.Effects.DollLavender;
    private static readonly Color Sky = UiTheme.Current.Effects.DollSky;

    /// <summary>Hearts and sparkles bursting out of a step's heart.</summary>
    public static DoubleVFXController HeartBurst(GameObject parent)
    {
        var root = Root(parent, "heartVfx", Vector2.Zero);
        var vfx = root.AddComponent<DoubleVFXController>();
        vfx.ps1 = Burst(root, "hearts", ParticleShape.Heart, 10, new FloatRange(180, 360), new FloatRange(30, 52), Pink, 0.9f);
        // Gravity is set on the hearts only, so they arc downwards while the sparkles fly straight
        // out. Such changes come after Burst, which has already filled in the common values.
        vfx.ps1.Gravity = new Vector2(0, -260);
        vfx.ps2 = Burst(root, "sparkles", ParticleShape.Sparkle, 14, new FloatRange(220, 420), new FloatRange(24, 44), Gold, 0.7f);
        vfx.ps2.Blend = BlendMode.Additive;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Golden twinkles around a reward waiting to be claimed.</summary>
    public static SingleVFXController ClaimSparkle(GameObject parent, Vector2 area)
    {
        var root = Root(parent, "coinVfx", Vector2.Zero);
        var vfx = root.AddComponent<SingleVFXController>();
        var ps = Emitter(root, "sparkles");
        ps.RateOverTime = 7f;
        ps.Duration = 1f;
        ps.Area = EmissionArea.Box;
        // The box in which twinkles are born, so it should match the size of the reward. At up to
        // 40 units a second for at most 1.1 seconds, a twinkle strays no more than 44 units from
        // its birthplace.
        ps.AreaSize = area;
        ps.Lifetime = new FloatRange(0.6f, 1.1f);
        ps.Speed = new FloatRange(10, 40);
        ps.Spread = 360f;
        ps.StartSize = new FloatRange(20, 38);
        ps.SizeOverLife = SizeOverLife.Twinkle;
        ps.Shape = ParticleShape.Sparkle;
        // The last colour is Gold with zero alpha, so a twinkle fades out without changing hue.
        ps.ColorOverLife = ColorGradient.Of(White, Gold, Gold.WithAlpha(0f), 0.4f);
        ps.Blend = BlendMode.Additive;
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>The show's opening: a ring of sparkles and hearts thrown out from the middle of the screen.</summary>
    public static ListVFXController ShowOpening(GameObject parent)
    {
        var root = Root(parent, "transitionVfx", Vector2.Zero);
        var vfx = root.AddComponent<ListVFXController>();
        var sparkles = Burst(root, "sparkles", ParticleShape.Sparkle, 40, new FloatRange(500, 1100), new FloatRange(30, 70), White, 1.2f);
        sparkles.Blend = BlendMode.Additive;
        // Slower than the sparkles, 300 to 800 against 500 to 1100, so the hearts trail behind
        // them and the burst opens in two layers.
        var hearts = Burst(root, "hearts", ParticleShape.Heart, 18, new FloatRange(300, 800), new FloatRange(40, 80), Pink, 1.3f);
        vfx.ps = [sparkles, hearts];
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Confetti of stars and hearts falling over the final view.</summary>
    public static ListVFXController ShowConfetti(GameObject parent, float width)
    {
        // The root sits 1000 above its normal place, so the pieces enter from above and fall into
        // view.
        var root = Root(parent, "unlockVFX", new Vector2(0, 1000));
        var vfx = root.AddComponent<ListVFXController>();
        // The three kinds of confetti differ only in name, shape and colour; root and width are
        // taken from the enclosing method.
        ParticleEmitter Fall(string name, ParticleShape shape, Color colour)
        {
            var ps = Emitter(root, name);
            ps.RateOverTime = 9f;
            ps.Duration = 1f;
            ps.Area = EmissionArea.Box;
            ps.AreaSize = new Vector2(width, 10);
            ps.Direction = -90f;
            ps.Spread = 20f;
            ps.Speed = new FloatRange(220, 380);
            // Long enough to cross the view: the slowest, shortest-lived piece still covers about
            // 220 * 5 = 1100 units. At 9 a second for up to 7 seconds an emitter holds about 63
            // pieces, within the cap of 96 set in Emitter; raising the rate or the lifetime has to
            // respect that cap.
            ps.Lifetime = new FloatRange(5f, 7f);
            ps.StartSize = new FloatRange(26, 48);
            ps.StartRotation = new FloatRange(0, 360);
            ps.RotationSpeed = new FloatRange(-120, 120);
            ps.ColorOverLife = ColorGradient.Of(colour, colour, colour.WithAlpha(0f), 0.8f);
            ps.Shape = shape;
            return ps;
        }
        vfx.ps = [Fall("stars", ParticleShape.Star, Gold), Fall("hearts", ParticleShape.Heart, Pink), Fall("glints", ParticleShape.Sparkle, Sky)];
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Soft glows drifting up behind the close-ups.</summary>
    public static SingleVFXController ShowGlows(GameObject parent, float width)
    {
        // The mirror image of the confetti: born 1000 below and sent upwards by the direction of
        // 90.
        var root = Root(parent, "polygonVfx", new Vector2(0, -1000));
        var vfx = root.AddComponent<SingleVFXController>();
        var ps = Emitter(root, "glows");
        ps.RateOverTime = 6f;
        ps.Duration = 1f;
        ps.Area = EmissionArea.Box;
        ps.AreaSize = new Vector2(width, 10);
        ps.Direction = 90f;
        ps.Spread = 15f;
        ps.Speed = new FloatRange(150, 300);
        ps.Lifetime = new FloatRange(5f, 8f);
        ps.StartSize = new FloatRange(40, 110);
        ps.Shape = ParticleShape.Glow;
        // Transparent at both ends, so a glow neither pops in at birth nor vanishes abruptly at
        // the end of its life.
        ps.ColorOverLife = ColorGradient.Of(Lavender.WithAlpha(0f), White.WithAlpha(0.7f), Pink.WithAlpha(0f), 0.3f);
        ps.Blend = BlendMode.Additive;
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>Big golden stars bursting once when the character steps forward.</summary>
    public static SingleVFXController ShowStars(GameObject parent)
    {
        var root = Root(parent, "bigStarVfx", new Vector2(0, 150));
        var vfx = root.AddComponent<SingleVFXController>();
        var ps = Burst(root, "stars", ParticleShape.Star, 16, new FloatRange(400, 900), new FloatRange(50, 100), Gold, 1.4f);
        // Burst only tilts each star by up to 25 degrees at birth; this keeps them turning in
        // either direction as they fly.
        ps.RotationSpeed = new FloatRange(-200, 200);
        vfx.ps = ps;
        root.SetActive(false);
        return vfx;
    }

    /// <summary>
    /// The position is an offset within the parent, and the emitters added to this node inherit it.
    /// </summary>
    private static GameObject Root(GameObject parent, string name, Vector2 position) =>
        new UiNode(name) { Size = (10, 10), Position = position }.Build(parent);

    private static ParticleEmitter Emitter(GameObject root, string name)
    {
        var ps = VfxPlayback.AddEmitter(root, name);
        // Switching a root on must not start its particles by itself; the controller decides when
        // they play.
        ps.PlayOnEnable = false;
        // Upper limit for each emitter, not for a whole effect. The largest burst here is 40, so a
        // burst count above 96 would need a higher limit.
        ps.MaxParticles = 96;
        return ps;
    }

    /// <summary>
    /// The whole count is released at time 0 in all directions. life sets both the emitter's
    /// duration and the longest particle lifetime, so the last particle is gone when the duration
    /// ends.
    /// </summary>
    private static ParticleEmitter Burst(GameObject root, string name, ParticleShape shape, int count, FloatRange speed, FloatRange size, Color colour, float life)
    {
        var ps = Emitter(root, name);
        ps.Duration = life;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        // Varied so the particles don't all disappear together: a life of 0.9 gives 0.54 to 0.9
        // seconds.
        ps.Lifetime = new FloatRange(life * 0.6f, life);
        ps.Speed = speed;
        ps.Spread = 360f;
        // Drag slows the particles after the first push, so they travel less far than speed times
        // lifetime suggests; retune the speeds if this changes.
        ps.Drag = 2.2f;
        ps.StartSize = size;
        ps.StartRotation = new FloatRange(-25, 25);
        ps.SizeOverLife = new SizeOverLife(0.5f, 1f, 0.3f, 0.3f);
        ps.ColorOverLife = ColorGradient.Of(colour, colour, colour.WithAlpha(0f), 0.6f);
        ps.Shape = shape;
        return ps;
    }
}
