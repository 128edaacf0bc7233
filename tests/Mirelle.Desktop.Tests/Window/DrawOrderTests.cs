/*
 * Checks the order DrawOrder computes to bring primitives with equal keys together without
 * changing the picture. Compute takes a key and a box per primitive and fills an array whose entry
 * i is the index of the primitive drawn i-th. Three tests use small hand-made frames, and the last
 * checks the ordering rule on random ones.
 */
namespace Mirelle.Desktop.Tests.Window;

using System.Numerics;
using Mirelle.Desktop.Window;

/// <summary>Batching moves a primitive up only past primitives it does not overlap.</summary>
public sealed class DrawOrderTests
{
    /// <summary>
    /// A square held as left, top, right, bottom in X, Y, Z, W.
    /// </summary>
    private static Vector4 Box(float x, float y, float size = 10) => new(x, y, x + size, y + size);

    private static int[] Order(ulong[] keys, Vector4[] boxes)
    {
        var order = new int[keys.Length];
        new DrawOrder().Compute(keys, boxes, keys.Length, order);
        return order;
    }

    [Fact]
    public void Buttons_in_a_row_draw_all_frames_then_all_captions()
    {
        // frame, caption, frame, caption, frame, caption: three buttons side by side.
        ulong[] keys = [1, 2, 1, 2, 1, 2];
        // The frame at 20 to 30 clears the first caption at 2 to 7, so it may move up beside the
        // first frame. No caption passes its own frame, since it lies inside it.
        Vector4[] boxes = [Box(0, 0), Box(2, 2, 5), Box(20, 0), Box(22, 2, 5), Box(40, 0), Box(42, 2, 5)];
        Assert.Equal([0, 2, 4, 1, 3, 5], Order(keys, boxes));
    }

    [Fact]
    public void A_primitive_never_passes_one_it_overlaps()
    {
        // 0 and 2 share a texture but 1 lies over 0 and under 2, so nothing may move.
        ulong[] keys = [1, 2, 1];
        // The boxes span 0 to 10, 5 to 15 and 8 to 18 on both axes, so each overlaps the next.
        Vector4[] boxes = [Box(0, 0), Box(5, 5), Box(8, 8)];
        Assert.Equal([0, 1, 2], Order(keys, boxes));
    }

    [Fact]
    public void Nothing_passes_a_barrier_and_empty_primitives_block_nothing()
    {
        // The last primitive shares key 1 with the first and overlaps nothing, yet the barrier
        // before it holds it in place.
        ulong[] keys = [1, DrawOrder.Nothing, 2, DrawOrder.Barrier, 1];
        Vector4[] boxes = [Box(0, 0), Box(0, 0), Box(50, 50), default, Box(100, 100)];
        Assert.Equal([0, 1, 2, 3, 4], Order(keys, boxes));

        ulong[] drawsNothing = [1, DrawOrder.Nothing, 1];
        Assert.Equal([0, 2, 1], Order(drawsNothing, [Box(0, 0), Box(0, 0), Box(30, 30)]));
    }

    [Fact]
    public void Every_overlapping_pair_keeps_its_order_in_random_frames()
    {
        // The fixed seed makes a failing frame come back on the next run.
        var rng = new Random(5);
        for (var frame = 0; frame < 200; frame++)
        {
            var n = rng.Next(1, 80);
            var keys = new ulong[n];
            var boxes = new Vector4[n];
            for (var i = 0; i < n; i++)
            {
                // Three keys among up to 79 primitives give many chances to batch, and about one
                // in twenty is a barrier.
                keys[i] = rng.Next(20) == 0 ? DrawOrder.Barrier : (ulong)rng.Next(1, 4);
                boxes[i] = Box(rng.Next(200), rng.Next(200), rng.Next(5, 60));
            }
            var order = Order(keys, boxes);
            // Sorted, the result must be 0 to n - 1: no primitive is lost or drawn twice.
            Assert.Equal(Enumerable.Range(0, n), order.Order());
            var at = new int[n];
            // Inverts the order, so at[p] is the place where primitive p is drawn.
            for (var i = 0; i < n; i++) at[order[i]] = i;
            for (var a = 0; a < n; a++)
            for (var b = a + 1; b < n; b++)
            {
                // The comparisons are strict, so boxes that merely share an edge may swap. A pair
                // with a barrier in it must keep its order wherever the boxes lie.
                var overlap = boxes[a].X < boxes[b].Z && boxes[b].X < boxes[a].Z && boxes[a].Y < boxes[b].W && boxes[b].Y < boxes[a].W;
                if (overlap || keys[a] == DrawOrder.Barrier || keys[b] == DrawOrder.Barrier)
                    Assert.True(at[a] < at[b], $"frame {frame}: {a} and {b} swapped");
            }
        }
    }
}
