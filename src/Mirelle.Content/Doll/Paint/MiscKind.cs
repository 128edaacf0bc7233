/*
 * Chooses what MiscPainter draws, and whether behind or before the body.
 */
namespace Mirelle.Content.Doll.Paint;

public enum MiscKind
{
    AngelWings,
    FairyWings,
    BatWings,
    CatTail,
    Scarf,
    PearlNecklace,
    HeartChoker,
    Backpack,
}
