namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>Re-parenting that keeps an object where it is on screen, as the editor's own re-parent does.</summary>
public static class UiReparent
{
    public static void KeepWorldPosition(GameObject child, GameObject parent)
    {
        var world = child.Transform.Position;
        child.SetParent(parent);
        child.Transform.Position = world;
    }
}
