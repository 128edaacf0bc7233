namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The confirmation before deleting a saved look. Stands in until the real dialog is built.</summary>
public sealed class ConfirmPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<ConfirmPopup>(parent, "Delete Look").GameObject;

    public int deleteId;

    public void Show(int deleteId)
    {
        this.deleteId = deleteId;
        Open($"Delete look {deleteId}?");
    }
}
