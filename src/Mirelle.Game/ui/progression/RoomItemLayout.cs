namespace CoreUI;

/// <summary>One furniture item of a room: its number (1 to 12), display name and the pieces its slot is drawn with.</summary>
public sealed class RoomItemLayout
{
    public int item { get; set; }
    public string name { get; set; } = "";
    public List<RoomRect> pieces { get; set; } = new();
}
