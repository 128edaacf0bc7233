namespace Mirelle.Engine.Routines;

/// <summary>
/// What a routine yields to be resumed later. Yielding null waits one frame. A wait holds no countdown of
/// its own (the routine keeps that), so one instance may be kept and yielded again and again.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    public static Wait NextFrame { get; } = new FramesWait(1);

    public static Wait Frames(int count) => new FramesWait(count);
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FramesWait(int count) : Wait
    {
        public readonly int Count = count;
    }

    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public readonly bool Real = real;
        public readonly double Duration = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public readonly Func<bool> Condition = condition;
    }
}
