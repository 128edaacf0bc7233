namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using Mirelle.Content.Pipeline;

/// <summary>The content version every start computes before it can reuse the cache: module ids, generator list and font bytes.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ContentVersionBench
{
    [Benchmark]
    public string ContentVersion() => ContentBuilder.ContentVersion();
}
