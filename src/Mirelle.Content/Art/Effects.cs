namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>
/// Finishing touches shared by every picture: soft shadows, outlined fills, bokeh, sparkles, light rays.
/// </summary>
public static class Effects
{
    /// <summary>A blurred copy of <paramref name="path"/> under the shape, offset downwards like a soft key light.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float offsetY, float sigma, SKColor color)
    {
        using var paint = Paints.Soft(color, sigma);
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The house style: a filled shape with a clean darker outline.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var fillPaint = Paints.Fill(fill);
        canvas.DrawPath(path, fillPaint);
        using var stroke = Paints.Stroke(outline, outlineWidth);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Outlined fill with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void OutlinedGradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var shader = Gradients.Vertical(path.Bounds, top, bottom);
        using var fillPaint = Paints.Fill(shader);
        canvas.DrawPath(path, fillPaint);
        using var stroke = Paints.Stroke(outline, outlineWidth);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A glossy highlight over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 0.55f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        var band = new SKRect(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.5f);
        using var shader = Gradients.Vertical(band, ColorMath.Alpha(SKColors.White, strength), SKColors.White.WithAlpha(0));
        using var paint = Paints.Fill(shader);
        var r = Math.Min(band.Width, band.Height) / 2;
        canvas.DrawRoundRect(band, r, r, paint);
        canvas.Restore();
    }

    /// <summary>Out-of-focus discs of light scattered over <paramref name="area"/>.</summary>
    public static void Bokeh(SKCanvas canvas, SKRect area, ArtRandom rng, int count, IReadOnlyList<SKColor> colors,
        float minRadius, float maxRadius, float alpha = 0.35f)
    {
        for (var i = 0; i < count; i++)
        {
            var r = rng.Range(minRadius, maxRadius);
            var p = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            var c = ColorMath.Alpha(rng.Pick(colors), alpha * rng.Range(0.5f, 1f));
            using var paint = Paints.Soft(c, r * 0.18f);
            canvas.DrawCircle(p, r, paint);
            using var rim = Paints.Stroke(ColorMath.Alpha(SKColors.White, alpha * 0.5f), Math.Max(1.5f, r * 0.05f));
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
            canvas.DrawCircle(p, r * 0.95f, rim);
        }
    }

    /// <summary>One glint: a soft halo under a crisp four-point sparkle.</summary>
    public static void Twinkle(SKCanvas canvas, SKPoint p, float size, SKColor color)
    {
        Gradients.Glow(canvas, p, size * 0.6f, ColorMath.Alpha(color, 0.6f));
        using var path = Shapes.Sparkle(p.X, p.Y, size);
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Twinkles and tiny dots scattered over <paramref name="area"/>.</summary>
    public static void SparkleField(SKCanvas canvas, SKRect area, ArtRandom rng, int count, SKColor color, float minSize, float maxSize)
    {
        for (var i = 0; i < count; i++)
        {
            var p = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            if (rng.Chance(0.4f))
            {
                using var dot = Paints.Soft(ColorMath.Alpha(color, rng.Range(0.4f, 0.9f)), 1.5f);
                canvas.DrawCircle(p, rng.Range(minSize * 0.08f, minSize * 0.18f), dot);
            }
            else
            {
                Twinkle(canvas, p, rng.Range(minSize, maxSize), color);
            }
        }
    }

    /// <summary>Soft beams fanning out from <paramref name="origin"/> (sunbeams, stage light).</summary>
    public static void LightRays(SKCanvas canvas, SKPoint origin, float length, int rays, float startAngle, float endAngle,
        float spread, SKColor color)
    {
        for (var i = 0; i < rays; i++)
        {
            var t = rays == 1 ? 0.5f : i / (float)(rays - 1);
            var a = startAngle + (endAngle - startAngle) * t;
            using var path = Beam(origin, a, length, spread);
            using var shader = Gradients.Radial(origin, length, color, color.WithAlpha(0));
            using var paint = Paints.Fill(shader);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, length * 0.02f);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A wedge from <paramref name="origin"/> in direction <paramref name="angle"/> (radians, y-down).</summary>
    public static SKPath Beam(SKPoint origin, float angle, float length, float spread)
    {
        var path = new SKPath();
        path.MoveTo(origin);
        path.LineTo(origin.X + MathF.Cos(angle - spread) * length, origin.Y + MathF.Sin(angle - spread) * length);
        path.LineTo(origin.X + MathF.Cos(angle + spread) * length, origin.Y + MathF.Sin(angle + spread) * length);
        path.Close();
        return path;
    }

    /// <summary>Darkens (or tints) the picture's edges to pull the eye to the middle.</summary>
    public static void Vignette(SKCanvas canvas, SKRect rect, SKColor edge, float innerFraction = 0.55f)
    {
        var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.MidY), radius,
            [edge.WithAlpha(0), edge.WithAlpha(0), edge], [0, innerFraction, 1], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(rect, paint);
    }
}
