/*
 * Moves a simulated pointer over, onto and off a button and checks its hover flag, scale and tint.
 * Setup builds a panel with a Button on it and parks the pointer away from it, so each test starts
 * at rest. A change of pointer takes effect through f.Step, and tests that check scale or tint run
 * several steps first so the button can settle.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

public class ButtonHoverTests
{
    private static readonly Color Warm = new(1f, 0.9f, 0.95f);
    /// <summary>
    /// The panel is placed at (0, 300), so this point is 10 off it each way, well within its 200 by
    /// 100 size; Away lies far outside.
    /// </summary>
    private static readonly Vector2 Over = new(10, 310);
    private static readonly Vector2 Away = new(-400, -600);

    /// <summary>
    /// A hoveredScale of 1 gives a button that doesn't grow under the pointer.
    /// </summary>
    private static (UiFixture F, Button Button, Image Image) Setup(float hoveredScale = 1.1f)
    {
        var f = new UiFixture();
        var image = f.Panel("btn", new Vector2(200, 100), new Vector2(0, 300));
        var button = image.GameObject.AddComponent<Button>();
        button.HoveredScale = hoveredScale;
        button.HoveredTint = Warm;
        f.MoveTo(Away);
        return (f, button, image);
    }

    [Fact]
    public void ThePointerOverTheButtonGrowsAndTintsItAndLeavingRestoresIt()
    {
        var (f, button, image) = Setup();

        f.MoveTo(Over);
        f.Step(10);
        Assert.True(button.IsHovered);
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(Warm, image.StateTint);

        f.MoveTo(Away);
        f.Step(10);
        Assert.False(button.IsHovered);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void APressWhileHoveredShrinksFromTheRestScaleAndTheReleaseGoesBackToTheHoveredScale()
    {
        var (f, button, _) = Setup();
        f.MoveTo(Over);
        f.Step(10);

        f.Press(Over);
        f.Step(10);
        // The pressed scale applies to the rest scale of 1, not to the hovered 1.1; multiplying
        // the two would give a larger value and fail.
        Assert.Equal(Button.DefaultPressedScale, button.Transform.LocalScale.X, 3);

        f.Release(Over);
        f.Step(10);
        // The pointer is still over the button after the release, so it returns to 1.1 and not to
        // 1.
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);

        f.MoveTo(Away);
        f.Step(10);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void DraggingFromElsewhereAcrossTheButtonDoesNotLightItUp()
    {
        var (f, button, _) = Setup();
        f.Panel("list", new Vector2(1080, 200), new Vector2(0, -500));
        f.Step();

        // The press starts on the list, so while it is held the button must ignore the pointer
        // passing over it.
        f.Press(new Vector2(0, -500));
        f.MoveTo(Over);
        f.Step(5);
        Assert.False(button.IsHovered);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        f.Release(Over);
        f.Step();
        // Nothing moved since the check above; ending the press is enough for the button to count
        // as hovered.
        Assert.True(button.IsHovered);
    }

    [Fact]
    public void AButtonThatIsOffKeepsItsDisabledTintUnderThePointer()
    {
        var (f, button, image) = Setup();
        button.Interactable = false;

        f.MoveTo(Over);
        f.Step(10);

        // The disabled tint wins over Warm, and the scale stays at rest as well.
        Assert.Equal(button.DisabledTint, image.StateTint);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APlainButtonStaysStillUnderThePointer()
    {
        var (f, button, _) = Setup(hoveredScale: 1f);
        f.MoveTo(Over);
        f.Step(10);
        // Hover is still tracked; only the growth is absent, because the hovered scale equals the
        // rest scale.
        Assert.True(button.IsHovered);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void HidingAHoveredButtonPutsItBackAtRest()
    {
        var (f, button, image) = Setup();
        f.MoveTo(Over);
        f.Step(10);

        // The button is hidden while enlarged and tinted, and the pointer leaves only after it is
        // shown again. Neither the 1.1 scale nor the Warm tint may survive that.
        button.GameObject.SetActive(false);
        f.Step();
        button.GameObject.SetActive(true);
        f.MoveTo(Away);
        f.Step(10);

        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(Color.White, image.StateTint);
    }
}
