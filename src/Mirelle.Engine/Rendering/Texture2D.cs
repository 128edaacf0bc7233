namespace Mirelle.Engine.Rendering;

/// <summary>
/// An RGBA8 picture in memory (straight alpha, rows top to bottom). Backends upload it on first use and
/// again whenever <see cref="Version"/> changes; <see cref="Dispose"/> lets them free their copy.
/// </summary>
public sealed class Texture2D : IDisposable
{
    private static int _nextId;

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Signals that <see cref="Pixels"/> changed in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Replaces the content, possibly with another size.</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }

    public void Dispose() => IsDisposed = true;

    public override string ToString() => $"Texture2D({Name} {Width}x{Height})";
}
