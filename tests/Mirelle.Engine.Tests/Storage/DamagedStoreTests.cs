/*
 * Damages or replaces a preferences file on disk, then opens it with SqlitePreferences and checks
 * what is recovered, what is reported and what becomes of the file. The tests write through a
 * store, close it, alter the raw bytes and open it again; the foreign databases are made with
 * RawSqlite instead. In each case the file found is expected at MovedAsidePath byte for byte, with
 * a new store working at DbPath.
 */
namespace Mirelle.Engine.Tests.Storage;

using System.Text;
using Mirelle.Engine.Storage;

/// <summary>A damaged or foreign prefs.db: what can be read is carried over, the file itself is kept as it was.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// At about 100 bytes a value, 400 rows take roughly 40,000 bytes, or some ten pages, so losing
    /// one page leaves most rows readable.
    /// </summary>
    private const int Rows = 400;
    /// <summary>
    /// Turns byte offsets into page numbers, so it has to equal the page size of the files the
    /// store creates.
    /// </summary>
    private const int PageSize = 4096;

    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(SqlitePreferences.DefaultFileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The underscore after the number keeps a search for row 20 from matching row 200.
    /// </summary>
    private static string Value(int i) => "MARK_" + i + "_" + new string('v', 90);

    [Fact]
    public void Rows_outside_a_damaged_page_are_recovered_into_the_fresh_store()
    {
        using (var prefs = new SqlitePreferences(DbPath))
            for (var i = 0; i < Rows; i++) prefs.SetString("KEY_" + i, Value(i));
        var bytes = File.ReadAllBytes(DbPath);
        // Integer division gives the zero-based page: an offset of 20,000 lies in page 4.
        var page = IndexOf(bytes, Encoding.ASCII.GetBytes(Value(200))) / PageSize;
        // Page 0 carries the file header and the schema; damaging it would spoil the whole
        // database, not just some rows.
        Assert.True(page > 0);
        // The 16 bytes cover the page's own header, so SQLite can no longer interpret the page,
        // although most of the row text is still there.
        Array.Fill(bytes, (byte)0xFF, page * PageSize, 16);
        File.WriteAllBytes(DbPath, bytes);

        using var fresh = new SqlitePreferences(DbPath);
        Assert.True(fresh.IsPersistent);
        Assert.Equal(bytes, File.ReadAllBytes(fresh.MovedAsidePath!));
        // Row 200 is surely lost, so 399 is the most that can come back; half is a loose lower
        // limit for one bad page.
        Assert.InRange(fresh.RecoveredCount, Rows / 2, Rows - 1);
        Assert.Equal("", fresh.GetString("KEY_200"));
        // Counts rows whose full value survived, so a recovered but garbled row would make the two
        // counts differ.
        var readable = Enumerable.Range(0, Rows).Where(i => fresh.GetString("KEY_" + i) == Value(i)).Count();
        Assert.Equal(fresh.RecoveredCount, readable);
        Assert.Equal(Value(0), fresh.GetString("KEY_0"));
        Assert.Equal(Value(Rows - 1), fresh.GetString("KEY_" + (Rows - 1)));

        var notice = fresh.Notice!;
        Assert.Equal(fresh.MovedAsidePath, notice.KeptCopy);
        Assert.Equal(fresh.RecoveredCount, notice.Recovered);
        Assert.Null(notice.NotSavedReason);
        Assert.Equal(_folder.Path, notice.DataFolder);

        // Carried over for good: the next start reads them from the new file and has nothing to report.
        fresh.Dispose();
        // The store above is disposed by hand and again at the end of its scope, so Dispose has to
        // accept a second call.
        using var reopened = new SqlitePreferences(DbPath);
        Assert.Null(reopened.Notice);
        Assert.Equal(Value(0), reopened.GetString("KEY_0"));
    }

    [Fact]
    public void Rows_of_a_store_whose_only_damage_is_outside_the_table_are_all_recovered()
    {
        using (var prefs = new SqlitePreferences(DbPath))
        {
            for (var i = 0; i < Rows; i++) prefs.SetString("KEY_" + i, Value(i));
            prefs.SetInt("MONEY", 750);
        }
        // Damage the key index only: the integrity check fails, the table itself still reads in one go.
        var bytes = File.ReadAllBytes(DbPath);
        var indexPage = IndexOfIndexPage(bytes);
        Array.Fill(bytes, (byte)0xFF, indexPage * PageSize, 16);
        File.WriteAllBytes(DbPath, bytes);

        using var fresh = new SqlitePreferences(DbPath);
        Assert.NotNull(fresh.MovedAsidePath);
        // The 400 string rows and MONEY: 401.
        Assert.Equal(Rows + 1, fresh.RecoveredCount);
        Assert.Equal(750, fresh.GetInt("MONEY"));
        Assert.Equal(Value(123), fresh.GetString("KEY_123"));
    }

    /// <summary>
    /// The second case has a prefs table that looks usable; the users table beside it is what makes
    /// the file foreign.
    /// </summary>
    public static TheoryData<string, string> ForeignDatabases => new()
    {
        { "another program's tables", "CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('keep me')" },
        {
            "a prefs table beside other tables",
            "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value); INSERT INTO prefs VALUES ('MONEY', 'int', 40);"
            + "CREATE TABLE users(name TEXT); INSERT INTO users VALUES ('ann')"
        },
    };

    [Theory]
    [MemberData(nameof(ForeignDatabases))]
    public void A_foreign_database_is_moved_aside_untouched_instead_of_being_written_into(string what, string sql)
    {
        RawSqlite.Execute(DbPath, sql);
        var original = File.ReadAllBytes(DbPath);

        using var prefs = new SqlitePreferences(DbPath);
        Assert.True(prefs.MovedAsidePath is not null, what);
        Assert.Equal(original, File.ReadAllBytes(prefs.MovedAsidePath!));
        // A -wal file, or a journal mode other than SQLite's default "delete", would show that the
        // store had switched the foreign file to its own mode before moving it.
        Assert.False(File.Exists(prefs.MovedAsidePath + "-wal"));
        Assert.Equal("delete", RawSqlite.Scalar(prefs.MovedAsidePath!, "PRAGMA journal_mode"));
        prefs.SetInt("K", 1);
        Assert.Equal(1, prefs.GetInt("K"));
        Assert.Equal("wal", RawSqlite.Scalar(DbPath, "PRAGMA journal_mode"));
    }

    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        // The bound includes the last position where the needle still fits. A needle longer than
        // the data skips the loop and ends in the exception.
        for (var i = 0; i <= haystack.Length - needle.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        throw new InvalidOperationException("marker not found");
    }

    // An index leaf page (type 0x0A) holds only keys; our keys are the only text in it.
    private static int IndexOfIndexPage(byte[] bytes)
    {
        // Starts at 1 because page 0 opens with the file header, so its first byte is not a page
        // type.
        for (var page = 1; page < bytes.Length / PageSize; page++)
            if (bytes[page * PageSize] == 0x0A) return page;
        throw new InvalidOperationException("no index leaf page");
    }
}
