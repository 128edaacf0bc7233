namespace SimpleDoll.Tool;

using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>One numbered category of the catalogue ("05_Eyes") and its items in display order.</summary>
public sealed class CategoryData
{
    private const char SlotSeparator = '_';

    [JsonPropertyName("categoryName")]
    public string categoryName = "";

    [JsonPropertyName("listItem")]
    [JsonRequired]
    public List<ItemData> listItem = new();

    [JsonPropertyName("isShow")]
    public bool isShow = true;

    /// <summary>The category's slot on the doll: the number before the first "_" of its name.</summary>
    public int GetSlot() => SlotNumber(categoryName);

    /// <summary>
    /// The number before the first "_" of a category name ("05_Eyes" gives 5).
    /// </summary>
    /// <exception cref="FormatException">The name has no numeric prefix.</exception>
    public static int SlotNumber(string? categoryName)
    {
        var name = categoryName ?? "";
        var end = name.IndexOf(SlotSeparator);
        var prefix = end < 0 ? name : name[..end];
        if (!int.TryParse(prefix, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var slot))
            throw new FormatException($"category name '{name}' has no slot number before its first '_'");
        return slot;
    }

    public override string ToString() => $"{categoryName} ({listItem?.Count ?? 0} items)";
}
