/*
 * Pulls a bone's position toward its set-up position plus the offset interpolated between keys;
 * when Locate finds nothing to apply, the pose stays as it was.
 */
namespace Mirelle.Engine.Skeleton;

/// <summary>An offset added to a bone's set-up position.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    private readonly float[] _x, _y;

    internal TranslateTimeline(int boneIndex, float[] times, Curve[] curves, float[] x, float[] y) : base(times, curves)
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
        // Blends from the current pose: X 10, set-up 4, offset 2 and alpha 0.5 give 8.
        bone.X += (bone.Data.X + Between(_x, key, f) - bone.X) * alpha;
        bone.Y += (bone.Data.Y + Between(_y, key, f) - bone.Y) * alpha;
    }
}
