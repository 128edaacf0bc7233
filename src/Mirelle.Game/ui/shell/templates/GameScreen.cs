namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The dress-up editor. Stands in until the real screen is built.</summary>
public sealed class GameScreen : PlaceholderScreen
{
    /// <summary>The zoom state last applied to the doll.</summary>
    public bool isScaleUp;

    public static GameObject Create(GameObject parent) => Build<GameScreen>(parent, "Dress Up").GameObject;

    public void Show() => Open("Pick an outfit for your doll");

    /// <summary>The stand-in has no face tabs, so the doll is never zoomed on the face.</summary>
    public bool IsScaleUpCharacter() => false;
}
