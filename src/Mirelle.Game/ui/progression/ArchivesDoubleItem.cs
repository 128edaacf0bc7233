namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A row of the album: two looks side by side, a recycled cell of the list.</summary>
public sealed class ArchivesDoubleItem : Component
{
    public const int SlotsPerRow = 2;

    public ArchivesItem[] items = [];
    public ArchivesItemData? myData;

    private float _cellSize = ArchivesItem.DesignWidth;
    private float _gap;
    private float _left;

    public static ArchivesDoubleItem Create(GameObject parent, float cellSize, float gap, float left)
    {
        var row = new ArchivesDoubleItem();
        var go = new UiNode("Row").Add(row).Build(parent);
        row.items = new ArchivesItem[SlotsPerRow];
        for (var i = 0; i < SlotsPerRow; i++) row.items[i] = ArchivesItem.Create(go, i);
        row.SetCellSize(cellSize, gap, left);
        return row;
    }

    /// <summary>Slots <paramref name="cellSize"/> wide from <paramref name="left"/> in, <paramref name="gap"/> apart, hanging from the row's top.</summary>
    public void SetCellSize(float cellSize, float gap, float left)
    {
        _cellSize = cellSize;
        _gap = gap;
        _left = left;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetCellSize(cellSize);
            if (items[i].GameObject.RectTransform is not { } rt) continue;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
            rt.Pivot = new Vector2(0f, 1f);
            rt.AnchoredPosition = new Vector2(_left + i * (_cellSize + _gap), 0f);
        }
    }

    public void SetData(ArchivesItemData data)
    {
        myData = data;
        if (data.ids.Length == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        for (var k = 0; k < items.Length; k++)
        {
            if (k < data.ids.Length) items[k].Init(data.ids[k]);
            else items[k].GameObject.SetActive(false);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Shows the names and pictures of the row again (after a rename).</summary>
    public void Refresh()
    {
        if (myData is not null) SetData(myData);
    }
}
