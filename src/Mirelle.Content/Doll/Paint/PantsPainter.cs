/*
 * Builds trousers from three parts: a hip panel and two legs, painted by callbacks that Parts
 * hands out. LegShape supplies the outline to both Leg and Top, so the upper legs merged into the
 * panel match the separate legs beneath. Both painters also pass the same Span, so shading follows
 * one range from waist to hem instead of restarting in each part. A change to a cut or to the hip
 * heights therefore affects all three parts.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// Trousers: a hip panel on the hips bone over each leg's tube on its own bone. The hip panel overlaps
/// the top of the legs and draws no outline there, so the two read as one garment.
/// </summary>
public static class PantsPainter
{
    /// <summary>
    /// The panel's outline stops here, 60 above the bottom of its cloth at HipPanelBottom, so its
    /// lower edge shows no line across the legs.
    /// </summary>
    private const float OpenEdgeY = 1140f;
    private const float WaistbandY = 950f;
    private const float HipPanelBottom = 1200f;

    public static IEnumerable<PartDef> Parts(PantsStyle style)
    {
        yield return new PartDef(Slots.PantsTop, c => Top(c, style));
        yield return new PartDef(Slots.PantsLegL, c => Leg(c, style, -1));
        yield return new PartDef(Slots.PantsLegR, c => Leg(c, style, 1));
    }

    /// <summary>
    /// Returns a new closed path that the caller owns. The outer points run down from hip to hem
    /// and the inner ones back up to the crotch, so their order must be kept. A side of -1 mirrors
    /// them.
    /// </summary>
    public static SKPath LegShape(PantsFit fit, float hem, int side)
    {
        var s = side;
        SKPoint P(float x, float y) => new(s * x, y);
        SKPoint[] outer, inner;
        switch (fit)
        {
            case PantsFit.Skinny:
                // Skinny follows the body's own leg with a margin of 7 and ends at 1836 at the
                // latest, however long the hem.
                return GarmentShapes.Clip(BodyShapes.Leg(side, 7), MathF.Min(hem, 1836));
            case PantsFit.Wide:
                outer = [P(132, 1030), P(136, 1300), P(150, hem)];
                inner = [P(-4, hem), P(-2, 1300), P(-4, 1090)];
                break;
            case PantsFit.Flare:
                outer = [P(128, 1030), P(108, 1360), P(104, 1500), P(134, hem)];
                inner = [P(-10, hem), P(20, 1500), P(18, 1360), P(-4, 1090)];
                break;
            case PantsFit.Jogger:
                // The point 40 above the hem marks the top of the cuff that Leg paints, so the two
                // values belong together.
                outer = [P(130, 1030), P(124, 1300), P(106, hem - 40), P(88, hem)];
                inner = [P(22, hem), P(14, hem - 40), P(4, 1300), P(-4, 1090)];
                break;
            default:
                outer = [P(128, 1030), P(120, 1220), P(108, 1500), P(106, hem)];
                inner = [P(10, hem), P(10, 1500), P(2, 1220), P(-4, 1090)];
                break;
        }
        // Shorts stop at their hem: outline points of a longer cut below it are dropped.
        outer = [.. outer.Where(p => p.Y < hem - 20 || p.Y == hem)];
        // Points within 20 above the hem go too, except those exactly on it; the exact comparison
        // works because hem is copied unchanged. A straight cut with hem 1230 loses 1220 and 1500,
        // leaving outer Y values 1030 and 1230 and inner ones 1230 and 1090.
        inner = [.. inner.Where(p => p.Y < hem - 20 || p.Y == hem)];
        var path = new SKPath();
        Spline.AppendOpen(path, outer, moveFirst: true);
        Spline.AppendOpen(path, inner, moveFirst: false);
        path.Close();
        return path;
    }

    private static void Leg(SKCanvas canvas, PantsStyle style, int side)
    {
        var f = style.Fabric;
        using var leg = LegShape(style.Fit, style.HemY, side);
        var knee = Spline.Open(new SKPoint(side * 40, 1440), new SKPoint(side * 62, 1470), new SKPoint(side * 84, 1450));
        // The knee fold lies at y 1440 to 1470, so it is passed only when the hem is below 1500.
        // It is disposed after Paint has used it.
        Cloth.Paint(canvas, leg, f, folds: style.HemY > 1500 ? [knee] : null, span: Span(style));
        knee.Dispose();
        var b = leg.Bounds;
        if (style.Stitching)
        {
            // MidX already carries the sign of the side, so only the extra 30 is mirrored.
            using var seam = Spline.Open(new SKPoint(side * 104, 1120), new SKPoint(b.MidX + side * 30, style.HemY - 30));
            Cloth.Stitch(canvas, seam, ColorMath.Alpha(Palette.Gold, 0.9f));
        }
        if (style.SideStripe is { } stripe)
        {
            // Chooses the stripe's lower end by how wide the leg is. A straight cut spans x -4 to
            // 128, which is over 120, so its stripe ends at 128; a narrow leg uses 96.
            using var band = Spline.Open(new SKPoint(side * 116, 1060), new SKPoint(side * (b.Width > 120 ? 128 : 96), style.HemY - 10));
            Paintwork.Stroke(canvas, band, stripe, 12f);
        }
        // Joggers get a cuff even when Cuffs is off. Theirs is knitted, others are a lighter plain
        // fabric.
        if (style.Cuffs || style.Fit == PantsFit.Jogger)
        {
            using var cuff = GarmentShapes.Between(new SKPath(leg), style.HemY - (style.Fit == PantsFit.Jogger ? 40 : 34), style.HemY + 20);
            Cloth.Paint(canvas, cuff, style.Fit == PantsFit.Jogger ? f with { Pattern = Pattern.Knit } : Fabric.Plain(ColorMath.Lighten(f.Main, 0.15f)));
        }
    }

    private static SKRect Span(PantsStyle style) => new(-200, WaistbandY, 200, style.HemY);

    private static void Top(SKCanvas canvas, PantsStyle style)
    {
        var f = style.Fabric;
        using var hips = BodyShapes.TorsoBand(WaistbandY, 1170, 10);
        // Clipped to 1200, past the hips' end at 1170, so the union forms one panel that reaches
        // down over both legs.
        using var legL = GarmentShapes.Clip(LegShape(style.Fit, style.HemY, -1), HipPanelBottom);
        using var legR = GarmentShapes.Clip(LegShape(style.Fit, style.HemY, 1), HipPanelBottom);
        using var panel = Paintwork.Union(hips, legL, legR);
        // The overall pieces come before the panel, so it covers the bib's lower edge; the bib
        // ends at 980 and the panel begins at 950.
        if (style.Overalls)
        {
            using var bib = GarmentShapes.Rounded(new SKRect(-70, 820, 70, 980), 12);
            foreach (var s in new[] { -1, 1 })
            {
                using var strap = Ribbon.Build([new SKPoint(s * 56, 830), new SKPoint(s * 74, 780), new SKPoint(s * 86, 742)], [22, 22, 22]);
                Cloth.Paint(canvas, strap, f);
            }
            Cloth.Paint(canvas, bib, f);
            foreach (var s in new[] { -1, 1 })
            {
                using var button = Paintwork.Circle(s * 52, 838, 9);
                Paintwork.Fill(canvas, button, Palette.Gold);
                Paintwork.Outline(canvas, button, Palette.DeepGold, 3f);
            }
            using var pocket = GarmentShapes.Rounded(new SKRect(-36, 870, 36, 930), 8);
            Cloth.Stitch(canvas, pocket, ColorMath.Alpha(Palette.Gold, 0.9f));
        }
        Cloth.Paint(canvas, panel, f, outlined: new SKRect(-800, -400, 800, OpenEdgeY), span: Span(style));
        // The fly starts at 972 and the pockets at 978, both under the waistband, which is painted
        // later down to 982 and hides their ends.
        using var fly = Spline.Open(new SKPoint(0, 972), new SKPoint(4, 1060), new SKPoint(18, 1090));
        Paintwork.Stroke(canvas, fly, ColorMath.Alpha(Cloth.Line(f), 0.6f), 3f);
        if (style.Stitching)
        {
            foreach (var s in new[] { -1, 1 })
            {
                using var pocket = Spline.Open(new SKPoint(s * 56, 978), new SKPoint(s * 78, 1010), new SKPoint(s * 108, 1018));
                Cloth.Stitch(canvas, pocket, ColorMath.Alpha(Palette.Gold, 0.9f));
            }
        }
        // One unit wider than the hips and painted after them, so it covers the panel's top edge.
        // A belt recolours this same band and swaps the button for a buckle.
        using var band = GarmentShapes.Between(BodyShapes.Torso(11), WaistbandY, 982);
        Cloth.Paint(canvas, band, style.Belt is { } belt ? new Fabric(belt, belt) { Sheen = 0.4f } : f);
        if (style.Belt is not null)
        {
            using var buckle = GarmentShapes.Rounded(new SKRect(-18, WaistbandY, 18, 982), 4);
            Paintwork.Stroke(canvas, buckle, Palette.Gold, 5f);
        }
        else
        {
            using var button = Paintwork.Circle(0, 966, 7);
            Paintwork.Fill(canvas, button, ColorMath.Lighten(f.Main, 0.5f));
            Paintwork.Outline(canvas, button, Cloth.Line(f), 2.5f);
        }
    }
}
