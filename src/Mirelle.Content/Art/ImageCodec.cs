/*
 * Both public methods go through Render, which makes a surface, hands its canvas to the caller's
 * callback and returns the encoded bytes.
 */
namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>Draws onto a fresh transparent surface and encodes the result.</summary>
public static class ImageCodec
{
    public const int JpegQuality = 90;

    /// <summary>
    /// PNG is lossless, so 100 gives up no picture detail.
    /// </summary>
    public static byte[] RenderPng(int width, int height, Action<SKCanvas> paint) =>
        Render(width, height, paint, SKEncodedImageFormat.Png, 100);

    /// <summary>
    /// JPEG stores no alpha, so the callback should cover the whole surface.
    /// </summary>
    public static byte[] RenderJpeg(int width, int height, Action<SKCanvas> paint, int quality = JpegQuality) =>
        Render(width, height, paint, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Render(int width, int height, Action<SKCanvas> paint, SKEncodedImageFormat format, int quality)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot create a {width}x{height} surface");
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(format, quality) ?? throw new InvalidOperationException($"cannot encode {format}");
        // Copies the bytes into a managed array, because the encoded data is disposed on return.
        return data.ToArray();
    }
}
