namespace Mirelle.Content.Battle;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>
/// The draw screen's theme cards and the hint popup's pictures, cut from the theme backgrounds just painted:
/// a card is the scene in portrait with a soft band for its title; a hint picture is a wide window of it.
/// </summary>
public static class BattleCards
{
    public const int CardWidth = 172, CardHeight = 246;
    public const int HintWidth = 824, HintHeight = 484;
    private const int Quality = 88;

    /// <summary>
    /// Every card and hint picture as (resource path, how to paint it); <paramref name="picture"/> gives a
    /// painted scene by name, or null. The paintings are independent, so they can run side by side.
    /// </summary>
    public static IEnumerable<(string Path, Func<byte[]> Paint)> Jobs(Func<string, SKImage?> picture)
    {
        for (var id = 1; id <= BackgroundNames.ThemeCount; id++)
        {
            if (picture(BackgroundNames.Theme(id)) is not { } normal) continue;
            yield return (PicturePaths.ThemeCard(id), () => Card(normal, replacement: false));
            yield return (PicturePaths.HintBackground(id, alternate: false), () => Hint(normal, replacement: false));
            var alternate = BackgroundNames.AlternativeThemes.Contains(id) ? picture(BackgroundNames.ThemeAlternative(id)) : null;
            if (alternate is not null) yield return (PicturePaths.HintBackground(id, alternate: true), () => Hint(alternate, replacement: false));
            // What an announcement switches to: the theme's other look when it has one, under a festive frame.
            var replaced = alternate ?? normal;
            yield return (PicturePaths.ReplaceThemeCard(id), () => Card(replaced, replacement: true));
            yield return (PicturePaths.ReplaceHintBackground(id), () => Hint(replaced, replacement: true));
        }
    }

    public static byte[] Card(SKImage background, bool replacement) =>
        ImageCodec.RenderPng(CardWidth, CardHeight, canvas =>
        {
            var rect = new SKRect(0, 0, CardWidth, CardHeight);
            using var clip = Shapes.RoundRect(rect, 22);
            canvas.ClipPath(clip, antialias: true);
            Cover(canvas, background, rect, focusY: 0.55f);
            // Gentle shade at the foot, where the title sits.
            using var shade = Gradients.Vertical(new SKRect(0, CardHeight * 0.62f, CardWidth, CardHeight),
                ColorMath.Alpha(Palette.Ink, 0f), ColorMath.Alpha(Palette.Ink, 0.55f));
            using var paint = Paints.Fill(shade);
            canvas.DrawRect(new SKRect(0, CardHeight * 0.62f, CardWidth, CardHeight), paint);
            if (replacement) Festive(canvas, rect);
        });

    public static byte[] Hint(SKImage background, bool replacement) =>
        ImageCodec.RenderJpeg(HintWidth, HintHeight, canvas =>
        {
            var rect = new SKRect(0, 0, HintWidth, HintHeight);
            Cover(canvas, background, rect, focusY: 0.5f);
            Effects.Vignette(canvas, rect, ColorMath.Alpha(Palette.Ink, 0.35f), 0.7f);
            if (replacement) Festive(canvas, rect);
        }, Quality);

    private static void Cover(SKCanvas canvas, SKImage picture, SKRect rect, float focusY)
    {
        var scale = Math.Max(rect.Width / picture.Width, rect.Height / picture.Height);
        var w = picture.Width * scale;
        var h = picture.Height * scale;
        var top = (rect.Height - h) * focusY;
        canvas.DrawImage(picture, new SKRect((rect.Width - w) / 2, top, (rect.Width + w) / 2, top + h), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void Festive(SKCanvas canvas, SKRect rect)
    {
        var inner = SpriteInset(rect, 6);
        using var frame = Paints.Stroke(Palette.Gold, 8);
        canvas.DrawRoundRect(inner, 18, 18, frame);
        foreach (var (x, y) in new[] { (inner.Left + 18, inner.Top + 18), (inner.Right - 18, inner.Top + 18), (inner.Left + 18, inner.Bottom - 18), (inner.Right - 18, inner.Bottom - 18) })
        {
            using var star = Shapes.Star(x, y, 14, 6);
            using var fill = Paints.Fill(Palette.Lemon);
            canvas.DrawPath(star, fill);
            using var edge = Paints.Stroke(Palette.DeepGold, 2);
            canvas.DrawPath(star, edge);
        }
    }

    private static SKRect SpriteInset(SKRect r, float m) => new(r.Left + m, r.Top + m, r.Right - m, r.Bottom - m);
}
