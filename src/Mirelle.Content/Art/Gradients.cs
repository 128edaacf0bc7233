namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>Gradient shaders and fills: skies, walls, floors, glossy buttons.</summary>
public static class Gradients
{
    /// <summary>Top-to-bottom gradient over <paramref name="rect"/> with evenly spaced colours.</summary>
    public static SKShader Vertical(SKRect rect, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom),
            colors, null, SKShaderTileMode.Clamp);

    /// <summary>Top-to-bottom gradient with explicit stop positions in [0, 1].</summary>
    public static SKShader Vertical(SKRect rect, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom),
            colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(SKRect rect, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.MidY), new SKPoint(rect.Right, rect.MidY),
            colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint center, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(center, radius, colors, null, SKShaderTileMode.Clamp);

    public static void FillVertical(SKCanvas canvas, SKRect rect, params SKColor[] colors)
    {
        using var shader = Vertical(rect, colors);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(rect, paint);
    }

    public static void FillVertical(SKCanvas canvas, SKRect rect, SKColor[] colors, float[] stops)
    {
        using var shader = Vertical(rect, colors, stops);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(rect, paint);
    }

    /// <summary>A round pool of light fading from <paramref name="color"/> at the centre to nothing.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var shader = Radial(center, radius, color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0));
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Same as <see cref="Glow"/> squashed into an ellipse (floor light, spotlight pools).</summary>
    public static void EllipseGlow(SKCanvas canvas, SKPoint center, float radiusX, float radiusY, SKColor color)
    {
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.Scale(1f, radiusY / radiusX);
        Glow(canvas, SKPoint.Empty, radiusX, color);
        canvas.Restore();
    }
}
