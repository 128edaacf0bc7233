/*
 * Checks the contract of AtlasPacker.Pack, which takes picture sizes, with optional group numbers,
 * and returns one place per picture in input order plus the size of each page. The tests read a
 * place's Page as an index into the pages. They cover overlap, the size limit, page order by
 * group, and the trimming of pages to their content.
 */
namespace Mirelle.Content.Tests.Doll;

using Mirelle.Content.Doll.Build;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Pictures_never_overlap_and_stay_inside_their_page()
    {
        var sizes = new List<(int, int)>();
        var seed = 17;
        for (var i = 0; i < 400; i++)
        {
            // The multiplication wraps on overflow, and the mask, applied after the addition,
            // clears the sign bit so the remainders below cannot be negative. The fixed seed makes
            // each run pack the same sizes.
            seed = seed * 1103515245 + 12345 & int.MaxValue;
            sizes.Add((20 + seed % 700, 10 + seed / 700 % 500));
        }
        // The widest picture that fits: a two-texel gutter on both sides brings it to exactly
        // PageSize.
        sizes.Add((AtlasPacker.PageSize - 4, 30));
        var (places, pages) = AtlasPacker.Pack(sizes);
        Assert.True(pages.Length > 1);
        Assert.All(pages, p => Assert.True(p.Width <= AtlasPacker.PageSize && p.Height <= AtlasPacker.PageSize));
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            Assert.InRange(places[i].X, 0, pages[places[i].Page].Width - w);
            Assert.InRange(places[i].Y, 0, pages[places[i].Page].Height - h);
            for (var j = i + 1; j < sizes.Count; j++)
            {
                if (places[i].Page != places[j].Page) continue;
                var (w2, h2) = sizes[j];
                var apart = places[i].X + w <= places[j].X || places[j].X + w2 <= places[i].X ||
                            places[i].Y + h <= places[j].Y || places[j].Y + h2 <= places[i].Y;
                Assert.True(apart, $"pictures {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack([(AtlasPacker.PageSize + 1, 10)]));
    }

    [Fact]
    public void Each_group_has_pages_of_its_own_in_order_cut_to_what_it_fills()
    {
        var sizes = new List<(int, int)> { (100, 50), (30, 80), (200, 20), (10, 10), (40, 40) };
        // Groups get pages in order of first appearance, not by number: 7 takes page 0, 3 page 1
        // and 9 page 2.
        var groups = new[] { 7, 3, 7, 3, 9 };
        var (places, pages) = AtlasPacker.Pack(sizes, groups);
        Assert.Equal(3, pages.Length);
        Assert.Equal(new[] { 0, 1, 0, 1, 2 }, places.Select(p => p.Page));
        // Shelf packing of 80, then 50, 20 and 10 tall pictures: one shelf, with a two-texel gutter round each.
        Assert.Equal((2 + 100 + 2 + 200 + 2, 2 + 50 + 2), pages[0]);
        Assert.Equal((2 + 30 + 2 + 10 + 2, 2 + 80 + 2), pages[1]);
        Assert.Equal((44, 44), pages[2]);
    }

    [Fact]
    public void A_group_bigger_than_a_page_spreads_over_pages_without_overlap()
    {
        // Two squares and three gutters take 2 * side + 6, just under a page, so four fit on a
        // page and the other two form one row on the next.
        var side = AtlasPacker.PageSize / 2 - 4;
        var sizes = Enumerable.Repeat((side, side), 6).Append((30, 30)).ToList();
        var groups = new[] { 1, 1, 1, 1, 1, 1, 2 };
        var (places, pages) = AtlasPacker.Pack(sizes, groups);
        Assert.Equal(3, pages.Length);
        Assert.Equal((2 + side + 2 + side + 2, 2 + side + 2 + side + 2), pages[0]);
        Assert.Equal((2 + side + 2 + side + 2, 2 + side + 2), pages[1]);
        var spots = places.Select(p => (p.Page, p.X, p.Y)).ToList();
        Assert.Equal(spots.Count, spots.Distinct().Count());
        // The small picture would fit beside the two squares on page 1, but its own group must
        // start a new page.
        Assert.Equal(2, places[6].Page);
    }
}
