namespace CoreUI;

using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

/// <summary>
/// Pictures of the built-in resources by path, decoded off the frame once per host and then served from
/// memory, so a recycled list row never decodes a picture twice. A missing or unreadable picture is tried
/// once: whoever asked keeps what it showed before.
/// </summary>
public sealed class ResourcePictures
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Sprite> _ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<Sprite>>> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Image, string> _wanted = new();

    private ResourcePictures(GameHost host) => _host = host;

    public static ResourcePictures For(GameHost host) => host.Services.GetOrAdd(static h => new ResourcePictures(h));

    /// <summary>Gives the picture at <paramref name="path"/> to <paramref name="apply"/>, now when it is ready, else once decoded.</summary>
    public void Request(string path, Action<Sprite> apply)
    {
        if (_ready.TryGetValue(path, out var sprite))
        {
            apply(sprite);
            return;
        }
        if (_missing.Contains(path)) return;
        if (_waiting.TryGetValue(path, out var queue))
        {
            queue.Add(apply);
            return;
        }
        // Without the UI manager there is no routine to wait in (a bare test canvas): decode at once.
        if (UIManager.Instance is not { } ui)
        {
            if (Pictures.Resource(_host, path) is { } now)
            {
                _ready[path] = now;
                apply(now);
            }
            else _missing.Add(path);
            return;
        }
        if (PictureDecoder.Start(_host.Files?.ResourceFolder, path) is not { } decoder)
        {
            _missing.Add(path);
            return;
        }
        _waiting[path] = [apply];
        ui.StartRoutine(Await(path, decoder));
    }

    /// <summary>The decoded picture, or null while it is not ready.</summary>
    public Sprite? Ready(string path) => _ready.GetValueOrDefault(path);

    /// <summary>
    /// Shows the picture at <paramref name="path"/> on <paramref name="image"/> unless the image was given
    /// another path meanwhile (a recycled row asks again before the first answer comes).
    /// </summary>
    public void Show(Image? image, string path)
    {
        if (image is null) return;
        _wanted.AddOrUpdate(image, path);
        Request(path, sprite =>
        {
            if (image.IsDestroyed || !_wanted.TryGetValue(image, out var wanted) || wanted != path) return;
            image.Sprite = sprite;
        });
    }

    private IEnumerator<object?> Await(string path, PictureDecoder decoder)
    {
        yield return null;
        if (_host.WaitForLoads) decoder.Finish();
        while (!decoder.IsDone) yield return null;
        _waiting.Remove(path, out var pending);
        if (decoder.Result is not { } sprite)
        {
            _missing.Add(path);
            yield break;
        }
        _ready[path] = sprite;
        foreach (var apply in pending ?? [])
        {
            try { apply(sprite); }
            catch (Exception e) { Log.Warning($"picture {path}: {e.Message}"); }
        }
    }
}
