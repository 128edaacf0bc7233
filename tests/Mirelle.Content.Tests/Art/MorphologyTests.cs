/*
 * Compares Morphology.Dilate byte for byte with Skia's own dilate filter, and checks that another
 * channel order is refused. Fixture draws the source picture, and SkiaDilated turns the same
 * bitmap into the expected bytes.
 */
namespace Mirelle.Content.Tests.Art;

using Mirelle.Content.Art;
using SkiaSharp;
using Xunit;

public class MorphologyTests
{
    /// <summary>Soft edges, colours that differ per channel, and shapes touching every border of the picture.</summary>
    private static SKBitmap Fixture(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xE0, 0x60, 0xA0, 0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawCircle(width * 0.4f, height * 0.45f, width * 0.25f, glow);
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0xC0, 0x70, 0xC0), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        // Both ends lie five units outside the picture, so the stroke crosses the left and right
        // borders; at 61 by 47 it runs from (-5, 45) to (66, 1).
        canvas.DrawLine(-5, height - 2, width + 5, 1, line);
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0x20, 0x40, 0xF0) };
        canvas.DrawCircle(width - 1, height / 2f, 3, dot);
        canvas.DrawCircle(1, 1, 2, dot);
        return bitmap;
    }

    private static byte[] SkiaDilated(SKBitmap source, int radius)
    {
        using var image = SKImage.FromBitmap(source);
        // Sharing the source's info gives the same size and pixel format, so growth past the
        // border is cut off and the byte arrays can be compared directly.
        using var target = new SKBitmap(source.Info);
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateDilate(radius, radius) };
        canvas.DrawImage(image, 0, 0, paint);
        return target.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// A radius r covers a square 2r + 1 pixels wide: 3 gives 7, 0 gives 1 and so leaves the
    /// picture unchanged, and 5 gives 11.
    /// </summary>
    [Theory]
    [InlineData(3, 61, 47)]
    [InlineData(1, 20, 33)]
    [InlineData(0, 16, 16)]
    [InlineData(5, 7, 9)]   // a square wider than the picture
    public void Dilating_gives_exactly_the_pixels_of_Skias_dilate_filter(int radius, int width, int height)
    {
        using var source = Fixture(width, height);
        using var pixels = source.PeekPixels();
        using var grown = Morphology.Dilate(pixels, radius);

        Assert.Equal(SkiaDilated(source, radius), grown.GetPixelSpan().ToArray());
    }

    [Fact]
    public void Pixels_that_are_not_rgba_are_refused()
    {
        // Alpha type matches Fixture's bitmaps, so the channel order is the format difference
        // under test.
        using var bgra = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var pixels = bgra.PeekPixels();
        Assert.Throws<ArgumentException>(() => Morphology.Dilate(pixels, 1));
    }
}
