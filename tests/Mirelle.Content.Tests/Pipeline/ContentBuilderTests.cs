/*
 * Checks how ContentBuilder.EnsureBuilt caches generated content in a folder per version under the
 * cache folder. A small generator that counts its runs shows whether a build really happened or an
 * earlier one was reused. Its text output carries its version, so the file shows which generator
 * wrote it.
 */
namespace Mirelle.Content.Tests.Pipeline;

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
            Runs++;
            output.WriteResourceText($"{name}/data.txt", $"{name} v{version}");
            output.WriteAsset($"{name}/picture.bin", [1, 2, 3]);
        }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test starts with its own
    /// empty cache.
    /// </summary>
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-builder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that is locked or was never created raises an IOException, which must not fail
        // the test.
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void AVersionIsBuiltOnceAndReusedUntilAGeneratorChanges()
    {
        var a = new CountingGenerator("a", 1);
        var first = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        var again = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        Assert.Equal(1, a.Runs);
        Assert.Equal(first, again);
        Assert.Equal("a v1", File.ReadAllText(Path.Combine(first.ResourceFolder, "a", "data.txt")));
        Assert.True(File.Exists(Path.Combine(first.AssetFolder, "a", "picture.bin")));

        // The name is the same and only the version number differs, which must be enough to give a
        // new content version and a new build.
        var bumped = ContentBuilder.EnsureBuilt(_cache, generators: [new CountingGenerator("a", 2)]);
        Assert.NotEqual(first.Version, bumped.Version);
        Assert.Equal("a v2", File.ReadAllText(Path.Combine(bumped.ResourceFolder, "a", "data.txt")));
    }

    [Fact]
    public void AnUnfinishedBuildIsRedoneAndAbandonedStagingIsCleared()
    {
        var a = new CountingGenerator("a", 1);
        var version = ContentBuilder.ContentVersion([a]);
        // This folder already has the name of the finished version, so its mere existence must not
        // pass for a complete build. If it did, the half-written text would survive and Runs would
        // stay at 0.
        var half = Path.Combine(_cache, version, "Resources", "a");
        Directory.CreateDirectory(half);
        File.WriteAllText(Path.Combine(half, "data.txt"), "half written");
        // No live process has this id: the largest value a process id can take on Linux is 4194304.
        var abandoned = Path.Combine(_cache, "0123456789ab.building-99999999");
        Directory.CreateDirectory(abandoned);

        var built = ContentBuilder.EnsureBuilt(_cache, generators: [a]);
        Assert.Equal(1, a.Runs);
        Assert.Equal("a v1", File.ReadAllText(Path.Combine(built.ResourceFolder, "a", "data.txt")));
        Assert.False(Directory.Exists(abandoned));
    }

    [Fact]
    public void ProgressCountsEveryGenerator()
    {
        var seen = new List<(int Done, int Total, string Label)>();
        ContentBuilder.EnsureBuilt(_cache, (d, t, l) => seen.Add((d, t, l)), [new CountingGenerator("a", 1), new CountingGenerator("b", 1)]);
        // Each report holds the number of generators finished and the label of the next one, with
        // a closing report labelled done. Two generators therefore give three reports.
        Assert.Equal([(0, 2, "a"), (1, 2, "b"), (2, 2, "done")], seen);
    }
}
