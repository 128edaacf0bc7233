/*
 * Adds up the children's widths and gaps, then places them one after another from a start set by
 * the alignment; LayoutGroup.Apply calls Arrange with the children that take part.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the inner height of this rect.</summary>
    public bool ControlChildHeight { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var total = 0f;
        foreach (var c in children) total += SizeOf(c).X;
        total += Spacing * Math.Max(0, children.Count - 1);
        if (FitContent)
        {
            self.Size = self.Size with { X = total + Padding.Horizontal };
            inner.X = total;
        }

        // The alignment shares out the spare width: inner 300 and total 200 leave 100. With
        // FitContent the two are equal, so the row starts at the left padding.
        var x = Padding.Left + (inner.X - total) * ChildAlignment.Horizontal();
        foreach (var c in children)
        {
            var size = SizeOf(c);
            if (ControlChildHeight) size.Y = inner.Y;
            var y = Padding.Top + (inner.Y - size.Y) * ChildAlignment.FromTop();
            Place(c, x, y, size);
            x += size.X + Spacing;
        }
    }
}
