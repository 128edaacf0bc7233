namespace Mirelle.Engine.Rendering.Skia;

using SkiaSharp;

/// <summary>
/// Skia images of engine textures, converted once per texture version. Entries of disposed or collected
/// textures are dropped at the next sweep, so the cache never keeps a texture alive.
/// </summary>
internal sealed class SkiaTextureCache : IDisposable
{
    private sealed class Entry(Texture2D texture, SKImage image)
    {
        public readonly WeakReference<Texture2D> Texture = new(texture);
        public int Version = texture.Version;
        public SKImage Image = image;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();

    public int Count => _entries.Count;

    /// <summary>The image of the texture's current version, or null for a disposed texture.</summary>
    public SKImage? Get(Texture2D texture)
    {
        if (texture.IsDisposed) return null;
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Image;
            // The version is read before the pixels, so a change made meanwhile is converted again next time.
            var version = texture.Version;
            entry.Image.Dispose();
            entry.Image = SkiaPixels.ToImage(texture);
            entry.Version = version;
            return entry.Image;
        }
        var first = texture.Version;
        var created = new Entry(texture, SkiaPixels.ToImage(texture)) { Version = first };
        _entries.Add(texture.Id, created);
        return created.Image;
    }

    /// <summary>Frees the images of textures that were disposed or garbage-collected.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in _entries)
            if (!entry.Texture.TryGetTarget(out var t) || t.IsDisposed) _dead.Add(id);
        foreach (var id in _dead)
        {
            _entries[id].Image.Dispose();
            _entries.Remove(id);
        }
        _dead.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Image.Dispose();
        _entries.Clear();
    }
}
