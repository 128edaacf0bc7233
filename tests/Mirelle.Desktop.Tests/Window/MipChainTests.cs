/*
 * Checks MipChain, which lays a picture and its halved levels one after another in a single buffer
 * with premultiplied colour. Levels gives the level count, Bytes sizes the buffer from it, and
 * Build fills the buffer through a pointer and reports whether the picture is wholly opaque.
 * Callers therefore go in that order and keep the buffer pinned while Build runs.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side sets the count: 2400, 1200, 600, 300, 150, 75, 37, 18, 9, 4, 2, 1 is 12
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(1080, 2400, 12)]
    [InlineData(1590, 1440, 11)]
    [InlineData(5, 1, 3)]
    public void A_full_chain_goes_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
    }

    [Fact]
    public void Chain_size_adds_every_halved_level_rounded_down()
    {
        // 5x3 -> 2x1 -> 1x1
        Assert.Equal((15 + 2 + 1) * 4, MipChain.Bytes(5, 3, 3));
    }

    [Fact]
    public void Premultiplied_scaling_rounds_like_a_division_for_every_pair()
    {
        // Walks all 65,536 pairs of byte values. Adding 127 before dividing rounds to nearest: 200
        // at alpha 128 gives 25727 / 255 = 100.
        for (var c = 0; c < 256; c++)
            for (var a = 0; a < 256; a++)
                Assert.Equal((c * a + 127) / 255, MipChain.Scale(c, a));
    }

    [Fact]
    public unsafe void Base_is_premultiplied_and_each_level_boxes_the_one_above()
    {
        // 3x2: an odd width drops the last column, as the halved size is rounded down.
        byte[] straight =
        [
            200, 100, 0, 255,   100, 50, 0, 255,   9, 9, 9, 255,
            0, 0, 0, 0,         255, 255, 255, 128, 9, 9, 9, 255,
        ];
        // Two levels: 3x2 takes 24 bytes and 1x1 takes 4. Bytes 12 to 16 are thus the first texel
        // of the second row, 16 to 20 the one after it, and 24 to 28 the small level.
        var levels = MipChain.Levels(3, 2);
        var chain = new byte[MipChain.Bytes(3, 2, levels)];
        fixed (byte* p = chain) MipChain.Build(straight, 3, 2, levels, p);

        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[16..20]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, chain[12..16]);
        // (200 + 100 + 0 + 128) / 4, (100 + 50 + 0 + 128) / 4, (0 + 0 + 0 + 128) / 4, (255 + 255 + 0 + 128) / 4
        Assert.Equal(new byte[] { 107, 70, 32, 160 }, chain[24..28]);
        Assert.Equal(28, chain.Length);
    }

    [Fact]
    public unsafe void A_big_picture_built_on_several_workers_matches_its_rows()
    {
        const int w = 64, h = 200;
        var straight = new byte[w * h * 4];
        // Each 256-byte row is shifted by 35 modulo 251 from the one above, so no two of the 200
        // rows are alike and a row written in the wrong place shows up.
        for (var i = 0; i < straight.Length; i++) straight[i] = (byte)(i * 7 % 251);
        var levels = MipChain.Levels(w, h);
        var chain = new byte[MipChain.Bytes(w, h, levels)];
        fixed (byte* p = chain) MipChain.Build(straight, w, h, levels, p);
        for (var i = 0; i < w * h; i++)
            Assert.Equal(MipChain.Scale(straight[i * 4], straight[i * 4 + 3]), chain[i * 4]);
        // The last level is one texel, boxed from the first two of the 1x3 level above it.
        var last = chain.Length - 4;
        // The level above holds three texels of 4 bytes. Its width is already 1, so each texel
        // used counts twice in the box, and the third row drops out.
        var above = last - 3 * 4;
        Assert.Equal((chain[above + 3] + chain[above + 7] + chain[above + 3] + chain[above + 7] + 2) >> 2, chain[last + 3]);
    }

    // Only a wholly opaque picture may hide what lies under it; one see-through texel anywhere, on any worker's rows, says no.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(64 * 100 + 17, false)]
    [InlineData(64 * 200 - 1, false)]
    public unsafe void Build_says_whether_every_texel_is_opaque(int seeThroughTexel, bool opaque)
    {
        const int w = 64, h = 200;
        var straight = new byte[w * h * 4];
        Array.Fill(straight, (byte)255);
        // Alpha 254 is the smallest step from opaque. The cases put it in the first texel, in row
        // 100 and in the last texel; -1 leaves the picture opaque.
        if (seeThroughTexel >= 0) straight[seeThroughTexel * 4 + 3] = 254;
        var levels = MipChain.Levels(w, h);
        var chain = new byte[MipChain.Bytes(w, h, levels)];
        fixed (byte* p = chain) Assert.Equal(opaque, MipChain.Build(straight, w, h, levels, p));
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        Assert.Throws<ArgumentException>(() =>
        {
            unsafe
            {
                // The buffer has room to spare for the 16 bytes of a 2x2 level; the 7-byte source
                // is what must be refused. Pinning happens inside the lambda because C# does not
                // let a lambda use a fixed local from outside.
                var chain = new byte[64];
                fixed (byte* p = chain) MipChain.Build(new byte[7], 2, 2, 1, p);
            }
        });
    }
}
