/*
 * Works out the column and row counts, aligns the resulting block of cells inside the padding,
 * then places the children row by row.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>Fills rows of equal cells left to right, top to bottom.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the inner width holds.</summary>
    public int Columns { get; set; }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing: width 320,
        // cell 100, spacing 10 gives 330 / 110 = 3.
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / Math.Max(1f, CellSize.X + Spacing.X)));
        // Capped at the child count so a short single row is aligned by its real width.
        columns = Math.Max(1, Math.Min(columns, Math.Max(1, children.Count)));
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows.
        var rows = (children.Count + columns - 1) / columns;
        var blockW = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitContent)
        {
            self.Size = self.Size with { Y = blockH + Padding.Vertical };
            // Leaves no free height, so the vertical alignment adds no offset below.
            inner.Y = blockH;
        }

        var left = Padding.Left + (inner.X - blockW) * ChildAlignment.Horizontal();
        var top = Padding.Top + (inner.Y - blockH) * ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            Place(children[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
