/*
 * Draws four small interface icons as SkiaSharp vector art and hands them out as sprite
 * definitions. The list pairs a name and a square size with a painter, which runs when it is
 * called with a canvas and a rectangle. The painters share no state and can be called in any
 * order. They place shapes by fractions of that rectangle and paint from back to front, so the
 * order of the draw calls decides what stays visible.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The counters' and rewards' icons: coin, heart, furniture key and star.</summary>
public static class CurrencyIcons
{
    public const int Size = 128;

    /// <summary>
    /// Built lazily, so definitions are created as the caller enumerates and a second pass creates
    /// new ones. The painters are passed on as delegates and not called here.
    /// </summary>
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.Coin, Size, Size, SliceBorder.None, Coin);
        yield return new UiSprite(SpriteNames.Heart, Size, Size, SliceBorder.None, Heart);
        yield return new UiSprite(SpriteNames.Key, Size, Size, SliceBorder.None, Key);
        yield return new UiSprite(SpriteNames.Star, Size, Size, SliceBorder.None, Star);
    }

    public static void Coin(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY - r.Height * 0.02f);
        var radius = r.Width * 0.4f;
        var outline = ColorMath.Darken(Palette.DeepGold, 0.35f);
        using var rim = new SKPath();
        // The rim's centre lies slightly below the face's, 3.07 units at a width of 128 where the
        // radius is 51.2, so more of it shows under the face and the coin looks thick.
        rim.AddCircle(c.X, c.Y + radius * 0.06f, radius);
        // Gloss is zero here because Effects.Gloss lays it over the rim further down; added now,
        // it would be covered by the face and the heart.
        SpriteStyle.Glossy(canvas, rim, Palette.Gold, Palette.DeepGold, outline, SpriteStyle.OutlineFor(r.Width), gloss: 0);
        using var face = new SKPath();
        face.AddCircle(c.X, c.Y, radius * 0.78f);
        using var faceShader = Gradients.Radial(new SKPoint(c.X - radius * 0.3f, c.Y - radius * 0.35f), radius * 1.2f, Palette.Lemon, Palette.Gold);
        using var facePaint = Paints.Fill(faceShader);
        canvas.DrawPath(face, facePaint);
        using var ring = Paints.Stroke(ColorMath.Alpha(Palette.DeepGold, 0.8f), r.Width * 0.025f);
        canvas.DrawPath(face, ring);
        using var emblem = Shapes.Heart(c.X, c.Y + radius * 0.04f, radius * 0.78f);
        using var emboss = Paints.Fill(ColorMath.Alpha(Palette.DeepGold, 0.85f));
        canvas.DrawPath(emblem, emboss);
        Effects.Gloss(canvas, rim, 0.5f);
        Effects.Twinkle(canvas, new SKPoint(c.X + radius * 0.55f, c.Y - radius * 0.6f), r.Width * 0.22f, SKColors.White);
    }

    public static void Heart(SKCanvas canvas, SKRect r)
    {
        using var heart = Shapes.Heart(r.MidX, r.MidY - r.Height * 0.02f, r.Width * 0.8f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x8C, 0xB4), Palette.Rose, ColorMath.Darken(Palette.Rose, 0.35f), SpriteStyle.OutlineFor(r.Width));
        using var shine = Paints.Fill(SKColors.White.WithAlpha(230));
        canvas.DrawOval(new SKRect(r.Left + r.Width * 0.24f, r.Top + r.Height * 0.27f, r.Left + r.Width * 0.36f, r.Top + r.Height * 0.42f), shine);
        Effects.Twinkle(canvas, new SKPoint(r.Right - r.Width * 0.2f, r.Top + r.Height * 0.2f), r.Width * 0.2f, SKColors.White);
    }

    public static void Key(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.4f);
        var w = SpriteStyle.OutlineFor(r.Width);
        canvas.Save();
        // The key is laid out upright and the canvas turns it 40 degrees anticlockwise about the
        // centre, so coordinates up to Restore describe an upright key.
        canvas.RotateDegrees(-40, r.MidX, r.MidY);
        var cx = r.MidX;
        using var key = new SKPath();
        key.AddRoundRect(new SKRect(cx - r.Width * 0.07f, r.Top + r.Height * 0.38f, cx + r.Width * 0.07f, r.Bottom - r.Height * 0.08f), r.Width * 0.04f, r.Width * 0.04f);
        // Both teeth start on the shaft's centre line so that they overlap it and can merge with
        // it. At 128 this one is 25.6 wide, and 16.64 of that shows beyond the shaft's half width
        // of 8.96.
        key.AddRect(new SKRect(cx, r.Bottom - r.Height * 0.24f, cx + r.Width * 0.2f, r.Bottom - r.Height * 0.16f));
        key.AddRect(new SKRect(cx, r.Bottom - r.Height * 0.36f, cx + r.Width * 0.15f, r.Bottom - r.Height * 0.28f));
        using var bow = Shapes.Heart(cx, r.Top + r.Height * 0.27f, r.Width * 0.5f);
        key.AddPath(bow);
        // Simplify merges shaft, teeth and bow into one outline; without it the dark line would
        // also run through the overlaps. It returns null on failure, and the fallback is a copy,
        // so body and key are still disposed as separate objects.
        using var body = key.Simplify() ?? new SKPath(key);
        SpriteStyle.Glossy(canvas, body, Palette.Lemon, Palette.DeepGold, outline, w);
        // The gem repeats the bow's centre, so the two positions must change together.
        using var gem = Shapes.Heart(cx, r.Top + r.Height * 0.27f, r.Width * 0.22f);
        SpriteStyle.Glossy(canvas, gem, Palette.Pink, Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.3f), w * 0.7f, 0);
        canvas.Restore();
        // Drawn after Restore, so the twinkle stays in the upper right corner and does not turn
        // with the key.
        Effects.Twinkle(canvas, new SKPoint(r.Right - r.Width * 0.2f, r.Top + r.Height * 0.22f), r.Width * 0.2f, SKColors.White);
    }

    public static void Star(SKCanvas canvas, SKRect r)
    {
        using var star = Shapes.Star(r.MidX, r.MidY + r.Height * 0.03f, r.Width * 0.44f, r.Width * 0.22f);
        var outline = ColorMath.Darken(Palette.DeepGold, 0.4f);
        SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.Gold, outline, SpriteStyle.OutlineFor(r.Width));
        using var eye = Paints.Fill(outline);
        // The eyes mirror each other about the middle, from 0.06 to 0.11 of the width on either
        // side, so a change to one needs the same change in the other. The blush ovals below
        // follow the same rule.
        canvas.DrawOval(new SKRect(r.MidX - r.Width * 0.11f, r.MidY - r.Height * 0.02f, r.MidX - r.Width * 0.06f, r.MidY + r.Height * 0.07f), eye);
        canvas.DrawOval(new SKRect(r.MidX + r.Width * 0.06f, r.MidY - r.Height * 0.02f, r.MidX + r.Width * 0.11f, r.MidY + r.Height * 0.07f), eye);
        using var blush = Paints.Fill(ColorMath.Alpha(Palette.DeepPink, 0.45f));
        canvas.DrawOval(new SKRect(r.MidX - r.Width * 0.2f, r.MidY + r.Height * 0.08f, r.MidX - r.Width * 0.12f, r.MidY + r.Height * 0.12f), blush);
        canvas.DrawOval(new SKRect(r.MidX + r.Width * 0.12f, r.MidY + r.Height * 0.08f, r.MidX + r.Width * 0.2f, r.MidY + r.Height * 0.12f), blush);
    }
}
