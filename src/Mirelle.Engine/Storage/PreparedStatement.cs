namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;

/// <summary>
/// A statement compiled once and reused for every call; keys and values only ever travel as parameters,
/// never inside the SQL text.
/// </summary>
internal sealed class PreparedStatement : IDisposable
{
    private readonly SqliteCommand _command;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter? _value;

    public PreparedStatement(SqliteConnection connection, string sql, SqliteType? valueType = null)
    {
        _command = connection.CreateCommand();
        _command.CommandText = sql;
        _key = _command.Parameters.Add("$key", SqliteType.Text);
        _key.Value = string.Empty;
        if (valueType is { } type)
        {
            _value = _command.Parameters.Add("$value", type);
            _value.Value = type == SqliteType.Integer ? 0 : string.Empty;
        }
        _command.Prepare();
    }

    public SqliteCommand Bind(string key)
    {
        _key.Value = key;
        return _command;
    }

    public SqliteCommand Bind(string key, object value)
    {
        _key.Value = key;
        _value!.Value = value;
        return _command;
    }

    public void Dispose() => _command.Dispose();
}
