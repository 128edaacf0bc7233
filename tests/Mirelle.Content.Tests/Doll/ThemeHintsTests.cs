/*
 * Checks the recommended items of each theme on its normal and its alternate background.
 * ThemeHints holds one list per background, indexed by theme number minus one, and its keys are
 * resolved against the catalogue. The last test parses the JSON text from Write and samples
 * records against the lists it came from.
 */
namespace Mirelle.Content.Tests.Doll;

using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Content.Doll.Items;

public sealed class ThemeHintsTests
{
    /// <summary>
    /// Gives two rows per theme, the normal list and the alternate one, so a failure names both
    /// theme and background.
    /// </summary>
    public static TheoryData<int, bool> Lists()
    {
        var data = new TheoryData<int, bool>();
        for (var theme = 1; theme <= BackgroundNames.ThemeCount; theme++)
        {
            data.Add(theme, false);
            data.Add(theme, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_theme_recommends_at_least_six_shown_items_over_four_categories_on_each_background(int theme, bool alternate)
    {
        var hint = (alternate ? ThemeHints.Alternate : ThemeHints.Normal)[theme - 1];
        var shown = DollCatalogue.Items.Where(i => i.IsShow).ToDictionary(i => i.Key);

        Assert.True(hint.Items.Count >= 6, $"{hint.Title}: {hint.Items.Count} items");
        Assert.Equal(hint.Items.Count, hint.Items.Distinct().Count());
        // This has to come before the category checks, which index the dictionary directly and
        // would throw on an unknown key instead of naming it.
        Assert.All(hint.Items, key => Assert.True(shown.ContainsKey(key), $"{hint.Title}: {key} names no shown item"));
        Assert.True(hint.Items.Select(k => shown[k].Category).Distinct().Count() >= 4, $"{hint.Title}: fewer than four categories");
        Assert.DoesNotContain(hint.Items, k => shown[k].Category is Categories.HairColor or Categories.SkinColor or Categories.Pose);
    }

    [Fact]
    public void Themes_with_an_alternate_background_recommend_something_else_on_it_and_the_rest_the_same()
    {
        for (var theme = 1; theme <= BackgroundNames.ThemeCount; theme++)
        {
            // SequenceEqual heeds order, so the same items in another order already count as a
            // different recommendation.
            var same = ThemeHints.Normal[theme - 1].Items.SequenceEqual(ThemeHints.Alternate[theme - 1].Items);
            Assert.Equal(!BackgroundNames.AlternativeThemes.Contains(theme), same);
        }
    }

    [Fact]
    public void The_file_holds_ten_records_per_background_with_their_keys()
    {
        using var doc = JsonDocument.Parse(ThemeHints.Write());
        var normal = doc.RootElement.GetProperty("hintData");
        var alternate = doc.RootElement.GetProperty("switchHintData");
        Assert.Equal(BackgroundNames.ThemeCount, normal.GetArrayLength());
        Assert.Equal(BackgroundNames.ThemeCount, alternate.GetArrayLength());
        // Index 4 is theme 5, and index 6 below is theme 7.
        Assert.Equal(ThemeHints.Normal[4].Items, normal[4].GetProperty("items").EnumerateArray().Select(x => x.GetString()!));
        Assert.Equal(ThemeHints.Alternate[6].Title, alternate[6].GetProperty("title").GetString());
        Assert.Empty(ThemeHints.UnknownKeys());
    }
}
