/*
 * Selects the mouth MouthPainter draws; Smile uses its default branch.
 */
namespace Mirelle.Content.Doll.Paint;

public enum MouthKind
{
    Smile,
    OpenSmile,
    Cat,
    Smirk,
    Surprised,
    Pout,
    Tongue,
    Fang,
    Lipstick,
    Grin,
}
