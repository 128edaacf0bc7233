/*
 * Checks where a flow layout puts its children and how it sizes its own box, against rectangles
 * worked out by hand. A shared builder makes one padded box with two children; a test changes a
 * setting or a child, steps the fixture, then reads the results, which hold only after that step.
 * World y points up, so a rectangle's Y is its bottom edge.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public class FlowLayoutTests
{
    /// <summary>
    /// The order is left, right, top, bottom, and four different values make a mixed-up side show.
    /// They leave 470 x 265 of the box for children: x -230..240, y -145..120.
    /// </summary>
    private static readonly Padding Pad = new(20, 10, 30, 5);
    private const float Gap = 15;

    /// <summary>A 500 x 300 flow centred on the canvas (x -250..250, y -150..150) holding a 100 x 40 and a 60 x 80 child.</summary>
    private static (UiFixture F, FlowLayout Flow, RectTransform A, RectTransform B) Flow(Axis axis, Alignment alignment)
    {
        var f = new UiFixture();
        var box = f.Ui("flow", new Vector2(500, 300));
        var flow = box.AddComponent<FlowLayout>();
        flow.Axis = axis;
        flow.Spacing = Gap;
        flow.Padding = Pad;
        flow.ChildAlignment = alignment;
        var a = f.Ui("a", new Vector2(100, 40), parent: box).RectTransform!;
        var b = f.Ui("b", new Vector2(60, 80), parent: box).RectTransform!;
        return (f, flow, a, b);
    }

    public static TheoryData<Axis, Alignment, RectF, RectF> Placements => new()
    {
        // Along x from the left padding; tops under the top padding.
        { Axis.Horizontal, Alignment.UpperLeft, new RectF(-230, 80, 100, 40), new RectF(-115, 40, 60, 80) },
        // The row of 175 ends at the right padding; bottoms sit on the bottom padding.
        { Axis.Horizontal, Alignment.LowerRight, new RectF(65, -145, 100, 40), new RectF(180, -145, 60, 80) },
        // Down from the top padding, each 15 below the last.
        { Axis.Vertical, Alignment.UpperLeft, new RectF(-230, 80, 100, 40), new RectF(-230, -15, 60, 80) },
        // The column of 135 centred in the inner 265, each child centred in the inner 470.
        { Axis.Vertical, Alignment.MiddleCenter, new RectF(-45, 15, 100, 40), new RectF(-25, -80, 60, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ChildrenFollowTheAxisWithinThePaddingSpacedAndAligned(Axis axis, Alignment alignment, RectF a, RectF b)
    {
        var (f, _, ra, rb) = Flow(axis, alignment);
        f.Step();
        Assert.Equal(a, ra.WorldBounds());
        Assert.Equal(b, rb.WorldBounds());
    }

    /// <summary>
    /// The 30 is left plus right padding, the 35 top plus bottom. Along the axis children and gap
    /// add up (100 + 15 + 60 + 30 = 205 wide); across it the larger child counts (80 + 35 = 115
    /// high).
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, 100 + Gap + 60 + 30, 80 + 35)]
    [InlineData(Axis.Vertical, 100 + 30, 40 + Gap + 80 + 35)]
    public void FittingWrapsTheChildrenAlongAndAcrossTheAxis(Axis axis, float width, float height)
    {
        var (f, flow, a, _) = Flow(axis, Alignment.UpperLeft);
        flow.FitContent = true;
        flow.FitCross = true;
        f.Step();
        var box = flow.GameObject.RectTransform!.WorldBounds();
        Assert.Equal(new Vector2(width, height), box.Size);
        // Measured from the fitted box's own top left corner, so the check holds whichever way the
        // box shrank.
        Assert.Equal(new Vector2(box.X + Pad.Left, box.YMax - Pad.Top), new Vector2(a.WorldBounds().X, a.WorldBounds().YMax));
    }

    [Theory]
    [InlineData(Axis.Horizontal, 100, 265)]
    [InlineData(Axis.Vertical, 470, 40)]
    public void ControllingTheCrossSizeGivesEveryChildTheInnerSizeAcross(Axis axis, float width, float height)
    {
        var (f, flow, a, _) = Flow(axis, Alignment.MiddleCenter);
        flow.ControlCrossSize = true;
        f.Step();
        // Only the size across the axis is replaced: 300 - 35 = 265 high in a row, 500 - 30 = 470
        // wide in a column. The size along the axis stays the child's own 100 or 40.
        Assert.Equal(new Vector2(width, height), a.Size);
    }

    [Fact]
    public void HiddenAndIgnoredChildrenTakeNoPlace()
    {
        var (f, flow, a, b) = Flow(Axis.Vertical, Alignment.UpperLeft);
        a.GameObject.SetActive(false);
        var free = f.Ui("free", new Vector2(10, 10), new Vector2(7, 7), flow.GameObject);
        free.AddComponent<LayoutElement>().IgnoreLayout = true;
        f.Step();
        // With a hidden, b starts right at the top padding: 120 - 80 = 40. The free child comes
        // after b and could not push it, so its own unchanged position is what shows that it was
        // ignored.
        Assert.Equal(new RectF(-230, 40, 60, 80), b.WorldBounds());
        Assert.Equal(new Vector2(7, 7), free.RectTransform!.AnchoredPosition);
    }
}
