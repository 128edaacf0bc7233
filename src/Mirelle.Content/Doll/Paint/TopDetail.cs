namespace Mirelle.Content.Doll.Paint;

/// <summary>The finishing touch of a top or bodice.</summary>
public enum TopDetail
{
    None,
    Bow,
    Buttons,
    Collar,
    Sailor,
    Heart,
    Star,
    Ruffle,
    Lace,
    Pocket,
    Zip,
    Corset,
}
