/*
 * Checks the generated leaderboard ladder and the character collection against the catalogue, the
 * skeleton's skins and the picture files. Steps and themes are deserialized from the JSON in the
 * shared fixture's folder. A step's fullItems is a comma-separated outfit with one entry per slot,
 * either BASE or a skin name such as prefix/name, while its items list holds the catalogue keys of
 * the pieces it brings. The tests follow these strings to the catalogue and from there to skins,
 * thumbnails and portraits.
 */
namespace Mirelle.Content.Tests.Doll;

using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Content.Doll.Items;
using Mirelle.Engine.Rendering;

public sealed class LadderContentTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    private const string Base = "BASE";
    private const int WinHearts = 100;

    /// <summary>
    /// The member names are the JSON keys: the default serializer options match them by exact case,
    /// so renaming a member would stop it from being filled.
    /// </summary>
    private sealed record Step(int id, int heart, int coin, int targetBg, string fullItems, List<string> items);

    private sealed record Theme(int id, string topic, List<string> names);

    /// <summary>
    /// Reads and parses the file on each access, which is why tests that use the steps repeatedly
    /// keep them in a local.
    /// </summary>
    private List<Step> Steps => JsonSerializer.Deserialize<List<Step>>(File.ReadAllText(content.Resource(DataFiles.Leaderboard)))!;

    private List<Theme> Themes => JsonSerializer.Deserialize<List<Theme>>(File.ReadAllText(content.Resource(DataFiles.Collection)))!;

    [Fact]
    public void Twenty_steps_rise_from_two_wins_to_about_a_hundred_and_fifty_battles()
    {
        var steps = Steps;
        Assert.True(steps.Count >= 20, $"{steps.Count} steps");
        Assert.Equal(steps.Count, steps.Select(s => s.id).Distinct().Count());
        for (var i = 1; i < steps.Count; i++)
        {
            // Hearts must rise strictly, so no two steps are reached at once, while coins may stay
            // level.
            Assert.True(steps[i].heart > steps[i - 1].heart, $"step {i} does not rise");
            Assert.True(steps[i].coin >= steps[i - 1].coin, $"step {i} pays less than the one below");
        }
        // The range is 101 to 200 hearts, so one win is not enough for the first step and two wins
        // are.
        Assert.InRange(steps[0].heart, WinHearts + 1, 2 * WinHearts);
        // Wins and losses mixed, a battle brings between the loss's 20 and the win's 100 hearts.
        Assert.InRange(steps[^1].heart, 150 * 60, 150 * WinHearts);
        Assert.All(steps, s => Assert.InRange(s.targetBg, 0, BackgroundNames.ThemeCount));
    }

    [Fact]
    public void Every_outfit_is_complete_and_follows_the_clothing_rules()
    {
        var steps = Steps;
        Assert.Equal(steps.Count, steps.Select(s => s.fullItems).Distinct().Count());
        foreach (var step in steps)
        {
            var e = step.fullItems.Split(',');
            Assert.Equal(Categories.OutfitLength, e.Length);
            // Slots count from one but the array from zero, so slot 9, the dress, is e[8] in the
            // checks after this loop.
            for (var slot = 1; slot <= e.Length; slot++)
            {
                if (e[slot - 1] == Base) continue;
                var entry = e[slot - 1];
                var (prefix, name) = (entry[..entry.IndexOf('/')], entry[(entry.IndexOf('/') + 1)..]);
                // The two digits that open an entry must name the slot it stands in, so an entry
                // starting with 09 is accepted only at slot 9.
                Assert.Equal(slot, int.Parse(prefix[..2], System.Globalization.CultureInfo.InvariantCulture));
                // Slots 20 and 21 carry prefixes of their own, but their colours are both listed
                // in the catalogue under the hair colour category.
                var category = slot is 20 or 21 ? Categories.HairColor : prefix;
                Assert.True(DollCatalogue.Find(category, name) is not null, $"step {step.id}: {entry} is not in the catalogue");
                // Only slots 2 and 4 to 18 need a skin in the skeleton. Pose, hair colour and the
                // slots from 19 up are checked against the catalogue alone.
                if (slot is > 1 and <= 18 and not 3) Assert.True(content.Skeleton.FindSkin(entry) is not null, $"step {step.id}: {entry} has no skin");
            }
            var dress = e[8] != Base;
            // A dress excludes shirt, jacket, skirt and pants. Without one, a shirt is required
            // and the exclusive or demands exactly one of skirt and pants, while the jacket stays
            // optional.
            if (dress) Assert.All(new[] { e[9], e[10], e[11], e[12] }, x => Assert.Equal(Base, x));
            else Assert.True(e[9] != Base && (e[11] != Base ^ e[12] != Base), $"step {step.id} lacks a top or a single bottom");
            Assert.NotEqual(Base, e[1]);
            Assert.NotEqual(Base, e[13]);
        }
    }

    [Fact]
    public void Each_step_brings_pieces_of_its_own_that_it_wears_and_no_default_look_has()
    {
        var steps = Steps;
        var defaults = DefaultLooks.All.SelectMany(l => l.Split(',')).ToHashSet();
        // Shared by all steps, so a piece brought by one step cannot be brought again by a later
        // one.
        var seen = new HashSet<string>();
        foreach (var step in steps)
        {
            Assert.True(step.items.Count >= 3, $"step {step.id} brings {step.items.Count} pieces");
            var worn = step.fullItems.Split(',');
            foreach (var key in step.items)
            {
                Assert.True(seen.Add(key), $"{key} is brought twice");
                var item = DollCatalogue.Items.SingleOrDefault(i => i.Key == key);
                Assert.True(item is not null, $"{key} is not in the catalogue");
                Assert.True(item!.Cost > 0, $"{key} is free without the ladder");
                // Outfits and default looks list skin names, not catalogue keys, so the item has
                // to be looked up before it can be compared with either.
                Assert.Contains(item.SkinName, worn);
                Assert.DoesNotContain(item.SkinName, defaults);
                Assert.True(File.Exists(content.Resource(PicturePaths.Thumbnail(key))), $"{key} has no thumbnail");
            }
        }
    }

    [Fact]
    public void Every_character_has_all_her_pictures_and_a_silhouette_that_hides_her_colours()
    {
        foreach (var step in Steps)
        {
            foreach (var path in new[] { PicturePaths.CharsUnlocked(step.id), PicturePaths.CharsLocked(step.id), PicturePaths.CharsZoom(step.id),
                         PicturePaths.CharsName(step.id), PicturePaths.ItemsCurtain(step.id) })
            {
                Assert.True(File.Exists(content.Resource(path)), $"{path} missing");
                Assert.NotNull(ImageCodec.Decode(File.ReadAllBytes(content.Resource(path)), path));
            }
            var open = ImageCodec.Decode(File.ReadAllBytes(content.Resource(PicturePaths.CharsUnlocked(step.id))), "open")!;
            var locked = ImageCodec.Decode(File.ReadAllBytes(content.Resource(PicturePaths.CharsLocked(step.id))), "locked")!;
            Assert.Equal((open.Width, open.Height), (locked.Width, locked.Height));
            // The silhouette must have under a third of the open picture's colours: with 30 in the
            // silhouette, the open one needs at least 91.
            Assert.True(Colours(locked) * 3 < Colours(open), $"silhouette {step.id} shows {Colours(locked)} colours against {Colours(open)}");
        }
    }

    [Fact]
    public void The_collection_has_fourteen_themes_and_every_character_in_one_at_least()
    {
        var themes = Themes;
        Assert.Equal(Enumerable.Range(1, 14), themes.Select(t => t.id));
        Assert.All(themes, t => Assert.False(string.IsNullOrWhiteSpace(t.topic)));
        Assert.All(themes, t => Assert.NotEmpty(t.names));
        // A character may appear in several themes, so repeated names are dropped before the
        // number is compared with the number of steps.
        var names = themes.SelectMany(t => t.names).Distinct().ToList();
        Assert.Equal(Steps.Count, names.Count);
        Assert.All(names, n => Assert.True(File.Exists(content.Resource(PicturePaths.Collection(n))), $"collection picture {n} missing"));
    }

    /// <summary>
    /// Counts distinct colours among fully opaque pixels, leaving out soft edges. Each channel
    /// keeps its top five bits, so nearly equal shades count as one: (255, 128, 7) becomes 31, 16,
    /// 0, packed as 32256.
    /// </summary>
    private static int Colours(Mirelle.Engine.Rendering.Texture2D texture)
    {
        var colours = new HashSet<int>();
        var pixels = texture.Pixels;
        for (var i = 0; i + 3 < pixels.Length; i += 4)
            if (pixels[i + 3] == 255) colours.Add(pixels[i] >> 3 << 10 | pixels[i + 1] >> 3 << 5 | pixels[i + 2] >> 3);
        return colours.Count;
    }
}
