namespace Mirelle.Engine.Rendering.Skia;

using SkiaSharp;

/// <summary>
/// Skia images of engine textures, converted once per texture version. Entries of disposed or collected
/// textures are dropped at the next sweep, so the cache never keeps a texture alive. The images are
/// copies of the pixels outside the managed heap, so they are kept within a byte budget: past it the
/// least recently drawn go first, never one the render under way has drawn.
/// </summary>
internal sealed class SkiaTextureCache : IDisposable
{
    /// <summary>What a renderer keeps unless told otherwise: a few screens' worth of pictures.</summary>
    public const long DefaultBudgetBytes = 256L << 20;

    private sealed class Entry(Texture2D texture, SKImage image, long usedAt)
    {
        public readonly WeakReference<Texture2D> Texture = new(texture);
        public int Version = texture.Version;
        public SKImage Image = image;
        public long Bytes = Size(texture);
        public long UsedAt = usedAt;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();
    private readonly SkiaImageShare? _share;
    private long _render;

    public SkiaTextureCache(long budgetBytes = DefaultBudgetBytes, SkiaImageShare? share = null)
    {
        if (budgetBytes < 0) throw new ArgumentOutOfRangeException(nameof(budgetBytes), "the budget cannot be negative");
        BudgetBytes = budgetBytes;
        _share = share;
    }

    public long BudgetBytes { get; }

    public int Count => _entries.Count;

    /// <summary>Bytes of pixels held as Skia images.</summary>
    public long Bytes { get; private set; }

    /// <summary>The image of the texture's current version, or null for a disposed texture.</summary>
    public SKImage? Get(Texture2D texture)
    {
        if (texture.IsDisposed) return null;
        if (_share?.Get(texture) is { } shared) return shared;
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            entry.UsedAt = _render;
            if (entry.Version == texture.Version) return entry.Image;
            // The version is read before the pixels, so a change made meanwhile is converted again next time.
            var version = texture.Version;
            entry.Image.Dispose();
            entry.Image = SkiaPixels.ToImage(texture);
            entry.Version = version;
            Bytes += Size(texture) - entry.Bytes;
            entry.Bytes = Size(texture);
            return entry.Image;
        }
        var first = texture.Version;
        var created = new Entry(texture, SkiaPixels.ToImage(texture), _render) { Version = first };
        _entries.Add(texture.Id, created);
        Bytes += created.Bytes;
        return created.Image;
    }

    /// <summary>
    /// Before a render: frees the images of textures that were disposed or garbage-collected, then the
    /// least recently drawn while the cache is over its budget. The render that follows is a new one.
    /// </summary>
    public void Sweep()
    {
        foreach (var (id, entry) in _entries)
            if (!entry.Texture.TryGetTarget(out var t) || t.IsDisposed) _dead.Add(id);
        RemoveDead();
        _render++;
        Trim(BudgetBytes, spare: _render);
    }

    /// <summary>
    /// Frees the least recently drawn images, the last render's too, until at most
    /// <paramref name="keepBytes"/> are held: for a renderer that draws seldom and should hold little between draws.
    /// </summary>
    public void TrimTo(long keepBytes) => Trim(Math.Max(0, keepBytes), spare: null);

    private void Trim(long keepBytes, long? spare)
    {
        if (Bytes <= keepBytes) return;
        var byAge = new List<KeyValuePair<int, Entry>>(_entries);
        byAge.Sort((a, b) => a.Value.UsedAt.CompareTo(b.Value.UsedAt));
        var left = Bytes;
        foreach (var (id, entry) in byAge)
        {
            if (left <= keepBytes) break;
            if (entry.UsedAt == spare) continue;
            _dead.Add(id);
            left -= entry.Bytes;
        }
        RemoveDead();
    }

    private void RemoveDead()
    {
        foreach (var id in _dead)
        {
            var entry = _entries[id];
            entry.Image.Dispose();
            Bytes -= entry.Bytes;
            _entries.Remove(id);
        }
        _dead.Clear();
    }

    private static long Size(Texture2D texture) => (long)texture.Width * texture.Height * 4;

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Image.Dispose();
        _entries.Clear();
        Bytes = 0;
    }
}
