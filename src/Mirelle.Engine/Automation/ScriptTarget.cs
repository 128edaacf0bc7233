namespace Mirelle.Engine.Automation;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// What a script points at: the end of a scene path ("LoadingScreen/loadingTxt") or, written in double
/// quotes, the text a label shows.
/// </summary>
public sealed record ScriptTarget(string Value, bool IsText)
{
    /// <summary>True for an active object whose path ends with the suffix, or which shows the text.</summary>
    public bool Matches(GameObject g)
    {
        if (!g.ActiveInHierarchy) return false;
        if (!IsText)
        {
            var path = g.Path;
            return path == Value || path.EndsWith("/" + Value, StringComparison.Ordinal);
        }
        foreach (var c in g.Components)
            if (c is ITextSource source && c.IsActiveAndEnabled && source.Text == Value) return true;
        return false;
    }

    public override string ToString() => IsText ? $"\"{Value}\"" : Value;
}
