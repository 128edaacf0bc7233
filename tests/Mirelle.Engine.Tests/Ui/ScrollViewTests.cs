/*
 * Checks scrolling by drag, flick and wheel, with clamped and elastic ends. Setup puts content
 * 3000 tall, hung from the top edge, in a 1000 tall viewport, which leaves 2000 to scroll. The
 * content's anchored Y is then 0 at the top and 2000 at the bottom, while the normalized position
 * runs the other way, from 1 to 0.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

public class ScrollViewTests
{
    private static (UiFixture F, ScrollView Scroll) Setup(ScrollMovement movement)
    {
        var f = new UiFixture();
        var viewport = f.Panel("viewport", new Vector2(600, 1000));
        var content = f.Ui("content", Vector2.Zero, parent: viewport.GameObject).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 3000);
        f.Panel("item", new Vector2(100, 100), parent: content.GameObject);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Movement = movement;
        f.Step();
        return (f, scroll);
    }

    [Fact]
    public void AFlickKeepsGlidingAfterReleaseAndSlowsDown()
    {
        var (f, scroll) = Setup(ScrollMovement.Clamped);
        f.Drag(new Vector2(0, -400), new Vector2(0, 0), steps: 5);
        // The drag covers 400 units in five frames, about 4800 units a second. Both values are
        // read one frame after the last move, as the release steps a frame of its own.
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 100f, $"speed {speed}");

        f.StepSeconds(0.5f);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 50f);
        Assert.True(scroll.Velocity.Y < speed / 2f);
    }

    [Fact]
    public void ClampedContentStopsAtItsEnds()
    {
        var (f, scroll) = Setup(ScrollMovement.Clamped);
        f.Drag(new Vector2(0, 0), new Vector2(0, -400));
        f.StepSeconds(1f);
        // Pulling down at the top would put the content at -400; it is held at 0.
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(2000f, scroll.Content.AnchoredPosition.Y);
        f.Host.Input.MovePointer(f.Screen(Vector2.Zero));
        f.Host.Input.Scroll(-10f);
        f.Step();
        Assert.Equal(2000f, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void ElasticContentStretchesPastTheEndLessThanThePointerAndSpringsBack()
    {
        var (f, scroll) = Setup(ScrollMovement.Elastic);
        f.Press(new Vector2(0, 0));
        // Moves by hand instead of Drag, because the stretch must be read while the pointer is
        // still down. The pointer travels 300, and the content must follow by less.
        for (var i = 1; i <= 10; i++) f.MoveTo(new Vector2(0, -30 * i));
        var stretched = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(stretched, -299f, -20f);

        f.Release(new Vector2(0, -300));
        f.StepSeconds(1f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ChildrenAreClippedToTheViewport()
    {
        var (f, _) = Setup(ScrollMovement.Clamped);
        var push = f.Draw.Commands.Single(c => c.Kind == DrawKind.PushClip);
        // The clip is in window pixels: 540 - 300 = 240 and 960 - 500 = 460.
        Assert.Equal(new Mirelle.Engine.Core.RectF(240, 460, 600, 1000), push.Clip);
    }
}
