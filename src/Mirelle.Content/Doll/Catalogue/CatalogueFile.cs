/*
 * Turns the item list into the catalogue's JSON and back. Write nests the items under their
 * categories through Build, then serialises them; Read parses such text into the same JSON
 * classes, not into ItemDef.
 */
namespace Mirelle.Content.Doll.Catalogue;

using System.Text.Json;
using System.Text.Json.Serialization;
using Mirelle.Assets;
using Mirelle.Content.Doll.Items;

/// <summary>The built-in catalogue JSON: every category in slot order with its items in display order.</summary>
public static class CatalogueFile
{
    public const string ResourcePath = DataFiles.Catalogue;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>
    /// Entries follow Categories.All, so a category without items still gets one, and an item whose
    /// Category is not listed there is left out. Empty ColorData becomes null, which Options then
    /// omits from the text.
    /// </summary>
    public static List<CatalogueCategoryJson> Build(IReadOnlyList<ItemDef> items) =>
        Categories.All.Select(category => new CatalogueCategoryJson
        {
            CategoryName = category,
            IsShow = DollCatalogue.IsShown(category),
            ListItem = items.Where(i => i.Category == category).Select(i => new CatalogueItemJson
            {
                ItemName = i.Name,
                Cost = i.Cost,
                IsShow = i.IsShow,
                IsDefault = i.IsDefault,
                ColorData = i.ColorData.Count > 0 ? i.ColorData.ToList() : null,
                CategoryName = category,
                PosCell = (int)i.PosCell,
            }).ToList(),
        }).ToList();

    public static string Write(IReadOnlyList<ItemDef> items) => JsonSerializer.Serialize(Build(items), Options);

    /// <summary>
    /// The JSON literal null reaches the throw; an empty array returns an empty list.
    /// </summary>
    public static List<CatalogueCategoryJson> Read(string json) =>
        JsonSerializer.Deserialize<List<CatalogueCategoryJson>>(json) ?? throw new JsonException("catalogue is empty");
}
