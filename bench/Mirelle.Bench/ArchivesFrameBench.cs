namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using DataCore;
using Mirelle.Engine.Rendering;

/// <summary>
/// One frame of the album scrolling over a hundred saved looks (update plus draw-list build), the list moving
/// a little every frame; the thumbnails were decoded on workers during the warm-up pass, as after a first scroll.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArchivesFrameBench
{
    private const int Looks = 100;
    private const float StepPerFrame = 0.004f;

    private BenchGame _game = null!;
    private Mirelle.Engine.Ui.ScrollView _scroll = null!;
    private float _position = 1f;
    private float _direction = -1f;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 10);
        var ui = UIManager.Instance!;
        var db = DataBaseManager.Instance!;
        var picture = ImageCodec.EncodeJpeg(new Texture2D(256, 256, Enumerable.Range(0, 256 * 256 * 4).Select(i => (byte)(i * 7)).ToArray()));
        for (var id = 1; id <= Looks; id++)
        {
            var path = ui.GetThumbnailPath(id);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture);
        }
        db.SetAmountSavedArchives(Looks);
        // Thumbnails decode on workers and arrive over the frames, as in the window.
        _game.Host.WaitForLoads = false;
        ui.EndFirstLoading(false);
        for (var i = 0; i < 150; i++) _game.Step();
        ui.SpawnArchivesScreen();
        for (var i = 0; i < 120; i++) _game.Step();
        var album = ui.archivesScr ?? throw new InvalidOperationException("the album did not open");
        if (!album.GameObject.ActiveInHierarchy || album.archivesScroll!.ActiveCells.Count == 0)
            throw new InvalidOperationException("the album shows no rows");
        _scroll = album.archivesScroll.Scroll!;
        // One pass down and back so every thumbnail has been decoded once.
        var seen = new HashSet<int>();
        var worst = 0.0;
        var clock = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < 2 * (int)(1f / StepPerFrame); i++)
        {
            clock.Restart();
            Frame();
            worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
            seen.UnionWith(album.archivesScroll.ActiveCells.Keys);
        }
        Console.WriteLine($"// album rows shown while scrolling: {seen.Count}, draw-list primitives: {_game.List.Count}, " +
            $"slowest frame while the thumbnails arrived: {worst:F2} ms");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWhileScrolling() => Frame();

    private int Frame()
    {
        _position += _direction * StepPerFrame;
        if (_position <= 0f || _position >= 1f) _direction = -_direction;
        _scroll.VerticalNormalizedPosition = Math.Clamp(_position, 0f, 1f);
        return _game.Step();
    }
}
