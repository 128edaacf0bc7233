/*
 * Checks that one data folder serves one game at a time and that an unusable folder is reported
 * instead of crashing the game. The locking tests start helper processes that hold the folder,
 * then read the word each prints to learn whether it got the lock. The others call Program.Main or
 * GameLauncher inside the test process. Console is process-wide, so the constructor swaps in
 * captured writers and Dispose puts the old ones back.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using System.Diagnostics;
using System.Numerics;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Storage;
using Mirelle.PrefsWriter;

/// <summary>One running game per data folder, and data folders that cannot be used.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class DataFolderRunTests : IDisposable
{
    private static readonly TimeSpan HelperTimeout = TimeSpan.FromSeconds(60);
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-folder-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Kept from before the swap; field initialisers run ahead of the constructor body.
    /// </summary>
    private readonly TextWriter _out = Console.Out, _err = Console.Error;
    private readonly StringWriter _capturedErr = new();

    public DataFolderRunTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetOut(new StringWriter());
        Console.SetError(_capturedErr);
    }

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_err);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Gives a path where a folder is expected but a regular file stands; a path below it cannot be
    /// created either.
    /// </summary>
    private string AFile()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a folder");
        return file;
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_and_exits_3_without_touching_it()
    {
        var data = Path.Combine(_folder, "data");
        var holder = HoldFolder(data);
        try
        {
            // Waits until the helper holds the lock. Without this, Main could win the race and
            // start a game.
            Assert.Equal("locked", HelperProcess.FirstLine(holder, HelperTimeout));

            Assert.Equal(Program.ExitAlreadyRunning, Program.Main(["--headless", "--data-dir", data]));
            // Assert.Single also returns the element, so this proves there is one line of error
            // output and keeps it for the next check.
            var line = Assert.Single(_capturedErr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Mirelle is already running with this data folder", line);
            // The preferences file was not created, so the second copy stopped before opening its
            // storage.
            Assert.False(File.Exists(Path.Combine(data, SqlitePreferences.DefaultFileName)));
        }
        finally
        {
            // Kill gives the helper no chance to release the lock itself, which is what the check
            // after this block relies on.
            holder.Kill();
            holder.WaitForExit();
        }

        // Killed outright, the holder leaves no stale lock behind.
        using var next = DataFolderLock.TryAcquire(data);
        // A null here would mean the folder still counts as in use.
        Assert.NotNull(next);
    }

    [Fact]
    public void Of_two_processes_started_together_on_one_folder_exactly_one_gets_it()
    {
        var data = Path.Combine(_folder, "data");
        var first = HoldFolder(data);
        var second = HoldFolder(data);
        try
        {
            var answers = new[] { HelperProcess.FirstLine(first, HelperTimeout), HelperProcess.FirstLine(second, HelperTimeout) };
            // Either process may win, so the answers are sorted first: busy comes before locked.
            Assert.Equal(["busy", "locked"], answers.Order());
            var loser = answers[0] == "busy" ? first : second;
            // The loser must exit by itself, before the clean-up releases either helper.
            Assert.True(loser.WaitForExit(HelperTimeout));
            Assert.Equal(Program.ExitAlreadyRunning, loser.ExitCode);
        }
        finally
        {
            HelperProcess.Release(first);
            HelperProcess.Release(second);
        }
    }

    /// <summary>
    /// The two cases are a data path that is itself a file and one whose parent is a file.
    /// </summary>
    public static TheoryData<string> UnusableFolders => new() { "file", "under a file" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_dir_on_the_command_line_is_a_bad_command_line(string what)
    {
        var dir = what == "file" ? AFile() : Path.Combine(AFile(), "data");

        // A folder named on the command line is an error for the user to correct, so there is no
        // fallback to memory as with the default folder.
        Assert.Equal(Program.ExitUsage, Program.Main(["--headless", "--data-dir", dir]));
        var line = Assert.Single(_capturedErr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"--data-dir {dir} is not a usable folder (", line);
    }

    [Fact]
    public void An_unusable_default_data_folder_means_a_run_in_memory_that_tells_the_player()
    {
        // The parent is a file, so the folder cannot be made.
        var dir = Path.Combine(AFile(), "Mirelle");

        var (prefs, notice) = GameLauncher.OpenPreferences(dir);
        Assert.IsType<MemoryPreferences>(prefs);
        Assert.NotNull(notice);
        Assert.Contains(dir, notice.NotSavedReason);
        // No stored file was set aside here, so the notice has no kept copy to name.
        Assert.Null(notice.KeptCopy);
    }

    [Fact]
    public void The_game_starts_on_an_unusable_default_data_folder_and_carries_the_notice()
    {
        var folders = new DesktopFolders(Path.Combine(AFile(), "Mirelle"), SharedCache);
        var host = GameLauncher.CreateHost(new DesktopOptions { Headless = true }, folders, GameLauncher.EnsureContent(folders),
            new Vector2(540, 960));
        try
        {
            Assert.IsType<MemoryPreferences>(host.Prefs);
            Assert.Contains(folders.Data, host.StorageNotice!.NotSavedReason);
            // One frame of a sixtieth of a second shows that the host can run on preferences held
            // in memory.
            host.Step(1f / 60);
        }
        finally
        {
            GameLauncher.Shutdown(host);
        }
    }

    [Fact]
    public void A_folder_in_the_way_of_prefs_db_is_reported_to_the_player_too()
    {
        // A directory takes the name of the database file, so the folder is usable but the
        // database cannot be opened.
        Directory.CreateDirectory(Path.Combine(_folder, SqlitePreferences.DefaultFileName));

        var (prefs, notice) = GameLauncher.OpenPreferences(_folder);
        // The store is still a SqlitePreferences here, but not a persistent one; an unusable
        // folder gives MemoryPreferences instead.
        Assert.False(((SqlitePreferences)prefs).IsPersistent);
        Assert.Contains(SqlitePreferences.DefaultFileName, notice!.NotSavedReason);
        ((IDisposable)prefs).Dispose();
    }

    [Fact]
    public void A_usable_folder_has_nothing_to_report()
    {
        // The subfolder does not exist yet, so opening it also covers a first start.
        var (prefs, notice) = GameLauncher.OpenPreferences(Path.Combine(_folder, "fresh"));
        using var store = Assert.IsType<SqlitePreferences>(prefs);
        Assert.True(store.IsPersistent);
        Assert.Null(notice);
        Assert.Null(DataFolderCheck.Problem(_folder));
    }

    private static Process HoldFolder(string data) => HelperProcess.Start("--hold-folder", data);
}
