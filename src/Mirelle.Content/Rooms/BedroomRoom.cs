/*
 * Draws the bedroom with Skia calls. Items pairs names and rectangles with the private painters,
 * and a painter takes a canvas, its rectangle and a style number v: 1 picks the first style, any
 * other value the second. Painters keep no state between calls; they share the static colours and
 * rectangles, and layer shapes back to front, so the order of calls decides what covers what.
 * DirtyWall, DirtyFloor and DirtyItem take no style and paint the same room run down. Random
 * details start from constant seeds, in keeping with the rule that the same code gives the same
 * bytes.
 */
namespace Mirelle.Content.Rooms;

using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>Room 1, the bedroom: style 1 is rosy and round (hearts, lace, honey wood), style 2 fresh and square (mint, white, navy).</summary>
public sealed class BedroomRoom : RoomDefinition
{
    /// <summary>
    /// These eight colours are shared by the painters, so changing one recolours several pieces at
    /// once. Rose to Honey serve style 1 and Mint to Snow style 2, except that Blush also fills the
    /// inner ears of the style 2 plush.
    /// </summary>
    private static readonly SKColor Rose = new(0xF7, 0x8F, 0xB3);
    private static readonly SKColor Blush = new(0xFF, 0xD2, 0xE0);
    private static readonly SKColor Cream = new(0xFF, 0xF5, 0xE8);
    private static readonly SKColor Honey = new(0xE8, 0xB4, 0x80);
    private static readonly SKColor Mint = new(0xA8, 0xE6, 0xCF);
    private static readonly SKColor Sea = new(0x6C, 0xC4, 0xC0);
    private static readonly SKColor Navy = new(0x4A, 0x5A, 0x9A);
    private static readonly SKColor Snow = new(0xFA, 0xFC, 0xFF);

    /// <summary>
    /// Both windows are 500 wide and 650 high. The clean wall gets this array through Items and
    /// DirtyWall loops over it, so moving a window here moves it in both states of the room.
    /// </summary>
    private static readonly SKRect[] Windows = [new(2380, 250, 2880, 900), new(3620, 250, 4120, 900)];
    /// <summary>
    /// Five equal places, 160 by 330, all starting at y 100. The last spans x 3930 to 4090 and so
    /// overlaps the second window, which spans 3620 to 4120.
    /// </summary>
    private static readonly SKRect[] Hangings = [R(170, 100, 160, 330), R(1640, 100, 160, 330), R(2100, 100, 160, 330), R(3220, 100, 160, 330), R(3930, 100, 160, 330)];

    public override int Id => 1;
    public override string Name => "Sweet Bedroom";
    public override SKColor Accent => Rose;
    public override SKColor AccentDark => new(0xD0, 0x5A, 0x88);

    /// <summary>
    /// Built once per instance, after the static rectangles it reads. The numbers given to Single
    /// are set by hand and do not follow list positions: the rug is 3 and the picture after it 9.
    /// Rectangles may overlap, as the rug and the plush do between x 2130 and 2320.
    /// </summary>
    public override IReadOnlyList<RoomItem> Items { get; } =
    [
        Wall("Wallpaper", WallHalf, Windows, Window, Trim),
        Floor("Floor", FloorPaint),
        RoomItem.Single(3, "Rug", new SKRect(2130, 1430, 3130, 1790), Rug),
        RoomItem.Single(9, "Picture", new SKRect(880, 300, 1400, 700), Picture),
        RoomItem.Single(7, "Bookshelf", new SKRect(100, 520, 570, 1340), Bookshelf),
        RoomItem.Single(4, "Bed", new SKRect(590, 610, 1770, 1460), Bed),
        RoomItem.Single(5, "Nightstand", new SKRect(1780, 900, 2120, 1410), Nightstand),
        RoomItem.Single(10, "Plant", new SKRect(2110, 860, 2400, 1440), Plant),
        RoomItem.Single(6, "Vanity", new SKRect(2990, 600, 3570, 1420), Vanity),
        RoomItem.Single(8, "Armchair", new SKRect(3590, 930, 4100, 1460), Armchair),
        RoomItem.Single(11, "Plush Friend", new SKRect(1960, 1440, 2320, 1830), Plush),
        Repeated("Hanging Charms", Hangings, Hanging),
    ];

    /// <summary>
    /// SKRect takes edges rather than a size, so width and height are added to the corner: R(170,
    /// 100, 160, 330) gives left 170, top 100, right 330, bottom 430.
    /// </summary>
    private static SKRect R(float x, float y, float w, float h) => new(x, y, x + w, y + h);

    /// <summary>
    /// Works from WallRect and the full room width rather than from r, so the wallpaper motifs do
    /// not depend on which part of the wall r names.
    /// </summary>
    private static void WallHalf(SKCanvas c, SKRect r, int v)
    {
        var wall = WallRect;
        if (v == 1)
        {
            Gradients.FillVertical(c, wall, new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xFF, 0xD4, 0xE2));
            // The hearts' area ends at 900, the same height that is handed to Wainscot below; move
            // the two together. The panelling is painted last so that it lies over whatever of the
            // pattern reaches its edge.
            Rooms.Pattern(c, new SKRect(0, 120, RoomCanvas.Width, 900), 150, (x, y) => Shapes.Heart(x, y, 30), ColorMath.Alpha(SKColors.White, 0.8f));
            Kit.Wainscot(c, 900, Cream);
        }
        else
        {
            Gradients.FillVertical(c, wall, new SKColor(0xDD, 0xF6, 0xEC), new SKColor(0xC8, 0xEE, 0xE2));
            Rooms.Stripes(c, new SKRect(0, 0, RoomCanvas.Width, 940), ColorMath.Alpha(SKColors.White, 0.7f), 120, 46);
            // The faint stars go over the stripes and their area ends at 900, 40 above the end of
            // the stripes and the height given to Wainscot.
            Rooms.Pattern(c, new SKRect(0, 140, RoomCanvas.Width, 900), 240, (x, y) => Shapes.Star(x, y, 14, 6), ColorMath.Alpha(Navy, 0.18f));
            Kit.Wainscot(c, 940, Snow, 420);
        }
    }

    /// <summary>
    /// The glass is inset from the window's rectangle to leave a margin for frame and curtains. The
    /// first window, 2380 to 2880 by 250 to 900, gets glass from 2470 to 2790 by 310 to 810.
    /// DirtyWall repeats these insets, so change both or the boarded window will not match the
    /// clean one.
    /// </summary>
    private static void Window(SKCanvas c, SKRect r, int v)
    {
        var glass = new SKRect(r.Left + 90, r.Top + 60, r.Right - 90, r.Bottom - 90);
        if (v == 1)
        {
            Kit.Window(c, glass, arched: true, Cream, (cc, g) => Kit.Sky(cc, g, new SKColor(0xFF, 0xC8, 0xD8), new SKColor(0xFF, 0xEC, 0xD8)));
            // The curtains are placed from the glass and painted after the window, so they hang in
            // front of it.
            Kit.Curtains(c, glass, Rose, 60);
        }
        else
        {
            Kit.Window(c, glass, arched: false, Snow, (cc, g) => Kit.Sky(cc, g, new SKColor(0x9C, 0xD4, 0xFF), new SKColor(0xDC, 0xF2, 0xFF)), 2, 3);
            Kit.Curtains(c, glass, Sea, 60);
        }
    }

    /// <summary>
    /// Paints the strip along the top of the wall, across the full room width whatever r holds.
    /// </summary>
    private static void Trim(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
        {
            Rooms.Valance(c, 0, RoomCanvas.Width, 0, 54, Blush, 80);
            using var dots = Paints.Fill(SKColors.White);
            // The dots step by 80, the same number given to Valance, and begin half a step in, at
            // 40, 120, 200 and so on. Changing one number without the other puts the dots out of
            // step.
            for (var x = 40f; x < RoomCanvas.Width; x += 80) c.DrawCircle(x, 30, 7, dots);
        }
        else
        {
            var band = new SKRect(0, 0, RoomCanvas.Width, 70);
            Gradients.FillVertical(c, band, Snow, new SKColor(0xE4, 0xEE, 0xF4));
            using var line = Paints.Stroke(ColorMath.Alpha(Navy, 0.5f), 4);
            c.DrawLine(0, 70, RoomCanvas.Width, 70, line);
            using var dentil = Paints.Fill(new SKColor(0xD8, 0xE6, 0xF0));
            // Blocks 30 wide every 56 leave gaps of 26: 10 to 40, then 66 to 96. They start at y
            // 74 because the 4 thick line at 70 reaches down to 72.
            for (var x = 10f; x < RoomCanvas.Width; x += 56) c.DrawRect(new SKRect(x, 74, x + 30, 100), dentil);
        }
    }

    /// <summary>
    /// Unlike the wall painters this one fills r itself. The constant seed gives the boards of
    /// style 1 the same variation in every build; style 2 draws no random numbers.
    /// </summary>
    private static void FloorPaint(SKCanvas c, SKRect r, int v)
    {
        var rng = new ArtRandom(101);
        if (v == 1)
        {
            Kit.Boards(c, r, new SKColor(0xEC, 0xC0, 0x8E), new SKColor(0xC8, 0x8A, 0x5C), rng);
        }
        else
        {
            Gradients.FillVertical(c, r, new SKColor(0xF8, 0xD8, 0xE6), new SKColor(0xEC, 0xB8, 0xD0));
            Rooms.Pattern(c, r, 120, (x, y) => Shapes.Heart(x, y, 26), ColorMath.Alpha(SKColors.White, 0.45f));
            // A dark band fading out over the first 70 gives the floor depth where it begins. It
            // comes after the hearts so that they are shaded too.
            Gradients.FillVertical(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 70), ColorMath.Alpha(Palette.Ink, 0.2f), SKColors.Transparent);
        }
    }

    private static void Rug(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
        {
            var centre = new SKPoint(r.MidX, r.MidY);
            using var fringe = Paints.Stroke(Cream, 6);
            // One thread every 5 degrees makes 72. Each runs outward from 0.46 to 0.5 of the width
            // and 0.44 to 0.5 of the height; with the 1000 by 360 rectangle, the thread at angle 0
            // goes from 460 to 500 right of the centre.
            for (var a = 0f; a < 360; a += 5)
            {
                var rad = a * MathF.PI / 180;
                c.DrawLine(centre.X + MathF.Cos(rad) * r.Width * 0.46f, centre.Y + MathF.Sin(rad) * r.Height * 0.44f,
                    centre.X + MathF.Cos(rad) * r.Width * 0.5f, centre.Y + MathF.Sin(rad) * r.Height * 0.5f, fringe);
            }
            // The radii are the same fractions at which the fringe begins, so the threads meet the
            // rug's edge. Painting the rug afterwards covers their inner ends.
            Rooms.Rug(c, centre, r.Width * 0.46f, r.Height * 0.44f, Blush, Rose);
            using var heart = Shapes.Heart(centre.X, centre.Y, 110);
            using var hp = Paints.Fill(ColorMath.Alpha(Rose, 0.5f));
            c.DrawPath(heart, hp);
        }
        else
        {
            // The larger inset at the sides and top, 40 against 30 below, gives a rug from 2170 to
            // 3090 by 1470 to 1760 for the rectangle in Items.
            var rug = new SKRect(r.Left + 40, r.Top + 40, r.Right - 40, r.Bottom - 30);
            Kit.FloorShadow(c, rug.MidX, rug.Bottom - 10, rug.Width * 0.5f, 24);
            Kit.Box(c, rug, new SKColor(0xC8, 0xB8, 0xF0), 18);
            using var border = Paints.Stroke(Snow, 10);
            c.DrawRoundRect(Kit.SpriteInset(rug, 26), 10, 10, border);
            using var star = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.8f));
            for (var k = 0; k < 5; k++)
            {
                // Adding 0.5 puts each star in the middle of its fifth: on the 920 wide rug they
                // stand 92, 276, 460, 644 and 828 from the left. Even ones sit 30 above the middle
                // and odd ones 30 below, which makes a zigzag.
                using var s = Shapes.Star(rug.Left + rug.Width * (k + 0.5f) / 5, rug.MidY + (k % 2 == 0 ? -30 : 30), 34, 15);
                c.DrawPath(s, star);
            }
        }
    }

    /// <summary>
    /// Both styles hand Frame a callback that paints the picture. The callback must lay out its
    /// content from the rectangle g it receives and draw on cc, not from r, since Frame decides
    /// what area it passes.
    /// </summary>
    private static void Picture(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
            Kit.Frame(c, Kit.SpriteInset(r, 20), Palette.Gold, oval: true, (cc, g) =>
            {
                Gradients.FillVertical(cc, g, Palette.Sky, Palette.BlushPink);
                using var heart = Shapes.Heart(g.MidX, g.MidY + 10, g.Height * 0.5f);
                Kit.Shape(cc, heart, Rose);
                Effects.Twinkle(cc, new SKPoint(g.Left + g.Width * 0.25f, g.Top + g.Height * 0.3f), 40, SKColors.White);
            });
        else
            Kit.Frame(c, new SKRect(r.Left + 10, r.Top + 40, r.Right - 10, r.Bottom - 20), Snow, oval: false, (cc, g) =>
            {
                // Sky, sun and hills are painted from far to near, and the hills are given
                // g.Bottom as their lower limit.
                Kit.Sky(cc, g, new SKColor(0x9C, 0xD4, 0xFF), new SKColor(0xE4, 0xF6, 0xFF), clouds: false);
                Outdoors.Sun(cc, new SKPoint(g.Right - 80, g.Top + 70), 40, Palette.Lemon);
                Outdoors.Hills(cc, g.Bottom - 80, 50, 0.5f, Mint, Sea, g.Bottom);
            });
    }

    /// <summary>
    /// Builds the case, then fills four shelves from the top down. With the rectangle in Items the
    /// body is 430 wide, from 120 to 550, and 770 high, from 540 to 1310.
    /// </summary>
    private static void Bookshelf(SKCanvas c, SKRect r, int v)
    {
        var body = new SKRect(r.Left + 20, r.Top + 20, r.Right - 20, r.Bottom - 30);
        Kit.FloorShadow(c, body.MidX, body.Bottom + 4, body.Width * 0.55f);
        var wood = v == 1 ? Blush : Snow;
        using var shape = new SKPath();
        if (v == 1)
        {
            shape.MoveTo(body.Left, body.Bottom);
            shape.LineTo(body.Left, body.Top + body.Width / 2);
            // The arc's box is as high as it is wide, so its upper half is a half circle. Starting
            // at 180 degrees, it begins at mid-height on the left, exactly where the line above
            // ended (y 755), and sweeps over the top to the right side. Passing false continues
            // the same contour instead of starting another.
            shape.ArcTo(new SKRect(body.Left, body.Top, body.Right, body.Top + body.Width), 180, 180, false);
            shape.LineTo(body.Right, body.Bottom);
            shape.Close();
        }
        else
        {
            shape.AddRoundRect(body, 10, 10);
        }
        Kit.Shape(c, shape, wood);
        SKColor[] spines = v == 1 ? [Rose, Palette.Lemon, Palette.Lavender, Palette.Mint, Palette.Peach] : [Navy, Sea, Palette.Sky, Palette.Coral, Palette.Lemon];
        // Style 1 starts its shelves at 776.5, below the arch's curve that ends at 755, so every
        // shelf has the full width. Style 2 has no arch and starts at 580. The rest, less 40 at
        // the foot, is split in four: about 123 a shelf in style 1 and 172.5 in style 2.
        var shelfTop = body.Top + (v == 1 ? body.Width * 0.55f : 40);
        var shelves = 4;
        var sh = (body.Bottom - 40 - shelfTop) / shelves;
        for (var s = 0; s < shelves; s++)
        {
            var bottom = shelfTop + (s + 1) * sh;
            var inner = new SKRect(body.Left + 22, bottom - sh + 12, body.Right - 22, bottom);
            using var back = Paints.Fill(ColorMath.Darken(wood, 0.18f));
            c.DrawRect(inner, back);
            var x = inner.Left + 8;
            // This counter takes the place of a random generator: sizes, colours and ornaments
            // derive from it. Starting from the shelf and the style makes the rows differ while
            // staying the same in every build.
            var i = s * 3 + v;
            // Items begin at least 40 before the inner right edge. The widest book is 43, so a
            // last book reaches less than 3 into the 22 wide side of the case.
            while (x < inner.Right - 40)
            {
                // The remainders spread widths over 26 to 43 and heights over 0.6 to 0.89 of the
                // shelf. For i = 1 the book is 26 + 11 = 37 wide and 0.6 + 0.17 = 0.77 high.
                var w = 26 + (i * 11) % 18;
                var h = inner.Height * (0.6f + (i * 17 % 30) / 100f);
                var book = new SKRect(x, inner.Bottom - h, x + w, inner.Bottom);
                // The second shelf swaps each book whose counter divides by 4 for a ball. In style
                // 1 the counter starts there at 4, so the ball comes first; in style 2 it starts
                // at 5, so three books precede it. The ball is 56 across and takes 64 of the row.
                if (s == 1 && i % 4 == 0)
                {
                    using var ball = new SKPath();
                    ball.AddCircle(x + 28, inner.Bottom - 30, 28);
                    Kit.Shape(c, ball, v == 1 ? Palette.Lavender : Palette.Gold, 3);
                    x += 64;
                }
                else
                {
                    Kit.Box(c, book, spines[i % spines.Length], 4, 3);
                    x += w + 4;
                }
                i++;
            }
            // The board comes after its row, so its outline closes the lower edge of the books
            // standing on it.
            Kit.Box(c, new SKRect(body.Left + 12, bottom, body.Right - 12, bottom + 16), wood, 4, 3);
        }
        if (v == 1)
        {
            // The heart fills the arch above the shelves: its centre is 0.3 of the width below the
            // top, at y 669, while the first shelf area begins at 776.5.
            using var heart = Shapes.Heart(body.MidX, body.Top + body.Width * 0.3f, 90);
            Kit.Shape(c, heart, Rose, 4);
        }
    }

    /// <summary>
    /// Layers the bed from the wall outward: headboard, mattress, cushions, quilt with its pattern,
    /// then legs. Heights are measured up from the floor line, which is 1430 for the rectangle in
    /// Items, and headboard heights down from the top, so a change of the rectangle's height shifts
    /// the two against each other.
    /// </summary>
    private static void Bed(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 30;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 34);
        if (v == 1)
        {
            // A canopy of gathered tulle over a heart-topped headboard.
            Rooms.Drape(c, r.Left + 40, r.Left + 260, r.Top + 40, floor - 120, ColorMath.Alpha(Blush, 0.95f), r.Top + 420);
            // The right drape mirrors the left one by passing its outer edge first again: 630 then
            // 850 on the left, 1730 then 1510 on the right.
            Rooms.Drape(c, r.Right - 40, r.Right - 260, r.Top + 40, floor - 120, ColorMath.Alpha(Blush, 0.95f), r.Top + 420);
            Rooms.Valance(c, r.Left + 20, r.Right - 20, r.Top + 10, 70, Rose, 110);
            using var head = new SKPath();
            var hb = new SKRect(r.Left + 150, r.Top + 190, r.Right - 150, floor - 100);
            head.AddRoundRect(new SKRect(hb.Left, hb.Top + 140, hb.Right, hb.Bottom), 40, 40);
            using var heart = Shapes.Heart(hb.MidX, hb.Top + 170, 400);
            head.AddPath(heart);
            // The heart and the rounded board overlap as two contours. Simplify merges them into
            // one outline, so the border does not run through the headboard. It can return null,
            // and then a copy with both contours is used; either way headShape is an object of its
            // own, which can be disposed beside head.
            using var headShape = head.Simplify() ?? new SKPath(head);
            Kit.Shape(c, headShape, Cream, Rose, 6);
            using var tuft = Paints.Fill(ColorMath.Alpha(Rose, 0.5f));
            for (var k = 0; k < 5; k++) c.DrawCircle(hb.Left + 120 + k * (hb.Width - 240) / 4, hb.Top + 330, 9, tuft);
        }
        else
        {
            var hb = new SKRect(r.Left + 120, r.Top + 160, r.Right - 120, floor - 100);
            Kit.Box(c, hb, Snow, 20);
            using var slat = Paints.Stroke(ColorMath.Alpha(Navy, 0.25f), 4);
            // The slats end 260 below the headboard's top, at y 1030, just above the mattress at
            // 1050; the cushions painted later cover the ends behind them.
            for (var x = hb.Left + 80; x < hb.Right - 40; x += 90) c.DrawLine(x, hb.Top + 40, x, hb.Top + 260, slat);
            Kit.Box(c, new SKRect(hb.Left - 30, hb.Top - 30, hb.Right + 30, hb.Top + 10), Sea, 10);
        }
        var mattress = new SKRect(r.Left + 90, floor - 380, r.Right - 90, floor - 90);
        Kit.Box(c, mattress, v == 1 ? SKColors.White : Snow, 40);
        // The cushions reach down to y 1110 while the quilt starts at 1090. As the quilt is
        // painted after them, it covers their lowest 20 and they look tucked in.
        Kit.Cushion(c, new SKRect(mattress.Left + 60, mattress.Top - 70, mattress.Left + 330, mattress.Top + 60), v == 1 ? Blush : Mint);
        Kit.Cushion(c, new SKRect(mattress.Right - 330, mattress.Top - 70, mattress.Right - 60, mattress.Top + 60), v == 1 ? Blush : Mint);
        var quilt = new SKRect(mattress.Left - 20, mattress.Top + 40, mattress.Right + 20, floor - 60);
        using var quiltPath = Shapes.RoundRect(quilt, 50);
        Kit.Shape(c, quiltPath, v == 1 ? ColorMath.Lighten(Rose, 0.25f) : new SKColor(0x8C, 0xA8, 0xE8), v == 1 ? Rose : Navy, 6);
        using var pattern = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.55f));
        // On the quilt, 660 to 1700 by 1090 to 1370, this gives 8 columns from x 730 to 1570 and 3
        // rows from y 1150 to 1330. Each motif is a path of its own, disposed within its turn of
        // the loop.
        for (var x = quilt.Left + 70; x < quilt.Right - 40; x += 120)
            for (var y = quilt.Top + 60; y < quilt.Bottom - 30; y += 90)
            {
                using var motif = v == 1 ? Shapes.Heart(x, y, 34) : Shapes.Star(x, y, 18, 8);
                c.DrawPath(motif, pattern);
            }
        // The shine uses the quilt's own outline and follows the pattern, so it lies over the
        // motifs as well.
        Effects.Gloss(c, quiltPath, 0.25f);
        // The legs start 62 above the floor, 2 higher than the quilt's lower edge, so no gap shows
        // between them.
        Kit.Legs(c, new SKRect(quilt.Left + 30, floor - 62, quilt.Right - 30, floor), v == 1 ? Honey : Snow, 2, tapered: v == 1, 36);
    }

    private static void Nightstand(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.45f, 20);
        // The table stands 260 high and the rest of the rectangle is for the lamp. In Items the
        // top lands at y 1130, and the mushroom cap, 230 higher, just reaches the rectangle's top
        // at 900; a shorter rectangle would need a smaller lamp.
        var top = floor - 260;
        if (v == 1)
        {
            // The legs begin under the oval top, which is painted over their upper ends, and the
            // drawer front then covers the oval's lower part.
            Kit.Legs(c, new SKRect(r.Left + 50, top + 120, r.Right - 50, floor), Honey, 2, true, 26);
            Kit.Ellipse(c, new SKRect(r.Left + 20, top + 60, r.Right - 20, top + 140), Cream);
            Kit.Box(c, new SKRect(r.Left + 50, top + 100, r.Right - 50, top + 170), Blush, 14);
            Kit.Knob(c, r.MidX, top + 136, Palette.Gold);
            // A tulip lamp.
            using var stem = Paints.Stroke(Palette.Gold, 10);
            c.DrawLine(r.MidX, top + 70, r.MidX, top - 90, stem);
            // The glow is painted before the shade, so the light shows around the flower and not
            // over it.
            Gradients.Glow(c, new SKPoint(r.MidX, top - 140), 160, ColorMath.Alpha(Palette.Lemon, 0.55f));
            using var tulip = new SKPath();
            // The outline runs from the left tip over the wavy rim to the right tip, then down to
            // the base and back. The base lies at top - 80 and the stem ends at top - 90, so the
            // shade hides the stem's end.
            tulip.MoveTo(r.MidX - 80, top - 200);
            tulip.QuadTo(r.MidX - 40, top - 150, r.MidX, top - 210);
            tulip.QuadTo(r.MidX + 40, top - 150, r.MidX + 80, top - 200);
            tulip.QuadTo(r.MidX + 90, top - 90, r.MidX, top - 80);
            tulip.QuadTo(r.MidX - 90, top - 90, r.MidX - 80, top - 200);
            tulip.Close();
            Kit.Shape(c, tulip, Rose);
        }
        else
        {
            var body = new SKRect(r.Left + 30, top, r.Right - 30, floor - 30);
            Kit.Box(c, body, Sea, 10);
            Kit.Box(c, new SKRect(body.Left + 20, body.Top + 30, body.Right - 20, body.MidY - 6), ColorMath.Lighten(Sea, 0.3f), 8);
            Kit.Box(c, new SKRect(body.Left + 20, body.MidY + 6, body.Right - 20, body.Bottom - 20), ColorMath.Lighten(Sea, 0.3f), 8);
            // The upper drawer starts 30 below the body's top but ends 6 before its middle, so its
            // own centre is 12 lower than the halfway point: 1199.5, midway between 1160 and 1239.
            Kit.Knob(c, body.MidX, (body.Top + body.MidY) / 2 + 12, Snow);
            Kit.Knob(c, body.MidX, (body.MidY + body.Bottom) / 2, Snow);
            Kit.Legs(c, new SKRect(body.Left + 10, body.Bottom, body.Right - 10, floor), Navy, 2, false, 20);
            // A mushroom lamp.
            Gradients.Glow(c, new SKPoint(r.MidX, top - 110), 150, ColorMath.Alpha(Palette.Lemon, 0.5f));
            Kit.Box(c, new SKRect(r.MidX - 24, top - 110, r.MidX + 24, top), Snow, 10);
            using var cap = new SKPath();
            // Half of a 220 by 200 oval, from the left over the top to the right; Close then draws
            // the straight underside.
            cap.AddArc(new SKRect(r.MidX - 110, top - 230, r.MidX + 110, top - 30), 180, 180);
            cap.Close();
            Kit.Shape(c, cap, Palette.Coral);
            using var spot = Paints.Fill(SKColors.White);
            c.DrawCircle(r.MidX - 50, top - 170, 16, spot);
            c.DrawCircle(r.MidX + 30, top - 190, 12, spot);
            c.DrawCircle(r.MidX + 60, top - 150, 10, spot);
        }
    }

    private static void Plant(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.4f, 18);
        if (v == 1)
        {
            // The constant seed keeps the potted plant the same in every build.
            Decor.PottedPlant(c, new ArtRandom(7), r.MidX, floor, 420, Rose, Palette.Leaf);
        }
        else
        {
            var pot = new SKRect(r.MidX - 90, floor - 170, r.MidX + 90, floor);
            // The pot's outline is made here but painted after the cactus, whose body reaches 30
            // below the rim; the pot then hides that end. It narrows by 24 on each side, from 180
            // to 132.
            using var potPath = new SKPath();
            potPath.MoveTo(pot.Left, pot.Top);
            potPath.LineTo(pot.Right, pot.Top);
            potPath.LineTo(pot.Right - 24, pot.Bottom);
            potPath.LineTo(pot.Left + 24, pot.Bottom);
            potPath.Close();
            using var arm = Shapes.Pill(new SKRect(r.MidX + 30, floor - 420, r.MidX + 100, floor - 300));
            using var arm2 = Shapes.Pill(new SKRect(r.MidX - 110, floor - 360, r.MidX - 40, floor - 260));
            // The arms go first so that the body covers their inner ends, which overlap it by 25
            // on the right and 15 on the left.
            Kit.Shape(c, arm, Palette.Green);
            Kit.Shape(c, arm2, Palette.Green);
            using var body = Shapes.Pill(new SKRect(r.MidX - 55, floor - 500, r.MidX + 55, floor - 140));
            Kit.Shape(c, body, Palette.Green, Palette.Leaf, 5);
            using var spine = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.6f), 3);
            for (var y = floor - 470; y < floor - 160; y += 40) c.DrawLine(r.MidX - 10, y, r.MidX + 10, y + 12, spine);
            using var bloom = Shapes.Flower(r.MidX, floor - 505, 40, 6);
            Kit.Shape(c, bloom, Palette.Pink, 3);
            Kit.Shape(c, potPath, Palette.Blue, Palette.DeepBlue);
            using var band = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.8f));
            // The inset of 8 keeps the band inside the slanting sides: 48 below the rim the pot
            // has narrowed by 24 * 48 / 170, about 6.8 on each side.
            c.DrawRect(new SKRect(pot.Left + 8, pot.Top + 30, pot.Right - 8, pot.Top + 48), band);
        }
    }

    private static void Vanity(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 24);
        // Mirror, table and the things on it are placed from this height, 1070 for the rectangle
        // in Items. Both mirrors end 20 above it.
        var tableTop = floor - 330;
        if (v == 1)
        {
            var mirror = new SKRect(r.MidX - 170, r.Top + 30, r.MidX + 170, tableTop - 20);
            Kit.Frame(c, mirror, Palette.Gold, oval: true, (cc, g) =>
            {
                Gradients.FillVertical(cc, g, new SKColor(0xE8, 0xF6, 0xFF), new SKColor(0xC8, 0xE4, 0xF8));
                using var streak = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 18);
                cc.DrawLine(g.Left + g.Width * 0.3f, g.Bottom - 40, g.Left + g.Width * 0.7f, g.Top + 60, streak);
            });
            // The ornament is centred on the mirror's upper edge and painted after the frame, so
            // it sits over the rim.
            using var bow = Shapes.Heart(r.MidX, r.Top + 30, 80);
            Kit.Shape(c, bow, Rose, 4);
            using var skirt = new SKPath();
            skirt.MoveTo(r.Left + 40, tableTop);
            skirt.LineTo(r.Right - 40, tableTop);
            skirt.LineTo(r.Right - 10, floor);
            skirt.LineTo(r.Left + 10, floor);
            skirt.Close();
            Kit.Shape(c, skirt, Blush);
            // The frill starts 10 above the table's edge and follows the skirt, so it covers the
            // skirt's straight upper seam.
            Rooms.Valance(c, r.Left + 30, r.Right - 30, tableTop - 10, 50, Rose, 70);
        }
        else
        {
            var mirror = new SKRect(r.Left + 60, r.Top + 40, r.Right - 60, tableTop - 20);
            Kit.Frame(c, mirror, Snow, oval: false, (cc, g) =>
            {
                Gradients.FillVertical(cc, g, new SKColor(0xE8, 0xF6, 0xFF), new SKColor(0xC8, 0xE4, 0xF8));
                using var streak = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 18);
                cc.DrawLine(g.Left + g.Width * 0.3f, g.Bottom - 40, g.Left + g.Width * 0.7f, g.Top + 60, streak);
            });
            for (var k = 0; k < 4; k++)
            {
                // Dividing by 3 spreads four bulbs from end to end, 30 in from each side: at x
                // 3080, 3213, 3347 and 3480 on a mirror from 3050 to 3510. Each glow precedes its
                // bulb, which stays crisp on top.
                Gradients.Glow(c, new SKPoint(mirror.Left + 30 + k * (mirror.Width - 60) / 3, mirror.Top - 4), 36, ColorMath.Alpha(Palette.Lemon, 0.9f));
                using var bulb = new SKPath();
                bulb.AddCircle(mirror.Left + 30 + k * (mirror.Width - 60) / 3, mirror.Top - 4, 16);
                Kit.Shape(c, bulb, Palette.Lemon, 3);
            }
            var desk = new SKRect(r.Left + 20, tableTop, r.Right - 20, tableTop + 120);
            Kit.Box(c, desk, Snow, 12);
            Kit.Box(c, new SKRect(desk.Left + 30, desk.Top + 30, desk.MidX - 10, desk.Bottom - 20), Mint, 8);
            Kit.Box(c, new SKRect(desk.MidX + 10, desk.Top + 30, desk.Right - 30, desk.Bottom - 20), Mint, 8);
            Kit.Legs(c, new SKRect(desk.Left + 20, desk.Bottom, desk.Right - 20, floor), Navy, 2, false, 26);
        }
        // Perfume and a powder box on the table.
        using var bottle = Shapes.RoundRect(new SKRect(r.Left + 90, tableTop - 90, r.Left + 150, tableTop), 14);
        Kit.Shape(c, bottle, v == 1 ? Palette.Lavender : Palette.Sky, 3);
        Kit.Box(c, new SKRect(r.Left + 104, tableTop - 120, r.Left + 136, tableTop - 88), Palette.Gold, 6, 3);
        Kit.Ellipse(c, new SKRect(r.Right - 170, tableTop - 60, r.Right - 80, tableTop), v == 1 ? Rose : Palette.Coral, 3);
    }

    private static void Armchair(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 24);
        // Back and style 1 arms take their shades from this one colour, so a new colour here
        // carries through to their outlines and stitching.
        var colour = v == 1 ? Rose : Mint;
        if (v == 1)
        {
            using var back = new SKPath();
            back.AddOval(new SKRect(r.Left + 50, r.Top + 20, r.Right - 50, floor - 150));
            Kit.Shape(c, back, ColorMath.Lighten(colour, 0.2f), colour);
            using var tuft = Paints.Fill(ColorMath.Alpha(Kit.Line(colour), 0.3f));
            for (var k = 0; k < 3; k++) c.DrawCircle(r.MidX - 80 + k * 80, r.Top + 150, 8, tuft);
            Kit.Cushion(c, new SKRect(r.Left + 20, floor - 240, r.Left + 130, floor - 70), colour);
            Kit.Cushion(c, new SKRect(r.Right - 130, floor - 240, r.Right - 20, floor - 70), colour);
            // The seat is 30 wider on each side than the space between the arms and comes after
            // them, so it covers their inner edges.
            Kit.Cushion(c, new SKRect(r.Left + 100, floor - 200, r.Right - 100, floor - 80), Blush);
            Kit.Legs(c, new SKRect(r.Left + 70, floor - 80, r.Right - 70, floor), Honey, 2, true, 26);
        }
        else
        {
            using var back = Shapes.RoundRect(new SKRect(r.Left + 60, r.Top + 60, r.Right - 60, floor - 140), 30);
            Kit.Shape(c, back, ColorMath.Lighten(colour, 0.2f), colour);
            using var slat = Paints.Stroke(ColorMath.Alpha(Kit.Line(colour), 0.3f), 4);
            // Four slats, at x 3720 to 3930, since the next would fall on the limit of 4000, which
            // is excluded. They run down to 1270 and the seat, painted later from 1250, hides
            // their ends.
            for (var x = r.Left + 130; x < r.Right - 100; x += 70) c.DrawLine(x, r.Top + 90, x, floor - 170, slat);
            Kit.Box(c, new SKRect(r.Left + 20, floor - 250, r.Left + 110, floor - 60), Sea, 20);
            Kit.Box(c, new SKRect(r.Right - 110, floor - 250, r.Right - 20, floor - 60), Sea, 20);
            Kit.Cushion(c, new SKRect(r.Left + 90, floor - 190, r.Right - 90, floor - 80), Snow, 24);
            Kit.Cushion(c, new SKRect(r.MidX - 70, r.Top + 140, r.MidX + 70, r.Top + 250), Palette.Lemon, 30);
            Kit.Legs(c, new SKRect(r.Left + 50, floor - 60, r.Right - 50, floor), Navy, 2, false, 22);
        }
    }

    /// <summary>
    /// Ears, body, head, face and bow are painted in that order. Body and bow hang from the floor
    /// line but ears and face from the rectangle's top, and the head stretches between the two, so
    /// another height needs new offsets: at 390 the head runs from y 1510 to 1660.
    /// </summary>
    private static void Plush(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.4f, 20);
        var fur = v == 1 ? new SKColor(0xE0, 0xB0, 0x84) : new SKColor(0xF6, 0xF2, 0xFA);
        var cx = r.MidX;
        if (v == 1)
        {
            // The two offsets mirror each ear about the centre. The ears reach below the head's
            // upper edge, and the head painted later hides their lower parts.
            foreach (var dx in new[] { -90f, 90f })
            {
                Kit.Ellipse(c, new SKRect(cx + dx - 40, r.Top + 40, cx + dx + 40, r.Top + 120), fur, 4);
                Kit.Ellipse(c, new SKRect(cx + dx - 20, r.Top + 60, cx + dx + 20, r.Top + 100), Blush, 3);
            }
        }
        else
        {
            foreach (var dx in new[] { -45f, 45f })
            {
                using var ear = Shapes.Pill(new SKRect(cx + dx - 30, r.Top, cx + dx + 30, r.Top + 160));
                Kit.Shape(c, ear, fur, 4);
                using var inner = Shapes.Pill(new SKRect(cx + dx - 14, r.Top + 20, cx + dx + 14, r.Top + 130));
                Kit.Shape(c, inner, Blush, 2);
            }
        }
        Kit.Ellipse(c, new SKRect(cx - 120, floor - 190, cx + 120, floor), fur, 5);
        Kit.Ellipse(c, new SKRect(cx - 60, floor - 140, cx + 60, floor - 40), ColorMath.Lighten(fur, 0.4f), 3);
        // The head reaches 40 below the body's top and is painted after it, so there is no gap at
        // the neck.
        Kit.Ellipse(c, new SKRect(cx - 120, r.Top + 70, cx + 120, floor - 150), fur, 5);
        using var eye = Paints.Fill(Palette.Ink);
        c.DrawCircle(cx - 45, r.Top + 170, 12, eye);
        c.DrawCircle(cx + 45, r.Top + 170, 12, eye);
        using var glint = Paints.Fill(SKColors.White);
        // Both glints shift by 4 right and 4 up from their eye rather than mirroring, as if the
        // light came from one side.
        c.DrawCircle(cx - 41, r.Top + 166, 4, glint);
        c.DrawCircle(cx + 49, r.Top + 166, 4, glint);
        Kit.Ellipse(c, new SKRect(cx - 34, r.Top + 190, cx + 34, r.Top + 240), ColorMath.Lighten(fur, 0.4f), 3);
        using var nose = Paints.Fill(Kit.Line(fur));
        c.DrawOval(new SKRect(cx - 10, r.Top + 194, cx + 10, r.Top + 208), nose);
        using var blush = Paints.Fill(ColorMath.Alpha(Palette.DeepPink, 0.35f));
        c.DrawOval(new SKRect(cx - 90, r.Top + 196, cx - 60, r.Top + 214), blush);
        c.DrawOval(new SKRect(cx + 60, r.Top + 196, cx + 90, r.Top + 214), blush);
        var bow = v == 1 ? Rose : Sea;
        using var left = new SKPath();
        // The two loops are mirrored triangles that share the point at the centre, 180 above the
        // floor, and spread to 60 high at their outer ends.
        left.MoveTo(cx, floor - 180);
        left.LineTo(cx - 60, floor - 210);
        left.LineTo(cx - 60, floor - 150);
        left.Close();
        using var right = new SKPath();
        right.MoveTo(cx, floor - 180);
        right.LineTo(cx + 60, floor - 210);
        right.LineTo(cx + 60, floor - 150);
        right.Close();
        Kit.Shape(c, left, bow, 3);
        Kit.Shape(c, right, bow, 3);
    }

    /// <summary>
    /// In a rectangle from y 100 to 430 the cord ends at 310. Star and lantern are both centred
    /// near 350 and begin around 280, so, painted after the cord, they cover its end.
    /// </summary>
    private static void Hanging(SKCanvas c, SKRect r, int v)
    {
        using var cord = Paints.Stroke(v == 1 ? Palette.Gold : Snow, 4);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom - 120, cord);
        if (v == 1)
        {
            Gradients.Glow(c, new SKPoint(r.MidX, r.Bottom - 80), 80, ColorMath.Alpha(Palette.Lemon, 0.6f));
            using var star = Shapes.Star(r.MidX, r.Bottom - 80, 70, 32);
            Kit.Shape(c, star, Palette.Lemon, Palette.Gold, 4);
            using var small = Shapes.Star(r.MidX, r.Top + 120, 30, 14);
            Kit.Shape(c, small, Blush, Rose, 3);
            Effects.Gloss(c, star, 0.4f);
        }
        else
        {
            Gradients.Glow(c, new SKPoint(r.MidX, r.Bottom - 80), 90, ColorMath.Alpha(Palette.Lemon, 0.55f));
            var lantern = new SKRect(r.MidX - 65, r.Bottom - 150, r.MidX + 65, r.Bottom - 10);
            Kit.Ellipse(c, lantern, Palette.Sky, 4);
            using var rib = Paints.Stroke(ColorMath.Alpha(Navy, 0.35f), 3);
            // Starting at 1 and stopping before 4 gives ribs at a quarter, half and three quarters
            // of the height; the ends are left to the two caps below.
            for (var k = 1; k < 4; k++) c.DrawLine(lantern.Left + 6, lantern.Top + lantern.Height * k / 4, lantern.Right - 6, lantern.Top + lantern.Height * k / 4, rib);
            Kit.Box(c, new SKRect(r.MidX - 30, lantern.Top - 14, r.MidX + 30, lantern.Top + 6), Navy, 4, 3);
            Kit.Box(c, new SKRect(r.MidX - 30, lantern.Bottom - 6, r.MidX + 30, lantern.Bottom + 12), Navy, 4, 3);
        }
    }

    /// <summary>
    /// Grime and the cracks draw from the same random sequence, so a change in how many numbers
    /// Grime takes moves every crack after it.
    /// </summary>
    public override void DirtyWall(SKCanvas c, SKRect r)
    {
        var rng = new ArtRandom(11);
        Gradients.FillVertical(c, r, new SKColor(0xD8, 0xCC, 0xC0), new SKColor(0xC0, 0xB2, 0xA6));
        Kit.Grime(c, r, rng, 40);
        using var crack = Paints.Stroke(ColorMath.Alpha(new SKColor(0x7A, 0x68, 0x5A), 0.5f), 4);
        for (var k = 0; k < 9; k++)
        {
            var x = rng.Range(100, RoomCanvas.Width - 100);
            var y = rng.Range(200, 900);
            using var path = new SKPath();
            path.MoveTo(x, y);
            // The assignments inside the call carry x and y forward, so each piece starts where
            // the last ended. The crack wanders up to 40 sideways and always falls 30 to 70 a
            // step, 120 to 280 in all. Swapping the two draws would change the picture.
            for (var s = 0; s < 4; s++) path.LineTo(x += rng.Range(-40, 40), y += rng.Range(30, 70));
            c.DrawPath(path, crack);
        }
        foreach (var w in Windows)
        {
            var glass = new SKRect(w.Left + 90, w.Top + 60, w.Right - 90, w.Bottom - 90);
            Kit.Window(c, glass, false, new SKColor(0xB8, 0xA8, 0x98), (cc, g) => Gradients.FillVertical(cc, g, new SKColor(0xA8, 0xB4, 0xBC), new SKColor(0x90, 0x9C, 0xA4)));
            using var plank = Paints.Fill(new SKColor(0xB0, 0x88, 0x60));
            c.Save();
            // The plank is turned about the middle of the glass, with its right end raised, and is
            // 80 longer than the glass is wide, so it sticks out on both sides. Save and Restore
            // confine the turn to this plank; otherwise later drawing would be tilted too.
            c.RotateDegrees(-12, glass.MidX, glass.MidY);
            c.DrawRect(new SKRect(glass.Left - 40, glass.MidY - 30, glass.Right + 40, glass.MidY + 30), plank);
            c.Restore();
        }
        Kit.Skirting(c, new SKColor(0xA8, 0x98, 0x88));
        Kit.Cobweb(c, 0, 0, 220, false);
        Kit.Cobweb(c, RoomCanvas.Width, 0, 260, true);
    }

    /// <summary>
    /// Has a seed of its own, so changes to the dirty wall leave the floor's boards and stains as
    /// they are.
    /// </summary>
    public override void DirtyFloor(SKCanvas c, SKRect r)
    {
        var rng = new ArtRandom(12);
        Kit.Boards(c, r, new SKColor(0xB8, 0xA4, 0x90), new SKColor(0x8E, 0x7A, 0x68), rng);
        Kit.Grime(c, r, rng, 30);
    }

    /// <summary>
    /// Measures from the edges of r, so one drawing serves pieces of different size. The sheet
    /// takes the width less 300, 880 for the bed, and the cartons the right end, 40 of it in front
    /// of the sheet. The upper carton's bottom lies 2 below the lower one's top, so the stack shows
    /// no gap.
    /// </summary>
    public override void DirtyItem(SKCanvas c, SKRect r)
    {
        Kit.DustSheet(c, new SKRect(r.Left + 40, r.Top + 140, r.Right - 260, r.Bottom - 10));
        Kit.Carton(c, new SKRect(r.Right - 300, r.Bottom - 230, r.Right - 40, r.Bottom - 10), 3);
        Kit.Carton(c, new SKRect(r.Right - 270, r.Bottom - 400, r.Right - 70, r.Bottom - 228), -4);
    }
}
