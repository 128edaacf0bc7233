/*
 * Ties the recommendations text that the content side writes to the parser that reads it,
 * including what bad text yields.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using Mirelle.Content.Doll.Items;

public sealed class ThemeHintsFileTests
{
    [Fact]
    public void The_editor_reads_the_recommendations_the_content_writes()
    {
        var file = ThemeHintsFile.Parse(ThemeHints.Write());
        Assert.Equal(10, file.hintData.Count);
        Assert.Equal(10, file.switchHintData.Count);
        Assert.Equal(ThemeHints.Normal[0].Items, file.hintData[0].items);
        Assert.Equal(ThemeHints.Alternate[2].Items, file.switchHintData[2].items);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void An_unreadable_file_recommends_nothing(string text)
    {
        // Broken JSON, valid JSON of the wrong shape and a literal null are treated alike: no
        // exception, just empty lists.
        var file = ThemeHintsFile.Parse(text);
        Assert.Empty(file.hintData);
        Assert.Empty(file.switchHintData);
    }
}
