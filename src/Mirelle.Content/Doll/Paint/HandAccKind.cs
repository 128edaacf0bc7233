/*
 * Selects which wrist or hand item HandAccPainter.Parts builds.
 */
namespace Mirelle.Content.Doll.Paint;

public enum HandAccKind
{
    Bangles,
    Watch,
    HeartBag,
    StarWand,
    HeartBalloon,
    Lollipop,
    PlushBunny,
    Fan,
}
