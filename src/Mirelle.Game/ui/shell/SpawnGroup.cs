namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>One of the spawner's four groups: the object created last and the records still held.</summary>
public sealed class SpawnGroup(string name)
{
    public string Name { get; } = name;
    public GameObject? Current { get; set; }
    public List<CreationRecord> Loaded { get; } = new();

    /// <summary>Releases every record from the front; records whose object is already gone are just dropped.</summary>
    public void ReleaseAll()
    {
        while (Loaded.Count > 0)
        {
            var record = Loaded[0];
            Loaded.RemoveAt(0);
            if (record.IsValid) record.Release();
        }
    }
}
