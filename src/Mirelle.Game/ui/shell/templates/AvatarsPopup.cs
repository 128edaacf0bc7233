namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The avatar and display name. Stands in until the real dialog is built.</summary>
public sealed class AvatarsPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<AvatarsPopup>(parent, "Profile").GameObject;

    public override void Show() => Open("Pick your avatar");
}
