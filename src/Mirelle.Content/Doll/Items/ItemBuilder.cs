/*
 * Collects the items of one category and derives each name and price from the order of the Add
 * calls.
 */
namespace Mirelle.Content.Doll.Items;

using SkiaSharp;

/// <summary>Numbered items of one category: name prefix, price ladder and the main colour swatch.</summary>
internal sealed class ItemBuilder(string category, string prefix)
{
    private readonly List<ItemDef> _items = new();

    /// <summary>
    /// Exposes the live list, so items added later also appear in it.
    /// </summary>
    public IReadOnlyList<ItemDef> Items => _items;

    public ItemBuilder Add(SKColor main, IEnumerable<PartDef> parts, bool isDefault = false, IReadOnlyList<string>? focus = null, SKRect? area = null)
    {
        // Read before the item is added: the third call sees 2, giving the suffix 03 and a price
        // of 100 unless it is the default.
        var index = _items.Count;
        _items.Add(new ItemDef
        {
            Category = category,
            Name = $"{prefix}_{index + 1:00}",
            Cost = isDefault ? 0 : Pricing.For(index),
            IsDefault = isDefault,
            ColorData = [ColorText.Of(main)],
            Parts = parts.ToList(),
            ThumbnailSlots = focus ?? [],
            ThumbnailArea = area,
        });
        return this;
    }
}
