/*
 * Shows one message in a Raylib window and blocks until the player dismisses it. Show handles the
 * window's whole life: opening it, choosing a font, redrawing in a loop and closing it again. The
 * layout comes from the constants, as the window has a fixed size.
 */
namespace Mirelle.Desktop.Window;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The small window a second copy of the game shows before it exits: one line and an OK button. Without a
/// display it shows nothing; the line is on standard error anyway.
/// </summary>
public static class AlreadyRunningWindow
{
    private const int Width = 560;
    private const int Height = 150;
    private const int FontSize = 22;
    private const string FontFile = "Quicksand-Bold.ttf";
    private const int MessageY = 38;
    private const int ButtonWidth = 96;
    private const int ButtonHeight = 36;
    private const int ButtonY = 92;
    private const int FrameRate = 30;

    private static readonly Color Background = new(255, 248, 251, 255);
    private static readonly Color Ink = new(122, 92, 142, 255);
    private static readonly Color ButtonFill = new(240, 122, 160, 255);
    private static readonly Color ButtonHover = new(224, 96, 126, 255);

    public static void Show(string message)
    {
        // Set before InitWindow, which would otherwise write its own log lines.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, WindowRunner.Title);
        // Leaves before the try block, so CloseWindow is not called for a window that never
        // opened.
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(FrameRate);
            // The game's own typeface when it is there; Raylib's built-in one otherwise.
            var fontPath = Path.Combine(AppContext.BaseDirectory, "Fonts", FontFile);
            var ownFont = File.Exists(fontPath);
            // Loaded at 44 pixels but drawn at 22, so the bilinear filter scales the glyphs down
            // smoothly. The null and 0 ask for Raylib's default character set.
            var font = ownFont ? Raylib.LoadFontEx(fontPath, FontSize * 2, null, 0) : Raylib.GetFontDefault();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            var button = new Rectangle((Width - ButtonWidth) / 2f, ButtonY, ButtonWidth, ButtonHeight);
            while (!Raylib.WindowShouldClose())
            {
                var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
                // A click counts when the button is released over OK, so a player can slide off it
                // to cancel.
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || (hover && Raylib.IsMouseButtonReleased(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                // Measured to centre the line: a text 300 wide starts at (560 - 300) / 2 = 130.
                // There is no wrapping, so the message has to fit the width.
                var size = Raylib.MeasureTextEx(font, message, FontSize, 0);
                Raylib.DrawTextEx(font, message, new Vector2((Width - size.X) / 2, MessageY), FontSize, 0, Ink);
                Raylib.DrawRectangleRounded(button, 0.5f, 8, hover ? ButtonHover : ButtonFill);
                const string Ok = "OK";
                var okSize = Raylib.MeasureTextEx(font, Ok, FontSize, 0);
                Raylib.DrawTextEx(font, Ok, new Vector2(button.X + (ButtonWidth - okSize.X) / 2f, button.Y + (ButtonHeight - okSize.Y) / 2f), FontSize, 0,
                    Color.White);
                Raylib.EndDrawing();
            }
            // Only a font loaded here is unloaded, since the default one belongs to Raylib. It
            // must happen while the window is still open, because the texture lives in its
            // graphics context.
            if (ownFont) Raylib.UnloadFont(font);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
