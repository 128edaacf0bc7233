namespace VelmoraSDK;

/// <summary>The levels a caller may hand to <see cref="VM_Utils.Log"/>; the engine log knows three, so they fold into those.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
