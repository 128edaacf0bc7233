namespace Mirelle.Engine.Ui;

using System.Text;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using SkiaSharp;

/// <summary>
/// Lays text out with the bundled font as pieces of the shared <see cref="UiAtlas"/>: every glyph is
/// rasterised once per font, size, outline width and quarter-pixel start, exactly as Skia draws it inside a
/// whole line, so any text made of glyphs already in costs no drawing and no upload. Layouts are cached;
/// when the cache grows past its capacity, ones not drawn for a while are dropped and a label holding one asks again.
/// </summary>
internal static class TextRasterizer
{
    /// <summary>
    /// Reaching this count starts a sweep but does not cap the cache: if all 512 entries were used
    /// within the last three seconds, a 513th is still added.
    /// </summary>
    private const int Capacity = 512;
    private const long StaleAfterMs = 3000;
    private const int MaxTextureSide = 4096;

    /// <summary>Room around the glyphs so antialiasing and outlines are not cut.</summary>
    private const int BasePadding = 2;

    // Skia places glyphs on quarter pixels across a line (its positions rounded by an eighth) and on whole
    // pixels down it; the pieces are drawn at the same quarters so a line looks as Skia would draw it.
    private const int Phases = 4;
    private const float PhaseRounding = 1f / 8f;

    private static readonly Dictionary<TextKey, TextRaster> Cache = new();
    private static readonly Dictionary<TextGlyphKey, TextGlyph?> Glyphs = new();
    private static readonly List<TextLine> Lines = new();
    private static readonly List<TextKey> Stale = new();
    private static readonly List<TextGlyph> FillScratch = new();
    private static readonly List<TextGlyph> OutlineScratch = new();
    private static readonly UiAtlas Atlas = UiAtlas.Shared;
    private static int _glyphsGeneration;
    private static int _cacheGeneration;

    // Pieces too big for an atlas page, freed when the atlas starts afresh.
    private static readonly List<Texture2D> OwnTextures = new();

    public static int CachedCount
    {
        get { lock (TextEngine.Gate) return Cache.Count; }
    }

    /// <summary>The atlas generation now; a raster of another one has to be laid out again.</summary>
    public static int Generation
    {
        get { lock (TextEngine.Gate) return Atlas.Generation; }
    }

    public static TextRaster Get(in TextKey key)
    {
        lock (TextEngine.Gate)
        {
            DropOldGeneration();
            if (Cache.TryGetValue(key, out var hit) && hit.Generation == Atlas.Generation)
            {
                hit.LastUsed = Environment.TickCount64;
                return hit;
            }
            if (Cache.Count >= Capacity) EvictStale();
            var raster = Render(key);
            Atlas.Commit();
            DropOldGeneration();
            raster.LastUsed = Environment.TickCount64;
            Cache[key] = raster;
            return raster;
        }
    }

    /// <summary>The raster of <paramref name="key"/> when it is already laid out; never draws.</summary>
    public static bool TryGetCached(in TextKey key, out TextRaster raster)
    {
        lock (TextEngine.Gate)
        {
            DropOldGeneration();
            if (Cache.TryGetValue(key, out var hit) && hit.Generation == Atlas.Generation)
            {
                hit.LastUsed = Environment.TickCount64;
                raster = hit;
                return true;
            }
        }
        raster = null!;
        return false;
    }

    /// <summary>The outline of <paramref name="raster"/> as one piece, drawn the first time it is asked for.</summary>
    public static TextGlyph WholeOutline(TextRaster raster, in TextKey key)
    {
        lock (TextEngine.Gate)
        {
            if (raster.WholeOutline is { } done) return done;
            var font = TextEngine.Font(key.Weight, key.PixelSize);
            TextEngine.Layout(key.Text, font, key.WrapPixels, Lines);
            var coverage = DrawWhole(font, key, raster, outline: true);
            var piece = Place(coverage, raster.Width, raster.Height, 0, 0) ?? OwnPiece(coverage, raster.Width, raster.Height, 0, 0);
            Atlas.Commit();
            raster.WholeOutline = piece;
            return piece;
        }
    }

    /// <summary>The text drawn in one go as a texture of its own (coverage in alpha), the way it was drawn before the atlas.</summary>
    internal static Texture2D DrawWholeTexture(in TextKey key, bool outline)
    {
        lock (TextEngine.Gate)
        {
            var raster = Get(key);
            var font = TextEngine.Font(key.Weight, key.PixelSize);
            TextEngine.Layout(key.Text, font, key.WrapPixels, Lines);
            return Standalone(DrawWhole(font, key, raster, outline), raster.Width, raster.Height, key.Text);
        }
    }

    // Once the atlas has started afresh no raster of the old pages is drawn again, but the cache only fills
    // up slowly: dropping them at once frees the retired pages instead of keeping them for the rest of the run.
    private static void DropOldGeneration()
    {
        if (_cacheGeneration == Atlas.Generation) return;
        _cacheGeneration = Atlas.Generation;
        Stale.Clear();
        foreach (var (k, r) in Cache)
            if (r.Generation != Atlas.Generation) Stale.Add(k);
        foreach (var k in Stale)
        {
            var r = Cache[k];
            Cache.Remove(k);
            if (r.WholeOutline is { } whole && OwnTextures.Remove(whole.Page)) whole.Page.Dispose();
            r.Release();
        }
        Stale.Clear();
    }

    private static void EvictStale()
    {
        var now = Environment.TickCount64;
        Stale.Clear();
        foreach (var (k, r) in Cache)
            if (now - r.LastUsed > StaleAfterMs || r.Generation != Atlas.Generation) Stale.Add(k);
        foreach (var k in Stale)
        {
            var r = Cache[k];
            Cache.Remove(k);
            if (r.WholeOutline is { } whole && OwnTextures.Remove(whole.Page)) whole.Page.Dispose();
            r.Release();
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
        if (blockWidth <= 0f || string.IsNullOrWhiteSpace(key.Text))
            return new TextRaster([], [], 0, 0, blockWidth, blockHeight, padding, Atlas.Generation);
        if (width > MaxTextureSide || height > MaxTextureSide)
        {
            Log.Warning($"text of {key.Text.Length} characters at {key.PixelSize}px is {width}x{height}px; clipped to {MaxTextureSide}");
            width = Math.Min(width, MaxTextureSide);
            height = Math.Min(height, MaxTextureSide);
        }

        var generation = Atlas.Generation;
        FillScratch.Clear();
        OutlineScratch.Clear();
        var align = key.LineAlign / 2f;
        var ascent = -font.Metrics.Ascent;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (line.Text.Length == 0) continue;
            var x = padding + (blockWidth - line.Width) * align;
            var baseline = padding + i * lineHeight + ascent + (lineHeight - font.Spacing) / 2f;
            LayOutLine(font, key, line.Text, x, baseline, width, height);
        }
        // A glyph that filled the last page starts the atlas afresh: lay the text out again on the new pages.
        if (Atlas.Generation != generation) return Render(key);
        var laidOut = new TextRaster(FillScratch.ToArray(), OutlineScratch.ToArray(), width, height, blockWidth, blockHeight, padding, generation);
        // The scratch lists outlive the call; left filled they would hold on to the pages' textures.
        FillScratch.Clear();
        OutlineScratch.Clear();
        return laidOut;
    }

    private static void LayOutLine(SKFont font, in TextKey key, string text, float x, float baseline, int width, int height)
    {
        var glyphs = font.GetGlyphs(text);
        var positions = font.GetGlyphPositions(text, new SKPoint(x, baseline));
        var hasStar = text.IndexOf(Star) >= 0 && !font.ContainsGlyph(Star);
        var row = (int)MathF.Floor(baseline + 0.5f);
        var k = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (k >= glyphs.Length) break;
            var glyph = hasStar && rune.Value == Star ? TextGlyphKey.StarGlyph : glyphs[k];
            var quarters = (int)MathF.Floor((positions[k].X + PhaseRounding) * Phases);
            var column = (int)Math.Floor(quarters / (double)Phases);
            var phase = quarters - column * Phases;
            k++;
            if (Piece(font, new TextGlyphKey(key.Weight, key.PixelSize, 0, glyph, phase)) is { } fill)
                Add(FillScratch, fill, column, row, width, height);
            if (key.OutlinePixels > 0 && Piece(font, new TextGlyphKey(key.Weight, key.PixelSize, key.OutlinePixels, glyph, phase)) is { } rim)
                Add(OutlineScratch, rim, column, row, width, height);
        }
    }

    /// <summary>Puts a piece whose X and Y are relative to the glyph's origin at (column, row), dropping what a clipped raster cuts off.</summary>
    private static void Add(List<TextGlyph> into, TextGlyph piece, int column, int row, int width, int height)
    {
        var x = column + piece.X;
        var y = row + piece.Y;
        if (x >= width || y >= height || x + piece.Source.Width <= 0 || y + piece.Source.Height <= 0) return;
        into.Add(piece with { X = x, Y = y });
    }

    /// <summary>The atlas piece of one glyph, its X and Y the offset of its top left from the glyph's origin; null for a glyph with no ink.</summary>
    private static TextGlyph? Piece(SKFont font, in TextGlyphKey key)
    {
        // Pieces of an atlas that started afresh are gone with its old pages.
        if (_glyphsGeneration != Atlas.Generation)
        {
            Glyphs.Clear();
            foreach (var t in OwnTextures) t.Dispose();
            OwnTextures.Clear();
            _glyphsGeneration = Atlas.Generation;
        }
        if (Glyphs.TryGetValue(key, out var known)) return known;
        var piece = DrawGlyph(font, key);
        Glyphs[key] = piece;
        return piece;
    }

    private static TextGlyph? DrawGlyph(SKFont font, in TextGlyphKey key)
    {
        var advance = 0f;
        SKRect bounds;
        if (key.Glyph == TextGlyphKey.StarGlyph)
        {
            advance = font.MeasureText(Star.ToString());
            var outer = Math.Min(advance, font.Size) * 0.45f;
            var cy = -font.Size * 0.36f;
            bounds = new SKRect(advance / 2f - outer, cy - outer, advance / 2f + outer, cy + outer);
        }
        else
        {
            var ids = new[] { (ushort)key.Glyph };
            var widths = new float[1];
            var rects = new SKRect[1];
            font.GetGlyphWidths(ids, widths, rects);
            bounds = rects[0];
        }
        if (bounds.Width <= 0f || bounds.Height <= 0f) return null;

        var pad = BasePadding + key.OutlinePixels;
        var left = (int)MathF.Floor(bounds.Left) - pad;
        var top = (int)MathF.Floor(bounds.Top) - pad;
        var w = (int)MathF.Ceiling(bounds.Right) + pad + 1 - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        var originX = -left + key.Phase / (float)Phases;
        var originY = -top;

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = Paint(key.OutlinePixels))
        {
            canvas.Clear(SKColors.Transparent);
            if (key.Glyph == TextGlyphKey.StarGlyph)
            {
                var outer = Math.Min(advance, font.Size) * 0.45f;
                using var star = StarPath(originX + advance / 2f, originY - font.Size * 0.36f, outer, outer * 0.45f);
                canvas.DrawPath(star, paint);
            }
            else
            {
                // A glyph id has no text, so it goes in as a positioned run of one glyph id.
                ReadOnlySpan<ushort> id = [(ushort)key.Glyph];
                using var blob = SKTextBlob.CreatePositioned(System.Runtime.InteropServices.MemoryMarshal.AsBytes(id), SKTextEncoding.GlyphId, font,
                    [new SKPoint(originX, originY)]);
                if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
            }
        }
        // A glyph too big for a page (a huge size) gets a texture of its own.
        return Place(bitmap.GetPixelSpan(), w, h, left, top) ?? OwnPiece(bitmap.GetPixelSpan(), w, h, left, top);
    }

    private static TextGlyph OwnPiece(ReadOnlySpan<byte> coverage, int w, int h, int x, int y)
    {
        var texture = Standalone(coverage, w, h, "glyph");
        OwnTextures.Add(texture);
        return new TextGlyph(texture, new RectF(0, 0, w, h), x, y);
    }

    /// <summary>Copies coverage into the atlas; the piece keeps (<paramref name="x"/>, <paramref name="y"/>) as its offset.</summary>
    private static TextGlyph? Place(ReadOnlySpan<byte> coverage, int w, int h, int x, int y)
    {
        if (!Atlas.TryAllocate(w, h, out var page, out var px, out var py)) return null;
        Atlas.Write(page, px, py, coverage, w, h);
        return new TextGlyph(page, new RectF(px, py, w, h), x, y);
    }

    private static Texture2D Standalone(ReadOnlySpan<byte> coverage, int w, int h, string text)
    {
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = coverage[i];
        }
        var name = text.Length > 24 ? text[..24] : text;
        return new Texture2D(w, h, pixels, $"text:{name}");
    }

    private static SKPaint Paint(int outlinePixels)
    {
        var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        if (outlinePixels > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outlinePixels * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        return paint;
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

    /// <summary>The laid-out lines drawn in one go, coverage one byte a texel.</summary>
    private static byte[] DrawWhole(SKFont font, in TextKey key, TextRaster raster, bool outline)
    {
        var (width, height) = (raster.Width, raster.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = Paint(outline ? key.OutlinePixels : 0))
        {
            canvas.Clear(SKColors.Transparent);
            var lineHeight = TextEngine.LineHeight(font, key.LineSpacingPermille / 1000f);
            var align = key.LineAlign / 2f;
            var ascent = -font.Metrics.Ascent;
            for (var i = 0; i < Lines.Count; i++)
            {
                var line = Lines[i];
                if (line.Text.Length == 0) continue;
                var x = raster.Padding + (raster.BlockWidth - line.Width) * align;
                var baseline = raster.Padding + i * lineHeight + ascent + (lineHeight - font.Spacing) / 2f;
                DrawLine(canvas, line.Text, x, baseline, font, paint);
            }
        }
        return bitmap.GetPixelSpan().ToArray();
    }
}
