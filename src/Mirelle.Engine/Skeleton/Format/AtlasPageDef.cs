namespace Mirelle.Engine.Skeleton.Format;

/// <summary>One page picture and the regions on it.</summary>
public sealed class AtlasPageDef
{
    /// <summary>Picture file, handed to the caller's image loader.</summary>
    public string File { get; set; } = "";
    public int Width { get; set; }
    public int Height { get; set; }
    public List<AtlasRegionDef> Regions { get; set; } = new();
}
