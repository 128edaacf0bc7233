namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Core;

/// <summary>
/// An RGBA8 picture in memory (straight alpha, rows top to bottom). Backends upload it on first use and
/// again whenever <see cref="Version"/> changes; <see cref="Dispose"/> lets them free their copy.
/// A texture made with a pixel source (a picture file) can let go of its pixels once a backend holds its
/// own copy (<see cref="DropPixels"/>) and reads them again from the source when something asks; a deferred
/// one reads nothing until then.
/// </summary>
public sealed class Texture2D : IDisposable
{
    private static int _nextId;

    private readonly object _gate = new();
    private Func<byte[]?>? _source;
    private byte[]? _pixels;
    private Task? _prefetch;
    private int _backendCopies;
    private bool _disposed;

    // The last region changes, so a backend some versions behind can update just those texels; kept only by
    // textures that are changed by region.
    private const int RegionHistory = 128;
    private (int Version, TextureRegion Region)[]? _regions;
    private int _wholeChangeVersion;

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
        : this(width, height, name)
    {
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
    }

    /// <summary>
    /// A texture whose pixels come from <paramref name="source"/>: given now in <paramref name="pixels"/>, or
    /// read at first use. A source that fails or gives another size yields a transparent picture and a log line.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]?> source, byte[]? pixels = null, string name = "")
        : this(width, height, name)
    {
        if (pixels is not null && pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        _source = source;
        _pixels = pixels;
    }

    private Texture2D(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Version { get; private set; }
    public bool IsDisposed { get => Volatile.Read(ref _disposed); private set => Volatile.Write(ref _disposed, value); }

    /// <summary>The pixels, read back from the source first when they were dropped or never read.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = _pixels;
            if (pixels is not null) return pixels;
            lock (_gate)
            {
                // A late reader of a disposed texture gets a transparent picture that nothing keeps.
                if (IsDisposed) return new byte[Width * Height * 4];
                if (_pixels is { } kept) return kept;
                var read = Read();
                // Disposed while reading (Dispose does not wait for a read): the texture keeps nothing.
                if (!IsDisposed) _pixels = read;
                return read;
            }
        }
    }

    /// <summary>True when the pixels are in memory now (asking for them would not read the source).</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>True when the pixels can be dropped and read again.</summary>
    public bool CanDropPixels => _source is not null;

    /// <summary>Lets go of the pixels of a texture with a source (a no-op for others); true when dropped.</summary>
    public bool DropPixels()
    {
        if (_source is null || _pixels is null) return false;
        lock (_gate)
        {
            if (_source is null || _pixels is null) return false;
            _pixels = null;
            return true;
        }
    }

    /// <summary>True while a backend holds a copy it draws from (see <see cref="CopyTaken"/>).</summary>
    public bool HasBackendCopy => Volatile.Read(ref _backendCopies) > 0;

    /// <summary>A backend that made its own copy says so; pixels read ahead would then only be dropped again.</summary>
    public void CopyTaken() => Interlocked.Increment(ref _backendCopies);

    /// <summary>A backend let go of the copy it announced with <see cref="CopyTaken"/>.</summary>
    public void CopyFreed()
    {
        if (Interlocked.Decrement(ref _backendCopies) < 0) Interlocked.Exchange(ref _backendCopies, 0);
    }

    /// <summary>
    /// Starts reading the pixels on a worker, so a later <see cref="Pixels"/> does not wait long; true when a read
    /// was started. Nothing is read when the pixels are in memory, a read is under way or a backend holds a copy.
    /// </summary>
    public bool Prefetch()
    {
        if (_pixels is not null || _source is null || HasBackendCopy || Volatile.Read(ref _prefetch) is { IsCompleted: false }) return false;
        // A read under way holds the gate for as long as the decode takes: the caller must not wait on it.
        if (!Monitor.TryEnter(_gate)) return false;
        try
        {
            if (_pixels is not null || _prefetch is { IsCompleted: false }) return false;
            _prefetch = Task.Run(() => { _ = Pixels; });
            return true;
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    /// <summary>Signals that <see cref="Pixels"/> changed in place; from then on they are the only copy.</summary>
    public void MarkChanged()
    {
        if (_source is not null)
        {
            lock (_gate)
            {
                _pixels ??= Read();
                _source = null;
            }
        }
        lock (_gate) _wholeChangeVersion = ++Version;
    }

    /// <summary>
    /// Signals that only <paramref name="region"/> of <see cref="Pixels"/> changed in place, so a backend that
    /// holds an earlier version may update just that part (see <see cref="TryGetChangedRegion"/>).
    /// </summary>
    public void MarkChanged(TextureRegion region)
    {
        region = region.ClipTo(Width, Height);
        lock (_gate)
        {
            if (_source is not null)
            {
                _pixels ??= Read();
                _source = null;
            }
            Version++;
            _regions ??= new (int, TextureRegion)[RegionHistory];
            _regions[Version % RegionHistory] = (Version, region);
        }
    }

    /// <summary>
    /// The union of what changed after <paramref name="sinceVersion"/>, when every change since was a region
    /// change still remembered; false when the whole texture has to be taken again.
    /// </summary>
    public bool TryGetChangedRegion(int sinceVersion, out TextureRegion region)
    {
        region = default;
        lock (_gate)
        {
            if (sinceVersion < _wholeChangeVersion || sinceVersion > Version || Version - sinceVersion > RegionHistory) return false;
            if (sinceVersion == Version) return true;
            if (_regions is null) return false;
            for (var v = sinceVersion + 1; v <= Version; v++)
            {
                var (version, changed) = _regions[v % RegionHistory];
                if (version != v) return false;
                region = region.Union(changed);
            }
            return true;
        }
    }

    /// <summary>Replaces the content, possibly with another size.</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        lock (_gate)
        {
            Width = width;
            Height = height;
            _pixels = pixels;
            _source = null;
            _wholeChangeVersion = ++Version;
        }
    }

    /// <summary>Lets backends free their copies and lets go of the pixels: whatever still holds the texture keeps no buffer.</summary>
    public void Dispose()
    {
        // No lock: a read under way holds it for as long as the decode takes, and the main thread must not wait.
        IsDisposed = true;
        _pixels = null;
        _source = null;
    }

    private byte[] Read()
    {
        byte[]? read = null;
        try
        {
            // Dispose may take the source away at any time.
            if (_source is not { } source) return new byte[Width * Height * 4];
            read = source();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"{this}: its picture could not be read ({e.Message}); showing it transparent");
            return new byte[Width * Height * 4];
        }
        var size = Width * Height * 4;
        if (read is not null && read.Length == size) return read;
        Log.Warning(read is null
            ? $"{this}: its picture could not be read; showing it transparent"
            : $"{this}: the picture read has another size; showing it transparent");
        return new byte[size];
    }

    public override string ToString() => $"Texture2D({Name} {Width}x{Height})";
}
