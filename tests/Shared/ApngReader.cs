/*
 * Parses an APNG held in memory and keeps both each frame's own pixels and the whole canvas as it
 * stood after that frame. Read is the entry point: it runs Parse once over the bytes and returns
 * the filled reader, or lets an InvalidDataException out when a check fails. Parse walks the
 * chunks in order, gathering compressed bytes under the current fcTL until the next fcTL or IEND
 * shows that the frame is complete. Compose then inflates and unfilters that data, writes it into
 * the canvas shared by all frames and records the result.
 */
namespace Mirelle.Tests.Shared;

using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>
/// An animated PNG read back from its bytes, independently of the encoder: every chunk's CRC checked, the
/// sequence numbers checked, each frame inflated, unfiltered and composed over the one before, so tests see
/// the pictures a viewer would show. Handles 8-bit RGBA, the form the game writes; anything else throws.
/// </summary>
internal sealed class ApngReader
{
    /// <summary>
    /// Rgba holds only this frame's region, Width * Height * 4 bytes, not the whole canvas; X and Y
    /// place it there. The delay is the fraction DelayNum / DelayDen in seconds.
    /// </summary>
    public sealed record Frame(int X, int Y, int Width, int Height, ushort DelayNum, ushort DelayDen, byte Dispose, byte Blend, byte[] Rgba);

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// The count acTL declares, or 0 without that chunk. It is not compared with Frames.Count here,
    /// so a test that cares must do so.
    /// </summary>
    public int AnnouncedFrames { get; private set; }
    public int Plays { get; private set; }
    /// <summary>
    /// In file order with repeats kept; a type is added only after its chunk's CRC has matched.
    /// </summary>
    public List<string> ChunkTypes { get; } = new();

    /// <summary>The whole canvas after each frame, RGBA rows top-down.</summary>
    public List<byte[]> Canvases { get; } = new();
    /// <summary>
    /// Runs parallel to Canvases: entry i of both lists comes from the same Compose call.
    /// </summary>
    public List<Frame> Frames { get; } = new();

    public static ApngReader Read(byte[] file)
    {
        var r = new ApngReader();
        r.Parse(file);
        return r;
    }

    private void Parse(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("no PNG signature");
        var at = 8;
        // One counter serves fcTL and fdAT together, while IDAT carries no number: fcTL 0, IDAT,
        // fcTL 1, fdAT 2, fcTL 3.
        uint expectedSequence = 0;
        (int X, int Y, int W, int H, ushort Num, ushort Den, byte Dispose, byte Blend)? control = null;
        // A frame's zlib stream may be split over several chunks, so the pieces are joined here
        // before inflating.
        var data = new MemoryStream();
        byte[]? canvas = null;
        var ended = false;
        while (at < file.Length)
        {
            if (ended) throw new InvalidDataException("bytes after IEND");
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The CRC covers the four type bytes and the body but not the length field, hence 4 +
            // length bytes starting at offset 4.
            if (crc != Crc(file.AsSpan(at + 4, 4 + length))) throw new InvalidDataException($"bad CRC in {type}");
            // Length counts the body alone; the length, type and CRC fields add 12, so a 13-byte
            // IHDR moves on by 25.
            at += 12 + length;
            ChunkTypes.Add(type);
            switch (type)
            {
                case "IHDR":
                    Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8 || body[9] != 6 || body[12] != 0) throw new InvalidDataException("not 8-bit RGBA without interlace");
                    // Starts as all zeros, so pixels no frame has covered yet read as transparent
                    // black.
                    canvas = new byte[Width * Height * 4];
                    break;
                case "acTL":
                    AnnouncedFrames = BinaryPrimitives.ReadInt32BigEndian(body);
                    Plays = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    break;
                case "fcTL":
                    // Frame data has no end marker of its own, so the next fcTL closes the
                    // previous frame. This must happen before control is overwritten.
                    if (control is not null) Compose(canvas!, control.Value, data);
                    CheckSequence(body, ref expectedSequence);
                    // The chunk stores size before offset, while the tuple takes the offset first,
                    // so the reads at 12 and 16 precede those at 4 and 8.
                    control = (BinaryPrimitives.ReadInt32BigEndian(body[12..]), BinaryPrimitives.ReadInt32BigEndian(body[16..]),
                        BinaryPrimitives.ReadInt32BigEndian(body[4..]), BinaryPrimitives.ReadInt32BigEndian(body[8..]),
                        BinaryPrimitives.ReadUInt16BigEndian(body[20..]), BinaryPrimitives.ReadUInt16BigEndian(body[22..]), body[24], body[25]);
                    var c = control.Value;
                    // Compose copies rows without bounds checks of its own and relies on the
                    // region lying inside the canvas.
                    if (c.X < 0 || c.Y < 0 || c.W <= 0 || c.H <= 0 || c.X + c.W > Width || c.Y + c.H > Height)
                        throw new InvalidDataException($"frame {Frames.Count} region {c.X},{c.Y} {c.W}x{c.H} outside {Width}x{Height}");
                    break;
                case "IDAT":
                    if (control is null) throw new InvalidDataException("IDAT before the first fcTL: the default image is not a frame");
                    data.Write(body);
                    break;
                case "fdAT":
                    CheckSequence(body, ref expectedSequence);
                    // The first four bytes are the sequence number; left in, they would corrupt
                    // the joined zlib stream.
                    data.Write(body[4..]);
                    break;
                case "IEND":
                    // No fcTL follows the last frame, so IEND has to complete it.
                    if (control is not null) Compose(canvas!, control.Value, data);
                    control = null;
                    ended = true;
                    break;
            }
        }
        if (!ended) throw new InvalidDataException("no IEND");
    }

    private static void CheckSequence(ReadOnlySpan<byte> body, ref uint expected)
    {
        var got = BinaryPrimitives.ReadUInt32BigEndian(body);
        if (got != expected) throw new InvalidDataException($"sequence number {got}, expected {expected}");
        expected++;
    }

    private void Compose(byte[] canvas, (int X, int Y, int W, int H, ushort Num, ushort Den, byte Dispose, byte Blend) c, MemoryStream data)
    {
        var pixels = Unfilter(Inflate(data.ToArray()), c.W, c.H);
        // Empties the buffer and moves its position back to 0, so the next frame's data starts
        // clean.
        data.SetLength(0);
        if (c.Blend != 0) throw new InvalidDataException("only source blending is read here");
        // Source blending replaces all four channels, alpha included, so whole rows can be copied.
        // With Width 10 and a region at X 2, Y 3, row 1 lands at byte ((3 + 1) * 10 + 2) * 4 =
        // 168.
        for (var row = 0; row < c.H; row++)
            Array.Copy(pixels, row * c.W * 4, canvas, ((c.Y + row) * Width + c.X) * 4, c.W * 4);
        Frames.Add(new Frame(c.X, c.Y, c.W, c.H, c.Num, c.Den, c.Dispose, c.Blend, pixels));
        // Later frames keep drawing into the same array, so a snapshot is needed.
        Canvases.Add((byte[])canvas.Clone());
        // Disposal to background or previous would change the canvas for the next frame; the writer uses none.
        if (c.Dispose != 0) throw new InvalidDataException("only dispose-none is read here");
    }

    private static byte[] Inflate(byte[] zlib)
    {
        using var z = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
        using var o = new MemoryStream();
        z.CopyTo(o);
        return o.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        var stride = w * 4;
        // Every row is preceded by one filter byte: a 2x2 frame must inflate to 2 * (8 + 1) = 18
        // bytes.
        if (raw.Length != h * (stride + 1)) throw new InvalidDataException($"frame data is {raw.Length} bytes, expected {h * (stride + 1)}");
        var o = new byte[h * stride];
        for (var y = 0; y < h; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var x = raw[y * (stride + 1) + 1 + i];
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (cc). They come from the output, since filters predict from restored
                // bytes, and count as 0 beyond the frame's own edges.
                int a = i >= 4 ? o[y * stride + i - 4] : 0;
                int b = y > 0 ? o[(y - 1) * stride + i] : 0;
                int cc = i >= 4 && y > 0 ? o[(y - 1) * stride + i - 4] : 0;
                // Sums are formed as int and cut back to a byte, wrapping modulo 256: 200 + 100
                // gives 44.
                o[y * stride + i] = filter switch
                {
                    0 => x,
                    1 => (byte)(x + a),
                    2 => (byte)(x + b),
                    3 => (byte)(x + (a + b) / 2),
                    4 => (byte)(x + Paeth(a, b, cc)),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
        }
        return o;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a 10, b 20, c 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// CRC-32 remainders for each byte value in the bit-reversed form, which lets Crc handle a byte
    /// per step instead of a bit.
    /// </summary>
    private static readonly uint[] Table = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
