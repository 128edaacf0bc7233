/*
 * Checks that AtlasPacker.Pack returns a page and position for each picture in input order, with
 * no two on one page overlapping, and that it refuses a picture wider than a page.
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
            // Addition binds tighter than &, so the mask clears the sign bit of the whole wrapped
            // sum. Both remainders below are then non-negative, giving widths of 20 to 719 and
            // heights of 10 to 509, the same on each run.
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
                // Touching edges count as apart: a picture at X 0 with width 20 may sit beside one
                // at X 20.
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
}
