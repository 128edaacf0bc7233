/*
 * Exercises the SQLite-backed preference store against a real file in a temporary folder: round
 * trips, value kinds, defaults, and recovery from files it can't use. Persistence tests dispose
 * one store before opening a second on the same path, so the value has to come from disk.
 * RawSqlite reads what was stored without going through the store, and Exec plants states that the
 * store's own setters would not write. CaptureLog collects log lines while a store opens a broken
 * file.
 */
namespace Mirelle.Engine.Tests.Storage;

using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(SqlitePreferences.DefaultFileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("PLAYER_MONEY_MRLQZ7", 0)]
    [InlineData("USER_RANK_MRLQZ7", 220000)]
    [InlineData("CHOOSED_OUTFIT_ID_MRLQZ7", -1)]
    [InlineData("min", int.MinValue)]
    [InlineData("max", int.MaxValue)]
    public void Int_survives_a_reopen(string key, int value)
    {
        using (var prefs = new SqlitePreferences(DbPath)) prefs.SetInt(key, value);
        using var reopened = new SqlitePreferences(DbPath);
        // The default matches none of the cases, so a lost value can't pass as a stored one.
        Assert.Equal(value, reopened.GetInt(key, 12345));
    }

    [Theory]
    [InlineData("DISPLAY_NAME_MRLQZ7", "Mira")]
    [InlineData("empty", "")]
    [InlineData("ITEM_CHARACTER", "01_Pose/Pose1,BASE,02_Hair/Hair3")]
    [InlineData("unicode", "Émilie 🌸 ミレル")]
    [InlineData("x'); DROP TABLE prefs; --", "'; DELETE FROM prefs; --")]
    public void String_survives_a_reopen(string key, string value)
    {
        using (var prefs = new SqlitePreferences(DbPath))
        {
            // A second key shows that storing the awkward strings, including those with SQL in
            // them, leaves other rows intact.
            prefs.SetInt("other", 7);
            prefs.SetString(key, value);
        }
        using var reopened = new SqlitePreferences(DbPath);
        // The non-empty default separates a stored empty string from a missing key.
        Assert.Equal(value, reopened.GetString(key, "default"));
        Assert.Equal(7, reopened.GetInt("other"));
    }

    [Fact]
    public void Missing_keys_give_the_callers_default()
    {
        using var prefs = new SqlitePreferences(DbPath);
        Assert.Equal(220000, prefs.GetInt("USER_RANK_MRLQZ7", 220000));
        Assert.Equal(0, prefs.GetInt("nothing"));
        Assert.Equal("You", prefs.GetString("DISPLAY_NAME_MRLQZ7", "You"));
        Assert.Equal("", prefs.GetString("nothing"));
        Assert.False(prefs.HasKey("nothing"));
    }

    [Fact]
    public void A_key_read_as_the_other_kind_gives_the_default()
    {
        using var prefs = new SqlitePreferences(DbPath);
        prefs.SetString("S", "42");
        prefs.SetInt("I", 42);

        // There is no conversion between kinds: even "42", which would parse as a number, gives
        // the caller's default. HasKey ignores the kind.
        Assert.Equal(-5, prefs.GetInt("S", -5));
        Assert.Equal("fallback", prefs.GetString("I", "fallback"));
        Assert.True(prefs.HasKey("S"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value_and_its_kind()
    {
        using var prefs = new SqlitePreferences(DbPath);
        prefs.SetInt("K", 3);
        prefs.SetString("K", "three");

        Assert.Equal("three", prefs.GetString("K"));
        Assert.Equal(-1, prefs.GetInt("K", -1));
        // One row after two writes means the second kind replaced the first under the same key,
        // and no int row was left behind.
        Assert.Equal(1L, RawSqlite.Scalar(DbPath, "SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void Values_are_stored_with_their_kind_and_sqlite_type()
    {
        using var prefs = new SqlitePreferences(DbPath);
        prefs.SetInt("I", 9);
        prefs.SetString("S", "9");

        Assert.Equal("int", RawSqlite.Scalar(DbPath, "SELECT kind FROM prefs WHERE key = $k", ("$k", "I")));
        Assert.Equal("integer", RawSqlite.Scalar(DbPath, "SELECT typeof(value) FROM prefs WHERE key = $k", ("$k", "I")));
        Assert.Equal("string", RawSqlite.Scalar(DbPath, "SELECT kind FROM prefs WHERE key = $k", ("$k", "S")));
        Assert.Equal("text", RawSqlite.Scalar(DbPath, "SELECT typeof(value) FROM prefs WHERE key = $k", ("$k", "S")));
        // The journal mode is recorded in the database file, so a separate connection can see it.
        Assert.Equal("wal", RawSqlite.Scalar(DbPath, "PRAGMA journal_mode"));
    }

    [Fact]
    public void A_write_is_visible_to_another_connection_before_the_store_is_closed()
    {
        using var prefs = new SqlitePreferences(DbPath);
        prefs.SetInt("USER_HEART_MRLQZ7", 150);

        // The store is still open here, so the value must have been committed by SetInt itself and
        // not on disposal.
        Assert.Equal(150L, RawSqlite.Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'USER_HEART_MRLQZ7'"));
    }

    [Fact]
    public void Delete_removes_only_that_key()
    {
        using var prefs = new SqlitePreferences(DbPath);
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);
        prefs.DeleteKey("A");
        // Deleting an absent key must not throw or disturb the others.
        prefs.DeleteKey("never there");

        Assert.False(prefs.HasKey("A"));
        Assert.Equal(0, prefs.GetInt("A"));
        Assert.Equal(2, prefs.GetInt("B"));
    }

    [Fact]
    public void A_value_out_of_int_range_written_by_hand_reads_as_the_default()
    {
        using (var prefs = new SqlitePreferences(DbPath)) prefs.SetInt("BIG", 1);
        // 9999999999 fits SQLite's 64-bit integer but exceeds int.MaxValue (2147483647). The row
        // keeps its int kind, so only the range can make the read fall back to -1.
        Exec(DbPath, "UPDATE prefs SET value = 9999999999 WHERE key = 'BIG'");

        using var reopened = new SqlitePreferences(DbPath);
        Assert.Equal(-1, reopened.GetInt("BIG", -1));
    }

    /// <summary>
    /// The third case begins with the real 16-byte SQLite signature followed by 4080 random bytes,
    /// 4096 in total, so checking the signature alone would not reject it.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "text", "these are not the bytes of a database\n"u8.ToArray() },
        { "random", RandomBytes(8192) },
        { "bad header", [.. "SQLite format 3\0"u8.ToArray(), .. RandomBytes(4080)] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_starts(string what, byte[] content)
    {
        File.WriteAllBytes(DbPath, content);
        var lines = CaptureLog(() =>
        {
            using var prefs = new SqlitePreferences(DbPath);
            Assert.True(prefs.IsPersistent, what);
            Assert.NotNull(prefs.MovedAsidePath);
            // The old content must be kept byte for byte, so that a user's data can still be
            // examined after the store has started afresh.
            Assert.Equal(content, File.ReadAllBytes(prefs.MovedAsidePath!));
            // The suffix is a timestamp down to the second, such as 20240131T235959Z, and the
            // closing $ allows nothing after it.
            Assert.Matches(@"prefs\.db\.corrupt-\d{8}T\d{6}Z$", prefs.MovedAsidePath);
            Assert.Equal(0, prefs.GetInt("PLAYER_MONEY_MRLQZ7"));
            prefs.SetInt("PLAYER_MONEY_MRLQZ7", 500);
        });

        // Filtering on this test's own path ignores unrelated lines, since the log is shared.
        // Exactly one error may name the file.
        var moved = Assert.Single(lines, l => l.Level == LogLevel.Error && l.Text.Contains(DbPath, StringComparison.Ordinal));
        Assert.Contains("moved it to", moved.Text);
        using var reopened = new SqlitePreferences(DbPath);
        // The replacement is an ordinary store: reopening it moves nothing and finds the 500
        // written earlier.
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(500, reopened.GetInt("PLAYER_MONEY_MRLQZ7"));
    }

    [Fact]
    public void A_database_with_damaged_pages_is_moved_aside()
    {
        // 400 values of more than 100 characters take over 40,000 bytes, so the file extends well
        // past its first page and there is something to damage.
        using (var prefs = new SqlitePreferences(DbPath))
            for (var i = 0; i < 400; i++) prefs.SetString("KEY_" + i, new string('x', 100) + i);
        var bytes = File.ReadAllBytes(DbPath);
        const int SecondPage = 4096;
        // The first 4096 bytes, header included, stay intact, so the file still looks like a
        // database at its start and the damage lies only further in.
        Array.Fill(bytes, (byte)0xA5, SecondPage, bytes.Length - SecondPage);
        File.WriteAllBytes(DbPath, bytes);

        using var fresh = new SqlitePreferences(DbPath);
        Assert.NotNull(fresh.MovedAsidePath);
        Assert.Equal("", fresh.GetString("KEY_1"));
        fresh.SetString("KEY_1", "again");
        Assert.Equal("again", fresh.GetString("KEY_1"));
    }

    [Fact]
    public void A_moved_file_never_overwrites_an_earlier_one()
    {
        File.WriteAllText(DbPath, "first broken file");
        string first, second;
        // Both moves can happen within one second and so produce the same timestamp. The second
        // must then choose another name, or the first broken file would be lost.
        using (var a = new SqlitePreferences(DbPath)) first = a.MovedAsidePath!;
        File.WriteAllText(DbPath, "second broken file");
        using (var b = new SqlitePreferences(DbPath)) second = b.MovedAsidePath!;

        Assert.NotEqual(first, second);
        Assert.Equal("first broken file", File.ReadAllText(first));
        Assert.Equal("second broken file", File.ReadAllText(second));
    }

    [Fact]
    public void A_foreign_prefs_table_is_moved_aside_with_its_data()
    {
        // This is a sound database whose prefs table has the wrong columns, so it is the table's
        // shape, not corruption, that must be noticed.
        Exec(DbPath, "CREATE TABLE prefs(name TEXT, data BLOB); INSERT INTO prefs VALUES ('a', x'00')");

        using var prefs = new SqlitePreferences(DbPath);
        Assert.NotNull(prefs.MovedAsidePath);
        Assert.Equal(1L, RawSqlite.Scalar(prefs.MovedAsidePath!, "SELECT count(*) FROM prefs"));
        prefs.SetInt("K", 1);
        Assert.Equal(1, prefs.GetInt("K"));
    }

    [Fact]
    public void An_empty_file_is_a_valid_new_store()
    {
        // SQLite treats a zero-length file as an empty database, so this is no reason to move it
        // aside.
        File.WriteAllBytes(DbPath, []);
        using var prefs = new SqlitePreferences(DbPath);
        Assert.Null(prefs.MovedAsidePath);
        prefs.SetInt("K", 4);
        Assert.Equal(4, prefs.GetInt("K"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_runs_in_memory_and_leaves_the_path_alone()
    {
        // A folder where the file should be: SQLite cannot open it and nothing may be moved.
        Directory.CreateDirectory(DbPath);
        using var prefs = new SqlitePreferences(DbPath);

        Assert.False(prefs.IsPersistent);
        Assert.Null(prefs.MovedAsidePath);
        prefs.SetInt("K", 8);
        // Reads and writes still work for the life of this instance, although IsPersistent is
        // false.
        Assert.Equal(8, prefs.GetInt("K"));
        Assert.True(Directory.Exists(DbPath));
    }

    [Fact]
    public void The_data_folder_is_created_when_missing()
    {
        var nested = Path.Combine(_folder.Path, "a", "b", SqlitePreferences.DefaultFileName);
        using var prefs = new SqlitePreferences(nested);
        prefs.SetString("K", "v");
        Assert.True(File.Exists(nested));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Opens the file for writing and creates it if missing, which the foreign-table test relies
    /// on. Pooling is off so that no handle lingers when a store later has to move the file.
    /// </summary>
    private static void Exec(string file, string sql)
    {
        var builder = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs the action with logging switched on and returns the lines it produced. An exception
    /// from the action passes through, but the sink is removed and the earlier Enabled value
    /// restored first, because both are shared with other tests.
    /// </summary>
    private static List<(LogLevel Level, string Text)> CaptureLog(Action action)
    {
        var lines = new List<(LogLevel, string)>();
        void Sink(LogLevel level, string text)
        {
            // Lines may arrive from another thread, and List is not safe for concurrent adds.
            lock (lines) lines.Add((level, text));
        }
        var wasEnabled = Log.Enabled;
        Log.Enabled = true;
        Log.AddSink(Sink);
        try { action(); }
        finally
        {
            Log.RemoveSink(Sink);
            Log.Enabled = wasEnabled;
        }
        return lines;
    }
}
