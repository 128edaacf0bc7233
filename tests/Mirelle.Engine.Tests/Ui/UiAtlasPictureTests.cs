/*
 * Checks pictures that UiAtlas keeps by key, next to glyph pieces that may be thrown away.
 * TryAddPicture copies the pixels in and returns a page and a source rectangle; the tests then
 * read the page's pixels directly to see the picture, its gutter and what mip levels make of both.
 * The later tests fill the atlas until glyphs start afresh or a picture is refused, and check that
 * the kept page, its count and its contents stand. Solid and Gradient supply the pictures, and
 * Texel reads single texels back.
 */
namespace Mirelle.Engine.Tests.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>Pictures kept in the atlas: where they land, what surrounds them, and that they outlive a fresh start.</summary>
public sealed class UiAtlasPictureTests
{
    private static byte[] Solid(int w, int h, byte r, byte g, byte b, byte a = 255)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
        return px;
    }

    // Distinct texels, so a copy that is shifted, flipped or cut shows.
    private static byte[] Gradient(int w, int h)
    {
        // At the 13 by 9 used here no channel overflows its byte: the largest values are 84, 40,
        // 20 and 112.
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var o = (y * w + x) * 4;
            (px[o], px[o + 1], px[o + 2], px[o + 3]) = ((byte)(x * 7), (byte)(y * 5), (byte)(x + y), (byte)(100 + x % 50));
        }
        return px;
    }

    /// <summary>
    /// The side is the row width of the array passed in, so the same helper reads both a picture
    /// and a page.
    /// </summary>
    private static byte[] Texel(byte[] pixels, int side, int x, int y) => pixels.AsSpan((y * side + x) * 4, 4).ToArray();

    [Fact]
    public void A_picture_lands_on_a_multiple_of_eight_framed_by_its_own_edge()
    {
        var atlas = new UiAtlas();
        var (w, h) = (13, 9);
        var picture = Gradient(w, h);
        Assert.True(atlas.TryAllocate(30, 20, out _, out _, out _), "a glyph first, so the picture is not at the origin by chance");
        var version = 0;
        Assert.True(atlas.TryAddPicture("p", picture, w, h, out var page, out var source));
        var (x, y) = ((int)source.X, (int)source.Y);
        Assert.Equal((w, h), ((int)source.Width, (int)source.Height));
        Assert.Equal(0, x % 8);
        Assert.Equal(0, y % 8);

        var pixels = page.Pixels;
        // The loops take in the gutter on all four sides as well as the picture.
        const int g = UiAtlas.KeptGutter;
        for (var py = y - g; py < y + h + g; py++)
        for (var px = x - g; px < x + w + g; px++)
        {
            // Clamping maps a gutter texel to the nearest one of the picture: one to the left of
            // it reads column 0, one to the right reads column 12, and the corners repeat the
            // corner texels.
            var (sx, sy) = (Math.Clamp(px - x, 0, w - 1), Math.Clamp(py - y, 0, h - 1));
            Assert.Equal(Texel(picture, w, sx, sy), Texel(pixels, page.Width, px, py));
        }
        // Marked changed at once, gutter included.
        Assert.True(page.TryGetChangedRegion(version, out var changed));
        Assert.True(changed.X <= x - g && changed.Y <= y - g && changed.XMax >= x + w + g && changed.YMax >= y + h + g);
    }

    [Fact]
    public void Mip_levels_up_to_three_round_a_picture_see_nothing_of_its_neighbours()
    {
        // Pictures of one colour each, packed tight, with glyphs between: a level built by 2x2 boxes must show,
        // wherever bilinear filtering of the picture reads (its footprint and one texel round it), its colour alone.
        var atlas = new UiAtlas(maxPages: 1, maxKeptPages: 1);
        var rng = new Random(5);
        var placed = new List<(RectF Source, byte Red)>();
        Texture2D? page = null;
        for (var i = 0; i < 40; i++)
        {
            var (w, h) = (rng.Next(5, 70), rng.Next(5, 70));
            // Runs from 10 to 244 in steps of 6, so each picture has its own red, and none shares
            // the 0 of untouched texels or the 255 written for glyphs.
            var red = (byte)(i * 6 + 10);
            // Ends the loop once the one kept page is full; the count after the loop makes sure
            // that enough pictures got in first.
            if (!atlas.TryAddPicture($"p{i}", Solid(w, h, red, 0, 0), w, h, out var p, out var source)) break;
            page ??= p;
            Assert.Same(page, p);
            placed.Add((source, red));
            // Pieces are at least 3 by 3, so the 3 by 3 write stays inside its own space whatever
            // size was drawn.
            if (atlas.TryAllocate(rng.Next(3, 20), rng.Next(3, 20), out var gp, out var gx, out var gy))
                atlas.Write(gp, gx, gy, Enumerable.Repeat((byte)255, 400).ToArray(), 3, 3);
        }
        Assert.True(placed.Count > 20);

        var level = page!.Pixels;
        var side = page.Width;
        // Each round halves the level before it, so a texel of level k stands for a square of 2^k
        // page texels.
        for (var k = 1; k <= 3; k++)
        {
            level = Halve(level, side);
            side /= 2;
            foreach (var (source, red) in placed)
            {
                // The start is rounded down and the end up to whole texels, then one more is added
                // each way for the filter. A picture from 16 to 29 at level 3 gives x0 = 1 and x1
                // = 5, so texels 1 to 4 are read, which is 8 to 39 on the page.
                int x0 = ((int)source.X >> k) - 1, y0 = ((int)source.Y >> k) - 1;
                int x1 = (((int)source.XMax + (1 << k) - 1) >> k) + 1, y1 = (((int)source.YMax + (1 << k) - 1) >> k) + 1;
                for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    Assert.True(Texel(level, side, x, y)[0] == red, $"level {k} at {x},{y} mixes into the picture at {source}");
            }
        }
    }

    private static byte[] Halve(byte[] above, int side)
    {
        var n = side / 2;
        var below = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        for (var c = 0; c < 4; c++)
        {
            int Px(int dx, int dy) => above[((2 * y + dy) * side + 2 * x + dx) * 4 + c];
            // Adding 2 before the shift rounds to nearest. A single foreign texel is not lost in
            // it: 10, 10, 10 and 255 give 71, not 10.
            below[(y * n + x) * 4 + c] = (byte)((Px(0, 0) + Px(1, 0) + Px(0, 1) + Px(1, 1) + 2) >> 2);
        }
        return below;
    }

    [Fact]
    public void A_fresh_start_keeps_the_pages_that_hold_pictures()
    {
        // The limit counts glyph pages only, which is why a second page can open below while the
        // generation stays 0.
        var atlas = new UiAtlas(maxPages: 1);
        Assert.True(atlas.TryAddPicture("icon", Solid(40, 40, 9, 8, 7), 40, 40, out var kept, out var source));
        Assert.True(atlas.TryAllocate(500, 500, out var glyphPage, out _, out _));
        Assert.Same(kept, glyphPage);
        // The page that keeps a picture is not one the glyphs may fill before starting afresh: glyphs open a page of their own.
        Assert.True(atlas.TryAllocate(1000, 1000, out var glyphs, out _, out _));
        Assert.NotSame(kept, glyphs);
        Assert.Equal(0, atlas.Generation);
        // Too large to join the 1000 square, and the one glyph page is used up, so now the glyphs
        // start afresh.
        Assert.True(atlas.TryAllocate(900, 900, out var afresh, out _, out _));
        Assert.Equal(1, atlas.Generation);
        Assert.NotSame(glyphs, afresh);

        Assert.False(kept.IsDisposed);
        // The kept page and the new glyph page; the one given up is no longer counted.
        Assert.Equal(2, atlas.PageCount);
        Assert.Equal(1, atlas.KeptPageCount);
        Assert.True(atlas.TryGetPicture("icon", out var again, out var where));
        Assert.Same(kept, again);
        Assert.Equal(source, where);
        Assert.Equal([9, 8, 7, 255], Texel(kept.Pixels, kept.Width, (int)source.X + 20, (int)source.Y + 20));
    }

    [Fact]
    public void One_copy_per_key_and_a_clear_no_when_there_is_no_room()
    {
        var atlas = new UiAtlas(maxKeptPages: 1);
        Assert.True(atlas.TryAddPicture("a", Solid(8, 8, 1, 1, 1), 8, 8, out var page, out var first));
        // A known key succeeds with the first copy and the new pixels are ignored, so the red read
        // below is 1 and not 2.
        Assert.True(atlas.TryAddPicture("a", Solid(8, 8, 2, 2, 2), 8, 8, out var same, out var second));
        Assert.Same(page, same);
        Assert.Equal(first, second);
        Assert.Equal(1, page.Pixels[((int)first.Y * page.Width + (int)first.X) * 4]);

        Assert.False(atlas.TryAddPicture("huge", Solid(1010, 4, 0, 0, 0), 1010, 4, out _, out _), "no room for its gutter");
        // An 8 by 8 picture needs 256 bytes; ten are refused with false, not with an exception.
        Assert.False(atlas.TryAddPicture("short", new byte[10], 8, 8, out _, out _), "fewer bytes than the size says");
        // One kept page allowed: fill it, and the next picture is refused rather than opening another.
        var n = 0;
        // The counter is part of the key, so each round adds a new picture, and the loop ends only
        // when one is refused.
        while (atlas.TryAddPicture($"fill{n}", Solid(200, 200, 3, 3, 3), 200, 200, out var p, out _)) { Assert.Same(page, p); n++; }
        Assert.InRange(n, 10, 16);
        Assert.Equal(1, atlas.KeptPageCount);
    }
}
