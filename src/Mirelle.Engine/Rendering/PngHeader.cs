namespace Mirelle.Engine.Rendering;

using System.Buffers.Binary;

/// <summary>
/// What a PNG file says about itself before anything is decoded: that it is a PNG at all, and its size.
/// Files from outside are checked with it, so a picture too large to hold is refused unread.
/// </summary>
public readonly record struct PngHeader(int Width, int Height)
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the signature and the IHDR chunk; false when the bytes do not start a PNG.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out PngHeader header)
    {
        header = default;
        // Signature, then the first chunk: length 13, "IHDR", width, height.
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(Signature)) return false;
        if (BinaryPrimitives.ReadInt32BigEndian(bytes[8..]) != 13 || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes[20..]);
        if (width <= 0 || height <= 0) return false;
        header = new PngHeader(width, height);
        return true;
    }
}
