namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The transition curtain strip, drawn at half the size it is shown at on the 1080-wide canvas: the strip
/// is (canvas width + 918 + 1183) by 1.5 × canvas height with its pivot on the left edge, so the left
/// 918 and right 1183 canvas units are the edges that lead and trail across the screen. Those edges are the
/// slice borders; the middle, which covers the screen, stretches for wider windows.
/// </summary>
public static class CurtainSprite
{
    private const float Scale = 0.5f;
    private const int LeadingEdge = 918;
    private const int TrailingEdge = 1183;
    private const int DesignWidth = 1080;
    private const int DesignHeight = 1920;

    public static int Width => (int)MathF.Round((DesignWidth + LeadingEdge + TrailingEdge) * Scale);
    public static int Height => (int)MathF.Round(DesignHeight * 1.5f * Scale);
    public static SliceBorder Border => new((int)(LeadingEdge * Scale), 0, (int)MathF.Round(TrailingEdge * Scale), 0);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.Curtain, Width, Height, Border, Paint);
    }

    private static void Paint(SKCanvas canvas, SKRect r)
    {
        var left = Border.Left;
        var right = r.Right - Border.Right;
        var bandTop = new SKColor(0xFF, 0xB4, 0xD0);
        var bandBottom = new SKColor(0xF8, 0x8C, 0xB8);
        using var body = new SKPath();
        const float wave = 70;
        body.MoveTo(left - 140, r.Top);
        WavyEdge(body, left - 140, r.Top, r.Bottom, wave, 1);
        body.LineTo(right + 200, r.Bottom);
        WavyEdge(body, right + 200, r.Bottom, r.Top, wave, -1);
        body.Close();

        using var glow = Paints.Soft(SKColors.White.WithAlpha(170), 28);
        canvas.DrawPath(body, glow);
        using var shader = Gradients.Vertical(r, bandTop, bandBottom);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(body, fill);

        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var stripe = Paints.Fill(SKColors.White.WithAlpha(34));
        for (var y = r.Top; y < r.Bottom; y += 120) canvas.DrawRect(new SKRect(r.Left, y, r.Right, y + 60), stripe);
        var rng = new ArtRandom(0xC0471A1);
        // Hearts stay inside the edges, clear of the stretching middle.
        const float maxHeart = 70;
        foreach (var zone in new[] { new SKRect(left - 160, r.Top, left - maxHeart / 2, r.Bottom), new SKRect(right + maxHeart / 2, r.Top, right + 220, r.Bottom) })
        {
            for (var i = 0; i < 18; i++)
            {
                var p = new SKPoint(rng.Range(zone.Left, zone.Right), rng.Range(zone.Top, zone.Bottom));
                using var heart = Shapes.Heart(p.X, p.Y, rng.Range(30, maxHeart));
                using var paint = Paints.Fill(SKColors.White.WithAlpha((byte)rng.Range(110, 200)));
                canvas.DrawPath(heart, paint);
            }
        }
        canvas.Restore();
        using var edge = Paints.Stroke(SKColors.White, 14);
        canvas.DrawPath(body, edge);
        using var edgeInk = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.8f), 4);
        canvas.DrawPath(body, edgeInk);
    }

    /// <summary>Adds a scalloped vertical edge from <paramref name="fromY"/> to <paramref name="toY"/> bulging outwards.</summary>
    private static void WavyEdge(SKPath path, float x, float fromY, float toY, float depth, int outwards)
    {
        const int lobes = 9;
        var step = (toY - fromY) / lobes;
        for (var i = 0; i < lobes; i++)
        {
            var y0 = fromY + i * step;
            var y1 = y0 + step;
            path.CubicTo(x - outwards * depth, y0 + step * 0.1f, x - outwards * depth, y1 - step * 0.1f, x, y1);
        }
    }
}
