namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The new-character show: the wide rayed backdrop the camera pans over, the name banner's backing, the
/// "UNLOCKED!" ribbon above it, the star, the "NEW" badge and the shine that sweeps the screen.
/// </summary>
public static class UnlockShowSprites
{
    private static readonly SKColor Plum = ColorMath.Darken(Palette.Violet, 0.45f);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.ShowBackground, 1500, 960, SliceBorder.None, Backdrop, Opaque: true);
        yield return new UiSprite(SpriteNames.ShowBanner, 900, 240, SliceBorder.None, Banner);
        yield return new UiSprite(SpriteNames.ShowTopBanner, 520, 150, SliceBorder.None, TopBanner);
        yield return new UiSprite(SpriteNames.ShowStar, 220, 220, SliceBorder.None, Star);
        yield return new UiSprite(SpriteNames.ShowNew, 220, 130, SliceBorder.None, New);
        yield return new UiSprite(SpriteNames.ShowMirror, 360, 1200, SliceBorder.None, Mirror);
    }

    /// <summary>Lavender to pink, rays from the middle, soft bokeh and sparkles.</summary>
    private static void Backdrop(SKCanvas canvas, SKRect r)
    {
        Gradients.FillVertical(canvas, r, TopColour, new SKColor(0xFF, 0xB6, 0xD8), new SKColor(0xFF, 0xE4, 0xEE));
        var c = new SKPoint(r.MidX, r.MidY * 0.9f);
        Effects.LightRays(canvas, c, r.Width * 0.7f, 18, 0, MathF.Tau * 17 / 18, 0.07f, ColorMath.Alpha(SKColors.White, 0.45f));
        Gradients.Glow(canvas, c, r.Height * 0.45f, ColorMath.Alpha(SKColors.White, 0.8f));
        var rng = new ArtRandom(57);
        Effects.Bokeh(canvas, r, rng, 40, [ColorMath.Alpha(SKColors.White, 0.35f), ColorMath.Alpha(Palette.Pink, 0.4f), ColorMath.Alpha(Palette.Lavender, 0.45f)], 20, 70);
        Effects.SparkleField(canvas, r, rng, 36, SKColors.White, 8, 22);
        // The top edge settles into one flat colour: the show fills the space above the picture with it
        // while the camera looks at the upper half, so no seam shows there.
        var top = new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * 0.12f);
        using var shader = Gradients.Vertical(top, TopColour, TopColour.WithAlpha(0));
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(top, paint);
    }

    /// <summary>The backdrop's top colour; the game fills past the picture's top edge with the same one.</summary>
    public static readonly SKColor TopColour = new(0xB8, 0x9C, 0xF0);

    /// <summary>A wide ribbon with folded tails; the lettered name sits on it.</summary>
    private static void Banner(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.45f);
        void Tail(float x, float dir)
        {
            using var tail = new SKPath();
            tail.MoveTo(x, r.Top + 70);
            tail.LineTo(x + dir * 130, r.Top + 70);
            tail.LineTo(x + dir * 90, r.MidY + 36);
            tail.LineTo(x + dir * 130, r.Bottom - 30);
            tail.LineTo(x, r.Bottom - 30);
            tail.Close();
            SpriteStyle.Glossy(canvas, tail, Palette.DeepPink, Palette.Rose, outline, 6, 6, 0.2f);
        }
        Tail(r.Left + 150, -1);
        Tail(r.Right - 150, 1);
        var body = new SKRect(r.Left + 110, r.Top + 30, r.Right - 110, r.Bottom - 60);
        using var path = new SKPath();
        path.MoveTo(body.Left, body.Top + 10);
        path.QuadTo(body.MidX, body.Top - 24, body.Right, body.Top + 10);
        path.LineTo(body.Right, body.Bottom - 10);
        path.QuadTo(body.MidX, body.Bottom - 44, body.Left, body.Bottom - 10);
        path.Close();
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0xC4, 0xDA), Palette.DeepPink, outline, 7, 8, 0.5f);
        using var stitch = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 4);
        stitch.PathEffect = SKPathEffect.CreateDash([16, 12], 0);
        using var inner = new SKPath();
        inner.MoveTo(body.Left + 20, body.Top + 24);
        inner.QuadTo(body.MidX, body.Top - 8, body.Right - 20, body.Top + 24);
        canvas.DrawPath(inner, stitch);
    }

    private static void TopBanner(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 10);
        body.Bottom -= 8;
        using var path = Shapes.Pill(body);
        SpriteStyle.Glossy(canvas, path, Palette.Lavender, Palette.Violet, Plum, 6, 6, 0.5f);
        SpriteStyle.Label(canvas, "UNLOCKED!", new SKPoint(body.MidX, body.MidY), 64, SKColors.White, Plum);
    }

    private static void Star(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.7f));
        using var star = Shapes.Star(r.MidX, r.MidY + 4, r.Width * 0.4f, r.Width * 0.19f);
        SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.DeepGold, ColorMath.Darken(Palette.DeepGold, 0.45f), 6, 6, 0.55f);
    }

    private static void New(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 10);
        body.Bottom -= 6;
        using var path = Shapes.Pill(body);
        var outline = ColorMath.Darken(Palette.Rose, 0.45f);
        SpriteStyle.Glossy(canvas, path, Palette.Coral, Palette.Rose, outline, 6, 6, 0.5f);
        SpriteStyle.Label(canvas, "NEW", new SKPoint(body.MidX, body.MidY), 66, SKColors.White, outline);
    }

    /// <summary>A slanted band of light, clear at its edges.</summary>
    private static void Mirror(SKCanvas canvas, SKRect r)
    {
        canvas.Save();
        canvas.Skew(-0.3f, 0);
        canvas.Translate(r.Height * 0.15f, 0);
        var band = new SKRect(r.Left + 60, r.Top, r.Right - 60, r.Bottom);
        using var shader = Gradients.Horizontal(band, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0));
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(band, paint);
        // A bright streak down the middle of the glow gives the sweep its glint.
        var core = new SKRect(band.MidX - 14, band.Top, band.MidX + 14, band.Bottom);
        using var coreShader = Gradients.Horizontal(core, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(240), SKColors.White.WithAlpha(120));
        using var corePaint = Paints.Fill(coreShader);
        canvas.DrawRect(core, corePaint);
        canvas.Restore();
    }
}
