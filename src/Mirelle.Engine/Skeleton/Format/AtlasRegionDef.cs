namespace Mirelle.Engine.Skeleton.Format;

/// <summary>A named rectangle of a page in texels, origin at the page's top left.</summary>
public sealed class AtlasRegionDef
{
    public AtlasRegionDef() { }

    public AtlasRegionDef(string name, int x, int y, int width, int height)
    {
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
}
