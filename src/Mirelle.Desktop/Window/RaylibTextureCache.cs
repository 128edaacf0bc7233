/*
 * Hands out GPU textures for engine textures, keyed by texture id. Get uploads on a miss or a
 * version change and otherwise returns the stored handle. Entries refer to their engine textures
 * weakly, so the cache does not keep them alive, and Sweep has to be called from time to time to
 * free the copies left behind. The cache owns the handles it returns, so callers must not unload
 * them.
 */
namespace Mirelle.Desktop.Window;

using Raylib_cs;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

/// <summary>
/// GPU copies of engine textures, uploaded premultiplied with mipmaps and trilinear filtering, once per
/// texture version. Copies of disposed or collected textures are unloaded at the next sweep.
/// </summary>
public sealed class RaylibTextureCache : IDisposable
{
    private sealed class Entry(EngineTexture texture, GpuTexture gpu)
    {
        public readonly WeakReference<EngineTexture> Texture = new(texture);
        public int Version = texture.Version;
        public GpuTexture Gpu = gpu;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();
    private byte[] _scratch = [];

    public int Count => _entries.Count;

    public GpuTexture? Get(EngineTexture texture)
    {
        // A disposed texture gets no handle, but its GPU copy stays in _entries until Sweep or
        // Dispose.
        if (texture.IsDisposed) return null;
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            // The old handle dies here, so a caller must ask again for each use and not keep a
            // handle across a version change.
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
            return entry.Gpu;
        }
        var created = new Entry(texture, Upload(texture));
        _entries.Add(texture.Id, created);
        return created.Gpu;
    }

    public void Sweep()
    {
        // Ids are gathered first and removed in a second pass, so _entries is not changed while it
        // is being enumerated.
        foreach (var (id, entry) in _entries)
            if (!entry.Texture.TryGetTarget(out var t) || t.IsDisposed) _dead.Add(id);
        foreach (var id in _dead)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _dead.Clear();
    }

    private unsafe GpuTexture Upload(EngineTexture texture)
    {
        var source = texture.Pixels;
        // The buffer only grows and is reused, so it may be longer than this texture; the image's
        // width and height bound what raylib reads.
        if (_scratch.Length < source.Length) _scratch = new byte[source.Length];
        // Premultiplied texels filter and mipmap without dark fringes around transparent areas.
        for (var i = 0; i < source.Length; i += 4)
        {
            int a = source[i + 3];
            // Adding 127 rounds to the nearest value: 200 at alpha 128 gives 25727 / 255 = 100.
            _scratch[i] = (byte)((source[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            _scratch[i + 3] = (byte)a;
        }
        GpuTexture gpu;
        fixed (byte* p = _scratch)
        {
            var image = new Image
            {
                Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps come first: the call writes the new level count into gpu, and raylib needs more
        // than one level to set trilinear filtering.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        // Unloading needs the GL context, so this must run before the window closes.
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
