/*
 * Lists the sleeve cuts; None comes first and is the default.
 */
namespace Mirelle.Content.Doll.Paint;

public enum SleeveKind
{
    None,
    Straps,
    Cap,
    Short,
    Puff,
    Long,
    Bell,
    PuffLong,
    OffShoulder,
}
