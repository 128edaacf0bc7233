namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One saved look of the archives. Stands in until the real dialog is built.</summary>
public sealed class ArchivePopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<ArchivePopup>(parent, "Saved Look").GameObject;

    public int myId;
    public Sprite? currentAvatar;

    public void Show(int id, Sprite? avatar)
    {
        myId = id;
        currentAvatar = avatar;
        Open($"Look {id}");
    }
}
