namespace Mirelle.Engine.Skeleton.Format;

/// <summary>From <see cref="Time"/> on the slot shows the attachment of this name (none when null).</summary>
public sealed class AttachmentKeyDef
{
    public AttachmentKeyDef() { }

    public AttachmentKeyDef(float time, string? name)
    {
        Time = time;
        Name = name;
    }

    public float Time { get; set; }
    public string? Name { get; set; }
}
