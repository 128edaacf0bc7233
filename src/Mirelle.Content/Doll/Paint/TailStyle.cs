namespace Mirelle.Content.Doll.Paint;

/// <summary>Tied-up hair: tails, buns and braids.</summary>
public enum TailStyle
{
    None,
    HighTwins,
    LowTwins,
    Drills,
    Ponytail,
    Bun,
    DoubleBuns,
    SidePony,
    Braid,
}
