/*
 * Composes a symmetrical hall from the back wall forwards: windows with their own small sky views,
 * columns between them, valance and chandeliers, then staircase, floor and rug, and finally the
 * light effects. Paint fixes the marble and gold colours once and passes them on, so that the
 * columns, stairs, rails and trim match. The window views, bokeh and sparkles share one rng, so
 * their order decides what each receives.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Alternate of theme 9, the princess: a pink marble ballroom with tall windows, chandeliers and a staircase.</summary>
public sealed class PrincessBallroomScene : BackgroundScene
{
    public override string Name => BackgroundNames.ThemeAlternative(9);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        var marble = new SKColor(0xFF, 0xE8, 0xF0);
        var gold = new SKColor(0xF6, 0xCE, 0x7C);
        Rooms.Wall(canvas, new SKColor(0xF4, 0xB8, 0xD4), new SKColor(0xFF, 0xE2, 0xEE));
        // Each window is 280 wide, so they span 40 to 320, 400 to 680 and 760 to 1040. The columns
        // at 360 and 720 stand in the middle of the two 80-wide gaps; move one list and the other
        // must follow.
        foreach (var left in new float[] { 40, 400, 760 })
        {
            Rooms.Window(canvas, new SKRect(left, 360, left + 280, 1180), arched: true, SKColors.White, (c, r) =>
            {
                Outdoors.Sky(c, r, new SKColor(0xB4, 0xA8, 0xF4), new SKColor(0xFF, 0xD4, 0xEC));
                Outdoors.Stars(c, rng, r, 16, SKColors.White);
                // The callback paints with the canvas and rectangle it is given, so the cloud is
                // placed from r and follows its window.
                Outdoors.Cloud(c, r.MidX, r.Bottom - 120, 240, SKColors.White);
            }, columns: left == 400 ? 1 : 2, rows: left == 400 ? 1 : 3);
        }
        foreach (var x in new float[] { 20, 360, 720, 1060 })
            Decor.Column(canvas, x, 200, BackgroundCanvas.FloorY - 140, 70, marble);
        Rooms.Valance(canvas, -20, 1100, 0, 120, Palette.DeepPink, 110);
        using var trim = Paints.Stroke(gold, 10);
        canvas.DrawLine(0, 124, BackgroundCanvas.Width, 124, trim);
        Decor.Chandelier(canvas, 230, 300, 220, gold, Palette.Lemon);
        Decor.Chandelier(canvas, 850, 300, 220, gold, Palette.Lemon);

        // The stairs come before the floor, so the floor covers them wherever the two overlap.
        Staircase(canvas, marble, gold);
        Rooms.Floor(canvas, new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xF0, 0xC0, 0xD4));
        Rooms.Tiles(canvas, ColorMath.Alpha(gold, 0.3f), 7);
        using var shine = Paints.Soft(SKColors.White.WithAlpha(90), 30);
        canvas.DrawOval(new SKRect(200, 1560, 880, 1700), shine);
        Rooms.Rug(canvas, new SKPoint(BackgroundCanvas.CenterX, 1790), 460, 130, Palette.DeepPink, gold);
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(90), 1780, 300);
        Effects.Bokeh(canvas, Full, rng, 26, [Palette.Pink, Palette.Lemon, SKColors.White], 20, 70, 0.35f);
        Effects.SparkleField(canvas, Full, rng, 60, SKColors.White, 16, 46);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Rose, 0.3f));
    }

    private static void Staircase(SKCanvas canvas, SKColor marble, SKColor gold)
    {
        const int steps = 4;
        for (var i = 0; i < steps; i++)
        {
            // Steps go from the top one down, each 24 lower and 50 wider on either side: the half
            // width grows from 240 to 390. A box is 28 high, so the next step overlaps it by 4 and
            // no gap shows.
            var y = BackgroundCanvas.FloorY - 96 + i * 24f;
            var half = 240 + i * 50f;
            Decor.Box(canvas, new SKRect(BackgroundCanvas.CenterX - half, y, BackgroundCanvas.CenterX + half, y + 28), marble, 6);
        }
        using var rail = Paints.Stroke(gold, 10);
        // The side factor mirrors one curve about the centre line. Each rail leaves 230 from the
        // centre at the top and flares to 520 near the floor, outside the widest step at 390.
        foreach (var side in new[] { -1f, 1f })
        {
            using var path = new SKPath();
            path.MoveTo(BackgroundCanvas.CenterX + side * 230, BackgroundCanvas.FloorY - 200);
            path.QuadTo(BackgroundCanvas.CenterX + side * 420, BackgroundCanvas.FloorY - 120, BackgroundCanvas.CenterX + side * 520, BackgroundCanvas.FloorY - 30);
            canvas.DrawPath(path, rail);
        }
    }
}
