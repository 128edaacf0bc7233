namespace Mirelle.Engine.Particles;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// A small 2D particle emitter: bursts and continuous emission over a cycle, drawn as tinted quads of a
/// texture or a drawn shape. Units are those of the object's space: world units under a world object,
/// canvas units under a UI object. Particles live in a fixed pool, so a running emitter allocates nothing;
/// when the pool is full new particles are skipped. Randomness comes from the host's <see cref="GameHost.Random"/>
/// unless <see cref="Random"/> is set, so a seeded run is reproducible.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    public const int DefaultMaxParticles = 64;
    private const float MinLoopDuration = 0.01f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private Particle[] _pool = new Particle[DefaultMaxParticles];
    private int _count;
    private float _cycleTime;
    private bool _cycleFresh;
    private float _rateCarry;
    private Matrix3x2 _previousWorld = Matrix3x2.Identity;

    /// <summary>Pool size; changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _pool.Length) return;
            _pool = new Particle[size];
            _count = 0;
        }
    }

    /// <summary>Clears and plays whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, bursts included.</summary>
    public bool Looping { get; set; }

    /// <summary>Particles a second while a cycle runs.</summary>
    public float RateOverTime { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    public FloatRange Speed { get; set; } = 1f;

    /// <summary>Degrees counter-clockwise from +x: 90 emits upwards.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full angle in degrees of the cone around the direction; 360 emits all round.</summary>
    public float Spread { get; set; }

    /// <summary>Aims each particle away from the centre of its area instead of along <see cref="Direction"/>.</summary>
    public bool Radial { get; set; }

    public EmissionArea Area { get; set; }

    /// <summary>Half width and half height of the emission area.</summary>
    public Vector2 AreaSize { get; set; }

    /// <summary>Centre of the emission area in the object's space.</summary>
    public Vector2 AreaOffset { get; set; }

    /// <summary>Acceleration in units per second squared, in the object's space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of the velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Edge length of a particle at birth.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public SizeOverLife SizeOverLife { get; set; } = SizeOverLife.Constant;

    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>Multiplies every particle's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Degrees at birth.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>Drawn instead of <see cref="Shape"/> when set.</summary>
    public Texture2D? Texture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Runs on the real clock, so a paused game still sparkles.</summary>
    public bool UnscaledTime { get; set; }

    public GameRandom? Random { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Still emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    private GameRandom Rng => Random ?? Host.Random;

    /// <summary>Starts a cycle; an emitter already emitting goes on as it was.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        _cycleTime = 0f;
        _cycleFresh = true;
        _rateCarry = 0f;
        _previousWorld = Transform.WorldMatrix;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Stops, clears and plays from the start of a cycle.</summary>
    public void Restart()
    {
        Stop(clear: true);
        Play();
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        var world = Transform.WorldMatrix;
        for (var i = 0; i < count; i++) Spawn(world, Vector2.Zero, 0f);
    }

    protected override void OnEnable()
    {
        if (!PlayOnEnable) return;
        Stop(clear: true);
        Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void Update() => Simulate(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the live particles and the emission by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f || !float.IsFinite(dt)) return;
        Age(dt);
        var world = Transform.WorldMatrix;
        if (IsEmitting) AdvanceEmission(dt, world);
        _previousWorld = world;
    }

    public void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var toCanvas = context.Matrix;
        if (Space == ParticleSpace.World)
        {
            if (!Matrix3x2.Invert(Transform.WorldMatrix, out var rootToLocal)) return;
            toCanvas = rootToLocal * context.Matrix;
        }
        var texture = Texture ?? ShapeTextures.Get(Shape);
        var centre = Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            var t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var size = p.Size * SizeOverLife.Evaluate(t);
            if (size <= 0f) continue;
            var color = ColorOverLife.Evaluate(t) * Tint;
            color = color.WithAlpha(color.A * context.Alpha);
            if (color.A <= 0f) continue;
            var m = centre * Matrix3x2.CreateScale(size, -size) * Matrix3x2.CreateRotation(p.Rotation * DegreesToRadians) *
                    Matrix3x2.CreateTranslation(p.Position) * toCanvas;
            context.List.Quad(texture, m, color, null, Blend);
        }
    }

    private void Age(float dt)
    {
        var gravity = Space == ParticleSpace.World ? Vector2.TransformNormal(Gravity, Transform.WorldMatrix) : Gravity;
        var keep = MathF.Max(0f, 1f - Drag * dt);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void AdvanceEmission(float dt, Matrix3x2 world)
    {
        var duration = Looping ? MathF.Max(Duration, MinLoopDuration) : MathF.Max(Duration, 0f);
        var from = _cycleTime;
        var to = from + dt;
        FireBursts(from, MathF.Min(to, duration), _cycleFresh, world);
        _cycleFresh = false;
        EmitOverTime(MathF.Min(to, duration) - from, dt, world);

        if (to < duration)
        {
            _cycleTime = to;
            return;
        }
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime = (to - duration) % duration;
        FireBursts(0f, _cycleTime, inclusiveStart: true, world);
        EmitOverTime(_cycleTime, dt, world);
    }

    private void FireBursts(float from, float to, bool inclusiveStart, Matrix3x2 world)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            var after = inclusiveStart ? burst.Time >= from : burst.Time > from;
            if (!after || burst.Time > to) continue;
            for (var i = 0; i < burst.Count; i++) Spawn(world, Vector2.Zero, 0f);
        }
    }

    // Particles due within the frame are spread over it: each starts where the emitter was at its
    // moment and is aged accordingly, so a moving emitter leaves an even trail instead of clumps.
    private void EmitOverTime(float span, float frame, Matrix3x2 world)
    {
        if (RateOverTime <= 0f || span <= 0f) return;
        _rateCarry += RateOverTime * span;
        var n = (int)_rateCarry;
        if (n == 0) return;
        _rateCarry -= n;
        var drift = Space == ParticleSpace.World ? _previousWorld.Translation - world.Translation : Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var lag = 1f - (i + 1f) / n;
            Spawn(world, drift * lag, frame * lag);
        }
    }

    private void Spawn(Matrix3x2 world, Vector2 offset, float age)
    {
        if (_count >= _pool.Length) return;
        var rng = Rng;
        var lifetime = Lifetime.Draw(rng);
        if (lifetime <= 0f || age >= lifetime) return;

        var local = AreaOffset + SampleArea(rng);
        var heading = Direction;
        var away = local - AreaOffset;
        if (Radial && away.LengthSquared() > 1e-12f) heading = MathF.Atan2(away.Y, away.X) / DegreesToRadians;
        if (Spread > 0f) heading += rng.Range(-Spread / 2f, Spread / 2f);
        var rad = heading * DegreesToRadians;
        var velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * Speed.Draw(rng);
        var size = StartSize.Draw(rng);

        if (Space == ParticleSpace.World)
        {
            local = Vector2.Transform(local, world) + offset;
            velocity = Vector2.TransformNormal(velocity, world);
            size *= MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        }

        ref var p = ref _pool[_count++];
        p.Position = local + velocity * age;
        p.Velocity = velocity;
        p.Age = age;
        p.Lifetime = lifetime;
        p.Size = size;
        p.Rotation = StartRotation.Draw(rng);
        p.AngularVelocity = RotationSpeed.Draw(rng);
    }

    private Vector2 SampleArea(GameRandom rng)
    {
        switch (Area)
        {
            case EmissionArea.Ellipse:
            {
                var a = rng.Range(0f, MathF.Tau);
                var r = MathF.Sqrt(rng.Value);
                return new Vector2(MathF.Cos(a) * AreaSize.X, MathF.Sin(a) * AreaSize.Y) * r;
            }
            case EmissionArea.EllipseEdge:
            {
                var a = rng.Range(0f, MathF.Tau);
                return new Vector2(MathF.Cos(a) * AreaSize.X, MathF.Sin(a) * AreaSize.Y);
            }
            case EmissionArea.Box:
                return new Vector2(rng.Range(-AreaSize.X, AreaSize.X), rng.Range(-AreaSize.Y, AreaSize.Y));
            default:
                return Vector2.Zero;
        }
    }
}
