namespace Mirelle.Content.Tests.Battle;

using Mirelle.Content.Battle;

/// <summary>The battle's word lists as the draw and the feed use them.</summary>
public sealed class BattleWordsTests
{
    [Fact]
    public void The_opponents_names_are_many_single_distinct_words()
    {
        var names = BattleWords.OpponentNames;
        // The draw takes eight consecutive lines from a start of up to count - 13.
        Assert.True(names.Count >= 60, $"{names.Count} names");
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(names, n => Assert.Matches(@"^\p{Lu}[\p{L}'-]+$", n));
    }

    [Fact]
    public void The_audience_says_at_least_forty_different_short_things()
    {
        var comments = BattleWords.Comments;
        Assert.True(comments.Count >= 40, $"{comments.Count} comments");
        Assert.Equal(comments.Count, comments.Distinct().Count());
        // A row holds about 28 characters at its type size without shrinking.
        Assert.All(comments, c => Assert.InRange(c.Length, 4, 28));
        Assert.All(comments, c => Assert.DoesNotContain('\n', c));
    }

    [Fact]
    public void There_is_a_title_for_each_of_the_ten_themes()
    {
        Assert.Equal(10, BattleWords.ThemeTitles.Count);
        Assert.All(BattleWords.ThemeTitles, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }
}
