namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;
using SQLitePCL;

/// <summary>
/// A write statement run through SQLite's own API. Microsoft.Data.Sqlite retries a busy statement for its
/// whole command timeout (at least a second); this way the connection's busy_timeout is the only wait.
/// Parameter 1 is the key, parameter 2 (when the statement has one) the value.
/// </summary>
internal sealed class NativeStatement : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;

    public NativeStatement(SqliteConnection connection, string sql)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        var rc = raw.sqlite3_prepare_v2(_db, sql, out _statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(Message(rc), rc);
    }

    /// <summary>Runs the statement; null when it committed, else the SQLite error.</summary>
    public string? Run(string key, object? value)
    {
        raw.sqlite3_bind_text(_statement, 1, key);
        switch (value)
        {
            case int i:
                raw.sqlite3_bind_int64(_statement, 2, i);
                break;
            case string s:
                raw.sqlite3_bind_text(_statement, 2, s);
                break;
        }
        var rc = raw.sqlite3_step(_statement);
        var error = rc == raw.SQLITE_DONE ? null : Message(rc);
        raw.sqlite3_reset(_statement);
        raw.sqlite3_clear_bindings(_statement);
        return error;
    }

    public void Dispose() => _statement.Dispose();

    private string Message(int rc) => $"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'";
}
