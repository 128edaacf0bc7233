/*
 * Drives random-action runs and checks how they are reported. One test plays the game through
 * HeadlessRunner twice with one seed and compares the results; the other gives MonkeyRun a bare
 * host whose only scene logs an error on a chosen frame. Log is static state shared by the whole
 * process, so Dispose switches it back on after each test.
 */
namespace Mirelle.Desktop.Tests.Headless;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>Switches the log off the way the game does at start-up, then logs an error on a given frame.</summary>
internal sealed class LateErrorLogger : Component
{
    public int Frame { get; set; }

    protected override void Update()
    {
        // Equality, not a minimum, so the error is logged on that one frame only.
        if (Time.FrameCount != Frame) return;
        // Comes before the error on purpose: the run must notice an error even while the log is
        // off.
        Log.Enabled = false;
        Log.Error("a handler broke");
    }
}

/// <summary>The monkey over the real game and content, and how a logged error ends a run.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class MonkeyRunTests : IDisposable
{
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-monkey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // LateErrorLogger leaves this false, which would silence the log for later tests.
        Log.Enabled = true;
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (int Code, string Out, string Error) RunGame(int seed, int actions, string dataName)
    {
        var options = new DesktopOptions { Headless = true, MonkeyActions = actions, Seed = seed };
        var output = new StringWriter();
        var error = new StringWriter();
        // The data folder differs per call while cache and config are shared, so a second run does
        // not start from what the first one saved.
        var code = HeadlessRunner.Run(options, new DesktopFolders(Path.Combine(_dir, dataName), SharedCache) { Config = Path.Combine(_dir, "config") }, null, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_seeded_run_reaches_every_screen_without_an_error_and_replays_the_same()
    {
        var first = RunGame(seed: 11, actions: 1500, "first");
        Assert.True(first.Code == 0, first.Error + first.Out);
        Assert.Contains("monkey passed: seed 11, 1500 actions", first.Out);
        Assert.Contains("24 of 24 entries shown", first.Out);
        Assert.Contains("replay with --headless --monkey 1500 --seed 11", first.Out);

        var again = RunGame(seed: 11, actions: 1500, "again");
        // Only the first output line is compared between the two runs.
        Assert.Equal(first.Out.Split('\n')[0], again.Out.Split('\n')[0]);
    }

    [Fact]
    public void An_error_logged_while_the_game_has_its_log_off_fails_the_run_with_the_seed()
    {
        var host = new GameHost();
        host.RegisterScene(0, "Errors", scene => scene.CreateObject("logger").AddComponent<LateErrorLogger>().Frame = 40);
        host.LoadScene(0);
        var output = new StringWriter();
        var error = new StringWriter();

        var code = MonkeyRun.Run(host, seed: 77, actions: 500, output, error, CancellationToken.None);

        Assert.Equal(1, code);
        var text = error.ToString();
        Assert.Contains("FAILED: seed 77", text);
        Assert.Contains("error logged: a handler broke", text);
        Assert.Contains("replay with --headless --monkey 500 --seed 77", text);
        Assert.Equal("", output.ToString());
        // The run must not leave its override of the log switch on after it returns.
        Assert.False(Log.ForceEnabled);
    }
}
