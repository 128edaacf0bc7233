namespace Mirelle.Engine.Skeleton;

/// <summary>
/// Keys over time for one bone or slot property. Before the first key a timeline leaves the pose alone;
/// after the last it holds the last key.
/// </summary>
public abstract class Timeline
{
    private protected readonly float[] KeyTimes;

    protected Timeline(float[] times) => KeyTimes = times;

    /// <summary>Key times, in ascending order.</summary>
    public IReadOnlyList<float> Times => KeyTimes;

    public abstract void Apply(Skeleton skeleton, float time, float alpha, bool attachments);

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var times = KeyTimes;
        if (time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
