/*
 * Writes one pending change at a time to the prefs table, choosing a prepared statement by the
 * change's kind. Any kind other than int or string falls through to the delete, so a new kind
 * without its own arm in Apply would erase the key.
 */
namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;

/// <summary>The three writes of the prefs table, prepared once on one connection.</summary>
internal sealed class WriteStatements : IDisposable
{
    /// <summary>
    /// Replacing kind along with value lets a key change type: 'string' becomes 'int' in the same
    /// row. ON CONFLICT(key) requires a unique index or primary key on key.
    /// </summary>
    private const string UpsertIntSql =
        "INSERT INTO prefs(key, kind, value) VALUES (?1, 'int', ?2) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    private const string UpsertStringSql =
        "INSERT INTO prefs(key, kind, value) VALUES (?1, 'string', ?2) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    /// <summary>
    /// Deleting an absent key matches no row, which SQLite does not report as an error.
    /// </summary>
    private const string DeleteSql = "DELETE FROM prefs WHERE key = ?1";

    private readonly NativeStatement _upsertInt;
    private readonly NativeStatement _upsertString;
    private readonly NativeStatement _delete;

    public WriteStatements(SqliteConnection connection)
    {
        _upsertInt = new NativeStatement(connection, UpsertIntSql);
        _upsertString = new NativeStatement(connection, UpsertStringSql);
        _delete = new NativeStatement(connection, DeleteSql);
    }

    /// <summary>Writes the change; null when it is in the file, else the SQLite error.</summary>
    public string? Apply(PendingWrite write) => write.Kind switch
    {
        PendingWrite.KindInt => _upsertInt.Run(write.Key, write.Value),
        PendingWrite.KindString => _upsertString.Run(write.Key, write.Value),
        _ => _delete.Run(write.Key, null),
    };

    /// <summary>
    /// Releases only the statements; the connection is left to the caller that supplied it.
    /// </summary>
    public void Dispose()
    {
        _upsertInt.Dispose();
        _upsertString.Dispose();
        _delete.Dispose();
    }
}
