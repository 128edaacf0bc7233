namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Ui;

public sealed partial class UIManager
{
    /// <summary>Keyboard presses look and sound like taps: the ring in the theme's colours, the tap sound and sparkle.</summary>
    private void SetUpKeyboardPlay()
    {
        var focus = KeyboardFocus.Of(Host);
        focus.Style = UiTheme.Current.FocusRing;
        focus.Pressed += OnKeyboardPress;
    }

    private void OnKeyboardPress(Selectable control, Vector2 screenPoint)
    {
        if (touchVfx is null) return;
        var local = GetRectPositionMouse(screenPoint);
        touchVfx.Transform.LocalPosition = local;
        touchVfx.Transform.Z = 0;
        touchVfx.Play(null, false, false);
        PlayTapSound();
    }

    private void TearDownKeyboardPlay() => KeyboardFocus.Of(Host).Pressed -= OnKeyboardPress;
}
