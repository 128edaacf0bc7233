/*
 * Builds the items that recolour the doll, which carry colour strings and no parts. Hair tints
 * come in an upper and a lower set, told apart by the _L or _R suffix and by PosCell, while each
 * skin tone carries a matching shade. Numbers follow table order, and the default looks refer to
 * these names.
 */
namespace Mirelle.Content.Doll.Items;

using SkiaSharp;

/// <summary>Hair colours (for the upper or the lower hair) and skin colours: tints, not pictures.</summary>
internal static class TintItems
{
    /// <summary>
    /// Number 00 is reserved for the untinted pair, so the numbered colours start at 01.
    /// DefaultLooks also uses the upper name.
    /// </summary>
    public const string NeutralUpper = "00_L", NeutralLower = "00_R";

    private static readonly SKColor Neutral = new(0xFF, 0xFF, 0xFF);

    public static IReadOnlyList<ItemDef> HairColours()
    {
        SKColor[] upper =
        [
            new(0x86, 0x5C, 0x48), new(0xFF, 0xD8, 0x90), new(0x5A, 0x50, 0x78), new(0xFF, 0xA8, 0xC0),
            new(0xC4, 0xAA, 0xF4), new(0x78, 0xA8, 0xEC), new(0xD4, 0xD4, 0xE0), new(0xC0, 0x70, 0x50),
        ];
        SKColor[] lower =
        [
            new(0xD8, 0x98, 0x68), new(0xFF, 0xEC, 0xA8), new(0xFF, 0xC4, 0xDA), new(0xA8, 0xF0, 0xD8),
            new(0xDC, 0xC0, 0xFF), new(0x9C, 0xDC, 0xFF), new(0xF0, 0x7C, 0x9C), new(0x6A, 0x60, 0xB0),
        ];
        // The upper neutral is the one default among the hair colours; the lower neutral is free
        // but not marked.
        var items = new List<ItemDef> { Tint(NeutralUpper, Neutral, PosCell.Left, isDefault: true, cost: 0) };
        // Prices restart for each set, so 03_L and 03_R both cost 100, and 06_L and 06_R both cost
        // 300.
        for (var i = 0; i < upper.Length; i++) items.Add(Tint($"{i + 1:00}_L", upper[i], PosCell.Left, false, Pricing.For(i)));
        items.Add(Tint(NeutralLower, Neutral, PosCell.Right, isDefault: false, cost: 0));
        for (var i = 0; i < lower.Length; i++) items.Add(Tint($"{i + 1:00}_R", lower[i], PosCell.Right, false, Pricing.For(i)));
        return items;
    }

    public static IReadOnlyList<ItemDef> SkinColours()
    {
        SKColor[] tones =
        [
            new(0xFF, 0xF0, 0xEA), new(0xFF, 0xE2, 0xD0), new(0xF2, 0xC8, 0xA8),
            new(0xD8, 0xA4, 0x7E), new(0xB2, 0x7A, 0x58), new(0x84, 0x56, 0x3E),
        ];
        var items = new List<ItemDef>();
        for (var i = 0; i < tones.Length; i++)
        {
            // The shade is derived from the tone and stored second, so readers of ColorData must
            // keep the order of tone, then shade.
            var shade = Mirelle.Content.Art.ColorMath.Darken(tones[i], 0.18f);
            items.Add(new ItemDef
            {
                Category = Categories.SkinColor,
                Name = $"Skin_{i + 1:00}",
                IsDefault = i == 1,
                ColorData = [ColorText.Of(tones[i]), ColorText.Of(shade)],
            });
        }
        return items;
    }

    private static ItemDef Tint(string name, SKColor color, PosCell cell, bool isDefault, int cost) => new()
    {
        Category = Categories.HairColor,
        Name = name,
        Cost = cost,
        IsDefault = isDefault,
        PosCell = cell,
        ColorData = [ColorText.Of(color)],
    };
}
