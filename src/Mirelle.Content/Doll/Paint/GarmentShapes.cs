/*
 * Builds the outlines of skirts, bodices and sleeves as paths and paints nothing itself.
 * SkirtHalfWidth is the one source of skirt width, shared by Skirt and SkirtFolds so that the
 * folds follow the cut. Bodices and most sleeves start from BodyShapes outlines widened by grow
 * and are then trimmed with path operations. The paths returned are new and belong to the caller,
 * while Clip and Between dispose the path they are given, so that one must not be used afterwards.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Cut patterns of skirts, bodices and sleeves, grown from the body outline so they fit it.</summary>
public static class GarmentShapes
{
    /// <summary>
    /// Half the skirt's width at the waist before grow is added.
    /// </summary>
    private const float WaistHalf = 86f;

    /// <summary>
    /// Gives the distance from the centre line to the skirt's edge at height y. A Flare with grow 8
    /// is 86 + 8 + 78 = 172 at 100 below the waist.
    /// </summary>
    public static float SkirtHalfWidth(SkirtShape shape, float y, float hemY, float grow)
    {
        // Heights above the waist count as 0, so the strip of skirt over the waistline does not
        // narrow.
        var d = MathF.Max(0, y - Joints.WaistY);
        var w0 = WaistHalf + grow;
        // Ballgown swells fast and then levels off: its curved part has reached about 120 of its
        // 190 at 110 below the waist. Bubble loses 0.9 per unit over the last 60 before the hem
        // while gaining 0.62, so it draws in there. Mermaid has a floor of 112 + grow, which wins
        // at the waist where the sum is at most 86 + grow, and it flares from y 1430.
        return shape switch
        {
            SkirtShape.Flare => w0 + d * 0.78f,
            SkirtShape.Tutu => w0 + d * 1.25f,
            SkirtShape.Pleated => w0 + d * 0.5f,
            SkirtShape.Tiered => w0 + d * 0.6f,
            SkirtShape.Ballgown => w0 + 190 * (1 - MathF.Exp(-d / 110)) + d * 0.22f,
            SkirtShape.Bubble => w0 + d * 0.62f - MathF.Max(0, y - (hemY - 60)) * 0.9f,
            SkirtShape.Pencil => y < Joints.HipsY - 20 ? w0 + d * 0.38f : 128 + grow - (y - Joints.HipsY + 20) * 0.06f,
            SkirtShape.Mermaid => y < 1430 ? MathF.Max(w0 + d * 0.38f - MathF.Max(0, y - 1070) * 0.2f, 112 + grow) : 112 + grow + (y - 1430) * 0.95f,
            _ => w0 + d * 0.42f,
        };
    }

    /// <summary>The skirt from the waist to <paramref name="hemY"/>; flared cuts get a rippled hem.</summary>
    public static SKPath Skirt(SkirtShape shape, float hemY, float grow = 8, float topY = Joints.WaistY - 6)
    {
        var left = new List<SKPoint>();
        // Samples the left edge every 40 units. The loop stops short of the hem, whose point is
        // added separately so that it is exact whatever the height.
        for (var y = topY; y < hemY; y += 40) left.Add(new SKPoint(-SkirtHalfWidth(shape, y, hemY, grow), y));
        var hw = SkirtHalfWidth(shape, hemY, hemY, grow);
        left.Add(new SKPoint(-hw, hemY));
        var path = new SKPath();
        Spline.AppendOpen(path, left, moveFirst: true);
        var ripples = shape is SkirtShape.Flare or SkirtShape.Tutu or SkirtShape.Tiered or SkirtShape.Ballgown;
        var zigzag = shape == SkirtShape.Pleated;
        var count = zigzag ? 14 : ripples ? 7 : 1;
        // The hem hangs lower in the middle than at the sides, and more so on a wide skirt: a
        // half-width of 200 gives 10 + 16 = 26.
        var sag = 10 + hw * 0.08f;
        for (var i = 1; i <= count; i++)
        {
            var t0 = (i - 1) / (float)count;
            var t1 = i / (float)count;
            var x0 = -hw + 2 * hw * t0;
            var x1 = -hw + 2 * hw * t1;
            // A parabola that is 0 at both sides and the full sag at the centre. At the last step
            // t1 is 1, so the hem ends on the point where the right edge begins.
            var y1 = hemY + sag * (1 - Sq(2 * t1 - 1));
            // Odd steps drop 10 lower, which makes the pleats. The count of 14 is even, so the
            // last step has no drop and meets the side; an odd count would not.
            if (zigzag) path.LineTo(x1, y1 + (i % 2 == 0 ? 0 : 10));
            else if (ripples)
            {
                var ym = hemY + sag * (1 - Sq(t0 + t1 - 1)) + 16;
                // The control point lies 24 below the sag line at the middle of the step, which
                // rounds each ripple. The plain hem below is a single curve whose control point is
                // two sags down, because such a curve reaches only half-way to it.
                path.QuadTo((x0 + x1) / 2, ym + 8, x1, y1);
            }
            else path.QuadTo(0, hemY + sag * 2, hw, hemY);
        }
        // The right edge is the left one mirrored and reversed, so the outline goes on upwards
        // from the hem without crossing itself.
        var right = left.Select(p => new SKPoint(-p.X, p.Y)).Reverse().ToArray();
        Spline.AppendOpen(path, right, moveFirst: false);
        // Closes the top with a shallow dip, 5 units deep at the centre.
        path.QuadTo(0, topY + 10, left[0].X, left[0].Y);
        path.Close();
        return path;
    }

    /// <summary>Soft fold lines fanning down the skirt.</summary>
    public static IReadOnlyList<SKPath> SkirtFolds(SkirtShape shape, float hemY, int count)
    {
        var folds = new List<SKPath>();
        var top = Joints.WaistY + 40;
        var topW = SkirtHalfWidth(shape, top, hemY, 0);
        var hemW = SkirtHalfWidth(shape, hemY, hemY, 0);
        for (var i = 1; i <= count; i++)
        {
            // Spreads the folds evenly between -1 and 1 without touching the sides: a count of 3
            // gives -0.5, 0 and 0.5. A count of 0 gives an empty list.
            var t = i / (float)(count + 1) * 2 - 1;
            folds.Add(Spline.Open(new SKPoint(t * topW * 0.7f, top + 30), new SKPoint(t * hemW * 0.85f, hemY - 4)));
        }
        return folds;
    }

    /// <summary>The body from <paramref name="topY"/> to the hem with the neckline cut out.</summary>
    public static SKPath Bodice(Neckline neck, float hemY, float grow)
    {
        // The height at which the cloth starts before the neckline is cut: highest for a Turtle,
        // and lower where the shoulders stay bare.
        var top = neck switch
        {
            Neckline.Turtle => 630f,
            Neckline.Sweetheart or Neckline.OffShoulder => 780f,
            _ => 700f,
        };
        var band = BodyShapes.TorsoBand(top, hemY, grow);
        // The shape to take away from the torso band. It reaches above the band's top edge so that
        // the cut is open upwards; necklines without a case, Turtle included, keep the band whole.
        SKPath? cut = neck switch
        {
            Neckline.Crew => Paintwork.Ellipse(0, 700, 52, 52),
            Neckline.Scoop => Paintwork.Ellipse(0, 700, 78, 96),
            Neckline.VNeck => Poly((-64, 640), (64, 640), (64, 730), (0, 856), (-64, 730)),
            Neckline.Square => Rounded(new SKRect(-72, 640, 72, 800), 14),
            Neckline.Halter => Paintwork.Union(Poly((-200, 600), (-36, 600), (-36, 700), (-112, 850), (-200, 850)), Poly((200, 600), (36, 600), (36, 700), (112, 850), (200, 850)), Paintwork.Ellipse(0, 740, 30, 60)),
            Neckline.Sweetheart => SweetheartCut(),
            Neckline.OffShoulder => Poly((-300, 600), (300, 600), (300, 806), (-300, 806)),
            _ => null,
        };
        // With nothing to cut, the band itself is handed over and must not be disposed here.
        // Otherwise the result is a new path and both inputs are released.
        if (cut is null) return band;
        using (cut)
        using (band) return band.Op(cut, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>
    /// Removes all between x -300 and 300 above y 816, except that its lower edge rises on each
    /// side of the centre. The cloth left there peaks near y 789 at x 66 and -66 and dips to 812 in
    /// the middle.
    /// </summary>
    private static SKPath SweetheartCut()
    {
        var p = new SKPath();
        p.MoveTo(-300, 600);
        p.LineTo(300, 600);
        p.LineTo(300, 816);
        p.LineTo(120, 816);
        p.CubicTo(96, 784, 40, 778, 0, 812);
        p.CubicTo(-40, 778, -96, 784, -120, 816);
        p.LineTo(-300, 816);
        p.Close();
        return p;
    }

    /// <summary>The upper-arm part of a sleeve, or null when the sleeve leaves the upper arm bare.</summary>
    public static SKPath? UpperSleeve(SleeveKind kind, int side, float grow = 7)
    {
        var s = side;
        switch (kind)
        {
            case SleeveKind.Cap:
                // Cut 2 units below the 836 that SleeveEnd reports, so a hem line drawn at that
                // height lies on the cloth. Short, Puff and the long sleeves keep the same margin.
                return Clip(BodyShapes.UpperArm(side, grow + 3), 838);
            case SleeveKind.Short:
            {
                var arm = BodyShapes.UpperArm(side, grow + 5);
                var flare = Poly((s * 90, 860), (s * 190, 860), (s * 196, 896), (s * 96, 900));
                var both = Paintwork.Union(arm, flare);
                // The arm and the flare are only inputs to the union; the union itself is disposed
                // by Clip.
                arm.Dispose();
                flare.Dispose();
                return Clip(both, 898);
            }
            case SleeveKind.Puff:
            case SleeveKind.PuffLong:
                // PuffLong has the same puff as Puff and gets its forearm from LowerSleeve.
                return Paintwork.Union(Paintwork.Ellipse(s * 140, 800, 60, 56), Clip(BodyShapes.UpperArm(side, grow), 862));
            case SleeveKind.Long:
            case SleeveKind.Bell:
                // Not trimmed, since LowerSleeve continues these two kinds down the forearm.
                return BodyShapes.UpperArm(side, grow);
            case SleeveKind.OffShoulder:
                return Paintwork.Ellipse(s * 146, 826, 56, 36);
            default:
                return null;
        }
    }

    /// <summary>The forearm part of a long sleeve, or null.</summary>
    public static SKPath? LowerSleeve(SleeveKind kind, int side, float grow = 7)
    {
        var s = side;
        switch (kind)
        {
            case SleeveKind.Long:
            case SleeveKind.PuffLong:
                return Clip(BodyShapes.Forearm(side, grow), 1156);
            case SleeveKind.Bell:
                // The bell does not follow the arm outline: it runs from the elbow to a much wider
                // opening around the wrist, with side mirroring each x.
                return Spline.Closed(
                    new SKPoint(s * (Joints.ElbowX - 6), 946), new SKPoint(s * (Joints.ElbowX + 32), 966),
                    new SKPoint(s * (Joints.WristX + 54), 1168), new SKPoint(s * (Joints.WristX + 6), 1184),
                    new SKPoint(s * (Joints.WristX - 50), 1164), new SKPoint(s * (Joints.ElbowX - 30), 982));
            default:
                return null;
        }
    }

    /// <summary>The y where a sleeve ends, for its hem line or cuff.</summary>
    public static float SleeveEnd(SleeveKind kind) => kind switch
    {
        SleeveKind.Cap => 836,
        SleeveKind.Short => 896,
        SleeveKind.Puff => 860,
        SleeveKind.Long or SleeveKind.PuffLong => 1154,
        SleeveKind.Bell => 1176,
        _ => 0,
    };

    /// <summary>
    /// Keeps the part of the path above maxY. It disposes the path passed in, so give it a
    /// temporary or a copy. A failed operation gives an empty path, not null.
    /// </summary>
    public static SKPath Clip(SKPath path, float maxY)
    {
        using var rect = new SKPath();
        rect.AddRect(new SKRect(-800, -400, 800, maxY));
        var result = path.Op(rect, SKPathOp.Intersect) ?? new SKPath();
        path.Dispose();
        return result;
    }

    /// <summary>
    /// Keeps the band from minY to maxY, with the same ownership rule as Clip; GlassesPainter
    /// passes a copy of its lens for that reason.
    /// </summary>
    public static SKPath Between(SKPath path, float minY, float maxY)
    {
        using var rect = new SKPath();
        rect.AddRect(new SKRect(-800, minY, 800, maxY));
        var result = path.Op(rect, SKPathOp.Intersect) ?? new SKPath();
        path.Dispose();
        return result;
    }

    public static SKPath Poly(params (float X, float Y)[] points)
    {
        var p = new SKPath();
        p.AddPoly(points.Select(q => new SKPoint(q.X, q.Y)).ToArray(), close: true);
        return p;
    }

    public static SKPath Rounded(SKRect rect, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(rect, radius, radius);
        return p;
    }

    private static float Sq(float v) => v * v;
}
