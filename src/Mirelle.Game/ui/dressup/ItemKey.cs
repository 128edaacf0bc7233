namespace CoreUI;

using SimpleDoll.Tool;

/// <summary>
/// An item's key: category name, "_", item name. Unlock flags, the new-item list, recommendations and the
/// unlocks of one editing visit all name items this way.
/// </summary>
public static class ItemKey
{
    public const char Separator = '_';

    public static string Of(ItemData item) => item.categoryName + Separator + item.itemName;

    public static string Of(string categoryName, string itemName) => categoryName + Separator + itemName;
}
