namespace Mirelle.Engine.Skeleton.Format;

/// <summary>A named set of attachments: slot name → attachment name → attachment.</summary>
public sealed class SkinDef
{
    public string Name { get; set; } = "";
    public Dictionary<string, Dictionary<string, AttachmentDef>> Attachments { get; set; } = new();

    /// <summary>Adds (or replaces) one attachment; returns this skin so calls chain.</summary>
    public SkinDef Add(string slot, string attachmentName, AttachmentDef attachment)
    {
        if (!Attachments.TryGetValue(slot, out var bySlot)) Attachments[slot] = bySlot = new Dictionary<string, AttachmentDef>();
        bySlot[attachmentName] = attachment;
        return this;
    }
}
