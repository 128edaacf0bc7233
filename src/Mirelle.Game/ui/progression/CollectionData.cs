namespace CoreUI;

/// <summary>One theme of the collection: its number, its title and the pictures that belong to it.</summary>
public sealed class CollectionData
{
    public int id;
    public string topic = "";
    public List<string> names = new();
}
