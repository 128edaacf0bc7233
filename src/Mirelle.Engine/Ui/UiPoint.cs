namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>A declared offset in canvas units (y-up); written as a pair, e.g. <c>(0, -320)</c>.</summary>
public readonly record struct UiPoint(float X, float Y)
{
    public static implicit operator UiPoint((float X, float Y) point) => new(point.X, point.Y);
    public static implicit operator UiPoint(Vector2 point) => new(point.X, point.Y);
    public static implicit operator Vector2(UiPoint point) => new(point.X, point.Y);
}
