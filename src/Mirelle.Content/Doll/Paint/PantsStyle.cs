/*
 * Carries the settings for one pair of trousers or shorts; optional trims start out as null
 * colours and false flags.
 */
namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of trousers and shorts.</summary>
public sealed record PantsStyle(Fabric Fabric, PantsFit Fit, float HemY)
{
    public SKColor? Belt { get; init; }
    public bool Cuffs { get; init; }
    public bool Overalls { get; init; }
    public bool Stitching { get; init; }
    public SKColor? SideStripe { get; init; }
}
