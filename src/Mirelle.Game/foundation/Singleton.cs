using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of self-creating helpers: the first active object of the type, or a new object made for it.
/// A destroyed instance counts as empty and is replaced on the next read.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (!SingletonRules.IsEmpty(instance)) return instance;
            var scene = GameHost.Current?.ActiveScene;
            if (scene is null)
            {
                Log.Warning($"{typeof(T).Name}: no scene is loaded, so there is nothing to create it in");
                return null;
            }
            instance = scene.FindFirst<T>() ?? scene.CreateObject(ObjectName).AddComponent<T>();
            return instance;
        }
    }

    public static string ObjectName => "_SingleBehaviour_<" + typeof(T).Name + ">";
}
