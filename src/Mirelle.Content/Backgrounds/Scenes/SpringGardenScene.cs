/*
 * Lays out a garden by depth: sky, clouds and two hill lines, then grass, fence, path, trees,
 * flower beds, and petals over the whole canvas. The fence leaves a gap in the middle and the
 * stone path runs down in front of it, which keeps the centre clear. Clouds, trees, flowers,
 * petals and bokeh take turns on one rng, so changing a count alters what comes after it. Petals
 * is also called by WeddingScene, so a change to it shows there too.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 3, spring wind: a blossom garden with a picket fence, a stone path and drifting petals.</summary>
public sealed class SpringGardenScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(3);

    /// <summary>
    /// The fence opening, in canvas units. Both the rails and the picket loop read these two
    /// limits, so the gap stays in step when they change.
    /// </summary>
    private const float GateLeft = 300;
    private const float GateRight = 780;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Outdoors.Sky(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1400), new SKColor(0x9C, 0xD4, 0xFF), new SKColor(0xD6, 0xEE, 0xFF), new SKColor(0xFF, 0xF0, 0xF4));
        Outdoors.Clouds(canvas, rng, new SKRect(-50, 300, 1130, 800), 5, SKColors.White, 220, 360);
        Outdoors.Hills(canvas, 1180, 70, 0.3f, new SKColor(0xBC, 0xEA, 0xC0), new SKColor(0xA0, 0xDC, 0xAC));
        Outdoors.Hills(canvas, 1330, 50, 2.0f, new SKColor(0xA4, 0xE0, 0xA4), new SKColor(0x8C, 0xD0, 0x94));
        // Outdoors.Sky serves here as a plain gradient fill for the grass. It starts at 1460 and
        // the pickets end at 1480, so their feet stand on the grass.
        Outdoors.Sky(canvas, new SKRect(0, 1460, BackgroundCanvas.Width, BackgroundCanvas.Height), new SKColor(0x98, 0xDA, 0x98), new SKColor(0x74, 0xC4, 0x80));
        Fence(canvas, 1300, 1480);
        StonePath(canvas);
        Outdoors.RoundTree(canvas, rng, 110, 1560, 620, new SKColor(0xFF, 0xC0, 0xD8), Palette.DarkWood);
        Outdoors.RoundTree(canvas, rng, 990, 1520, 560, new SKColor(0xFF, 0xB0, 0xCC), Palette.DarkWood);
        Flowers(canvas, rng, new SKRect(0, 1850, 320, 2300), 26);
        Flowers(canvas, rng, new SKRect(760, 1850, 1080, 2300), 26);
        Flowers(canvas, rng, new SKRect(0, 1500, 1080, 1620), 18);
        Petals(canvas, rng, Full, 90);
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(90));
        Effects.Bokeh(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1400), rng, 14, [Palette.Pink, SKColors.White], 20, 60, 0.3f);
    }

    /// <summary>
    /// Rails go first so that the pickets cover them. The rails sit 40 and 120 below top, and the
    /// outline is drawn after the fill so it is not painted over.
    /// </summary>
    private static void Fence(SKCanvas canvas, float top, float bottom)
    {
        using var rail = Paints.Fill(SKColors.White);
        using var outline = Paints.Stroke(Palette.Grey, 3);
        foreach (var y in new[] { top + 40, top + 120 })
        {
            // The left rail runs 40 past GateLeft because the last picket before the gap starts at
            // 290 and is 42 wide, ending at 332; the rail ends just behind it at 340.
            foreach (var r in new[] { new SKRect(0, y, GateLeft + 40, y + 22), new SKRect(GateRight, y, BackgroundCanvas.Width, y + 22) })
            {
                canvas.DrawRect(r, rail);
                canvas.DrawRect(r, outline);
            }
        }
        for (var x = 10f; x < BackgroundCanvas.Width; x += 70)
        {
            // The path runs through an opening, so nothing busy stands behind the doll.
            if (x > GateLeft && x < GateRight) continue;
            using var picket = new SKPath();
            picket.MoveTo(x, bottom);
            picket.LineTo(x, top + 20);
            picket.LineTo(x + 21, top);
            picket.LineTo(x + 42, top + 20);
            picket.LineTo(x + 42, bottom);
            picket.Close();
            Effects.Outlined(canvas, picket, SKColors.White, Palette.Grey, 3);
        }
    }

    private static void StonePath(SKCanvas canvas)
    {
        float[] ys = [1560, 1660, 1790, 1950, 2150];
        for (var i = 0; i < ys.Length; i++)
        {
            // Perspective comes from the index: stones widen from 110 to 290 and deepen from 34 to
            // 82, while the distances in ys grow from 100 to 200. Even stones shift 30 left and
            // odd ones 30 right, like footsteps.
            var w = 110 + i * 45f;
            var rect = new SKRect(BackgroundCanvas.CenterX - w / 2 + (i % 2 == 0 ? -30 : 30), ys[i], BackgroundCanvas.CenterX + w / 2 + (i % 2 == 0 ? -30 : 30), ys[i] + 34 + i * 12);
            using var stone = new SKPath();
            stone.AddOval(rect);
            Effects.SoftShadow(canvas, stone, 5, 5, ColorMath.Alpha(Palette.Leaf, 0.35f));
            using var shader = Gradients.Vertical(rect, Palette.Cream, Palette.Stone);
            using var paint = Paints.Fill(shader);
            canvas.DrawPath(stone, paint);
        }
    }

    /// <summary>
    /// Scatters flowers at random over the area. Size depends on height within that area and not on
    /// the canvas, so the shallow strip at 1500 to 1620 covers the same size range as the deep beds
    /// in front.
    /// </summary>
    internal static void Flowers(SKCanvas canvas, ArtRandom rng, SKRect area, int count)
    {
        SKColor[] colors = [Palette.Pink, SKColors.White, Palette.Lemon, Palette.Lavender, Palette.Coral];
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            // The radius goes from 18 at the top to 42 at the bottom; in a bed from 1850 to 2300,
            // y = 2075 gives 30. The Max keeps an area of no height from dividing by zero.
            var r = 18 + (y - area.Top) / Math.Max(1, area.Height) * 24;
            using var stem = Paints.Stroke(Palette.Leaf, 4);
            canvas.DrawLine(x, y, x, y + r * 1.6f, stem);
            var c = rng.Pick(colors);
            using var flower = Shapes.Flower(x, y, r, 5, rng.Range(0, 1.2f));
            Effects.Outlined(canvas, flower, c, ColorMath.Darken(c, 0.3f), 2.5f);
            using var centre = Paints.Fill(Palette.Gold);
            canvas.DrawCircle(x, y, r * 0.25f, centre);
        }
    }

    /// <summary>
    /// Scatters count heart-shaped petals over the area, each with its own turn, size and tint up
    /// to halfway towards white.
    /// </summary>
    internal static void Petals(SKCanvas canvas, ArtRandom rng, SKRect area, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var p = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            var s = rng.Range(12, 26);
            canvas.Save();
            // The petal is built round the origin and moved here, so the rotation spins it in
            // place. Save and Restore around it stop the moves from adding up from one petal to
            // the next.
            canvas.Translate(p.X, p.Y);
            canvas.RotateDegrees(rng.Range(0, 360));
            using var petal = Shapes.Heart(0, 0, s);
            using var paint = Paints.Fill(ColorMath.Alpha(ColorMath.Lerp(Palette.Pink, SKColors.White, rng.NextFloat() * 0.5f), 0.9f));
            canvas.DrawPath(petal, paint);
            canvas.Restore();
        }
    }
}
