/*
 * Draws the gift as three separate sprites, so box, lid and glow can be placed independently of
 * one another. Each painter layers its shapes from back to front on the rectangle it receives, and
 * the box and lid share the same outline and ribbon colours so that they match when put together.
 * Most offsets are fixed pixels fitted to the sizes given in the sprite list, so a changed size
 * calls for new offsets.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The falling gift: a ribboned box, its lid with a bow, and the soft glow behind it.</summary>
public static class GiftSprites
{
    private static readonly SKColor BoxOutline = ColorMath.Darken(Palette.Rose, 0.4f);
    private static readonly SKColor RibbonOutline = ColorMath.Darken(Palette.DeepGold, 0.45f);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.GiftBox, 180, 156, SliceBorder.None, Box);
        // The lid overhangs the box: its slab is 204 - 16 = 188 wide against the box body's 180 -
        // 20 = 160.
        yield return new UiSprite(SpriteNames.GiftLid, 204, 96, SliceBorder.None, Lid);
        yield return new UiSprite(SpriteNames.GiftGlow, 220, 220, SliceBorder.None, Glow);
    }

    private static void Box(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left + 10, r.Top + 6, r.Right - 10, r.Bottom - 10);
        using var path = Shapes.RoundRect(body, 18);
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, BoxOutline, 5, 4, 0.45f);
        using var dots = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.75f));
        // On the 160 by 140 body this gives four columns and four rows, 34 apart. The limits keep
        // dots of radius 5 clear of the right and bottom edges.
        for (var x = body.Left + 22; x < body.Right - 10; x += 34)
            for (var y = body.Top + 22; y < body.Bottom - 10; y += 34)
                canvas.DrawCircle(x, y, 5, dots);
        // Painted after the dots, so the 32 wide ribbon hides the third column, which lies under
        // it.
        var ribbon = new SKRect(body.MidX - 16, body.Top, body.MidX + 16, body.Bottom);
        using var band = Shapes.RoundRect(ribbon, 4);
        SpriteStyle.Glossy(canvas, band, Palette.Lemon, Palette.Gold, RibbonOutline, 3.5f, 0, 0.4f);
    }

    private static void Lid(SKCanvas canvas, SKRect r)
    {
        // The slab fills only the lower part of the sprite, 40 of its 96 pixels; the space above
        // is for the bow.
        var lid = new SKRect(r.Left + 8, r.Bottom - 48, r.Right - 8, r.Bottom - 8);
        // The bow first, so the lid's edge sits over its knot.
        void Loop(float dir)
        {
            using var loop = new SKPath();
            var knot = new SKPoint(r.MidX, lid.Top + 2);
            loop.MoveTo(knot);
            // The curve starts and ends at the knot and bulges towards dir, so -1 and 1 give
            // mirrored loops. Halfway along it is about 56 pixels to the side of the knot.
            loop.CubicTo(knot.X + dir * 70, knot.Y - 60, knot.X + dir * 80, knot.Y + 10, knot.X, knot.Y);
            loop.Close();
            SpriteStyle.Glossy(canvas, loop, Palette.Lemon, Palette.Gold, RibbonOutline, 4, 0, 0.4f);
        }
        Loop(-1);
        Loop(1);
        using var path = Shapes.RoundRect(lid, 14);
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0xB0, 0xCC), new SKColor(0xF4, 0x78, 0xA4), BoxOutline, 5, 3, 0.5f);
        var ribbon = new SKRect(lid.MidX - 18, lid.Top, lid.MidX + 18, lid.Bottom);
        using var band = Shapes.RoundRect(ribbon, 4);
        SpriteStyle.Glossy(canvas, band, Palette.Lemon, Palette.Gold, RibbonOutline, 3.5f, 0, 0.4f);
        using var knotPath = new SKPath();
        // Comes last, over slab and ribbon, to cover the point where the two loops meet.
        knotPath.AddCircle(r.MidX, lid.Top + 2, 13);
        SpriteStyle.Glossy(canvas, knotPath, Palette.Lemon, Palette.DeepGold, RibbonOutline, 3.5f, 0, 0.3f);
    }

    private static void Glow(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.85f));
        // A constant seed at each call, so repeated paints start from the same random state.
        var rng = new ArtRandom(7);
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, 30), rng, 6, SKColors.White, 8, 16);
    }
}
