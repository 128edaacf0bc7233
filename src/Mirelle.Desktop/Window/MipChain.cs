namespace Mirelle.Desktop.Window;

using System.Runtime.CompilerServices;

/// <summary>
/// A texture's upload data: premultiplied RGBA8 texels followed by every smaller level down to 1 x 1, each
/// a 2 x 2 box of the one above (sizes halve and round down). Built on all cores, so an upload costs the
/// frame only its copy into the GL, not the premultiply and the mipmap pass on the main thread.
/// </summary>
public static class MipChain
{
    // Rows handed to one worker at a time: big enough to amortise, small enough to spread.
    private const int RowsPerChunk = 32;

    /// <summary>Levels of a full chain, the base included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of a chain of <paramref name="levels"/> levels.</summary>
    public static long Bytes(int width, int height, int levels)
    {
        long total = 0;
        for (var i = 0; i < levels; i++)
        {
            total += (long)width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>
    /// Writes the premultiplied base level of <paramref name="straight"/> (straight alpha) and then
    /// <paramref name="levels"/> - 1 smaller ones into <paramref name="chain"/>; true when every texel is opaque.
    /// </summary>
    public static unsafe bool Build(byte[] straight, int width, int height, int levels, byte* chain)
    {
        if (straight.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(straight));
        var seeThrough = false;
        fixed (byte* src = straight)
        {
            var s = src;
            var d = chain;
            ForRows(height, (from, to) =>
            {
                if (!Premultiply(s + (long)from * width * 4, d + (long)from * width * 4, (to - from) * width)) seeThrough = true;
            });
        }
        var level = chain;
        int w = width, h = height;
        for (var i = 1; i < levels; i++)
        {
            var next = level + (long)w * h * 4;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var (above, below, aw, ah) = ((IntPtr)level, (IntPtr)next, w, h);
            ForRows(nh, (from, to) => Halve((byte*)above, aw, ah, (byte*)below, nw, from, to));
            level = next;
            (w, h) = (nw, nh);
        }
        return !seeThrough;
    }

    private static void ForRows(int rows, Action<int, int> work)
    {
        var chunks = (rows + RowsPerChunk - 1) / RowsPerChunk;
        if (chunks <= 1)
        {
            work(0, rows);
            return;
        }
        Parallel.For(0, chunks, c => work(c * RowsPerChunk, Math.Min(rows, (c + 1) * RowsPerChunk)));
    }

    // Optimised from the first call: an upload happens a few times a run, too few for tiering to reach it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // True when every texel it wrote is opaque.
    private static unsafe bool Premultiply(byte* src, byte* dst, int texels)
    {
        var all = 255;
        for (var i = 0; i < texels * 4; i += 4)
        {
            int a = src[i + 3];
            all &= a;
            dst[i] = Scale(src[i], a);
            dst[i + 1] = Scale(src[i + 1], a);
            dst[i + 2] = Scale(src[i + 2], a);
            dst[i + 3] = (byte)a;
        }
        return all == 255;
    }

    /// <summary>c * a / 255 rounded to nearest, without a division.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static byte Scale(int c, int a)
    {
        var t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // A side of one texel stays one texel: its rows (or columns) are averaged in pairs, or copied.
    private static unsafe void Halve(byte* above, int aw, int ah, byte* below, int bw, int fromRow, int toRow)
    {
        var x1Step = aw > 1 ? 4 : 0;
        for (var y = fromRow; y < toRow; y++)
        {
            var row0 = above + (long)Math.Min(2 * y, ah - 1) * aw * 4;
            var row1 = above + (long)Math.Min(2 * y + 1, ah - 1) * aw * 4;
            var outRow = below + (long)y * bw * 4;
            for (var x = 0; x < bw; x++)
            {
                var p0 = row0 + x * 8;
                var p1 = row1 + x * 8;
                for (var c = 0; c < 4; c++)
                    outRow[x * 4 + c] = (byte)((p0[c] + p0[c + x1Step] + p1[c] + p1[c + x1Step] + 2) >> 2);
            }
        }
    }
}
