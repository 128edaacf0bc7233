namespace Mirelle.Content.Doll.Build;

using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// Paints one part from design space into its own tight picture. A coarse probe finds where the part
/// lands, so painters never state their bounds and the final picture holds no empty margin.
/// </summary>
internal static class PartRasterizer
{
    private const float ProbeDensity = 0.2f;

    /// <summary>Skeleton pixels kept around the probed bounds for blur and antialiasing.</summary>
    private const float Margin = 8f;

    private const byte VisibleAlpha = 2;

    /// <summary>Wide enough that no painting is cut off: the recording keeps every command anyway.</summary>
    private static readonly SKRect RecordingBounds = new(-100_000, -100_000, 100_000, 100_000);

    /// <summary>
    /// The painting as recorded drawing commands, so it can be probed and painted without running the
    /// painter again; playing it back gives the very pixels the painter gives.
    /// </summary>
    public static SKPicture Record(Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(RecordingBounds));
        return recorder.EndRecording();
    }

    /// <summary>A digest of the recorded commands: two recordings with the same digest paint the same pixels.</summary>
    public static string Digest(SKPicture picture)
    {
        using var data = picture.Serialize();
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(data.AsSpan()));
    }

    /// <summary>The design-space rectangle the painting covers, or null when it paints nothing.</summary>
    public static SKRect? Probe(Action<SKCanvas> paint)
    {
        using var scratch = ProbeScratch();
        return Probe(paint, scratch);
    }

    /// <summary>A picture to probe in, for a worker that probes many parts one after another.</summary>
    public static SKBitmap ProbeScratch()
    {
        var w = (int)MathF.Ceiling((DollSpace.MaxX - DollSpace.MinX) * ProbeDensity);
        var h = (int)MathF.Ceiling((DollSpace.MaxY - DollSpace.MinY) * ProbeDensity);
        return new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    /// <summary>As <see cref="Probe(Action{SKCanvas})"/>, painting into <paramref name="bitmap"/> (from <see cref="ProbeScratch"/>), which it clears first.</summary>
    public static SKRect? Probe(Action<SKCanvas> paint, SKBitmap bitmap)
    {
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ProbeDensity);
            canvas.Translate(-DollSpace.MinX, -DollSpace.MinY);
            paint(canvas);
        }
        if (AlphaBounds(bitmap) is not { } px) return null;
        return new SKRect(
            DollSpace.MinX + px.Left / ProbeDensity - Margin, DollSpace.MinY + px.Top / ProbeDensity - Margin,
            DollSpace.MinX + px.Right / ProbeDensity + Margin, DollSpace.MinY + px.Bottom / ProbeDensity + Margin);
    }

    /// <summary>
    /// Paints the part at <paramref name="density"/> texels per skeleton pixel over <paramref name="area"/>;
    /// returns the picture and the design rectangle it exactly covers.
    /// </summary>
    public static (SKBitmap Bitmap, SKRect Rect) Render(Action<SKCanvas> paint, SKRect area, float density)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(area.Width * density));
        var h = Math.Max(1, (int)MathF.Ceiling(area.Height * density));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(density);
            canvas.Translate(-area.Left, -area.Top);
            paint(canvas);
        }
        return (bitmap, new SKRect(area.Left, area.Top, area.Left + w / density, area.Top + h / density));
    }

    /// <summary>The smallest pixel rectangle holding every visible pixel, or null for an empty picture.</summary>
    public static SKRectI? AlphaBounds(SKBitmap bitmap)
    {
        var span = bitmap.GetPixelSpan();
        int w = bitmap.Width, h = bitmap.Height, stride = bitmap.RowBytes;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (var y = 0; y < h; y++)
        {
            var row = span.Slice(y * stride, w * 4);
            var first = -1;
            for (var x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] <= VisibleAlpha) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            var last = first;
            for (var x = w - 1; x > first; x--)
            {
                if (row[x * 4 + 3] <= VisibleAlpha) continue;
                last = x;
                break;
            }
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        return maxX < 0 ? null : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
