namespace CoreUI;

using System.Runtime.CompilerServices;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The rooms' pictures, decoded off the frame and kept once decoded. The host-wide set holds the small
/// pictures of the list and the dialog; a room keeps its own set, whose textures leave with the room.
/// An image shows the picture asked for last, even when an earlier one finishes decoding after it; a
/// missing picture is tried once and leaves the image as it was.
/// </summary>
public sealed class RoomPictures
{
    private readonly GameHost _host;
    private readonly OwnedTextures? _owner;
    private readonly Dictionary<string, Sprite> _ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Image>> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    // Held weakly: the host-wide set outlives the screens whose images asked it for pictures.
    private readonly ConditionalWeakTable<Image, string> _wanted = new();

    /// <summary>Pictures whose textures <paramref name="owner"/> frees when its object is released; none for the host-wide set.</summary>
    public RoomPictures(GameHost host, OwnedTextures? owner)
    {
        _host = host;
        _owner = owner;
    }

    public static RoomPictures Shared(GameHost host) => host.Services.GetOrAdd(static h => new RoomPictures(h, null));

    /// <summary>Shows the picture at <paramref name="path"/> (built-in resources) on <paramref name="image"/>, now or once decoded.</summary>
    public void Show(Image? image, string path)
    {
        if (image is null) return;
        _wanted.AddOrUpdate(image, path);
        if (_ready.TryGetValue(path, out var sprite))
        {
            Apply(image, sprite);
            return;
        }
        if (_missing.Contains(path)) return;
        if (_waiting.TryGetValue(path, out var queue))
        {
            queue.Add(image);
            return;
        }
        // A room is built hidden and asks for its pictures then; a routine cannot start on a hidden object,
        // so the decode waits on the UI manager, which is always up.
        Component? runner = _owner is { IsDestroyed: false } && _owner.GameObject.ActiveInHierarchy ? _owner : UIManager.Instance;
        if (runner is null || PictureDecoder.Start(_host.Files?.ResourceFolder, path) is not { } decoder)
        {
            _missing.Add(path);
            return;
        }
        _waiting[path] = [image];
        runner.StartRoutine(Await(path, decoder));
    }

    /// <summary>The decoded picture, or null while it is not ready.</summary>
    public Sprite? Ready(string path) => _ready.GetValueOrDefault(path);

    /// <summary>Whether every picture asked for has arrived or been given up.</summary>
    public bool Idle => _waiting.Count == 0;

    private IEnumerator<object?> Await(string path, PictureDecoder decoder)
    {
        yield return null;
        if (_host.WaitForLoads) decoder.Finish();
        while (!decoder.IsDone) yield return null;
        _waiting.Remove(path, out var images);
        if (decoder.Result is not { } sprite)
        {
            _missing.Add(path);
            yield break;
        }
        if (_owner is { IsDestroyed: true })
        {
            // The room left while this was decoding: nothing will draw it.
            sprite.Texture.Dispose();
            yield break;
        }
        _ready[path] = sprite;
        _owner?.Add(sprite.Texture);
        foreach (var image in images ?? [])
            if (_wanted.TryGetValue(image, out var wanted) && wanted == path) Apply(image, sprite);
    }

    private void Apply(Image image, Sprite sprite)
    {
        if (!image.IsDestroyed) image.Sprite = sprite;
    }
}
