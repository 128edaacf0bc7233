namespace Mirelle.Engine.Rendering.Skia;

using SkiaSharp;

/// <summary>Moves pixels between engine textures (straight alpha) and Skia images and bitmaps.</summary>
internal static class SkiaPixels
{
    public static SKImageInfo StraightInfo(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static SKImageInfo PremulInfo(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>An immutable premultiplied image of the texture's current pixels.</summary>
    public static unsafe SKImage ToImage(Texture2D texture)
    {
        var straight = StraightInfo(texture.Width, texture.Height);
        var premul = PremulInfo(texture.Width, texture.Height);
        // Premultiplying once here keeps every later draw on Skia's fast path.
        var data = SKData.Create(premul.BytesSize);
        fixed (byte* p = texture.Pixels)
        {
            using var source = new SKPixmap(straight, (IntPtr)p, straight.RowBytes);
            if (!source.ReadPixels(premul, data.Data, premul.RowBytes))
                throw new InvalidOperationException($"cannot convert {texture}");
        }
        return SKImage.FromPixels(premul, data, premul.RowBytes)
            ?? throw new InvalidOperationException($"cannot wrap {texture}");
    }

    /// <summary>A straight-alpha texture copied from any Skia pixmap.</summary>
    public static unsafe Texture2D ToTexture(SKPixmap pixmap, string name = "")
    {
        var info = StraightInfo(pixmap.Width, pixmap.Height);
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes))
                throw new InvalidOperationException("cannot read pixels");
        }
        return new Texture2D(info.Width, info.Height, pixels, name);
    }

    /// <summary>Runs <paramref name="use"/> with a pixmap over the texture's pixels, without copying.</summary>
    public static unsafe T WithPixmap<T>(Texture2D texture, Func<SKPixmap, T> use)
    {
        var info = StraightInfo(texture.Width, texture.Height);
        fixed (byte* p = texture.Pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)p, info.RowBytes);
            return use(pixmap);
        }
    }
}
