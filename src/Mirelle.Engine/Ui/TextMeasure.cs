namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>Text sizes in canvas units with the bundled font, for layout code and labels alike.</summary>
public static class TextMeasure
{
    private const int FitSearchSteps = 10;

    private static readonly List<TextLine> Scratch = new();

    /// <summary>
    /// Opens the font of <paramref name="weight"/> and draws a short outlined text once (kept in the raster cache
    /// like any other), so the first label drawn on a frame does not pay the text engine's first use. For a worker.
    /// </summary>
    public static void WarmUp(string text, FontWeight weight)
    {
        if (string.IsNullOrEmpty(text)) return;
        TextRasterizer.Get(new TextKey(text, WarmUpPixelSize, weight, 0, 0, WarmUpOutlinePixels, 1000));
    }

    private const int WarmUpPixelSize = 24;
    private const int WarmUpOutlinePixels = 2;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public static Vector2 Measure(string text, float fontSize, FontWeight weight = FontWeight.Regular, float wrapWidth = 0f, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        lock (TextEngine.Gate)
        {
            var font = TextEngine.Font(weight, fontSize);
            TextEngine.Layout(text, font, wrapWidth, Scratch);
            var width = 0f;
            foreach (var l in Scratch) width = Math.Max(width, l.Width);
            return new Vector2(width, Scratch.Count * TextEngine.LineHeight(font, lineSpacing));
        }
    }

    /// <summary>Width of <paramref name="text"/> on one line.</summary>
    public static float Width(string text, float fontSize, FontWeight weight = FontWeight.Regular)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return 0f;
        lock (TextEngine.Gate) return TextEngine.Font(weight, fontSize).MeasureText(text);
    }

    public static float LineHeight(float fontSize, FontWeight weight = FontWeight.Regular, float lineSpacing = 1f)
    {
        if (fontSize <= 0f) return 0f;
        lock (TextEngine.Gate) return TextEngine.LineHeight(TextEngine.Font(weight, fontSize), lineSpacing);
    }

    /// <summary>The lines <paramref name="text"/> breaks into within <paramref name="wrapWidth"/> (0 = no wrapping).</summary>
    public static IReadOnlyList<TextLine> Lines(string text, float fontSize, FontWeight weight = FontWeight.Regular, float wrapWidth = 0f)
    {
        var lines = new List<TextLine>();
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return lines;
        lock (TextEngine.Gate) TextEngine.Layout(text, TextEngine.Font(weight, fontSize), wrapWidth, lines);
        return lines;
    }

    /// <summary>
    /// The largest size from <paramref name="minFontSize"/> to <paramref name="fontSize"/> at which the text fits
    /// <paramref name="box"/> (wrapped to its width when <paramref name="wrap"/>).
    /// </summary>
    public static float FitFontSize(string text, float fontSize, float minFontSize, Vector2 box, FontWeight weight = FontWeight.Regular,
        bool wrap = false, float lineSpacing = 1f)
    {
        minFontSize = Math.Clamp(minFontSize, 1f, fontSize);
        if (Fits(fontSize)) return fontSize;
        var lo = minFontSize;
        var hi = fontSize;
        for (var i = 0; i < FitSearchSteps; i++)
        {
            var mid = (lo + hi) / 2f;
            if (Fits(mid)) lo = mid; else hi = mid;
        }
        return lo;

        bool Fits(float size)
        {
            var s = Measure(text, size, weight, wrap ? box.X : 0f, lineSpacing);
            return s.X <= box.X + 0.5f && s.Y <= box.Y + 0.5f;
        }
    }
}
