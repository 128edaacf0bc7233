/*
 * Checks where the game keeps its data and its content cache on Linux and Windows.
 * DesktopFolders.Resolve receives the environment and the special folders as functions, so the
 * tests feed it made-up values and the results don't depend on the machine's own settings.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;

public class DesktopFoldersTests
{
    /// <summary>
    /// Stands in for the system's folder lookup; asking for a folder not listed here throws, so a
    /// new dependency shows up as a failure.
    /// </summary>
    private static string Special(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ana",
        Environment.SpecialFolder.ApplicationData => "/roaming",
        Environment.SpecialFolder.LocalApplicationData => "/local",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    /// <summary>
    /// Columns are the --data-dir value, the two XDG variables and the two expected folders. A
    /// null, empty or relative XDG value falls back to the folder under home, and an explicit data
    /// folder overrides XDG for data but leaves the cache where it was.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/ana/.local/share/Mirelle", "/home/ana/.cache/Mirelle/content")]
    [InlineData(null, "/xdg/data", "/xdg/cache", "/xdg/data/Mirelle", "/xdg/cache/Mirelle/content")]
    [InlineData(null, "relative/data", "", "/home/ana/.local/share/Mirelle", "/home/ana/.cache/Mirelle/content")]
    [InlineData("/games/mine", "/xdg/data", null, "/games/mine", "/home/ana/.cache/Mirelle/content")]
    public void Linux_follows_the_xdg_folders(string? dataDir, string? xdgData, string? xdgCache, string data, string cache)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdgData, "XDG_CACHE_HOME" => xdgCache, _ => null };
        var folders = DesktopFolders.Resolve(dataDir, Env, DesktopPlatform.Linux, Special);
        Assert.Equal(new DesktopFolders(data, cache), folders);
        Assert.Equal(Path.Combine(data, "crash.log"), folders.CrashLog);
    }

    [Fact]
    public void Windows_uses_roaming_data_and_local_cache()
    {
        // The environment answers /ignored to any name, so a lookup that used it on Windows would
        // show up in the paths.
        var folders = DesktopFolders.Resolve(null, _ => "/ignored", DesktopPlatform.Windows, Special);
        // GetFullPath is applied to the expected side too because a path like /roaming gains a
        // drive letter when the tests run on Windows.
        Assert.Equal(Path.GetFullPath(Path.Combine("/roaming", "Mirelle")), folders.Data);
        Assert.Equal(Path.GetFullPath(Path.Combine("/local", "Mirelle", "content")), folders.ContentCache);
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute()
    {
        var folders = DesktopFolders.Resolve("saves", _ => null, DesktopPlatform.Linux, Special);
        Assert.Equal(Path.GetFullPath("saves"), folders.Data);
    }
}
