/*
 * Lets Skia's ReadPixels convert the alpha form in both directions, throwing when it reports
 * failure, so callers never multiply or divide colours themselves.
 */
namespace Mirelle.Content.Art;

using Mirelle.Engine.Rendering;
using SkiaSharp;

/// <summary>Moves pixels between the generator's Skia bitmaps and engine textures (straight alpha).</summary>
internal static class TexturePixels
{
    /// <summary>A straight-alpha texture copied from a Skia pixmap.</summary>
    public static unsafe Texture2D FromPixmap(SKPixmap pixmap, string name)
    {
        // Unpremul makes ReadPixels divide colour by alpha: premultiplied (128, 0, 0, 128) becomes
        // (255, 0, 0, 128).
        var info = new SKImageInfo(pixmap.Width, pixmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes))
                throw new InvalidOperationException($"cannot read the pixels of {name}");
        }
        return new Texture2D(info.Width, info.Height, pixels, name);
    }

    /// <summary>A premultiplied Skia image of the texture's current pixels.</summary>
    public static unsafe SKImage ToImage(Texture2D texture)
    {
        var straight = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var premul = straight.WithAlphaType(SKAlphaType.Premul);
        // The image is built on this separate buffer, so it outlives the pin below and does not
        // follow later changes to the texture's pixels.
        var data = SKData.Create(premul.BytesSize);
        fixed (byte* p = texture.Pixels)
        {
            // Wraps the pinned array without copying, so the pixmap is only valid inside this
            // fixed block.
            using var source = new SKPixmap(straight, (IntPtr)p, straight.RowBytes);
            if (!source.ReadPixels(premul, data.Data, premul.RowBytes))
                throw new InvalidOperationException($"cannot convert {texture}");
        }
        return SKImage.FromPixels(premul, data, premul.RowBytes)
            ?? throw new InvalidOperationException($"cannot wrap {texture}");
    }
}
