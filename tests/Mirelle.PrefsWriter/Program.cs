// Helper process of the storage tests.
//   <prefs file> [max writes]    writes preferences in a loop and prints "ack <i>" once write i has returned,
//                                so a test can kill it at any moment and check every acknowledged write survived.
//   --hold-exclusive <prefs file> holds BEGIN EXCLUSIVE on the file, prints "held", and commits when a line
//                                arrives on standard input (or is killed).
//   --hold-folder <data folder>  holds the game's data-folder lock, prints "locked" (or "busy" when another
//                                process has it) and keeps it until a line arrives on standard input.
using System.Globalization;
using Microsoft.Data.Sqlite;
using Mirelle.Engine.Storage;
using Mirelle.PrefsWriter;

const int DefaultMaxWrites = 200_000;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Mirelle.PrefsWriter <prefs file> [max writes] | --hold-exclusive <prefs file> | --hold-folder <folder>");
    return 2;
}

if (args[0] == "--hold-exclusive" && args.Length == 2)
{
    var builder = new SqliteConnectionStringBuilder { DataSource = args[1], Pooling = false };
    using var connection = new SqliteConnection(builder.ToString());
    connection.Open();
    using (var begin = connection.CreateCommand())
    {
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
    }
    Console.Out.WriteLine("held");
    Console.Out.Flush();
    Console.In.ReadLine();
    using var commit = connection.CreateCommand();
    commit.CommandText = "COMMIT";
    commit.ExecuteNonQuery();
    return 0;
}

if (args[0] == "--hold-folder" && args.Length == 2)
{
    using var held = DataFolderLock.TryAcquire(args[1]);
    Console.Out.WriteLine(held is null ? "busy" : "locked");
    Console.Out.Flush();
    if (held is null) return 3;
    Console.In.ReadLine();
    return 0;
}

var max = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultMaxWrites;

using var prefs = new SqlitePreferences(args[0]);
for (var i = 0; i < max; i++)
{
    prefs.SetInt(WriterKeys.IntKey(i), i);
    prefs.SetString(WriterKeys.StringKey(i), WriterKeys.StringValue(i));
    Console.Out.WriteLine("ack " + i.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
return 0;
