namespace Mirelle.Engine.Skeleton;

/// <summary>One attachment of a skin: the slot (by set-up index), the attachment's name in that slot, and the attachment.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, Attachment Attachment);
