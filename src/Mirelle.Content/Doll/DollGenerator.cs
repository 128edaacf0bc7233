namespace Mirelle.Content.Doll;

using System.Diagnostics;
using System.Globalization;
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

    /// <summary>Thumbnails, avatars and the ladder's pictures are drawn by at most this many workers, each with its own renderer.</summary>
    private static readonly int PictureWorkers = Math.Clamp(Environment.ProcessorCount, 2, 12);

    /// <summary>Where in each pose (by animation index) its thumbnail is taken: the height of the move, eyes open.</summary>
    private static readonly float[] PoseMoments = [0, 0.6f, 1f, 1.05f];

    public string Name => "doll";
    public int Version => 4;
    public int Cost => 1400;

    public void Generate(ContentOutput output)
    {
        var clock = Stopwatch.StartNew();
        var items = DollCatalogue.Items;
        using var art = DollArtBuilder.Build(items, DollAnimations.All());
        var partsMs = clock.ElapsedMilliseconds;
        output.Report("doll parts");

        var figure = DollRuntime.FromParts(art);
        var characters = LadderCharacters.All;
        var thumbnails = new byte[]?[items.Count];
        var avatars = new byte[Portraits.AvatarCount][];
        var icons = new byte[Categories.All.Count][];
        var pictures = new (string Path, byte[] Png)[characters.Count][][];
        var curtains = new (string Path, byte[] Png)[characters.Count];
        using var thumbnailsLeft = new CountdownEvent(items.Count);

        // Every picture is one job on one shared queue, the slowest kinds first, so the workers stay busy
        // to the end instead of one finishing a long stripe of its own while the others wait.
        var jobs = new List<Action<SkiaRenderer>>();
        var characterJobs = characters.Select(c => LadderPictures.Jobs(figure, c)).ToArray();
        for (var c = 0; c < characters.Count; c++) pictures[c] = new (string, byte[])[characterJobs[c].Count][];
        for (var k = 0; k < characterJobs[0].Count; k++)
            for (var c = 0; c < characters.Count; c++)
            {
                var (character, kind) = (c, k);
                jobs.Add(renderer => pictures[character][kind] = characterJobs[character][kind](renderer));
            }
        for (var i = 0; i < avatars.Length; i++)
        {
            var index = i;
            jobs.Add(renderer => avatars[index] = Portraits.Avatar(figure, index, renderer));
        }
        for (var i = 0; i < items.Count; i++)
        {
            var index = i;
            jobs.Add(renderer =>
            {
                try
                {
                    thumbnails[index] = Thumbnail(figure, items[index], renderer);
                }
                finally
                {
                    thumbnailsLeft.Signal();
                }
            });
        }
        for (var i = 0; i < icons.Length; i++)
        {
            var index = i;
            jobs.Add(_ => icons[index] = TabIcons.Render(Categories.All[index]));
        }
        // The curtains show item thumbnails: queued last, each waits only for the few still being drawn.
        Dictionary<string, byte[]>? byKey = null;
        for (var c = 0; c < characters.Count; c++)
        {
            var index = c;
            jobs.Add(_ =>
            {
                thumbnailsLeft.Wait();
                lock (jobs) byKey ??= ThumbnailsByKey(items, thumbnails);
                curtains[index] = LadderPictures.Curtain(characters[index], byKey);
            });
        }
        var next = -1;
        // The skeleton's files are only written, never read back here: encode them while the pictures are drawn.
        var figureFiles = Task.Run(() => WriteFigure(output, art, items));
        // Every worker draws the same doll parts: each part is converted for drawing once, not once per worker.
        using var partImages = new SkiaImageShare();
        try
        {
            ContentParallel.For(Math.Min(PictureWorkers, jobs.Count), _ =>
            {
                using var renderer = new SkiaRenderer(partImages);
                for (var j = Interlocked.Increment(ref next); j < jobs.Count; j = Interlocked.Increment(ref next)) jobs[j](renderer);
            });
        }
        finally
        {
            // The pages are encoded from the figure's bitmaps: they must not be freed under that, even on a failure.
            Task.WaitAny(figureFiles);
        }
        var picturesMs = clock.ElapsedMilliseconds - partsMs;

        figureFiles.GetAwaiter().GetResult();
        output.Report("doll skeleton");
        for (var i = 0; i < items.Count; i++)
        {
            if (thumbnails[i] is { } png) output.WriteResource(Thumbnails.ResourcePath(items[i]), png);
            else Engine.Core.Log.Warning($"doll item {items[i].Key} has no thumbnail");
        }
        output.Report("doll thumbnails");
        for (var i = 0; i < icons.Length; i++) output.WriteResource(TabIcons.ResourcePath(Categories.All[i]), icons[i]);
        for (var i = 0; i < avatars.Length; i++) output.WriteAsset(Portraits.AvatarPath(i + 1), avatars[i]);
        output.Report("doll avatars");

        output.WriteResourceText(LadderFile.LeaderboardPath, LadderFile.WriteLeaderboard());
        output.WriteResourceText(LadderFile.CollectionPath, LadderFile.WriteCollection());
        for (var c = 0; c < characters.Count; c++)
        {
            foreach (var (path, png) in pictures[c].SelectMany(p => p)) output.WriteResource(path, png);
            output.WriteResource(curtains[c].Path, curtains[c].Png);
        }
        output.Report("ladder characters");
        Engine.Core.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"content: doll parts {partsMs} ms, pictures {picturesMs} ms, files {clock.ElapsedMilliseconds - partsMs - picturesMs} ms"));
    }

    /// <summary>The skeleton, its atlas and pages, the animation tracks, the catalogue and the looks.</summary>
    private static void WriteFigure(ContentOutput output, DollArt art, IReadOnlyList<ItemDef> items)
    {
        var pages = new byte[art.Pages.Count][];
        ContentParallel.For(pages.Length, i => pages[i] = Art.ImageCodec.EncodePng(art.Pages[i]));
        output.WriteResourceText(SkeletonPath, SkeletonJson.Write(art.Skeleton));
        output.WriteResourceText(AtlasPath, SkeletonJson.Write(art.Atlas));
        for (var i = 0; i < pages.Length; i++) output.WriteResource(PageFolder + art.Atlas.Pages[i].File, pages[i]);
        output.WriteResourceText(TracksPath, string.Join("\n", DollAnimations.Tracks));
        output.WriteResourceText(CatalogueFile.ResourcePath, CatalogueFile.Write(items));
        output.WriteResourceText(DefaultLooksPath, string.Join("\n", DefaultLooks.All));
        output.WriteResourceText(ThemeHints.ResourcePath, ThemeHints.Write());
    }

    private static Dictionary<string, byte[]> ThumbnailsByKey(IReadOnlyList<ItemDef> items, byte[]?[] thumbnails)
    {
        var byKey = new Dictionary<string, byte[]>();
        for (var i = 0; i < items.Count; i++)
            if (thumbnails[i] is { } png) byKey[items[i].Key] = png;
        return byKey;
    }

    /// <summary>
    /// The order of the checks matters: an item with a skin is drawn on the doll even if it also
    /// has colours. Null means that there is no picture.
    /// </summary>
    private static byte[]? Thumbnail(SkeletonData figure, ItemDef item, SkiaRenderer renderer)
    {
        if (item.HasSkin) return Thumbnails.Render(figure, item, renderer);
        if (item.ColorData.Count > 0) return Swatches.Render(item);
        if (item.Category != Categories.Pose) return null;
        // Reads the number after the first underscore, so a name ending in "_2" gives 2. It
        // indexes both the tracks and PoseMoments, so it must be from 0 to 3, and a new pose needs
        // a new moment as well.
        var index = int.Parse(item.Name[(item.Name.IndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return Portraits.Pose(figure, DollAnimations.Tracks[index], PoseMoments[index], DefaultLooks.All[1], renderer);
    }
}
