/*
 * Supplies the doll tests with a JSON catalogue and a skeleton built in code, which are tied
 * together only by names. A catalogue item is worn through the skin called category/item, such as
 * 10_Shirt/Shirt_02, so a rename has to be made on both sides. Hair colours, skin tones and the
 * eyebrow item have no skin here. Document builds a fresh description on each call, while Data
 * turns one such description into skeleton data on first use and hands that same object to later
 * callers.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// A small catalogue and a matching figure: hair, hair colours of both parts and one without a part,
/// eyebrows without a default, the clothes the rules touch, shoes and two skin tones.
/// </summary>
internal static class DollFixture
{
    /// <summary>
    /// In 03_HairColor, posCell tells the halves apart: 1 on the _L names, 2 on the _R names and 0
    /// on Plain. Only Rose_L is marked default there, so no _R colour is a default.
    /// </summary>
    public const string Catalogue = """
    [
      { "categoryName": "01_Pose", "listItem": [ { "itemName": "Pose_01", "categoryName": "01_Pose", "isDefault": true } ] },
      { "categoryName": "02_Hair", "listItem": [
          { "itemName": "Hair_01", "categoryName": "02_Hair", "isDefault": true, "isShow": true },
          { "itemName": "Hair_02", "categoryName": "02_Hair", "cost": 120, "isShow": true } ] },
      { "categoryName": "03_HairColor", "isShow": false, "listItem": [
          { "itemName": "00_L", "categoryName": "03_HairColor", "posCell": 1, "colorData": [ "255,255,255,255" ] },
          { "itemName": "00_R", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "255,255,255,255" ] },
          { "itemName": "Rose_L", "categoryName": "03_HairColor", "posCell": 1, "isDefault": true, "colorData": [ "255,102,204,255" ] },
          { "itemName": "Sky_R", "categoryName": "03_HairColor", "posCell": 2, "colorData": [ "51,153,255,255" ] },
          { "itemName": "Plain", "categoryName": "03_HairColor", "posCell": 0, "colorData": [ "10,20,30,255" ] } ] },
      { "categoryName": "04_Eyebrows", "listItem": [ { "itemName": "Brow_01", "categoryName": "04_Eyebrows" } ] },
      { "categoryName": "09_Dress", "listItem": [ { "itemName": "Dress_01", "categoryName": "09_Dress", "cost": 300 } ] },
      { "categoryName": "10_Shirt", "listItem": [
          { "itemName": "Shirt_01", "categoryName": "10_Shirt", "isDefault": true },
          { "itemName": "Shirt_02", "categoryName": "10_Shirt", "cost": 80 } ] },
      { "categoryName": "11_Jacket", "listItem": [ { "itemName": "Jacket_01", "categoryName": "11_Jacket" } ] },
      { "categoryName": "12_Skirt", "listItem": [
          { "itemName": "Skirt_01", "categoryName": "12_Skirt" },
          { "itemName": "Skirt_02", "categoryName": "12_Skirt" } ] },
      { "categoryName": "13_Pants", "listItem": [
          { "itemName": "Pants_01", "categoryName": "13_Pants", "isDefault": true },
          { "itemName": "Pants_02", "categoryName": "13_Pants" } ] },
      { "categoryName": "14_Shoes", "listItem": [ { "itemName": "Shoes_01", "categoryName": "14_Shoes", "isDefault": true } ] },
      { "categoryName": "19_SkinColor", "listItem": [
          { "itemName": "Skin_01", "categoryName": "19_SkinColor", "isDefault": true, "colorData": [ "255,224,200,255", "240,200,180,255" ] },
          { "itemName": "Skin_02", "categoryName": "19_SkinColor", "colorData": [ "200,150,120,255", "190,140,110,255" ] } ] }
    ]
    """;

    /// <summary>Body index 0 = idle; 1..3 one-shots; 4 lose; 5..7 looped one-shots.</summary>
    public static readonly string[] Tracks = ["Idle", "Pose1", "Pose2", "Pose3", "Lose", "Pose1Loop", "Pose2Loop", "Pose3Loop"];

    /// <summary>
    /// Length of Idle and also of Lose; the six pose animations use PoseSeconds, half as long.
    /// </summary>
    public const float IdleSeconds = 1f;
    public const float PoseSeconds = 0.5f;

    /// <summary>
    /// Matches none of the catalogue's hair colours (the nearest, 00_L and 00_R, are 255 per
    /// channel, not 238), so a slot that was never tinted can be told from a tinted one.
    /// </summary>
    public const string SetupHairColor = "#EEEEEEFF";

    private static readonly Texture2D Pixel = new(1, 1, [255, 255, 255, 255], "pixel");

    private static SkeletonData? _data;

    /// <summary>
    /// The texture lookup ignores the path it is given and returns Pixel, so no image file is
    /// needed. Tests share this object; one that needs a changed figure should start from Document
    /// instead.
    /// </summary>
    public static SkeletonData Data => _data ??= SkeletonData.FromDocument(Document(), null, _ => Pixel);

    public static SkeletonDocument Document()
    {
        var doc = new SkeletonDocument { Name = "doll-fixture", Width = 100, Height = 200 };
        doc.Bones.Add(new BoneDef { Name = "root" });
        // Each body slot names its lower-case self as setup attachment, for example LEG_L shows
        // leg_l. The default skin below must add the same lower-case names, or these slots find
        // nothing to show.
        string[] body = ["HEAD", "TORSO", "LEG_L"];
        foreach (var s in body) doc.Slots.Add(new SlotDef { Name = s, Bone = "root", Attachment = s.ToLowerInvariant() });
        // Hair and clothes slots get no setup attachment, so they stay empty until an item's skin
        // fills them.
        foreach (var s in new[] { "FrontHair_01", "BackHair_01", "FrontHair_02", "BackHair_02" })
            doc.Slots.Add(new SlotDef { Name = s, Bone = "root", Color = SetupHairColor });
        foreach (var s in new[] { "DRESS", "SHIRT", "JACKET", "SKIRT", "PANTS", "SHOES", "POSE_MARK" })
            doc.Slots.Add(new SlotDef { Name = s, Bone = "root" });

        var setup = new SkinDef { Name = "default" };
        foreach (var s in body) setup.Add(s, s.ToLowerInvariant(), Region());
        doc.Skins.Add(setup);
        // The two hair skins fill different slots on purpose of contrast: Hair_01 fills
        // FrontHair_01, FrontHair_02 and BackHair_01, Hair_02 only FrontHair_01 and BackHair_02.
        // After a change from the first to the second, FrontHair_01 goes from a to b, and
        // FrontHair_02 and BackHair_01 should be empty.
        doc.Skins.Add(new SkinDef { Name = "02_Hair/Hair_01" }.Add("FrontHair_01", "a", Region()).Add("FrontHair_02", "a", Region()).Add("BackHair_01", "a", Region()));
        doc.Skins.Add(new SkinDef { Name = "02_Hair/Hair_02" }.Add("FrontHair_01", "b", Region()).Add("BackHair_02", "b", Region()));
        doc.Skins.Add(new SkinDef { Name = "01_Pose/Pose_01" }.Add("POSE_MARK", "pose", Region()));
        AddItem(doc, "09_Dress/Dress_01", "DRESS");
        AddItem(doc, "10_Shirt/Shirt_01", "SHIRT");
        AddItem(doc, "10_Shirt/Shirt_02", "SHIRT");
        AddItem(doc, "11_Jacket/Jacket_01", "JACKET");
        AddItem(doc, "12_Skirt/Skirt_01", "SKIRT");
        AddItem(doc, "12_Skirt/Skirt_02", "SKIRT");
        AddItem(doc, "13_Pants/Pants_01", "PANTS");
        AddItem(doc, "13_Pants/Pants_02", "PANTS");
        AddItem(doc, "14_Shoes/Shoes_01", "SHOES");

        // Animations carry only a name and a duration, with no keys. The names must cover the
        // entries of Tracks.
        doc.Animations.Add(new AnimationDef { Name = "Idle", Duration = IdleSeconds });
        doc.Animations.Add(new AnimationDef { Name = "Lose", Duration = IdleSeconds });
        foreach (var n in new[] { "Pose1", "Pose2", "Pose3", "Pose1Loop", "Pose2Loop", "Pose3Loop" })
            doc.Animations.Add(new AnimationDef { Name = n, Duration = PoseSeconds });
        return doc;
    }

    // Each item's attachment is named after the item, so a test can tell which one a slot shows.
    private static void AddItem(SkeletonDocument doc, string skin, string slot) =>
        doc.Skins.Add(new SkinDef { Name = skin }.Add(slot, skin[(skin.IndexOf('/') + 1)..], Region()));

    /// <summary>
    /// Builds a new definition per call, so no two skins share one.
    /// </summary>
    private static RegionAttachmentDef Region() => new() { Path = "pixel", Width = 10, Height = 10 };
}
