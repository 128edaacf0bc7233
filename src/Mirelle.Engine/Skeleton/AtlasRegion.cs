namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// A rectangle of a texture in texels (origin top left). The texture is null when its picture could
/// not be loaded; attachments on such a region are skipped when drawing.
/// </summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, Texture2D? texture, RectF rect)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
    }

    public string Name { get; }
    public Texture2D? Texture { get; }
    public RectF Rect { get; }

    /// <summary>Maps u, v across the region (0..1, v down) to 0..1 across the whole texture.</summary>
    public Vector2 PageUv(float u, float v)
    {
        if (Texture is null) return new Vector2(u, v);
        return new Vector2((Rect.X + u * Rect.Width) / Texture.Width, (Rect.Y + v * Rect.Height) / Texture.Height);
    }

    public override string ToString() => Name;
}
