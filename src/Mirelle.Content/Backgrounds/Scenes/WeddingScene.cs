/*
 * Assembles a chapel seen straight down the aisle: wall, columns and round window with light
 * falling from it, then floor and aisle, then pews, arch and candles, with petals and sparkles on
 * top. The window, glow and rays share one centre at height 520 and have to move together. Pews is
 * called once per side and mirrors itself, while the falling petals are borrowed from
 * SpringGardenScene. FlowerArch, Petals and SparkleField use the same rng in turn.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Alternate of theme 3, the bride: a white chapel with a rose window, a flower arch and an aisle.</summary>
public sealed class WeddingScene : BackgroundScene
{
    public override string Name => BackgroundNames.ThemeAlternative(3);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0xF4, 0xEC, 0xFA), new SKColor(0xFF, 0xF6, 0xF8));
        foreach (var x in new float[] { 90, 990 })
            Decor.Column(canvas, x, 200, BackgroundCanvas.FloorY, 90, new SKColor(0xFA, 0xF4, 0xFF));
        RoseWindow(canvas, new SKPoint(BackgroundCanvas.CenterX, 520), 230);
        Gradients.Glow(canvas, new SKPoint(BackgroundCanvas.CenterX, 520), 700, SKColors.White.WithAlpha(170));
        Effects.LightRays(canvas, new SKPoint(BackgroundCanvas.CenterX, 520), 1400, 7, MathF.PI * 0.3f, MathF.PI * 0.7f, 0.05f, SKColors.White.WithAlpha(90));

        Rooms.Floor(canvas, new SKColor(0xF0, 0xE4, 0xF0), new SKColor(0xDC, 0xCC, 0xE4));
        Rooms.Tiles(canvas, ColorMath.Alpha(SKColors.White, 0.7f), 8);
        Rooms.Baseboard(canvas, SKColors.White);
        // The aisle widens from 260 at the floor line to 840 at the bottom edge, which gives the
        // perspective that the pews follow.
        using var aisle = new SKPath();
        aisle.MoveTo(BackgroundCanvas.CenterX - 130, BackgroundCanvas.FloorY);
        aisle.LineTo(BackgroundCanvas.CenterX + 130, BackgroundCanvas.FloorY);
        aisle.LineTo(BackgroundCanvas.CenterX + 420, BackgroundCanvas.Height);
        aisle.LineTo(BackgroundCanvas.CenterX - 420, BackgroundCanvas.Height);
        aisle.Close();
        Effects.OutlinedGradient(canvas, aisle, Palette.BlushPink, Palette.Pink, Palette.Gold, 6);
        Pews(canvas, -1);
        Pews(canvas, 1);
        // The arch starts 60 below the floor line and comes after the pews, so it stands in front
        // of the wall and overlaps whatever it meets.
        FlowerArch(canvas, rng, BackgroundCanvas.CenterX, BackgroundCanvas.FloorY + 60, 390, 1100);
        foreach (var x in new float[] { 200, 880 }) Candle(canvas, x, 1560);
        SpringGardenScene.Petals(canvas, rng, Full, 80);
        Effects.SparkleField(canvas, new SKRect(0, 100, BackgroundCanvas.Width, 1600), rng, 30, SKColors.White, 16, 40);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Lilac, 0.25f));
    }

    /// <summary>
    /// Puts a ring of coloured wedges on a white disc, then a flower over the point where they
    /// meet.
    /// </summary>
    private static void RoseWindow(SKCanvas canvas, SKPoint c, float r)
    {
        using var ring = new SKPath();
        ring.AddCircle(c.X, c.Y, r);
        Effects.Outlined(canvas, ring, SKColors.White, Palette.Gold, 14);
        SKColor[] glass = [Palette.Pink, Palette.Sky, Palette.Lemon, Palette.Lavender, Palette.Mint, Palette.Peach];
        for (var i = 0; i < 12; i++)
        {
            using var petal = new SKPath();
            petal.MoveTo(c);
            // Twelve wedges of 30 degrees fill the circle. ArcTo without a forced move joins the
            // centre to the start of the arc, and Close leads back, making a slice. At 0.88 of the
            // radius, a white rim stays visible: about 28 wide for 230.
            petal.ArcTo(new SKRect(c.X - r * 0.88f, c.Y - r * 0.88f, c.X + r * 0.88f, c.Y + r * 0.88f), i * 30, 30, false);
            petal.Close();
            // Six colours over twelve wedges repeat once, so wedges i and i + 6, which face each
            // other, match.
            Effects.Outlined(canvas, petal, ColorMath.Alpha(glass[i % glass.Length], 0.9f), Palette.Gold, 6);
        }
        using var flower = Shapes.Flower(c.X, c.Y, r * 0.35f, 6);
        Effects.Outlined(canvas, flower, SKColors.White, Palette.Gold, 5);
    }

    /// <summary>
    /// Traces one open line up the left side, over a half circle and down the right, then sets
    /// flowers along it. The height includes the curve, so it must be at least halfWidth: with 1100
    /// and 390, the straight sides are 710 high.
    /// </summary>
    private static void FlowerArch(SKCanvas canvas, ArtRandom rng, float x, float baseY, float halfWidth, float height)
    {
        using var arch = new SKPath();
        arch.MoveTo(x - halfWidth, baseY);
        arch.LineTo(x - halfWidth, baseY - height + halfWidth);
        // The arc starts at the left end of its box, exactly where the left side stops, so no
        // extra line appears. The path is left open, which keeps flowers off the ground between
        // the feet.
        arch.ArcTo(new SKRect(x - halfWidth, baseY - height, x + halfWidth, baseY - height + 2 * halfWidth), 180, 180, false);
        arch.LineTo(x + halfWidth, baseY);
        using var frame = Paints.Stroke(SKColors.White, 26);
        using var frameEdge = Paints.Stroke(Palette.Gold, 34);
        // The wider gold stroke goes under the white one: 34 against 26 leaves a gold edge of 4 on
        // both sides.
        canvas.DrawPath(arch, frameEdge);
        canvas.DrawPath(arch, frame);
        using var measure = new SKPathMeasure(arch);
        SKColor[] colors = [SKColors.White, Palette.Pink, Palette.BlushPink, Palette.Peach];
        // The line is about 2 * 710 + pi * 390 = 2645 long, so a spacing of 34 gives about 78
        // flowers, close enough to overlap into a garland.
        for (var d = 0f; d < measure.Length; d += 34)
        {
            measure.GetPosition(d, out var p);
            var offset = new SKPoint(rng.Range(-22, 22), rng.Range(-22, 22));
            if (rng.Chance(0.5f))
            {
                // The leaf uses the rose's offset times 1.4 and is painted first, so it peeps out
                // from behind the rose on the side away from the frame line.
                using var leaf = Shapes.Heart(p.X + offset.X * 1.4f, p.Y + offset.Y * 1.4f, 30);
                Effects.Outlined(canvas, leaf, Palette.Green, Palette.Leaf, 2.5f);
            }
            var c = rng.Pick(colors);
            using var rose = Shapes.Flower(p.X + offset.X, p.Y + offset.Y, rng.Range(26, 40), 6, rng.Range(0, 1));
            Effects.Outlined(canvas, rose, c, ColorMath.Darken(c, 0.3f), 2.5f);
            // Despite its name, this fills the small round middle of the rose, a slightly darker
            // tint of the same colour.
            using var heart = Paints.Fill(ColorMath.Darken(c, 0.12f));
            canvas.DrawCircle(p.X + offset.X, p.Y + offset.Y, 7, heart);
        }
    }

    /// <summary>
    /// Draws one side's four pews from back to front, with side as -1 for left and 1 for right. The
    /// inner ends move out from 170 to 395 from the centre, leaving the widening aisle open between
    /// the two sides.
    /// </summary>
    private static void Pews(SKCanvas canvas, float side)
    {
        for (var i = 0; i < 4; i++)
        {
            var y = 1600 + i * 190f;
            var inner = BackgroundCanvas.CenterX + side * (170 + i * 75);
            var outer = side < 0 ? -40 : BackgroundCanvas.Width + 40;
            // The inner end is the right edge on the left side and the left edge on the right, so
            // Min and Max keep the rectangle the right way round. Heights grow from 80 to 134,
            // still less than the spacing of 190.
            var rect = new SKRect(Math.Min(inner, outer), y, Math.Max(inner, outer), y + 80 + i * 18);
            Decor.Box(canvas, rect, SKColors.White, 14);
            // Subtracting side * 20 moves the bow towards the aisle on both sides, so it hangs
            // over the end of the pew.
            using var bow = Shapes.Heart(inner - side * 20, y + 30, 40 + i * 6);
            Effects.Outlined(canvas, bow, Palette.Pink, Palette.Rose, 3);
        }
    }

    /// <summary>
    /// Stands a candle on baseY and works upwards: for 1560 the wax spans 1360 to 1560 and the
    /// flame 1314 to 1356, just above it. The glow is painted before the flame so that the flame
    /// stays sharp.
    /// </summary>
    private static void Candle(SKCanvas canvas, float x, float baseY)
    {
        Decor.Box(canvas, new SKRect(x - 22, baseY - 200, x + 22, baseY), SKColors.White, 8);
        Gradients.Glow(canvas, new SKPoint(x, baseY - 220), 90, ColorMath.Alpha(Palette.Gold, 0.8f));
        using var flame = Paints.Fill(Palette.Lemon);
        canvas.DrawOval(new SKRect(x - 10, baseY - 246, x + 10, baseY - 204), flame);
    }
}
