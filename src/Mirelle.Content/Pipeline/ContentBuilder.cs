namespace Mirelle.Content.Pipeline;

using System.Security.Cryptography;
using System.Text;
using Mirelle.Engine.Core;

/// <summary>
/// Builds the game's content into a cache folder named by the content version (a hash of every
/// generator's name and version), and reuses it while the version stands.
/// </summary>
public static class ContentBuilder
{
    private const string DoneMarker = ".complete";
    private const string BuildingSuffix = ".building-";

    /// <summary>Every generator of the game, in build order.</summary>
    public static IReadOnlyList<IContentGenerator> Generators { get; } = ContentRegistry.All();

    public static string ContentVersion(IEnumerable<IContentGenerator>? generators = null)
    {
        var text = string.Join(";", (generators ?? Generators).Select(g => $"{g.Name}={g.Version}"));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
    }

    /// <summary>
    /// Returns the content folder for the current version under <paramref name="cacheRoot"/>, generating it
    /// first when missing or incomplete. <paramref name="progress"/> receives (done, total, label).
    /// </summary>
    public static ContentLocation EnsureBuilt(string cacheRoot, Action<int, int, string>? progress = null,
        IReadOnlyList<IContentGenerator>? generators = null)
    {
        generators ??= Generators;
        var version = ContentVersion(generators);
        var root = Path.Combine(cacheRoot, version);
        var location = new ContentLocation(root, version);
        if (File.Exists(Path.Combine(root, DoneMarker))) return location;

        RemoveAbandonedBuilds(cacheRoot);
        var staging = root + BuildingSuffix + Environment.ProcessId;
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        var output = new ContentOutput(Path.Combine(staging, "Assets"), Path.Combine(staging, "Resources"));
        for (var i = 0; i < generators.Count; i++)
        {
            progress?.Invoke(i, generators.Count, generators[i].Name);
            generators[i].Generate(output);
        }
        progress?.Invoke(generators.Count, generators.Count, "done");
        File.WriteAllText(Path.Combine(staging, DoneMarker), version);
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
            Directory.Move(staging, root);
        }
        catch (IOException) when (File.Exists(Path.Combine(root, DoneMarker)))
        {
            // Another process finished the same version first; theirs is as good as ours.
            Directory.Delete(staging, recursive: true);
        }
        Log.Info($"content {version} built in {root}");
        return location;
    }

    /// <summary>Staging folders of builds whose process is gone (a window closed mid-build) are only clutter.</summary>
    private static void RemoveAbandonedBuilds(string cacheRoot)
    {
        if (!Directory.Exists(cacheRoot)) return;
        foreach (var dir in Directory.EnumerateDirectories(cacheRoot, "*" + BuildingSuffix + "*"))
        {
            var marker = dir.LastIndexOf(BuildingSuffix, StringComparison.Ordinal);
            if (!int.TryParse(dir.AsSpan(marker + BuildingSuffix.Length), out var pid) || IsRunning(pid)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException e) { Log.Warning($"could not remove an abandoned content build {dir}: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Log.Warning($"could not remove an abandoned content build {dir}: {e.Message}"); }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
