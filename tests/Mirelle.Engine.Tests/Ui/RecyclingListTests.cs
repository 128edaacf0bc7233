/*
 * Checks that a recycling list keeps views only for the cells in or near its viewport and reuses
 * them as it scrolls or reloads. A counting source stands behind the list and records how many
 * views were created and which indices were bound. The setup builds viewport, scroll view and
 * list, sets the source, reloads and steps once; tests then scroll, drag, jump or change the count
 * and look at the active cells. Cells are 100 high in a viewport of 600 x 1000 centred on the
 * origin, so its edges are at y 500 and -500.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public class RecyclingListTests
{
    private sealed class NumberSource(UiFixture f, int count, float cellSize) : IRecyclingListSource
    {
        /// <summary>
        /// Starts from the constructor's count but can be changed later; the list is then told
        /// through Reload.
        /// </summary>
        public int Count = count;
        public int Created;
        public readonly List<int> Bound = new();

        public int GetNumberOfCells(RecyclingList list) => Count;
        public float GetCellSize(RecyclingList list, int dataIndex) => cellSize;

        public GameObject CreateCellView(RecyclingList list)
        {
            Created++;
            var cell = f.Scene.CreateObject("cell", isUi: true);
            cell.AddComponent<Image>();
            return cell;
        }

        public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
        {
            // Leaves the index on the view, so its name shows what it was last bound to.
            cellView.Name = $"Cell {dataIndex}";
            Bound.Add(dataIndex);
        }
    }

    private static (UiFixture F, RecyclingList List, NumberSource Source) Setup(int count = 1000, int columns = 1)
    {
        var f = new UiFixture();
        var viewport = f.Panel("viewport", new Vector2(600, 1000));
        var content = f.Ui("content", Vector2.Zero, parent: viewport.GameObject).RectTransform!;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var list = viewport.GameObject.AddComponent<RecyclingList>();
        list.Columns = columns;
        var source = new NumberSource(f, count, 100f);
        // Columns and source are set before Reload, and the step after it lets the cells take
        // their places.
        list.Source = source;
        list.Reload();
        f.Step();
        return (f, list, source);
    }

    /// <summary>
    /// Keys are data indices; they are sorted because a dictionary promises no order.
    /// </summary>
    private static int[] Shown(RecyclingList list) => list.ActiveCells.Keys.Order().ToArray();

    [Fact]
    public void OnlyTheCellsInViewAndTheMarginExist()
    {
        var (_, list, source) = Setup();

        Assert.Equal(100_000f, list.ContentLength);
        // 1000 units of view plus a 100 unit margin below: cells 0 to 10.
        Assert.Equal(Enumerable.Range(0, 11), Shown(list));
        Assert.Equal(11, source.Created);
        Assert.Equal("Cell 3", list.ActiveCells[3].Name);
    }

    [Fact]
    public void ScrollingRebindsRecycledViewsInsteadOfCreatingNewOnes()
    {
        var (f, list, source) = Setup();
        // Forgets the binds made during setup, so only those caused by the scroll are seen.
        source.Bound.Clear();

        f.Host.Input.MovePointer(f.Screen(Vector2.Zero));
        f.Host.Input.Scroll(-5f);
        f.Step();

        var distance = 5 * ScrollView.DefaultScrollSensitivity;
        Assert.Equal(distance, list.ScrollDistance, 1);
        // The first cell is the one that the margin above the view reaches into: at a distance of
        // 1000 that would be (1000 - 100) / 100 = 9.
        var first = (int)((distance - RecyclingList.DefaultMargin) / 100);
        Assert.Equal(first, Shown(list)[0]);
        Assert.Contains(10 + 4, source.Bound);
        // Away from the top there is a margin on both sides, 1200 units or 12 rows, so at most one
        // view may join the 11 from setup.
        Assert.True(source.Created <= 12, $"created {source.Created}");
        Assert.Equal(list.ActiveCells.Count, list.ActiveCells.Values.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void DraggingTheListMovesTheWindowOfCells()
    {
        var (f, list, _) = Setup();
        // Without this the list could glide on after the release and the distance would not be
        // exactly the 600 dragged.
        list.Scroll!.Inertia = false;
        f.Drag(new Vector2(0, -300), new Vector2(0, 300));
        f.Step();

        Assert.Equal(600f, list.ScrollDistance, 1);
        Assert.Contains(15, Shown(list));
        Assert.DoesNotContain(0, Shown(list));
    }

    [Fact]
    public void JumpToPutsTheCellAtTheTopAndStopsAtTheEnd()
    {
        var (f, list, _) = Setup();
        list.JumpTo(500);
        f.Step();
        Assert.Equal(50_000f, list.ScrollDistance, 1);
        // One cell of margin on each side of the ten in view, 500 to 509.
        Assert.Equal(499, Shown(list)[0]);
        Assert.Equal(510, Shown(list)[^1]);

        list.JumpTo(999);
        f.Step();
        // Cell 999 at the top would need 99,900, but the last full view starts at 100,000 - 1000.
        Assert.Equal(99_000f, list.ScrollDistance, 1);
        Assert.Equal(999, Shown(list)[^1]);
    }

    [Fact]
    public void GridColumnsShareARowAndSplitTheWidth()
    {
        var (_, list, _) = Setup(count: 10, columns: 3);
        // Ten cells in three columns need four rows. Cell 4 is in the second row and second
        // column: x -300 + 200, bottom 500 - 200.
        Assert.Equal(400f, list.ContentLength);
        Assert.Equal(Enumerable.Range(0, 10), Shown(list));
        var cell4 = list.ActiveCells[4].RectTransform!.WorldBounds();
        Assert.Equal(new Vector2(200, 100), cell4.Size);
        Assert.Equal(new Vector2(-100, 500 - 200), cell4.Min);
    }

    [Fact]
    public void AReloadBindsTheViewsInUseAgainInPlaceWithoutSwitchingThemOff()
    {
        var (f, list, source) = Setup();
        var before = list.ActiveCells.OrderBy(c => c.Key).Select(c => c.Value).ToArray();
        var switchedOff = 0;
        foreach (var view in before) view.AddComponent<OffCounter>().Off = () => switchedOff++;
        list.Reload();
        f.Step();

        Assert.Equal(0, switchedOff);
        // Compares the views index by index, so a reload that shuffled them among the cells would
        // fail too.
        Assert.Equal(before, list.ActiveCells.OrderBy(c => c.Key).Select(c => c.Value));
        Assert.Equal(before.Length, source.Created);
    }

    private sealed class OffCounter : Component
    {
        /// <summary>
        /// Set only after AddComponent has made the component, so it may still be null when
        /// OnDisable runs.
        /// </summary>
        public Action? Off;
        protected override void OnDisable() => Off?.Invoke();
    }

    [Fact]
    public void ReloadWithLessDataHidesTheSurplusViewsAndRefreshRebinds()
    {
        var (f, list, source) = Setup();
        source.Count = 3;
        list.Reload();
        f.Step();
        Assert.Equal(new[] { 0, 1, 2 }, Shown(list));
        Assert.Equal(11, source.Created);

        source.Bound.Clear();
        list.RefreshVisible();
        // RefreshVisible binds at once, without a step, and exactly once per shown cell; the order
        // of the binds is left open.
        Assert.Equal(new[] { 0, 1, 2 }, source.Bound.Order());
    }

    [Fact]
    public void CellsScrolledOutOfTheViewportCannotBeTapped()
    {
        var (f, list, _) = Setup();
        var clicked = new List<int>();
        foreach (var (index, cell) in list.ActiveCells)
            cell.AddComponent<Button>().OnClick.AddListener(() => clicked.Add(index));
        f.Step();

        // Cell 10 hangs in the margin just below the viewport's bottom edge at -500.
        f.Tap(new Vector2(0, -550));
        Assert.Empty(clicked);
        // Inside the viewport, on cell 9, which spans -400..-500. This shows that the buttons do
        // respond, so the first tap was stopped by the viewport's edge.
        f.Tap(new Vector2(0, -450));
        Assert.Equal(new[] { 9 }, clicked);
    }
}
