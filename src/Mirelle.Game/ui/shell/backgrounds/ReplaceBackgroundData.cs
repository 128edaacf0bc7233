namespace CoreUI;

/// <summary>What replaces a theme's background: its name, hint text and recommended items.</summary>
public sealed class ReplaceBackgroundData
{
    public string name = "";
    public string description = "";
    public List<string> itemNames = new();
}
