namespace Mirelle.Engine.Files;

using Mirelle.Engine.Core;

/// <summary>
/// The game's folders: the persistent data folder (saved state, archive pictures), the read-only asset
/// folder and the built-in resources. Relative paths from content or saved data are checked so that
/// they cannot leave their folder.
/// </summary>
public sealed class GameFiles
{
    public GameFiles(string dataFolder, string assetFolder, string resourceFolder)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        AssetFolder = Path.GetFullPath(assetFolder);
        ResourceFolder = Path.GetFullPath(resourceFolder);
        try
        {
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still runs (its saved state in memory); what it writes here fails where it is written.
            Log.Error($"files: the data folder {DataFolder} cannot be created ({e.Message})");
        }
    }

    public string DataFolder { get; }
    public string AssetFolder { get; }
    public string ResourceFolder { get; }

    public string DataPath(string relative) => Resolve(DataFolder, relative);
    public string AssetPath(string relative) => Resolve(AssetFolder, relative);
    public string ResourcePath(string relative) => Resolve(ResourceFolder, relative);

    /// <summary>Joins a checked relative path to a folder; rooted paths and ".." segments are refused.</summary>
    public static string Resolve(string folder, string relative)
    {
        if (string.IsNullOrEmpty(relative)) throw new ArgumentException("empty path");
        if (Path.IsPathRooted(relative) || relative.Contains('\0'))
            throw new ArgumentException($"not a relative path: {relative}");
        var parts = relative.Replace('\\', '/').Split('/');
        if (parts.Any(p => p == ".."))
            throw new ArgumentException($"path leaves its folder: {relative}");
        var full = Path.GetFullPath(Path.Combine(folder, Path.Combine(parts)));
        var root = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"path leaves its folder: {relative}");
        return full;
    }
}
