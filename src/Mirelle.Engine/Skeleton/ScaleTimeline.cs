/*
 * Drives one bone's scale toward its set-up scale times keyed factors, interpolated separately for
 * x and y.
 */
namespace Mirelle.Engine.Skeleton;

/// <summary>A factor multiplying a bone's set-up scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    private readonly float[] _x, _y;

    internal ScaleTimeline(int boneIndex, float[] times, Curve[] curves, float[] x, float[] y) : base(times, curves)
    {
        BoneIndex = boneIndex;
        _x = x;
        _y = y;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!Locate(time, out var key, out var f)) return;
        var bone = skeleton.Bones[BoneIndex];
        // A factor of 1 means the set-up scale. With set-up 2, factor 1.5 and alpha 0.5, scale 2
        // becomes 2.5.
        bone.ScaleX += (bone.Data.ScaleX * Between(_x, key, f) - bone.ScaleX) * alpha;
        bone.ScaleY += (bone.Data.ScaleY * Between(_y, key, f) - bone.ScaleY) * alpha;
    }
}
