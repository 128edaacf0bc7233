namespace Mirelle.Content.Doll.Paint;

/// <summary>Painter parameters of a jacket or coat.</summary>
public sealed record JacketStyle(JacketKind Kind, Fabric Fabric, float HemY)
{
    /// <summary>Lapels, lining, cuffs and buttons.</summary>
    public Fabric? Trim { get; init; }
}
