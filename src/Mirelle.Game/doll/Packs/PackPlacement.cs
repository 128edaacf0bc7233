namespace SimpleDoll.Packs;

/// <summary>
/// Where a category's pack pictures go on the doll: the slot (and with it the bone it follows and its
/// place in the draw order) and the attachment names it shows. Paired slots take the picture's left and
/// right halves, so each shoe or earring follows its own foot or ear.
/// </summary>
public sealed record PackPlacement(string Category, string Slot, string[] Attachments, string? RightSlot = null)
{
    public bool IsSplit => RightSlot is not null;

    private static readonly PackPlacement[] All =
    [
        new("02_Hair", "FrontHair_01", ["FrontHair_01"]),
        new("04_Eyebrows", "EYEBROWS", ["EYEBROWS"]),
        // The blink swaps between these two names; a pack's eyes show in both.
        new("05_Eyes", "EYES", ["eyes", "eyes_closed"]),
        new("06_Blush", "BLUSH", ["BLUSH"]),
        new("07_Mouth", "MOUTH", ["MOUTH"]),
        new("08_Earrings", "EARRING_L", ["EARRING"], RightSlot: "EARRING_R"),
        new("09_Dress", "DRESS_Body", ["DRESS_Body"]),
        new("10_Shirt", "SHIRT_Body", ["SHIRT_Body"]),
        new("11_Jacket", "JACKET_Body", ["JACKET_Body"]),
        new("12_Skirt", "SKIRT", ["SKIRT"]),
        new("13_Pants", "PANTS_Top", ["PANTS_Top"]),
        new("14_Shoes", "SHOE_L", ["SHOE"], RightSlot: "SHOE_R"),
        new("15_HeadAccs", "HEADACC_Front", ["HEADACC_Front"]),
        new("16_Glasses", "GLASSES", ["GLASSES"]),
        new("17_HandAccs", "HANDACC_L", ["HANDACC"], RightSlot: "HANDACC_R"),
        new("18_Misc", "MISC_Front", ["MISC_Front"]),
    ];

    /// <summary>Categories that hold colours or poses rather than pictures, with the reason a pack cannot add to them.</summary>
    private static readonly Dictionary<string, string> NotPictures = new(StringComparer.Ordinal)
    {
        ["01_Pose"] = "poses are animations, a pack cannot add one",
        ["03_HairColor"] = "hair colours are tints, not pictures",
        ["19_SkinColor"] = "skin colours are tints, not pictures",
    };

    public static IReadOnlyList<PackPlacement> Categories => All;

    public static PackPlacement? For(string category) => Array.Find(All, p => p.Category == category);

    /// <summary>Why a pack item cannot go into <paramref name="category"/>, or null when it can.</summary>
    public static string? Refusal(string category) =>
        For(category) is not null ? null
        : NotPictures.TryGetValue(category, out var why) ? $"category \"{category}\": {why}"
        : $"unknown category \"{category}\" (use one of {string.Join(", ", All.Select(p => p.Category))})";
}
