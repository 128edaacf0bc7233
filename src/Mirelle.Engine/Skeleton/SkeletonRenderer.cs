namespace Mirelle.Engine.Skeleton;

using System.Numerics;

/// <summary>A skeleton in the world layer: one skeleton pixel is 1/100 world unit, times the object's transform.</summary>
public sealed class SkeletonRenderer : SkeletonComponent
{
    public const float WorldUnitsPerPixel = 0.01f;

    public override Matrix3x2 SkeletonToLocal => Matrix3x2.CreateScale(WorldUnitsPerPixel);
}
