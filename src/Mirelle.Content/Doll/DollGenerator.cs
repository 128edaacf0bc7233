namespace Mirelle.Content.Doll;

using Mirelle.Assets;
using Mirelle.Content.Doll.Build;
using Mirelle.Content.Doll.Catalogue;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Ladder;
using Mirelle.Content.Doll.Rig;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;
using SkiaSharp;

/// <summary>
/// The doll's content from the one catalogue: skeleton, atlas pages, animations and their track list,
/// the catalogue file, default looks, the themes' recommendations, item thumbnails, tab icons, avatars, and
/// the ladder's steps, collection themes and character pictures.
/// </summary>
public sealed class DollGenerator : IContentGenerator
{
    public const string SkeletonPath = DataFiles.DollSkeleton;
    public const string AtlasPath = DataFiles.DollAtlas;
    public const string TracksPath = DataFiles.DollTracks;
    public const string DefaultLooksPath = DataFiles.DefaultLooks;
    public const string PageFolder = DataFiles.DollFolder;

    /// <summary>Thumbnails and avatars are drawn by this many workers, each with its own renderer.</summary>
    private const int ThumbnailWorkers = 8;

    /// <summary>Where in each pose (by animation index) its thumbnail is taken: the height of the move, eyes open.</summary>
    private static readonly float[] PoseMoments = [0, 0.6f, 1f, 1.05f];

    public string Name => "doll";
    public int Version => 4;

    public void Generate(ContentOutput output)
    {
        var items = DollCatalogue.Items;
        using var art = DollArtBuilder.Build(items, DollAnimations.All());
        output.Report("doll parts");

        var pages = new byte[art.Pages.Count][];
        Parallel.For(0, pages.Length, i => pages[i] = Art.ImageCodec.EncodePng(art.Pages[i]));
        output.WriteResourceText(SkeletonPath, SkeletonJson.Write(art.Skeleton));
        output.WriteResourceText(AtlasPath, SkeletonJson.Write(art.Atlas));
        for (var i = 0; i < pages.Length; i++) output.WriteResource(PageFolder + art.Atlas.Pages[i].File, pages[i]);
        output.WriteResourceText(TracksPath, string.Join("\n", DollAnimations.Tracks));
        output.WriteResourceText(CatalogueFile.ResourcePath, CatalogueFile.Write(items));
        output.WriteResourceText(DefaultLooksPath, string.Join("\n", DefaultLooks.All));
        output.WriteResourceText(ThemeHints.ResourcePath, ThemeHints.Write());
        output.Report("doll skeleton");

        var figure = DollRuntime.FromParts(art);
        // Thumbnails, avatars and the ladder's figures share one pool of workers, so none waits on another's
        // stragglers; the ladder's characters, the largest jobs, go first.
        var characters = LadderCharacters.All;
        var thumbnails = new byte[]?[items.Count];
        var avatars = new byte[Portraits.AvatarCount][];
        var pictures = new List<(string Path, byte[] Png)>[characters.Count];
        var jobs = characters.Count + items.Count + avatars.Length;
        Parallel.For(0, ThumbnailWorkers, w =>
        {
            using var renderer = new SkiaRenderer();
            for (var j = w; j < jobs; j += ThumbnailWorkers)
            {
                if (j < characters.Count) pictures[j] = LadderPictures.Render(figure, characters[j], renderer).ToList();
                else if (j - characters.Count is var i && i < items.Count) thumbnails[i] = Thumbnail(figure, items[i], renderer);
                else avatars[j - characters.Count - items.Count] = Portraits.Avatar(figure, j - characters.Count - items.Count, renderer);
            }
        });
        for (var i = 0; i < items.Count; i++)
        {
            if (thumbnails[i] is { } png) output.WriteResource(Thumbnails.ResourcePath(items[i]), png);
            else Engine.Core.Log.Warning($"doll item {items[i].Key} has no thumbnail");
        }
        output.Report("doll thumbnails");

        var icons = new byte[Categories.All.Count][];
        Parallel.For(0, icons.Length, i => icons[i] = TabIcons.Render(Categories.All[i]));
        for (var i = 0; i < icons.Length; i++) output.WriteResource(TabIcons.ResourcePath(Categories.All[i]), icons[i]);
        for (var i = 0; i < avatars.Length; i++) output.WriteAsset(Portraits.AvatarPath(i + 1), avatars[i]);
        output.Report("doll avatars");

        WriteLadder(output, items, thumbnails, pictures);
        output.Report("ladder characters");
    }

    /// <summary>The ladder's steps, the collection's themes and every picture of the ladder's characters.</summary>
    private static void WriteLadder(ContentOutput output, IReadOnlyList<ItemDef> items, byte[]?[] thumbnails,
        List<(string Path, byte[] Png)>[] pictures)
    {
        output.WriteResourceText(LadderFile.LeaderboardPath, LadderFile.WriteLeaderboard());
        output.WriteResourceText(LadderFile.CollectionPath, LadderFile.WriteCollection());
        var byKey = new Dictionary<string, byte[]>();
        for (var i = 0; i < items.Count; i++)
            if (thumbnails[i] is { } png) byKey[items[i].Key] = png;
        var characters = LadderCharacters.All;
        var curtains = new (string Path, byte[] Png)[characters.Count];
        Parallel.For(0, characters.Count, i => curtains[i] = LadderPictures.Curtain(characters[i], byKey));
        for (var i = 0; i < characters.Count; i++)
        {
            foreach (var (path, png) in pictures[i]) output.WriteResource(path, png);
            output.WriteResource(curtains[i].Path, curtains[i].Png);
        }
    }

    private static byte[]? Thumbnail(SkeletonData figure, ItemDef item, SkiaRenderer renderer)
    {
        if (item.HasSkin) return Thumbnails.Render(figure, item, renderer);
        if (item.ColorData.Count > 0) return Swatches.Render(item);
        if (item.Category != Categories.Pose) return null;
        var index = int.Parse(item.Name[(item.Name.IndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return Portraits.Pose(figure, DollAnimations.Tracks[index], PoseMoments[index], DefaultLooks.All[1], renderer);
    }
}
