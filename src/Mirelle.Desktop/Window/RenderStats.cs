namespace Mirelle.Desktop.Window;

/// <summary>
/// What one frame asked of the GPU. Draw calls are counted where rlgl has to start a new one: a change of
/// texture or primitive mode, or a flush forced by a blend or scissor change.
/// </summary>
public struct RenderStats
{
    public int DrawCalls;
    public int TextureSwitches;
    public int Quads;

    /// <summary>Window pixels the quads cover, overlaps counted each time: the fill the rasteriser pays for.</summary>
    public double QuadPixels;
    public int Meshes;
    public int Shapes;

    /// <summary>Window pixels the shapes cover, rims included.</summary>
    public double ShapePixels;

    /// <summary>Primitives skipped because an opaque one drawn later hides them wholly.</summary>
    public int Culled;

    /// <summary>Full-window dimmers drawn as a scale of the colours under them rather than blended over the window.</summary>
    public int DimmersFolded;

    /// <summary>1 when the window was cleared first, 0 when an opaque primitive painted all of it.</summary>
    public int Clears;

    /// <summary>Textures uploaded whole for this frame's draws, and ones brought up to date by their changed region only.</summary>
    public int Uploads;
    public int RegionUpdates;
}
