namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;

/// <summary>
/// A read by key compiled once and reused for every call; the key only ever travels as a parameter,
/// never inside the SQL text.
/// </summary>
internal sealed class PreparedStatement : IDisposable
{
    private readonly SqliteCommand _command;
    private readonly SqliteParameter _key;

    public PreparedStatement(SqliteConnection connection, string sql)
    {
        _command = connection.CreateCommand();
        _command.CommandText = sql;
        _key = _command.Parameters.Add("$key", SqliteType.Text);
        _key.Value = string.Empty;
        _command.Prepare();
    }

    public SqliteCommand Bind(string key)
    {
        _key.Value = key;
        return _command;
    }

    public void Dispose() => _command.Dispose();
}
