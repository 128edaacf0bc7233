namespace CoreUI;

using System.Numerics;
using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>
/// The game's UI pictures by name, from the resources' "UI/manifest.json" (file, size and 9-slice
/// borders). Sprites are decoded once per host; an unknown name gives null and one log line. Small ones are
/// copied into the shared <see cref="UiAtlas"/> pages, beside the text, so a button and its label draw from one texture.
/// </summary>
public sealed class UiSprites
{
    public const string ManifestPath = DataFiles.UiManifest;

    /// <summary>
    /// Pictures with both sides up to this go into the shared atlas; bigger ones keep a texture of their own. It takes in
    /// the home screen's buttons and counter frames: measured in the window, 256 left them out and saved fewer draw calls.
    /// </summary>
    public const int AtlasMaxSide = 420;

    private readonly GameHost _host;

    // The process's shared atlas, unless the host was given one of its own (tests that must not depend on what
    // other hosts of the process put there).
    private readonly UiAtlas _atlas;
    private readonly Dictionary<string, (string File, Vector4 Border)> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PictureDecoder> _decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _whole = new(StringComparer.Ordinal);

    // A missing or unreadable manifest was logged once already; every name would be unknown after it.
    private readonly bool _manifestRead;

    private UiSprites(GameHost host)
    {
        _host = host;
        _atlas = host.Services.Get<UiAtlas>() ?? UiAtlas.Shared;
        var text = Pictures.ResourceText(host, ManifestPath);
        if (text is null) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var entry in doc.RootElement.GetProperty("sprites").EnumerateObject())
            {
                var b = entry.Value.GetProperty("border");
                var border = new Vector4(b.GetProperty("left").GetSingle(), b.GetProperty("bottom").GetSingle(),
                    b.GetProperty("right").GetSingle(), b.GetProperty("top").GetSingle());
                _entries[entry.Name] = (entry.Value.GetProperty("file").GetString() ?? "", border);
            }
            _manifestRead = true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"UI manifest {ManifestPath} unreadable: {e.Message}");
        }
    }

    /// <summary>True when the manifest names no sprite at all: a host running without generated content.</summary>
    public bool IsEmpty => _entries.Count == 0;

    public static UiSprites For(GameHost host) => host.Services.GetOrAdd(static h => new UiSprites(h));

    /// <summary>True once <paramref name="name"/> has been decoded (or found missing), so <see cref="Get"/> costs no decode.</summary>
    public bool IsDecoded(string name) => _decoded.ContainsKey(name);

    /// <summary>
    /// Starts decoding <paramref name="name"/> off the main thread; null when there is nothing to decode (already
    /// decoded, or unknown, which <see cref="Get"/> logs). Hand the finished decoder to <see cref="Adopt"/>.
    /// </summary>
    public PictureDecoder? StartDecode(string name)
    {
        if (_decoded.ContainsKey(name) || !_entries.TryGetValue(name, out var entry)) return null;
        // Two loads of the same creative share one decode.
        if (_decoding.TryGetValue(name, out var running)) return running;
        if (PictureDecoder.Start(_host.Files?.ResourceFolder, entry.File) is not { } decoder) return null;
        _decoding[name] = decoder;
        return decoder;
    }

    /// <summary>Keeps the picture of a finished <paramref name="decoder"/> as <paramref name="name"/>, on the main thread.</summary>
    public void Adopt(string name, PictureDecoder decoder)
    {
        if (_decoding.TryGetValue(name, out var running) && running == decoder) _decoding.Remove(name);
        if (_decoded.ContainsKey(name) || !_entries.TryGetValue(name, out var entry)) return;
        _decoded[name] = decoder.Result is { } picture ? Shared(picture.Texture, entry, name) : null;
    }

    /// <summary>The sprite called <paramref name="name"/> with its slice borders, or null.</summary>
    public Sprite? Get(string name)
    {
        if (_decoded.TryGetValue(name, out var cached)) return cached;
        Sprite? sprite = null;
        if (!_entries.TryGetValue(name, out var entry))
        {
            if (_manifestRead) Log.Warning($"UI sprite unknown: {name}");
        }
        else if (AtlasKey(entry.File) is { } key && _atlas.TryGetPicture(key, out var page, out var source))
            sprite = new Sprite(page, source, entry.Border, name);
        else if (Pictures.Resource(_host, entry.File) is { } picture)
            sprite = Shared(picture.Texture, entry, name);
        _decoded[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// The picture called <paramref name="name"/> as a texture of its own, for whoever draws the whole texture
    /// (particles, a stand-in snapshot) rather than the sprite's rectangle; null when unknown or unreadable.
    /// </summary>
    public Texture2D? Texture(string name)
    {
        if (_whole.TryGetValue(name, out var known)) return known;
        // A big picture's sprite has the texture to itself already.
        var sprite = Get(name);
        var texture = sprite is null ? null
            : sprite.Source == new RectF(0, 0, sprite.Texture.Width, sprite.Texture.Height) ? sprite.Texture
            : Pictures.Resource(_host, _entries[name].File)?.Texture;
        _whole[name] = texture;
        return texture;
    }

    // A small picture is copied into the atlas (its own texture is then left to the collector); a big one keeps its texture.
    private Sprite Shared(Texture2D picture, (string File, Vector4 Border) entry, string name)
    {
        if (picture.Width <= AtlasMaxSide && picture.Height <= AtlasMaxSide && AtlasKey(entry.File) is { } key
            && _atlas.TryAddPicture(key, picture.Pixels, picture.Width, picture.Height, out var page, out var source))
            return new Sprite(page, source, entry.Border, name);
        return new Sprite(picture, border: entry.Border, name: name);
    }

    // The atlas is shared by every host of the process: a picture is known there by its file and that file's
    // size and time, so hosts reading the same file share one copy and a rewritten file is copied afresh.
    private string? AtlasKey(string relative)
    {
        if (_host.Files?.ResourceFolder is not { } folder) return null;
        try
        {
            var info = new FileInfo(Mirelle.Engine.Files.GameFiles.Resolve(folder, relative));
            return info.Exists ? $"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}" : null;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
