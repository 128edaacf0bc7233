/*
 * Starts the writer as a separate process, follows its acknowledgements on standard output, and
 * kills it once enough have arrived. The file is then inspected in two stages: first through a raw
 * read-only connection, then through SqlitePreferences, which must accept it without moving it
 * aside. WriterKeys supplies the keys and string values, so the test can work out what
 * acknowledgement i stands for.
 */
namespace Mirelle.Engine.Tests.Storage;

using System.Diagnostics;
using System.Globalization;
using Mirelle.Engine.Storage;
using Mirelle.PrefsWriter;

/// <summary>
/// Kills a process that is busy writing preferences and checks that every write it acknowledged is in
/// the file and that the file is intact.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int AcksBeforeKill = 500;
    private const string AckPrefix = "ack ";
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill()
    {
        var dbPath = _folder.File(SqlitePreferences.DefaultFileName);
        using var child = StartWriter(dbPath);
        // Acknowledgements count from 0, so -1 means none yet and the loop ends at 499, the 500th.
        // It also ends if the child closes its output early, because ReadLine then returns null.
        var lastAck = -1;
        bool inTime;
        try
        {
            var reading = Task.Run(() =>
            {
                while (lastAck + 1 < AcksBeforeKill && child.StandardOutput.ReadLine() is { } line)
                    if (line.StartsWith(AckPrefix, StringComparison.Ordinal))
                        lastAck = int.Parse(line[AckPrefix.Length..], CultureInfo.InvariantCulture);
            });
            inTime = await Task.WhenAny(reading, Task.Delay(ChildTimeout)) == reading;
        }
        finally
        {
            // Killed while it is still writing: it acknowledged AcksBeforeKill writes and is busy with more.
            child.Kill();
            // Waiting makes ExitCode readable and ensures the process is gone before the database
            // is examined.
            child.WaitForExit();
        }

        Assert.True(inTime && lastAck == AcksBeforeKill - 1, $"writer stopped at ack {lastAck}: {child.StandardError.ReadToEnd()}");
        // A non-zero code shows that the writer was killed and did not finish normally.
        Assert.NotEqual(0, child.ExitCode);
        Assert.Equal("ok", RawSqlite.IntegrityCheck(dbPath));

        using var prefs = new SqlitePreferences(dbPath);
        Assert.Null(prefs.MovedAsidePath);
        for (var i = 0; i <= lastAck; i++)
        {
            // The default of -1 can't equal any expected i, so a lost key fails here.
            Assert.Equal(i, prefs.GetInt(WriterKeys.IntKey(i), -1));
            Assert.Equal(WriterKeys.StringValue(i), prefs.GetString(WriterKeys.StringKey(i)));
        }
        Assert.Equal("ok", RawSqlite.IntegrityCheck(dbPath));
    }

    private static Process StartWriter(string dbPath)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mirelle.PrefsWriter.dll");
        Assert.True(File.Exists(dll), "writer not built next to the tests");
        // Prefers the host named by DOTNET_HOST_PATH if that file exists, else relies on finding
        // "dotnet" on the path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(dbPath);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the writer");
    }
}
