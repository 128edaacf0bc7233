/*
 * Exercises the game's shared widgets: popup dialogs, the curtain that slides across between
 * screens, the money counter and two kinds of on/off switch. Popup, switch and most curtain tests
 * build their widget on a bare UiScene, while the counter tests and two curtain tests use the
 * running game that StartupHost brings to its main scene. Time passes only when a test steps it
 * with Frames or Seconds, so the order of acting, stepping and checking is part of each test. A
 * check placed straight after a call, with no step between, demands that the effect happens inside
 * that call.
 */
namespace Mirelle.Game.Tests.components;

using System.Numerics;
using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.shell;

public class CommonWidgetTests
{
    /// <summary>
    /// Adds nothing of its own, so the tests see the behaviour of BasePopupController alone.
    /// </summary>
    private sealed class PlainDialog : BasePopupController;

    /// <summary>
    /// Builds a dialog stretched over the canvas. With parts it comes back wired up and hidden, so
    /// that Show is what brings it up. Without parts it returns early: shadow, background button,
    /// content and close button stay unset, and the object is not switched off.
    /// </summary>
    private static PlainDialog Dialog(UiScene scene, bool withParts)
    {
        var root = new UiNode("dialog") { Anchor = Anchors.Stretch }.Build(scene.Canvas);
        var dialog = root.AddComponent<PlainDialog>();
        if (!withParts) return dialog;
        dialog.shadowImg = new UiNode("shadow") { Anchor = Anchors.Stretch }.Build(root).AddComponent(new Image());
        // The background button sits on the shadow's own object, which stretches over the whole
        // dialog; the content is built after it and so lies in front.
        dialog.backgroundBtn = dialog.shadowImg.GameObject.AddComponent<Button>();
        dialog.content = new UiNode("content") { Size = (600, 400) }.Build(root);
        dialog.content.AddComponent(UiTheme.Current.Picture(null));
        dialog.closeBtn = new UiNode("closeBtn") { Size = (80, 80), Position = (260, 160) }.Build(dialog.content).AddComponent<Button>();
        dialog.closeBtn.GameObject.AddComponent(new Image());
        root.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The two taps at 0.2 s fall inside the opening zoom and must have no effect. By 0.5 s the
    /// content stands at full scale and IsScaling is false, which is the state in which a tap
    /// counts again.
    /// </summary>
    [Fact]
    public void CloseTapsWhileZoomingInAreIgnoredAndTheFirstOneAfterClosesTheDialog()
    {
        var scene = new UiScene();
        var dialog = Dialog(scene, withParts: true);
        dialog.Show();
        scene.Seconds(0.2f);
        scene.Tap(dialog.closeBtn!);
        scene.Tap(dialog.backgroundBtn!);
        scene.Seconds(0.3f);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.IsScaling());
        Assert.Equal(1f, dialog.content!.Transform.LocalScale.X, 3);

        scene.Tap(dialog.backgroundBtn!);
        // No frame has passed since the tap, so the closing zoom has to be flagged as running
        // within the tap itself. The object is switched off only when the content has shrunk to
        // zero.
        Assert.True(dialog.IsScaling());
        scene.Seconds(0.3f);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.content.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// With no content there is nothing to zoom, so one frame is enough for each direction,
    /// IsScaling is false after opening, and the close action must still run.
    /// </summary>
    [Fact]
    public void ADialogWithoutOptionalPartsOpensAndClosesAndRunsItsAction()
    {
        var scene = new UiScene();
        var dialog = Dialog(scene, withParts: false);
        dialog.Show();
        scene.Frames(1);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.IsScaling());
        var closed = false;
        dialog.ClosePopup(() => closed = true);
        scene.Frames(1);
        Assert.True(closed);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Show has to cancel a close that is under way. If the old zoom kept running, its end would
    /// hide the reopened dialog and run the close action.
    /// </summary>
    [Fact]
    public void ShowingAgainWhileClosingReopensAndDropsTheCloseAction()
    {
        var scene = new UiScene();
        var dialog = Dialog(scene, withParts: true);
        dialog.Show();
        scene.Seconds(0.5f);
        var closed = false;
        dialog.ClosePopup(() => closed = true);
        // One tenth of a second leaves the closing zoom unfinished, since neither the action nor
        // the hiding has happened yet when Show is called.
        scene.Seconds(0.1f);
        dialog.Show();
        scene.Seconds(0.5f);
        Assert.False(closed);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(1f, dialog.content!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Gives a curtain already laid out for a 1080 by 1920 canvas. MultiScreen must run before a
    /// transition, because it sets the strip's size and the three positions it slides between.
    /// </summary>
    private static TransitionUI Curtain(UiScene scene)
    {
        var curtain = TransitionUI.Create(scene.Canvas, scene.Host);
        curtain.MultiScreen(1080, 1920);
        return curtain;
    }

    /// <summary>
    /// The strip is the canvas width plus a 918 wide leading part and a 1183 wide trailing part:
    /// 1440 + 918 + 1183 = 3541. It waits at x = 1440, just off the right edge. At x = -918 the
    /// leading part is off to the left and the 1440 wide middle fills the screen, and at x = -3541
    /// the whole strip has left.
    /// </summary>
    [Fact]
    public void CurtainGeometryFollowsTheCanvas()
    {
        var scene = new UiScene();
        var curtain = TransitionUI.Create(scene.Canvas, scene.Host);
        curtain.MultiScreen(1440, 1920);
        Assert.Equal(new Vector2(1440 + 918 + 1183, 2880), curtain.mySize);
        Assert.Equal(new Vector2(1440, 0), curtain.startPos);
        Assert.Equal(new Vector2(-918, 0), curtain.midPos);
        Assert.Equal(new Vector2(-curtain.mySize.X, 0), curtain.finishPos);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.Equal(curtain.mySize, curtain.contentRect!.SizeDelta);
    }

    // What the strip's opaque middle hides is reported to the draw list, for the window to put uploads off.
    [Fact]
    public void TheCurtainReportsWhatItsMiddleCoversAsItComesAndGoes()
    {
        // The shape under the curtain gives the scene something to hide; a curtain at rest must
        // still report no covered area.
        var scene = new UiScene();
        new UiNode("under") { Anchor = Anchors.Stretch, Image = UiTheme.Current.Shape(Mirelle.Engine.Core.Color.White) }.Build(scene.Canvas);
        var curtain = Curtain(scene);
        var list = new Mirelle.Engine.Rendering.DrawList(1080, 1920);
        scene.Host.BuildDrawList(list);
        Assert.Equal(0, list.CoveredCount);

        var covered = false;
        curtain.ShowTransition(null, () => covered = true, 0.5f);
        scene.Frames(2);
        // Two frames of a half second slide bring the strip only a little way in, so either
        // nothing is reported yet or the reported area starts right of the screen's edge.
        scene.Host.BuildDrawList(list);
        // On its way in the middle's left edge has not reached the left of the screen.
        Assert.True(list.CoveredCount == 0 || list.CoveredRect.X > 0);

        while (!covered) scene.Frames(1);
        scene.Host.BuildDrawList(list);
        // At the middle position the report must be the exact screen, 0, 0, 1080 by 1920, and not
        // the larger strip, which reaches past it on both sides.
        Assert.Equal(1, list.CoveredCount);
        Assert.Equal(0, list.CoveredRect.X, 1);
        Assert.Equal(0, list.CoveredRect.Y, 1);
        Assert.Equal(1080, list.CoveredRect.Width, 1);
        Assert.Equal(1920, list.CoveredRect.Height, 1);

        curtain.HideTransition(null);
        scene.Seconds(0.1f);
        scene.Host.BuildDrawList(list);
        // On the way out the middle's left edge is already past the screen, so the area still
        // starts at 0, and only its width shrinks as the right edge moves in.
        Assert.Equal(0, list.CoveredRect.X, 1);
        Assert.InRange(list.CoveredRect.Width, 1, 1079);
        // Together with the 0.1 s already spent this is longer than the whole slide out, so the
        // strip has gone and nothing may be reported.
        scene.Seconds(TransitionUI.FinishDuration);
        scene.Host.BuildDrawList(list);
        Assert.Equal(0, list.CoveredCount);
    }

    /// <summary>
    /// Hiding is asked for at 0.1 s of a 0.75 s slide. The request must be kept until the strip
    /// covers the screen, and its action must run one frame later, so that the work done under the
    /// cover and the uncovering do not share a frame.
    /// </summary>
    [Fact]
    public void AnEarlyHideWaitsForTheCoverAndOneMoreFrame()
    {
        var scene = new UiScene();
        var curtain = Curtain(scene);
        var order = new List<string>();
        curtain.ShowTransition(() => order.Add("act1"), () => order.Add("covered"), 0.75f);
        scene.Seconds(0.1f);
        var hiddenAt = -1;
        var frame = 0;
        // The action runs inside the step that is about to be counted as frame + 1.
        curtain.HideTransition(() => { order.Add("hide"); hiddenAt = frame + 1; });
        var coveredAt = -1;
        // The limit of 200 frames, a little over three seconds, ends the loop if the action never
        // runs; the order check below then fails instead of the test hanging.
        while (hiddenAt < 0 && frame < 200)
        {
            scene.Frames(1);
            frame++;
            if (coveredAt < 0 && order.Contains("covered")) coveredAt = frame;
        }
        Assert.Equal(["act1", "covered", "hide"], order);
        Assert.Equal(coveredAt + 1, hiddenAt);
        // The hide action runs before the strip leaves, so loading is still on here; it goes off
        // when the slide out has ended and the curtain is switched off.
        Assert.True(curtain.isLoading);

        scene.Seconds(1.05f);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.False(curtain.isLoading);
        Assert.Equal(curtain.finishPos.X, curtain.contentRect!.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// With no transition shown before it there is no cover to wait for, so the action must run
    /// inside the call. The curtain stays inactive and the strip stays at its start position.
    /// </summary>
    [Fact]
    public void HideTransitionWithNoHandOverRunsAtOnceAndMovesNothing()
    {
        var game = new StartupHost().ToMainScene();
        var curtain = game.Ui.transitionUI!;
        var ran = false;
        game.Ui.HideTransition(() => ran = true);
        Assert.True(ran);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.Equal(curtain.startPos, curtain.contentRect!.AnchoredPosition);
    }

    /// <summary>
    /// The second call comes 0.5 s into a 0.75 s slide. The strip must be back at its start within
    /// the call, before a frame passes, and isGoingMid must not carry over from the first slide.
    /// </summary>
    [Fact]
    public void ANewHandOverRestartsTheSlideFromTheStart()
    {
        var scene = new UiScene();
        var curtain = Curtain(scene);
        curtain.ShowTransition(null, null, 0.75f);
        scene.Seconds(0.5f);
        curtain.ShowTransition(null, null, 0.75f);
        Assert.Equal(curtain.startPos, curtain.contentRect!.AnchoredPosition);
        Assert.False(curtain.isGoingMid);
    }

    /// <summary>
    /// A hand-over blocks input on the whole screen from its beginning, not just where the strip
    /// is. The point near the left edge is probed before, during and after: it must hit the curtain
    /// only during.
    /// </summary>
    [Fact]
    public void WhileAHandOverIsOnItsWayNoTapReachesTheScreenBesideTheStripAndItsMidPointRuns()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(11f);
        var curtain = game.Ui.transitionUI!;
        var beside = new System.Numerics.Vector2(20, 480);
        Assert.NotSame(curtain.GameObject, game.Host.HitTest(beside));
        var midPoints = 0;

        game.Ui.ShowTransition(null, () => midPoints++, 0.75f);
        game.Seconds(0.2f);
        // Guards the premise of the next check: the strip has to be still on its way, otherwise
        // hitting the curtain would prove nothing about the area beside it.
        Assert.True(curtain.contentRect!.AnchoredPosition.X > 0, "the strip already covers the left edge");
        Assert.Same(curtain.GameObject, game.Host.HitTest(beside));
        // This brings the slide to 0.9 s, past its 0.75 s, so the mid-point action must have run
        // exactly once.
        game.Seconds(0.7f);
        Assert.Equal(1, midPoints);

        game.Ui.HideTransition(null);
        game.Seconds(TransitionUI.FinishDuration + 0.2f);
        Assert.NotSame(curtain.GameObject, game.Host.HitTest(beside));
    }

    /// <summary>
    /// Puts a counter and its label on the main scene of a running game, because the count ends on
    /// the money stored in DataBaseManager. Callers set the stored amount before starting a count.
    /// </summary>
    private static (StartupHost Game, MoneyUIController Counter, TextLabel Text) Counter()
    {
        var game = new StartupHost().ToMainScene();
        var go = new UiNode("money") { Size = (200, 60) }.Build(game.Ui.screenParent!);
        var text = go.AddComponent(UiTheme.Current.Text("", 40, Mirelle.Engine.Core.Color.White));
        var counter = go.AddComponent<MoneyUIController>();
        counter.moneyTxt = text;
        return (game, counter, text);
    }

    /// <summary>Every text the counter shows, frame by frame, until it stops changing for a second.</summary>
    private static List<string> Watch(StartupHost game, TextLabel text)
    {
        // The text is taken before any frame passes, so the list begins with what
        // StartChangingMoney wrote at once. After that only changes are added, over a fixed 180
        // frames or three seconds.
        var seen = new List<string> { text.Text };
        for (var i = 0; i < 180; i++)
        {
            game.Frames(1);
            if (text.Text != seen[^1]) seen.Add(text.Text);
        }
        return seen;
    }

    /// <summary>
    /// The step is a tenth of the change. For 250 it is 25, giving 100, 125 and so on to 300; the
    /// next value, 325, gives way to the stored 350. A change of 10 steps by 1. A change of 9 is
    /// too small for ten whole steps, so the final amount shows at once.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { "109" })]
    // The last intermediate value is replaced by the stored one in the same frame, so it never shows.
    [InlineData(10, new[] { "100", "101", "102", "103", "104", "105", "106", "107", "108", "110" })]
    [InlineData(250, new[] { "100", "125", "150", "175", "200", "225", "250", "275", "300", "350" })]
    public void MoneyCountsInAboutTenStepsAndEndsOnTheStoredValue(int change, string[] expected)
    {
        var (game, counter, text) = Counter();
        DataBaseManager.Instance!.SetMoney(100 + change);
        counter.StartChangingMoney(1f, 100, 100 + change);
        Assert.Equal(expected, Watch(game, text));
    }

    /// <summary>
    /// Stored money and end value disagree on purpose. The count from 0 to 100 moves in tens and
    /// shows 80 as its last step, then 777 appears in place of 90, and 100 is never reached.
    /// </summary>
    [Fact]
    public void TheStoredValueWinsOverTheEndValue()
    {
        var (game, counter, text) = Counter();
        DataBaseManager.Instance!.SetMoney(777);
        counter.StartChangingMoney(0.5f, 0, 100);
        var seen = Watch(game, text);
        Assert.Equal("777", seen[^1]);
        Assert.Contains("80", seen);
    }

    [Fact]
    public void HidingTheCounterOrStartingAnotherCountEndsTheCountWhereItIs()
    {
        var (game, counter, text) = Counter();
        DataBaseManager.Instance!.SetMoney(250);
        counter.StartChangingMoney(1f, 0, 250);
        // A one second count changes about every six frames, so 21 frames land in the middle of
        // it, away from both ends.
        game.Frames(21);
        var shown = text.Text;
        Assert.NotEqual("0", shown);
        Assert.NotEqual("250", shown);

        // Hiding ends the count without a final write: the text stays at the intermediate value
        // and does not jump to the stored 250.
        counter.GameObject.SetActive(false);
        game.Frames(90);
        Assert.Equal(shown, text.Text);

        counter.GameObject.SetActive(true);
        counter.StartChangingMoney(1f, 1000, 0);
        // Eight frames cover one step of the count from 1000 to 0, which goes down by 100.
        game.Frames(8);
        Assert.Equal("900", text.Text);
        counter.StartChangingMoney(1f, 500, 400);
        // The exact list shows that the earlier count is dead, since an 800 from it would turn up
        // among these values. The new one goes down by 10 from 500 to 420 and then shows the
        // stored 250.
        Assert.Equal(["500", "490", "480", "470", "460", "450", "440", "430", "420", "250"], Watch(game, text));
    }

    [Fact]
    public void AHiddenCounterToldToCountShowsTheStoredValueAtOnce()
    {
        var (game, counter, text) = Counter();
        // Its screen is out of sight (the editor under the background choice): no count can run there.
        counter.GameObject.Parent!.SetActive(false);
        DataBaseManager.Instance!.SetMoney(640);
        counter.StartChangingMoney(1f, 0, 640);
        Assert.Equal("640", text.Text);

        // Showing the screen again must not start a count that was put off earlier.
        counter.GameObject.Parent.SetActive(true);
        game.Frames(2);
        Assert.Equal("640", text.Text);
    }

    /// <summary>
    /// The fill time follows the distance left to travel: 0.5 s for the whole way and 0.25 s from
    /// the middle.
    /// </summary>
    [Fact]
    public void TheSlidingSwitchFillTakesHalfTheTimeFromHalfWay()
    {
        var scene = new UiScene();
        var go = new UiNode("switch") { Size = (212, 80) }.Build(scene.Canvas);
        go.AddComponent<Button>();
        go.AddComponent(new Image());
        var sliderGo = new UiNode("slider") { Size = (212, 80) }.Build(go);
        var slider = sliderGo.AddComponent<Slider>();
        // The fill only shows the state; a tap on it must not drag the value to the pointer.
        slider.Interactable = false;
        var sw = go.AddComponent<CollectionSwitchButton>();
        sw.slider = slider;
        // The width is given by hand because the slider is assigned only after the switch was
        // added to an object that is already active.
        sw.sliderWid = 212;
        sw.SetData(true, null, null);
        var full = sw.FillDuration(on: false);
        Assert.Equal(0.5f, full, 3);

        slider.Value = 0.5f;
        Assert.Equal(full / 2, sw.FillDuration(on: false), 3);

        var offs = 0;
        // SetData has to bring the fill back to full. Left at 0.5, it would need only 0.25 s and
        // be about empty at the check made that long after the tap.
        sw.SetData(true, null, () => offs++);
        // One frame draws the switch, so the tap can find it.
        scene.Frames(1);
        scene.Tap(go.GetComponent<Button>()!);
        scene.Seconds(0.25f);
        Assert.InRange(slider.Value, 0.1f, 0.9f);
        scene.Seconds(0.3f);
        Assert.Equal(1, offs);
        Assert.False(sw.isOn);
        Assert.Equal(0f, slider.Value, 3);
    }

    /// <summary>
    /// SetData must apply the off tint at once, as it is checked before any frame. The tap then has
    /// to run the on action once and fade the background to white within 0.3 s. No icon or sprites
    /// are set, so the switch must do without them.
    /// </summary>
    [Fact]
    public void TheTintSwitchGreysOutWhenOff()
    {
        var scene = new UiScene();
        var go = new UiNode("sound") { Size = (120, 120) }.Build(scene.Canvas);
        go.AddComponent<Button>();
        var sw = go.AddComponent<SwitchUIButtonController>();
        sw.bgImg = go.AddComponent(new Image());
        sw.SetData(false, null, null);
        Assert.Equal(sw.offColor, sw.bgImg.Color);
        var ons = 0;
        sw.SetData(false, () => ons++, null);
        scene.Frames(1);
        scene.Tap(go.GetComponent<Button>()!);
        scene.Seconds(0.3f);
        Assert.Equal(1, ons);
        Assert.Equal(Mirelle.Engine.Core.Color.White, sw.bgImg.Color);
    }

    /// <summary>
    /// The button is 300 wide and the slider 212, so reading 212 shows that the width comes from
    /// the slider.
    /// </summary>
    [Fact]
    public void TheSlidingSwitchReadsItsFillWidthWhenItIsCreated()
    {
        var scene = new UiScene();
        // Built hidden, as a template is, so the switch is created when it is first shown.
        var go = new UiNode("switch") { Size = (300, 80) }.Build(scene.Canvas);
        go.SetActive(false);
        go.AddComponent<Button>();
        go.AddComponent(new Image());
        var slider = new UiNode("slider") { Size = (212, 80) }.Build(go).AddComponent<Slider>();
        slider.Interactable = false;
        var sw = go.AddComponent<CollectionSwitchButton>();
        // The slider must be assigned before the object is shown, since the width is read at that
        // moment.
        sw.slider = slider;
        go.SetActive(true);

        Assert.Equal(212f, sw.sliderWid, 3);
        sw.SetData(false, null, null);
        scene.Frames(1);
        scene.Tap(go.GetComponent<Button>()!);
        scene.Seconds(0.25f);
        Assert.InRange(slider.Value, 0.1f, 0.9f);
        scene.Seconds(0.3f);
        Assert.Equal(1f, slider.Value, 3);
    }

    /// <summary>
    /// When the switch is created it replaces the listeners already on its button; the one added
    /// beforehand must not run on either tap. Object and references are set up while hidden so that
    /// showing it does the takeover with everything in place.
    /// </summary>
    [Fact]
    public void ASwitchTakesOverItsButtonAndEachTapFlipsItOnceWithTheRightPicture()
    {
        var scene = new UiScene();
        var go = new UiNode("music") { Size = (120, 120) }.Build(scene.Canvas);
        go.SetActive(false);
        var button = go.AddComponent<Button>();
        var stale = 0;
        button.OnClick.AddListener(() => stale++);
        var sw = go.AddComponent<SwitchUIButtonController>();
        sw.bgImg = go.AddComponent(new Image());
        sw.iconImg = new UiNode("icon") { Size = (60, 60) }.Build(go).AddComponent(UiTheme.Current.Picture(null));
        sw.onSp = new Sprite(new Mirelle.Engine.Rendering.Texture2D(2, 2, name: "on"));
        sw.offSp = new Sprite(new Mirelle.Engine.Rendering.Texture2D(2, 2, name: "off"));
        go.SetActive(true);
        var calls = new List<string>();
        sw.SetData(true, () => calls.Add("on"), () => calls.Add("off"));
        Assert.Same(sw.onSp, sw.iconImg.Sprite);
        Assert.Equal(Mirelle.Engine.Core.Color.White, sw.iconImg.Color);
        scene.Frames(1);

        scene.Tap(button);
        // The picture changes at once; the tint follows over a quarter second.
        Assert.Same(sw.offSp, sw.iconImg.Sprite);
        Assert.NotEqual(sw.offColor, sw.iconImg.Color);
        // Waits just past the tint's duration, so that icon and background have both settled on
        // the off colour before the next tap.
        scene.Seconds(SwitchUIButtonController.TRUE_DURATION + 0.05f);
        Assert.Equal(sw.offColor, sw.iconImg.Color);
        Assert.Equal(sw.offColor, sw.bgImg.Color);
        scene.Tap(button);
        Assert.Same(sw.onSp, sw.iconImg.Sprite);

        Assert.Equal(0, stale);
        Assert.Equal(["off", "on"], calls);
        Assert.True(sw.isOn);
    }
}
