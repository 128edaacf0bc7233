/*
 * Plays one full screen change with the transition curtain and checks it at set times.
 * ShowTransition brings the strip in from the right edge while the home screen is up; its
 * callbacks build the next screen hidden and, once covered, destroy the old one. HideTransition
 * then runs the strip off to the left and shows the new screen. Each phase is timed from a clock
 * reading taken right after the call that starts it.
 */
namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

public sealed class CurtainSceneTests
{
    private const float ShowTime = 0.75f;

    private static GameObject Screen(GameObject parent, string name, string title, string colour)
    {
        var screen = UiBuild.Fill(parent, name);
        var card = UiBuild.Rect(screen, "card", new Vector2(820, 360), new Vector2(0, 200));
        UiBuild.Image(card, null, Color.FromHex(colour)).CornerRadius = 60;
        UiBuild.Label(UiBuild.Fill(card, "title"), title, 96, Color.White);
        return screen;
    }

    [Fact]
    public void Curtain_slides_in_from_the_right_covers_for_the_hand_over_and_leaves_to_the_left()
    {
        using var stage = new VisualStage("curtain");
        var screens = UiBuild.Fill(stage.Canvas, "Screens");
        var top = UiBuild.Fill(stage.Canvas, "Top");
        var curtain = TransitionUI.Create(top, stage.Host);
        var size = stage.Host.CanvasSize;
        curtain.MultiScreen(size.X, size.Y);
        var strip = curtain.contentRect!;
        var home = Screen(screens, "Home", "Home", "#F48FB1");
        GameObject? battle = null;
        // Starts below zero so that a covered callback that never ran fails the range check
        // further down.
        var coveredAt = -1f;
        stage.Frames(1);
        stage.Shot("00_home");

        curtain.ShowTransition(
            () => { battle = Screen(screens, "Battle", "Battle!", "#9575CD"); battle.SetActive(false); },
            () => { coveredAt = stage.Now; home.Destroy(); },
            ShowTime);
        var t0 = stage.Now;
        Assert.Equal(size.X, strip.AnchoredPosition.X);
        stage.To(t0, ShowTime / 2);
        Assert.InRange(strip.AnchoredPosition.X, -TransitionUI.LeadingEdge, size.X);
        stage.Shot("01_sliding_in");
        // Stepping rounds down to whole frames, so one frame is added to be past the end: 0.75 s
        // is 45 frames, and this goes to the 46th.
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
        Assert.Equal(-(size.X + TransitionUI.LeadingEdge + TransitionUI.TrailingEdge), strip.AnchoredPosition.X);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.True(battle!.ActiveInHierarchy);
        stage.Shot("04_battle");
    }
}
