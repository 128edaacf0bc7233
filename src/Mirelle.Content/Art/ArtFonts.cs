namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>
/// The bundled OFL rounded font, loaded from the Fonts folder beside the assemblies. Pictures never use a
/// system font, so they look the same on every machine.
/// </summary>
public static class ArtFonts
{
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Quicksand-Bold.ttf"));
    private static readonly Lazy<SKTypeface> MediumFace = new(() => Load("Quicksand-Medium.ttf"));

    public static SKTypeface Bold => BoldFace.Value;
    public static SKTypeface Medium => MediumFace.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"bundled font missing: {file}", path);
    }

    /// <summary>The outline of <paramref name="text"/> centred horizontally on <paramref name="centerX"/>, baseline at <paramref name="baseline"/>.</summary>
    public static SKPath TextPath(string text, SKTypeface face, float size, float centerX, float baseline)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(centerX - width / 2, baseline));
    }
}
