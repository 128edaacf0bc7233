namespace CoreUI;

using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// Where everything in a room sits, written by the content with the room's pictures: the items with their
/// pieces, the three dirty layers and the order the slots are drawn in, back to front.
/// </summary>
public sealed class RoomLayout
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public List<RoomItemLayout> items { get; set; } = new();
    public RoomRect? dirtyFloor { get; set; }
    public RoomRect? dirtyWall { get; set; }
    public RoomRect? dirtyItem { get; set; }

    /// <summary>Item numbers back to front; each dirty layer is drawn right above its item.</summary>
    public List<int> order { get; set; } = new();

    public RoomItemLayout? Item(int number) => items.FirstOrDefault(i => i.item == number);

    /// <summary>The layout of room <paramref name="roomId"/>, or null (with a log line) when it is missing or unreadable.</summary>
    public static RoomLayout? Load(GameHost host, int roomId)
    {
        var json = CoreUI.Pictures.ResourceText(host, DataFiles.RoomLayout(roomId));
        if (json is null) return null;
        try
        {
            return JsonSerializer.Deserialize<RoomLayout>(json) ?? throw new JsonException("layout is null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error($"room layout {roomId} unreadable: {e.Message}");
            return null;
        }
    }
}
