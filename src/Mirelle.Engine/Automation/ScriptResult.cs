namespace Mirelle.Engine.Automation;

/// <summary>How a script run ended: success, or the line that failed and why.</summary>
public sealed record ScriptResult(bool Succeeded, int Line, string Message, int Frames)
{
    public static ScriptResult Passed(int frames) => new(true, 0, "script finished", frames);

    public static ScriptResult Failed(int line, string message, int frames) => new(false, line, message, frames);

    public override string ToString() => Succeeded ? $"{Message} after {Frames} frames" : Line > 0 ? $"line {Line}: {Message}" : Message;
}
