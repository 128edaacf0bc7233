namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The settings dialog. Stands in until the real dialog is built.</summary>
public sealed class SettingsPopupController : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<SettingsPopupController>(parent, "Settings").GameObject;

    public override void Show() => Open("Sound, music and more");
}
