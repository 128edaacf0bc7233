namespace Mirelle.Desktop.Hosting;

using System.Globalization;

/// <summary>
/// Writes an exception that ends the process to crash.log in the data folder (appended, with the time),
/// whatever the log settings, and tells the player where it is. When the data folder cannot take it, the
/// log goes to a folder of this user's own: never to a shared path another user could own or read.
/// </summary>
public static class CrashLog
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static void Report(string dataFolder, Exception exception, TextWriter error) =>
        Report(dataFolder, exception, error, Environment.GetEnvironmentVariable, Path.GetTempPath());

    /// <summary>The same, with the environment and the temporary folder passed in so tests can vary them.</summary>
    public static void Report(string dataFolder, Exception exception, TextWriter error, Func<string, string?> env, string tempRoot)
    {
        var path = Path.Combine(dataFolder, DesktopFolders.CrashLogFile);
        var written = TryAppend(path, exception);
        if (!written && FallbackFolder(env, tempRoot) is { } folder)
            written = TryAppend(path = Path.Combine(folder, DesktopFolders.CrashLogFile), exception);
        error.WriteLine($"Mirelle stopped after an unexpected error: {exception.GetType().Name}: {exception.Message}");
        error.WriteLine(written ? $"Details are in {path}" : "The details could not be written to a crash log.");
    }

    /// <summary>
    /// $XDG_RUNTIME_DIR/Mirelle when the session has one (it is the user's own), else a Mirelle-USER folder
    /// in the temporary folder, owner-only. A folder there that is a link or that we cannot make owner-only
    /// (someone else owns it) is refused: null.
    /// </summary>
    public static string? FallbackFolder(Func<string, string?> env, string tempRoot)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // The Windows temporary folder is already the user's own.
                return Directory.CreateDirectory(Path.Combine(tempRoot, DesktopFolders.AppFolder)).FullName;
            }
            var runtime = env("XDG_RUNTIME_DIR");
            var folder = !string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime) && Directory.Exists(runtime)
                ? Path.Combine(runtime, DesktopFolders.AppFolder)
                : Path.Combine(tempRoot, DesktopFolders.AppFolder + "-" + Environment.UserName);
            var info = Directory.CreateDirectory(folder, OwnerOnly);
            if (info.LinkTarget is not null) return null;
            // Only the owner may change the mode, so this also proves the folder is ours.
            File.SetUnixFileMode(folder, OwnerOnly);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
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
