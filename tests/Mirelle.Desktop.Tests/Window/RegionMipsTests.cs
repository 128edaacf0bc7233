namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;
using Mirelle.Engine.Rendering;

/// <summary>A chain patched region by region ends up texel for texel the chain built whole.</summary>
public sealed unsafe class RegionMipsTests
{
    private static byte[] FullChain(byte[] straight, int w, int h, int levels)
    {
        var chain = new byte[MipChain.Bytes(w, h, levels)];
        fixed (byte* p = chain) MipChain.Build(straight, w, h, levels, p);
        return chain;
    }

    private static long LevelOffset(int w, int h, int level) => MipChain.Bytes(w, h, level);

    /// <summary>Applies what the sink receives to a chain laid out as <see cref="MipChain"/> lays it.</summary>
    private static RegionMips.LevelSink Into(byte[] chain, int w, int h, List<(int Level, int Texels)> writes) =>
        (level, x, y, lw, lh, texels) =>
        {
            writes.Add((level, lw * lh));
            var levelW = Math.Max(1, w >> level);
            var offset = LevelOffset(w, h, level);
            for (var row = 0; row < lh; row++)
                texels.Slice(row * lw * 4, lw * 4).CopyTo(chain.AsSpan((int)(offset + ((long)(y + row) * levelW + x) * 4)));
        };

    [Theory]
    [InlineData(128, 64)]
    [InlineData(96, 32)]
    [InlineData(64, 1024)]
    public void Patching_changed_regions_gives_the_chain_built_whole(int w, int h)
    {
        var rng = new Random(w * 31 + h);
        var pixels = new byte[w * h * 4];
        rng.NextBytes(pixels);
        var levels = MipChain.Levels(w, h);
        var kept = new byte[RegionMips.KeptBytes(w, h, levels)];
        // As after a whole upload: the chain is on the GPU, and the kept level is worked out with no writes.
        var chain = FullChain(pixels, w, h, levels);
        RegionMips.Update(pixels, w, h, levels, new TextureRegion(0, 0, w, h), kept, null);
        var writes = new List<(int Level, int Texels)>();

        for (var round = 0; round < 6; round++)
        {
            var region = new TextureRegion(rng.Next(w - 8), rng.Next(h - 8), rng.Next(1, 9), rng.Next(1, 9));
            for (var y = region.Y; y < region.YMax; y++)
                rng.NextBytes(pixels.AsSpan((y * w + region.X) * 4, region.Width * 4));
            writes.Clear();
            RegionMips.Update(pixels, w, h, levels, region, kept, Into(chain, w, h, writes));
            Assert.Equal(FullChain(pixels, w, h, levels), chain);
            // The base level is written only round the change, not whole.
            Assert.True(writes[0].Texels <= 4 * RegionMips.Block * RegionMips.Block, $"{writes[0].Texels} base texels written");
        }
    }

    [Theory]
    [InlineData(100, 64, false)]
    [InlineData(64, 48, false)]
    [InlineData(1024, 1024, true)]
    public void Only_sides_of_whole_blocks_are_patched(int w, int h, bool fits) => Assert.Equal(fits, RegionMips.Fits(w, h));
}
