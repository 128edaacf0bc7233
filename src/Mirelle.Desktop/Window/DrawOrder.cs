namespace Mirelle.Desktop.Window;

using System.Numerics;

/// <summary>
/// The order to hand a frame's primitives to the GPU in: the list's order, except that a primitive may move
/// up to join an earlier one of the same batch key when it overlaps none of the primitives it passes, so the
/// picture stays the same while texture switches and draw calls drop. Barriers (clips, meshes) are never passed.
/// </summary>
public sealed class DrawOrder
{
    /// <summary>A primitive that draws nothing: it neither batches nor blocks.</summary>
    public const ulong Nothing = ulong.MaxValue;

    /// <summary>A primitive no other may pass, such as a clip.</summary>
    public const ulong Barrier = ulong.MaxValue - 1;

    // How far ahead a primitive is looked for, and how many waiting ones it may pass, to bound the work.
    private const int LookAhead = 256;
    private const int MaxBlockers = 96;

    private readonly List<int> _blockers = new();
    private bool[] _taken = new bool[256];

    /// <summary>
    /// Writes into <paramref name="order"/> the indices of the <paramref name="count"/> primitives, given each
    /// one's batch key and the box it may touch (min x, min y, max x, max y).
    /// </summary>
    public void Compute(ReadOnlySpan<ulong> keys, ReadOnlySpan<Vector4> boxes, int count, Span<int> order)
    {
        if (_taken.Length < count) _taken = new bool[Math.Max(count, _taken.Length * 2)];
        Array.Clear(_taken, 0, count);
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (_taken[i]) continue;
            _taken[i] = true;
            order[n++] = i;
            if (keys[i] >= Barrier) continue;
            _blockers.Clear();
            var end = Math.Min(count, i + 1 + LookAhead);
            for (var c = i + 1; c < end; c++)
            {
                if (_taken[c]) continue;
                var k = keys[c];
                if (k == Barrier) break;
                if (k == Nothing) continue;
                if (k == keys[i] && !OverlapsAny(boxes, c))
                {
                    _taken[c] = true;
                    order[n++] = c;
                    continue;
                }
                _blockers.Add(c);
                if (_blockers.Count > MaxBlockers) break;
            }
        }
    }

    private bool OverlapsAny(ReadOnlySpan<Vector4> boxes, int c)
    {
        var b = boxes[c];
        foreach (var i in _blockers)
        {
            var o = boxes[i];
            if (b.X < o.Z && o.X < b.Z && b.Y < o.W && o.Y < b.W) return true;
        }
        return false;
    }
}
