/*
 * Turns a room's painted part images into finished pictures: the furnished preview, the choose
 * cards, the dialog icon and the name ribbon. Preview calls DrawItem for each item, which finds
 * the parts by picture path and draws them in room units. Thumbnail and Icon reach DrawItem
 * through Fit, which scales the item's View into a box. Label needs no parts, only the room's name
 * and colours. Part images come from the caller and are not disposed here.
 */
namespace Mirelle.Content.Rooms;

using Mirelle.Content.Art;
using Mirelle.Content.Ui.Sprites;
using SkiaSharp;

/// <summary>The pictures made from a room's painted parts: the list's preview, the name ribbon, the choose cards and the dialog's icons.</summary>
public static class RoomSheets
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws <paramref name="item"/>'s parts in variant <paramref name="variant"/> at their places in room units.</summary>
    public static void DrawItem(SKCanvas canvas, RoomDefinition room, RoomItem item, int variant, IReadOnlyDictionary<string, SKImage> parts)
    {
        foreach (var part in item.Parts)
        {
            // A part with no image under this path is skipped without an error, so a missing
            // picture shows as a gap.
            if (!parts.TryGetValue(Mirelle.Assets.PicturePaths.RoomItem(room.Id, item.Number, variant, part.Suffix), out var image)) continue;
            foreach (var rect in part.Rects)
            {
                // Only the rect's top left corner is used. The size is the image's pixels over the
                // part's scale, so 300 pixels at scale 0.5 cover 600 units whatever the rect's
                // width.
                var dest = new SKRect(rect.Left, rect.Top, rect.Left + image.Width / part.Scale, rect.Top + image.Height / part.Scale);
                canvas.DrawImage(image, dest, Sampling);
            }
        }
    }

    /// <summary>The room furnished in its first styles, the whole height, centred on the room's middle.</summary>
    public static byte[] Preview(RoomDefinition room, IReadOnlyDictionary<string, SKImage> parts) =>
        ImageCodec.RenderPng(RoomGenerator.PreviewWidth, RoomGenerator.PreviewHeight, c =>
        {
            var scale = RoomGenerator.PreviewHeight / RoomCanvas.Height;
            c.Scale(scale);
            // The canvas is already scaled, so this shift is in room units. With a room 4000 wide
            // and 3000 visible it moves left by 500.
            c.Translate(-(RoomCanvas.Width / 2 - RoomGenerator.PreviewWidth / scale / 2), 0);
            // Items paint in list order, so later ones cover earlier ones. Styled gives items 3,
            // 6, 9 and 12 variant 2 and the rest variant 1.
            foreach (var item in room.Items) DrawItem(c, room, item, Styled(item.Number), parts);
        });

    /// <summary>The preview mixes both styles so the list shows what choosing can do.</summary>
    private static int Styled(int item) => item % 3 == 0 ? 2 : 1;

    /// <summary>A choose card: the piece on a soft card, fitted to its middle.</summary>
    public static byte[] Thumbnail(RoomDefinition room, RoomItem item, int variant, IReadOnlyDictionary<string, SKImage> parts) =>
        ImageCodec.RenderPng(RoomGenerator.ThumbnailSize, RoomGenerator.ThumbnailSize, c =>
        {
            var size = RoomGenerator.ThumbnailSize;
            using var card = Shapes.RoundRect(new SKRect(6, 6, size - 6, size - 6), 40);
            var light = variant == 1 ? ColorMath.Lighten(room.Accent, 0.82f) : ColorMath.Lighten(room.AccentDark, 0.85f);
            using var shader = Gradients.Radial(new SKPoint(size / 2f, size * 0.45f), size * 0.7f, SKColors.White, light);
            using var fill = Paints.Fill(shader);
            c.DrawPath(card, fill);
            c.Save();
            c.ClipPath(card, SKClipOperation.Intersect, true);
            Fit(c, room, item, variant, parts, new SKRect(18, 18, size - 18, size - 18));
            // The clip is lifted before the rim is drawn, since it would cut off the outer half of
            // the stroke.
            c.Restore();
            using var rim = Paints.Stroke(ColorMath.Alpha(room.AccentDark, 0.5f), 5);
            c.DrawPath(card, rim);
        });

    /// <summary>The dialog's picture of the next piece: the piece on a glowing disc.</summary>
    public static byte[] Icon(RoomDefinition room, RoomItem item, IReadOnlyDictionary<string, SKImage> parts) =>
        ImageCodec.RenderPng(RoomGenerator.IconSize, RoomGenerator.IconSize, c =>
        {
            var size = RoomGenerator.IconSize;
            var centre = new SKPoint(size / 2f, size / 2f);
            Gradients.Glow(c, centre, size * 0.5f, ColorMath.Alpha(SKColors.White, 0.95f));
            using var disc = new SKPath();
            disc.AddCircle(centre.X, centre.Y, size * 0.42f);
            using var shader = Gradients.Radial(centre, size * 0.42f, SKColors.White, ColorMath.Lighten(room.Accent, 0.6f));
            using var fill = Paints.Fill(shader);
            c.DrawPath(disc, fill);
            using var rim = Paints.Stroke(ColorMath.Alpha(room.AccentDark, 0.6f), 6);
            c.DrawPath(disc, rim);
            c.Save();
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            // The box's corners lie 0.48 of the size from the centre, beyond the disc's 0.42, so
            // the clip is what keeps a square piece inside the disc.
            Fit(c, room, item, 1, parts, new SKRect(size * 0.16f, size * 0.16f, size * 0.84f, size * 0.84f));
            c.Restore();
        });

    private static void Fit(SKCanvas c, RoomDefinition room, RoomItem item, int variant, IReadOnlyDictionary<string, SKImage> parts, SKRect box)
    {
        var view = item.View;
        // The smaller ratio keeps the whole view in the box without stretching it: a 350 by 640
        // view in a 400 square gets 0.625, not 1.14, and ends about 219 wide.
        var scale = Math.Min(box.Width / view.Width, box.Height / view.Height);
        c.Save();
        c.Translate(box.MidX - view.MidX * scale, box.MidY - view.MidY * scale);
        c.Scale(scale);
        // Set in room units, after the scale, so it cuts away whatever lies outside the view when
        // the item has a Crop.
        c.ClipRect(view);
        DrawItem(c, room, item, variant, parts);
        c.Restore();
    }

    /// <summary>The room's name on a ribbon in its colours.</summary>
    public static byte[] Label(RoomDefinition room) =>
        ImageCodec.RenderPng(RoomGenerator.LabelWidth, RoomGenerator.LabelHeight, c =>
        {
            float w = RoomGenerator.LabelWidth;
            using var tails = new SKPath();
            foreach (var dir in new[] { -1f, 1f })
            {
                var x0 = w / 2 + dir * (w / 2 - 150);
                var x1 = w / 2 + dir * (w / 2 - 8);
                tails.MoveTo(x0, 50);
                tails.LineTo(x1, 50);
                tails.LineTo(x1 - dir * 40, 95);
                tails.LineTo(x1, 140);
                tails.LineTo(x0, 140);
                tails.Close();
            }
            SpriteStyle.Glossy(c, tails, room.AccentDark, ColorMath.Darken(room.AccentDark, 0.2f), SpriteStyle.Outline, 5, gloss: 0);
            // The band is painted second and starts at 80, so it hides the tails' inner ends at
            // 150.
            using var band = new SKPath();
            band.MoveTo(80, 22);
            band.QuadTo(w / 2, 4, w - 80, 22);
            band.LineTo(w - 80, 128);
            band.QuadTo(w / 2, 110, 80, 128);
            band.Close();
            SpriteStyle.Glossy(c, band, ColorMath.Lighten(room.Accent, 0.25f), room.Accent, SpriteStyle.Outline, 6);
            SpriteStyle.Label(c, room.Name, new SKPoint(w / 2, 70), 60, SKColors.White, ColorMath.Darken(room.AccentDark, 0.3f));
            Effects.Twinkle(c, new SKPoint(96, 30), 34, SKColors.White);
            Effects.Twinkle(c, new SKPoint(w - 100, 118), 26, SKColors.White);
        });
}
