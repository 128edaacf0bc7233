namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// Paints a garment panel: fabric gradient, print, soft folds, rim shading and outline. An open edge
/// (where a panel continues in another picture) gets no outline, so the two join without a line.
/// </summary>
public static class Cloth
{
    /// <param name="span">The box the light gradient runs over; panels of one garment share it so they match where they meet.</param>
    public static void Paint(SKCanvas canvas, SKPath panel, Fabric fabric, SKRect? outlined = null, IReadOnlyList<SKPath>? folds = null, SKRect? span = null)
    {
        var b = panel.Bounds;
        using (var shader = Gradients.Vertical(span ?? b, ColorMath.Lighten(fabric.Main, 0.14f), fabric.Main, ColorMath.Darken(fabric.Main, 0.06f)))
        using (var fill = Paints.Fill(shader)) canvas.DrawPath(panel, fill);
        Paintwork.Inside(canvas, panel, () =>
        {
            Patterns.Draw(canvas, b, fabric);
            if (folds is not null)
            {
                using var fold = Paints.Stroke(ColorMath.Alpha(ColorMath.Darken(fabric.Main, 0.3f), 0.45f), 5f);
                fold.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                foreach (var f in folds) canvas.DrawPath(f, fold);
            }
            if (fabric.Sheen > 0)
            {
                // A soft streak of light down the left of the panel, as on satin or leather.
                using var gloss = Paintwork.Ellipse(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.42f, b.Width * 0.1f, b.Height * 0.3f);
                Paintwork.Soft(canvas, gloss, ColorMath.Alpha(SKColors.White, 0.4f * fabric.Sheen), Math.Max(3f, b.Width * 0.06f));
            }
        });
        var clip = outlined ?? new SKRect(DollSpace.MinX, DollSpace.MinY, DollSpace.MaxX, DollSpace.MaxY);
        canvas.Save();
        canvas.ClipRect(clip);
        Paintwork.RimShade(canvas, panel, ColorMath.Alpha(ColorMath.Darken(fabric.Main, 0.28f), 0.55f), 24f);
        Paintwork.Outline(canvas, panel, Line(fabric), 5f);
        canvas.Restore();
    }

    public static SKColor Line(Fabric fabric) => ColorMath.Darken(fabric.Main, 0.5f);

    /// <summary>A stitched line (seams, pockets, denim top-stitching).</summary>
    public static void Stitch(SKCanvas canvas, SKPath line, SKColor color, float width = 3f)
    {
        using var paint = Paints.Stroke(color, width);
        paint.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        canvas.DrawPath(line, paint);
    }

    /// <summary>White lace scallops with eyelets hanging below a hem line.</summary>
    public static void Lace(SKCanvas canvas, IReadOnlyList<SKPoint> hem, SKColor color, float depth = 22f)
    {
        using var band = new SKPath();
        for (var i = 0; i < hem.Count - 1; i++)
        {
            var a = hem[i];
            var b = hem[i + 1];
            var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 + depth * 1.3f);
            band.MoveTo(a.X, a.Y - depth * 0.3f);
            band.LineTo(b.X, b.Y - depth * 0.3f);
            band.CubicTo(b.X, b.Y + depth * 0.9f, a.X + (b.X - a.X) * 0.85f, mid.Y, mid.X, mid.Y);
            band.CubicTo(a.X + (b.X - a.X) * 0.15f, mid.Y, a.X, a.Y + depth * 0.9f, a.X, a.Y - depth * 0.3f);
            band.Close();
        }
        using var union = Paintwork.Union(band);
        Paintwork.Fill(canvas, union, color);
        Paintwork.Outline(canvas, union, ColorMath.Darken(color, 0.3f), 3f);
        for (var i = 0; i < hem.Count - 1; i++)
        {
            var a = hem[i];
            var b = hem[i + 1];
            using var hole = Paintwork.Circle((a.X + b.X) / 2, (a.Y + b.Y) / 2 + depth * 0.45f, depth * 0.18f);
            Paintwork.Fill(canvas, hole, ColorMath.Darken(color, 0.22f));
        }
    }

    /// <summary>Points along a smooth hem from (left, y) to (right, y) that sags by <paramref name="sag"/> at the middle.</summary>
    public static SKPoint[] Hem(float left, float right, float y, float sag, float step)
    {
        var count = Math.Max(2, (int)MathF.Round((right - left) / step) + 1);
        var pts = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var u = 2 * t - 1;
            pts[i] = new SKPoint(left + (right - left) * t, y + sag * (1 - u * u));
        }
        return pts;
    }
}
