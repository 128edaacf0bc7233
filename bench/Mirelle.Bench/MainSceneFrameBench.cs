namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;

/// <summary>One frame of the main scene while the loading screen is up (the network is held off so it stays).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class MainSceneFrameBench
{
    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new BenchGame(online: false, warmUpFrames: 120);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWithLoadingScreen() => _game.Step();
}
