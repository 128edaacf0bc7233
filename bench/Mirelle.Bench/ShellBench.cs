namespace Mirelle.Bench;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoreUI;
using Mirelle.Content.Pipeline;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game;

/// <summary>
/// Background decoding from the generated asset folder, a background cache hit, and one frame of the main
/// scene while the curtain slides (update plus draw-list build).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShellBench
{
    private GameHost _host = null!;
    private UIManager _ui = null!;
    private DrawList _list = null!;
    private ContentLocation _content = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _content = ContentBuilder.EnsureBuilt(Path.Combine(Path.GetTempPath(), "mirelle-bench-content"));
        _data = Path.Combine(Path.GetTempPath(), "mirelle-bench-data-" + Guid.NewGuid().ToString("N"));
        GameRandom.SeedShared(1);
        _host = new GameHost(new MemoryPreferences())
        {
            Files = new GameFiles(_data, _content.AssetFolder, _content.ResourceFolder),
            ScreenSize = new Vector2(540, 960),
        };
        _host.Device.NetworkOverride = true;
        GameSetup.Install(_host);
        _list = new DrawList(1080, 1920);
        for (var i = 0; i < 30; i++) _host.Step(1f / 60, _list);
        _ui = UIManager.Instance!;
        _ui.dicBackground[UIManager.HOME_BG] = new Sprite(new Texture2D(4, 4));
        Log.Enabled = false;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public Texture2D? DecodeHomeBackground() => ImageCodec.Load(Path.Combine(_content.AssetFolder, "Background", "HOME_BG.jpg"));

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
        _host.Step(1f / 60, _list);
        return _list.Count;
    }
}
