namespace Mirelle.Engine.Scenes;

/// <summary>An asynchronous scene load; done once the scene's objects all exist.</summary>
public sealed class SceneLoad(int sceneIndex)
{
    public int SceneIndex { get; } = sceneIndex;
    public bool IsDone { get; internal set; }
}
