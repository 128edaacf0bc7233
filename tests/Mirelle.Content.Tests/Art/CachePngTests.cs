/*
 * Checks that the PNG bytes from ArtCodec.RenderPng decode to the same pixels as a PNG that Skia
 * encodes itself. Paint draws both pictures and GameCodec.Decode reads both back, so a mismatch
 * points to the surface or the encoding, not to the drawing or the reader.
 */
namespace Mirelle.Content.Tests.Art;

using SkiaSharp;
using Xunit;
using ArtCodec = Mirelle.Content.Art.ImageCodec;
using GameCodec = Mirelle.Engine.Rendering.ImageCodec;

public class CachePngTests
{
    /// <summary>Soft, half-transparent edges are where a careless encoder (alpha type, colour order) shows.</summary>
    private static void Paint(SKCanvas canvas)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xE0, 0x60, 0xA0, 0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        canvas.DrawCircle(40, 36, 22, glow);
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0xC0, 0x70), StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(4, 70, 76, 8, line);
    }

    [Fact]
    public void The_light_cache_encoding_reads_back_as_the_same_pixels_as_the_full_one()
    {
        var fast = ArtCodec.RenderPng(80, 80, Paint);
        byte[] full;
        using (var surface = SKSurface.Create(new SKImageInfo(80, 80, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            Paint(surface.Canvas);
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            full = data.ToArray();
        }

        var a = GameCodec.Decode(fast, "fast.png")!;
        var b = GameCodec.Decode(full, "full.png")!;
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        // Keeps the comparison meaningful: bytes 3, 7, 11 and so on are alpha, and at least one
        // must lie strictly between 0 and 255, or soft edges would go untested.
        Assert.Contains(b.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha is > 0 and < 255);
        Assert.Equal(b.Pixels, a.Pixels);
    }
}
