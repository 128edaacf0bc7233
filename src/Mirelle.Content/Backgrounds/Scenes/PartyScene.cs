/*
 * Paints the room strictly back to front, since a later call covers an earlier one: wall and
 * hanging decorations, then floor, then table and balloons, then confetti, bokeh and vignette over
 * the lot. Paint holds the layout, and the private helpers build the composite props from
 * positions it passes in. One rng is handed in turn to DiscoBall, Confetti and Bokeh, so adding or
 * removing a draw in one shifts the random results of those that follow.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 1, party with friends: an evening room with balloons, bunting, a disco ball and confetti.</summary>
public sealed class PartyScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(1);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0x6A, 0x4C, 0xB0), new SKColor(0xC0, 0x88, 0xD8));
        Rooms.Pattern(canvas, new SKRect(0, 0, BackgroundCanvas.Width, BackgroundCanvas.FloorY), 110, (x, y) => Shapes.Star(x, y, 8, 3.5f, 4), SKColors.White.WithAlpha(60));
        DiscoBall(canvas, rng, new SKPoint(BackgroundCanvas.CenterX, 360), 110);
        Decor.Bunting(canvas, -20, 1100, 170, 90, [Palette.Pink, Palette.Lemon, Palette.Sky, Palette.Mint, Palette.Lavender], 13);
        Decor.StringLights(canvas, -20, 1100, 520, 70, [Palette.Gold, Palette.Pink, Palette.Sky, Palette.Mint], 12);

        Rooms.Floor(canvas, new SKColor(0xB0, 0x7C, 0xCC), new SKColor(0x7E, 0x56, 0xAA));
        Rooms.Tiles(canvas, ColorMath.Alpha(SKColors.White, 0.25f), 8);
        Rooms.Baseboard(canvas, new SKColor(0x9A, 0x70, 0xC8));
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 480, 130, ColorMath.Alpha(Palette.Pink, 0.55f));

        Table(canvas, 120, 1440);
        // The four colours matter to the layout as well as the look, because BalloonBunch centres
        // its spread on a count of four.
        BalloonBunch(canvas, 130, 820, [Palette.DeepPink, Palette.Sky, Palette.Lemon, Palette.Lilac]);
        BalloonBunch(canvas, 950, 760, [Palette.Mint, Palette.Coral, Palette.Pink, Palette.Gold]);
        Decor.Balloon(canvas, 860, 1500, 75, Palette.Pink, 300);

        Decor.Confetti(canvas, rng, new SKRect(0, 100, BackgroundCanvas.Width, 2300), 160,
            [Palette.Pink, Palette.Gold, Palette.Sky, Palette.Mint, Palette.Lemon, SKColors.White], 24);
        Effects.Bokeh(canvas, Full, rng, 26, [Palette.Pink, Palette.Gold, Palette.Sky], 24, 80, 0.35f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Navy, 0.35f));
    }

    /// <summary>
    /// Layers the ball from the back: chain, halo, shaded sphere, clipped grid, scattered light
    /// spots, then the twinkle. The chain stops at center.Y - radius, so with a centre of 360 and a
    /// radius of 110 it runs from 0 to 250 and meets the top of the ball.
    /// </summary>
    private static void DiscoBall(SKCanvas canvas, ArtRandom rng, SKPoint center, float radius)
    {
        using var chain = Paints.Stroke(Palette.Grey, 5);
        canvas.DrawLine(center.X, 0, center.X, center.Y - radius, chain);
        Gradients.Glow(canvas, center, radius * 3, SKColors.White.WithAlpha(120));
        using var ball = new SKPath();
        ball.AddCircle(center.X, center.Y, radius);
        // The gradient centre sits 0.3 of the radius up and to the left, which puts the white
        // highlight there and lets the lilac gather at the lower right.
        using var shader = Gradients.Radial(new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.3f), radius * 1.5f, SKColors.White, Palette.Lavender, Palette.Lilac);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(ball, paint);
        // The horizontal grid lines span the full diameter at each height, so they would stick out
        // past the circle near the top and bottom without this clip.
        canvas.Save();
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using var grid = Paints.Stroke(ColorMath.Alpha(Palette.Violet, 0.5f), 3);
        for (var i = -4; i <= 4; i++)
        {
            canvas.DrawLine(center.X - radius, center.Y + i * radius / 4.5f, center.X + radius, center.Y + i * radius / 4.5f, grid);
            // The ovals widen with the distance of i from zero, which makes the flat grid look
            // wrapped round a sphere. With a radius of 110 the step is about 24.4, so i = 4 gives
            // about 97.8, still inside the rim; i and -i give the same oval.
            var rx = Math.Abs(i) * radius / 4.5f;
            canvas.DrawOval(new SKRect(center.X - rx, center.Y - radius, center.X + rx, center.Y + radius), grid);
        }
        // The clip has to be gone before the light spots are drawn, because they land as far down
        // as 1400, well outside the ball.
        canvas.Restore();
        for (var i = 0; i < 14; i++)
        {
            var p = new SKPoint(rng.Range(40, 1040), rng.Range(200, 1400));
            Gradients.Glow(canvas, p, rng.Range(30, 60), ColorMath.Alpha(rng.Pick([Palette.Sky, Palette.Pink, Palette.Lemon]), 0.7f));
        }
        Effects.Twinkle(canvas, new SKPoint(center.X - radius * 0.4f, center.Y - radius * 0.4f), 70, SKColors.White);
    }

    private static void BalloonBunch(SKCanvas canvas, float x, float y, SKColor[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            // The offsets are -105, -35, 35 and 105 for four colours, which is centred on x;
            // another count would lean to one side.
            var dx = (i - 1.5f) * 70;
            // Odd balloons sit 110 higher and get a last argument 110 larger, so the two add up to
            // the same height: for y = 820, both 820 + 380 and 710 + 490 make 1200.
            Decor.Balloon(canvas, x + dx, y - (i % 2) * 110, 70, colors[i], 380 + (i % 2) * 110);
        }
    }

    /// <summary>
    /// Stacks table, cloth, two cake tiers, cream and candle upwards from topY, with x as the
    /// shared centre line. The shapes meet at common offsets (-10, -120, -190 and -240), so moving
    /// one means moving its neighbour too.
    /// </summary>
    private static void Table(SKCanvas canvas, float x, float topY)
    {
        Decor.Box(canvas, new SKRect(x - 160, topY, x + 160, topY + 260), Palette.BlushPink, 18);
        using var cloth = Shapes.ScallopBand(x - 170, topY - 10, x + 170, 60, 56);
        Effects.Outlined(canvas, cloth, SKColors.White, Palette.Pink, 4);
        Decor.Box(canvas, new SKRect(x - 80, topY - 120, x + 80, topY - 10), Palette.Pink, 16);
        Decor.Box(canvas, new SKRect(x - 55, topY - 190, x + 55, topY - 120), Palette.BlushPink, 14);
        // Drawn after both tiers so that it hides the seam where they meet at topY - 120.
        using var cream = Shapes.ScallopBand(x - 80, topY - 120, x + 80, 14, 26);
        Effects.Outlined(canvas, cream, SKColors.White, Palette.Pink, 3);
        using var candle = Paints.Fill(Palette.Sky);
        canvas.DrawRect(new SKRect(x - 6, topY - 240, x + 6, topY - 190), candle);
        // The glow goes down before the flame, which keeps the flame's own shape crisp on top of
        // it.
        Gradients.Glow(canvas, new SKPoint(x, topY - 252), 40, ColorMath.Alpha(Palette.Gold, 0.9f));
        using var flame = Paints.Fill(Palette.Lemon);
        canvas.DrawOval(new SKRect(x - 7, topY - 268, x + 7, topY - 240), flame);
    }
}
