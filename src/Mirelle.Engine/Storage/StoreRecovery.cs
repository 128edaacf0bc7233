namespace Mirelle.Engine.Storage;

using Microsoft.Data.Sqlite;
using Mirelle.Engine.Core;

/// <summary>
/// Reads every row of the prefs table that can still be read from a damaged file: the whole table at once
/// when that works, else range by range of rowids and, inside a range that fails, row by row. It reads a
/// copy, so the damaged file itself is kept exactly as it was.
/// </summary>
internal static class StoreRecovery
{
    private const string CopyMarker = ".recovering-";
    private const string WalSuffix = "-wal";
    private const string ShmSuffix = "-shm";
    private const string SelectAllSql = "SELECT key, kind, value FROM prefs";
    private const string SelectRangeSql = "SELECT key, kind, value FROM prefs WHERE rowid BETWEEN $from AND $to";
    private const string MaxRowIdSql = "SELECT max(rowid) FROM prefs";
    private const long RangeSize = 256;

    // Without a readable max(rowid) the scan stops after this many ranges in a row gave nothing.
    private const int EmptyRangesBeforeStop = 16;
    private const long RowIdScanLimit = 1_000_000;

    public static List<PendingWrite> ReadRows(string path)
    {
        var copy = path + CopyMarker + Guid.NewGuid().ToString("N");
        try
        {
            File.Copy(path, copy);
            if (File.Exists(path + WalSuffix)) File.Copy(path + WalSuffix, copy + WalSuffix);
            return ReadCopy(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Warning($"preferences: nothing could be recovered from {path} ({e.Message})");
            return new List<PendingWrite>();
        }
        finally
        {
            foreach (var file in new[] { copy, copy + WalSuffix, copy + ShmSuffix })
            {
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }

    private static List<PendingWrite> ReadCopy(string copy)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = copy, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = 1 };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        var rows = new Dictionary<string, PendingWrite>(StringComparer.Ordinal);
        if (TryRead(connection, SelectAllSql, rows, null)) return rows.Values.ToList();

        rows.Clear();
        var max = MaxRowId(connection);
        var emptyInARow = 0;
        for (long from = 1; from <= (max ?? RowIdScanLimit); from += RangeSize)
        {
            var to = from + RangeSize - 1;
            var before = rows.Count;
            if (!TryRead(connection, SelectRangeSql, rows, (from, to)))
                for (var id = from; id <= to; id++) TryRead(connection, SelectRangeSql, rows, (id, id));
            emptyInARow = rows.Count == before ? emptyInARow + 1 : 0;
            if (max is null && emptyInARow >= EmptyRangesBeforeStop) break;
        }
        return rows.Values.ToList();
    }

    private static long? MaxRowId(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = MaxRowIdSql;
            return command.ExecuteScalar() is long max ? max : 0;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>Adds the rows of one query; false (keeping what it read) when the query hits damage.</summary>
    private static bool TryRead(SqliteConnection connection, string sql, Dictionary<string, PendingWrite> rows, (long From, long To)? range)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            if (range is { } r)
            {
                command.Parameters.AddWithValue("$from", r.From);
                command.Parameters.AddWithValue("$to", r.To);
            }
            using var reader = command.ExecuteReader();
            while (reader.Read())
                if (Row(reader) is { } row) rows[row.Key] = row;
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    // Only rows the store itself could have written are carried over.
    private static PendingWrite? Row(SqliteDataReader reader)
    {
        if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2)) return null;
        if (reader.GetValue(0) is not string key) return null;
        var kind = reader.GetValue(1) as string;
        var value = reader.GetValue(2);
        return kind switch
        {
            PendingWrite.KindInt when value is long l && l is >= int.MinValue and <= int.MaxValue => PendingWrite.Int(key, (int)l),
            PendingWrite.KindString when value is string s => PendingWrite.String(key, s),
            _ => null,
        };
    }
}
