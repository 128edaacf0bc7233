/*
 * Checks how a battle's theme is chosen and how the announced theme entries are validated first.
 * ThemeConfig.Check turns raw entries into usable weights and replacements, and
 * ThemeDraw.FinalIndex picks a card index from a pending target, those weights or the roulette's
 * own card, in that order. The random sources are seeded, and the rate test relies on a large
 * sample. Tests of bad input also capture the log, because the reported problem is part of the
 * expected behaviour.
 */
namespace Mirelle.Game.Tests.battle;

using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.foundation;

/// <summary>Which theme a battle gets: a pending leaderboard target, the announced weights, or the roulette's card.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ThemeDrawTests
{
    /// <summary>
    /// FinalIndex returns a position, not a theme id: index 6 means theme 7. Tests look the id up
    /// here before comparing.
    /// </summary>
    private static readonly int[] Cards = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>
    /// The replacement data is filled in even when replace is false, so only the isReplace flag
    /// tells the two kinds of entry apart.
    /// </summary>
    private static BackgroundConfigData Entry(int id, float rate, bool replace = false, params string[] items) => new()
    {
        id = id, rate = rate, isReplace = replace,
        replaceData = new ReplaceBackgroundData { name = "Gala " + id, description = "Shine " + id, itemNames = [.. items] },
    };

    private static ThemeConfig Config(params BackgroundConfigData?[] entries) => ThemeConfig.Check(entries, null, null);

    /// <summary>
    /// Starts each draw with -1, meaning no pending target, so only the weights and the source card
    /// can decide. The default source 6 would give theme 7.
    /// </summary>
    private static int Draw(ThemeConfig config, GameRandom random, int source = 6)
    {
        var target = -1;
        return Cards[ThemeDraw.FinalIndex(Cards, source, ref target, config, random)];
    }

    [Fact]
    public void Without_announced_entries_the_roulettes_last_card_is_the_theme()
    {
        var random = new GameRandom(3);
        for (var source = 0; source < Cards.Length; source++)
            Assert.Equal(Cards[source], Draw(Config(), random, source));
    }

    [Fact]
    public void A_rate_of_one_always_draws_that_theme()
    {
        var random = new GameRandom(5);
        var config = Config(Entry(4, 1f));
        // The source card would be theme 7, so a 4 can come only from the announced rate.
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.Equal(4, Draw(config, random)));
    }

    [Fact]
    public void Rated_themes_get_their_rate_and_the_rest_share_what_is_left()
    {
        var random = new GameRandom(17);
        // A rate of zero does not exclude theme 7; it joins the unrated themes. Rates 0.2 and 0.3
        // leave 0.5 for eight themes, 0.0625 each.
        var config = Config(Entry(2, 0.2f), Entry(5, 0.3f), Entry(7, 0f));
        const int n = 160_000;
        // Eleven slots let a theme id index its count directly; slot 0 stays unused.
        var counts = new int[11];
        for (var i = 0; i < n; i++) counts[Draw(config, random)]++;

        for (var id = 1; id <= 10; id++)
        {
            var expected = id switch { 2 => 0.2, 5 => 0.3, _ => 0.5 / 8 };
            // Both sides are rounded to two decimals, so 0.0625 is compared as 0.06. The large
            // sample keeps random spread well within that.
            Assert.Equal(expected, counts[id] / (double)n, 2);
        }
    }

    [Fact]
    public void A_pending_leaderboard_target_is_used_once_then_cleared()
    {
        var random = new GameRandom(9);
        var config = Config(Entry(4, 1f));
        // Theme 4 has a rate of one, so getting 8 shows that the target outranks even a certain
        // weight. The second call, with the target back at -1, falls through to 4.
        var target = 8;
        Assert.Equal(8, Cards[ThemeDraw.FinalIndex(Cards, 0, ref target, config, random)]);
        Assert.Equal(-1, target);
        Assert.Equal(4, Cards[ThemeDraw.FinalIndex(Cards, 0, ref target, config, random)]);
    }

    [Fact]
    public void A_target_with_no_card_is_still_cleared_and_the_draw_goes_on()
    {
        var target = 42;
        // No card carries 42, and with no weights the source index 3 comes back unchanged. The
        // expected value is an index, not a theme id.
        Assert.Equal(3, ThemeDraw.FinalIndex(Cards, 3, ref target, Config(), new GameRandom(1)));
        Assert.Equal(-1, target);
    }

    public static TheoryData<BackgroundConfigData[], string> BadConfigs => new()
    {
        { [Entry(0, 0.5f), Entry(11, 0.5f), Entry(3, 1f)], "unknown theme 0; unknown theme 11" },
        { [Entry(3, -0.4f), Entry(6, 1f)], "negative weight for theme 3" },
        { [Entry(3, 0.7f), Entry(6, 0.6f)], "weights add up to 1.3, drawing uniformly" },
    };

    [Theory]
    [MemberData(nameof(BadConfigs))]
    public void A_broken_announcement_keeps_what_it_can_use_and_says_so_once(BackgroundConfigData[] entries, string problem)
    {
        using var log = new LogCapture();
        var host = new GameHost(new MemoryPreferences());
        var config = ThemeConfig.Check(entries, null, host);
        // Repeats the same check on the same host; the single log line expected below shows that
        // the second call adds none.
        ThemeConfig.Check(entries, null, host);

        var lines = log.Lines.Where(l => l.Text.StartsWith("theme config:", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains(problem, lines[0].Text);
        Assert.DoesNotContain(config.Weighted, e => e.id is < 1 or > 10 || e.rate <= 0);
        // For the entries adding up to 0.7 + 0.6 = 1.3, the kept weights must no longer exceed one
        // beyond the tolerance.
        Assert.True(config.Weighted.Sum(e => e.rate) <= 1 + ThemeConfig.RateTolerance);
    }

    [Fact]
    public void Replacements_naming_missing_items_keep_the_items_that_exist()
    {
        using var log = new LogCapture();
        // The rate is zero, so this entry carries no weight, yet its replacement must still be
        // available.
        var config = ThemeConfig.Check([Entry(5, 0, true, "10_Shirt_Shirt_01", "10_Shirt_Nowhere", "12_Skirt_Skirt_01")],
            new HashSet<string> { "10_Shirt_Shirt_01", "12_Skirt_Skirt_01" }, null);

        Assert.Equal(["10_Shirt_Shirt_01", "12_Skirt_Skirt_01"], config.Replacement(5)!.replaceData.itemNames);
        Assert.Equal("Shine 5", config.Replacement(5)!.replaceData.description);
        Assert.Contains(log.Lines, l => l.Text.Contains("theme 5 recommends missing items 10_Shirt_Nowhere", StringComparison.Ordinal));
        Assert.Null(config.Replacement(4));
    }
}
