/*
 * Converts between Color and hex text; TryParse answers bad or null text with false and white
 * instead of throwing.
 */
namespace Mirelle.Engine.Skeleton.Format;

using System.Globalization;
using Mirelle.Engine.Core;

/// <summary>Colours as the files write them: "#RRGGBBAA", or "#RRGGBB" for opaque.</summary>
public static class ColorHex
{
    private const int RgbDigits = 6;
    private const int RgbaDigits = 8;

    public static string Format(Color c) => $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}";

    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (text is null || text.Length < 1 || text[0] != '#') return false;
        var digits = text.AsSpan(1);
        if (digits.Length != RgbDigits && digits.Length != RgbaDigits) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so the value moves up one byte and 0xFF fills the gap: 336699
        // becomes 336699FF, which unpacks like the eight-digit form.
        if (digits.Length == RgbDigits) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
