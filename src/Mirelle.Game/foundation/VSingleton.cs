namespace DataCore;

using Mirelle.Engine;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of the scene's long-lived managers: one instance per type and host, the first object created.
/// Reading <see cref="Instance"/> never creates anything; with no live object it is null. An instance whose
/// object was destroyed, or whose scene is no longer the one running, counts as empty and is looked up again.
/// </summary>
public abstract class VSingleton<T> : Component where T : VSingleton<T>
{
    private static readonly Lock Gate = new();

    /// <summary>The instance of the host this thread is running.</summary>
    public static T? Instance
    {
        get
        {
            lock (Gate)
            {
                if (GameHost.Current is not { } host) return null;
                var slot = SingletonSlot<T>.Of(host);
                if (SingletonRules.IsEmpty(slot.instance)) slot.instance = host.ActiveScene?.FindFirst<T>();
                return slot.instance;
            }
        }
    }

    /// <summary>Registers the first object of the type; later ones live on but are never returned.</summary>
    protected override void Awake()
    {
        lock (Gate)
        {
            var slot = SingletonSlot<T>.Of(Host);
            if (SingletonRules.IsEmpty(slot.instance)) slot.instance = (T)this;
        }
    }
}
