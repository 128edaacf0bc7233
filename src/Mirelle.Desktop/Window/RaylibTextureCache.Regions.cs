namespace Mirelle.Desktop.Window;

using Mirelle.Engine.Core;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;

public sealed partial class RaylibTextureCache
{
    /// <summary>Region updates done since the cache was made (for the benchmarks).</summary>
    public int RegionUpdates { get; private set; }

    /// <summary>Whole uploads made for a draw since the cache was made (for the benchmarks).</summary>
    public int WholeUploads { get; private set; }

    private uint _regionTarget;
    private RegionMips.LevelSink? _writeLevel;

    private void WriteLevel(int level, int x, int y, int width, int height, ReadOnlySpan<byte> texels) =>
        GlTexels.Write(_regionTarget, level, x, y, width, height, texels);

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
        try
        {
            // The first update works out the kept level the later ones build on, from the whole texture once.
            if (entry.KeptLevel is null)
            {
                var kept = new byte[RegionMips.KeptBytes(w, h, levels)];
                RegionMips.Update(texture.Pixels, w, h, levels, new Engine.Rendering.TextureRegion(0, 0, w, h), kept, null);
                entry.KeptLevel = kept;
            }
            _regionTarget = entry.Gpu.Id;
            RegionMips.Update(texture.Pixels, w, h, levels, region, entry.KeptLevel, _writeLevel ??= WriteLevel);
        }
        catch (ArgumentException e)
        {
            // Pixels swapped for another size while this ran: the whole upload below sorts it out.
            Log.Warning($"texture {texture.Name}: region update skipped ({e.Message})");
            entry.KeptLevel = null;
            return false;
        }
        entry.Version = version;
        // Only whole uploads look at every texel.
        entry.Opaque = false;
        RegionUpdates++;
        return true;
    }
}
