/*
 * Paints the stage in layers: dark backdrop with stars and one large star, wooden floor, three
 * spotlights, then the curtains, and the front edge with its row of lights. The curtains come
 * after the spotlights, so they hide the parts of the beams that start beyond the sides. A single
 * velvet colour is shared by both drapes and the valance, and the vignette goes last to darken the
 * finished picture.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 5, the spotlight: a theatre stage with velvet curtains, a starry backdrop and footlights.</summary>
public sealed class StageScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(5);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        var velvet = new SKColor(0xD8, 0x3A, 0x6A);
        Rooms.Wall(canvas, new SKColor(0x22, 0x24, 0x6A), new SKColor(0x5A, 0x4A, 0xA8));
        Outdoors.Stars(canvas, rng, new SKRect(200, 200, 880, 1400), 60, SKColors.White);
        using var star = Shapes.Star(BackgroundCanvas.CenterX, 640, 140, 62);
        // The path exists already, but its glow is painted before it is filled so that the halo
        // stays behind the star.
        Gradients.Glow(canvas, new SKPoint(BackgroundCanvas.CenterX, 640), 300, ColorMath.Alpha(Palette.Gold, 0.5f));
        Effects.OutlinedGradient(canvas, star, Palette.Lemon, Palette.Gold, Palette.DeepGold, 6);
        Effects.Gloss(canvas, star);

        Rooms.Floor(canvas, new SKColor(0xC8, 0x8C, 0x64), new SKColor(0x8A, 0x54, 0x3A));
        Rooms.Planks(canvas, ColorMath.Alpha(new SKColor(0x5A, 0x30, 0x20), 0.45f), 12, crossSeams: false);
        Decor.Spotlight(canvas, new SKPoint(BackgroundCanvas.CenterX, 0), new SKPoint(BackgroundCanvas.CenterX, 1760), 330, Palette.Lemon);
        // The two side beams start at mirrored points outside 0 to 1080 and aim 60 short of the
        // centre, at the same height of 1760 as the middle one, so the three pools of light
        // overlap.
        Decor.Spotlight(canvas, new SKPoint(-100, 200), new SKPoint(BackgroundCanvas.CenterX - 60, 1760), 200, Palette.Pink);
        Decor.Spotlight(canvas, new SKPoint(1180, 200), new SKPoint(BackgroundCanvas.CenterX + 60, 1760), 200, Palette.Sky);

        Rooms.Drape(canvas, -40, 260, 120, 2000, velvet, 1250);
        // The horizontal arguments run from the outer edge inwards on both sides: -40 to 260 and
        // 1120 to 820 mirror each other about 540.
        Rooms.Drape(canvas, 1120, 820, 120, 2000, velvet, 1250);
        Rooms.Valance(canvas, -20, 1100, 0, 170, velvet, 120);
        using var fringe = Paints.Stroke(Palette.Gold, 10);
        canvas.DrawLine(0, 170, BackgroundCanvas.Width, 170, fringe);

        using var lip = Paints.Fill(new SKColor(0x5A, 0x30, 0x24));
        // Painted after the floor and drapes, so it cuts them off in one straight edge at 2050.
        canvas.DrawRect(new SKRect(0, 2050, BackgroundCanvas.Width, BackgroundCanvas.Height), lip);
        for (var i = 0; i < 9; i++)
        {
            // Nine lights stand at 60, 180 and so on to 1020. A glow of radius 70 starts 50 right
            // of the light before it, whose bulb is only 22 wide on that side, so no bulb is
            // dimmed by its neighbour's glow.
            var p = new SKPoint(60 + i * 120f, 2060);
            Gradients.Glow(canvas, p, 70, ColorMath.Alpha(Palette.Lemon, 0.8f));
            using var bulb = Paints.Fill(SKColors.White);
            canvas.DrawOval(new SKRect(p.X - 22, p.Y - 10, p.X + 22, p.Y + 10), bulb);
        }
        Effects.SparkleField(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1900), rng, 26, SKColors.White, 16, 40);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(SKColors.Black, 0.35f));
    }
}
