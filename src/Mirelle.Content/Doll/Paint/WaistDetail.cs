/*
 * Lists the waist trims; None is zero, hence the default.
 */
namespace Mirelle.Content.Doll.Paint;

public enum WaistDetail
{
    None,
    Bow,
    Belt,
    Sash,
}
