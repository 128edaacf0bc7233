/*
 * Measures a frame with a coin reward burst running, on a small hand-built scene instead of the
 * whole game. Setup generates the UI sprites into a temporary folder, points a host at them,
 * builds a canvas with a gift and a counter coin, and starts the first burst. The benchmark steps
 * that host and starts another burst whenever the effect object has gone inactive, so state
 * carries over from call to call.
 */
namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// One frame (step and draw-list build) of a screen with a 25-coin reward burst in flight, its counter
/// counting, with the real UI pictures. A burst lasts about two seconds; when it ends the next frame
/// starts another, so every measured frame has coins moving.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RewardBurstBench
{
    private const int Icons = 25;
    private const float Frame = 1f / 60;

    private GameHost _host = null!;
    private DrawList _list = null!;
    private RewardEffectController _effect = null!;
    private GameObject _gift = null!;
    private GameObject _coin = null!;
    private string _root = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mirelle-bench-burst-" + Guid.NewGuid().ToString("N"));
        var output = new ContentOutput(Path.Combine(_root, "Assets"), Path.Combine(_root, "Resources"));
        // The sprites have to exist before the coin picture is looked up below, because the host's
        // files point at these output folders.
        new UiSpriteGenerator().Generate(output);
        _host = new GameHost { Random = new GameRandom(1), Files = new GameFiles(Path.Combine(_root, "data"), output.AssetFolder, output.ResourceFolder) };
        _host.RegisterScene(0, "Burst", _ => { });
        var scene = _host.LoadScene(0);
        var canvas = scene.CreateObject("Canvas", null, isUi: true);
        canvas.AddComponent<Canvas>();
        new UiNode("bg") { Anchor = Anchors.Stretch, Image = UiTheme.Current.Shape(UiTheme.Current.Palette.Backdrop) }.Build(canvas);
        var bar = new UiNode("moneyBar") { Anchor = Anchors.TopLeft, Size = (330, 100), Position = (230, -120) }.Build(canvas);
        _coin = new UiNode("icon") { Size = (110, 110), Position = (-150, 0) }.Build(bar);
        _coin.AddComponent(UiTheme.Current.Picture(UiSprites.For(_host).Get("coin")));
        _gift = new UiNode("gift") { Size = (240, 240) }.Build(canvas);
        _effect = RewardEffectController.Create(canvas, RewardIconKind.Coin, Icons);
        _list = new DrawList(1080, 1920);
        Log.Enabled = false;
        Restart();
        // Twenty frames, a third of a second of game time, bring the first burst under way before
        // anything is measured.
        for (var i = 0; i < 20; i++) _host.Step(Frame, _list);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // An IOException, such as from a file still in use, only leaves the temporary folder
        // behind; other exceptions still surface.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public int FrameWithBurstInFlight()
    {
        // The restart comes before the step, so the frame that starts a new burst also pays for
        // starting it.
        if (!_effect.GameObject.ActiveSelf) Restart();
        _host.Step(Frame, _list);
        return _list.Count;
    }

    private void Restart() => _effect.StartEffect(0, 250, _gift.Transform, _coin.Transform, Icons, null, null);
}
