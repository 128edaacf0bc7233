namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>
/// A textured triangle mesh. Unweighted vertices live in the slot bone's space; weighted vertices are a
/// weighted sum of positions in several bones' spaces, so they bend with those bones.
/// </summary>
public sealed class MeshAttachment : Attachment
{
    private readonly float[]? _vertices;
    private readonly int[]? _bones;
    private readonly float[]? _weights;

    /// <param name="vertices">x, y pairs in the slot bone's space, or null when weighted.</param>
    /// <param name="bones">Per vertex: the number of bones, then their indices; null when unweighted.</param>
    /// <param name="weights">Per bone of each vertex: x, y in that bone's space and the weight.</param>
    internal MeshAttachment(string name, string path, AtlasRegion? region, Color color,
        int vertexCount, float[]? vertices, int[]? bones, float[]? weights, float[] uvs, int[] triangles)
        : base(name, path, region, color)
    {
        VertexCount = vertexCount;
        _vertices = vertices;
        _bones = bones;
        _weights = weights;
        Uvs = uvs;
        Triangles = triangles;
    }

    public int VertexCount { get; }
    public bool IsWeighted => _bones is not null;

    /// <summary>u, v pairs across the region, v down.</summary>
    public IReadOnlyList<float> Uvs { get; }

    public IReadOnlyList<int> Triangles { get; }

    /// <summary>Writes the current pose's vertices in skeleton space into <paramref name="output"/>.</summary>
    public void ComputeWorldVertices(Skeleton skeleton, Slot slot, Span<Vector2> output)
    {
        if (_bones is null)
        {
            var world = slot.Bone.World;
            var v = _vertices!;
            for (var i = 0; i < VertexCount; i++)
                output[i] = Vector2.Transform(new Vector2(v[i * 2], v[i * 2 + 1]), world);
            return;
        }
        var bones = skeleton.Bones;
        int b = 0, w = 0;
        for (var i = 0; i < VertexCount; i++)
        {
            var count = _bones[b++];
            var sum = Vector2.Zero;
            for (var k = 0; k < count; k++, w += 3)
            {
                var bone = bones[_bones[b++]];
                sum += Vector2.Transform(new Vector2(_weights![w], _weights[w + 1]), bone.World) * _weights[w + 2];
            }
            output[i] = sum;
        }
    }
}
