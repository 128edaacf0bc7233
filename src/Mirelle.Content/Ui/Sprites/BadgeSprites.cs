/*
 * Paints the small markers laid over items and buttons. All lists them with fixed sizes and no
 * stretch borders, and each painter builds a glossy base shape and puts its mark on top. Lock,
 * Pack and most of Check scale with the rectangle they receive, while the lettered badges use
 * fixed pixel offsets that suit the sizes given in All.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Small markers on items and buttons: "NEW", the video-ad badge, the lock and the red dot.</summary>
public static class BadgeSprites
{
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.BadgeNew, 150, 76, SliceBorder.None, New);
        yield return new UiSprite(SpriteNames.BadgeAd, 140, 92, SliceBorder.None, Ad);
        yield return new UiSprite(SpriteNames.BadgeLock, 112, 112, SliceBorder.None, Lock);
        yield return new UiSprite(SpriteNames.BadgeDot, 56, 56, SliceBorder.None, Dot);
        yield return new UiSprite(SpriteNames.BadgeCheck, 96, 96, SliceBorder.None, Check);
        yield return new UiSprite(SpriteNames.BadgePack, 96, 96, SliceBorder.None, Pack);
    }

    private static void New(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 6));
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0x7C, 0x9C), new SKColor(0xE8, 0x34, 0x64), new SKColor(0x8A, 0x14, 0x3C), 4.5f, 3, 0.5f);
        SpriteStyle.Label(canvas, "NEW", new SKPoint(r.MidX, r.MidY - 2), 40, SKColors.White, new SKColor(0x8A, 0x14, 0x3C));
    }

    /// <summary>
    /// The body keeps 10 px free below and 6 px on the other sides, so the mark and the letters are
    /// centred on body.MidY and not on the middle of the sprite.
    /// </summary>
    private static void Ad(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 10);
        using var path = Shapes.RoundRect(body, 20);
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        SpriteStyle.Glossy(canvas, path, Palette.Lemon, Palette.DeepGold, outline, 4.5f, 4, 0.5f);
        var cy = body.MidY;
        using var play = new SKPath();
        play.MoveTo(body.Left + 24, cy - 20);
        play.LineTo(body.Left + 56, cy);
        play.LineTo(body.Left + 24, cy + 20);
        play.Close();
        // Stroked before the white fill, which covers the inner half of the 10 px line and leaves
        // 5 px of outline around the triangle.
        using var playStroke = Paints.Stroke(outline, 10);
        canvas.DrawPath(play, playStroke);
        using var playFill = Paints.Fill(SKColors.White);
        canvas.DrawPath(play, playFill);
        SpriteStyle.Label(canvas, "AD", new SKPoint(body.Left + 92, cy), 38, SKColors.White, outline);
    }

    /// <summary>
    /// Can be called from other classes with a rectangle of another size, so its measures are
    /// fractions of that rectangle rather than pixels.
    /// </summary>
    public static void Lock(SKCanvas canvas, SKRect r)
    {
        var outline = new SKColor(0x5A, 0x4A, 0x70);
        // The shackle is drawn twice: a dark line of 0.16 of the width, then metal of 0.08 over
        // it, which leaves a dark border of 0.04 on both sides.
        using var shackle = Paints.Stroke(outline, r.Width * 0.16f);
        var arc = new SKRect(r.MidX - r.Width * 0.22f, r.Top + r.Height * 0.1f, r.MidX + r.Width * 0.22f, r.Top + r.Height * 0.6f);
        canvas.DrawArc(arc, 180, 180, false, shackle);
        // The arc is the upper half of an oval and ends at its middle, 0.35 of the height down.
        // Straight legs carry on to 0.5, and the body, which starts at 0.42 and is painted later,
        // hides their ends.
        canvas.DrawLine(arc.Left, arc.MidY, arc.Left, r.Top + r.Height * 0.5f, shackle);
        canvas.DrawLine(arc.Right, arc.MidY, arc.Right, r.Top + r.Height * 0.5f, shackle);
        using var metal = Paints.Stroke(new SKColor(0xD8, 0xD4, 0xE8), r.Width * 0.08f);
        canvas.DrawArc(arc, 180, 180, false, metal);
        canvas.DrawLine(arc.Left, arc.MidY, arc.Left, r.Top + r.Height * 0.5f, metal);
        canvas.DrawLine(arc.Right, arc.MidY, arc.Right, r.Top + r.Height * 0.5f, metal);
        var bodyRect = new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.42f, r.Right - r.Width * 0.16f, r.Bottom - r.Height * 0.08f);
        using var body = Shapes.RoundRect(bodyRect, r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, body, Palette.Lavender, Palette.Lilac, outline, SpriteStyle.OutlineFor(r.Width));
        using var hole = Shapes.Heart(bodyRect.MidX, bodyRect.MidY, bodyRect.Width * 0.32f);
        using var holePaint = Paints.Fill(outline);
        canvas.DrawPath(hole, holePaint);
    }

    // A small parcel: the mark of an item the player brought in a pack.
    private static void Pack(SKCanvas canvas, SKRect r)
    {
        var outline = new SKColor(0x1E, 0x6E, 0x78);
        var box = new SKRect(r.Left + r.Width * 0.14f, r.Top + r.Height * 0.3f, r.Right - r.Width * 0.14f, r.Bottom - r.Height * 0.1f);
        using var body = Shapes.RoundRect(box, r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, body, new SKColor(0x9C, 0xEE, 0xE6), new SKColor(0x2C, 0xB4, 0xB0), outline, SpriteStyle.OutlineFor(r.Width), 3, 0.5f);
        using var band = Paints.Fill(SKColors.White);
        // The two strips cross in the middle of the parcel and stop 2 px short of its sides, so
        // they do not cover the outline fully.
        canvas.DrawRect(new SKRect(box.MidX - r.Width * 0.06f, box.Top + 2, box.MidX + r.Width * 0.06f, box.Bottom - 2), band);
        canvas.DrawRect(new SKRect(box.Left + 2, box.MidY - r.Height * 0.05f, box.Right - 2, box.MidY + r.Height * 0.05f), band);
        using var bowStroke = Paints.Stroke(outline, r.Width * 0.05f);
        using var bowFill = Paints.Fill(new SKColor(0xFF, 0x8C, 0xB0));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side tests keep the left edge smaller than the right in both passes. For -1 the
            // loop runs from 0.24 to 0.02 of the width left of the middle, and for 1 it is the
            // mirror image, each 0.22 wide.
            var loop = new SKRect(box.MidX + side * r.Width * 0.02f - (side < 0 ? r.Width * 0.22f : 0), r.Top + r.Height * 0.1f,
                box.MidX + side * r.Width * 0.02f + (side > 0 ? r.Width * 0.22f : 0), box.Top + r.Height * 0.04f);
            canvas.DrawOval(loop, bowFill);
            canvas.DrawOval(loop, bowStroke);
        }
        // The knot follows the loops because it covers their inner ends and the gap of 0.04
        // between them.
        canvas.DrawCircle(box.MidX, box.Top - r.Height * 0.02f, r.Width * 0.07f, bowFill);
        canvas.DrawCircle(box.MidX, box.Top - r.Height * 0.02f, r.Width * 0.07f, bowStroke);
    }

    private static void Dot(SKCanvas canvas, SKRect r)
    {
        using var dot = new SKPath();
        // At a size of 56 the radius is 21, which leaves room in the sprite for the white outline.
        dot.AddCircle(r.MidX, r.MidY - 2, r.Width / 2 - 7);
        SpriteStyle.Glossy(canvas, dot, new SKColor(0xFF, 0x70, 0x80), new SKColor(0xE0, 0x2C, 0x48), SKColors.White, 4.5f, 3, 0.55f);
    }

    private static void Check(SKCanvas canvas, SKRect r)
    {
        using var dot = new SKPath();
        dot.AddCircle(r.MidX, r.MidY - 2, r.Width / 2 - 8);
        SpriteStyle.Glossy(canvas, dot, new SKColor(0xA8, 0xF0, 0xB8), new SKColor(0x3E, 0xB0, 0x6C), SKColors.White, 5, 3, 0.5f);
        using var tick = Paints.Stroke(SKColors.White, r.Width * 0.12f);
        using var path = new SKPath();
        // An open line of three points, so it must be stroked and not closed: down to the low
        // point at 0.45 of the width, then up to the longer right end.
        path.MoveTo(r.Left + r.Width * 0.3f, r.MidY);
        path.LineTo(r.Left + r.Width * 0.45f, r.MidY + r.Height * 0.14f);
        path.LineTo(r.Right - r.Width * 0.28f, r.MidY - r.Height * 0.16f);
        canvas.DrawPath(path, tick);
    }
}
