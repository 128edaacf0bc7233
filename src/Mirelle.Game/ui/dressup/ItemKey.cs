namespace CoreUI;

using SimpleDoll.Tool;

/// <summary>
/// An item's key: category name, "_", item name. Unlock flags, the new-item list, recommendations and the
/// unlocks of one editing visit all name items this way.
/// </summary>
public static class ItemKey
{
    public const char Separator = '_';

    /// <summary>Underscore-separated parts of a key: the category's number and name, then the item's name.</summary>
    public const int Parts = 3;

    public static string Of(ItemData item) => item.categoryName + Separator + item.itemName;

    public static string Of(string categoryName, string itemName) => categoryName + Separator + itemName;

    /// <summary>
    /// Splits a key into its category ("10_Shirt": the first two parts) and item name (the rest, which may
    /// hold underscores of its own, as "Shirt_05" does), each part trimmed of white space. False for a key
    /// of fewer than three parts or with an empty one.
    /// </summary>
    public static bool TryParse(string? key, out string categoryName, out string itemName)
    {
        categoryName = itemName = "";
        if (key is null) return false;
        var parts = key.Split(Separator, Parts);
        if (parts.Length != Parts) return false;
        var number = parts[0].Trim();
        var category = parts[1].Trim();
        // Spaces around the underscores of the name go too, so "Shirt _ 05" still names "Shirt_05".
        var name = string.Join(Separator, parts[2].Split(Separator).Select(p => p.Trim()));
        if (number.Length == 0 || category.Length == 0 || name.Trim(Separator).Length == 0) return false;
        categoryName = number + Separator + category;
        itemName = name;
        return true;
    }
}
