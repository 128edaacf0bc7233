/*
 * Runs a 100-frame script through HeadlessRunner under two frame caps and checks both sides: a cap
 * below the script's length ends the run with code 1, a cap above it lets the run exit 0. Both
 * tests go through Run, which returns the exit code with the captured error text.
 */
namespace Mirelle.Desktop.Tests.Headless;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Automation;

/// <summary>--max-frames sets the cap a headless script runs into.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class FrameCapTests : IDisposable
{
    /// <summary>
    /// Lies outside _dir, so Dispose leaves it in place.
    /// </summary>
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-cap-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder that was never made does not
        // fail the clean-up.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (int Code, string Error) Run(int? maxFrames, string script)
    {
        var options = new DesktopOptions { Headless = true, Seed = 7, MaxFrames = maxFrames };
        var err = new StringWriter();
        var code = HeadlessRunner.Run(options, new DesktopFolders(Path.Combine(_dir, "data"), SharedCache) { Config = Path.Combine(_dir, "config") }, ScriptParser.Parse(script),
            new StringWriter(), err);
        return (code, err.ToString());
    }

    [Fact]
    public void A_script_longer_than_the_cap_fails_naming_it()
    {
        var (code, error) = Run(40, "frames 100\n");
        Assert.Equal(1, code);
        Assert.Contains("did not finish within 40 frames", error);
    }

    [Fact]
    public void A_cap_above_the_script_lets_it_finish()
    {
        var (code, error) = Run(120, "frames 100\n");
        // The captured error text is the failure message.
        Assert.True(code == 0, error);
    }
}
