namespace Mirelle.Content.Pipeline;

/// <summary>A built content folder: its asset and resource folders and the version it was built for.</summary>
public sealed record ContentLocation(string Root, string Version)
{
    public string AssetFolder => Path.Combine(Root, "Assets");
    public string ResourceFolder => Path.Combine(Root, "Resources");
}
