namespace Mirelle.Engine.Particles;

using System.Numerics;

/// <summary>One live particle; kept by value in the emitter's pool.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
}
