namespace Mirelle.Engine.Particles;

/// <summary>Where new particles appear, sized by <see cref="ParticleEmitter.AreaSize"/> (half extents).</summary>
public enum EmissionArea
{
    Point,

    /// <summary>Anywhere inside an ellipse.</summary>
    Ellipse,

    /// <summary>On the outline of an ellipse.</summary>
    EllipseEdge,

    /// <summary>Anywhere inside a rectangle.</summary>
    Box,
}
