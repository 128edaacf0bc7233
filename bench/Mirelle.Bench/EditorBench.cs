namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using SimpleDoll;
using SimpleDoll.Tool;

/// <summary>
/// The dress-up editor's actions over the real content: a tab change up to its rebuilt visible rows, and an
/// item tap up to the rebuilt doll. Frames run between the measured calls, as they do in play, so slides
/// and effects settle instead of piling up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
[IterationCount(200)]
public class EditorBench
{
    private BenchGame _game = null!;
    private GameScreen _editor = null!;
    private CategoryData _shirts = null!;
    private CategoryData _dresses = null!;
    private BodyTypeItem _slot = null!;
    private bool _onShirts;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 3, savedOnDisk: true);
        _editor = _game.OpenEditor("10_Shirt");
        _shirts = CategoryController.CategoryData.Single(c => c.categoryName == "10_Shirt");
        _dresses = CategoryController.CategoryData.Single(c => c.categoryName == "09_Dress");
        _slot = _editor.bodyTypeScroll!.scroller!.ActiveCells[0].GetComponent<BodyTypeRowItem>()!.items[2];
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationSetup]
    public void Settle()
    {
        for (var i = 0; i < SettleFrames; i++) _game.Step();
    }

    private const int SettleFrames = 6;

    /// <summary>A tab change: reorder, rows rebuilt and the visible ones bound.</summary>
    [Benchmark]
    public int TabChange()
    {
        _onShirts = !_onShirts;
        _editor.ShowFullBodyPartType(_onShirts ? 9 : 8, _onShirts ? _shirts : _dresses);
        return _editor.bodyTypeScroll!._data.Count;
    }

    /// <summary>An item tap: put on or taken off, the doll's skin rebuilt, the visible rows rebound.</summary>
    [Benchmark]
    public int ItemTap()
    {
        _editor.ShowChoosedBodyPart(_slot);
        return _editor.lstUsedItem.Count;
    }
}
