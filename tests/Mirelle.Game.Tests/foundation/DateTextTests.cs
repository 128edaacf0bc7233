/*
 * Covers the day_month_year text that DataBaseManager uses for saved dates: writing, reading back,
 * rejecting bad text and ordering.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;

public sealed class DateTextTests
{
    [Theory]
    [InlineData(2024, 3, 5, "5_3_2024")]
    [InlineData(2025, 12, 31, "31_12_2025")]
    [InlineData(2030, 1, 10, "10_1_2030")]
    public void Dates_are_written_without_leading_zeros_and_read_back(int year, int month, int day, string text)
    {
        // The time of day is lost in the text, so 17:45 comes back as midnight and the comparison
        // uses date.Date.
        var date = new DateTime(year, month, day, 17, 45, 0, DateTimeKind.Utc);

        Assert.Equal(text, DataBaseManager.ConvertDateTimeToSring(date));
        Assert.Equal(date.Date, DataBaseManager.ConvertStringToDateTime(text));
    }

    /// <summary>
    /// The last three cases have the right shape but name no real day, such as 31 February.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_3")]
    [InlineData("1_3_2024_1")]
    [InlineData("a_3_2024")]
    [InlineData("1-3-2024")]
    [InlineData("31_2_2024")]
    [InlineData("0_1_2024")]
    [InlineData("1_13_2024")]
    public void Text_that_is_not_a_date_raises_a_format_error(string text)
    {
        Assert.Throws<FormatException>(() => DataBaseManager.ConvertStringToDateTime(text));
    }

    /// <summary>
    /// 31_1_2024 comes before 1_2_2024 although its day is larger, so month must outrank day, and
    /// year must outrank both.
    /// </summary>
    [Theory]
    [InlineData("1_3_2024", "1_3_2024", 0)]
    [InlineData("9_3_2024", "1_3_2024", 1)]
    [InlineData("1_3_2024", "9_3_2024", -1)]
    [InlineData("31_1_2024", "1_2_2024", -1)]
    [InlineData("1_1_2025", "31_12_2024", 1)]
    [InlineData("30_12_2023", "1_1_2024", -1)]
    public void Dates_compare_by_year_then_month_then_day(string a, string b, int sign)
    {
        Assert.Equal(sign, DataBaseManager.CompareDateTime(DataBaseManager.ConvertStringToDateTime(a), DataBaseManager.ConvertStringToDateTime(b)));
    }
}
