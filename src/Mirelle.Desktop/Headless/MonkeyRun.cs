namespace Mirelle.Desktop.Headless;

using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Core;

/// <summary>
/// --monkey N: N seeded random actions over the headless game. Any error line of the engine log ends the
/// run as a failure; the summary names the seed, so the same command line plays the same run again.
/// </summary>
public static class MonkeyRun
{
    public static int Run(GameHost host, int seed, int actions, TextWriter output, TextWriter error, CancellationToken cancel)
    {
        var monkey = new MonkeyRunner(host, seed, actions, ScreenEntries.All());
        var warnings = 0;
        Action<LogLevel, string> watch = (level, message) =>
        {
            if (level == LogLevel.Error) monkey.Fail($"error logged: {message}");
            else if (level == LogLevel.Warning) Interlocked.Increment(ref warnings);
        };
        // The game switches its log off at start-up; errors must still reach the watch.
        var forced = Log.ForceEnabled;
        Log.AddSink(watch);
        Log.ForceEnabled = true;
        MonkeyResult result;
        try
        {
            result = HeadlessLoop.Run(host, monkey, cancel);
        }
        finally
        {
            Log.RemoveSink(watch);
            Log.ForceEnabled = forced;
        }
        var summary = $"monkey {result}\nmonkey: {Volatile.Read(ref warnings)} warnings logged; replay with --headless --monkey {actions} --seed {seed}";
        (result.Succeeded ? output : error).WriteLine(summary);
        return result.Succeeded ? 0 : 1;
    }
}
