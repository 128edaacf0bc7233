namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;

/// <summary>Something a slot shows. Attachments belong to the shared data and never change.</summary>
public abstract class Attachment
{
    protected Attachment(string name, string path, AtlasRegion? region, Color color)
    {
        Name = name;
        Path = path;
        Region = region;
        Color = color;
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>The picture, or null when it could not be found (the attachment then draws nothing).</summary>
    public AtlasRegion? Region { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}
