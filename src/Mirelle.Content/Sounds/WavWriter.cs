/*
 * Encodes a whole buffer into one array: a 44-byte header, then the samples interleaved frame by
 * frame as little-endian 16-bit integers. Sizes are worked out first because the header states
 * them ahead of the data.
 */
namespace Mirelle.Content.Sounds;

using System.Runtime.CompilerServices;
using System.Buffers.Binary;
using Mirelle.Content.Sounds.Synth;

/// <summary>Writes a buffer as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const int BitsPerSample = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(SampleBuffer buffer)
    {
        var channels = buffer.ChannelCount;
        // Bytes per frame: 2 for mono, 4 for stereo.
        var blockAlign = channels * BitsPerSample / 8;
        var dataBytes = buffer.Frames * blockAlign;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size counts only what follows this field, hence the 8 bytes less.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Size of the format block that follows; the 1 after it marks uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Pcm.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Pcm.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var at = HeaderBytes;
        for (var i = 0; i < buffer.Frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[at..], ToPcm(buffer.Channels[c][i]));
                at += 2;
            }
        }
        return bytes;
    }

    /// <summary>
    /// Clamping first keeps loud samples from overflowing short: 1.5 becomes 32767, and -1 becomes
    /// -32767.
    /// </summary>
    private static short ToPcm(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
