namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using Mirelle.Content.Pipeline;

/// <summary>
/// A cold content build, one generator alone or all of them side by side as the first start runs them, into
/// a fresh folder each time. The JIT is warm here, unlike at a real first start (tools/cold_start.py times that).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MedianColumn]
public class ContentBuildBench
{
    private string _folder = "";

    [Params("all", "doll", "sounds", "backgrounds", "ui-sprites", "rooms")]
    public string Generator { get; set; } = "all";

    [IterationSetup]
    public void NewFolder() => _folder = Path.Combine(Path.GetTempPath(), "mirelle-bench-build-" + Guid.NewGuid().ToString("N"));

    [IterationCleanup]
    public void RemoveFolder() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Build()
    {
        var generators = Generator == "all" ? ContentBuilder.Generators : ContentBuilder.Generators.Where(g => g.Name == Generator).ToList();
        ContentBuilder.EnsureBuilt(_folder, generators: generators);
    }
}
