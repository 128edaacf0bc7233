namespace Mirelle.Engine.Rendering;

/// <summary>A component that adds primitives to the frame when its object is active.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
