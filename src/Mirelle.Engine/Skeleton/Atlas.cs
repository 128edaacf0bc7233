namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton.Format;

/// <summary>Named regions packed on a few texture pages.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasRegion> _regions;

    private Atlas(Dictionary<string, AtlasRegion> regions) => _regions = regions;

    public IReadOnlyCollection<AtlasRegion> Regions => _regions.Values;

    public AtlasRegion? FindRegion(string name) => _regions.GetValueOrDefault(name);

    /// <summary>Parses an atlas file; page pictures come from <paramref name="loadImage"/>.</summary>
    public static Atlas Load(string json, Func<string, Texture2D?> loadImage) =>
        FromDocument(SkeletonJson.ReadAtlas(json), loadImage);

    /// <summary>
    /// Checks the atlas and loads its pages. A page whose picture is missing is logged and its regions
    /// stay without texture, so the rest of the figure still draws.
    /// </summary>
    public static Atlas FromDocument(AtlasDocument document, Func<string, Texture2D?> loadImage)
    {
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var page in document.Pages)
        {
            if (string.IsNullOrEmpty(page.File)) throw new SkeletonDataException("atlas page has no file name");
            if (page.Width <= 0 || page.Height <= 0) throw new SkeletonDataException($"atlas page '{page.File}' has size {page.Width}x{page.Height}");
            var texture = loadImage(page.File);
            if (texture is null) Log.Warning($"atlas page '{page.File}' could not be loaded; its regions will not be drawn");
            else if (texture.Width != page.Width || texture.Height != page.Height)
                Log.Warning($"atlas page '{page.File}' is {texture.Width}x{texture.Height}, the atlas says {page.Width}x{page.Height}");
            foreach (var r in page.Regions)
            {
                if (string.IsNullOrEmpty(r.Name)) throw new SkeletonDataException($"atlas page '{page.File}' has a region without a name");
                if (regions.ContainsKey(r.Name)) throw new SkeletonDataException($"duplicate atlas region '{r.Name}'");
                if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.X + r.Width > page.Width || r.Y + r.Height > page.Height)
                    throw new SkeletonDataException($"atlas region '{r.Name}' ({r.X}, {r.Y}, {r.Width}x{r.Height}) lies outside page '{page.File}' ({page.Width}x{page.Height})");
                regions[r.Name] = new AtlasRegion(r.Name, texture, new RectF(r.X, r.Y, r.Width, r.Height));
            }
        }
        return new Atlas(regions);
    }
}
