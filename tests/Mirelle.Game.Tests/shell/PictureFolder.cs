/*
 * Gives each instance its own root under the temp folder, named with a fresh GUID so that tests do
 * not meet each other's files, and exposes it as a GameFiles. The writers create missing parent
 * directories and overwrite existing files, so nested paths can be added in any order. Dispose
 * deletes the whole tree, so the owner keeps the instance until the game has finished reading.
 */
namespace Mirelle.Game.Tests.shell;

using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;

/// <summary>A throwaway asset folder with small single-colour pictures, each told apart by its red channel.</summary>
internal sealed class PictureFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-pictures-" + Guid.NewGuid().ToString("N"));

    public PictureFolder()
    {
        Files = new GameFiles(Path.Combine(_root, "data"), Path.Combine(_root, "assets"), Path.Combine(_root, "resources"));
        Directory.CreateDirectory(Files.AssetFolder);
    }

    public GameFiles Files { get; }

    /// <summary>Writes a square picture (4x4 unless told) whose red channel is <paramref name="red"/>.</summary>
    public void Add(string relative, byte red, int side = 4) => WritePicture(Files.AssetFolder, relative, red, side);

    /// <summary>The same in the built-in resources.</summary>
    public void AddResource(string relative, byte red, int side = 4) => WritePicture(Files.ResourceFolder, relative, red, side);

    private static void WritePicture(string folder, string relative, byte red, int side)
    {
        // Four bytes a pixel in RGBA order: a 4x4 picture takes 64. Only red varies; green, blue
        // and full alpha are fixed.
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i += 4) { pixels[i] = red; pixels[i + 1] = 10; pixels[i + 2] = 20; pixels[i + 3] = 255; }
        var texture = new Texture2D(side, side, pixels);
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The content is PNG whatever extension the path has. PNG is lossless, so a test reads
        // back exactly the red it asked for.
        File.WriteAllBytes(path, ImageCodec.EncodePng(texture));
    }

    public void AddResourceText(string relative, string text)
    {
        var path = Path.Combine(Files.ResourceFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void AddGarbage(string relative)
    {
        var path = Path.Combine(Files.AssetFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Five bytes are fewer than even the eight of a PNG signature.
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
    }

    public void Dispose()
    {
        // A file still in use or a folder already gone raises an IOException; it is swallowed so
        // that clean-up does not fail a test, and the folder may then stay behind.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }
}
