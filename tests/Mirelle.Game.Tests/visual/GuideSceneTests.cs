/*
 * Checks the first-time guide on a small home screen with two buttons: the dimming, the pointing
 * hand and the clearing after Cancel. The test steps a VisualStage to moments worked out from the
 * guide's FadeTime and the hand's travel time, and saves a picture at each. Times count from
 * StartGuiding, then from the end of the fade, then from Cancel.
 */
namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class GuideSceneTests
{
    /// <summary>
    /// Passed to StartGuiding and used again below to work out when the hand should be at its far
    /// end.
    /// </summary>
    private const float HandTime = 0.3f;
    private static readonly Vector2 StartPos = new(115, 130);
    private static readonly Vector2 EndPos = new(220, 235);

    /// <summary>A picture button above the bottom edge, like the home screen's.</summary>
    private static GameObject Button(GameObject parent, string name, Sprite? picture, string caption, float above)
    {
        var theme = UiTheme.Current;
        var frame = theme.Picture(picture, takesTaps: true);
        frame.Type = ImageType.Sliced;
        return new UiNode(name)
        {
            Anchor = Anchors.Bottom, Size = (300, 130), Position = (-40, above), Image = frame,
            Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text(caption, 56, Color.White) } },
        }.Build(parent);
    }

    [Fact]
    public void First_time_guide_dims_the_home_points_at_the_create_button_and_clears_on_cancel()
    {
        using var stage = new VisualStage("guide");
        var sprites = UiSprites.For(stage.Host);
        var home = new UiNode("HomeScreen") { Anchor = Anchors.Stretch }.Build(stage.Canvas);
        var create = Button(home, "createBtn", sprites.Get("button_pink"), "Create", 90);
        Button(home, "battleBtn", sprites.Get("button_purple"), "Battle", 260);
        var guide = UIGuideController.Create(home);
        stage.Frames(1);
        stage.Shot("00_home");

        // Kept so the check after the fade can show that the guide did not shift the button on
        // screen while lifting it out.
        var before = create.Transform.Position;
        guide.StartGuiding(create, StartPos, EndPos, 45f, HandTime, isShowDark: true);
        var t0 = stage.Now;
        stage.To(t0, UIGuideController.FadeTime / 2);
        Assert.False(guide.handRect!.GameObject.ActiveSelf);
        stage.Shot("01_dimming");
        stage.To(t0, UIGuideController.FadeTime + VisualStage.Frame);
        Assert.Equal(UIGuideController.DarkAlpha, guide.darkImg!.Color.A, 4);
        Assert.True(guide.handRect.GameObject.ActiveSelf);
        // The whole way is about 148 units, so 20 still means the hand is near its start.
        Assert.True(Vector2.Distance(StartPos, guide.handRect.AnchoredPosition) < 20f);
        Assert.True(Vector2.Distance(before, create.Transform.Position) < 1e-3f);
        stage.Shot("02_hand_at_start");
        // The loop starts on the frame after the fade completes.
        var shown = stage.Now;
        // One frame short of the full 0.3 s is 17 frames, when the hand must be within 2 units of
        // its end.
        stage.To(shown, HandTime - VisualStage.Frame);
        Assert.True(Vector2.Distance(EndPos, guide.handRect.AnchoredPosition) < 2f);
        stage.Shot("03_hand_out");

        guide.Cancel();
        var t1 = stage.Now;
        // Checked before any step, so the hand must vanish within Cancel itself, while the dimming
        // still has its fade to run.
        Assert.False(guide.handRect.GameObject.ActiveSelf);
        stage.To(t1, UIGuideController.FadeTime / 2);
        stage.Shot("04_clearing");
        stage.To(t1, UIGuideController.FadeTime + VisualStage.Frame);
        Assert.False(guide.GameObject.ActiveSelf);
        // Once the guide is switched off, the button is expected to have the guide's own object as
        // its parent.
        Assert.Same(guide.GameObject, create.Parent);
        stage.Shot("05_done");
    }
}
