namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The window and task-bar icon: the logo's glossy heart on a soft rounded tile, square so every
/// desktop can scale it down.
/// </summary>
public static class AppIconSprite
{
    public const string Name = SpriteNames.AppIcon;
    public const int Size = 256;

    public static UiSprite Sprite { get; } = new(Name, Size, Size, SliceBorder.None, Paint);

    public static IEnumerable<UiSprite> All()
    {
        yield return Sprite;
    }

    private static void Paint(SKCanvas canvas, SKRect r)
    {
        // The tile keeps the heart readable on dark and light task bars alike.
        var tileRect = SpriteStyle.Inset(r, r.Width * 0.04f);
        using var tile = Shapes.RoundRect(tileRect, r.Width * 0.22f);
        using var tileShader = Gradients.Vertical(tileRect, new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xE8, 0xD0, 0xFF));
        using var tileFill = Paints.Fill(tileShader);
        canvas.DrawPath(tile, tileFill);
        using var tileEdge = Paints.Stroke(SKColors.White, r.Width * 0.03f);
        canvas.DrawPath(tile, tileEdge);

        // The same heart as over the logo's "i": white rim, rose gloss, plum-dark outline.
        using var heart = Shapes.Heart(r.MidX, r.MidY + r.Height * 0.02f, r.Width * 0.66f);
        using var heartRim = Paints.Stroke(SKColors.White, r.Width * 0.06f);
        canvas.DrawPath(heart, heartRim);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x8C, 0xB4), Palette.Rose, ColorMath.Darken(Palette.Rose, 0.35f), SpriteStyle.OutlineFor(r.Width * 0.66f));
        Effects.Twinkle(canvas, new SKPoint(r.Left + r.Width * 0.76f, r.Top + r.Height * 0.24f), r.Width * 0.2f, SKColors.White);
    }
}
