/*
 * Holds the set-up values that Bone.SetToSetupPose copies into a live bone, so posing one skeleton
 * leaves this shared copy untouched.
 */
namespace Mirelle.Engine.Skeleton;

/// <summary>A bone's set-up pose, shared by every skeleton made from the same data.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; internal init; }
    public float Y { get; internal init; }
    public float Rotation { get; internal init; }
    /// <summary>
    /// Bone.LocalMatrix multiplies by the scale, so a default of 0 would collapse the bone to a
    /// point.
    /// </summary>
    public float ScaleX { get; internal init; } = 1f;
    public float ScaleY { get; internal init; } = 1f;
    public float Length { get; internal init; }

    public override string ToString() => Name;
}
