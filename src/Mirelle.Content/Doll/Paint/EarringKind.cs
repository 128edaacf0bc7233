/*
 * Selects the design EarringPainter.Paint draws; each value has its own case.
 */
namespace Mirelle.Content.Doll.Paint;

public enum EarringKind
{
    Pearl,
    Hoop,
    Drop,
    Heart,
    Star,
    Cherry,
    Tassel,
    Moon,
}
