namespace Mirelle.Engine.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>
/// What a drawable needs to add primitives: the list, the matrix from its object's local space to canvas
/// pixels (y-down), and the alpha inherited from fading groups above it.
/// </summary>
public sealed class DrawContext
{
    public DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>Local space of the object being drawn → canvas pixels.</summary>
    public Matrix3x2 Matrix { get; internal set; }

    /// <summary>Product of the alphas of the fading groups above the object.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Canvas pixels per world unit for world-layer objects.</summary>
    public float PixelsPerUnit { get; internal set; }

    /// <summary>Maps a local-space rectangle (y-up) to the unit-square transform the list expects.</summary>
    public Matrix3x2 RectToCanvas(RectF localRect) =>
        Matrix3x2.CreateScale(localRect.Width, -localRect.Height) *
        Matrix3x2.CreateTranslation(localRect.X, localRect.YMax) * Matrix;

    public Color Fade(Color c) => c.WithAlpha(c.A * Alpha);
}
