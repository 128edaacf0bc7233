namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Rendering.Skia;

/// <summary>The host's one offscreen renderer, kept so repeated snapshots reuse converted textures.</summary>
internal sealed class OffscreenRenderer
{
    public SkiaRenderer Skia { get; } = new();
}
