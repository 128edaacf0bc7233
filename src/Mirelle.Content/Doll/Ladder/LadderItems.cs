namespace Mirelle.Content.Doll.Ladder;

using Mirelle.Content.Doll.Items;

/// <summary>
/// The ladder characters' own pieces as catalogue items, at the end of their categories. They carry a
/// price, so they stay locked in the item lists until the character's step unlocks them.
/// </summary>
public static class LadderItems
{
    /// <summary>Price of a ladder piece: dearer the higher the step.</summary>
    public static int CostOf(LadderCharacter character) => 1500 + 100 * character.Id;

    public static IReadOnlyList<ItemDef> Of(string category) =>
        LadderCharacters.Pieces(category).Select(p => new ItemDef
        {
            Category = category,
            Name = p.Piece.ItemName(p.Character.Id),
            Cost = CostOf(p.Character),
            ColorData = [ColorText.Of(p.Piece.Main)],
            Parts = p.Piece.Parts().ToList(),
            ThumbnailSlots = p.Piece.ThumbnailSlots,
        }).ToList();
}
