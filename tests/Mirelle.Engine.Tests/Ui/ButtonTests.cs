/*
 * Checks when a button counts a press and release as a click, and how it shows being pressed or
 * disabled. Setup places a 200 × 100 button at (0, 300) in a fresh fixture and hands back a list
 * that grows by one per click. The tests then drive the pointer through the fixture, in root space
 * with y up, and read the list and the button's scale.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

public class ButtonTests
{
    private static (UiFixture F, Button Button, List<int> Clicks) Setup()
    {
        var f = new UiFixture();
        var image = f.Panel("btn", new Vector2(200, 100), new Vector2(0, 300));
        var button = image.GameObject.AddComponent<Button>();
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(f.Host.Time.FrameCount));
        f.Step();
        return (f, button, clicks);
    }

    [Fact]
    public void PressAndReleaseOverTheButtonClicksOnceAndThePressShrinksIt()
    {
        var (f, button, clicks) = Setup();
        f.Press(new Vector2(10, 310));
        // Ten frames, a sixth of a second, give the scale time to reach its pressed size.
        f.Step(10);
        Assert.Equal(Button.DefaultPressedScale, button.Transform.LocalScale.X, 3);
        Assert.Empty(clicks);

        f.Release(new Vector2(10, 310));
        f.Step(10);
        Assert.Single(clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ACoveringGroupThatBlocksTakesTheTapAndOneThatDoesNotLetsItThrough()
    {
        var (f, _, clicks) = Setup();
        // The cover fills the 1080 × 1920 canvas and is created after the button under the same
        // parent, so it lies in front.
        var cover = f.Panel("cover", new Vector2(1080, 1920));
        cover.Color = Color.Black.WithAlpha(0.5f);
        var group = cover.GameObject.AddComponent<FadingGroup>();
        f.Step();

        f.Tap(new Vector2(0, 300));
        Assert.Empty(clicks);

        group.BlocksRaycasts = false;
        f.Tap(new Vector2(0, 300));
        Assert.Single(clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableKeepsItsOwnButtonsFromClicks()
    {
        var (f, button, clicks) = Setup();
        var group = button.GameObject.AddComponent<FadingGroup>();
        group.Interactable = false;

        f.Tap(new Vector2(0, 300));
        Assert.Empty(clicks);
        group.Interactable = true;
        f.Tap(new Vector2(0, 300));
        Assert.Single(clicks);
    }

    [Fact]
    public void ANonInteractableButtonIsDimmedAndNeverClicks()
    {
        var (f, button, clicks) = Setup();
        button.Interactable = false;
        f.Tap(new Vector2(0, 300));

        Assert.Empty(clicks);
        Assert.Equal(Selectable.DefaultDisabledTint, button.GetComponent<Image>()!.StateTint);
        Assert.Equal(1f, button.Transform.LocalScale.X);
    }

    [Fact]
    public void ADragThatEndsOverTheButtonIsNoClick()
    {
        var (f, _, clicks) = Setup();
        // Both ends lie inside the button, which spans x -100 to 100, so the 160 units of travel
        // are what rule the click out.
        f.Drag(new Vector2(-80, 300), new Vector2(80, 300));
        Assert.Empty(clicks);
    }

    [Fact]
    public void AReleaseOutsideTheButtonIsNoClick()
    {
        var (f, button, clicks) = Setup();
        f.Press(new Vector2(0, 300));
        f.Host.Input.Release(f.Screen(new Vector2(0, -300)));
        f.Step(10);
        Assert.Empty(clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ARotatedButtonIsHitOnlyInsideItsTurnedRect()
    {
        var (f, button, clicks) = Setup();
        button.Transform.LocalRotation = 90;
        f.Step();

        // A quarter turn swaps the half sizes: the button now spans x -50 to 50 and y 200 to 400.
        // The first point would hit only the unturned rect, the second only the turned one.
        f.Tap(new Vector2(90, 300));
        Assert.Empty(clicks);
        f.Tap(new Vector2(0, 390));
        Assert.Single(clicks);
    }

    [Fact]
    public void AButtonScaledToNothingCannotBeHit()
    {
        var (f, button, clicks) = Setup();
        button.Transform.LocalScale = Vector2.Zero;
        f.Step();
        f.Tap(new Vector2(0, 300));
        Assert.Empty(clicks);
    }
}
