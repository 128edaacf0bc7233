/*
 * Supplies the ladder's recycling list with its rows. Init registers this component as the list's
 * source, takes the steps from the database and reloads; the list then asks back for the count,
 * sizes, new cells and bindings, and BindCellView passes the matching step to
 * LeaderboardItem.Init.
 */
namespace CoreUI;

using System.Globalization;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The ladder's list: one 450-unit row per step, the highest step at the top and step 0 at the bottom.</summary>
public sealed class LeaderboardEnhancedScroller : Component, IRecyclingListSource
{
    public const string CellPrefix = "Cell ";
    public const float CellSize = 450f;

    public RecyclingList? scroller;
    public LeaderboardProgress? progress;
    public List<LeaderboardData> _data = new();

    public void Init()
    {
        if (scroller is not null) scroller.Source = this;
        // A copy of the list, so steps added or removed in the database show up only after another
        // Init.
        _data = DataBaseManager.Instance?.lstLeaderboard.ToList() ?? new List<LeaderboardData>();
        scroller?.Reload(0f);
    }

    /// <summary>The step shown by the cell of <paramref name="dataIndex"/>.</summary>
    public LeaderboardData? StepAt(int dataIndex)
    {
        // Turns the order round: with five steps, cell 0 shows step 4 and cell 4 shows step 0. An
        // index outside the data gives null.
        var step = _data.Count - 1 - dataIndex;
        return step >= 0 && step < _data.Count ? _data[step] : null;
    }

    public void JumpTo(int dataIndex) => scroller?.JumpTo(dataIndex);

    /// <summary>Binds every row on display again.</summary>
    public void RefreshActiveCellViews()
    {
        if (scroller is null) return;
        foreach (var (_, cell) in scroller.ActiveCells) cell.GetComponent<LeaderboardItem>()?.RefreshCellView();
    }

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    public float GetCellSize(RecyclingList list, int dataIndex) => CellSize;

    public GameObject CreateCellView(RecyclingList list) => LeaderboardItem.Create(list.Scroll!.Content!.GameObject, progress).GameObject;

    public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
    {
        // Cells are reused, so the name is rewritten on each binding to match the index now shown.
        cellView.Name = CellPrefix + dataIndex.ToString(CultureInfo.InvariantCulture);
        if (StepAt(dataIndex) is { } step) cellView.GetComponent<LeaderboardItem>()?.Init(step);
    }
}
