/*
 * Exercises the page bookkeeping of UiAtlas and the change tracking of Texture2D that it relies
 * on. Space is taken with TryAllocate, filled with Write and announced with Commit, which raises
 * the page's version; a reader that remembers an older version then asks TryGetChangedRegion what
 * to refresh. Further tests drive an atlas past its page limit or call Compact, and follow the
 * generation number, the page count and the moment at which old pages are disposed.
 */
namespace Mirelle.Engine.Tests.Ui;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>Pieces never share texels, each write changes only its own rectangle, and a full atlas starts afresh.</summary>
public sealed class UiAtlasPackingTests
{
    [Fact]
    public void Pieces_of_mixed_sizes_never_overlap_and_mark_only_their_own_rectangle()
    {
        var atlas = new UiAtlas(maxPages: 2);
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var rng = new Random(3);
        var placed = new List<(Texture2D Page, TextureRegion Region)>();
        for (var i = 0; i < 300; i++)
        {
            var (w, h) = (rng.Next(3, 90), rng.Next(3, 120));
            Assert.True(atlas.TryAllocate(w, h, out var page, out var x, out var y));
            var region = new TextureRegion(x, y, w, h);
            // Clipping to the page changes nothing only when the region lies wholly inside it.
            Assert.Equal(region, region.ClipTo(UiAtlas.PageSide, UiAtlas.PageSide));
            // Regions are half open, so pieces that merely touch pass: 0..10 and 10..20 share no
            // texel.
            Assert.DoesNotContain(placed, p => ReferenceEquals(p.Page, page) && p.Region.X < region.XMax && region.X < p.Region.XMax
                                               && p.Region.Y < region.YMax && region.Y < p.Region.YMax);
            placed.Add((page, region));

            var version = page.Version;
            atlas.Write(page, x, y, new byte[w * h], w, h);
            // Write alone leaves the version as it was; a reader learns of new texels only after
            // Commit.
            Assert.Equal(version, page.Version);
            atlas.Commit();
            Assert.True(page.TryGetChangedRegion(version, out var changed));
            Assert.Equal(region, changed);
        }
        // The generation must still be 0: after a fresh start the later pieces would lie on new
        // pages and the overlap check would prove little.
        Assert.Equal(0, atlas.Generation);
    }

    [Fact]
    public void One_commit_marks_the_union_of_what_was_written_on_a_page()
    {
        var atlas = new UiAtlas();
        Assert.True(atlas.TryAllocate(10, 10, out var page, out var x1, out var y1));
        Assert.True(atlas.TryAllocate(10, 30, out _, out var x2, out var y2));
        var version = page.Version;
        atlas.Write(page, x1, y1, new byte[100], 10, 10);
        atlas.Write(page, x2, y2, new byte[300], 10, 30);
        atlas.Commit();
        // Two writes and one commit make one step in the version, so a reader refreshes the page
        // once.
        Assert.Equal(version + 1, page.Version);
        Assert.True(page.TryGetChangedRegion(version, out var changed));
        Assert.Equal(new TextureRegion(x1, y1, 10, 10).Union(new TextureRegion(x2, y2, 10, 30)), changed);
    }

    [Fact]
    public void A_full_atlas_starts_afresh_and_frees_its_old_pages_later()
    {
        var atlas = new UiAtlas(maxPages: 1);
        Assert.True(atlas.TryAllocate(1000, 1000, out var first, out _, out _));
        // This does not fit beside the first piece and no second page is allowed, so the atlas
        // begins a new generation and places the piece at the origin of a new page.
        Assert.True(atlas.TryAllocate(500, 500, out var second, out var x, out var y));

        Assert.NotSame(first, second);
        Assert.Equal((0, 0), (x, y));
        Assert.Equal(1, atlas.Generation);
        Assert.Equal(1, atlas.PageCount);
        // The frame being drawn may still show the old page, so it is not freed at once.
        Assert.False(first.IsDisposed);
        // A piece wider than a page can never fit, so it is refused.
        Assert.False(atlas.TryAllocate(UiAtlas.PageSide + 1, 10, out _, out _, out _));
    }

    [Fact]
    public void Compacting_gives_back_the_pages_other_texts_filled_once_the_retire_time_has_passed()
    {
        // The atlas reads its time through the lambda, so the test moves the clock by changing
        // this variable.
        var now = 0L;
        var atlas = new UiAtlas(maxPages: 4, clockMs: () => now);
        Assert.True(atlas.TryAllocate(1000, 1000, out var first, out _, out _));
        // With a single page there is nothing to win: Compact returns false and leaves the
        // generation alone, so pieces already handed out stay valid.
        Assert.False(atlas.Compact());
        Assert.Equal(0, atlas.Generation);

        Assert.True(atlas.TryAllocate(1000, 1000, out var second, out _, out _));
        Assert.True(atlas.TryAllocate(1000, 1000, out var third, out _, out _));
        Assert.True(atlas.Compact());
        Assert.Equal(1, atlas.Generation);
        // The old pages leave the count at once, though their textures live on until the retire
        // time is over.
        Assert.Equal(0, atlas.PageCount);

        // One millisecond short of the limit Tidy must free nothing; at exactly RetireMs it must
        // free all three pages.
        now += UiAtlas.RetireMs - 1;
        atlas.Tidy();
        Assert.DoesNotContain(new[] { first, second, third }, p => p.IsDisposed);
        now += 1;
        atlas.Tidy();
        Assert.All(new[] { first, second, third }, p => Assert.True(p.IsDisposed));

        // What is shown afterwards lays out into one fresh page.
        Assert.True(atlas.TryAllocate(10, 10, out var fresh, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
        Assert.DoesNotContain(fresh, new[] { first, second, third });
    }

    [Fact]
    public void Compacting_keeps_the_pages_that_hold_pictures()
    {
        var atlas = new UiAtlas(maxPages: 4);
        Assert.True(atlas.TryAddPicture("icon", new byte[16 * 16 * 4], 16, 16, out var kept, out _));
        Assert.True(atlas.TryAllocate(1000, 1000, out _, out _, out _));
        Assert.True(atlas.TryAllocate(1000, 1000, out _, out _, out _));
        Assert.True(atlas.Compact());
        // Of the pages in use only the one with the icon is left; the glyph pages are let go.
        Assert.Equal(1, atlas.PageCount);
        Assert.True(atlas.TryGetPicture("icon", out var still, out _));
        Assert.Same(kept, still);
        Assert.False(kept.IsDisposed);
    }

    [Fact]
    public void Changes_since_a_version_are_the_union_of_the_regions_or_unknown_after_a_whole_change()
    {
        var t = new Texture2D(64, 64);
        var v0 = t.Version;
        t.MarkChanged(new TextureRegion(2, 3, 4, 5));
        t.MarkChanged(new TextureRegion(40, 50, 100, 100));
        Assert.True(t.TryGetChangedRegion(v0, out var both));
        // The second region is cut at the texture's edge of 64, so the union runs from 2 to 64
        // across and from 3 to 64 down: 62 by 61.
        Assert.Equal(new TextureRegion(2, 3, 62, 61), both);

        var v2 = t.Version;
        // Without a region the whole texture counts as changed, and the false below tells the
        // reader to take all of it.
        t.MarkChanged();
        Assert.False(t.TryGetChangedRegion(v2, out _));
        var v3 = t.Version;
        for (var i = 0; i < 200; i++) t.MarkChanged(new TextureRegion(i % 64, 0, 1, 1));
        Assert.False(t.TryGetChangedRegion(v3, out _), "more changes than are remembered");
        // Only the last two changes are asked for, i = 198 and 199. They lie at x = 6 and x = 7,
        // so their union starts at 6 and is two wide.
        Assert.True(t.TryGetChangedRegion(t.Version - 2, out var last));
        Assert.Equal(new TextureRegion(198 % 64, 0, 2, 1), last);
    }
}
