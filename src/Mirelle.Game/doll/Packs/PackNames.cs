namespace SimpleDoll.Packs;

/// <summary>
/// The names a pack may use. Names end up in outfit strings, saved lists and file look-ups, so only plain
/// text passes: letters, digits, spaces and a few marks, never a path separator, "..", a comma or a colon.
/// </summary>
public static class PackNames
{
    private const string Marks = " -_.'()&!";

    /// <summary>Why <paramref name="name"/> cannot name a pack or an item, or null when it can.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "the name is empty";
        if (name.Length > PackLimits.MaxNameLength) return $"the name is longer than {PackLimits.MaxNameLength} characters";
        if (name.Contains('/') || name.Contains('\\')) return "the name holds a path separator";
        if (name.Contains("..", StringComparison.Ordinal)) return "the name holds \"..\"";
        if (name != name.Trim()) return "the name starts or ends with a space";
        if (name[0] == '.') return "the name starts with \".\"";
        foreach (var c in name)
            if (!char.IsLetterOrDigit(c) && !Marks.Contains(c)) return $"the name holds '{c}' (letters, digits, spaces and {Marks.Trim()} only)";
        return null;
    }

    /// <summary>Why <paramref name="file"/> cannot name a picture of the pack, or null when it can.</summary>
    public static string? FileProblem(string? file)
    {
        if (string.IsNullOrEmpty(file)) return "no file named";
        if (file.Contains('/') || file.Contains('\\') || file.Contains(':')) return $"\"{file}\" is not a plain file name (no folders, no path separators)";
        if (file.Contains("..", StringComparison.Ordinal)) return $"\"{file}\" holds \"..\"";
        if (!file.EndsWith(PackLimits.PictureExtension, StringComparison.OrdinalIgnoreCase)) return $"\"{file}\" is not a .png file";
        if (Problem(file) is { } why) return $"\"{file}\": {why}";
        return null;
    }
}
