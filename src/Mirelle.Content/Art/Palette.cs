/*
 * Holds fixed colours as red, green and blue bytes; the three-value constructor makes each fully
 * opaque. SKColor is a value type, so helpers such as ColorMath.Alpha return a changed copy and
 * leave these entries as they are.
 */
namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>The game's soft pastel colours, shared by every painter so screens and content match.</summary>
public static class Palette
{
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xF0);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>
    /// SoftInk is this colour with 0x30 added to every channel (0x5A becomes 0x8A), so change the
    /// two together to keep the hue.
    /// </summary>
    public static readonly SKColor Ink = new(0x5A, 0x3A, 0x5E);
    public static readonly SKColor SoftInk = new(0x8A, 0x6A, 0x8E);

    public static readonly SKColor Pink = new(0xFF, 0xB6, 0xCE);
    public static readonly SKColor DeepPink = new(0xF0, 0x6E, 0x9C);
    public static readonly SKColor Rose = new(0xE0, 0x4F, 0x7F);
    /// <summary>
    /// The palest of the pinks, although it comes last.
    /// </summary>
    public static readonly SKColor BlushPink = new(0xFF, 0xDD, 0xE8);

    /// <summary>
    /// From here to Violet every channel falls at each step; the blues and greens below are ordered
    /// the same way.
    /// </summary>
    public static readonly SKColor Lavender = new(0xCF, 0xB8, 0xF0);
    public static readonly SKColor Lilac = new(0xA8, 0x8C, 0xE0);
    public static readonly SKColor Violet = new(0x7A, 0x5C, 0xC8);

    public static readonly SKColor Sky = new(0xB8, 0xE2, 0xFF);
    public static readonly SKColor Blue = new(0x7C, 0xC0, 0xF5);
    public static readonly SKColor DeepBlue = new(0x4A, 0x86, 0xD8);
    public static readonly SKColor Navy = new(0x2C, 0x2F, 0x6B);

    public static readonly SKColor Mint = new(0xB8, 0xF0, 0xD8);
    public static readonly SKColor Green = new(0x7E, 0xD0, 0x9A);
    public static readonly SKColor Leaf = new(0x5A, 0xB0, 0x78);

    public static readonly SKColor Lemon = new(0xFF, 0xF0, 0xA8);
    public static readonly SKColor Gold = new(0xFF, 0xCC, 0x4D);
    public static readonly SKColor DeepGold = new(0xE8, 0x9E, 0x1C);
    public static readonly SKColor Peach = new(0xFF, 0xCF, 0xB0);
    public static readonly SKColor Coral = new(0xFF, 0x8F, 0x80);

    public static readonly SKColor Wood = new(0xD8, 0xA8, 0x80);
    public static readonly SKColor DarkWood = new(0xA8, 0x72, 0x52);
    public static readonly SKColor Sand = new(0xF8, 0xE0, 0xB0);
    /// <summary>
    /// Grey is this colour with 0x24 taken off every channel (0xE4 becomes 0xC0), which keeps the
    /// same violet tint.
    /// </summary>
    public static readonly SKColor Stone = new(0xE4, 0xDC, 0xEC);
    public static readonly SKColor Grey = new(0xC0, 0xB8, 0xC8);
}
