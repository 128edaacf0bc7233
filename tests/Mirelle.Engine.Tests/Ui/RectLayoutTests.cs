/*
 * Checks the arithmetic that turns anchors, pivot, position and size into a world rectangle, and
 * the flow and grid layouts built on it. Plain rectangles are read straight after their properties
 * are set. Tests that involve the canvas size or a layout component step the fixture first. The
 * origin is the canvas centre with y up, so a rectangle's X and Y are its lower left corner.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

public class RectLayoutTests
{
    [Fact]
    public void AStretchedChildFillsItsParentLessItsSizeDelta()
    {
        var f = new UiFixture();
        var parent = f.Ui("parent", new Vector2(400, 300), new Vector2(100, 50));
        var child = f.Ui("child", Vector2.Zero, parent: parent).RectTransform!;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(-20, -40);

        // The anchors span the whole parent, so the size is the parent's plus SizeDelta: 400 - 20
        // by 300 - 40. Centred on the parent at (100, 50), it starts at 100 - 190 = -90 and 50 -
        // 130 = -80.
        Assert.Equal(new Vector2(380, 260), child.Size);
        Assert.Equal(new RectF(-90, -80, 380, 260), child.WorldBounds());
    }

    [Fact]
    public void APivotedChildHangsFromItsAnchorCorner()
    {
        var f = new UiFixture();
        var parent = f.Ui("parent", new Vector2(400, 300));
        var child = f.Ui("child", new Vector2(50, 30), parent: parent).RectTransform!;
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.Pivot = new Vector2(0, 1);
        child.AnchoredPosition = new Vector2(10, -20);

        // The parent's top left corner is (-200, 150), which puts the pivot at (-190, 130). The
        // child hangs down from there: 130 - 30 = 100.
        Assert.Equal(new RectF(-190, 100, 50, 30), child.WorldBounds());
        child.LocalScale = new Vector2(2);
        // Scaling keeps the pivot in place, so the box grows right and down: 130 - 60 = 70.
        Assert.Equal(new RectF(-190, 70, 100, 60), child.WorldBounds());
    }

    [Fact]
    public void TheCanvasFollowsTheHostCanvasSize()
    {
        var f = new UiFixture();
        var corner = f.Ui("corner", new Vector2(10, 10)).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        f.Step();
        // Half of 1080 x 1920 less half of the 10 x 10 box: 540 - 5 and 960 - 5. With the taller
        // canvas below, y becomes 1170 - 5.
        Assert.Equal(new Vector2(535, 955), corner.WorldBounds().Center);

        f.Host.CanvasSize = new Vector2(1080, 2340);
        f.Step();
        Assert.Equal(new Vector2(535, 1165), corner.WorldBounds().Center);
    }

    [Fact]
    public void AHorizontalFlowSpacesChildrenAndCentresTheRow()
    {
        var f = new UiFixture();
        var row = f.Ui("row", new Vector2(500, 100));
        var layout = row.AddComponent<FlowLayout>();
        layout.Axis = Axis.Horizontal;
        layout.Spacing = 10;
        layout.Padding = new Padding(20, 20, 0, 0);
        layout.ChildAlignment = Alignment.MiddleCenter;
        var a = f.Ui("a", new Vector2(100, 40), parent: row).RectTransform!;
        var hidden = f.Ui("hidden", new Vector2(100, 40), parent: row);
        hidden.SetActive(false);
        var b = f.Ui("b", new Vector2(60, 80), parent: row).RectTransform!;
        // The preferred width replaces the child's own 60 in the row, while its height stays 80.
        b.GameObject.AddComponent<LayoutElement>().PreferredWidth = 120;

        f.Step();
        // 100 + 10 + 120 = 230 wide, centred in 460: starts 115 in from the left padding.
        Assert.Equal(new RectF(-115, -20, 100, 40), a.WorldBounds());
        // 100 + 10 past a's left edge, so the hidden child between them takes neither width nor a
        // gap.
        Assert.Equal(new RectF(-5, -40, 120, 80), b.WorldBounds());
    }

    [Fact]
    public void GridLayoutFillsRowsAndFitsItsHeightToThem()
    {
        var f = new UiFixture();
        // Three columns fill the width exactly (3 x 100 + 2 x 20 = 340). The height of 10 is too
        // small on purpose: the fit has to replace it.
        var grid = f.Ui("grid", new Vector2(340, 10));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(20, 10);
        layout.FitContent = true;
        // ToList creates the cells now; without it the query would create them only when read,
        // after the layout step.
        var cells = Enumerable.Range(0, 7).Select(i => f.Ui($"c{i}", Vector2.Zero, parent: grid).RectTransform!).ToList();

        f.Step();
        Assert.Equal(50 * 3 + 10 * 2, grid.RectTransform!.Size.Y);
        // Read after the fit and used as the base below, so the checks do not depend on which way
        // the grid grew.
        var top = grid.RectTransform.WorldBounds().YMax;
        Assert.Equal(new Vector2(-170 + 240, top - 50), cells[2].WorldBounds().Min);
        // Index 6 is alone in the third row: two rows of 50 + 10 above it plus its own 50 put its
        // bottom 170 below the top.
        Assert.Equal(new Vector2(-170, top - 170), cells[6].WorldBounds().Min);
    }
}
