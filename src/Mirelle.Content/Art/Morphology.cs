namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>
/// Grows a picture: each channel of each pixel becomes the largest value within a square around it,
/// exactly as Skia's dilate image filter computes it, in a small fraction of its time.
/// </summary>
public static class Morphology
{
    /// <summary>
    /// A new premultiplied RGBA picture of the same size; pixels beyond the edge count as transparent,
    /// and what would grow past the edge is cut off.
    /// </summary>
    public static SKBitmap Dilate(SKPixmap source, int radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        if (source.ColorType != SKColorType.Rgba8888)
            throw new ArgumentException($"dilate expects RGBA pixels, not {source.ColorType}", nameof(source));
        int w = source.Width, h = source.Height;
        var src = source.GetPixelSpan();
        var across = new uint[w * h];
        var row = new uint[w];
        for (var y = 0; y < h; y++)
        {
            var line = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(src.Slice(y * source.RowBytes, w * 4));
            line.CopyTo(row);
            for (var x = 0; x < w; x++)
            {
                var m = 0u;
                for (int k = Math.Max(0, x - radius), end = Math.Min(w - 1, x + radius); k <= end; k++) m = Max(m, row[k]);
                across[y * w + x] = m;
            }
        }
        var result = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var dst = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(result.GetPixelSpan());
        var stride = result.RowBytes / 4;
        for (var y = 0; y < h; y++)
        {
            int top = Math.Max(0, y - radius), bottom = Math.Min(h - 1, y + radius);
            for (var x = 0; x < w; x++)
            {
                var m = 0u;
                for (var k = top; k <= bottom; k++) m = Max(m, across[k * w + x]);
                dst[y * stride + x] = m;
            }
        }
        return result;
    }

    /// <summary>The larger of each of the four bytes.</summary>
    private static uint Max(uint a, uint b) =>
        Math.Max(a & 0xFF, b & 0xFF) | Math.Max(a & 0xFF00, b & 0xFF00) | Math.Max(a & 0xFF0000, b & 0xFF0000) |
        Math.Max(a & 0xFF000000, b & 0xFF000000);
}
