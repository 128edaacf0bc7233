namespace Mirelle.Engine.Skeleton.Format;

/// <summary>An atlas file: texture pages (PNG files) and the named regions packed into them.</summary>
public sealed class AtlasDocument
{
    public List<AtlasPageDef> Pages { get; set; } = new();
}
