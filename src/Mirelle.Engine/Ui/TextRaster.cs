namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Rendering;

/// <summary>
/// A rasterised text in white (tinted when drawn): the glyphs, and the glyphs grown by the outline when the
/// text has one. Sizes are in canvas pixels; the block of lines starts <see cref="Padding"/> in from the top left.
/// </summary>
internal sealed class TextRaster
{
    public TextRaster(Texture2D? fill, Texture2D? outline, float blockWidth, float blockHeight, float padding)
    {
        Fill = fill;
        Outline = outline;
        BlockWidth = blockWidth;
        BlockHeight = blockHeight;
        Padding = padding;
    }

    /// <summary>Null for text with no visible pixels (empty, or only spaces).</summary>
    public Texture2D? Fill { get; }
    public Texture2D? Outline { get; }
    public float BlockWidth { get; }
    public float BlockHeight { get; }
    public float Padding { get; }

    /// <summary>Milliseconds tick of the last draw; stale rasters are the ones evicted.</summary>
    public long LastUsed { get; set; }

    public bool Evicted { get; set; }
}
