/*
 * Paints a victory backdrop in layers, back to front: sky, sunburst, glow, clouds, confetti,
 * sparkles and a closing vignette over the whole picture. Each layer covers those before it, so
 * the order of calls in Paint decides what stays visible. Confetti and sparkles share the rng
 * passed in, so their order also matters to the scatter.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The victory screen (also the furniture rooms): a golden sunburst, confetti and a winner's podium.</summary>
public sealed class WinScene : BackgroundScene
{
    public override string Name => BackgroundNames.Win;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Outdoors.Sky(canvas, Full, new SKColor(0xFF, 0xC2, 0xD8), new SKColor(0xFF, 0xE2, 0xB8), new SKColor(0xFF, 0xD0, 0xE0));
        var center = new SKPoint(BackgroundCanvas.CenterX, 1000);
        Sunburst(canvas, center, 2000, 24);
        Gradients.Glow(canvas, center, 700, SKColors.White.WithAlpha(220));
        Outdoors.Cloud(canvas, 60, 1820, 700, SKColors.White);
        Outdoors.Cloud(canvas, 1020, 1880, 760, SKColors.White);
        Outdoors.Cloud(canvas, BackgroundCanvas.CenterX, 2200, 1400, SKColors.White);
        Decor.Confetti(canvas, rng, new SKRect(0, 150, BackgroundCanvas.Width, 1500), 130,
            [Palette.DeepPink, Palette.Gold, Palette.Sky, Palette.Mint, Palette.Lilac, Palette.Coral], 28);
        Effects.SparkleField(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1800), rng, 36, SKColors.White, 20, 56);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.DeepGold, 0.25f));
    }

    internal static void Sunburst(SKCanvas canvas, SKPoint center, float length, int rays)
    {
        using var paint = Paints.Fill(SKColors.White.WithAlpha(90));
        for (var i = 0; i < rays; i++)
        {
            // Rays start at evenly spaced angles: with 24 rays the step is 15 degrees, and the
            // last Beam argument is 3.75 degrees, a quarter of that step. With zero rays the loop
            // never runs, so nothing divides by zero.
            var a = i * MathF.PI * 2 / rays;
            using var ray = Effects.Beam(center, a, length, MathF.PI / rays / 2);
            canvas.DrawPath(ray, paint);
        }
    }
}
