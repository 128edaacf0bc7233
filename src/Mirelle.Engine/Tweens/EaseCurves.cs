/*
 * Turns linear progress into eased progress with one stateless switch, settling both ends before
 * any formula runs. The back curves leave 0..1 on the way, so a caller that needs a bounded result
 * must clamp it, as Sequence.Render does.
 */
namespace Mirelle.Engine.Tweens;

/// <summary>Maps linear progress 0..1 to eased progress; every curve starts at 0 and ends at 1.</summary>
public static class EaseCurves
{
    /// <summary>The usual back overshoot: about 10 % past the end for OutBack.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Overshoot of the in-out back curve, scaled so each half overshoots like the plain one.</summary>
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // The exponential formulas miss their ends without these two checks: InExpo would give
        // 2^-10, about 0.001, at t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { var u = 1f - t; return 1f - u * u * u * u; }
            case Ease.InOutQuart:
                // The factor 8 makes the halves meet: 8 * 0.5^4 = 0.5.
                if (t < 0.5f) return 8f * t * t * t * t;
                { var u = 1f - t; return 1f - 8f * u * u * u * u; }
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Negative until t reaches about 0.63; at t = 0.5 it gives about -0.088.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                { var u = t - 1f; return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot); }
            case Ease.InOutBack:
                {
                    const float s = InOutBackOvershoot;
                    var u = 2f * t;
                    if (u < 1f) return u * u * ((s + 1f) * u - s) / 2f;
                    // Shifts the second half to -1..0, so at t = 0.5 the result is (-1 + 2) / 2 =
                    // 0.5.
                    u -= 2f;
                    return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
                }
            // Linear lands here, as does any undefined enum value.
            default: return t;
        }
    }
}
