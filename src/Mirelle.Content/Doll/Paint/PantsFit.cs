/*
 * Picks the leg outline in PantsPainter.LegShape; Straight uses its default case.
 */
namespace Mirelle.Content.Doll.Paint;

public enum PantsFit
{
    Skinny,
    Straight,
    Wide,
    Flare,
    Jogger,
}
