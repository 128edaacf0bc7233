/*
 * Starts Mirelle.dll as a child process whose cache path is blocked by a file, then checks the
 * exit code, the printed content folder and the log. Environment variables point cache, data and
 * temporary files into _dir, so the run stays apart from the user's own folders.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using System.Diagnostics;

/// <summary>
/// The real executable with a file where its cache folder should be: it builds into a private temporary
/// cache, says so in one log line, and exits 0.
/// </summary>
public sealed class ContentCacheFallbackTests : IDisposable
{
    /// <summary>
    /// WaitAsync throws TimeoutException after this, so a hung child fails the test.
    /// </summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    private readonly string _dir = Directory.CreateTempSubdirectory("mirelle-fallback-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task AFileInTheWayOfTheCacheFolderGivesAPrivateCache()
    {
        var inTheWay = Path.Combine(_dir, "cache-is-a-file");
        File.WriteAllText(inTheWay, "not a folder");
        var temp = Path.Combine(_dir, "tmp");
        Directory.CreateDirectory(temp);
        var log = Path.Combine(_dir, "run.log");

        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Mirelle.dll"));
        foreach (var arg in new[] { "--content-info", "--log", log }) info.ArgumentList.Add(arg);
        // Names an existing file, so no folder can be made at this path.
        info.Environment["XDG_CACHE_HOME"] = inTheWay;
        info.Environment["XDG_DATA_HOME"] = Path.Combine(_dir, "data");
        // Path.GetTempPath reads TMPDIR on Unix, so the private cache must land under this folder.
        info.Environment["TMPDIR"] = temp;
        using var process = Process.Start(info)!;
        // Both pipes are read while the child runs; waiting first could block for good once a pipe
        // is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(RunTimeout);

        Assert.True(process.ExitCode == 0, await error);
        // Single demands exactly one such line, and the range cuts off its prefix to leave the
        // path.
        var folder = (await output).Split('\n').Single(l => l.StartsWith("content folder ", StringComparison.Ordinal))["content folder ".Length..];
        Assert.StartsWith(temp + Path.DirectorySeparatorChar, folder);
        Assert.True(File.Exists(Path.Combine(folder, "Resources", "Doll", "doll.json")));
        // Exactly one log line may hold both the reason and the blocked path.
        Assert.Single(File.ReadAllLines(log), l => l.Contains("cannot be used", StringComparison.Ordinal) && l.Contains(inTheWay, StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses DOTNET_HOST_PATH only if it is set and the file exists; otherwise dotnet is looked up
    /// on the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
}
