namespace Mirelle.Desktop.Hosting;

/// <summary>
/// The user's pictures folder, where the gallery's albums go: on Linux the XDG pictures directory of
/// user-dirs.dirs (what xdg-user-dir PICTURES reads), else ~/Pictures; My Pictures on Windows.
/// </summary>
public static class PicturesFolder
{
    public const string UserDirsFile = "user-dirs.dirs";
    public const string PicturesKey = "XDG_PICTURES_DIR";
    public const string DefaultName = "Pictures";

    private const string HomeVariable = "$HOME";

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, DesktopFolders.CurrentPlatform(), Environment.GetFolderPath, ReadOrNull);

    /// <summary>The rule itself, with the environment and the file reader passed in so tests can vary them.</summary>
    public static string Resolve(Func<string, string?> env, DesktopPlatform platform, Func<Environment.SpecialFolder, string> specialFolder,
        Func<string, string?> readFile)
    {
        var home = specialFolder(Environment.SpecialFolder.UserProfile);
        if (platform == DesktopPlatform.Windows)
        {
            var pictures = specialFolder(Environment.SpecialFolder.MyPictures);
            return Path.GetFullPath(string.IsNullOrEmpty(pictures) ? Path.Combine(home, DefaultName) : pictures);
        }
        if (platform == DesktopPlatform.Linux)
        {
            var config = DesktopFolders.XdgFolder(env, "XDG_CONFIG_HOME", home, ".config");
            if (readFile(Path.Combine(config, UserDirsFile)) is { } text && FromUserDirs(text, home) is { } configured)
                return Path.GetFullPath(configured);
        }
        return Path.GetFullPath(Path.Combine(home, DefaultName));
    }

    /// <summary>
    /// The pictures entry of a user-dirs.dirs text: XDG_PICTURES_DIR="$HOME/..." or an absolute path.
    /// An entry equal to the home folder itself means the user switched it off, so it is not used.
    /// </summary>
    public static string? FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(PicturesKey + "=", StringComparison.Ordinal)) continue;
            var value = line[(PicturesKey.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith(HomeVariable, StringComparison.Ordinal)) value = home + value[HomeVariable.Length..];
            if (!Path.IsPathRooted(value)) return null;
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
            return full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
        }
        return null;
    }

    private static string? ReadOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
