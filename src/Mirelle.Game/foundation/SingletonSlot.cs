namespace DataCore;

using Mirelle.Engine;
using Mirelle.Engine.Scenes;

/// <summary>Where a singleton type keeps its instance: once per host, so each host finds its own.</summary>
internal sealed class SingletonSlot<T> where T : Component
{
    public T? instance;

    public static SingletonSlot<T> Of(GameHost host) => host.Services.GetOrAdd(static _ => new SingletonSlot<T>());
}
