/*
 * Turns script text into a Script holding commands and errors side by side, without touching the
 * scene or any state of its own. Load reads a file and hands its text to Parse, which cuts the
 * comment off a line, splits it into verb and argument, and passes both to ParseCommand; tap,
 * focus and expect go on to ParseTarget. The helpers signal failure by returning null with an
 * error text, so parsing carries on past a bad line. ScriptRunner looks at the errors before it
 * plays anything.
 */
namespace Mirelle.Engine.Automation;

using System.Globalization;
using Mirelle.Engine.Input;

/// <summary>
/// Reads the automation script language: one command a line, blank lines ignored, '#' starting a comment
/// (at the start of a line, or after a space outside double quotes, so "Item #2" stays a label text).
/// Every bad line is reported with its number; a script with errors does not run at all.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// The whole argument is looked up, ignoring case, so "Ctrl+Z" is found but "ctrl + z" is not.
    /// KnownKeys is a separate list kept by hand for the error messages; a new key needs an entry
    /// in both.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape, ["escape"] = Key.Escape, ["enter"] = Key.Enter, ["backspace"] = Key.Backspace,
        ["delete"] = Key.Delete, ["tab"] = Key.Tab, ["space"] = Key.Space, ["left"] = Key.Left, ["right"] = Key.Right,
        ["up"] = Key.Up, ["down"] = Key.Down, ["home"] = Key.Home, ["end"] = Key.End, ["f11"] = Key.F11, ["f12"] = Key.F12,
        ["ctrl+z"] = Key.Undo, ["ctrl+c"] = Key.Copy, ["ctrl+v"] = Key.Paste, ["shift+tab"] = Key.ShiftTab, ["l"] = Key.L,
    };

    public static string KnownKeys => "esc, enter, backspace, delete, tab, space, left, right, up, down, home, end, f11, f12, ctrl+z, ctrl+c, ctrl+v, shift+tab, l";

    public static Script Parse(string text, string name = "script")
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The comment goes first, so that the trim also removes the spaces before '#' and a
            // line holding only a comment becomes empty and is skipped.
            var line = StripComment(lines[i].TrimEnd('\r')).Trim();
            if (line.Length == 0) continue;
            var number = i + 1;
            var space = line.IndexOfAny([' ', '\t']);
            // Only the verb is lowered; the argument keeps its case because typed text, label
            // texts and scene paths are compared or used exactly. "TAP Menu/Play" gives "tap" and
            // "Menu/Play".
            var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            var parsed = ParseCommand(number, verb, rest, out var error);
            // Relies on ParseCommand setting an error whenever it returns null; a new command must
            // keep to that.
            if (parsed is not null) commands.Add(parsed);
            else errors.Add(new ScriptError(number, error!));
        }
        return new Script(name, commands, errors);
    }

    /// <summary>Reads a script file; an unreadable file is an error of line 0.</summary>
    public static Script Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Parse counts lines from 1, so 0 cannot be mistaken for a real line.
            return new Script(path, [], [new ScriptError(0, $"cannot read {path}: {e.Message}")]);
        }
    }

    private static ScriptCommand? ParseCommand(int line, string verb, string rest, out string? error)
    {
        error = null;
        switch (verb)
        {
            case "wait":
                // The invariant culture keeps "1.5" the same on any system. The finite check
                // refuses infinity, which would make a wait that never ends.
                if (double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0)
                    return new ScriptCommand(line, ScriptCommandKind.Wait) { Seconds = seconds };
                error = $"wait needs a number of seconds of 0 or more, not \"{rest}\"";
                return null;
            case "frames":
                // NumberStyles.None takes digits only, so "-1", "+5" and numbers too big for an
                // int fail here and need no range check.
                if (int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                    return new ScriptCommand(line, ScriptCommandKind.Frames) { Frames = frames };
                error = $"frames needs a whole number of 0 or more, not \"{rest}\"";
                return null;
            case "tap":
            case "expect":
            case "focus":
                // ParseTarget fills this method's error itself, leaving it null exactly when a
                // target comes back.
                var target = ParseTarget(rest, verb, out error);
                var kind = verb switch { "tap" => ScriptCommandKind.Tap, "focus" => ScriptCommandKind.Focus, _ => ScriptCommandKind.Expect };
                return target is null ? null : new ScriptCommand(line, kind) { Target = target };
            case "type":
                if (rest.Length > 0) return new ScriptCommand(line, ScriptCommandKind.Type) { Text = rest };
                error = "type needs the text to type";
                return null;
            case "key":
                if (KeyNames.TryGetValue(rest, out var key)) return new ScriptCommand(line, ScriptCommandKind.Key) { Key = key };
                error = rest.Length == 0 ? $"key needs a key name ({KnownKeys})" : $"unknown key \"{rest}\" (known: {KnownKeys})";
                return null;
            case "shot":
                if (rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && rest.Length > ".png".Length)
                    return new ScriptCommand(line, ScriptCommandKind.Shot) { Text = rest };
                error = $"shot needs a .png file name, not \"{rest}\"";
                return null;
            case "tree":
                if (rest.Length > 0) return new ScriptCommand(line, ScriptCommandKind.Tree) { Text = rest };
                error = "tree needs a file name";
                return null;
            default:
                error = $"unknown command \"{verb}\" (known: wait, frames, tap, focus, type, key, shot, tree, expect)";
                return null;
        }
    }

    private static ScriptTarget? ParseTarget(string rest, string verb, out string? error)
    {
        error = null;
        if (rest.Length == 0)
        {
            error = $"{verb} needs a scene path or a label text in double quotes";
            return null;
        }
        if (rest[0] == '"')
        {
            // The first quote after the opening one must be the last character, so "Play" in
            // quotes passes, while text after the closing quote or a quote inside the label is
            // refused.
            if (rest.Length >= 2 && rest[^1] == '"' && rest.IndexOf('"', 1) == rest.Length - 1)
                return new ScriptTarget(rest[1..^1], IsText: true);
            error = $"{verb}: the label text {rest} needs exactly one closing double quote at the end";
            return null;
        }
        // ScriptTarget puts its own '/' before the value when matching path ends, so an outer or
        // doubled slash has no place here.
        if (rest.StartsWith('/') || rest.EndsWith('/') || rest.Contains("//"))
        {
            error = $"{verb}: \"{rest}\" is not a scene path (names joined by '/'; put label texts in double quotes)";
            return null;
        }
        return new ScriptTarget(rest, IsText: false);
    }

    private static string StripComment(string line)
    {
        var inQuotes = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // An unclosed quote keeps the rest of the line, '#' included. In tap "Item #2" # buy,
            // the first '#' is inside quotes and the second one cuts.
            if (c == '"') inQuotes = !inQuotes;
            else if (c == '#' && !inQuotes && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        }
        return line;
    }
}
