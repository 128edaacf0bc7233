namespace Mirelle.Content.Doll.Build;

using System.Diagnostics;
using System.Globalization;
using Mirelle.Assets;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Core;
using Mirelle.Engine.Skeleton.Format;
using SkiaSharp;

/// <summary>
/// Paints every part of the body and the items, packs them into atlas pages and writes the skeleton
/// document around them. Parts are independent, so probing and painting run in parallel.
/// </summary>
internal static class DollArtBuilder
{
    public const string SkeletonName = "doll";

    /// <summary>The skeleton names its atlas relative to its own folder.</summary>
    public static readonly string AtlasFile = DataFiles.DollAtlas[DataFiles.DollFolder.Length..];

    /// <summary>Texels per skeleton pixel of the body: twice what the largest staging of the doll shows.</summary>
    private const float BodyDensity = 0.6f;

    /// <summary>Items get enough texels for a crisp thumbnail, within these bounds.</summary>
    private const float MinDensity = 0.5f, MaxDensity = 3f, ThumbnailTexels = 250f;

    /// <summary>
    /// Group is an index into the list of items that have a skin, not into all items; -1 marks the
    /// body.
    /// </summary>
    private sealed record Job(string Skin, PartDef Part, int Group);

    public static DollArt Build(IReadOnlyList<ItemDef> items, IReadOnlyList<AnimationDef> animations)
    {
        var skinned = items.Where(i => i.HasSkin).ToList();
        var jobs = new List<Job>();
        foreach (var p in BaseBody.Parts) jobs.Add(new Job(BaseBody.SkinName, p, -1));
        for (var g = 0; g < skinned.Count; g++)
            foreach (var p in skinned[g].Parts) jobs.Add(new Job(skinned[g].SkinName, p, g));

        // Each part is painted once into a recording, then probed and painted from it. Items share pieces
        // (a fringe, a back of hair), so a recording met before reuses that one's probe and picture.
        var clock = Stopwatch.StartNew();
        var recordings = new SKPicture[jobs.Count];
        var digests = new string[jobs.Count];
        ContentParallel.For(jobs.Count, i =>
        {
            recordings[i] = PartRasterizer.Record(jobs[i].Part.Paint);
            digests[i] = PartRasterizer.Digest(recordings[i]);
        });
        var recorded = clock.ElapsedMilliseconds;
        var firstWith = new Dictionary<string, int>(StringComparer.Ordinal);
        var same = new int[jobs.Count];
        for (var i = 0; i < jobs.Count; i++) same[i] = firstWith.TryAdd(digests[i], i) ? i : firstWith[digests[i]];

        var probes = new SKRect?[jobs.Count];
        // One probe picture per worker rather than one per part: hundreds of fresh half-megabyte pictures
        // cost more in page faults than the clearing they save.
        ContentParallel.For(jobs.Count, PartRasterizer.ProbeScratch, (i, scratch) =>
        {
            if (same[i] == i) probes[i] = PartRasterizer.Probe(canvas => canvas.DrawPicture(recordings[i]), scratch);
            return scratch;
        }, scratch => scratch.Dispose());
        for (var i = 0; i < jobs.Count; i++) probes[i] = probes[same[i]];
        var probed = clock.ElapsedMilliseconds;

        var density = new float[skinned.Count];
        for (var g = 0; g < skinned.Count; g++) density[g] = ItemDensity(skinned[g], jobs, probes, g);
        float DensityOf(int job) => jobs[job].Group < 0 ? BodyDensity : density[jobs[job].Group];

        // A shared piece drawn at the same density is the same picture: painted once, its bitmap shared.
        var paintedBy = new int[jobs.Count];
        var firstPainted = new Dictionary<(int, float), int>();
        for (var i = 0; i < jobs.Count; i++) paintedBy[i] = firstPainted.TryAdd((same[i], DensityOf(i)), i) ? i : firstPainted[(same[i], DensityOf(i))];
        var painted = new (SKBitmap Bitmap, SKRect Rect)?[jobs.Count];
        ContentParallel.For(jobs.Count, i =>
        {
            if (paintedBy[i] != i || probes[i] is not { } area) return;
            painted[i] = PartRasterizer.Render(canvas => canvas.DrawPicture(recordings[i]), area, DensityOf(i));
        });
        var paintedMs = clock.ElapsedMilliseconds;
        foreach (var recording in recordings) recording.Dispose();
        var rendered = new RenderedPart?[jobs.Count];
        for (var i = 0; i < jobs.Count; i++)
        {
            if (painted[paintedBy[i]] is not var (bitmap, rect)) continue;
            rendered[i] = new RenderedPart(jobs[i].Skin, jobs[i].Part.Slot, jobs[i].Part.Attachment, bitmap, rect);
        }
        for (var i = 0; i < jobs.Count; i++)
            if (rendered[i] is null) Log.Warning($"doll part {jobs[i].Skin} {jobs[i].Part.Slot} paints nothing; left out");
        var kept = Enumerable.Range(0, jobs.Count).Where(i => rendered[i] is not null).ToList();
        var parts = kept.Select(i => rendered[i]!).ToList();

        // Each item has pages of its own, so a look needs only the pages of what it wears.
        var (places, pageSizes) = AtlasPacker.Pack(parts.Select(p => (p.Bitmap.Width, p.Bitmap.Height)).ToList(),
            kept.Select(i => jobs[i].Group).ToList());
        var atlas = new AtlasDocument();
        var pageCount = pageSizes.Length;
        for (var pg = 0; pg < pageCount; pg++) atlas.Pages.Add(AtlasPacker.PageDef(PageFile(pg), pageSizes[pg]));
        for (var i = 0; i < parts.Count; i++)
        {
            var pl = places[i];
            atlas.Pages[pl.Page].Regions.Add(new AtlasRegionDef(parts[i].RegionName, pl.X, pl.Y, parts[i].Bitmap.Width, parts[i].Bitmap.Height));
        }
        var pages = new SKBitmap[pageCount];
        ContentParallel.For(pageCount, pg =>
        {
            var page = new SKBitmap(new SKImageInfo(pageSizes[pg].Width, pageSizes[pg].Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(page);
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            for (var i = 0; i < parts.Count; i++)
                if (places[i].Page == pg) canvas.DrawBitmap(parts[i].Bitmap, places[i].X, places[i].Y, paint);
            pages[pg] = page;
        });

        // Where the doll's critical path goes, stage by stage.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"content: doll parts recorded {recorded} ms, probed {probed - recorded} ms, painted {paintedMs - probed} ms, paged {clock.ElapsedMilliseconds - paintedMs} ms ({jobs.Count} parts)"));
        var doc = new SkeletonDocument
        {
            Name = SkeletonName,
            Width = DollSpace.Width,
            Height = DollSpace.Height,
            Atlas = AtlasFile,
        };
        AddBones(doc);
        foreach (var s in Slots.DrawOrder) doc.Slots.Add(new SlotDef { Name = s.Name, Bone = s.Bone, Attachment = s.SetupAttachment });
        AddSkins(doc, parts, skinned);
        doc.Animations.AddRange(animations);
        return new DollArt { Skeleton = doc, Atlas = atlas, Pages = pages, Parts = parts };
    }

    public static string PageFile(int page) => $"{SkeletonName}_{page}.png";

    /// <summary>
    /// Aims for 250 texels along the longer side of what the thumbnail shows, within the bounds. A
    /// side of 100 gives 2.5, while 50 would give 5 and is held at 3, and 1000 would give 0.25 and
    /// is raised to 0.5. One value serves all parts of the item.
    /// </summary>
    private static float ItemDensity(ItemDef item, List<Job> jobs, SKRect?[] probes, int group)
    {
        var focus = item.ThumbnailArea ?? SKRect.Empty;
        // An explicit thumbnail area ends the loop at once; otherwise the item's probed parts are
        // joined, limited to its thumbnail slots if it names any.
        for (var i = 0; i < jobs.Count && item.ThumbnailArea is null; i++)
        {
            if (jobs[i].Group != group || probes[i] is not { } r) continue;
            if (item.ThumbnailSlots.Count > 0 && !item.ThumbnailSlots.Contains(jobs[i].Part.Slot)) continue;
            // The first rectangle is taken as it is, because a union with the empty one could
            // stretch the area to the origin.
            focus = focus.IsEmpty ? r : SKRect.Union(focus, r);
        }
        var side = MathF.Max(focus.Width, focus.Height);
        // A side of zero means no listed part painted anything, and the early return avoids
        // dividing by it.
        return side <= 0 ? MinDensity : Math.Clamp(ThumbnailTexels / side, MinDensity, MaxDensity);
    }

    /// <summary>
    /// Joints are given as absolute design positions, but the document wants offsets from the
    /// parent. A bone at (100, 300) under a parent at (80, 250) gets X 20 and Y -50. A parent
    /// missing from Bones.All throws, and a bone without a parent gets no offset.
    /// </summary>
    private static void AddBones(SkeletonDocument doc)
    {
        var byName = Bones.All.ToDictionary(b => b.Name);
        foreach (var b in Bones.All)
        {
            var def = new BoneDef { Name = b.Name, Parent = b.Parent };
            if (b.Parent is { } p)
            {
                def.X = b.X - byName[p].X;
                def.Y = -(b.Y - byName[p].Y);
            }
            doc.Bones.Add(def);
        }
    }

    /// <summary>
    /// Places each picture by its centre relative to the joint of its slot's bone: a centre at
    /// (120, 340) and a joint at (100, 300) give X 20 and Y -40. Width and height are in skeleton
    /// pixels, so density affects sharpness and not size.
    /// </summary>
    private static void AddSkins(SkeletonDocument doc, List<RenderedPart> parts, List<ItemDef> items)
    {
        var boneOfSlot = Slots.DrawOrder.ToDictionary(s => s.Name, s => s.Bone);
        var jointOfBone = Bones.All.ToDictionary(b => b.Name, b => new SKPoint(b.X, b.Y));
        var skins = new Dictionary<string, SkinDef>(StringComparer.Ordinal) { [BaseBody.SkinName] = new SkinDef { Name = BaseBody.SkinName } };
        // Skins are made before any part is added, so an item whose parts all painted nothing
        // still has an empty skin to be found by name.
        foreach (var item in items) skins[item.SkinName] = new SkinDef { Name = item.SkinName };
        foreach (var part in parts)
        {
            var joint = jointOfBone[boneOfSlot[part.Slot]];
            skins[part.Skin].Add(part.Slot, part.Attachment, new RegionAttachmentDef
            {
                Path = part.RegionName,
                X = part.Rect.MidX - joint.X,
                Y = -(part.Rect.MidY - joint.Y),
                Width = part.Rect.Width,
                Height = part.Rect.Height,
            });
        }
        doc.Skins.AddRange(skins.Values);
    }
}
