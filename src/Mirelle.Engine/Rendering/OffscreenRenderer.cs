namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Rendering.Skia;

/// <summary>
/// The host's one offscreen renderer. Snapshots may be drawn on a worker thread, one at a time. They are
/// seldom (a saved look, a download), so it keeps no converted textures between them: a copy of every
/// picture the last snapshot drew (background, doll pages) would otherwise stay for the rest of the run.
/// </summary>
internal sealed class OffscreenRenderer
{
    private readonly Lock _gate = new();
    private readonly SkiaRenderer _skia = new(textureBudgetBytes: 0);

    /// <summary>Converted textures held now; none between snapshots.</summary>
    internal int HeldTextureCount
    {
        get
        {
            lock (_gate) return _skia.CachedTextureCount;
        }
    }

    public Texture2D Draw(DrawList list, int width, int height, string name)
    {
        lock (_gate)
        {
            try
            {
                return Snapshot.ToTexture(list, width, height, _skia, name);
            }
            finally
            {
                _skia.TrimTextures(0);
            }
        }
    }
}
