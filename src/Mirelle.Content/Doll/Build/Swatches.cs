/*
 * Draws the PNG pictures of items that are shown by a colour instead of a skin. Render paints a
 * shaded disc in the item's colour and, for hair colours, passes the same canvas on to Lock, which
 * adds two curls, a tie and an arrow over it. DollGenerator calls Render for items that have
 * colour data and no skin.
 */
namespace Mirelle.Content.Doll.Build;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Paint;
using SkiaSharp;
using ArtCodec = Mirelle.Content.Art.ImageCodec;

/// <summary>Colour pictures for the tint items: a glossy round swatch, and a small tinted lock for hair colours.</summary>
internal static class Swatches
{
    public static byte[] Render(ItemDef item)
    {
        // Only the first colour is used, so the list must not be empty; DollGenerator checks the
        // count before it calls.
        var colour = ColorText.Parse(item.ColorData[0]);
        return ArtCodec.RenderPng(Thumbnails.Size, Thumbnails.Size, canvas =>
        {
            const float c = Thumbnails.Size / 2f;
            var hair = item.Category == Categories.HairColor;
            var r = hair ? 84f : 100f;
            // With a size of 256, c is 128: a hair disc sits at (98, 108) with radius 84, which
            // leaves room at the lower right for the curls, while other discs sit at (128, 128)
            // with radius 100.
            var centre = new SKPoint(hair ? c - 30 : c, hair ? c - 20 : c);
            using var disc = Paintwork.Circle(centre.X, centre.Y, r);
            Effects.SoftShadow(canvas, disc, 6, 8, new SKColor(0x5A, 0x3A, 0x5E, 0x40));
            using (var shader = Gradients.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.35f), r * 1.5f, ColorMath.Lighten(colour, 0.35f), colour, ColorMath.Darken(colour, 0.2f)))
            using (var fill = Paints.Fill(shader)) canvas.DrawPath(disc, fill);
            Effects.Gloss(canvas, disc, 0.6f);
            Paintwork.Outline(canvas, disc, ColorMath.Darken(colour, 0.45f), 6f);
            if (hair) Lock(canvas, colour, item.PosCell);
        });
    }

    /// <summary>A curled lock in the tint, with a tag showing whether the colour is for the roots or the ends.</summary>
    private static void Lock(SKCanvas canvas, SKColor colour, PosCell cell)
    {
        var locks = new[]
        {
            new HairLock(new SKPoint(170, 96), new SKPoint(214, 232), 50) { Bend = -0.22f },
            new HairLock(new SKPoint(190, 100), new SKPoint(240, 212), 36) { Bend = -0.3f },
        };
        foreach (var l in locks)
        {
            using var path = l.Path();
            using var shader = Gradients.Vertical(path.Bounds, ColorMath.Lighten(colour, 0.3f), colour, ColorMath.Darken(colour, 0.25f));
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(path, fill);
            Paintwork.Outline(canvas, path, ColorMath.Darken(colour, 0.5f), 4f);
        }
        // Painted after the curls, which start at y 96 and 100, so that the tie (y 86 to 106)
        // covers their upper ends.
        using var tie = Shapes.Pill(new SKRect(158, 86, 206, 106));
        Paintwork.Fill(canvas, tie, Palette.Pink);
        Paintwork.Outline(canvas, tie, Palette.Ink, 3f);
        // Canvas y grows downwards, so a tip at 196 between ends at 224 points up; any cell other
        // than Left swaps the two heights and points down.
        var up = cell == PosCell.Left;
        using var arrow = new SKPath();
        arrow.MoveTo(58, up ? 224 : 196);
        arrow.LineTo(78, up ? 196 : 224);
        arrow.LineTo(98, up ? 224 : 196);
        Paintwork.Stroke(canvas, arrow, Palette.Ink, 7f);
    }
}
