/*
 * Names the glasses that GlassesPainter can draw, each with its own lens outline or trim.
 */
namespace Mirelle.Content.Doll.Paint;

public enum GlassesKind
{
    Round,
    CatEye,
    HeartShades,
    StarShades,
    Square,
    Aviator,
    HalfRim,
    Sparkle,
}
