namespace CoreUI;

/// <summary>The remote announcement of replaced theme backgrounds.</summary>
public sealed class AllBackgroundConfigData
{
    public List<BackgroundConfigData> data = new();
}
