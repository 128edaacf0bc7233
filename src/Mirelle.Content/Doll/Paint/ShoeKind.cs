/*
 * Selects the shoe model, from which ShoePainter derives height, cut, sole and trim.
 */
namespace Mirelle.Content.Doll.Paint;

public enum ShoeKind
{
    Sneaker,
    HighTop,
    MaryJane,
    Loafer,
    AnkleBoot,
    KneeBoot,
    Heel,
    Sandal,
    Ballet,
    RainBoot,
    Platform,
    Bunny,
    Cowboy,
    Strappy,
}
