namespace CoreUI;

using System.Globalization;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The collection's list: the current theme's pictures cut into shelves as wide as the row template.</summary>
public sealed class CollectionEnhancedScroller : Component, IRecyclingListSource
{
    public const string CellPrefix = "Cell ";
    public const float CellSize = CollectionRowItem.RowHeight;

    public RecyclingList? scroller;
    public CollectionScreen? screen;
    public int slotsPerRow = CollectionRowItem.DefaultSlots;
    public List<CollectionRowData> _data = new();

    public void Init()
    {
        if (scroller is not null) scroller.Source = this;
        _data = BuildRows(screen?.GetCurrentCollectionData() ?? [], slotsPerRow);
        scroller?.Reload(0f);
    }

    /// <summary>
    /// <paramref name="names"/> in consecutive rows of <paramref name="slots"/>, the last one maybe shorter;
    /// no names still give one empty row, so the shelf and its garland show.
    /// </summary>
    public static List<CollectionRowData> BuildRows(IReadOnlyList<string> names, int slots)
    {
        slots = Math.Max(1, slots);
        var rows = new List<CollectionRowData>();
        for (var i = 0; i == 0 || i * slots < names.Count; i++)
            rows.Add(new CollectionRowData(i, names.Skip(i * slots).Take(slots).ToList()));
        return rows;
    }

    /// <summary>Re-applies the look to every row on display.</summary>
    public void RefreshActiveCellViews()
    {
        if (scroller is null) return;
        foreach (var (_, cell) in scroller.ActiveCells) cell.GetComponent<CollectionRowItem>()?.RefreshCellView();
    }

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    public float GetCellSize(RecyclingList list, int dataIndex) => CellSize;

    public GameObject CreateCellView(RecyclingList list) => CollectionRowItem.Create(list.Scroll!.Content!.GameObject, screen, slotsPerRow).GameObject;

    public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
    {
        cellView.Name = CellPrefix + dataIndex.ToString(CultureInfo.InvariantCulture);
        if (dataIndex < _data.Count) cellView.GetComponent<CollectionRowItem>()?.SetData(_data[dataIndex]);
    }
}
