namespace Mirelle.Bench;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoreUI;
using DataCore;

/// <summary>
/// Frames of the home screen of a returning player, on the real content, with the big buttons pulsing and
/// the pose tab shut or open: with the pointer at rest, and sweeping over the left column and the tab so
/// the hovered button changes as it goes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeScreenBench
{
    private BenchGame _game = null!;
    private int _frame;

    [Params(false, true)]
    public bool PoseTabOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 60 * 12);
        var db = DataBaseManager.Instance!;
        db.SetTutId(HomeScreen.TutBattled);
        db.SetShowedDailyBosnus(_game.Host.Clock.UtcNow);
        UIManager.Instance!.OnShowHomeScreen();
        for (var i = 0; i < 120; i++) _game.Step();
        if (PoseTabOpen) UIManager.Instance.homeScr!.OnClickPoseBtn();
        for (var i = 0; i < 60; i++) _game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int HomeFrame() => _game.Step();

    [Benchmark]
    public int HomeFrameWithPointerSweeping()
    {
        // Back and forth across the left column and the pose tab, in window pixels.
        var x = 20 + (_frame++ % 120) * 1.5f;
        _game.Host.Input.MovePointer(new Vector2(x, 520));
        return _game.Step();
    }
}
