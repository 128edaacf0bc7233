/*
 * Makes RGBA textures by asking a function for the colour at each position, and checks single
 * pixels of a rendered bitmap against expected values.
 */
namespace Mirelle.Engine.Tests.Rendering;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using SkiaSharp;

/// <summary>Small textures and pixel checks for the rendering tests.</summary>
internal static class TestTextures
{
    public static Texture2D Solid(int width, int height, Color color) => Build(width, height, (_, _) => color);

    /// <summary>Left half one colour, right half another.</summary>
    public static Texture2D Split(int width, int height, Color left, Color right) =>
        Build(width, height, (x, _) => x < width / 2 ? left : right);

    public static Texture2D Checker(int size, Color a, Color b) =>
        Build(size, size, (x, y) => ((x + y) & 1) == 0 ? a : b);

    /// <summary>
    /// Stores rows one after another, four bytes per pixel: at width 8, position (3, 2) starts at
    /// byte (2 * 8 + 3) * 4 = 76.
    /// </summary>
    public static Texture2D Build(int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = colorAt(x, y);
            var i = (y * width + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R8, c.G8, c.B8, c.A8);
        }
        return new Texture2D(width, height, pixels);
    }

    /// <summary>
    /// Each channel may differ by up to the tolerance, inclusive, which absorbs rounding in
    /// blending. Alpha is not compared, so a wrong alpha goes unnoticed here.
    /// </summary>
    public static void AssertPixel(SKBitmap bitmap, int x, int y, byte r, byte g, byte b, int tolerance = 3)
    {
        var p = bitmap.GetPixel(x, y);
        Assert.True(Math.Abs(p.Red - r) <= tolerance && Math.Abs(p.Green - g) <= tolerance && Math.Abs(p.Blue - b) <= tolerance,
            $"pixel ({x},{y}) is ({p.Red},{p.Green},{p.Blue}), expected ({r},{g},{b})");
    }
}
