/*
 * Checks how ItemData builds its skin name and converts between colour text, "r,g,b,a" in 0 to
 * 255, and Color values in 0 to 1. UpdateData is tested in both directions: tool colours overwrite
 * the text, and the text fills the colours when there are none.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Core;
using SimpleDoll.Tool;

public class ItemDataTests
{
    [Fact]
    public void SkinNameIsCategorySlashItem() =>
        Assert.Equal("02_Hair/A", new ItemData { categoryName = "02_Hair", itemName = "A" }.GetSkinName());

    [Theory]
    [InlineData("255,0,51,255", 1f, 0f, 0.2f, 1f)]
    [InlineData("0,0,0,0", 0f, 0f, 0f, 0f)]
    [InlineData("102,204,153,128", 0.4f, 0.8f, 0.6f, 0.50196f)]
    public void TheMainColourIsTheFirstEntryOverTwoFiftyFive(string entry, float r, float g, float b, float a)
    {
        // The second entry is a decoy: reading it would give about 0.0039 for red.
        var c = new ItemData { colorData = [entry, "1,2,3,4"] }.GetColorMain();

        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    /// <summary>
    /// The second case has four parts, but none is a number.
    /// </summary>
    [Theory]
    [InlineData("255,0,0")]
    [InlineData("a,b,c,d")]
    [InlineData("")]
    public void AColourOfFewerThanFourNumbersFails(string entry) =>
        Assert.Throws<FormatException>(() => new ItemData { colorData = [entry] }.GetColorMain());

    [Fact]
    public void UpdateDataWritesTheToolColoursTruncated()
    {
        // Truncation shows in 0.5 × 255 = 127.5, 0.999 × 255 = 254.745 and 0.25 × 255 = 63.75,
        // which become 127, 254 and 63; rounding would give 128, 255 and 64.
        var item = new ItemData { colors = [new Color(1f, 0.5f, 0.999f, 0.25f)], colorData = ["9,9,9,9"] };

        item.UpdateData("03_HairColor");

        Assert.Equal("03_HairColor", item.categoryName);
        Assert.Equal(["255,127,254,63"], item.colorData);
    }

    [Fact]
    public void UpdateDataReadsTheColoursBackWhenTheToolHasNone()
    {
        var item = new ItemData { colors = null, colorData = ["255,0,0,255", "0,0,255,255"] };

        item.UpdateData("19_SkinColor");

        Assert.Equal([new Color(1, 0, 0, 1), new Color(0, 0, 1, 1)], item.colors!);
    }
}
