namespace Mirelle.Engine.Skeleton.Format;

/// <summary>
/// A picture placed in its bone's space: the pivot point of the picture sits at (X, Y), then the picture
/// is rotated and scaled about it. Width and height are the drawn size in skeleton pixels.
/// </summary>
public sealed class RegionAttachmentDef : AttachmentDef
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>Pivot as a fraction of the picture, 0..1 from its left and bottom edges.</summary>
    public float PivotX { get; set; } = 0.5f;
    public float PivotY { get; set; } = 0.5f;
}
