namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The theme and opponent draw of a battle. Stands in until the real screen is built.</summary>
public sealed class RandomThemeScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<RandomThemeScreen>(parent, "Theme Draw").GameObject;

    public void Show() => Open("Drawing a theme...");
}
