/*
 * Holds what EyePainter reads to draw a pair of eyes; both iris colours must be given, and the
 * other settings have defaults.
 */
namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of an eyes item.</summary>
public sealed record EyeStyle(SKColor Iris, SKColor IrisLight)
{
    public EyeShape Shape { get; init; } = EyeShape.Round;
    public PupilKind Pupil { get; init; } = PupilKind.Round;
    public bool Wing { get; init; }
    public bool LowerLashes { get; init; }
    public bool ExtraSparkle { get; init; }
    public SKColor Lash { get; init; } = Tones.Lash;
}
