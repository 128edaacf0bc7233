/*
 * Checks that "--gallery-dir" takes a folder in either spelling, stays null when not given, is
 * refused without a value and appears in the usage text.
 */
namespace Mirelle.Desktop.Tests.CommandLine;

using Mirelle.Desktop.CommandLine;

public class GalleryDirOptionTests
{
    [Theory]
    [InlineData(new[] { "--gallery-dir", "/pics/mine" }, "/pics/mine")]
    [InlineData(new[] { "--gallery-dir=my pictures" }, "my pictures")]
    [InlineData(new[] { "--headless" }, null)]
    public void The_gallery_folder_can_be_chosen_on_the_command_line(string[] args, string? expected)
    {
        var parsed = CommandLineParser.Parse(args);
        // Checked first, so a refused line fails here and not on null options below.
        Assert.Null(parsed.Error);
        Assert.Equal(expected, parsed.Options!.GalleryDir);
    }

    [Fact]
    public void The_option_needs_its_folder_and_is_in_the_help()
    {
        Assert.NotNull(CommandLineParser.Parse(["--gallery-dir"]).Error);
        Assert.Contains("--gallery-dir DIR", CommandLineParser.Usage());
    }
}
