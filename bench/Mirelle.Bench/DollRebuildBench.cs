namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;

/// <summary>
/// The player's real doll: putting on a whole look (split, combined skin, set-up reset and tints) and
/// one frame of the home screen with the doll idling, the snow falling and the draw list built.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DollRebuildBench
{
    private BenchGame _game = null!;
    private UIManager _ui = null!;
    private string[] _looks = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 60 * 12);
        _ui = UIManager.Instance!;
        _looks = _ui.DefaultLooks();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public string PutOnALook()
    {
        _ui.player!.QuickSetItem(_looks[_next++ % _looks.Length]);
        return _ui.player.GetDataAllItem();
    }

    [Benchmark]
    public int HomeFrameWithDoll() => _game.Step();
}
