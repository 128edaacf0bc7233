/*
 * Paints the theme 10 picture by finishing the wall, with its panelling, window, drapes and
 * picture, before the floor, and the floor before the rug and furniture that stand on it.
 * Bookshelf, Lamp and Cat each build one item from fixed offsets or arithmetic, without random
 * numbers. Only the potted plant and the bokeh use the generator, in that order. A warm glow, the
 * bokeh and the vignette go over everything at the end to tie the colours together.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 10, home sweet home: a warm living room with a sofa, bookshelf, lamp and a sleepy cat.</summary>
public sealed class CosyHomeScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(10);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0xFF, 0xE4, 0xC8), new SKColor(0xFF, 0xF2, 0xE2));
        Rooms.Pattern(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1200), 130, (x, y) => Shapes.Flower(x, y, 18, 4), ColorMath.Alpha(Palette.Peach, 0.8f));
        using var wainscot = Paints.Fill(new SKColor(0xE8, 0xC0, 0x9C));
        canvas.DrawRect(new SKRect(0, 1200, BackgroundCanvas.Width, BackgroundCanvas.FloorY), wainscot);
        // This rail spans 1190 to 1212 and covers the seam at 1200 where the flower pattern stops
        // and the panelling starts, so it must follow both.
        using var chair = Paints.Fill(new SKColor(0xFF, 0xF6, 0xEA));
        canvas.DrawRect(new SKRect(0, 1190, BackgroundCanvas.Width, 1212), chair);

        // The callback places the view from the rectangle it is given, so the scenery follows the
        // window when that is moved. The hills come after the sun and cover it where they overlap.
        Rooms.Window(canvas, new SKRect(340, 330, 740, 960), arched: false, Palette.Cream, (c, r) =>
        {
            Outdoors.Sky(c, r, new SKColor(0xFF, 0xB0, 0x9C), new SKColor(0xFF, 0xDC, 0xB0));
            Outdoors.Sun(c, new SKPoint(r.MidX + 60, r.Bottom - 140), 60, new SKColor(0xFF, 0xE0, 0x9C));
            Outdoors.Hills(c, r.Bottom - 50, 40, 0.7f, new SKColor(0xE0, 0x9C, 0x9C), new SKColor(0xC8, 0x88, 0x90), r.Bottom);
        });
        // The two drapes mirror each other about x = 540, the middle of the window: 270 + 810 and
        // 400 + 680 both make 1080. Move the window, both drapes and the rod together.
        Rooms.Drape(canvas, 270, 400, 290, 1060, new SKColor(0xF4, 0xA0, 0x88), 740);
        Rooms.Drape(canvas, 810, 680, 290, 1060, new SKColor(0xF4, 0xA0, 0x88), 740);
        using var rod = Paints.Stroke(Palette.DarkWood, 12);
        canvas.DrawLine(250, 290, 830, 290, rod);
        Decor.PictureFrame(canvas, new SKRect(80, 500, 240, 680), Palette.Wood, (c, r) =>
        {
            Gradients.FillVertical(c, r, Palette.Sky, Palette.Mint);
            using var heart = Shapes.Heart(r.MidX, r.MidY, 70);
            Effects.Outlined(c, heart, Palette.Pink, Palette.Rose, 3);
        });

        Rooms.Floor(canvas, new SKColor(0xD8, 0x9E, 0x74), new SKColor(0xB0, 0x76, 0x54));
        Rooms.Planks(canvas, ColorMath.Alpha(new SKColor(0x7A, 0x48, 0x30), 0.4f), 12, crossSeams: false);
        Rooms.Baseboard(canvas, new SKColor(0xFF, 0xF6, 0xEA));
        Rooms.Rug(canvas, new SKPoint(BackgroundCanvas.CenterX, 1780), 430, 125, new SKColor(0xB8, 0xE0, 0xC8), Palette.Cream);

        Bookshelf(canvas, new SKRect(820, 780, 1070, 1540));
        Decor.Sofa(canvas, 110, 1500, 380, new SKColor(0xF0, 0x9C, 0xA8));
        // Drawn after the sofa, so the lamp stands in front wherever the two overlap.
        Lamp(canvas, 300, 1540);
        Cat(canvas, 860, 1900);
        Decor.PottedPlant(canvas, rng, 960, 2150, 200, Palette.Coral, Palette.Leaf);
        Gradients.Glow(canvas, new SKPoint(BackgroundCanvas.CenterX, 700), 600, ColorMath.Alpha(Palette.Peach, 0.35f));
        Effects.Bokeh(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1400), rng, 16, [Palette.Peach, Palette.Lemon, SKColors.White], 18, 50, 0.3f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.DarkWood, 0.3f));
    }

    private static void Bookshelf(SKCanvas canvas, SKRect rect)
    {
        Decor.Box(canvas, rect, Palette.Wood, 10);
        SKColor[] spines = [Palette.Coral, Palette.Sky, Palette.Lemon, Palette.Lavender, Palette.Mint, Palette.Pink];
        const int shelves = 4;
        // The 40 leaves 20 above the first shelf and 20 below the last. For a height of 760 each
        // shelf gets 180, and the last board at 1520 to 1532 still fits above the case's bottom at
        // 1540.
        var sh = (rect.Height - 40) / shelves;
        for (var s = 0; s < shelves; s++)
        {
            var bottom = rect.Top + 20 + (s + 1) * sh;
            var inner = new SKRect(rect.Left + 18, bottom - sh + 10, rect.Right - 18, bottom);
            using var back = Paints.Fill(ColorMath.Darken(Palette.Wood, 0.3f));
            canvas.DrawRect(inner, back);
            var x = inner.Left + 6;
            // Starting two further on each shelf varies the books: the first spines are coral,
            // lemon, mint and coral again.
            var i = s * 2;
            // Widths alternate between 22 for even i and 29 for odd i, so a book that starts more
            // than 30 before the right side always fits. If the widths grow past 30, this limit
            // must grow too. At the current size each shelf holds seven books.
            while (x < inner.Right - 30)
            {
                var w = 22 + (i * 7) % 14;
                // The remainder runs from 0 to 29, so books take 0.65 to 0.94 of the shelf height;
                // i = 1 gives 0.78, or about 133 of 170.
                var h = inner.Height * (0.65f + (i * 13 % 30) / 100f);
                using var book = Shapes.RoundRect(new SKRect(x, inner.Bottom - h, x + w, inner.Bottom), 3);
                var c = spines[i % spines.Length];
                Effects.Outlined(canvas, book, c, ColorMath.Darken(c, 0.35f), 2.5f);
                x += w + 4;
                i++;
            }
            using var board = Paints.Fill(Palette.Wood);
            canvas.DrawRect(new SKRect(rect.Left + 10, bottom, rect.Right - 10, bottom + 12), board);
        }
    }

    /// <summary>
    /// The pole ends at baseY - 560, inside the shade's span of 660 to 540 above the base, so the
    /// shade has to come last to hide the pole's tip and the centre of the glow.
    /// </summary>
    private static void Lamp(SKCanvas canvas, float x, float baseY)
    {
        using var pole = Paints.Stroke(Palette.DarkWood, 8);
        canvas.DrawLine(x, baseY, x, baseY - 560, pole);
        using var foot = Shapes.Pill(new SKRect(x - 60, baseY - 16, x + 60, baseY + 6));
        Effects.Outlined(canvas, foot, Palette.DarkWood, ColorMath.Darken(Palette.DarkWood, 0.3f), 3);
        Gradients.Glow(canvas, new SKPoint(x, baseY - 560), 300, ColorMath.Alpha(Palette.Lemon, 0.6f));
        using var shade = new SKPath();
        shade.MoveTo(x - 50, baseY - 660);
        shade.LineTo(x + 50, baseY - 660);
        shade.LineTo(x + 95, baseY - 540);
        shade.LineTo(x - 95, baseY - 540);
        shade.Close();
        Effects.OutlinedGradient(canvas, shade, Palette.Cream, Palette.Lemon, Palette.DeepGold, 4);
    }

    private static void Cat(SKCanvas canvas, float x, float y)
    {
        var fur = new SKColor(0xFF, 0xC8, 0x90);
        var line = ColorMath.Darken(fur, 0.45f);
        using var cushion = Shapes.Pill(new SKRect(x - 150, y - 20, x + 150, y + 60));
        Effects.SoftShadow(canvas, cushion, 10, 10, ColorMath.Alpha(Palette.Ink, 0.3f));
        Effects.OutlinedGradient(canvas, cushion, Palette.Lavender, Palette.Lilac, Palette.Violet, 4);
        using var body = new SKPath();
        body.AddOval(new SKRect(x - 110, y - 90, x + 90, y + 20));
        Effects.Outlined(canvas, body, fur, line, 4);
        // The tail is one curve stroked twice, 30 wide in the line colour and then 22 wide in fur,
        // which leaves an outline of 4 on each side. The same paint is changed in between, so the
        // order matters.
        using var tail = Paints.Stroke(line, 30);
        using var tailPath = new SKPath();
        tailPath.MoveTo(x + 70, y);
        tailPath.QuadTo(x + 140, y - 10, x + 120, y - 70);
        canvas.DrawPath(tailPath, tail);
        tail.Color = fur;
        tail.StrokeWidth = 22;
        canvas.DrawPath(tailPath, tail);
        using var head = new SKPath();
        head.AddCircle(x - 100, y - 60, 55);
        head.MoveTo(x - 150, y - 85);
        head.LineTo(x - 140, y - 135);
        head.LineTo(x - 110, y - 110);
        head.MoveTo(x - 90, y - 112);
        head.LineTo(x - 60, y - 135);
        head.LineTo(x - 52, y - 85);
        // Simplify merges the circle and the two ear triangles into one outline; stroked unmerged,
        // the head's circle would show through the ears. It returns null when it fails, and the
        // copy then keeps the cat drawable, with those inner lines.
        using var headShape = head.Simplify() ?? new SKPath(head);
        Effects.Outlined(canvas, headShape, fur, line, 4);
        using var eye = Paints.Stroke(line, 4);
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval,
        // which reads as a closed, sleeping eye.
        canvas.DrawArc(new SKRect(x - 132, y - 72, x - 110, y - 56), 20, 140, false, eye);
        canvas.DrawArc(new SKRect(x - 92, y - 72, x - 70, y - 56), 20, 140, false, eye);
        using var blush = Paints.Fill(ColorMath.Alpha(Palette.DeepPink, 0.4f));
        canvas.DrawOval(new SKRect(x - 145, y - 52, x - 125, y - 40), blush);
        canvas.DrawOval(new SKRect(x - 75, y - 52, x - 55, y - 40), blush);
    }
}
