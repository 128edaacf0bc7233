namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The controls over a furniture room. Stands in until the real screen is built.</summary>
public sealed class InsideRoomScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<InsideRoomScreen>(parent, "Room").GameObject;

    public void Show() => Open(UIManager.Instance?.insideRoom is { } room ? $"Room {room.id}" : "");

    /// <summary>Rooms are not released with the screens, so the room is hidden with its screen.</summary>
    public override void Hide()
    {
        if (UIManager.Instance?.insideRoom is { } room && GameObject.Alive(room.GameObject)) room.GameObject.SetActive(false);
        base.Hide();
    }
}
