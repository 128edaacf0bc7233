/*
 * Builds one room as a list of items, pairing rectangles with static painters that draw on a Skia
 * canvas in room coordinates. A painter receives the canvas, a rectangle and a style number v,
 * then picks colours and shapes by testing v. Painters keep nothing between calls; they work from
 * their arguments, the shared colours and fixed offsets. Later drawing covers earlier drawing, so
 * statement order inside a painter is part of the picture. The three Dirty overrides paint a
 * neglected look that takes no style, and the wall one reuses the window rectangles so that both
 * looks line up.
 */
namespace Mirelle.Content.Rooms;

using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>Room 2, the dressing room: style 1 is boutique lilac with gold, style 2 cool peach and cream with walnut.</summary>
public sealed class DressingRoom : RoomDefinition
{
    private static readonly SKColor Lilac = new(0xC9, 0xA8, 0xF0);
    private static readonly SKColor Plum = new(0x8A, 0x5C, 0xC0);
    private static readonly SKColor Pearl = new(0xFB, 0xF6, 0xFF);
    private static readonly SKColor Gold = new(0xF2, 0xC2, 0x50);
    private static readonly SKColor Peach = new(0xFF, 0xC4, 0xA8);
    private static readonly SKColor Apricot = new(0xF4, 0x96, 0x78);
    private static readonly SKColor Ivory = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor Walnut = new(0xA8, 0x72, 0x4C);

    /// <summary>
    /// Shared by the Items list and DirtyWall, so moving a window here moves it in both looks. Each
    /// slot is 480 by 650 and includes the space round the glass that curtains need.
    /// </summary>
    private static readonly SKRect[] Windows = [new(1880, 230, 2360, 880), new(3120, 230, 3600, 880)];
    /// <summary>
    /// Placed to clear the window slots: the second light ends at x 1850, 30 short of the first
    /// window at 1880, and the third starts at 2540, after that window ends at 2360.
    /// </summary>
    private static readonly SKRect[] Sconces = [R(560, 330, 150, 250), R(1700, 330, 150, 250), R(2540, 330, 150, 250), R(3780, 330, 150, 250)];

    public override int Id => 2;
    public override string Name => "Dressing Room";
    public override SKColor Accent => Lilac;
    public override SKColor AccentDark => Plum;

    /// <summary>
    /// Style 1 is the only value tested, so any other number gets the second palette. The same rule
    /// holds for Deep and Trim below.
    /// </summary>
    private static SKColor Main(int v) => v == 1 ? Lilac : Peach;
    private static SKColor Deep(int v) => v == 1 ? Plum : Apricot;
    private static SKColor Trim(int v) => v == 1 ? Gold : Walnut;

    /// <summary>
    /// Painters are passed as method references, so they must keep the (canvas, rectangle, style)
    /// shape. The numbers given to Single are written out and do not follow list position. Some
    /// rectangles overlap on purpose of layout, such as the pouf and the rug between x 2120 and
    /// 2260, so check neighbours before resizing one.
    /// </summary>
    public override IReadOnlyList<RoomItem> Items { get; } =
    [
        Wall("Wallpaper", WallHalf, Windows, Window, Cornice),
        Floor("Floor", FloorPaint),
        RoomItem.Single(3, "Round Rug", new SKRect(2120, 1420, 3140, 1800), Rug),
        RoomItem.Single(9, "Fashion Sign", new SKRect(820, 240, 1520, 560), Sign),
        RoomItem.Single(4, "Wardrobe", new SKRect(180, 560, 1200, 1440), Wardrobe),
        RoomItem.Single(10, "Clothes Rail", new SKRect(1230, 720, 1860, 1440), Rail),
        RoomItem.Single(6, "Long Mirror", new SKRect(2900, 420, 3300, 1440), Mirror),
        RoomItem.Single(5, "Mannequin", new SKRect(3340, 640, 3760, 1450), Mannequin),
        RoomItem.Single(7, "Shoe Shelf", new SKRect(3790, 880, 4200, 1440), ShoeShelf),
        RoomItem.Single(8, "Pouf", new SKRect(1880, 1160, 2260, 1470), Pouf),
        RoomItem.Single(11, "Hat Boxes", new SKRect(3560, 1440, 3960, 1820), HatBoxes),
        Repeated("Wall Lights", Sconces, Sconce),
    ];

    /// <summary>
    /// Takes a corner and a size, whereas SKRect takes four edges: R(560, 330, 150, 250) gives left
    /// 560, top 330, right 710, bottom 580.
    /// </summary>
    private static SKRect R(float x, float y, float w, float h) => new(x, y, x + w, y + h);

    /// <summary>
    /// Works from WallRect and the canvas width rather than from r, so its heights are absolute.
    /// The base gradient goes first because it would hide everything else, and the wainscot comes
    /// after the patterns that run down to it.
    /// </summary>
    private static void WallHalf(SKCanvas c, SKRect r, int v)
    {
        var wall = WallRect;
        if (v == 1)
        {
            Gradients.FillVertical(c, wall, new SKColor(0xEE, 0xE2, 0xFF), new SKColor(0xDE, 0xCC, 0xF8));
            // Damask-like diamonds of tiny stars.
            Rooms.Pattern(c, new SKRect(0, 110, RoomCanvas.Width, 940), 170, (x, y) => Shapes.Sparkle(x, y, 40), ColorMath.Alpha(SKColors.White, 0.75f));
            Kit.Wainscot(c, 940, Pearl, 360);
            // Centred on y 936 and 6 thick, the gold line covers 933 to 939 and so ends just above
            // the wainscot set at 940. Move the two together.
            using var line = Paints.Stroke(ColorMath.Alpha(Gold, 0.8f), 6);
            c.DrawLine(0, 936, RoomCanvas.Width, 936, line);
        }
        else
        {
            Gradients.FillVertical(c, wall, new SKColor(0xFF, 0xEA, 0xDC), new SKColor(0xFF, 0xDC, 0xC8));
            // The stripes stop at 980, the same height given to the wainscot in this style, so no
            // bare band is left between them.
            Rooms.Stripes(c, new SKRect(0, 0, RoomCanvas.Width, 980), ColorMath.Alpha(SKColors.White, 0.55f), 90, 30);
            Rooms.Pattern(c, new SKRect(0, 120, RoomCanvas.Width, 940), 270, (x, y) => Shapes.Flower(x, y, 18, 5), ColorMath.Alpha(Apricot, 0.25f));
            Kit.Wainscot(c, 980, Ivory, 280);
        }
    }

    /// <summary>
    /// Derives the glass from the slot by fixed insets, then hangs fabric over it. The slot 1880 to
    /// 2360 by 230 to 880 gives glass from 1960 to 2280 by 290 to 800. DirtyWall repeats these
    /// insets, so change both or the glass will shift between looks.
    /// </summary>
    private static void Window(SKCanvas c, SKRect r, int v)
    {
        var glass = new SKRect(r.Left + 80, r.Top + 60, r.Right - 80, r.Bottom - 80);
        if (v == 1)
        {
            Kit.Window(c, glass, arched: true, Pearl, (cc, g) => Kit.Sky(cc, g, new SKColor(0xB8, 0xA8, 0xF8), new SKColor(0xFF, 0xD8, 0xF0)));
            Rooms.Drape(c, glass.Left - 50, glass.Left + 60, glass.Top - 30, glass.Bottom + 40, Plum, glass.MidY + 60);
            // Mirrors the left drape by passing the outer edge first again, which here is the
            // larger x. For glass ending at 2280 the drape runs from 2330 in to 2220.
            Rooms.Drape(c, glass.Right + 50, glass.Right - 60, glass.Top - 30, glass.Bottom + 40, Plum, glass.MidY + 60);
        }
        else
        {
            Kit.Window(c, glass, arched: false, Ivory, (cc, g) =>
            {
                Kit.Sky(cc, g, new SKColor(0xA4, 0xD8, 0xFF), new SKColor(0xFF, 0xEC, 0xD8));
                // Hills follow the sky because the sky fill would cover them. They are placed from
                // g.Bottom, so they keep their height above the sill if the window grows.
                Outdoors.Hills(cc, g.Bottom - 90, 30, 0.3f, new SKColor(0xB8, 0xE6, 0xB0), new SKColor(0x88, 0xC8, 0x90), g.Bottom);
            }, 3, 2);
            // Drawn after the window so that the fabric lies over the top of the frame, reaching
            // 40 past the glass on each side.
            Rooms.Valance(c, glass.Left - 40, glass.Right + 40, glass.Top - 40, 70, Apricot, 80);
        }
    }

    /// <summary>
    /// Uses absolute heights from the top of the room and spans the full canvas width, whatever r
    /// holds.
    /// </summary>
    private static void Cornice(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
        {
            var band = new SKRect(0, 0, RoomCanvas.Width, 64);
            Gradients.FillVertical(c, band, Pearl, new SKColor(0xE4, 0xD8, 0xF4));
            using var gold = Paints.Stroke(Gold, 6);
            c.DrawLine(0, 64, RoomCanvas.Width, 64, gold);
            using var bead = Paints.Fill(Gold);
            // Beads start half a step in, at 30, then come every 60. With centre 82 and radius 8
            // their tops are at 74, clear of the gold line, whose lower edge is at 67.
            for (var x = 30f; x < RoomCanvas.Width; x += 60) c.DrawCircle(x, 82, 8, bead);
        }
        else
        {
            Rooms.Valance(c, 0, RoomCanvas.Width, 0, 60, Peach, 110);
            using var stitch = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 4);
            // Dashes of 14 with gaps of 10 repeat every 24 pixels and read as stitching along y
            // 30.
            stitch.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            c.DrawLine(0, 30, RoomCanvas.Width, 30, stitch);
        }
    }

    private static void FloorPaint(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
        {
            Kit.Tiles(c, r, new SKColor(0xF6, 0xF0, 0xFF), new SKColor(0xD8, 0xC8, 0xF0), checker: true);
        }
        else
        {
            // The literal seed starts every repaint from the same point, so the boards do not
            // depend on when or how often the floor is drawn.
            Kit.Boards(c, r, new SKColor(0xD8, 0xA0, 0x70), new SKColor(0xA8, 0x6C, 0x48), new ArtRandom(202), boardLength: 380);
        }
        // Laid last, over either floor, as a shadow where floor meets wall: 18 percent ink at the
        // top edge, fading to nothing 60 pixels down. Painted earlier it would be hidden by the
        // tiles or boards.
        Gradients.FillVertical(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 60), ColorMath.Alpha(Palette.Ink, 0.18f), SKColors.Transparent);
    }

    /// <summary>
    /// Sizes mix fractions of r with fixed insets, so a very different rectangle would change the
    /// proportions of the rings as well as the size of the rug.
    /// </summary>
    private static void Rug(SKCanvas c, SKRect r, int v)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        if (v == 1)
        {
            Rooms.Rug(c, centre, r.Width * 0.48f, r.Height * 0.44f, Lilac, Gold);
            using var ring = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.7f), 8);
            // The insets put the ring inside the rug edge. For the 1020 by 380 rectangle, the rug
            // radii are 489.6 and 167.2 while the ring's are 360 and 120.
            c.DrawOval(new SKRect(r.Left + 150, r.Top + 70, r.Right - 150, r.Bottom - 70), ring);
            using var star = Shapes.Star(centre.X, centre.Y, 70, 30);
            Kit.Shape(c, star, Gold, 4);
        }
        else
        {
            // A scalloped flower rug.
            using var petals = new SKPath();
            // Spaces 14 ovals, each 180 by 100, evenly round an ellipse. At k = 0 the centre is
            // 387.6 right of the middle, so that petal ends at x 3107.6, inside the rectangle's
            // right edge of 3140.
            for (var k = 0; k < 14; k++)
            {
                var a = k * MathF.Tau / 14;
                petals.AddOval(new SKRect(centre.X + MathF.Cos(a) * r.Width * 0.38f - 90, centre.Y + MathF.Sin(a) * r.Height * 0.36f - 50,
                    centre.X + MathF.Cos(a) * r.Width * 0.38f + 90, centre.Y + MathF.Sin(a) * r.Height * 0.36f + 50));
            }
            // Fills the hollow middle of the petal ring, so the merged shape is a solid rug with a
            // scalloped rim.
            petals.AddOval(new SKRect(r.Left + 70, r.Top + 50, r.Right - 70, r.Bottom - 50));
            // Merges the overlapping ovals into one outline; otherwise the stroke would show each
            // oval's edge inside the rug. Simplify can return null, and the fallback is a copy so
            // that shape and petals remain separate objects, each disposed once by its own using.
            using var shape = petals.Simplify() ?? new SKPath(petals);
            Kit.FloorShadow(c, centre.X, r.Bottom - 30, r.Width * 0.46f, 26);
            Kit.Shape(c, shape, Ivory, Peach, 5);
            Kit.Ellipse(c, new SKRect(r.Left + 260, r.Top + 110, r.Right - 260, r.Bottom - 110), Apricot, 4);
            using var bloom = Shapes.Flower(centre.X, centre.Y, 60, 6);
            Kit.Shape(c, bloom, Ivory, 3);
        }
    }

    private static void Sign(SKCanvas c, SKRect r, int v)
    {
        // The 60 pixels left above the board give the second style room for its hanging cord.
        var board = new SKRect(r.Left + 30, r.Top + 60, r.Right - 30, r.Bottom - 30);
        if (v == 1)
        {
            // The glow comes before the board, so only the part beyond the board's edges shows at
            // full strength, like light spilling onto the wall.
            Gradients.Glow(c, new SKPoint(board.MidX, board.MidY), board.Width * 0.55f, ColorMath.Alpha(new SKColor(0xFF, 0x9C, 0xE0), 0.45f));
            using var frame = Shapes.RoundRect(board, 60);
            Kit.Shape(c, frame, ColorMath.Alpha(Plum, 0.85f), 6);
            using var neon = Paints.Stroke(new SKColor(0xFF, 0xB8, 0xEC), 10);
            c.DrawRoundRect(Kit.SpriteInset(board, 24), 40, 40, neon);
            Ui.Sprites.SpriteStyle.Label(c, "STYLE", new SKPoint(board.MidX, board.MidY), 120, new SKColor(0xFF, 0xF0, 0xFA), new SKColor(0xE0, 0x58, 0xB0));
        }
        else
        {
            using var cord = Paints.Stroke(Walnut, 5);
            c.DrawLine(board.Left + 80, board.Top, board.MidX, r.Top + 6, cord);
            c.DrawLine(board.Right - 80, board.Top, board.MidX, r.Top + 6, cord);
            // Drawn after both cords to cover the point where they meet, at r.Top + 6.
            Kit.Knob(c, board.MidX, r.Top + 8, Walnut, 12);
            Kit.Box(c, board, Walnut, 24);
            Kit.Box(c, Kit.SpriteInset(board, 22), Ivory, 14, 4);
            Ui.Sprites.SpriteStyle.Label(c, "chic", new SKPoint(board.MidX, board.MidY), 130, Apricot, Ivory);
            using var heart = Shapes.Heart(board.Right - 90, board.Top + 70, 50);
            Kit.Shape(c, heart, Apricot, 3);
        }
    }

    private static void Wardrobe(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 30);
        // Ends 40 above the floor line to leave room for the legs drawn at the end. For this item
        // the floor is 1420 and the body spans 210 to 1170 by 620 to 1380.
        var body = new SKRect(r.Left + 30, r.Top + 60, r.Right - 30, floor - 40);
        using var shape = new SKPath();
        if (v == 1)
        {
            // A crowned boutique armoire.
            shape.MoveTo(body.Left, body.Bottom);
            shape.LineTo(body.Left, body.Top + 80);
            // A quadratic curve reaches only halfway to its control point, so the arch peaks at
            // body.Top - 5, not - 90. The star centred at body.Top - 30 therefore sits on the
            // peak.
            shape.QuadTo(body.MidX, body.Top - 90, body.Right, body.Top + 80);
            shape.LineTo(body.Right, body.Bottom);
            shape.Close();
            Kit.Shape(c, shape, Pearl, new SKColor(0xE8, 0xDC, 0xF8), 6);
            using var crown = Shapes.Star(body.MidX, body.Top - 30, 46, 20);
            Kit.Shape(c, crown, Gold, 4);
        }
        else
        {
            shape.AddRoundRect(body, 18, 18);
            Kit.Shape(c, shape, new SKColor(0xC2, 0x8A, 0x60), Walnut, 6);
            Kit.Box(c, new SKRect(body.Left - 16, body.Top - 26, body.Right + 16, body.Top + 10), Walnut, 8);
        }
        // Two glass doors show the clothes inside; drawers below.
        var doorTop = body.Top + (v == 1 ? 130 : 50);
        // Reserves 200 pixels for two drawers. They take offsets 20 to 90 and 105 to 175 below
        // this line, leaving 25 above the base of the body.
        var doorBottom = body.Bottom - 200;
        for (var k = 0; k < 2; k++)
        {
            // With a body 960 wide the step is 460, giving doors from 250 to 690 and 710 to 1150:
            // both 440 wide with a 20 pixel gap between them.
            var door = new SKRect(body.Left + 40 + k * (body.Width / 2 - 20), doorTop, body.Left + (k + 1) * (body.Width / 2 - 20) + 20, doorBottom);
            Kit.Frame(c, door, v == 1 ? Gold : Ivory, oval: false, (cc, g) =>
            {
                Gradients.FillVertical(cc, g, v == 1 ? new SKColor(0x6C, 0x4C, 0x9C) : new SKColor(0x7A, 0x50, 0x3C), v == 1 ? new SKColor(0x9C, 0x7C, 0xCC) : new SKColor(0xA8, 0x78, 0x58));
                using var bar = Paints.Stroke(Trim(v), 6);
                cc.DrawLine(g.Left, g.Top + 60, g.Right, g.Top + 60, bar);
                SKColor[] dresses = v == 1 ? [Palette.Pink, Palette.Sky, Palette.Lemon] : [Palette.Mint, Palette.Coral, Pearl];
                // Adding k rotates the colours so the doors differ: in style 1 the left shows
                // pink, sky, lemon and the right sky, lemon, pink. Hangers sit at 0.2, 0.5 and 0.8
                // of the width, just under the bar.
                for (var d = 0; d < 3; d++) Decor.HangingDress(cc, g.Left + g.Width * (0.2f + d * 0.3f), g.Top + 64, Math.Min(220, g.Width * 0.5f), dresses[(d + k) % 3]);
                using var shine = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.35f), 22);
                // Last inside the frame, so the pale streak crosses the clothes and reads as a
                // reflection on glass.
                cc.DrawLine(g.Left + 30, g.Bottom - 60, g.Right - 40, g.Top + 140, shine);
            });
            // Puts each knob on the side next to the central gap, as on a pair of doors that open
            // outwards from the middle.
            Kit.Knob(c, k == 0 ? door.Right - 24 : door.Left + 24, door.MidY, Trim(v), 12);
        }
        for (var k = 0; k < 2; k++)
        {
            var drawer = new SKRect(body.Left + 40, doorBottom + 20 + k * 85, body.Right - 40, doorBottom + 90 + k * 85);
            Kit.Box(c, drawer, Main(v), 12, 4);
            Kit.Knob(c, drawer.MidX, drawer.MidY, Trim(v), 10);
        }
        Kit.Legs(c, new SKRect(body.Left + 40, body.Bottom, body.Right - 40, floor), Trim(v), 2, tapered: v == 1, 30);
    }

    private static void Rail(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.45f, 20);
        var top = r.Top + 40;
        using var frame = Paints.Stroke(Kit.Line(Trim(v)), 22);
        frame.StrokeCap = SKStrokeCap.Round;
        using var metal = Paints.Stroke(Trim(v), 14);
        metal.StrokeCap = SKStrokeCap.Round;
        // Draws the whole frame in the wide dark stroke before any of it in the narrow one. Widths
        // 22 and 14 leave a 4 pixel outline, and finishing one pass first keeps dark lines from
        // cutting across the joints.
        foreach (var p in new[] { frame, metal })
        {
            c.DrawLine(r.Left + 40, top, r.Right - 40, top, p);
            c.DrawLine(r.Left + 50, top, r.Left + 50, floor - 40, p);
            c.DrawLine(r.Right - 50, top, r.Right - 50, floor - 40, p);
            c.DrawLine(r.Left + 10, floor - 40, r.Left + 110, floor - 40, p);
            c.DrawLine(r.Right - 110, floor - 40, r.Right - 10, floor - 40, p);
        }
        SKColor[] colours = v == 1 ? [Palette.Pink, Lilac, Palette.Lemon, Palette.Sky] : [Palette.Coral, Palette.Mint, Ivory, Palette.Peach];
        // Four dresses need three gaps, hence the division by 3. For a rail from 1230 to 1860 they
        // hang at about 1360, 1483, 1607 and 1730, which is 130 in from each end.
        for (var k = 0; k < 4; k++)
            Decor.HangingDress(c, r.Left + 130 + k * (r.Width - 260) / 3, top + 14, 260, colours[k]);
        // The test here is for style 2, so the order of the branches is the reverse of the other
        // painters: shelf and knit first, the style 1 bag second.
        if (v == 2)
        {
            // A folded knit on a lower shelf.
            Kit.Box(c, new SKRect(r.Left + 60, floor - 150, r.Right - 60, floor - 130), Walnut, 6, 3);
            Kit.Box(c, new SKRect(r.MidX - 100, floor - 210, r.MidX + 100, floor - 150), Palette.Mint, 14, 4);
        }
        else
        {
            using var bag = Shapes.RoundRect(new SKRect(r.MidX - 70, floor - 170, r.MidX + 70, floor - 50), 20);
            Kit.Shape(c, bag, Palette.Pink, 4);
            using var handle = Paints.Stroke(Gold, 8);
            // Starting at 180 degrees and sweeping 180 draws only the upper half of the oval. Its
            // ends stop at floor - 175, just above the bag's top at floor - 170.
            c.DrawArc(new SKRect(r.MidX - 40, floor - 220, r.MidX + 40, floor - 130), 180, 180, false, handle);
        }
    }

    private static void Mirror(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.45f, 20);
        var glass = new SKRect(r.Left + 40, r.Top + 30, r.Right - 40, floor - 60);
        Kit.Frame(c, glass, v == 1 ? Gold : Ivory, oval: v == 1, (cc, g) =>
        {
            Gradients.FillVertical(cc, g, new SKColor(0xEC, 0xF6, 0xFF), new SKColor(0xC4, 0xDC, 0xF4));
            using var streak = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.85f), 26);
            cc.DrawLine(g.Left + 20, g.Top + g.Height * 0.6f, g.Right - 20, g.Top + g.Height * 0.35f, streak);
            using var streak2 = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.6f), 12);
            // Both streaks are set by fractions of the glass height and rise by a quarter of it,
            // so they stay parallel whatever the mirror's size.
            cc.DrawLine(g.Left + 20, g.Top + g.Height * 0.7f, g.Right - 20, g.Top + g.Height * 0.45f, streak2);
        });
        if (v == 1)
        {
            using var bow = Shapes.Heart(r.MidX, r.Top + 30, 90);
            Kit.Shape(c, bow, Lilac, 4);
            Effects.Twinkle(c, new SKPoint(glass.Right - 30, glass.Top + 120), 40, SKColors.White);
        }
        else
        {
            // Bulbs round the frame, like a stage mirror.
            for (var k = 0; k < 6; k++)
            {
                // Dividing by 5 spreads six bulbs from 60 below the top to 60 above the bottom.
                // With glass from 450 to 1360 the step is 158 and the heights run from 510 to
                // 1300.
                var y = glass.Top + 60 + k * (glass.Height - 120) / 5;
                foreach (var x in new[] { glass.Left - 6, glass.Right + 6 })
                {
                    Gradients.Glow(c, new SKPoint(x, y), 30, ColorMath.Alpha(Palette.Lemon, 0.9f));
                    using var bulb = new SKPath();
                    bulb.AddCircle(x, y, 13);
                    Kit.Shape(c, bulb, Palette.Lemon, 3);
                }
            }
        }
        // Begins 10 above the bottom of the glass, so the legs overlap the mirror instead of
        // leaving a gap under it.
        Kit.Legs(c, new SKRect(glass.Left + 20, floor - 70, glass.Right - 20, floor), v == 1 ? Gold : Walnut, 2, true, 26);
    }

    /// <summary>
    /// Builds from back to front: stand, pole, neck, form, dress, trimmings. Everything is measured
    /// from cx and r.Top except the stand, which is measured from the floor.
    /// </summary>
    private static void Mannequin(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        var cx = r.MidX;
        Kit.FloorShadow(c, cx, floor, 130, 22);
        Kit.Ellipse(c, new SKRect(cx - 110, floor - 40, cx + 110, floor), Trim(v), 4);
        using var pole = Paints.Stroke(Kit.Line(Trim(v)), 20);
        // Runs up to r.Top + 420, while the form drawn later reaches down to + 440, so the pole's
        // end is hidden. The narrower stroke that follows leaves a 4 pixel outline on each side.
        c.DrawLine(cx, floor - 30, cx, r.Top + 420, pole);
        using var poleIn = Paints.Stroke(Trim(v), 12);
        c.DrawLine(cx, floor - 30, cx, r.Top + 420, poleIn);
        Kit.Ellipse(c, new SKRect(cx - 22, r.Top + 20, cx + 22, r.Top + 70), Trim(v), 4);
        // The dress form, then the dress on it.
        using var form = new SKPath();
        form.MoveTo(cx - 60, r.Top + 70);
        form.CubicTo(cx - 170, r.Top + 110, cx - 90, r.Top + 280, cx - 120, r.Top + 440);
        form.LineTo(cx + 120, r.Top + 440);
        // Mirrors the left side, but the path now travels upwards, so the control points come in
        // the opposite order. Change one side and the other must follow to keep the form
        // symmetrical.
        form.CubicTo(cx + 90, r.Top + 280, cx + 170, r.Top + 110, cx + 60, r.Top + 70);
        form.Close();
        Kit.Shape(c, form, new SKColor(0xF4, 0xE6, 0xD8), new SKColor(0xDC, 0xC4, 0xAC), 5);
        using var dress = new SKPath();
        dress.MoveTo(cx - 110, r.Top + 110);
        dress.QuadTo(cx, r.Top + 150, cx + 110, r.Top + 110);
        dress.LineTo(cx + 80, r.Top + 300);
        dress.QuadTo(cx + 190, r.Top + 480, cx + 180, r.Top + 560);
        dress.QuadTo(cx, r.Top + 610, cx - 180, r.Top + 560);
        dress.QuadTo(cx - 190, r.Top + 480, cx - 80, r.Top + 300);
        dress.Close();
        var colour = v == 1 ? new SKColor(0xF6, 0x9C, 0xC8) : new SKColor(0x8C, 0xD4, 0xC0);
        Effects.OutlinedGradient(c, dress, ColorMath.Lighten(colour, 0.3f), colour, ColorMath.Darken(colour, 0.4f), 5);
        using var sash = Paints.Stroke(v == 1 ? Gold : Ivory, 16);
        // Lies at the waist, where the dress narrows to 80 either side of cx, and overhangs it by
        // 4 on each side.
        c.DrawLine(cx - 84, r.Top + 300, cx + 84, r.Top + 300, sash);
        using var dots = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.7f));
        if (v == 1)
            for (var k = 0; k < 6; k++) c.DrawCircle(cx - 120 + k * 48, r.Top + 500 + (k % 2) * 20, 9, dots);
        else
            for (var k = 0; k < 4; k++)
            {
                using var f = Shapes.Flower(cx - 100 + k * 66, r.Top + 470 + (k % 2) * 40, 20, 5);
                c.DrawPath(f, dots);
            }
        // Comes after the sash and dots so that the sheen falls over them too, not just over the
        // cloth.
        Effects.Gloss(c, dress, 0.25f);
    }

    private static void ShoeShelf(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 20);
        var body = new SKRect(r.Left + 20, r.Top + 20, r.Right - 20, floor - 20);
        Kit.Box(c, body, v == 1 ? Pearl : new SKColor(0xC2, 0x8A, 0x60), 16);
        var rows = 4;
        // Keeps 40 of the height for margins and shares the rest. A body 500 high gives rows of
        // 115: a 99 pixel opening and a 16 pixel board. The fourth board ends 20 above the bottom.
        var h = (body.Height - 40) / rows;
        for (var s = 0; s < rows; s++)
        {
            var inner = new SKRect(body.Left + 18, body.Top + 20 + s * h, body.Right - 18, body.Top + 20 + (s + 1) * h - 16);
            using var back = Paints.Fill(v == 1 ? new SKColor(0xE6, 0xDA, 0xF6) : new SKColor(0x8C, 0x5C, 0x3E));
            c.DrawRect(inner, back);
            for (var k = 0; k < 2; k++)
            {
                var x = inner.Left + 24 + k * inner.Width / 2;
                // Colours step by one along a row and down the shelf, repeating after three. The
                // heel test uses the same sum plus v, so each row holds one heeled and one flat
                // shoe, and changing style swaps which is which.
                var colour = ((s + k) % 3) switch { 0 => Palette.Pink, 1 => v == 1 ? Lilac : Palette.Mint, _ => v == 1 ? Gold : Palette.Coral };
                Shoe(c, x, inner.Bottom, inner.Width / 2 - 40, colour, heel: (s + k + v) % 2 == 0);
            }
            Kit.Box(c, new SKRect(body.Left + 10, inner.Bottom, body.Right - 10, inner.Bottom + 16), v == 1 ? Gold : Walnut, 4, 3);
        }
    }

    /// <summary>
    /// Draws a shoe in profile with its back at x and its toe at x + w. Lengths scale with w but
    /// heights are fixed, the tallest control point being 60 above floor, so narrower slots give
    /// steeper shoes, not smaller ones.
    /// </summary>
    private static void Shoe(SKCanvas c, float x, float floor, float w, SKColor colour, bool heel)
    {
        using var shoe = new SKPath();
        shoe.MoveTo(x, floor - 10);
        shoe.QuadTo(x + w * 0.1f, floor - 60, x + w * 0.45f, floor - 56);
        shoe.QuadTo(x + w * 0.7f, floor - 40, x + w, floor - 24);
        shoe.LineTo(x + w, floor - 4);
        shoe.LineTo(x, floor - 4);
        shoe.Close();
        Kit.Shape(c, shoe, colour, 3);
        if (heel)
        {
            using var h = Paints.Stroke(Kit.Line(colour), 8);
            c.DrawLine(x + 8, floor - 20, x + 12, floor, h);
        }
        using var bow = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.8f));
        c.DrawCircle(x + w * 0.72f, floor - 34, 6, bow);
    }

    private static void Pouf(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.45f, 22);
        if (v == 1)
        {
            var body = new SKRect(r.Left + 30, r.Top + 90, r.Right - 30, floor - 10);
            using var drum = Shapes.RoundRect(body, 80);
            Kit.Shape(c, drum, ColorMath.Lighten(Lilac, 0.2f), Lilac, 5);
            using var tuft = Paints.Fill(ColorMath.Alpha(Plum, 0.45f));
            for (var k = 0; k < 3; k++) c.DrawCircle(body.Left + 80 + k * (body.Width - 160) / 2, body.MidY, 10, tuft);
            // Covers the top edge of the drum to form the lid. It ends at body.Top + 60, above the
            // tufts at the body's middle height, so they stay visible.
            Kit.Ellipse(c, new SKRect(body.Left + 10, body.Top - 30, body.Right - 10, body.Top + 60), Pearl, 4);
            using var fringe = Paints.Stroke(Gold, 6);
            for (var x = body.Left + 30; x < body.Right - 20; x += 26) c.DrawLine(x, body.Bottom - 30, x, body.Bottom - 6, fringe);
        }
        else
        {
            var seat = new SKRect(r.Left + 20, r.Top + 120, r.Right - 20, r.Top + 220);
            Kit.Cushion(c, seat, Peach, 40);
            // Drawn over the lowest 20 pixels of the cushion, so the cushion seems to sink into
            // its wooden base. The legs begin exactly where this base ends.
            Kit.Box(c, new SKRect(seat.Left + 20, seat.Bottom - 20, seat.Right - 20, seat.Bottom + 20), Walnut, 8);
            Kit.Legs(c, new SKRect(seat.Left + 40, seat.Bottom + 20, seat.Right - 40, floor), Walnut, 2, true, 24);
            using var heart = Shapes.Heart(seat.MidX, seat.MidY, 50);
            Kit.Shape(c, heart, Apricot, 3);
        }
    }

    private static void HatBoxes(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.48f, 20);
        // Draws one box from b: body first, then a lighter lid 8 wider on each side that hides the
        // body's top edge, then the ribbon over both.
        void Drum(SKRect b, SKColor colour, SKColor band)
        {
            Kit.Box(c, new SKRect(b.Left, b.Top + 24, b.Right, b.Bottom), colour, 30, 4);
            Kit.Ellipse(c, new SKRect(b.Left - 8, b.Top, b.Right + 8, b.Top + 56), ColorMath.Lighten(colour, 0.3f), 4);
            using var ribbon = Paints.Fill(band);
            c.DrawRect(new SKRect(b.MidX - 14, b.Top + 40, b.MidX + 14, b.Bottom - 4), ribbon);
        }
        Drum(new SKRect(r.Left + 30, r.Top + 170, r.Right - 30, floor), v == 1 ? Lilac : Palette.Mint, v == 1 ? Gold : Ivory);
        // Must follow the larger box. Its bottom at r.Top + 200 falls within that box's lid, which
        // spans + 170 to + 226, so it appears to stand on it.
        Drum(new SKRect(r.Left + 80, r.Top + 40, r.Right - 80, r.Top + 200), v == 1 ? Palette.Pink : Peach, v == 1 ? Pearl : Apricot);
        using var bow = Shapes.Heart(r.MidX, r.Top + 40, 60);
        Kit.Shape(c, bow, v == 1 ? Gold : Apricot, 3);
    }

    private static void Sconce(SKCanvas c, SKRect r, int v)
    {
        var plate = new SKRect(r.MidX - 30, r.Top + 120, r.MidX + 30, r.Top + 220);
        Gradients.Glow(c, new SKPoint(r.MidX, r.Top + 80), 90, ColorMath.Alpha(Palette.Lemon, 0.6f));
        Kit.Box(c, plate, Trim(v), 20, 4);
        using var arm = Paints.Stroke(Trim(v), 10);
        // Reaches up to r.Top + 110, the lower edge of the style 1 shade. The round shade goes
        // down to + 120 and is painted afterwards, so it covers the arm's tip.
        c.DrawLine(r.MidX, plate.Top + 30, r.MidX, r.Top + 110, arm);
        using var shade = new SKPath();
        if (v == 1)
        {
            shade.MoveTo(r.MidX - 40, r.Top + 20);
            shade.LineTo(r.MidX + 40, r.Top + 20);
            shade.LineTo(r.MidX + 66, r.Top + 110);
            shade.LineTo(r.MidX - 66, r.Top + 110);
            shade.Close();
            Kit.Shape(c, shade, Pearl, Lilac, 4);
        }
        else
        {
            shade.AddCircle(r.MidX, r.Top + 70, 50);
            Kit.Shape(c, shade, ColorMath.Lighten(Palette.Lemon, 0.5f), Palette.Lemon, 4);
            Effects.Gloss(c, shade, 0.5f);
        }
    }

    public override void DirtyWall(SKCanvas c, SKRect r)
    {
        // One generator serves the grime and then the peeling strips, so changing the grime call
        // may also move the strips.
        var rng = new ArtRandom(21);
        Gradients.FillVertical(c, r, new SKColor(0xCC, 0xC4, 0xCC), new SKColor(0xB4, 0xAA, 0xB4));
        Kit.Grime(c, r, rng, 36);
        // Peeling wallpaper strips.
        using var peel = Paints.Fill(new SKColor(0xE0, 0xD6, 0xCC));
        using var peelEdge = Paints.Stroke(new SKColor(0x9A, 0x8C, 0x82), 3);
        for (var k = 0; k < 6; k++)
        {
            // The 200 margin keeps whole strips on the wall, since a strip reaches no further than
            // 110 to the right of x.
            var x = rng.Range(200, RoomCanvas.Width - 200);
            using var strip = new SKPath();
            strip.MoveTo(x, 120);
            strip.LineTo(x + 90, 120);
            strip.QuadTo(x + 110, 260, x + 40, 330);
            strip.QuadTo(x + 10, 240, x, 120);
            strip.Close();
            c.DrawPath(strip, peel);
            c.DrawPath(strip, peelEdge);
        }
        foreach (var w in Windows)
        {
            // Same insets as the clean window, so the glass keeps its place when the room changes
            // look.
            var glass = new SKRect(w.Left + 80, w.Top + 60, w.Right - 80, w.Bottom - 80);
            Kit.Window(c, glass, false, new SKColor(0xA8, 0xA0, 0xA4), (cc, g) => Gradients.FillVertical(cc, g, new SKColor(0x9C, 0xA8, 0xB4), new SKColor(0x84, 0x90, 0x9C)));
            using var paper = Paints.Fill(ColorMath.Alpha(new SKColor(0xE8, 0xDC, 0xC4), 0.9f));
            // Covers part of the upper left of the pane. For glass from 1960 to 2280 by 290 to
            // 800, the paper spans 1980 to 2110 by 330 to 545.
            c.DrawRect(new SKRect(glass.Left + 20, glass.Top + 40, glass.MidX - 10, glass.MidY), paper);
        }
        Kit.Skirting(c, new SKColor(0x9C, 0x94, 0x98));
        Kit.Cobweb(c, 0, 0, 240, false);
        Kit.Cobweb(c, RoomCanvas.Width, 0, 200, true);
    }

    /// <summary>
    /// Tiles go down before the grime, which would otherwise be hidden. The seed is separate from
    /// the wall's, so editing one surface leaves the other's marks alone.
    /// </summary>
    public override void DirtyFloor(SKCanvas c, SKRect r)
    {
        var rng = new ArtRandom(22);
        Kit.Tiles(c, r, new SKColor(0xBC, 0xB4, 0xAC), new SKColor(0xA0, 0x98, 0x90), checker: false);
        Kit.Grime(c, r, rng, 34);
    }

    /// <summary>
    /// Draws the same clutter for any item, placed from the edges of r. The upper carton ends 2
    /// pixels below the lower one's top, so no gap shows. The sheet takes the width beyond 340: for
    /// the wardrobe's rectangle it spans 520 to 1180.
    /// </summary>
    public override void DirtyItem(SKCanvas c, SKRect r)
    {
        Kit.Carton(c, new SKRect(r.Left + 30, r.Bottom - 260, r.Left + 330, r.Bottom - 10), -3);
        Kit.Carton(c, new SKRect(r.Left + 60, r.Bottom - 450, r.Left + 300, r.Bottom - 258), 4);
        Kit.DustSheet(c, new SKRect(r.Left + 340, r.Top + 60, r.Right - 20, r.Bottom - 10));
    }
}
