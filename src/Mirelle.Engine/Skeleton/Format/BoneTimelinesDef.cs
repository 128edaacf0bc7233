namespace Mirelle.Engine.Skeleton.Format;

/// <summary>
/// Keys for one bone. Rotate adds degrees to the set-up rotation, translate adds to the set-up position,
/// scale multiplies the set-up scale.
/// </summary>
public sealed class BoneTimelinesDef
{
    public List<RotateKeyDef>? Rotate { get; set; }
    public List<VectorKeyDef>? Translate { get; set; }
    public List<VectorKeyDef>? Scale { get; set; }
}
