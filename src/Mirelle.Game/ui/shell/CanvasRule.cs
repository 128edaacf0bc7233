namespace CoreUI;

using System.Numerics;

/// <summary>
/// The design canvas is 1080 x 1920; screens relatively taller than 9:16 keep the width and grow in
/// height, wider ones keep the height and grow in width, so nothing is stretched or cropped.
/// </summary>
public static class CanvasRule
{
    public const float TrueWidth = 1080f;
    public const float TrueHeight = 1920f;

    public static Vector2 CanvasSize(Vector2 screen)
    {
        var a = screen.X / screen.Y;
        return TrueWidth / TrueHeight > a
            ? new Vector2(TrueWidth, TrueWidth / a)
            : new Vector2(a * TrueHeight, TrueHeight);
    }
}
