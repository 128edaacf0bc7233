/*
 * Checks when SettledCompaction collects memory, compacts the atlas and reports figures after home
 * has been open for a while, and what it then logs. Time is simulated: a loop steps a clock by 16
 * ms and calls Tick with a probe that says whether home is showing. Tick comes first in each
 * frame, and CompactDue and ReportDue are then asked for the same moment. The logging tests call
 * Collect and Report directly and read the lines through a log sink.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;
using Mirelle.Engine.Ui;

public sealed class SettledCompactionTests
{
    /// <summary>Runs 16 ms frames over the span and returns when collections fired, and how often home was probed.</summary>
    private static (List<double> Fired, int Probes) Run(SettledCompaction compaction, double until, Func<double, bool> homeAt)
    {
        var fired = new List<double>();
        var probes = 0;
        for (var t = 0.0; t <= until; t += 16)
        {
            // The probe captures this copy and not the loop variable, which goes on changing.
            var now = t;
            if (compaction.Tick(now, () => { probes++; return homeAt(now); })) fired.Add(now);
        }
        return (fired, probes);
    }

    [Fact]
    public void Collects_once_per_visit_home_after_the_delay_and_probes_at_most_once_a_second()
    {
        var compaction = new SettledCompaction();
        // Home from 3 s to 20 s, away (another screen) until 30 s, home again after.
        var (fired, probes) = Run(compaction, 45_000, t => t is >= 3_000 and < 20_000 or >= 30_000);

        Assert.Equal(2, fired.Count);
        // The delay runs from the probe that finds home, and probes are a second apart, so firing
        // may lag the visit by about a second; the other 100 ms allow for frame steps.
        Assert.InRange(fired[0], 3_000 + SettledCompaction.DelayMs, 4_100 + SettledCompaction.DelayMs);
        Assert.InRange(fired[1], 30_000 + SettledCompaction.DelayMs, 31_100 + SettledCompaction.DelayMs);
        // One probe a second over 45 seconds, with a little room at both ends.
        Assert.InRange(probes, 44, 47);
        Assert.Equal(2, compaction.Count);
    }

    [Fact]
    public void A_visit_home_shorter_than_the_delay_collects_nothing()
    {
        // Home shows for the first 4 seconds of each 10, so the wait starts again on each visit
        // and never runs out.
        var (fired, _) = Run(new SettledCompaction(), 60_000, t => t % 10_000 < 4_000);
        Assert.Empty(fired);
    }

    [Fact]
    public void The_atlas_is_compacted_once_per_visit_early_enough_for_its_pages_to_be_freed_by_the_collection()
    {
        var compaction = new SettledCompaction();
        var (compacted, collected) = (new List<double>(), new List<double>());
        // Home from 3 s to 20 s, away until 30 s, home again after.
        for (var t = 0.0; t <= 45_000; t += 16)
        {
            var now = t;
            // Compaction is asked for just on frames without a collection, so a moment lands in
            // one list or the other.
            if (compaction.Tick(now, () => now is >= 3_000 and < 20_000 or >= 30_000)) collected.Add(now);
            else if (compaction.CompactDue(now)) compacted.Add(now);
        }

        Assert.Equal(2, compacted.Count);
        Assert.Equal(2, collected.Count);
        // Retired atlas pages are held for RetireMs. A shorter gap would let the collection run
        // while they are still held.
        for (var i = 0; i < 2; i++) Assert.True(collected[i] - compacted[i] >= UiAtlas.RetireMs, $"visit {i}: {compacted[i]} then {collected[i]}");
    }

    [Fact]
    public void The_late_figures_come_once_per_long_visit_home()
    {
        var compaction = new SettledCompaction();
        var reports = new List<double>();
        // Home from 0 to 50 s, away until 60 s, home for less than the report delay, away again, home from 120 s.
        for (var t = 0.0; t <= 180_000; t += 16)
        {
            var now = t;
            // The result is not needed here, but the call is: it keeps the instance informed of
            // whether home is showing.
            compaction.Tick(now, () => now is < 50_000 or (>= 60_000 and < 90_000) or >= 120_000);
            if (compaction.ReportDue(now)) reports.Add(now);
        }

        // The visits of 50 and 60 seconds each report once; the 30-second one between them ends
        // too early.
        Assert.Equal(2, reports.Count);
        Assert.InRange(reports[0], SettledCompaction.ReportMs, SettledCompaction.ReportMs + 1_100);
        Assert.InRange(reports[1], 120_000 + SettledCompaction.ReportMs, 121_100 + SettledCompaction.ReportMs);
    }
}

/// <summary>
/// The log's sinks and its ForceEnabled switch are static and shared by the whole process, so this
/// class joins the collection whose classes do not run side by side.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class SettledFiguresTests
{
    // tools/memory-visit reads these lines; the pattern there is this one.
    private static readonly System.Text.RegularExpressions.Regex Line =
        new(@"^(settled|home a while): managed [\d.]+ MB, committed [\d.]+ MB, gpu ([\d.]+) MB in (\d+) textures, resident -?\d+ MB$");

    [Fact]
    public void The_collection_and_the_late_report_log_the_figures_the_visit_tool_reads()
    {
        var lines = new List<string>();
        // The lock keeps the list whole if messages arrive from more than one thread.
        Action<Mirelle.Engine.Core.LogLevel, string> sink = (_, m) => { lock (lines) lines.Add(m); };
        Mirelle.Engine.Core.Log.AddSink(sink);
        Mirelle.Engine.Core.Log.ForceEnabled = true;
        try
        {
            SettledCompaction.Collect(12_500_000, 7);
            SettledCompaction.Report(3_000_000, 2);
        }
        finally
        {
            // Runs even if a call above throws, so later tests do not inherit the forced logging
            // or this sink.
            Mirelle.Engine.Core.Log.ForceEnabled = false;
            Mirelle.Engine.Core.Log.RemoveSink(sink);
        }

        // Lines that do not match are passed over, so other log messages do no harm; the two that
        // match must come in call order.
        var matches = lines.Select(l => Line.Match(l)).Where(m => m.Success).ToList();
        Assert.Equal(["settled", "home a while"], matches.Select(m => m.Groups[1].Value));
        // A megabyte is a million bytes here, written with one decimal and a point: 12,500,000
        // reads 12.5 and 3,000,000 reads 3.0.
        Assert.Equal(["12.5", "3.0"], matches.Select(m => m.Groups[2].Value));
        Assert.Equal(["7", "2"], matches.Select(m => m.Groups[3].Value));
    }
}
