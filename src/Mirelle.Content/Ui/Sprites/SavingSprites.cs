/*
 * Paints the pictures for choosing a background and saving a look as Skia vector shapes. All pairs
 * a sprite name, pixel size and slice border with a painter method; nothing is drawn while it
 * enumerates, because UiSprite.Render calls the painter later with a rectangle from 0,0 to that
 * size. The painters share no mutable state and take most measures as fractions of that rectangle,
 * with outline widths based on W. Within a painter the order of calls is the stacking order, so
 * later shapes cover earlier ones.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Art of the background selection and the archive: the camera frame's corner, the strip's thumbnail frame
/// and selection mark, the download, save and clip buttons' icons, the clip's progress ring, and the archive's
/// fallback picture.
/// </summary>
public static class SavingSprites
{
    public const int IconSize = 128;
    public const int FallbackSize = 512;
    public const int RingSize = 256;

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.CameraCorner, 128, 128, SliceBorder.None, Corner);
        // The 52 px border must hold the whole curved corner: Frame's outer curve ends at 8 + 36 =
        // 44 px and its inner one at 8 + 14 + 24 = 46 px. That leaves 160 - 2 * 52 = 56 px of
        // straight edge to stretch.
        yield return new UiSprite(SpriteNames.BgItemFrame, 160, 160, SliceBorder.All(52), Frame);
        yield return new UiSprite(SpriteNames.BgItemSelected, 96, 96, SliceBorder.None, Selected);
        yield return new UiSprite(SpriteNames.IconDownload, IconSize, IconSize, SliceBorder.None, Download);
        yield return new UiSprite(SpriteNames.IconSaveLook, IconSize, IconSize, SliceBorder.None, SaveLook);
        yield return new UiSprite(SpriteNames.IconClip, IconSize, IconSize, SliceBorder.None, Clip);
        yield return new UiSprite(SpriteNames.ProgressRing, RingSize, RingSize, SliceBorder.None, Ring);
        // Opaque switches both the file extension and the encoder to JPEG, which has no alpha, so
        // the painter has to cover the whole canvas.
        yield return new UiSprite(SpriteNames.ArchiveFallback, FallbackSize, FallbackSize, SliceBorder.None, Fallback, Opaque: true);
    }

    /// <summary>
    /// Scales the outline with the picture but never below 3 px: 128 px gives 5.76, 96 px gives
    /// 4.32. At 512 px it gives about 23, which is why Fallback multiplies it by 0.3.
    /// </summary>
    private static float W(SKRect r) => SpriteStyle.OutlineFor(r.Width);

    /// <summary>The top-left corner bracket of the viewfinder; the other corners are this one mirrored.</summary>
    private static void Corner(SKCanvas canvas, SKRect r)
    {
        // Coordinates here start from zero instead of r.Left and r.Top, which relies on Render
        // passing bounds at the origin. At 128 px the centreline sits 15.36 px in and the stroke
        // is 20.48 px thick, so the bracket's outer edge lies 5.12 px from the border, leaving
        // room for the outline.
        var inset = r.Width * 0.12f;
        var arm = r.Width * 0.72f;
        var thick = r.Width * 0.16f;
        using var path = new SKPath();
        path.MoveTo(inset, inset + arm);
        path.LineTo(inset, inset + thick * 0.9f);
        path.QuadTo(inset, inset, inset + thick * 0.9f, inset);
        path.LineTo(inset + arm, inset);
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thick, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Turns the stroked centreline into a filled shape, since Glossy fills the path it is
        // given and then outlines it; the bare line would give it no thick body to shade.
        using var shape = round.GetFillPath(path) ?? new SKPath(path);
        SpriteStyle.Glossy(canvas, shape, SKColors.White, Palette.BlushPink, ColorMath.Darken(Palette.DeepPink, 0.2f), W(r) * 0.8f, -1, 0.4f);
        using var heart = Shapes.Heart(inset + thick * 1.9f, inset + thick * 1.9f, r.Width * 0.16f);
        using var heartPaint = Paints.Fill(Palette.DeepPink);
        canvas.DrawPath(heart, heartPaint);
    }

    /// <summary>A white rounded frame with a soft inner edge; tinted pink in code when selected.</summary>
    private static void Frame(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 8);
        using var outer = Shapes.RoundRect(body, 36);
        using var inner = Shapes.RoundRect(SpriteStyle.Inset(body, 14), 24);
        // Cutting the inner shape out leaves the middle transparent, so the thumbnail can show
        // through, and keeps the shadow to the ring. If the path operation yields null, the solid
        // outer shape is used and the middle is filled.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        Effects.SoftShadow(canvas, ring, 4, 4, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(ring, fill);
        using var edge = Paints.Stroke(ColorMath.Alpha(SpriteStyle.Outline, 0.55f), 3);
        canvas.DrawPath(outer, edge);
        canvas.DrawPath(inner, edge);
    }

    /// <summary>
    /// Draws a white tick on a glossy pink disc. The disc's radius is 0.4 of the width, 38.4 px of
    /// 96, which leaves 9.6 px round it for the outline and the shadow.
    /// </summary>
    private static void Selected(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepPink, 0.35f);
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width * 0.4f);
        SpriteStyle.Glossy(canvas, disc, new SKColor(0xFF, 0xB4, 0xDC), Palette.DeepPink, outline, W(r));
        using var tick = new SKPath();
        tick.MoveTo(r.MidX - r.Width * 0.18f, r.MidY + r.Height * 0.01f);
        tick.LineTo(r.MidX - r.Width * 0.04f, r.MidY + r.Height * 0.15f);
        tick.LineTo(r.MidX + r.Width * 0.2f, r.MidY - r.Height * 0.13f);
        using var stroke = Paints.Stroke(SKColors.White, r.Width * 0.1f);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, stroke);
    }

    /// <summary>An arrow down into a tray: the picture goes to the device.</summary>
    private static void Download(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepBlue, 0.35f);
        using var tray = new SKPath();
        // The tray path stays open at the top so that stroking it gives a U with rounded ends;
        // closing it would draw a bar across the arrow's way in.
        tray.MoveTo(r.Left + r.Width * 0.14f, r.MidY + r.Height * 0.06f);
        tray.LineTo(r.Left + r.Width * 0.14f, r.Bottom - r.Height * 0.16f);
        tray.LineTo(r.Right - r.Width * 0.14f, r.Bottom - r.Height * 0.16f);
        tray.LineTo(r.Right - r.Width * 0.14f, r.MidY + r.Height * 0.06f);
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r.Width * 0.12f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var trayShape = round.GetFillPath(tray) ?? new SKPath(tray);
        SpriteStyle.Glossy(canvas, trayShape, Palette.Sky, Palette.DeepBlue, outline, W(r) * 0.8f);
        using var arrow = new SKPath();
        arrow.MoveTo(r.MidX - r.Width * 0.1f, r.Top + r.Height * 0.1f);
        arrow.LineTo(r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.1f);
        arrow.LineTo(r.MidX + r.Width * 0.1f, r.MidY - r.Height * 0.04f);
        arrow.LineTo(r.MidX + r.Width * 0.24f, r.MidY - r.Height * 0.04f);
        // The tip ends at 0.72 of the height and the tray floor's upper edge is at 0.84 - 0.06 =
        // 0.78, so at 128 px about 7.7 px separate them before the outlines are added.
        arrow.LineTo(r.MidX, r.MidY + r.Height * 0.22f);
        arrow.LineTo(r.MidX - r.Width * 0.24f, r.MidY - r.Height * 0.04f);
        arrow.LineTo(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.04f);
        arrow.Close();
        SpriteStyle.Glossy(canvas, arrow, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), W(r));
    }

    /// <summary>An album with a heart on its cover: the look goes to the archive.</summary>
    private static void SaveLook(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.35f);
        // The pages go down first, shifted right and down from the cover, so that only a strip
        // shows past it: 0.08 of the width on the right (10.24 px at 128) and 0.04 of the height
        // below.
        using var pages = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.22f, r.Top + r.Height * 0.14f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.1f), 12);
        SpriteStyle.Glossy(canvas, pages, SKColors.White, Palette.Cream, outline, W(r), -1, 0);
        using var cover = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.14f, r.Top + r.Height * 0.1f, r.Right - r.Width * 0.18f, r.Bottom - r.Height * 0.14f), 12);
        SpriteStyle.Glossy(canvas, cover, Palette.Lavender, Palette.Lilac, outline, W(r));
        using var spine = Paints.Stroke(outline, W(r));
        canvas.DrawLine(r.Left + r.Width * 0.26f, r.Top + r.Height * 0.12f, r.Left + r.Width * 0.26f, r.Bottom - r.Height * 0.16f, spine);
        // The heart is centred on the cover's free part, not on the icon: the spine is at 0.26 and
        // the cover ends at 0.82, whose midpoint is 0.54. The final 0 passed to Glossy turns its
        // shadow off, whereas -1 would derive one from the shape's size.
        using var heart = Shapes.Heart(r.MidX + r.Width * 0.04f, r.MidY - r.Height * 0.02f, r.Width * 0.3f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), W(r) * 0.7f, 0);
    }

    /// <summary>A strip of film with a play mark and a star: the runway clip.</summary>
    private static void Clip(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        var body = new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.18f);
        using var film = Shapes.RoundRect(body, r.Width * 0.1f);
        SpriteStyle.Glossy(canvas, film, Palette.Lavender, Palette.Violet, outline, W(r));
        // Sprocket holes along both edges.
        using var hole = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.9f));
        for (var i = 0; i < 4; i++)
        {
            // Spreads the four holes at 0.16, 0.39, 0.62 and 0.85 of the film's width; changing
            // the count means changing the 0.23 step too, or the holes bunch up or run off the
            // film.
            var x = body.Left + body.Width * (0.16f + i * 0.23f);
            canvas.DrawRoundRect(new SKRect(x - r.Width * 0.04f, body.Top + r.Height * 0.05f, x + r.Width * 0.04f, body.Top + r.Height * 0.11f), 3, 3, hole);
            canvas.DrawRoundRect(new SKRect(x - r.Width * 0.04f, body.Bottom - r.Height * 0.11f, x + r.Width * 0.04f, body.Bottom - r.Height * 0.05f), 3, 3, hole);
        }
        using var play = new SKPath();
        // The mark is centred vertically at 0.51 of the height because the film runs from 0.2 to
        // 0.82, so its middle lies slightly below the icon's.
        play.MoveTo(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.13f);
        play.LineTo(r.MidX + r.Width * 0.15f, r.MidY + r.Height * 0.01f);
        play.LineTo(r.MidX - r.Width * 0.1f, r.MidY + r.Height * 0.15f);
        play.Close();
        SpriteStyle.Glossy(canvas, play, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), W(r) * 0.8f);
        using var star = Shapes.Sparkle(r.Right - r.Width * 0.16f, r.Top + r.Height * 0.18f, r.Width * 0.14f);
        SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.DeepGold, ColorMath.Darken(Palette.DeepGold, 0.45f), W(r) * 0.6f, 0);
    }

    /// <summary>A thick white ring, tinted and filled round in code to show how far a clip has come.</summary>
    private static void Ring(SKCanvas canvas, SKRect r)
    {
        var thick = r.Width * 0.14f;
        using var paint = Paints.Stroke(SKColors.White, thick);
        paint.StrokeCap = SKStrokeCap.Round;
        // A stroke spreads half its thickness to either side, so the radius gives up that half and
        // 2 px more. At 256 px that is 128 - 17.92 - 2 = 108.08, putting the outer edge at 126 and
        // keeping its antialiasing inside the picture.
        canvas.DrawCircle(r.MidX, r.MidY, r.Width / 2 - thick / 2 - 2, paint);
    }

    /// <summary>The archive picture used when a snapshot cannot be made: a pastel card with a framed heart.</summary>
    private static void Fallback(SKCanvas canvas, SKRect r)
    {
        // Fills the full rectangle before anything else, so no pixel is left transparent for the
        // JPEG encoder.
        Gradients.FillVertical(canvas, r, Palette.BlushPink, Palette.Lavender);
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY * 0.9f), r.Width * 0.5f, ColorMath.Alpha(SKColors.White, 0.7f));
        var card = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.16f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.2f);
        using var frame = Shapes.RoundRect(card, r.Width * 0.06f);
        SpriteStyle.Glossy(canvas, frame, SKColors.White, Palette.Cream, ColorMath.Alpha(SpriteStyle.Outline, 0.6f), W(r) * 0.3f, -1, 0);
        using var heart = Shapes.Heart(r.MidX, card.MidY, card.Width * 0.5f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), W(r) * 0.3f);
        // Each entry holds x, y and size as fractions of the picture. The x values stay outside
        // the card's span of 0.2 to 0.8, so the sparkles are centred on the background beside it;
        // 0.14 is about 72 px at 512.
        foreach (var (x, y, s) in new[] { (0.14f, 0.12f, 0.05f), (0.86f, 0.2f, 0.04f), (0.1f, 0.84f, 0.035f), (0.88f, 0.86f, 0.05f) })
        {
            using var sparkle = Shapes.Sparkle(r.Left + r.Width * x, r.Top + r.Height * y, r.Width * s);
            using var paint = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.9f));
            canvas.DrawPath(sparkle, paint);
        }
    }
}
