namespace Mirelle.Engine.Skeleton.Format;

/// <summary>Keys for one slot: its colour and the attachment it shows.</summary>
public sealed class SlotTimelinesDef
{
    public List<ColorKeyDef>? Color { get; set; }
    public List<AttachmentKeyDef>? Attachment { get; set; }
}
