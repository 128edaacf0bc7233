/*
 * Paints the icons and larger pictures used by small dialogs, and lists them as sprite definitions
 * with their sizes. A definition carries a private painter, which draws when it is called with a
 * canvas and a rectangle. The larger pictures start with a soft glow and stack their shapes over
 * it, while the icons have no backdrop. The plain bin icon and the confirmation picture share one
 * painter, told apart by a flag. Nothing is kept between calls, so painters can run in any order,
 * but inside one the sequence of draw calls decides what covers what.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The small dialogs' pictures and icons: the bin of the delete question, the shopping bag of the purchase,
/// the stars of the rating invitation, the gear-and-notes of the settings, and the wear, bin and video icons.
/// </summary>
public static class DialogArtSprites
{
    public const int IconSize = 128;
    public const int ArtSize = 320;

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.IconTrash, IconSize, IconSize, SliceBorder.None, Trash);
        yield return new UiSprite(SpriteNames.IconWear, IconSize, IconSize, SliceBorder.None, Hanger);
        yield return new UiSprite(SpriteNames.IconVideo, IconSize, IconSize, SliceBorder.None, Video);
        yield return new UiSprite(SpriteNames.ConfirmArt, ArtSize, ArtSize, SliceBorder.None, Confirm);
        yield return new UiSprite(SpriteNames.BuyArt, ArtSize, ArtSize, SliceBorder.None, Bag);
        // The one picture here that is not square. Its painter therefore sizes stars and face by
        // the height, so that they are not blown up by the greater width.
        yield return new UiSprite(SpriteNames.RateArt, 560, 300, SliceBorder.None, Rate);
        yield return new UiSprite(SpriteNames.SettingsArt, ArtSize, ArtSize, SliceBorder.None, Settings);
    }

    /// <summary>
    /// Base line width for a picture, taken from its width. Painters multiply it for finer or
    /// heavier lines, so a change here affects the outlines of every picture in this class.
    /// </summary>
    private static float W(SKRect r) => SpriteStyle.OutlineFor(r.Width);

    private static void Trash(SKCanvas canvas, SKRect r) => Bin(canvas, r, heart: false);

    /// <summary>A lilac bin with a lid; the dialog's version carries a heart and sparkles.</summary>
    private static void Bin(SKCanvas canvas, SKRect r, bool heart)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        using var body = new SKPath();
        // The bin tapers: its sides start 0.24 of the width from the edges and end 0.3 from them.
        // At 128 it is 66.56 units wide at the top and 51.2 at the bottom.
        body.MoveTo(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.34f);
        body.LineTo(r.Right - r.Width * 0.24f, r.Top + r.Height * 0.34f);
        body.LineTo(r.Right - r.Width * 0.3f, r.Bottom - r.Height * 0.1f);
        body.LineTo(r.Left + r.Width * 0.3f, r.Bottom - r.Height * 0.1f);
        body.Close();
        SpriteStyle.Glossy(canvas, body, Palette.Lavender, Palette.Lilac, outline, W(r));
        using var groove = Paints.Stroke(ColorMath.Alpha(outline, 0.6f), W(r) * 0.7f);
        groove.StrokeCap = SKStrokeCap.Round;
        // Counting from -1 to 1 makes the offset symmetrical: the middle groove falls on the
        // centre line and the others 15.36 units to either side at a width of 128.
        for (var i = -1; i <= 1; i++)
        {
            var x = r.MidX + i * r.Width * 0.12f;
            canvas.DrawLine(x, r.Top + r.Height * 0.46f, x + i * r.Width * 0.015f, r.Bottom - r.Height * 0.22f, groove);
        }
        // The lid reaches 0.08 of the width past the body on each side. It comes before the knob,
        // whose lower edge overlaps it by 0.01 of the height so that no gap shows between them.
        using var lid = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.16f, r.Top + r.Height * 0.32f), r.Width * 0.04f);
        SpriteStyle.Glossy(canvas, lid, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), W(r));
        using var knob = Shapes.RoundRect(new SKRect(r.MidX - r.Width * 0.1f, r.Top + r.Height * 0.1f, r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.21f), r.Width * 0.04f);
        SpriteStyle.Glossy(canvas, knob, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), W(r), 0, 0);
        // The plain icon is finished here; only the confirmation picture goes on to the heart and
        // sparkles.
        if (!heart) return;
        // Centred at 0.62 of the height, halfway along the grooves that run from 0.46 to 0.78, so
        // it must be painted after them.
        using var h = Shapes.Heart(r.MidX, r.MidY + r.Height * 0.12f, r.Width * 0.18f);
        SpriteStyle.Glossy(canvas, h, SKColors.White, Palette.BlushPink, ColorMath.Darken(Palette.Rose, 0.3f), W(r) * 0.4f, 0);
        // Each triple holds x and y as fractions of the rectangle and a size as a fraction of the
        // width. At 320 the first sparkle lies at (44.8, 64) with size 22.4.
        foreach (var (x, y, s) in new[] { (0.14f, 0.2f, 0.07f), (0.86f, 0.44f, 0.06f), (0.1f, 0.7f, 0.05f) })
        {
            using var sparkle = Shapes.Sparkle(r.Left + r.Width * x, r.Top + r.Height * y, r.Width * s);
            using var paint = Paints.Fill(Palette.Gold);
            canvas.DrawPath(sparkle, paint);
        }
    }

    private static void Confirm(SKCanvas canvas, SKRect r)
    {
        // The glow goes first so that the bin covers it. Its 0.46 of the width gives 147.2 units
        // at 320, short of the 160 to the edge, so it can fade out before the picture ends.
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.46f, ColorMath.Alpha(Palette.BlushPink, 0.9f));
        Bin(canvas, r, heart: true);
    }

    /// <summary>A coat hanger: wear this look.</summary>
    private static void Hanger(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepBlue, 0.4f);
        using var path = new SKPath();
        path.MoveTo(r.MidX, r.Top + r.Height * 0.42f);
        path.LineTo(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.72f);
        // The curves round off the two lower corners, while the round stroke joins below soften
        // the peak.
        path.QuadTo(r.Left + r.Width * 0.06f, r.Top + r.Height * 0.8f, r.Left + r.Width * 0.16f, r.Top + r.Height * 0.8f);
        path.LineTo(r.Right - r.Width * 0.16f, r.Top + r.Height * 0.8f);
        path.QuadTo(r.Right - r.Width * 0.06f, r.Top + r.Height * 0.8f, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.72f);
        path.Close();
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r.Width * 0.09f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Turns the thick stroke into an outline that can be filled, so the hanger gets a gradient
        // and a border yet keeps its open middle. If the conversion gives null, a copy of the
        // triangle is used, and it is filled solid.
        using var shape = round.GetFillPath(path) ?? new SKPath(path);
        SpriteStyle.Glossy(canvas, shape, Palette.Sky, Palette.DeepBlue, outline, W(r) * 0.6f);
        using var hook = new SKPath();
        hook.MoveTo(r.MidX, r.Top + r.Height * 0.42f);
        hook.LineTo(r.MidX, r.Top + r.Height * 0.32f);
        // The arc begins at 90 degrees, the lowest point of its oval, exactly where the line above
        // ended. Sweeping -250 degrees takes it over the right side and the top to -160 on the
        // left, leaving the hook open at the lower left. The last argument, false, joins it to the
        // line instead of starting a new contour.
        hook.ArcTo(new SKRect(r.MidX - r.Width * 0.11f, r.Top + r.Height * 0.1f, r.MidX + r.Width * 0.11f, r.Top + r.Height * 0.32f), 90, -250, false);
        using var hookPaint = Paints.Stroke(outline, r.Width * 0.07f);
        hookPaint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(hook, hookPaint);
        using var heart = Shapes.Heart(r.MidX, r.Top + r.Height * 0.64f, r.Width * 0.2f);
        using var heartPaint = Paints.Fill(Palette.DeepPink);
        canvas.DrawPath(heart, heartPaint);
    }

    /// <summary>A little film screen with a play mark: pay with an advert.</summary>
    private static void Video(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        using var screen = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.2f), r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, screen, Palette.Lemon, Palette.DeepGold, outline, W(r));
        using var play = new SKPath();
        // The triangle reaches 0.16 of the width to the right but only 0.1 to the left, since its
        // weight lies at the flat side. The three corners average about -0.013, close to the
        // middle, so it looks centred.
        play.MoveTo(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.16f);
        play.LineTo(r.MidX + r.Width * 0.16f, r.MidY);
        play.LineTo(r.MidX - r.Width * 0.1f, r.MidY + r.Height * 0.16f);
        play.Close();
        using var stroke = Paints.Stroke(outline, W(r) * 1.4f);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        // The outline goes under the fill, which hides its inner half, so the white triangle keeps
        // its full size and only the outer half of the line shows.
        canvas.DrawPath(play, stroke);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(play, fill);
    }

    /// <summary>A pink shopping bag with a bow and a coin peeking out.</summary>
    private static void Bag(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.46f, ColorMath.Alpha(Palette.Lemon, 0.9f));
        var outline = ColorMath.Darken(Palette.Rose, 0.4f);
        using var handle = Paints.Stroke(outline, W(r) * 1.2f);
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, a handle open
        // at the bottom.
        canvas.DrawArc(new SKRect(r.MidX - r.Width * 0.16f, r.Top + r.Height * 0.14f, r.MidX + r.Width * 0.16f, r.Top + r.Height * 0.5f), 180, 180, false, handle);
        using var coin = new SKPath();
        // The coin's centre lies at 0.34 of the height, the same as the bag's top edge. The bag is
        // painted later and hides the lower half, which makes the coin peek out.
        coin.AddCircle(r.MidX + r.Width * 0.14f, r.Top + r.Height * 0.34f, r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, coin, Palette.Lemon, Palette.DeepGold, ColorMath.Darken(Palette.DeepGold, 0.45f), W(r) * 0.6f);
        using var body = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.34f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.1f), r.Width * 0.08f);
        SpriteStyle.Glossy(canvas, body, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, outline, W(r));
        using var heart = Shapes.Heart(r.MidX, r.MidY + r.Height * 0.14f, r.Width * 0.24f);
        SpriteStyle.Glossy(canvas, heart, SKColors.White, Palette.BlushPink, outline, W(r) * 0.4f, 0);
    }

    /// <summary>Five gold stars in an arc over a smiling heart.</summary>
    private static void Rate(SKCanvas canvas, SKRect r)
    {
        Gradients.EllipseGlow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.5f, r.Height * 0.5f, ColorMath.Alpha(Palette.Lemon, 0.8f));
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        for (var i = 0; i < 5; i++)
        {
            // Maps the index to -1, -0.5, 0, 0.5 and 1. As t is squared for y, stars sink evenly
            // towards both ends: at 560 by 300 the middle one is at (280, 108), its neighbours at
            // 118.5 and the outer ones at 150, the last at x 481.6.
            var t = (i - 2) / 2f;
            var x = r.MidX + t * r.Width * 0.36f;
            var y = r.Top + r.Height * (0.36f + 0.14f * t * t);
            var size = r.Height * (i == 2 ? 0.2f : 0.16f);
            using var star = Shapes.Star(x, y, size, size * 0.48f);
            SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.Gold, outline, W(r) * 0.35f);
        }
        using var heart = Shapes.Heart(r.MidX, r.Bottom - r.Height * 0.24f, r.Height * 0.34f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), W(r) * 0.3f);
        using var eye = Paints.Fill(ColorMath.Darken(Palette.Rose, 0.5f));
        canvas.DrawCircle(r.MidX - r.Height * 0.05f, r.Bottom - r.Height * 0.27f, r.Height * 0.018f, eye);
        canvas.DrawCircle(r.MidX + r.Height * 0.05f, r.Bottom - r.Height * 0.27f, r.Height * 0.018f, eye);
        using var smile = Paints.Stroke(ColorMath.Darken(Palette.Rose, 0.5f), r.Height * 0.014f);
        smile.StrokeCap = SKStrokeCap.Round;
        // Sweeps from 20 to 160 degrees through 90, the bottom of the oval, so the mouth curves
        // upwards at its ends.
        canvas.DrawArc(new SKRect(r.MidX - r.Height * 0.04f, r.Bottom - r.Height * 0.27f, r.MidX + r.Height * 0.04f, r.Bottom - r.Height * 0.2f), 20, 140, false, smile);
    }

    /// <summary>A lavender gear with a music note and a speaker wave beside it.</summary>
    private static void Settings(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.46f, ColorMath.Alpha(Palette.Lavender, 0.8f));
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        // The gear is moved left and down, to (140.8, 172.8) at 320, to leave the upper right
        // corner for the note.
        var cx = r.MidX - r.Width * 0.06f;
        var cy = r.MidY + r.Height * 0.04f;
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth and its gap, so 32 points lie 11.25 degrees apart.
            // Remainders 0 and 1 use the outer radius, 96 units at 320, and 2 and 3 the inner one,
            // 76.8. The first tooth spans 0 to 11.25 degrees and the next starts at 45.
            var a = i * MathF.PI * 2 / (teeth * 4);
            var rad = (i % 4 is 0 or 1 ? 0.3f : 0.24f) * r.Width;
            var p = new SKPoint(cx + rad * MathF.Cos(a), cy + rad * MathF.Sin(a));
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        SpriteStyle.Glossy(canvas, gear, Palette.Lavender, Palette.Lilac, outline, W(r));
        using var hub = new SKPath();
        hub.AddCircle(cx, cy, r.Width * 0.1f);
        SpriteStyle.Glossy(canvas, hub, SKColors.White, Palette.BlushPink, outline, W(r) * 0.8f, 0, 0);
        using var note = Paints.Fill(Palette.DeepPink);
        using var stem = Paints.Stroke(Palette.DeepPink, r.Width * 0.03f);
        var nx = r.Right - r.Width * 0.2f;
        // The note's head has its centre one horizontal radius left of nx, so its right end
        // touches the stem, which rises from there at the same height.
        canvas.DrawOval(nx - r.Width * 0.05f, r.Top + r.Height * 0.32f, r.Width * 0.05f, r.Width * 0.038f, note);
        canvas.DrawLine(nx, r.Top + r.Height * 0.32f, nx, r.Top + r.Height * 0.12f, stem);
        canvas.DrawLine(nx, r.Top + r.Height * 0.12f, nx + r.Width * 0.08f, r.Top + r.Height * 0.17f, stem);
        foreach (var (x, y, s) in new[] { (0.16f, 0.18f, 0.06f), (0.84f, 0.8f, 0.06f) })
        {
            using var sparkle = Shapes.Sparkle(r.Left + r.Width * x, r.Top + r.Height * y, r.Width * s);
            using var paint = Paints.Fill(Palette.Gold);
            canvas.DrawPath(sparkle, paint);
        }
    }
}
