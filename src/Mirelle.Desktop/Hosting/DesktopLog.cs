namespace Mirelle.Desktop.Hosting;

using System.Globalization;
using Mirelle.Engine.Core;

/// <summary>
/// The command line's log sinks: --verbose to standard error, --log to a file (appended). Either one forces
/// the engine log on, because the game switches it off at start-up.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter? _console;
    private readonly StreamWriter? _file;
    private readonly Action<LogLevel, string> _sink;

    private DesktopLog(TextWriter? console, StreamWriter? file)
    {
        _console = console;
        _file = file;
        _sink = Write;
        if (console is null && file is null) return;
        Log.AddSink(_sink);
        Log.ForceEnabled = true;
    }

    /// <summary>Sets the sinks up; a log file that cannot be opened is reported and left out.</summary>
    public static DesktopLog Start(bool verbose, string? logFile, TextWriter error)
    {
        StreamWriter? file = null;
        if (logFile is not null)
        {
            try
            {
                var full = Path.GetFullPath(logFile);
                if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
                file = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"Mirelle: cannot open the log file {logFile} ({e.Message}); logging without it");
            }
        }
        return new DesktopLog(verbose ? error : null, file);
    }

    public static string Format(LogLevel level, string message, DateTime now) =>
        string.Create(CultureInfo.InvariantCulture, $"{now:HH:mm:ss.fff} {Level(level)} {message}");

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn ]",
        LogLevel.Error => "[error]",
        _ => "[info ]",
    };

    private void Write(LogLevel level, string message)
    {
        var line = Format(level, message, DateTime.Now);
        lock (_gate)
        {
            _console?.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        if (_console is null && _file is null) return;
        Log.RemoveSink(_sink);
        Log.ForceEnabled = false;
        lock (_gate) _file?.Dispose();
    }
}
