namespace Mirelle.Engine.Skeleton.Format;

/// <summary>A bone's set-up pose relative to its parent: y-up, rotation in degrees counter-clockwise.</summary>
public sealed class BoneDef
{
    public string Name { get; set; } = "";
    public string? Parent { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public float Length { get; set; }
}
