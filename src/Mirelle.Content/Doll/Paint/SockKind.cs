/*
 * Lists sock lengths; None comes first, so SkirtStyle.Socks defaults to it.
 */
namespace Mirelle.Content.Doll.Paint;

public enum SockKind
{
    None,
    Ankle,
    Knee,
    Thigh,
    Tights,
}
