namespace Mirelle.Content.Rooms;

/// <summary>
/// A room is one wide picture the player scrolls sideways: 4250 by 1920 room units, y down from the top
/// left. The doll stands on the floor at <see cref="DollX"/>; the wall ends at <see cref="FloorY"/>.
/// </summary>
public static class RoomCanvas
{
    public const float Width = 4250;
    public const float Height = 1920;
    public const float FloorY = 1260;

    /// <summary>Where the doll stands: 500 units right of the middle, the room's first view.</summary>
    public const float DollX = Width / 2 + 500;
    public const float DollFeetY = 1450;

    /// <summary>Pixels per room unit: the big flat layers need less than the furniture, which is looked at closely.</summary>
    public const float LayerScale = 0.5f;
    public const float FurnitureScale = 0.75f;
}
