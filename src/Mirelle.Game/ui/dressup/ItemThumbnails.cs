namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

/// <summary>
/// Item thumbnails, decoded off the frame once per host and then served from memory, so scrolling the grid
/// never decodes a picture twice. A missing or unreadable picture is tried once: its slot keeps an empty icon.
/// </summary>
public sealed class ItemThumbnails
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Sprite> _ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<Sprite>>> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private ItemThumbnails(GameHost host) => _host = host;

    public static ItemThumbnails For(GameHost host) => host.Services.GetOrAdd(static h => new ItemThumbnails(h));

    /// <summary>Gives the thumbnail of <paramref name="itemKey"/> to <paramref name="apply"/>, now when it is ready, else once decoded.</summary>
    public void Request(string itemKey, Action<Sprite> apply)
    {
        if (_ready.TryGetValue(itemKey, out var sprite))
        {
            apply(sprite);
            return;
        }
        if (_missing.Contains(itemKey)) return;
        if (_waiting.TryGetValue(itemKey, out var queue))
        {
            queue.Add(apply);
            return;
        }
        if (UIManager.Instance is not { } ui) return;
        if (PictureDecoder.Start(_host.Files?.ResourceFolder, PicturePaths.Thumbnail(itemKey)) is not { } decoder)
        {
            _missing.Add(itemKey);
            return;
        }
        _waiting[itemKey] = [apply];
        ui.StartRoutine(Await(itemKey, decoder));
    }

    /// <summary>Serves a thumbnail that is not a built-in picture (a pack's), from now on and to anyone waiting.</summary>
    public void Provide(string itemKey, Sprite sprite)
    {
        _missing.Remove(itemKey);
        _ready[itemKey] = sprite;
        if (!_waiting.Remove(itemKey, out var pending)) return;
        foreach (var apply in pending)
        {
            try { apply(sprite); }
            catch (Exception e) { Log.Warning($"thumbnail {itemKey}: {e.Message}"); }
        }
    }

    /// <summary>The decoded thumbnail, or null while it is not ready.</summary>
    public Sprite? Ready(string itemKey) => _ready.GetValueOrDefault(itemKey);

    private IEnumerator<object?> Await(string itemKey, PictureDecoder decoder)
    {
        yield return null;
        if (_host.WaitForLoads) decoder.Finish();
        while (!decoder.IsDone) yield return null;
        _waiting.Remove(itemKey, out var pending);
        if (decoder.Result is not { } sprite)
        {
            _missing.Add(itemKey);
            yield break;
        }
        _ready[itemKey] = sprite;
        foreach (var apply in pending ?? [])
        {
            try { apply(sprite); }
            catch (Exception e) { Log.Warning($"thumbnail {itemKey}: {e.Message}"); }
        }
    }
}
