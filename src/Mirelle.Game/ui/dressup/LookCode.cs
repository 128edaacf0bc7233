namespace CoreUI;

using DataCore;
using SimpleDoll;
using SimpleDoll.Tool;

/// <summary>
/// A look as a short text to share: "MIR1-" and, in URL-safe base64, one number per outfit slot (0 for
/// "BASE", else the item's place in its category plus 1) followed by a 16-bit checksum. A code is accepted
/// only when its prefix, checksum, length, spelling and every item number fit the running catalogue.
/// </summary>
public static class LookCode
{
    public const string Prefix = "MIR1-";

    private const int Slots = CharacterController.LOOK_SLOTS;
    private const int ChecksumBytes = 2;
    private const int VarintMore = 0x80;
    private const int VarintBits = 7;
    private const int MaxVarintBytes = 3;

    /// <summary>The code of <paramref name="outfit"/>; entries the catalogue does not hold are coded as "BASE".</summary>
    public static string Encode(string outfit, IReadOnlyList<CategoryData> catalogue)
    {
        var entries = (outfit ?? "").Split(CharacterController.LOOK_SEPARATOR);
        var bytes = new List<byte>(Slots + ChecksumBytes);
        for (var slot = 1; slot <= Slots; slot++)
        {
            var entry = slot <= entries.Length ? entries[slot - 1].Trim() : CONFIG.DEFAULT_NAME;
            WriteVarint(bytes, IndexOf(entry, slot, catalogue));
        }
        var crc = Crc16(bytes);
        bytes.Add((byte)(crc >> 8));
        bytes.Add((byte)crc);
        return Prefix + ToBase64Url(bytes.ToArray());
    }

    /// <summary>The outfit string of <paramref name="code"/>, or false for a damaged, foreign or unknown code.</summary>
    public static bool TryDecode(string? code, IReadOnlyList<CategoryData> catalogue, out string outfit)
    {
        outfit = "";
        var text = (code ?? "").Trim();
        if (!text.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var body = text[Prefix.Length..];
        if (FromBase64Url(body) is not { Length: > ChecksumBytes } bytes) return false;
        // Two spellings of the same bytes (unused low bits of the last letter) would let damage through.
        if (ToBase64Url(bytes) != body) return false;
        var payload = bytes.AsSpan(0, bytes.Length - ChecksumBytes);
        var crc = (bytes[^2] << 8) | bytes[^1];
        if (Crc16(payload.ToArray()) != crc) return false;

        var entries = new string[Slots];
        var at = 0;
        for (var slot = 1; slot <= Slots; slot++)
        {
            if (!ReadVarint(payload, ref at, out var index)) return false;
            if (EntryOf(index, slot, catalogue) is not { } entry) return false;
            entries[slot - 1] = entry;
        }
        if (at != payload.Length) return false;
        outfit = string.Join(CharacterController.LOOK_SEPARATOR, entries);
        return true;
    }

    private static int IndexOf(string entry, int slot, IReadOnlyList<CategoryData> catalogue)
    {
        if (entry == CONFIG.DEFAULT_NAME || Category(slot, catalogue) is not { } category) return 0;
        var cut = entry.IndexOf(ItemData.SkinSeparator);
        if (cut < 0 || entry[..cut] != SlotName(slot, category)) return 0;
        var name = entry[(cut + 1)..];
        var index = category.listItem.FindIndex(i => i.itemName == name);
        return index < 0 ? 0 : index + 1;
    }

    private static string? EntryOf(int index, int slot, IReadOnlyList<CategoryData> catalogue)
    {
        if (index == 0) return CONFIG.DEFAULT_NAME;
        if (Category(slot, catalogue) is not { } category || index > category.listItem.Count) return null;
        return SlotName(slot, category) + ItemData.SkinSeparator + category.listItem[index - 1].itemName;
    }

    /// <summary>The category whose items fill <paramref name="slot"/>: the hair tints take the hair colours.</summary>
    private static CategoryData? Category(int slot, IReadOnlyList<CategoryData> catalogue)
    {
        var wanted = slot is CharacterController.HAIR_UP or CharacterController.HAIR_DOWN ? CharacterController.HAIR_COLOR : slot;
        foreach (var category in catalogue)
        {
            int number;
            try { number = category.GetSlot(); }
            catch (FormatException) { continue; }
            if (number == wanted) return category;
        }
        return null;
    }

    private static string SlotName(int slot, CategoryData category) => slot switch
    {
        CharacterController.HAIR_UP => CONFIG.TAB_HAIR_UP_COLOR,
        CharacterController.HAIR_DOWN => CONFIG.TAB_HAIR_DOWN_COLOR,
        _ => category.categoryName,
    };

    private static void WriteVarint(List<byte> bytes, int value)
    {
        var v = (uint)value;
        while (v >= VarintMore)
        {
            bytes.Add((byte)(v | VarintMore));
            v >>= VarintBits;
        }
        bytes.Add((byte)v);
    }

    private static bool ReadVarint(ReadOnlySpan<byte> bytes, ref int at, out int value)
    {
        value = 0;
        for (var i = 0; i < MaxVarintBytes; i++)
        {
            if (at >= bytes.Length) return false;
            var b = bytes[at++];
            value |= (b & (VarintMore - 1)) << (VarintBits * i);
            if ((b & VarintMore) == 0) return true;
        }
        return false;
    }

    // CRC-16/CCITT-FALSE: catches every error burst up to 16 bits, so any one changed letter.
    private static int Crc16(IReadOnlyList<byte> bytes)
    {
        var crc = 0xFFFF;
        foreach (var b in bytes)
        {
            crc ^= b << 8;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 0x8000) != 0 ? ((crc << 1) ^ 0x1021) & 0xFFFF : (crc << 1) & 0xFFFF;
        }
        return crc;
    }

    private static string ToBase64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(string text)
    {
        if (text.Length == 0 || text.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))) return null;
        var padded = text.Replace('-', '+').Replace('_', '/');
        padded += (padded.Length % 4) switch { 2 => "==", 3 => "=", 0 => "", _ => "!" };
        try { return Convert.FromBase64String(padded); }
        catch (FormatException) { return null; }
    }
}
