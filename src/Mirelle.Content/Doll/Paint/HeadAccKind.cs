/*
 * Selects which head item HeadAccPainter.Parts builds and Front draws.
 */
namespace Mirelle.Content.Doll.Paint;

public enum HeadAccKind
{
    Bow,
    CatEars,
    Crown,
    Tiara,
    FlowerCrown,
    Beret,
    WitchHat,
    SunHat,
    BunnyEars,
    Headphones,
    StarClips,
    Beanie,
}
