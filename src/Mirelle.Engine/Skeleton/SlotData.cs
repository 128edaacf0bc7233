namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>A slot's set-up state, shared by every skeleton made from the same data.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the set-up draw order.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; internal init; } = Color.White;
    public string? AttachmentName { get; internal init; }
    public BlendMode Blend { get; internal init; }

    public override string ToString() => Name;
}
