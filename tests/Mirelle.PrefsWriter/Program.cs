// Writes preferences in a loop and prints "ack <i>" once write i has returned, so a test can kill this
// process at any moment and check that every acknowledged write survived.
using System.Globalization;
using Mirelle.Engine.Storage;
using Mirelle.PrefsWriter;

const int DefaultMaxWrites = 200_000;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Mirelle.PrefsWriter <prefs file> [max writes]");
    return 2;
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
