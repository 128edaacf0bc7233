/*
 * Puts values that do not fit their accessor straight into a preferences database and checks
 * reading, repairing and reopening. Each named case supplies the row, the accessor pair and the
 * expected results. The store is closed before Execute writes the row over its own connection,
 * then opened anew so the value comes from the file. A last reopening proves that the repair was
 * stored and not just remembered. The open-day test follows a similar pattern with a date in
 * another format.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Microsoft.Data.Sqlite;
using Mirelle.Engine.Storage;

/// <summary>
/// Stored values the accessors cannot read (edited by hand, written by an old build): the accessor gives its
/// default and the next write through it repairs the row. Real prefs.db files, changed behind the store's back.
/// </summary>
public sealed class DamagedValueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a folder or database.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-values-" + Guid.NewGuid().ToString("N"));

    public DamagedValueTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DbPath => Path.Combine(_folder, SqlitePreferences.DefaultFileName);

    /// <summary>
    /// SqlValue is an SQL literal pasted into the INSERT, which lets a case choose the storage
    /// type, such as quoted text, NULL or a blob. Kind is the type label kept beside it: '4'
    /// labelled string reads as the default 1, not 4. The number 9999999999 lies beyond the int
    /// limit of 2147483647.
    /// </summary>
    private static readonly Dictionary<string, (string Key, string Kind, string SqlValue, Func<DataBaseManager, object> Get, object Default,
        Action<DataBaseManager> Set, object Repaired)> Cases = new()
    {
        ["money beyond int"] = ("PLAYER_MONEY_MRLQZ7", "int", "9999999999", db => db.GetMoney(), 0, db => db.SetMoney(50), 50),
        ["money below int"] = ("PLAYER_MONEY_MRLQZ7", "int", "-9999999999", db => db.GetMoney(), 0, db => db.SetMoney(50), 50),
        ["rank as text"] = ("USER_RANK_MRLQZ7", "int", "'lots'", db => db.GetUserRank(), 220000, db => db.SetUserRank(900), 900),
        ["rank as a fraction"] = ("USER_RANK_MRLQZ7", "int", "3.5", db => db.GetUserRank(), 220000, db => db.SetUserRank(900), 900),
        ["avatar null"] = ("AVATAR_ID_MRLQZ7", "int", "NULL", db => db.GetAvatarId(), 1, db => db.SetAvatarId(4), 4),
        ["avatar as a string"] = ("AVATAR_ID_MRLQZ7", "string", "'4'", db => db.GetAvatarId(), 1, db => db.SetAvatarId(4), 4),
        ["shuffles as a blob"] = ("SHUFFLE_CHARACTER_MRLQZ7", "int", "x'0102'", db => db.GetAmountShuffleCharacter(), 3,
            db => db.SetAmountShuffleCharacter(2), 2),
        ["name as an int"] = ("DISPLAY_NAME_MRLQZ7", "int", "7", db => db.GetDisplayName(), "You", db => db.SetDisplayName("Mira"), "Mira"),
        ["look as a number"] = ("ITEM_CHARACTER", "string", "12", db => db.GetItemCharacter(), "", db => db.SetItemCharacter("BASE"), "BASE"),
        ["archive name null"] = ("ARCHIVE_NAME_MRLQZ7_3", "string", "NULL", db => db.GetArchiveName(3), "PLAYER 03",
            db => db.SetArchiveName(3, "Party"), "Party"),
    };

    /// <summary>
    /// The delegates in a case cannot be serialised by xUnit, so just the name travels and the test
    /// looks up the rest.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_unreadable_value_reads_as_its_default_and_the_next_write_repairs_it(string name)
    {
        var (key, kind, sqlValue, get, fallback, set, repaired) = Cases[name];
        // Writing an unrelated value and disposing leaves a file with the prefs table, which the
        // raw INSERT needs.
        using (var prefs = new SqlitePreferences(DbPath)) prefs.SetInt("OTHER", 1);
        Execute($"INSERT INTO prefs(key, kind, value) VALUES ('{key}', '{kind}', {sqlValue})");

        using (var prefs = new SqlitePreferences(DbPath))
        {
            var db = new TestGame(prefs).AddDataBase();
            Assert.Equal(fallback, get(db));
            set(db);
            Assert.Equal(repaired, get(db));
        }

        using var reopened = new SqlitePreferences(DbPath);
        Assert.Equal(repaired, get(new TestGame(reopened).AddDataBase()));
    }

    [Fact]
    public void An_unreadable_open_day_date_in_the_file_is_rewritten_on_the_next_counted_day()
    {
        using (var prefs = new SqlitePreferences(DbPath))
        {
            prefs.SetInt("OPEN_DAY_MRLQZ7", 3);
            // Year first and with dashes, where the counter stores day_month_year with
            // underscores.
            prefs.SetString("OPEN_DAY_MRLQZ7_DATE", "2024-03-01");
        }

        using (var prefs = new SqlitePreferences(DbPath))
        {
            var game = new TestGame(prefs, new DateTime(2024, 3, 9, 12, 0, 0, DateTimeKind.Utc));
            game.AddDataBase();
            game.Step(3);
        }

        using var reopened = new SqlitePreferences(DbPath);
        // The count of 3 survives the bad date, and the launch on 9 March makes it 4.
        Assert.Equal(4, reopened.GetInt("OPEN_DAY_MRLQZ7"));
        Assert.Equal("9_3_2024", reopened.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled handle could
        // block deleting the folder on Windows.
        var builder = new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
