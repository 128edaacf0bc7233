namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a source rectangle in texels (y-down) and, for sliced drawing, the four
/// border widths in texels (left, bottom, right, top) that keep their size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF? source = null, Vector4 border = default, string name = "")
    {
        Texture = texture;
        Source = source ?? new RectF(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = string.IsNullOrEmpty(name) ? texture.Name : name;
    }

    public Texture2D Texture { get; }
    public RectF Source { get; }
    public Vector4 Border { get; }
    public string Name { get; }

    public float Width => Source.Width;
    public float Height => Source.Height;
    public float Aspect => Source.Height > 0 ? Source.Width / Source.Height : 1f;
    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => $"Sprite({Name} {Source})";
}
