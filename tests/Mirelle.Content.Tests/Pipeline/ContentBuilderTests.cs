/*
 * Checks the life of a cached content version within one process: built once, reused, redone when
 * unfinished, and removed when outdated and free. Small generators that count their runs show
 * whether EnsureBuilt really built or only reused. Another running copy of the game is played by
 * opening the lock files directly, with the sharing mode that the case needs. Each test gets its
 * own cache folder, since xUnit creates a new instance of the class per test.
 */
namespace Mirelle.Content.Tests.Pipeline;

using System.Collections.Concurrent;
using Mirelle.Content.Pipeline;

public class ContentBuilderTests : IDisposable
{
    private sealed class CountingGenerator(string name, int version) : IContentGenerator
    {
        public int Runs;
        public string Name => name;
        public int Version => version;

        public void Generate(ContentOutput output)
        {
            // Raised on each call, so a count of 1 after two calls to EnsureBuilt proves that the
            // second one reused the build.
            Runs++;
            // The text carries the version, so a test can tell from the file alone which build
            // wrote it.
            output.WriteResourceText($"{name}/data.txt", $"{name} v{version}");
            output.WriteAsset($"{name}/picture.bin", [1, 2, 3]);
        }
    }

    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-builder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void AVersionIsBuiltOnceAndReusedUntilAGeneratorChanges()
    {
        var a = new CountingGenerator("a", 1);
        var first = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        var again = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        // Both calls got the same generator instance, so its counter covers both.
        Assert.Equal(1, a.Runs);
        Assert.Equal(first, again);
        Assert.Equal("a v1", File.ReadAllText(Path.Combine(first.ResourceFolder, "a", "data.txt")));
        Assert.True(File.Exists(Path.Combine(first.AssetFolder, "a", "picture.bin")));

        // Same name with a higher version number: that alone must lead to another folder with
        // fresh content.
        var bumped = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 2)]);
        Assert.NotEqual(first.Version, bumped.Version);
        Assert.Equal("a v2", File.ReadAllText(Path.Combine(bumped.ResourceFolder, "a", "data.txt")));
    }

    [Fact]
    public void AnUnfinishedBuildIsRedoneAndAbandonedStagingIsCleared()
    {
        var a = new CountingGenerator("a", 1);
        var version = ContentBuilder.ContentVersion([a]);
        // A folder under the right version name but without the completion marker, as a copy that
        // died while writing might leave it. The folder's existence alone must not count as a
        // finished build.
        var half = Path.Combine(_cache, version, "Resources", "a");
        Directory.CreateDirectory(half);
        File.WriteAllText(Path.Combine(half, "data.txt"), "half written");
        // No live process has this id: the largest value a process id can take on Linux is 4194304.
        var abandoned = Path.Combine(_cache, "0123456789ab.building-99999999");
        Directory.CreateDirectory(abandoned);

        var built = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        Assert.Equal(1, a.Runs);
        Assert.Equal("a v1", File.ReadAllText(Path.Combine(built.ResourceFolder, "a", "data.txt")));
        // The staging folder belongs to another version and to a process that is not running, so
        // the build's cleanup may take it.
        Assert.False(Directory.Exists(abandoned));
    }

    [Fact]
    public void ProgressCountsEveryGenerator()
    {
        var seen = new List<(int Done, int Total, string Label)>();
        // Each callback is kept as it comes, so the list shows the order of the steps as well as
        // their number.
        ContentBuilder.EnsureBuilt(_cache, (d, t, l) => seen.Add((d, t, l)), [new CountingGenerator("a", 1), new CountingGenerator("b", 1)]);
        // The two run at once, so either may finish first; the middle step names whichever is still at work.
        Assert.Equal((0, 2, "a"), seen[0]);
        // With a done first the label is "b", with b done first it is "a"; the count is 1 either
        // way.
        Assert.Contains(seen[1], new[] { (1, 2, "a"), (1, 2, "b") });
        Assert.Equal((2, 2, "done"), seen[2]);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void OlderVersionsGoAfterABuildExceptOneARunningCopyHolds()
    {
        var v1 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 1)]);
        var v2 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 2)]);
        // Nobody holds v1, so the build of v2 removed it on its way out.
        Assert.False(Directory.Exists(v1.Root));

        // Another copy of the game running on v2 holds its in-use lock.
        using (new FileStream(Path.Combine(v2.Root, ContentCache.InUseFile), FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            var v3 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 3)]);
            // The content and the marker are both checked, because a cleanup that emptied the
            // folder halfway would still leave the folder itself.
            Assert.Equal("a v2", File.ReadAllText(Path.Combine(v2.ResourceFolder, "a", "data.txt")));
            Assert.True(File.Exists(Path.Combine(v2.Root, ContentCache.DoneMarker)));
            Assert.True(Directory.Exists(v3.Root));
        }
        var v4 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 4)]);
        // v2 was released and v3 never held, so one build clears both. Only folders are listed, so
        // lock files directly in the cache do not disturb the comparison.
        Assert.Equal([v4.Root], Directory.GetDirectories(_cache));
    }

    [Fact]
    public void AVersionThatWasInUseAtTheLastBuildGoesOnceFreeWithoutWaitingForAnotherBuild()
    {
        var v1 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 1)]);
        ContentLocation v2;
        using (new FileStream(Path.Combine(v1.Root, ContentCache.InUseFile), FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            v2 = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 2)]);
            // Called while v1 is still held, so it must leave it; the call after both locks are
            // gone is the one that removes it.
            ContentBuilder.RemoveOtherVersions(v2);
            Assert.True(Directory.Exists(v1.Root));
        }
        // While a build runs, the builder's own cleanup is the one that counts.
        using (new FileStream(Path.Combine(_cache, ContentCache.BuildLockFile), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            ContentBuilder.RemoveOtherVersions(v2);
            Assert.True(Directory.Exists(v1.Root));
        }
        ContentBuilder.RemoveOtherVersions(v2);
        Assert.Equal([v2.Root], Directory.GetDirectories(_cache));
    }

    [Fact]
    public async Task ABuildWaitsWhileAnotherCopyHoldsTheBuildLockAndSaysSo()
    {
        // The lock file is opened before any build has run, so the test has to make the cache
        // folder itself.
        Directory.CreateDirectory(_cache);
        var a = new CountingGenerator("a", 1);
        var labels = new ConcurrentQueue<string>();
        Task<ContentLocation> build;
        using (new FileStream(Path.Combine(_cache, ContentCache.BuildLockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            // Runs on another thread because EnsureBuilt blocks until the lock is free, and this
            // test is what frees it.
            build = Task.Run(() => ContentBuilder.EnsureBuilt(_cache, (_, _, label) => labels.Enqueue(label), [a]));
            // Polls for up to 200 × 50 ms, about ten seconds, and goes on as soon as the label has
            // been seen. The queue is concurrent because the build thread writes to it meanwhile.
            for (var i = 0; i < 200 && !labels.Contains(ContentBuilder.WaitingLabel); i++) await Task.Delay(50);
            Assert.Contains(ContentBuilder.WaitingLabel, labels);
            Assert.False(build.IsCompleted);
            // The generator must not have started: waiting has to come before any work, not just
            // before the result is published.
            Assert.Equal(0, a.Runs);
        }
        // The using block has released the lock, so the build can now go on; the limit turns a
        // build that never wakes into a failure.
        var built = await build.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(1, a.Runs);
        Assert.Equal("a v1", File.ReadAllText(Path.Combine(built.ResourceFolder, "a", "data.txt")));
    }
}
