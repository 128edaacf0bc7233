namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using Mirelle.Engine.Rendering;
using SimpleDoll;

/// <summary>
/// An archive thumbnail of the dressed doll on the home screen. The frame pays only for the camera's draw
/// list (<see cref="SnapshotDrawList"/>); painting it (<see cref="SnapshotPaint"/>) and the resize, JPEG
/// encode and whole-file write (<see cref="EncodeAndWrite"/>) run on workers before the slot is recorded.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArchiveThumbnailBench
{
    private BenchGame _game = null!;
    private Camera _camera = null!;
    private Texture2D _shot = null!;
    private string _path = "";
    private readonly DrawList _list = new(1, 1);

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 720);
        var ui = UIManager.Instance!;
        var doll = ui.player!;
        _camera = doll._cameraScreenShootAva!;
        _camera.ViewRect = doll.AvaFrame();
        _camera.Enabled = true;
        _camera.targetTexture = new RenderTexture(CharacterController.AvaShotSize, CharacterController.AvaShotSize, CharacterController.ShotDepthBits);
        _shot = Snapshot();
        _path = ui.GetThumbnailPath(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int SnapshotDrawList()
    {
        _game.Host.BuildDrawList(_list, _camera.Roots, new System.Numerics.Vector2(-_camera.ViewRect.X, -_camera.ViewRect.Y));
        return _list.Count;
    }

    [Benchmark]
    public Texture2D SnapshotPaint() => Snapshot();

    private Texture2D Snapshot()
    {
        if (!_camera.Render()) throw new InvalidOperationException("the camera drew nothing");
        return _camera.targetTexture!.ReadPixels()!;
    }

    [Benchmark]
    public int EncodeAndWrite() => ArchiveThumbnail.Make(_shot, _path, UIManager.JPEG_QUALITY).Jpeg.Length;
}
