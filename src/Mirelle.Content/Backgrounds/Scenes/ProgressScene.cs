/*
 * Builds an open sky with no floor: gradient, rainbow, sun, stars, drifting clouds, then large
 * clouds down the lower half and a light scatter of sparkles and bokeh. The rainbow is painted
 * early so that the later clouds can lie over it and its ends. Stars, clouds, sparkles and bokeh
 * take their random values from the same rng in that order.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The leaderboard progress: a dreamy sky climb with a rainbow and islands of cloud.</summary>
public sealed class ProgressScene : BackgroundScene
{
    public override string Name => BackgroundNames.Progress;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Outdoors.Sky(canvas, Full, new SKColor(0x8E, 0xC8, 0xFF), new SKColor(0xC4, 0xDC, 0xFF), new SKColor(0xF6, 0xD4, 0xF0), new SKColor(0xFF, 0xE6, 0xEE));
        Rainbow(canvas, new SKPoint(BackgroundCanvas.CenterX, 900), 620);
        Outdoors.Sun(canvas, new SKPoint(850, 380), 70, Palette.Lemon);
        Outdoors.Stars(canvas, rng, new SKRect(0, 0, BackgroundCanvas.Width, 800), 40, SKColors.White);
        Outdoors.Clouds(canvas, rng, new SKRect(-100, 300, 1180, 1200), 7, SKColors.White, 220, 420);
        // Clouds alternate between left and right at heights 1500, 1760, 2020 and 2280, which
        // gives a zigzag to climb; the wide cloud after the loop is painted over the lowest of
        // them.
        for (var i = 0; i < 4; i++)
        {
            var y = 1500 + i * 260f;
            Outdoors.Cloud(canvas, i % 2 == 0 ? 120 : 960, y, 520, SKColors.White);
        }
        Outdoors.Cloud(canvas, BackgroundCanvas.CenterX, 2250, 1300, SKColors.White);
        Effects.SparkleField(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 2200), rng, 40, SKColors.White, 18, 44);
        Effects.Bokeh(canvas, Full, rng, 18, [Palette.Pink, Palette.Lemon, SKColors.White], 20, 60, 0.3f);
    }

    /// <summary>
    /// Draws concentric half rings from the outside in, each 34 smaller in radius than the last.
    /// With a radius of 620 the six bands run from 620 down to 450.
    /// </summary>
    private static void Rainbow(SKCanvas canvas, SKPoint center, float radius)
    {
        SKColor[] bands = [Palette.Coral, Palette.Peach, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lavender];
        const float band = 34;
        for (var i = 0; i < bands.Length; i++)
        {
            // The stroke is 2 wider than the spacing, so neighbouring bands overlap slightly and
            // the sky does not show between them.
            using var paint = Paints.Stroke(ColorMath.Alpha(bands[i], 0.7f), band + 2);
            // Butt caps end the bands level with center.Y; round caps would bulge below it.
            paint.StrokeCap = SKStrokeCap.Butt;
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            var r = radius - i * band;
            // Angles run clockwise from the right-hand side, so starting at 180 and sweeping 180
            // traces the upper half from left to right.
            canvas.DrawArc(new SKRect(center.X - r, center.Y - r, center.X + r, center.Y + r), 180, 180, false, paint);
        }
    }
}
