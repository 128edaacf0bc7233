/*
 * Builds one brow per eye as a closed path, fills it with a sideways gradient and outlines it in a
 * darker shade. Shapes are written once in coordinates local to the eye, and At mirrors them for
 * the other side. Most are Ribbon strokes given by points and matching widths; Dots is a plain
 * ellipse.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Eyebrows as tapered strokes above the eyes, thickest at the inner end.</summary>
public static class BrowPainter
{
    public static void Paint(SKCanvas canvas, BrowShape shape, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var cx = side * Joints.EyeX;
            var cy = Joints.BrowY;
            // Negative u is the inner end: -48 becomes cx - 48 on side 1 and cx + 48 on side -1.
            // Negative v is higher up.
            SKPoint At(float u, float v) => new(cx + side * u, cy + v);
            // Each ribbon needs one width per point, listed from the inner end. Worried starts at
            // v -16 and ends at 6, so it slopes down outwards. Soft uses the fallback arm.
            using var brow = shape switch
            {
                BrowShape.Straight => Ribbon.Build([At(-48, 0), At(0, -4), At(58, -2)], [15, 12, 3]),
                BrowShape.Arched => Ribbon.Build([At(-48, 6), At(-6, -18), At(36, -16), At(64, 6)], [14, 12, 8, 2]),
                BrowShape.Worried => Ribbon.Build([At(-46, -16), At(0, -6), At(56, 6)], [15, 11, 3]),
                BrowShape.Bold => Ribbon.Build([At(-50, 4), At(-4, -10), At(56, -4)], [24, 20, 6]),
                BrowShape.Dots => Paintwork.Ellipse(cx - side * 14, cy - 4, 22, 14),
                BrowShape.Thin => Ribbon.Build([At(-44, 2), At(0, -10), At(58, 0)], [7, 6, 1.5f]),
                BrowShape.Wavy => Ribbon.Build([At(-48, 2), At(-20, -10), At(10, -4), At(36, -14), At(62, -2)], [13, 12, 11, 8, 2]),
                _ => Ribbon.Build([At(-48, 2), At(-4, -12), At(60, -4)], [14, 12, 3]),
            };
            // The two colours swap with side so that the darker tone falls on the outer end of
            // both brows.
            using var shader = Gradients.Horizontal(brow.Bounds, side < 0 ? ColorMath.Darken(color, 0.1f) : color,
                side < 0 ? color : ColorMath.Darken(color, 0.1f));
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(brow, fill);
            Paintwork.Outline(canvas, brow, ColorMath.Darken(color, 0.35f), 2.5f);
        }
    }
}
