namespace Mirelle.Desktop.Hosting;

using System.Globalization;

/// <summary>
/// Writes an exception that ends the process to crash.log in the data folder (appended, with the time),
/// whatever the log settings, and tells the player where it is.
/// </summary>
public static class CrashLog
{
    public static void Report(string dataFolder, Exception exception, TextWriter error)
    {
        var path = Path.Combine(dataFolder, DesktopFolders.CrashLogFile);
        var written = TryAppend(path, exception)
            || TryAppend(path = Path.Combine(Path.GetTempPath(), DesktopFolders.AppFolder + "-" + DesktopFolders.CrashLogFile), exception);
        error.WriteLine($"Mirelle stopped after an unexpected error: {exception.GetType().Name}: {exception.Message}");
        error.WriteLine(written ? $"Details are in {path}" : "The details could not be written to a crash log.");
    }

    private static bool TryAppend(string path, Exception exception)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            File.AppendAllText(path, $"=== {stamp} Mirelle {typeof(CrashLog).Assembly.GetName().Version}\n{exception}\n\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
