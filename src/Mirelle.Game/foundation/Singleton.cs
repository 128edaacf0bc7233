namespace DataCore;

using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of self-creating helpers: the first active object of the type, or a new object made for it, one per
/// host. A destroyed instance counts as empty and is replaced on the next read.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The instance of the host this thread is running.</summary>
    public static T? Instance
    {
        get
        {
            var host = GameHost.Current;
            if (host?.ActiveScene is not { } scene)
            {
                Log.Warning($"{typeof(T).Name}: no scene is loaded, so there is nothing to create it in");
                return null;
            }
            var slot = SingletonSlot<T>.Of(host);
            if (SingletonRules.IsEmpty(slot.instance))
                slot.instance = scene.FindFirst<T>() ?? scene.CreateObject(ObjectName).AddComponent<T>();
            return slot.instance;
        }
    }

    public static string ObjectName => "_SingleBehaviour_<" + typeof(T).Name + ">";
}
