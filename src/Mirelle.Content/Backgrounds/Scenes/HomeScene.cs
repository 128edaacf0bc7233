/*
 * Paints a pastel room in layers: patterned wall, window with curtains, floor, furniture, rug,
 * then lights and effects. Paint holds the layout and calls DressRack and Vanity, which use fixed
 * canvas coordinates and take nothing but the canvas. Moving either piece therefore means shifting
 * all the numbers in its helper together. The rng feeds the plant, bokeh and sparkles; the
 * furniture is the same on every run.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The home screen: a pastel dressing room with an arched window, a dress rack and a vanity.</summary>
public sealed class HomeScene : BackgroundScene
{
    public override string Name => BackgroundNames.Home;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        // A const can take its value only from another constant, so BackgroundCanvas.FloorY has to
        // remain one for this to compile.
        const float floorY = BackgroundCanvas.FloorY;
        Rooms.Wall(canvas, new SKColor(0xFF, 0xD6, 0xE4), new SKColor(0xFF, 0xEC, 0xF2));
        Rooms.Stripes(canvas, new SKRect(0, 0, BackgroundCanvas.Width, floorY), SKColors.White.WithAlpha(60), 120, 52);
        // The callback builds the heart for a given grid point and moves it 26 to the right of
        // that point.
        Rooms.Pattern(canvas, new SKRect(0, 0, BackgroundCanvas.Width, floorY), 120, (x, y) => Shapes.Heart(x + 26, y, 16), SKColors.White.WithAlpha(120));

        // The view is placed relative to the rectangle passed in, and the hills come after the
        // clouds so they cover them where they meet.
        Rooms.Window(canvas, new SKRect(300, 300, 780, 1060), arched: true, Palette.Cream, (c, r) =>
        {
            Outdoors.Sky(c, r, new SKColor(0x9C, 0xD4, 0xFF), new SKColor(0xD8, 0xEE, 0xFF), new SKColor(0xFF, 0xE4, 0xF0));
            Outdoors.Cloud(c, r.Left + 120, r.Top + 380, 220, SKColors.White);
            Outdoors.Cloud(c, r.Right - 90, r.Top + 560, 180, SKColors.White);
            Outdoors.Hills(c, r.Bottom - 60, 40, 1.2f, Palette.Mint, Palette.Green, r.Bottom);
        }, columns: 2, rows: 2);
        // Drapes and valance follow the window because they hang in front of it, and the valance
        // comes last to cover the tops of the drapes.
        Rooms.Drape(canvas, 200, 360, 250, 1230, Palette.Lavender, 820);
        Rooms.Drape(canvas, 880, 720, 250, 1230, Palette.Lavender, 820);
        Rooms.Valance(canvas, 180, 900, 230, 70, Palette.Lilac);

        Rooms.Floor(canvas, new SKColor(0xF4, 0xC8, 0xD4), new SKColor(0xE8, 0xAE, 0xC2));
        Rooms.Planks(canvas, ColorMath.Alpha(new SKColor(0xC8, 0x84, 0x9E), 0.5f), 10);
        Rooms.Baseboard(canvas, Palette.Cream);

        DressRack(canvas);
        Vanity(canvas);
        Decor.PottedPlant(canvas, rng, 975, 1980, 190, Palette.Peach, Palette.Green);

        Rooms.Rug(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 400, 120, Palette.BlushPink, Palette.Pink);
        // The light spot is drawn after the rug so that it falls on it; its centre, 1740, is close
        // to the rug's 1760.
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(110), 1740, 320);
        Decor.StringLights(canvas, -20, 1100, 190, 60, [Palette.Gold, Palette.Pink, Palette.Lemon], 11);
        Effects.Bokeh(canvas, new SKRect(0, 150, BackgroundCanvas.Width, 1300), rng, 22, [Palette.Pink, SKColors.White, Palette.Lemon], 18, 60, 0.3f);
        Effects.SparkleField(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1400), rng, 26, SKColors.White, 16, 38);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Rose, 0.22f));
    }

    private static void DressRack(SKCanvas canvas)
    {
        using var pole = Paints.Stroke(Palette.Gold, 10);
        // The rail starts at x -10, outside the picture, so it seems to come in from the left, and
        // it ends just past the post at 230.
        canvas.DrawLine(-10, 1180, 240, 1180, pole);
        canvas.DrawLine(230, 1180, 230, 1660, pole);
        using var foot = Paints.Stroke(Palette.DeepGold, 10);
        canvas.DrawLine(170, 1660, 290, 1660, foot);
        SKColor[] colors = [Palette.Lilac, Palette.Sky, Palette.DeepPink, Palette.Mint];
        // Dresses hang 58 apart at x 20, 78, 136 and 194. The loop follows the colour list, so a
        // fifth colour would hang a dress at 252, beyond the rail's end at 240.
        for (var i = 0; i < colors.Length; i++)
            Decor.HangingDress(canvas, 20 + i * 58, 1182, 240, colors[i]);
    }

    private static void Vanity(SKCanvas canvas)
    {
        using var mirror = new SKPath();
        mirror.AddOval(new SKRect(830, 980, 1100, 1330));
        Effects.SoftShadow(canvas, mirror, 10, 12, ColorMath.Alpha(Palette.Ink, 0.3f));
        using var frame = Paints.Fill(Palette.Gold);
        canvas.DrawPath(mirror, frame);
        using var glassPath = new SKPath();
        // The glass is the mirror's oval drawn 20 smaller on each side, so the gold left uncovered
        // forms the frame. Change both rectangles together to keep its width even.
        glassPath.AddOval(new SKRect(850, 1000, 1080, 1310));
        using var glass = Gradients.Vertical(glassPath.Bounds, new SKColor(0xE8, 0xF6, 0xFF), new SKColor(0xC8, 0xDC, 0xF4));
        using var glassPaint = Paints.Fill(glass);
        canvas.DrawPath(glassPath, glassPaint);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(170), 10);
        canvas.DrawLine(890, 1120, 950, 1040, shine);
        Decor.Box(canvas, new SKRect(800, 1330, 1120, 1400), Palette.Cream, 10);
        Decor.Box(canvas, new SKRect(830, 1400, 1090, 1640), new SKColor(0xFF, 0xF0, 0xF4), 10);
        using var knob = Paints.Fill(Palette.Gold);
        // Both knobs sit on x 960, the middle of the cabinet, which spans 830 to 1090.
        canvas.DrawCircle(960, 1470, 9, knob);
        canvas.DrawCircle(960, 1570, 9, knob);
        // Bottle and jar end at 1332, 2 below the table's upper edge at 1330, so no gap opens
        // under them. They come after the mirror and table to stand in front of both.
        using var bottle = Shapes.RoundRect(new SKRect(860, 1270, 890, 1332), 8);
        Effects.Outlined(canvas, bottle, Palette.Pink, Palette.Rose, 3);
        using var jar = Shapes.RoundRect(new SKRect(1030, 1290, 1080, 1332), 10);
        Effects.Outlined(canvas, jar, Palette.Mint, Palette.Leaf, 3);
    }
}
