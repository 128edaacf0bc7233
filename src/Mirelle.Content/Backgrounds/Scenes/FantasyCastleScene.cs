/*
 * Paints the theme 9 picture in layers of distance: sky, stars, rainbow and islands, then clouds,
 * a far ridge, the castle, a near ridge, and last the meadow with its road, trees and flowers.
 * Castle uses only fixed numbers, while FloatingIsland passes the generator on to its tree. That
 * generator also serves the stars, clouds, trees, flowers, sparkles and bokeh, so the order of the
 * calls fixes both what covers what and where things are scattered.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 9, dreams and magic: a pastel castle on a far hill under a rainbow, with floating islands.</summary>
public sealed class FantasyCastleScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(9);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Outdoors.Sky(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1500), new SKColor(0xA8, 0x9C, 0xF0), new SKColor(0xF0, 0xC4, 0xF0), new SKColor(0xFF, 0xE6, 0xF0));
        Outdoors.Stars(canvas, rng, new SKRect(0, 0, BackgroundCanvas.Width, 700), 50, SKColors.White);
        SKColor[] bands = [Palette.Coral, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lavender];
        for (var i = 0; i < bands.Length; i++)
        {
            using var band = Paints.Stroke(ColorMath.Alpha(bands[i], 0.55f), 30);
            band.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // The radius shrinks by 30 per band, the same as the stroke width, so the bands touch
            // without a gap: 760, 730, 700, 670, 640. The arcs end at heights of about 890 to 931,
            // inside the area where clouds are scattered next.
            var r = 760 - i * 30f;
            canvas.DrawArc(new SKRect(300 - r, 1150 - r, 300 + r, 1150 + r), 200, 140, false, band);
        }
        FloatingIsland(canvas, rng, 150, 520, 180);
        FloatingIsland(canvas, rng, 920, 700, 140);
        Outdoors.Clouds(canvas, rng, new SKRect(-100, 850, 1180, 1150), 6, SKColors.White, 220, 380);
        Outdoors.Hills(canvas, 1140, 110, 1.4f, new SKColor(0xC8, 0xE8, 0xD0), new SKColor(0xAC, 0xDC, 0xC0));
        // The castle stands between the two ridges: the far one must be painted before it and the
        // near one after it, to give the depth.
        Castle(canvas, BackgroundCanvas.CenterX + 40, 1090);
        Outdoors.Hills(canvas, 1340, 60, 3.1f, new SKColor(0xA8, 0xE0, 0xB0), new SKColor(0x90, 0xD0, 0xA0));
        // Sky serves here as a plain vertical gradient in greens for the meadow. It starts at
        // 1480, 20 above the end of the real sky, so no strip between them stays bare.
        Outdoors.Sky(canvas, new SKRect(0, 1480, BackgroundCanvas.Width, BackgroundCanvas.Height), new SKColor(0x98, 0xDC, 0xA4), new SKColor(0x78, 0xC4, 0x90));
        using var road = new SKPath();
        // The left edge is traced downwards and the right edge back up. The road is 40 wide at
        // 1300 and 460 wide at the bottom, which makes it recede.
        road.MoveTo(BackgroundCanvas.CenterX - 30, 1300);
        road.CubicTo(BackgroundCanvas.CenterX + 140, 1500, BackgroundCanvas.CenterX - 300, 1800, BackgroundCanvas.CenterX - 200, BackgroundCanvas.Height);
        road.LineTo(BackgroundCanvas.CenterX + 260, BackgroundCanvas.Height);
        road.CubicTo(BackgroundCanvas.CenterX + 0, 1800, BackgroundCanvas.CenterX + 200, 1500, BackgroundCanvas.CenterX + 10, 1300);
        road.Close();
        Effects.OutlinedGradient(canvas, road, Palette.Cream, Palette.Sand, ColorMath.Alpha(Palette.DarkWood, 0.4f), 3);
        Outdoors.RoundTree(canvas, rng, 80, 1700, 560, new SKColor(0xB8, 0x9C, 0xF0), Palette.DarkWood);
        Outdoors.RoundTree(canvas, rng, 1010, 1640, 500, new SKColor(0xFF, 0xB8, 0xD8), Palette.DarkWood);
        // The flowers come from another scene's helper, so a change to its drawing or its random
        // draws alters this picture as well.
        SpringGardenScene.Flowers(canvas, rng, new SKRect(0, 1900, 300, 2300), 20);
        SpringGardenScene.Flowers(canvas, rng, new SKRect(780, 1900, 1080, 2300), 20);
        Effects.SparkleField(canvas, Full, rng, 60, SKColors.White, 16, 46);
        Effects.Bokeh(canvas, Full, rng, 20, [Palette.Lavender, Palette.Pink, Palette.Lemon], 20, 60, 0.35f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Violet, 0.25f));
    }

    private static void Castle(SKCanvas canvas, float x, float baseY)
    {
        var wall = new SKColor(0xFF, 0xF0, 0xF6);
        var roof = new SKColor(0xF0, 0x88, 0xB8);
        Gradients.Glow(canvas, new SKPoint(x, baseY - 200), 420, SKColors.White.WithAlpha(140));
        // Ordered from the outer, shorter towers to the tall middle one, since later towers must
        // cover the roof overhang of their neighbours: the left roof reaches to -121 while the
        // next tower starts at -130.
        var towers = new (float Dx, float W, float H)[] { (-170, 70, 300), (170, 70, 300), (-90, 80, 400), (90, 80, 400), (0, 100, 520) };
        Decor.Box(canvas, new SKRect(x - 200, baseY - 200, x + 200, baseY), wall, 6);
        foreach (var (dx, w, h) in towers)
        {
            var t = new SKRect(x + dx - w / 2, baseY - h, x + dx + w / 2, baseY);
            Decor.Box(canvas, t, wall, 4);
            using var cone = new SKPath();
            cone.MoveTo(t.Left - 14, t.Top);
            // The roof height follows the tower's width. The middle tower, 100 wide and 520 high
            // on a base at 1090, has its wall top at 570, roof tip at 420 and flagpole top at 380.
            cone.LineTo(t.MidX, t.Top - w * 1.5f);
            cone.LineTo(t.Right + 14, t.Top);
            cone.Close();
            Effects.OutlinedGradient(canvas, cone, ColorMath.Lighten(roof, 0.3f), roof, ColorMath.Darken(roof, 0.3f), 3);
            using var flag = Paints.Fill(Palette.Gold);
            canvas.DrawRect(new SKRect(t.MidX - 2, t.Top - w * 1.5f - 40, t.MidX + 2, t.Top - w * 1.5f), flag);
            // The cloth is left open because a fill closes the contour by itself.
            using var flagCloth = new SKPath();
            flagCloth.MoveTo(t.MidX + 2, t.Top - w * 1.5f - 40);
            flagCloth.LineTo(t.MidX + 36, t.Top - w * 1.5f - 30);
            flagCloth.LineTo(t.MidX + 2, t.Top - w * 1.5f - 20);
            canvas.DrawPath(flagCloth, flag);
            using var window = Rooms.WindowPath(new SKRect(t.MidX - 12, t.Top + 40, t.MidX + 12, t.Top + 80), arched: true);
            Effects.Outlined(canvas, window, Palette.Lemon, Palette.Lilac, 3);
        }
        // The gate is as wide as the middle tower and has to follow the loop, or that tower would
        // cover it.
        using var gate = Rooms.WindowPath(new SKRect(x - 50, baseY - 130, x + 50, baseY), arched: true);
        Effects.Outlined(canvas, gate, Palette.Lilac, Palette.Violet, 4);
    }

    /// <summary>
    /// Here w is half the island's width: 180 at x = 150 makes rock from -30 to 330, with its tip
    /// 198 below y. The grass is 5 percent wider and hides the flat top edge of the rock, and the
    /// tree is rooted on it.
    /// </summary>
    private static void FloatingIsland(SKCanvas canvas, ArtRandom rng, float x, float y, float w)
    {
        using var rock = new SKPath();
        rock.MoveTo(x - w, y);
        rock.QuadTo(x - w * 0.5f, y + w * 0.9f, x, y + w * 1.1f);
        rock.QuadTo(x + w * 0.5f, y + w * 0.9f, x + w, y);
        rock.Close();
        Effects.OutlinedGradient(canvas, rock, Palette.Lavender, Palette.Lilac, Palette.Violet, 4);
        using var grass = Shapes.Pill(new SKRect(x - w * 1.05f, y - 24, x + w * 1.05f, y + 20));
        Effects.Outlined(canvas, grass, Palette.Green, Palette.Leaf, 4);
        Outdoors.RoundTree(canvas, rng, x - w * 0.3f, y - 10, w * 0.9f, Palette.Pink, Palette.DarkWood);
        Gradients.Glow(canvas, new SKPoint(x, y + w * 1.1f), w * 0.6f, ColorMath.Alpha(Palette.Lemon, 0.6f));
    }
}
