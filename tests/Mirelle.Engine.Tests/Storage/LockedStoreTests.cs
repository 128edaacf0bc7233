/*
 * Runs SqlitePreferences against a file that a helper process has locked. HoldExclusive starts the
 * helper and returns once it reports the lock; HelperProcess.Release lets go of it and Stop ends
 * the process if it is still running. While the lock is held, writes are kept in memory, counted
 * by PendingWrites and visible to reads on the same store. They reach the file after the release,
 * or are logged as lost when closing runs out of time.
 */
namespace Mirelle.Engine.Tests.Storage;

using System.Diagnostics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;
using Mirelle.PrefsWriter;

/// <summary>
/// Another process holds an exclusive transaction on prefs.db (a backup tool, a second program, sqlite3):
/// writes must not stall the frame, must read back at once and must reach the file, in order, once the
/// lock is gone.
/// </summary>
public sealed class LockedStoreTests : IDisposable
{
    private static readonly TimeSpan HelperTimeout = TimeSpan.FromSeconds(60);

    // Far below the 30 s a write used to wait, well above the 200 ms busy timeout.
    private static readonly TimeSpan FrameBudget = TimeSpan.FromSeconds(1);

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(SqlitePreferences.DefaultFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writes_under_a_foreign_lock_return_at_once_read_back_and_reach_the_file_in_order()
    {
        // The file, its table and these two keys must exist before the helper takes the lock.
        using (var first = new SqlitePreferences(DbPath))
        {
            first.SetInt("open_app_times", 1);
            first.SetString("GONE", "x");
        }
        using var holder = HoldExclusive();
        try
        {
            var clock = Stopwatch.StartNew();
            using (var prefs = new SqlitePreferences(DbPath))
            {
                Assert.True(prefs.IsPersistent);
                // Reads the stored 1 while the file is locked and queues 2.
                prefs.SetInt("open_app_times", prefs.GetInt("open_app_times") + 1);
                prefs.SetString("NAME", "first");
                prefs.SetString("NAME", "second");
                prefs.SetInt("NAME_KIND", 5);
                prefs.DeleteKey("GONE");
                // Allows five seconds for the open and the five writes together, so one write
                // waiting out a 30 s timeout would fail.
                Assert.True(clock.Elapsed < FrameBudget * 5, $"open and five writes took {clock.Elapsed}");

                Assert.Equal(2, prefs.GetInt("open_app_times"));
                Assert.Equal("second", prefs.GetString("NAME"));
                // NAME now holds a string, so reading it as an int gives the fallback.
                Assert.Equal(-1, prefs.GetInt("NAME", -1));
                Assert.False(prefs.HasKey("GONE"));
                Assert.True(prefs.PendingWrites > 0);
                // A separate connection still sees the old value, which proves the new one is only
                // in memory. SQLite integers come back as long, hence the L.
                Assert.Equal(1L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'open_app_times'"));

                // Released before the using block ends, so that closing the store can write out
                // what is queued.
                HelperProcess.Release(holder);
            }

            // The store is closed by now. "second" in NAME shows that the two writes to one key
            // were applied in order, and the null for GONE that the delete arrived too.
            Assert.Equal(2L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'open_app_times'"));
            Assert.Equal("second", RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'NAME'"));
            Assert.Equal(5L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'NAME_KIND'"));
            Assert.Null(RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'GONE'"));
        }
        finally
        {
            Stop(holder);
        }
    }

    [Fact]
    public void A_lock_released_while_running_lets_the_delayed_writes_through_before_exit()
    {
        using (new SqlitePreferences(DbPath)) { }
        var holder = HoldExclusive();
        try
        {
            using var prefs = new SqlitePreferences(DbPath);
            // Writes 0 to 49 to one key, so only 49 may remain once the queue has drained.
            for (var i = 0; i < 50; i++) prefs.SetInt("COUNT", i);
            HelperProcess.Release(holder);

            // The queue drains on its own while the store stays open; the time limit turns a stuck
            // queue into a failed assertion instead of a hang.
            var waited = Stopwatch.StartNew();
            while (prefs.PendingWrites > 0 && waited.Elapsed < HelperTimeout) Thread.Sleep(10);
            Assert.Equal(0, prefs.PendingWrites);
            Assert.Equal(49L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'COUNT'"));

            // Back to writing on the frame.
            prefs.SetInt("COUNT", 50);
            // Checked without waiting: with the lock gone, the write must be in the file when
            // SetInt returns.
            Assert.Equal(0, prefs.PendingWrites);
            Assert.Equal(50L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'COUNT'"));
        }
        finally
        {
            Stop(holder);
        }
    }

    [Fact]
    public void Closing_while_the_lock_is_still_held_waits_a_bounded_time_and_names_what_is_lost()
    {
        using (new SqlitePreferences(DbPath)) { }
        using var holder = HoldExclusive();
        try
        {
            var lines = new List<(LogLevel Level, string Text)>();
            void Sink(LogLevel level, string text)
            {
                // The lock lets the sink be called from a thread other than the test's.
                lock (lines) lines.Add((level, text));
            }
            // Log is shared by the whole process, so the flag and the sink are put back in the
            // finally block.
            var wasEnabled = Log.Enabled;
            Log.Enabled = true;
            Log.AddSink(Sink);
            var clock = Stopwatch.StartNew();
            try
            {
                // The 300 ms limit how long closing waits for the lock. The store is disposed at
                // the end of this try block, before the sink is removed, so the messages from
                // closing are still caught.
                using var prefs = new SqlitePreferences(DbPath, TimeSpan.FromMilliseconds(300));
                prefs.SetInt("USER_HEART_MRLQZ7", 120);
            }
            finally
            {
                Log.RemoveSink(Sink);
                Log.Enabled = wasEnabled;
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"closing took {clock.Elapsed}");
            lock (lines)
                Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Text.Contains("USER_HEART_MRLQZ7", StringComparison.Ordinal)
                    && l.Text.Contains("lost", StringComparison.Ordinal));
        }
        finally
        {
            Stop(holder);
        }
    }

    private Process HoldExclusive()
    {
        // Waiting for "held" matters: opening the store earlier could beat the helper to the file.
        var holder = HelperProcess.Start("--hold-exclusive", DbPath);
        Assert.Equal("held", HelperProcess.FirstLine(holder, HelperTimeout));
        return holder;
    }

    /// <summary>
    /// Disposing a Process doesn't end it, so it is killed here if still running. Waiting for the
    /// exit frees the database file before the temporary folder is deleted.
    /// </summary>
    private static void Stop(Process holder)
    {
        if (holder.HasExited) return;
        holder.Kill();
        holder.WaitForExit();
    }
}
