/*
 * Lists the pupil shapes; Round comes first and is the default value.
 */
namespace Mirelle.Content.Doll.Paint;

public enum PupilKind
{
    Round,
    Heart,
    Star,
    Slit,
    Sparkle,
    Ring,
}
