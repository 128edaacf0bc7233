namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>
/// One lock of hair: a band from its root to a pointed (or cut) tip along a cubic curve, optionally
/// waved. Hair styles are built from rows of locks, which gives the anime look of separate strands.
/// </summary>
public sealed record HairLock(SKPoint Root, SKPoint Tip, float Width)
{
    private const int Samples = 18;

    /// <summary>Sideways pull of the curve as a fraction of its length; positive bends to the right of the root-to-tip direction.</summary>
    public float Bend { get; init; }

    /// <summary>Where along the lock the bend peaks (0 root, 1 tip).</summary>
    public float BendAt { get; init; } = 0.5f;

    /// <summary>Width left at the tip as a fraction of <see cref="Width"/>; 0 gives a point, more gives a blunt cut.</summary>
    public float TipWidth { get; init; }

    /// <summary>Amplitude and count of waves along the lock, for wavy and curly hair.</summary>
    public float Wave { get; init; }
    public float Waves { get; init; } = 2f;

    public SKPoint[] CentreLine()
    {
        var dx = Tip.X - Root.X;
        var dy = Tip.Y - Root.Y;
        var len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        var nx = -dy / len;
        var ny = dx / len;
        var pts = new SKPoint[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var t = i / (float)(Samples - 1);
            var bulge = Bend * len * 4 * Shape(t, BendAt);
            var wave = Wave * MathF.Sin(t * MathF.PI * Waves) * MathF.Min(1, t * 3);
            var off = bulge + wave;
            pts[i] = new SKPoint(Root.X + dx * t - nx * off, Root.Y + dy * t - ny * off);
        }
        return pts;
    }

    public SKPath Path()
    {
        var pts = CentreLine();
        var widths = new float[pts.Length];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (float)(pts.Length - 1);
            var taper = MathF.Pow(1 - t, 0.75f);
            widths[i] = Width * (TipWidth + (1 - TipWidth) * taper);
        }
        return Ribbon.Build(pts, widths);
    }

    // A smooth hump that is 0 at both ends and peaks (0.25) at 'at'.
    private static float Shape(float t, float at)
    {
        var u = t < at ? t / at * 0.5f : 0.5f + (t - at) / (1 - at) * 0.5f;
        return u * (1 - u);
    }
}
