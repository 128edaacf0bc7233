namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The dress-up editor. Stands in until the real screen is built.</summary>
public sealed class GameScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<GameScreen>(parent, "Dress Up").GameObject;

    public void Show() => Open("Pick an outfit for your doll");
}
