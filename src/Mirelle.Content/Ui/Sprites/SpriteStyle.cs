namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The look shared by every UI sprite: a glossy gradient body, a soft drop shadow and a plum outline.</summary>
public static class SpriteStyle
{
    public static readonly SKColor Outline = new(0x6A, 0x3C, 0x6A);

    /// <summary>Outline width for a sprite whose main shape is <paramref name="size"/> pixels across.</summary>
    public static float OutlineFor(float size) => Math.Max(3f, size * 0.045f);

    /// <summary>Shadow, gradient fill, gloss and outline in one go.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth,
        float shadowOffset = -1, float gloss = 0.55f)
    {
        var size = Math.Min(path.Bounds.Width, path.Bounds.Height);
        var offset = shadowOffset < 0 ? size * 0.04f : shadowOffset;
        if (offset > 0) Effects.SoftShadow(canvas, path, offset, Math.Max(1.5f, size * 0.025f), ColorMath.Alpha(outline, 0.35f));
        using var shader = Gradients.Vertical(path.Bounds, top, bottom);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(path, fill);
        if (gloss > 0) Effects.Gloss(canvas, path, gloss);
        using var stroke = Paints.Stroke(outline, outlineWidth);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Bold rounded text with an outline, centred on <paramref name="center"/>.</summary>
    public static void Label(SKCanvas canvas, string text, SKPoint center, float size, SKColor fill, SKColor outline)
    {
        using var path = ArtFonts.TextPath(text, ArtFonts.Bold, size, center.X, 0);
        var b = path.Bounds;
        path.Offset(0, center.Y - b.MidY);
        using var stroke = Paints.Stroke(outline, size * 0.16f);
        canvas.DrawPath(path, stroke);
        using var paint = Paints.Fill(fill);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The rectangle inset by a margin on every side (room for outline and shadow).</summary>
    public static SKRect Inset(SKRect r, float margin) => new(r.Left + margin, r.Top + margin, r.Right - margin, r.Bottom - margin);
}
