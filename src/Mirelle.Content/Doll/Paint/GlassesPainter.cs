/*
 * Draws one pair of glasses over the eye positions taken from Joints. For each side it fills the
 * lens, adds the glint, draws the rim and then the arm, and after both sides it adds the bridge.
 * Lens supplies the one outline that the fill, the glint and the rim share. The frame takes the
 * style's Main colour, the lenses and gems its Accent.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Glasses over the eyes: frames, see-through lenses with a glint, or tinted shades.</summary>
public static class GlassesPainter
{
    public static void Paint(SKCanvas canvas, GlassesKind kind, AccessoryStyle style)
    {
        // These kinds get a strong top-to-bottom tint of 0.92 to 0.75 alpha; the rest get only a
        // faint wash of 0.18, so the eyes stay visible.
        var shades = kind is GlassesKind.HeartShades or GlassesKind.StarShades or GlassesKind.Aviator;
        var frame = style.Main;
        var width = kind == GlassesKind.HalfRim ? 6f : 9f;
        var y = Joints.EyeY - 4;
        foreach (var side in new[] { -1, 1 })
        {
            var cx = side * Joints.EyeX;
            using var lens = Lens(kind, cx, y, side);
            if (shades)
            {
                using var shader = Gradients.Vertical(lens.Bounds, ColorMath.Alpha(ColorMath.Darken(style.Accent, 0.3f), 0.92f), ColorMath.Alpha(style.Accent, 0.75f));
                using var fill = Paints.Fill(shader);
                canvas.DrawPath(lens, fill);
            }
            else Paintwork.Fill(canvas, lens, ColorMath.Alpha(ColorMath.Lighten(style.Accent, 0.6f), 0.18f));
            Paintwork.Inside(canvas, lens, () =>
            {
                var b = lens.Bounds;
                // Placed by fractions of the lens bounds, so it fits each outline and leans the
                // same way on both sides. The equal widths make an even streak.
                using var glint = Ribbon.Build([new SKPoint(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.6f), new SKPoint(b.Left + b.Width * 0.55f, b.Top + b.Height * 0.15f)], [14, 14]);
                Paintwork.Fill(canvas, glint, ColorMath.Alpha(SKColors.White, shades ? 0.55f : 0.7f));
            });
            if (kind == GlassesKind.HalfRim)
            {
                // Between disposes its input, so it gets a copy: lens is still needed and is
                // released by its own using. Ending at MidY keeps just the upper half for the rim.
                using var rim = GarmentShapes.Between(new SKPath(lens), lens.Bounds.Top - 10, lens.Bounds.MidY);
                Jewel.Metal(canvas, rim, frame, width);
            }
            else if (kind == GlassesKind.Sparkle)
            {
                Jewel.Metal(canvas, lens, frame, width);
                for (var i = 0; i < 6; i++)
                {
                    // Angles run from 200 to 340 degrees in steps of 28. With y downwards these
                    // lie above the centre, so the six gems arch over the top, from about (-66,
                    // -23) to (66, -23).
                    var a = (200 + i * 28) * MathF.PI / 180;
                    using var gem = Paintwork.Circle(cx + MathF.Cos(a) * 70, y + MathF.Sin(a) * 66, 7);
                    Jewel.Gem(canvas, gem, style.Accent);
                }
            }
            else Jewel.Metal(canvas, lens, frame, width);
            // Starts near the outer edge of the lens and rises 10 units on its way to the side of
            // the head.
            using var arm = Spline.Open(new SKPoint(cx + side * 76, y - 20), new SKPoint(side * 276, y - 30));
            Paintwork.Stroke(canvas, arm, ColorMath.Darken(frame, 0.3f), 8f);
        }
        // Drawn once after both lenses, so its ends lie over the rims.
        using var bridge = Spline.Open(new SKPoint(-46, y - 16), new SKPoint(0, y - 28), new SKPoint(46, y - 16));
        Jewel.Metal(canvas, bridge, frame, 7f);
    }

    /// <summary>
    /// CatEye and Aviator are lopsided and use side to mirror their points; the other outlines are
    /// symmetric and ignore it. HalfRim takes the last arm, a flatter ellipse.
    /// </summary>
    private static SKPath Lens(GlassesKind kind, float cx, float cy, int side) => kind switch
    {
        GlassesKind.Round or GlassesKind.Sparkle => Paintwork.Ellipse(cx, cy, 74, 70),
        GlassesKind.CatEye => Spline.Closed(new SKPoint(cx - side * 64, cy - 30), new SKPoint(cx + side * 10, cy - 52), new SKPoint(cx + side * 88, cy - 64),
            new SKPoint(cx + side * 66, cy + 40), new SKPoint(cx, cy + 56), new SKPoint(cx - side * 60, cy + 30)),
        GlassesKind.HeartShades => Shapes.Heart(cx, cy + 6, 150),
        GlassesKind.StarShades => Shapes.Star(cx, cy + 4, 88, 46),
        GlassesKind.Square => GarmentShapes.Rounded(new SKRect(cx - 72, cy - 56, cx + 72, cy + 56), 18),
        GlassesKind.Aviator => Spline.Closed(new SKPoint(cx - side * 66, cy - 46), new SKPoint(cx + side * 70, cy - 50), new SKPoint(cx + side * 60, cy + 30),
            new SKPoint(cx + side * 10, cy + 64), new SKPoint(cx - side * 50, cy + 36)),
        _ => Paintwork.Ellipse(cx, cy, 74, 58),
    };
}
