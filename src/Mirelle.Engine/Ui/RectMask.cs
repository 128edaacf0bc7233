namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>Clips its object's children to its own rectangle (text sliding behind a plate, for example).</summary>
public sealed class RectMask : Component, IClipRegion
{
    public RectF? ClipRect(DrawContext context)
    {
        if (GameObject.RectTransform is not { } rect) return null;
        var m = context.RectToCanvas(rect.Rect);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(Vector2.One, m);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
