namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;

/// <summary>A slot of one skeleton: the colour it tints with and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;

    public Color Color { get; set; }

    /// <summary>What the slot shows, or nothing.</summary>
    public Attachment? Attachment { get; set; }

    public override string ToString() => Name;
}
