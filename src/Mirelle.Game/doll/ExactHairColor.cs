namespace SimpleDoll;

using System.Globalization;
using Mirelle.Engine.Core;

/// <summary>
/// A hair half tinted with a colour of the player's own rather than a catalogue swatch. It rides in the
/// outfit string as an entry of slot 22 (upper hair) or 23 (lower hair), "22_HairUpExact/RRGGBB": a
/// reader that only knows slots 1 to 21 skips it and shows the swatch of slot 20 or 21, so looks stay
/// readable both ways. The entry comes after the swatch's, and the later tint wins.
/// </summary>
public static class ExactHairColor
{
    public const int HAIR_UP_EXACT = 22;
    public const int HAIR_DOWN_EXACT = 23;
    public const string HAIR_UP_EXACT_NAME = "22_HairUpExact";
    public const string HAIR_DOWN_EXACT_NAME = "23_HairDownExact";

    private const int HexDigits = 6;

    public static int Slot(bool upper) => upper ? HAIR_UP_EXACT : HAIR_DOWN_EXACT;

    /// <summary>The outfit entry that tints a hair half in <paramref name="color"/> (opaque).</summary>
    public static string Entry(bool upper, Color color) =>
        (upper ? HAIR_UP_EXACT_NAME : HAIR_DOWN_EXACT_NAME) + "/" + Hex(color);

    /// <summary>Reads an exact-colour entry; false for anything else, a malformed one included.</summary>
    public static bool TryRead(string? entry, out bool upper, out Color color)
    {
        upper = false;
        color = default;
        if (entry is null) return false;
        string rest;
        if (entry.StartsWith(HAIR_UP_EXACT_NAME + "/", StringComparison.Ordinal))
        {
            upper = true;
            rest = entry[(HAIR_UP_EXACT_NAME.Length + 1)..];
        }
        else if (entry.StartsWith(HAIR_DOWN_EXACT_NAME + "/", StringComparison.Ordinal))
        {
            rest = entry[(HAIR_DOWN_EXACT_NAME.Length + 1)..];
        }
        else return false;
        return TryParseHex(rest, out color);
    }

    /// <summary>"#RRGGBB" or "RRGGBB", any case, surrounding spaces allowed; nothing else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = default;
        var t = (text ?? "").Trim();
        if (t.StartsWith('#')) t = t[1..];
        if (t.Length != HexDigits || !t.All(char.IsAsciiHexDigit)) return false;
        var v = int.Parse(t, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"RRGGBB", upper case, alpha left out.</summary>
    public static string Hex(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
