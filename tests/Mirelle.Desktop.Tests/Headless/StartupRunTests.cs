/*
 * Plays scripts against the launched game without a window and checks the exit code, the error
 * text and the screenshots. Each test writes its files under _dir, which the constructor makes,
 * and then calls Run, which parses the script and hands it to HeadlessRunner with a fixed seed.
 * DistinctColours then tells a drawn picture from a blank one.
 */
namespace Mirelle.Desktop.Tests.Headless;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Rendering;

/// <summary>The real game, headless, over the real generated content: from the launch scene to the home screen.</summary>
[Collection(ConsoleCollection.Name)]
public class StartupRunTests : IDisposable
{
    // Per checkout: a build removes the versions no running copy holds, so checkouts must not share one cache.
    private static readonly string SharedCache = Path.Combine(AppContext.BaseDirectory, "content-cache");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-run-" + Guid.NewGuid().ToString("N"));

    public StartupRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Returns the exit code and hands the error text out separately, so a failed assertion can
    /// show why the script stopped.
    /// </summary>
    private int Run(string script, out string error)
    {
        var options = new DesktopOptions { Headless = true, Seed = 7 };
        var err = new StringWriter();
        var code = HeadlessRunner.Run(options, new DesktopFolders(Path.Combine(_dir, "data"), SharedCache) { Config = Path.Combine(_dir, "config") },
            ScriptParser.Parse(script), new StringWriter(), err);
        error = err.ToString();
        return code;
    }

    private static int DistinctColours(string png)
    {
        var picture = ImageCodec.Load(png)!;
        var colours = new HashSet<int>();
        // Pixels take four bytes each, so the step of 4 * 97 reads one pixel in 97 and stays on a
        // pixel's first byte: 0, 388, 776. Three bytes are packed into one int, so 10, 20, 30
        // becomes 660510; the fourth is ignored.
        for (var i = 0; i < picture.Pixels.Length; i += 4 * 97)
            colours.Add(picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2]);
        return colours.Count;
    }

    [Fact]
    public void A_headless_run_takes_the_services_knobs_of_settings_json_and_asks_for_consent_over_the_loading_screen()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config"));
        // Has to be written before Run, in the same config folder that Run passes on.
        File.WriteAllText(Path.Combine(_dir, "config", "settings.json"), """{"services": {"consentRequired": true, "adFill": "lots"}}""");
        var code = Run("""
            frames 300
            expect ConsentPopup/content
            expect LoadingScreen/loadingTxt
            """, out var error);
        Assert.True(code == 0, error);
    }

    [Fact]
    public void TheGameLoadsThenHandsOverToHomeWithItsBackgroundAndTheDoll()
    {
        var loading = Path.Combine(_dir, "loading.png");
        var home = Path.Combine(_dir, "home.png");
        // The first shot is taken after 1 second, while the loading screen is up; the second after
        // 11 more, once the home screen is found.
        var code = Run($"""
            wait 1
            expect LoadingScreen/loadingTxt
            shot {loading}
            wait 11
            expect HomeScreen/poseBtn
            expect "CREATE"
            expect BGCanvas/gameBG
            expect Player
            shot {home}
            """, out var error);
        Assert.True(code == 0, error);
        // A picture of one flat colour would count 1.
        Assert.True(DistinctColours(loading) > 100);
        Assert.True(DistinctColours(home) > 100);
    }

    [Fact]
    public void AnExpectationThatFailsEndsTheRunWithItsLine()
    {
        var code = Run("wait 0.5\nexpect \"No such words\"\n", out var error);
        Assert.Equal(1, code);
        Assert.Contains("line 2", error);
    }
}
