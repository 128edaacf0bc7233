namespace Mirelle.Engine.Skeleton;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public string AnimationName => Animation.Name;
    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry started, growing past the end for non-looping animations.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time within the animation that is applied.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? TrackTime % d : MathF.Min(TrackTime, d);
        }
    }

    /// <summary>Times the animation reached its end: once for a one-shot, once per loop when looping.</summary>
    public int CompleteCount { get; internal set; }

    public bool IsComplete => CompleteCount > 0;

    /// <summary>For a queued entry: seconds after the previous entry started, or relative to its end when 0 or less.</summary>
    public float Delay { get; }

    /// <summary>Seconds of cross-fade from the entry it replaced; 0 for none.</summary>
    public float MixDuration { get; internal set; }
    public float MixTime { get; internal set; }

    /// <summary>The entry fading out under this one, while the cross-fade lasts.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    internal float NextStart => Next is null ? float.PositiveInfinity : Next.Delay > 0f ? Next.Delay : Animation.Duration + Next.Delay;

    public override string ToString() => $"{TrackIndex}: {AnimationName}{(Loop ? " (loop)" : "")}";
}
