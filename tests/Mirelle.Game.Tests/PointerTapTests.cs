namespace Mirelle.Game.Tests;

using System.Numerics;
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
        var go = UiBuild.Rect(scene.Canvas, "okBtn", new Vector2(300, 120), new Vector2(0, -400));
        UiBuild.Image(go, null, raycast: true);
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var overlay = UiBuild.Image(UiBuild.Fill(scene.Canvas, "overlay"), null, raycast: true);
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
