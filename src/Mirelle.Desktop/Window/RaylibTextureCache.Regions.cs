namespace Mirelle.Desktop.Window;

using Mirelle.Engine.Core;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;

public sealed partial class RaylibTextureCache
{
    /// <summary>Region updates done since the cache was made (for the benchmarks).</summary>
    public int RegionUpdates { get; private set; }

    /// <summary>Whole uploads made for a draw since the cache was made (for the benchmarks).</summary>
    public int WholeUploads { get; private set; }

    /// <summary>
    /// Brings the GPU copy up to date by writing only what changed, every mip level included, when the
    /// texture can say what changed since the uploaded version; false when it has to be uploaded whole.
    /// </summary>
    private bool TryUpdateRegion(Entry entry, EngineTexture texture)
    {
        var (w, h) = (texture.Width, texture.Height);
        if (!GlTexels.Available || !texture.HasPixels || w != entry.Gpu.Width || h != entry.Gpu.Height || !RegionMips.Fits(w, h)) return false;
        // Read first: a change made meanwhile is then uploaded again next time rather than missed.
        var version = texture.Version;
        if (!texture.TryGetChangedRegion(entry.Version, out var region)) return false;
        var levels = Math.Max(1, entry.Gpu.Mipmaps);
        // The first update rebuilds the whole chain once, to fill the kept level the later ones build on.
        if (entry.KeptLevel is null)
        {
            entry.KeptLevel = new byte[RegionMips.KeptBytes(w, h, levels)];
            region = new Engine.Rendering.TextureRegion(0, 0, w, h);
        }
        var id = entry.Gpu.Id;
        try
        {
            RegionMips.Update(texture.Pixels, w, h, levels, region, entry.KeptLevel,
                (level, x, y, lw, lh, texels) => GlTexels.Write(id, level, x, y, lw, lh, texels));
        }
        catch (ArgumentException e)
        {
            // Pixels swapped for another size while this ran: the whole upload below sorts it out.
            Log.Warning($"texture {texture.Name}: region update skipped ({e.Message})");
            entry.KeptLevel = null;
            return false;
        }
        entry.Version = version;
        RegionUpdates++;
        return true;
    }
}
