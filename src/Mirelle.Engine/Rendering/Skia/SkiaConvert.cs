/*
 * Translates the colours, matrices, rectangles and blend modes of draw commands into the SkiaSharp
 * types that SkiaRenderer passes to its canvas and paint, keeping no state.
 */
namespace Mirelle.Engine.Rendering.Skia;

using System.Numerics;
using Mirelle.Engine.Core;
using SkiaSharp;

/// <summary>Engine values to their Skia counterparts.</summary>
internal static class SkiaConvert
{
    /// <summary>
    /// SKColor holds 8 bits per channel with straight alpha, so finer differences between tints are
    /// lost here.
    /// </summary>
    public static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>Row-vector Matrix3x2 (p' = p·M) to Skia's column-vector matrix.</summary>
    public static SKMatrix ToSk(Matrix3x2 m) => new()
    {
        ScaleX = m.M11, SkewX = m.M21, TransX = m.M31,
        SkewY = m.M12, ScaleY = m.M22, TransY = m.M32,
        Persp0 = 0, Persp1 = 0, Persp2 = 1,
    };

    /// <summary>
    /// SKRect takes right and bottom edges, not a width and height, hence the far corner.
    /// </summary>
    public static SKRect ToSk(RectF r) => new(r.X, r.Y, r.XMax, r.YMax);

    /// <summary>
    /// Alpha, like any value without its own arm, becomes source-over; Plus sums channels and
    /// saturates, so 200 + 100 gives 255.
    /// </summary>
    public static SKBlendMode ToSk(BlendMode blend) => blend switch
    {
        BlendMode.Additive => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };
}
