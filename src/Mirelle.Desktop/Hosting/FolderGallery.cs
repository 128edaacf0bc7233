namespace Mirelle.Desktop.Hosting;

using Mirelle.Engine.Device;
using Mirelle.Engine.Files;

/// <summary>
/// A gallery kept in folders: each album is a folder under <see cref="Root"/>, or, when a fixed folder
/// is given, every album goes into that one folder.
/// </summary>
public sealed class FolderGallery : IGallerySaver
{
    private readonly string? _fixedFolder;

    public FolderGallery(string root, string? fixedFolder = null)
    {
        Root = Path.GetFullPath(root);
        _fixedFolder = fixedFolder is null ? null : Path.GetFullPath(fixedFolder);
    }

    public string Root { get; }

    public string AlbumFolder(string album) => _fixedFolder ?? Path.Combine(Root, CheckedName(album));

    public bool Contains(string album, string fileName) => File.Exists(Path.Combine(AlbumFolder(album), CheckedName(fileName)));

    public string Save(string album, string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = Path.Combine(AlbumFolder(album), CheckedName(fileName));
        AtomicFile.WriteAllBytes(path, bytes, overwrite: false);
        return path;
    }

    private static string CheckedName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(['/', '\\', '\0']) >= 0 || name is "." or "..")
            throw new ArgumentException($"not a plain name: {name}");
        return name;
    }
}
