namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The battle theme hint. Stands in until the real dialog is built.</summary>
public sealed class HintPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<HintPopup>(parent, "Theme").GameObject;

    public int themeId;

    public void Show(int themeId)
    {
        this.themeId = themeId;
        Open($"Theme {themeId}");
    }
}
