namespace Mirelle.Engine.Scenes;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>
/// A UI rectangle laid out against its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of its own size), an anchored position and a size delta, all in canvas units, y-up.
/// </summary>
public sealed class RectTransform : Transform
{
    public RectTransform(GameObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    private RectTransform? ParentRect => GameObject.Parent?.Transform as RectTransform;

    /// <summary>The resolved size of this rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set
        {
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            SizeDelta = value - parentSize * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } p) return Vector2.Zero;
        var pr = p.Rect;
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return pr.Min + pr.Size * anchor;
    }

    /// <summary>Stretch to fill the parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The four corners in root (canvas) space, counter-clockwise from the bottom left.</summary>
    public Vector2[] WorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.X, r.Y), m),
            Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.X, r.YMax), m),
        ];
    }

    /// <summary>Bounds in root space (y-up, canvas centre at the origin).</summary>
    public RectF WorldBounds()
    {
        var c = WorldCorners();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return RectF.FromMinMax(min, max);
    }
}
