namespace Mirelle.Engine.Rendering.Skia;

using System.Collections.Concurrent;
using SkiaSharp;

/// <summary>
/// Skia images of textures that several renderers draw at the same time, each converted once and then only
/// read. A renderer made with a share takes its images from here, and converts for itself only textures
/// changed since they were shared. Dispose the share after every renderer that uses it has finished drawing.
/// </summary>
public sealed class SkiaImageShare : IDisposable
{
    private sealed record Shared(int Version, SKImage Image);

    private readonly ConcurrentDictionary<int, Lazy<Shared>> _images = new();
    private bool _disposed;

    /// <summary>Textures converted so far.</summary>
    public int Count => _images.Count;

    /// <summary>The shared image of the texture, or null when it changed since it was shared or is disposed.</summary>
    internal SKImage? Get(Texture2D texture)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (texture.IsDisposed) return null;
        var shared = _images.GetOrAdd(texture.Id, _ => new Lazy<Shared>(
            () => new Shared(texture.Version, SkiaPixels.ToImage(texture)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
        return shared.Version == texture.Version ? shared.Image : null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var entry in _images.Values)
            if (entry.IsValueCreated) entry.Value.Image.Dispose();
        _images.Clear();
    }
}
