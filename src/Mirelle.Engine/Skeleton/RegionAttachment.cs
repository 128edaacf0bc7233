namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>A picture fixed in its bone's space.</summary>
public sealed class RegionAttachment : Attachment
{
    internal RegionAttachment(string name, string path, AtlasRegion? region, Color color,
        float x, float y, float rotation, float scaleX, float scaleY, float width, float height, float pivotX, float pivotY)
        : base(name, path, region, color)
    {
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = width;
        Height = height;
        PivotX = pivotX;
        PivotY = pivotY;
        // The unit square is the picture with v down; flip it into the bone's y-up space about the pivot.
        UnitToBone =
            Matrix3x2.CreateScale(width, -height) *
            Matrix3x2.CreateTranslation(-pivotX * width, (1f - pivotY) * height) *
            Matrix3x2.CreateScale(scaleX, scaleY) *
            Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) *
            Matrix3x2.CreateTranslation(x, y);
    }

    /// <summary>
    /// A picture centred at (<paramref name="x"/>, <paramref name="y"/>) in its bone's space, for
    /// attachments made at run time rather than read from a skeleton file.
    /// </summary>
    public static RegionAttachment FromRegion(string name, AtlasRegion region, float x, float y, float width, float height, float rotation = 0f) =>
        new(name, region.Name, region, Color.White, x, y, rotation, 1f, 1f, width, height, 0.5f, 0.5f);

    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float Width { get; }
    public float Height { get; }
    public float PivotX { get; }
    public float PivotY { get; }

    /// <summary>Maps the unit square (0,0 = the picture's top left) into bone space.</summary>
    public Matrix3x2 UnitToBone { get; }
}
