/*
 * Races real game processes for one content cache, to check what threads in a single process could
 * not show. In each round the test starts three racers on a new content version, reads from their
 * output who built and who reused, then looks at which version folders survived. Racers stay alive
 * until they are sent a line on standard input, so one round's processes still hold their version
 * while the next round builds. The order of a round matters: start, report, check folders, and
 * only then release the round before.
 */
namespace Mirelle.Content.Tests.Pipeline;

using System.Diagnostics;
using System.Globalization;
using Mirelle.Content.Pipeline;
using Mirelle.ContentRacer;

/// <summary>
/// Copies of the game started together on an empty cache, as real processes: one builds, the others wait
/// and use its build, every copy gets complete content, and a version a running copy uses is never removed.
/// </summary>
public sealed class ConcurrentBuildTests : IDisposable
{
    private const int Copies = 3;
    private const int Rounds = 4;
    private const int Files = 40;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(60);

    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-race-" + Guid.NewGuid().ToString("N"));
    private readonly List<Racer> _started = [];

    public void Dispose()
    {
        // The processes must be gone before the folder is deleted, because files they hold open
        // can make the deletion fail. A cache that was never created is covered too, as
        // DirectoryNotFoundException is an IOException.
        foreach (var racer in _started) racer.Dispose();
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task CopiesStartedTogetherShareOneCompleteBuildAndKeepTheVersionTheyUse()
    {
        var previous = new List<Racer>();
        for (var round = 1; round <= Rounds; round++)
        {
            // ToList starts the processes here and only once; a lazy query would start new ones
            // each time it was enumerated.
            var racers = Enumerable.Range(0, Copies).Select(_ => Racer.Start(_cache, round)).ToList();
            _started.AddRange(racers);
            // The racers of this round have reported but not exited: they still wait for the line
            // that FinishAsync sends.
            var reports = await Task.WhenAll(racers.Select(r => r.ReportAsync()));
            Assert.All(reports, r => Assert.Equal("complete", r.Content));
            // Exactly one builder per round: zero would mean an old version was taken for the new
            // one, two that the copies did not share.
            Assert.Equal(1, reports.Count(r => r.Built));

            // This round's build ran its cleanup while last round's copies were still running on theirs.
            Assert.True(Directory.Exists(VersionFolder(round)));
            if (round > 1) Assert.True(Directory.Exists(VersionFolder(round - 1)), "a version in use was removed");
            // In round 3, version 1 must be gone: its racers were released at the end of round 2,
            // before round 3's build cleaned up. Version 2 is still held by the racers in
            // previous.
            if (round > 2) Assert.False(Directory.Exists(VersionFolder(round - 2)), "a version nobody uses was left behind");
            // Released only after the folder checks above, since version round - 1 counts as in
            // use only while these processes live.
            foreach (var racer in previous) Assert.Equal("complete", await racer.FinishAsync());
            previous = racers;
        }
        foreach (var racer in previous) Assert.Equal("complete", await racer.FinishAsync());
        Assert.Empty(Directory.EnumerateDirectories(_cache, "*.building-*"));
    }

    /// <summary>
    /// Works out the folder name in this process from the same round and file count that Start
    /// passes on the command line, so both sides must agree on the version.
    /// </summary>
    private string VersionFolder(int round) =>
        Path.Combine(_cache, ContentBuilder.ContentVersion([new RacerGenerator(round, Files)]));

    private sealed class Racer(Process process) : IDisposable
    {
        public static Racer Start(string cache, int version)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "Mirelle.ContentRacer.dll");
            Assert.True(File.Exists(dll), "racer not built next to the tests");
            // Prefers the host named by the environment, so the racer runs on the same dotnet as
            // the tests; an unset, empty or stale path falls back to the one on the PATH.
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
            var info = new ProcessStartInfo(host)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add(cache);
            info.ArgumentList.Add(version.ToString(CultureInfo.InvariantCulture));
            info.ArgumentList.Add(Files.ToString(CultureInfo.InvariantCulture));
            return new Racer(Process.Start(info) ?? throw new InvalidOperationException("could not start the racer"));
        }

        /// <summary>Whether this copy built, and what it found in the content it was handed.</summary>
        public async Task<(bool Built, string Content)> ReportAsync()
        {
            var line = await LineAsync();
            // A copy that found another one building prints "waiting" first, so its verdict is on
            // the next line.
            if (line == "waiting") line = await LineAsync();
            if (line is not ("built" or "reused")) Assert.Fail($"racer said '{line}': {await process.StandardError.ReadToEndAsync()}");
            return (line == "built", await LineAsync());
        }

        /// <summary>Lets the copy go; it checks its content once more before it exits.</summary>
        public async Task<string> FinishAsync()
        {
            await process.StandardInput.WriteLineAsync();
            await process.StandardInput.FlushAsync();
            var line = await LineAsync();
            await process.WaitForExitAsync().WaitAsync(LineTimeout);
            Assert.Equal(0, process.ExitCode);
            return line;
        }

        /// <summary>
        /// ReadLineAsync gives null once the process has closed its output, which becomes a
        /// readable text for the failed assertion. A racer that hangs ends in a TimeoutException
        /// instead.
        /// </summary>
        private async Task<string> LineAsync() =>
            await process.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout) ?? "(no output)";

        public void Dispose()
        {
            // Only a racer left over from a failed test is still running here; waiting after the
            // kill makes sure its file handles are closed.
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
