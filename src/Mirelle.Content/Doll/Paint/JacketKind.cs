/*
 * Selects the opening, panel, trim and sleeves that JacketPainter draws.
 */
namespace Mirelle.Content.Doll.Paint;

public enum JacketKind
{
    Blazer,
    Cardigan,
    Denim,
    Hoodie,
    Bolero,
    Biker,
    Trench,
    Vest,
    Puffer,
    Cape,
}
