/*
 * Drives one bone's rotation toward its set-up angle plus the keyed offset, which Apply
 * interpolates at the given time.
 */
namespace Mirelle.Engine.Skeleton;

/// <summary>Degrees added to a bone's set-up rotation.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    private readonly float[] _angles;

    internal RotateTimeline(int boneIndex, float[] times, Curve[] curves, float[] angles) : base(times, curves)
    {
        BoneIndex = boneIndex;
        _angles = angles;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!Locate(time, out var key, out var f)) return;
        var bone = skeleton.Bones[BoneIndex];
        var target = bone.Data.Rotation + Between(_angles, key, f);
        // Alpha is the share of the remaining gap closed: from 10 toward 30, 0.5 gives 20.
        bone.Rotation += (target - bone.Rotation) * alpha;
    }
}
