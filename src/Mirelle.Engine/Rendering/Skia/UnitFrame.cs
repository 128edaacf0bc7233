namespace Mirelle.Engine.Rendering.Skia;

using System.Numerics;

/// <summary>
/// A unit-square transform split into the size it gives the square (in canvas pixels) and the
/// orientation that places a rectangle of that size: what a corner radius in pixels needs.
/// </summary>
public readonly record struct UnitFrame(float Width, float Height, Matrix3x2 Orientation)
{
    private const float Degenerate = 1e-6f;

    public static bool TryCreate(Matrix3x2 unitToCanvas, out UnitFrame frame)
    {
        var ex = new Vector2(unitToCanvas.M11, unitToCanvas.M12);
        var ey = new Vector2(unitToCanvas.M21, unitToCanvas.M22);
        float w = ex.Length(), h = ey.Length();
        if (w < Degenerate || h < Degenerate)
        {
            frame = default;
            return false;
        }
        var orientation = new Matrix3x2(ex.X / w, ex.Y / w, ey.X / h, ey.Y / h, unitToCanvas.M31, unitToCanvas.M32);
        frame = new UnitFrame(w, h, orientation);
        return true;
    }

    /// <summary>A radius no larger than half the shorter side, so the corners never overlap.</summary>
    public float ClampRadius(float radius) => Math.Clamp(radius, 0, MathF.Min(Width, Height) / 2);
}
