/*
 * Lists neckline cuts as plain values, with Crew as the default zero.
 */
namespace Mirelle.Content.Doll.Paint;

public enum Neckline
{
    Crew,
    Scoop,
    VNeck,
    Square,
    Sweetheart,
    OffShoulder,
    Halter,
    Turtle,
}
