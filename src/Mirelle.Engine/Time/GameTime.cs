namespace Mirelle.Engine.Time;

/// <summary>The game clock (scaled), the real clock and the fixed step of one frame loop.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game clock accepts, so a stall does not teleport every timer.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double RealTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the loop aims at; the window backend honours it.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Max(0, realDelta);
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        Time += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
