namespace Mirelle.Game.Tests;

using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Ui;

/// <summary>Taps a button the way a player does: through the host's pointer input and its hit test.</summary>
internal static class PointerTap
{
    /// <summary>
    /// Presses at the centre of the button's rectangle for one frame and releases there the next; fails
    /// unless that tap clicked the button, so a button that is covered, hidden or not drawn fails its test.
    /// </summary>
    public static void Tap(this GameHost host, Button button, float frame)
    {
        var go = button.GameObject;
        var point = SceneQuery.TapPoint(host, go);
        var onTop = host.HitTest(point);
        var clicks = 0;
        void Count() => clicks++;
        button.OnClick.AddListener(Count);
        try
        {
            host.Input.Press(point);
            host.Step(frame);
            host.Input.Release(point);
            host.Step(frame);
        }
        finally
        {
            button.OnClick.RemoveListener(Count);
        }
        if (clicks == 1) return;
        var reached = onTop is null ? "nothing (was the button drawn last frame?)" : onTop.Path;
        Assert.Fail($"a tap at the centre of {go.Path} did not click it: the press reached {reached}");
    }

    /// <summary>Presses and releases at <paramref name="screenPoint"/> (window pixels), whatever is there.</summary>
    public static void TapAt(this GameHost host, System.Numerics.Vector2 screenPoint, float frame)
    {
        host.Input.Press(screenPoint);
        host.Step(frame);
        host.Input.Release(screenPoint);
        host.Step(frame);
    }
}
