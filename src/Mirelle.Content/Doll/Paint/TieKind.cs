namespace Mirelle.Content.Doll.Paint;

/// <summary>What holds tied hair: shown in its own colour, never tinted with the hair.</summary>
public enum TieKind
{
    Band,
    Bow,
    Scrunchie,
    Bead,
}
