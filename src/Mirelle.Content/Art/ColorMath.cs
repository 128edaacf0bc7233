namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>Colour arithmetic for shading: outlines are darker, highlights lighter, glows fade out.</summary>
public static class ColorMath
{
    public static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Mixes towards a dark plum rather than black, so outlines stay soft and warm.</summary>
    public static SKColor Darken(SKColor c, float amount) => Lerp(c, new SKColor(0x3A, 0x20, 0x40, c.Alpha), amount);

    public static SKColor Lighten(SKColor c, float amount) => Lerp(c, new SKColor(0xFF, 0xFF, 0xFF, c.Alpha), amount);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
}
