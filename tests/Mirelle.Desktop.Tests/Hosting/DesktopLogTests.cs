/*
 * Checks where log lines and crash reports end up. DesktopLog.Start attaches the console and an
 * optional file to the process-wide Log and returns an object whose disposal ends that, so the
 * tests read the results after the using scope closes. CrashLog.Report stands apart and appends
 * straight to crash.log in the folder it is given. As Log is shared by the whole process, the
 * class runs in the non-parallel console collection and restores Log.Enabled afterwards.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;

[Collection(ConsoleCollection.Name)]
public sealed class DesktopLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-log-" + Guid.NewGuid().ToString("N"));
    private readonly bool _wasEnabled = Log.Enabled;

    public void Dispose()
    {
        Log.Enabled = _wasEnabled;
        // Some tests never create the folder, so its absence is normal here.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Verbose_and_log_file_still_receive_lines_after_the_game_turns_the_log_off()
    {
        var console = new StringWriter();
        // Neither the test folder nor logs exists yet, so Start has to create both.
        var file = Path.Combine(_folder, "logs", "game.log");
        using (DesktopLog.Start(verbose: true, file, console))
        {
            // Switched off after Start, as the game would do it; the warning must still reach both
            // outputs.
            Log.Enabled = false;
            Log.Warning("curtain stuck");
        }
        // The level is padded to five characters, hence the space after warn.
        Assert.Contains("[warn ] curtain stuck", console.ToString());
        Assert.Contains("[warn ] curtain stuck", File.ReadAllText(file));
    }

    [Fact]
    public void Without_verbose_or_a_file_the_game_switch_decides()
    {
        var console = new StringWriter();
        var seen = new List<string>();
        void Sink(LogLevel _, string m) => seen.Add(m);
        // A sink of the test's own shows whether Log passes the line on at all, apart from what
        // reaches the console.
        Log.AddSink(Sink);
        try
        {
            using (DesktopLog.Start(verbose: false, null, console))
            {
                Log.Enabled = false;
                Log.Info("hidden");
            }
        }
        finally
        {
            // Log outlives the test, so a sink left behind would go on collecting other tests'
            // lines.
            Log.RemoveSink(Sink);
        }
        Assert.Empty(seen);
        Assert.Equal("", console.ToString());
    }

    [Fact]
    public void The_log_file_is_appended_across_runs()
    {
        var file = Path.Combine(_folder, "game.log");
        for (var run = 1; run <= 2; run++)
        {
            // Disposed at the end of each pass, so the second run opens the file anew and must add
            // to it instead of replacing it.
            using var log = DesktopLog.Start(verbose: false, file, TextWriter.Null);
            Log.Error($"run {run}");
        }
        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        // Matches the end of the line, which leaves room for text in front of the level.
        Assert.EndsWith("[error] run 1", lines[0]);
        Assert.EndsWith("[error] run 2", lines[1]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_skipped()
    {
        Directory.CreateDirectory(_folder);
        var error = new StringWriter();
        // A folder can't be opened as a file, which forces the failure; logging afterwards must
        // not throw.
        using (DesktopLog.Start(verbose: false, _folder, error)) Log.Info("still running");
        Assert.Contains("cannot open the log file", error.ToString());
    }

    [Fact]
    public void Crashes_are_appended_to_crash_log_with_a_short_message()
    {
        var error = new StringWriter();
        CrashLog.Report(_folder, new InvalidOperationException("first"), error);
        CrashLog.Report(_folder, new InvalidOperationException("second"), error);
        var text = File.ReadAllText(Path.Combine(_folder, "crash.log"));
        Assert.True(text.IndexOf("first", StringComparison.Ordinal) < text.IndexOf("second", StringComparison.Ordinal));
        // Split returns one piece more than there are separators, so two reports with one "=== "
        // each give 3 - 1 = 2.
        Assert.Equal(2, text.Split("=== ").Length - 1);
        Assert.Contains("Mirelle stopped after an unexpected error: InvalidOperationException: first", error.ToString());
        Assert.Contains(Path.Combine(_folder, "crash.log"), error.ToString());
    }
}
