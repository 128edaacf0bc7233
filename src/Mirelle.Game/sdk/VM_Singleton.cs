namespace VelmoraSDK;

using Mirelle.Engine;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of the services layer's managers, one instance per type and host. <see cref="Instance"/> returns the
/// cached one, else finds a live one in the scene, else makes an object named after the type to carry one.
/// Once an instance has been destroyed the layer is shutting down and <see cref="Instance"/> yields nothing.
/// </summary>
public abstract class VM_Singleton<T> : Component where T : VM_Singleton<T>, new()
{
    private static readonly Lock Gate = new();

    private sealed class Slot
    {
        public T? instance;
        public bool quitting;
    }

    private static Slot SlotOf(GameHost host) => host.Services.GetOrAdd(static _ => new Slot());

    public static T? Instance
    {
        get
        {
            if (GameHost.Current is not { } host) return null;
            lock (Gate)
            {
                var slot = SlotOf(host);
                if (slot.quitting) return null;
                if (slot.instance is { IsDestroyed: false } cached && !cached.GameObject.Scene.IsUnloaded) return cached;
                if (host.ActiveScene is not { IsUnloaded: false } scene) return null;
                slot.instance = scene.FindFirst<T>() ?? scene.CreateObject(typeof(T).Name).AddComponent<T>();
                return slot.instance;
            }
        }
    }

    /// <summary>True when an instance is cached for the running host.</summary>
    public static bool Exists()
    {
        if (GameHost.Current is not { } host) return false;
        lock (Gate) return SlotOf(host).instance is { IsDestroyed: false };
    }

    /// <summary>Forgets the cached instance and the shutting-down flag.</summary>
    public static void Reset()
    {
        if (GameHost.Current is not { } host) return;
        lock (Gate)
        {
            var slot = SlotOf(host);
            slot.instance = null;
            slot.quitting = false;
        }
    }

    protected override void Awake()
    {
        lock (Gate)
        {
            var slot = SlotOf(Host);
            if (slot.instance is null or { IsDestroyed: true }) slot.instance = (T)this;
        }
    }

    protected override void OnDestroy()
    {
        lock (Gate)
        {
            var slot = SlotOf(Host);
            if (ReferenceEquals(slot.instance, this)) slot.quitting = true;
        }
    }
}
