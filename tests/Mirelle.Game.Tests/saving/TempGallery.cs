namespace Mirelle.Game.Tests.saving;

using Mirelle.Engine.Device;

/// <summary>A gallery in a throwaway folder, one subfolder an album; <see cref="Unwritable"/> makes every save fail.</summary>
internal sealed class TempGallery : IGallerySaver, IDisposable
{
    public TempGallery() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "mirelle-gallery-" + Guid.NewGuid().ToString("N"));

    public bool Unwritable { get; set; }

    /// <summary>Runs with the target path just before a save writes, as another program saving there would.</summary>
    public Action<string>? BeforeWrite { get; set; }

    public string Album(string album) => Path.Combine(Root, album);

    public bool Contains(string album, string fileName) => File.Exists(Path.Combine(Album(album), fileName));

    public string Save(string album, string fileName, ReadOnlySpan<byte> bytes)
    {
        if (Unwritable) throw new UnauthorizedAccessException($"{Album(album)} is read-only");
        Directory.CreateDirectory(Album(album));
        var path = Path.Combine(Album(album), fileName);
        BeforeWrite?.Invoke(path);
        using var stream = new FileStream(path, FileMode.CreateNew);
        stream.Write(bytes);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
