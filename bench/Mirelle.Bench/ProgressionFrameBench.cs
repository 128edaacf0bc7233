namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using DataCore;

/// <summary>
/// One steady frame of the leaderboard (reached steps sparkling, the bar filled, the list at rest) and of
/// the collection's all page at night (every shelf and bubble on display): update plus draw-list build.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ProgressionFrameBench
{
    // Past the loading screen and the curtain to the home screen.
    private const int WarmUpFrames = 1200;

    // Past the curtain, the slide-ins and every picture load of the screen.
    private const int SettleFrames = 240;

    private BenchGame _ladder = null!;
    private BenchGame _collection = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ladder = new BenchGame(online: true, warmUpFrames: WarmUpFrames);
        var db = DataBaseManager.Instance!;
        db.SetUserHeart(db.lstLeaderboard[2].heart + 40);
        var ui = UIManager.Instance!;
        ui.ShowTransition(() => ui.SpawnLeaderboardProgress(false), null, LeaderboardProgress.ScreenTransitionTime);
        for (var i = 0; i < SettleFrames; i++) _ladder.Step();
        if (ui.leaderboardScr is not { } ladder || !ladder.GameObject.ActiveInHierarchy) throw new InvalidOperationException("the leaderboard did not open");

        _collection = new BenchGame(online: true, warmUpFrames: WarmUpFrames);
        ui = UIManager.Instance!;
        ui.ShowTransition(ui.SpawnCollectionScreen, null, CollectionScreen.ScreenTransitionTime);
        for (var i = 0; i < SettleFrames; i++) _collection.Step();
        if (ui.collectionScr is not { } collection || !collection.GameObject.ActiveInHierarchy) throw new InvalidOperationException("the collection did not open");
        collection.SwitchDarkMode();
        for (var i = 0; i < SettleFrames; i++) _collection.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ladder.Dispose();
        _collection.Dispose();
    }

    [Benchmark]
    public int FrameOnTheLeaderboard() => _ladder.Step();

    [Benchmark]
    public int FrameOnTheCollectionAtNight() => _collection.Step();
}
