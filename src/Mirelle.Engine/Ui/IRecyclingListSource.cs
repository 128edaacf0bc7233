namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Scenes;

/// <summary>What a <see cref="RecyclingList"/> asks of its data: how many cells, how big, and their views.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingList list);

    /// <summary>Size of cell <paramref name="dataIndex"/> along the scroll direction, canvas units.</summary>
    float GetCellSize(RecyclingList list, int dataIndex);

    /// <summary>A new, unbound cell view (a UI object); called only when no recycled view is free.</summary>
    GameObject CreateCellView(RecyclingList list);

    /// <summary>Fills <paramref name="cellView"/> with the data of <paramref name="dataIndex"/>.</summary>
    void BindCellView(RecyclingList list, GameObject cellView, int dataIndex);
}
