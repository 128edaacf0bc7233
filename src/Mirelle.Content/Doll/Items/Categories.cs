namespace Mirelle.Content.Doll.Items;

/// <summary>Category names; the number before "_" is the doll's slot.</summary>
public static class Categories
{
    public const string Pose = "01_Pose";
    public const string Hair = "02_Hair";
    public const string HairColor = "03_HairColor";
    public const string Eyebrows = "04_Eyebrows";
    public const string Eyes = "05_Eyes";
    public const string Blush = "06_Blush";
    public const string Mouth = "07_Mouth";
    public const string Earrings = "08_Earrings";
    public const string Dress = "09_Dress";
    public const string Shirt = "10_Shirt";
    public const string Jacket = "11_Jacket";
    public const string Skirt = "12_Skirt";
    public const string Pants = "13_Pants";
    public const string Shoes = "14_Shoes";
    public const string HeadAccs = "15_HeadAccs";
    public const string Glasses = "16_Glasses";
    public const string HandAccs = "17_HandAccs";
    public const string Misc = "18_Misc";
    public const string SkinColor = "19_SkinColor";

    /// <summary>Outfit-string prefixes of the two hair tints; their values name hair colours.</summary>
    public const string HairUpColor = "20_HairUpColor";
    public const string HairDownColor = "21_HairDownColor";

    public static IReadOnlyList<string> All { get; } =
    [
        Pose, Hair, HairColor, Eyebrows, Eyes, Blush, Mouth, Earrings, Dress, Shirt, Jacket,
        Skirt, Pants, Shoes, HeadAccs, Glasses, HandAccs, Misc, SkinColor,
    ];

    /// <summary>Outfit strings hold one entry per category plus the two hair tints.</summary>
    public static int OutfitLength => All.Count + 2;

    public static int SlotOf(string category) => int.Parse(category.AsSpan(0, category.IndexOf('_')), System.Globalization.CultureInfo.InvariantCulture);
}
