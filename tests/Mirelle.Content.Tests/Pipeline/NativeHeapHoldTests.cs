namespace Mirelle.Content.Tests.Pipeline;

using Mirelle.Content.Pipeline;

// The hold is process-wide, as is the host's restore: no other build may run meanwhile.
[Collection(CollectorPauseCollection.Name)]
public class NativeHeapHoldTests : IDisposable
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-heap-hold-" + Guid.NewGuid().ToString("N"));
    private int _restored;

    public NativeHeapHoldTests() => ContentBuilder.RestoreNativeHeap = () => _restored++;

    public void Dispose()
    {
        ContentBuilder.RestoreNativeHeap = null;
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    /// <summary>Only glibc's heap is tuned, so only there has anything to be put back.</summary>
    private static int Tuned => OperatingSystem.IsLinux() ? 1 : 0;

    private sealed class OneFile : IContentGenerator
    {
        public string Name => "one";
        public int Version => 1;
        public void Generate(ContentOutput output) => output.WriteResourceText("one/data.txt", "one");
    }

    [Fact]
    public void TheHostsHeapSettingsComeBackOnceWhenTheLastOfOverlappingHoldsEnds()
    {
        var first = NativeHeapHold.Begin();
        var second = NativeHeapHold.Begin();
        first.Dispose();
        first.Dispose();
        Assert.Equal(0, _restored);
        second.Dispose();
        Assert.Equal(Tuned, _restored);
    }

    [Fact]
    public void ABuildPutsTheHostsHeapSettingsBackWhenItEnds()
    {
        ContentBuilder.EnsureBuilt(_cache, generators: [new OneFile()]);
        Assert.Equal(Tuned, _restored);

        // A start that finds the content built leaves the heap alone.
        ContentBuilder.EnsureBuilt(_cache, generators: [new OneFile()]);
        Assert.Equal(Tuned, _restored);
    }
}
