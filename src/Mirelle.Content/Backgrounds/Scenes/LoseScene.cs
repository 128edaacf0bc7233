/*
 * Paints a rainy dusk outdoors in one method, from the sky down to a large cloud along the bottom.
 * Stars, small clouds, rain and bokeh take their values from the rng, while the moon, hills and
 * large cloud are fixed. Rain is drawn before the hills, so they hide the streaks behind them and
 * the rain seems to fall in the distance.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The defeat screen: a gentle blue dusk with a sleepy moon and soft rain, sad but still sweet.</summary>
public sealed class LoseScene : BackgroundScene
{
    public override string Name => BackgroundNames.Lose;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Outdoors.Sky(canvas, Full, new SKColor(0x5C, 0x6E, 0xB8), new SKColor(0x9A, 0xA8, 0xE0), new SKColor(0xD4, 0xC8, 0xF0), new SKColor(0xE8, 0xDC, 0xF6));
        Outdoors.Stars(canvas, rng, new SKRect(0, 0, BackgroundCanvas.Width, 1000), 70, SKColors.White);
        Outdoors.Moon(canvas, new SKPoint(820, 420), 90, new SKColor(0xFF, 0xF4, 0xD0));
        Outdoors.Clouds(canvas, rng, new SKRect(-100, 500, 1180, 1100), 5, new SKColor(0xE8, 0xE4, 0xFA), 260, 420);
        using var rain = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.35f), 3);
        for (var i = 0; i < 90; i++)
        {
            var x = rng.Range(0, BackgroundCanvas.Width);
            var y = rng.Range(700, 2100);
            var len = rng.Range(30, 60);
            // The streak leans left by a quarter of its length: one of 40 ends 10 to the left and
            // 40 lower.
            canvas.DrawLine(x, y, x - len * 0.25f, y + len, rain);
        }
        Outdoors.Hills(canvas, 1650, 90, 0.6f, new SKColor(0xB8, 0xB4, 0xE8), new SKColor(0x9C, 0x98, 0xD8));
        Outdoors.Hills(canvas, 1820, 60, 2.1f, new SKColor(0xC8, 0xC0, 0xF0), new SKColor(0xB0, 0xA8, 0xE4));
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 360, 90, SKColors.White.WithAlpha(90));
        // This cloud goes over the hills and closes off the foreground.
        Outdoors.Cloud(canvas, BackgroundCanvas.CenterX, 2280, 1400, new SKColor(0xE4, 0xDE, 0xF8));
        Effects.Bokeh(canvas, Full, rng, 16, [SKColors.White, Palette.Sky, Palette.Lavender], 20, 60, 0.25f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Navy, 0.35f));
    }
}
