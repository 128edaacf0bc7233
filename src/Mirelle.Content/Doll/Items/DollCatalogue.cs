namespace Mirelle.Content.Doll.Items;

/// <summary>
/// Every item of the doll in catalogue order: the one source of the skeleton's skins, the catalogue
/// file, the thumbnails and the default looks.
/// </summary>
public static class DollCatalogue
{
    private static readonly Lazy<IReadOnlyList<ItemDef>> AllItems = new(Build);

    public static IReadOnlyList<ItemDef> Items => AllItems.Value;

    /// <summary>Categories hidden from the dress-up tabs (the pose has its own panel).</summary>
    public static bool IsShown(string category) => category != Categories.Pose;

    public static ItemDef? Find(string category, string name) =>
        Items.FirstOrDefault(i => i.Category == category && i.Name == name);

    private static IReadOnlyList<ItemDef> Build() =>
    [
        .. PoseItems.All(),
        .. HairItems.All(),
        .. TintItems.HairColours(),
        .. FaceItems.Eyebrows(),
        .. FaceItems.Eyes(),
        .. FaceItems.Blush(),
        .. FaceItems.Mouths(),
        .. FaceItems.Earrings(),
        .. ClothingItems.Dresses(),
        .. ClothingItems.Shirts(),
        .. ClothingItems.Jackets(),
        .. ClothingItems.Skirts(),
        .. ClothingItems.Pants(),
        .. ClothingItems.Shoes(),
        .. AccessoryItems.HeadAccs(),
        .. AccessoryItems.Glasses(),
        .. AccessoryItems.HandAccs(),
        .. AccessoryItems.Misc(),
        .. TintItems.SkinColours(),
    ];
}
