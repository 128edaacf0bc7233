/*
 * Builds the JSON of recommended outfits per battle theme, once for each of a theme's two
 * backgrounds. Hint turns short category and item pairs into catalogue keys, and the static hints
 * made with it are placed in Normal and Alternate, where the position stands for the theme id.
 * Write is the way out: it first has UnknownKeys compare both lists with the shown items of
 * DollCatalogue, throws if any key is left over, and only then serialises.
 */
namespace Mirelle.Content.Doll.Items;

using System.Text.Json;
using Mirelle.Assets;

/// <summary>
/// What each battle theme recommends, authored against the catalogue: index theme id - 1, for the theme's
/// normal background and for its alternate one (themes without one recommend the same on both). Every key
/// is checked against <see cref="DollCatalogue"/> when the file is written, so a renamed item fails the build.
/// </summary>
public static class ThemeHints
{
    public const string ResourcePath = DataFiles.ThemeHints;

    /// <summary>
    /// Joins category and item with an underscore, the same key form as LadderCharacter.ItemKeys,
    /// so Party's first item becomes the value of Categories.Dress followed by "_Dress_15".
    /// </summary>
    private static ThemeHint Hint(string title, params (string Category, string Name)[] items) =>
        new(title, items.Select(i => i.Category + "_" + i.Name).ToArray());

    private const string D = Categories.Dress, S = Categories.Shirt, J = Categories.Jacket, K = Categories.Skirt, P = Categories.Pants,
        F = Categories.Shoes, H = Categories.HeadAccs, G = Categories.Glasses, A = Categories.HandAccs, M = Categories.Misc;

    /// <summary>
    /// Static initialisers run in textual order, so these hints must stay above Normal and
    /// Alternate; moved below, the lists would capture null. A hint used in both lists is one
    /// shared object, so editing Party changes theme 1 on both backgrounds.
    /// </summary>
    private static readonly ThemeHint Party = Hint("Party", (D, "Dress_15"), (D, "Dress_17"), (F, "Shoes_08"), (G, "Glasses_04"), (A, "HandAcc_05"), (H, "HeadAcc_11"), (M, "Misc_07"));
    private static readonly ThemeHint Beach = Hint("Beach", (S, "Shirt_06"), (S, "Shirt_10"), (P, "Pants_12"), (F, "Shoes_09"), (H, "HeadAcc_08"), (G, "Glasses_03"), (A, "HandAcc_08"));
    private static readonly ThemeHint Garden = Hint("Spring Garden", (D, "Dress_07"), (K, "Skirt_05"), (S, "Shirt_11"), (H, "HeadAcc_05"), (F, "Shoes_04"), (M, "Misc_02"), (A, "HandAcc_07"));
    private static readonly ThemeHint Wedding = Hint("Wedding", (D, "Dress_10"), (D, "Dress_03"), (K, "Skirt_14"), (H, "HeadAcc_04"), (M, "Misc_06"), (F, "Shoes_10"), (A, "HandAcc_08"));
    private static readonly ThemeHint Concert = Hint("Concert", (J, "Jacket_06"), (P, "Pants_06"), (S, "Shirt_13"), (F, "Shoes_02"), (H, "HeadAcc_10"), (G, "Glasses_06"), (M, "Misc_07"));
    private static readonly ThemeHint Stage = Hint("Stage", (D, "Dress_05"), (K, "Skirt_13"), (J, "Jacket_10"), (H, "HeadAcc_03"), (F, "Shoes_08"), (A, "HandAcc_04"), (G, "Glasses_08"));
    private static readonly ThemeHint Gala = Hint("Gala", (D, "Dress_05"), (D, "Dress_13"), (K, "Skirt_12"), (F, "Shoes_08"), (H, "HeadAcc_04"), (M, "Misc_06"), (A, "HandAcc_01"));
    private static readonly ThemeHint Lounge = Hint("Lounge", (S, "Shirt_05"), (P, "Pants_04"), (J, "Jacket_07"), (F, "Shoes_05"), (G, "Glasses_07"), (A, "HandAcc_02"), (H, "HeadAcc_06"));
    private static readonly ThemeHint Sunset = Hint("Sunset", (D, "Dress_09"), (S, "Shirt_07"), (K, "Skirt_06"), (F, "Shoes_09"), (H, "HeadAcc_08"), (G, "Glasses_02"), (A, "HandAcc_03"));
    private static readonly ThemeHint Halloween = Hint("Halloween", (D, "Dress_08"), (K, "Skirt_04"), (J, "Jacket_10"), (H, "HeadAcc_07"), (H, "HeadAcc_02"), (M, "Misc_03"), (M, "Misc_04"), (F, "Shoes_03"));
    private static readonly ThemeHint Gym = Hint("Gym", (S, "Shirt_18"), (P, "Pants_03"), (P, "Pants_09"), (J, "Jacket_04"), (F, "Shoes_01"), (H, "HeadAcc_10"), (A, "HandAcc_02"), (M, "Misc_08"));
    private static readonly ThemeHint Castle = Hint("Fantasy Castle", (D, "Dress_03"), (J, "Jacket_10"), (H, "HeadAcc_03"), (A, "HandAcc_04"), (M, "Misc_02"), (F, "Shoes_07"), (G, "Glasses_08"));
    private static readonly ThemeHint Ballroom = Hint("Princess Ballroom", (D, "Dress_15"), (D, "Dress_03"), (J, "Jacket_05"), (H, "HeadAcc_04"), (F, "Shoes_10"), (A, "HandAcc_08"), (M, "Misc_06"));
    private static readonly ThemeHint CosyHome = Hint("Cosy Home", (S, "Shirt_05"), (J, "Jacket_02"), (P, "Pants_09"), (F, "Shoes_13"), (H, "HeadAcc_09"), (A, "HandAcc_07"), (M, "Misc_05"));

    /// <summary>Themes 1 to 10 on their normal background.</summary>
    public static IReadOnlyList<ThemeHint> Normal { get; } = [Party, Beach, Garden, Concert, Stage, Lounge, Sunset, Gym, Castle, CosyHome];

    /// <summary>Themes 1 to 10 on their alternate background.</summary>
    public static IReadOnlyList<ThemeHint> Alternate { get; } = [Party, Beach, Wedding, Concert, Gala, Lounge, Halloween, Gym, Ballroom, CosyHome];

    /// <summary>Keys of either list that name no shown catalogue item.</summary>
    public static IReadOnlyList<string> UnknownKeys()
    {
        // Hidden items are left out, so a hint for an item that exists but is not shown counts as
        // unknown. The ordinal comparer makes a difference in letter case count too.
        var known = DollCatalogue.Items.Where(i => i.IsShow).Select(i => i.Key).ToHashSet(StringComparer.Ordinal);
        // Shared hints such as Beach pass through here twice, so Distinct reports a bad key once.
        return Normal.Concat(Alternate).SelectMany(h => h.Items).Where(k => !known.Contains(k)).Distinct().ToList();
    }

    /// <summary>The file the editor reads.</summary>
    /// <exception cref="InvalidOperationException">A key names no shown catalogue item.</exception>
    public static string Write()
    {
        // The pattern evaluates UnknownKeys once and keeps the list for the message, which names
        // every bad key together.
        if (UnknownKeys() is { Count: > 0 } unknown) throw new InvalidOperationException("theme hints name unknown items: " + string.Join(", ", unknown));
        // The anonymous members are lower case because their names become the JSON property names.
        // The list is returned as object, and the serialiser then writes it by its runtime type.
        static object Records(IEnumerable<ThemeHint> hints) => hints.Select(h => new { title = h.Title, items = h.Items }).ToList();
        // Both arrays hold ten records in theme order, with no id written, so inserting a hint
        // shifts the meaning of those after it.
        return JsonSerializer.Serialize(new { hintData = Records(Normal), switchHintData = Records(Alternate) }, new JsonSerializerOptions { WriteIndented = true });
    }
}
