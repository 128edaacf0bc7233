namespace Mirelle.Content.Pipeline;

using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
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
    /// <summary>The progress label while another process holds the build lock.</summary>
    public const string WaitingLabel = "waiting for another copy of the game";

    /// <summary>
    /// Puts the host's own C heap settings back after a build, which tunes the heap for itself meanwhile
    /// (<see cref="NativeHeapHold"/>); when unset the allocator's defaults come back.
    /// </summary>
    public static Action? RestoreNativeHeap { get; set; }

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
    /// first when missing, incomplete or damaged. <paramref name="progress"/> receives (done, total, label).
    /// Safe with several copies starting at once: builds run one at a time under a lock in the cache folder,
    /// a copy that waited uses the build it waited for, and the version returned stays marked in use by this
    /// process so that no other copy removes it.
    /// </summary>
    public static ContentLocation EnsureBuilt(string cacheRoot, Action<int, int, string>? progress = null,
        IReadOnlyList<IContentGenerator>? generators = null)
    {
        generators ??= Generators;
        cacheRoot = Path.GetFullPath(cacheRoot);
        var version = ContentVersion(generators);
        var location = new ContentLocation(Path.Combine(cacheRoot, version), version);
        if (ContentCache.TryUse(location, logDamage: true)) return location;

        Directory.CreateDirectory(cacheRoot);
        using var buildLock = CacheLock.Exclusive(Path.Combine(cacheRoot, ContentCache.BuildLockFile), () =>
        {
            Log.Info($"content {version}: another copy of the game is building the content; waiting");
            progress?.Invoke(0, generators.Count, WaitingLabel);
        });
        if (ContentCache.TryUse(location, logDamage: false))
        {
            Log.Info($"content {version}: using the build another copy just finished");
            return location;
        }

        var published = Build(location, generators, progress);
        if (!ContentCache.TryUse(published, logDamage: true))
            throw new IOException($"content {version} was built in {published.Root} but does not check out");
        ContentCache.RemoveOtherVersions(cacheRoot, published.Root);
        return published;
    }

    /// <summary>
    /// Hashes every file of a version in use against its manifest; meant for a background task after start.
    /// A damaged version is logged and loses its completion marker, so the next start rebuilds it.
    /// Returns the damaged files' paths (empty when the version is intact).
    /// </summary>
    public static IReadOnlyList<string> CheckHashes(ContentLocation location) => ContentCache.CheckHashes(location);

    /// <summary>
    /// Removes the versions other than <paramref name="keep"/> that no running copy holds, when no build
    /// is under way; for the background after start, since a version that was in use at the last build
    /// would otherwise stay until the next one.
    /// </summary>
    public static void RemoveOtherVersions(ContentLocation keep) => ContentCache.TidyUp(keep);

    private static ContentLocation Build(ContentLocation location, IReadOnlyList<IContentGenerator> generators,
        Action<int, int, string>? progress)
    {
        var cacheRoot = Path.GetDirectoryName(location.Root)!;
        ContentCache.RemoveAbandonedBuilds(cacheRoot);
        var staging = location.Root + ContentCache.BuildingSuffix + Environment.ProcessId;
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        var output = new ContentOutput(Path.Combine(staging, "Assets"), Path.Combine(staging, "Resources"));
        var gen2Before = GC.CollectionCount(2);
        var gen0Before = GC.CollectionCount(0);
        var pausedBefore = GC.GetTotalPauseDuration();
        var allocBefore = GC.GetTotalAllocatedBytes();
        using (BuildCollectorPause.Begin())
        using (NativeHeapHold.Begin())
            GenerateSideBySide(generators, output, progress);
        // What the collector cost the build: large buffers set off full collections that hold up every generator.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"content: {GC.CollectionCount(0) - gen0Before} collections ({GC.CollectionCount(2) - gen2Before} full), {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0} ms paused, {(GC.GetTotalAllocatedBytes() - allocBefore) >> 20} MB allocated"));
        ContentCache.Seal(staging, location.Version);
        var published = ContentCache.Publish(staging, location);
        Log.Info($"content {location.Version} built in {published.Root}");
        return published;
    }

    /// <summary>
    /// Runs every generator at once (each writes its own files) on one shared set of workers, the slowest
    /// started first and served ahead of the others whenever it has work waiting, which takes about as long
    /// as the slowest. Progress moves one step as each generator finishes, whichever it is, and names the first
    /// generator in list order still at work: from (0, n, first) through (n, n, "done"), each step once.
    /// Returns when all have finished; a failure is rethrown as it was thrown, the first in list order.
    /// </summary>
    private static void GenerateSideBySide(IReadOnlyList<IContentGenerator> generators, ContentOutput output,
        Action<int, int, string>? progress)
    {
        var count = generators.Count;
        var finished = new bool[count];
        var done = 0;
        var gate = new Lock();
        progress?.Invoke(0, count, count > 0 ? generators[0].Name : "done");
        var runs = new Task[count];
        // Stable: generators of equal cost start in list order.
        var order = Enumerable.Range(0, count).OrderByDescending(i => generators[i].Cost).ToArray();
        // One worker per core for all of them, the slowest generator's work taken first: with each on the
        // thread pool, the others' loops held the cores while the slowest (the critical path) waited for threads.
        // The rest share one level in start order (ranking them all starved the last ones into a new tail).
        // Never fewer workers than generators, so that all are under way at once even on a small machine.
        using var scheduler = new BuildScheduler(Math.Max(Environment.ProcessorCount, count), 2);
        for (var rank = 0; rank < count; rank++)
        {
            var index = order[rank];
            Action work = () =>
            {
                var clock = Stopwatch.StartNew();
                generators[index].Generate(output);
                // Where a cold start spends its time, generator by generator (they overlap).
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"content: {generators[index].Name} took {clock.Elapsed.TotalMilliseconds:0} ms"));
                lock (gate)
                {
                    finished[index] = true;
                    done++;
                    var working = Array.IndexOf(finished, false);
                    progress?.Invoke(done, count, working < 0 ? "done" : generators[working].Name);
                }
            };
            runs[index] = scheduler.Run(rank == 0 ? 0 : 1, work);
        }
        try
        {
            // Waiting on the combined task, not on each: a wait on a generator not yet started would run it
            // here, out of the workers' order.
            Task.WhenAll(runs).Wait();
        }
        catch (AggregateException)
        {
            var first = runs.First(r => r.IsFaulted).Exception!.InnerException!;
            ExceptionDispatchInfo.Capture(first).Throw();
        }
    }
}
