/*
 * Draws both eyes onto a canvas from an EyeStyle, either open or shut. Open and Closed run once
 * per side, with side -1 or 1, and shape offsets from the eye centre are multiplied by that sign,
 * so a positive x in them points away from the middle of the face. OpenEye takes its outline from
 * Shape, paints the white, then the iris layers within it by way of Pupil and Highlights, and last
 * the lashes and lid lines. The order of the calls is the order of the layers, so moving one
 * changes what covers what.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// Big anime eyes: lid shape, a glowing gradient iris, a styled pupil, two highlights and a thick lash
/// line. The highlights never mirror, so both eyes catch the light from the same side.
/// </summary>
public static class EyePainter
{
    /// <summary>
    /// Offsets from the eye centre, y downwards. Upper runs from the inner corner to the outer one
    /// and Lower from the outer side back, so joining them goes once round the eye. OpenEye reads
    /// Upper[2] to Upper[4] and Lower[0] and Lower[1] by index, and its lash widths count on
    /// exactly five Upper points.
    /// </summary>
    private sealed record Geometry(SKPoint[] Upper, SKPoint[] Lower, SKPoint Iris, float Rx, float Ry);

    /// <summary>
    /// Round has no case of its own and takes the last arm, as would an undefined value.
    /// </summary>
    private static Geometry Shape(EyeShape shape) => shape switch
    {
        EyeShape.Droopy => new([P(-62, -16), P(-42, -66), P(0, -80), P(44, -56), P(66, 4)], [P(50, 44), P(8, 68), P(-38, 44)], P(0, 8), 46, 60),
        EyeShape.Cat => new([P(-58, 4), P(-40, -46), P(4, -74), P(46, -74), P(72, -56)], [P(58, 6), P(20, 58), P(-30, 50)], P(4, 2), 44, 58),
        EyeShape.Sleepy => new([P(-62, -4), P(-40, -30), P(0, -40), P(40, -36), P(66, -18)], [P(54, 32), P(12, 64), P(-34, 50)], P(0, 14), 46, 58),
        EyeShape.Wide => new([P(-66, -4), P(-46, -64), P(0, -90), P(46, -76), P(70, -36)], [P(58, 36), P(14, 76), P(-38, 60)], P(2, 8), 50, 66),
        EyeShape.Gentle => new([P(-58, -4), P(-40, -50), P(0, -68), P(40, -58), P(62, -28)], [P(50, 26), P(12, 56), P(-32, 44)], P(2, 6), 42, 54),
        _ => new([P(-62, -4), P(-44, -56), P(0, -80), P(42, -68), P(66, -32)], [P(54, 30), P(14, 66), P(-34, 52)], P(2, 6), 46, 60),
    };

    public static void Open(SKCanvas canvas, EyeStyle style)
    {
        foreach (var side in new[] { -1, 1 }) OpenEye(canvas, style, side);
    }

    public static void Closed(SKCanvas canvas, EyeStyle style)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // A shut eye needs no geometry from Shape, so each style gets the same lid curve; only
            // style.Lash is read.
            var cx = side * Joints.EyeX;
            SKPoint At(float u, float v) => new(cx + side * u, Joints.EyeY + v);
            // One width per point: the line is thickest where it sags, at v 14 and 16, and the
            // final 0 brings the outer end to a point.
            using var lid = Ribbon.Build([At(-58, -6), At(-20, 14), At(22, 16), At(62, -2), At(76, -14)], [4, 10, 12, 8, 0]);
            Paintwork.Fill(canvas, lid, style.Lash);
            using var spike = Ribbon.Taper(6, At(60, 0), At(72, 16), At(80, 28));
            Paintwork.Fill(canvas, spike, style.Lash);
        }
    }

    private static void OpenEye(SKCanvas canvas, EyeStyle style, int side)
    {
        var g = Shape(style.Shape);
        var cx = side * Joints.EyeX;
        var cy = Joints.EyeY;
        // Places a table offset on the canvas. Only x takes the sign, so (66, -32) lands 66 right
        // of the centre on side 1 and 66 left of it on side -1.
        SKPoint At(SKPoint p) => new(cx + side * p.X, cy + p.Y);
        var outline = g.Upper.Concat(g.Lower).Select(At).ToArray();
        using var white = Spline.Closed(outline);
        Paintwork.FillGradient(canvas, white, Tones.EyeWhiteShade, Tones.EyeWhite);

        var ic = At(g.Iris);
        // The iris can be taller than the opening, so it has to be painted within the white. For
        // Sleepy it spans 14 - 58 = -44 to 14 + 58 = 72, while the lid points only reach from -40
        // to 64.
        Paintwork.Inside(canvas, white, () =>
        {
            using var iris = Paintwork.Ellipse(ic.X, ic.Y, g.Rx, g.Ry);
            var top = ColorMath.Darken(style.Iris, 0.45f);
            using (var shader = Gradients.Vertical(iris.Bounds, [top, style.Iris, style.IrisLight], [0.1f, 0.55f, 1f]))
            using (var fill = Paints.Fill(shader)) canvas.DrawPath(iris, fill);
            using var glow = Paintwork.Ellipse(ic.X, ic.Y + g.Ry * 0.55f, g.Rx * 0.7f, g.Ry * 0.3f);
            Paintwork.Soft(canvas, glow, ColorMath.Alpha(ColorMath.Lighten(style.IrisLight, 0.4f), 0.8f), 8f);
            // The pupil goes over the glow but under the iris outline and the lid shadow, so the
            // shadow darkens it as well.
            Pupil(canvas, style, ic, g);
            Paintwork.Outline(canvas, iris, ColorMath.Darken(style.Iris, 0.6f), 4.5f);
            using var lidShadow = new SKPath();
            // The rectangle is larger than the tables' outline points, which stay within 72
            // sideways and between -90 and 76 in height. A new shape that goes beyond 90, -100 or
            // 80 needs a larger one.
            lidShadow.AddRect(new SKRect(cx - 90, cy - 100, cx + 90, cy + 80));
            // The smallest y is the highest lid point, so the shadow starts at the lid whatever
            // the shape and fades out over the next 44 units.
            var shadeTop = g.Upper.Min(p => p.Y) + cy;
            using var shade = Gradients.Vertical(new SKRect(0, shadeTop, 1, shadeTop + 44),
                ColorMath.Alpha(ColorMath.Darken(style.Iris, 0.7f), 0.55f), SKColors.Transparent);
            using var shadePaint = Paints.Fill(shade);
            canvas.DrawPath(lidShadow, shadePaint);
            // Last within the eye, so that the lid shadow does not dim the highlights.
            Highlights(canvas, style, ic, g);
        });

        // Six widths for six points: the five of Upper plus the tip appended below. A wing is 19
        // wide at the outer corner instead of 14, and both end in 0 for a sharp point.
        var widths = style.Wing ? new float[] { 5, 10, 14, 17, 19, 0 } : new float[] { 4, 9, 13, 15, 14, 0 };
        // A wing carries the lash line out and up, a plain lash slightly out and down. For Round,
        // whose corner is (66, -32), the tip is (92, -56) with a wing and (75, -24) without.
        var tip = style.Wing ? new SKPoint(g.Upper[^1].X + 26, g.Upper[^1].Y - 24) : new SKPoint(g.Upper[^1].X + 9, g.Upper[^1].Y + 8);
        using var lash = Ribbon.Build(g.Upper.Append(tip).Select(At).ToArray(), widths);
        Paintwork.Fill(canvas, lash, style.Lash);
        // Both spikes are measured from the outer corner, so they follow it when the shape
        // changes.
        var o = g.Upper[^1];
        using var spike1 = Ribbon.Taper(7, At(new SKPoint(o.X - 14, o.Y - 22)), At(new SKPoint(o.X + 2, o.Y - 40)), At(new SKPoint(o.X + 12, o.Y - 52)));
        using var spike2 = Ribbon.Taper(6, At(new SKPoint(o.X - 2, o.Y - 8)), At(new SKPoint(o.X + 16, o.Y - 18)), At(new SKPoint(o.X + 28, o.Y - 22)));
        Paintwork.Fill(canvas, spike1, style.Lash);
        Paintwork.Fill(canvas, spike2, style.Lash);
        // The crease floats 22, 20 and 16 units above the last three Upper points but keeps its
        // own x values, so it follows the height of the lid and not its width.
        using var crease = Spline.Open(At(new SKPoint(-20, g.Upper[2].Y - 22)), At(new SKPoint(20, g.Upper[3].Y - 20)), At(new SKPoint(50, g.Upper[4].Y - 16)));
        Paintwork.Stroke(canvas, crease, ColorMath.Alpha(Tones.FaceLine, 0.55f), 3.5f);

        var l = g.Lower;
        // Lines only the outer part of the lower lid, from near Lower[0] to just under the
        // midpoint of the first two points. For Round that is (58, 24) to (34, 52).
        using var lower = Spline.Open(At(new SKPoint(l[0].X + 4, l[0].Y - 6)), At(new SKPoint((l[0].X + l[1].X) / 2, (l[0].Y + l[1].Y) / 2 + 4)));
        Paintwork.Stroke(canvas, lower, ColorMath.Alpha(style.Lash, 0.8f), 4f);
        if (style.LowerLashes)
        {
            for (var i = 0; i < 3; i++)
            {
                // Gives 0.15, 0.4 and 0.65 of the way from Lower[0] to Lower[1], which keeps the
                // three lashes off both ends of that stretch.
                var t = 0.15f + i * 0.25f;
                var b = new SKPoint(l[0].X + (l[1].X - l[0].X) * t, l[0].Y + (l[1].Y - l[0].Y) * t + 3);
                using var ll = Ribbon.Taper(4, At(b), At(new SKPoint(b.X + 4, b.Y + 12)));
                Paintwork.Fill(canvas, ll, style.Lash);
            }
        }
    }

    /// <summary>
    /// Sizes follow the iris radii, so a pupil scales with the eye shape. The centre is already
    /// placed on the canvas and no side is passed, so the drawing is not mirrored.
    /// </summary>
    private static void Pupil(SKCanvas canvas, EyeStyle style, SKPoint c, Geometry g)
    {
        var dark = ColorMath.Darken(style.Iris, 0.72f);
        switch (style.Pupil)
        {
            case PupilKind.Heart:
            {
                using var heart = Shapes.Heart(c.X, c.Y + 2, g.Rx * 1.0f);
                Paintwork.Fill(canvas, heart, dark);
                break;
            }
            case PupilKind.Star:
            {
                using var star = Shapes.Star(c.X, c.Y, g.Rx * 0.62f, g.Rx * 0.28f);
                Paintwork.Fill(canvas, star, dark);
                break;
            }
            case PupilKind.Slit:
            {
                using var slit = Paintwork.Ellipse(c.X, c.Y, g.Rx * 0.2f, g.Ry * 0.62f);
                Paintwork.Fill(canvas, slit, dark);
                break;
            }
            case PupilKind.Ring:
            {
                using var ring = Paintwork.Ellipse(c.X, c.Y, g.Rx * 0.5f, g.Ry * 0.5f);
                Paintwork.Stroke(canvas, ring, ColorMath.Alpha(ColorMath.Lighten(style.IrisLight, 0.5f), 0.8f), 4f);
                using var dot = Paintwork.Ellipse(c.X, c.Y, g.Rx * 0.3f, g.Ry * 0.32f);
                Paintwork.Fill(canvas, dot, dark);
                break;
            }
            // Takes Round and also Sparkle, which needs this dark pupil beneath the white star
            // added after the switch.
            default:
            {
                using var pupil = Paintwork.Ellipse(c.X, c.Y - 2, g.Rx * 0.44f, g.Ry * 0.46f);
                Paintwork.Fill(canvas, pupil, ColorMath.Alpha(dark, 0.9f));
                break;
            }
        }
        if (style.Pupil == PupilKind.Sparkle)
        {
            using var sparkle = Shapes.Sparkle(c.X, c.Y + 4, g.Rx * 0.9f);
            Paintwork.Fill(canvas, sparkle, ColorMath.Alpha(SKColors.White, 0.9f));
        }
    }

    /// <summary>
    /// Gets the placed iris centre without the side, which is what keeps the offsets the same in
    /// both eyes. For radii 46 and 60 the large one sits about 16 left and 24 above the centre, the
    /// small one about 18 right and 25 below.
    /// </summary>
    private static void Highlights(SKCanvas canvas, EyeStyle style, SKPoint c, Geometry g)
    {
        using var big = Paintwork.Ellipse(c.X - g.Rx * 0.34f, c.Y - g.Ry * 0.4f, g.Rx * 0.34f, g.Ry * 0.32f);
        Paintwork.Fill(canvas, big, SKColors.White);
        using var small = Paintwork.Circle(c.X + g.Rx * 0.4f, c.Y + g.Ry * 0.42f, g.Rx * 0.15f);
        Paintwork.Fill(canvas, small, ColorMath.Alpha(SKColors.White, 0.95f));
        if (!style.ExtraSparkle) return;
        using var glint = Shapes.Sparkle(c.X + g.Rx * 0.45f, c.Y - g.Ry * 0.5f, g.Rx * 0.5f);
        Paintwork.Fill(canvas, glint, SKColors.White);
        using var dot = Paintwork.Circle(c.X - g.Rx * 0.45f, c.Y + g.Ry * 0.3f, g.Rx * 0.08f);
        Paintwork.Fill(canvas, dot, SKColors.White);
    }

    private static SKPoint P(float u, float v) => new(u, v);
}
