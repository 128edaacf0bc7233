namespace Mirelle.Engine.Automation;

/// <summary>A line of a script that cannot run, and why.</summary>
public sealed record ScriptError(int Line, string Message)
{
    public override string ToString() => $"line {Line}: {Message}";
}
