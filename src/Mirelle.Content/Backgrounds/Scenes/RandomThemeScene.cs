/*
 * Fills the canvas pink, lays a blue polygon over the lower part, and then dresses the slanting
 * border between them with rays, a white line and a glow. Dots, hearts and stars follow on top,
 * with hearts kept to the upper area and stars to the lower. The border's heights, 0.36 and 0.62
 * of the canvas, are repeated in several calls that have to agree.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The theme draw: a versus split of pink and blue with speed lines and halftone dots.</summary>
public sealed class RandomThemeScene : BackgroundScene
{
    public override string Name => BackgroundNames.RandomTheme;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        // These can be const only while Width and Height are themselves constants.
        const float w = BackgroundCanvas.Width;
        const float h = BackgroundCanvas.Height;
        Gradients.FillVertical(canvas, Full, new SKColor(0xFF, 0x9E, 0xC4), new SKColor(0xFF, 0xD0, 0xE2));
        using var blueSide = new SKPath();
        blueSide.MoveTo(w, h * 0.36f);
        blueSide.LineTo(w, h);
        blueSide.LineTo(0, h);
        blueSide.LineTo(0, h * 0.62f);
        blueSide.Close();
        using var blueShader = Gradients.Vertical(Full, new SKColor(0x8C, 0xC8, 0xFF), new SKColor(0xB8, 0xA8, 0xFF));
        using var bluePaint = Paints.Fill(blueShader);
        canvas.DrawPath(blueSide, bluePaint);

        // The border runs from 0.62 of the height on the left to 0.36 on the right, and (0.62 +
        // 0.36) / 2 = 0.49, so the burst and glow sit exactly on its midpoint.
        var center = new SKPoint(BackgroundCanvas.CenterX, h * 0.49f);
        WinScene.Sunburst(canvas, center, 2200, 36);
        // Painted after the burst so the rays do not cross the dividing line.
        using var edge = Paints.Stroke(SKColors.White, 18);
        canvas.DrawLine(0, h * 0.62f, w, h * 0.36f, edge);
        Gradients.Glow(canvas, center, 420, SKColors.White.WithAlpha(200));

        Halftone(canvas, new SKRect(0, 0, w, h * 0.3f), SKColors.White.WithAlpha(70));
        Halftone(canvas, new SKRect(0, h * 0.72f, w, h), SKColors.White.WithAlpha(70));
        Rooms.Pattern(canvas, new SKRect(0, 200, w, h * 0.4f), 180, (x, y) => Shapes.Heart(x, y, 40), SKColors.White.WithAlpha(110));
        Rooms.Pattern(canvas, new SKRect(0, h * 0.62f, w, h - 200), 180, (x, y) => Shapes.Star(x, y, 26, 11), SKColors.White.WithAlpha(110));
        Effects.SparkleField(canvas, Full, rng, 40, SKColors.White, 20, 50);
    }

    /// <summary>
    /// Fills the area with staggered rows of dots whose radius runs between 3 and 11. The larger
    /// dots lie towards the outer edge of the canvas, so the texture thins out towards the middle.
    /// </summary>
    private static void Halftone(SKCanvas canvas, SKRect area, SKColor color)
    {
        using var paint = Paints.Fill(color);
        const float step = 34;
        for (var y = area.Top; y < area.Bottom; y += step)
        {
            var t = (y - area.Top) / area.Height;
            // An area that starts at the top edge shrinks its dots downwards, and one that starts
            // lower grows them. Halfway down, both give 3 + 8 * 0.5 = 7.
            var fade = area.Top <= 0 ? 1 - t : t;
            // Odd rows shift by half a step, 17, so the dots interlock instead of forming columns.
            for (var x = area.Left + ((int)(y / step) % 2) * step / 2; x < area.Right; x += step)
                canvas.DrawCircle(x, y, 3 + 8 * fade, paint);
        }
    }
}
