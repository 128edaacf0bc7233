namespace Mirelle.Content.Rooms;

using SkiaSharp;

/// <summary>One of a room's twelve items, its display name, its parts and the part of the room its pictures show.</summary>
public sealed record RoomItem(int Number, string Name, IReadOnlyList<RoomPart> Parts, SKRect? Crop = null)
{
    /// <summary>The room area the choose panel and the dialog show: the given crop, else every piece.</summary>
    public SKRect View
    {
        get
        {
            if (Crop is { } crop) return crop;
            var all = Parts.SelectMany(p => p.Rects).ToList();
            return new SKRect(all.Min(r => r.Left), all.Min(r => r.Top), all.Max(r => r.Right), all.Max(r => r.Bottom));
        }
    }

    public static RoomItem Single(int number, string name, SKRect rect, Action<SKCanvas, SKRect, int> paint) =>
        new(number, name, [new RoomPart("", [rect], paint)]);
}
