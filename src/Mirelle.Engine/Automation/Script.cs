namespace Mirelle.Engine.Automation;

/// <summary>A parsed script: its commands in order, or the errors that stop it from running.</summary>
public sealed class Script
{
    public Script(string name, IReadOnlyList<ScriptCommand> commands, IReadOnlyList<ScriptError> errors)
    {
        Name = name;
        Commands = commands;
        Errors = errors;
    }

    /// <summary>Where the script came from, for messages.</summary>
    public string Name { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }
    public IReadOnlyList<ScriptError> Errors { get; }
    public bool IsValid => Errors.Count == 0;
}
