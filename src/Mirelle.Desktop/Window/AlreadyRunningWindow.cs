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
    private const int FontSize = 20;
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
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, WindowRunner.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(FrameRate);
            var button = new Rectangle((Width - ButtonWidth) / 2f, ButtonY, ButtonWidth, ButtonHeight);
            while (!Raylib.WindowShouldClose())
            {
                var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || (hover && Raylib.IsMouseButtonReleased(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                Raylib.DrawText(message, (Width - Raylib.MeasureText(message, FontSize)) / 2, MessageY, FontSize, Ink);
                Raylib.DrawRectangleRounded(button, 0.5f, 8, hover ? ButtonHover : ButtonFill);
                const string Ok = "OK";
                var okPosition = new Vector2(button.X + (ButtonWidth - Raylib.MeasureText(Ok, FontSize)) / 2f, button.Y + (ButtonHeight - FontSize) / 2f);
                Raylib.DrawText(Ok, (int)okPosition.X, (int)okPosition.Y, FontSize, Color.White);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
