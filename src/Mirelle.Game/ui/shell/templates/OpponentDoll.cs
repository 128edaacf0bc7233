namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The root of the opponent's doll in world units; the doll's figure hangs below it.</summary>
public sealed class OpponentDoll : Component
{
    public static GameObject Create(GameObject parent)
    {
        var root = parent.Scene.CreateObject("Opponent", parent);
        root.AddComponent<OpponentDoll>();
        return root;
    }
}
