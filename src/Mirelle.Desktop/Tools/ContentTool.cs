namespace Mirelle.Desktop.Tools;

/// <summary>
/// A command-line tool that works on the game's content instead of starting the game. Its option names
/// it; <see cref="ValueName"/> is null for a tool without a value. <see cref="Run"/> returns the exit code.
/// </summary>
public sealed record ContentTool(string Option, string? ValueName, string Summary, Func<ToolContext, int> Run);
