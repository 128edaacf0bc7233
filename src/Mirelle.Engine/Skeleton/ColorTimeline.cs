/*
 * Drives a slot's colour from keys: Locate in the base class finds the key and the curved
 * fraction, and Apply mixes the result into the slot.
 */
namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;

/// <summary>A slot's colour over time.</summary>
public sealed class ColorTimeline : CurveTimeline
{
    private readonly Color[] _colors;

    internal ColorTimeline(int slotIndex, float[] times, Curve[] curves, Color[] colors) : base(times, curves)
    {
        SlotIndex = slotIndex;
        _colors = colors;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!Locate(time, out var key, out var f)) return;
        // The last key has no successor, so its colour is held instead of reading past the array.
        var target = key == _colors.Length - 1 ? _colors[key] : Color.Lerp(_colors[key], _colors[key + 1], f);
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = alpha >= 1f ? target : Color.Lerp(slot.Color, target, alpha);
    }
}
