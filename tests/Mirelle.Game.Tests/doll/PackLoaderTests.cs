/*
 * Runs PackLoader.Scan on packs written to a temporary folder and checks the packs, items and
 * rejections it returns, with no game started. Two tables of cases drive the failure tests: a case
 * gets a sound pack's folder, spoils it in one way, and names part of the reason expected. A fault
 * in an item costs only that item and gives a rejection with Item set, while a fault in the
 * manifest costs the pack and leaves Item null. Other tests cover cropping and placement, linked
 * folders, name clashes, the item limit and a missing folder. The helpers at the end edit a
 * manifest and forge a picture's size.
 */
namespace Mirelle.Game.Tests.doll;

using System.Buffers.Binary;
using SimpleDoll.Packs;

public sealed class PackLoaderTests : IDisposable
{
    private readonly PackFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_sample_pack_loads_every_item_with_its_price_and_pieces_for_the_right_slots()
    {
        _folder.CopySample();

        var scan = PackLoader.Scan(_folder.Packs);

        Assert.Empty(scan.Rejections);
        var pack = Assert.Single(scan.Packs);
        Assert.Equal(("Moonlit Garden", "1.0", "Mirelle team"), (pack.Name, pack.Version, pack.Author));
        // Keying by category works because the sample has one item in each; a second item in a
        // category would make ToDictionary throw.
        var items = pack.Items.ToDictionary(i => i.Category);
        // The expected order is not sorted (15 stands before 14), so this also checks that items
        // keep the order they come in and are not rearranged by category.
        Assert.Equal(["09_Dress", "15_HeadAccs", "14_Shoes", "17_HandAccs"], pack.Items.Select(i => i.Category));
        Assert.Equal("09_Dress/Moonlit Garden:Starlight Gown", items["09_Dress"].SkinName);
        Assert.Equal(150, items["09_Dress"].Price);
        Assert.Equal(0, items["15_HeadAccs"].Price);
        // Each shoe follows its own foot; the wand is painted at the right hand only.
        Assert.Equal(["SHOE_L", "SHOE_R"], items["14_Shoes"].Pieces.Select(p => p.Slot));
        Assert.Equal(["HANDACC_R"], items["17_HandAccs"].Pieces.Select(p => p.Slot));
        Assert.All(pack.Items, i => Assert.True(Math.Max(i.Thumbnail.Width, i.Thumbnail.Height) <= PackLimits.ThumbnailSide));
    }

    [Fact]
    public void A_piece_is_cropped_to_what_shows_and_placed_in_skeleton_space()
    {
        // Scale 0.1: template pixel (x, y) is design (10x - 720, 10y - 220), skeleton y = 1900 - design y.
        var dir = _folder.AddPack("p", "Plain", PackFolder.Item("09_Dress", "Block"));
        // Paints a block 20 wide and 10 high and leaves the rest transparent, so the crop has one
        // right answer. It replaces the picture AddPack wrote, and so must come before the scan.
        File.WriteAllBytes(Path.Combine(dir, "p.png"), PackFolder.Picture((x, y) => x is >= 60 and < 80 && y is >= 100 and < 110));

        var piece = Assert.Single(Assert.Single(PackLoader.Scan(_folder.Packs).Items).Pieces);

        Assert.Equal("DRESS_Body", piece.Slot);
        Assert.Equal((20, 10), (piece.Picture.Width, piece.Picture.Height));
        // The left edge is column 60, which is design x 10 * 60 - 720 = -120, and 20 columns at 10
        // units each give the width of 200.
        Assert.Equal(-120f, piece.SkeletonRect.X, 3);
        Assert.Equal(200f, piece.SkeletonRect.Width, 3);
        // Rows 100..109 are design y 780..880: skeleton 1120 down to 1020.
        Assert.Equal(1020f, piece.SkeletonRect.Y, 3);
        Assert.Equal(100f, piece.SkeletonRect.Height, 3);
    }

    /// <summary>
    /// Each row holds a label for failure messages, an action that spoils the pack folder, and part
    /// of the reason expected. The action appends one bad item and leaves the first item alone, so
    /// the test can tell a skipped item from a lost pack.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BadItems => new()
    {
        { "path escape", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "../p.png")), "not a plain file name" },
        { "path escape through a folder", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "sub/p.png")), "not a plain file name" },
        { "symlink", dir =>
            {
                // The link points at the pack's own picture, inside the same folder, so being a
                // link is the only thing wrong with it.
                File.CreateSymbolicLink(Path.Combine(dir, "link.png"), Path.Combine(dir, "p.png"));
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "link.png"));
            }, "is a link" },
        { "non-PNG", dir =>
            {
                // JPEG bytes under a .png name get past the check of the file name, so the
                // rejection has to come from the content.
                File.WriteAllBytes(Path.Combine(dir, "jpeg.png"), Mirelle.Engine.Rendering.ImageCodec.EncodeJpeg(new Mirelle.Engine.Rendering.Texture2D(144, 218)));
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "jpeg.png"));
            }, "is not a PNG picture" },
        { "not a .png name", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "p.gif")), "is not a .png file" },
        { "oversized picture", dir =>
            {
                // Only the header is altered, so no huge picture has to be made. 4800 / 7266 is
                // about 0.661, the same as 144 / 218, so the size is what gets reported and not
                // the shape.
                File.WriteAllBytes(Path.Combine(dir, "huge.png"), WithSize(PackFolder.Picture(), 4800, 7266));
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "huge.png"));
            }, "larger than 4096 x 4096" },
        { "oversized file", dir =>
            {
                // One byte over the limit tests the boundary. SetLength sets the size without any
                // picture data being written, and the using closes the file before the scan opens
                // it.
                using (var f = File.Create(Path.Combine(dir, "big.png"))) f.SetLength(PackLimits.MaxFileBytes + 1);
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "big.png"));
            }, "more than the 16384 KB" },
        { "not the template's shape", dir =>
            {
                // A valid PNG of modest size, so only its proportions can be refused.
                File.WriteAllBytes(Path.Combine(dir, "square.png"), PackFolder.Picture(width: 200, height: 200));
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "square.png"));
            }, "draw it on the doll template" },
        { "fully transparent", dir =>
            {
                // The predicate decides which pixels are painted, and here it refuses them all.
                // The file decodes well but leaves nothing to crop.
                File.WriteAllBytes(Path.Combine(dir, "empty.png"), PackFolder.Picture((_, _) => false));
                Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "empty.png"));
            }, "fully transparent" },
        { "missing picture", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Bad", picture: "gone.png")), "is not in the pack's folder" },
        { "unknown category", dir => Rewrite(dir, PackFolder.Item("22_Wings", "Bad")), "unknown category \"22_Wings\"" },
        { "a tint category", dir => Rewrite(dir, PackFolder.Item("03_HairColor", "Bad")), "tints, not pictures" },
        { "duplicate name", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Good")), "duplicate name" },
        { "bad item name", dir => Rewrite(dir, PackFolder.Item("09_Dress", "a,b")), "holds ','" },
        { "dots in the item name", dir => Rewrite(dir, PackFolder.Item("09_Dress", "x..y")), "holds \"..\"" },
        { "negative price", dir => Rewrite(dir, PackFolder.Item("09_Dress", "Bad", price: -5)), "\"price\" must be a whole number" },
        { "missing key", dir => Rewrite(dir, new Dictionary<string, object> { ["category"] = "09_Dress", ["name"] = "Bad", ["picture"] = "p.png" }), "\"thumbnail\" is missing" },
    };

    /// <summary>
    /// The pack starts with a good item and the case adds a bad one behind it. Exactly one
    /// rejection and one loaded item show that the fault neither spread to its neighbour nor was
    /// reported twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadItems))]
    public void A_bad_item_is_skipped_with_its_reason_and_the_rest_of_the_pack_loads(string label, Action<string> spoil, string reason)
    {
        var dir = _folder.AddPack("pack", "Tester", PackFolder.Item("09_Dress", "Good"));
        spoil(dir);

        var scan = PackLoader.Scan(_folder.Packs);

        var rejection = Assert.Single(scan.Rejections);
        // Assert.True is used with its own message so that a failure shows the case's label and
        // the whole rejection.
        Assert.True(rejection.Reason.Contains(reason, StringComparison.Ordinal), $"{label}: {rejection}");
        Assert.Equal("Tester", rejection.Pack);
        // A set Item marks the rejection as one of a single item; rejections of a whole pack leave
        // it null.
        Assert.NotNull(rejection.Item);
        var good = Assert.Single(scan.Items);
        Assert.Equal("Good", good.Name);
    }

    /// <summary>
    /// The same three columns as BadItems, but the actions damage, delete or replace the manifest
    /// itself, so nothing in the pack can be loaded.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BadPacks => new()
    {
        { "broken JSON", dir => File.WriteAllText(Path.Combine(dir, PackLimits.ManifestName), "{ \"name\": \"Broken\", \"items\": [ }"), "is not valid JSON" },
        { "no manifest", dir => File.Delete(Path.Combine(dir, PackLimits.ManifestName)), "no pack.json" },
        { "not an object", dir => File.WriteAllText(Path.Combine(dir, PackLimits.ManifestName), "[1, 2]"), "must hold one object" },
        { "no items list", dir => File.WriteAllText(Path.Combine(dir, PackLimits.ManifestName), "{\"name\":\"A\",\"version\":\"1\",\"author\":\"b\"}"), "\"items\" must be a list" },
        { "pack name with a separator", dir => File.WriteAllText(Path.Combine(dir, PackLimits.ManifestName), "{\"name\":\"a/b\",\"version\":\"1\",\"author\":\"b\",\"items\":[]}"), "path separator" },
        { "manifest is a link", dir =>
            {
                // Resolves to a place beside the packs folder, outside the tree being scanned. The
                // manifest is moved there unchanged, so its content stays valid and only the link
                // can be the reason.
                var elsewhere = Path.Combine(Path.GetDirectoryName(dir)!, "..", "elsewhere.json");
                File.Move(Path.Combine(dir, PackLimits.ManifestName), elsewhere);
                File.CreateSymbolicLink(Path.Combine(dir, PackLimits.ManifestName), elsewhere);
            }, "is a link" },
    };

    [Theory]
    [MemberData(nameof(BadPacks))]
    public void A_bad_pack_is_skipped_with_its_reason_and_other_packs_still_load(string label, Action<string> spoil, string reason)
    {
        // Both packs hold a dress named "Fine". That is no clash, because an item's full name
        // includes its pack, so the single rejection comes from the spoiled manifest.
        _folder.AddPack("a-good", "Good Pack", PackFolder.Item("09_Dress", "Fine"));
        spoil(_folder.AddPack("b-bad", "Bad Pack", PackFolder.Item("09_Dress", "Fine")));

        var scan = PackLoader.Scan(_folder.Packs);

        var rejection = Assert.Single(scan.Rejections);
        Assert.True(rejection.Reason.Contains(reason, StringComparison.Ordinal), $"{label}: {rejection}");
        Assert.Null(rejection.Item);
        Assert.Equal("Good Pack", Assert.Single(scan.Packs).Name);
    }

    [Fact]
    public void A_linked_pack_folder_is_not_followed()
    {
        var real = Path.Combine(_folder.Root, "outside");
        Directory.CreateDirectory(real);
        // Lets AddPack write a valid pack, copies its files outside the packs folder, then removes
        // the pack and links to the copy. Were the link followed, the pack would load, so the
        // empty result can only come from refusing the link.
        foreach (var f in Directory.GetFiles(_folder.AddPack("tmp", "Linked", PackFolder.Item("09_Dress", "X")))) File.Copy(f, Path.Combine(real, Path.GetFileName(f)));
        Directory.Delete(Path.Combine(_folder.Packs, "tmp"), recursive: true);
        Directory.CreateSymbolicLink(Path.Combine(_folder.Packs, "linked"), real);

        var scan = PackLoader.Scan(_folder.Packs);

        Assert.Empty(scan.Packs);
        Assert.Contains("links are not followed", Assert.Single(scan.Rejections).Reason);
    }

    /// <summary>
    /// Covers two limits in one scan. Pack names are compared without regard to case, so "big" in
    /// folder b clashes with "Big" in folder a, and the folder that comes first wins.
    /// </summary>
    [Fact]
    public void Two_packs_of_one_name_keep_the_first_and_a_pack_past_200_items_keeps_200()
    {
        // Three items past the limit, so a cut one too early or too late shows in the list of
        // names as well as in the count of rejections.
        var many = Enumerable.Range(1, PackLimits.MaxItems + 3).Select(i => PackFolder.Item("18_Misc", "Item " + i)).ToArray();
        _folder.AddPack("a", "Big", many);
        _folder.AddPack("b", "big", PackFolder.Item("09_Dress", "Other"));

        var scan = PackLoader.Scan(_folder.Packs);

        // Pictures are decoded side by side; the items still come in the order the pack lists them.
        Assert.Equal(Enumerable.Range(1, PackLimits.MaxItems).Select(i => "Item " + i), Assert.Single(scan.Packs).Items.Select(i => i.Name));
        // Items 201, 202 and 203 get a rejection each, rather than one for the whole pack.
        Assert.Equal(3, scan.Rejections.Count(r => r.Pack == "Big" && r.Reason.Contains("at most 200 items")));
        // The losing pack is reported as "b", its folder, since its own name already belongs to
        // the other pack.
        Assert.Contains(scan.Rejections, r => r.Pack == "b" && r.Reason.Contains("already named \"big\""));
    }

    /// <summary>
    /// A player without packs may have no such folder, so its absence counts as an empty scan: no
    /// exception and no rejection to put in a notice.
    /// </summary>
    [Fact]
    public void A_missing_packs_folder_holds_nothing_and_reports_nothing()
    {
        var scan = PackLoader.Scan(Path.Combine(_folder.Root, "nowhere"));

        Assert.Empty(scan.Packs);
        Assert.Empty(scan.Rejections);
    }

    // The pack's manifest with one more item after its first.
    private static void Rewrite(string dir, Dictionary<string, object> extra)
    {
        // Needs a manifest that already holds an "items" list, so it is called on a folder AddPack
        // has filled. The new item goes last, which leaves the earlier ones first in line, as the
        // duplicate name case needs: "Good" is kept and its double refused.
        var path = Path.Combine(dir, PackLimits.ManifestName);
        var doc = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        doc["items"]!.AsArray().Add(System.Text.Json.JsonSerializer.SerializeToNode(extra));
        File.WriteAllText(path, doc.ToJsonString());
    }

    // A real PNG whose header claims another size (the CRC is not checked before the size is).
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        // Works on a copy, so the caller's bytes stay as they were.
        var copy = (byte[])png.Clone();
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type. Width therefore starts at byte 16 and height at byte 20, both big-endian.
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }
}
