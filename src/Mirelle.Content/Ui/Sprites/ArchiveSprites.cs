/*
 * Paints the album's card, its empty picture and the name field's frame. All pairs each sprite
 * name with a size, stretch borders and one of the painters below. Slot and Input draw in fixed
 * pixels that have to agree with their borders in All, while Empty is placed mostly by fractions
 * of its rectangle and is not sliced.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The album's art: the photo card a saved look sits in, the empty album picture and the name field's frame.</summary>
public static class ArchiveSprites
{
    public static IEnumerable<UiSprite> All()
    {
        // The bottom border is deeper than the others because it has to hold the whole name band.
        // The band's top is 92 px above the sprite's bottom edge (8 inset, 4 for the shadow, 80
        // up), within the 96 that keep their height.
        yield return new UiSprite(SpriteNames.ArchiveSlot, 200, 240, new SliceBorder(48, 48, 48, 96), Slot);
        yield return new UiSprite(SpriteNames.ArchiveEmpty, 360, 300, SliceBorder.None, Empty);
        // The zero top and bottom borders mean this frame stretches in pieces across its width
        // only. With an inset of 6 the pill is 108 high, so its round ends stop 60 px in, inside
        // the 72 px borders.
        yield return new UiSprite(SpriteNames.InputFrame, 240, 120, new SliceBorder(72, 0, 72, 0), Input);
    }

    /// <summary>A white instant-photo card: thin margins round the picture, a deeper band below for the name.</summary>
    private static void Slot(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 8);
        // Raises the card's lower edge to leave more room beneath it for the shadow.
        body.Bottom -= 4;
        using var card = Shapes.RoundRect(body, 30);
        Effects.SoftShadow(canvas, card, 5, 5, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(card, fill);
        using var band = Shapes.RoundRect(new SKRect(body.Left + 10, body.Bottom - 80, body.Right - 10, body.Bottom - 10), 22);
        using var bandFill = Paints.Fill(Palette.BlushPink);
        canvas.DrawPath(band, bandFill);
        using var edge = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.7f), 4);
        canvas.DrawPath(card, edge);
    }

    /// <summary>An open album with a heart on its page and sparkles: nothing saved yet.</summary>
    private static void Empty(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.35f);
        var w = SpriteStyle.OutlineFor(r.Height) * 0.6f;
        foreach (var left in new[] { true, false })
        {
            using var page = new SKPath();
            var x0 = r.MidX;
            // Both pages start at the spine, x0, and differ in the outer edge, x1, so one outline
            // serves for left and right; the curves bend at the midpoint between the two.
            var x1 = left ? r.Left + r.Width * 0.08f : r.Right - r.Width * 0.08f;
            page.MoveTo(x0, r.Top + r.Height * 0.3f);
            page.QuadTo((x0 + x1) / 2, r.Top + r.Height * 0.2f, x1, r.Top + r.Height * 0.26f);
            page.LineTo(x1, r.Bottom - r.Height * 0.14f);
            page.QuadTo((x0 + x1) / 2, r.Bottom - r.Height * 0.22f, x0, r.Bottom - r.Height * 0.1f);
            page.Close();
            SpriteStyle.Glossy(canvas, page, SKColors.White, left ? Palette.Cream : Palette.BlushPink, outline, w, -1, 0.2f);
        }
        using var heart = Shapes.Heart(r.Left + r.Width * 0.3f, r.MidY + r.Height * 0.04f, r.Width * 0.2f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), w);
        using var frame = Shapes.RoundRect(new SKRect(r.MidX + r.Width * 0.08f, r.Top + r.Height * 0.36f, r.Right - r.Width * 0.16f, r.Bottom - r.Height * 0.26f), 10);
        using var dash = Paints.Stroke(ColorMath.Alpha(Palette.Lilac, 0.9f), w * 0.8f);
        // Dashes of 14 px with gaps of 10 mark an empty photo place on the right-hand page,
        // opposite the heart.
        dash.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        canvas.DrawPath(frame, dash);
        // Position and size as fractions: x and size of the width, y of the height. At a width of
        // 360 the first sparkle is about 22 px.
        foreach (var (x, y, s) in new[] { (0.12f, 0.14f, 0.06f), (0.9f, 0.12f, 0.05f), (0.5f, 0.08f, 0.04f) })
        {
            using var sparkle = Shapes.Sparkle(r.Left + r.Width * x, r.Top + r.Height * y, r.Width * s);
            using var paint = Paints.Fill(Palette.Gold);
            canvas.DrawPath(sparkle, paint);
        }
    }

    /// <summary>A white text field with a pink rim and a soft inner shade at the top.</summary>
    private static void Input(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 6);
        using var path = Shapes.Pill(body);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
        canvas.Save();
        // Keeps the blurred shade inside the pill; without it the blur would spill past the
        // field's edge.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var inset = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.22f), 10);
        inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        // The shade's outline is shifted down so that it shows mainly at the top. Its 10 px line
        // is centred 4 px below the upper edge, but 8 px below the lower one, where the clip
        // removes all but a trace of blur.
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 4, body.Right, body.Bottom + 8), body.Height / 2, body.Height / 2, inset);
        canvas.Restore();
        // Follows Restore so that the outer half of the rim is not clipped.
        using var rim = Paints.Stroke(Palette.Pink, 5);
        canvas.DrawPath(path, rim);
    }
}
