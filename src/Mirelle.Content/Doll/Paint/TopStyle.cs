namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of a shirt, and of a dress's bodice.</summary>
public sealed record TopStyle(Fabric Fabric)
{
    public Neckline Neck { get; init; } = Neckline.Crew;
    public SleeveKind Sleeves { get; init; } = SleeveKind.Short;
    public float HemY { get; init; } = 1000f;
    public TopDetail Detail { get; init; }
    public SKColor DetailColor { get; init; } = SKColors.White;

    /// <summary>A cuff or hem band on the sleeves in the detail colour.</summary>
    public bool Cuffs { get; init; }
}
