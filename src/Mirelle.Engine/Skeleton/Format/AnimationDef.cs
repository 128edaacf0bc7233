namespace Mirelle.Engine.Skeleton.Format;

/// <summary>A named animation: timelines per bone and per slot over <see cref="Duration"/> seconds.</summary>
public sealed class AnimationDef
{
    public string Name { get; set; } = "";
    public float Duration { get; set; }
    public Dictionary<string, BoneTimelinesDef> Bones { get; set; } = new();
    public Dictionary<string, SlotTimelinesDef> Slots { get; set; } = new();

    /// <summary>The bone's timelines, created on first use, so code can fill them fluently.</summary>
    public BoneTimelinesDef Bone(string bone)
    {
        if (!Bones.TryGetValue(bone, out var t)) Bones[bone] = t = new BoneTimelinesDef();
        return t;
    }

    public SlotTimelinesDef Slot(string slot)
    {
        if (!Slots.TryGetValue(slot, out var t)) Slots[slot] = t = new SlotTimelinesDef();
        return t;
    }
}
