/*
 * Turns the bytes of a WAV file into samples, or into just their format and frame count. Both
 * public entry points go through one chunk walk, which validates the format and locates the sample
 * bytes without copying them; only the full read then decodes that range into 16-bit samples. No
 * state is kept between calls, and rejected input comes back as false with a reason in the error
 * text.
 */
namespace Mirelle.Engine.Audio;

using System.Buffers.Binary;
using System.Runtime.InteropServices;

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

    public static bool TryRead(ReadOnlySpan<byte> bytes, out WavData? data, out string error)
    {
        data = null;
        if (!TryFindData(bytes, out var format, out var pcm, out error)) return false;
        data = new WavData(format.Channels, format.SampleRate, format.BitsPerSample, Decode(bytes.Slice(pcm.Start, pcm.Length), format.BitsPerSample));
        return true;
    }

    /// <summary>Reads the header only, for a device that needs the length but not the samples.</summary>
    public static bool TryReadFormat(ReadOnlySpan<byte> bytes, out WavFormat format, out string error) =>
        TryFindData(bytes, out format, out _, out error);

    /// <summary>
    /// Stops at the first data chunk, so chunks after it are not looked at. The start in pcm counts
    /// from the beginning of the file; on failure format and pcm stay at their defaults.
    /// </summary>
    private static bool TryFindData(ReadOnlySpan<byte> bytes, out WavFormat format, out (int Start, int Length) pcm, out string error)
    {
        format = default;
        pcm = default;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            error = "not a RIFF/WAVE file";
            return false;
        }

        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var pos = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk. Each pass moves at least
        // those 8 bytes on, even for a chunk of size zero.
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            var body = pos + 8;
            // The declared size may exceed what the file holds; capping it at the bytes left keeps
            // later slices in range and the cast to int lossless.
            var available = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (Tag(bytes, pos, "fmt "))
            {
                if (available < 16) { error = "format chunk too short"; return false; }
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                if (tag != FormatPcm && tag != FormatExtensible) { error = $"unsupported format {tag}"; return false; }
                if (channels is < 1 or > MaxChannels) { error = $"unsupported channel count {channels}"; return false; }
                if (rate is < MinRate or > MaxRate) { error = $"unsupported sample rate {rate}"; return false; }
                if (bits is not (8 or 16)) { error = $"unsupported sample size {bits}"; return false; }
                haveFormat = true;
            }
            else if (Tag(bytes, pos, "data"))
            {
                // Without a format, bytesPerFrame would be zero and the division below would
                // throw.
                if (!haveFormat) { error = "data before format"; return false; }
                var bytesPerFrame = channels * bits / 8;
                // Integer division drops a partial last frame: 10 bytes of 16-bit stereo at 4
                // bytes a frame give 2 frames, so pcm covers 8 bytes.
                var frames = available / bytesPerFrame;
                format = new WavFormat(channels, rate, bits, frames);
                pcm = (body, frames * bytesPerFrame);
                error = "";
                return true;
            }
            // Chunks are word-aligned: an odd size carries one pad byte.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return false;
    }

    private static short[] Decode(ReadOnlySpan<byte> pcm, int bits)
    {
        var samples = new short[pcm.Length / (bits / 8)];
        if (bits == 16 && BitConverter.IsLittleEndian)
        {
            // Cast reinterprets bytes in the machine's own order, which matches the file's only on
            // little-endian hardware; hence the slower loop below.
            MemoryMarshal.Cast<byte, short>(pcm).CopyTo(samples);
        }
        else if (bits == 16)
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
    /// Does no length check: callers make sure four bytes exist from at onwards.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
