namespace Mirelle.Engine.Storage;

using System.Globalization;
using Microsoft.Data.Sqlite;
using Mirelle.Engine.Core;

/// <summary>
/// The preferences store on disk: one SQLite file, table prefs(key, kind, value), WAL journal.
/// Every set is its own autocommitted statement, so it is in the file before the call returns.
/// synchronous=NORMAL: in WAL mode a commit is written to the log before the call returns, so a killed
/// process loses nothing; only a power cut can drop the last commits, and it never corrupts the file.
/// FULL would add an fsync to every write and cost milliseconds for a guarantee a game does not need.
/// A file that is not a database, is damaged or has a foreign prefs table is moved aside and a fresh
/// store is started. Single connection, main thread only.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string DefaultFileName = "prefs.db";

    private const string KindInt = "int";
    private const string KindString = "string";
    private const string CorruptMarker = ".corrupt-";
    private const string TimestampFormat = "yyyyMMdd'T'HHmmss'Z'";
    private const string WalSuffix = "-wal";
    private const string ShmSuffix = "-shm";

    // Primary SQLite result codes that mean the bytes on disk are not a usable database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int PrimaryCodeMask = 0xFF;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','string')), value)";
    private const string SelectSql = "SELECT kind, value FROM prefs WHERE key = $key";
    private const string HasSql = "SELECT 1 FROM prefs WHERE key = $key";
    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";
    private const string UpsertIntSql =
        "INSERT INTO prefs(key, kind, value) VALUES ($key, 'int', $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    private const string UpsertStringSql =
        "INSERT INTO prefs(key, kind, value) VALUES ($key, 'string', $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private static readonly string[] RequiredColumns = ["key", "kind", "value"];

    private readonly SqliteConnection? _connection;
    private readonly PreparedStatement? _select;
    private readonly PreparedStatement? _has;
    private readonly PreparedStatement? _delete;
    private readonly PreparedStatement? _upsertInt;
    private readonly PreparedStatement? _upsertString;

    // Used only when the file cannot be opened at all (unwritable folder, locked by a foreign process):
    // the game still runs, nothing is saved, and the file on disk is left untouched.
    private readonly MemoryPreferences? _fallback;

    public SqlitePreferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        SqliteConnection? connection = null;
        try
        {
            connection = OpenChecked(FilePath);
        }
        catch (UnusableStoreException e)
        {
            try
            {
                var aside = MoveAside(FilePath);
                Log.Error($"preferences: {FilePath} is not a readable store ({e.Message}); moved it to {aside} and started a fresh store");
                MovedAsidePath = aside;
                connection = TryOpenFresh(FilePath);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"preferences: {FilePath} is not a readable store ({e.Message}) and cannot be moved aside; progress of this run will not be saved");
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: cannot open {FilePath} ({e.Message}); progress of this run will not be saved");
        }

        if (connection is null)
        {
            _fallback = new MemoryPreferences();
            return;
        }
        _connection = connection;
        _select = new PreparedStatement(connection, SelectSql);
        _has = new PreparedStatement(connection, HasSql);
        _delete = new PreparedStatement(connection, DeleteSql);
        _upsertInt = new PreparedStatement(connection, UpsertIntSql, SqliteType.Integer);
        _upsertString = new PreparedStatement(connection, UpsertStringSql, SqliteType.Text);
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at open, or null when the file was fine.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>False when the store could not be opened and keeps values in memory only.</summary>
    public bool IsPersistent => _connection is not null;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (_fallback is not null) return _fallback.GetInt(key, defaultValue);
        try
        {
            using var reader = _select!.Bind(key).ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != KindInt || reader.IsDBNull(1)) return defaultValue;
            var stored = reader.GetValue(1);
            return stored is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : defaultValue;
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: reading \"{key}\" failed ({e.Message}); using the default");
            return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (_fallback is not null) return _fallback.GetString(key, defaultValue);
        try
        {
            using var reader = _select!.Bind(key).ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != KindString || reader.IsDBNull(1)) return defaultValue;
            return reader.GetValue(1) is string s ? s : defaultValue;
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: reading \"{key}\" failed ({e.Message}); using the default");
            return defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        if (_fallback is not null) { _fallback.SetInt(key, value); return; }
        Write(_upsertInt!, key, value);
    }

    public void SetString(string key, string value)
    {
        if (_fallback is not null) { _fallback.SetString(key, value); return; }
        Write(_upsertString!, key, value);
    }

    public bool HasKey(string key)
    {
        if (_fallback is not null) return _fallback.HasKey(key);
        try
        {
            return _has!.Bind(key).ExecuteScalar() is not null;
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: looking up \"{key}\" failed ({e.Message})");
            return false;
        }
    }

    public void DeleteKey(string key)
    {
        if (_fallback is not null) { _fallback.DeleteKey(key); return; }
        try
        {
            _delete!.Bind(key).ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: deleting \"{key}\" failed ({e.Message})");
        }
    }

    public void Dispose()
    {
        _select?.Dispose();
        _has?.Dispose();
        _delete?.Dispose();
        _upsertInt?.Dispose();
        _upsertString?.Dispose();
        _connection?.Dispose();
    }

    private static void Write(PreparedStatement upsert, string key, object value)
    {
        try
        {
            upsert.Bind(key, value).ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // A full disk or a file damaged while running: the frame loop must go on; the old value stays.
            Log.Error($"preferences: saving \"{key}\" failed ({e.Message})");
        }
    }

    private static SqliteConnection OpenChecked(string path)
    {
        var connection = Connect(path);
        try
        {
            Prepare(connection);
            return connection;
        }
        catch (SqliteException e) when (IsUnusableFile(e))
        {
            connection.Dispose();
            throw new UnusableStoreException(e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection? TryOpenFresh(string path)
    {
        try
        {
            return OpenChecked(path);
        }
        catch (Exception e) when (e is SqliteException or UnusableStoreException)
        {
            Log.Error($"preferences: cannot create a fresh store at {path} ({e.Message}); progress of this run will not be saved");
            return null;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling Dispose really closes the file, so it can be moved aside or reopened.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    private static void Prepare(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        var check = Execute(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnusableStoreException($"integrity check: {check}");
        Execute(connection, CreateTableSql);
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(1));
        }
        if (!RequiredColumns.All(columns.Contains)) throw new UnusableStoreException("its prefs table has other columns");
    }

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool IsUnusableFile(SqliteException e) =>
        (e.SqliteErrorCode & PrimaryCodeMask) is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Moves the file and its journal aside under one timestamped name, so nothing is lost.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString(TimestampFormat, CultureInfo.InvariantCulture);
        var aside = path + CorruptMarker + stamp;
        for (var n = 2; File.Exists(aside) || File.Exists(aside + WalSuffix); n++)
            aside = path + CorruptMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        if (File.Exists(path + WalSuffix)) File.Move(path + WalSuffix, aside + WalSuffix);
        // The shared-memory index is rebuilt from the log; a stale one must not meet the fresh file.
        if (File.Exists(path + ShmSuffix)) File.Delete(path + ShmSuffix);
        return aside;
    }
}
