/*
 * Writes the signature, IHDR and acTL in the constructor, then one fcTL plus image data for each
 * AddFrame, and IEND in Finish. The output is only appended to, so the frame count must be known
 * up front and AddFrame and Finish hold the caller to it. AddFrame compares the new pixels with a
 * private copy of the last frame, filters and deflates the changed rectangle, and hands the result
 * to WriteChunk, which frames it with length and CRC. The working buffers are reused between
 * calls, so an instance serves one caller at a time.
 */
namespace Mirelle.Engine.Rendering;

using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

/// <summary>
/// Writes an animated PNG frame by frame: straight-alpha RGBA frames of one size in, a looping APNG out.
/// Each frame after the first carries only the rectangle that changed since the one before, so a figure
/// moving over a still background costs little. Viewers without animation support show the first frame.
/// </summary>
public sealed class AnimatedPngEncoder : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private const byte ColourTypeRgba = 6, BitDepth = 8;
    private const byte FilterSub = 1;
    /// <summary>
    /// The two work together: the canvas keeps the last frame, and a rectangle's pixels replace
    /// what lies under it, alpha included. Blending over instead would leave the old picture
    /// showing where a pixel turned transparent.
    /// </summary>
    private const byte DisposeNone = 0, BlendSource = 0;

    private readonly Stream _out;
    private readonly int _width, _height, _frames;
    private readonly ushort _delayNum, _delayDen;
    private readonly CompressionLevel _level;
    private byte[]? _previous;
    private int _written;
    /// <summary>
    /// Shared by fcTL and fdAT chunks, in file order: the first frame uses 0, the second 1 and 2,
    /// the third 3 and 4. IDAT takes no number.
    /// </summary>
    private uint _sequence;
    private readonly MemoryStream _chunk = new();
    private readonly MemoryStream _deflated = new();
    private byte[] _filtered = [];

    /// <param name="delayNum">Frame delay numerator, seconds = num / den (1 / 30 for 30 frames a second).</param>
    /// <param name="plays">0 loops forever.</param>
    public AnimatedPngEncoder(Stream output, int width, int height, int frameCount, ushort delayNum, ushort delayDen,
        int plays = 0, CompressionLevel level = CompressionLevel.Fastest)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "frame size must be positive");
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "an animation needs a frame");
        if (delayDen == 0) throw new ArgumentOutOfRangeException(nameof(delayDen), "the delay denominator cannot be 0");
        _out = output;
        (_width, _height, _frames, _delayNum, _delayDen, _level) = (width, height, frameCount, delayNum, delayDen, level);

        _out.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = BitDepth;
        ihdr[9] = ColourTypeRgba;
        WriteChunk("IHDR", ihdr);
        Span<byte> actl = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(actl, frameCount);
        BinaryPrimitives.WriteInt32BigEndian(actl[4..], plays);
        // Must come before the first IDAT, or decoders treat the file as a still picture.
        WriteChunk("acTL", actl);
    }

    public int FramesWritten => _written;

    /// <summary>Adds the next frame: width × height × 4 bytes, rows top-down, straight alpha.</summary>
    public void AddFrame(ReadOnlySpan<byte> rgba)
    {
        if (_written >= _frames) throw new InvalidOperationException($"the animation was announced with {_frames} frames");
        if (rgba.Length != _width * _height * 4) throw new ArgumentException($"a frame is {_width}x{_height} RGBA ({_width * _height * 4} bytes), got {rgba.Length}");

        // The first frame has to cover the whole canvas, since its IDAT is also the still image.
        var (x, y, w, h) = _previous is null ? (0, 0, _width, _height) : ChangedRect(_previous, rgba);
        Span<byte> fctl = stackalloc byte[26];
        BinaryPrimitives.WriteUInt32BigEndian(fctl, _sequence++);
        BinaryPrimitives.WriteInt32BigEndian(fctl[4..], w);
        BinaryPrimitives.WriteInt32BigEndian(fctl[8..], h);
        BinaryPrimitives.WriteInt32BigEndian(fctl[12..], x);
        BinaryPrimitives.WriteInt32BigEndian(fctl[16..], y);
        BinaryPrimitives.WriteUInt16BigEndian(fctl[20..], _delayNum);
        BinaryPrimitives.WriteUInt16BigEndian(fctl[22..], _delayDen);
        fctl[24] = DisposeNone;
        fctl[25] = BlendSource;
        WriteChunk("fcTL", fctl);

        var data = Compress(rgba, x, y, w, h);
        if (_written == 0)
        {
            WriteChunk("IDAT", data);
        }
        else
        {
            // fdAT is IDAT with a sequence number in front.
            var buffer = new byte[data.Length + 4];
            BinaryPrimitives.WriteUInt32BigEndian(buffer, _sequence++);
            data.CopyTo(buffer.AsSpan(4));
            WriteChunk("fdAT", buffer);
        }
        _previous ??= new byte[rgba.Length];
        // Copied because the span belongs to the caller, who may refill the same buffer for the
        // next frame.
        rgba.CopyTo(_previous);
        _written++;
    }

    /// <summary>Ends the file. Every announced frame must have been added.</summary>
    public void Finish()
    {
        // acTL already states the frame count, so a shorter file would contradict its own header.
        if (_written != _frames) throw new InvalidOperationException($"{_written} of {_frames} announced frames were added");
        WriteChunk("IEND", []);
        _out.Flush();
    }

    public void Dispose()
    {
        // Releases only the working streams; the output stays open for the caller, and no IEND is
        // written here.
        _chunk.Dispose();
        _deflated.Dispose();
    }

    // The smallest rectangle holding every pixel that differs; a frame equal to the last is one pixel.
    private (int X, int Y, int W, int H) ChangedRect(byte[] previous, ReadOnlySpan<byte> current)
    {
        // Viewing four bytes as one uint compares whole pixels; only equality matters, so byte
        // order does not.
        var a = MemoryMarshal.Cast<byte, uint>(previous.AsSpan());
        var b = MemoryMarshal.Cast<byte, uint>(current);
        // minY stays -1 until a row differs, which marks an unchanged frame; minX starts past the
        // last column so that any difference lowers it.
        int minX = _width, minY = -1, maxX = -1, maxY = -1;
        for (var row = 0; row < _height; row++)
        {
            var ra = a.Slice(row * _width, _width);
            var rb = b.Slice(row * _width, _width);
            if (ra.SequenceEqual(rb)) continue;
            if (minY < 0) minY = row;
            maxY = row;
            var first = ra.CommonPrefixLength(rb);
            if (first < minX) minX = first;
            // Scans from the right but stops at maxX, as columns up to there are already covered.
            // In a 10-pixel row differing at 3 and 7, first is 3 and last stops at 7, giving a
            // width of 5.
            var last = _width - 1;
            while (last > maxX && ra[last] == rb[last]) last--;
            if (last > maxX) maxX = last;
        }
        return minY < 0 ? (0, 0, 1, 1) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private byte[] Compress(ReadOnlySpan<byte> rgba, int x, int y, int w, int h)
    {
        var rowBytes = w * 4;
        // One extra byte a row for the filter type: a 2x3 rectangle takes 3 * (8 + 1) = 27 bytes.
        var size = h * (rowBytes + 1);
        if (_filtered.Length < size) _filtered = new byte[size];
        for (var r = 0; r < h; r++)
        {
            var src = rgba.Slice(((y + r) * _width + x) * 4, rowBytes);
            var dst = _filtered.AsSpan(r * (rowBytes + 1), rowBytes + 1);
            dst[0] = FilterSub;
            src[..4].CopyTo(dst[1..]);
            // Stores the difference from the same channel one pixel to the left, wrapping modulo
            // 256: 10 after 250 becomes 16. The first pixel has no neighbour and is stored as it
            // is.
            for (var i = 4; i < rowBytes; i++) dst[1 + i] = (byte)(src[i] - src[i - 4]);
        }
        _deflated.SetLength(0);
        // The buffer may be longer than this frame needs, hence the explicit size. The zlib stream
        // must be closed before ToArray, as closing writes its last block and checksum.
        using (var z = new ZLibStream(_deflated, _level, leaveOpen: true)) z.Write(_filtered, 0, size);
        return _deflated.ToArray();
    }

    private void WriteChunk(string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        // The CRC covers the type and the data but not the length.
        var crc = Crc32.Append(Crc32.Append(Crc32.Start, head[4..]), data);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, Crc32.End(crc));
        _out.Write(head);
        _out.Write(data);
        _out.Write(tail);
    }
}
