/*
 * Carries one item between CatalogueFile and the JSON text, with plain types in place of the item
 * definition's own.
 */
namespace Mirelle.Content.Doll.Catalogue;

using System.Text.Json.Serialization;

/// <summary>One item as the catalogue file writes it.</summary>
public sealed class CatalogueItemJson
{
    [JsonPropertyName("itemName")] public string ItemName { get; set; } = "";
    [JsonPropertyName("cost")] public int Cost { get; set; }
    /// <summary>
    /// Stays false when the key is absent, whereas a category's flag stays true.
    /// </summary>
    [JsonPropertyName("isShow")] public bool IsShow { get; set; }
    [JsonPropertyName("isDefault")] public bool IsDefault { get; set; }

    /// <summary>Absent for items without colours.</summary>
    [JsonPropertyName("colorData")] public List<string>? ColorData { get; set; }

    [JsonPropertyName("categoryName")] public string CategoryName { get; set; } = "";
    /// <summary>
    /// The PosCell enum as its number, so renumbering the enum changes what existing files mean.
    /// </summary>
    [JsonPropertyName("posCell")] public int PosCell { get; set; }
}
