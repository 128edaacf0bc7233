namespace CoreUI;

using System.Numerics;
using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Ui;

/// <summary>
/// The game's UI pictures by name, from the resources' "UI/manifest.json" (file, size and 9-slice
/// borders). Sprites are decoded once per host; an unknown name gives null and one log line.
/// A picture that is still holding its pixels <see cref="UndrawnPixelSeconds"/> after it was decoded has not been
/// drawn (a window drops them once it holds its own copy): it lets go of them and reads its file again if drawn later.
/// </summary>
public sealed class UiSprites
{
    public const string ManifestPath = DataFiles.UiManifest;

    /// <summary>Seconds a decoded picture keeps its pixels for a first draw.</summary>
    public const double UndrawnPixelSeconds = 10;

    private readonly GameHost _host;
    private readonly Dictionary<string, (string File, Vector4 Border)> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PictureDecoder> _decoding = new(StringComparer.Ordinal);

    // Pictures decoded and holding their pixels, with the real time they were decoded at.
    private readonly List<(Texture2D Texture, double Since)> _holding = new();
    private RoutineHandle? _trim;
    private static readonly Wait TrimEvery = Wait.RealSeconds(1);

    // A missing or unreadable manifest was logged once already; every name would be unknown after it.
    private readonly bool _manifestRead;

    private UiSprites(GameHost host)
    {
        _host = host;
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
        var sprite = decoder.Result is { } picture ? new Sprite(picture.Texture, border: entry.Border, name: name) : null;
        _decoded[name] = sprite;
        Hold(sprite);
    }

    /// <summary>The sprite called <paramref name="name"/> with its slice borders, or null.</summary>
    public Sprite? Get(string name)
    {
        if (_decoded.TryGetValue(name, out var cached))
        {
            KeepTrimming();
            return cached;
        }
        Sprite? sprite = null;
        if (!_entries.TryGetValue(name, out var entry))
        {
            if (_manifestRead) Log.Warning($"UI sprite unknown: {name}");
        }
        else if (Pictures.Resource(_host, entry.File) is { } picture)
            sprite = new Sprite(picture.Texture, border: entry.Border, name: name);
        _decoded[name] = sprite;
        Hold(sprite);
        return sprite;
    }

    /// <summary>
    /// Drops the pixels of the pictures decoded at least <see cref="UndrawnPixelSeconds"/> ago and not drawn since;
    /// the game's UI manager runs it every second while there are any.
    /// </summary>
    public void DropUndrawnPixels()
    {
        var now = _host.Time.RealTime;
        var kept = 0;
        // In place and without a closure: this runs in steady frames, which allocate nothing.
        for (var i = 0; i < _holding.Count; i++)
        {
            var (texture, since) = _holding[i];
            if (!texture.HasPixels || texture.IsDisposed) continue;
            if (now - since < UndrawnPixelSeconds)
            {
                _holding[kept++] = _holding[i];
                continue;
            }
            texture.DropPixels();
        }
        _holding.RemoveRange(kept, _holding.Count - kept);
    }

    private void Hold(Sprite? sprite)
    {
        if (sprite?.Texture is not { CanDropPixels: true, HasPixels: true } texture) return;
        _holding.Add((texture, _host.Time.RealTime));
        KeepTrimming();
    }

    // Pictures decoded before the UI manager was up start their wait with the next sprite asked for.
    private void KeepTrimming()
    {
        if (_holding.Count == 0 || _trim is { IsRunning: true }) return;
        if (UIManager.Instance is not { IsDestroyed: false } ui || !ui.GameObject.ActiveInHierarchy) return;
        _trim = ui.StartRoutine(Trim());
    }

    private IEnumerator<object?> Trim()
    {
        while (_holding.Count > 0)
        {
            yield return TrimEvery;
            DropUndrawnPixels();
        }
    }
}
