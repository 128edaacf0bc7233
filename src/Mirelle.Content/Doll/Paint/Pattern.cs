namespace Mirelle.Content.Doll.Paint;

/// <summary>Prints and weaves a fabric can carry.</summary>
public enum Pattern
{
    Solid,
    Stripes,
    VStripes,
    Dots,
    Gingham,
    Plaid,
    Flowers,
    Hearts,
    Stars,
    Denim,
    Knit,
    Quilt,
}
