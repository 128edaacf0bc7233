namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using SimpleDoll;

/// <summary>
/// A runway clip of the dressed doll on the background choice. The frame pays only for copying what the
/// clip shows (<see cref="Prepare"/>); drawing its 90 frames and encoding them (<see cref="PrepareAndWrite"/>)
/// run on a worker while the game goes on.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RunwayClipBench
{
    private BenchGame _game = null!;
    private UIManager _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 720);
        _game.OpenEditor("09_Dress");
        _ui = UIManager.Instance!;
        _ui.SpawnBGSelectionScreen();
        for (var i = 0; i < 120; i++) _game.Step();
        if (PrepareAndWrite() < 1024) throw new InvalidOperationException("the bench clip came out empty");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public RunwayClip Prepare() => _ui.PrepareRunwayClip(1) ?? throw new InvalidOperationException("nothing to film");

    [Benchmark]
    public long PrepareAndWrite()
    {
        using var file = new MemoryStream();
        Prepare().Write(file);
        return file.Length;
    }
}
