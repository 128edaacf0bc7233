namespace Mirelle.Engine.Ui;

/// <summary>
/// One rasterised glyph: font, pixel size, outline width (0 for the glyph itself), glyph id and the quarter
/// pixel it starts on. <see cref="Glyph"/> is <see cref="StarGlyph"/> for the drawn rating star.
/// </summary>
internal readonly record struct TextGlyphKey(FontWeight Weight, int PixelSize, int OutlinePixels, int Glyph, int Phase)
{
    public const int StarGlyph = -1;
}
