/*
 * Opens a short-lived SQLite connection for each call, so tests can inspect or build a database
 * file without going through SqlitePreferences. Pooling is off, because a pooled connection would
 * keep the file open after the call and get in the way of moving or deleting it.
 */
namespace Mirelle.Engine.Tests.Storage;

using Microsoft.Data.Sqlite;

/// <summary>Looks into a prefs file with a plain connection of its own, as a maintainer would.</summary>
public static class RawSqlite
{
    public static object? Scalar(string file, string sql, params (string Name, object Value)[] parameters)
    {
        // Read-only mode keeps a look from creating a missing file.
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        // Gives the first column of the first row, or null when no row matches.
        return command.ExecuteScalar();
    }

    public static void Execute(string file, string sql)
    {
        // The default mode creates the file if it is missing, which lets tests build a database
        // from nothing.
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static string IntegrityCheck(string file) => (string)Scalar(file, "PRAGMA integrity_check")!;
}
