/*
 * Checks hair colours given as exact RGB values, from parsing typed hex to showing them on a doll.
 * Most tests dress a doll in OldLook, set or clear a colour for the upper or lower half, then
 * compare the outfit string and the slot colours. The rule behind them is that the exact colours
 * are extra entries after the 21 ordinary ones, so the swatch entries stay intact and take over
 * again when an exact colour ends.
 */
namespace Mirelle.Game.Tests.doll;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;
using SimpleDoll.Tool;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the catalogue is read through static members of CategoryController.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class ExactHairColorTests
{
    /// <summary>
    /// Holds 21 entries where the position equals the category number, with BASE filling a place
    /// where nothing is worn. Entry 20 colours the upper hair and entry 21 the lower.
    /// </summary>
    private const string OldLook =
        "01_Pose/Pose_01,02_Hair/Hair_01,03_HairColor/Rose_L,BASE,BASE,BASE,BASE,BASE,BASE,10_Shirt/Shirt_01,BASE,BASE," +
        "13_Pants/Pants_01,14_Shoes/Shoes_01,BASE,BASE,BASE,BASE,19_SkinColor/Skin_01,20_HairUpColor/Rose_L,21_HairDownColor/Sky_R";

    // 0x6A2C91 and 0x12EF07: neither is a swatch, and every channel needs all eight bits.
    private static readonly Color Plum = Color.FromBytes(0x6A, 0x2C, 0x91);
    /// <summary>
    /// The blue channel 0x07 also proves that the leading zero is written: the entry must end in
    /// 12EF07, not 12EF7.
    /// </summary>
    private static readonly Color Lime = Color.FromBytes(0x12, 0xEF, 0x07);

    /// <summary>
    /// Reads the static catalogue, so call it only after a DollScene has been built.
    /// </summary>
    private static ItemData Item(string category, string name) => CategoryController.GetItemData(category, name)!;

    /// <summary>
    /// One leading #, lower case and outer blanks are accepted. Five or seven digits, a non-hex
    /// letter, a second #, inner blanks, empty text and null are refused.
    /// </summary>
    [Theory]
    [InlineData("#6A2C91", true)]
    [InlineData("6a2c91", true)]
    [InlineData("  #6A2C91 ", true)]
    [InlineData("#6A2C9", false)]
    [InlineData("#6A2C911", false)]
    [InlineData("#6G2C91", false)]
    [InlineData("##6A2C91", false)]
    [InlineData("6A 2C 91", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void HexEntryReadsOnlySixHexDigits(string? text, bool reads)
    {
        Assert.Equal(reads, ExactHairColor.TryParseHex(text, out var c));
        if (reads) Assert.Equal(Plum, c);
    }

    [Fact]
    public void AnExactColourRidesInTheOutfitStringAndShowsExactlyOnAnotherDoll()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(look: OldLook.Split(','));
        doll.SetExactHairColor(upper: true, Plum);
        doll.SetExactHairColor(upper: false, Lime);
        var outfit = doll.GetDataAllItem();

        var entries = outfit.Split(',');
        // Indexes count from zero, so slot 22 is entries[21].
        Assert.Equal("22_HairUpExact/6A2C91", entries[21]);
        Assert.Equal("23_HairDownExact/12EF07", entries[22]);
        // The swatch entries stay for readers that know only slots 1 to 21.
        Assert.Equal(OldLook.Split(','), entries[..21]);
        Assert.Equal(Plum, DollScene.SlotColor(doll, "FrontHair_01"));
        Assert.Equal(Lime, DollScene.SlotColor(doll, "FrontHair_02"));

        var other = scene.AddDoll(name: "Other");
        other.QuickSetItem(outfit);
        Assert.Equal(outfit, other.GetDataAllItem());
        Assert.Equal(Plum, DollScene.SlotColor(other, "BackHair_01"));
        // Hair_01 puts no attachment in BackHair_02, yet the slot's colour is still set, so the
        // tint does not depend on what the slot shows.
        Assert.Equal(Lime, DollScene.SlotColor(other, "BackHair_02"));
        Assert.Equal(Plum, other.GetExactHairColor(true));
    }

    [Fact]
    public void AnOldOutfitStringReadsAndWritesBackUnchanged()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        doll.QuickSetItem(OldLook);

        // Equality also shows that no slot 22 or 23 entry is added while no exact colour is set.
        Assert.Equal(OldLook, doll.GetDataAllItem());
        Assert.Null(doll.GetExactHairColor(true));
        Assert.Equal(Item("03_HairColor", "Rose_L").GetColorMain(), DollScene.SlotColor(doll, "FrontHair_01"));
    }

    [Fact]
    public void AReaderThatSkipsTheExactEntryShowsTheSwatchAndTheLookCodeCarriesTheSwatch()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(look: OldLook.Split(','));
        doll.SetExactHairColor(upper: true, Plum);
        var withExact = doll.GetDataAllItem();

        // What a build without exact colours sees: slots 1 to 21, the rest skipped.
        var strict = scene.AddDoll(name: "Strict");
        // TryRead succeeds on the exact entries only, so the filter drops slot 22 and leaves the
        // 21 ordinary ones.
        strict.QuickSetItem(string.Join(',', withExact.Split(',').Where(e => !ExactHairColor.TryRead(e, out _, out _))));
        Assert.Equal(Item("03_HairColor", "Rose_L").GetColorMain(), DollScene.SlotColor(strict, "FrontHair_01"));

        var catalogue = CategoryController.CategoryData;
        // Equal codes mean that the exact colour adds nothing to the look code.
        Assert.Equal(LookCode.Encode(OldLook, catalogue), LookCode.Encode(withExact, catalogue));
    }

    [Theory]
    [InlineData("Rose_L", true)]
    [InlineData("Sky_R", false)]
    public void PickingOrTakingOffASwatchEndsTheExactColourOfThatHalfOnly(string swatch, bool upper)
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(look: OldLook.Split(','));
        doll.SetExactHairColor(true, Plum);
        doll.SetExactHairColor(false, Lime);

        doll.ChangeItem(Item("03_HairColor", swatch));
        Assert.Null(doll.GetExactHairColor(upper));
        // For Rose_L the upper half loses Plum and the lower keeps Lime; for Sky_R it is the other
        // way round.
        Assert.Equal(upper ? Lime : Plum, doll.GetExactHairColor(!upper));
        Assert.Equal(Item("03_HairColor", swatch).GetColorMain(), DollScene.SlotColor(doll, upper ? "FrontHair_01" : "FrontHair_02"));

        // Picking the swatch has already ended this half's exact colour, so it is set again to let
        // the removal be tested by itself.
        doll.SetExactHairColor(upper, Plum);
        doll.RemoveItem(Item("03_HairColor", swatch));
        Assert.Null(doll.GetExactHairColor(upper));
        Assert.NotNull(doll.GetExactHairColor(!upper));
    }

    [Fact]
    public void ClearingTheExactColourGoesBackToTheSwatch()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(look: OldLook.Split(','));
        doll.SetExactHairColor(true, Plum);
        doll.SetExactHairColor(true, null);

        Assert.Null(doll.GetExactHairColor(true));
        // Covers both entry names, since 22_HairUpExact and 23_HairDownExact each contain this
        // word.
        Assert.DoesNotContain("Exact", doll.GetDataAllItem());
        Assert.Equal(Item("03_HairColor", "Rose_L").GetColorMain(), DollScene.SlotColor(doll, "FrontHair_01"));
    }
}
