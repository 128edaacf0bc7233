namespace Mirelle.Desktop.Hosting;

/// <summary>
/// Where settings.json lives: $XDG_CONFIG_HOME/Mirelle on Linux (usually ~/.config/Mirelle), the roaming
/// application-data folder on Windows, Application Support on macOS. Saved game data stays apart from it.
/// </summary>
public static class ConfigFolder
{
    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, DesktopFolders.CurrentPlatform(), Environment.GetFolderPath);

    public static string Resolve(Func<string, string?> env, DesktopPlatform platform, Func<Environment.SpecialFolder, string> specialFolder)
    {
        var home = specialFolder(Environment.SpecialFolder.UserProfile);
        var folder = platform switch
        {
            DesktopPlatform.Windows => Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), DesktopFolders.AppFolder),
            DesktopPlatform.MacOS => Path.Combine(home, "Library", "Application Support", DesktopFolders.AppFolder),
            _ => Path.Combine(DesktopFolders.XdgFolder(env, "XDG_CONFIG_HOME", home, ".config"), DesktopFolders.AppFolder),
        };
        return Path.GetFullPath(folder);
    }
}
