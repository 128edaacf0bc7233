namespace CoreUI;

using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The room list's data: one row per room, each 772 units tall, cell d named "Cell " and d.</summary>
public sealed class FurnitureRoomList : Component, IRecyclingListSource
{
    public const float CellSize = 772f;

    public RecyclingList? list;
    public FurnitureScreen? screen;

    protected override void OnEnable() => Init();

    /// <summary>Reads the rooms again and rebuilds the rows in view.</summary>
    public void Init()
    {
        list ??= GetComponent<RecyclingList>();
        if (list is null) return;
        list.Source = this;
        list.Reload();
    }

    /// <summary>Shows the row of <paramref name="dataIndex"/> at the top of the list, at once.</summary>
    public void JumpToDataIndex(int dataIndex) => list?.JumpTo(Math.Clamp(dataIndex, 0, Math.Max(0, GetNumberOfCells(list!) - 1)));

    public int GetNumberOfCells(RecyclingList list) => DataBaseManager.Instance?.furnitureItems.Length ?? 0;

    public float GetCellSize(RecyclingList list, int dataIndex) => CellSize;

    public GameObject CreateCellView(RecyclingList list) => FurnitureRoomItem.Create(GameObject, screen);

    public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
    {
        cellView.Name = "Cell " + dataIndex;
        cellView.GetComponent<FurnitureRoomItem>()?.SetData(dataIndex + 1);
    }
}
