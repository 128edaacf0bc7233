namespace DataCore;

using Mirelle.Engine.Scenes;

/// <summary>When a stored singleton counts as empty, shared by both singleton bases.</summary>
internal static class SingletonRules
{
    public static bool IsEmpty(Component? candidate) =>
        candidate is null
        || candidate.IsDestroyed
        || candidate.GameObject.IsDestroyed
        || candidate.GameObject.Scene.IsUnloaded;
}
