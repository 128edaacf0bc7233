/*
 * Checks the doll's item catalogue in three forms: the in-memory DollCatalogue, the generated
 * catalogue.json and the generated pictures. The class fixture generates the content once and all
 * tests here share it, so they should only read its folders. Tests on counts, prices and colours
 * query the in-memory items, while the JSON tests read the file and compare its total with them.
 * Picture tests build a path from category and name and measure the file through PixelProbe.
 */
namespace Mirelle.Content.Tests.Doll;

using System.Globalization;
using System.Text.Json;
using Mirelle.Content.Doll.Catalogue;
using Mirelle.Content.Doll.Items;

public sealed class DollCatalogueTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    /// <summary>
    /// These arrays hold the order of the keys as well as their names, since the sequences are
    /// compared element by element.
    /// </summary>
    private static readonly string[] CategoryKeys = ["categoryName", "listItem", "isShow"];
    private static readonly string[] ItemKeys = ["itemName", "cost", "isShow", "isDefault", "colorData", "categoryName", "posCell"];

    private string Json => File.ReadAllText(content.Resource("Doll/catalogue.json"));

    [Theory]
    [InlineData("01_Pose", 3)]
    [InlineData("02_Hair", 24)]
    [InlineData("03_HairColor", 18)]
    [InlineData("04_Eyebrows", 8)]
    [InlineData("05_Eyes", 14)]
    [InlineData("06_Blush", 6)]
    [InlineData("07_Mouth", 10)]
    [InlineData("08_Earrings", 8)]
    [InlineData("09_Dress", 18)]
    [InlineData("10_Shirt", 18)]
    [InlineData("11_Jacket", 10)]
    [InlineData("12_Skirt", 14)]
    [InlineData("13_Pants", 12)]
    [InlineData("14_Shoes", 14)]
    [InlineData("15_HeadAccs", 12)]
    [InlineData("16_Glasses", 8)]
    [InlineData("17_HandAccs", 8)]
    [InlineData("18_Misc", 8)]
    [InlineData("19_SkinColor", 6)]
    public void Category_has_at_least(string category, int minimum)
    {
        var items = DollCatalogue.Items.Where(i => i.Category == category).ToList();
        Assert.True(items.Count >= minimum, $"{category} has {items.Count} items");
        // Names must be unique within a category because category and name together form the
        // thumbnail path, so two equal names would point to one file.
        Assert.Equal(items.Count, items.Select(i => i.Name).Distinct().Count());
    }

    [Fact]
    public void Json_lists_all_categories_in_slot_order_with_exact_keys()
    {
        using var doc = JsonDocument.Parse(Json);
        var categories = doc.RootElement.EnumerateArray().ToList();
        Assert.Equal(19, categories.Count);
        for (var i = 0; i < categories.Count; i++)
        {
            var c = categories[i];
            Assert.Equal(CategoryKeys, c.EnumerateObject().Select(p => p.Name));
            var name = c.GetProperty("categoryName").GetString()!;
            // The number before the underscore must match the position counted from one, so
            // 01_Pose is expected at index 0 and 19_SkinColor at index 18.
            Assert.Equal(i + 1, int.Parse(name[..name.IndexOf('_')], CultureInfo.InvariantCulture));
            foreach (var item in c.GetProperty("listItem").EnumerateArray())
            {
                var keys = item.EnumerateObject().Select(p => p.Name).ToList();
                // Only colorData may be absent. It is dropped from the expected keys when the item
                // lacks it, so the remaining keys are still checked for exact order.
                Assert.Equal(ItemKeys.Where(k => k != "colorData" || keys.Contains("colorData")), keys);
                Assert.Equal(name, item.GetProperty("categoryName").GetString());
            }
        }
    }

    [Fact]
    public void Json_round_trips_through_the_records()
    {
        var parsed = CatalogueFile.Read(Json);
        // Null values are left out on writing, otherwise an item without colorData would gain a
        // null entry and the text would differ from the file. The comparison is on the whole text,
        // so indentation and key order count too.
        var again = JsonSerializer.Serialize(parsed, new JsonSerializerOptions { WriteIndented = true, DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull });
        Assert.Equal(Json, again);
        Assert.Equal(DollCatalogue.Items.Count, parsed.Sum(c => c.ListItem.Count));
    }

    [Fact]
    public void Hair_colours_split_between_upper_and_lower_hair_with_neutral_tints()
    {
        var colours = DollCatalogue.Items.Where(i => i.Category == Categories.HairColor).ToList();
        // Single fails on a missing as well as on a doubled neutral tint, so there is exactly one
        // for each half of the hair.
        Assert.Equal(PosCell.Left, colours.Single(c => c.Name == "00_L").PosCell);
        Assert.Equal(PosCell.Right, colours.Single(c => c.Name == "00_R").PosCell);
        // Names starting with 00 are left out, so the neutral tints do not count towards the eight
        // real colours per side.
        Assert.True(colours.Count(c => c.PosCell == PosCell.Left && !c.Name.StartsWith("00", StringComparison.Ordinal)) >= 8);
        Assert.True(colours.Count(c => c.PosCell == PosCell.Right && !c.Name.StartsWith("00", StringComparison.Ordinal)) >= 8);
        Assert.All(colours, c => Assert.True(WellFormed(Assert.Single(c.ColorData)), c.Name));
    }

    [Fact]
    public void Skin_colours_carry_two_well_formed_colour_entries()
    {
        var skins = DollCatalogue.Items.Where(i => i.Category == Categories.SkinColor).ToList();
        Assert.Equal(6, skins.Count);
        Assert.All(skins, s =>
        {
            Assert.Equal(2, s.ColorData.Count);
            Assert.All(s.ColorData, e => Assert.True(WellFormed(e), e));
        });
    }

    [Theory]
    [InlineData("02_Hair")]
    [InlineData("04_Eyebrows")]
    [InlineData("05_Eyes")]
    [InlineData("07_Mouth")]
    [InlineData("10_Shirt")]
    [InlineData("13_Pants")]
    [InlineData("14_Shoes")]
    [InlineData("19_SkinColor")]
    public void Category_the_doll_needs_has_one_free_default(string category)
    {
        var defaults = DollCatalogue.Items.Where(i => i.Category == category && i.IsDefault).ToList();
        // Assert.Single returns the sole element, so this one line demands exactly one default and
        // that it costs nothing.
        Assert.Equal(0, Assert.Single(defaults).Cost);
    }

    [Fact]
    public void About_a_third_of_the_shop_items_cost_between_100_and_1500_coins()
    {
        // The ladder's own pieces are priced apart: all of them wait for their step.
        var ladder = Mirelle.Content.Doll.Ladder.LadderCharacters.All.SelectMany(c => c.ItemKeys).ToHashSet();
        var items = DollCatalogue.Items.Where(i => !ladder.Contains(i.Key)).ToList();
        // Guards the filter above: if no ladder key matched a catalogue key, the price rules below
        // would silently be applied to ladder pieces as well.
        Assert.True(ladder.Count > 0 && items.Count < DollCatalogue.Items.Count);
        Assert.All(items, i => Assert.True(i.Cost == 0 || i.Cost is >= 100 and <= 1500, $"{i.Key} costs {i.Cost}"));
        var paid = items.Count(i => i.Cost > 0) / (double)items.Count;
        // The share is counted over the items outside the ladder. With 200 such items, between 50
        // and 84 of them would have to be paid ones.
        Assert.InRange(paid, 0.25, 0.42);
    }

    [Fact]
    public void Every_item_has_a_visible_square_thumbnail()
    {
        foreach (var item in DollCatalogue.Items)
        {
            var path = content.Resource($"Thumbnails/{item.Category}_{item.Name}.png");
            Assert.True(File.Exists(path), $"no thumbnail for {item.Key}");
            var (w, h, visible) = PixelProbe.Read(path);
            Assert.Equal((256, 256), (w, h));
            // PixelProbe counts a pixel as visible when its alpha is above 16, so a faint haze
            // does not pass. More than 256 of the 65536 pixels must qualify, which only rules out
            // pictures that are all but empty.
            Assert.True(visible > 256, $"{item.Key} thumbnail is nearly empty ({visible} pixels)");
        }
    }

    [Fact]
    public void Every_category_has_a_tab_icon_and_there_are_eight_avatars()
    {
        foreach (var category in Categories.All)
            Assert.True(PixelProbe.Read(content.Resource($"TabIcons/{category}.png")).Visible > 500, category);
        for (var n = 1; n <= 8; n++)
        {
            var (w, h, visible) = PixelProbe.Read(content.Asset($"Avatars/{n}.png"));
            Assert.Equal((256, 256), (w, h));
            // An avatar must fill more than half of its square, that is over 32768 visible pixels.
            Assert.True(visible > 256 * 256 / 2, $"avatar {n}");
        }
    }

    /// <summary>
    /// Accepts exactly four comma-separated whole numbers from 0 to 255. NumberStyles.None refuses
    /// signs and spaces, so "255,0,12,255" passes while "255, 0,12,255" and "256,0,12,255" fail.
    /// </summary>
    private static bool WellFormed(string entry)
    {
        var parts = entry.Split(',');
        return parts.Length == 4 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= 255);
    }
}
