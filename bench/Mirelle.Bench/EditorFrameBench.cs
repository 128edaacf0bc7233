namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using SimpleDoll;

/// <summary>One frame of the dress-up editor while the item grid glides: rows recycled and rebound, the update and the draw list.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EditorFrameBench
{
    /// <summary>Canvas units a second, a brisk flick.</summary>
    private const float GlideSpeed = 2400f;

    private BenchGame _game = null!;
    private GameScreen _editor = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 3, savedOnDisk: true);
        _editor = _game.OpenEditor("10_Shirt");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWithGridScrolling()
    {
        var grid = _editor.bodyTypeScroll!.scroller!;
        var content = grid.Scroll!.Content!;
        var max = Math.Max(0f, grid.ContentLength - grid.Scroll.ViewRect.Height);
        if (content.AnchoredPosition.Y >= max - 1f) content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        content.AnchoredPosition += new System.Numerics.Vector2(0, GlideSpeed * BenchGame.Frame);
        return _game.Step();
    }
}
