namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Rendering;

/// <summary>
/// Shared pages of white text texels (coverage in alpha), filled shelf by shelf. New pieces change only
/// their own rectangle of a page, so a backend updates that part and text changing every frame uploads
/// nothing once its glyphs are in. When every page is full the atlas starts afresh and raises
/// <see cref="Generation"/>; whatever was laid out on the old pages has to be laid out again.
/// </summary>
internal sealed class TextAtlas
{
    public const int PageSide = 1024;

    // Room between pieces, so filtering and the first mip levels of one never reach into the next.
    private const int Gutter = 2;

    private readonly int _maxPages;
    private readonly List<Page> _pages = new();
    private readonly List<Texture2D> _retired = new();
    private readonly List<(Texture2D Page, TextureRegion Region)> _dirty = new();
    private long _retiredAt;

    // Pages left by a fresh start are freed this long after it: the frame being drawn may still use them.
    private const long RetireMs = 2000;

    public TextAtlas(int maxPages = 4) => _maxPages = Math.Max(1, maxPages);

    public int Generation { get; private set; }
    public int PageCount => _pages.Count;

    /// <summary>Finds room for a piece of <paramref name="width"/> × <paramref name="height"/> texels; false when it can never fit a page.</summary>
    public bool TryAllocate(int width, int height, out Texture2D page, out int x, out int y)
    {
        page = null!;
        x = y = 0;
        if (width <= 0 || height <= 0 || width + Gutter > PageSide || height + Gutter > PageSide) return false;
        FreeRetired();
        foreach (var p in _pages)
            if (p.TryPlace(width, height, out x, out y))
            {
                page = p.Texture;
                return true;
            }
        if (_pages.Count >= _maxPages) StartAfresh();
        var fresh = new Page(_pages.Count);
        _pages.Add(fresh);
        fresh.TryPlace(width, height, out x, out y);
        page = fresh.Texture;
        return true;
    }

    /// <summary>
    /// Writes coverage (one byte a texel, <paramref name="width"/> a row) into the page; <see cref="Commit"/> then
    /// marks what was written changed, one rectangle a page, so a text of many new glyphs is one update.
    /// </summary>
    public void Write(Texture2D page, int x, int y, ReadOnlySpan<byte> coverage, int width, int height)
    {
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
        {
            var line = coverage.Slice(row * width, width);
            var o = ((y + row) * page.Width + x) * 4;
            for (var i = 0; i < width; i++, o += 4) pixels[o + 3] = line[i];
        }
        var written = new TextureRegion(x, y, width, height);
        for (var i = 0; i < _dirty.Count; i++)
        {
            if (!ReferenceEquals(_dirty[i].Page, page)) continue;
            _dirty[i] = (page, _dirty[i].Region.Union(written));
            return;
        }
        _dirty.Add((page, written));
    }

    /// <summary>Marks every page written since the last commit changed in the rectangle written.</summary>
    public void Commit()
    {
        foreach (var (page, region) in _dirty) page.MarkChanged(region);
        _dirty.Clear();
    }

    private void StartAfresh()
    {
        Commit();
        FreeRetired(force: true);
        foreach (var p in _pages) _retired.Add(p.Texture);
        _retiredAt = Environment.TickCount64;
        _pages.Clear();
        Generation++;
    }

    private void FreeRetired(bool force = false)
    {
        if (_retired.Count == 0 || !force && Environment.TickCount64 - _retiredAt < RetireMs) return;
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
    }

    private sealed class Page
    {
        private readonly List<(int Y, int Height, int X)> _shelves = new();
        private int _top;

        public Page(int index)
        {
            var pixels = new byte[PageSide * PageSide * 4];
            // Transparent white, so filtering at a piece's edge blends towards white, as a text of its own did.
            for (var i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            Texture = new Texture2D(PageSide, PageSide, pixels, $"text atlas {index}");
        }

        public Texture2D Texture { get; }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            // Shelf heights in steps of 8 texels, so pieces of near sizes share a shelf; places on even texels.
            var shelfHeight = (height + Gutter + 7) & ~7;
            var w = (width + Gutter + 1) & ~1;
            for (var i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (s.Height != shelfHeight || s.X + w > PageSide) continue;
                x = s.X;
                y = s.Y;
                _shelves[i] = (s.Y, s.Height, s.X + w);
                return true;
            }
            if (_top + shelfHeight > PageSide)
            {
                x = y = 0;
                return false;
            }
            _shelves.Add((_top, shelfHeight, w));
            x = 0;
            y = _top;
            _top += shelfHeight;
            return true;
        }
    }
}
