namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The saved looks. Stands in until the real screen is built.</summary>
public sealed class ArchivesScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<ArchivesScreen>(parent, "Archives").GameObject;

    public void Show() => Open("Your saved looks");
}
