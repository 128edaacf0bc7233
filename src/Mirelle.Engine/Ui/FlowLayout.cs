namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>Lines the children up along <see cref="Axis"/>: left to right, or top to bottom.</summary>
public sealed class FlowLayout : LayoutGroup
{
    public Axis Axis { get; set; } = Axis.Horizontal;
    public float Spacing { get; set; }

    /// <summary>Gives every child the inner size of this rect across the axis.</summary>
    public bool ControlCrossSize { get; set; }

    /// <summary>Grows or shrinks this rect across the axis to the largest child (with the padding).</summary>
    public bool FitCross { get; set; }

    protected override bool SizesItself => FitContent || FitCross;

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var horizontal = Axis == Axis.Horizontal;
        var padMain = horizontal ? Padding.Horizontal : Padding.Vertical;
        var padCross = horizontal ? Padding.Vertical : Padding.Horizontal;
        var inner = Along(self.Size - new Vector2(Padding.Horizontal, Padding.Vertical), horizontal);
        var total = 0f;
        var largest = 0f;
        foreach (var c in children)
        {
            var size = Along(SizeOf(c), horizontal);
            total += size.X;
            largest = Math.Max(largest, size.Y);
        }
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitContent || FitCross)
        {
            var fitted = Along(self.Size, horizontal);
            if (FitContent) fitted.X = total + padMain;
            if (FitCross) fitted.Y = largest + padCross;
            self.Size = Along(fitted, horizontal);
            inner = fitted - new Vector2(padMain, padCross);
        }

        var startMain = horizontal ? Padding.Left : Padding.Top;
        var startCross = horizontal ? Padding.Top : Padding.Left;
        var mainFraction = horizontal ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        var crossFraction = horizontal ? ChildAlignment.FromTop() : ChildAlignment.Horizontal();
        var main = startMain + (inner.X - total) * mainFraction;
        foreach (var c in children)
        {
            var size = Along(SizeOf(c), horizontal);
            if (ControlCrossSize) size.Y = inner.Y;
            var cross = startCross + (inner.Y - size.Y) * crossFraction;
            var box = Along(size, horizontal);
            if (horizontal) Place(c, main, cross, box);
            else Place(c, cross, main, box);
            main += size.X + Spacing;
        }
    }

    /// <summary>A vector as (along the axis, across it); applying it twice gives the original back.</summary>
    private static Vector2 Along(Vector2 v, bool horizontal) => horizontal ? v : new Vector2(v.Y, v.X);
}
