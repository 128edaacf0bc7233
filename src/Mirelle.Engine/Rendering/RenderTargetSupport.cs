namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Core;
using SkiaSharp;

/// <summary>
/// Which render-target formats the offscreen backend can really draw into. Every snapshot goes through
/// the Skia raster backend, so that is what is asked: a format counts only when a surface of it can be
/// created, cleared to a known colour and read back as that colour. Answers are probed once per process.
/// </summary>
public static class RenderTargetSupport
{
    private const int ProbeSize = 2;
    private const int ChannelTolerance = 8;
    private static readonly SKColor ProbeColor = new(255, 128, 0, 255);
    private static readonly Lazy<IReadOnlySet<RenderTextureFormat>> Supported = new(Probe);

    public static bool IsSupported(RenderTextureFormat format) => Supported.Value.Contains(format);

    /// <summary>The Skia colour type a format is drawn with; Unknown when Skia has none.</summary>
    internal static SKColorType ToSkColorType(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.Default or RenderTextureFormat.Rgba8 => SKColorType.Rgba8888,
        RenderTextureFormat.DefaultHdr or RenderTextureFormat.RgbaHalf => SKColorType.RgbaF16,
        RenderTextureFormat.Rgba16Unorm => SKColorType.Rgba16161616,
        RenderTextureFormat.RgbaFloat => SKColorType.RgbaF32,
        RenderTextureFormat.Rgb565 => SKColorType.Rgb565,
        _ => SKColorType.Unknown,
    };

    private static HashSet<RenderTextureFormat> Probe()
    {
        var set = new HashSet<RenderTextureFormat>();
        foreach (var format in Enum.GetValues<RenderTextureFormat>())
            if (CanDrawInto(ToSkColorType(format))) set.Add(format);
        Log.Info($"render targets: offscreen backend supports {string.Join(", ", set.Order())}");
        return set;
    }

    private static bool CanDrawInto(SKColorType colorType)
    {
        if (colorType == SKColorType.Unknown) return false;
        try
        {
            var alpha = colorType == SKColorType.Rgb565 ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var surface = SKSurface.Create(new SKImageInfo(ProbeSize, ProbeSize, colorType, alpha));
            if (surface is null) return false;
            surface.Canvas.Clear(ProbeColor);
            using var image = surface.Snapshot();
            using var readBack = new SKBitmap(new SKImageInfo(ProbeSize, ProbeSize, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (!image.ReadPixels(readBack.Info, readBack.GetPixels(), readBack.RowBytes, 0, 0)) return false;
            var got = readBack.GetPixel(0, 0);
            return Near(got.Red, ProbeColor.Red) && Near(got.Green, ProbeColor.Green) && Near(got.Blue, ProbeColor.Blue);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            Log.Warning($"render targets: offscreen backend unavailable ({e.Message})");
            return false;
        }
    }

    private static bool Near(byte a, byte b) => Math.Abs(a - b) <= ChannelTolerance;
}
