/*
 * Takes the files that generators produce and stores them under one of two root folders. The
 * constructor makes both roots absolute and creates them. The public write methods only choose a
 * root and, for text, encode it as UTF-8; Write then resolves the relative path against that root
 * and puts the bytes on disk.
 */
namespace Mirelle.Content.Pipeline;

using Mirelle.Engine.Files;

/// <summary>
/// Where generators write: the read-only asset folder (backgrounds, avatars: "Background/HOME_BG.jpg")
/// and the built-in resources (thumbnails, icons, sounds, data: "Thumbnails/02_Hair_Hair_01.png").
/// Paths are relative and checked.
/// </summary>
public sealed class ContentOutput
{
    private readonly Action<string>? _progress;

    public ContentOutput(string assetFolder, string resourceFolder, Action<string>? progress = null)
    {
        AssetFolder = Path.GetFullPath(assetFolder);
        ResourceFolder = Path.GetFullPath(resourceFolder);
        _progress = progress;
        Directory.CreateDirectory(AssetFolder);
        Directory.CreateDirectory(ResourceFolder);
    }

    public string AssetFolder { get; }
    public string ResourceFolder { get; }

    public void WriteAsset(string relative, byte[] bytes) => Write(AssetFolder, relative, bytes);
    public void WriteResource(string relative, byte[] bytes) => Write(ResourceFolder, relative, bytes);
    public void WriteResourceText(string relative, string text) => Write(ResourceFolder, relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Report(string message) => _progress?.Invoke(message);

    private static void Write(string folder, string relative, byte[] bytes)
    {
        // Resolving comes before anything is created, so when it throws, no folder or file is left
        // behind.
        var path = GameFiles.Resolve(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A second write to the same path replaces the first.
        File.WriteAllBytes(path, bytes);
    }
}
