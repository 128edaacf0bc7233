namespace Mirelle.Content.Art;

using SkiaSharp;

/// <summary>
/// The bundled OFL rounded font, loaded from the Fonts folder beside the assemblies. Pictures never use a
/// system font, so they look the same on every machine.
/// </summary>
public static class ArtFonts
{
    private const string BoldFile = "Quicksand-Bold.ttf";
    private const string MediumFile = "Quicksand-Medium.ttf";

    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load(BoldFile));
    private static readonly Lazy<SKTypeface> MediumFace = new(() => Load(MediumFile));

    /// <summary>The font files the pictures use; they feed the content version like the code does.</summary>
    public static IReadOnlyList<string> Files { get; } = [BoldFile, MediumFile];

    public static SKTypeface Bold => BoldFace.Value;
    public static SKTypeface Medium => MediumFace.Value;

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "Fonts", file);

    private static SKTypeface Load(string file)
    {
        var path = PathOf(file);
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
