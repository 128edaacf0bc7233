namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>
/// Where a rect hangs in its parent, as fractions of the parent's size (0,0 bottom left, 1,1 top right).
/// Min and Max equal on an axis pin the rect to a point; apart, they stretch it with the parent.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public Anchor(float x, float y) : this(new Vector2(x, y), new Vector2(x, y)) { }

    public bool StretchesX => Min.X != Max.X;
    public bool StretchesY => Min.Y != Max.Y;
}
