namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Core;

/// <summary>A component that clips its object's children to a canvas-pixel rectangle.</summary>
public interface IClipRegion
{
    RectF? ClipRect(DrawContext context);
}
