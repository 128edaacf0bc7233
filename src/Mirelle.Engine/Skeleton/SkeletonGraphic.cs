namespace Mirelle.Engine.Skeleton;

using System.Numerics;

/// <summary>
/// A skeleton inside the UI, on a RectTransform object: the skeleton's origin sits at the rectangle's
/// pivot and one skeleton pixel is <see cref="Scale"/> canvas units. Fading groups above it fade it.
/// </summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    /// <summary>Canvas units per skeleton pixel.</summary>
    public float Scale { get; set; } = 1f;

    public override Matrix3x2 SkeletonToLocal => Matrix3x2.CreateScale(Scale);
}
