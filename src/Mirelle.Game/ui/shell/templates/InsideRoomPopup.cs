namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The unlock of a room item. Stands in until the real dialog is built.</summary>
public sealed class InsideRoomPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<InsideRoomPopup>(parent, "Room Item").GameObject;

    public int id;

    public void Show(int id)
    {
        this.id = id;
        Open($"Room {id}");
    }
}
