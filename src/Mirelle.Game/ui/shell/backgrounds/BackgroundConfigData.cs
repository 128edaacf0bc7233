namespace CoreUI;

/// <summary>One announced theme background, for one app version.</summary>
public sealed class BackgroundConfigData
{
    public string version = "";
    public int id;
    public float rate;
    public bool isReplace;
    public ReplaceBackgroundData replaceData = new();
}
