/*
 * Turns the room definitions into PNG pictures and one JSON layout per room. Generate first paints
 * each part in each variant in parallel and keeps the images in memory, then builds labels,
 * previews, icons, thumbnails and dirt layers in a second parallel pass that may read those images
 * by path. Writing happens afterwards in list order, and the images are disposed last. Draw maps
 * room units to pixels for parts and dirt alike, while LayoutJson states where the pictures
 * belong, using the same rectangles.
 */
namespace Mirelle.Content.Rooms;

using System.Globalization;
using System.Text;
using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Pipeline;
using SkiaSharp;

/// <summary>
/// Paints the furniture rooms: every part of every item in both variants, the dirt, and from those the
/// room list's pictures, labels, the choose cards and the dialog's icons; plus each room's layout file.
/// Every picture is painted on its own, side by side; composed pictures reuse the painted parts.
/// </summary>
public sealed class RoomGenerator : IContentGenerator
{
    /// <summary>
    /// Variants are numbered from 1 to this value, both in the paths and in the number handed to a
    /// part's painter.
    /// </summary>
    public const int Variants = 2;
    public const int ThumbnailSize = 256;
    public const int IconSize = 320;
    public const int PreviewWidth = 880, PreviewHeight = 475;
    public const int LabelWidth = 660, LabelHeight = 170;

    public string Name => "rooms";
    public int Version => 1;
    public int Cost => 500;

    /// <summary>
    /// One picture to paint. A part with several rects still makes a single job per variant.
    /// </summary>
    private sealed record PartJob(RoomDefinition Room, RoomItem Item, RoomPart Part, int Variant)
    {
        /// <summary>
        /// The suffix tells parts of one item apart, so it must be unique within the item;
        /// otherwise two jobs would share a path.
        /// </summary>
        public string Path => PicturePaths.RoomItem(Room.Id, Item.Number, Variant, Part.Suffix);
    }

    public void Generate(ContentOutput output)
    {
        var rooms = RoomCatalog.All;
        // The list fixes an index for each job, and images and encoded use the same index.
        var jobs = rooms.SelectMany(r => r.Items.SelectMany(i => i.Parts.SelectMany(p =>
            Enumerable.Range(1, Variants).Select(v => new PartJob(r, i, p, v))))).ToList();
        var images = new SKImage[jobs.Count];
        var encoded = new byte[jobs.Count][];
        // Each k writes its own slots, so no lock is needed. Painters of different parts and rooms
        // may run at the same time and must not change shared state.
        ContentParallel.For(jobs.Count, k => (images[k], encoded[k]) = Paint(jobs[k]));
        // Filled after the parallel pass has ended and before the next begins, so the composing
        // jobs can look pictures up while nothing is being added.
        var byPath = new Dictionary<string, SKImage>(StringComparer.Ordinal);
        for (var k = 0; k < jobs.Count; k++) byPath[jobs[k].Path] = images[k];

        // The pictures made from the painted parts, and the dirt, also side by side.
        var composed = new List<(string Path, Func<byte[]> Make)>();
        foreach (var room in rooms)
        {
            composed.Add((PicturePaths.RoomLabel(room.Id), () => RoomSheets.Label(room)));
            composed.Add((PicturePaths.RoomPreview(room.Id), () => RoomSheets.Preview(room, byPath)));
            composed.Add((PicturePaths.RoomDirtyWall(room.Id), () => Layer(RoomDefinition.WallRect, room.DirtyWall)));
            composed.Add((PicturePaths.RoomDirtyFloor(room.Id), () => Layer(RoomDefinition.FloorRect, room.DirtyFloor)));
            // Clutter is painted at the finer furniture scale, while the wall and floor dirt use
            // Layer's default of half a pixel per unit.
            composed.Add((PicturePaths.RoomDirtyItem(room.Id), () => Layer(DirtyItemRect(room), room.DirtyItem, RoomCanvas.FurnitureScale)));
            foreach (var item in room.Items)
            {
                composed.Add((PicturePaths.RoomIcon(room.Id, item.Number), () => RoomSheets.Icon(room, item, byPath)));
                for (var v = 1; v <= Variants; v++)
                {
                    // The lambda runs after the loop has ended and a for variable is shared by its
                    // closures, so capturing v would make each thumbnail ask for variant 3. The
                    // path is built at once and can use v directly.
                    var variant = v;
                    composed.Add((PicturePaths.RoomThumbnail(room.Id, item.Number, v), () => RoomSheets.Thumbnail(room, item, variant, byPath)));
                }
            }
        }
        var composedBytes = new byte[composed.Count][];
        ContentParallel.For(composed.Count, k => composedBytes[k] = composed[k].Make());

        // Written one by one in list order, so the order of output does not depend on which
        // painter finished first.
        for (var k = 0; k < jobs.Count; k++) output.WriteResource(jobs[k].Path, encoded[k]);
        for (var k = 0; k < composed.Count; k++) output.WriteResource(composed[k].Path, composedBytes[k]);
        foreach (var room in rooms)
        {
            output.WriteResourceText(DataFiles.RoomLayout(room.Id), LayoutJson(room));
            output.Report(DataFiles.RoomLayout(room.Id));
        }
        // Previews, icons and thumbnails are given these images through byPath, so they have to
        // live until the composing pass is over.
        foreach (var image in images) image.Dispose();
    }

    /// <summary>The clutter stands where the large piece goes, inside its outline.</summary>
    public static SKRect DirtyItemRect(RoomDefinition room)
    {
        // Takes the first rect of item 4, trims 8% off each side and 30% off the top, and keeps
        // the bottom so the clutter stands on the same line. A 1000 by 500 piece gives 840 by 350.
        // Generate and LayoutJson both call this, which keeps picture and placement in step.
        var r = room.Item(4).Parts[0].Rects[0];
        return new SKRect(r.Left + r.Width * 0.08f, r.Top + r.Height * 0.3f, r.Right - r.Width * 0.08f, r.Bottom);
    }

    private static (SKImage, byte[]) Paint(PartJob job)
    {
        // The first rect alone is painted; LayoutJson lists the others as further places for the
        // same part. The image is handed on undisposed, and Generate disposes it.
        var rect = job.Part.Rects[0];
        var image = Draw(rect, job.Part.Scale, c => job.Part.Paint(c, rect, job.Variant));
        return (image, Art.ImageCodec.EncodePng(image));
    }

    private static byte[] Layer(SKRect rect, Action<SKCanvas, SKRect> paint, float scale = RoomCanvas.LayerScale)
    {
        using var image = Draw(rect, scale, c => paint(c, rect));
        return Art.ImageCodec.EncodePng(image);
    }

    /// <summary>Paints room units of <paramref name="rect"/> at <paramref name="scale"/> pixels per unit.</summary>
    public static SKImage Draw(SKRect rect, float scale, Action<SKCanvas> paint)
    {
        // Rounding up keeps a partly covered last pixel, so 101 units at 0.75 give 76 pixels. The
        // minimum of 1 lets an empty rect still get a surface.
        var w = Math.Max(1, (int)MathF.Ceiling(rect.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(rect.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
                            ?? throw new InvalidOperationException($"cannot create a {w}x{h} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Skia applies the later call to the points first, so they are shifted in room units and
        // then scaled: x 1100 in a rect starting at 1000 lands on pixel 50 at scale 0.5. Swapping
        // the calls would shift by unscaled pixels.
        canvas.Scale(scale);
        canvas.Translate(-rect.Left, -rect.Top);
        // Set after the transform, so it is in room units. It crops painters that draw past their
        // rect, such as full-width trim on half a wall.
        canvas.ClipRect(rect);
        paint(canvas);
        canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Every piece with its centre and size in room units from the room's middle, y up, as the game places them.</summary>
    public static string LayoutJson(RoomDefinition room)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"id\": ").Append(room.Id).Append(",\n  \"name\": \"").Append(room.Name).Append("\",\n  \"items\": [\n");
        for (var k = 0; k < room.Items.Count; k++)
        {
            var item = room.Items[k];
            sb.Append("    { \"item\": ").Append(item.Number).Append(", \"name\": \"").Append(item.Name).Append("\", \"pieces\": [");
            // Declared outside both loops so that commas also separate the last rect of one part
            // from the first of the next.
            var first = true;
            foreach (var part in item.Parts)
                foreach (var rect in part.Rects)
                {
                    sb.Append(first ? "" : ", ");
                    first = false;
                    Piece(sb, part.Suffix, rect);
                }
            sb.Append("] }").Append(k < room.Items.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ],\n  \"dirtyFloor\": ");
        Piece(sb, "", RoomDefinition.FloorRect);
        sb.Append(",\n  \"dirtyWall\": ");
        Piece(sb, "", RoomDefinition.WallRect);
        sb.Append(",\n  \"dirtyItem\": ");
        Piece(sb, "", DirtyItemRect(room));
        // Item numbers in list order, which is the drawing order from back to front and need not
        // be ascending.
        sb.Append(",\n  \"order\": [").Append(string.Join(", ", room.Items.Select(i => i.Number))).Append("]\n}\n");
        return sb.ToString();
    }

    private static void Piece(StringBuilder sb, string part, SKRect r)
    {
        // The invariant culture keeps the decimal point a dot, since a comma would break the JSON
        // on some systems.
        string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        // Moves the origin to the room's middle and flips y. The floor rect, centred at 2125 and
        // 1585, becomes x 0 and y -625, with w 4250 and h 670.
        sb.Append("{ \"part\": \"").Append(part).Append("\", \"x\": ").Append(F(r.MidX - RoomCanvas.Width / 2))
            .Append(", \"y\": ").Append(F(RoomCanvas.Height / 2 - r.MidY))
            .Append(", \"w\": ").Append(F(r.Width)).Append(", \"h\": ").Append(F(r.Height)).Append(" }");
    }
}
