namespace Mirelle.Engine.Routines;

/// <summary>What a routine yields to be resumed later. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    public static Wait NextFrame => new FramesWait(1);

    public static Wait Frames(int count) => new FramesWait(count);
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FramesWait(int count) : Wait
    {
        public int Remaining = count;
    }

    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public readonly bool Real = real;
        public double Remaining = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public readonly Func<bool> Condition = condition;
    }
}
