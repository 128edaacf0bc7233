/*
 * Checks how PicturesFolder.Resolve finds the pictures folder on Linux and Windows. Environment,
 * special folders and file reading are passed in as delegates, so no real file is read.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;

public class PicturesFolderTests
{
    /// <summary>
    /// Throws on any other folder, so an unexpected request fails the test.
    /// </summary>
    private static string Special(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ana",
        Environment.SpecialFolder.MyPictures => "/win/ana/My Pictures",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    /// <summary>
    /// $HOME is replaced by the home folder and an absolute path is taken as it is. A missing file,
    /// a missing entry, a relative path or $HOME/ alone gives Pictures under home.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/ana/Pictures")]
    [InlineData("/home/ana/.config/user-dirs.dirs", "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ana/Bilder")]
    [InlineData("/home/ana/.config/user-dirs.dirs", "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", "/data/photos")]
    [InlineData("/home/ana/.config/user-dirs.dirs", "XDG_PICTURES_DIR=\"$HOME/\"\n", "/home/ana/Pictures")]
    [InlineData("/home/ana/.config/user-dirs.dirs", "XDG_PICTURES_DIR=\"relative/pics\"\n", "/home/ana/Pictures")]
    [InlineData("/home/ana/.config/user-dirs.dirs", "XDG_MUSIC_DIR=\"$HOME/Music\"\n", "/home/ana/Pictures")]
    public void Linux_reads_the_pictures_entry_of_user_dirs_and_falls_back_to_Pictures(string? file, string? text, string expected)
    {
        // Returns the text only for the expected path, so a lookup elsewhere ends in the fallback.
        string? Read(string path) => path == file ? text : null;
        Assert.Equal(expected, PicturesFolder.Resolve(_ => null, DesktopPlatform.Linux, Special, Read));
    }

    [Fact]
    public void Linux_looks_for_user_dirs_in_the_xdg_config_folder()
    {
        string? Env(string name) => name == "XDG_CONFIG_HOME" ? "/cfg" : null;
        string? Read(string path) => path == "/cfg/user-dirs.dirs" ? "XDG_PICTURES_DIR=\"$HOME/Fotos\"" : null;
        Assert.Equal("/home/ana/Fotos", PicturesFolder.Resolve(Env, DesktopPlatform.Linux, Special, Read));
    }

    [Fact]
    public void Windows_uses_My_Pictures()
    {
        // GetFullPath gives the expected value the form of the system running the test.
        Assert.Equal(Path.GetFullPath("/win/ana/My Pictures"), PicturesFolder.Resolve(_ => null, DesktopPlatform.Windows, Special, _ => null));
    }
}
