namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The background choice opened on top of the editor. Stands in until the real screen is built.</summary>
public sealed class BGSelectionScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<BGSelectionScreen>(parent, "Backgrounds").GameObject;

    public void Show() => Open("Choose a background");

    /// <summary>The editor stays underneath, so back just steps down to it again.</summary>
    public override void OnClickBackButton()
    {
        Hide();
        GameObject.SetAsFirstSibling();
        if (UIManager.Instance is { } ui) ui.SpawnGameScreen(ui.editArchiveId);
    }
}
