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
/// A write waits at most <see cref="FrameBusyTimeoutMs"/> for a lock held by another program; one that
/// still fails is handed to a background writer and read back from there until it is in the file.
/// A file that is not a database, is damaged, or is a foreign database is moved aside, the rows that can
/// still be read are carried into a fresh store. The connection is used from the main thread only.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string DefaultFileName = "prefs.db";

    /// <summary>The longest a write on the frame waits for another program's lock.</summary>
    public const int FrameBusyTimeoutMs = 200;

    /// <summary>How long closing the store waits for delayed writes before it gives them up.</summary>
    public static readonly TimeSpan DefaultFlushWait = TimeSpan.FromSeconds(5);

    private const int BackgroundBusyTimeoutMs = 1000;
    // Seconds; the least Microsoft.Data.Sqlite allows for its own retries of a busy read.
    private const int ReadTimeoutSeconds = 1;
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
    private const string ForeignTablesSql =
        "SELECT group_concat(name, ', ') FROM sqlite_master WHERE type = 'table' AND name <> 'prefs' AND name NOT LIKE 'sqlite_%'";

    private static readonly string[] RequiredColumns = ["key", "kind", "value"];

    private readonly SqliteConnection? _connection;
    private readonly PreparedStatement? _select;
    private readonly PreparedStatement? _has;
    private readonly WriteStatements? _writes;
    private readonly BackgroundWriter? _background;
    private readonly TimeSpan _flushWait;

    // Used only when the file cannot be opened at all (unwritable folder, a folder in the way):
    // the game still runs, nothing is saved, and the file on disk is left untouched.
    private readonly MemoryPreferences? _fallback;

    public SqlitePreferences(string path) : this(path, DefaultFlushWait) { }

    public SqlitePreferences(string path, TimeSpan flushWait)
    {
        FilePath = Path.GetFullPath(path);
        _flushWait = flushWait;
        SqliteConnection? connection = null;
        var rows = new List<PendingWrite>();
        try
        {
            connection = OpenChecked(FilePath);
        }
        catch (UnusableStoreException e)
        {
            rows = StoreRecovery.ReadRows(FilePath);
            try
            {
                var aside = MoveAside(FilePath);
                MovedAsidePath = aside;
                connection = TryOpenFresh(FilePath, out var reason);
                NotSavedReason = reason;
                if (connection is not null) RecoveredCount = CarryOver(connection, rows);
                Log.Error($"preferences: {FilePath} is not a readable store ({e.Message}); moved it to {aside}, "
                    + $"recovered {RecoveredCount} of its values and started a fresh store");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                NotSavedReason = $"{FilePath} cannot be read and cannot be moved aside ({moveError.Message})";
                Log.Error($"preferences: {FilePath} is not a readable store ({e.Message}) and cannot be moved aside; progress of this run will not be saved");
            }
        }
        catch (SqliteException e)
        {
            NotSavedReason = $"{FilePath} cannot be opened ({e.Message})";
            Log.Error($"preferences: cannot open {FilePath} ({e.Message}); progress of this run will not be saved");
        }

        if (connection is null)
        {
            _fallback = new MemoryPreferences();
            NotSavedReason ??= $"{FilePath} cannot be opened";
            // Nothing can be saved, but what was recovered is still this run's state.
            if (MovedAsidePath is not null) RecoveredCount = Restore(_fallback, rows);
            return;
        }
        _connection = connection;
        _select = new PreparedStatement(connection, SelectSql);
        _has = new PreparedStatement(connection, HasSql);
        _writes = new WriteStatements(connection);
        _background = new BackgroundWriter(() => Connect(FilePath, BackgroundBusyTimeoutMs), FilePath);
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at open, or null when the file was fine.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>How many values of a damaged file were carried into the fresh store.</summary>
    public int RecoveredCount { get; }

    /// <summary>False when the store could not be opened and keeps values in memory only.</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>Why this run is not saved, or null when it is.</summary>
    public string? NotSavedReason { get; }

    /// <summary>Writes made by the game that are not in the file yet.</summary>
    public int PendingWrites => _background?.PendingCount ?? 0;

    /// <summary>What the player has to be told at start-up, or null when the store opened normally.</summary>
    public StorageNotice? Notice =>
        MovedAsidePath is null && NotSavedReason is null
            ? null
            : new StorageNotice(MovedAsidePath, RecoveredCount, NotSavedReason, Path.GetDirectoryName(FilePath) ?? FilePath);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (_fallback is not null) return _fallback.GetInt(key, defaultValue);
        if (_background!.TryGetPending(key, out var pending))
            return pending.Kind == PendingWrite.KindInt ? (int)pending.Value! : defaultValue;
        try
        {
            using var reader = _select!.Bind(key).ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != PendingWrite.KindInt || reader.IsDBNull(1)) return defaultValue;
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
        if (_background!.TryGetPending(key, out var pending))
            return pending.Kind == PendingWrite.KindString ? (string)pending.Value! : defaultValue;
        try
        {
            using var reader = _select!.Bind(key).ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != PendingWrite.KindString || reader.IsDBNull(1)) return defaultValue;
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
        Write(PendingWrite.Int(key, value));
    }

    public void SetString(string key, string value)
    {
        if (_fallback is not null) { _fallback.SetString(key, value); return; }
        Write(PendingWrite.String(key, value));
    }

    public bool HasKey(string key)
    {
        if (_fallback is not null) return _fallback.HasKey(key);
        if (_background!.TryGetPending(key, out var pending)) return !pending.IsDeletion;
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
        Write(PendingWrite.Deletion(key));
    }

    /// <summary>Writes what is still pending (waiting a bounded time), then closes the file.</summary>
    public void Dispose()
    {
        if (_background is { HasPending: true } background)
        {
            var lost = background.Flush(_flushWait);
            if (lost.Count > 0)
                Log.Error($"preferences: {lost.Count} saved values could not be written to {FilePath} before exit and are lost: {string.Join(", ", lost)}");
        }
        else
        {
            _background?.Flush(TimeSpan.Zero);
        }
        _select?.Dispose();
        _has?.Dispose();
        _writes?.Dispose();
        _connection?.Dispose();
    }

    // Later writes queue behind a delayed one, so the file always sees the game's order.
    private void Write(PendingWrite write)
    {
        if (_background!.HasPending)
        {
            _background.Enqueue(write);
            return;
        }
        if (_writes!.Apply(write) is null) return;
        _background.Enqueue(write);
    }

    private static int Restore(MemoryPreferences memory, List<PendingWrite> rows)
    {
        foreach (var row in rows)
        {
            if (row.Kind == PendingWrite.KindInt) memory.SetInt(row.Key, (int)row.Value!);
            else memory.SetString(row.Key, (string)row.Value!);
        }
        return rows.Count;
    }

    private static int CarryOver(SqliteConnection connection, List<PendingWrite> rows)
    {
        if (rows.Count == 0) return 0;
        try
        {
            using var transaction = connection.BeginTransaction();
            using (var writes = new WriteStatements(connection))
            {
                foreach (var row in rows)
                    if (writes.Apply(row) is { } error) throw new SqliteException(error, 1);
            }
            transaction.Commit();
            return rows.Count;
        }
        catch (SqliteException e)
        {
            Log.Error($"preferences: the recovered values could not be saved ({e.Message})");
            return 0;
        }
    }

    private static SqliteConnection OpenChecked(string path)
    {
        var connection = Connect(path, FrameBusyTimeoutMs);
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

    private static SqliteConnection? TryOpenFresh(string path, out string? reason)
    {
        reason = null;
        try
        {
            return OpenChecked(path);
        }
        catch (Exception e) when (e is SqliteException or UnusableStoreException)
        {
            reason = $"a fresh store cannot be created at {path} ({e.Message})";
            Log.Error($"preferences: cannot create a fresh store at {path} ({e.Message}); progress of this run will not be saved");
            return null;
        }
    }

    private static SqliteConnection Connect(string path, int busyTimeoutMs)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling Dispose really closes the file, so it can be moved aside or reopened.
            Pooling = false,
            DefaultTimeout = ReadTimeoutSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout={busyTimeoutMs}"));
        return connection;
    }

    // Everything is read before anything is written, so a file that is not ours is left as it was.
    private static void Prepare(SqliteConnection connection)
    {
        var check = Execute(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnusableStoreException($"integrity check: {check}");
        if (Execute(connection, ForeignTablesSql) is string { Length: > 0 } foreign)
            throw new UnusableStoreException($"it is another program's database (tables {foreign})");
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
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
