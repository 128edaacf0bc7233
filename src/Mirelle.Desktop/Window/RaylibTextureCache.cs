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
/// A texture wanted soon but not drawn where it shows (asked for by the game, or drawn off the canvas) is read,
/// premultiplied and mipmapped on a worker and uploaded by <see cref="Pump"/> a few a frame (<see cref="UploadQueue"/>);
/// one drawn in view is uploaded at once, from its worker's chain when one is under way.
/// </summary>
public sealed unsafe partial class RaylibTextureCache : IDisposable
{
    /// <summary>How long a re-readable texture's GPU copy stays after its last draw.</summary>
    public const double IdleSeconds = 20;

    // The upload buffer is kept between uploads only up to this size; bigger ones go after the frame.
    private const int KeptScratchBytes = 4 << 20;

    // Uploads at least this long are logged: they are what a frame can stall on.
    private const double SlowUploadMs = 8;

    // Uploads made ahead take about this much of a frame, and wait for a frame that has not already run this
    // long; at most this many are prepared at a time.
    public const double UploadBudgetMs = 4;
    public const double FrameBudgetMs = 20;
    public const int MaxPreparing = 4;

    // A chain built on a worker for one version of a texture, waiting for the GL.
    private sealed unsafe class Prepared(EngineTexture texture)
    {
        public readonly EngineTexture Texture = texture;
        public Task? Work;
        public int Version, Width, Height, Levels;
        public bool Opaque;
        public byte* Chain;

        public void Free()
        {
            if (Chain is not null) NativeMemory.Free(Chain);
            Chain = null;
        }
    }

    private readonly Dictionary<int, Prepared> _prepared = new();
    private readonly UploadQueue _queue = new(MaxPreparing, UploadBudgetMs, FrameBudgetMs);

    private sealed class Entry(EngineTexture texture, GpuTexture gpu, long usedAt)
    {
        public readonly WeakReference<EngineTexture> Texture = new(texture);
        public int Version = texture.Version;
        public GpuTexture Gpu = gpu;
        public long UsedAt = usedAt;

        // Every texel of this version is opaque, so a quad of it hides what lies under it.
        public bool Opaque;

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

    /// <summary>The <paramref name="count"/> largest GPU copies by name, size and MB, for the log after a visit.</summary>
    public string Largest(int count)
    {
        var largest = _entries.Values
            .Select(e => (Name: e.Texture.TryGetTarget(out var t) ? t.Name : "(collected)", e.Gpu.Width, e.Gpu.Height, Bytes: SizeOf(e.Gpu)))
            .OrderByDescending(e => e.Bytes)
            .Take(count)
            .Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Name} {e.Width}x{e.Height} {e.Bytes / 1e6:0.0} MB"));
        return string.Join(", ", largest);
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, uploaded now when it has none (or an old version's).</summary>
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
            (entry.Gpu, entry.Opaque) = Upload(texture);
            entry.Version = texture.Version;
            return entry.Gpu;
        }
        WholeUploads++;
        var (gpu, opaque) = Upload(texture);
        var created = new Entry(texture, gpu, _now) { Opaque = opaque };
        _entries.Add(texture.Id, created);
        texture.CopyTaken();
        return created.Gpu;
    }

    /// <summary>True when the uploaded copy of <paramref name="texture"/> is its current version and every texel is opaque.</summary>
    public bool IsOpaque(EngineTexture texture) =>
        _entries.TryGetValue(texture.Id, out var entry) && entry.Opaque && entry.Version == texture.Version && !texture.IsDisposed;

    /// <summary>The GPU copy when <paramref name="texture"/> has one already; never uploads.</summary>
    public GpuTexture? Uploaded(EngineTexture texture)
    {
        if (texture.IsDisposed || !_entries.TryGetValue(texture.Id, out var entry)) return null;
        if (entry.Version != texture.Version) return Get(texture);
        entry.UsedAt = _now;
        return entry.Gpu;
    }

    /// <summary>
    /// For a draw nobody can see (off the canvas): the GPU copy when there is one, else nothing this frame and the
    /// texture is made ready ahead, so it costs no upload on the frame it comes into view.
    /// </summary>
    public GpuTexture? Deferred(EngineTexture texture)
    {
        if (Uploaded(texture) is { } gpu) return gpu;
        WarmUp(texture);
        return null;
    }

    /// <summary>Queues <paramref name="texture"/> to be prepared on a worker and uploaded by <see cref="Pump"/>.</summary>
    public void WarmUp(EngineTexture texture)
    {
        if (texture.IsDisposed || _prepared.ContainsKey(texture.Id)) return;
        if (_entries.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version) return;
        _prepared.Add(texture.Id, new Prepared(texture));
        _queue.Enqueue(texture.Id);
    }

    /// <summary>Textures queued ahead and not uploaded yet.</summary>
    public int Pending => _queue.Count;

    /// <summary>
    /// Once a frame, after drawing: starts preparing queued textures on workers and uploads those that are ready
    /// within the budget; <paramref name="frameStarted"/> is the frame's start (a <see cref="Stopwatch"/> timestamp).
    /// </summary>
    public void Pump(long frameStarted)
    {
        if (_queue.Count == 0) return;
        while (_queue.NextToPrepare() is { } id)
        {
            var prepared = _prepared[id];
            prepared.Work = Task.Run(() => Prepare(prepared));
        }
        foreach (var (id, prepared) in _prepared)
            if (prepared.Work is { IsCompleted: true }) _queue.MarkReady(id);
        var started = Stopwatch.GetTimestamp();
        var uploaded = 0;
        while (_queue.NextToUpload(uploaded, Stopwatch.GetElapsedTime(started).TotalMilliseconds,
                   Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds) is { } ready)
        {
            var prepared = _prepared[ready];
            _prepared.Remove(ready);
            var texture = prepared.Texture;
            if (!texture.IsDisposed && !_entries.ContainsKey(texture.Id))
            {
                WholeUploads++;
                var (gpu, opaque) = UploadPrepared(prepared) ?? Upload(texture);
                _entries.Add(texture.Id, new Entry(texture, gpu, _now) { Opaque = opaque });
                texture.CopyTaken();
            }
            prepared.Free();
            uploaded++;
        }
    }

    // On a worker: the pixels (read from the file if they were not in memory) and their premultiplied mip chain.
    private static unsafe void Prepare(Prepared p)
    {
        try
        {
            var texture = p.Texture;
            if (texture.IsDisposed) return;
            var (version, w, h) = (texture.Version, texture.Width, texture.Height);
            var pixels = texture.Pixels;
            if (pixels.Length != w * h * 4) return;
            var levels = MipChain.Levels(w, h);
            var chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(w, h, levels));
            var opaque = MipChain.Build(pixels, w, h, levels, chain);
            (p.Version, p.Width, p.Height, p.Levels, p.Opaque) = (version, w, h, levels, opaque);
            p.Chain = chain;
        }
        catch (Exception e)
        {
            Log.Warning($"texture {p.Texture.Name}: preparing its upload failed ({e.Message}); it is uploaded when drawn");
        }
    }

    // The worker's chain when it is still the texture's content; null sends the caller to a plain upload.
    private unsafe (GpuTexture Gpu, bool Opaque)? UploadPrepared(Prepared p)
    {
        var texture = p.Texture;
        if (p.Chain is null || p.Version != texture.Version || p.Width != texture.Width || p.Height != texture.Height) return null;
        var started = Stopwatch.GetTimestamp();
        var gpu = ToGpu(p.Chain, p.Width, p.Height, p.Levels);
        texture.DropPixels();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms >= SlowUploadMs)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"texture {texture.Name} {p.Width}x{p.Height}: prepared ahead, uploaded in {ms:0.0} ms"));
        return (gpu, p.Opaque);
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
            var dead = _entries[id];
            Unload(dead.Gpu);
            if (dead.Texture.TryGetTarget(out var t)) t.CopyFreed();
            _entries.Remove(id);
        }
        _dead.Clear();
        if (_scratchBytes > KeptScratchBytes) FreeScratch();
    }

    private (GpuTexture Gpu, bool Opaque) Upload(EngineTexture texture)
    {
        // A worker already building this texture's chain is waited for rather than raced.
        if (_prepared.Remove(texture.Id, out var prepared))
        {
            _queue.Remove(texture.Id);
            prepared.Work?.Wait();
            var ahead = UploadPrepared(prepared);
            prepared.Free();
            if (ahead is { } done) return done;
        }
        var started = Stopwatch.GetTimestamp();
        var read = !texture.HasPixels;
        var uploaded = UploadChain(texture);
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms >= SlowUploadMs)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"texture {texture.Name} {texture.Width}x{texture.Height}: {(read ? "read and " : "")}uploaded in {ms:0.0} ms"));
        return uploaded;
    }

    private unsafe (GpuTexture Gpu, bool Opaque) UploadChain(EngineTexture texture)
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
        var opaque = MipChain.Build(texture.Pixels, w, h, levels, _scratch);
        var gpu = ToGpu(_scratch, w, h, levels);
        texture.DropPixels();
        return (gpu, opaque);
    }

    private unsafe GpuTexture ToGpu(byte* chain, int w, int h, int levels)
    {
        var image = new Image
        {
            Data = chain, Width = w, Height = h, Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        GpuBytes += SizeOf(gpu);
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
        foreach (var prepared in _prepared.Values)
        {
            prepared.Work?.Wait();
            prepared.Free();
        }
        _prepared.Clear();
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
            if (entry.Texture.TryGetTarget(out var t)) t.CopyFreed();
        }
        _entries.Clear();
        GpuBytes = 0;
        FreeScratch();
    }
}
