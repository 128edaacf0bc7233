/*
 * Draws the built content's catalogue into one bitmap and saves it as a PNG. Run makes sure the
 * content exists, reads its catalogue, computes the sheet's size, then walks the categories
 * downwards with a running y, placing cards twelve to a row. Items without a picture keep an empty
 * card and are counted, and that count decides the exit code after the sheet is written.
 */
namespace Mirelle.Desktop.Tools;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Doll.Catalogue;
using Mirelle.Desktop.Hosting;
using SkiaSharp;

/// <summary>
/// --render-catalogue FILE.png: a contact sheet of every item thumbnail of the built content, grouped
/// by category, each with its slot entry ("02_Hair/Hair_03", the form outfit strings use) under it.
/// </summary>
public static class CatalogueSheetTool
{
    /// <summary>
    /// Pixels. Columns repeat every Cell + Gap = 168 and rows every Cell + Label + Gap = 192, which
    /// makes the sheet 8 + 12 * 168 = 2024 wide.
    /// </summary>
    private const int Columns = 12, Cell = 160, Label = 24, Title = 44, Gap = 8;
    private const float LabelSize = 13f, TitleSize = 26f;
    private static readonly SKColor Paper = new(0xF6, 0xF0, 0xFA), Card = new(0xFF, 0xFF, 0xFF), Ink = new(0x5A, 0x3A, 0x5E);

    public static int Run(ToolContext context)
    {
        if (context.Options.ToolValue is not { Length: > 0 } target)
        {
            context.Error.WriteLine("--render-catalogue needs FILE.png");
            return 2;
        }
        // Must come first, as the catalogue and thumbnails are read from the folder it returns.
        // Progress goes to the error stream, which keeps standard output for the result.
        var location = GameLauncher.EnsureContent(context.Folders,
            (done, total, label) => context.Error.WriteLine($"building content {done}/{total}: {label}"));
        var categories = CatalogueFile.Read(File.ReadAllText(Path.Combine(location.ResourceFolder, CatalogueFile.ResourcePath)));

        // The division rounds up to whole rows: 13 items need (13 + 11) / 12 = 2 rows, so their
        // category takes 44 + 2 * 192 = 428. The step of y at the end of the category loop must
        // use the same sum, or cards would run off the bitmap.
        var height = Gap + categories.Sum(c => Title + (c.ListItem.Count + Columns - 1) / Columns * (Cell + Label + Gap));
        var width = Gap + Columns * (Cell + Gap);
        var missing = 0;
        using var bitmap = new SKBitmap(width, height);
        // The inner block disposes the canvas before the bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Paper);
            using var titleFont = new SKFont(ArtFonts.Bold, TitleSize);
            using var labelFont = new SKFont(ArtFonts.Medium, LabelSize);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            using var card = new SKPaint { Color = Card, IsAntialias = true };
            var y = (float)Gap;
            foreach (var category in categories)
            {
                canvas.DrawText(category.CategoryName, Gap, y + Title - 12, titleFont, ink);
                y += Title;
                for (var i = 0; i < category.ListItem.Count; i++)
                {
                    var item = category.ListItem[i].ItemName;
                    // The picture is looked up with an underscore between category and item
                    // ("02_Hair_Hair_03"), unlike the slash in the label.
                    var key = category.CategoryName + "_" + item;
                    // For i = 13 this is column 1 of row 1: x = 8 + 168 = 176, and top is 192
                    // below the first row.
                    var x = Gap + i % Columns * (Cell + Gap);
                    var top = y + i / Columns * (Cell + Label + Gap);
                    canvas.DrawRoundRect(new SKRect(x, top, x + Cell, top + Cell + Label), 12, 12, card);
                    var file = Path.Combine(location.ResourceFolder, PicturePaths.Thumbnail(key));
                    // Decode returns null for a file it cannot read as a picture, so that counts
                    // as missing, like an absent file.
                    using (var thumb = File.Exists(file) ? SKBitmap.Decode(file) : null)
                    {
                        if (thumb is null) missing++;
                        else canvas.DrawBitmap(thumb, new SKRect(x + 4, top + 4, x + Cell - 4, top + Cell - 4));
                    }
                    DrawLabel(canvas, SlotEntry(category.CategoryName, item), x + Cell / 2f, top + Cell + Label - 8, labelFont, ink);
                }
                y += (category.ListItem.Count + Columns - 1) / Columns * (Cell + Label + Gap);
            }
        }
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(target, data.ToArray());
        if (missing > 0) context.Error.WriteLine($"{missing} items have no thumbnail");
        context.Out.WriteLine($"wrote {target}");
        return missing > 0 ? 1 : 0;
    }

    /// <summary>The label: the item as an outfit string names it, so it can be pasted into --render-doll.</summary>
    public static string SlotEntry(string category, string item) => $"{category}/{item}";

    /// <summary>Centred under the picture, shrunk to fit the cell.</summary>
    private static void DrawLabel(SKCanvas canvas, string text, float centre, float baseline, SKFont font, SKPaint paint)
    {
        // The font is shared by all labels, so its size is put back after drawing; otherwise one
        // long name would shrink those after it. Shrinking stops at size 8, even if the text is
        // still wider than 152.
        var size = font.Size;
        while (font.MeasureText(text) > Cell - 8 && font.Size > 8) font.Size -= 0.5f;
        canvas.DrawText(text, centre, baseline, SKTextAlign.Center, font, paint);
        font.Size = size;
    }
}
