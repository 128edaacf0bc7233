namespace Mirelle.Desktop.Window;

using Raylib_cs;

/// <summary>Ctrl+Q, the keyboard's way to close the window, on the wardrobe build screen as in the game.</summary>
public static class QuitShortcut
{
    public static bool IsPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.Q) && (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
}
