namespace Mirelle.Engine.Skeleton;

/// <summary>A timeline whose keys are joined by curves.</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly Curve[] _curves;

    protected CurveTimeline(float[] times, Curve[] curves) : base(times) => _curves = curves;

    /// <summary>The curve from each key to the next.</summary>
    public IReadOnlyList<Curve> Curves => _curves;

    /// <summary>Finds the key pair around <paramref name="time"/> and the curved fraction between them.</summary>
    protected bool Locate(float time, out int key, out float fraction)
    {
        key = KeyAt(time);
        fraction = 0f;
        if (key < 0) return false;
        var times = KeyTimes;
        if (key == times.Length - 1) return true;
        var t0 = times[key];
        fraction = _curves[key].Evaluate((time - t0) / (times[key + 1] - t0));
        return true;
    }

    /// <summary>Value at <paramref name="key"/> moved <paramref name="fraction"/> of the way to the next key.</summary>
    protected static float Between(float[] values, int key, float fraction) =>
        key == values.Length - 1 ? values[key] : values[key] + (values[key + 1] - values[key]) * fraction;
}
