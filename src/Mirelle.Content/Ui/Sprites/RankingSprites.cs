/*
 * Paints the ranking screen's artwork: a fixed-size podium and crown, and two list rows that
 * stretch sideways. All binds the row variants to one shared painter by passing different colours,
 * so a change to the row's shape affects both. The painters are independent, hold no state and
 * work from the rectangle they receive.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The ranking's podium with its three steps, the crown, and the two row backgrounds of the list.</summary>
public static class RankingSprites
{
    public const int PodiumWidth = 840;
    public const int PodiumHeight = 300;

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.Podium, PodiumWidth, PodiumHeight, SliceBorder.None, Podium);
        yield return new UiSprite(SpriteNames.Crown, 128, 100, SliceBorder.None, Crown);
        // The 56 side borders cover the round caps: the pill is 110 - 12 - 3 = 95 high, so its
        // caps end at 6 + 47.5 = 53.5.
        yield return new UiSprite(SpriteNames.RankRowMine, 240, 110, new SliceBorder(56, 0, 56, 0), (c, r) => Row(c, r, new SKColor(0xFF, 0xB4, 0xD0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.2f)));
        yield return new UiSprite(SpriteNames.RankRowOther, 240, 110, new SliceBorder(56, 0, 56, 0), (c, r) => Row(c, r, SKColors.White, new SKColor(0xF4, 0xEE, 0xF6), ColorMath.Alpha(Palette.Lilac, 0.7f)));
    }

    /// <summary>Silver 2 on the left, gold 1 in the middle and tallest, bronze 3 on the right.</summary>
    private static void Podium(SKCanvas canvas, SKRect r)
    {
        var stepW = r.Width / 3f;
        (int Place, float Height, SKColor Top, SKColor Bottom)[] steps =
        [
            (2, 0.62f, new SKColor(0xF2, 0xF2, 0xFA), new SKColor(0xB8, 0xBC, 0xD8)),
            (1, 0.9f, Palette.Lemon, Palette.DeepGold),
            (3, 0.46f, new SKColor(0xFF, 0xD8, 0xB8), new SKColor(0xD8, 0x8A, 0x5A)),
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            var (place, height, top, bottom) = steps[i];
            // Height is measured from the sprite's bottom, but the block stops 8 above it. For
            // gold, 0.9 of 300 puts the top at y 30 and the bottom at 292, so the block is 262
            // high. The 8 on either side leaves gaps of 16 between steps.
            var rect = new SKRect(r.Left + i * stepW + 8, r.Bottom - r.Height * height, r.Left + (i + 1) * stepW - 8, r.Bottom - 8);
            using var block = Shapes.RoundRect(rect, 22);
            var outline = ColorMath.Darken(bottom, 0.45f);
            SpriteStyle.Glossy(canvas, block, top, bottom, outline, 5, 5, 0.4f);
            // The number sits at mid-height but no more than 70 below the top. Gold (131) and
            // silver (89) are capped at 70, while bronze, 130 high, uses 65.
            SpriteStyle.Label(canvas, place.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(rect.MidX, rect.Top + Math.Min(rect.Height * 0.5f, 70)), 84, SKColors.White, outline);
        }
    }

    private static void Crown(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        using var path = new SKPath();
        // The outline starts at the lower left and runs over three peaks to the lower right, and
        // Close adds the flat base. Left and right points use the same fractions, so change them
        // in pairs to keep the symmetry.
        path.MoveTo(r.Left + r.Width * 0.12f, r.Bottom - r.Height * 0.16f);
        path.LineTo(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.3f);
        path.LineTo(r.Left + r.Width * 0.32f, r.Top + r.Height * 0.55f);
        path.LineTo(r.MidX, r.Top + r.Height * 0.14f);
        path.LineTo(r.Right - r.Width * 0.32f, r.Top + r.Height * 0.55f);
        path.LineTo(r.Right - r.Width * 0.08f, r.Top + r.Height * 0.3f);
        path.LineTo(r.Right - r.Width * 0.12f, r.Bottom - r.Height * 0.16f);
        path.Close();
        SpriteStyle.Glossy(canvas, path, Palette.Lemon, Palette.Gold, outline, SpriteStyle.OutlineFor(r.Width) * 0.8f);
        // At height 100 the gem is centred at y 66, below the valleys at 55, so it rests on the
        // solid part of the crown.
        using var gem = Shapes.Heart(r.MidX, r.Bottom - r.Height * 0.34f, r.Width * 0.16f);
        using var gemPaint = Paints.Fill(Palette.DeepPink);
        canvas.DrawPath(gem, gemPaint);
    }

    private static void Row(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        var body = SpriteStyle.Inset(r, 6);
        body.Bottom -= 3;
        using var path = Shapes.Pill(body);
        Effects.SoftShadow(canvas, path, 3, 3, ColorMath.Alpha(SpriteStyle.Outline, 0.25f));
        // Colour varies with height alone, so stretching the middle slice sideways leaves no
        // visible seam. The gradient spans the body rather than r, so both end colours fall on the
        // pill's edges.
        using var fill = Paints.Fill(Gradients.Vertical(body, top, bottom));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(rim, 4);
        canvas.DrawPath(path, edge);
    }
}
