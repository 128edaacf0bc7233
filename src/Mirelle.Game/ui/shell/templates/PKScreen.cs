namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The versus intro of a battle. Stands in until the real screen is built.</summary>
public sealed class PKScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<PKScreen>(parent, "Fashion Battle").GameObject;

    public void Show() => Open("Get ready to battle!");
}
