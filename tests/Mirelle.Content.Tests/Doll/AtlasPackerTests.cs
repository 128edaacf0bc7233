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
            seed = seed * 1103515245 + 12345 & int.MaxValue;
            sizes.Add((20 + seed % 700, 10 + seed / 700 % 500));
        }
        sizes.Add((AtlasPacker.PageSize - 4, 30));
        var (places, pages) = AtlasPacker.Pack(sizes);
        Assert.True(pages > 1);
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            Assert.InRange(places[i].X, 0, AtlasPacker.PageSize - w);
            Assert.InRange(places[i].Y, 0, AtlasPacker.PageSize - h);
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
    public void A_group_that_fits_a_page_is_never_split_and_groups_keep_their_order()
    {
        // Groups of three pictures, each a bit over a third of a page: two groups never share a page,
        // so a packer that fills gaps picture by picture would split them.
        var side = AtlasPacker.PageSize / 3 + 40;
        var sizes = new List<(int, int)>();
        var groups = new List<int>();
        for (var g = 0; g < 5; g++)
            for (var k = 0; k < 3; k++)
            {
                sizes.Add((side + k * 7, side - k * 5));
                groups.Add(g * 10);
            }
        var (places, pages) = AtlasPacker.Pack(sizes, groups);
        var pageOf = Enumerable.Range(0, 5).Select(g => places.Where((_, i) => groups[i] == g * 10).Select(p => p.Page).Distinct().Single()).ToArray();
        Assert.Equal(pageOf.Order().ToArray(), pageOf);
        Assert.Equal(pageOf[^1] + 1, pages);
    }

    [Fact]
    public void A_group_bigger_than_a_page_spreads_over_pages_without_overlap()
    {
        var side = AtlasPacker.PageSize / 2 - 4;
        var sizes = Enumerable.Repeat((side, side), 6).Append((30, 30)).ToList();
        var groups = new[] { 1, 1, 1, 1, 1, 1, 2 };
        var (places, pages) = AtlasPacker.Pack(sizes, groups);
        Assert.Equal(2, pages);
        var spots = places.Select(p => (p.Page, p.X, p.Y)).ToList();
        Assert.Equal(spots.Count, spots.Distinct().Count());
        // The next group starts where the big one left off.
        Assert.Equal(1, places[6].Page);
    }
}
