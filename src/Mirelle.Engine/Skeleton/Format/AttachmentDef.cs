namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json.Serialization;

/// <summary>Something a slot can show. The JSON "type" field picks the kind.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type")]
[JsonDerivedType(typeof(RegionAttachmentDef), "region")]
[JsonDerivedType(typeof(MeshAttachmentDef), "mesh")]
public abstract class AttachmentDef
{
    /// <summary>Atlas region name, or an image path handed to the caller's image loader.</summary>
    public string Path { get; set; } = "";

    /// <summary>Tint of this attachment, "#RRGGBBAA".</summary>
    public string Color { get; set; } = "#FFFFFFFF";
}
