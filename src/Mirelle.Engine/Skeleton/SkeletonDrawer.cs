namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// Adds a skeleton's visible attachments to a draw list in draw order: a quad per region, a mesh per mesh
/// attachment. Mesh uvs are written as 0..1 across the whole texture page.
/// </summary>
public static class SkeletonDrawer
{
    /// <param name="skeletonToCanvas">Skeleton space → canvas pixels (y-down).</param>
    /// <param name="tint">Multiplies every attachment's colour (the component's colour and fade).</param>
    public static void Draw(Skeleton skeleton, DrawList list, Matrix3x2 skeletonToCanvas, Color tint)
    {
        var baseColor = tint * skeleton.Color;
        if (baseColor.A <= 0f) return;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not { Region.Texture: { } texture } attachment) continue;
            var color = baseColor * slot.Color * attachment.Color;
            if (color.A <= 0f) continue;
            switch (attachment)
            {
                case RegionAttachment r:
                    list.Quad(texture, r.UnitToBone * slot.Bone.World * skeletonToCanvas, color, r.Region!.Rect, slot.Data.Blend);
                    break;
                case MeshAttachment m:
                    DrawMesh(skeleton, slot, m, texture, list, skeletonToCanvas, color);
                    break;
            }
        }
    }

    private static void DrawMesh(Skeleton skeleton, Slot slot, MeshAttachment mesh, Texture2D texture, DrawList list, Matrix3x2 toCanvas, Color color)
    {
        var region = mesh.Region!;
        var vertices = skeleton.MeshVertices(mesh, slot);
        var baseVertex = list.BeginMesh();
        var indexStart = list.Indices.Count;
        var uvs = mesh.Uvs;
        for (var i = 0; i < vertices.Length; i++)
            list.AddVertex(Vector2.Transform(vertices[i], toCanvas), region.PageUv(uvs[i * 2], uvs[i * 2 + 1]), Color.White);
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Count; i += 3)
            list.AddTriangle(baseVertex, triangles[i], triangles[i + 1], triangles[i + 2]);
        list.EndMesh(texture, indexStart, color, slot.Data.Blend);
    }
}
