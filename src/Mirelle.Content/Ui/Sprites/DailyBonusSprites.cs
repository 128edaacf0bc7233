/*
 * Paints the art of a daily reward screen: stretchable cards in three colourings, a hollow
 * selection ring and one fixed picture. The list of definitions binds a painter to its size and
 * slice border, and the cards share a single painter that gets its colours through lambdas.
 * Painters keep no state between calls. For the sliced sprites, corners, title band and stars must
 * stay within the border widths given in the list, because what lies between the borders is
 * stretched.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The seven-day bonus: the day tiles (open, locked, the wide seventh), the gold selection frame and the header gift.</summary>
public static class DailyBonusSprites
{
    public static IEnumerable<UiSprite> All()
    {
        // The top border of 70 holds the title band, which ends at 64 (an inset of 8 plus 56).
        // With 60 at the bottom, a height of 240 leaves 110 units to stretch.
        yield return new UiSprite(SpriteNames.DailyTile, 200, 240, new SliceBorder(60, 70, 60, 60), (c, r) => Tile(c, r, Palette.BlushPink, Palette.Pink, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.DailyTileLocked, 200, 240, new SliceBorder(60, 70, 60, 60), (c, r) => Tile(c, r, Palette.Stone, Palette.Grey, Palette.Lilac));
        // Only the width and the colours differ from the narrow tile. The borders are the same, so
        // corners and band match, and the stretching middle grows from 80 to 300 units.
        yield return new UiSprite(SpriteNames.DailyTileWide, 420, 240, new SliceBorder(60, 70, 60, 60), (c, r) => Tile(c, r, Palette.Lemon, Palette.Gold, Palette.DeepGold));
        yield return new UiSprite(SpriteNames.DailySelection, 200, 240, SliceBorder.All(64), Selection);
        yield return new UiSprite(SpriteNames.DailyHeader, 360, 300, SliceBorder.None, Header);
    }

    /// <summary>A rounded card with a coloured title band on top and a soft inner light where the item sits.</summary>
    private static void Tile(SKCanvas canvas, SKRect r, SKColor light, SKColor band, SKColor rim)
    {
        var body = SpriteStyle.Inset(r, 8);
        // Leaves 4 more units free under the card, where the shadow needs room. SKRect is a
        // struct, so r itself is unchanged and r.Bottom below still means the sprite's edge.
        body.Bottom -= 4;
        using var card = Shapes.RoundRect(body, 34);
        Effects.SoftShadow(canvas, card, 5, 5, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        // The light gathers only below the stretch zone, so a taller tile keeps its look.
        using var fill = Paints.Fill(Gradients.Vertical(new SKRect(body.Left, r.Bottom - 60, body.Right, body.Bottom), SKColors.White, light));
        canvas.DrawPath(card, fill);
        canvas.Save();
        // The band is a plain rectangle, and the clip gives it the card's round upper corners. The
        // clip has to be gone before the rim is stroked, or the outer half of that 5-unit line
        // would be cut off.
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using var bandPaint = Paints.Fill(Gradients.Vertical(new SKRect(body.Left, body.Top, body.Right, body.Top + 56), ColorMath.Lighten(band, 0.2f), band));
        canvas.DrawRect(new SKRect(body.Left, body.Top, body.Right, body.Top + 56), bandPaint);
        canvas.Restore();
        using var edge = Paints.Stroke(rim, 5);
        canvas.DrawPath(card, edge);
        using var shine = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 3);
        canvas.DrawRoundRect(SpriteStyle.Inset(body, 9), 26, 26, shine);
    }

    /// <summary>A glowing gold ring with a little star on each upper corner.</summary>
    private static void Selection(SKCanvas canvas, SKRect r)
    {
        // The ring uses an inset of 6 against the tile's 8, so on a sprite of the same size it
        // runs just outside the card's edge. Only strokes and the two stars are drawn, which
        // leaves the middle clear for the tile.
        var body = SpriteStyle.Inset(r, 6);
        using var ring = Shapes.RoundRect(body, 38);
        // Three strokes follow the same path from widest to narrowest, 14, 8 and 3 units, so each
        // later one leaves a margin of the one before it visible on both sides. Another order
        // would bury the thin lines.
        using var glow = Paints.Stroke(ColorMath.Alpha(Palette.Gold, 0.7f), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.DrawPath(ring, glow);
        using var gold = Paints.Stroke(Palette.DeepGold, 8);
        canvas.DrawPath(ring, gold);
        using var light = Paints.Stroke(Palette.Lemon, 3);
        canvas.DrawPath(ring, light);
        // The stars are centred 24 units from the sprite's edges and reach 16 further, ending at
        // 40, inside the border of 64, so stretching does not distort them.
        foreach (var x in new[] { body.Left + 18, body.Right - 18 })
        {
            using var star = Shapes.Star(x, body.Top + 18, 16, 7);
            SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.4f), 2.5f, 0, 0);
        }
    }

    /// <summary>A gift with a calendar page tucked behind it.</summary>
    private static void Header(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.46f, ColorMath.Alpha(Palette.Lemon, 0.85f));
        var w = SpriteStyle.OutlineFor(r.Height) * 0.7f;
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        using var page = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.1f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.28f), 16);
        SpriteStyle.Glossy(canvas, page, SKColors.White, Palette.Cream, outline, w, -1, 0);
        // The coloured strip repeats the page's left, top and right edges, so both rectangles must
        // be moved together.
        using var top = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.1f, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.24f), 12);
        SpriteStyle.Glossy(canvas, top, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, outline, w, 0, 0.2f);
        SpriteStyle.Label(canvas, "7", new SKPoint(r.Right - r.Width * 0.25f, r.MidY - r.Height * 0.02f), r.Height * 0.26f, Palette.DeepPink, SKColors.White);
        // Painted after the page to hide its lower left part: at 360 by 300 the gift ends at x
        // 223.2 and the page starts at 180. The lid, ribbon and bow use fixed offsets from this
        // rectangle and do not scale with the sprite's size.
        var gift = new SKRect(r.Left + r.Width * 0.12f, r.MidY - r.Height * 0.06f, r.MidX + r.Width * 0.12f, r.Bottom - r.Height * 0.08f);
        using var box = Shapes.RoundRect(gift, 12);
        SpriteStyle.Glossy(canvas, box, Palette.Mint, Palette.Green, ColorMath.Darken(Palette.Leaf, 0.4f), w);
        using var lid = Shapes.RoundRect(new SKRect(gift.Left - 10, gift.Top - 24, gift.Right + 10, gift.Top + 14), 10);
        SpriteStyle.Glossy(canvas, lid, Palette.Mint, Palette.Leaf, ColorMath.Darken(Palette.Leaf, 0.4f), w);
        using var ribbon = Paints.Fill(Palette.DeepPink);
        // Starts at the lid's top, 24 above the box, and runs to the bottom, so one rectangle
        // crosses both. It must follow the lid and precede the bow.
        canvas.DrawRect(new SKRect(gift.MidX - 12, gift.Top - 24, gift.MidX + 12, gift.Bottom), ribbon);
        using var bow = Shapes.Heart(gift.MidX, gift.Top - 34, 44);
        SpriteStyle.Glossy(canvas, bow, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), w * 0.6f, 0);
    }
}
