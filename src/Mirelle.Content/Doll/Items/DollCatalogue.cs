namespace Mirelle.Content.Doll.Items;

using Mirelle.Content.Doll.Ladder;
using Mirelle.Content.Pipeline;

/// <summary>
/// Every item of the doll in catalogue order: the one source of the skeleton's skins, the catalogue
/// file, the thumbnails and the default looks. The ladder characters' own pieces follow their categories.
/// </summary>
public static class DollCatalogue
{
    private static readonly Lazy<IReadOnlyList<ItemDef>> AllItems = new(Build);

    public static IReadOnlyList<ItemDef> Items => AllItems.Value;

    /// <summary>Categories hidden from the dress-up tabs (the pose has its own panel).</summary>
    public static bool IsShown(string category) => category != Categories.Pose;

    public static ItemDef? Find(string category, string name) =>
        Items.FirstOrDefault(i => i.Category == category && i.Name == name);

    private static IReadOnlyList<ItemDef> Build()
    {
        Func<IEnumerable<ItemDef>>[] groups =
        [
            () => PoseItems.All(),
            () => HairItems.All(),
            () => TintItems.HairColours(),
            () => FaceItems.Eyebrows(),
            () => FaceItems.Eyes(),
            () => FaceItems.Blush(),
            () => FaceItems.Mouths(),
            () => FaceItems.Earrings(),
            () => ClothingItems.Dresses(),
            () => LadderItems.Of(Categories.Dress),
            () => ClothingItems.Shirts(),
            () => LadderItems.Of(Categories.Shirt),
            () => ClothingItems.Jackets(),
            () => ClothingItems.Skirts(),
            () => LadderItems.Of(Categories.Skirt),
            () => ClothingItems.Pants(),
            () => ClothingItems.Shoes(),
            () => LadderItems.Of(Categories.Shoes),
            () => AccessoryItems.HeadAccs(),
            () => LadderItems.Of(Categories.HeadAccs),
            () => AccessoryItems.Glasses(),
            () => LadderItems.Of(Categories.Glasses),
            () => AccessoryItems.HandAccs(),
            () => LadderItems.Of(Categories.HandAccs),
            () => AccessoryItems.Misc(),
            () => LadderItems.Of(Categories.Misc),
            () => TintItems.SkinColours(),
        ];
        // Defining the items runs much of the painting code for the first time, a wait before any part is
        // painted: the groups are defined side by side and kept in catalogue order.
        var defined = new List<ItemDef>[groups.Length];
        ContentParallel.For(groups.Length, i => defined[i] = groups[i]().ToList());
        return defined.SelectMany(g => g).ToList();
    }
}
