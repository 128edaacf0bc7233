/*
 * Checks the static item catalogue behind CategoryController: loading the built-in text, letting a
 * remote text narrow and reprice it, falling back when that text is malformed, and looking up,
 * defaulting and unlocking items. A test creates a DollScene first, because that sets up the live
 * controller with its built-in text and unlock list, and then calls Init or the look-ups. The
 * catalogue is shared by the whole process, so the class joins a test collection whose tests run
 * one after another. Successive loads build on the live catalogue, so their order within a test
 * matters.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;
using SimpleDoll.Tool;

[Collection(ProcessStateCollection.Name)]
public class CategoryControllerTests
{
    /// <summary>
    /// The entries probe separate rules: Pants_99 and 99_Wings must be dropped, pants stand before
    /// hair to show the order, and Hair_02 carries a price of 500 that an unlock has to beat.
    /// </summary>
    private const string Remote = """
    [
      { "categoryName": "13_Pants", "listItem": [
          { "itemName": "Pants_02", "categoryName": "13_Pants", "cost": 40, "isShow": true },
          { "itemName": "Pants_01", "categoryName": "13_Pants", "cost": 5, "isDefault": true },
          { "itemName": "Pants_99", "categoryName": "13_Pants" } ] },
      { "categoryName": "99_Wings", "listItem": [ { "itemName": "Wing_01", "categoryName": "99_Wings" } ] },
      { "categoryName": "02_Hair", "isShow": false, "listItem": [
          { "itemName": "Hair_02", "categoryName": "02_Hair", "cost": 500 },
          { "itemName": "Hair_01", "categoryName": "02_Hair", "cost": 7, "isDefault": true } ] }
    ]
    """;

    private static string[] Names() => CategoryController.CategoryData.Select(c => c.categoryName).ToArray();

    /// <summary>
    /// Single throws when the category is missing or doubled, so a wrong catalogue fails here and
    /// does not yield an empty list.
    /// </summary>
    private static string[] ItemNames(string category) =>
        CategoryController.CategoryData.Single(c => c.categoryName == category).listItem.Select(i => i.itemName).ToArray();

    [Fact]
    public void TheBuiltInCatalogueLoadsOnCreationAndKeepsItsPrices()
    {
        _ = new DollScene(unlocks: ",02_Hair/Hair_02");

        Assert.Equal(11, CategoryController.CategoryData.Count);
        // Hair_02 keeps its price of 120 although the unlock list names it: the built-in load does
        // not apply unlocks, while a remote load does.
        Assert.Equal(120, CategoryController.GetItemData("02_Hair", "Hair_02")!.cost);
        Assert.Equal(300, CategoryController.GetItemData("09_Dress", "Dress_01")!.cost);
    }

    [Fact]
    public void ARemoteCatalogueOnlyNarrowsReordersAndReprices()
    {
        _ = new DollScene(unlocks: ",02_Hair/Hair_02");

        CategoryController.Init(Remote);

        // The remote text sets the order, so 13 comes before 02, and categories it leaves out
        // disappear.
        Assert.Equal(["13_Pants", "02_Hair"], Names());
        Assert.Equal(["Pants_02", "Pants_01"], ItemNames("13_Pants"));
        Assert.Equal(["Hair_02", "Hair_01"], ItemNames("02_Hair"));
        // The remote price is 500, but the item is on the unlock list, so it becomes 0; Hair_01 is
        // not listed and takes the remote 7.
        Assert.Equal(0, CategoryController.GetItemData("02_Hair", "Hair_02")!.cost);
        Assert.Equal(7, CategoryController.GetItemData("02_Hair", "Hair_01")!.cost);
        Assert.Equal(40, CategoryController.GetItemData("13_Pants", "Pants_02")!.cost);
        Assert.True(CategoryController.GetItemData("13_Pants", "Pants_02")!.isShow);
        Assert.False(CategoryController.CategoryData.Single(c => c.categoryName == "02_Hair").isShow);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""[ { "categoryName": "02_Hair" } ]""")]
    [InlineData("""[ null ]""")]
    [InlineData("""[ { "categoryName": "02_Hair", "listItem": [ null ] } ]""")]
    [InlineData("""[ { "categoryName": "02_Hair", "listItem": [ { "itemName": "Hair_01", "cost": "cheap" } ] } ]""")]
    [InlineData("""{ "categoryName": "02_Hair", "listItem": [] }""")]
    public void AMalformedRemoteCatalogueFallsBackToTheBuiltInOneWithAWarning(string remote)
    {
        _ = new DollScene();
        // Narrowing to one category first makes the later count of 11 proof of a real reload, not
        // of a catalogue left untouched.
        CategoryController.Init("""[ { "categoryName": "02_Hair", "listItem": [ { "itemName": "Hair_01", "categoryName": "02_Hair" } ] } ]""");
        Assert.Single(CategoryController.CategoryData);
        using var log = new LogCapture();

        // The rows cover text that is not JSON, a missing list, a null category, a null item, a
        // word where a number belongs, and an object in place of the array. One bad element
        // rejects the whole text.
        CategoryController.Init(remote);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Parse json category error!!! Change to use data default");
        Assert.Equal(11, CategoryController.CategoryData.Count);
        // Hair_02 had been narrowed away above, so its return shows that item lists are restored
        // too.
        Assert.Equal(["Hair_01", "Hair_02"], ItemNames("02_Hair"));
    }

    // The start-up parses the built-in text on a worker; only a load of that very text may take the result.
    [Fact]
    public void ACatalogueParsedAheadServesOnlyALoadOfTheSameText()
    {
        var scene = new DollScene();
        CategoryController.ParseAhead(scene.Game.Host, Remote);
        // This text differs from the one parsed ahead, so it must be parsed here; taking the
        // waiting result would have brought in 13_Pants.
        CategoryController.Init("""[ { "categoryName": "02_Hair", "listItem": [ { "itemName": "Hair_01", "categoryName": "02_Hair" } ] } ]""");
        Assert.Equal(["02_Hair"], Names());

        CategoryController.ParseAhead(scene.Game.Host, Remote);
        CategoryController.Init(Remote);
        // Loading Remote now narrows what is live, not the built-in catalogue: pants and Hair_02
        // were already gone and do not come back, which leaves Hair_01 alone.
        Assert.Equal(["02_Hair"], Names());
        Assert.Equal(["Hair_01"], ItemNames("02_Hair"));
    }

    [Fact]
    public void AMalformedTextParsedAheadFailsItsLoadAsItWouldHaveOnTheFrame()
    {
        var scene = new DollScene();
        // The parse failure must not escape from this call; it has to surface at the matching Init
        // as the usual warning and fallback.
        CategoryController.ParseAhead(scene.Game.Host, "{ not json");
        using var log = new LogCapture();

        CategoryController.Init("{ not json");

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Parse json category error!!! Change to use data default");
        Assert.Equal(11, CategoryController.CategoryData.Count);
    }

    [Fact]
    public void AnEmptyRemoteValueReloadsTheBuiltInCatalogue()
    {
        _ = new DollScene();
        CategoryController.Init(Remote);

        // An empty value counts as no remote catalogue and undoes the narrowing done just above.
        CategoryController.Init("");

        Assert.Equal(11, CategoryController.CategoryData.Count);
    }

    [Fact]
    public void AbsentKeysTakeTheirDefaultsAndUnknownKeysAreIgnored()
    {
        // The first argument takes the place of the built-in text, so a test can start from a
        // catalogue of its own.
        _ = new DollScene("""
            [ { "categoryName": "05_Eyes", "extra": { "a": 1 }, "listItem": [
                { "itemName": "Eyes_01", "categoryName": "05_Eyes", "colors": [ 1, 2 ], "unknown": "x" } ] } ]
            """);

        var category = CategoryController.CategoryData.Single();
        var item = category.listItem.Single();
        Assert.True(category.isShow);
        Assert.Equal(0, item.cost);
        Assert.False(item.isShow);
        Assert.False(item.isDefault);
        Assert.Null(item.colorData);
        Assert.Equal(POSITION_CELL.NONE, item.posCell);
        // The text does hold a "colors" array, yet the list stays empty: that key is not read from
        // the JSON, while the absent colorData stays null.
        Assert.Empty(item.colors!);
    }

    [Fact]
    public void ItemLookUpsDifferOnlyInTrimming()
    {
        _ = new DollScene("""
            [ { "categoryName": "02_Hair", "listItem": [
                { "itemName": " A", "categoryName": "02_Hair" }, { "itemName": "B ", "categoryName": "02_Hair" } ] } ]
            """);

        // GetItemInCategory trims both the stored and the requested name before comparing, but
        // returns the item with its stored spaces intact.
        Assert.Equal(" A", CategoryController.GetItemInCategory("02_Hair", "A")!.itemName);
        Assert.Equal("B ", CategoryController.GetItemInCategory("02_Hair", " B")!.itemName);
        // GetItemData compares names exactly, so "A" does not find " A".
        Assert.Null(CategoryController.GetItemData("02_Hair", "A"));
        Assert.Equal(" A", CategoryController.GetItemData("02_Hair", " A")!.itemName);
        // Trimming applies to item names alone; a space in the category name still misses.
        Assert.Null(CategoryController.GetItemInCategory(" 02_Hair", "A"));
        Assert.Null(CategoryController.GetItemInCategory("02_Hair", "C"));
    }

    [Fact]
    public void DefaultsAreTheFirstDefaultItemOrBase()
    {
        _ = new DollScene();

        // The number overload finds a category by the slot number in its name, the text overload
        // by the full name; both return "category/item".
        Assert.Equal("10_Shirt/Shirt_01", CategoryController.GetNameDefault(10));
        Assert.Equal("13_Pants/Pants_01", CategoryController.GetNameDefault("13_Pants"));
        Assert.Equal("03_HairColor/Rose_L", CategoryController.GetItemDefault(3)!.GetSkinName());
        // With no default item to offer, the name look-ups give BASE, the mark of an empty slot,
        // while GetItemDefault gives null.
        Assert.Equal("BASE", CategoryController.GetNameDefault(4));
        Assert.Equal("BASE", CategoryController.GetNameDefault("04_Eyebrows"));
        Assert.Equal("BASE", CategoryController.GetNameDefault(7));
        Assert.Equal("BASE", CategoryController.GetNameDefault("07_Mouth"));
        Assert.Null(CategoryController.GetItemDefault(4));
        var eyebrows = CategoryController.CategoryData.Single(c => c.categoryName == "04_Eyebrows");
        Assert.Equal("BASE", CategoryController.GameNameDefaultOnCategory(eyebrows));
    }

    [Fact]
    public void ACategoryWithoutASlotNumberFailsTheSlotLookUp()
    {
        _ = new DollScene("""[ { "categoryName": "Hair", "listItem": [ { "itemName": "A", "categoryName": "Hair", "isDefault": true } ] } ]""");

        // The slot look-up parses a number from the start of the category name. "Hair" has none,
        // so it throws, whereas the look-up by name does no parsing and works.
        Assert.Throws<FormatException>(() => CategoryController.GetNameDefault(2));
        Assert.Equal("Hair/A", CategoryController.GetNameDefault("Hair"));
    }

    [Fact]
    public void TheFirstControllerStaysLiveAndASecondOneDestroysItsObject()
    {
        var scene = new DollScene();

        var second = scene.AddCatalogue("""[ { "categoryName": "02_Hair", "listItem": [] } ]""");

        // The newcomer gives way and its one-category text is not loaded, so the count below stays
        // at 11.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(scene.Catalogue.GameObject.IsDestroyed);
        Assert.Equal(11, CategoryController.CategoryData.Count);
    }

    [Fact]
    public void UnlockingMakesTheLiveItemFreeAndRemembersIt()
    {
        var scene = new DollScene(unlocks: "09_Dress/Dress_01");
        var hair = CategoryController.GetItemData("02_Hair", "Hair_02")!;

        // The price is set on the catalogue's own object, which the test already holds, and the
        // skin name is appended to the stored list after a comma.
        CategoryController.UnlockItem(hair);

        Assert.Equal(0, hair.cost);
        Assert.Equal("09_Dress/Dress_01,02_Hair/Hair_02", scene.Db.GetItemUnlock());
        var unlocked = scene.Db.GetItemUnlock().Split(',');
        Assert.True(CategoryController.CheckUnlockItem(hair, unlocked));
        // A match needs the whole name in the same case: the empty entry, the prefix "Hair_0" and
        // the lower-case category must all miss.
        Assert.False(CategoryController.CheckUnlockItem(CategoryController.GetItemData("02_Hair", "Hair_01")!, ["", "02_Hair/Hair_0", "02_hair/Hair_01"]));
    }
}
