namespace Mirelle.Desktop.Window;

using System.Buffers;
using System.Runtime.CompilerServices;
using Mirelle.Engine.Rendering;

/// <summary>
/// The texels a changed region of a texture gives every level of its mip chain, the very values
/// <see cref="MipChain"/> would build for the whole texture. The region is widened to whole blocks of
/// <see cref="Block"/> texels, inside which the first <see cref="BlockLevels"/> levels depend on nothing
/// outside; the smaller levels come from a kept copy of the level at the block size.
/// </summary>
public static class RegionMips
{
    public const int BlockLevels = 5;
    public const int Block = 1 << BlockLevels;

    /// <summary>Receives the new texels of a rectangle of one level, premultiplied, row after row.</summary>
    public delegate void LevelSink(int level, int x, int y, int width, int height, ReadOnlySpan<byte> texels);

    /// <summary>Only sides made of whole blocks halve exactly down to the kept level.</summary>
    public static bool Fits(int width, int height) => width > 0 && height > 0 && width % Block == 0 && height % Block == 0;

    /// <summary>The level kept whole between updates of a chain of <paramref name="levels"/> levels.</summary>
    public static int KeptLevel(int levels) => Math.Min(BlockLevels, levels - 1);

    /// <summary>Bytes of the kept level; pass a buffer of this size, all zero before the first update, which must cover the whole texture.</summary>
    public static int KeptBytes(int width, int height, int levels) => (width >> KeptLevel(levels)) * (height >> KeptLevel(levels)) * 4;

    /// <summary>
    /// Hands <paramref name="sink"/> the new texels of every level for <paramref name="region"/> of
    /// <paramref name="straight"/> (straight alpha) and brings <paramref name="kept"/> up to date; with no sink,
    /// only <paramref name="kept"/> is brought up to date. Works a strip of blocks at a time in pooled buffers.
    /// </summary>
    public static void Update(byte[] straight, int width, int height, int levels, TextureRegion region, byte[] kept, LevelSink? sink)
    {
        if (!Fits(width, height)) throw new ArgumentException("sides must be whole blocks", nameof(width));
        if (straight.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(straight));
        var k = KeptLevel(levels);
        if (kept.Length != KeptBytes(width, height, levels)) throw new ArgumentException("kept level has the wrong size", nameof(kept));
        region = region.ClipTo(width, height);
        if (region.IsEmpty) return;

        // Whole blocks round the region.
        var x0 = region.X / Block * Block;
        var y0 = region.Y / Block * Block;
        var rw = (region.XMax + Block - 1) / Block * Block - x0;
        var rh = (region.YMax + Block - 1) / Block * Block - y0;
        var kw = width >> k;

        var pool = ArrayPool<byte>.Shared;
        var a = pool.Rent(rw * Block * 4);
        var b = pool.Rent(rw * Block * 4);
        try
        {
            for (var sy = y0; sy < y0 + rh; sy += Block)
            {
                var level = a;
                for (var row = 0; row < Block; row++)
                {
                    var src = ((sy + row) * width + x0) * 4;
                    var dst = row * rw * 4;
                    for (var i = 0; i < rw * 4; i += 4)
                    {
                        int alpha = straight[src + i + 3];
                        level[dst + i] = MipChain.Scale(straight[src + i], alpha);
                        level[dst + i + 1] = MipChain.Scale(straight[src + i + 1], alpha);
                        level[dst + i + 2] = MipChain.Scale(straight[src + i + 2], alpha);
                        level[dst + i + 3] = (byte)alpha;
                    }
                }
                sink?.Invoke(0, x0, sy, rw, Block, level.AsSpan(0, rw * Block * 4));
                int lw = rw, lh = Block;
                for (var l = 1; l <= k; l++)
                {
                    var next = ReferenceEquals(level, a) ? b : a;
                    Halve(level, lw, lh, next, lw / 2, lh / 2);
                    (level, lw, lh) = (next, lw / 2, lh / 2);
                    sink?.Invoke(l, x0 >> l, sy >> l, lw, lh, level.AsSpan(0, lw * lh * 4));
                }
                for (var row = 0; row < lh; row++)
                    level.AsSpan(row * lw * 4, lw * 4).CopyTo(kept.AsSpan((((sy >> k) + row) * kw + (x0 >> k)) * 4));
            }
        }
        finally
        {
            pool.Return(a);
            pool.Return(b);
        }
        if (sink is null) return;

        // The rest of the chain is built from the kept level whole; it is small.
        var above = kept;
        int aw = kw, ah = height >> k;
        for (var l = k + 1; l < levels; l++)
        {
            int nw = Math.Max(1, aw / 2), nh = Math.Max(1, ah / 2);
            var below = pool.Rent(nw * nh * 4);
            Halve(above, aw, ah, below, nw, nh);
            sink(l, 0, 0, nw, nh, below.AsSpan(0, nw * nh * 4));
            if (!ReferenceEquals(above, kept)) pool.Return(above);
            (above, aw, ah) = (below, nw, nh);
        }
        if (!ReferenceEquals(above, kept)) pool.Return(above);
    }

    // As MipChain halves: a side of one texel stays one texel, its rows (or columns) averaged in pairs, or copied.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(byte[] above, int aw, int ah, byte[] below, int bw, int bh)
    {
        var x1Step = aw > 1 ? 4 : 0;
        for (var y = 0; y < bh; y++)
        {
            var row0 = Math.Min(2 * y, ah - 1) * aw * 4;
            var row1 = Math.Min(2 * y + 1, ah - 1) * aw * 4;
            var outRow = y * bw * 4;
            for (var x = 0; x < bw; x++)
            {
                var p0 = row0 + x * 8;
                var p1 = row1 + x * 8;
                for (var c = 0; c < 4; c++)
                    below[outRow + x * 4 + c] = (byte)((above[p0 + c] + above[p0 + c + x1Step] + above[p1 + c] + above[p1 + c + x1Step] + 2) >> 2);
            }
        }
    }
}
