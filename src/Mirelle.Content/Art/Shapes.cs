namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>Path builders for the motifs the game repeats: hearts, stars, sparkles, clouds, flowers.</summary>
public static class Shapes
{
    /// <summary>A plump heart of the given width centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 0.2f, cy + s * 0.72f, cx - s * 1.0f, cy + s * 0.25f, cx - s * 1.0f, cy - s * 0.28f);
        path.CubicTo(cx - s * 1.0f, cy - s * 0.78f, cx - s * 0.55f, cy - s * 0.98f, cx - s * 0.5f, cy - s * 0.98f);
        path.CubicTo(cx - s * 0.2f, cy - s * 0.98f, cx - s * 0.04f, cy - s * 0.78f, cx, cy - s * 0.55f);
        path.CubicTo(cx + s * 0.04f, cy - s * 0.78f, cx + s * 0.2f, cy - s * 0.98f, cx + s * 0.5f, cy - s * 0.98f);
        path.CubicTo(cx + s * 0.55f, cy - s * 0.98f, cx + s * 1.0f, cy - s * 0.78f, cx + s * 1.0f, cy - s * 0.28f);
        path.CubicTo(cx + s * 1.0f, cy + s * 0.25f, cx + s * 0.2f, cy + s * 0.72f, cx, cy + s * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips, first tip pointing up, corners slightly rounded by the caller's stroke.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-point twinkle with concave sides, the classic anime glint.</summary>
    public static SKPath Sparkle(float cx, float cy, float size)
    {
        var r = size / 2f;
        var k = r * 0.12f;
        var path = new SKPath();
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + k, cy - k, cx + r, cy);
        path.QuadTo(cx + k, cy + k, cx, cy + r);
        path.QuadTo(cx - k, cy + k, cx - r, cy);
        path.QuadTo(cx - k, cy - k, cx, cy - r);
        path.Close();
        return path;
    }

    /// <summary>A puffy cloud of overlapping circles sitting on a flat-ish base of the given width.</summary>
    public static SKPath Cloud(float cx, float cy, float width)
    {
        var h = width * 0.28f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - width / 2, cy - h * 0.35f, cx + width / 2, cy + h * 0.45f), h * 0.4f, h * 0.4f);
        path.AddCircle(cx - width * 0.22f, cy - h * 0.2f, h * 0.55f);
        path.AddCircle(cx + width * 0.02f, cy - h * 0.45f, h * 0.75f);
        path.AddCircle(cx + width * 0.26f, cy - h * 0.15f, h * 0.5f);
        return Simplify(path);
    }

    /// <summary>A simple round-petal flower (petals only; draw the centre on top).</summary>
    public static SKPath Flower(float cx, float cy, float radius, int petals = 5, float rotation = 0)
    {
        var path = new SKPath();
        var petalR = radius * 0.45f;
        for (var i = 0; i < petals; i++)
        {
            var a = rotation + i * 2 * MathF.PI / petals;
            path.AddCircle(cx + MathF.Cos(a) * radius * 0.55f, cy + MathF.Sin(a) * radius * 0.55f, petalR);
        }
        return Simplify(path);
    }

    public static SKPath Pill(SKRect rect)
    {
        var path = new SKPath();
        var r = Math.Min(rect.Width, rect.Height) / 2;
        path.AddRoundRect(rect, r, r);
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A horizontal band whose lower edge is a row of half-circle scallops (awnings, valances, curtain hems).</summary>
    public static SKPath ScallopBand(float left, float top, float right, float depth, float scallopWidth)
    {
        var path = new SKPath();
        path.MoveTo(left, top);
        path.LineTo(right, top);
        path.LineTo(right, top + depth);
        var count = Math.Max(1, (int)MathF.Round((right - left) / scallopWidth));
        var w = (right - left) / count;
        for (var i = count - 1; i >= 0; i--)
        {
            var x0 = left + (i + 1) * w;
            var x1 = left + i * w;
            path.CubicTo(x0 - w * 0.1f, top + depth + w * 0.55f, x1 + w * 0.1f, top + depth + w * 0.55f, x1, top + depth);
        }
        path.Close();
        return path;
    }

    /// <summary>Union of a path's contours so overlapping circles outline as one shape.</summary>
    public static SKPath Simplify(SKPath path)
    {
        var simple = path.Simplify();
        if (simple is null) return path;
        path.Dispose();
        return simple;
    }
}
