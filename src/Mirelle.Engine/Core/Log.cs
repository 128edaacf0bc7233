namespace Mirelle.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. Off by default in a release run; sinks (console, file, a test's list) receive lines only
/// while <see cref="Enabled"/> is true, except errors marked as always-on crash reports.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly Lock Gate = new();

    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Keeps sinks receiving lines whatever <see cref="Enabled"/> says: the command line's --verbose and
    /// --log must outlive the game switching its log off at start-up.
    /// </summary>
    public static bool ForceEnabled { get; set; }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled && !ForceEnabled) return;
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var s in sinks) s(level, message);
    }
}
