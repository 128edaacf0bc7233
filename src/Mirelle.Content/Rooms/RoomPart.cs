namespace Mirelle.Content.Rooms;

using SkiaSharp;

/// <summary>
/// One picture of an item, drawn in room units into <see cref="Rects"/>[0] and shown at every rect
/// (the wall's repeated part, item 12's repeats). <see cref="Suffix"/> is the wall part's letter.
/// </summary>
public sealed record RoomPart(string Suffix, IReadOnlyList<SKRect> Rects, Action<SKCanvas, SKRect, int> Paint, float Scale = RoomCanvas.FurnitureScale);
