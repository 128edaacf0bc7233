namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering.Skia;
using SkiaSharp;

/// <summary>
/// PNG and JPEG in and out of <see cref="Texture2D"/> (straight alpha, rows top-down), high-quality
/// resizing and 24-bit RGB read-back. Bad input gives null and a log line, never an exception.
/// </summary>
public static class ImageCodec
{
    public const int DefaultJpegQuality = 90;

    /// <summary>Largest side accepted from a file, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxDimension = 16384;

    private const int PngQuality = 100;

    public static Texture2D? Decode(ReadOnlySpan<byte> bytes, string name = "") =>
        DecodePixels(bytes, name) is { } d ? new Texture2D(d.Width, d.Height, d.Pixels, name) : null;

    /// <summary>
    /// Reads and decodes a file; a missing or unreadable file gives null and a log line. The texture may drop
    /// its pixels once a backend holds a copy and reads the file again when asked; <paramref name="reloadable"/>
    /// false keeps them (for files that may be rewritten while the texture lives).
    /// </summary>
    public static Texture2D? Load(string path) => Load(path, reloadable: true);

    /// <inheritdoc cref="Load(string)"/>
    public static Texture2D? Load(string path, bool reloadable)
    {
        var stamp = Stamp(path);
        if (ReadFile(path) is not { } bytes) return null;
        var name = Path.GetFileName(path);
        if (DecodePixels(bytes, name) is not { } d) return null;
        if (!reloadable) return new Texture2D(d.Width, d.Height, d.Pixels, name);
        // The source may capture the size only: capturing the decoded result would keep its pixels alive
        // for as long as the texture, whatever DropPixels does.
        var (width, height) = (d.Width, d.Height);
        return new Texture2D(width, height, () => Reread(path, name, stamp, width, height), d.Pixels, name);
    }

    /// <summary>
    /// A texture of a picture file of known size that reads nothing until its pixels are first wanted (or
    /// <see cref="Texture2D.Prefetch"/>ed): pictures a run may never show cost no memory.
    /// </summary>
    public static Texture2D Deferred(string path, int width, int height)
    {
        var name = Path.GetFileName(path);
        var stamp = Stamp(path);
        return new Texture2D(width, height, () => Reread(path, name, stamp, width, height), name: name);
    }

    /// <summary>
    /// A deferred texture of a picture file, sized from its header alone: for pictures kept ready in case
    /// they are shown, which then cost no pixels until drawn. A missing file or one that is not a picture
    /// gives null and a log line.
    /// </summary>
    public static Texture2D? Peek(string path)
    {
        var stamp = Stamp(path);
        if (ReadFile(path) is not { } bytes) return null;
        var name = Path.GetFileName(path);
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            Log.Warning($"image {Describe(name)}: not a picture this game can read ({bytes.Length} bytes)");
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            Log.Warning($"image {Describe(name)}: size {width}x{height} is outside 1..{MaxDimension}");
            return null;
        }
        return new Texture2D(width, height, () => Reread(path, name, stamp, width, height), name: name);
    }

    private static (long Length, DateTime Written)? Stamp(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? (info.Length, info.LastWriteTimeUtc) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static byte[]? Reread(string path, string name, (long, DateTime)? stamp, int width, int height)
    {
        if (Stamp(path) != stamp) Log.Warning($"image {path}: changed on disk since it was first read; using it as it is now");
        if (ReadFile(path) is not { } bytes || DecodePixels(bytes, name) is not { } d) return null;
        return d.Width == width && d.Height == height ? d.Pixels : null;
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"image {path}: cannot read ({e.Message})");
            return null;
        }
    }

    private static unsafe (int Width, int Height, byte[] Pixels)? DecodePixels(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.IsEmpty)
        {
            Log.Warning($"image {Describe(name)}: no bytes to decode");
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            Log.Warning($"image {Describe(name)}: not a picture this game can read ({bytes.Length} bytes)");
            return null;
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            Log.Warning($"image {Describe(name)}: size {width}x{height} is outside 1..{MaxDimension}");
            return null;
        }
        var info = SkiaPixels.StraightInfo(width, height);
        var pixels = new byte[info.BytesSize];
        SKCodecResult result;
        fixed (byte* p = pixels) result = codec.GetPixels(info, (IntPtr)p);
        if (result != SKCodecResult.Success)
        {
            Log.Warning($"image {Describe(name)}: decoding failed ({result})");
            return null;
        }
        return (width, height, pixels);
    }

    public static byte[] EncodePng(Texture2D texture) => Encode(texture, SKEncodedImageFormat.Png, PngQuality);

    /// <summary>JPEG has no alpha: transparent pixels keep their colour channels and lose the alpha.</summary>
    public static byte[] EncodeJpeg(Texture2D texture, int quality = DefaultJpegQuality) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private static byte[] Encode(Texture2D texture, SKEncodedImageFormat format, int quality) =>
        SkiaPixels.WithPixmap(texture, pixmap =>
        {
            using var data = pixmap.Encode(format, quality) ?? throw new InvalidOperationException($"cannot encode {texture} as {format}");
            return data.ToArray();
        });

    /// <summary>
    /// A resized copy. Large reductions halve in steps first (each an exact 2:1 average), then a cubic
    /// filter takes the last step, so thumbnails stay sharp without aliasing.
    /// </summary>
    public static Texture2D Resize(Texture2D texture, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "size must be positive");
        var current = SkiaPixels.WithPixmap(texture, ToPremulBitmap);
        try
        {
            while (current.Width / 2 >= width && current.Height / 2 >= height)
                current = Replace(current, Scale(current, current.Width / 2, current.Height / 2, new SKSamplingOptions(SKFilterMode.Linear)));
            if (current.Width != width || current.Height != height)
                current = Replace(current, Scale(current, width, height, new SKSamplingOptions(SKCubicResampler.Mitchell)));
            return SkiaPixels.ToTexture(current.PeekPixels(), texture.Name);
        }
        finally
        {
            current.Dispose();
        }
    }

    /// <summary>The colour channels only, 3 bytes a pixel, rows top-down; alpha is dropped.</summary>
    public static byte[] ReadRgb24(Texture2D texture)
    {
        var source = texture.Pixels;
        var rgb = new byte[texture.Width * texture.Height * 3];
        for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3)
        {
            rgb[d] = source[s];
            rgb[d + 1] = source[s + 1];
            rgb[d + 2] = source[s + 2];
        }
        return rgb;
    }

    // Filtering in premultiplied space keeps transparent texels from darkening the edges they border.
    private static SKBitmap ToPremulBitmap(SKPixmap straight)
    {
        var bitmap = new SKBitmap(SkiaPixels.PremulInfo(straight.Width, straight.Height));
        if (!straight.ReadPixels(bitmap.PeekPixels())) throw new InvalidOperationException("cannot convert pixels");
        return bitmap;
    }

    private static SKBitmap Scale(SKBitmap source, int width, int height, SKSamplingOptions sampling)
    {
        var target = new SKBitmap(SkiaPixels.PremulInfo(width, height));
        if (!source.PeekPixels().ScalePixels(target.PeekPixels(), sampling)) throw new InvalidOperationException("cannot scale pixels");
        return target;
    }

    private static SKBitmap Replace(SKBitmap old, SKBitmap next)
    {
        old.Dispose();
        return next;
    }

    private static string Describe(string name) => name.Length == 0 ? "(unnamed)" : name;
}
