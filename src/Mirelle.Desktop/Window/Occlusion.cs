namespace Mirelle.Desktop.Window;

using System.Numerics;

/// <summary>
/// Finds the primitives of a frame that an opaque one drawn later hides wholly (a background picture over the
/// screen's backdrop, a full-screen panel over what lies under it), so their fill can be skipped. Looks at the
/// largest few opaque primitives only: a wider search costs more than it saves.
/// </summary>
public sealed class Occlusion
{
    public const int MaxOccluders = 4;

    private readonly Vector4[] _occluders = new Vector4[MaxOccluders];
    private int _count;
    private Vector2 _window;

    /// <summary>
    /// Marks as <see cref="DrawOrder.Nothing"/> every primitive whose box (min x, min y, max x, max y, window pixels,
    /// the primitive's reach included: <paramref name="margin"/> beyond its edges) lies inside an opaque primitive
    /// drawn after it; <paramref name="opaque"/> says which primitives hide what lies inside their edges. Writes
    /// into <paramref name="hidden"/> which were marked, and returns how many.
    /// </summary>
    public int Cull(Span<ulong> keys, ReadOnlySpan<Vector4> boxes, ReadOnlySpan<bool> opaque, int count, Vector2 window,
        float margin, Span<bool> hidden)
    {
        _count = 0;
        CoversWindow = false;
        _window = window;
        var culled = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            hidden[i] = false;
            if (keys[i] >= DrawOrder.Barrier) continue;
            if (Inside(boxes[i]))
            {
                keys[i] = DrawOrder.Nothing;
                hidden[i] = true;
                culled++;
                continue;
            }
            if (opaque[i]) Add(boxes[i], margin);
        }
        return culled;
    }

    /// <summary>True when, in the last <see cref="Cull"/>, one opaque primitive covered the whole window.</summary>
    public bool CoversWindow { get; private set; }

    private bool Inside(Vector4 box)
    {
        for (var k = 0; k < _count; k++)
        {
            var o = _occluders[k];
            if (box.X >= o.X && box.Y >= o.Y && box.Z <= o.Z && box.W <= o.W) return true;
        }
        return false;
    }

    // Shrunk to the pixels it surely covers (one more pixel in from its edges); a side at or past the window's
    // edge reaches out for good, as nothing is drawn beyond it.
    private void Add(Vector4 box, float margin)
    {
        var o = new Vector4(
            box.X + margin <= 0 ? float.NegativeInfinity : box.X + margin + 1,
            box.Y + margin <= 0 ? float.NegativeInfinity : box.Y + margin + 1,
            box.Z - margin >= _window.X ? float.PositiveInfinity : box.Z - margin - 1,
            box.W - margin >= _window.Y ? float.PositiveInfinity : box.W - margin - 1);
        if (o.Z <= o.X || o.W <= o.Y) return;
        CoversWindow |= float.IsNegativeInfinity(o.X) && float.IsNegativeInfinity(o.Y) && float.IsPositiveInfinity(o.Z) && float.IsPositiveInfinity(o.W);
        if (_count < MaxOccluders)
        {
            _occluders[_count++] = o;
            return;
        }
        var smallest = 0;
        for (var k = 1; k < MaxOccluders; k++)
            if (Area(_occluders[k]) < Area(_occluders[smallest])) smallest = k;
        if (Area(o) > Area(_occluders[smallest])) _occluders[smallest] = o;
    }

    // Infinite sides count as the window's edge.
    private float Area(Vector4 r) =>
        (MathF.Min(r.Z, _window.X) - MathF.Max(r.X, 0)) * (MathF.Min(r.W, _window.Y) - MathF.Max(r.Y, 0));
}
