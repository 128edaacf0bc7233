namespace Mirelle.Engine.Ui;

using SkiaSharp;

/// <summary>
/// The shared text machinery behind <see cref="TextMeasure"/> and the label rasteriser: one font object per
/// weight and greedy word wrapping. Skia objects are not thread-safe, so everything runs under <see cref="Gate"/>.
/// </summary>
internal static class TextEngine
{
    public static readonly Lock Gate = new();

    private static readonly SKFont?[] Fonts = new SKFont?[Enum.GetValues<FontWeight>().Length];

    /// <summary>The font of <paramref name="weight"/> set to <paramref name="size"/>; callers hold <see cref="Gate"/>.</summary>
    public static SKFont Font(FontWeight weight, float size)
    {
        var i = Math.Clamp((int)weight, 0, Fonts.Length - 1);
        var font = Fonts[i] ??= new SKFont(FontLibrary.Get(weight)) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.Size = Math.Max(1f, size);
        return font;
    }

    public static float LineHeight(SKFont font, float lineSpacing) => font.Spacing * Math.Max(0.1f, lineSpacing);

    /// <summary>
    /// Breaks <paramref name="text"/> into lines at newlines and, when <paramref name="wrapWidth"/> is positive,
    /// at spaces so no line is wider; a word wider than the line is broken between characters.
    /// </summary>
    public static void Layout(string text, SKFont font, float wrapWidth, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        foreach (var paragraph in paragraphs)
        {
            if (wrapWidth <= 0f || paragraph.Length == 0)
            {
                lines.Add(new TextLine(paragraph, font.MeasureText(paragraph)));
                continue;
            }
            WrapParagraph(paragraph, font, wrapWidth, lines);
        }
    }

    private static void WrapParagraph(string paragraph, SKFont font, float wrapWidth, List<TextLine> lines)
    {
        var current = "";
        var currentWidth = 0f;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            var candidateWidth = font.MeasureText(candidate);
            if (candidateWidth <= wrapWidth || current.Length == 0 && word.Length == 0)
            {
                current = candidate;
                currentWidth = candidateWidth;
                continue;
            }
            if (current.Length > 0) lines.Add(new TextLine(current, currentWidth));
            current = word;
            currentWidth = font.MeasureText(word);
            while (currentWidth > wrapWidth && current.Length > 1)
            {
                var cut = FitCharacters(current, font, wrapWidth);
                var head = current[..cut];
                lines.Add(new TextLine(head, font.MeasureText(head)));
                current = current[cut..];
                currentWidth = font.MeasureText(current);
            }
        }
        lines.Add(new TextLine(current, currentWidth));
    }

    /// <summary>How many leading characters fit in the width (at least one).</summary>
    private static int FitCharacters(string word, SKFont font, float width)
    {
        var n = 1;
        while (n < word.Length && font.MeasureText(word.AsSpan(0, n + 1)) <= width) n++;
        return n;
    }
}
