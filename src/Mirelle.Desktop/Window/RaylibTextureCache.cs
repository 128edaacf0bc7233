namespace Mirelle.Desktop.Window;

using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Mirelle.Engine.Core;
using Raylib_cs;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

/// <summary>
/// GPU copies of engine textures, uploaded premultiplied with mipmaps and trilinear filtering, once per
/// texture version. A texture that can read its pixels again (a picture file) gives them up once uploaded,
/// and its GPU copy goes when it has not been drawn for <see cref="IdleSeconds"/>: under software GL a GPU
/// copy is memory of this process too. Copies of disposed or collected textures are unloaded at the next sweep.
/// </summary>
public sealed unsafe partial class RaylibTextureCache : IDisposable
{
    /// <summary>How long a re-readable texture's GPU copy stays after its last draw.</summary>
    public const double IdleSeconds = 20;

    // The upload buffer is kept between uploads only up to this size; bigger ones go after the frame.
    private const int KeptScratchBytes = 4 << 20;

    // Uploads at least this long are logged: they are what a frame can stall on.
    private const double SlowUploadMs = 8;

    private sealed class Entry(EngineTexture texture, GpuTexture gpu, long usedAt)
    {
        public readonly WeakReference<EngineTexture> Texture = new(texture);
        public int Version = texture.Version;
        public GpuTexture Gpu = gpu;
        public long UsedAt = usedAt;

        // A copy of one small mip level, for updates of a changed region (see TryUpdateRegion).
        public byte[]? KeptLevel;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();
    private unsafe byte* _scratch;
    private long _scratchBytes;
    private long _now = Stopwatch.GetTimestamp();

    public int Count => _entries.Count;

    /// <summary>Bytes of texels held on the GPU, mipmaps included.</summary>
    public long GpuBytes { get; private set; }

    public GpuTexture? Get(EngineTexture texture)
    {
        if (texture.IsDisposed) return null;
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            entry.UsedAt = _now;
            if (entry.Version == texture.Version) return entry.Gpu;
            if (TryUpdateRegion(entry, texture)) return entry.Gpu;
            entry.KeptLevel = null;
            WholeUploads++;
            Unload(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
            return entry.Gpu;
        }
        WholeUploads++;
        var created = new Entry(texture, Upload(texture), _now);
        _entries.Add(texture.Id, created);
        return created.Gpu;
    }

    /// <summary>
    /// Once a frame: frees copies of dead textures and of re-readable ones left undrawn too long, and lets
    /// go of pixels something read back since they were uploaded.
    /// </summary>
    public void Sweep()
    {
        _now = Stopwatch.GetTimestamp();
        var idle = (long)(IdleSeconds * Stopwatch.Frequency);
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Texture.TryGetTarget(out var t) || t.IsDisposed || (t.CanDropPixels && _now - entry.UsedAt > idle))
                _dead.Add(id);
            else if (t.HasPixels && entry.Version == t.Version) t.DropPixels();
        }
        foreach (var id in _dead)
        {
            Unload(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _dead.Clear();
        if (_scratchBytes > KeptScratchBytes) FreeScratch();
    }

    private GpuTexture Upload(EngineTexture texture)
    {
        var started = Stopwatch.GetTimestamp();
        var read = !texture.HasPixels;
        var gpu = UploadChain(texture);
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms >= SlowUploadMs)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"texture {texture.Name} {texture.Width}x{texture.Height}: {(read ? "read and " : "")}uploaded in {ms:0.0} ms"));
        return gpu;
    }

    private unsafe GpuTexture UploadChain(EngineTexture texture)
    {
        var (w, h) = (texture.Width, texture.Height);
        var levels = MipChain.Levels(w, h);
        var bytes = MipChain.Bytes(w, h, levels);
        if (_scratchBytes < bytes)
        {
            FreeScratch();
            _scratch = (byte*)NativeMemory.Alloc((nuint)bytes);
            _scratchBytes = bytes;
        }
        // Premultiplied texels filter and mipmap without dark fringes around transparent areas.
        MipChain.Build(texture.Pixels, w, h, levels, _scratch);
        var image = new Image
        {
            Data = _scratch, Width = w, Height = h, Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        GpuBytes += SizeOf(gpu);
        texture.DropPixels();
        return gpu;
    }

    private unsafe void FreeScratch()
    {
        if (_scratch is not null) NativeMemory.Free(_scratch);
        _scratch = null;
        _scratchBytes = 0;
    }

    private void Unload(GpuTexture gpu)
    {
        GpuBytes -= SizeOf(gpu);
        Raylib.UnloadTexture(gpu);
    }

    // A full mip chain adds a third to the base level.
    private static long SizeOf(GpuTexture gpu) => (long)gpu.Width * gpu.Height * 4 * (gpu.Mipmaps > 1 ? 4 : 3) / 3;

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
        GpuBytes = 0;
        FreeScratch();
    }
}
