namespace Mirelle.Engine.Skeleton;

/// <summary>A named set of timelines, shared by every skeleton made from the same data.</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;

    internal Animation(string name, float duration, Timeline[] timelines)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>
    /// Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds. <paramref name="alpha"/> blends
    /// from the current pose (0) to the animation's (1); attachments switch only when asked, since they
    /// cannot blend.
    /// </summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha = 1f, bool attachments = true)
    {
        if (loop && Duration > 0f) time %= Duration;
        else if (time > Duration) time = Duration;
        foreach (var t in _timelines) t.Apply(skeleton, time, alpha, attachments);
    }

    public override string ToString() => Name;
}
