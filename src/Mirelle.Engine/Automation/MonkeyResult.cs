namespace Mirelle.Engine.Automation;

using System.Text;

/// <summary>How a monkey run ended, with the figures that make it reproducible and comparable.</summary>
public sealed record MonkeyResult(bool Succeeded, int Seed, int Actions, int Frames, string Message)
{
    /// <summary>Actions played per kind ("tap", "key", ...), in a fixed order.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Kinds { get; init; } = [];

    /// <summary>Names of the entries seen on display at least once.</summary>
    public IReadOnlyList<string> Shown { get; init; } = [];

    /// <summary>Names of the entries never seen on display.</summary>
    public IReadOnlyList<string> NeverShown { get; init; } = [];

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(Succeeded ? "passed" : "FAILED").Append($": seed {Seed}, {Actions} actions, {Frames} frames");
        if (Kinds.Count > 0) sb.Append(" (").AppendJoin(", ", Kinds.Select(k => $"{k.Key} {k.Value}")).Append(')');
        var entries = Shown.Count + NeverShown.Count;
        if (entries > 0) sb.Append($", {Shown.Count} of {entries} entries shown");
        if (NeverShown.Count > 0) sb.Append(" (never: ").AppendJoin(", ", NeverShown).Append(')');
        if (!Succeeded) sb.Append('\n').Append(Message);
        return sb.ToString();
    }
}
