namespace Mirelle.Content.Pipeline;

using System.Globalization;
using System.Text;
using Mirelle.Engine.Core;

/// <summary>
/// The files and rules of the content cache: a version folder counts only when its completion marker
/// names the version and its manifest and every file has the size the manifest says. Versions are
/// published by an atomic rename and removed only when no running copy holds their "in use" lock.
/// </summary>
internal static class ContentCache
{
    public const string BuildLockFile = ".build.lock";
    public const string BuildingSuffix = ".building-";
    public const string DoneMarker = ".complete";
    public const string InUseFile = ".in-use";
    private const string StaleSuffix = ".stale-";
    private const int ProblemsNamed = 3;

    // The in-use lock of the version this process runs on, per cache folder, held until the process ends.
    private static readonly Dictionary<string, FileStream?> Held = new(StringComparer.Ordinal);
    private static readonly Lock HeldGate = new();

    /// <summary>
    /// Takes the version's in-use lock and checks the version; true when it is complete and undamaged,
    /// in which case this process keeps the lock.
    /// </summary>
    public static bool TryUse(ContentLocation location, bool logDamage)
    {
        if (!File.Exists(Path.Combine(location.Root, DoneMarker))) return false;
        FileStream? inUse;
        try
        {
            inUse = CacheLock.TryShared(Path.Combine(location.Root, InUseFile));
            // Held exclusively: another copy is removing this folder.
            if (inUse is null) return false;
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only cache cannot take the lock, and no copy can remove anything from it either.
            inUse = null;
        }

        var problems = Check(location);
        if (problems.Count > 0)
        {
            inUse?.Dispose();
            if (logDamage) Log.Warning($"content {location.Version} in {location.Root} is damaged ({Describe(problems)}); rebuilding it");
            return false;
        }
        Hold(Path.GetDirectoryName(location.Root)!, inUse);
        return true;
    }

    /// <summary>Writes the manifest and, last, the completion marker that names the version and the manifest's hash.</summary>
    public static void Seal(string folder, string version)
    {
        var manifest = ContentManifest.Scan(folder).ToBytes();
        File.WriteAllBytes(Path.Combine(folder, ContentManifest.FileName), manifest);
        File.WriteAllText(Path.Combine(folder, DoneMarker), MarkerText(version, manifest));
    }

    /// <summary>
    /// Renames a sealed staging folder into place. Only called under the build lock after the version
    /// folder failed its check, so whatever is there is incomplete or damaged and gives way.
    /// </summary>
    public static ContentLocation Publish(string staging, ContentLocation location)
    {
        if (Directory.Exists(location.Root))
        {
            var stale = location.Root + StaleSuffix + Environment.ProcessId;
            try
            {
                if (Directory.Exists(stale)) Directory.Delete(stale, recursive: true);
                // Copies still running on the damaged folder keep what they already opened.
                Directory.Move(location.Root, stale);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"content {location.Version}: the damaged folder {location.Root} cannot be moved aside ({e.Message}); running from {staging}");
                return location with { Root = staging };
            }
            if (TryRemove(stale) == false) Log.Info($"content {location.Version}: the damaged folder is still in use; it goes once no copy runs on it");
        }
        Directory.Move(staging, location.Root);
        return location;
    }

    /// <summary>Removes every other version and leftover of the cache folder that no running copy holds.</summary>
    public static void RemoveOtherVersions(string cacheRoot, string keep)
    {
        foreach (var dir in Directory.EnumerateDirectories(cacheRoot))
        {
            if (dir == keep || dir.Contains(BuildingSuffix, StringComparison.Ordinal)) continue;
            switch (TryRemove(dir))
            {
                case true: Log.Info($"removed older content {Path.GetFileName(dir)}"); break;
                case false: Log.Info($"older content {Path.GetFileName(dir)} is in use by another copy; kept"); break;
            }
        }
    }

    /// <summary>Removes other versions unless a build holds the lock (the builder cleans up after itself).</summary>
    public static void TidyUp(ContentLocation keep)
    {
        var cacheRoot = Path.GetDirectoryName(keep.Root)!;
        try
        {
            if (!Directory.EnumerateDirectories(cacheRoot).Any(d => d != keep.Root)) return;
            using var buildLock = CacheLock.TryExclusive(Path.Combine(cacheRoot, BuildLockFile));
            if (buildLock is null) return;
            RemoveAbandonedBuilds(cacheRoot);
            RemoveOtherVersions(cacheRoot, keep.Root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"content {keep.Version}: older versions could not be looked at ({e.Message})");
        }
    }

    /// <summary>Staging folders of builds whose process is gone (a window closed mid-build) are only clutter.</summary>
    public static void RemoveAbandonedBuilds(string cacheRoot)
    {
        foreach (var dir in Directory.EnumerateDirectories(cacheRoot, "*" + BuildingSuffix + "*"))
        {
            var marker = dir.LastIndexOf(BuildingSuffix, StringComparison.Ordinal);
            if (!int.TryParse(dir.AsSpan(marker + BuildingSuffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                || IsRunning(pid)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not remove an abandoned content build {dir}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Hashes every file against the manifest. Damage is confirmed under the build lock (a rebuild by
    /// another copy may have replaced the folder meanwhile) and then takes the completion marker away.
    /// </summary>
    public static IReadOnlyList<string> CheckHashes(ContentLocation location)
    {
        try
        {
            var manifest = ReadManifest(location);
            var damaged = manifest?.CheckHashes(location.Root);
            if (damaged is { Count: 0 })
            {
                Log.Info($"content {location.Version}: all {manifest!.Entries.Count} files match their build");
                return [];
            }
            var cacheRoot = Path.GetDirectoryName(location.Root)!;
            using var buildLock = CacheLock.Exclusive(Path.Combine(cacheRoot, BuildLockFile));
            manifest = ReadManifest(location);
            var confirmed = manifest is null
                ? [$"{ContentManifest.FileName} or {DoneMarker}"]
                : manifest.CheckHashes(location.Root, damaged).Select(e => e.Path).ToList();
            if (confirmed.Count == 0) return [];
            File.Delete(Path.Combine(location.Root, DoneMarker));
            Log.Warning($"content {location.Version} in {location.Root} is damaged ({Describe(confirmed)} differ from the build); it will be rebuilt at the next start");
            return confirmed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"content {location.Version}: the files could not be checked ({e.Message})");
            return [];
        }
    }

    /// <summary>What is wrong with a version folder: an empty list when it is complete and every size matches.</summary>
    private static List<string> Check(ContentLocation location)
    {
        try
        {
            return ReadManifest(location) is { } manifest
                ? manifest.CheckSizes(location.Root)
                : ["the manifest or the completion marker does not match"];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [$"unreadable: {e.Message}"];
        }
    }

    private static ContentManifest? ReadManifest(ContentLocation location)
    {
        var marker = Path.Combine(location.Root, DoneMarker);
        var manifestPath = Path.Combine(location.Root, ContentManifest.FileName);
        if (!File.Exists(marker) || !File.Exists(manifestPath)) return null;
        var bytes = File.ReadAllBytes(manifestPath);
        return File.ReadAllText(marker) == MarkerText(location.Version, bytes) ? ContentManifest.Parse(bytes) : null;
    }

    private static string MarkerText(string version, ReadOnlySpan<byte> manifest) =>
        string.Create(CultureInfo.InvariantCulture, $"{version}\n{ContentManifest.Hash(manifest):x16}\n");

    private static void Hold(string cacheRoot, FileStream? inUse)
    {
        lock (HeldGate)
        {
            if (Held.Remove(cacheRoot, out var previous)) previous?.Dispose();
            Held[cacheRoot] = inUse;
        }
    }

    /// <summary>
    /// Removes a folder unless a running copy holds its in-use lock (false); null when it could not be
    /// removed. The marker goes first, so the folder stops counting as built before anything else goes.
    /// </summary>
    private static bool? TryRemove(string dir)
    {
        var lockPath = Path.Combine(dir, InUseFile);
        try
        {
            using (var held = CacheLock.TryExclusive(lockPath))
            {
                if (held is null) return false;
                File.Delete(Path.Combine(dir, DoneMarker));
                foreach (var entry in new DirectoryInfo(dir).EnumerateFileSystemInfos())
                {
                    if (entry.Name == InUseFile) continue;
                    if (entry is DirectoryInfo sub) sub.Delete(recursive: true);
                    else entry.Delete();
                }
            }
            Directory.Delete(dir, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remove the content folder {dir}: {e.Message}");
            return null;
        }
    }

    private static string Describe(List<string> problems) =>
        string.Join("; ", problems.Take(ProblemsNamed))
        + (problems.Count > ProblemsNamed ? $"; and {problems.Count - ProblemsNamed} more" : "");

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
