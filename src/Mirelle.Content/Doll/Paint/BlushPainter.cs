/*
 * Draws the same blush on both cheeks by running one switch twice, with side -1 and then 1, and
 * multiplying x offsets by side to mirror them. Each kind is a stack of shapes painted straight
 * onto the canvas, so a later shape covers an earlier one. Most kinds start with Glow and put
 * sharper marks on top. No state is kept between calls.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Cheek blush: soft glows, hatching, freckles and little stickers.</summary>
public static class BlushPainter
{
    public static void Paint(SKCanvas canvas, BlushKind kind, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var cx = side * Joints.CheekX;
            var cy = Joints.CheekY;
            switch (kind)
            {
                case BlushKind.Freckles:
                {
                    // Offsets from the cheek centre. The first, [-26, -6], lands at cx + 26 on
                    // side -1 and cx - 26 on side 1, so the two patterns mirror each other.
                    float[][] dots = [[-26, -6], [-8, -14], [10, -6], [26, -14], [-14, 8], [6, 10], [22, 4]];
                    foreach (var d in dots)
                    {
                        using var dot = Paintwork.Circle(cx + side * d[0], cy + d[1], 4.5f);
                        Paintwork.Fill(canvas, dot, ColorMath.Alpha(color, 0.85f));
                    }
                    // Painted after the dots, so the pink tints the freckles as well as the skin;
                    // it does not follow the color argument.
                    Glow(canvas, cx, cy, ColorMath.Alpha(Palette.Pink, 0.35f));
                    break;
                }
                case BlushKind.Hearts:
                {
                    Glow(canvas, cx, cy, ColorMath.Alpha(color, 0.35f));
                    using var heart = Shapes.Heart(cx + side * 6, cy - 2, 34);
                    Paintwork.Fill(canvas, heart, color);
                    Paintwork.Outline(canvas, heart, ColorMath.Darken(color, 0.3f), 3f);
                    // The -8 is not multiplied by side, so the highlight sits left of the heart's
                    // middle on both cheeks, as if lit from one direction.
                    using var shine = Paintwork.Circle(cx + side * 6 - 8, cy - 8, 4);
                    Paintwork.Fill(canvas, shine, SKColors.White);
                    break;
                }
                case BlushKind.Stars:
                {
                    Glow(canvas, cx, cy, ColorMath.Alpha(Palette.Pink, 0.4f));
                    using var star = Shapes.Star(cx + side * 10, cy - 4, 18, 8);
                    Paintwork.Fill(canvas, star, color);
                    Paintwork.Outline(canvas, star, ColorMath.Darken(color, 0.3f), 3f);
                    // The minus sign puts the small star across the cheek centre from the big one,
                    // 18 units one way against 10 the other.
                    using var small = Shapes.Star(cx - side * 18, cy + 12, 9, 4);
                    Paintwork.Fill(canvas, small, color);
                    break;
                }
                case BlushKind.Lines:
                {
                    Glow(canvas, cx, cy, ColorMath.Alpha(color, 0.55f));
                    for (var i = 0; i < 3; i++)
                    {
                        // Gives offsets -18, -2 and 14 before mirroring, so the three hatches are
                        // 16 apart.
                        var x = cx + side * (-18 + i * 16);
                        using var line = Spline.Open(new SKPoint(x + side * 6, cy - 10), new SKPoint(x - side * 6, cy + 10));
                        Paintwork.Stroke(canvas, line, ColorMath.Darken(color, 0.25f), 4f);
                    }
                    break;
                }
                case BlushKind.Rosy:
                {
                    using var blob = Paintwork.Ellipse(cx, cy, 52, 30);
                    Paintwork.Soft(canvas, blob, ColorMath.Alpha(color, 0.8f), 12f);
                    // As with the heart, this offset is not mirrored, so both cheeks catch the
                    // light on the left.
                    using var shine = Paintwork.Circle(cx - 12, cy - 8, 6);
                    Paintwork.Soft(canvas, shine, ColorMath.Alpha(SKColors.White, 0.9f), 2f);
                    break;
                }
                // Soft arrives here, as would a value without a case of its own.
                default:
                    Glow(canvas, cx, cy, ColorMath.Alpha(color, 0.6f));
                    break;
            }
        }
    }

    /// <summary>
    /// The caller sets the strength through the alpha in color; the size and softness are fixed so
    /// that the kinds sharing this glow match.
    /// </summary>
    private static void Glow(SKCanvas canvas, float cx, float cy, SKColor color)
    {
        using var blob = Paintwork.Ellipse(cx, cy, 50, 28);
        Paintwork.Soft(canvas, blob, color, 14f);
    }
}
