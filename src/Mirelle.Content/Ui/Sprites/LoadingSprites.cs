/*
 * Supplies the loading screen's pictures: All yields the records, and a private painter draws each
 * one when its delegate is invoked. The painters work from back to front, so the order of the draw
 * calls decides what stays visible. The title string is used both for the letter shapes and for
 * measuring where the heart goes, so the logo's layout depends on its spelling.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>The loading screen: the "Mirelle" logotype, its background and the progress bar.</summary>
public static class LoadingSprites
{
    public const string Title = "Mirelle";

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.Logo, 900, 360, SliceBorder.None, Logo);
        yield return new UiSprite(SpriteNames.LoadingBackground, BackgroundCanvas.Width, BackgroundCanvas.Height, SliceBorder.None, Background, Opaque: true);
        // The frame's caps end at 6 + 34 = 40 px and the fill's at 2 + 22 = 24 px, exactly at
        // their slice borders, so stretching sideways does not bend a cap.
        yield return new UiSprite(SpriteNames.ProgressFrame, 640, 80, new SliceBorder(40, 0, 40, 0), Frame);
        yield return new UiSprite(SpriteNames.ProgressFill, 600, 48, new SliceBorder(24, 0, 24, 0), Fill);
    }

    /// <summary>Chunky rounded letters with a white rim and plum outline, a heart over the "i" and a crown of sparkles.</summary>
    private static void Logo(SKCanvas canvas, SKRect r)
    {
        const float size = 250;
        using var text = ArtFonts.TextPath(Title, ArtFonts.Bold, size, r.MidX, r.Top + 290);
        var b = text.Bounds;
        // The strokes are centred on the letter edges and go from widest to narrowest, with the
        // fill on top hiding their inner halves. What shows outside a letter is pink up to 4 px,
        // white up to 15 px and the outline colour up to 22 px.
        using var rimOuter = Paints.Stroke(SpriteStyle.Outline, 44);
        Effects.SoftShadow(canvas, text, 14, 8, ColorMath.Alpha(SpriteStyle.Outline, 0.45f));
        canvas.DrawPath(text, rimOuter);
        using var rim = Paints.Stroke(SKColors.White, 30);
        canvas.DrawPath(text, rim);
        using var inner = Paints.Stroke(ColorMath.Darken(Palette.DeepPink, 0.2f), 8);
        canvas.DrawPath(text, inner);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [new SKColor(0xFF, 0x8C, 0xC0), new SKColor(0xC8, 0x8C, 0xFF), new SKColor(0x8C, 0xC8, 0xFF)], null, SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(text, fill);
        Effects.Gloss(canvas, text, 0.6f);

        // The heart sits on the "i" and hides its dot.
        using var font = new SKFont(ArtFonts.Bold, size);
        // This walks from the left end of the centred title, past the first letter, to the middle
        // of the second. With widths of 600 in all, 200 for the first letter and 60 for the
        // second, it gives MidX - 300 + 200 + 30 = MidX - 70. The font must match the one used for
        // the letters, and the ranges are fixed, so another title would still get the heart on its
        // second letter.
        var iCenter = r.MidX - font.MeasureText(Title) / 2 + font.MeasureText(Title[..1]) + font.MeasureText(Title[1..2]) / 2;
        using var heart = Shapes.Heart(iCenter, b.Top + size * 0.1f, 92);
        using var heartRim = Paints.Stroke(SKColors.White, 14);
        canvas.DrawPath(heart, heartRim);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x8C, 0xB4), Palette.Rose, ColorMath.Darken(Palette.Rose, 0.35f), 6);
        Effects.Twinkle(canvas, new SKPoint(b.Left + 10, b.Top + 10), 70, SKColors.White);
        Effects.Twinkle(canvas, new SKPoint(b.Right - 20, b.Top - 10), 80, Palette.Lemon);
        Effects.Twinkle(canvas, new SKPoint(b.Right + 10, b.Bottom - 30), 50, SKColors.White);
        Effects.Twinkle(canvas, new SKPoint(b.Left + b.Width * 0.72f, b.Top - 30), 44, SKColors.White);
    }

    private static void Background(SKCanvas canvas, SKRect r)
    {
        // Bokeh and SparkleField draw from this one generator in turn, so swapping them or
        // changing what the first consumes alters the layout of the second.
        var rng = new ArtRandom(0x10AD1);
        Outdoors.Sky(canvas, r, new SKColor(0xFF, 0xC4, 0xDE), new SKColor(0xE8, 0xD0, 0xFF), new SKColor(0xC8, 0xE4, 0xFF));
        Rooms.Pattern(canvas, r, 150, (x, y) => Shapes.Heart(x, y, 36), SKColors.White.WithAlpha(70));
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.Height * 0.45f), 700, SKColors.White.WithAlpha(190));
        Outdoors.Cloud(canvas, r.Left + 80, r.Bottom - 380, 700, SKColors.White);
        Outdoors.Cloud(canvas, r.Right - 60, r.Bottom - 330, 760, SKColors.White);
        Outdoors.Cloud(canvas, r.MidX, r.Bottom - 60, 1400, SKColors.White);
        Effects.Bokeh(canvas, r, rng, 26, [Palette.Pink, SKColors.White, Palette.Lavender], 20, 80, 0.35f);
        Effects.SparkleField(canvas, r, rng, 50, SKColors.White, 18, 50);
    }

    private static void Frame(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 6));
        Effects.SoftShadow(canvas, path, 4, 4, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(new SKColor(0xFF, 0xE4, 0xEE));
        canvas.DrawPath(path, fill);
        using var white = Paints.Stroke(SKColors.White, 10);
        canvas.DrawPath(path, white);
        using var edge = Paints.Stroke(Palette.DeepPink, 4);
        canvas.DrawPath(path, edge);
    }

    private static void Fill(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 2));
        using var shader = Gradients.Vertical(r, new SKColor(0xFF, 0xA8, 0xCC), Palette.DeepPink);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
        // A straight shine whose round ends stay inside the caps, so the bar slices to any length.
        var band = new SKRect(r.Left + 10, r.Top + 6, r.Right - 10, r.MidY);
        // The shine fades to nothing at the bar's middle, so it has no visible lower edge.
        using var shine = Gradients.Vertical(band, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0));
        using var shinePaint = Paints.Fill(shine);
        canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, shinePaint);
    }
}
