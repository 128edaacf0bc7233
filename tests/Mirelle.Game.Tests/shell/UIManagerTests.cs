/*
 * Exercises the UIManager's small services in a running main scene: delayed actions, the toast
 * label, the loading caption and the tap effect. Tests call the manager or press the pointer, step
 * StartupHost frames, then read the scene objects. Since a frame is 1/60 s, waits in seconds turn
 * into exact step counts.
 */
namespace Mirelle.Game.Tests.shell;

using System.Numerics;

public class UIManagerTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void DelayByFramesWaitsThatManyEndOfFrames(int frames, int expectedSteps)
    {
        var game = new StartupHost().ToMainScene();
        var ran = false;
        // An int argument picks the overload that counts frames, a float the one that counts
        // seconds. Zero and negative counts run the action inside the call, before any step.
        game.Ui.StartDelayAction(frames, () => ran = true);
        var steps = 0;
        // The cap of 10 steps keeps an action that never runs from hanging the test.
        while (!ran && steps < 10) { game.Frames(1); steps++; }
        Assert.True(ran);
        Assert.Equal(expectedSteps, steps);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void DelayBySecondsWaitsGameTime(float seconds, int expectedSteps)
    {
        var game = new StartupHost().ToMainScene();
        var ran = false;
        // Seconds are game time, so 0.5 s takes 0.5 * 60 = 30 steps.
        game.Ui.StartDelayAction(seconds, () => ran = true);
        var steps = 0;
        while (!ran && steps < 200) { game.Frames(1); steps++; }
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void ADelayedActionThatThrowsIsSwallowedAndANullOneIsSkipped()
    {
        var game = new StartupHost().ToMainScene();
        var after = false;
        // The throwing and the null action come due a frame before the last one, which proves that
        // neither stops the delays behind it.
        game.Ui.StartDelayAction(1, () => throw new InvalidOperationException("boom"));
        game.Ui.StartDelayAction(1, null);
        game.Ui.StartDelayAction(2, () => after = true);
        game.Frames(3);
        Assert.True(after);
    }

    [Fact]
    public void ToastFadesAndScalesInHoldsThenFadesOut()
    {
        var game = new StartupHost().ToMainScene();
        var label = game.Ui.notiTxt!;
        // The toast starts at alpha 0 and scale zero within the call; the fade and growth then
        // take 0.35 s.
        game.Ui.ShowNotification("Saved!", 1f);
        Assert.Equal("Saved!", label.Text);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(0, label.Color.A, 3);
        Assert.Equal(Vector2.Zero, label.Transform.LocalScale);

        game.Seconds(0.35f);
        Assert.Equal(1, label.Color.A, 3);
        Assert.Equal(1, label.Transform.LocalScale.X, 3);

        // Held until duration + 0.35 s after the start, then a 0.25 s fade.
        game.Seconds(0.9f);
        Assert.Equal(1, label.Color.A, 3);
        // The check above fell at 1.25 s, inside the hold that ends at 1.35 s. This step reaches
        // 1.75 s, past the end of the fade at 1.6 s.
        game.Seconds(0.5f);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewToastRestartsAndHideStopsItAtOnce()
    {
        var game = new StartupHost().ToMainScene();
        var label = game.Ui.notiTxt!;
        game.Ui.ShowNotification("first", 0.2f);
        game.Seconds(0.5f);
        // The first toast would have gone at 0.2 + 0.35 + 0.25 = 0.8 s. The second replaces it at
        // 0.5 s and is checked at 1.5 s, so a leftover hide from the first would show.
        game.Ui.ShowNotification("second", 2f);
        game.Seconds(1f);
        Assert.Equal("second", label.Text);
        Assert.True(label.GameObject.ActiveSelf);

        game.Ui.HideNotification();
        Assert.False(label.GameObject.ActiveSelf);
        // 3 s outlasts the rest of the second toast, so nothing from its stopped animation may
        // bring the label back.
        game.Seconds(3f);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void LoadingCaptionCyclesItsDotsEveryFifthOfASecond()
    {
        var game = new StartupHost().ToMainScene();
        var label = game.Ui.loadingScr!.GameObject.Find("loadingTxt")!.GetComponent<Mirelle.Engine.Ui.TextLabel>()!;
        var seen = new List<string> { label.Text };
        for (var i = 0; i < 5; i++)
        {
            // 0.2 s is 12 frames. The caption has four states, so the fifth reading is back to no
            // dots.
            game.Seconds(0.2f);
            seen.Add(label.Text);
        }
        Assert.Equal(new[] { "LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING", "LOADING." }, seen);
    }

    [Fact]
    public void APressShowsTheTapEffectWhereThePointerIs()
    {
        var game = new StartupHost().ToMainScene();
        game.Host.Input.Press(new Vector2(270, 240));
        game.Frames(1);
        var tap = game.Ui.touchVfx!;
        Assert.True(tap.GameObject.ActiveInHierarchy);
        Assert.True(tap.ps1!.IsAlive);
        // 540x960 window on a 1080x1920 canvas: (270, 240) is half-way across and a quarter down.
        Assert.Equal(0, tap.Transform.LocalPosition.X, 1);
        // Positions count from the canvas centre with Y upwards. The window's 240 becomes 480 from
        // the top, and 960 - 480 = 480 above the centre.
        Assert.Equal(480, tap.Transform.LocalPosition.Y, 1);
    }
}
