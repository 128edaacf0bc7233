/*
 * Builds UiNode declarations under a parent of known size and checks the objects that come out.
 * Build turns a node and its children into game objects with a RectTransform and the given
 * components, and the tests compare world bounds, sizes, order and references with numbers worked
 * out by hand. Root space has its origin at the centre and y pointing up, so the Y of an expected
 * rectangle is its lower edge. Automatic sizes are checked both right after Build and after a
 * label changes and the host is stepped once.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public class UiNodeTests
{
    /// <summary>A 400 x 300 parent centred on the canvas: x -200..200, y -150..150.</summary>
    private static (UiFixture F, GameObject Parent) Parent()
    {
        var f = new UiFixture();
        return (f, f.Ui("parent", new Vector2(400, 300)));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases name their anchors and pivots and look
    /// the values up here.
    /// </summary>
    private static readonly Dictionary<string, Anchor> Anchor = new()
    {
        ["TopLeft"] = Anchors.TopLeft, ["Top"] = Anchors.Top, ["TopRight"] = Anchors.TopRight,
        ["Left"] = Anchors.Left, ["Centre"] = Anchors.Centre, ["Right"] = Anchors.Right,
        ["BottomLeft"] = Anchors.BottomLeft, ["Bottom"] = Anchors.Bottom, ["BottomRight"] = Anchors.BottomRight,
    };

    private static readonly Dictionary<string, Vector2> Pivot = new()
    {
        ["TopLeft"] = Pivots.TopLeft, ["Top"] = Pivots.Top, ["Centre"] = Pivots.Centre,
        ["Right"] = Pivots.Right, ["BottomRight"] = Pivots.BottomRight,
    };

    /// <summary>
    /// For Top with a Centre pivot the anchor point is (0, 150), the position moves it to (10,
    /// 130), and taking off half the box leaves (-40, 105).
    /// </summary>
    [Theory]
    // A 100 x 50 box 10 right of and 20 below its anchor point, hung from its pivot.
    [InlineData("TopLeft", "TopLeft", -190, 80)]
    [InlineData("Top", "Centre", -40, 105)]
    [InlineData("TopRight", "TopLeft", 210, 80)]
    [InlineData("Left", "Right", -290, -45)]
    [InlineData("Centre", "Centre", -40, -45)]
    [InlineData("Right", "Top", 160, -70)]
    [InlineData("BottomLeft", "BottomRight", -290, -170)]
    [InlineData("Bottom", "Top", -40, -220)]
    [InlineData("BottomRight", "BottomRight", 110, -170)]
    public void APointAnchorAndAPivotPlaceTheBox(string anchor, string pivot, float x, float y)
    {
        var (_, parent) = Parent();
        var box = new UiNode("box") { Anchor = Anchor[anchor], Pivot = Pivot[pivot], Size = (100, 50), Position = (10, -20) }.Build(parent);
        Assert.Equal(new RectF(x, y, 100, 50), box.RectTransform!.WorldBounds());
    }

    /// <summary>
    /// On a stretched axis the length is added to the parent's: 400 - 20 = 380 and 300 - 40 = 260.
    /// On the other axis it is the size itself, so StretchTop is 60 high and, centred on the
    /// parent's top edge at 150, begins at 120.
    /// </summary>
    [Theory]
    [InlineData("Stretch", -20, -40, -190, -130, 380, 260)]
    [InlineData("StretchTop", 0, 60, -200, 120, 400, 60)]
    [InlineData("StretchBottom", 0, 60, -200, -180, 400, 60)]
    [InlineData("StretchLeft", 60, 0, -230, -150, 60, 300)]
    [InlineData("StretchCentre", 60, -100, -30, -100, 60, 200)]
    public void AStretchedAxisSpansTheParentPlusTheGivenLength(string anchor, float w, float h, float x, float y, float width, float height)
    {
        var stretch = new Dictionary<string, Anchor>
        {
            ["Stretch"] = Anchors.Stretch, ["StretchTop"] = Anchors.StretchTop, ["StretchBottom"] = Anchors.StretchBottom,
            ["StretchLeft"] = Anchors.StretchLeft, ["StretchCentre"] = Anchors.StretchCentre,
        };
        var (_, parent) = Parent();
        var box = new UiNode("box") { Anchor = stretch[anchor], Size = (w, h) }.Build(parent);
        Assert.Equal(new RectF(x, y, width, height), box.RectTransform!.WorldBounds());
    }

    [Fact]
    public void ARelativeSizeIsAFractionOfTheParentAndFollowsItWhenItResizes()
    {
        var (_, parent) = Parent();
        var box = new UiNode("box")
        {
            Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = (Length.Relative(0.5f), Length.Relative(0.25f)), Position = (-10, 0),
        }.Build(parent).RectTransform!;
        // Half of 400 and a quarter of 300. The top right corner hangs at (190, 150), so the box
        // starts at -10 and 75.
        Assert.Equal(new RectF(-10, 75, 200, 75), box.WorldBounds());

        // No frame is stepped before the next check: the bounds follow the parent as soon as they
        // are read.
        parent.RectTransform!.SizeDelta = new Vector2(800, 600);
        Assert.Equal(new RectF(-10, 150, 400, 150), box.WorldBounds());
    }

    [Fact]
    public void AnAutomaticLabelSizeFitsItsTextAtBuildAndAfterTheTextChanges()
    {
        var (f, parent) = Parent();
        var label = new TextLabel { Text = "Mirelle", FontSize = 40 };
        var box = new UiNode("label") { Size = (Length.Auto, 90), Label = label }.Build(parent).RectTransform!;
        // The automatic width is there right after Build, before any frame has run.
        Assert.Equal(new Vector2(TextMeasure.Measure("Mirelle", 40).X, 90), box.Size);

        label.Text = "Your wardrobe is ready!";
        f.Step();
        Assert.Equal(TextMeasure.Measure("Your wardrobe is ready!", 40).X, box.Size.X, 3);
        // Guards the comparison above: the second text must be far wider, so a width left over
        // from the first could not pass.
        Assert.True(box.Size.X > 2 * TextMeasure.Measure("Mirelle", 40).X);
    }

    [Fact]
    public void AnAutomaticFlowWrapsItsChildrenAndAGrowingLabelInsideWidensItInTheSameFrame()
    {
        var (f, parent) = Parent();
        var label = new TextLabel { Text = "Hi", FontSize = 40 };
        var row = new UiNode("row")
        {
            Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (Length.Auto, Length.Auto),
            Flow = new FlowLayout { Axis = Axis.Horizontal, Spacing = 10, Padding = Padding.All(5) },
            Children =
            {
                new UiNode("icon") { Size = (50, 70) },
                new UiNode("caption") { Size = (Length.Auto, 40), Label = label },
            },
        }.Build(parent).RectTransform!;
        // Across: padding, icon, spacing, caption, padding. Down: the taller child, 70 against 40,
        // with the padding on both sides.
        Assert.Equal(new Vector2(5 + 50 + 10 + TextMeasure.Measure("Hi", 40).X + 5, 5 + 70 + 5), row.Size);

        label.Text = "Hello there";
        // A single step has to measure the label and then the row round it; if the row went first,
        // it would still have the old width here.
        f.Step();
        Assert.Equal(5 + 50 + 10 + TextMeasure.Measure("Hello there", 40).X + 5, row.Size.X, 3);
        // The pivot is the top left corner, so the row grows to the right and that corner stays
        // where it was.
        Assert.Equal(new Vector2(-200, 150), new Vector2(row.WorldBounds().X, row.WorldBounds().YMax));
    }

    [Fact]
    public void ChildrenAreBuiltInsideTheirParentInOrderWithTheirComponentsAndReferences()
    {
        var (_, parent) = Parent();
        var image = new Image { Color = new Color(1, 0, 0) };
        GameObject? seen = null;
        // Starts at a count no object can have, so a callback that never ran is not mistaken for
        // one that saw no children.
        var childrenWhenSeen = -1;
        var titleWhenSeen = false;
        var configured = 0f;
        var root = new UiNode("card")
        {
            Image = image,
            Out = go => (seen, childrenWhenSeen, titleWhenSeen) = (go, go.Children.Count, go.Find("body/title") is not null),
            Children =
            {
                new UiNode("body") { Children = { new UiNode("title") { Label = new TextLabel { Text = "T" } } } },
                new UiNode("closeBtn") { Button = new Button(), Active = false },
            },
        }.Add<LayoutElement>(le => (le.PreferredWidth, configured) = (120, 1)).Build(parent);

        Assert.Same(root, seen);
        Assert.Equal(2, childrenWhenSeen);
        Assert.True(titleWhenSeen, "the reference was handed out before the grandchildren were built");
        Assert.Equal("Canvas/parent/card/body/title", root.Find("body/title")!.Path);
        Assert.Equal(["body", "closeBtn"], root.Children.Select(c => c.Name));
        Assert.Same(image, root.GetComponent<Image>());
        // The declared image comes first and the component from Add after it, and the order is
        // checked too.
        Assert.Equal([typeof(Image), typeof(LayoutElement)], root.Components.Select(c => c.GetType()));
        Assert.Equal((120f, 1f), (root.GetComponent<LayoutElement>()!.PreferredWidth, configured));
        // An inactive child is still built in full and can be found; only its own active flag is
        // off.
        Assert.False(root.Find("closeBtn")!.ActiveSelf);
        Assert.NotNull(root.Find("closeBtn")!.GetComponent<Button>());
        Assert.Equal("T", root.Find("body/title")!.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The nodes are wrapped in functions so that each is created inside Assert.Throws, whether the
    /// declaration or Build is what refuses it.
    /// </summary>
    public static TheoryData<string, Func<UiNode>> Mistakes => new()
    {
        { "relative size cannot be used on an axis the anchor stretches", () => new UiNode("bad") { Anchor = Anchors.StretchTop, Size = (Length.Relative(0.5f), 40) } },
        { "auto size cannot be used on an axis the anchor stretches", () => new UiNode("bad") { Anchor = Anchors.Stretch, Size = (Length.Auto, 0), Label = new TextLabel() } },
        { "needs a label or a flow", () => new UiNode("bad") { Size = (Length.Auto, 40) } },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void AnImpossibleDeclarationIsRefusedByName(string reason, Func<UiNode> declare)
    {
        var (_, parent) = Parent();
        var e = Assert.Throws<ArgumentException>(() => declare().Build(parent));
        // The message has to name the node as well as the reason, so that the culprit can be found
        // in a large tree.
        Assert.Contains("bad", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void ANodeIsBuiltOnceBecauseItsComponentsAreLiveInstances()
    {
        var (_, parent) = Parent();
        var node = new UiNode("once") { Image = new Image() };
        node.Build(parent);
        Assert.Throws<InvalidOperationException>(() => node.Build(parent));
        // The refused second build must leave nothing behind: the parent still has only the first
        // child.
        Assert.Single(parent.Children);
    }
}
