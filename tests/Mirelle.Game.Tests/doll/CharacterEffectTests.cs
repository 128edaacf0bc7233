/*
 * Exercises the doll's visual effects, which come in two kinds. Values from APPEARANCE to VFX_FACE
 * switch an object on for four seconds, while values from VFX_HEAD to VFX_BG send a trail through
 * the children of a holder object. The trail is _fire, or _bg for VFX_BG. Doll() builds the scene,
 * the doll and the default set; tests then call PlayEffect on the effect or the doll, or put on an
 * item, and step the game to let the timing run. Note that _effects is indexed by the value
 * itself, but _timeEffect by the value minus VFX_HEAD.
 */
namespace Mirelle.Game.Tests.doll;

using System.Numerics;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using SimpleDoll;

public class CharacterEffectTests
{
    private static (DollScene Scene, CharacterController Doll, CharacterEffect Effect) Doll()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(isGetDataMain: true);
        // A scale and position other than the defaults make a mix-up of local and world
        // coordinates visible in the path tests.
        doll.Transform.LocalScale = new Vector2(0.45f);
        doll.Transform.LocalPosition = new Vector2(1f, -8f);
        var effect = CharacterEffect.CreateDefault(doll.GameObject);
        return (scene, doll, effect);
    }

    [Fact]
    public void TheDefaultSetIsWiredToTheDollAndStartsSwitchedOff()
    {
        var (_, doll, effect) = Doll();

        Assert.Same(effect, doll._characterEffect);
        Assert.Same(doll.GameObject, effect.GameObject.Parent);
        // NONE keeps an empty place in the array, so effect values serve directly as indices.
        Assert.Null(effect._effects[EFFECT_CHARACTER.NONE]);
        for (var v = EFFECT_CHARACTER.APPEARANCE; v <= EFFECT_CHARACTER.VFX_FACE; v++)
        {
            Assert.False(effect._effects[v]!.ActiveSelf);
            Assert.NotEmpty(effect._effects[v]!.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        }
        for (var v = EFFECT_CHARACTER.VFX_HEAD; v <= EFFECT_CHARACTER.VFX_BG; v++)
        {
            // The holder's children are the waypoints, in travelling order.
            Assert.True(effect._effects[v]!.Children.Count >= 5);
            // Travel times start at VFX_HEAD, so that value reads entry 0.
            Assert.True(effect._timeEffect[v - EFFECT_CHARACTER.VFX_HEAD] > 0f);
        }
        Assert.False(effect._fire!.GameObject.ActiveSelf);
        Assert.False(effect._bg!.GameObject.ActiveSelf);
        // There is one coroutine place per effect value, so both arrays must grow together.
        Assert.Equal(effect._effects.Length, effect._listCorountineEffect.Length);
    }

    [Fact]
    public void AnEffectObjectIsOnForFourSecondsAndASecondPlayRestartsTheWindow()
    {
        var (scene, _, effect) = Doll();
        var appearance = effect._effects[EFFECT_CHARACTER.APPEARANCE]!;

        effect.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        Assert.True(appearance.ActiveSelf);
        scene.Game.StepSeconds(3f);
        effect.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        // Now 6.5 s after the first play but 3.5 s after the second. Had the first four-second
        // window not been cancelled, the object would be off.
        scene.Game.StepSeconds(3.5f);
        Assert.True(appearance.ActiveSelf);
        // This reaches 4.1 s after the second play, just past the restarted window.
        scene.Game.StepSeconds(0.6f);

        Assert.False(appearance.ActiveSelf);
    }

    [Fact]
    public void AnEffectObjectGoesOffFourSecondsAfterASinglePlay()
    {
        var (scene, _, effect) = Doll();
        var face = effect._effects[EFFECT_CHARACTER.VFX_FACE]!;

        effect.PlayEffect(EFFECT_CHARACTER.VFX_FACE);
        // The checks at 3.9 s and 4.1 s bracket the four-second limit.
        scene.Game.StepSeconds(3.9f);
        Assert.True(face.ActiveSelf);
        scene.Game.StepSeconds(0.2f);

        Assert.False(face.ActiveSelf);
    }

    [Fact]
    public void PlayingRestartsTheParticlesAndTheyAreDrawn()
    {
        var (scene, _, effect) = Doll();
        var ring = effect._effects[EFFECT_CHARACTER.APPEARANCE]!.Children.Single(c => c.Name == "SparkleRing").GetComponent<ParticleEmitter>()!;
        effect.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        // By now the ring has finished emitting but its object is still on, so the next play must
        // restart emitters under an already active object.
        scene.Game.StepSeconds(2.5f);
        Assert.False(ring.IsEmitting);

        effect.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        var draw = new DrawList(1080, 1920);
        // Passing the draw list renders in the same step that advances the particles.
        scene.Game.Host.Step(1f / 60, draw);

        Assert.True(ring.IsEmitting);
        Assert.True(ring.ParticleCount >= 36);
        Assert.Contains(draw.Commands, c => c.Kind == DrawKind.Quad && c.Texture == ShapeTextures.Get(ParticleShape.Sparkle));
    }

    [Fact]
    public void ATravellingEffectFollowsItsPathAtAnEvenPace()
    {
        var (scene, _, effect) = Doll();
        // The whole-body spiral has uneven legs, so even timing per leg would show as uneven steps.
        var holder = effect._effects[EFFECT_CHARACTER.VFX_WHOLE_BODY]!;
        // World positions are taken, since the trail is not a child of this holder and is compared
        // in world space.
        var waypoints = holder.Children.Select(c => c.Transform.Position).ToArray();
        var fire = effect._fire!;

        effect.PlayEffect(EFFECT_CHARACTER.VFX_WHOLE_BODY);
        // Play places the trail on the first waypoint at once but leaves it switched off until the
        // game steps.
        Assert.False(fire.GameObject.ActiveSelf);
        Assert.Equal(waypoints[0].X, fire.Position.X, 4);
        Assert.Equal(waypoints[0].Y, fire.Position.Y, 4);

        var seen = new List<Vector2>();
        // The travel time is rounded up to whole frames, with two more so that the trail surely
        // reaches the end.
        var frames = (int)MathF.Ceiling(effect._timeEffect[EFFECT_CHARACTER.VFX_WHOLE_BODY - EFFECT_CHARACTER.VFX_HEAD] * 60) + 2;
        for (var i = 0; i < frames; i++)
        {
            scene.Game.Step();
            seen.Add(fire.Position);
        }

        Assert.True(fire.GameObject.ActiveSelf);
        Assert.Equal(waypoints[^1].X, seen[^1].X, 3);
        Assert.Equal(waypoints[^1].Y, seen[^1].Y, 3);
        // Each frame the trail stands where the even-paced curve through the waypoints puts it.
        var route = new TravelPath(waypoints);
        var duration = effect._timeEffect[EFFECT_CHARACTER.VFX_WHOLE_BODY - EFFECT_CHARACTER.VFX_HEAD];
        for (var k = 0; k < seen.Count; k++)
        {
            // The first recorded frame still stands at the start, hence k and not k + 1. The cap
            // at 1 holds the extra frames on the last waypoint.
            var expected = route.Evaluate(MathF.Min(k / 60f / duration, 1f));
            Assert.True(Vector2.Distance(expected, seen[k]) < 1e-3f, $"frame {k}: {seen[k]} instead of {expected}");
        }
        // This is the distance covered per frame. A path through a waypoint must have a recorded
        // position no farther away than that.
        var step = route.Length / (duration * 60f);
        foreach (var w in waypoints)
            Assert.True(seen.Min(p => Vector2.Distance(p, w)) <= step, $"the trail misses waypoint {w}");
    }

    [Fact]
    public void PuttingOnAnItemSendsTheTrailAroundItsBodyPart()
    {
        var (scene, doll, effect) = Doll();
        var first = effect._effects[EFFECT_CHARACTER.VFX_LOWER_BODY]!.Children[0].Transform.Position;

        // A skirt belongs to the lower body, so that holder's first waypoint is where the trail
        // must appear.
        doll.AddItem("12_Skirt/Skirt_02");

        Assert.Equal(first.X, effect._fire!.Position.X, 4);
        Assert.Equal(first.Y, effect._fire.Position.Y, 4);
        scene.Game.Step();
        Assert.True(effect._fire.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBackgroundEffectUsesItsOwnTrail()
    {
        var (scene, _, effect) = Doll();

        effect.PlayEffect(EFFECT_CHARACTER.VFX_BG);
        // The trail is switched on during a step, not inside PlayEffect.
        scene.Game.Step();

        Assert.True(effect._bg!.GameObject.ActiveSelf);
        Assert.False(effect._fire!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDollForwardsEveryValueButSlotsWithoutAnEffectPlayNone()
    {
        var (scene, doll, effect) = Doll();
        var zero = new GameObject(scene.Game.Scene, "Zero", effect.GameObject);
        zero.SetActive(false);
        // NONE normally has no object, so a wrongly forwarded NONE would go unnoticed; this one
        // makes it visible.
        effect._effects[EFFECT_CHARACTER.NONE] = zero;

        // Pose, hair colour, earrings and hair tint have no effect, and putting them on must not
        // even play NONE.
        foreach (var skin in new[] { "01_Pose/Pose_01", "03_HairColor/Rose_L", "08_Earrings/Ring_01", "20_HairUpColor/Rose_L" })
            doll.AddItem(skin);
        scene.Game.Step();

        for (var v = EFFECT_CHARACTER.NONE; v <= EFFECT_CHARACTER.VFX_FACE; v++) Assert.False(effect._effects[v]!.ActiveSelf);
        Assert.False(effect._fire!.GameObject.ActiveSelf);

        // Called directly, NONE is treated like any other value, so skipping it is the job of the
        // code that puts items on.
        doll.PlayEffect(EFFECT_CHARACTER.NONE);

        Assert.True(zero.ActiveSelf);
    }

    [Fact]
    public void MissingEntriesAndUnknownValuesDoNothing()
    {
        var (scene, doll, effect) = Doll();
        // A holder without children has no waypoints, so there is no path and the trail must stay
        // off.
        var empty = new GameObject(scene.Game.Scene, "Empty", effect.GameObject);
        effect._effects[EFFECT_CHARACTER.VFX_FEET] = empty;

        effect.PlayEffect(EFFECT_CHARACTER.NONE);
        effect.PlayEffect(EFFECT_CHARACTER.VFX_FEET);
        // Both 42 and -1 lie outside the effect array and must be ignored without an exception.
        effect.PlayEffect(42);
        effect.PlayEffect(-1);
        scene.Game.Step();

        Assert.False(effect._fire!.GameObject.ActiveSelf);
        // A doll without an effect component must accept PlayEffect quietly.
        doll._characterEffect = null;
        doll.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        Assert.False(effect._effects[EFFECT_CHARACTER.APPEARANCE]!.ActiveSelf);
    }
}
