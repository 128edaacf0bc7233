namespace Mirelle.Engine.Skeleton.Format;

/// <summary>
/// A textured triangle mesh. Give either <see cref="Vertices"/> (x, y pairs in the slot bone's space) or
/// <see cref="Weights"/> (per vertex, the bones that pull it, each with a position in that bone's space
/// and a weight; the weights of a vertex add up to 1).
/// </summary>
public sealed class MeshAttachmentDef : AttachmentDef
{
    public float[]? Vertices { get; set; }
    public List<List<VertexWeightDef>>? Weights { get; set; }

    /// <summary>u, v pairs per vertex, 0..1 across the picture, v down from its top edge.</summary>
    public float[] Uvs { get; set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; } = [];
}
