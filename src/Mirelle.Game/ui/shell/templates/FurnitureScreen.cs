namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The list of furniture rooms. Stands in until the real screen is built.</summary>
public sealed class FurnitureScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<FurnitureScreen>(parent, "Furniture").GameObject;

    public void Show() => Open("Decorate your rooms");
}
