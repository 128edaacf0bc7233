/*
 * Checks which folder ConfigFolder.Resolve picks per platform, with environment and special
 * folders supplied by delegates, so the machine's own settings play no part.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;

public class ConfigFolderTests
{
    /// <summary>
    /// Throws for other folders, so an unexpected lookup fails the test.
    /// </summary>
    private static string Special(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ana",
        Environment.SpecialFolder.ApplicationData => "/roaming",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    /// <summary>
    /// Null, empty and relative values fall back to .config under the home folder; only the
    /// absolute one is used. Asking for another variable yields /wrong.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ana/.config/Mirelle")]
    [InlineData("", "/home/ana/.config/Mirelle")]
    [InlineData("relative/config", "/home/ana/.config/Mirelle")]
    [InlineData("/xdg/config", "/xdg/config/Mirelle")]
    public void Linux_uses_the_xdg_config_folder(string? xdgConfig, string expected) =>
        Assert.Equal(expected, ConfigFolder.Resolve(n => n == "XDG_CONFIG_HOME" ? xdgConfig : "/wrong", DesktopPlatform.Linux, Special));

    [Fact]
    public void Windows_uses_the_roaming_folder() =>
        Assert.Equal(Path.GetFullPath(Path.Combine("/roaming", "Mirelle")), ConfigFolder.Resolve(_ => "/ignored", DesktopPlatform.Windows, Special));
}
