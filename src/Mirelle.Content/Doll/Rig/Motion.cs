namespace Mirelle.Content.Doll.Rig;

using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>Key helpers for the doll's animations: eased poses and seamless looping sways.</summary>
public static class Motion
{
    /// <summary>Ease in and out between keys, so poses settle rather than stop dead.</summary>
    public static readonly Curve Ease = Curve.Bezier(0.42f, 0f, 0.58f, 1f);

    private const int SamplesPerCycle = 12;

    public static List<RotateKeyDef> Rotate(params (float Time, float Angle)[] keys) =>
        keys.Select(k => new RotateKeyDef(k.Time, k.Angle, Ease)).ToList();

    public static List<VectorKeyDef> Move(params (float Time, float X, float Y)[] keys) =>
        keys.Select(k => new VectorKeyDef(k.Time, k.X, k.Y, Ease)).ToList();

    /// <summary>
    /// A sine sway of whole cycles over <paramref name="duration"/>, so the last key equals the first and
    /// a looped animation has no jump. <paramref name="phase"/> is a fraction of a cycle.
    /// </summary>
    public static List<RotateKeyDef> Sway(float duration, int cycles, float amplitude, float phase = 0f, float offset = 0f) =>
        Samples(duration, cycles, amplitude, phase, offset).Select(s => new RotateKeyDef(s.Time, s.Value)).ToList();

    /// <summary>A sway that swells from rest and settles back to rest, for moves played once.</summary>
    public static List<RotateKeyDef> SwayOnce(float duration, int cycles, float amplitude, float phase = 0f) =>
        Samples(duration, cycles, amplitude, phase, 0f)
            .Select(s => new RotateKeyDef(s.Time, s.Value * MathF.Sin(MathF.PI * s.Time / duration))).ToList();

    public static List<VectorKeyDef> Bob(float duration, int cycles, float x, float y, float phase = 0f) =>
        Samples(duration, cycles, 1f, phase, 0f).Select(s => new VectorKeyDef(s.Time, x * s.Value, y * s.Value)).ToList();

    public static List<VectorKeyDef> Breathe(float duration, int cycles, float amount, float phase = 0f) =>
        Samples(duration, cycles, amount, phase, 0f).Select(s => new VectorKeyDef(s.Time, 1f, 1f + s.Value)).ToList();

    private static IEnumerable<(float Time, float Value)> Samples(float duration, int cycles, float amplitude, float phase, float offset)
    {
        var count = SamplesPerCycle * cycles;
        for (var i = 0; i <= count; i++)
        {
            var t = duration * i / count;
            var angle = 2 * MathF.PI * (cycles * t / duration + phase);
            yield return (MathF.Round(t, 4), offset + amplitude * MathF.Sin(angle));
        }
    }

    /// <summary>Shows the named attachments from <paramref name="time"/> on (null hides the slot).</summary>
    public static void Show(AnimationDef animation, float time, params (string Slot, string? Attachment)[] shown)
    {
        foreach (var (slot, attachment) in shown)
        {
            var timeline = animation.Slot(slot);
            timeline.Attachment ??= new List<AttachmentKeyDef>();
            timeline.Attachment.Add(new AttachmentKeyDef(time, attachment));
        }
    }
}
