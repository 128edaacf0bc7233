namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// A scroll list that keeps views only for the cells in view (plus a margin), reusing the views of cells
/// that scroll away. Sits on a <see cref="ScrollView"/>'s object and lays out its content: one cell per row,
/// or <see cref="Columns"/> cells side by side, vertically or horizontally.
/// </summary>
public sealed class RecyclingList : Component
{
    /// <summary>Canvas units beyond each edge of the view whose cells are kept ready.</summary>
    public const float DefaultMargin = 100f;

    private readonly Dictionary<int, GameObject> _active = new();
    private readonly Stack<GameObject> _pool = new();

    // Views still active from before a reload: bound again first, so a reload does not switch whole rows off and on.
    private readonly Stack<GameObject> _spare = new();
    private readonly List<int> _leaving = new();
    private float[] _rowStart = new float[1];
    private float[] _rowSize = [];
    private int _count;
    private int _rows;
    private float _length;
    private bool _loaded;

    /// <summary>
    /// Setting this does not read any data; call Reload afterwards.
    /// </summary>
    public IRecyclingListSource? Source { get; set; }

    public ScrollView? Scroll { get; private set; }

    /// <summary>
    /// Reload passes this on to the scroll view and reshapes the content, so a change needs a
    /// Reload.
    /// </summary>
    public bool Horizontal { get; set; }

    /// <summary>
    /// Values below 1 count as 1. The row table depends on it, so a change needs a Reload.
    /// </summary>
    public int Columns { get; set; } = 1;

    /// <summary>Space between rows (and between columns of a grid), canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first row and after the last.</summary>
    public float PaddingStart { get; set; }
    public float PaddingEnd { get; set; }

    /// <summary>Space at both sides across the scroll direction.</summary>
    public float PaddingCross { get; set; }

    public float Margin { get; set; } = DefaultMargin;

    public int NumberOfCells => _count;

    /// <summary>The views in use, by data index.</summary>
    public IReadOnlyDictionary<int, GameObject> ActiveCells => _active;

    /// <summary>Views created so far, in use or waiting for reuse.</summary>
    public int CreatedViewCount => _active.Count + _pool.Count + _spare.Count;

    /// <summary>Content length along the scroll direction.</summary>
    public float ContentLength => _length;

    protected override void Awake() => Scroll = GetComponent<ScrollView>() ?? AddComponent<ScrollView>();

    /// <summary>Makes <paramref name="viewport"/> scroll <paramref name="content"/> and lays the content out as a list.</summary>
    public static RecyclingList AddTo(GameObject viewport, RectTransform? content, float paddingStart = 0f, float paddingEnd = 0f)
    {
        viewport.AddComponent<ScrollView>().Content = content;
        var list = viewport.AddComponent<RecyclingList>();
        list.PaddingStart = paddingStart;
        list.PaddingEnd = paddingEnd;
        return list;
    }

    protected override void LateUpdate()
    {
        if (_loaded) UpdateVisible();
    }

    /// <summary>
    /// Reads the data again, puts every view back to the pool, and scrolls to <paramref name="scrollFactor"/>
    /// (0 = start, 1 = end).
    /// </summary>
    public void Reload(float scrollFactor = 0f)
    {
        if (Scroll?.Content is not { } content)
        {
            Log.Warning($"RecyclingList on {GameObject.Path} has no scroll content");
            return;
        }
        Scroll.Horizontal = Horizontal;
        Scroll.Vertical = !Horizontal;
        foreach (var index in _active.Keys.OrderByDescending(i => i)) _spare.Push(_active[index]);
        _active.Clear();
        _count = Source is { } s ? Math.Max(0, Safe(() => s.GetNumberOfCells(this), 0)) : 0;
        Measure();
        ShapeContent(content);
        _loaded = true;
        ScrollToDistance(Math.Clamp(float.IsFinite(scrollFactor) ? scrollFactor : 0f, 0f, 1f) * MaxScroll());
        UpdateVisible();
        while (_spare.Count > 0) Recycle(_spare.Pop());
    }

    /// <summary>Binds every view in use again, for data that changed in place.</summary>
    public void RefreshVisible()
    {
        if (Source is not { } s) return;
        // Only the data is bound again; sizes and positions stay as they are, so changed cell
        // sizes need a Reload.
        foreach (var (index, cell) in _active) Bind(s, cell, index);
    }

    /// <summary>Scrolls so cell <paramref name="dataIndex"/> starts at the top (or left) of the view, within the ends.</summary>
    public void JumpTo(int dataIndex)
    {
        if (!_loaded || _count == 0) return;
        // The index is clamped to the data, then turned into its row: index 7 with 3 columns is in
        // row 2.
        var row = Math.Clamp(dataIndex, 0, _count - 1) / ColumnsUsed;
        ScrollToDistance(Math.Clamp(_rowStart[row], 0f, MaxScroll()));
        UpdateVisible();
    }

    /// <summary>How far the content is scrolled from its start, canvas units.</summary>
    public float ScrollDistance
    {
        get
        {
            if (Scroll?.Content is not { } content) return 0f;
            var view = Scroll.ViewRect;
            var bounds = Scroll.ContentBounds;
            // Both cases measure from the content's start edge to the view's: left edges when
            // horizontal, top edges in y-up space when vertical.
            return Horizontal ? view.X - bounds.X : bounds.YMax - view.YMax;
        }
    }

    private int ColumnsUsed => Math.Max(1, Columns);

    private float ViewLength => Scroll is { } sv ? (Horizontal ? sv.ViewRect.Width : sv.ViewRect.Height) : 0f;

    private float MaxScroll() => Math.Max(0f, _length - ViewLength);

    private void Measure()
    {
        var columns = ColumnsUsed;
        // Rounds up so a partly filled last row counts: 7 cells in 3 columns give (7 + 2) / 3 = 3
        // rows.
        _rows = (_count + columns - 1) / columns;
        if (_rowStart.Length < _rows + 1) _rowStart = new float[_rows + 1];
        if (_rowSize.Length < _rows) _rowSize = new float[_rows];
        var s = Source;
        var at = PaddingStart;
        for (var row = 0; row < _rows; row++)
        {
            var size = 0f;
            for (var i = row * columns; i < Math.Min(_count, (row + 1) * columns); i++)
            {
                var index = i;
                var cell = s is null ? 0f : Safe(() => s.GetCellSize(this, index), 0f);
                // The largest cell sets the row's size. Failed, negative and non-finite sizes
                // count as 0.
                size = Math.Max(size, float.IsFinite(cell) ? cell : 0f);
            }
            _rowStart[row] = at;
            _rowSize[row] = size;
            // Spacing goes between rows only. With PaddingStart 10, two rows of 50, Spacing 5 and
            // PaddingEnd 20, the rows start at 10 and 65, the last ends at 115 and the length is
            // 135.
            at += size + (row < _rows - 1 ? Spacing : 0f);
        }
        _rowStart[_rows] = at;
        _length = at + PaddingEnd;
    }

    private void ShapeContent(RectTransform content)
    {
        // Pins the content to its start edge with the pivot on that edge and stretches it across.
        // ScrollToDistance relies on this: an anchored position of 0 means scrolled to the start.
        if (Horizontal)
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(_length, 0f);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, _length);
        }
    }

    private void ScrollToDistance(float distance)
    {
        if (Scroll?.Content is not { } content) return;
        // Speed left from a glide would carry the content away from the new position.
        Scroll.StopMovement();
        // Scrolling forward moves the content left when horizontal, but up, towards positive Y,
        // when vertical.
        content.AnchoredPosition = Horizontal ? new Vector2(-distance, content.AnchoredPosition.Y) : new Vector2(content.AnchoredPosition.X, distance);
    }

    private void UpdateVisible()
    {
        if (Scroll?.Content is not { } content || Source is not { } source) return;
        var from = ScrollDistance - Margin;
        var to = ScrollDistance + ViewLength + Margin;
        var firstRow = FirstRowEndingAfter(from);
        // The end row is exclusive. If the range lies past the last row, both rows equal _rows,
        // last is below first, and every view in use is recycled.
        var lastRow = firstRow;
        while (lastRow < _rows && _rowStart[lastRow] < to) lastRow++;
        var columns = ColumnsUsed;
        var first = firstRow * columns;
        var last = Math.Min(_count, lastRow * columns) - 1;

        _leaving.Clear();
        foreach (var (index, _) in _active)
            if (index < first || index > last) _leaving.Add(index);
        // Views are given back before new ones are taken, so a cell scrolling in can reuse the
        // view of one that just left.
        foreach (var index in _leaving)
        {
            Recycle(_active[index]);
            _active.Remove(index);
        }

        for (var i = first; i <= last; i++)
        {
            if (_active.ContainsKey(i)) continue;
            var cell = Take(source, content);
            // Without a view the rest is left for the next LateUpdate, which tries again.
            if (cell is null) return;
            // Recorded before binding, so a cell whose binding fails keeps its view and is not
            // bound again each frame.
            _active[i] = cell;
            Position(cell, i, content);
            Bind(source, cell, i);
        }
    }

    private int FirstRowEndingAfter(float distance)
    {
        // Needs row ends that never fall from one row to the next, which holds while Spacing is
        // not negative. With ends at 60 and 115, a distance of 60 gives row 1; a distance past
        // every end gives _rows.
        int lo = 0, hi = _rows;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_rowStart[mid] + _rowSize[mid] <= distance) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private GameObject? Take(IRecyclingListSource source, RectTransform content)
    {
        while (_spare.Count > 0)
        {
            var kept = _spare.Pop();
            if (!GameObject.Alive(kept)) continue;
            kept.SetActive(true);
            return kept;
        }
        while (_pool.Count > 0)
        {
            var reused = _pool.Pop();
            if (!GameObject.Alive(reused)) continue;
            reused.SetActive(true);
            return reused;
        }
        var created = Safe(() => source.CreateCellView(this), null);
        if (created is null || created.RectTransform is null)
        {
            Log.Error($"RecyclingList on {GameObject.Path}: the source gave no UI cell view");
            return null;
        }
        created.SetParent(content.GameObject);
        created.SetActive(true);
        return created;
    }

    private void Recycle(GameObject cell)
    {
        if (!GameObject.Alive(cell)) return;
        cell.SetActive(false);
        _pool.Push(cell);
    }

    private void Position(GameObject cell, int index, RectTransform content)
    {
        var rt = cell.RectTransform!;
        if (!ReferenceEquals(cell.Parent, content.GameObject)) cell.SetParent(content.GameObject);
        var columns = ColumnsUsed;
        var row = index / columns;
        var col = index % columns;
        var cross = (Horizontal ? Scroll!.ViewRect.Height : Scroll!.ViewRect.Width) - 2f * PaddingCross;
        // With a view 320 across, PaddingCross 10, 3 columns and Spacing 6, this is (300 - 12) / 3
        // = 96, and column 2 starts at 10 + 2 * 102 = 214.
        var cellCross = (cross - Spacing * (columns - 1)) / columns;
        // The cell keeps its own size even when a larger neighbour sets the row's; the row's size
        // is only the fallback if the call throws.
        var size = Safe(() => Source!.GetCellSize(this, index), _rowSize[row]);
        var crossAt = PaddingCross + col * (cellCross + Spacing);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        if (Horizontal)
        {
            rt.SizeDelta = new Vector2(size, cellCross);
            rt.AnchoredPosition = new Vector2(_rowStart[row], -crossAt);
        }
        else
        {
            rt.SizeDelta = new Vector2(cellCross, size);
            rt.AnchoredPosition = new Vector2(crossAt, -_rowStart[row]);
        }
    }

    private void Bind(IRecyclingListSource source, GameObject cell, int index)
    {
        // The exception is caught per cell, so one bad cell does not keep the others from being
        // bound.
        try { source.BindCellView(this, cell, index); }
        catch (Exception e) { Log.Error($"RecyclingList on {GameObject.Path}: binding cell {index} failed: {e}"); }
    }

    private T Safe<T>(Func<T> call, T fallback)
    {
        try { return call(); }
        catch (Exception e)
        {
            Log.Error($"RecyclingList on {GameObject.Path}: data source failed: {e.Message}");
            return fallback;
        }
    }
}
