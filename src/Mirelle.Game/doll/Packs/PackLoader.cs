/*
 * Turns the packs folder into a PackScan of loaded packs plus a rejection for whatever was
 * refused. Scan goes through the sub-folders one at a time, and ReadPack takes each from manifest
 * text to finished items: ReadEntry checks an entry's text, LoadItem then reads its pictures, and
 * Cut crops them into pieces placed in skeleton space. Problems travel as strings: most helpers
 * return null for success or a reason in words, and ReadPack and Scan turn reasons into
 * rejections. Only the picture stage runs in parallel, so its code must not touch the shared
 * rejection list or the JSON document.
 */
namespace SimpleDoll.Packs;

using System.Text.Json;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// Reads the packs folder: every pack's pack.json and pictures, checked before anything is decoded. Runs
/// off the main thread and touches nothing of the game; what passes is handed over as decoded pictures.
/// Links are never followed and nothing outside a pack's own folder is read.
/// </summary>
public static class PackLoader
{
    /// <summary>
    /// Hand-written manifests may contain comments and trailing commas. Nesting deeper than 16
    /// levels makes Parse throw a JsonException, which ReadPack reports as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions JsonRules = new() { MaxDepth = 16, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads every pack under <paramref name="packsFolder"/>; a missing folder holds no packs.</summary>
    /// <param name="takenNames">Item names per category already in the catalogue.</param>
    public static PackScan Scan(string packsFolder, Func<string, string, bool>? takenNames = null)
    {
        var packs = new List<ItemPack>();
        // Shared with ReadPack, which appends to it directly, so the reasons come out in folder
        // order.
        var rejections = new List<PackRejection>();
        DirectoryInfo root;
        try
        {
            root = new DirectoryInfo(packsFolder);
            if (!root.Exists) return PackScan.Empty;
            if (IsLink(root))
            {
                rejections.Add(new PackRejection(PackLimits.FolderName, null, "the packs folder is a link; links are not followed"));
                return new PackScan(packs, rejections);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or System.Security.SecurityException)
        {
            rejections.Add(new PackRejection(PackLimits.FolderName, null, $"the packs folder cannot be read ({e.Message})"));
            return new PackScan(packs, rejections);
        }

        DirectoryInfo[] folders;
        try
        {
            // Directory listings have no guaranteed order. Sorting by folder name makes the same
            // pack win whenever two claim one name.
            folders = root.GetDirectories().OrderBy(d => d.Name, StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rejections.Add(new PackRejection(PackLimits.FolderName, null, $"the packs folder cannot be listed ({e.Message})"));
            return new PackScan(packs, rejections);
        }
        // Pack names that differ only in case count as the same, so "Hats" and "hats" cannot both
        // load.
        var packNames = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in folders)
        {
            var pack = ReadPack(folder, rejections, takenNames);
            if (pack is null) continue;
            // A pack's name is known only after ReadPack has finished, so a duplicate has already
            // been read in full and its item rejections stay in the list. The rejection uses the
            // folder name, since the pack name would point at both packs.
            if (!packNames.Add(pack.Name))
            {
                rejections.Add(new PackRejection(folder.Name, null, $"another pack is already named \"{pack.Name}\""));
                continue;
            }
            packs.Add(pack);
        }
        return new PackScan(packs, rejections);
    }

    /// <summary>
    /// Returns null, after adding one rejection, when the pack as a whole is refused. A bad item
    /// costs only that item, so a pack whose items all fail is still returned, with an empty list.
    /// </summary>
    private static ItemPack? ReadPack(DirectoryInfo folder, List<PackRejection> rejections, Func<string, string, bool>? takenNames)
    {
        var label = folder.Name;
        // Captures the variable label rather than its value at this point, so rejections carry the
        // folder name until label is set to the pack's own name further down.
        void Reject(string reason) => rejections.Add(new PackRejection(label, null, reason));
        if (IsLink(folder))
        {
            Reject("the pack folder is a link; links are not followed");
            return null;
        }
        var manifestFile = new FileInfo(Path.Combine(folder.FullName, PackLimits.ManifestName));
        // A link whose target is gone must not be reported as a missing manifest. It passes on to
        // ReadFile, which names it as a link.
        if (!manifestFile.Exists && manifestFile.LinkTarget is null)
        {
            Reject($"no {PackLimits.ManifestName} in the folder");
            return null;
        }
        if (ReadFile(folder, PackLimits.ManifestName, PackLimits.MaxManifestBytes, out var manifestBytes) is { } fileProblem)
        {
            Reject(fileProblem);
            return null;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(manifestBytes, JsonRules);
        }
        catch (JsonException e)
        {
            Reject($"{PackLimits.ManifestName} is not valid JSON ({e.Message})");
            return null;
        }
        using (doc)
        {
            var top = doc.RootElement;
            if (top.ValueKind != JsonValueKind.Object)
            {
                Reject($"{PackLimits.ManifestName} must hold one object");
                return null;
            }
            // The array runs all three Text calls before FirstOrDefault looks at them, so name,
            // version and author are always assigned. When several are wrong, only the first in
            // that order is reported.
            var missing = new[] { Text(top, "name", out var name), Text(top, "version", out var version), Text(top, "author", out var author) }
                .FirstOrDefault(m => m is not null);
            if (missing is not null)
            {
                Reject(missing);
                return null;
            }
            if (PackNames.Problem(name) is { } badName)
            {
                Reject($"pack name \"{name}\": {badName}");
                return null;
            }
            label = name;
            if (version.Length > PackLimits.MaxTextLength || author.Length > PackLimits.MaxTextLength)
            {
                Reject($"\"version\" and \"author\" may hold at most {PackLimits.MaxTextLength} characters");
                return null;
            }
            if (!top.TryGetProperty("items", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Reject("\"items\" must be a list of items");
                return null;
            }
            // The entries are checked in order (names, duplicates); their pictures, the slow part, are read
            // and decoded side by side, and the results are taken back in the pack's order.
            var outcomes = new List<(string Label, ItemEntry? Entry, string? Reason)>();
            // Keyed by category and name together, compared case-sensitively: one name may appear
            // in two categories but not twice in the same one.
            var seen = new HashSet<(string, string)>();
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                index++;
                // Counts entries, not accepted items, so refused entries use up the allowance too.
                // Entry 200 is still checked; entry 201 and those after it are recorded with this
                // reason and go no further.
                if (index > PackLimits.MaxItems)
                {
                    outcomes.Add((ItemLabel(entry, index), null, $"a pack holds at most {PackLimits.MaxItems} items"));
                    continue;
                }
                var (checkedEntry, reason) = ReadEntry(name, entry, seen, takenNames);
                outcomes.Add((ItemLabel(entry, index), checkedEntry, reason));
            }
            // Each parallel pass writes only the element at its own index, so no lock is needed
            // and the manifest's order survives. Entries refused earlier leave their element at
            // its default, which the loop below does not read.
            var loaded = new (PackItem? Item, string? Reason)[outcomes.Count];
            Parallel.For(0, outcomes.Count, i =>
            {
                if (outcomes[i].Entry is { } e) loaded[i] = LoadItem(folder, name, e);
            });
            var items = new List<PackItem>();
            for (var i = 0; i < outcomes.Count; i++)
            {
                // Exactly one of item and reason is set, whether it comes from ReadEntry or
                // LoadItem. The reason! below depends on that, so a new failure path in either
                // must supply a reason.
                var (item, reason) = outcomes[i].Entry is null ? (null, outcomes[i].Reason) : loaded[i];
                if (item is not null) items.Add(item);
                else rejections.Add(new PackRejection(name, outcomes[i].Label, reason!));
            }
            return new ItemPack(name, version, author, folder.FullName, items);
        }
    }

    // An item's manifest entry once its text has passed; its files are not read yet.
    private sealed record ItemEntry(string Category, string Name, string PictureFile, string ThumbnailFile, int Price, PackPlacement Placement);

    /// <summary>
    /// Checks stop at the first problem, so an entry yields one reason at most. The result holds
    /// plain strings and numbers and no JsonElement, which lets LoadItem work without the document.
    /// </summary>
    private static (ItemEntry? Entry, string? Reason) ReadEntry(string pack, JsonElement entry,
        HashSet<(string, string)> seen, Func<string, string, bool>? takenNames)
    {
        if (entry.ValueKind != JsonValueKind.Object) return (null, "an item must be an object");
        if (Text(entry, "category", out var category) is { } c) return (null, c);
        if (PackPlacement.Refusal(category) is { } refused) return (null, refused);
        // The ! relies on Refusal having turned away every category that For has no placement for;
        // the two must stay in step.
        var placement = PackPlacement.For(category)!;
        if (Text(entry, "name", out var name) is { } n) return (null, n);
        if (PackNames.Problem(name) is { } badName) return (null, $"item name: {badName}");
        // The name is claimed here, before the picture, thumbnail and price checks. An entry that
        // fails one of those still blocks a later entry with the same category and name.
        if (!seen.Add((category, name))) return (null, $"duplicate name: the pack already has \"{name}\" in {category}");
        // Must match PackItem.CatalogueName, because that is the name the item gets in the
        // catalogue. Pack "Hats" with item "Red" is looked up as "Hats:Red".
        var catalogueName = pack + PackItem.PackSeparator + name;
        if (takenNames?.Invoke(category, catalogueName) ?? false) return (null, $"duplicate name: {category} already has \"{catalogueName}\"");
        if (Text(entry, "picture", out var pictureFile) is { } p) return (null, p);
        if (Text(entry, "thumbnail", out var thumbnailFile) is { } t) return (null, t);
        var price = 0;
        if (entry.TryGetProperty("price", out var priceValue))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 or a value beyond int range. A missing price leaves 0.
            if (priceValue.ValueKind != JsonValueKind.Number || !priceValue.TryGetInt32(out price) || price < 0 || price > PackLimits.MaxPrice)
                return (null, $"\"price\" must be a whole number of coins from 0 to {PackLimits.MaxPrice}");
        }
        return (new ItemEntry(category, name, pictureFile, thumbnailFile, price, placement), null);
    }

    // Reads, checks and decodes an entry's pictures. Safe to run for several entries at once.
    private static (PackItem? Item, string? Reason) LoadItem(DirectoryInfo folder, string pack, ItemEntry entry)
    {
        var (category, name, pictureFile, thumbnailFile, price, placement) = entry;
        if (ReadPicture(folder, pictureFile, out var picture) is { } pictureProblem) return (null, "picture " + pictureProblem);
        // Width sets the scale and height must agree within 2 pixels. A 720 pixel wide picture
        // gives 0.5 and an expected height of 1090, so 1092 passes and 1093 is refused.
        if (DollTemplate.ScaleOf(picture!.Width, picture.Height) is not { } scale)
            return (null, $"picture \"{pictureFile}\" is {picture.Width} x {picture.Height}; draw it on the doll template ({DollTemplate.Width} x {DollTemplate.Height}, or that shape at another size)");
        var pieces = Cut(picture, scale, placement);
        if (pieces.Count == 0) return (null, $"picture \"{pictureFile}\" is fully transparent");
        if (ReadPicture(folder, thumbnailFile, out var thumbnail) is { } thumbnailProblem) return (null, "thumbnail " + thumbnailProblem);
        return (new PackItem(pack, category, name, price, pieces, Shrink(thumbnail!)), null);
    }

    // The picture read and decoded, or the reason it cannot be.
    private static string? ReadPicture(DirectoryInfo folder, string file, out Texture2D? texture)
    {
        texture = null;
        if (PackNames.FileProblem(file) is { } nameProblem) return nameProblem;
        if (ReadFile(folder, file, PackLimits.MaxFileBytes, out var bytes) is { } fileProblem) return fileProblem;
        if (!PngHeader.TryRead(bytes, out var header)) return $"\"{file}\" is not a PNG picture";
        // The size comes from the header, before decoding, so a small file that declares huge
        // dimensions is refused without allocating its pixels. The decoded size is compared with
        // the header afterwards, so the limit holds for the real picture as well.
        if (header.Width > PackLimits.MaxPictureSide || header.Height > PackLimits.MaxPictureSide)
            return $"\"{file}\" is {header.Width} x {header.Height}, larger than {PackLimits.MaxPictureSide} x {PackLimits.MaxPictureSide}";
        texture = ImageCodec.Decode(bytes, file);
        if (texture is null || texture.Width != header.Width || texture.Height != header.Height) return $"\"{file}\" cannot be decoded as a PNG picture";
        return null;
    }

    // Reads a file of the pack's own folder: no links, nothing outside the folder, nothing over the cap.
    private static string? ReadFile(DirectoryInfo folder, string file, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        try
        {
            // The trailing separator matters for the prefix test: without it, folder "hat" would
            // also match a path in "hat2". Trimming first avoids a doubled separator. The prefix
            // test stops "../" and absolute names, and the GetDirectoryName test also refuses
            // sub-folders, so "sub/a.png" fails.
            var root = Path.TrimEndingDirectorySeparator(folder.FullName) + Path.DirectorySeparatorChar;
            var path = Path.GetFullPath(Path.Combine(root, file));
            if (!path.StartsWith(root, StringComparison.Ordinal) || Path.GetDirectoryName(path) + Path.DirectorySeparatorChar != root)
                return $"\"{file}\" lies outside the pack's folder";
            var info = new FileInfo(path);
            // Tested before Exists so that a link with a missing target is reported as a link.
            if (info.LinkTarget is not null) return $"\"{file}\" is a link; links are not followed";
            if (!info.Exists) return $"\"{file}\" is not in the pack's folder";
            if (info.Length > maxBytes) return $"\"{file}\" is {info.Length / 1024} KB, more than the {maxBytes / 1024} KB a file may be";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Reads at most one byte past the cap, so a file that grew since it was measured is still refused.
            var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(0, stream.Length) + 1)];
            var read = 0;
            // Read may return fewer bytes than asked for, so the loop goes on until the buffer is
            // full or the file ends. The buffer is larger than the measured length, hence the copy
            // cut to the bytes actually read.
            while (read < buffer.Length)
            {
                var got = stream.Read(buffer, read, buffer.Length - read);
                if (got == 0) break;
                read += got;
            }
            if (read > maxBytes) return $"\"{file}\" is more than the {maxBytes / 1024} KB a file may be";
            bytes = buffer.AsSpan(0, read).ToArray();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"\"{file}\" cannot be read ({e.Message})";
        }
    }

    /// <summary>The visible parts of a picture for the category's slots, each cropped to what it shows.</summary>
    public static List<PackPiece> Cut(Texture2D picture, float scale, PackPlacement placement)
    {
        var pieces = new List<PackPiece>();
        if (placement.RightSlot is { } right)
        {
            // The doll's centre line splits the picture: her left-side slot takes the viewer's left half.
            var middle = (int)MathF.Round(-DollTemplate.Left * scale);
            // The upper bound is exclusive, so no column lands in both halves. At scale 1 middle
            // is 720: columns 0 to 719 go to the first slot and 720 to 1439 to the right one. A
            // half with nothing visible adds no piece.
            AddPiece(pieces, picture, scale, placement.Slot, 0, middle);
            AddPiece(pieces, picture, scale, right, middle, picture.Width);
        }
        else
        {
            AddPiece(pieces, picture, scale, placement.Slot, 0, picture.Width);
        }
        return pieces;
    }

    private static void AddPiece(List<PackPiece> pieces, Texture2D picture, float scale, string slot, int fromX, int toX)
    {
        if (VisibleBounds(picture, fromX, toX) is not { } b) return;
        var (x, y, w, h) = b;
        // Pixels are four bytes each in rows without padding, so the crop is copied row by row
        // from the byte offset of column x.
        var pixels = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
            Array.Copy(picture.Pixels, ((y + row) * picture.Width + x) * 4, pixels, row * w * 4, w * 4);
        var topLeft = DollTemplate.ToSkeleton(x, y, scale);
        // Skeleton space has y pointing up, so the rectangle's Y is its lower edge: the top less
        // the height. At scale 1, a crop at (620, 80) of 200 x 300 has its top left at (-100,
        // 2040) and becomes the rectangle (-100, 1740, 200, 300).
        var rect = new RectF(topLeft.X, topLeft.Y - h / scale, w / scale, h / scale);
        pieces.Add(new PackPiece(slot, new Texture2D(w, h, pixels, picture.Name + "#" + slot), rect));
    }

    /// <summary>
    /// Pixels with alpha 0 to 2 out of 255 count as empty, so faint specks do not widen the crop.
    /// Those inside the crop are copied unchanged.
    /// </summary>
    private const byte VisibleAlpha = 2;

    // The smallest rectangle of columns fromX..toX holding a pixel that shows, or null.
    private static (int X, int Y, int W, int H)? VisibleBounds(Texture2D picture, int fromX, int toX)
    {
        // minX starts past the last column so that any visible pixel lowers it, and minY stays -1
        // until one is found, which is how an empty range is recognised.
        int minX = toX, minY = -1, maxX = -1, maxY = -1;
        var px = picture.Pixels;
        for (var y = 0; y < picture.Height; y++)
        {
            var row = y * picture.Width * 4;
            for (var x = fromX; x < toX; x++)
            {
                if (px[row + x * 4 + 3] <= VisibleAlpha) continue;
                if (minY < 0) minY = y;
                maxY = y;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
            }
        }
        // The bounds are inclusive, hence the + 1: columns 3 to 5 are 3 wide.
        return minY < 0 ? null : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// Scales the longer side down to 256 and keeps the proportions: 1024 x 512 becomes 256 x 128.
    /// A smaller thumbnail is returned as it is, never enlarged. Max keeps a very thin picture,
    /// such as 2000 x 3, from rounding down to a height of 0.
    /// </summary>
    private static Texture2D Shrink(Texture2D thumbnail)
    {
        var side = Math.Max(thumbnail.Width, thumbnail.Height);
        if (side <= PackLimits.ThumbnailSide) return thumbnail;
        var f = PackLimits.ThumbnailSide / (float)side;
        return ImageCodec.Resize(thumbnail, Math.Max(1, (int)(thumbnail.Width * f)), Math.Max(1, (int)(thumbnail.Height * f)));
    }

    /// <summary>
    /// Returns null on success and the problem otherwise, with value left empty. An empty string in
    /// the manifest counts as success. The caller must have checked that obj is an object, because
    /// TryGetProperty throws on other kinds.
    /// </summary>
    private static string? Text(JsonElement obj, string key, out string value)
    {
        value = "";
        if (!obj.TryGetProperty(key, out var v)) return $"\"{key}\" is missing";
        if (v.ValueKind != JsonValueKind.String) return $"\"{key}\" must be text";
        value = v.GetString() ?? "";
        return null;
    }

    /// <summary>
    /// Also called for entries that failed their checks, so it tests each kind itself. A missing,
    /// empty or over-long name falls back to the position counted from 1: the third entry becomes
    /// "#3".
    /// </summary>
    private static string ItemLabel(JsonElement entry, int index) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() is { Length: > 0 and <= 64 } s
            ? s : $"#{index}";

    /// <summary>
    /// The attribute test also catches reparse points for which LinkTarget gives no target.
    /// </summary>
    private static bool IsLink(FileSystemInfo info) => info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint);
}
