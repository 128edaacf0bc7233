/*
 * Selects the outline BrowPainter.Paint builds; Soft uses its fallback arm.
 */
namespace Mirelle.Content.Doll.Paint;

public enum BrowShape
{
    Soft,
    Straight,
    Arched,
    Worried,
    Bold,
    Dots,
    Thin,
    Wavy,
}
