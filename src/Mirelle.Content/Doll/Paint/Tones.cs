namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>
/// The neutral tones of the tinted parts. Skin and hair are drawn near white with soft grey shading, so
/// the tint the doll applies becomes their colour and the shading and outlines follow it.
/// </summary>
public static class Tones
{
    public static readonly SKColor SkinLight = new(0xFF, 0xFE, 0xFD);
    public static readonly SKColor SkinMid = new(0xF4, 0xEC, 0xEA);
    public static readonly SKColor SkinShade = new(0xE2, 0xD2, 0xD2);
    public static readonly SKColor SkinDeep = new(0xCC, 0xB4, 0xB6);
    public static readonly SKColor SkinLine = new(0x9C, 0x7C, 0x7E);

    public static readonly SKColor HairLight = new(0xEE, 0xEC, 0xF2);
    public static readonly SKColor HairMid = new(0xDA, 0xD6, 0xE2);
    public static readonly SKColor HairShade = new(0xBA, 0xB4, 0xC6);
    public static readonly SKColor HairDeep = new(0x98, 0x90, 0xA8);
    public static readonly SKColor HairLine = new(0x66, 0x5E, 0x76);
    public static readonly SKColor HairShine = new(0xFF, 0xFF, 0xFF);

    /// <summary>Eye whites, lash and line colours of the untinted face.</summary>
    public static readonly SKColor EyeWhite = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor EyeWhiteShade = new(0xDC, 0xDE, 0xF0);
    public static readonly SKColor Lash = new(0x3A, 0x25, 0x33);
    public static readonly SKColor FaceLine = new(0x8A, 0x4E, 0x58);

    /// <summary>Outline width of the body and hair, in skeleton pixels.</summary>
    public const float Line = 6f;

    /// <summary>Thinner inner lines: folds, strands, creases.</summary>
    public const float Detail = 3.2f;
}
