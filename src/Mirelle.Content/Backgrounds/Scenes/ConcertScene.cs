/*
 * Paints the theme 4 picture as a dark room with light added in layers. Paint sets the wall, LED
 * panel and truss, then beams, floor, speakers and haze, and puts the crowd in front of them
 * before the confetti, sparkles and darkened edges. LedWall, Truss and Speaker are fixed drawings
 * placed by their arguments. Haze, crowd, confetti and sparkles draw in that order from one
 * generator, so a change to an earlier one reshuffles the later ones.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 4, the music: a concert stage with an LED wall, crossing beams, speakers and haze.</summary>
public sealed class ConcertScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(4);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0x1C, 0x16, 0x4C), new SKColor(0x48, 0x28, 0x80));
        LedWall(canvas, new SKRect(200, 360, 880, 980));
        Truss(canvas, 250);
        // The loop below indexes this array up to 4, so it needs at least five colours.
        SKColor[] beams = [Palette.DeepPink, Palette.Blue, Palette.Lilac, Palette.Mint, Palette.Gold];
        for (var i = 0; i < 5; i++)
        {
            var x = 100 + i * 220f;
            // The factor -0.9 sends each beam across the centre line, so they cross: one starting
            // 200 left of centre lands 180 right of it. The start positions 100, 320, 540, 760 and
            // 980 must match the lamps in Truss.
            Decor.Spotlight(canvas, new SKPoint(x, 280), new SKPoint(BackgroundCanvas.CenterX + (x - BackgroundCanvas.CenterX) * -0.9f, 1500), 120, beams[i]);
        }
        Rooms.Floor(canvas, new SKColor(0x3A, 0x26, 0x6E), new SKColor(0x18, 0x12, 0x3C));
        Rooms.Planks(canvas, ColorMath.Alpha(Palette.Lilac, 0.12f), 10, crossSeams: false);
        using var edge = Paints.Stroke(ColorMath.Alpha(Palette.Pink, 0.8f), 8);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawLine(0, BackgroundCanvas.FloorY, BackgroundCanvas.Width, BackgroundCanvas.FloorY, edge);
        Speaker(canvas, new SKRect(10, 1040, 200, 1520));
        Speaker(canvas, new SKRect(880, 1040, 1070, 1520));
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 460, 130, ColorMath.Alpha(Palette.Pink, 0.5f));
        // At alpha 26 of 255 one oval is barely visible, and the haze builds up where several
        // overlap. It is drawn before the crowd so the silhouettes stay dark.
        using var haze = Paints.Soft(SKColors.White.WithAlpha(26), 60);
        for (var i = 0; i < 6; i++) canvas.DrawOval(new SKRect(rng.Range(-200, 700), rng.Range(1300, 1700), rng.Range(500, 1300), rng.Range(1750, 1900)), haze);
        Crowd(canvas, rng);
        Decor.Confetti(canvas, rng, new SKRect(0, 300, BackgroundCanvas.Width, 1700), 70, [Palette.Pink, Palette.Gold, Palette.Sky, SKColors.White], 20);
        Effects.SparkleField(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1500), rng, 30, SKColors.White, 16, 40);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(SKColors.Black, 0.4f));
    }

    private static void LedWall(SKCanvas canvas, SKRect rect)
    {
        using var panel = Shapes.RoundRect(rect, 16);
        Effects.Outlined(canvas, panel, new SKColor(0x24, 0x1A, 0x5C), Palette.Lilac, 6);
        canvas.Save();
        // For the 680 by 620 panel the glow radius is 408, more than half of either side, so
        // without this clip the light would spill over the frame onto the wall.
        canvas.ClipPath(panel, SKClipOperation.Intersect, true);
        Gradients.Glow(canvas, new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.6f, ColorMath.Alpha(Palette.DeepPink, 0.6f));
        const int bars = 16;
        var bw = rect.Width / bars;
        for (var i = 0; i < bars; i++)
        {
            // A sine gives uneven peaks, and the last factor scales them from 1 at bar 8 down to
            // 0.5 at bar 0. On a height of 620, bar 0 gets about 221 and bar 8 about 250. The 0.25
            // base keeps h at 155 or more, well above the 20 taken off at the foot.
            var h = rect.Height * (0.25f + 0.55f * MathF.Abs(MathF.Sin(i * 0.7f + 0.4f)) * (1 - MathF.Abs(i - bars / 2f) / bars));
            var bar = new SKRect(rect.Left + i * bw + 6, rect.Bottom - h, rect.Left + (i + 1) * bw - 6, rect.Bottom - 20);
            using var shader = Gradients.Vertical(bar, Palette.Pink, Palette.Lilac, Palette.Blue);
            using var paint = Paints.Fill(shader);
            canvas.DrawRoundRect(bar, 6, 6, paint);
        }
        using var heart = Shapes.Heart(rect.MidX, rect.Top + rect.Height * 0.3f, 160);
        using var glow = Paints.Soft(ColorMath.Alpha(SKColors.White, 0.9f), 3);
        canvas.DrawPath(heart, glow);
        canvas.Restore();
    }

    private static void Truss(SKCanvas canvas, float y)
    {
        using var metal = Paints.Stroke(new SKColor(0x9A, 0x92, 0xC0), 8);
        canvas.DrawLine(0, y, BackgroundCanvas.Width, y, metal);
        canvas.DrawLine(0, y + 50, BackgroundCanvas.Width, y + 50, metal);
        using var thin = Paints.Stroke(new SKColor(0x9A, 0x92, 0xC0), 4);
        // Each diagonal spans one 50-unit cell between the two rails; the last may run past the
        // right edge, where the canvas cuts it.
        for (var x = 0f; x < BackgroundCanvas.Width; x += 50) canvas.DrawLine(x, y, x + 50, y + 50, thin);
        for (var i = 0; i < 5; i++)
        {
            // Same formula as the beam starts in Paint, so change both together or the beams will
            // no longer leave from the lamps.
            var x = 100 + i * 220f;
            using var lamp = Shapes.RoundRect(new SKRect(x - 26, y + 40, x + 26, y + 90), 10);
            Effects.Outlined(canvas, lamp, new SKColor(0x30, 0x28, 0x50), new SKColor(0x9A, 0x92, 0xC0), 3);
            Gradients.Glow(canvas, new SKPoint(x, y + 90), 50, SKColors.White.WithAlpha(230));
        }
    }

    private static void Speaker(SKCanvas canvas, SKRect rect)
    {
        Decor.Box(canvas, rect, new SKColor(0x2C, 0x24, 0x48), 14);
        using var cone = Paints.Fill(new SKColor(0x14, 0x10, 0x28));
        using var ring = Paints.Stroke(Palette.Lilac, 5);
        // Each pair holds the cone's centre as a fraction of the height and its radius as a
        // fraction of the width. In the 190 by 480 box the lower cone sits 297.6 below the top
        // with radius 64.6.
        foreach (var (fy, r) in new[] { (0.25f, 0.22f), (0.62f, 0.34f) })
        {
            var c = new SKPoint(rect.MidX, rect.Top + rect.Height * fy);
            canvas.DrawCircle(c, rect.Width * r, cone);
            canvas.DrawCircle(c, rect.Width * r, ring);
        }
    }

    private static void Crowd(SKCanvas canvas, ArtRandom rng)
    {
        using var head = Paints.Fill(new SKColor(0x16, 0x10, 0x30));
        // Heads are 88 wide but only 64 apart, so neighbours overlap into one mass, and the row
        // starts and ends beyond the edges to leave no gap there.
        for (var x = -20f; x < BackgroundCanvas.Width + 40; x += 64)
        {
            var y = 2230 + rng.Range(-30, 30);
            canvas.DrawCircle(x, y, 44, head);
            canvas.DrawRoundRect(new SKRect(x - 56, y + 30, x + 56, 2500), 40, 40, head);
            // Figures without a stick skip the colour and tip draws, so the number of random
            // values used here depends on the outcomes, and the confetti and sparkles that follow
            // depend on it too.
            if (!rng.Chance(0.45f)) continue;
            var c = rng.Pick([Palette.Pink, Palette.Sky, Palette.Lemon, Palette.Mint]);
            using var stick = Paints.Stroke(c, 10);
            var tip = new SKPoint(x + rng.Range(-40, 40), y - 150);
            canvas.DrawLine(x + 20, y - 20, tip.X, tip.Y, stick);
            Gradients.Glow(canvas, tip, 44, ColorMath.Alpha(c, 0.7f));
        }
    }
}
