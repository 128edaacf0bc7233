/*
 * Checks banner and native advert rules that depend on their arguments alone, so the tests call
 * static methods directly and start no game. The refresh tests build a configuration from a
 * default period and a JSON string, then ask it for the period of single source ids. The others
 * pin the numbers or text that the width, back-off and display-field rules give. Only the bad-JSON
 * test captures the log, because there the logged line is part of the result.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;
using VelmoraSDK;

/// <summary>The rules of banners and native loading that are plain arithmetic or parsing.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SmallFormatRuleTests
{
    private static readonly string[] MetaIds = ["10568273599589928883", "11198165126854996598"];

    [Fact]
    public void A_network_named_in_any_case_gets_its_period_on_every_one_of_its_ids_and_the_rest_keep_the_default()
    {
        var config = BannerRefreshSettings.Build(30, """[{"network":"META","refreshTime":40}]""", 3, "banner");

        foreach (var id in MetaIds) Assert.Equal(40, config.RefreshSecondsFor(id));
        var others = BannerRefreshSettings.AdSources.Where(s => s.Network != AdmobBannerNetwork.Meta).SelectMany(s => s.SourceIds).ToList();
        // Pins how many ids lie outside Meta, so a source added to or dropped from the table shows
        // up here.
        Assert.Equal(13, others.Count);
        Assert.All(others, id => Assert.Equal(30, config.RefreshSecondsFor(id)));
    }

    [Fact]
    public void The_first_of_two_rows_for_one_network_wins_and_the_view_clamps_periods()
    {
        // Pangle keeps 45 because its row comes first, and the later 90 is ignored although its
        // name is cased differently. Unity's 1 is raised to the minimum period.
        var config = BannerRefreshSettings.Build(30, """[{"network":"Pangle","refreshTime":45},{"network":"pangle","refreshTime":90},{"network":"Unity","refreshTime":1}]""", 3, "banner");

        Assert.Equal(45, config.RefreshSecondsFor("4069896914521993236"));
        Assert.Equal(BannerRefreshConfiguration.MinRefreshSeconds, config.RefreshSecondsFor("4970775877303683148"));
    }

    [Theory]
    [InlineData("not json", LogLevel.Error, "Failed to parse banner refresh data: ")]
    [InlineData("{}", LogLevel.Error, "Failed to parse banner refresh data: ")]
    [InlineData("", LogLevel.Warning, "Banner refresh data is empty")]
    [InlineData("""[{"network":"Metaa","refreshTime":40}]""", LogLevel.Warning, "banner refresh data names unknown networks, left at the default period: Metaa")]
    public void Bad_refresh_json_leaves_every_source_at_the_default_with_one_line(string json, LogLevel level, string line)
    {
        using var log = new LogCapture();
        var config = BannerRefreshSettings.Build(25, json, 3, "banner");

        Assert.All(BannerRefreshSettings.AdSources.SelectMany(s => s.SourceIds), id => Assert.Equal(25, config.RefreshSecondsFor(id)));
        // Lines below Warning are left out, so routine logging cannot upset the count of one.
        var flagged = log.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        Assert.Single(flagged);
        Assert.Equal(level, flagged[0].Level);
        Assert.Contains(line, flagged[0].Text);
    }

    /// <summary>
    /// Density is dpi / 160: 420 gives 2.625, and 1080 / 2.625 = 411.4, so 411. A zero or negative
    /// dpi leaves the pixels undivided.
    /// </summary>
    [Theory]
    [InlineData(1080, 420, 411)]
    [InlineData(1080, 0, 1080)]
    [InlineData(1080, -3, 1080)]
    [InlineData(540, 160, 540)]
    [InlineData(1001, 320, 500)] // 500.5 rounds to the even neighbour
    public void The_adaptive_width_divides_pixels_by_the_density(float pixels, float dpi, int expected) =>
        Assert.Equal(expected, AdmobBanner.AdaptiveWidth(pixels, dpi));

    /// <summary>
    /// Attempt n waits 2^n seconds, so attempt 6 reaches 64 and attempt 7 would be 128 but stays at
    /// 64.
    /// </summary>
    [Fact]
    public void Banner_rebuilds_back_off_by_powers_of_two_up_to_64_seconds() =>
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], Enumerable.Range(1, 7).Select(AdmobBanner.RetryDelay));

    /// <summary>
    /// With two retries per id, attempts 2 and 3 wait 5 s, 4 and 5 wait 10 s, and attempt 10 would
    /// wait 80 s but is held at 60.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 5f, 10f, 20f, 40f, 60f, 60f })]
    [InlineData(2, new[] { 5f, 5f, 10f, 10f, 20f, 20f, 40f, 40f, 60f })]
    public void The_last_native_id_backs_off_per_round_of_retries_up_to_a_minute(int maxRetryPerId, float[] expected)
    {
        // Attempts at the last id start where the per-id retries end.
        var delays = Enumerable.Range(maxRetryPerId, expected.Length).Select(a => NativeBuilder.AutoRetryDelay(5, a, maxRetryPerId));
        Assert.Equal(expected, delays);
    }

    [Fact]
    public void Long_body_text_is_cut_with_an_ellipsis_and_ratings_show_one_decimal()
    {
        var body = new string('a', 150);
        // The limit counts only the kept text, so the result is 103 characters long; a limit of 0
        // means no cut.
        Assert.Equal(new string('a', 100) + "...", Body_DisplayField.Shorten(body, 100));
        Assert.Equal(body, Body_DisplayField.Shorten(body, 0));
        Assert.Equal("4.3 ★", StoreRating_DisplayField.RatingText(4.26));
    }
}
