/*
 * Builds a dim evening room from back to front: wall, city window, panelling, floor, furniture,
 * lamps and a warm haze. Paint places the pieces, and the window's callback hands its view to
 * CityNight, which makes up a skyline from the rng. Bar and Pendant use fixed shapes and numbers
 * instead of the rng. The window is drawn before the plant and bokeh, so changing how many random
 * values the skyline takes can alter those later steps too.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 6, mature atmosphere: an evening lounge with a city view, pendant lamps, a sofa and a bar.</summary>
public sealed class LoungeScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(6);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0x4A, 0x34, 0x4E), new SKColor(0x7A, 0x56, 0x6A));
        Rooms.Window(canvas, new SKRect(60, 280, 1020, 1160), arched: false, new SKColor(0x3A, 0x28, 0x38), (c, r) => CityNight(c, r, rng), columns: 2, rows: 1);
        using var panel = Paints.Fill(new SKColor(0x8A, 0x5A, 0x48));
        canvas.DrawRect(new SKRect(0, 1200, BackgroundCanvas.Width, BackgroundCanvas.FloorY), panel);
        using var groove = Paints.Stroke(ColorMath.Alpha(new SKColor(0x50, 0x30, 0x24), 0.3f), 4);
        // The first groove is half a step from the edge, so the boards begin with a half width;
        // the rest follow every 120 until the canvas ends.
        for (var x = 60f; x < BackgroundCanvas.Width; x += 120) canvas.DrawLine(x, 1200, x, BackgroundCanvas.FloorY, groove);

        Rooms.Floor(canvas, new SKColor(0x6A, 0x44, 0x3C), new SKColor(0x3E, 0x26, 0x24));
        Rooms.Planks(canvas, ColorMath.Alpha(SKColors.Black, 0.15f), 12, crossSeams: false);
        Rooms.Baseboard(canvas, new SKColor(0x5A, 0x3A, 0x30));
        Rooms.Rug(canvas, new SKPoint(BackgroundCanvas.CenterX, 1780), 420, 120, new SKColor(0x8C, 0x4A, 0x6A), Palette.Gold);

        Decor.Sofa(canvas, 150, 1560, 420, new SKColor(0x3E, 0x8C, 0x8C));
        Bar(canvas, new SKRect(820, 1300, 1120, 1720));
        // The middle lamp is recognised by comparing x with the same constant that was put in the
        // array, so the float test is exact. It hangs at 200, higher than the outer two at 330.
        foreach (var x in new float[] { 200, BackgroundCanvas.CenterX, 880 })
            Pendant(canvas, x, x == BackgroundCanvas.CenterX ? 200 : 330);
        Decor.PottedPlant(canvas, rng, 540 - 420, 2000, 170, Palette.DarkWood, Palette.Leaf);
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 360, 100, ColorMath.Alpha(Palette.Peach, 0.35f));
        Effects.Bokeh(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1300), rng, 26, [Palette.Gold, Palette.Peach, Palette.Pink], 18, 60, 0.4f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(SKColors.Black, 0.4f));
    }

    private static void CityNight(SKCanvas canvas, SKRect r, ArtRandom rng)
    {
        Outdoors.Sky(canvas, r, new SKColor(0x1E, 0x20, 0x58), new SKColor(0x5A, 0x40, 0x8C), new SKColor(0xD0, 0x7C, 0x9C));
        Outdoors.Stars(canvas, rng, new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * 0.4f), 40, SKColors.White);
        Outdoors.Moon(canvas, new SKPoint(r.Right - 160, r.Top + 130), 46, Palette.Cream);
        // Two rows of buildings give depth. The first is paler and scaled up by 1.2, and the
        // second is darker, lower and drawn over it, with brighter windows.
        for (var layer = 0; layer < 2; layer++)
        {
            // Starting 20 left of the view cuts into the first building, so the row does not begin
            // neatly at the frame. The loop ends because a width and a gap are added on every
            // turn.
            var x = r.Left - 20;
            var color = layer == 0 ? new SKColor(0x48, 0x38, 0x78) : new SKColor(0x2C, 0x22, 0x52);
            while (x < r.Right)
            {
                var w = rng.Range(70, 150);
                var h = rng.Range(140, 420) * (layer == 0 ? 1.2f : 0.85f);
                var b = new SKRect(x, r.Bottom - h, x + w, r.Bottom);
                using var paint = Paints.Fill(color);
                canvas.DrawRect(b, paint);
                using var lit = Paints.Fill(ColorMath.Alpha(Palette.Lemon, layer == 0 ? 0.35f : 0.6f));
                // Windows are 12 by 16 on a grid of 26 by 34, and about three in ten are lit. A
                // building 100 wide gets three columns, at 14, 40 and 66. The loop limits keep
                // them inside the walls. Every grid cell uses up one random choice, lit or not.
                for (var wy = b.Top + 20; wy < b.Bottom - 20; wy += 34)
                    for (var wx = b.Left + 14; wx < b.Right - 14; wx += 26)
                        if (rng.Chance(0.3f)) canvas.DrawRect(new SKRect(wx, wy, wx + 12, wy + 16), lit);
                x += w + rng.Range(4, 20);
            }
        }
    }

    private static void Bar(SKCanvas canvas, SKRect rect)
    {
        using var shelf = Paints.Fill(new SKColor(0x5A, 0x3A, 0x30));
        SKColor[] glass = [Palette.Coral, Palette.Mint, Palette.Lemon, Palette.Lavender, Palette.Sky];
        for (var row = 0; row < 2; row++)
        {
            // Shelf heights are fixed at 1000 and 1150 and take only their sides from the
            // rectangle, so moving the bar up or down leaves them where they are.
            var y = 1000 + row * 150f;
            canvas.DrawRect(new SKRect(rect.Left, y, rect.Right, y + 14), shelf);
            for (var i = 0; i < 5; i++)
            {
                var x = rect.Left + 20 + i * 50;
                // The remainder gives uneven but repeatable heights: the upper row has 70, 107,
                // 104, 101 and 98. None can pass 109, which fits below the next shelf, 150 higher.
                var h = 70 + (i * 37 + row * 11) % 40;
                using var bottle = Shapes.RoundRect(new SKRect(x, y - h, x + 30, y), 10);
                // Adding row shifts the colours by one, so the two bottles in a column differ.
                Effects.Outlined(canvas, bottle, ColorMath.Alpha(glass[(i + row) % glass.Length], 0.9f), ColorMath.Darken(glass[(i + row) % glass.Length], 0.4f), 3);
            }
        }
        Decor.Box(canvas, rect, new SKColor(0x7A, 0x4C, 0x3C), 14);
        // The counter top sticks out 20 on the left, towards the room, and stops level with the
        // body on the right.
        using var top = Shapes.RoundRect(new SKRect(rect.Left - 20, rect.Top - 20, rect.Right, rect.Top + 10), 10);
        Effects.Outlined(canvas, top, new SKColor(0xA8, 0x70, 0x58), new SKColor(0x50, 0x30, 0x24), 4);
        using var trim = Paints.Stroke(Palette.Gold, 6);
        canvas.DrawLine(rect.Left + 10, rect.Top + 60, rect.Right, rect.Top + 60, trim);
    }

    private static void Pendant(SKCanvas canvas, float x, float y)
    {
        using var cord = Paints.Stroke(new SKColor(0x20, 0x18, 0x20), 4);
        canvas.DrawLine(x, 0, x, y, cord);
        // The glow is drawn before the shade and bulb, so it lights the wall around them without
        // washing out their colours.
        Gradients.Glow(canvas, new SKPoint(x, y + 50), 220, ColorMath.Alpha(Palette.Peach, 0.55f));
        using var shade = new SKPath();
        shade.MoveTo(x - 20, y);
        shade.LineTo(x + 20, y);
        shade.LineTo(x + 70, y + 60);
        shade.LineTo(x - 70, y + 60);
        shade.Close();
        Effects.OutlinedGradient(canvas, shade, Palette.Gold, Palette.DeepGold, new SKColor(0x80, 0x50, 0x20), 3);
        using var bulb = Paints.Fill(Palette.Lemon);
        // The bulb starts 10 above the shade's lower edge and ends 16 below it, so it appears to
        // hang out of the shade.
        canvas.DrawOval(new SKRect(x - 24, y + 50, x + 24, y + 76), bulb);
    }
}
