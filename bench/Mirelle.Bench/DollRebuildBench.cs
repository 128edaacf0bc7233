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
using Mirelle.Game;

/// <summary>
/// The player's real doll: putting on a whole look (split, combined skin, set-up reset and tints) and
/// one frame of the home screen with the doll idling, the snow falling and the draw list built.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DollRebuildBench
{
    private GameHost _host = null!;
    private UIManager _ui = null!;
    private DrawList _list = null!;
    private string[] _looks = [];
    private int _next;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentBuilder.EnsureBuilt(Path.Combine(Path.GetTempPath(), "mirelle-bench-content"));
        _data = Path.Combine(Path.GetTempPath(), "mirelle-bench-data-" + Guid.NewGuid().ToString("N"));
        GameRandom.SeedShared(1);
        _host = new GameHost(new MemoryPreferences())
        {
            Files = new GameFiles(_data, content.AssetFolder, content.ResourceFolder),
            ScreenSize = new Vector2(540, 960),
            WaitForLoads = true,
        };
        _host.Device.NetworkOverride = true;
        GameSetup.Install(_host);
        _list = new DrawList(1080, 1920);
        _ui = UIManager.Instance!;
        for (var i = 0; i < 60 * 12; i++)
        {
            _host.Step(1f / 60, _list);
            _ui ??= UIManager.Instance!;
        }
        _ui = UIManager.Instance!;
        _looks = _ui.DefaultLooks();
        Log.Enabled = false;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public string PutOnALook()
    {
        _ui.player!.QuickSetItem(_looks[_next++ % _looks.Length]);
        return _ui.player.GetDataAllItem();
    }

    [Benchmark]
    public int HomeFrameWithDoll()
    {
        _host.Step(1f / 60, _list);
        return _list.Count;
    }
}
