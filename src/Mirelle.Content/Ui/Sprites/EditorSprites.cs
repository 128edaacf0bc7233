/*
 * Paints the pieces of a dress-up editor: stretchable panels and frames, fixed tabs and badges,
 * and square icons. The list of definitions ties a name, a size and a slice border to a painter,
 * with lambdas where one painter serves two states. Painters work only from the canvas and
 * rectangle they receive, plus two fixed colours. Sliced pieces depend on their borders covering
 * the rounded corners, so an inset, radius or size must be changed together with the border in the
 * list.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The dress-up editor: its lower panel, the tab strip and tabs, the item slots, their badges and the editor's icons.</summary>
public static class EditorSprites
{
    public const int IconSize = 128;

    /// <summary>
    /// Used for the shadows of the panel and the slots and for the lines of the hair badges, so a
    /// change reaches those pieces together.
    /// </summary>
    private static readonly SKColor Plum = SpriteStyle.Outline;
    /// <summary>
    /// Shared by the unselected tab and the empty slot so that their edges match.
    /// </summary>
    private static readonly SKColor SlotEdge = new(0xF2, 0xB8, 0xCE);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.EditorPanel, 240, 240, SliceBorder.All(96), Panel);
        yield return new UiSprite(SpriteNames.EditorTabStrip, 160, 120, new SliceBorder(60, 56, 60, 56), TabStrip);
        yield return new UiSprite(SpriteNames.EditorTab, 150, 150, SliceBorder.None, (c, r) => Tab(c, r, selected: false));
        yield return new UiSprite(SpriteNames.EditorTabOn, 150, 150, SliceBorder.None, (c, r) => Tab(c, r, selected: true));
        yield return new UiSprite(SpriteNames.ItemSlot, 120, 120, SliceBorder.All(44), Slot);
        yield return new UiSprite(SpriteNames.ItemSlotWorn, 120, 120, SliceBorder.All(44), WornFrame);
        yield return new UiSprite(SpriteNames.BadgeLike, 96, 96, SliceBorder.None, Like);
        // Slices only sideways. The pill is inset by 4 in a height of 64, so its round ends have a
        // radius of 28 and finish at 32, exactly the border. A new height or inset needs a new
        // border.
        yield return new UiSprite(SpriteNames.BadgePrice, 200, 64, new SliceBorder(32, 0, 32, 0), Price);
        yield return new UiSprite(SpriteNames.HairPartUp, 72, 72, SliceBorder.None, (c, r) => HairPart(c, r, upper: true));
        yield return new UiSprite(SpriteNames.HairPartDown, 72, 72, SliceBorder.None, (c, r) => HairPart(c, r, upper: false));
        yield return new UiSprite(SpriteNames.IconUndo, IconSize, IconSize, SliceBorder.None, Undo);
        yield return new UiSprite(SpriteNames.IconShuffle, IconSize, IconSize, SliceBorder.None, Shuffle);
        yield return new UiSprite(SpriteNames.IconCamera, IconSize, IconSize, SliceBorder.None, Camera);
        yield return new UiSprite(SpriteNames.IconTick, IconSize, IconSize, SliceBorder.None, Tick);
    }

    private static void Panel(SKCanvas canvas, SKRect r)
    {
        // Rounded top corners only: the panel sits on the bottom edge of the screen.
        var body = new SKRect(r.Left + 4, r.Top + 10, r.Right - 4, r.Bottom + 90);
        // The body runs 90 units past the sprite's bottom, more than the radius of 80, so the
        // lower corners fall outside the picture and the sides run straight down. The upper
        // corners end at y 90, inside the border of 96.
        using var path = Shapes.RoundRect(body, 80);
        Effects.SoftShadow(canvas, path, -4, 6, ColorMath.Alpha(Plum, 0.3f));
        // Flat inside: the middle of a sliced sprite is stretched.
        using var fill = Paints.Fill(new SKColor(0xFF, 0xF4, 0xF8));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(new SKColor(0xF7, 0xA8, 0xC4), 6);
        canvas.DrawPath(path, edge);
        // The inset line keeps to the same limits: its upper corners end at y 92, and its lower
        // ones begin at 248, below the sprite's 240.
        using var inner = Shapes.RoundRect(SpriteStyle.Inset(body, 14), 68);
        using var line = Paints.Stroke(SKColors.White, 5);
        canvas.DrawPath(inner, line);
    }

    private static void TabStrip(SKCanvas canvas, SKRect r)
    {
        var band = new SKRect(r.Left + 6, r.Top + 10, r.Right - 6, r.Bottom - 10);
        // With a radius of 40 the corners end 46 units from the sides and 50 from the top and
        // bottom, within borders of 60 and 56. The fill is one flat colour, so the small middle
        // can stretch without showing it.
        using var path = Shapes.RoundRect(band, 40);
        using var fill = Paints.Fill(new SKColor(0xFF, 0xD2, 0xE2));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(new SKColor(0xF0, 0x9C, 0xBC), 4);
        canvas.DrawPath(path, edge);
    }

    private static void Tab(SKCanvas canvas, SKRect r, bool selected)
    {
        // Both states use the same body and radius, so a tab keeps its shape and place when it is
        // switched.
        var body = SpriteStyle.Inset(r, 10);
        using var path = Shapes.RoundRect(body, 36);
        if (selected)
        {
            SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.3f), 5, 4, 0.45f);
            using var ring = Paints.Stroke(SKColors.White, 5);
            // The radius drops by the same 8 units as the inset, 36 to 28, which keeps the corners
            // concentric and the gap to the edge even.
            using var inner = Shapes.RoundRect(SpriteStyle.Inset(body, 8), 28);
            canvas.DrawPath(inner, ring);
        }
        else
        {
            SpriteStyle.Glossy(canvas, path, SKColors.White, new SKColor(0xFF, 0xEE, 0xF4), SlotEdge, 4, 3, 0.3f);
        }
    }

    private static void Slot(SKCanvas canvas, SKRect r)
    {
        // An inset of 6 plus a radius of 30 puts the corner's end at 36, inside the border of 44.
        var body = SpriteStyle.Inset(r, 6);
        using var path = Shapes.RoundRect(body, 30);
        Effects.SoftShadow(canvas, path, 3, 3, ColorMath.Alpha(Plum, 0.22f));
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(SlotEdge, 4);
        canvas.DrawPath(path, edge);
    }

    private static void WornFrame(SKCanvas canvas, SKRect r)
    {
        // Inset and radius again add up to 36, as in the plain slot, so this frame follows the
        // slot's corners one unit further out. The inner line, at 11 and 25, does the same.
        var body = SpriteStyle.Inset(r, 5);
        using var path = Shapes.RoundRect(body, 31);
        using var glow = Paints.Soft(ColorMath.Alpha(Palette.DeepPink, 0.55f), 4);
        // The soft paint is switched to a stroke so that it only follows the outline; filled, it
        // would tint the middle, which has to stay clear for the slot and its item.
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = 10;
        canvas.DrawPath(path, glow);
        using var edge = Paints.Stroke(Palette.DeepPink, 7);
        canvas.DrawPath(path, edge);
        using var shine = Paints.Stroke(SKColors.White, 2.5f);
        using var inner = Shapes.RoundRect(SpriteStyle.Inset(body, 6), 25);
        canvas.DrawPath(inner, shine);
    }

    private static void Like(SKCanvas canvas, SKRect r)
    {
        using var heart = Shapes.Heart(r.MidX, r.MidY + 2, r.Width * 0.78f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x8C, 0xB0), new SKColor(0xE8, 0x34, 0x64), SKColors.White, 5, 3, 0.55f);
        // The star is painted flat over the glossy heart, with an outer radius of 15.36 units at a
        // width of 96.
        using var star = Shapes.Star(r.MidX, r.MidY, r.Width * 0.16f, r.Width * 0.07f);
        using var starPaint = Paints.Fill(Palette.Lemon);
        canvas.DrawPath(star, starPaint);
    }

    private static void Price(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 4));
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0xE0, 0x80), Palette.DeepGold, outline, 4, 2, 0.5f);
    }

    private static void HairPart(SKCanvas canvas, SKRect r, bool upper)
    {
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width / 2 - 5);
        SpriteStyle.Glossy(canvas, disc, SKColors.White, new SKColor(0xF4, 0xEC, 0xFA), Plum, 3.5f, 2, 0.3f);
        // A little head: the tinted half of the hair is coloured, the other half grey.
        var cx = r.MidX;
        var cy = r.MidY + r.Height * 0.04f;
        var radius = r.Width * 0.26f;
        using var face = Paints.Fill(new SKColor(0xFF, 0xE4, 0xD4));
        canvas.DrawCircle(cx, cy + radius * 0.25f, radius * 0.8f, face);
        // The shapes are the same for both badges, and the flag only swaps the two paints. At 72
        // the head's radius is 18.72. The upper hair is the top half of an oval, and the lower
        // hair is two strips 8.42 wide at the sides, which leave the face visible between them.
        var hairTop = new SKRect(cx - radius, cy - radius, cx + radius, cy + radius * 0.2f);
        var hairLow = new SKRect(cx - radius * 1.05f, cy + radius * 0.05f, cx + radius * 1.05f, cy + radius * 1.15f);
        using var on = Paints.Fill(Palette.DeepPink);
        using var off = Paints.Fill(Palette.Grey);
        canvas.DrawArc(hairTop, 180, 180, true, upper ? on : off);
        using var low = new SKPath();
        low.AddRect(new SKRect(hairLow.Left, hairLow.Top, hairLow.Left + radius * 0.45f, hairLow.Bottom));
        low.AddRect(new SKRect(hairLow.Right - radius * 0.45f, hairLow.Top, hairLow.Right, hairLow.Bottom));
        canvas.DrawPath(low, upper ? off : on);
        using var line = Paints.Stroke(Plum, 2.5f);
        // Both outlines come after both fills, so neither half of the hair paints over the other's
        // line.
        canvas.DrawArc(hairTop, 180, 180, true, line);
        canvas.DrawPath(low, line);
    }

    private static float W(SKRect r) => SpriteStyle.OutlineFor(r.Width);

    private static void Undo(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepBlue, 0.4f);
        var arc = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.26f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.14f);
        using var band = new SKPath();
        // Starts at 200 degrees, on the left just above the middle, and sweeps clockwise over the
        // top to 450, which is the bottom, leaving the lower left open.
        band.AddArc(arc, 200, 250);
        // The outline is a wider stroke under the coloured one. At 128 the widths are 25.6 and
        // 15.36, so 5.12 units of dark line remain on each side.
        using var outer = Paints.Stroke(outline, r.Width * 0.2f);
        canvas.DrawPath(band, outer);
        using var inner = Paints.Stroke(Palette.Blue, r.Width * 0.12f);
        canvas.DrawPath(band, inner);
        using var head = new SKPath();
        // An anchor for the head's three corners rather than a corner itself; at 128 it is (20.48,
        // 47.1). The head is painted last so that it covers the band's starting end, near (27.9,
        // 58.6).
        var tip = new SKPoint(arc.Left - r.Width * 0.04f, arc.Top + arc.Height * 0.18f);
        head.MoveTo(tip.X - r.Width * 0.08f, tip.Y - r.Height * 0.22f);
        head.LineTo(tip.X + r.Width * 0.24f, tip.Y + r.Height * 0.02f);
        head.LineTo(tip.X - r.Width * 0.06f, tip.Y + r.Height * 0.2f);
        head.Close();
        SpriteStyle.Glossy(canvas, head, Palette.Sky, Palette.Blue, outline, W(r), 0, 0.3f);
    }

    private static void Shuffle(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        // Draws one complete arrow from the left to the right at the given heights, which are
        // fractions of the rectangle. It captures the canvas, the rectangle and the outline colour
        // from the enclosing method.
        void Arrow(float fromY, float toY, SKColor colour)
        {
            using var path = new SKPath();
            path.MoveTo(r.Left + r.Width * 0.14f, r.Top + r.Height * fromY);
            // Each control point shares the height of its end of the curve, so the line leaves and
            // arrives level. It stops at 0.7 of the width while the head begins at 0.66, which
            // hides the end under the head.
            path.CubicTo(r.MidX, r.Top + r.Height * fromY, r.MidX, r.Top + r.Height * toY, r.Right - r.Width * 0.3f, r.Top + r.Height * toY);
            using var outer = Paints.Stroke(outline, r.Width * 0.17f);
            canvas.DrawPath(path, outer);
            using var inner = Paints.Stroke(colour, r.Width * 0.09f);
            canvas.DrawPath(path, inner);
            using var head = new SKPath();
            var y = r.Top + r.Height * toY;
            head.MoveTo(r.Right - r.Width * 0.34f, y - r.Height * 0.15f);
            head.LineTo(r.Right - r.Width * 0.08f, y);
            head.LineTo(r.Right - r.Width * 0.34f, y + r.Height * 0.15f);
            head.Close();
            SpriteStyle.Glossy(canvas, head, ColorMath.Lighten(colour, 0.3f), colour, outline, W(r) * 0.8f, 0, 0.3f);
        }
        // The rising arrow is finished, outline included, before the falling one is drawn, so the
        // second passes over the first and its dark edge separates them at the crossing.
        Arrow(0.72f, 0.3f, Palette.Lilac);
        Arrow(0.3f, 0.72f, Palette.DeepPink);
        using var sparkle = Shapes.Sparkle(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.14f, r.Width * 0.16f);
        using var sparklePaint = Paints.Fill(Palette.Gold);
        canvas.DrawPath(sparkle, sparklePaint);
    }

    private static void Camera(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.45f);
        // The hump reaches down to 0.34 of the height and the body starts at 0.28. The body is
        // painted afterwards and covers the overlap, so the two read as one shape.
        using var top = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.34f, r.Top + r.Height * 0.18f, r.Left + r.Width * 0.62f, r.Top + r.Height * 0.34f), 8);
        SpriteStyle.Glossy(canvas, top, SKColors.White, Palette.BlushPink, outline, W(r), 0, 0);
        using var body = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.28f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.16f), r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, body, SKColors.White, Palette.BlushPink, outline, W(r));
        using var lens = new SKPath();
        // The lens sits 0.06 of the height below the middle because the body spans 0.28 to 0.84,
        // whose centre is 0.56.
        lens.AddCircle(r.MidX, r.MidY + r.Height * 0.06f, r.Width * 0.2f);
        SpriteStyle.Glossy(canvas, lens, Palette.Lavender, Palette.Violet, outline, W(r), 0);
        using var heart = Shapes.Heart(r.MidX, r.MidY + r.Height * 0.07f, r.Width * 0.16f);
        using var heartPaint = Paints.Fill(Palette.Pink);
        canvas.DrawPath(heart, heartPaint);
        using var flash = Paints.Fill(Palette.Gold);
        canvas.DrawCircle(r.Right - r.Width * 0.22f, r.Top + r.Height * 0.38f, r.Width * 0.05f, flash);
    }

    private static void Tick(SKCanvas canvas, SKRect r)
    {
        using var path = new SKPath();
        // The path stays open, since closing it would add a third side. Two strokes of 28.16 and
        // 16.64 units at 128 draw it, leaving a green edge of 5.76 on either side of the white.
        path.MoveTo(r.Left + r.Width * 0.18f, r.MidY + r.Height * 0.02f);
        path.LineTo(r.Left + r.Width * 0.42f, r.Bottom - r.Height * 0.22f);
        path.LineTo(r.Right - r.Width * 0.16f, r.Top + r.Height * 0.24f);
        using var outer = Paints.Stroke(ColorMath.Darken(Palette.Leaf, 0.45f), r.Width * 0.22f);
        canvas.DrawPath(path, outer);
        using var inner = Paints.Stroke(SKColors.White, r.Width * 0.13f);
        canvas.DrawPath(path, inner);
    }
}
