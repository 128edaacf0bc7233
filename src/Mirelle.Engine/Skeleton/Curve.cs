namespace Mirelle.Engine.Skeleton;

using System.Text.Json.Serialization;
using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// How a key moves to the next one. A bezier runs from (0, 0) to (1, 1) through the control points
/// (Cx1, Cy1) and (Cx2, Cy2): x is the fraction of time between the keys, y the fraction of the change.
/// The default value is linear.
/// </summary>
[JsonConverter(typeof(CurveJsonConverter))]
public readonly record struct Curve(CurveKind Kind, float Cx1 = 0, float Cy1 = 0, float Cx2 = 1, float Cy2 = 1)
{
    private const int NewtonSteps = 8;
    private const int BisectionSteps = 24;
    private const float Epsilon = 1e-6f;

    public static Curve Linear => default;
    public static Curve Stepped => new(CurveKind.Stepped);

    public static Curve Bezier(float cx1, float cy1, float cx2, float cy2) => new(CurveKind.Bezier, cx1, cy1, cx2, cy2);

    /// <summary>Fraction of the change reached at time fraction <paramref name="t"/> (0..1).</summary>
    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Kind switch
        {
            CurveKind.Stepped => t >= 1f ? 1f : 0f,
            CurveKind.Bezier => BezierY(SolveX(t)),
            _ => t,
        };
    }

    private static float Cubic(float p1, float p2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }

    private static float CubicSlope(float p1, float p2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * p1 + 6f * u * s * (p2 - p1) + 3f * s * s * (1f - p2);
    }

    private float BezierY(float s) => Cubic(Cy1, Cy2, s);

    // x(s) is monotonic because both control x values lie in 0..1 (the loader checks it): Newton
    // converges fast on smooth curves, bisection covers flat slopes.
    private float SolveX(float x)
    {
        var s = x;
        for (var i = 0; i < NewtonSteps; i++)
        {
            var err = Cubic(Cx1, Cx2, s) - x;
            if (MathF.Abs(err) < Epsilon) return s;
            var slope = CubicSlope(Cx1, Cx2, s);
            if (MathF.Abs(slope) < Epsilon) break;
            s = Math.Clamp(s - err / slope, 0f, 1f);
        }
        float lo = 0f, hi = 1f;
        s = x;
        for (var i = 0; i < BisectionSteps; i++)
        {
            var v = Cubic(Cx1, Cx2, s);
            if (MathF.Abs(v - x) < Epsilon) break;
            if (v < x) lo = s; else hi = s;
            s = (lo + hi) / 2f;
        }
        return s;
    }
}
