/*
 * Measures an editor frame in which keyboard focus moves through the item grid. Setup opens the
 * shirt tab, lets the screen settle and puts the focus on a visible button; each benchmark call
 * then presses the next arrow of a fixed walk and steps once. The position in the walk carries
 * over between calls.
 */
namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using Mirelle.Engine.Input;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>One frame of the dress-up editor while the keyboard walks the item grid: an arrow, the move, the ring drawn.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EditorFocusFrameBench
{
    /// <summary>
    /// The eight moves cancel out: three right, one down, three left, one up. The focus can
    /// therefore circle indefinitely without drifting off the grid.
    /// </summary>
    private static readonly Key[] Walk = [Key.Right, Key.Right, Key.Right, Key.Down, Key.Left, Key.Left, Key.Left, Key.Up];

    private BenchGame _game = null!;
    private KeyboardFocus _focus = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 3);
        var ui = UIManager.Instance!;
        ui.EndFirstLoading(false);
        for (var i = 0; i < 150; i++) _game.Step();
        ui.SpawnGameScreen(-1);
        for (var i = 0; i < 150; i++) _game.Step();
        var editor = ui.gameScr!;
        editor.ShowFullBodyPartType(8, CategoryController.CategoryData.Single(c => c.categoryName == "10_Shirt"));
        for (var i = 0; i < 120; i++) _game.Step();
        _focus = KeyboardFocus.Of(_game.Host);
        // Cells hold several buttons, so they are flattened and the first active one is taken;
        // First throws if the grid shows none.
        var first = editor.bodyTypeScroll!.scroller!.ActiveCells.Values
            .SelectMany(c => c.GetComponentsInChildren<Button>())
            .First(b => b.GameObject.ActiveInHierarchy);
        if (!_focus.Focus(first)) throw new InvalidOperationException("the grid takes no keyboard focus");
        _game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWithFocusMoving()
    {
        // The key is queued before the step so that this same frame handles it; the ninth call
        // wraps to the first arrow.
        _game.Host.Input.PressKey(Walk[_step++ % Walk.Length]);
        return _game.Step();
    }
}
