namespace Mirelle.Engine.Skeleton.Format;

/// <summary>One bone's pull on a mesh vertex: the vertex position in that bone's space and its weight.</summary>
public sealed class VertexWeightDef
{
    public VertexWeightDef() { }

    public VertexWeightDef(string bone, float x, float y, float weight)
    {
        Bone = bone;
        X = x;
        Y = y;
        Weight = weight;
    }

    public string Bone { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public float Weight { get; set; } = 1f;
}
