namespace Mirelle.Content.Doll.Build;

using Mirelle.Content.Art;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>Loads the built figure into the engine's skeleton runtime, as the game does, to draw pictures of it.</summary>
internal static class DollRuntime
{
    /// <summary>The figure over its real atlas pages.</summary>
    public static SkeletonData FromPages(DollArt art)
    {
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        for (var i = 0; i < art.Pages.Count; i++)
            textures[art.Atlas.Pages[i].File] = SkiaPixels.ToTexture(art.Pages[i].PeekPixels(), art.Atlas.Pages[i].File);
        var atlas = Atlas.FromDocument(art.Atlas, f => textures.GetValueOrDefault(f));
        return SkeletonData.FromDocument(art.Skeleton, atlas);
    }

    /// <summary>
    /// The same figure with each part on a page of its own. Drawing it touches only the pictures of the
    /// parts shown, so many workers can draw thumbnails at once without each holding every page.
    /// </summary>
    public static SkeletonData FromParts(DollArt art)
    {
        var doc = new AtlasDocument();
        var parts = art.Parts;
        // Converting hundreds of parts is a serial wait before any thumbnail can start, so it runs side by side.
        var converted = new Texture2D[parts.Count];
        ContentParallel.For(parts.Count, i =>
        {
            using var pixels = parts[i].Bitmap.PeekPixels();
            converted[i] = SkiaPixels.ToTexture(pixels, parts[i].RegionName);
        });
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        for (var i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            var page = new AtlasPageDef { File = p.RegionName, Width = p.Bitmap.Width, Height = p.Bitmap.Height };
            page.Regions.Add(new AtlasRegionDef(p.RegionName, 0, 0, p.Bitmap.Width, p.Bitmap.Height));
            doc.Pages.Add(page);
            textures[p.RegionName] = converted[i];
        }
        var atlas = Atlas.FromDocument(doc, f => textures.GetValueOrDefault(f));
        return SkeletonData.FromDocument(art.Skeleton, atlas);
    }
}
