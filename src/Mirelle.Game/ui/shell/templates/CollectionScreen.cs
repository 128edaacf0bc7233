namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The unlocked characters by theme. Stands in until the real screen is built.</summary>
public sealed class CollectionScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<CollectionScreen>(parent, "Collection").GameObject;

    public void Show() => Open("Your characters");
}
