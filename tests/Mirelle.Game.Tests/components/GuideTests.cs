/*
 * Checks the tutorial guide that darkens a screen, lifts one control above the dark layer and
 * slides a pointing hand beside it. Each test builds a Home, starts the guide on its button and
 * steps the scene through the phases: the dark fades in, the hand appears and moves back and
 * forth, and Cancel fades the dark out before the guide switches itself off. Fade and hand tweens
 * run on the scene's clock, so checks between the phases depend on how many seconds were stepped.
 */
namespace Mirelle.Game.Tests.components;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class GuideTests
{
    /// <summary>
    /// Duration of one leg of the hand's path, from start to end or back, and not of the round
    /// trip.
    /// </summary>
    private const float HandTime = 0.3f;
    private static readonly Vector2 StartPos = new(115, 130);
    private static readonly Vector2 EndPos = new(220, 235);

    /// <summary>
    /// A small home screen with the guide attached. The order in the constructor matters: the
    /// second button is built after the guide, so the guide is not the last child until
    /// StartGuiding moves it there.
    /// </summary>
    private sealed class Home
    {
        public Home()
        {
            Scene = new UiScene();
            Screen = new UiNode("HomeScreen") { Anchor = Anchors.Stretch }.Build(Scene.Canvas);
            Button = new UiNode("createBtn") { Anchor = Anchors.Bottom, Size = (260, 110), Position = (0, 100) }.Build(Screen);
            // The pivot is off centre and the button is anchored to the bottom, so a change of
            // parent that did not keep the world position would visibly move it.
            Button.RectTransform!.Pivot = new Vector2(0.5f, 0.4f);
            Guide = UIGuideController.Create(Screen);
            new UiNode("battleBtn") { Size = (200, 200) }.Build(Screen);
        }

        public UiScene Scene { get; }
        public GameObject Screen { get; }
        public GameObject Button { get; }
        public UIGuideController Guide { get; }
        public RectTransform Hand => Guide.handRect!;
    }

    [Fact]
    public void Guide_lifts_the_control_above_the_dark_layer_without_moving_it_and_dims_in()
    {
        var home = new Home();
        var before = home.Button.Transform.Position;
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 45f, HandTime, isShowDark: true);

        // Later siblings are drawn on top. The guide must be last on the screen, and inside it the
        // dark layer comes first, then the button, then the hand.
        Assert.Same(home.Guide.GameObject, home.Screen.Children[^1]);
        Assert.Same(home.Guide.GameObject, home.Button.Parent);
        Assert.True(Vector2.Distance(before, home.Button.Transform.Position) < 1e-3f);
        var children = home.Guide.GameObject.Children;
        Assert.True(children.ToList().IndexOf(home.Button) > children.ToList().IndexOf(home.Guide.darkImg!.GameObject));
        Assert.Same(home.Hand.GameObject, children[^1]);
        // The hand copies the button's anchors and pivot, so the start and end positions are
        // measured from the same reference point as the button.
        Assert.Equal(home.Button.RectTransform!.AnchorMin, home.Hand.AnchorMin);
        Assert.Equal(home.Button.RectTransform!.Pivot, home.Hand.Pivot);
        Assert.Equal(45f, home.Hand.LocalRotation);
        Assert.False(home.Hand.GameObject.ActiveSelf);
        Assert.True(home.Guide.darkImg.Enabled);

        // Half-way through the fade the dark is partly in and the hand still hidden; the second
        // half brings it to its full strength.
        home.Scene.Seconds(UIGuideController.FadeTime / 2);
        Assert.InRange(home.Guide.darkImg.Color.A, 0.05f, 0.74f);
        Assert.False(home.Hand.GameObject.ActiveSelf);
        home.Scene.Seconds(UIGuideController.FadeTime / 2);
        Assert.Equal(UIGuideController.DarkAlpha, home.Guide.darkImg.Color.A, 5);
    }

    /// <summary>
    /// The hand appears when the fade in is over, with up to two frames of slack, and its first leg
    /// is timed from there.
    /// </summary>
    [Fact]
    public void Hand_slides_from_start_to_end_and_back_for_as_long_as_the_guide_runs()
    {
        var home = new Home();
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 45f, HandTime, isShowDark: true);
        var shown = home.Scene.RunUntil(() => home.Hand.GameObject.ActiveSelf, 1f);
        Assert.InRange(shown!.Value, UIGuideController.FadeTime - 1e-3f, UIGuideController.FadeTime + 2 * UiScene.Frame);
        var t0 = home.Scene.Now;

        // Sample each turning point of three rounds: out at the end, back at the start.
        for (var round = 1; round <= 6; round++)
        {
            var due = t0 + round * HandTime;
            // The frame count is worked out from the fixed start time on each pass, so rounding
            // errors do not add up over the six legs. One leg of 0.3 s is 18 frames.
            home.Scene.Frames((int)MathF.Round((due - home.Scene.Now) / UiScene.Frame));
            var expected = round % 2 == 1 ? EndPos : StartPos;
            // The path is about 148 units long, so a tolerance of 12 allows for being a frame off
            // yet still tells the two ends apart.
            Assert.True(Vector2.Distance(expected, home.Hand.AnchoredPosition) < 12f,
                $"round {round}: {home.Hand.AnchoredPosition} instead of {expected}");
        }
    }

    [Fact]
    public void Without_dark_the_backdrop_is_switched_off_and_the_hand_still_guides()
    {
        var home = new Home();
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 135f, HandTime, isShowDark: false);
        home.Scene.Seconds(0.5f);
        Assert.False(home.Guide.darkImg!.IsActiveAndEnabled);
        Assert.True(home.Hand.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Cancelling is done in two steps: the hand goes at once, while the guide stays active until
    /// its dark layer has faded to zero.
    /// </summary>
    [Fact]
    public void Cancel_hides_the_hand_at_once_fades_the_dark_out_then_ends_and_keeps_the_control()
    {
        var home = new Home();
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 45f, HandTime, isShowDark: true);
        home.Scene.Seconds(0.6f);

        home.Guide.cancelEvent.Invoke();
        Assert.False(home.Hand.GameObject.ActiveSelf);
        Assert.True(home.Guide.GameObject.ActiveSelf);
        home.Scene.Seconds(UIGuideController.FadeTime / 2);
        Assert.InRange(home.Guide.darkImg!.Color.A, 0.01f, 0.7f);
        Assert.True(home.Guide.GameObject.ActiveSelf);
        home.Scene.Seconds(UIGuideController.FadeTime / 2 + UiScene.Frame);
        Assert.Equal(0f, home.Guide.darkImg.Color.A);
        Assert.False(home.Guide.GameObject.ActiveSelf);
        // The button remains a child of the guide after the cancel, so Cancel does not hand it
        // back to the screen. The hand's tween must be gone too, or it would go on running on a
        // hidden object.
        Assert.Same(home.Guide.GameObject, home.Button.Parent);
        Assert.False(home.Scene.Host.Tweens.IsTweening(home.Hand));
    }

    /// <summary>
    /// The restart comes 0.1 s into the fade out. If that fade were not stopped, its end would
    /// switch off the guide that has just been started again.
    /// </summary>
    [Fact]
    public void A_new_guide_started_while_cancelling_stays_up()
    {
        var home = new Home();
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 45f, HandTime, isShowDark: true);
        home.Scene.Seconds(0.5f);
        home.Guide.Cancel();
        home.Scene.Seconds(0.1f);
        home.Guide.StartGuiding(home.Button, StartPos, EndPos, 45f, HandTime, isShowDark: true);
        home.Scene.Seconds(1f);
        Assert.True(home.Guide.GameObject.ActiveSelf);
        Assert.True(home.Hand.GameObject.ActiveSelf);
        Assert.Equal(UIGuideController.DarkAlpha, home.Guide.darkImg!.Color.A, 5);
    }
}
