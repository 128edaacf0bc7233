namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using SkiaSharp;

/// <summary>
/// Rasterises text with the bundled font into cached white textures. When the cache grows past its
/// capacity, rasters not drawn for a while are dropped; a label holding one asks again.
/// </summary>
internal static class TextRasterizer
{
    private const int Capacity = 512;
    private const long StaleAfterMs = 3000;
    private const int MaxTextureSide = 4096;

    /// <summary>Room around the glyphs so antialiasing and outlines are not cut.</summary>
    private const int BasePadding = 2;

    private static readonly Dictionary<TextKey, TextRaster> Cache = new();
    private static readonly List<TextLine> Lines = new();
    private static readonly List<TextKey> Stale = new();

    public static int CachedCount
    {
        get { lock (TextEngine.Gate) return Cache.Count; }
    }

    public static TextRaster Get(in TextKey key)
    {
        lock (TextEngine.Gate)
        {
            if (Cache.TryGetValue(key, out var hit))
            {
                hit.LastUsed = Environment.TickCount64;
                return hit;
            }
            if (Cache.Count >= Capacity) EvictStale();
            var raster = Render(key);
            raster.LastUsed = Environment.TickCount64;
            Cache[key] = raster;
            return raster;
        }
    }

    /// <summary>The raster of <paramref name="key"/> when it is already drawn; never draws.</summary>
    public static bool TryGetCached(in TextKey key, out TextRaster raster)
    {
        lock (TextEngine.Gate)
        {
            if (Cache.TryGetValue(key, out var hit))
            {
                hit.LastUsed = Environment.TickCount64;
                raster = hit;
                return true;
            }
        }
        raster = null!;
        return false;
    }

    private static void EvictStale()
    {
        var now = Environment.TickCount64;
        Stale.Clear();
        foreach (var (k, r) in Cache)
            if (now - r.LastUsed > StaleAfterMs) Stale.Add(k);
        foreach (var k in Stale)
        {
            var r = Cache[k];
            Cache.Remove(k);
            r.Evicted = true;
            r.Fill?.Dispose();
            r.Outline?.Dispose();
        }
    }

    private static TextRaster Render(in TextKey key)
    {
        var font = TextEngine.Font(key.Weight, key.PixelSize);
        TextEngine.Layout(key.Text, font, key.WrapPixels, Lines);
        var lineHeight = TextEngine.LineHeight(font, key.LineSpacingPermille / 1000f);
        var blockWidth = 0f;
        foreach (var l in Lines) blockWidth = Math.Max(blockWidth, l.Width);
        var blockHeight = Lines.Count * lineHeight;
        var padding = BasePadding + key.OutlinePixels;
        var width = (int)MathF.Ceiling(blockWidth) + 2 * padding;
        var height = (int)MathF.Ceiling(blockHeight) + 2 * padding;
        if (blockWidth <= 0f || string.IsNullOrWhiteSpace(key.Text)) return new TextRaster(null, null, blockWidth, blockHeight, padding);
        if (width > MaxTextureSide || height > MaxTextureSide)
        {
            Log.Warning($"text of {key.Text.Length} characters at {key.PixelSize}px is {width}x{height}px; clipped to {MaxTextureSide}");
            width = Math.Min(width, MaxTextureSide);
            height = Math.Min(height, MaxTextureSide);
        }

        var fill = Draw(font, key, lineHeight, blockWidth, padding, width, height, outline: false);
        var outline = key.OutlinePixels > 0 ? Draw(font, key, lineHeight, blockWidth, padding, width, height, outline: true) : null;
        return new TextRaster(fill, outline, blockWidth, blockHeight, padding);
    }

    /// <summary>The rating star: the bundled font has no glyph for it, so it is drawn as a shape in its place.</summary>
    public const char Star = '\u2605';

    private static void DrawLine(SKCanvas canvas, string text, float x, float baseline, SKFont font, SKPaint paint)
    {
        if (text.IndexOf(Star) < 0 || font.ContainsGlyph(Star))
        {
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
            return;
        }
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != Star) continue;
            if (i > start)
            {
                var part = text[start..i];
                canvas.DrawText(part, x, baseline, SKTextAlign.Left, font, paint);
                x += font.MeasureText(part);
            }
            if (i < text.Length)
            {
                // The star takes the advance the font measures for it, so layout and drawing agree.
                var advance = font.MeasureText(Star.ToString());
                var outer = Math.Min(advance, font.Size) * 0.45f;
                using var star = StarPath(x + advance / 2f, baseline - font.Size * 0.36f, outer, outer * 0.45f);
                canvas.DrawPath(star, paint);
                x += advance;
            }
            start = i + 1;
        }
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            var r = k % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2f + k * MathF.PI / 5f;
            var point = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
            if (k == 0) path.MoveTo(point);
            else path.LineTo(point);
        }
        path.Close();
        return path;
    }

    private static Texture2D Draw(SKFont font, in TextKey key, float lineHeight, float blockWidth, int padding, int width, int height, bool outline)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            if (outline)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = key.OutlinePixels * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            var align = key.LineAlign / 2f;
            var ascent = -font.Metrics.Ascent;
            for (var i = 0; i < Lines.Count; i++)
            {
                var line = Lines[i];
                if (line.Text.Length == 0) continue;
                var x = padding + (blockWidth - line.Width) * align;
                var baseline = padding + i * lineHeight + ascent + (lineHeight - font.Spacing) / 2f;
                DrawLine(canvas, line.Text, x, baseline, font, paint);
            }
        }
        // Skia works premultiplied; white text only differs by alpha, so the straight form is white plus alpha.
        var pixels = bitmap.GetPixelSpan().ToArray();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 1] = 255;
            pixels[i + 2] = 255;
        }
        var name = key.Text.Length > 24 ? key.Text[..24] : key.Text;
        return new Texture2D(width, height, pixels, $"text:{name}");
    }
}
