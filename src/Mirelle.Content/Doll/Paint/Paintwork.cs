namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The doll's shading recipe: a soft top-lit gradient, a blurred darker rim inside the shape so it
/// reads round, and a clean darker outline.
/// </summary>
public static class Paintwork
{
    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void FillGradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, SKRect? span = null)
    {
        using var shader = Gradients.Vertical(span ?? path.Bounds, top, bottom);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred band of <paramref name="color"/> just inside the outline.</summary>
    public static void RimShade(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = Paints.Stroke(color, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.35f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = Tones.Line)
    {
        using var paint = Paints.Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Paints.Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft blob of colour (cheek shading, folds, shadows), blurred by <paramref name="sigma"/>.</summary>
    public static void Soft(SKCanvas canvas, SKPath path, SKColor color, float sigma)
    {
        using var paint = Paints.Soft(color, sigma);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to <paramref name="path"/>.</summary>
    public static void Inside(SKCanvas canvas, SKPath path, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>The skin recipe: near-white fill, soft rim, warm grey outline (the skin tint colours it all).</summary>
    public static void Skin(SKCanvas canvas, SKPath path)
    {
        FillGradient(canvas, path, Tones.SkinLight, Tones.SkinMid);
        RimShade(canvas, path, Tones.SkinShade, 22f);
        Outline(canvas, path, Tones.SkinLine);
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>One outline around all the shapes, whatever direction each was drawn in.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var p in paths)
        {
            var next = result.Op(p, SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }
}
