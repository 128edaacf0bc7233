namespace Mirelle.Engine.Rendering;

/// <summary>
/// Textures the game expects to show soon (the next screen's background while a loading screen covers
/// everything). A backend that uploads textures takes them at its own pace and gets them ready before they
/// are drawn; one that does not simply never takes them, and the queue keeps at most <see cref="Capacity"/>.
/// </summary>
public sealed class TextureWarmup
{
    public const int Capacity = 64;

    private readonly Queue<Texture2D> _requests = new();
    private readonly Lock _gate = new();

    public static TextureWarmup Of(GameHost host) => host.Services.GetOrAdd(static _ => new TextureWarmup());

    public int Count
    {
        get { lock (_gate) return _requests.Count; }
    }

    /// <summary>Asks for <paramref name="texture"/> to be made ready to draw; the oldest request goes when the queue is full.</summary>
    public void Request(Texture2D? texture)
    {
        if (texture is null || texture.IsDisposed) return;
        lock (_gate)
        {
            if (_requests.Count >= Capacity) _requests.Dequeue();
            _requests.Enqueue(texture);
        }
    }

    public bool TryTake(out Texture2D texture)
    {
        lock (_gate) return _requests.TryDequeue(out texture!);
    }
}
