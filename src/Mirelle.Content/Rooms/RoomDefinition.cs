namespace Mirelle.Content.Rooms;

using SkiaSharp;

/// <summary>One furniture room: its name, its twelve items back to front, its dirt and its colours.</summary>
public abstract class RoomDefinition
{
    public abstract int Id { get; }
    public abstract string Name { get; }

    /// <summary>The ribbon of the room's label and the cards of its pieces.</summary>
    public abstract SKColor Accent { get; }
    public abstract SKColor AccentDark { get; }

    /// <summary>The twelve items, numbered 1 to 12, in the order they are drawn (back to front).</summary>
    public abstract IReadOnlyList<RoomItem> Items { get; }

    /// <summary>The room as it stands before anything is placed.</summary>
    public abstract void DirtyWall(SKCanvas canvas, SKRect rect);
    public abstract void DirtyFloor(SKCanvas canvas, SKRect rect);
    public abstract void DirtyItem(SKCanvas canvas, SKRect rect);

    public RoomItem Item(int number) => Items.First(i => i.Number == number);

    public static readonly SKRect WallRect = new(0, 0, RoomCanvas.Width, RoomCanvas.FloorY + 30);
    public static readonly SKRect FloorRect = new(0, RoomCanvas.FloorY - 10, RoomCanvas.Width, RoomCanvas.Height);

    /// <summary>The wall: its left and right halves (a, b), the repeated window (c) and the top trim (d).</summary>
    protected static RoomItem Wall(string name, Action<SKCanvas, SKRect, int> half, IReadOnlyList<SKRect> windows, Action<SKCanvas, SKRect, int> window,
        Action<SKCanvas, SKRect, int> trim, float trimHeight = 130)
    {
        var w = RoomCanvas.Width / 2;
        return new RoomItem(2, name,
        [
            new RoomPart("a", [new SKRect(0, 0, w + 1, WallRect.Bottom)], half, RoomCanvas.LayerScale),
            new RoomPart("b", [new SKRect(w - 1, 0, RoomCanvas.Width, WallRect.Bottom)], half, RoomCanvas.LayerScale),
            new RoomPart("c", windows, window),
            new RoomPart("d", [new SKRect(0, 0, RoomCanvas.Width, trimHeight)], trim, RoomCanvas.LayerScale),
        ], new SKRect(RoomCanvas.DollX - 700, 0, RoomCanvas.DollX + 700, WallRect.Bottom));
    }

    protected static RoomItem Floor(string name, Action<SKCanvas, SKRect, int> paint) =>
        new(1, name, [new RoomPart("", [FloorRect], paint, RoomCanvas.LayerScale)],
            new SKRect(RoomCanvas.DollX - 660, FloorRect.Top, RoomCanvas.DollX + 660, FloorRect.Bottom));

    protected static RoomItem Repeated(string name, IReadOnlyList<SKRect> rects, Action<SKCanvas, SKRect, int> paint) =>
        new(12, name, [new RoomPart("", rects, paint)], rects[0]);
}
