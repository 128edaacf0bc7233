/*
 * Builds the view outwards in: sky, sun, clouds and sea, then the terrace floor and railing, then
 * lights, vines, hearts and effects. The horizon at 1150 ties sky, sun, sea and sparkles together,
 * and 1560 is where the sea ends and the terrace begins, so these values have to change together.
 * Railing and Vine build the foreground pieces, and Vine runs twice with a direction that mirrors
 * it. The random parts share one rng in call order.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 7, romantic scenery: a seaside terrace at sunset with a railing, string lights and roses.</summary>
public sealed class SunsetScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(7);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        const float horizon = 1150;
        Outdoors.Sky(canvas, new SKRect(0, 0, BackgroundCanvas.Width, horizon),
            new SKColor(0x6A, 0x4C, 0xA8), new SKColor(0xD8, 0x6C, 0xA8), new SKColor(0xFF, 0x9C, 0x8C), new SKColor(0xFF, 0xD8, 0x9C));
        // The centre is 40 above the horizon and the radius 150, so the disc reaches below the
        // horizon; the sea, painted later, covers that part and the sun appears to be setting.
        var sun = new SKPoint(BackgroundCanvas.CenterX, horizon - 40);
        Outdoors.Sun(canvas, sun, 150, new SKColor(0xFF, 0xC8, 0x7C));
        Outdoors.Clouds(canvas, rng, new SKRect(-100, 350, 1180, 900), 6, new SKColor(0xFF, 0xC4, 0xD4), 260, 460);
        Outdoors.Sea(canvas, rng, horizon, 1560, new SKColor(0xE8, 0x80, 0x9C), new SKColor(0x7C, 0x5C, 0xA8), new SKColor(0xFF, 0xE0, 0xA8));
        using var path = Effects.Beam(new SKPoint(sun.X, horizon), MathF.PI / 2, 420, 0.18f);
        using var glitter = Paints.Soft(ColorMath.Alpha(new SKColor(0xFF, 0xE4, 0xB0), 0.45f), 10);
        // The reflection has to lie over the sea but under the floor and railing, hence its place
        // between them.
        canvas.DrawPath(path, glitter);

        Rooms.Floor(canvas, new SKColor(0xE8, 0xB0, 0xA0), new SKColor(0xB8, 0x7C, 0x84), 1560);
        Rooms.Tiles(canvas, ColorMath.Alpha(SKColors.White, 0.15f), 8, 1560);
        Railing(canvas, 1370, 1560);
        Decor.StringLights(canvas, -20, 1100, 260, 110, [Palette.Lemon, Palette.Peach, Palette.Pink], 12);
        Vine(canvas, rng, 0, 1);
        Vine(canvas, rng, BackgroundCanvas.Width, -1);
        for (var i = 0; i < 14; i++)
        {
            // Arguments are evaluated from left to right, so each heart draws x, y, size and then
            // opacity; reordering them changes the picture.
            using var heart = Shapes.Heart(rng.Range(40, 1040), rng.Range(300, 1300), rng.Range(30, 70));
            using var paint = Paints.Soft(ColorMath.Alpha(Palette.Pink, rng.Range(0.3f, 0.6f)), 4);
            canvas.DrawPath(heart, paint);
        }
        Decor.StandingSpot(canvas, ColorMath.Alpha(new SKColor(0xFF, 0xE0, 0xC0), 0.5f), 1780);
        // Kept to the band of the sea, from the horizon to the terrace edge, to read as glints on
        // the water.
        Effects.SparkleField(canvas, new SKRect(0, horizon, BackgroundCanvas.Width, 1560), rng, 24, new SKColor(0xFF, 0xF0, 0xD0), 14, 30);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Violet, 0.35f));
    }

    /// <summary>
    /// Draws the posts first and the two rails over them, because the rails hide the flat ends of
    /// the posts. With 1370 and 1560, a post runs from 1400 to 1550, while the rails cover 1370 to
    /// 1406 and 1540 to 1564.
    /// </summary>
    private static void Railing(SKCanvas canvas, float top, float bottom)
    {
        var stone = new SKColor(0xF4, 0xE4, 0xEC);
        for (var x = 20f; x < BackgroundCanvas.Width; x += 96)
        {
            using var post = new SKPath();
            post.MoveTo(x - 12, top + 30);
            post.CubicTo(x - 30, top + 80, x - 8, bottom - 60, x - 16, bottom - 10);
            post.LineTo(x + 16, bottom - 10);
            // Repeats the first curve in reverse with the x offsets negated, so the post is
            // symmetrical about x.
            post.CubicTo(x + 8, bottom - 60, x + 30, top + 80, x + 12, top + 30);
            post.Close();
            Effects.OutlinedGradient(canvas, post, SKColors.White, stone, new SKColor(0xD8, 0xB4, 0xC8), 2);
        }
        Decor.Box(canvas, new SKRect(-10, top, BackgroundCanvas.Width + 10, top + 36), stone, 8);
        Decor.Box(canvas, new SKRect(-10, bottom - 20, BackgroundCanvas.Width + 10, bottom + 4), stone, 6);
    }

    /// <summary>
    /// Grows a vine down from the top edge at x, with dir as 1 to lean right or -1 to lean left.
    /// The stem is one curve, and leaves and roses are placed by distance along it, so they follow
    /// any change to its shape.
    /// </summary>
    private static void Vine(SKCanvas canvas, ArtRandom rng, float x, float dir)
    {
        using var stem = Paints.Stroke(Palette.Leaf, 8);
        using var path = new SKPath();
        path.MoveTo(x, 0);
        path.CubicTo(x + dir * 200, 300, x + dir * 40, 600, x + dir * 150, 1000);
        canvas.DrawPath(path, stem);
        using var measure = new SKPathMeasure(path);
        for (var d = 40f; d < measure.Length; d += 70)
        {
            measure.GetPosition(d, out var p);
            // Distances go 40, 110, 180, and dividing by 70 and truncating gives 0, 1, 2, so the
            // leaves switch sides at each step.
            var side = (int)(d / 70) % 2 == 0 ? 1 : -1;
            using var leaf = Shapes.Heart(p.X + side * 24, p.Y, 36);
            Effects.Outlined(canvas, leaf, Palette.Green, Palette.Leaf, 3);
            // Roughly 45 in 100 leaves get a rose, on the opposite side of the stem. A skipped
            // rose also skips its rng.Range draw, so the number of values used varies with the
            // outcome.
            if (!rng.Chance(0.45f)) continue;
            using var rose = Shapes.Flower(p.X - side * 20, p.Y + 10, 34, 6, rng.Range(0, 1));
            Effects.Outlined(canvas, rose, Palette.DeepPink, Palette.Rose, 3);
            using var centre = Paints.Fill(Palette.Pink);
            canvas.DrawCircle(p.X - side * 20, p.Y + 10, 9, centre);
        }
    }
}
