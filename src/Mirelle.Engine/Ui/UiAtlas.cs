namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// Shared 1024² RGBA pages that small UI pieces are copied into, so a button, its icon and its label come from
/// one texture and draw in one batch. Two kinds of piece share the pages: passing ones (text glyphs, white with
/// coverage in alpha), which go when the atlas starts afresh, and kept ones (pictures), which stay for the life of
/// the atlas. A write changes only its own rectangle of a page, so a backend updates that part alone.
/// When the pages without kept pieces are all full, the atlas starts afresh and raises <see cref="Generation"/>:
/// whatever passing piece was laid out before has to be laid out again. Safe to use from several threads.
/// </summary>
public sealed class UiAtlas
{
    public const int PageSide = 1024;

    /// <summary>Texels round a kept picture filled with its edge (more on the right and below, up to a multiple of 8); its corner sits on a multiple of 8.</summary>
    public const int KeptGutter = 8;

    // Room between passing pieces, so filtering and the first mip levels of one never reach into the next;
    // a glyph brings its own transparent padding.
    private const int PassingGutter = 2;

    /// <summary>Pages left by a fresh start are freed this long after it: the frame being drawn, or a text laid out on a worker, may still use them.</summary>
    public const long RetireMs = 2000;

    /// <summary>The atlas text and the UI pictures share.</summary>
    public static UiAtlas Shared { get; } = new();

    private readonly object _gate = new();
    private readonly int _maxPages;
    private readonly int _maxKeptPages;
    private readonly List<Page> _pages = new();
    private readonly List<Texture2D> _retired = new();
    private readonly List<(Texture2D Page, TextureRegion Region)> _dirty = new();
    private readonly Dictionary<string, (Texture2D Page, RectF Source)> _kept = new(StringComparer.Ordinal);
    private readonly Func<long> _clockMs;
    private long _retiredAt;
    private int _pagesMade;

    /// <param name="maxPages">Pages without kept pieces the passing ones may fill before a fresh start.</param>
    /// <param name="maxKeptPages">Pages that may hold kept pieces; a picture that finds no room in them is refused.</param>
    /// <param name="clockMs">Milliseconds of a steady clock, for when retired pages are freed (the system's uptime by default).</param>
    public UiAtlas(int maxPages = 4, int maxKeptPages = 4, Func<long>? clockMs = null)
    {
        _maxPages = Math.Max(1, maxPages);
        _maxKeptPages = Math.Max(0, maxKeptPages);
        _clockMs = clockMs ?? (static () => Environment.TickCount64);
    }

    public int Generation { get; private set; }

    public int PageCount
    {
        get { lock (_gate) return _pages.Count; }
    }

    /// <summary>Pages holding a kept piece; they stay through fresh starts.</summary>
    public int KeptPageCount
    {
        get { lock (_gate) return _pages.Count(p => p.HasKept); }
    }

    /// <summary>Bytes of page pixels held in memory (each page keeps its copy for region updates).</summary>
    public long PixelBytes
    {
        get { lock (_gate) return (long)_pages.Count * PageSide * PageSide * 4; }
    }

    /// <summary>
    /// Starts afresh when more than one page holds passing pieces only, so the pages other screens' texts filled
    /// go back, <see cref="RetireMs"/> later, and what is still shown lays out again into one page. True when it did.
    /// </summary>
    public bool Compact()
    {
        lock (_gate)
        {
            if (_pages.Count(p => !p.HasKept) <= 1) return false;
            StartAfresh();
            return true;
        }
    }

    /// <summary>Frees the pages a fresh start left, once <see cref="RetireMs"/> has passed since.</summary>
    public void Tidy()
    {
        lock (_gate) FreeRetired();
    }

    /// <summary>Finds room for a passing piece of <paramref name="width"/> × <paramref name="height"/> texels; false when it can never fit a page.</summary>
    public bool TryAllocate(int width, int height, out Texture2D page, out int x, out int y)
    {
        page = null!;
        x = y = 0;
        if (width <= 0 || height <= 0 || width + PassingGutter > PageSide || height + PassingGutter > PageSide) return false;
        lock (_gate)
        {
            FreeRetired();
            foreach (var p in _pages)
                if (p.TryPlace(width, height, kept: false, out x, out y))
                {
                    page = p.Texture;
                    return true;
                }
            if (_pages.Count(p => !p.HasKept) >= _maxPages) StartAfresh();
            var fresh = NewPage();
            fresh.TryPlace(width, height, kept: false, out x, out y);
            page = fresh.Texture;
            return true;
        }
    }

    /// <summary>
    /// Writes coverage (one byte a texel, <paramref name="width"/> a row) into the page as white texels;
    /// <see cref="Commit"/> then marks what was written changed, one rectangle a page, so a text of many new
    /// glyphs is one update.
    /// </summary>
    public void Write(Texture2D page, int x, int y, ReadOnlySpan<byte> coverage, int width, int height)
    {
        lock (_gate)
        {
            var pixels = page.Pixels;
            for (var row = 0; row < height; row++)
            {
                var line = coverage.Slice(row * width, width);
                var o = ((y + row) * page.Width + x) * 4;
                for (var i = 0; i < width; i++, o += 4)
                {
                    pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                    pixels[o + 3] = line[i];
                }
            }
            AddDirty(page, new TextureRegion(x, y, width, height));
        }
    }

    /// <summary>The picture kept under <paramref name="key"/>, when one is.</summary>
    public bool TryGetPicture(string key, out Texture2D page, out RectF source)
    {
        lock (_gate)
        {
            if (_kept.TryGetValue(key, out var hit) && !hit.Page.IsDisposed)
            {
                (page, source) = hit;
                return true;
            }
        }
        page = null!;
        source = default;
        return false;
    }

    /// <summary>
    /// Copies a picture (straight RGBA, <paramref name="width"/> a row) into a page for good, once per
    /// <paramref name="key"/> (a second call gives the first copy), framed by <see cref="KeptGutter"/> texels of
    /// its own edge so filtering and mip levels up to 3 see what they saw at the edge of a texture of its own.
    /// The page is marked changed at once. False when it is too big or no kept page has room left.
    /// </summary>
    public bool TryAddPicture(string key, ReadOnlySpan<byte> rgba, int width, int height, out Texture2D page, out RectF source)
    {
        page = null!;
        source = default;
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        if (width + 2 * KeptGutter > PageSide || height + 2 * KeptGutter > PageSide) return false;
        lock (_gate)
        {
            if (TryGetPicture(key, out page, out source)) return true;
            FreeRetired();
            Page? into = null;
            int x = 0, y = 0;
            var keptPages = _pages.Count(p => p.HasKept);
            // Best the pages that keep pictures already, so the passing pieces keep their room.
            foreach (var p in _pages)
                if (p.HasKept && p.TryPlace(width, height, kept: true, out x, out y)) { into = p; break; }
            if (into is null && keptPages < _maxKeptPages)
            {
                foreach (var p in _pages)
                    if (!p.HasKept && p.TryPlace(width, height, kept: true, out x, out y)) { into = p; break; }
                if (into is null)
                {
                    into = NewPage();
                    into.TryPlace(width, height, kept: true, out x, out y);
                }
            }
            if (into is null) return false;
            into.HasKept = true;
            WriteFramed(into.Texture.Pixels, x, y, rgba, width, height);
            AddDirty(into.Texture, Slot(x, y, width, height));
            Commit();
            page = into.Texture;
            source = new RectF(x, y, width, height);
            _kept[key] = (page, source);
            return true;
        }
    }

    /// <summary>Marks every page written since the last commit changed in the rectangle written.</summary>
    public void Commit()
    {
        lock (_gate)
        {
            foreach (var (page, region) in _dirty) page.MarkChanged(region);
            _dirty.Clear();
        }
    }

    private Page NewPage()
    {
        var page = new Page(_pagesMade++);
        _pages.Add(page);
        return page;
    }

    private void AddDirty(Texture2D page, TextureRegion written)
    {
        for (var i = 0; i < _dirty.Count; i++)
        {
            if (!ReferenceEquals(_dirty[i].Page, page)) continue;
            _dirty[i] = (page, _dirty[i].Region.Union(written));
            return;
        }
        _dirty.Add((page, written));
    }

    /// <summary>The texels a kept picture's slot covers: its gutter, widened to whole blocks of 8 on the right and below.</summary>
    private static TextureRegion Slot(int x, int y, int width, int height) =>
        new(x - KeptGutter, y - KeptGutter, ((width + 7) & ~7) + 2 * KeptGutter, ((height + 7) & ~7) + 2 * KeptGutter);

    // The picture and, round it to the slot's edge, its edge texels repeated: what clamp-to-edge sampling reads there.
    private static void WriteFramed(byte[] pixels, int x, int y, ReadOnlySpan<byte> rgba, int width, int height)
    {
        var slot = Slot(x, y, width, height);
        var (left, right) = (x - slot.X, slot.XMax - x - width);
        for (var row = slot.Y; row < slot.YMax; row++)
        {
            var src = rgba.Slice(Math.Clamp(row - y, 0, height - 1) * width * 4, width * 4);
            var line = pixels.AsSpan((row * PageSide + slot.X) * 4, slot.Width * 4);
            for (var i = 0; i < left; i++) src[..4].CopyTo(line[(i * 4)..]);
            src.CopyTo(line[(left * 4)..]);
            for (var i = 0; i < right; i++) src[^4..].CopyTo(line[((left + width + i) * 4)..]);
        }
    }

    private void StartAfresh()
    {
        Commit();
        FreeRetired(force: true);
        // Pages holding pictures stay; their old glyphs are left where they are, unused.
        foreach (var p in _pages)
            if (!p.HasKept) _retired.Add(p.Texture);
        _retiredAt = _clockMs();
        _pages.RemoveAll(p => !p.HasKept);
        Generation++;
    }

    private void FreeRetired(bool force = false)
    {
        if (_retired.Count == 0 || !force && _clockMs() - _retiredAt < RetireMs) return;
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
    }

    private sealed class Page
    {
        private readonly List<(int Y, int Height, int X, bool Kept)> _shelves = new();
        private int _top;

        public Page(int index)
        {
            var pixels = new byte[PageSide * PageSide * 4];
            // Transparent white, so filtering at a glyph's edge blends towards white, as a text of its own did.
            for (var i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            Texture = new Texture2D(PageSide, PageSide, pixels, $"ui atlas {index}");
        }

        public Texture2D Texture { get; }
        public bool HasKept { get; set; }

        /// <summary>
        /// Shelves in steps of 8 texels. A passing piece takes a shelf of its own height class at an even texel;
        /// a kept one, gutter included, any kept shelf up to a third taller, and lands on a multiple of 8.
        /// </summary>
        public bool TryPlace(int width, int height, bool kept, out int x, out int y)
        {
            // A kept slot is exactly what Slot covers.
            var shelfHeight = kept ? ((height + 7) & ~7) + 2 * KeptGutter : (height + PassingGutter + 7) & ~7;
            var w = kept ? ((width + 7) & ~7) + 2 * KeptGutter : (width + PassingGutter + 1) & ~1;
            var best = -1;
            for (var i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (s.Kept != kept || s.X + w > PageSide) continue;
                if (!kept ? s.Height != shelfHeight : s.Height < shelfHeight || s.Height > shelfHeight + shelfHeight / 3) continue;
                if (best < 0 || s.Height < _shelves[best].Height) best = i;
            }
            var offset = kept ? KeptGutter : 0;
            if (best >= 0)
            {
                var s = _shelves[best];
                x = s.X + offset;
                y = s.Y + offset;
                _shelves[best] = (s.Y, s.Height, s.X + w, kept);
                return true;
            }
            if (_top + shelfHeight > PageSide)
            {
                x = y = 0;
                return false;
            }
            _shelves.Add((_top, shelfHeight, w, kept));
            x = offset;
            y = _top + offset;
            _top += shelfHeight;
            return true;
        }
    }
}
