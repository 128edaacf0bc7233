namespace CoreUI;

/// <summary>One row of the collection: its number from the top and the pictures it holds.</summary>
public sealed class CollectionRowData(int index, IReadOnlyList<string> names)
{
    public int index = index;
    public IReadOnlyList<string> names = names;
}
