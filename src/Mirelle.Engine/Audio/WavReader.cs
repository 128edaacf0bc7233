/*
 * Decodes WAV bytes into 16-bit samples without throwing on malformed headers. TryRead checks the
 * file header, then walks the chunks: the format chunk is validated and remembered, and the first
 * data chunk after it goes to Decode and ends the read. Sizes stated in the file are cut to the
 * bytes present before they are used.
 */
namespace Mirelle.Engine.Audio;

using System.Buffers.Binary;

/// <summary>
/// Reads RIFF/WAVE files holding integer PCM (8 or 16 bit, mono or stereo). Unknown chunks are skipped;
/// a data chunk cut short by a truncated file keeps the whole frames it has.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxChannels = 2;
    private const int MinRate = 8000;
    private const int MaxRate = 192000;

    /// <summary>
    /// On failure data is null and error holds the reason; on success error is empty.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out WavData? data, out string error)
    {
        data = null;
        // The length test must come first, because Tag reads four bytes without checking bounds.
        // The size stored at offset 4 is not looked at.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            error = "not a RIFF/WAVE file";
            return false;
        }

        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var pos = 12;
        // A chunk header takes 8 bytes, a tag and a size, so fewer bytes left over at the end are
        // ignored.
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            var body = pos + 8;
            // Comparing as unsigned keeps a huge size from turning negative: a stated
            // 4,000,000,000 with 100 bytes left gives 100, which fits an int.
            var available = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (Tag(bytes, pos, "fmt "))
            {
                // The fields read below end at byte 16, so this check keeps them inside the chunk.
                if (available < 16) { error = "format chunk too short"; return false; }
                var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                // Read as signed, so a rate above the int range turns negative and fails the range
                // check below.
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                if (format != FormatPcm && format != FormatExtensible) { error = $"unsupported format {format}"; return false; }
                if (channels is < 1 or > MaxChannels) { error = $"unsupported channel count {channels}"; return false; }
                if (rate is < MinRate or > MaxRate) { error = $"unsupported sample rate {rate}"; return false; }
                if (bits is not (8 or 16)) { error = $"unsupported sample size {bits}"; return false; }
                haveFormat = true;
            }
            else if (Tag(bytes, pos, "data"))
            {
                // Samples cannot be split into frames before the channel count and sample size are
                // known.
                if (!haveFormat) { error = "data before format"; return false; }
                data = new WavData(channels, rate, bits, Decode(bytes.Slice(body, available), channels, bits));
                error = "";
                return true;
            }
            // Chunks are word-aligned: an odd size carries one pad byte.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return false;
    }

    /// <summary>
    /// Gives interleaved samples, with 8-bit input widened to the 16-bit range: 0 becomes -32768,
    /// 128 becomes 0 and 255 becomes 32512.
    /// </summary>
    private static short[] Decode(ReadOnlySpan<byte> pcm, int channels, int bits)
    {
        var bytesPerFrame = channels * bits / 8;
        // Integer division drops a partial last frame: 10 bytes of 16-bit stereo, at 4 bytes a
        // frame, give 2 frames and 4 samples.
        var frames = pcm.Length / bytesPerFrame;
        var samples = new short[frames * channels];
        if (bits == 16)
        {
            for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]);
        }
        else
        {
            // 8-bit WAV is unsigned with its midpoint at 128.
            for (var i = 0; i < samples.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
        }
        return samples;
    }

    /// <summary>
    /// Compares exact bytes, case and trailing space included; the caller must make sure that four
    /// bytes exist from the given position.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
