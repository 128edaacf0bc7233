namespace Mirelle.Engine.Automation;

using Mirelle.Engine.Input;

/// <summary>One parsed line of a script; only the fields of its kind are set.</summary>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind)
{
    /// <summary>Game seconds to wait (wait).</summary>
    public double Seconds { get; init; }

    /// <summary>Frames to run (frames).</summary>
    public int Frames { get; init; }

    /// <summary>What to tap or expect.</summary>
    public ScriptTarget? Target { get; init; }

    /// <summary>Text to type (type) or the file to write (shot, tree).</summary>
    public string Text { get; init; } = "";

    public Key Key { get; init; }
}
