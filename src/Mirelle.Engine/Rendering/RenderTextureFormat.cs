namespace Mirelle.Engine.Rendering;

/// <summary>Colour formats an offscreen render target can be created with.</summary>
public enum RenderTextureFormat
{
    /// <summary>The backend's everyday format: 8-bit RGBA.</summary>
    Default,

    /// <summary>The backend's high-dynamic-range format: half-float RGBA.</summary>
    DefaultHdr,

    /// <summary>8 bits per channel RGBA.</summary>
    Rgba8,

    /// <summary>16 bits per channel RGBA, unsigned normalised.</summary>
    Rgba16Unorm,

    /// <summary>16-bit float per channel RGBA.</summary>
    RgbaHalf,

    /// <summary>32-bit float per channel RGBA.</summary>
    RgbaFloat,

    /// <summary>Packed 5-6-5 RGB, no alpha.</summary>
    Rgb565,

    /// <summary>Packed 11-11-10 float RGB, no alpha.</summary>
    Rg11B10Float,
}
