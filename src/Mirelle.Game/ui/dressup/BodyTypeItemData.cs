namespace CoreUI;

using SimpleDoll.Tool;

/// <summary>One row of the item grid: its number, the tab it belongs to and its items in order.</summary>
public sealed class BodyTypeItemData
{
    public int index;
    public CategoryData? type;

    /// <summary>The row's own copy of its items.</summary>
    public List<ItemData> data = new();
}
