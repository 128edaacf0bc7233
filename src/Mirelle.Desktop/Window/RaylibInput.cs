/*
 * Polls raylib's mouse and keyboard state and replays it as calls on the host's input: pointer,
 * wheel, named keys, Ctrl shortcuts, then typed text. It keeps no state of its own, so it relies
 * on raylib's per-frame edges: a second call in the same frame would report the same presses
 * again, while the typed characters would already be drained.
 */
namespace Mirelle.Desktop.Window;

using Mirelle.Engine;
using Raylib_cs;
using Key = Mirelle.Engine.Input.Key;

/// <summary>Feeds the window's mouse and keyboard into the host: the mouse is the single touch pointer.</summary>
public static class RaylibInput
{
    /// <summary>
    /// Repeats also lets the keyboard's auto-repeat through while the key is held; the others fire
    /// once per press. Two raylib keys may share a game key, as Enter and KpEnter do.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Game, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false), (KeyboardKey.Enter, Key.Enter, false), (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true), (KeyboardKey.Delete, Key.Delete, true), (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Left, Key.Left, true), (KeyboardKey.Right, Key.Right, true), (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true), (KeyboardKey.Home, Key.Home, false), (KeyboardKey.End, Key.End, false),
        (KeyboardKey.F11, Key.F11, false), (KeyboardKey.F12, Key.F12, false), (KeyboardKey.L, Key.L, false),
    ];

    // The editing shortcuts: Ctrl plus a letter, without repeat.
    private static readonly (KeyboardKey Raylib, Key Game)[] ControlKeys =
    [
        (KeyboardKey.Z, Key.Undo), (KeyboardKey.C, Key.Copy), (KeyboardKey.V, Key.Paste),
    ];

    /// <summary>
    /// ConvertFromUtf32 throws above this value and inside the surrogate range below.
    /// </summary>
    private const int MaxCodepoint = 0x10FFFF;
    private const int SurrogateStart = 0xD800;
    private const int SurrogateEnd = 0xDFFF;

    public static void Feed(GameHost host)
    {
        var input = host.Input;
        var pointer = Raylib.GetMousePosition();
        input.MovePointer(pointer);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Press(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Release(pointer);
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) input.ClickSecondary(pointer);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        foreach (var (raylibKey, gameKey, repeats) in Keys)
            if (Raylib.IsKeyPressed(raylibKey) || (repeats && Raylib.IsKeyPressedRepeat(raylibKey)))
                input.PressKey(gameKey);

        // Tab walks the focus forward, Shift+Tab back; both repeat while held.
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            input.PressKey(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? Key.ShiftTab : Key.Tab);

        // Ctrl must already be down in the frame the letter is pressed; adding it later sends
        // nothing.
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            foreach (var (raylibKey, gameKey) in ControlKeys)
                if (Raylib.IsKeyPressed(raylibKey)) input.PressKey(gameKey);

        // Each call takes one character off raylib's queue and 0 means empty, so several typed in
        // one frame arrive in order. An invalid code such as 0xD800 is skipped without ending the
        // loop; 0x1F600 is typed as a two-char string.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= MaxCodepoint and not (>= SurrogateStart and <= SurrogateEnd))
                input.Type(char.ConvertFromUtf32(c));
    }
}
