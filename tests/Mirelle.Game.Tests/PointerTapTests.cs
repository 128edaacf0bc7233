/*
 * Proves that the tap helper really obeys the hit test: a tap on a covered button must fail, and
 * the same tap must succeed once the cover stops taking it.
 */
namespace Mirelle.Game.Tests;

using CoreUI;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.components;
using Xunit.Sdk;

public class PointerTapTests
{
    [Fact]
    public void ATapFailsOnAButtonUnderAnOverlayThatTakesTheTapsAndPassesOnceTheOverlayLetsThemThrough()
    {
        var scene = new UiScene();
        var button = new Button();
        new UiNode("okBtn") { Size = (300, 120), Position = (0, -400), Image = new Image(), Button = button }.Build(scene.Canvas);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var overlay = new Image();
        new UiNode("overlay") { Anchor = Anchors.Stretch, Image = overlay }.Build(scene.Canvas);
        // The hit test needs nodes that were drawn last frame, so one frame runs before the first
        // tap.
        scene.Frames(1);

        var failure = Assert.ThrowsAny<XunitException>(() => scene.Tap(button));
        Assert.Contains("Canvas/okBtn", failure.Message);
        Assert.Contains("Canvas/overlay", failure.Message);
        Assert.Equal(0, clicks);

        overlay.RaycastTarget = false;
        scene.Tap(button);
        Assert.Equal(1, clicks);
    }
}
