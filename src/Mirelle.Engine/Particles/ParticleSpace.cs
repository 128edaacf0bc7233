namespace Mirelle.Engine.Particles;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSpace
{
    /// <summary>In the emitter's own space: particles move with the emitter.</summary>
    Local,

    /// <summary>In the root's space (world units, or canvas units under a UI root): particles stay behind as the emitter moves.</summary>
    World,
}
