/*
 * Checks what EventLogWriter leaves on disk after a kill, after a torn line and after the file
 * outgrows its limit. The kill test runs a separate sender process, collects the index and time it
 * prints for each event, kills it and compares that list with the log. The roll-over test writes
 * in process with a small limit. Events reads the log back and fails on a line that is not
 * complete JSON.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Mirelle.Desktop.Hosting;
using VelmoraSDK;

/// <summary>The event log on disk: whole JSON lines only, a kill costing at most the last second, the roll-over.</summary>
public sealed class EventLogWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-events-" + Guid.NewGuid().ToString("N"));

    public EventLogWriterTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogFile => Path.Combine(_folder, EventLogWriter.FileName);

    /// <summary>Every line of the log parsed; fails on one that is not a whole event.</summary>
    private static List<JsonElement> Events(string path) =>
        File.ReadAllLines(path).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            // The clone outlives the document, which is disposed when this lambda returns.
            var e = doc.RootElement.Clone();
            // Compares in sequence, so the order of the four properties is checked as well as
            // their names.
            Assert.Equal(["time", "sink", "name", "params"], e.EnumerateObject().Select(p => p.Name));
            return e;
        }).ToList();

    [Fact]
    public void A_writer_killed_while_busy_leaves_whole_lines_and_loses_at_most_the_last_second()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mirelle.EventSender.dll");
        Assert.True(File.Exists(dll), "the sender is not built next to the tests");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(_folder);
        using var child = Process.Start(info)!;

        var sent = new List<(int Index, DateTime Time)>();
        var watch = Stopwatch.StartNew();
        DateTime killedAt;
        try
        {
            while (watch.Elapsed < TimeSpan.FromSeconds(30) && child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                // The second word of a line is the event's index and the third its UTC time in
                // ticks.
                sent.Add((int.Parse(parts[1], CultureInfo.InvariantCulture), new DateTime(long.Parse(parts[2], CultureInfo.InvariantCulture), DateTimeKind.Utc)));
                // Stops once the events span more than 2.3 seconds, so that some are over a second
                // old at the kill. With a kill at 2.3, those sent before 1.3 must be on disk.
                if (sent[^1].Time - sent[0].Time > TimeSpan.FromSeconds(2.3)) break;
            }
        }
        finally
        {
            // Taken before Kill, so the cut-off below is never later than the real end of the
            // process.
            killedAt = DateTime.UtcNow;
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(sent.Count > 100, "the sender sent too little: " + child.StandardError.ReadToEnd());

        // Parsing the log here already proves that the kill left no partial line.
        var names = Events(LogFile).Select(e => e.GetProperty("name").GetString()).ToList();
        // In order from the first, none missing in between.
        Assert.Equal(Enumerable.Range(0, names.Count).Select(i => "e" + i), names);
        // Events from the last second before the kill are left out, since losing those is allowed.
        var due = sent.Where(s => s.Time < killedAt - TimeSpan.FromSeconds(1)).ToList();
        Assert.NotEmpty(due);
        // Indexes start at 0, so finding event 129 on disk takes at least 130 lines.
        Assert.True(names.Count > due[^1].Index, $"{names.Count} events on disk, but event {due[^1].Index} was sent more than a second before the kill");

        // A torn line left by a kill mid-write is cut when the log is opened again.
        File.AppendAllText(LogFile, "{\"time\":\"2027-01-0");
        // The file now ends in half an event with no line break. Opening a writer must remove it,
        // or the new event would be joined to the fragment.
        using (var again = new EventLogWriter(_folder))
            again.Write(new TrackedEvent(DateTime.UtcNow, GameEvents.AttributionSink, "after", null));
        // Events parses the whole file, so a leftover fragment would fail here too.
        Assert.Equal("after", Events(LogFile)[^1].GetProperty("name").GetString());
    }

    [Fact]
    public void Lines_carry_time_sink_name_and_the_parameters_in_their_order_and_the_file_rolls_over()
    {
        // The limit is small enough for the twenty events below to pass it.
        using (var writer = new EventLogWriter(_folder, rollBytes: 600))
        {
            writer.Write(new TrackedEvent(new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc), GameEvents.AnalyticsSink, "ad_impression",
                [EventParameter.Of("ad_platform", "Admob"), EventParameter.Of("value", 0.5), EventParameter.Of("currency", "USD")]));
            // Puts the line on disk while the writer is still open, so it can be read at once.
            writer.Flush();
            var first = Events(LogFile).Single();
            Assert.Equal("2027-01-02T03:04:05Z", first.GetProperty("time").GetString());
            Assert.Equal("firebase", first.GetProperty("sink").GetString());
            Assert.Equal(["ad_platform", "value", "currency"], first.GetProperty("params").EnumerateObject().Select(p => p.Name));
            Assert.Equal(0.5, first.GetProperty("params").GetProperty("value").GetDouble());

            for (var i = 0; i < 20; i++)
            {
                writer.Write(new TrackedEvent(DateTime.UtcNow, GameEvents.GameAnalyticsSink, "e" + i, null));
                // Flushing after each event keeps them from reaching the file as one batch.
                writer.Flush();
            }
        }
        var rolled = Path.Combine(_folder, EventLogWriter.RolledFileName);
        Assert.True(File.Exists(rolled));
        // The current file stays within the limit and ends with the newest event, so rolling over
        // lost nothing at the end.
        Assert.True(new FileInfo(LogFile).Length <= 600);
        Assert.Equal("e19", Events(LogFile)[^1].GetProperty("name").GetString());
        // The firebase line came first, so its absence shows that a later roll replaced the
        // earlier rolled file.
        Assert.All(Events(rolled), e => Assert.Equal("gameanalytics", e.GetProperty("sink").GetString()));
    }
}
