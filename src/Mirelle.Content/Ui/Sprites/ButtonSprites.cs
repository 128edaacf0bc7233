/*
 * Lists the button sprites and paints them with Skia. All lazily yields one UiSprite per button,
 * pairing a name, size and slice border with a callback; nothing is painted until that callback is
 * invoked with a canvas and a rectangle. The callbacks lead to Pill or Round, which both layer
 * from back to front: shadow, darker lip, glossy face set a little higher, then outlines. The only
 * shared state is the read-only colour table and slice border.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Pill buttons (primary colours and a white secondary), sliced so any width keeps round ends, and round
/// icon buttons that the menu icons sit on.
/// </summary>
public static class ButtonSprites
{
    public const int PillWidth = 360;
    public const int PillHeight = 140;
    public const int RoundSize = 168;

    /// <summary>The round caps stay unstretched; pills only stretch sideways, their height scales as a whole.</summary>
    private static readonly SliceBorder PillBorder = new(70, 0, 70, 0);

    /// <summary>
    /// Each row gives a pill and a round button the same two gradient colours. The outline is not
    /// stored, because All derives it by darkening Bottom; a colour that needs another outline has
    /// to be yielded separately, as white and grey are.
    /// </summary>
    private static readonly (string Pill, string Round, SKColor Top, SKColor Bottom)[] Colours =
    [
        (SpriteNames.ButtonPink, SpriteNames.ButtonRoundPink, new SKColor(0xFF, 0x9E, 0xC4), Palette.DeepPink),
        (SpriteNames.ButtonBlue, SpriteNames.ButtonRoundBlue, new SKColor(0x9C, 0xD8, 0xFF), Palette.DeepBlue),
        (SpriteNames.ButtonGreen, SpriteNames.ButtonRoundGreen, new SKColor(0xA8, 0xF0, 0xB8), new SKColor(0x3E, 0xB0, 0x6C)),
        (SpriteNames.ButtonYellow, SpriteNames.ButtonRoundYellow, new SKColor(0xFF, 0xE8, 0x8C), Palette.DeepGold),
        (SpriteNames.ButtonPurple, SpriteNames.ButtonRoundPurple, new SKColor(0xD4, 0xBC, 0xFF), Palette.Violet),
    ];

    public static IEnumerable<UiSprite> All()
    {
        foreach (var (pill, round, top, bottom) in Colours)
        {
            // The loop variables are new on each pass, so each callback keeps its own row's
            // colours even when it runs after the loop has ended.
            yield return new UiSprite(pill, PillWidth, PillHeight, PillBorder, (c, r) => Pill(c, r, top, bottom, ColorMath.Darken(bottom, 0.4f)));
            yield return new UiSprite(round, RoundSize, RoundSize, SliceBorder.None, (c, r) => Round(c, r, top, bottom, ColorMath.Darken(bottom, 0.4f)));
        }
        yield return new UiSprite(SpriteNames.ButtonWhite, PillWidth, PillHeight, PillBorder, (c, r) => Pill(c, r, SKColors.White, Palette.BlushPink, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.ButtonRoundWhite, RoundSize, RoundSize, SliceBorder.None, (c, r) => Round(c, r, SKColors.White, Palette.BlushPink, Palette.DeepPink));
        // Grey comes only as a pill, while the other colours have a round version too.
        yield return new UiSprite(SpriteNames.ButtonGrey, PillWidth, PillHeight, PillBorder, (c, r) => Pill(c, r, new SKColor(0xE4, 0xE0, 0xEA), Palette.Grey, ColorMath.Darken(Palette.Grey, 0.35f)));
    }

    /// <summary>A pill with a darker base lip, so the button looks pressable.</summary>
    public static void Pill(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline)
    {
        // In a 360 by 140 sprite the body spans x 8 to 352 and y 6 to 124, and the lip y 16 to
        // 132. That leaves 8 pixels under the lip for the shadow, and 8 visible pixels of lip
        // below the face.
        var body = new SKRect(r.Left + 8, r.Top + 6, r.Right - 8, r.Bottom - 16);
        var lip = new SKRect(body.Left, body.Top + 10, body.Right, body.Bottom + 8);
        using var lipPath = Shapes.Pill(lip);
        Effects.SoftShadow(canvas, lipPath, 3, 3, ColorMath.Alpha(outline, 0.35f));
        using var lipPaint = Paints.Fill(ColorMath.Darken(bottom, 0.15f));
        canvas.DrawPath(lipPath, lipPaint);
        using var path = Shapes.Pill(body);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 5, 0, 0.6f);
        using var lipStroke = Paints.Stroke(outline, 5);
        canvas.DrawPath(lipPath, lipStroke);
        canvas.DrawPath(path, lipStroke);
    }

    public static void Round(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline)
    {
        // At 168 wide the radius is 74. Centres 4 pixels above and below the middle put the face's
        // top at 6 and the lip's bottom at 162, so outline and shadow have 6 pixels of margin.
        var radius = r.Width / 2 - 10;
        using var lip = new SKPath();
        lip.AddCircle(r.MidX, r.MidY + 4, radius);
        Effects.SoftShadow(canvas, lip, 3, 3, ColorMath.Alpha(outline, 0.35f));
        using var lipPaint = Paints.Fill(ColorMath.Darken(bottom, 0.15f));
        canvas.DrawPath(lip, lipPaint);
        using var face = new SKPath();
        face.AddCircle(r.MidX, r.MidY - 4, radius);
        SpriteStyle.Glossy(canvas, face, top, bottom, outline, 5, 0, 0.6f);
        using var stroke = Paints.Stroke(outline, 5);
        canvas.DrawPath(lip, stroke);
        canvas.DrawPath(face, stroke);
        // Drawn last so that the half-transparent white ring lies on top of the face, 10 pixels
        // inside its edge and sharing its raised centre.
        using var ring = Paints.Stroke(SKColors.White.WithAlpha(120), 4);
        canvas.DrawCircle(r.MidX, r.MidY - 4, radius - 10, ring);
    }
}
