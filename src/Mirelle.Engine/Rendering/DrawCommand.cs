namespace Mirelle.Engine.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>
/// One primitive of a frame. Coordinates are canvas pixels, y-down, origin at the canvas' top left.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture2D? Texture;

    /// <summary>Source rectangle in texels (Quad).</summary>
    public RectF Source;

    /// <summary>Maps the unit square (0,0)-(1,1) onto the canvas (Quad, Rect, Ellipse).</summary>
    public Matrix3x2 Transform;

    public Color Tint;
    public BlendMode Blend;

    /// <summary>Corner radius in canvas pixels (Rect).</summary>
    public float Radius;

    /// <summary>Index range into the list's index buffer (Mesh).</summary>
    public int IndexStart, IndexCount;

    /// <summary>Axis-aligned clip in canvas pixels (PushClip).</summary>
    public RectF Clip;
}
