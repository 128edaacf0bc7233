namespace Mirelle.Engine.Particles;

using Mirelle.Engine.Core;

/// <summary>Colour over a particle's life: two colours, or three with the middle one at <see cref="MiddleTime"/>.</summary>
public readonly record struct ColorGradient(Color Start, Color Middle, Color End, float MiddleTime = 0.5f)
{
    public static ColorGradient Constant(Color c) => new(c, c, c);

    public static ColorGradient Of(Color start, Color end) => new(start, Color.Lerp(start, end, 0.5f), end);

    public static ColorGradient Of(Color start, Color middle, Color end, float middleTime = 0.5f) => new(start, middle, end, middleTime);

    /// <summary>The colour at life fraction <paramref name="t"/> (0 at birth, 1 at death).</summary>
    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var m = Math.Clamp(MiddleTime, 1e-4f, 1f - 1e-4f);
        return t <= m ? Color.Lerp(Start, Middle, t / m) : Color.Lerp(Middle, End, (t - m) / (1f - m));
    }
}
