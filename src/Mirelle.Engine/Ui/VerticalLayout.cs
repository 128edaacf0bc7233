/*
 * Sums child heights and gaps, optionally resizes this rect to fit, then places the children in
 * list order at offsets measured from the top padding.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the inner width of this rect.</summary>
    public bool ControlChildWidth { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var total = 0f;
        foreach (var c in children) total += SizeOf(c).Y;
        // Three children have two gaps; the Max keeps an empty list from counting minus one.
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitContent)
        {
            self.Size = self.Size with { Y = total + Padding.Vertical };
            // With no spare height left, the vertical alignment below has no effect.
            inner.Y = total;
        }

        // With 100 inner, 60 total and a factor of 0.5, the stack starts 20 below the padding.
        var y = Padding.Top + (inner.Y - total) * ChildAlignment.FromTop();
        foreach (var c in children)
        {
            var size = SizeOf(c);
            if (ControlChildWidth) size.X = inner.X;
            var x = Padding.Left + (inner.X - size.X) * ChildAlignment.Horizontal();
            Place(c, x, y, size);
            y += size.Y + Spacing;
        }
    }
}
