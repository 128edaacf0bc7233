/*
 * Assembles the doll's sparkle effects from hard-coded tables and hands them to a CharacterEffect,
 * which plays them later; nothing here starts an effect. Build creates a root object, fills the
 * component's effect slots, travelling effects and travel times, and only then switches the root
 * on. The private factories each create one effect object, with Emitter adding each particle
 * source as a child and Sparkle applying the shared glitter look. Paths and TravelTimes run in
 * parallel, so an entry at one index must match the entry at the same index in the other.
 */
namespace SimpleDoll;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// The doll's default effects, laid out in the doll's own space (world units at scale 1: soles at 0,
/// crown near 18.3, about 19 units tall) so they scale with the doll wherever it is staged.
/// </summary>
public static class CharacterEffectPresets
{
    public const string RootName = "CharacterEffect";

    // Body landmarks of the doll, in its own units.
    private const float BodyCentreY = 9.5f;
    private const float HeadCentreY = 15.1f;
    private const float FaceY = 14.2f;
    private const float UpperBodyY = 11.6f;

    // Shapes in a trail are a little smaller than its sparkles.
    private const float BitToSparkle = 0.7f;

    // Half width of the band a trail's sparkles start in.
    private const float TrailRadius = 0.35f;

    // Travel seconds for VFX_HEAD .. VFX_BG.
    private static readonly float[] TravelTimes = [0.9f, 0.8f, 1.6f, 1.0f, 1.1f, 1.5f];

    private static readonly Color White = Color.White;
    /// <summary>
    /// The theme is read once, when this class is first initialised, so a theme set later does not
    /// change these colours or the effects built from them.
    /// </summary>
    private static readonly Color Pink = UiTheme.Current.Effects.DollPink;
    private static readonly Color Blossom = UiTheme.Current.Effects.DollBlossom;
    private static readonly Color Gold = UiTheme.Current.Effects.DollGold;
    private static readonly Color Lavender = UiTheme.Current.Effects.DollLavender;
    private static readonly Color Sky = UiTheme.Current.Effects.DollSky;

    /// <summary>Path holders in <see cref="EFFECT_CHARACTER"/> order from VFX_HEAD; each point is a waypoint.</summary>
    private static readonly (string Name, Vector2[] Points)[] Paths =
    [
        ("Path_Head", [new(-3.4f, 14.2f), new(-2.6f, 17.2f), new(0f, 18.9f), new(2.6f, 17.2f), new(3.4f, 14.2f)]),
        ("Path_Feet", [new(-2.9f, 2.2f), new(-1.6f, 0.3f), new(0f, 1.1f), new(1.6f, 0.3f), new(2.9f, 2.2f)]),
        ("Path_WholeBody", [new(-3.6f, 0.6f), new(3.8f, 3.4f), new(-4.2f, 6.6f), new(4.2f, 9.8f), new(-4.2f, 13f), new(3.6f, 16.2f), new(0f, 19.2f)]),
        ("Path_UpperBody", [new(-3.8f, 8.6f), new(3.6f, 9.8f), new(-3.6f, 11.1f), new(3.4f, 12.3f), new(0f, 13.1f)]),
        ("Path_LowerBody", [new(-3.8f, 8.4f), new(3.8f, 6.6f), new(-3.4f, 4.6f), new(3.2f, 2.6f), new(0f, 0.6f)]),
        ("Path_Bg", [new(-10f, 15f), new(-5f, 19f), new(2f, 19.5f), new(8.5f, 15.5f), new(9.5f, 8f), new(5f, 3f), new(-1f, 2f)]),
    ];

    /// <summary>
    /// Builds the effect object under <paramref name="dollRoot"/>: appearance ring, zoom pulse, face
    /// twinkles, the six paths and the two travelling effects. A doll controller on the root gets it.
    /// </summary>
    public static CharacterEffect Build(GameObject dollRoot)
    {
        var scene = dollRoot.Scene;
        var root = scene.CreateObject(RootName, dollRoot);
        // The root stays off while it is filled, so that CharacterEffect.Awake runs only at the
        // SetActive(true) below. Awake switches off the objects it finds in _effects; run straight
        // after AddComponent, it would find the slots empty and the timed effects would be left
        // showing.
        root.SetActive(false);
        var effect = root.AddComponent<CharacterEffect>();

        // The timed effects go into slots below VFX_HEAD, which PlayEffect sends to PlayTimed. A
        // slot left null is skipped there without an error.
        effect._effects[EFFECT_CHARACTER.APPEARANCE] = Appearance(root);
        effect._effects[EFFECT_CHARACTER.ZOOM_IN_OUT] = ZoomPulse(root);
        effect._effects[EFFECT_CHARACTER.VFX_FACE] = FaceTwinkles(root);
        // Entry i goes to slot VFX_HEAD + i, so with VFX_HEAD at 4 the last entry, Path_Bg at
        // index 5, lands in slot 9. Reordering Paths would send an effect along the wrong route.
        for (var i = 0; i < Paths.Length; i++)
        {
            // The holder carries no emitters; Travel reads just the world positions of its
            // children, in creation order. Awake switching the holder off therefore does no harm,
            // and the local points follow the doll's position and scale.
            var holder = scene.CreateObject(Paths[i].Name, root);
            for (var p = 0; p < Paths[i].Points.Length; p++)
                scene.CreateObject("P" + p, holder).Transform.LocalPosition = Paths[i].Points[p];
            effect._effects[EFFECT_CHARACTER.VFX_HEAD + i] = holder;
        }
        // Item paths share this one mover, so starting one stops another that is still under way,
        // while the background mover runs independently. Neither is in _effects, so Awake does not
        // switch them off; Trail does that itself.
        effect._fire = ItemTrail(root).Transform;
        effect._bg = BackgroundTrail(root).Transform;
        // PlayTravel looks up the time at v - VFX_HEAD, so value 6, the whole body path, reads
        // index 2 and takes 1.6 seconds. CopyTo throws if the target array is shorter than
        // TravelTimes.
        TravelTimes.CopyTo(effect._timeEffect, 0);

        root.SetActive(true);
        // The doll gets the effect only after the root is on. A root without a controller is
        // accepted, and the caller then has just the returned reference.
        if (dollRoot.GetComponent<CharacterController>() is { } doll) doll._characterEffect = effect;
        return effect;
    }

    /// <summary>
    /// The object is switched off EFFECT_TIME seconds after its last play, so everything must be
    /// over within 4 seconds. The ring takes longest: 1.2 seconds of emission plus a lifetime of up
    /// to 1.3 makes 2.5.
    /// </summary>
    private static GameObject Appearance(GameObject parent)
    {
        var go = parent.Scene.CreateObject("Appearance", parent);
        var ring = Emitter(go, "SparkleRing", 140);
        ring.Area = EmissionArea.EllipseEdge;
        ring.AreaOffset = new Vector2(0f, BodyCentreY);
        // Taken as half extents, like TrailRadius, the height reaches from 9.5 - 9.8 = -0.3 to 9.5
        // + 9.8 = 19.3, just enclosing the doll from soles to crown.
        ring.AreaSize = new Vector2(5.6f, 9.8f);
        ring.Radial = true;
        ring.Spread = 30f;
        ring.Speed = new FloatRange(0.6f, 1.6f);
        ring.Drag = 1.2f;
        ring.Duration = 1.2f;
        ring.RateOverTime = 24f;
        ring.Bursts.Add(new ParticleBurst(0f, 36));
        ring.Bursts.Add(new ParticleBurst(0.25f, 18));
        ring.Lifetime = new FloatRange(0.7f, 1.3f);
        Sparkle(ring, new FloatRange(0.7f, 1.4f), ColorGradient.Of(White, Blossom, Pink.WithAlpha(0f), 0.4f));

        var hearts = Emitter(go, "Hearts", 24);
        hearts.Area = EmissionArea.Ellipse;
        hearts.AreaOffset = new Vector2(0f, 8f);
        hearts.AreaSize = new Vector2(4.6f, 7f);
        hearts.Spread = 40f;
        hearts.Speed = new FloatRange(1.2f, 2.2f);
        // Y points up in doll space, so a positive value makes the hearts rise faster as they age;
        // the trail's bits use a negative one and sink.
        hearts.Gravity = new Vector2(0f, 0.6f);
        hearts.Duration = 0.6f;
        hearts.Bursts.Add(new ParticleBurst(0.1f, 10));
        hearts.Lifetime = new FloatRange(1.0f, 1.6f);
        hearts.Shape = ParticleShape.Heart;
        hearts.StartSize = new FloatRange(0.5f, 0.9f);
        hearts.SizeOverLife = new SizeOverLife(0.4f, 1f, 0.8f, 0.25f);
        hearts.StartRotation = new FloatRange(-15f, 15f);
        hearts.ColorOverLife = ColorGradient.Of(Pink, Blossom.WithAlpha(0.9f), Blossom.WithAlpha(0f), 0.6f);

        var glow = Emitter(go, "Glow", 2);
        glow.AreaOffset = new Vector2(0f, BodyCentreY);
        glow.Speed = 0f;
        glow.Duration = 0.1f;
        glow.Bursts.Add(new ParticleBurst(0f, 1));
        glow.Lifetime = 0.8f;
        glow.Shape = ParticleShape.Glow;
        glow.StartSize = 18f;
        glow.SizeOverLife = new SizeOverLife(0.6f, 1f, 1.1f);
        glow.ColorOverLife = ColorGradient.Of(White.WithAlpha(0f), Blossom.WithAlpha(0.3f), Blossom.WithAlpha(0f), 0.3f);
        glow.Blend = BlendMode.Additive;
        return go;
    }

    /// <summary>
    /// Three single rings start 0.18 seconds apart and live 0.7 seconds, so all three are visible
    /// together from 0.36 to 0.7. Duration has to stay above 0.36 to include the last burst.
    /// </summary>
    private static GameObject ZoomPulse(GameObject parent)
    {
        var go = parent.Scene.CreateObject("ZoomInOut", parent);
        var rings = Emitter(go, "Pulse", 4);
        rings.AreaOffset = new Vector2(0f, UpperBodyY);
        rings.Speed = 0f;
        rings.Duration = 0.5f;
        rings.Bursts.Add(new ParticleBurst(0f, 1));
        rings.Bursts.Add(new ParticleBurst(0.18f, 1));
        rings.Bursts.Add(new ParticleBurst(0.36f, 1));
        rings.Lifetime = 0.7f;
        rings.Shape = ParticleShape.Ring;
        rings.StartSize = 10f;
        rings.SizeOverLife = new SizeOverLife(0.3f, 1f, 1.5f);
        rings.ColorOverLife = ColorGradient.Of(Lavender.WithAlpha(0.85f), Pink.WithAlpha(0.6f), Pink.WithAlpha(0f));
        rings.Blend = BlendMode.Additive;

        var sparks = Emitter(go, "Sparks", 32);
        sparks.Area = EmissionArea.Ellipse;
        sparks.AreaOffset = new Vector2(0f, UpperBodyY);
        sparks.AreaSize = new Vector2(1f, 1f);
        sparks.Radial = true;
        sparks.Spread = 20f;
        sparks.Speed = new FloatRange(3f, 5f);
        sparks.Drag = 2f;
        sparks.Duration = 0.2f;
        sparks.Bursts.Add(new ParticleBurst(0f, 24));
        sparks.Lifetime = new FloatRange(0.5f, 0.9f);
        Sparkle(sparks, new FloatRange(0.5f, 0.9f), ColorGradient.Of(Gold, White, White.WithAlpha(0f)));
        return go;
    }

    /// <summary>
    /// Twinkles centre on the face and stars slightly higher, on the head. Both stop emitting after
    /// 1.2 seconds and are gone by about 2.1, well inside EFFECT_TIME.
    /// </summary>
    private static GameObject FaceTwinkles(GameObject parent)
    {
        var go = parent.Scene.CreateObject("Face", parent);
        var twinkles = Emitter(go, "Twinkles", 40);
        twinkles.Area = EmissionArea.Ellipse;
        twinkles.AreaOffset = new Vector2(0f, FaceY);
        twinkles.AreaSize = new Vector2(3.4f, 3.2f);
        twinkles.Spread = 360f;
        twinkles.Speed = new FloatRange(0.1f, 0.4f);
        twinkles.Duration = 1.2f;
        twinkles.RateOverTime = 22f;
        twinkles.Bursts.Add(new ParticleBurst(0f, 10));
        twinkles.Lifetime = new FloatRange(0.5f, 0.9f);
        Sparkle(twinkles, new FloatRange(0.8f, 1.5f), ColorGradient.Of(White, Gold, Gold.WithAlpha(0f)));

        var stars = Emitter(go, "Stars", 12);
        stars.Area = EmissionArea.Ellipse;
        stars.AreaOffset = new Vector2(0f, HeadCentreY);
        stars.AreaSize = new Vector2(3.8f, 3.6f);
        stars.Spread = 360f;
        stars.Speed = new FloatRange(0.2f, 0.5f);
        stars.Duration = 1.2f;
        stars.RateOverTime = 6f;
        stars.Lifetime = new FloatRange(0.6f, 0.9f);
        stars.Shape = ParticleShape.Star;
        stars.StartSize = new FloatRange(0.6f, 0.9f);
        stars.SizeOverLife = SizeOverLife.Twinkle;
        stars.RotationSpeed = new FloatRange(-120f, 120f);
        stars.ColorOverLife = ColorGradient.Of(Pink, Blossom, Blossom.WithAlpha(0f));
        return go;
    }

    private static GameObject ItemTrail(GameObject parent) =>
        Trail(parent, "ItemTrail", new FloatRange(0.7f, 1.3f), ColorGradient.Of(White, Gold, Pink.WithAlpha(0f), 0.45f),
            ParticleShape.Star, ColorGradient.Of(Pink, Lavender, Lavender.WithAlpha(0f)), 2.2f);

    private static GameObject BackgroundTrail(GameObject parent) =>
        Trail(parent, "BgTrail", new FloatRange(0.9f, 1.6f), ColorGradient.Of(White, Sky, Lavender.WithAlpha(0f), 0.45f),
            ParticleShape.Heart, ColorGradient.Of(Pink, Blossom, Blossom.WithAlpha(0f)), 2.8f);

    /// <summary>A comet: a glowing head in its own space and sparkles and shapes left behind in the root's space.</summary>
    private static GameObject Trail(GameObject parent, string name, FloatRange sparkleSize, ColorGradient sparkleColors,
        ParticleShape bits, ColorGradient bitColors, float headSize)
    {
        var go = parent.Scene.CreateObject(name, parent);
        // Off until a play: PlayTravel first moves the object to the path's start, and Travel then
        // switches it on, so it does not show at the doll's origin.
        go.SetActive(false);

        var trail = Emitter(go, "Sparkles", 180);
        trail.Space = ParticleSpace.World;
        // The emitters here loop because the travel time differs by path and is not known at this
        // point. Travel ends the emission with Stop on arrival.
        trail.Looping = true;
        trail.RateOverTime = 110f;
        trail.Area = EmissionArea.Ellipse;
        trail.AreaSize = new Vector2(TrailRadius, TrailRadius);
        trail.Spread = 360f;
        trail.Speed = new FloatRange(0.3f, 0.9f);
        trail.Lifetime = new FloatRange(0.35f, 0.7f);
        Sparkle(trail, sparkleSize, sparkleColors);

        var shapes = Emitter(go, "Bits", 48);
        shapes.Space = ParticleSpace.World;
        shapes.Looping = true;
        shapes.RateOverTime = 24f;
        shapes.Spread = 360f;
        shapes.Speed = new FloatRange(0.5f, 1.2f);
        shapes.Gravity = new Vector2(0f, -1.5f);
        shapes.Lifetime = new FloatRange(0.6f, 1.0f);
        shapes.Shape = bits;
        // Sized from the sparkles so both scale together: the item trail's 0.7 to 1.3 gives bits
        // of about 0.49 to 0.91.
        shapes.StartSize = new FloatRange(sparkleSize.Min * BitToSparkle, sparkleSize.Max * BitToSparkle);
        shapes.SizeOverLife = new SizeOverLife(0.5f, 1f, 0.2f, 0.2f);
        shapes.RotationSpeed = new FloatRange(-180f, 180f);
        shapes.ColorOverLife = bitColors;

        var head = Emitter(go, "Head", 16);
        head.Looping = true;
        head.RateOverTime = 40f;
        head.Speed = 0f;
        head.Lifetime = new FloatRange(0.15f, 0.25f);
        head.Shape = ParticleShape.Glow;
        // A head size of 2.2 gives glows of 1.76 to 2.2, and the core below gets 1.54 to 1.98, so
        // it sits inside the glow.
        head.StartSize = new FloatRange(headSize * 0.8f, headSize);
        head.SizeOverLife = new SizeOverLife(1f, 0.8f, 0.4f);
        head.ColorOverLife = ColorGradient.Of(White.WithAlpha(0.8f), Blossom.WithAlpha(0.45f), Blossom.WithAlpha(0f));

        var core = Emitter(go, "Core", 4);
        core.Looping = true;
        core.RateOverTime = 12f;
        core.Speed = 0f;
        core.Lifetime = new FloatRange(0.25f, 0.35f);
        Sparkle(core, new FloatRange(headSize * 0.7f, headSize * 0.9f), ColorGradient.Of(White, White, Blossom.WithAlpha(0f), 0.6f));
        // This sets the head's blend, not the core's; the core already got Additive from Sparkle,
        // which the head does not go through.
        head.Blend = BlendMode.Additive;
        return go;
    }

    /// <summary>
    /// Overwrites shape, size, rotation, colour and blend, so a different value for one of these
    /// must be set after the call. Area, speed, lifetime and emission stay with the caller.
    /// </summary>
    private static void Sparkle(ParticleEmitter e, FloatRange size, ColorGradient colors)
    {
        e.Shape = ParticleShape.Sparkle;
        e.StartSize = size;
        e.SizeOverLife = SizeOverLife.Twinkle;
        e.StartRotation = new FloatRange(0f, 45f);
        e.RotationSpeed = new FloatRange(-90f, 90f);
        e.ColorOverLife = colors;
        e.Blend = BlendMode.Additive;
    }

    /// <summary>
    /// Each emitter sits on its own direct child of the effect object. Travel searches only the
    /// mover's direct children, so a trail emitter nested deeper would be neither restarted nor
    /// stopped. Capacity should cover rate times longest lifetime plus bursts: the trail's sparkles
    /// need about 110 x 0.7 = 77 of their 180.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject parent, string name, int capacity)
    {
        var e = parent.Scene.CreateObject(name, parent).AddComponent<ParticleEmitter>();
        e.MaxParticles = capacity;
        return e;
    }
}
