using Mirelle.Engine;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of the scene's long-lived managers: one instance per type, the first object created. Reading
/// <see cref="Instance"/> never creates anything; with no live object it is null. An instance whose object
/// was destroyed, or whose scene is no longer the one running, counts as empty and is looked up again.
/// </summary>
public abstract class VSingleton<T> : Component where T : VSingleton<T>
{
    private static readonly Lock Gate = new();
    private static T? instance;

    public static T? Instance
    {
        get
        {
            lock (Gate)
            {
                if (IsEmpty(instance)) instance = GameHost.Current?.ActiveScene?.FindFirst<T>();
                return instance;
            }
        }
    }

    /// <summary>Registers the first object of the type; later ones live on but are never returned.</summary>
    protected override void Awake()
    {
        lock (Gate)
        {
            if (IsEmpty(instance)) instance = (T)this;
        }
    }

    private static bool IsEmpty(T? candidate) => SingletonRules.IsEmpty(candidate);
}
