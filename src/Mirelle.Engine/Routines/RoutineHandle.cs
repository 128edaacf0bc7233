namespace Mirelle.Engine.Routines;

using Mirelle.Engine.Scenes;

/// <summary>A running routine; stopping it is safe at any time, also after it finished.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal Wait? Waiting;
    internal RoutineHandle? WaitingFor;
    internal int FramesLeft;
    internal double SecondsLeft;
    internal int StartFrame;

    internal RoutineHandle(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
