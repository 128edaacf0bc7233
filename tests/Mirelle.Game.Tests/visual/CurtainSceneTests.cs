/*
 * Plays one full curtain transition between two simple screens, checking strip positions and
 * callback times and taking a picture at each stage. ShowTransition brings the strip in from the
 * right and hands over the screens, then HideTransition carries it off to the left and reveals the
 * new one. The steps build on each other, so their order matters.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class CurtainSceneTests
{
    private const float ShowTime = 0.75f;

    /// <summary>
    /// Builds a full-size screen with one coloured card and a title, so the pictures show which
    /// screen is visible.
    /// </summary>
    private static GameObject Screen(GameObject parent, string name, string title, string colour)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = Anchors.Stretch,
            Children =
            {
                new UiNode("card")
                {
                    Size = (820, 360), Position = (0, 200),
                    Image = theme.Shape(Color.FromHex(colour), 60),
                    Children = { new UiNode("title") { Anchor = Anchors.Stretch, Label = theme.Text(title, 96, Color.White) } },
                },
            },
        }.Build(parent);
    }

    [Fact]
    public void Curtain_slides_in_from_the_right_covers_for_the_hand_over_and_leaves_to_the_left()
    {
        using var stage = new VisualStage("curtain");
        var screens = new UiNode("Screens") { Anchor = Anchors.Stretch }.Build(stage.Canvas);
        var top = new UiNode("Top") { Anchor = Anchors.Stretch }.Build(stage.Canvas);
        var curtain = TransitionUI.Create(top, stage.Host);
        var size = stage.Host.CanvasSize;
        // The curtain gets the canvas size before it is shown; the start and end positions checked
        // below depend on that width.
        curtain.MultiScreen(size.X, size.Y);
        var strip = curtain.contentRect!;
        var home = Screen(screens, "Home", "Home", "#F48FB1");
        GameObject? battle = null;
        // Negative until the covered callback runs, so a callback that never fires fails the range
        // check.
        var coveredAt = -1f;
        stage.Frames(1);
        stage.Shot("00_home");

        // The first callback creates the new screen hidden; the second runs once the strip covers
        // everything, so the old screen vanishes unseen.
        curtain.ShowTransition(
            () => { battle = Screen(screens, "Battle", "Battle!", "#9575CD"); battle.SetActive(false); },
            () => { coveredAt = stage.Now; home.Destroy(); },
            ShowTime);
        var t0 = stage.Now;
        Assert.Equal(size.X, strip.AnchoredPosition.X);
        stage.To(t0, ShowTime / 2);
        Assert.InRange(strip.AnchoredPosition.X, -TransitionUI.LeadingEdge, size.X);
        stage.Shot("01_sliding_in");
        // One frame is added because the end is only noticed on a frame step; the range below
        // allows the same margin.
        stage.To(t0, ShowTime + VisualStage.Frame);
        Assert.Equal(-TransitionUI.LeadingEdge, strip.AnchoredPosition.X);
        Assert.InRange(coveredAt - t0, ShowTime - 1e-3f, ShowTime + VisualStage.Frame + 1e-3f);
        Assert.False(GameObject.Alive(home));
        stage.Shot("02_covered");

        curtain.HideTransition(() => battle!.SetActive(true));
        var t1 = stage.Now;
        stage.To(t1, TransitionUI.FinishDuration / 3);
        stage.Shot("03_sliding_out");
        stage.To(t1, TransitionUI.FinishDuration + VisualStage.Frame);
        // Fully off to the left means the canvas width plus both edges, or a strip of curtain
        // would remain visible.
        Assert.Equal(-(size.X + TransitionUI.LeadingEdge + TransitionUI.TrailingEdge), strip.AnchoredPosition.X);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.True(battle!.ActiveInHierarchy);
        stage.Shot("04_battle");
    }
}
