namespace Mirelle.Engine.Scenes;

/// <summary>What a scene built over several frames asks for after one part of its build.</summary>
public enum SceneBuildStep
{
    /// <summary>Ends this frame's share of the build; the scene on screen keeps running and drawing meanwhile.</summary>
    NextFrame,

    /// <summary>Unloads the scene on screen and makes the new one active; the rest of the build runs in this frame.</summary>
    Replace,
}
