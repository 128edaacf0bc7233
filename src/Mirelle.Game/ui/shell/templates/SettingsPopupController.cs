namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>The settings dialog. Stands in until the real dialog is built; the rows it already has are real.</summary>
public sealed class SettingsPopupController : PlaceholderPopup
{
    /// <summary>Where the download size row sits in the panel.</summary>
    public static readonly Vector2 PictureSizePosition = new(0, -60);

    public PictureSizeChoice? pictureSizeChoice;

    public static GameObject Create(GameObject parent)
    {
        var popup = Build<SettingsPopupController>(parent, "Settings", PictureSizeChoice.Node(PictureSizePosition));
        popup.pictureSizeChoice = popup.GameObject.GetComponentsInChildren<PictureSizeChoice>(includeInactive: true).FirstOrDefault();
        return popup.GameObject;
    }

    public override void Show()
    {
        pictureSizeChoice?.Refresh();
        Open("Sound, music and more");
    }
}
