/*
 * Draws an exercise room from back to front: wall and stripes, two windows, wall equipment, floor,
 * loose gear, then light effects. Paint fixes the position of every object and calls one private
 * helper for each kind of gear. The helpers work from the rectangle or centre they receive, so an
 * object can be moved from Paint without touching its helper. The rng goes to the trees, the plant
 * and the closing effects, while the gear itself has a fixed shape.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 8, exercise: a bright gym with tall windows, wall bars, a dumbbell rack, mats and a ball.</summary>
public sealed class GymScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(8);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0xD4, 0xF2, 0xEC), new SKColor(0xF2, 0xFC, 0xF8));
        using var stripe = Paints.Fill(ColorMath.Alpha(Palette.Mint, 0.9f));
        canvas.DrawRect(new SKRect(0, 1180, BackgroundCanvas.Width, 1240), stripe);
        using var stripe2 = Paints.Fill(ColorMath.Alpha(Palette.Coral, 0.6f));
        canvas.DrawRect(new SKRect(0, 1250, BackgroundCanvas.Width, 1270), stripe2);
        // Both windows are 200 wide and 780 high and show the same view, which is laid out from
        // the rectangle the callback receives. The tree's base is 40 below the bottom of that
        // view, so its foot is out of sight.
        foreach (var left in new float[] { 290, 600 })
        {
            Rooms.Window(canvas, new SKRect(left, 260, left + 200, 1040), arched: false, SKColors.White, (c, r) =>
            {
                Outdoors.Sky(c, r, new SKColor(0x8C, 0xCE, 0xFF), new SKColor(0xDC, 0xF2, 0xFF));
                Outdoors.Cloud(c, r.MidX, r.Top + 300, 200, SKColors.White);
                Outdoors.RoundTree(c, rng, r.MidX, r.Bottom + 40, 330, Palette.Green, Palette.DarkWood);
            }, columns: 1, rows: 3);
        }
        WallBars(canvas, new SKRect(40, 420, 230, 1500));
        Clock(canvas, new SKPoint(900, 420), 80);

        Rooms.Floor(canvas, new SKColor(0xF0, 0xCE, 0x9C), new SKColor(0xD8, 0xA8, 0x70));
        Rooms.Planks(canvas, ColorMath.Alpha(Palette.DarkWood, 0.35f), 14, crossSeams: false);
        using var court = Paints.Stroke(ColorMath.Alpha(Palette.Coral, 0.7f), 8);
        // The court line belongs to the floor, so it comes after the planks and before the mats
        // and ball that lie over it.
        canvas.DrawOval(new SKRect(140, 1640, 940, 1900), court);
        Rooms.Baseboard(canvas, Palette.Mint);
        DumbbellRack(canvas, new SKRect(780, 1240, 1060, 1560));
        // The negative left edge lets the mat run off the picture, as if the room went on.
        Mat(canvas, new SKRect(-40, 1900, 300, 2020), Palette.Lavender);
        Mat(canvas, new SKRect(780, 1960, 1120, 2080), Palette.Pink);
        Ball(canvas, new SKPoint(110, 1700), 120, Palette.Sky);
        Decor.PottedPlant(canvas, rng, 1000, 1150, 150, SKColors.White, Palette.Green);
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(110));
        Effects.Bokeh(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1200), rng, 14, [SKColors.White, Palette.Mint], 20, 60, 0.3f);
        Effects.SparkleField(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1400), rng, 14, SKColors.White, 16, 30);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Leaf, 0.18f));
    }

    private static void WallBars(SKCanvas canvas, SKRect rect)
    {
        // Uprights are 24 wide and lie inside the rectangle. The rungs below use the same 24 to
        // run exactly from one inner edge to the other.
        foreach (var x in new[] { rect.Left, rect.Right - 24 })
            Decor.Box(canvas, new SKRect(x, rect.Top, x + 24, rect.Bottom), Palette.Wood, 8);
        using var rung = Paints.Stroke(Palette.Wood, 14);
        using var rungEdge = Paints.Stroke(Palette.DarkWood, 18);
        // Rungs start 60 below the top and stop short of the last 20. For the rectangle 420 to
        // 1500 that gives y 480, 570 and so on to 1470, twelve rungs in all.
        for (var y = rect.Top + 60; y < rect.Bottom - 20; y += 90)
        {
            // The dark line is 18 thick and the wood line over it 14, so 2 remain visible on each
            // side as an outline. Swapping the two calls would hide the lighter one.
            canvas.DrawLine(rect.Left + 24, y, rect.Right - 24, y, rungEdge);
            canvas.DrawLine(rect.Left + 24, y, rect.Right - 24, y, rung);
        }
    }

    private static void Clock(SKCanvas canvas, SKPoint c, float r)
    {
        using var face = new SKPath();
        face.AddCircle(c.X, c.Y, r);
        Effects.SoftShadow(canvas, face, 8, 8, ColorMath.Alpha(Palette.Ink, 0.25f));
        Effects.Outlined(canvas, face, SKColors.White, Palette.Coral, 10);
        using var hand = Paints.Stroke(Palette.Ink, 7);
        // Canvas y grows downwards, so subtracting points this hand straight up. With centre (900,
        // 420) and radius 80 it ends at (900, 372), and the other hand ends at (936, 428).
        canvas.DrawLine(c.X, c.Y, c.X, c.Y - r * 0.6f, hand);
        canvas.DrawLine(c.X, c.Y, c.X + r * 0.45f, c.Y + r * 0.1f, hand);
    }

    private static void DumbbellRack(SKCanvas canvas, SKRect rect)
    {
        Decor.Box(canvas, new SKRect(rect.Left, rect.Top + 60, rect.Right, rect.Top + 84), Palette.Grey, 6);
        Decor.Box(canvas, new SKRect(rect.Left, rect.Top + 200, rect.Right, rect.Top + 224), Palette.Grey, 6);
        Decor.Box(canvas, new SKRect(rect.Left + 10, rect.Top + 60, rect.Left + 34, rect.Bottom), Palette.Grey, 6);
        Decor.Box(canvas, new SKRect(rect.Right - 34, rect.Top + 60, rect.Right - 10, rect.Bottom), Palette.Grey, 6);
        SKColor[] colors = [Palette.Pink, Palette.Lavender, Palette.Sky, Palette.Mint];
        for (var i = 0; i < 4; i++)
        {
            // The remainder gives the column and i < 2 the row. For the rectangle at (780, 1240)
            // the bars start at x 840 or 950, on y 1270 or 1410. The weights reach 26 below the
            // bar, which leaves them 4 above the shelves at 1300 and 1440.
            var x = rect.Left + 60 + (i % 2) * 110;
            var y = rect.Top + (i < 2 ? 30 : 170);
            using var bar = Paints.Stroke(Palette.SoftInk, 10);
            canvas.DrawLine(x, y, x + 80, y, bar);
            // The weights are centred 6 beyond the bar's ends and drawn after it, so they cover
            // both ends.
            foreach (var bx in new[] { x - 6, x + 86 })
            {
                using var weight = Shapes.RoundRect(new SKRect(bx - 16, y - 26, bx + 16, y + 26), 8);
                Effects.Outlined(canvas, weight, colors[i], ColorMath.Darken(colors[i], 0.35f), 3);
            }
        }
    }

    private static void Mat(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var mat = Shapes.RoundRect(rect, 20);
        Effects.SoftShadow(canvas, mat, 8, 8, ColorMath.Alpha(Palette.Ink, 0.25f));
        Effects.OutlinedGradient(canvas, mat, ColorMath.Lighten(color, 0.3f), color, ColorMath.Darken(color, 0.3f), 4);
        using var roll = Paints.Stroke(ColorMath.Darken(color, 0.2f), 4);
        // The crease is inset by 40 at both ends, so it needs a mat more than 80 wide to run from
        // left to right.
        canvas.DrawLine(rect.Left + 40, rect.MidY, rect.Right - 40, rect.MidY, roll);
    }

    private static void Ball(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        using var shadow = Paints.Soft(ColorMath.Alpha(Palette.Ink, 0.25f), 12);
        // The shadow comes first and reaches 1.1 r below the centre, so a thin strip shows under
        // the ball: with r 120 it ends 12 lower than the ball does.
        canvas.DrawOval(new SKRect(c.X - r, c.Y + r * 0.8f, c.X + r, c.Y + r * 1.1f), shadow);
        using var ball = new SKPath();
        ball.AddCircle(c.X, c.Y, r);
        // The highlight sits up and to the left of the centre. The ball's farthest edge is about
        // 1.53 r from that point, so a gradient radius of 1.6 r takes in the whole ball and its
        // far side comes close to the darkest colour.
        using var shader = Gradients.Radial(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.6f, SKColors.White, color, ColorMath.Darken(color, 0.2f));
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(ball, paint);
        using var edge = Paints.Stroke(ColorMath.Darken(color, 0.35f), 4);
        canvas.DrawPath(ball, edge);
    }
}
