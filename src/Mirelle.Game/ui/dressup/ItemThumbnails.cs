namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Ui;

/// <summary>
/// Item thumbnails, decoded off the frame once per host and then served from memory, so scrolling the grid
/// never decodes a picture twice. A missing picture stays missing: the slot keeps an empty icon.
/// </summary>
public sealed class ItemThumbnails
{
    private readonly Dictionary<string, Sprite> _ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<Sprite>>> _waiting = new(StringComparer.Ordinal);

    public static ItemThumbnails For(GameHost host) => host.Services.GetOrAdd(static _ => new ItemThumbnails());

    /// <summary>Gives the thumbnail of <paramref name="itemKey"/> to <paramref name="apply"/>, now when it is ready, else once decoded.</summary>
    public void Request(string itemKey, Action<Sprite> apply)
    {
        if (_ready.TryGetValue(itemKey, out var sprite))
        {
            apply(sprite);
            return;
        }
        if (_waiting.TryGetValue(itemKey, out var queue))
        {
            queue.Add(apply);
            return;
        }
        if (UIManager.Instance is not { } ui) return;
        _waiting[itemKey] = [apply];
        ui.LoadImageResources(decoded =>
        {
            _ready[itemKey] = decoded;
            if (!_waiting.Remove(itemKey, out var pending)) return;
            foreach (var each in pending) each(decoded);
        }, PicturePaths.Thumbnail(itemKey), null);
    }

    /// <summary>The decoded thumbnail, or null while it is not ready.</summary>
    public Sprite? Ready(string itemKey) => _ready.GetValueOrDefault(itemKey);
}
