/*
 * Turns a JacketStyle into drawable parts and paints each one on a Skia canvas. Parts decides
 * which slots the jacket fills and hands out callbacks, so nothing is drawn until a callback runs.
 * Body paints the torso panel and then the details of the kind, Tail carries a long coat below the
 * torso, and Sleeve paints one arm segment. Body, through Panel, and Tail cut the same Opening out
 * of their cloth, which keeps the front gap continuous; only a cape's panel is left whole. Y grows
 * downwards, so a larger HemY means a longer jacket.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Jackets and coats worn over the top: two front panels around an opening, long sleeves, lapels.</summary>
public static class JacketPainter
{
    /// <summary>
    /// Margin of the panel around the torso. The hoodie band and puffer collar add 2 and 4 more so
    /// that they cover its edge.
    /// </summary>
    private const float Grow = 15f;
    /// <summary>
    /// Lowest Y of the fitted torso panel. The tail needs a hem strictly below it, so a hem of
    /// exactly 1080 gets none.
    /// </summary>
    private const float TorsoEnd = 1080f;

    public static IEnumerable<PartDef> Parts(JacketStyle style)
    {
        yield return new PartDef(Slots.JacketBody, c => Body(c, style));
        if (style.HemY > TorsoEnd) yield return new PartDef(Slots.JacketTail, c => Tail(c, style));
        // Vests and capes have no sleeves, so the sequence ends before the arm slots.
        if (style.Kind is JacketKind.Vest or JacketKind.Cape) yield break;
        var grow = style.Kind == JacketKind.Puffer ? 22f : 13f;
        foreach (var side in new[] { -1, 1 })
        {
            var s = side;
            yield return new PartDef(s < 0 ? Slots.JacketArmL : Slots.JacketArmR, c => Sleeve(c, style, s, upper: true, grow));
            yield return new PartDef(s < 0 ? Slots.JacketForearmL : Slots.JacketForearmR, c => Sleeve(c, style, s, upper: false, grow));
        }
    }

    /// <summary>
    /// The fallback is a plain fabric in a darker main colour, so a pattern on the jacket does not
    /// carry over to the trim.
    /// </summary>
    private static Fabric TrimOf(JacketStyle style) => style.Trim ?? Fabric.Plain(ColorMath.Darken(style.Fabric.Main, 0.15f));

    private static SKPath Opening(JacketStyle style)
    {
        // The cut runs 60 past the hem so that it goes right through the lower edge instead of
        // stopping on it.
        var hem = style.HemY + 60;
        // An empty path means a closed front, since subtracting it removes nothing. The biker cut
        // is lopsided, from x -40 to 60 at the neck. The fallback serves blazer, denim, trench and
        // vest.
        return style.Kind switch
        {
            JacketKind.Hoodie or JacketKind.Puffer => new SKPath(),
            JacketKind.Bolero => Paintwork.Ellipse(0, 900, 70, 170),
            JacketKind.Biker => GarmentShapes.Poly((-40, 690), (60, 690), (30, 820), (20, hem), (-14, hem), (-10, 840)),
            JacketKind.Cardigan => GarmentShapes.Poly((-40, 690), (40, 690), (30, 960), (36, hem), (-36, hem), (-30, 960)),
            JacketKind.Cape => GarmentShapes.Poly((-30, 690), (30, 690), (60, hem), (-60, hem)),
            _ => GarmentShapes.Poly((-58, 690), (58, 690), (20, 930), (28, hem), (-28, hem), (-20, 930)),
        };
    }

    /// <summary>
    /// Builds the torso cloth as a new path, which the caller must dispose.
    /// </summary>
    private static SKPath Panel(JacketStyle style)
    {
        var hem = MathF.Min(style.HemY, TorsoEnd);
        // A cape hangs to its full hem, so it skips both the TorsoEnd cap and the front cut.
        if (style.Kind == JacketKind.Cape)
        {
            return Spline.Closed(new SKPoint(-40, 690), new SKPoint(40, 690), new SKPoint(170, 790), new SKPoint(220, style.HemY),
                new SKPoint(0, style.HemY + 30), new SKPoint(-220, style.HemY));
        }
        var body = BodyShapes.TorsoBand(692, hem, Grow);
        if (style.Kind == JacketKind.Vest)
        {
            using var arm = Paintwork.Union(Paintwork.Ellipse(-150, 800, 52, 70), Paintwork.Ellipse(150, 800, 52, 70));
            var cut = body.Op(arm, SKPathOp.Difference) ?? body;
            // Op gives null when it fails, and cut is then body itself. The reference check keeps
            // a path that is still in use from being disposed.
            if (!ReferenceEquals(cut, body)) body.Dispose();
            body = cut;
        }
        using var open = Opening(style);
        // A failed cut yields an empty path, so no panel is drawn. The result is separate from
        // body either way, which is why body can be released next.
        var result = body.Op(open, SKPathOp.Difference) ?? new SKPath();
        body.Dispose();
        return result;
    }

    private static void Body(SKCanvas canvas, JacketStyle style)
    {
        var f = style.Fabric;
        var trim = TrimOf(style);
        if (style.Kind == JacketKind.Hoodie)
        {
            // The hood goes down first so that the panel, which starts at y 692, covers its lower
            // part.
            using var hood = Spline.Closed(new SKPoint(-118, 742), new SKPoint(-70, 690), new SKPoint(0, 680), new SKPoint(70, 690), new SKPoint(118, 742), new SKPoint(0, 790));
            Cloth.Paint(canvas, hood, f);
        }
        using var panel = Panel(style);
        var folds = new List<SKPath> { Spline.Open(new SKPoint(-70, 900), new SKPoint(-76, 1040)), Spline.Open(new SKPoint(74, 910), new SKPoint(80, 1040)) };
        // On a long coat the outline is limited to y 1070, so no line crosses the cloth where the
        // panel meets the tail.
        Cloth.Paint(canvas, panel, f, outlined: style.HemY > TorsoEnd ? new SKRect(-800, -400, 800, TorsoEnd - 10) : null, folds: folds);
        // The folds sit in a list, which using cannot release, so they are disposed by hand once
        // Paint has read them.
        foreach (var fold in folds) fold.Dispose();
        var line = Cloth.Line(f);
        switch (style.Kind)
        {
            case JacketKind.Blazer:
            case JacketKind.Trench:
                foreach (var s in new[] { -1, 1 })
                {
                    using var lapel = GarmentShapes.Poly((s * 58, 692), (s * 100, 740), (s * 80, 800), (s * 96, 820), (s * 24, 930), (s * 20, 900));
                    Cloth.Paint(canvas, lapel, trim);
                    using var pocket = Spline.Open(new SKPoint(s * 56, 1010), new SKPoint(s * 104, 1004));
                    Paintwork.Stroke(canvas, pocket, line, 4f);
                }
                // Rows start at 950 and stop 20 above the visible hem. A hem of 1200 is capped to
                // 1080, so the limit is 1060 and rows fall at 950, 1000 and 1050: three buttons on
                // a blazer, six on a trench.
                for (var y = 950f; y < MathF.Min(style.HemY, TorsoEnd) - 20; y += 50)
                    foreach (var s in style.Kind == JacketKind.Trench ? new[] { -1, 1 } : new[] { -1 })
                    {
                        using var b = Paintwork.Circle(s * 40, y, 8);
                        Paintwork.Fill(canvas, b, trim.Main);
                        Paintwork.Outline(canvas, b, Cloth.Line(trim), 3f);
                    }
                if (style.Kind == JacketKind.Trench) SkirtPainter.Waist(canvas, WaistDetail.Belt, ColorMath.Darken(f.Main, 0.2f));
                break;
            case JacketKind.Cardigan:
                foreach (var s in new[] { -1, 1 })
                {
                    // The knitted-on edge follows the cardigan opening, a little outside it, so it
                    // covers the raw cut. Each of the three points needs its own width.
                    using var edge = Ribbon.Build([new SKPoint(s * 42, 700), new SKPoint(s * 32, 960), new SKPoint(s * 38, MathF.Min(style.HemY, TorsoEnd) - 4)], [16, 16, 16]);
                    Cloth.Paint(canvas, edge, trim);
                }
                // With a hem of 1080 the limit is 1060, which gives six buttons from y 780 to
                // 1040.
                for (var y = 780f; y < style.HemY - 20; y += 52)
                {
                    using var b = Paintwork.Circle(-34, y, 7);
                    Paintwork.Fill(canvas, b, ColorMath.Lighten(trim.Main, 0.4f));
                    Paintwork.Outline(canvas, b, Cloth.Line(trim), 2.5f);
                }
                break;
            case JacketKind.Denim:
                foreach (var s in new[] { -1, 1 })
                {
                    using var collar = GarmentShapes.Poly((s * 58, 692), (s * 118, 744), (s * 90, 790), (s * 40, 760));
                    Cloth.Paint(canvas, collar, f);
                    // The sides are spelled out because multiplying by s would swap left and
                    // right: the rectangle is 44 to 96 on one side and -96 to -44 on the other.
                    using var pocket = GarmentShapes.Rounded(new SKRect(s > 0 ? 44 : -96, 830, s > 0 ? 96 : -44, 884), 6);
                    Cloth.Stitch(canvas, pocket, Palette.Gold);
                    using var seam = Spline.Open(new SKPoint(s * 30, 940), new SKPoint(s * 112, 930));
                    Cloth.Stitch(canvas, seam, Palette.Gold);
                }
                break;
            case JacketKind.Hoodie:
            {
                using var pocket = Spline.Closed(new SKPoint(-70, 980), new SKPoint(70, 980), new SKPoint(90, 1060), new SKPoint(-90, 1060));
                Paintwork.Outline(canvas, pocket, line, 4f);
                foreach (var s in new[] { -1, 1 })
                {
                    using var cord = Spline.Open(new SKPoint(s * 22, 760), new SKPoint(s * 26, 850));
                    Paintwork.Stroke(canvas, cord, trim.Main, 6f);
                    using var tip = Paintwork.Circle(s * 26, 856, 6);
                    Paintwork.Fill(canvas, tip, trim.Main);
                }
                // Two units wider than the panel and painted after it, so the knit hem band hides
                // the panel's edge.
                using var band = GarmentShapes.Between(BodyShapes.Torso(Grow + 2), style.HemY - 26, style.HemY);
                Cloth.Paint(canvas, band, f with { Pattern = Pattern.Knit });
                break;
            }
            case JacketKind.Bolero:
            {
                // The hole has a half-width of 70 and this ellipse 74. A stroke of 14 covers x 67
                // to 81, and clipping to the panel drops the part over the hole, leaving a trim
                // about 11 wide.
                using var edge = Paintwork.Ellipse(0, 900, 74, 174);
                Paintwork.Inside(canvas, panel, () => Paintwork.Stroke(canvas, edge, trim.Main, 14f));
                break;
            }
            case JacketKind.Biker:
            {
                // Follows the right-hand edge of the biker opening, so the two sets of points must
                // be changed together.
                using var zip = Spline.Open(new SKPoint(60, 690), new SKPoint(26, 830), new SKPoint(20, style.HemY));
                Paintwork.Stroke(canvas, zip, Palette.Grey, 6f);
                foreach (var s in new[] { -1, 1 })
                {
                    using var lapel = GarmentShapes.Poly((s * 50, 692), (s * 108, 744), (s * 86, 790), (s * 30, 820));
                    Cloth.Paint(canvas, lapel, f);
                    using var stud = Paintwork.Circle(s * 92, 750, 5);
                    Paintwork.Fill(canvas, stud, Palette.Grey);
                }
                break;
            }
            case JacketKind.Puffer:
            {
                // Rises to y 640, above the panel's top at 692, and overlaps it down to 750 so
                // that no gap shows at the neck.
                using var collar = GarmentShapes.Between(BodyShapes.Torso(Grow + 4), 640, 750);
                Cloth.Paint(canvas, collar, f);
                using var zip = Spline.Open(new SKPoint(0, 650), new SKPoint(0, style.HemY));
                Paintwork.Stroke(canvas, zip, trim.Main, 6f);
                break;
            }
            case JacketKind.Cape:
            {
                TopPainter.Bow(canvas, new SKPoint(0, 722), 34, trim.Main);
                break;
            }
        }
    }

    private static void Tail(SKCanvas canvas, JacketStyle style)
    {
        var f = style.Fabric;
        // Starts at y 1020, 60 above the end of the torso panel, so the two overlap when they are
        // drawn as separate parts.
        using var skirt = GarmentShapes.Skirt(SkirtShape.ALine, style.HemY, 22, TorsoEnd - 60);
        using var open = Opening(style);
        using var tail = skirt.Op(open, SKPathOp.Difference) ?? new SKPath();
        // The outline begins at y 1060, just above where the body's stops at 1070, so the side
        // lines join while the tail's top edge stays unlined.
        Cloth.Paint(canvas, tail, f, outlined: new SKRect(-800, TorsoEnd - 20, 800, 2000));
    }

    private static void Sleeve(SKCanvas canvas, JacketStyle style, int side, bool upper, float grow)
    {
        using var sleeve = upper ? GarmentShapes.UpperSleeve(SleeveKind.Long, side, grow) : GarmentShapes.LowerSleeve(SleeveKind.Long, side, grow);
        // Either shape helper may return null, which means there is nothing to paint; using
        // accepts a null value.
        if (sleeve is null) return;
        var f = style.Fabric;
        Cloth.Paint(canvas, sleeve, f);
        if (upper) return;
        // Between gets a copy, so the sleeve stays owned by its own using. The cuff is painted
        // last to lie over the sleeve's end.
        using var cuff = GarmentShapes.Between(new SKPath(sleeve), 1118, 1200);
        Cloth.Paint(canvas, cuff, style.Kind is JacketKind.Hoodie or JacketKind.Cardigan ? f with { Pattern = Pattern.Knit } : TrimOf(style));
    }
}
