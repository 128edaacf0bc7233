/*
 * Checks how CharacterController keeps a doll's look, a list of "category/item" entries, and turns
 * it into a combined skin and slot tints. Tests create a DollScene, which fills the shared
 * catalogue, add a doll, then wear, remove, randomise, save or reload items. Results are usually
 * read twice: as entries through combinedSkins or GetDataAllItem, and on the figure through
 * DollScene.Shown and SlotColor. Slot numbers start at 1 while the array starts at 0. The
 * catalogue is process-wide state, so these tests belong to a collection that runs them one at a
 * time.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;
using SimpleDoll.Tool;

[Collection(ProcessStateCollection.Name)]
public class CharacterOutfitTests
{
    /// <summary>
    /// Twenty-one entries, the one at place n belonging to slot n, with BASE for an empty slot.
    /// Slots 20 and 21 hold the upper and lower hair tints: "20_HairUpColor/00_L" names item 00_L
    /// of category 03_HairColor under the slot's own prefix.
    /// </summary>
    private const string DefaultLook =
        "01_Pose/Pose_01,02_Hair/Hair_01,03_HairColor/Rose_L,BASE,BASE,BASE,BASE,BASE,BASE,10_Shirt/Shirt_01,BASE,BASE," +
        "13_Pants/Pants_01,14_Shoes/Shoes_01,BASE,BASE,BASE,BASE,19_SkinColor/Skin_01,20_HairUpColor/00_L,21_HairDownColor/00_R";

    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// Hands out the catalogue's own object; a misspelt name gives null despite the non-null return
    /// type.
    /// </summary>
    private static ItemData Item(string category, string name) => CategoryController.GetItemData(category, name)!;

    /// <summary>
    /// Slot numbers follow the category prefixes, so slot 12 is index 11.
    /// </summary>
    private static string Slot(CharacterController doll, int slot) => doll.combinedSkins[slot - 1];

    /// <summary>
    /// Catalogue colours are written as 0 to 255, while the engine's Color runs from 0 to 1.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    // A look known ahead starts reading the pages only it draws from, and shows nothing of it yet.
    [Fact]
    public void PrefetchingALookReadsItsPagesWithoutShowingIt()
    {
        var reads = 0;
        // The pixel loader counts its calls, so the test can tell when and how often the page is
        // read; the count is interlocked because the read may happen on another thread.
        var page = new Mirelle.Engine.Rendering.Texture2D(1, 1, () => { Interlocked.Increment(ref reads); return [255, 255, 255, 255]; }, name: "skirt page");
        var doc = DollFixture.Document();
        // Skirt_02 alone is pointed at the counted page; other paths resolve to the plain pixel
        // texture, so a read can come from no other part.
        doc.Skins.Single(s => s.Name == "12_Skirt/Skirt_02").Attachments["SKIRT"]["Skirt_02"] =
            new Mirelle.Engine.Skeleton.Format.RegionAttachmentDef { Path = "skirt", Width = 10, Height = 10 };
        var pixel = new Mirelle.Engine.Rendering.Texture2D(1, 1, [255, 255, 255, 255], "pixel");
        var figure = Mirelle.Engine.Skeleton.SkeletonData.FromDocument(doc, null, path => path == "skirt" ? page : pixel);
        var scene = new DollScene();
        var doll = scene.AddDoll(figure: figure);
        // Building the figure and the doll must leave the page unread, otherwise the prefetch
        // below would prove nothing.
        Assert.False(page.HasPixels);
        var worn = doll.GetDataAllItem();

        // Text without a slash, an unknown category, an empty entry and a missing skin must all be
        // passed over without an exception.
        doll.PrefetchLook("nonsense,99_Nothing/None,,12_Skirt/Missing");
        // The replaced text covers slots 11 to 13 of the default look, so the skirt lands in slot
        // 12 and the pants stay.
        doll.PrefetchLook(DefaultLook.Replace("BASE,BASE,13_Pants", "BASE,12_Skirt/Skirt_02,13_Pants"));
        // The read finishes in the background, so the test waits for it, for five seconds at most.
        Assert.True(SpinWait.SpinUntil(() => page.HasPixels, TimeSpan.FromSeconds(5)));
        Assert.Equal(1, reads);
        // The page is asked for once however many parts it holds, and is made ready to draw.
        var warmup = Mirelle.Engine.Rendering.TextureWarmup.Of(scene.Game.Host);
        // Taking from the queue empties it, so the requests are gathered in a list before the page
        // is counted.
        var asked = new List<Mirelle.Engine.Rendering.Texture2D>();
        while (warmup.TryTake(out var t)) asked.Add(t);
        Assert.Equal(1, asked.Count(t => ReferenceEquals(t, page)));
        Assert.Null(DollScene.Shown(doll, "SKIRT"));
        // Prefetching must leave the worn entries as they were, just as the skirt slot above stays
        // empty.
        Assert.Equal(worn, doll.GetDataAllItem());
    }

    [Fact]
    public void TheDefaultLookTakesEachCategorysDefaultAndNeutralHairTints()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        using var log = new LogCapture();

        // Slot 3 takes its category's default, Rose_L, yet the tints in slots 20 and 21 are the
        // neutral 00_L and 00_R, so the default hair colour does not tint the hair.
        Assert.Equal(DefaultLook, doll.GetDataDefault());
        Assert.Contains(log.Lines, l => l.Text == "category count:11");
    }

    [Fact]
    public void TheLastDefaultItemOfACategoryWinsInTheDefaultLook()
    {
        var scene = new DollScene("""
            [ { "categoryName": "10_Shirt", "listItem": [
                { "itemName": "A", "categoryName": "10_Shirt", "isDefault": true },
                { "itemName": "B", "categoryName": "10_Shirt", "isDefault": true } ] } ]
            """);

        var look = scene.AddDoll().GetDataDefault().Split(',');

        // The catalogue has one category, but the look still has its full 21 entries, the rest
        // filled in.
        Assert.Equal(21, look.Length);
        // Building the look lets a later default overwrite an earlier one, so B wins, while
        // GetNameDefault stops at the first and gives A.
        Assert.Equal("10_Shirt/B", look[9]);
        Assert.Equal("10_Shirt/A", CategoryController.GetNameDefault(10));
    }

    [Fact]
    public void AnEmptySavedLookFallsBackToTheDefaultAtStart()
    {
        var scene = new DollScene();

        // With isGetDataMain the doll reads the saved look at start; none is saved here, so it
        // puts on the default.
        var doll = scene.AddDoll(isGetDataMain: true);

        Assert.Equal(DefaultLook, doll.GetDataAllItem());
        Assert.Equal("Shirt_01", DollScene.Shown(doll, "SHIRT"));
        Assert.Equal("Pants_01", DollScene.Shown(doll, "PANTS"));
        // The default skin colour, Skin_01, reaches the figure as a tint on the body slots, not as
        // an attachment.
        Assert.Equal(Rgb(255, 224, 200), DollScene.SlotColor(doll, "HEAD"));
    }

    [Fact]
    public void ADollThatIsNotThePlayersKeepsTheLookItWasGiven()
    {
        var scene = new DollScene(savedLook: "02_Hair/Hair_02");

        // Without isGetDataMain the saved Hair_02 is ignored and the given look is used.
        var doll = scene.AddDoll(look: ["12_Skirt/Skirt_02"]);

        // The look is not padded at start: the skirt stays the single entry at index 0 and is
        // still shown, because a rebuild goes by the entry's prefix and not by its place.
        Assert.Equal("12_Skirt/Skirt_02", doll.GetDataAllItem());
        Assert.Equal("Skirt_02", DollScene.Shown(doll, "SKIRT"));
    }

    // Expected entries of slots 9 to 13 (dress, shirt, jacket, skirt, pants).
    [Theory]
    [InlineData("09_Dress/Dress_01", "09_Dress/Dress_01;BASE;BASE;BASE;BASE")]
    [InlineData("09_Dress/Dress_01|10_Shirt/Shirt_02", "BASE;10_Shirt/Shirt_02;BASE;BASE;13_Pants/Pants_01")]
    [InlineData("09_Dress/Dress_01|11_Jacket/Jacket_01", "BASE;10_Shirt/Shirt_01;11_Jacket/Jacket_01;BASE;13_Pants/Pants_01")]
    [InlineData("09_Dress/Dress_01|12_Skirt/Skirt_01", "BASE;10_Shirt/Shirt_01;BASE;12_Skirt/Skirt_01;BASE")]
    [InlineData("09_Dress/Dress_01|13_Pants/Pants_02", "BASE;10_Shirt/Shirt_01;BASE;BASE;13_Pants/Pants_02")]
    [InlineData("12_Skirt/Skirt_01", "BASE;10_Shirt/Shirt_01;BASE;12_Skirt/Skirt_01;BASE")]
    [InlineData("12_Skirt/Skirt_01|13_Pants/Pants_02", "BASE;10_Shirt/Shirt_01;BASE;BASE;13_Pants/Pants_02")]
    [InlineData("13_Pants/Pants_02|12_Skirt/Skirt_02", "BASE;10_Shirt/Shirt_01;BASE;12_Skirt/Skirt_02;BASE")]
    public void ClothingRules(string worn, string expected)
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);

        // Order decides: a skirt followed by pants ends with pants, and the reverse ends with the
        // skirt. A dress empties slots 10 to 13; a jacket worn afterwards removes the dress, so
        // the default shirt and pants come back with it.
        foreach (var skin in worn.Split('|')) doll.AddItem(skin);

        // The range 8..13 leaves out its end, so it covers indices 8 to 12, which are slots 9 to
        // 13.
        Assert.Equal(expected.Split(';'), doll.combinedSkins[8..13]);
    }

    [Fact]
    public void WearingIsShownOnTheFigure()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        doll.AddItem("09_Dress/Dress_01");
        Assert.Equal("Dress_01", DollScene.Shown(doll, "DRESS"));
        // The default shirt was worn at the start; the dress must take it off the figure too, not
        // just out of the entries.
        Assert.Null(DollScene.Shown(doll, "SHIRT"));

        doll.ChangeItem(Item("10_Shirt", "Shirt_02"));

        Assert.Null(DollScene.Shown(doll, "DRESS"));
        Assert.Equal("Shirt_02", DollScene.Shown(doll, "SHIRT"));
        // Nobody asked for pants: replacing the dress with a shirt would leave the legs bare, so
        // the default pants return.
        Assert.Equal("Pants_01", DollScene.Shown(doll, "PANTS"));
    }

    [Fact]
    public void TakingOffASkirtPutsTheDefaultPantsInTheSkirtSlot()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        doll.AddItem("12_Skirt/Skirt_01");

        doll.RemoveItem(Item("12_Skirt", "Skirt_01"));

        // The default pants go into slot 12, where the skirt was, and slot 13 stays BASE. A slot
        // can thus hold an entry of another category, so code must not take the category from the
        // position.
        Assert.Equal("13_Pants/Pants_01", Slot(doll, 12));
        Assert.Equal("BASE", Slot(doll, 13));
        // The rebuild reads the 13_Pants prefix, so the pants are drawn although they stand in the
        // skirt's slot.
        Assert.Equal("Pants_01", DollScene.Shown(doll, "PANTS"));
        Assert.Null(DollScene.Shown(doll, "SKIRT"));
    }

    [Fact]
    public void TakingOffADressBringsBackTheDefaultShirtAndPants()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        doll.AddItem("09_Dress/Dress_01");

        doll.RemoveItem(Item("09_Dress", "Dress_01"));

        // As with the skirt, the pants take the slot of what was removed, here slot 9, while the
        // shirt goes to its own slot 10.
        Assert.Equal("13_Pants/Pants_01", Slot(doll, 9));
        Assert.Equal("10_Shirt/Shirt_01", Slot(doll, 10));
        Assert.Equal("Shirt_01", DollScene.Shown(doll, "SHIRT"));
        Assert.Equal("Pants_01", DollScene.Shown(doll, "PANTS"));
    }

    [Theory]
    [InlineData("10_Shirt", "Shirt_02", 10, "10_Shirt/Shirt_01")]
    [InlineData("11_Jacket", "Jacket_01", 11, "BASE")]
    [InlineData("02_Hair", "Hair_02", 2, "02_Hair/Hair_01")]
    [InlineData("04_Eyebrows", "Brow_01", 4, "BASE")]
    public void TakingOffAnythingElsePutsBackItsCategorysDefault(string category, string name, int slot, string expected)
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        var item = Item(category, name);
        doll.ChangeItem(item);
        // Confirms that the item is really worn, so the removal below has something to undo.
        Assert.Equal(item.GetSkinName(), Slot(doll, slot));

        doll.RemoveItem(item);

        // Shirt and hair have a default item and return to it; jacket and eyebrows have none and
        // fall to BASE.
        Assert.Equal(expected, Slot(doll, slot));
    }

    [Theory]
    [InlineData("Rose_L", 20, "20_HairUpColor/Rose_L")]
    [InlineData("Sky_R", 21, "21_HairDownColor/Sky_R")]
    public void AHairColourTintsTheHairPartItIsFor(string name, int slot, string expected)
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);

        // The item's category is 03_HairColor, but the entry is written to slot 20 or 21 according
        // to the part the colour is for.
        doll.ChangeItem(Item("03_HairColor", name));

        Assert.Equal(expected, Slot(doll, slot));
        // The upper tint colours the front and back hair slots ending in 01, the lower tint those
        // ending in 02.
        var (tinted, other) = slot == 20 ? ("FrontHair_01", "FrontHair_02") : ("FrontHair_02", "FrontHair_01");
        var colour = Item("03_HairColor", name).GetColorMain();
        Assert.Equal(colour, DollScene.SlotColor(doll, tinted));
        Assert.Equal(colour, DollScene.SlotColor(doll, slot == 20 ? "BackHair_01" : "BackHair_02"));
        // The other part still wears its neutral tint, which comes out as white.
        Assert.Equal(White, DollScene.SlotColor(doll, other));
    }

    [Fact]
    public void AHairColourForNoPartChangesNothingButRebuilds()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        var before = doll.GetDataAllItem();
        // This paints the slot directly without touching the entries, so a rebuild is expected to
        // wipe it.
        doll.ChangeColorHairUp(new Color(0, 1, 0, 1));

        // Plain belongs to neither hair part, so no entry changes, but the doll is still rebuilt;
        // the green turning back to white below is the sign of that.
        doll.ChangeItem(Item("03_HairColor", "Plain"));

        Assert.Equal(before, doll.GetDataAllItem());
        Assert.Equal(White, DollScene.SlotColor(doll, "FrontHair_01"));
    }

    [Theory]
    [InlineData("Plain", 21)]
    [InlineData("Sky_R", 21)]
    [InlineData("Rose_L", 20)]
    public void TakingOffAHairColourResetsItsPartAndNoPartMeansTheLowerOne(string name, int slot)
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        // Both parts get a colour first, so the checks can tell the part that was reset from the
        // one that must keep its tint.
        doll.ChangeItem(Item("03_HairColor", "Rose_L"));
        doll.ChangeItem(Item("03_HairColor", "Sky_R"));

        // The part comes from the item passed in, not from what is worn: Plain was not put on, yet
        // removing it resets the lower part, slot 21.
        doll.RemoveItem(Item("03_HairColor", name));

        Assert.Equal(slot == 20 ? "20_HairUpColor/00_L" : "20_HairUpColor/Rose_L", Slot(doll, 20));
        Assert.Equal(slot == 21 ? "21_HairDownColor/00_R" : "21_HairDownColor/Sky_R", Slot(doll, 21));
    }

    [Fact]
    public void ASkinColourTintsEveryBodySlot()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);

        doll.ChangeItem(Item("19_SkinColor", "Skin_02"));

        Assert.Equal("19_SkinColor/Skin_02", Slot(doll, 19));
        foreach (var slot in new[] { "HEAD", "TORSO", "LEG_L" }) Assert.Equal(Rgb(200, 150, 120), DollScene.SlotColor(doll, slot));
        // The skin tint must stay off the clothes: the shirt keeps plain white.
        Assert.Equal(White, DollScene.SlotColor(doll, "SHIRT"));
    }

    [Fact]
    public void ARebuildClearsEarlierTintsAndALaterTintEntryWins()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        doll.ChangeColorItemQuick("SHIRT", new Color(1, 0, 0, 1));
        // The text is red, green, blue and alpha from 0 to 255, so "0,0,0,255" is opaque black.
        doll.ChangeColorSkinBase("0,0,0,255");
        Assert.Equal(new Color(1, 0, 0, 1), DollScene.SlotColor(doll, "SHIRT"));
        Assert.Equal(new Color(0, 0, 0, 1), DollScene.SlotColor(doll, "TORSO"));

        // The two extra entries come after the look's own 00_L. Rose_L overrides it, and Nope,
        // which matches no item, leaves Rose_L standing.
        doll.QuickSetItem(DefaultLook + ",20_HairUpColor/Rose_L,20_HairUpColor/Nope");

        Assert.Equal(White, DollScene.SlotColor(doll, "SHIRT"));
        // The black set by hand is gone: the rebuild applies Skin_01 again from the look.
        Assert.Equal(Rgb(255, 224, 200), DollScene.SlotColor(doll, "TORSO"));
        Assert.Equal(Item("03_HairColor", "Rose_L").GetColorMain(), DollScene.SlotColor(doll, "FrontHair_01"));
    }

    [Fact]
    public void ALookWithoutHairTintsShowsTheSetUpHairColour()
    {
        var doll = new DollScene().AddDoll(look: ["02_Hair/Hair_01", "20_HairUpColor/Nope"]);

        // With no valid tint entry the hair keeps the colour stored in the figure's set-up, not
        // white; the white seen in other tests comes from the neutral 00_L and 00_R items.
        Assert.Equal(Color.FromHex(DollFixture.SetupHairColor), DollScene.SlotColor(doll, "FrontHair_01"));
        Assert.Equal(Color.FromHex(DollFixture.SetupHairColor), DollScene.SlotColor(doll, "FrontHair_02"));
    }

    [Fact]
    public void TheRebuildCombinesOnlyShownSlotsAndSkipsWhatItCannotRead()
    {
        // The unreadable entries are an empty one, a single letter, one without a number, a
        // missing skin, a slot out of range and a category with no item. They stand among good
        // ones to show that a bad entry does not stop the rest.
        var doll = new DollScene().AddDoll(look:
        [
            "01_Pose/Pose_01", "02_Hair/Hair_02", "", "x", "ab/c", "14_Shoes/Nope", "14_Shoes/Shoes_01", "25_Wings/W", "19_SkinColor",
        ]);

        Assert.Equal("Character", doll.CombinedSkin!.Name);
        // Pose_01 is a readable entry, but the pose slot is left out of the combined skin.
        Assert.Null(DollScene.Shown(doll, "POSE_MARK"));
        Assert.Equal("b", DollScene.Shown(doll, "FrontHair_01"));
        Assert.Equal("b", DollScene.Shown(doll, "BackHair_02"));
        // The unknown 14_Shoes/Nope comes first and must not block the real shoes after it.
        Assert.Equal("Shoes_01", DollScene.Shown(doll, "SHOES"));
        Assert.Equal("head", DollScene.Shown(doll, "HEAD"));
        // "19_SkinColor" has no item name, so the head is drawn without a tint.
        Assert.Equal(White, DollScene.SlotColor(doll, "HEAD"));
    }

    [Fact]
    public void MalformedTintsAreSkippedAndAOneColourSkinStillLetsTheHairBeTinted()
    {
        // Short has two numbers where four are needed and Bad has a letter among its four; both
        // must count as no tint.
        var scene = new DollScene("""
            [
              { "categoryName": "03_HairColor", "listItem": [
                  { "itemName": "Short", "categoryName": "03_HairColor", "posCell": 1, "colorData": [ "1,2" ] },
                  { "itemName": "Bad", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "1,2,x,4" ] },
                  { "itemName": "Good", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "0,255,0,255" ] } ] },
              { "categoryName": "19_SkinColor", "listItem": [
                  { "itemName": "One", "categoryName": "19_SkinColor", "colorData": [ "255,0,0,255" ] } ] }
            ]
            """);
        using var log = new LogCapture();

        var doll = scene.AddDoll(look: ["19_SkinColor/One", "20_HairUpColor/Short", "21_HairDownColor/Bad"]);
        Assert.Equal(new Color(1, 0, 0, 1), DollScene.SlotColor(doll, "HEAD"));
        // Short is skipped, so the upper hair shows the set-up colour, as if the entry were
        // absent.
        Assert.Equal(Color.FromHex(DollFixture.SetupHairColor), DollScene.SlotColor(doll, "FrontHair_01"));
        Assert.Equal(Color.FromHex(DollFixture.SetupHairColor), DollScene.SlotColor(doll, "FrontHair_02"));
        // The warning quotes the text it could not read, which lets a maintainer find the faulty
        // catalogue entry.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("1,2,x,4"));

        // The same one-colour skin now stands beside a valid hair tint; having no second colour
        // must not end the rebuild before the hair is reached.
        doll.QuickSetItem("19_SkinColor/One,21_HairDownColor/Good");
        Assert.Equal(new Color(0, 1, 0, 1), DollScene.SlotColor(doll, "FrontHair_02"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ARandomLookHasThirtyEntriesAndFollowsTheRules(int seed)
    {
        var doll = new DollScene(seed: seed).AddDoll();

        doll.RandomAllItem();

        var look = doll.combinedSkins;
        // A random look is longer than the default one: 30 entries against 21, with slots 22 to 30
        // left at BASE.
        Assert.Equal(30, look.Length);
        Assert.All(look[21..], e => Assert.Equal("BASE", e));
        // The draw leaves pose, hair colour and dress empty; the hair colour shows up in slots 20
        // and 21 instead.
        Assert.Equal("BASE", Slot(doll, 1));
        Assert.Equal("BASE", Slot(doll, 3));
        Assert.Equal("BASE", Slot(doll, 9));
        // Both may not be worn at once, the same rule that wearing them by hand follows.
        Assert.False(Slot(doll, 12) != "BASE" && Slot(doll, 13) != "BASE");
        Assert.StartsWith("20_HairUpColor/", Slot(doll, 20));
        Assert.StartsWith("21_HairDownColor/", Slot(doll, 21));
        // The entry carries the slot's prefix, so the item name after the slash is looked up under
        // 03_HairColor.
        var up = Item("03_HairColor", Slot(doll, 20).Split('/')[1]);
        var down = Item("03_HairColor", Slot(doll, 21).Split('/')[1]);
        // One colour must be for the upper part and the other for a different part, so the two
        // tints cannot come from the same group.
        Assert.NotEqual(up.posCell, down.posCell);
        Assert.Contains(Slot(doll, 19), new[] { "19_SkinColor/Skin_01", "19_SkinColor/Skin_02" });
        Assert.StartsWith("02_Hair/", Slot(doll, 2));
        // The kept draw is the look before the skirt-or-pants choice.
        Assert.Equal(30, doll.test!.Count);
        // Indices 11 and 12, the skirt and pants slots, are left out of the comparison because the
        // later choice may have emptied one of them.
        Assert.Equal(look[..11], doll.test.Take(11));
        Assert.Equal(look[13..], doll.test.Skip(13));
    }

    [Fact]
    public void RandomLooksDrawBothSkirtsAndPants()
    {
        var scene = new DollScene(seed: 3);
        var doll = scene.AddDoll();
        var skirts = 0;
        var pants = 0;
        // The same doll is redrawn without a reset, so one draw must not carry its skirt or pants
        // into the next.
        for (var i = 0; i < 40; i++)
        {
            doll.RandomAllItem();
            if (Slot(doll, 12) != "BASE") skirts++;
            if (Slot(doll, 13) != "BASE") pants++;
        }

        // The bounds are wide on purpose: they rule out a draw that nearly always picks one side
        // without demanding an even split, and the fixed seed keeps the outcome repeatable.
        Assert.InRange(skirts, 5, 35);
        Assert.InRange(pants, 5, 35);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(40, 1)]
    [InlineData(0, 3)]
    public void TheHairColourDrawEndsWhateverTheParts(int lefts, int rights)
    {
        // The doubled dollar sign makes double braces the interpolation, so the single braces stay
        // plain JSON.
        var items = Enumerable.Range(0, lefts).Select(i => $$"""{ "itemName": "L{{i}}", "categoryName": "03_HairColor", "posCell": 1 }""")
            .Concat(Enumerable.Range(0, rights).Select(i => $$"""{ "itemName": "R{{i}}", "categoryName": "03_HairColor", "posCell": 2 }"""))
            .Append("""{ "itemName": "N", "categoryName": "03_HairColor", "posCell": 0 }""");
        var doll = new DollScene("""[ { "categoryName": "03_HairColor", "listItem": [ """ + string.Join(",", items) + " ] } ]").AddDoll();

        // The rows are lopsided so that finding a partner is hard or unusual: one right among
        // forty lefts, or no lefts at all, where N with part 0 is the sole item that differs from
        // the rights. The call has to return in all of them.
        doll.RandomAllItem();

        var up = Item("03_HairColor", Slot(doll, 20).Split('/')[1]);
        var down = Item("03_HairColor", Slot(doll, 21).Split('/')[1]);
        // For the row (0, 3) this can hold only if one of the tints is N.
        Assert.NotEqual(up.posCell, down.posCell);
    }

    [Fact]
    public void ASingleHairPartServesBothTints()
    {
        var doll = new DollScene("""
            [ { "categoryName": "03_HairColor", "listItem": [ { "itemName": "Only", "categoryName": "03_HairColor", "posCell": 2 } ] } ]
            """).AddDoll();

        // No second part exists to pair with, so the draw must settle for the same item in both
        // slots and not go on searching.
        doll.RandomAllItem();

        Assert.Equal("20_HairUpColor/Only", Slot(doll, 20));
        Assert.Equal("21_HairDownColor/Only", Slot(doll, 21));
    }

    [Fact]
    public void AThirtyEntryLookSavedIsTheLookReloaded()
    {
        var scene = new DollScene(seed: 5);
        var doll = scene.AddDoll(isGetDataMain: true);
        doll.RandomAllItem();
        var look = doll.GetDataAllItem();

        doll.SaveDataMain();

        // The look is stored as the same comma-separated text that GetDataAllItem returns, all 30
        // entries included.
        Assert.Equal(look, scene.Game.Prefs.GetString("ITEM_CHARACTER", ""));
        // A second doll reads the saved text at start, which shows that the look survives without
        // the first doll's memory.
        var next = scene.AddDoll(isGetDataMain: true, name: "Doll2");
        Assert.Equal(30, next.combinedSkins.Length);
        Assert.Equal(look, next.GetDataAllItem());
        // ResetItem changes what is worn but not what is saved, so ReloadItem can still bring the
        // random look back.
        doll.ResetItem();
        Assert.Equal(DefaultLook, doll.GetDataAllItem());
        doll.ReloadItem();
        Assert.Equal(look, doll.GetDataAllItem());
    }

    [Fact]
    public void ReloadWithNothingSavedShowsTheDefaultLook()
    {
        var doll = new DollScene().AddDoll(look: ["12_Skirt/Skirt_01"]);

        // Nothing was saved, so the skirt the doll was given is dropped for the default look and
        // not kept.
        doll.ReloadItem();

        Assert.Equal(DefaultLook, doll.GetDataAllItem());
    }

    [Fact]
    public void WornItemsAreFoundByCategory()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);

        var hair = doll.GetItemUse("03_HairColor");
        // Asking for hair colours answers with the tints in slots 20 and 21, not with the Rose_L
        // that stands in slot 3.
        Assert.Equal(["00_L", "00_R"], hair.Select(i => i!.itemName));
        Assert.Equal("Shirt_01", doll.GetItemUse("10_Shirt").Single()!.itemName);
        // An empty slot gives an empty result, and so does the name "Jacket" below, which has no
        // slot number.
        Assert.Empty(doll.GetItemUse("11_Jacket"));
        Assert.Empty(doll.GetItemUse("Jacket"));

        doll.AddItem("12_Skirt/Skirt_01");
        doll.RemoveItem(Item("12_Skirt", "Skirt_01"));
        // Slot 12 now holds 13_Pants/Pants_01, and no skirt has that name, so the result is one
        // null and not an empty list. Callers must expect null elements.
        Assert.Null(doll.GetItemUse("12_Skirt").Single());
    }

    [Fact]
    public void AShortLookIsPaddedBeforeARuleWritesToIt()
    {
        var doll = new DollScene().AddDoll(look: ["BASE", "02_Hair/Hair_02"]);

        // The skirt rule writes to slot 12, beyond the end of a two-entry look, so the look has to
        // be extended first.
        doll.AddItem("12_Skirt/Skirt_01");
        doll.ChangeItem(Item("03_HairColor", "Sky_R"));

        // Padding goes to the normal 21 slots, which also makes room for the lower hair tint in
        // slot 21, and the hair already worn stays in place.
        Assert.Equal(21, doll.combinedSkins.Length);
        Assert.Equal("02_Hair/Hair_02", Slot(doll, 2));
        Assert.Equal("12_Skirt/Skirt_01", Slot(doll, 12));
        Assert.Equal("21_HairDownColor/Sky_R", Slot(doll, 21));
    }

    [Fact]
    public void AnUnreadableItemChangesNothing()
    {
        var doll = new DollScene().AddDoll(isGetDataMain: true);
        var before = doll.GetDataAllItem();

        // These names have no slot number or no text at all; the three calls must return without
        // an exception and leave the entries as they were.
        doll.ChangeItem(new ItemData { categoryName = "Hair", itemName = "X" });
        doll.AddItem("nonsense");
        doll.RemoveItem(new ItemData { categoryName = "", itemName = "" });

        Assert.Equal(before, doll.GetDataAllItem());
    }
}
