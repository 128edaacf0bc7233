/*
 * Checks when ParticleEmitter creates, moves, draws and removes particles. Each test sets up the
 * emitter of a new ParticleHost, steps time by hand, then reads the particle count or the quads
 * drawn in the last frame. World lengths become canvas pixels at 100 to the unit, with y turned
 * from up to down, and many expected numbers rest on that. Emitters are set up before the first
 * step because a burst at time 0 fires in it.
 */
namespace Mirelle.Engine.Tests.Particles;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;

public class ParticleEmitterTests
{
    [Fact]
    public void BurstEmitsItsCountOnceAndParticlesDieAtTheirLifetime()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 12));
        h.Emitter.Lifetime = 1f;
        h.Emitter.Duration = 0.5f;

        h.Step();
        Assert.Equal(12, h.Emitter.ParticleCount);
        Assert.Equal(12, h.Quads.Count());

        // Now past the 0.5 s duration but short of the 1 s lifetime: emission has ended while the
        // particles live on, which is how IsEmitting and IsAlive differ.
        h.StepSeconds(0.85f);
        Assert.Equal(12, h.Emitter.ParticleCount);
        Assert.False(h.Emitter.IsEmitting);
        Assert.True(h.Emitter.IsAlive);

        // The total is now above 1.05 s, so the particles have outlived their lifetime.
        h.StepSeconds(0.2f);
        Assert.Equal(0, h.Emitter.ParticleCount);
        Assert.False(h.Emitter.IsAlive);
        Assert.Empty(h.Quads);
    }

    [Theory]
    [InlineData(30f, 2f, 60)]
    [InlineData(45f, 1f, 45)]
    [InlineData(7f, 3f, 21)]
    public void RateEmitsOverTheCycleThenStops(float rate, float duration, int expected)
    {
        var h = new ParticleHost();
        h.Emitter.RateOverTime = rate;
        h.Emitter.Duration = duration;
        // Particles that outlast the run, and a pool larger than any expected count, make
        // ParticleCount equal to the number emitted.
        h.Emitter.Lifetime = 100f;
        h.Emitter.MaxParticles = 500;

        // The extra second would add 30 more particles in the first row if emission didn't stop
        // with the cycle.
        h.StepSeconds(duration + 1f);

        // Rate times duration, such as 7 x 3 = 21. One fewer is accepted because fractions of a
        // particle are added up in floats and may end just below a whole number.
        Assert.InRange(h.Emitter.ParticleCount, expected - 1, expected);
        Assert.False(h.Emitter.IsEmitting);
    }

    [Fact]
    public void LoopingRepeatsItsBurstsEveryCycle()
    {
        var h = new ParticleHost();
        h.Emitter.Looping = true;
        h.Emitter.Duration = 0.5f;
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 5));
        h.Emitter.Bursts.Add(new ParticleBurst(0.25f, 1));
        h.Emitter.Lifetime = 100f;

        // Cycles start at 0, 0.5 and 1.0 s; the mid-cycle bursts at 0.25 and 0.75 s.
        h.StepSeconds(1.1f);

        // Three cycle starts give 3 x 5 and two mid-cycle bursts give 2 x 1, together 17.
        Assert.Equal(17, h.Emitter.ParticleCount);
        Assert.True(h.Emitter.IsEmitting);
    }

    [Fact]
    public void AFullPoolSkipsNewParticles()
    {
        var h = new ParticleHost();
        h.Emitter.MaxParticles = 10;
        // Ten times what the pool holds; the surplus is dropped without an error.
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 100));
        h.Emitter.Lifetime = 5f;

        h.Step();

        Assert.Equal(10, h.Emitter.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesPlayOutAndClearRemovesThem()
    {
        var h = new ParticleHost();
        h.Emitter.Looping = true;
        h.Emitter.RateOverTime = 60f;
        h.Emitter.Lifetime = 10f;
        h.StepSeconds(0.5f);
        var count = h.Emitter.ParticleCount;
        // Half a second at 60 a second gives about 30; the loose bound merely makes sure there is
        // something to stop.
        Assert.True(count > 20);

        h.Emitter.Stop();
        h.StepSeconds(0.5f);
        // The 10 s lifetime rules out natural deaths, so an equal count means that nothing was
        // added or removed by Stop.
        Assert.Equal(count, h.Emitter.ParticleCount);
        Assert.True(h.Emitter.IsAlive);

        h.Emitter.Clear();
        Assert.False(h.Emitter.IsAlive);
    }

    [Fact]
    public void SwitchingTheObjectOffClearsAndOnPlaysAgain()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 4));
        h.Emitter.Lifetime = 10f;
        h.Step();
        Assert.Equal(4, h.Emitter.ParticleCount);

        h.Object.SetActive(false);
        // Checked without a step in between: switching off must clear the particles at once.
        Assert.Equal(0, h.Emitter.ParticleCount);
        h.Object.SetActive(true);
        h.Step();

        // The burst at time 0 fires again, so switching on restarts the cycle rather than resuming
        // it.
        Assert.Equal(4, h.Emitter.ParticleCount);
    }

    [Fact]
    public void GravityAcceleratesParticles()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 1));
        // With no starting speed, gravity alone moves the particle.
        h.Emitter.Speed = 0f;
        h.Emitter.Gravity = new Vector2(0f, -2f);
        h.Emitter.Lifetime = 10f;
        h.Step();

        h.StepSeconds(1f);

        // y = g t^2 / 2 = -1 unit = 100 px further down the canvas.
        var y = ParticleHost.Centre(h.Quads.Single()).Y - ParticleHost.CanvasCentre.Y;
        // The range leaves room for gravity being applied frame by frame, which doesn't land
        // exactly on the formula's 100.
        Assert.InRange(y, 98f, 104f);
    }

    [Fact]
    public void DirectionConeAimsParticles()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 50));
        h.Emitter.MaxParticles = 50;
        h.Emitter.Direction = 0f;
        // The spread is the full width of the cone, so 60 around direction 0 (to the right) means
        // 30 degrees to either side.
        h.Emitter.Spread = 60f;
        h.Emitter.Speed = 1f;
        h.Emitter.Lifetime = 10f;
        h.Step();
        h.StepSeconds(1f);

        foreach (var q in h.Quads)
        {
            var d = ParticleHost.Centre(q) - ParticleHost.CanvasCentre;
            // Canvas y grows downwards, so it is negated to get an angle with y up.
            var degrees = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
            Assert.InRange(degrees, -30.5f, 30.5f);
            // One unit a second for one second is 100 pixels from the centre.
            Assert.InRange(d.Length(), 95f, 101f);
        }
    }

    [Fact]
    public void SizeAndColourFollowTheParticlesLife()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 1));
        h.Emitter.Speed = 0f;
        h.Emitter.Lifetime = 1f;
        h.Emitter.StartSize = 0.5f;
        // The factors apply to StartSize at birth, at half life and at death: 0.5 x 1 is 50
        // pixels, then 0.5 x 2 is 100.
        h.Emitter.SizeOverLife = new SizeOverLife(1f, 2f, 0f);
        var red = new Color(1, 0, 0, 1);
        var blue = new Color(0, 0, 1, 1);
        h.Emitter.ColorOverLife = ColorGradient.Of(red, blue.WithAlpha(0.5f), blue.WithAlpha(0f));
        h.Step();
        Assert.Equal(50f, ParticleHost.Size(h.Quads.Single()), 1f);
        // An exact match needs the particle to be drawn at age zero in the frame of its birth,
        // before the gradient has moved on.
        Assert.Equal(red, h.Quads.Single().Tint);

        h.StepSeconds(0.5f);
        var mid = h.Quads.Single();
        Assert.Equal(100f, ParticleHost.Size(mid), 2f);
        // Half way through life the middle of the three colours applies: full blue at half alpha.
        Assert.Equal(1f, mid.Tint.B, 2);
        Assert.Equal(0.5f, mid.Tint.A, 2);
    }

    /// <summary>
    /// The emitter moves 3 units. A local particle goes with it, 300 pixels, while a world particle
    /// stays where it was born.
    /// </summary>
    [Theory]
    [InlineData(ParticleSpace.Local, 300f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void WorldSpaceParticlesStayBehindAMovingEmitter(ParticleSpace space, float expectedShift)
    {
        var h = new ParticleHost();
        h.Emitter.Space = space;
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 1));
        h.Emitter.Speed = 0f;
        h.Emitter.Lifetime = 10f;
        h.Step();
        var before = ParticleHost.Centre(h.Quads.Single());

        h.Object.Transform.LocalPosition = new Vector2(3f, 0f);
        // The quads come from the last drawn frame, so a step is needed before the move can show.
        h.Step();

        Assert.Equal(expectedShift, ParticleHost.Centre(h.Quads.Single()).X - before.X, 1f);
    }

    [Fact]
    public void WorldSpaceParticlesTakeTheEmittersScaleAtBirth()
    {
        var h = new ParticleHost();
        var parent = h.Scene.CreateObject("doll");
        parent.Transform.LocalScale = new Vector2(0.5f);
        // The parent goes in before the first step, as the scale is taken when the particle is
        // born: 1 unit x 0.5 x 100 = 50 pixels.
        h.Object.SetParent(parent);
        h.Emitter.Space = ParticleSpace.World;
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 1));
        h.Emitter.Speed = 0f;
        h.Emitter.Lifetime = 10f;
        h.Emitter.StartSize = 1f;
        h.Step();

        Assert.Equal(50f, ParticleHost.Size(h.Quads.Single()), 1f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        static IEnumerable<(float, float, float)> Run()
        {
            // A new host with the same seed for each run; a shared one would continue its random
            // sequence. The other settings bring in random positions, directions, speeds and
            // lifetimes.
            var h = new ParticleHost(seed: 42);
            h.Emitter.Area = EmissionArea.Ellipse;
            h.Emitter.AreaSize = new Vector2(2f, 1f);
            h.Emitter.Spread = 360f;
            h.Emitter.Speed = new FloatRange(0.5f, 2f);
            h.Emitter.RateOverTime = 40f;
            h.Emitter.Lifetime = new FloatRange(0.5f, 2f);
            h.StepSeconds(0.5f);
            return h.Quads.Select(q => (ParticleHost.Centre(q).X, ParticleHost.Centre(q).Y, ParticleHost.Size(q))).ToList();
        }

        var a = Run();
        // Two empty lists would be equal as well, so this guards the comparison below.
        Assert.NotEmpty(a);
        Assert.Equal(a, Run());
    }

    [Theory]
    [InlineData(EmissionArea.Ellipse)]
    [InlineData(EmissionArea.EllipseEdge)]
    [InlineData(EmissionArea.Box)]
    public void ParticlesAppearInsideTheirArea(EmissionArea area)
    {
        var h = new ParticleHost();
        h.Emitter.Area = area;
        h.Emitter.AreaSize = new Vector2(2f, 1f);
        h.Emitter.AreaOffset = new Vector2(1f, 1f);
        h.Emitter.Speed = 0f;
        h.Emitter.MaxParticles = 200;
        // The burst fills the pool exactly, giving 200 random samples of the area.
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 200));
        h.Emitter.Lifetime = 10f;
        h.Step();

        foreach (var q in h.Quads)
        {
            var c = ParticleHost.Centre(q);
            // Turns canvas pixels back into units from the area's centre: subtract the canvas
            // centre, divide by 100, flip y, then take off the offset of 1. Pixel (840, 860) gives
            // (2, 0), a point on the edge.
            var local = new Vector2((c.X - 540f) / 100f - 1f, (960f - c.Y) / 100f - 1f);
            // AreaSize holds half extents, so x²/4 + y² is 1 on the rim of the ellipse and less
            // inside. The point (2, 0) gives 4/4 + 0 = 1.
            var e = local.X * local.X / 4f + local.Y * local.Y;
            switch (area)
            {
                case EmissionArea.Ellipse: Assert.True(e <= 1.001f); break;
                case EmissionArea.EllipseEdge: Assert.InRange(e, 0.99f, 1.01f); break;
                default: Assert.True(MathF.Abs(local.X) <= 2.001f && MathF.Abs(local.Y) <= 1.001f); break;
            }
        }
    }

    [Fact]
    public void UnderAUiObjectUnitsAreCanvasUnits()
    {
        var h = new ParticleHost();
        var ui = h.Scene.CreateObject("Canvas", isUi: true);
        var emitter = h.Scene.CreateObject("uiFx", ui, isUi: true).AddComponent<ParticleEmitter>();
        // This emitter is made by the test, not by ParticleHost, so it gets its own seed.
        emitter.Random = new GameRandom(1);
        emitter.Bursts.Add(new ParticleBurst(0f, 1));
        emitter.Speed = 0f;
        // On a UI object this means 40 canvas pixels; the factor of 100 for world units must not
        // apply.
        emitter.StartSize = 40f;
        emitter.Lifetime = 10f;
        // The host's own emitter is switched off so that Single below finds the quad of the UI
        // emitter.
        h.Object.SetActive(false);
        h.Step();

        var q = h.Quads.Single();
        Assert.Equal(40f, ParticleHost.Size(q), 1f);
        Assert.Equal(ParticleHost.CanvasCentre.X, ParticleHost.Centre(q).X, 1f);
    }

    [Fact]
    public void ShapesAreDrawnWithTheirPictureAndTextureWins()
    {
        var h = new ParticleHost();
        h.Emitter.Bursts.Add(new ParticleBurst(0f, 1));
        h.Emitter.Lifetime = 10f;
        h.Emitter.Shape = ParticleShape.Heart;
        h.Emitter.Blend = BlendMode.Additive;
        h.Step();
        var q = h.Quads.Single();
        // Asks for the very same texture object, so ShapeTextures has to hand out one shared
        // picture per shape.
        Assert.Same(ShapeTextures.Get(ParticleShape.Heart), q.Texture);
        Assert.Equal(BlendMode.Additive, q.Blend);

        var own = new Texture2D(4, 4);
        // Set while the particle is alive: the next frame must show the new texture on it, ahead
        // of the heart shape that is still chosen.
        h.Emitter.Texture = own;
        h.Step();
        Assert.Same(own, h.Quads.Single().Texture);
    }
}
