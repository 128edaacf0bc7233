namespace Mirelle.Content.Backgrounds;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The background selection's strip pictures: each selectable background cut to a portrait card, and the
/// replacement cards the background announcement can switch to (the same scene under a festive frame).
/// </summary>
public static class BackgroundThumbnails
{
    public const int Width = 180;
    public const int Height = 240;
    private const int Quality = 88;

    /// <summary>The scene shown for strip id <paramref name="id"/>: 0 the in-game background, then the themes as the editor shows them.</summary>
    public static string SceneName(int id) =>
        id <= 0 ? BackgroundNames.InGame
        : BackgroundNames.AlternativeThemes.Contains(id) ? BackgroundNames.ThemeAlternative(id) : BackgroundNames.Theme(id);

    public static byte[] Card(SKImage picture, bool replacement) =>
        ImageCodec.RenderJpeg(Width, Height, canvas =>
        {
            var scale = Math.Max((float)Width / picture.Width, (float)Height / picture.Height);
            var w = picture.Width * scale;
            var h = picture.Height * scale;
            canvas.DrawImage(picture, new SKRect((Width - w) / 2, (Height - h) / 2, (Width + w) / 2, (Height + h) / 2),
                new SKSamplingOptions(SKCubicResampler.Mitchell));
            if (replacement) Festive(canvas);
        }, Quality);

    private static void Festive(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, Width - 6, Height - 6);
        using var frame = Paints.Stroke(Palette.Gold, 8);
        canvas.DrawRoundRect(rect, 18, 18, frame);
        foreach (var (x, y) in new[] { (24f, 24f), (Width - 24f, 24f), (24f, Height - 24f), (Width - 24f, Height - 24f) })
        {
            using var star = Shapes.Star(x, y, 14, 6);
            Star(canvas, star);
        }
    }

    private static void Star(SKCanvas canvas, SKPath star)
    {
        using var fill = Paints.Fill(Palette.Lemon);
        canvas.DrawPath(star, fill);
        using var edge = Paints.Stroke(Palette.DeepGold, 2);
        canvas.DrawPath(star, edge);
    }
}
