/*
 * Draws a top or a dress's bodice in design space from the settings of one TopStyle. Body paints
 * the panel, then the neckline extras, then the chosen detail, while Sleeve paints one arm segment
 * per call and finishes it with a cuff or a stitched hem where the sleeve ends. Frill and Bow are
 * trims shared by several styles and open to other painters. Nothing is remembered between calls,
 * and later strokes cover earlier ones, so the order of the paint calls is the layering.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Tops and bodices: the body panel with its neckline and details, and the sleeves.</summary>
public static class TopPainter
{
    /// <summary>
    /// Goes to GarmentShapes.Bodice for the body panel; sleeves, straps and frills are built
    /// without it.
    /// </summary>
    private const float Grow = 7f;

    public static void Body(SKCanvas canvas, TopStyle style)
    {
        var f = style.Fabric;
        using var body = GarmentShapes.Bodice(style.Neck, style.HemY, Grow);
        // Straps go down before the panel, so the cloth painted next covers their lower ends.
        if (style.Sleeves == SleeveKind.Straps) Straps(canvas, f);
        // Both folds hang from HemY, so they move with the hem: at 1000 the first runs from y 930
        // to 992. They must outlive Cloth.Paint and are disposed right after it.
        var folds = new List<SKPath>
        {
            Spline.Open(new SKPoint(-40, style.HemY - 70), new SKPoint(-30, style.HemY - 8)),
            Spline.Open(new SKPoint(44, style.HemY - 60), new SKPoint(36, style.HemY - 6)),
        };
        Cloth.Paint(canvas, body, f, folds: folds);
        foreach (var fold in folds) fold.Dispose();
        if (style.Neck == Neckline.Turtle)
        {
            // Seven ribs, from x -36 to 36, each spreading by a tenth on the way down: the
            // outermost goes from 36 to 39.6.
            for (var x = -36; x <= 36; x += 12)
            {
                using var rib = Spline.Open(new SKPoint(x, 640), new SKPoint(x * 1.1f, 730));
                Paintwork.Stroke(canvas, rib, ColorMath.Alpha(Cloth.Line(f), 0.35f), 2.5f);
            }
            using var fold = Spline.Open(new SKPoint(-50, 690), new SKPoint(0, 700), new SKPoint(50, 690));
            Paintwork.Stroke(canvas, fold, Cloth.Line(f), 4f);
        }
        if (style.Neck == Neckline.OffShoulder) Frill(canvas, f, -150, 150, 800);
        // Last, so the detail lies over the panel, the ribbing and the neckline frill.
        Details(canvas, style);
    }

    /// <summary>
    /// Paints the upper or lower segment of one sleeve; the two are separate pictures because they
    /// hang on different arm bones. The side multiplies x, so -1 is the viewer's left and 1 the
    /// right.
    /// </summary>
    public static void Sleeve(SKCanvas canvas, TopStyle style, int side, bool upper)
    {
        using var sleeve = upper ? GarmentShapes.UpperSleeve(style.Sleeves, side) : GarmentShapes.LowerSleeve(style.Sleeves, side);
        // A null path means this sleeve kind has no cloth on this segment, so nothing is drawn.
        if (sleeve is null) return;
        var f = style.Fabric;
        Cloth.Paint(canvas, sleeve, f);
        var end = GarmentShapes.SleeveEnd(style.Sleeves);
        var b = sleeve.Bounds;
        // Long, Bell and PuffLong carry on past the elbow, so their upper segment gets no cuff or
        // hem. A lower segment, when there is one, is where the sleeve finishes.
        var endsHere = upper ? style.Sleeves is not (SleeveKind.Long or SleeveKind.Bell or SleeveKind.PuffLong) : true;
        if (style.Sleeves == SleeveKind.OffShoulder)
        {
            // The frill spans the segment's full width at half its height and takes the place of a
            // cuff or hem, hence the early return.
            Frill(canvas, f, b.Left, b.Right, b.MidY);
            return;
        }
        // The pattern groups both puff kinds before "&& upper" applies, so gathers are drawn on
        // the upper segment for either kind and not on the lower one.
        if (style.Sleeves is SleeveKind.Puff or SleeveKind.PuffLong && upper)
        {
            for (var i = -1; i <= 1; i++)
            {
                // Three gathers fan out downwards: for side 1 they start at x 118, 140 and 162 and
                // end at 110, 140 and 170.
                using var gather = Spline.Open(new SKPoint(side * 140 + i * 22, 760), new SKPoint(side * 140 + i * 30, 838));
                Paintwork.Stroke(canvas, gather, ColorMath.Alpha(Cloth.Line(f), 0.4f), 3f);
            }
        }
        if (!endsHere) return;
        // An upper Puff has its band at a fixed 842; other sleeves start it 22 above their end.
        // The band's lower limit lies 40 past the end, so it reaches the sleeve's edge.
        var cuffTop = style.Sleeves == SleeveKind.Puff && upper ? 842f : end - 22;
        using var cuff = GarmentShapes.Between(new SKPath(sleeve), cuffTop, end + 40);
        if (style.Cuffs) Cloth.Paint(canvas, cuff, Fabric.Plain(style.DetailColor));
        else
        {
            // Without cuffs, a stitched line marks the hem, 6 in from each side and sagging 6 in
            // the middle.
            using var hem = Spline.Open(new SKPoint(b.Left + 6, cuffTop), new SKPoint(b.MidX, cuffTop + 6), new SKPoint(b.Right - 6, cuffTop));
            Cloth.Stitch(canvas, hem, ColorMath.Alpha(Cloth.Line(f), 0.6f));
        }
    }

    private static void Straps(SKCanvas canvas, Fabric f)
    {
        foreach (var s in new[] { -1, 1 })
        {
            // Runs from inside the panel at y 822 up to the shoulder at 744, leaning outwards from
            // x 70 to 84.
            using var strap = Ribbon.Build([new SKPoint(s * 70, 822), new SKPoint(s * 80, 780), new SKPoint(s * 84, 744)], [16, 16, 16]);
            Paintwork.Fill(canvas, strap, f.Main);
            Paintwork.Outline(canvas, strap, Cloth.Line(f), 4f);
        }
    }

    /// <summary>A gathered frill band along y between two x positions.</summary>
    public static void Frill(SKCanvas canvas, Fabric f, float left, float right, float y)
    {
        // The hem points shape both edges: the top runs through them 20 higher, the bottom hangs
        // scallops between them.
        var pts = Cloth.Hem(left, right, y, 6, 30);
        using var band = new SKPath();
        band.MoveTo(left, y - 20);
        foreach (var p in pts) band.LineTo(p.X, p.Y - 20);
        // Walks back from right to left so that the outline closes as one loop; n points give n -
        // 1 scallops.
        for (var i = pts.Length - 1; i > 0; i--)
        {
            var a = pts[i];
            var b = pts[i - 1];
            // The control point hangs 34 below the midpoint and the ends 12 below their points.
            // Between level points the scallop therefore bottoms out at (12 + 2 * 34 + 12) / 4 =
            // 23 below them.
            band.QuadTo((a.X + b.X) / 2, (a.Y + b.Y) / 2 + 34, b.X, b.Y + 12);
        }
        band.Close();
        // Only the main colour is taken from the fabric, lightened so the frill stands out from
        // the cloth behind it.
        var light = Fabric.Plain(ColorMath.Lighten(f.Main, 0.25f));
        Cloth.Paint(canvas, band, light);
        // The end points are skipped, so no gather line falls on the band's side edges.
        foreach (var p in pts.Skip(1).SkipLast(1))
        {
            using var g = Spline.Open(new SKPoint(p.X, p.Y - 14), new SKPoint(p.X, p.Y + 14));
            Paintwork.Stroke(canvas, g, ColorMath.Alpha(Cloth.Line(light), 0.5f), 2.5f);
        }
    }

    /// <summary>
    /// Paints the one chosen detail over the finished panel. None matches no case and draws
    /// nothing.
    /// </summary>
    private static void Details(SKCanvas canvas, TopStyle style)
    {
        var c = style.DetailColor;
        var line = ColorMath.Darken(c, 0.45f);
        switch (style.Detail)
        {
            case TopDetail.Bow:
                Bow(canvas, new SKPoint(0, style.Neck == Neckline.Sweetheart ? 812 : 768), 34, c);
                break;
            case TopDetail.Buttons:
                // Spaced 46 apart and stopped 20 short of the hem: a hem at 1000 gives five
                // buttons, at 790, 836, 882, 928 and 974.
                for (var y = 790f; y < style.HemY - 20; y += 46)
                {
                    using var b = Paintwork.Circle(0, y, 8);
                    Paintwork.Fill(canvas, b, c);
                    Paintwork.Outline(canvas, b, line, 3f);
                }
                // Runs 14 left of the centre line, clear of the buttons, whose radius is 8.
                using (var placket = Spline.Open(new SKPoint(-14, 756), new SKPoint(-14, style.HemY - 6))) Paintwork.Stroke(canvas, placket, ColorMath.Alpha(Cloth.Line(style.Fabric), 0.5f), 3f);
                break;
            case TopDetail.Collar:
                foreach (var s in new[] { -1, 1 })
                {
                    using var flap = Spline.Closed(new SKPoint(s * 4, 752), new SKPoint(s * 52, 726), new SKPoint(s * 84, 748), new SKPoint(s * 54, 800));
                    Paintwork.FillGradient(canvas, flap, SKColors.White, c);
                    Paintwork.Outline(canvas, flap, line, 4f);
                }
                break;
            case TopDetail.Sailor:
            {
                // The fill comes first, then the white stripe, the outline and the bow. The stripe
                // and the rose bow keep their colours whatever the detail colour is.
                using var collar = GarmentShapes.Poly((-60, 728), (-132, 756), (-120, 830), (0, 880), (120, 830), (132, 756), (60, 728), (0, 852));
                Paintwork.Fill(canvas, collar, c);
                using var stripe = GarmentShapes.Poly((-104, 770), (-112, 816), (0, 862), (112, 816), (104, 770), (0, 844));
                Paintwork.Stroke(canvas, stripe, SKColors.White, 5f);
                Paintwork.Outline(canvas, collar, line, 4f);
                Bow(canvas, new SKPoint(0, 866), 30, Palette.Rose);
                break;
            }
            case TopDetail.Heart:
            {
                using var heart = Shapes.Heart(0, 880, 90);
                Paintwork.FillGradient(canvas, heart, ColorMath.Lighten(c, 0.3f), c);
                Paintwork.Outline(canvas, heart, line, 4f);
                break;
            }
            case TopDetail.Star:
            {
                using var star = Shapes.Star(0, 884, 52, 24);
                Paintwork.FillGradient(canvas, star, ColorMath.Lighten(c, 0.4f), c);
                Paintwork.Outline(canvas, star, line, 4f);
                break;
            }
            case TopDetail.Ruffle:
                // The upper frill is the wider one, 144 across against 120.
                Frill(canvas, Fabric.Plain(c), -72, 72, 790);
                Frill(canvas, Fabric.Plain(c), -60, 60, 840);
                break;
            case TopDetail.Lace:
                Cloth.Lace(canvas, Cloth.Hem(-100, 100, style.HemY - 14, 4, 25), c, 18);
                break;
            case TopDetail.Pocket:
            {
                using var pocket = GarmentShapes.Rounded(new SKRect(30, 830, 80, 880), 6);
                // Outlined without a fill, so the top's own fabric shows inside the pocket.
                Paintwork.Outline(canvas, pocket, Cloth.Line(style.Fabric), 3f);
                using var heart = Shapes.Heart(55, 856, 20);
                Paintwork.Fill(canvas, heart, c);
                break;
            }
            case TopDetail.Zip:
            {
                using var zip = Spline.Open(new SKPoint(0, 748), new SKPoint(0, style.HemY - 4));
                Paintwork.Stroke(canvas, zip, c, 6f);
                using var pull = GarmentShapes.Rounded(new SKRect(-7, 760, 7, 792), 4);
                Paintwork.Fill(canvas, pull, c);
                Paintwork.Outline(canvas, pull, line, 2.5f);
                break;
            }
            case TopDetail.Corset:
            {
                // Each crossing is 24 tall in steps of 28, leaving a gap of 4. A hem at 1000 gives
                // five, the last from 972 to 996.
                for (var y = 860f; y < style.HemY - 10; y += 28)
                {
                    using var lace = Spline.Open(new SKPoint(-20, y), new SKPoint(20, y + 24));
                    Paintwork.Stroke(canvas, lace, c, 4f);
                    using var lace2 = Spline.Open(new SKPoint(20, y), new SKPoint(-20, y + 24));
                    Paintwork.Stroke(canvas, lace2, c, 4f);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Every measure scales with size around the centre point: the loops are plotted out to 1.1
    /// times size and the tails down to 1.2 times, so size 34 gives about 37 and 41.
    /// </summary>
    public static void Bow(SKCanvas canvas, SKPoint at, float size, SKColor c)
    {
        var line = ColorMath.Darken(c, 0.45f);
        foreach (var s in new[] { -1, 1 })
        {
            using var tail = Spline.Closed(new SKPoint(at.X + s * 4, at.Y), new SKPoint(at.X + s * size * 0.7f, at.Y + size * 1.2f), new SKPoint(at.X + s * size * 0.3f, at.Y + size * 1.1f));
            Paintwork.Fill(canvas, tail, ColorMath.Darken(c, 0.1f));
            Paintwork.Outline(canvas, tail, line, 3.5f);
            using var loop = Spline.Closed(new SKPoint(at.X, at.Y), new SKPoint(at.X + s * size * 0.8f, at.Y - size * 0.6f), new SKPoint(at.X + s * size * 1.1f, at.Y), new SKPoint(at.X + s * size * 0.8f, at.Y + size * 0.5f));
            Paintwork.FillGradient(canvas, loop, ColorMath.Lighten(c, 0.35f), c);
            Paintwork.Outline(canvas, loop, line, 3.5f);
        }
        // The knot is painted last to hide where the loops and tails meet.
        using var knot = Paintwork.Ellipse(at.X, at.Y, size * 0.28f, size * 0.32f);
        Paintwork.Fill(canvas, knot, c);
        Paintwork.Outline(canvas, knot, line, 3.5f);
    }
}
