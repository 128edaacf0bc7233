namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;

/// <summary>One steady frame of the home screen, the doll idling in front of the room (update plus draw-list build).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeFrameBench
{
    // Twenty seconds of game time: past the loading screen's fallback and the curtain.
    private const int WarmUpFrames = 1200;

    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new BenchGame(online: true, warmUpFrames: WarmUpFrames);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameAtHome() => _game.Step();
}
