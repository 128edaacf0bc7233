namespace Mirelle.PrefsWriter;

using System.Globalization;

/// <summary>The keys and values the writer uses; the kill test rebuilds them to check what survived.</summary>
public static class WriterKeys
{
    public static string IntKey(int i) => "KILL_INT_" + i.ToString(CultureInfo.InvariantCulture);
    public static string StringKey(int i) => "KILL_STR_" + i.ToString(CultureInfo.InvariantCulture);
    public static string StringValue(int i) => "value '" + i.ToString(CultureInfo.InvariantCulture) + "'; --";
}
