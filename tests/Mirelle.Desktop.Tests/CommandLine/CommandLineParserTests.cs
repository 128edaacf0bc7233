/*
 * Pins down how CommandLineParser turns arguments into DesktopOptions, and the wording of its
 * errors and usage text. Accepted lines go through Valid, which asserts success and returns the
 * options for comparison as a whole. Refused lines call Parse directly and look for a fragment of
 * the error. A new option therefore needs an accepted case, its refusals and an entry in the usage
 * list.
 */
namespace Mirelle.Desktop.Tests.CommandLine;

using Mirelle.Desktop.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// Passes the parser's own error as the assertion message, so a wrongly refused line shows its
    /// reason. Options may be read only after IsValid has been checked.
    /// </summary>
    private static DesktopOptions Valid(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.True(result.IsValid, result.Error);
        return result.Options!;
    }

    [Fact]
    public void No_arguments_is_a_plain_windowed_game()
    {
        // The options compare by value, so an empty command line must leave each field at its
        // default.
        Assert.Equal(new DesktopOptions(), Valid());
        Assert.Equal((540, 960), (Valid().WindowWidth, Valid().WindowHeight));
    }

    /// <summary>
    /// Each row gives the arguments and the complete options they must produce, so an option that
    /// also changes an unrelated field fails. The rows cover both "--name value" and
    /// "--name=value", a negative seed that must not be taken for an option, and a capital X in a
    /// window size. "--bench-frames=20 Loading" takes its first value from after the equals sign
    /// and its second from the next argument, and the screen name comes out in lower case.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> ValidCases() => new()
    {
        { ["--headless"], new DesktopOptions { Headless = true } },
        { ["--script", "run.txt"], new DesktopOptions { ScriptPath = "run.txt" } },
        { ["--script=dir/run me.txt"], new DesktopOptions { ScriptPath = "dir/run me.txt" } },
        { ["--seed", "42"], new DesktopOptions { Seed = 42 } },
        { ["--seed", "-7"], new DesktopOptions { Seed = -7 } },
        { ["--data-dir", "/tmp/m"], new DesktopOptions { DataDir = "/tmp/m" } },
        { ["--offline"], new DesktopOptions { Offline = true } },
        { ["--window", "720x1280"], new DesktopOptions { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--window=1080X1920"], new DesktopOptions { WindowWidth = 1080, WindowHeight = 1920 } },
        { ["--verbose"], new DesktopOptions { Verbose = true } },
        { ["--log", "out/game.log"], new DesktopOptions { LogFile = "out/game.log" } },
        { ["--no-ads"], new DesktopOptions { NoAds = true } },
        { ["--ad-fill", "0.5"], new DesktopOptions { AdFill = 0.5 } },
        { ["--ad-fill", "1"], new DesktopOptions { AdFill = 1 } },
        { ["--remote-config", "config.json"], new DesktopOptions { RemoteConfig = "config.json" } },
        { ["--remote-config", "https://example.org/rc.json"], new DesktopOptions { RemoteConfig = "https://example.org/rc.json" } },
        { ["--bench-startup"], new DesktopOptions { BenchStartup = true } },
        { ["--bench-home"], new DesktopOptions { BenchHome = true } },
        { ["--max-frames", "100000"], new DesktopOptions { MaxFrames = 100000 } },
        { ["--bench-frames", "600", "home"], new DesktopOptions { BenchFrames = 600, BenchScreen = "home" } },
        { ["--bench-frames=20", "Loading", "--window", "300x500"],
            new DesktopOptions { BenchFrames = 20, BenchScreen = "loading", WindowWidth = 300, WindowHeight = 500 } },
        { ["--content-info"], new DesktopOptions { Tool = "--content-info" } },
        { ["--headless", "--script", "a.txt", "--seed", "3", "--offline", "--window", "300x500"],
            new DesktopOptions { Headless = true, ScriptPath = "a.txt", Seed = 3, Offline = true, WindowWidth = 300, WindowHeight = 500 } },
    };

    [Theory]
    [MemberData(nameof(ValidCases))]
    public void Each_option_sets_its_field(string[] args, DesktopOptions expected) => Assert.Equal(expected, Valid(args));

    /// <summary>
    /// The rows mark the edges of what is accepted. A following "--headless" is never taken as a
    /// value, so "--seed --headless" reports a missing value, although "-7" is a good seed.
    /// 99999999999 is refused because it doesn't fit in 32 bits. NaN has its own row because it is
    /// neither below 0 nor above 1, so a check for those two alone would let it in. A window width
    /// of 1080 is accepted elsewhere, 99999 is not. The last rows refuse options that can't be
    /// combined.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "stray" }, "unexpected argument \"stray\"")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "many" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--script=" }, "--script needs a value")]
    [InlineData(new[] { "--window", "540" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "0x960" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "540x-960" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "99999x960" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--ad-fill", "1.5" }, "--ad-fill needs a number from 0 to 1")]
    [InlineData(new[] { "--ad-fill", "-0.1" }, "--ad-fill needs a number from 0 to 1")]
    [InlineData(new[] { "--ad-fill", "NaN" }, "--ad-fill needs a number from 0 to 1")]
    [InlineData(new[] { "--remote-config", "ftp://host/rc.json" }, "--remote-config needs a file or an http(s) URL")]
    [InlineData(new[] { "--out", "a.png" }, "--out is only used with a content tool")]
    [InlineData(new[] { "--max-frames", "0" }, "--max-frames needs a whole number above 0")]
    [InlineData(new[] { "--max-frames", "-5" }, "--max-frames needs a whole number above 0")]
    [InlineData(new[] { "--max-frames", "lots" }, "--max-frames needs a whole number above 0")]
    [InlineData(new[] { "--content-info", "--headless" }, "--content-info runs on its own")]
    [InlineData(new[] { "--bench-frames", "600" }, "--bench-frames needs two values (N SCREEN)")]
    [InlineData(new[] { "--bench-frames", "600", "--headless" }, "--bench-frames needs two values (N SCREEN)")]
    [InlineData(new[] { "--bench-frames", "0", "home" }, "--bench-frames needs a frame count from 1")]
    [InlineData(new[] { "--bench-frames", "lots", "home" }, "--bench-frames needs a frame count from 1")]
    [InlineData(new[] { "--bench-frames", "600", "attic" }, "--bench-frames knows the screens loading, home, scoring, not \"attic\"")]
    [InlineData(new[] { "--bench-frames", "600", "home", "--headless" }, "--bench-frames runs the window on its own")]
    [InlineData(new[] { "--bench-frames", "600", "home", "--bench-startup" }, "--bench-frames runs the window on its own")]
    public void Bad_command_lines_are_refused_with_a_clear_message(string[] args, string message)
    {
        var result = CommandLineParser.Parse(args);
        Assert.False(result.IsValid);
        // Only a fragment has to match, so the parser may add more text around it.
        Assert.Contains(message, result.Error);
    }

    /// <summary>
    /// The flag stands between other options, which shows that its position doesn't matter. Only
    /// Help is compared, so the values of the other fields are left open here.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_everything_else(string flag)
    {
        Assert.True(Valid("--headless", flag, "--window", "10x10").Help);
    }

    [Fact]
    public void Usage_lists_every_option_and_tool()
    {
        var usage = CommandLineParser.Usage();
        // The strings include the value placeholders, so renaming FILE or N in the usage text
        // breaks this test as well as dropping an option.
        foreach (var option in new[]
                 {
                     "--headless", "--script FILE", "--seed N", "--data-dir DIR", "--offline", "--window WxH", "--verbose",
                     "--log FILE", "--no-ads", "--ad-fill X", "--remote-config FILE|URL", "--bench-startup", "--max-frames N", "--bench-frames N SCREEN", "--help", "--content-info", "--out FILE",
                 })
            Assert.Contains(option, usage);
    }

    /// <summary>
    /// No "--headless" is given, yet the expected options have Headless set: "--monkey" turns it on
    /// by itself. The seed is still free to choose, so it can be combined with the action count.
    /// </summary>
    [Fact]
    public void Monkey_runs_headless_with_its_action_count()
    {
        Assert.Equal(new DesktopOptions { Headless = true, MonkeyActions = 5000, Seed = 4 }, Valid("--monkey", "5000", "--seed", "4"));
        Assert.Contains("--monkey N", CommandLineParser.Usage());
    }

    /// <summary>
    /// The count must be a whole number from 1. A script or a startup benchmark would also drive
    /// the run, so neither may be combined with it. Together with "--content-info" it is the
    /// content tool's message that must appear, not the one about "--monkey".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--monkey", "0" }, "--monkey needs a whole number of actions above 0")]
    [InlineData(new[] { "--monkey", "-3" }, "--monkey needs a whole number of actions above 0")]
    [InlineData(new[] { "--monkey", "lots" }, "--monkey needs a whole number of actions above 0")]
    [InlineData(new[] { "--monkey", "10", "--script", "a.txt" }, "--monkey drives the run on its own")]
    [InlineData(new[] { "--monkey", "10", "--bench-startup" }, "--monkey drives the run on its own")]
    [InlineData(new[] { "--monkey", "10", "--content-info" }, "--content-info runs on its own")]
    public void Bad_monkey_command_lines_are_refused(string[] args, string message)
    {
        var result = CommandLineParser.Parse(args);
        Assert.False(result.IsValid);
        Assert.Contains(message, result.Error);
    }
}
