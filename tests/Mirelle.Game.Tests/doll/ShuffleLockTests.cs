/*
 * Checks that RandomAllItem keeps the categories it is told to lock and still obeys the clothing
 * rules for the slots it draws. Doll builds a character from a small catalogue, a starting look
 * and a fixed seed; the tests shuffle it many times and read its slots after each shuffle. Slots
 * are numbered from 1 here, and "BASE" marks an empty one. The class joins the process state
 * collection, so xUnit does not run it in parallel with other classes of that collection.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Game.Tests.foundation;
using SimpleDoll;

[Collection(ProcessStateCollection.Name)]
public class ShuffleLockTests
{
    // Enough of every kind that a draw that ignored a lock would show within a few shuffles.
    private const string Catalogue = """
        [
          { "categoryName": "01_Pose", "listItem": [ { "itemName": "Pose_01", "categoryName": "01_Pose", "isDefault": true } ] },
          { "categoryName": "02_Hair", "listItem": [
              { "itemName": "Hair_01", "categoryName": "02_Hair", "isDefault": true }, { "itemName": "Hair_02", "categoryName": "02_Hair" },
              { "itemName": "Hair_03", "categoryName": "02_Hair" }, { "itemName": "Hair_04", "categoryName": "02_Hair" } ] },
          { "categoryName": "03_HairColor", "listItem": [
              { "itemName": "00_L", "categoryName": "03_HairColor", "posCell": 1, "colorData": [ "255,255,255,255" ] },
              { "itemName": "00_R", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "255,255,255,255" ] },
              { "itemName": "Rose_L", "categoryName": "03_HairColor", "posCell": 1, "colorData": [ "255,102,204,255" ] },
              { "itemName": "Sky_R", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "51,153,255,255" ] } ] },
          { "categoryName": "05_Eyes", "listItem": [
              { "itemName": "Eyes_01", "categoryName": "05_Eyes", "isDefault": true }, { "itemName": "Eyes_02", "categoryName": "05_Eyes" },
              { "itemName": "Eyes_03", "categoryName": "05_Eyes" } ] },
          { "categoryName": "09_Dress", "listItem": [ { "itemName": "Dress_01", "categoryName": "09_Dress" }, { "itemName": "Dress_02", "categoryName": "09_Dress" } ] },
          { "categoryName": "10_Shirt", "listItem": [
              { "itemName": "Shirt_01", "categoryName": "10_Shirt", "isDefault": true }, { "itemName": "Shirt_02", "categoryName": "10_Shirt" } ] },
          { "categoryName": "11_Jacket", "listItem": [ { "itemName": "Jacket_01", "categoryName": "11_Jacket" }, { "itemName": "Jacket_02", "categoryName": "11_Jacket" } ] },
          { "categoryName": "12_Skirt", "listItem": [ { "itemName": "Skirt_01", "categoryName": "12_Skirt" }, { "itemName": "Skirt_02", "categoryName": "12_Skirt" } ] },
          { "categoryName": "13_Pants", "listItem": [
              { "itemName": "Pants_01", "categoryName": "13_Pants", "isDefault": true }, { "itemName": "Pants_02", "categoryName": "13_Pants" } ] },
          { "categoryName": "14_Shoes", "listItem": [
              { "itemName": "Shoes_01", "categoryName": "14_Shoes", "isDefault": true }, { "itemName": "Shoes_02", "categoryName": "14_Shoes" },
              { "itemName": "Shoes_03", "categoryName": "14_Shoes" } ] },
          { "categoryName": "19_SkinColor", "listItem": [
              { "itemName": "Skin_01", "categoryName": "19_SkinColor", "isDefault": true, "colorData": [ "255,224,200,255", "240,200,180,255" ] },
              { "itemName": "Skin_02", "categoryName": "19_SkinColor", "colorData": [ "200,150,120,255", "190,140,110,255" ] } ] }
        ]
        """;

    /// <summary>
    /// The 21 entries stand in slot order. It wears a shirt and a skirt, with no dress, jacket or
    /// pants. Hair colour takes two slots, 20 and 21, although the catalogue lists both halves
    /// under 03_HairColor, so one lock has to cover two slots.
    /// </summary>
    private const string Start =
        "BASE,02_Hair/Hair_03,BASE,BASE,05_Eyes/Eyes_02,BASE,BASE,BASE,BASE,10_Shirt/Shirt_02,BASE,12_Skirt/Skirt_02," +
        "BASE,14_Shoes/Shoes_02,BASE,BASE,BASE,BASE,19_SkinColor/Skin_02,20_HairUpColor/Rose_L,21_HairDownColor/Sky_R";

    /// <summary>
    /// Returns Start with some slots replaced. Slot numbers count from 1 and the array from 0, so
    /// With((9, "09_Dress/Dress_02")) writes index 8. Split makes a new array each time, so changes
    /// do not pile up between cases.
    /// </summary>
    private static string With(params (int Slot, string Entry)[] changes)
    {
        var look = Start.Split(',');
        foreach (var (slot, entry) in changes) look[slot - 1] = entry;
        return string.Join(',', look);
    }

    /// <summary>
    /// Slot 14 is combinedSkins[13]; the tests go through here so that they can use the number in
    /// front of the category name.
    /// </summary>
    private static string Slot(CharacterController doll, int slot) => doll.combinedSkins[slot - 1];

    /// <summary>
    /// The fixed default seed makes the draws repeatable, so a failing shuffle fails again on the
    /// next run.
    /// </summary>
    private static CharacterController Doll(string look, int seed = 7) =>
        new DollScene(Catalogue, seed: seed).AddDoll(look: look.Split(','));

    /// <summary>
    /// The rules a look must meet after a shuffle, whatever is locked: a dress excludes other
    /// clothes on the body, skirt and pants exclude each other, and the doll is never left bare
    /// below the waist.
    /// </summary>
    private static void AssertClothingRules(CharacterController doll)
    {
        // The doll holds 30 slots even though the starting look names only 21.
        Assert.Equal(30, doll.combinedSkins.Length);
        if (Slot(doll, 9) != "BASE")
            for (var s = 10; s <= 13; s++) Assert.Equal("BASE", Slot(doll, s));
        Assert.False(Slot(doll, 12) != "BASE" && Slot(doll, 13) != "BASE", doll.GetDataAllItem());
        Assert.False(Slot(doll, 12) == "BASE" && Slot(doll, 13) == "BASE" && Slot(doll, 9) == "BASE", "nothing below the waist: " + doll.GetDataAllItem());
    }

    /// <summary>
    /// Locks two categories and shuffles 300 times. The locked slots are compared with the starting
    /// look after every draw, while sets gather what turned up elsewhere, to prove that the other
    /// slots really are drawn.
    /// </summary>
    [Fact]
    public void HairAndShoesLockedStayOverManyDrawsWhileTheRestIsDrawnByTheRules()
    {
        var doll = Doll(Start);
        var eyes = new HashSet<string>();
        var bottoms = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            doll.RandomAllItem(["02_Hair", "14_Shoes"]);
            Assert.Equal("02_Hair/Hair_03", Slot(doll, 2));
            Assert.Equal("14_Shoes/Shoes_02", Slot(doll, 14));
            // The look starts without a dress and a shuffle does not draw one, so the slot stays
            // empty throughout.
            Assert.Equal("BASE", Slot(doll, 9));
            AssertClothingRules(doll);
            eyes.Add(Slot(doll, 5));
            // With no dress on, the rules just checked leave exactly one of skirt and pants, so an
            // empty skirt slot means pants.
            bottoms.Add(Slot(doll, 12) == "BASE" ? "pants" : "skirt");
        }
        // The catalogue has three eye items, and both kinds of bottoms must have come up. This
        // fails if the lock froze slots it was not given.
        Assert.Equal(3, eyes.Count);
        Assert.Equal(2, bottoms.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingLockedDrawsExactlyTheLookOfAPlainShuffle(int seed)
    {
        // Two dolls with the same look and seed, shuffled in step. Passing an empty lock list must
        // use up random numbers exactly as the plain call does; one draw more or less would put
        // the later shuffles out of step, which is why five are compared.
        var plain = Doll(Start, seed);
        var locked = Doll(Start, seed);
        for (var i = 0; i < 5; i++)
        {
            plain.RandomAllItem();
            locked.RandomAllItem([]);
            Assert.Equal(plain.GetDataAllItem(), locked.GetDataAllItem());
        }
    }

    /// <summary>
    /// Each row gives a reason for failure messages, the locked categories, the starting look and a
    /// condition that must hold after each shuffle. The lock keeps what the slot holds: locked
    /// pants keep the skirt away when they are worn, but locked while empty they only stay empty
    /// and a skirt may be drawn. Names the catalogue does not have, and the empty string, lock
    /// nothing.
    /// </summary>
    public static TheoryData<string, string[], string, Func<CharacterController, bool>> Cases => new()
    {
        { "a kept dress clears the tops and bottoms", ["09_Dress"], With((9, "09_Dress/Dress_02"), (10, "BASE"), (12, "BASE")),
            d => Slot(d, 9) == "09_Dress/Dress_02" && Enumerable.Range(10, 4).All(s => Slot(d, s) == "BASE") },
        { "a kept skirt never gets pants", ["12_Skirt"], Start, d => Slot(d, 12) == "12_Skirt/Skirt_02" && Slot(d, 13) == "BASE" },
        { "kept pants never get a skirt", ["13_Pants"], With((12, "BASE"), (13, "13_Pants/Pants_02")),
            d => Slot(d, 13) == "13_Pants/Pants_02" && Slot(d, 12) == "BASE" },
        { "kept empty pants leave the drawn skirt on", ["13_Pants"], Start, d => Slot(d, 13) == "BASE" && Slot(d, 12) != "BASE" },
        { "a kept hair colour keeps both halves", ["03_HairColor"], Start, d => Slot(d, 20) == "20_HairUpColor/Rose_L" && Slot(d, 21) == "21_HairDownColor/Sky_R" },
        { "a name the catalogue lacks is no lock", ["99_Nothing", ""], Start, d => Slot(d, 9) == "BASE" && Slot(d, 21).StartsWith("21_HairDownColor/") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LockedClothingKeepsItsPlaceAndTheRulesGiveWayAroundIt(string why, string[] locked, string look, Func<CharacterController, bool> holds)
    {
        var doll = Doll(look);
        for (var i = 0; i < 60; i++)
        {
            doll.RandomAllItem(locked);
            Assert.True(holds(doll), $"{why}: {doll.GetDataAllItem()}");
            // Checked outside the condition, as not every case looks at both slots.
            Assert.False(Slot(doll, 12) != "BASE" && Slot(doll, 13) != "BASE", why);
        }
    }

    /// <summary>
    /// An exact colour is set on top of the catalogue's colour items, so keeping the items in slots
    /// 20 and 21 is not enough; the lock must keep the override too.
    /// </summary>
    [Fact]
    public void AKeptHairColourKeepsItsExactColoursAndAnUnlockedOneDropsThem()
    {
        var doll = Doll(Start);
        // The channels are 106, 44 and 145 out of 255, which match no hair colour in the
        // catalogue, so a drawn item cannot pass for the kept colour.
        var plum = new Mirelle.Engine.Core.Color(0x6A / 255f, 0x2C / 255f, 0x91 / 255f);
        doll.SetExactHairColor(upper: true, plum);
        doll.SetExactHairColor(upper: false, plum);

        doll.RandomAllItem(["03_HairColor"]);
        Assert.Equal(plum, doll.GetExactHairColor(true));
        Assert.Equal(plum, doll.GetExactHairColor(false));
        // Reads the colour from the skeleton slot, which shows that the kept value is still
        // applied to the hair and not just remembered.
        Assert.Equal(plum, DollScene.SlotColor(doll, "FrontHair_01"));

        // The exact colours are still set at this point, so the nulls below come from this
        // shuffle. Locking the hair does not lock its colour.
        doll.RandomAllItem(["02_Hair"]);
        Assert.Null(doll.GetExactHairColor(true));
        Assert.Null(doll.GetExactHairColor(false));
    }
}
