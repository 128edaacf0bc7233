namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of a dress: its bodice (a top) and its skirt.</summary>
public sealed record DressStyle(TopStyle Bodice, SkirtShape Skirt, float HemY)
{
    /// <summary>The skirt's cloth; the bodice's when null.</summary>
    public Fabric? SkirtFabric { get; init; }

    public WaistDetail Waist { get; init; }
    public SKColor WaistColor { get; init; } = SKColors.White;
    public bool LaceHem { get; init; }
    public SKColor LaceColor { get; init; } = SKColors.White;

    /// <summary>A white apron over the skirt (maid and country dresses).</summary>
    public bool Apron { get; init; }

    /// <summary>A sheer layer of tulle over the skirt.</summary>
    public bool Tulle { get; init; }
}
