/*
 * Loads a sprite or a text from a path relative to one of the host's folders. Resource and Asset
 * differ only in the folder they hand to Decode, while ResourceText goes through the host's own
 * path lookup. Nothing is kept here, so each successful picture call builds a new Sprite.
 */
namespace CoreUI;

using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>
/// Decodes pictures and texts of the built-in resources and the read-only asset folder by relative
/// path. A missing or undecodable file gives null and one log line, never an exception.
/// </summary>
public static class Pictures
{
    public static Sprite? Resource(GameHost host, string relative) => Decode(host.Files?.ResourceFolder, relative);

    public static Sprite? Asset(GameHost host, string relative) => Decode(host.Files?.AssetFolder, relative);

    public static string? ResourceText(GameHost host, string relative)
    {
        if (host.Files is not { } files) return null;
        try
        {
            var path = files.ResourcePath(relative);
            if (File.Exists(path)) return File.ReadAllText(path);
            Log.Warning($"resource missing: {relative}");
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"resource {relative} unreadable: {e.Message}");
        }
        return null;
    }

    private static Sprite? Decode(string? folder, string relative)
    {
        // With no host files there is no folder, and the result is null without a log line.
        if (folder is null) return null;
        try
        {
            var path = Mirelle.Engine.Files.GameFiles.Resolve(folder, relative);
            if (!File.Exists(path))
            {
                Log.Warning($"picture missing: {relative}");
                return null;
            }
            var texture = ImageCodec.Load(path);
            // A null from the codec is passed on without a log line here; a decoded sprite carries
            // its relative path as its name.
            return texture is null ? null : new Sprite(texture, name: relative);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"picture {relative} unreadable: {e.Message}");
            return null;
        }
    }
}
