/*
 * Checks which primitives Occlusion drops because a later opaque one covers them, and whether it
 * reports the window as fully covered. Boxes carry a margin on each side, so what lies under is
 * judged by its widened box and what lies over by its true edges. The Cull helper runs the search
 * and checks that its three results agree. Hand-made cases fix the limits, and random frames are
 * compared with a slow pixel-by-pixel check.
 */
namespace Mirelle.Desktop.Tests.Window;

using System.Numerics;
using Mirelle.Desktop.Window;

/// <summary>Only what an opaque primitive drawn later hides wholly is skipped.</summary>
public sealed class OcclusionTests
{
    /// <summary>
    /// Box adds this and the search is told the same value; if the two differed, the edges it works
    /// out would be wrong.
    /// </summary>
    private const float Margin = 1.5f;
    private static readonly Vector2 Window = new(540, 960);

    // A primitive's box as the renderer gives it: its edges and the margin it may reach beyond them.
    private static Vector4 Box(float x0, float y0, float x1, float y1) => new(x0 - Margin, y0 - Margin, x1 + Margin, y1 + Margin);

    /// <summary>
    /// A dropped primitive shows in three places: the returned count, its hidden flag and its key,
    /// which becomes Nothing in the caller's array. They must agree for each primitive.
    /// </summary>
    private static bool[] Cull(ulong[] keys, Vector4[] boxes, bool[] opaque)
    {
        var hidden = new bool[keys.Length];
        var culled = new Occlusion().Cull(keys, boxes, opaque, keys.Length, Window, Margin, hidden);
        Assert.Equal(hidden.Count(h => h), culled);
        for (var i = 0; i < keys.Length; i++) Assert.Equal(hidden[i], keys[i] == DrawOrder.Nothing);
        return hidden;
    }

    /// <summary>
    /// In the near-edge row the icon's box starts at 51 - 1.5 = 49.5 and so touches pixel 49, which
    /// the panel starting at 50 does not cover. In the first row the margin falls outside the
    /// window, where nothing needs covering.
    /// </summary>
    public static TheoryData<string, Vector4, Vector4, bool, bool> Pairs => new()
    {
        // name, the primitive under, the one over, whether the one over is opaque, whether the first is hidden
        { "backdrop under a picture the window's width and taller", Box(0, 0, 540, 960), Box(0, -240, 540, 1200), true, true },
        { "see-through picture hides nothing", Box(0, 0, 540, 960), Box(0, -240, 540, 1200), false, false },
        { "icon well inside a panel", Box(100, 100, 140, 140), Box(50, 50, 300, 300), true, true },
        { "icon reaching past the panel's edge", Box(100, 100, 140, 140), Box(50, 50, 139, 300), true, false },
        { "icon within a pixel of the panel's inner edge", Box(51, 100, 90, 140), Box(50, 50, 300, 300), true, false },
        { "panel smaller than what lies under it", Box(0, 0, 540, 960), Box(10, 10, 530, 950), true, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_primitive_is_skipped_only_when_an_opaque_one_over_it_covers_it_wholly(string name, Vector4 under, Vector4 over, bool overOpaque, bool hidden)
    {
        // The lower primitive is opaque too, which must not hide the one drawn after it.
        var result = Cull([1, 2], [under, over], [true, overOpaque]);
        Assert.True(result[0] == hidden, name);
        Assert.False(result[1]);
    }

    // Then the window needs no clearing before the frame.
    [Theory]
    [InlineData(0f, -240f, 540f, 1200f, true, true)]
    [InlineData(-10f, -10f, 550f, 970f, true, true)]
    [InlineData(0f, -240f, 540f, 1200f, false, false)]
    [InlineData(1f, 0f, 540f, 960f, true, false)]
    [InlineData(0f, 0f, 540f, 959f, true, false)]
    public void It_says_when_one_opaque_primitive_covers_the_whole_window(float x0, float y0, float x1, float y1, bool opaque, bool covers)
    {
        // The same instance is used twice on purpose: after a small primitive CoversWindow must be
        // false, so the answer cannot linger from the frame before.
        var occlusion = new Occlusion();
        occlusion.Cull([1], [Box(x0, y0, x1, y1)], [opaque], 1, Window, Margin, new bool[1]);
        Assert.Equal(covers, occlusion.CoversWindow);
        occlusion.Cull([1], [Box(0, 0, 10, 10)], [true], 1, Window, Margin, new bool[1]);
        Assert.False(occlusion.CoversWindow);
    }

    [Fact]
    public void What_is_drawn_after_the_opaque_primitive_stays_and_barriers_are_left_alone()
    {
        // The same small box comes before and after the window-sized opaque one. Just the earlier
        // is hidden, and the barriers keep their keys although their boxes are empty.
        ulong[] keys = [DrawOrder.Barrier, 1, 2, 3, DrawOrder.Barrier];
        Vector4[] boxes = [default, Box(10, 10, 20, 20), Box(0, 0, 540, 960), Box(10, 10, 20, 20), default];
        var hidden = Cull(keys, boxes, [false, false, true, false, false]);
        Assert.Equal([false, true, false, false, false], hidden);
        Assert.Equal(DrawOrder.Barrier, keys[0]);
        Assert.Equal(DrawOrder.Barrier, keys[4]);
    }

    [Fact]
    public void The_largest_opaque_primitives_are_kept_when_there_are_more_than_it_looks_at()
    {
        // Under everything: a small icon inside the big panel; over it, more small opaque tiles than are kept.
        var n = Occlusion.MaxOccluders + 3;
        var keys = new ulong[n + 2];
        var boxes = new Vector4[n + 2];
        var opaque = new bool[n + 2];
        (keys[0], boxes[0]) = (1, Box(200, 200, 220, 220));
        (keys[1], boxes[1], opaque[1]) = (2, Box(100, 100, 400, 400), true);
        // The tiles lie along the top edge, clear of the icon at 200 to 220, so the panel alone
        // can hide it. It is drawn before the tiles, so a search that kept the latest candidates
        // would lose it.
        for (var i = 2; i < n + 2; i++) (keys[i], boxes[i], opaque[i]) = (3, Box(i * 20, 0, i * 20 + 10, 10), true);
        Assert.True(Cull(keys, boxes, opaque)[0]);
    }

    [Fact]
    public void Every_skipped_primitive_lies_inside_an_opaque_one_drawn_after_it_in_random_frames()
    {
        var rng = new Random(7);
        // Counts what is dropped over the whole run, since a search that dropped nothing would
        // pass the check inside the loop.
        var skipped = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            var n = rng.Next(1, 60);
            var keys = new ulong[n];
            var boxes = new Vector4[n];
            var opaque = new bool[n];
            for (var i = 0; i < n; i++)
            {
                keys[i] = rng.Next(15) == 0 ? DrawOrder.Barrier : (ulong)rng.Next(1, 4);
                float x = rng.Next(-50, 540), y = rng.Next(-50, 960);
                // Half the squares are 4 to 59 wide and half 100 to 1199, so that small ones often
                // lie under large ones.
                var size = rng.Next(2) == 0 ? rng.Next(4, 60) : rng.Next(100, 1200);
                boxes[i] = Box(x, y, x + size, y + size);
                // A barrier is not marked opaque, as it draws nothing that could hide others.
                opaque[i] = keys[i] < DrawOrder.Barrier && rng.Next(3) == 0;
            }
            // Cull overwrites the keys of what it drops, so the copy is needed to tell whether a
            // dropped one was a barrier.
            var original = (ulong[])keys.Clone();
            var hidden = Cull(keys, boxes, opaque);
            skipped += hidden.Count(h => h);
            for (var i = 0; i < n; i++)
            {
                if (!hidden[i]) continue;
                Assert.True(original[i] < DrawOrder.Barrier);
                // The cover must come later, be opaque and itself be drawn, as a dropped primitive
                // hides nothing. Taking the margin off its box gives back the true edges.
                var coveredBy = Enumerable.Range(i + 1, n - i - 1).Where(j => opaque[j] && !hidden[j])
                    .Any(j => CoversEveryPixel(boxes[j] + new Vector4(Margin, Margin, -Margin, -Margin), boxes[i]));
                Assert.True(coveredBy, $"frame {frame}: primitive {i} skipped without an opaque primitive over it");
            }
        }
        Assert.True(skipped > 100, $"only {skipped} skipped: the frames do not exercise the search");
    }

    // True when every window pixel the box touches has its centre well inside the edges (at least half a pixel in).
    private static bool CoversEveryPixel(Vector4 edges, Vector4 box)
    {
        // The box is cut to the window and widened to whole pixels: -1.5 to 541.5 becomes 0 to
        // 540.
        int x0 = (int)MathF.Floor(MathF.Max(box.X, 0)), x1 = (int)MathF.Ceiling(MathF.Min(box.Z, Window.X));
        int y0 = (int)MathF.Floor(MathF.Max(box.Y, 0)), y1 = (int)MathF.Ceiling(MathF.Min(box.W, Window.Y));
        // With an edge at 50, pixel 50 has its centre exactly 0.5 inside and passes, while pixel
        // 49 fails. Columns and rows can be checked apart because both shapes are upright
        // rectangles.
        for (var x = x0; x < x1; x++)
            if (!(x + 0.5f - edges.X >= 0.5f && edges.Z - (x + 0.5f) >= 0.5f)) return false;
        for (var y = y0; y < y1; y++)
            if (!(y + 0.5f - edges.Y >= 0.5f && edges.W - (y + 0.5f) >= 0.5f)) return false;
        return true;
    }
}
