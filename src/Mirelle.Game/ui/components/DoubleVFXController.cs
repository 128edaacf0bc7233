namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>Plays and stops two particle systems as a unit; also builds the sparkle-and-heart tap feedback.</summary>
public sealed class DoubleVFXController : Component
{
    public const int TapSparkles = 9;
    public const int TapHearts = 3;
    public const float TapLife = 0.5f;

    /// <summary>Pointer taps can come quickly; enough room for a few bursts still fading.</summary>
    public const int TapPoolSize = 48;

    private static readonly Color SparkleGold = UiTheme.Current.Effects.SparkleGold;
    private static readonly Color SparkleWhite = UiTheme.Current.Effects.SparkleWhite;
    private static readonly Color HeartPink = UiTheme.Current.Effects.TapHeart;

    public ParticleEmitter? ps1;
    public ParticleEmitter? ps2;

    public void Play(GameObject? parent, bool isLoop1, bool isLoop2)
    {
        VfxPlayback.Attach(GameObject, parent);
        VfxPlayback.SetLoop(ps1, isLoop1);
        VfxPlayback.SetLoop(ps2, isLoop2);
        GameObject.SetActive(true);
        VfxPlayback.Restart(ps1);
        VfxPlayback.Restart(ps2);
    }

    public void Stop()
    {
        VfxPlayback.Stop(ps1);
        VfxPlayback.Stop(ps2);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// A quick pop of small sparkles and a few hearts, for the spot the player touched: move the wrapper
    /// to the pointer and play it without a parent. Particles stay where they were born, so a quick second
    /// tap elsewhere does not drag the first one's sparkles along. Runs on the real clock.
    /// </summary>
    public static DoubleVFXController CreateTapEffect(GameObject parent)
    {
        var root = new UiNode("touchVfx") { Size = (10, 10) }.Build(parent);
        var vfx = root.AddComponent<DoubleVFXController>();

        var sparkles = TapEmitter(root, "sparkles", TapSparkles);
        sparkles.Shape = ParticleShape.Sparkle;
        sparkles.Speed = new FloatRange(140f, 300f);
        sparkles.StartSize = new FloatRange(22f, 40f);
        sparkles.RotationSpeed = new FloatRange(-180f, 180f);
        sparkles.ColorOverLife = ColorGradient.Of(SparkleWhite, SparkleGold, SparkleGold.WithAlpha(0f), 0.35f);
        sparkles.Blend = BlendMode.Additive;

        var hearts = TapEmitter(root, "hearts", TapHearts);
        hearts.Shape = ParticleShape.Heart;
        hearts.Speed = new FloatRange(80f, 160f);
        hearts.Direction = 90f;
        hearts.Spread = 120f;
        hearts.Gravity = new Vector2(0f, 120f);
        hearts.StartSize = new FloatRange(22f, 32f);
        hearts.StartRotation = new FloatRange(-20f, 20f);
        hearts.SizeOverLife = new SizeOverLife(0.4f, 1f, 0.6f, 0.25f);
        hearts.ColorOverLife = ColorGradient.Of(HeartPink, HeartPink, HeartPink.WithAlpha(0f), 0.55f);

        vfx.ps1 = sparkles;
        vfx.ps2 = hearts;
        root.SetActive(false);
        return vfx;
    }

    private static ParticleEmitter TapEmitter(GameObject root, string name, int count)
    {
        var ps = VfxPlayback.AddEmitter(root, name);
        ps.PlayOnEnable = false;
        ps.UnscaledTime = true;
        ps.Space = ParticleSpace.World;
        ps.MaxParticles = TapPoolSize;
        ps.Duration = TapLife;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Lifetime = new FloatRange(TapLife * 0.7f, TapLife);
        ps.Spread = 360f;
        ps.Drag = 2.5f;
        ps.SizeOverLife = SizeOverLife.Twinkle;
        return ps;
    }
}
