namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>The cloth of a garment: its main colour, the accent of its print and trims, and how glossy it is.</summary>
public sealed record Fabric(SKColor Main, SKColor Accent, Pattern Pattern = Pattern.Solid)
{
    /// <summary>0 for matte cotton, up to 1 for patent leather and satin.</summary>
    public float Sheen { get; init; }

    public static Fabric Plain(SKColor main) => new(main, Mirelle.Content.Art.ColorMath.Lighten(main, 0.6f));
}
