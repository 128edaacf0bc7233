namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Rendering.Skia;

/// <summary>
/// The host's one offscreen renderer, kept so repeated snapshots reuse converted textures. Snapshots may
/// be drawn on a worker thread, one at a time.
/// </summary>
internal sealed class OffscreenRenderer
{
    private readonly Lock _gate = new();
    private readonly SkiaRenderer _skia = new();

    public Texture2D Draw(DrawList list, int width, int height, string name)
    {
        lock (_gate) return Snapshot.ToTexture(list, width, height, _skia, name);
    }
}
