namespace CoreUI;

using System.Globalization;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll.Tool;

/// <summary>The item grid's data: the editor's current tab cut into rows as wide as the row template.</summary>
public sealed class BodyTypeEnhancedScroller : Component, IRecyclingListSource
{
    public const string CellPrefix = "Cell ";

    public List<BodyTypeItemData> _data = new();
    public RecyclingList? scroller;
    public BodyTypeRowItem? template;

    /// <summary>Slots per row: the template's.</summary>
    public int Capacity => Math.Max(1, template?.items.Length ?? 1);

    public void Init()
    {
        if (scroller is not null) scroller.Source = this;
        LoadLargeData();
    }

    public void LoadLargeData()
    {
        _data = BuildRows(UIManager.Instance?.gameScr?.currentTab, Capacity);
        scroller?.Reload(0f);
    }

    public void LoadSmallData()
    {
        _data = new List<BodyTypeItemData>();
        scroller?.Reload(0f);
    }

    public void LoadLargeDataButton_OnClick() => LoadLargeData();

    public void LoadSmallDataButton_OnClick() => LoadSmallData();

    /// <summary>
    /// The rows of <paramref name="tab"/>: its shown items in order, <paramref name="capacity"/> a row. A tab with
    /// nothing to show still gives one (empty) row.
    /// </summary>
    public static List<BodyTypeItemData> BuildRows(CategoryData? tab, int capacity)
    {
        var rows = new List<List<ItemData>> { new() };
        foreach (var item in tab?.listItem ?? [])
        {
            if (!item.isShow) continue;
            if (rows[^1].Count >= capacity) rows.Add(new List<ItemData>());
            rows[^1].Add(item);
        }
        return rows.Select((items, i) => new BodyTypeItemData { index = i, type = tab, data = [.. items] }).ToList();
    }

    /// <summary>Binds every row on display again, after the outfit or the saved state changed.</summary>
    public void RefreshActiveCellViews()
    {
        if (scroller is null) return;
        foreach (var (_, cell) in scroller.ActiveCells) cell.GetComponent<BodyTypeRowItem>()?.RefreshCellView();
    }

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    public float GetCellSize(RecyclingList list, int dataIndex) => UIManager.Instance?.gameScr?.cellSize ?? BodyTypeItem.DesignSize;

    public GameObject CreateCellView(RecyclingList list)
    {
        var editor = UIManager.Instance?.gameScr;
        return BodyTypeRowItem.Create(list.Scroll!.Content!.GameObject, Capacity,
            editor?.cellSize ?? BodyTypeItem.DesignSize, editor?.CellSpacing ?? 0f).GameObject;
    }

    public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
    {
        cellView.Name = CellPrefix + dataIndex.ToString(CultureInfo.InvariantCulture);
        if (dataIndex < _data.Count) cellView.GetComponent<BodyTypeRowItem>()?.SetData(_data[dataIndex]);
    }
}
