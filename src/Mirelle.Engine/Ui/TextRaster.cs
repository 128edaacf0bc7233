namespace Mirelle.Engine.Ui;

/// <summary>
/// A text laid out as glyph pieces of the shared atlas, white (tinted when drawn): the glyphs, and the glyphs
/// grown by the outline when the text has one. Together they make a raster of <see cref="Width"/> ×
/// <see cref="Height"/> canvas pixels whose block of lines starts <see cref="Padding"/> in from the top left.
/// </summary>
internal sealed class TextRaster
{
    public TextRaster(TextGlyph[] fill, TextGlyph[] outline, int width, int height, float blockWidth, float blockHeight, float padding, int generation)
    {
        Fill = fill;
        Outline = outline;
        Width = width;
        Height = height;
        BlockWidth = blockWidth;
        BlockHeight = blockHeight;
        Padding = padding;
        Generation = generation;
    }

    /// <summary>Empty for text with no visible pixels (empty, or only spaces).</summary>
    public TextGlyph[] Fill { get; private set; }
    public TextGlyph[] Outline { get; private set; }
    public int Width { get; }
    public int Height { get; }
    public float BlockWidth { get; }
    public float BlockHeight { get; }
    public float Padding { get; }

    /// <summary>The atlas generation the pieces live in.</summary>
    public int Generation { get; }

    /// <summary>
    /// The outline drawn as one piece: glyph outlines overlap between letters, so drawn one by one in a
    /// see-through colour they would darken where they meet. Made the first time it is needed.
    /// </summary>
    public TextGlyph? WholeOutline { get; set; }

    public bool HasInk => Fill.Length > 0;

    /// <summary>Milliseconds tick of the last draw; stale rasters are the ones evicted.</summary>
    public long LastUsed { get; set; }

    public bool Evicted { get; set; }

    /// <summary>
    /// Lets go of the pieces once the raster is out of the cache for good (its atlas pages retired): a label
    /// that is not drawn any more would otherwise keep whole retired pages alive. Holders lay the text out again.
    /// </summary>
    public void Release()
    {
        Evicted = true;
        Fill = [];
        Outline = [];
        WholeOutline = null;
    }
}
