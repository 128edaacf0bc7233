/*
 * Turns a character's named catalogue items into the array of outfit entries that
 * LadderCharacter.Outfit overlays with her own pieces and joins with commas.
 */
namespace Mirelle.Content.Doll.Ladder;

using Mirelle.Content.Doll.Items;

/// <summary>The catalogue part of a ladder character's look, by item name per category; null leaves a slot empty.</summary>
public sealed record LadderLook(
    string Hair, string Up, string Down, string Brows, string Eyes, string Blush, string Mouth, string Skin,
    string? Shoes = null, string? Dress = null, string? Shirt = null, string? Jacket = null, string? Skirt = null,
    string? Pants = null, string? Earrings = null, string? HeadAcc = null, string? Glasses = null,
    string? HandAcc = null, string? Misc = null)
{
    private const string Base = "BASE";

    /// <summary>One outfit-string entry per slot, "BASE" where nothing is worn, the hair tints last.</summary>
    public string[] Entries()
    {
        // Starting from a full array of "BASE" keeps the length fixed, so each entry's position
        // identifies its slot even when little is worn.
        var e = Enumerable.Repeat(Base, Categories.OutfitLength).ToArray();
        void Set(string category, string? item)
        {
            // Slots count from 1, so slot 1 fills index 0. A null item leaves "BASE" in place.
            if (item is not null) e[Categories.SlotOf(category) - 1] = category + "/" + item;
        }
        Set(Categories.Hair, Hair);
        // Every look gets the same neutral entry here; the character's own hair tints go in the
        // last two entries.
        Set(Categories.HairColor, TintItems.NeutralUpper);
        Set(Categories.Eyebrows, Brows);
        Set(Categories.Eyes, Eyes);
        Set(Categories.Blush, Blush);
        Set(Categories.Mouth, Mouth);
        Set(Categories.Earrings, Earrings);
        Set(Categories.Dress, Dress);
        Set(Categories.Shirt, Shirt);
        Set(Categories.Jacket, Jacket);
        Set(Categories.Skirt, Skirt);
        Set(Categories.Pants, Pants);
        Set(Categories.Shoes, Shoes);
        Set(Categories.HeadAccs, HeadAcc);
        Set(Categories.Glasses, Glasses);
        Set(Categories.HandAccs, HandAcc);
        Set(Categories.Misc, Misc);
        Set(Categories.SkinColor, Skin);
        // Placed by distance from the end instead of through SlotOf: Up second to last, Down last.
        e[Categories.OutfitLength - 2] = Categories.HairUpColor + "/" + Up;
        e[Categories.OutfitLength - 1] = Categories.HairDownColor + "/" + Down;
        return e;
    }
}
