namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using Mirelle.Content.Pipeline;

/// <summary>
/// The content cache over the real content: a warm start's check (completion marker, manifest, one size
/// a file) and the full hash check that runs in the background after start.
/// </summary>
[MemoryDiagnoser]
public class ContentCacheBench
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-bench-content");
    private ContentLocation _content = null!;

    [GlobalSetup]
    public void Setup() => _content = ContentBuilder.EnsureBuilt(_cache);

    [Benchmark]
    public ContentLocation WarmStartCheck() => ContentBuilder.EnsureBuilt(_cache);

    [Benchmark]
    public int BackgroundHashCheck() => ContentBuilder.CheckHashes(_content).Count;
}
