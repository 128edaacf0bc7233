/*
 * Writes a RIFF header, a 16-byte fmt chunk, an optional extra chunk and a data chunk, with
 * arguments that bend the result into shapes a reader must cope with or refuse.
 */
namespace Mirelle.Engine.Tests.Audio;

using System.Text;

/// <summary>Builds small WAV files byte by byte, including the awkward shapes real files have.</summary>
internal static class TestWav
{
    public static byte[] Make(int channels = 1, int rate = 44100, int bits = 16, int frames = 4410,
        byte[]? chunkBeforeData = null, int format = 1, int? declaredDataSize = null, int cutBytes = 0)
    {
        // For example, 2 channels of 16 bits take 4 bytes a frame.
        var bytesPerFrame = channels * bits / 8;
        var pcm = new byte[frames * bytesPerFrame];
        // The cast wraps at 256, so byte 37 (259) becomes 3.
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (byte)(i * 7);

        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Placeholder for the RIFF size, filled in once the length is known.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * bytesPerFrame);
        w.Write((short)bytesPerFrame);
        w.Write((short)bits);
        if (chunkBeforeData is not null) w.Write(chunkBeforeData);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(declaredDataSize ?? pcm.Length);
        w.Write(pcm);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        // Cutting comes after the sizes are written, so a shortened file still claims its full
        // length.
        return bytes[..(bytes.Length - cutBytes)];
    }

    /// <summary>A "LIST" chunk of odd size, so the reader must skip its pad byte.</summary>
    public static byte[] OddListChunk()
    {
        // Seven bytes, an odd count. The size field below says 7 although the chunk carries an
        // eighth, zero byte as padding.
        var body = Encoding.ASCII.GetBytes("INFOabc");
        var chunk = new byte[8 + body.Length + 1];
        Encoding.ASCII.GetBytes("LIST").CopyTo(chunk, 0);
        BitConverter.GetBytes(body.Length).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        return chunk;
    }
}
