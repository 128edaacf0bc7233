namespace Mirelle.Engine.Skeleton;

/// <summary>Which attachment a slot shows over time (null hides it); looked up in the skeleton's skin.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;

    internal AttachmentTimeline(int slotIndex, float[] times, string?[] names) : base(times)
    {
        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    public IReadOnlyList<string?> Names => _names;

    public override void Apply(Skeleton skeleton, float time, float alpha, bool attachments)
    {
        if (!attachments) return;
        var key = KeyAt(time);
        if (key < 0) return;
        var slot = skeleton.Slots[SlotIndex];
        var name = _names[key];
        slot.Attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
    }
}
