namespace Mirelle.Content.Doll.Rig;

/// <summary>A drawing slot: its bone, and the set-up attachment for the parts every look shows.</summary>
public sealed record DollSlot(string Name, string Bone, string? SetupAttachment = null);
