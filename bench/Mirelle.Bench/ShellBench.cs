namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>
/// Background decoding from the generated asset folder, a background cache hit, and one frame of the main
/// scene while the curtain slides (update plus draw-list build).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShellBench
{
    private BenchGame _game = null!;
    private UIManager _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 30);
        _ui = UIManager.Instance!;
        _ui.dicBackground[UIManager.HOME_BG] = new Sprite(new Texture2D(4, 4));
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public Texture2D? DecodeHomeBackground() =>
        ImageCodec.Load(Path.Combine(_game.Content.AssetFolder, PicturePaths.Background(BackgroundNames.Home)));

    [Benchmark]
    public Sprite? BackgroundCacheHit()
    {
        _ui.SetHomeBG();
        return _ui.GetBG();
    }

    [Benchmark]
    public int FrameWithCurtainMoving()
    {
        var curtain = _ui.transitionUI!;
        // Keep the strip mid-slide: restart the hand-over whenever it has covered the screen.
        if (!curtain.isLoading || curtain.isGoingMid) _ui.ShowTransition(null, null, 0.75f);
        return _game.Step();
    }
}
