namespace CoreUI;

using System.Numerics;

/// <summary>One piece of a room: its place (centre, y-up, from the room's centre) and size in room units; <see cref="part"/> names a wall part.</summary>
public sealed class RoomRect
{
    public string part { get; set; } = "";
    public float x { get; set; }
    public float y { get; set; }
    public float w { get; set; }
    public float h { get; set; }

    public Vector2 Position => new(x, y);
    public Vector2 Size => new(w, h);
}
