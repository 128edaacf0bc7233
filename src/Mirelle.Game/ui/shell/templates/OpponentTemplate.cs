namespace CoreUI;

using Mirelle.Engine.Scenes;
using SimpleDoll;

/// <summary>The opponent's doll: a world object that never shows the player's saved look.</summary>
public static class OpponentTemplate
{
    public static GameObject Create(GameObject parent)
    {
        var root = parent.Scene.CreateObject("Opponent", parent);
        DollContent.Build(root, isGetDataMain: false);
        return root;
    }
}
