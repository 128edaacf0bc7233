namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// One piece of a hair style (the fringe, the back, a tail) painted in the neutral hair tones. Its
/// upper and lower parts go to the _01 and _02 slots: the lower part fades in over the upper one
/// across <see cref="Fade"/>, so two different tints meet as a soft ombré with no seam.
/// </summary>
public sealed class HairPiece
{
    public required IReadOnlyList<HairLock> Locks { get; init; }

    /// <summary>Solid shapes under the locks: the crown, the back of the head, a bun.</summary>
    public IReadOnlyList<Func<SKPath>> Bases { get; init; } = [];

    /// <summary>Back pieces are a shade darker so they read as behind the face and body.</summary>
    public bool Back { get; init; }

    /// <summary>Draws the glossy ring of light across the crown.</summary>
    public bool Ring { get; init; }

    public float SplitY { get; init; }
    public float Fade { get; init; } = 140f;

    public void PaintUpper(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(DollSpace.MinX, DollSpace.MinY, DollSpace.MaxX, SplitY + Fade / 2 + 2));
        Paint(canvas);
        canvas.Restore();
    }

    public void PaintLower(SKCanvas canvas)
    {
        var area = new SKRect(DollSpace.MinX, DollSpace.MinY, DollSpace.MaxX, DollSpace.MaxY);
        canvas.SaveLayer(area, null);
        Paint(canvas);
        using var mask = SKShader.CreateLinearGradient(new SKPoint(0, SplitY - Fade / 2), new SKPoint(0, SplitY + Fade / 2),
            [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = mask, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(area, paint);
        canvas.Restore();
    }

    public void Paint(SKCanvas canvas)
    {
        var bases = Bases.Select(b => b()).ToList();
        var locks = Locks.Select(l => l.Path()).ToList();
        using var mass = Paintwork.Union(bases.Concat(locks).ToArray());
        var top = Back ? Tones.HairMid : Tones.HairLight;
        var bottom = Back ? Tones.HairShade : Tones.HairMid;
        using var shader = Gradients.Vertical(mass.Bounds, top, bottom);
        using var fill = Paints.Fill(shader);
        using var edge = Paints.Stroke(ColorMath.Alpha(Tones.HairDeep, 0.75f), Tones.Detail);
        using var strand = Paints.Stroke(ColorMath.Alpha(Tones.HairShade, 0.55f), Tones.Detail);
        foreach (var b in bases) canvas.DrawPath(b, fill);
        for (var i = 0; i < locks.Count; i++)
        {
            canvas.DrawPath(locks[i], fill);
            // Only the lower part of a lock shows its edges; the root melts into the hair above it.
            var l = Locks[i];
            canvas.Save();
            canvas.ClipRect(EdgeArea(l));
            canvas.DrawPath(locks[i], edge);
            canvas.Restore();
            using var line = StrandLine(l);
            canvas.DrawPath(line, strand);
        }
        Paintwork.RimShade(canvas, mass, ColorMath.Alpha(Back ? Tones.HairDeep : Tones.HairShade, 0.7f), 28f);
        if (Ring) Paintwork.Inside(canvas, mass, () => AngelRing(canvas));
        Paintwork.Outline(canvas, mass, Tones.HairLine);
        foreach (var p in bases.Concat(locks)) p.Dispose();
    }

    private static SKRect EdgeArea(HairLock l)
    {
        const float rootShare = 0.3f;
        var startY = l.Root.Y + (l.Tip.Y - l.Root.Y) * rootShare;
        return l.Tip.Y >= l.Root.Y
            ? new SKRect(DollSpace.MinX, startY, DollSpace.MaxX, DollSpace.MaxY)
            : new SKRect(DollSpace.MinX, DollSpace.MinY, DollSpace.MaxX, startY);
    }

    private static SKPath StrandLine(HairLock l)
    {
        var pts = l.CentreLine();
        var from = (int)(pts.Length * 0.3f);
        var to = (int)(pts.Length * 0.82f);
        var side = l.Width * 0.12f;
        var seg = pts[from..to].Select(p => new SKPoint(p.X + side, p.Y)).ToArray();
        return Spline.Open(seg);
    }

    /// <summary>The glossy band across the crown, its lower edge cut in small zigzags.</summary>
    private static void AngelRing(SKCanvas canvas)
    {
        const float cy = Joints.HeadCenterY;
        const int steps = 14;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (var i = 0; i <= steps; i++)
        {
            var a = (-150 + 120f * i / steps) * MathF.PI / 180;
            var r1 = 232f;
            var r2 = 198f + (i % 2 == 0 ? 0 : 22);
            outer.Add(new SKPoint(MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1));
            inner.Add(new SKPoint(MathF.Cos(a) * r2, cy + MathF.Sin(a) * r2));
        }
        using var ring = new SKPath();
        ring.AddPoly(outer.Concat(Enumerable.Reverse(inner)).ToArray(), close: true);
        using var paint = Paints.Soft(ColorMath.Alpha(Tones.HairShine, 0.95f), 2.5f);
        canvas.DrawPath(ring, paint);
    }
}
