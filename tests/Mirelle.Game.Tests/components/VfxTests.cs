/*
 * Drives the effect controllers for single, double, triple and listed particle systems and checks
 * how they start, place, loop and stop those systems. A test builds a headless UiScene, hangs
 * hand-made bursts on a scaled wrapper or asks a controller for its ready-made tap or snow effect,
 * then mixes Play and Stop with stepped frames. Particle counts are read after a step, since a
 * burst needs game time to emit. The snow test also reads the draw list, so it judges what reaches
 * the screen as well as the component's own state.
 */
namespace Mirelle.Game.Tests.components;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class VfxTests
{
    /// <summary>A one-shot burst of five dots on a child of <paramref name="root"/>.</summary>
    private static ParticleEmitter Burst(GameObject root, string name)
    {
        var ps = VfxPlayback.AddEmitter(root, name);
        // Nothing may emit until the controller's Play, or the IsEmitting checks would pass
        // without it.
        ps.PlayOnEnable = false;
        ps.Duration = 0.2f;
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        // The five dots are born at time 0 and die at 0.3 s, after the 0.2 s cycle has ended, so a
        // one-shot is over well before 0.5 s.
        ps.Lifetime = 0.3f;
        ps.Speed = 50f;
        return ps;
    }

    /// <summary>
    /// The offset and the scale of 2 differ from origin and 1, so a test can tell a transform that
    /// was reset from one left alone.
    /// </summary>
    private static GameObject Wrapper(UiScene scene, string name)
    {
        var go = new UiNode(name) { Position = (300, -200) }.Build(scene.Canvas);
        go.Transform.LocalScale = new Vector2(2, 2);
        return go;
    }

    [Fact]
    public void Play_moves_under_the_parent_at_its_origin_and_scale_1_and_starts_the_system()
    {
        var scene = new UiScene();
        var go = Wrapper(scene, "vfx");
        var vfx = go.AddComponent<SingleVFXController>();
        vfx.ps = Burst(go, "ps");
        // Starting hidden makes Play responsible for activating the wrapper as well as for
        // starting the system.
        go.SetActive(false);
        var slot = new UiNode("slot") { Size = (50, 50), Position = (-120, 340) }.Build(scene.Canvas);

        vfx.Play(slot, isLoop1: true);

        Assert.Same(slot, go.Parent);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
        // The slot has its own offset of (-120, 340), so zero here means the effect sits on its
        // new parent and has lost its old (300, -200).
        Assert.Equal(Vector2.Zero, go.RectTransform!.AnchoredPosition);
        Assert.True(go.ActiveSelf);
        Assert.True(vfx.ps.Looping);
        Assert.True(vfx.ps.IsEmitting);
        // The burst is due at time 0 of the cycle, so one step is enough to emit all five.
        scene.Frames(1);
        Assert.Equal(5, vfx.ps.ParticleCount);
    }

    [Fact]
    public void Play_without_a_parent_stays_put_and_a_second_play_starts_a_new_cycle()
    {
        var scene = new UiScene();
        var go = Wrapper(scene, "vfx");
        var vfx = go.AddComponent<SingleVFXController>();
        vfx.ps = Burst(go, "ps");

        vfx.Play(null, isLoop1: false);
        Assert.Same(scene.Canvas, go.Parent);
        // With a null parent the position is kept, where a real parent would have zeroed it.
        Assert.Equal(new Vector2(300, -200), go.RectTransform!.AnchoredPosition);
        Assert.False(vfx.ps.Looping);
        // Thirty frames, past both the 0.2 s cycle and the 0.3 s lifetime, so the one-shot has run
        // out by itself.
        scene.Seconds(0.5f);
        Assert.False(vfx.ps.IsAlive);

        vfx.Play(null, isLoop1: false);
        Assert.True(vfx.ps.IsEmitting);
        scene.Frames(1);
        // Exactly five: the first cycle's dots are dead, so these come from the second Play.
        Assert.Equal(5, vfx.ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_hides_the_wrapper()
    {
        var scene = new UiScene();
        var go = Wrapper(scene, "vfx");
        var vfx = go.AddComponent<SingleVFXController>();
        vfx.ps = Burst(go, "ps");
        vfx.Play(null, isLoop1: true);
        // Three frames are 0.05 s, so the dots are still young when Stop is called.
        scene.Frames(3);

        vfx.Stop();

        Assert.False(vfx.ps.IsEmitting);
        Assert.False(go.ActiveSelf);
        // At most 0.1 s has passed since Play, a third of the lifetime, so dots that are gone were
        // removed by the stop and not by age.
        scene.Frames(3);
        Assert.False(vfx.ps.IsAlive);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Each_loop_flag_goes_to_its_own_system_and_play_and_stop_cover_them_all(bool a, bool b, bool c)
    {
        // Neighbouring flags differ in both data rows, so a controller that hands one flag to two
        // adjacent systems fails.
        var scene = new UiScene();

        var dgo = Wrapper(scene, "double");
        var d = dgo.AddComponent<DoubleVFXController>();
        (d.ps1, d.ps2) = (Burst(dgo, "a"), Burst(dgo, "b"));
        var tgo = Wrapper(scene, "triple");
        var t = tgo.AddComponent<TripleVFXController>();
        (t.ps1, t.ps2, t.ps3) = (Burst(tgo, "a"), Burst(tgo, "b"), Burst(tgo, "c"));
        var lgo = Wrapper(scene, "list");
        var l = lgo.AddComponent<ListVFXController>();
        // The null entry checks that Play and Stop step over a gap in the list; OfType drops it
        // from the checks below.
        l.ps = [Burst(lgo, "a"), null, Burst(lgo, "b"), Burst(lgo, "c")];

        d.Play(null, a, b);
        t.Play(null, a, b, c);
        // The list controller takes a single flag for all its systems, so b is expected from the
        // three real ones.
        l.Play(null, b);

        Assert.Equal([a, b], new[] { d.ps1!, d.ps2! }.Select(p => p.Looping));
        Assert.Equal([a, b, c], new[] { t.ps1!, t.ps2!, t.ps3! }.Select(p => p.Looping));
        var systems = new[] { d.ps1!, d.ps2!, t.ps1!, t.ps2!, t.ps3! }.Concat(l.ps.OfType<ParticleEmitter>()).ToList();
        Assert.All(l.ps.OfType<ParticleEmitter>(), p => Assert.Equal(b, p.Looping));
        Assert.All(systems, p => Assert.True(p.IsEmitting));

        d.Stop();
        t.Stop();
        l.Stop();
        Assert.All(systems, p => Assert.False(p.IsEmitting));
        Assert.False(dgo.ActiveSelf || tgo.ActiveSelf || lgo.ActiveSelf);
    }

    [Fact]
    public void Tap_feedback_pops_sparkles_and_hearts_where_it_stands_that_fade_within_half_a_second()
    {
        var scene = new UiScene();
        var tap = DoubleVFXController.CreateTapEffect(scene.Canvas);
        Assert.False(tap.GameObject.ActiveSelf);
        // The effect is moved while still hidden; Play with a null parent must then burst at this
        // place.
        tap.GameObject.RectTransform!.AnchoredPosition = new Vector2(-200, 400);

        tap.Play(null, false, false);
        scene.Frames(1);
        Assert.Equal(DoubleVFXController.TapSparkles, tap.ps1!.ParticleCount);
        Assert.Equal(DoubleVFXController.TapHearts, tap.ps2!.ParticleCount);

        // A second tap elsewhere leaves the first burst where it was.
        tap.GameObject.RectTransform.AnchoredPosition = new Vector2(300, -300);
        tap.Play(null, false, false);
        scene.Frames(1);
        // One frame after the second tap the first sparkles are still alive, so the counts add up:
        // Play must not clear living particles.
        Assert.Equal(2 * DoubleVFXController.TapSparkles, tap.ps1.ParticleCount);

        // The extra 0.05 s is three frames of slack beyond the particle life, enough for both
        // bursts to end.
        scene.Seconds(DoubleVFXController.TapLife + 0.05f);
        Assert.False(tap.ps1.IsAlive || tap.ps2.IsAlive);
    }

    [Fact]
    public void Snow_is_already_spread_over_the_whole_screen_when_it_starts_and_keeps_falling()
    {
        var scene = new UiScene();
        var snow = SingleVFXController.CreateSnow(scene.Canvas);
        Assert.False(snow.GameObject.ActiveSelf);

        snow.Play(null, true);
        scene.Frames(1);

        var ps = snow.ps!;
        Assert.True(ps.Looping);
        // Forty flakes after a single frame means the system starts already filled; building up
        // from empty would take longer.
        Assert.InRange(ps.ParticleCount, 40, SingleVFXController.SnowMaxFlakes);
        var flakes = FlakeCentres(scene);
        // A flake in its first instant is still fully transparent and not drawn.
        Assert.InRange(flakes.Count, ps.ParticleCount - 3, ps.ParticleCount);
        // The canvas is 1080 by 1920, so flakes must lie within 200 pixels of both side edges.
        Assert.True(flakes.Min(f => f.X) < 200 && flakes.Max(f => f.X) > 880, "flakes do not span the width");
        Assert.True(flakes.Min(f => f.Y) < 300 && flakes.Max(f => f.Y) > 1400, "flakes do not span the height");
        // Thirty seconds of stepping shows that dying flakes are replaced and that the cap still
        // holds.
        scene.Seconds(30f);
        Assert.True(ps.IsEmitting);
        Assert.InRange(ps.ParticleCount, 40, SingleVFXController.SnowMaxFlakes);

        snow.Stop();
        Assert.False(snow.GameObject.ActiveSelf);
        // No frame is stepped after Stop, so the flakes must be cleared at once.
        Assert.Equal(0, ps.ParticleCount);
    }

    /// <summary>Canvas-pixel centres of the snow flakes drawn this frame (no picture files: the drawn dot).</summary>
    private static List<Vector2> FlakeCentres(UiScene scene)
    {
        var list = new DrawList(1080, 1920);
        scene.Host.BuildDrawList(list);
        // Flakes are recognised by sharing this very texture object, which leaves out quads drawn
        // with another texture.
        var dot = ShapeTextures.Get(ParticleShape.Circle);
        // A command's transform maps the unit quad to canvas pixels, so its middle (0.5, 0.5)
        // becomes the flake's centre.
        return list.Commands.Where(c => c.Kind == DrawKind.Quad && ReferenceEquals(c.Texture, dot))
            .Select(c => Vector2.Transform(new Vector2(0.5f, 0.5f), c.Transform)).ToList();
    }
}
