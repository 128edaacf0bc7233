namespace Mirelle.Desktop.Hosting;

/// <summary>
/// Where the game keeps the player's data and its generated content. Linux follows the XDG base
/// directories, Windows the roaming (data) and local (cache) application-data folders, macOS its
/// Application Support and Caches folders.
/// </summary>
public sealed record DesktopFolders(string Data, string ContentCache)
{
    public const string AppFolder = "Mirelle";
    public const string ContentFolder = "content";
    public const string CrashLogFile = "crash.log";

    public string CrashLog => Path.Combine(Data, CrashLogFile);

    /// <summary>The folder of settings.json for a headless run; none is the user's config folder.</summary>
    public string? Config { get; init; }

    public static DesktopFolders Resolve(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, CurrentPlatform(), Environment.GetFolderPath);

    /// <summary>The rule itself, with the environment passed in so tests can vary it.</summary>
    public static DesktopFolders Resolve(string? dataDir, Func<string, string?> env, DesktopPlatform platform,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        var home = specialFolder(Environment.SpecialFolder.UserProfile);
        string data, cache;
        switch (platform)
        {
            case DesktopPlatform.Windows:
                data = Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), AppFolder);
                cache = Path.Combine(specialFolder(Environment.SpecialFolder.LocalApplicationData), AppFolder, ContentFolder);
                break;
            case DesktopPlatform.MacOS:
                data = Path.Combine(home, "Library", "Application Support", AppFolder);
                cache = Path.Combine(home, "Library", "Caches", AppFolder, ContentFolder);
                break;
            default:
                data = Path.Combine(XdgFolder(env, "XDG_DATA_HOME", home, ".local", "share"), AppFolder);
                cache = Path.Combine(XdgFolder(env, "XDG_CACHE_HOME", home, ".cache"), AppFolder, ContentFolder);
                break;
        }
        if (!string.IsNullOrWhiteSpace(dataDir)) data = dataDir;
        return new DesktopFolders(Path.GetFullPath(data), Path.GetFullPath(cache));
    }

    // The XDG rules: a variable that is unset, empty or relative is ignored.
    internal static string XdgFolder(Func<string, string?> env, string variable, string home, params string[] fallback)
    {
        var value = env(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);
    }

    internal static DesktopPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;
}
