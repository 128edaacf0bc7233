namespace Mirelle.Engine.Rendering;

/// <summary>
/// An offscreen target a <see cref="Camera"/> draws into. The format must be one the offscreen backend
/// can really draw (<see cref="RenderTargetSupport"/>); the depth buffer is kept for the record only, the
/// draw list is painted in order.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depthBits, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render target size must be positive");
        if (width > ImageCodec.MaxDimension || height > ImageCodec.MaxDimension)
            throw new ArgumentOutOfRangeException(nameof(width), $"render target larger than {ImageCodec.MaxDimension}");
        if (!RenderTargetSupport.IsSupported(format)) throw new NotSupportedException($"render target format {format} cannot be drawn");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Format = format;
    }

    public int Width { get; }
    public int Height { get; }
    public int DepthBits { get; }
    public RenderTextureFormat Format { get; }

    /// <summary>What the last camera drew here; null before the first draw and after <see cref="Release"/>.</summary>
    public Texture2D? Contents { get; internal set; }

    public bool IsReleased { get; private set; }

    /// <summary>
    /// The pixels as an opaque picture (24-bit colour, alpha set to full), like a read-back into an RGB
    /// texture. Null when nothing has been drawn.
    /// </summary>
    public Texture2D? ReadPixels(string name = "")
    {
        if (Contents is not { } drawn) return null;
        var pixels = (byte[])drawn.Pixels.Clone();
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = byte.MaxValue;
        return new Texture2D(Width, Height, pixels, name);
    }

    public void Release()
    {
        Contents = null;
        IsReleased = true;
    }

    public override string ToString() => $"RenderTexture({Width}x{Height} {Format})";
}
