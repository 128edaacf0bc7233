namespace Mirelle.Content.Pipeline;

using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Engine.Core;
using SkiaSharp;

/// <summary>
/// Builds the game's content into a cache folder named by the content version, and reuses it while the
/// version stands. The version is derived from the code that paints the content, so a changed painter
/// rebuilds the cache without anyone remembering to bump a number.
/// </summary>
public static class ContentBuilder
{
    private const string DoneMarker = ".complete";
    private const string BuildingSuffix = ".building-";

    /// <summary>Every generator of the game, in build order.</summary>
    public static IReadOnlyList<IContentGenerator> Generators { get; } = ContentRegistry.All();

    /// <summary>
    /// A hash of every generator's name and version, the module version id of each assembly whose code
    /// makes the content (builds are deterministic: unchanged code keeps its id, any change gives a new
    /// one) and the bytes of the bundled fonts the pictures are lettered with.
    /// </summary>
    public static string ContentVersion(IEnumerable<IContentGenerator>? generators = null)
    {
        var list = (generators ?? Generators).ToList();
        var code = CodeAssemblies(list).Select(a => (a.GetName().Name ?? "", a.ManifestModule.ModuleVersionId));
        return VersionOf(list.Select(g => (g.Name, g.Version)), code, InputFiles());
    }

    /// <summary>The content's own code, the engine and the shared names it writes, the drawing library and the generators' assemblies.</summary>
    internal static IEnumerable<Assembly> CodeAssemblies(IEnumerable<IContentGenerator> generators) =>
        new[] { typeof(ContentBuilder).Assembly, typeof(Log).Assembly, typeof(SpriteNames).Assembly, typeof(SKCanvas).Assembly }
            .Concat(generators.Select(g => g.GetType().Assembly))
            .Distinct();

    internal static string VersionOf(IEnumerable<(string Name, int Version)> generators, IEnumerable<(string Name, Guid Module)> code,
        IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, version) in generators) Add(hash, $"generator {name}={version}\n");
        // Sorted, so the order assemblies happen to be loaded in cannot move the version.
        foreach (var (name, module) in code.OrderBy(c => c.Name, StringComparer.Ordinal)) Add(hash, $"code {name}={module:N}\n");
        foreach (var (name, bytes) in files.OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            Add(hash, $"file {name} {bytes.Length}\n");
            hash.AppendData(bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..12].ToLowerInvariant();
    }

    private static void Add(IncrementalHash hash, string text) => hash.AppendData(Encoding.UTF8.GetBytes(text));

    /// <summary>A missing font hashes as empty; the build that needs it reports it.</summary>
    private static IEnumerable<(string Name, byte[] Bytes)> InputFiles() =>
        ArtFonts.Files.Select(file => (file, File.Exists(ArtFonts.PathOf(file)) ? File.ReadAllBytes(ArtFonts.PathOf(file)) : []));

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
