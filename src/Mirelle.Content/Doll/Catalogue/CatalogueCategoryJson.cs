/*
 * Carries one category between CatalogueFile and the JSON text, under key names fixed by the
 * attributes.
 */
namespace Mirelle.Content.Doll.Catalogue;

using System.Text.Json.Serialization;

/// <summary>One category as the catalogue file writes it.</summary>
public sealed class CatalogueCategoryJson
{
    [JsonPropertyName("categoryName")] public string CategoryName { get; set; } = "";
    [JsonPropertyName("listItem")] public List<CatalogueItemJson> ListItem { get; set; } = new();
    /// <summary>
    /// Stays true when the key is absent.
    /// </summary>
    [JsonPropertyName("isShow")] public bool IsShow { get; set; } = true;
}
