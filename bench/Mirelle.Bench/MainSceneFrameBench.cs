namespace Mirelle.Bench;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mirelle.Content.Pipeline;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;
using Mirelle.Game;

/// <summary>
/// One frame of the main scene while the loading screen is up: the whole frame loop plus the draw-list
/// build, with the real generated content. The network is held off so the loading screen stays.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MainSceneFrameBench
{
    private GameHost _host = null!;
    private DrawList _list = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        var cache = Path.Combine(Path.GetTempPath(), "mirelle-bench-content");
        var content = ContentBuilder.EnsureBuilt(cache);
        _data = Path.Combine(Path.GetTempPath(), "mirelle-bench-data-" + Guid.NewGuid().ToString("N"));
        GameRandom.SeedShared(1);
        _host = new GameHost(new MemoryPreferences())
        {
            Files = new GameFiles(_data, content.AssetFolder, content.ResourceFolder),
            ScreenSize = new Vector2(540, 960),
        };
        _host.Device.NetworkOverride = false;
        GameSetup.Install(_host);
        _list = new DrawList(1080, 1920);
        for (var i = 0; i < 120; i++) _host.Step(1f / 60, _list);
        Log.Enabled = false;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public int FrameWithLoadingScreen()
    {
        _host.Step(1f / 60, _list);
        return _list.Count;
    }
}
