/*
 * Selects the branch BlushPainter.Paint takes; Soft has no case there and uses the default.
 */
namespace Mirelle.Content.Doll.Paint;

public enum BlushKind
{
    Soft,
    Lines,
    Freckles,
    Hearts,
    Stars,
    Rosy,
}
