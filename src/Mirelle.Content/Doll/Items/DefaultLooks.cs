/*
 * Turns a hand-picked table of item names into comma-joined outfit strings, built once when the
 * class is initialised. Each row goes through ToOutfit, which starts from an array full of empty
 * markers, overwrites the slots the row fills and joins the result. Names such as Hair_03 come
 * from positions in the item tables, and nothing here checks them against the catalogue, so
 * reordering those tables changes what a look wears.
 */
namespace Mirelle.Content.Doll.Items;

/// <summary>
/// Coordinated outfits for the loading screen and first launch, as outfit strings: one entry per
/// category slot in order, "BASE" for an empty slot, then the two hair tints.
/// </summary>
public static class DefaultLooks
{
    private const string Base = "BASE";

    /// <summary>
    /// The first nine values are required. The optional ones default to null, which ToOutfit takes
    /// to mean that the slot stays empty. Names carry no category, because ToOutfit puts it in
    /// front.
    /// </summary>
    private sealed record Look(
        string Hair, string Up, string Down, string Brows, string Eyes, string Blush, string Mouth, string Skin,
        string Shoes, string? Dress = null, string? Shirt = null, string? Jacket = null, string? Skirt = null,
        string? Pants = null, string? Earrings = null, string? HeadAcc = null, string? Glasses = null,
        string? HandAcc = null, string? Misc = null);

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, so All would otherwise read a
    /// null array and the type would fail to initialise. Each row wears either a dress or a shirt
    /// with a skirt or pants, a pairing that ToOutfit does not enforce.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("Hair_03", "04_L", "03_R", "Brow_01", "Eyes_07", "Blush_04", "Mouth_02", "Skin_02", "Shoes_04", Dress: "Dress_01", Earrings: "Earring_04", HeadAcc: "HeadAcc_01"),
        new("Hair_01", "01_L", "01_R", "Brow_01", "Eyes_01", "Blush_01", "Mouth_01", "Skin_02", "Shoes_01", Shirt: "Shirt_03", Skirt: "Skirt_02", Earrings: "Earring_01", HandAcc: "HandAcc_03"),
        new("Hair_05", "05_L", "05_R", "Brow_03", "Eyes_03", "Blush_01", "Mouth_09", "Skin_03", "Shoes_08", Dress: "Dress_03", Earrings: "Earring_03", HeadAcc: "HeadAcc_04"),
        new("Hair_11", "02_L", "02_R", "Brow_07", "Eyes_10", "Blush_03", "Mouth_03", "Skin_01", "Shoes_11", Shirt: "Shirt_01", Pants: "Pants_07", Jacket: "Jacket_04", HeadAcc: "HeadAcc_08"),
        new("Hair_09", "06_L", "06_R", "Brow_02", "Eyes_09", "Blush_02", "Mouth_04", "Skin_04", "Shoes_02", Shirt: "Shirt_09", Pants: "Pants_01", Jacket: "Jacket_03", HeadAcc: "HeadAcc_10", Glasses: "Glasses_05"),
        new("Hair_13", "03_L", "08_R", "Brow_05", "Eyes_08", "Blush_05", "Mouth_08", "Skin_02", "Shoes_03", Dress: "Dress_08", HeadAcc: "HeadAcc_02", Misc: "Misc_04"),
        new("Hair_12", "08_L", "01_R", "Brow_04", "Eyes_05", "Blush_03", "Mouth_01", "Skin_05", "Shoes_06", Shirt: "Shirt_05", Skirt: "Skirt_07", Jacket: "Jacket_07", Earrings: "Earring_02", HandAcc: "HandAcc_02"),
        new("Hair_19", "07_L", "04_R", "Brow_08", "Eyes_04", "Blush_04", "Mouth_02", "Skin_01", "Shoes_10", Dress: "Dress_10", HeadAcc: "HeadAcc_03", HandAcc: "HandAcc_04", Misc: "Misc_02"),
        new("Hair_07", "01_L", "02_R", "Brow_06", "Eyes_02", "Blush_01", "Mouth_07", "Skin_06", "Shoes_05", Shirt: "Shirt_04", Skirt: "Skirt_01", Misc: "Misc_08"),
        new("Hair_16", "02_L", "03_R", "Brow_01", "Eyes_12", "Blush_06", "Mouth_09", "Skin_03", "Shoes_09", Dress: "Dress_07", Earrings: "Earring_06", HeadAcc: "HeadAcc_08", HandAcc: "HandAcc_05"),
        new("Hair_22", "03_L", "07_R", "Brow_02", "Eyes_11", "Blush_02", "Mouth_05", "Skin_04", "Shoes_07", Shirt: "Shirt_13", Skirt: "Skirt_04", Jacket: "Jacket_06", Earrings: "Earring_07", Glasses: "Glasses_03"),
        new("Hair_24", "05_L", "04_R", "Brow_01", "Eyes_06", "Blush_04", "Mouth_06", "Skin_02", "Shoes_13", Shirt: "Shirt_14", Pants: "Pants_03", HandAcc: "HandAcc_07", HeadAcc: "HeadAcc_11"),
    ];

    /// <summary>The looks as outfit strings, in order.</summary>
    public static IReadOnlyList<string> All { get; } = Looks.Select(ToOutfit).ToArray();

    private static string ToOutfit(Look l)
    {
        var e = Enumerable.Repeat(Base, Categories.OutfitLength).ToArray();
        void Set(string category, string? item)
        {
            // SlotOf counts from 1 and the array from 0, hence the minus one. In the first look
            // the shirt is null, so its slot stays BASE, while the dress slot gets the dress
            // category, a slash and Dress_01.
            if (item is not null) e[Categories.SlotOf(category) - 1] = category + "/" + item;
        }
        Set(Categories.Hair, l.Hair);
        // The same neutral tint goes into this slot for every look; the look's own hair colours go
        // into the last two entries.
        Set(Categories.HairColor, TintItems.NeutralUpper);
        Set(Categories.Eyebrows, l.Brows);
        Set(Categories.Eyes, l.Eyes);
        Set(Categories.Blush, l.Blush);
        Set(Categories.Mouth, l.Mouth);
        Set(Categories.Earrings, l.Earrings);
        Set(Categories.Dress, l.Dress);
        Set(Categories.Shirt, l.Shirt);
        Set(Categories.Jacket, l.Jacket);
        Set(Categories.Skirt, l.Skirt);
        Set(Categories.Pants, l.Pants);
        Set(Categories.Shoes, l.Shoes);
        Set(Categories.HeadAccs, l.HeadAcc);
        Set(Categories.Glasses, l.Glasses);
        Set(Categories.HandAccs, l.HandAcc);
        Set(Categories.Misc, l.Misc);
        Set(Categories.SkinColor, l.Skin);
        // The two tints are placed by counting back from the end, so a change to OutfitLength
        // moves them too. The first look ends with its 04_L entry followed by its 03_R entry.
        e[Categories.OutfitLength - 2] = Categories.HairUpColor + "/" + l.Up;
        e[Categories.OutfitLength - 1] = Categories.HairDownColor + "/" + l.Down;
        return string.Join(",", e);
    }
}
