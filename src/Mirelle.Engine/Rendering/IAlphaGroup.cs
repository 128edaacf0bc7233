namespace Mirelle.Engine.Rendering;

/// <summary>A component whose alpha multiplies everything drawn by its object and children.</summary>
public interface IAlphaGroup
{
    float GroupAlpha { get; }
}
