namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>Draws onto a fresh transparent surface and encodes the result.</summary>
public static class ImageCodec
{
    public const int JpegQuality = 90;

    /// <summary>
    /// Cache files are written once and read back only by the game, so a light deflate with one cheap row
    /// filter is enough: the pixels are the same, the files somewhat larger, the encode several times faster.
    /// </summary>
    private static readonly SKPngEncoderOptions CachePng = new(SKPngEncoderFilterFlags.Sub, 1);

    public static byte[] RenderPng(int width, int height, Action<SKCanvas> paint) =>
        Render(width, height, paint, pixmap => pixmap.Encode(CachePng));

    public static byte[] RenderJpeg(int width, int height, Action<SKCanvas> paint, int quality = JpegQuality) =>
        Render(width, height, paint, pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    /// <summary>The picture as PNG bytes for the content cache.</summary>
    public static byte[] EncodePng(SKPixmap pixmap)
    {
        using var data = pixmap.Encode(CachePng) ?? throw new InvalidOperationException("cannot encode a PNG");
        return data.ToArray();
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        return EncodePng(pixmap);
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is not null) return EncodePng(pixmap);
        using var raster = image.ToRasterImage();
        using var rasterPixels = raster.PeekPixels();
        return EncodePng(rasterPixels);
    }

    private static byte[] Render(int width, int height, Action<SKCanvas> paint, Func<SKPixmap, SKData?> encode)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot create a {width}x{height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        surface.Canvas.Flush();
        using var pixmap = surface.PeekPixels();
        using var data = encode(pixmap) ?? throw new InvalidOperationException("cannot encode the picture");
        return data.ToArray();
    }
}
