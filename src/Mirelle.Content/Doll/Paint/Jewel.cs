/*
 * Paints gems, pearls and metal lines by layering simple fills and strokes, each method working
 * alone and leaving the caller's path undisposed.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Small shiny things shared by accessories: gems, pearls, metal.</summary>
public static class Jewel
{
    public static void Gem(SKCanvas canvas, SKPath shape, SKColor color)
    {
        Paintwork.FillGradient(canvas, shape, ColorMath.Lighten(color, 0.55f), ColorMath.Darken(color, 0.15f));
        Paintwork.Outline(canvas, shape, ColorMath.Darken(color, 0.5f), 3f);
        var b = shape.Bounds;
        // The highlight scales with the bounds: a gem 100 by 100 gets it at (35, 30) from its
        // top-left corner.
        using var shine = Paintwork.Ellipse(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f, b.Width * 0.14f, b.Height * 0.12f);
        Paintwork.Fill(canvas, shine, ColorMath.Alpha(SKColors.White, 0.9f));
    }

    public static void Pearl(SKCanvas canvas, float x, float y, float r)
    {
        using var pearl = Paintwork.Circle(x, y, r);
        // The light centre sits up and to the left. With r 10 it is offset by 3.5 each way and the
        // gradient reaches 14, close to the far rim.
        using var shader = Gradients.Radial(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.4f, SKColors.White, new SKColor(0xF4, 0xEC, 0xF4), new SKColor(0xD8, 0xCC, 0xE0));
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(pearl, paint);
        Paintwork.Outline(canvas, pearl, new SKColor(0xA8, 0x98, 0xB0), 2.5f);
    }

    public static void Metal(SKCanvas canvas, SKPath shape, SKColor color, float width)
    {
        // Widest stroke first, or it would hide the others. Width 10 gives a dark 14, the colour
        // at 10 and a highlight of 3.
        Paintwork.Stroke(canvas, shape, ColorMath.Darken(color, 0.45f), width + 4);
        Paintwork.Stroke(canvas, shape, color, width);
        Paintwork.Stroke(canvas, shape, ColorMath.Alpha(ColorMath.Lighten(color, 0.6f), 0.8f), width * 0.3f);
    }
}
