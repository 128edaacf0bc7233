/*
 * Supplies the text resources that EditorGame writes into its picture folder before the game
 * starts, so the editor loads a small known catalogue, hint list and default look. The three texts
 * depend on one another: hints and looks name items that must exist in the catalogue, or a test
 * would recommend or wear something with no slot. A hint joins category and item with an
 * underscore, as in 10_Shirt_Shirt_06, while a look joins them with a slash, as in
 * 10_Shirt/Shirt_06. Tests rely on exact names, costs and positions here, so an edit can change
 * what they expect.
 */
namespace Mirelle.Game.Tests.dressup;

/// <summary>
/// A catalogue for the editor: a hidden pose, hair with a priced item, hair colours for both halves, eyes, two
/// dresses, seven shirts (a full row of four and a second row of two, one hidden, one named without an underscore), skirts, pants, shoes, a head
/// accessory, six rows of hand accessories and skin colours; and the theme recommendations that go with it.
/// </summary>
internal static class EditorFixture
{
    /// <summary>
    /// Must equal the cost of Hair_02 in the catalogue, which is plain text and repeats the number.
    /// The price badge test uses this value and one coin less as the two sides of the limit: 120
    /// shows the price, 119 the advert. Other tests have the figure worked in, such as 200 coins
    /// leaving 80 after the purchase, so a new price has to be carried there too.
    /// </summary>
    public const int HairCost = 120;
    /// <summary>
    /// Must equal the cost written for Shirt_02 in the catalogue; nothing ties the two together at
    /// compile time.
    /// </summary>
    public const int ShirtCost = 80;

    /// <summary>
    /// The number that starts a category name is its place in the look, so 14_Shoes fills entry 14.
    /// Hair colours are the exception: posCell 1 goes to entry 20 and posCell 2 to entry 21. Items
    /// marked isDefault make up the look that undo returns to, and they differ from DefaultLook in
    /// hair, eyes, shoes and skin, which lets a test tell the two apart. Shirt_04 is hidden, so six
    /// of the seven shirts fill a row of four and a row of two. Twenty-four hand accessories make
    /// six full rows.
    /// </summary>
    public const string Catalogue = """
    [
      { "categoryName": "01_Pose", "isShow": false, "listItem": [ { "itemName": "Pose_01", "categoryName": "01_Pose", "isDefault": true, "isShow": true } ] },
      { "categoryName": "02_Hair", "listItem": [
          { "itemName": "Hair_01", "categoryName": "02_Hair", "isDefault": true, "isShow": true },
          { "itemName": "Hair_02", "categoryName": "02_Hair", "cost": 120, "isShow": true },
          { "itemName": "Hair_03", "categoryName": "02_Hair", "isShow": true } ] },
      { "categoryName": "03_HairColor", "listItem": [
          { "itemName": "00_L", "categoryName": "03_HairColor", "posCell": 1, "isShow": true, "colorData": [ "255,255,255,255" ] },
          { "itemName": "00_R", "categoryName": "03_HairColor", "posCell": 2, "isShow": true, "colorData": [ "255,255,255,255" ] },
          { "itemName": "Rose_L", "categoryName": "03_HairColor", "posCell": 1, "isShow": true, "colorData": [ "255,102,204,255" ] },
          { "itemName": "Sky_R", "categoryName": "03_HairColor", "posCell": 2, "isShow": true, "colorData": [ "51,153,255,255" ] } ] },
      { "categoryName": "05_Eyes", "listItem": [
          { "itemName": "Eyes_01", "categoryName": "05_Eyes", "isDefault": true, "isShow": true },
          { "itemName": "Eyes_02", "categoryName": "05_Eyes", "isShow": true } ] },
      { "categoryName": "09_Dress", "listItem": [
          { "itemName": "Dress_01", "categoryName": "09_Dress", "isShow": true },
          { "itemName": "Dress_02", "categoryName": "09_Dress", "isShow": true } ] },
      { "categoryName": "10_Shirt", "listItem": [
          { "itemName": "Shirt_01", "categoryName": "10_Shirt", "isDefault": true, "isShow": true },
          { "itemName": "Shirt_02", "categoryName": "10_Shirt", "cost": 80, "isShow": true },
          { "itemName": "Shirt_03", "categoryName": "10_Shirt", "isShow": true },
          { "itemName": "Shirt_04", "categoryName": "10_Shirt", "isShow": false },
          { "itemName": "Shirt_05", "categoryName": "10_Shirt", "isShow": true },
          { "itemName": "Shirt_06", "categoryName": "10_Shirt", "isShow": true },
          { "itemName": "Tee", "categoryName": "10_Shirt", "isShow": true } ] },
      { "categoryName": "12_Skirt", "listItem": [ { "itemName": "Skirt_01", "categoryName": "12_Skirt", "isShow": true } ] },
      { "categoryName": "13_Pants", "listItem": [
          { "itemName": "Pants_01", "categoryName": "13_Pants", "isDefault": true, "isShow": true },
          { "itemName": "Pants_02", "categoryName": "13_Pants", "isShow": true } ] },
      { "categoryName": "14_Shoes", "listItem": [
          { "itemName": "Shoes_01", "categoryName": "14_Shoes", "isDefault": true, "isShow": true },
          { "itemName": "Shoes_02", "categoryName": "14_Shoes", "isShow": true } ] },
      { "categoryName": "15_HeadAccs", "listItem": [ { "itemName": "HeadAcc_01", "categoryName": "15_HeadAccs", "isShow": true } ] },
      { "categoryName": "17_HandAccs", "listItem": [
          { "itemName": "HandAcc_01", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_02", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_03", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_04", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_05", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_06", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_07", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_08", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_09", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_10", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_11", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_12", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_13", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_14", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_15", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_16", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_17", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_18", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_19", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_20", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_21", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_22", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_23", "categoryName": "17_HandAccs", "isShow": true },
          { "itemName": "HandAcc_24", "categoryName": "17_HandAccs", "isShow": true } ] },
      { "categoryName": "19_SkinColor", "listItem": [
          { "itemName": "Skin_01", "categoryName": "19_SkinColor", "isDefault": true, "isShow": true, "colorData": [ "255,224,200,255" ] },
          { "itemName": "Skin_02", "categoryName": "19_SkinColor", "isShow": true, "colorData": [ "200,150,120,255" ] } ] }
    ]
    """;

    /// <summary>Theme 1 recommends a third shirt, a skirt and shoes; theme 3's alternate list the dress and the second hair.</summary>
    public const string Hints = """
    {
      "hintData": [
        { "title": "One", "items": [ "10_Shirt_Shirt_06", "12_Skirt_Skirt_01", "14_Shoes_Shoes_02", "10_Shirt_Shirt_03" ] },
        { "title": "Two", "items": [ "05_Eyes_Eyes_02" ] },
        { "title": "Three", "items": [ "10_Shirt_Shirt_05" ] }
      ],
      "switchHintData": [
        { "title": "One", "items": [ "10_Shirt_Shirt_06" ] },
        { "title": "Two", "items": [ "05_Eyes_Eyes_02" ] },
        { "title": "Three alt", "items": [ "09_Dress_Dress_02", "02_Hair_Hair_03" ] }
      ]
    }
    """;

    /// <summary>The one look of the loading screen and of a player with nothing saved: hair 3 and a dress.</summary>
    public const string DefaultLook =
        "BASE,02_Hair/Hair_03,BASE,BASE,05_Eyes/Eyes_02,BASE,BASE,BASE,09_Dress/Dress_01,BASE,BASE,BASE,BASE,14_Shoes/Shoes_02,BASE,BASE,BASE,BASE,19_SkinColor/Skin_02,20_HairUpColor/00_L,21_HairDownColor/00_R";

    /// <summary>
    /// Lists the catalogue's categories in the same order, without 01_Pose, which has isShow false.
    /// EditorGame adds one tab icon for each name, so a new visible category belongs here as well
    /// as in the catalogue, or its tab has no icon resource. The icon value is a byte that starts
    /// at 10 and grows by 10 before each use, giving 20 to 120 for these eleven; a twenty-fifth
    /// name would take it past 255.
    /// </summary>
    public static readonly string[] ShownCategories =
        ["02_Hair", "03_HairColor", "05_Eyes", "09_Dress", "10_Shirt", "12_Skirt", "13_Pants", "14_Shoes", "15_HeadAccs", "17_HandAccs", "19_SkinColor"];
}
