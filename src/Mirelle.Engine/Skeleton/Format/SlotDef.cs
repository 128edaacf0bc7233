namespace Mirelle.Engine.Skeleton.Format;

/// <summary>A drawing slot on a bone with its set-up colour and attachment.</summary>
public sealed class SlotDef
{
    public string Name { get; set; } = "";
    public string Bone { get; set; } = "";

    /// <summary>"#RRGGBBAA" (or "#RRGGBB").</summary>
    public string Color { get; set; } = "#FFFFFFFF";

    /// <summary>Name of the attachment shown in the set-up pose, or none.</summary>
    public string? Attachment { get; set; }

    /// <summary>"normal", "additive" or "multiply".</summary>
    public string Blend { get; set; } = "normal";
}
