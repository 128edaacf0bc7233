/*
 * Converts colours between RGB and HSV, with hue as a share of a full turn; both directions work
 * in sixths of that turn.
 */
namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>A colour as hue, saturation and value, each 0 to 1, for the exact-colour picker.</summary>
public readonly record struct HsvColor(float H, float S, float V)
{
    public static HsvColor FromColor(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        var h = 0f;
        if (delta > 0f)
        {
            if (max == c.R) h = (c.G - c.B) / delta % 6f;
            else if (max == c.G) h = (c.B - c.R) / delta + 2f;
            else h = (c.R - c.G) / delta + 4f;
            h /= 6f;
            // The remainder keeps its sign, so a red leaning to blue comes out negative: (1, 0,
            // 0.5) gives -0.5 / 6 = -0.083, wrapped to 0.917.
            if (h < 0f) h += 1f;
        }
        return new HsvColor(h, max > 0f ? delta / max : 0f, max);
    }

    public Color ToColor()
    {
        // Wraps hue before scaling to sixths, so 1 gives the same red as 0 and -0.25 acts as 0.75.
        var h = (H % 1f + 1f) % 1f * 6f;
        var c = V * S;
        var x = c * (1f - MathF.Abs(h % 2f - 1f));
        var m = V - c;
        var (r, g, b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
