/*
 * Holds the named colours shared by item tables, such as the hair ties and the earrings. Each is
 * built from red, green and blue alone, which SkiaSharp treats as fully opaque. Changing a value
 * therefore recolours every item that uses the name, and for earrings the accent also feeds the
 * catalogue swatch.
 */
namespace Mirelle.Content.Doll.Items;

using SkiaSharp;

/// <summary>The clothing palette: soft pastels with a few deeper tones for contrast.</summary>
internal static class Hues
{
    /// <summary>
    /// Slightly warm, at 255, 252, 250; the neutral hair tint has its own pure white and does not
    /// use this one.
    /// </summary>
    public static readonly SKColor White = new(0xFF, 0xFC, 0xFA);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    public static readonly SKColor Pink = new(0xFF, 0xB8, 0xD2);
    /// <summary>
    /// As the accent of the heart earring it is written to the catalogue as 255,110,168,255.
    /// </summary>
    public static readonly SKColor HotPink = new(0xFF, 0x6E, 0xA8);
    public static readonly SKColor Rose = new(0xE8, 0x5A, 0x86);
    public static readonly SKColor Coral = new(0xFF, 0x94, 0x88);
    public static readonly SKColor Peach = new(0xFF, 0xCC, 0xAA);
    public static readonly SKColor Red = new(0xE0, 0x3A, 0x4E);
    public static readonly SKColor Cherry = new(0xC8, 0x24, 0x3C);
    public static readonly SKColor Lemon = new(0xFF, 0xEC, 0x9A);
    public static readonly SKColor Yellow = new(0xFF, 0xD4, 0x5C);
    /// <summary>
    /// Serves as the first colour of several earring styles, including the hoop, which uses it for
    /// both colours.
    /// </summary>
    public static readonly SKColor Gold = new(0xF2, 0xC0, 0x50);
    public static readonly SKColor Mint = new(0xB0, 0xEE, 0xD2);
    public static readonly SKColor Green = new(0x7C, 0xC8, 0x8E);
    public static readonly SKColor Teal = new(0x3E, 0xB0, 0xB0);
    public static readonly SKColor Sky = new(0xB0, 0xDC, 0xFF);
    public static readonly SKColor Blue = new(0x6E, 0xA8, 0xF0);
    public static readonly SKColor Denim = new(0x5A, 0x80, 0xC0);
    public static readonly SKColor Navy = new(0x2E, 0x36, 0x6E);
    public static readonly SKColor Lavender = new(0xD2, 0xBE, 0xF6);
    public static readonly SKColor Lilac = new(0xB0, 0x8E, 0xE6);
    public static readonly SKColor Violet = new(0x7A, 0x58, 0xC0);
    public static readonly SKColor Beige = new(0xE8, 0xD0, 0xA8);
    public static readonly SKColor Camel = new(0xC8, 0x94, 0x5E);
    public static readonly SKColor Brown = new(0x8A, 0x5A, 0x40);
    public static readonly SKColor Grey = new(0xB8, 0xB4, 0xC4);
    public static readonly SKColor Charcoal = new(0x48, 0x44, 0x52);
    /// <summary>
    /// A dark violet grey, not pure black.
    /// </summary>
    public static readonly SKColor Black = new(0x2C, 0x28, 0x34);
    public static readonly SKColor Silver = new(0xD8, 0xDC, 0xE8);
}
