/*
 * Defines room 3: its name and colours, its items, and the code that paints each item in two
 * styles. Items ties each item to an area in room units and a paint method, which receives the
 * canvas, that area and the style number v. Style 1 takes one branch and any other value the
 * other, with Main, Second and Frame supplying the colours the furniture shares. The three Dirty
 * methods paint the neglected look of the wall, the floor and an item. Painters keep nothing
 * between calls; they share only the fixed colours and rects, and their random generators start
 * from constant seeds.
 */
namespace Mirelle.Content.Rooms;

using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>
/// Room 3, the garden terrace: the wall is the garden wall with its arches onto the sky. Style 1 is a
/// sunny cottage garden (white wicker, lemon, rose), style 2 a seaside deck (teal, coral, driftwood).
/// </summary>
public sealed class TerraceRoom : RoomDefinition
{
    private static readonly SKColor Lemon = new(0xFF, 0xE0, 0x70);
    private static readonly SKColor Rose = new(0xF6, 0x8C, 0xA8);
    private static readonly SKColor Wicker = new(0xF8, 0xF2, 0xE4);
    private static readonly SKColor Leaf = new(0x7C, 0xC8, 0x6C);
    private static readonly SKColor Teal = new(0x4C, 0xB8, 0xB4);
    private static readonly SKColor Coral = new(0xFF, 0x8E, 0x74);
    private static readonly SKColor Drift = new(0xC8, 0xA8, 0x88);
    private static readonly SKColor Foam = new(0xEE, 0xFA, 0xF8);

    /// <summary>
    /// Shared by the wall item and DirtyWall, so moving an arch here moves both its new and its
    /// neglected window. Both rects are 540 by 760; they must stay the same size because one
    /// picture serves both.
    /// </summary>
    private static readonly SKRect[] Arches = [new(1500, 200, 2040, 960), new(2960, 200, 3500, 960)];
    /// <summary>
    /// One picture is painted for the first rect and shown at all five, so the sizes must match.
    /// Only the x position differs.
    /// </summary>
    private static readonly SKRect[] Baskets = [R(200, 60, 200, 380), R(1180, 60, 200, 380), R(2220, 60, 200, 380), R(3660, 60, 200, 380), R(3980, 60, 200, 380)];

    public override int Id => 3;
    public override string Name => "Garden Terrace";
    public override SKColor Accent => new(0x8C, 0xD0, 0x78);
    public override SKColor AccentDark => new(0x3E, 0x98, 0x6C);

    /// <summary>
    /// Any style number other than 1 counts as style 2, here and in the painters below.
    /// </summary>
    private static SKColor Main(int v) => v == 1 ? Lemon : Teal;
    private static SKColor Second(int v) => v == 1 ? Rose : Coral;
    private static SKColor Frame(int v) => v == 1 ? Wicker : Drift;

    /// <summary>
    /// Built once per instance, in the order the preview paints, which is why the numbers are not
    /// in sequence. The number identifies an item's pictures, while its place in the list decides
    /// what covers what: the tea table comes after the lounger and stands in front where they
    /// overlap, from x 3140 to 3200, and the garden friends sit on the rug's left end.
    /// </summary>
    public override IReadOnlyList<RoomItem> Items { get; } =
    [
        Wall("Garden Wall", WallHalf, Arches, Arch, Top),
        Floor("Terrace Floor", FloorPaint),
        RoomItem.Single(3, "Outdoor Rug", new SKRect(2120, 1440, 3140, 1800), Rug),
        RoomItem.Single(9, "Wall Clock", new SKRect(2560, 300, 2840, 580), Clock),
        RoomItem.Single(4, "Garden Swing", new SKRect(240, 380, 1400, 1460), Swing),
        RoomItem.Single(7, "Flower Bed", new SKRect(1420, 1000, 1980, 1430), FlowerBed),
        RoomItem.Single(10, "Little Tree", new SKRect(2040, 700, 2420, 1450), Tree),
        RoomItem.Single(6, "Sun Lounger", new SKRect(3140, 1000, 3940, 1460), Lounger),
        RoomItem.Single(5, "Tea Table", new SKRect(2880, 1060, 3200, 1450), TeaTable),
        RoomItem.Single(8, "Fountain", new SKRect(3880, 820, 4230, 1460), Fountain),
        RoomItem.Single(11, "Garden Friends", new SKRect(1880, 1470, 2200, 1800), Friends),
        Repeated("Hanging Baskets", Baskets, Basket),
    ];

    /// <summary>
    /// Takes a width and height where SKRect takes right and bottom edges, so R(200, 60, 200, 380)
    /// runs from 200 to 400 across and from 60 to 440 down.
    /// </summary>
    private static SKRect R(float x, float y, float w, float h) => new(x, y, x + w, y + h);

    /// <summary>
    /// The rect r is not used. The pattern is laid out over the whole wall from fixed room
    /// positions, so pictures that show different stretches of it line up at their edges.
    /// </summary>
    private static void WallHalf(SKCanvas c, SKRect r, int v)
    {
        var wall = WallRect;
        if (v == 1)
        {
            // Whitewashed brick with ivy along the top.
            Gradients.FillVertical(c, wall, new SKColor(0xFF, 0xF6, 0xE8), new SKColor(0xF4, 0xE6, 0xD2));
            using var mortar = Paints.Stroke(ColorMath.Alpha(new SKColor(0xD8, 0xC4, 0xA8), 0.7f), 4);
            for (var y = 120f; y < wall.Bottom - 40; y += 70)
            {
                c.DrawLine(0, y, RoomCanvas.Width, y, mortar);
                // Shifts every other row by half a 160-wide brick. At y 120 the row number is 1
                // and the offset 80; at y 190 it is 2 and the offset 0.
                var offset = ((int)(y / 70) % 2) * 80f;
                // Each upright joint is one row tall, 70, so it ends on the next row's mortar
                // line. A changed row height must be changed in the loop, the offset and here.
                for (var x = offset; x < RoomCanvas.Width; x += 160) c.DrawLine(x, y, x, y + 70, mortar);
            }
            Kit.Wainscot(c, 1000, new SKColor(0xE8, 0xF4, 0xE0), 340);
        }
        else
        {
            // Painted boards in sea blue with a white rail.
            Gradients.FillVertical(c, wall, new SKColor(0xC4, 0xEC, 0xF0), new SKColor(0xA8, 0xDC, 0xE4));
            using var seam = Paints.Stroke(ColorMath.Alpha(new SKColor(0x5C, 0x9C, 0xAC), 0.45f), 4);
            for (var x = 0f; x < RoomCanvas.Width; x += 110) c.DrawLine(x, 0, x, wall.Bottom, seam);
            Kit.Wainscot(c, 1000, Foam, 260);
            Rooms.Pattern(c, new SKRect(0, 160, RoomCanvas.Width, 900), 320, (x, y) => Shapes.Star(x, y, 16, 7), ColorMath.Alpha(SKColors.White, 0.6f));
        }
    }

    private static void Arch(SKCanvas c, SKRect r, int v)
    {
        // The opening is inset from the arch's rect to leave room for the frame and its trimmings.
        // For the first arch it is 1560 to 1980 by 240 to 900. DirtyWall repeats these insets, so
        // both must change together.
        var glass = new SKRect(r.Left + 60, r.Top + 40, r.Right - 60, r.Bottom - 60);
        // The view is painted by a callback that places everything from the rect g it is given, so
        // the scenery follows the opening when the arch moves.
        Kit.Window(c, glass, arched: true, v == 1 ? Wicker : Foam, (cc, g) =>
        {
            if (v == 1)
            {
                Kit.Sky(cc, g, new SKColor(0x8C, 0xCC, 0xFF), new SKColor(0xE0, 0xF4, 0xFF));
                Outdoors.Hills(cc, g.Bottom - 160, 40, 0.2f, new SKColor(0xA8, 0xE0, 0x90), new SKColor(0x70, 0xB8, 0x70), g.Bottom);
                Outdoors.RoundTree(cc, new ArtRandom(31), g.Left + g.Width * 0.3f, g.Bottom - 110, 170, new SKColor(0x6C, 0xC0, 0x6C), Palette.Wood);
            }
            else
            {
                Kit.Sky(cc, g, new SKColor(0xFF, 0xC8, 0xA8), new SKColor(0xFF, 0xEC, 0xCC));
                Outdoors.Sea(cc, new ArtRandom(32), g.Bottom - 200, g.Bottom - 40, new SKColor(0x5C, 0xB4, 0xD0), new SKColor(0x8C, 0xDC, 0xE0), SKColors.White);
                Outdoors.Sun(cc, new SKPoint(g.MidX, g.Bottom - 210), 50, new SKColor(0xFF, 0xD0, 0x70));
            }
        }, 1, 1);
        if (v == 1)
        {
            // Climbing roses round the arch.
            for (var k = 0; k < 9; k++)
            {
                // Nine steps of an eighth of pi run from pi to two pi. With y pointing down that
                // is the upper half circle: k 0 is at the left, k 4 at the top and k 8 at the
                // right.
                var a = MathF.PI + k * MathF.PI / 8;
                var x = glass.MidX + MathF.Cos(a) * (glass.Width / 2 + 24);
                // The circle's centre lies half the glass width below its top, so the roses follow
                // a round arch 24 outside the glass. For the first arch the centre is at y 450,
                // the radius is 234 and the top rose sits at y 216.
                var y = glass.Top + glass.Width / 2 + MathF.Sin(a) * (glass.Width / 2 + 24);
                using var leaf = Shapes.Flower(x, y, 30, 4, k);
                Kit.Shape(c, leaf, Leaf, 3);
                using var bloom = Shapes.Flower(x + 12, y - 6, 20, 5);
                Kit.Shape(c, bloom, k % 2 == 0 ? Rose : Lemon, 3);
            }
        }
        else
        {
            using var rope = Paints.Stroke(Drift, 12);
            // Dashes of 18 with gaps of 8 make the plain stroke read as twisted rope.
            rope.PathEffect = SKPathEffect.CreateDash([18, 8], 0);
            c.DrawLine(glass.Left - 20, glass.Bottom + 24, glass.Right + 20, glass.Bottom + 24, rope);
            using var star = Shapes.Star(glass.Right - 20, glass.Bottom - 20, 44, 18);
            Kit.Shape(c, star, Coral, 4);
        }
    }

    /// <summary>
    /// Like WallHalf this ignores r and paints across the full room width, measured from the room's
    /// top edge.
    /// </summary>
    private static void Top(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
        {
            // Ivy trailing along the wall's top.
            using var vine = Paints.Stroke(new SKColor(0x5C, 0xA0, 0x50), 8);
            using var path = new SKPath();
            path.MoveTo(0, 40);
            // Each curve starts where the last one ended, at y 40. The control point at 90 is not
            // reached: the vine sags to 65 midway.
            for (var x = 0f; x < RoomCanvas.Width; x += 200) path.QuadTo(x + 100, 90, x + 200, 40);
            c.DrawPath(path, vine);
            for (var x = 30f; x < RoomCanvas.Width; x += 70)
            {
                // The sine moves the leaves between y 20 and 80, so they wander round the vine
                // instead of forming a straight row.
                using var leaf = Shapes.Flower(x, 50 + 30 * MathF.Sin(x / 64), 22, 3, x);
                Kit.Shape(c, leaf, Leaf, 3);
            }
        }
        else
        {
            Rooms.Valance(c, 0, RoomCanvas.Width, 0, 80, Foam, 150);
            using var stripe = Paints.Fill(ColorMath.Alpha(Coral, 0.75f));
            // Stripes of 75 alternate with gaps of 75. The step equals the 150 passed to Valance,
            // so the two should change together to stay in step.
            for (var x = 0f; x < RoomCanvas.Width; x += 150) c.DrawRect(new SKRect(x, 0, x + 75, 44), stripe);
        }
    }

    private static void FloorPaint(SKCanvas c, SKRect r, int v)
    {
        if (v == 1)
            Kit.Tiles(c, r, new SKColor(0xF0, 0xC8, 0xA0), new SKColor(0xE0, 0xAC, 0x84), checker: true);
        else
            Kit.Boards(c, r, new SKColor(0xDC, 0xC4, 0xA4), new SKColor(0xB0, 0x94, 0x74), new ArtRandom(303), boardLength: 640);
        // A soft shadow where the floor meets the wall, fading out over 60 units. It comes last
        // because the tiles or boards would cover it.
        Gradients.FillVertical(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 60), ColorMath.Alpha(Palette.Ink, 0.16f), SKColors.Transparent);
    }

    private static void Rug(SKCanvas c, SKRect r, int v)
    {
        // The inset leaves space inside the picture for the shadow and the outline. Here the rug
        // itself is 940 by 290.
        var rug = new SKRect(r.Left + 40, r.Top + 40, r.Right - 40, r.Bottom - 30);
        Kit.FloorShadow(c, rug.MidX, rug.Bottom - 10, rug.Width * 0.5f, 24);
        if (v == 1)
        {
            Kit.Box(c, rug, Wicker, 30);
            using var check = Paints.Fill(ColorMath.Alpha(Lemon, 0.7f));
            for (var x = rug.Left + 20; x < rug.Right - 20; x += 80) c.DrawRect(new SKRect(x, rug.Top + 20, x + 40, rug.Bottom - 20), check);
            using var check2 = Paints.Fill(ColorMath.Alpha(Rose, 0.35f));
            // The checks are not drawn one by one. These translucent rows cross the columns above,
            // and the squares where both tints overlap come out darker.
            for (var y = rug.Top + 20; y < rug.Bottom - 20; y += 70) c.DrawRect(new SKRect(rug.Left + 20, y, rug.Right - 20, y + 34), check2);
        }
        else
        {
            Kit.Box(c, rug, Teal, 140);
            using var stripe = Paints.Stroke(Foam, 24);
            c.DrawRoundRect(Kit.SpriteInset(rug, 40), 110, 110, stripe);
            using var wave = Paints.Stroke(Coral, 10);
            using var path = new SKPath();
            path.MoveTo(rug.Left + 120, rug.MidY);
            // Arches of 120 are chained until the next would start too near the right end. The
            // rug's 940 width gives six, ending 100 short of its edge, each rising 20 above the
            // middle line, half its control point's 40.
            for (var x = rug.Left + 120; x < rug.Right - 160; x += 120) path.QuadTo(x + 60, rug.MidY - 40, x + 120, rug.MidY);
            c.DrawPath(path, wave);
        }
    }

    private static void Clock(SKCanvas c, SKRect r, int v)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        // The 280-wide rect gives a radius of 120. The face, the dots and the hands are all
        // measured inwards from it, so it cannot shrink much before the hands, at radius minus 70
        // and minus 90, lose their length.
        var radius = r.Width / 2 - 20;
        using var rim = new SKPath();
        if (v == 1) rim.AddCircle(centre.X, centre.Y, radius);
        else
        {
            using var petals = Shapes.Flower(centre.X, centre.Y, radius, 8);
            // AddPath copies the outline into rim, so the petals may be disposed at the end of
            // this block while rim is still drawn below.
            rim.AddPath(petals);
        }
        Kit.Shape(c, rim, v == 1 ? Leaf : Coral, 5);
        Kit.Ellipse(c, new SKRect(centre.X - radius + 26, centre.Y - radius + 26, centre.X + radius - 26, centre.Y + radius - 26), SKColors.White, 4);
        using var tick = Paints.Fill(Palette.SoftInk);
        for (var k = 0; k < 12; k++)
        {
            // Twelve steps of 30 degrees, starting at three o'clock. Each third dot, at 3, 6, 9
            // and 12 o'clock, is twice the radius of the others.
            var a = k * MathF.Tau / 12;
            c.DrawCircle(centre.X + MathF.Cos(a) * (radius - 50), centre.Y + MathF.Sin(a) * (radius - 50), k % 3 == 0 ? 8 : 4, tick);
        }
        using var hand = Paints.Stroke(Palette.Ink, 8);
        hand.StrokeCap = SKStrokeCap.Round;
        // The long hand points straight up, 50 units. The short one goes 30 right and 20 down,
        // about 34 degrees below level, so the clock reads roughly four o'clock.
        c.DrawLine(centre.X, centre.Y, centre.X, centre.Y - radius + 70, hand);
        c.DrawLine(centre.X, centre.Y, centre.X + radius - 90, centre.Y + 20, hand);
        // Painted last to cover the point where the hands meet.
        Kit.Knob(c, centre.X, centre.Y, Second(v), 10);
    }

    private static void Swing(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 32);
        var frame = Frame(v);
        using var post = Paints.Stroke(Kit.Line(frame), 44);
        post.StrokeCap = SKStrokeCap.Round;
        using var postIn = Paints.Stroke(frame, 32);
        postIn.StrokeCap = SKStrokeCap.Round;
        // All lines are drawn once in the wide dark stroke, then again in the narrower frame
        // colour. That leaves a dark edge of 6 on each side, (44 - 32) / 2, and no dark lines
        // across the joints, which outlining beam by beam would give.
        foreach (var p in new[] { post, postIn })
        {
            // An A-frame at each end and the beam.
            c.DrawLine(r.Left + 40, floor, r.Left + 140, r.Top + 60, p);
            c.DrawLine(r.Left + 240, floor, r.Left + 140, r.Top + 60, p);
            c.DrawLine(r.Right - 40, floor, r.Right - 140, r.Top + 60, p);
            c.DrawLine(r.Right - 240, floor, r.Right - 140, r.Top + 60, p);
            c.DrawLine(r.Left + 100, r.Top + 60, r.Right - 100, r.Top + 60, p);
        }
        if (v == 1)
        {
            // A striped canopy.
            using var canopy = new SKPath();
            canopy.MoveTo(r.Left + 60, r.Top + 80);
            // The control point lies 60 above the rect, but the curve only climbs to r.Top + 10, a
            // quarter of 80 - 120 + 80, so the canopy's edge stays within the picture.
            canopy.QuadTo(r.MidX, r.Top - 60, r.Right - 60, r.Top + 80);
            canopy.LineTo(r.Right - 60, r.Top + 130);
            canopy.LineTo(r.Left + 60, r.Top + 130);
            canopy.Close();
            Kit.Shape(c, canopy, Lemon, 5);
            Rooms.Valance(c, r.Left + 60, r.Right - 60, r.Top + 120, 50, Rose, 90);
        }
        else
        {
            Decor.Bunting(c, r.Left + 140, r.Right - 140, r.Top + 80, 60, [Coral, Foam, Teal], 9);
        }
        // Chains and the seat.
        var seat = new SKRect(r.Left + 290, floor - 420, r.Right - 290, floor - 260);
        using var chain = Paints.Stroke(v == 1 ? Palette.Gold : Drift, 6);
        chain.PathEffect = SKPathEffect.CreateDash([14, 6], 0);
        // The chains run down to the seat's top, but the back rest is painted over their last 200
        // units, so they seem to pass behind it.
        c.DrawLine(seat.Left + 30, r.Top + 80, seat.Left + 30, seat.Top, chain);
        c.DrawLine(seat.Right - 30, r.Top + 80, seat.Right - 30, seat.Top, chain);
        using var back = Shapes.RoundRect(new SKRect(seat.Left, seat.Top - 200, seat.Right, seat.Top + 40), 60);
        Kit.Shape(c, back, frame, 5);
        using var weave = Paints.Stroke(ColorMath.Alpha(Kit.Line(frame), 0.3f), 4);
        // Drawn after the back and before the cushions, so the weave shows only where no cushion
        // lies.
        for (var x = seat.Left + 40; x < seat.Right - 20; x += 40) c.DrawLine(x, seat.Top - 180, x, seat.Top + 20, weave);
        Kit.Cushion(c, seat, Main(v), 40);
        // The two loose cushions reach 20 below the seat's top edge and are painted after the seat
        // cushion, so they rest on it.
        Kit.Cushion(c, new SKRect(seat.Left + 50, seat.Top - 140, seat.Left + 240, seat.Top + 20), Second(v), 40);
        Kit.Cushion(c, new SKRect(seat.Right - 240, seat.Top - 140, seat.Right - 50, seat.Top + 20), v == 1 ? Wicker : Foam, 40);
        // Placed at the middle of the left cushion: 145 is halfway between 50 and 240, and -60
        // halfway between -140 and 20. In style 2 this variable holds a star.
        using var heart = v == 1 ? Shapes.Heart(seat.Left + 145, seat.Top - 60, 50) : Shapes.Star(seat.Left + 145, seat.Top - 60, 30, 13);
        Kit.Shape(c, heart, SKColors.White, 3);
    }

    private static void FlowerBed(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.48f, 20);
        var box = new SKRect(r.Left + 20, floor - 170, r.Right - 20, floor);
        // A constant seed for each style gives the two beds different stem heights without
        // changing them from one render to the next.
        var rng = new ArtRandom(v == 1 ? 41UL : 42UL);
        for (var k = 0; k < 9; k++)
        {
            // Dividing by 8 spreads nine plants evenly from end to end, 40 inside the box. With
            // the box 520 wide they stand 55 apart.
            var x = box.Left + 40 + k * (box.Width - 80) / 8;
            var h = 120 + rng.Range(0, 140);
            using var stem = Paints.Stroke(new SKColor(0x5C, 0xA0, 0x50), 8);
            // The stem starts 10 below the box's top edge. The box is painted after this loop and
            // covers that end, so the flowers seem to grow out of it.
            c.DrawLine(x, box.Top + 10, x, box.Top - h, stem);
            using var leaf = Shapes.Flower(x, box.Top - h * 0.4f, 26, 2, k);
            Kit.Shape(c, leaf, Leaf, 3);
            SKColor bloom = v == 1 ? (k % 3) switch { 0 => Rose, 1 => Lemon, _ => Palette.Lavender } : (k % 3) switch { 0 => Coral, 1 => Foam, _ => Palette.Sky };
            using var flower = v == 1 ? Shapes.Flower(x, box.Top - h, 34, 5) : Shapes.Star(x, box.Top - h, 34, 18, 6);
            Kit.Shape(c, flower, bloom, 3);
            Kit.Knob(c, x, box.Top - h, Palette.Lemon, 8);
        }
        if (v == 1)
        {
            Kit.Box(c, box, Wicker, 16);
            using var slat = Paints.Stroke(ColorMath.Alpha(Kit.Line(Wicker), 0.35f), 4);
            for (var x = box.Left + 40; x < box.Right - 20; x += 40) c.DrawLine(x, box.Top + 12, x, box.Bottom - 12, slat);
        }
        else
        {
            Kit.Box(c, box, Teal, 30);
            using var band = Paints.Fill(ColorMath.Alpha(Foam, 0.9f));
            c.DrawRect(new SKRect(box.Left + 10, box.Top + 50, box.Right - 10, box.Top + 80), band);
        }
    }

    private static void Tree(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.4f, 20);
        if (v == 1)
        {
            // A little lemon tree.
            Outdoors.RoundTree(c, new ArtRandom(51), r.MidX, floor - 170, 330, new SKColor(0x6C, 0xC0, 0x6C), Palette.Wood);
            using var fruit = Paints.Fill(Lemon);
            using var rim = Paints.Stroke(ColorMath.Darken(Lemon, 0.35f), 3);
            // The offsets count from the tree's middle and the floor, so a lemon at -400 hangs 400
            // above the floor. They are set by hand to fall on the crown; resizing the tree means
            // moving them.
            foreach (var (dx, dy) in new[] { (-80f, -400f), (60f, -450f), (-20f, -330f), (100f, -360f), (-110f, -300f) })
            {
                c.DrawOval(new SKRect(r.MidX + dx - 18, floor + dy - 14, r.MidX + dx + 18, floor + dy + 14), fruit);
                c.DrawOval(new SKRect(r.MidX + dx - 18, floor + dy - 14, r.MidX + dx + 18, floor + dy + 14), rim);
            }
            // The pot follows the tree because it has to cover the foot of the trunk, which ends
            // at floor - 170, just below the pot body's top.
            Pot(c, r.MidX, floor, 150, Rose);
        }
        else
        {
            Outdoors.Palm(c, r.MidX, floor - 150, 540, 0.08f);
            Pot(c, r.MidX, floor, 160, Teal);
        }
    }

    /// <summary>
    /// Draws a tapering pot standing on floor, centred on cx. The width w is that of the body's
    /// top: at 150 the base is 102 wide and the rim 174. The height is fixed at 200, so callers
    /// plant at 150 to 170 above the floor.
    /// </summary>
    private static void Pot(SKCanvas c, float cx, float floor, float w, SKColor colour)
    {
        using var pot = new SKPath();
        pot.MoveTo(cx - w / 2, floor - 180);
        pot.LineTo(cx + w / 2, floor - 180);
        pot.LineTo(cx + w / 2 - 24, floor);
        pot.LineTo(cx - w / 2 + 24, floor);
        pot.Close();
        Kit.Shape(c, pot, ColorMath.Lighten(colour, 0.2f), colour, 5);
        // Painted over the body's top edge, from 20 above it to 20 below, so the rim stands out in
        // front.
        Kit.Box(c, new SKRect(cx - w / 2 - 12, floor - 200, cx + w / 2 + 12, floor - 160), colour, 10, 4);
    }

    private static void Lounger(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.5f, 24);
        var frame = Frame(v);
        using var bed = new SKPath();
        // One outline for seat and back rest: the flat part runs from the left at floor - 120,
        // bends 260 before the right edge and climbs to the top right, then returns along the
        // underside, 60 lower on the flat part.
        bed.MoveTo(r.Left + 40, floor - 120);
        bed.LineTo(r.Right - 260, floor - 120);
        bed.LineTo(r.Right - 60, r.Top + 40);
        bed.LineTo(r.Right - 10, r.Top + 70);
        bed.LineTo(r.Right - 200, floor - 60);
        bed.LineTo(r.Left + 40, floor - 60);
        bed.Close();
        Kit.Shape(c, bed, frame, 5);
        Kit.Legs(c, new SKRect(r.Left + 70, floor - 70, r.Right - 200, floor), Kit.Line(frame), 2, false, 22);
        // The cushion, following the frame.
        using var pad = new SKPath();
        // Its lower edge, floor - 110, lies 10 below the frame's top, so no gap opens between
        // them. The corners follow those of the bed one by one, so a change to either shape needs
        // the same change in the other.
        pad.MoveTo(r.Left + 60, floor - 170);
        pad.LineTo(r.Right - 270, floor - 170);
        pad.LineTo(r.Right - 80, r.Top + 10);
        pad.LineTo(r.Right - 30, r.Top + 40);
        pad.LineTo(r.Right - 230, floor - 110);
        pad.LineTo(r.Left + 60, floor - 110);
        pad.Close();
        Kit.Shape(c, pad, ColorMath.Lighten(Main(v), 0.2f), Main(v), 5);
        using var stripe = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 12);
        // The stripes stop 300 before the right edge, short of the bend at 270, because upright
        // lines would not fit the sloping part. They also keep 4 inside the pad's edges.
        for (var x = r.Left + 120; x < r.Right - 300; x += 90) c.DrawLine(x, floor - 166, x, floor - 114, stripe);
        Kit.Cushion(c, new SKRect(r.Right - 230, r.Top + 40, r.Right - 90, r.Top + 140), Second(v), 30);
    }

    private static void TeaTable(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.42f, 18);
        // The height on which everything on the table is placed. The tabletop's ellipse reaches
        // from 20 above to 40 below it, so things ending at top - 6 stand on the surface rather
        // than at its back edge.
        var top = floor - 200;
        Kit.Ellipse(c, new SKRect(r.Left + 20, top - 20, r.Right - 20, top + 40), Frame(v), 5);
        using var leg = Paints.Stroke(Kit.Line(Frame(v)), 18);
        c.DrawLine(r.MidX, top + 30, r.MidX, floor - 10, leg);
        // A second, narrower stroke over the first leaves a dark edge of 4 on each side of the
        // leg.
        using var legIn = Paints.Stroke(Frame(v), 10);
        c.DrawLine(r.MidX, top + 30, r.MidX, floor - 10, legIn);
        Kit.Ellipse(c, new SKRect(r.MidX - 70, floor - 24, r.MidX + 70, floor), Kit.Line(Frame(v)), 3);
        if (v == 1)
        {
            // A lemonade jug and a glass.
            using var jug = Shapes.RoundRect(new SKRect(r.MidX - 80, top - 170, r.MidX + 10, top - 6), 24);
            Kit.Shape(c, jug, ColorMath.Alpha(new SKColor(0xFF, 0xF2, 0xA0), 0.95f), 4);
            using var juice = Paints.Fill(ColorMath.Alpha(Lemon, 0.9f));
            // The juice keeps 10 inside the jug's sides and starts 60 below its top, so the jug
            // looks partly full.
            c.DrawRect(new SKRect(r.MidX - 70, top - 110, r.MidX, top - 14), juice);
            Kit.Box(c, new SKRect(r.MidX + 40, top - 90, r.MidX + 90, top - 6), ColorMath.Alpha(Wicker, 0.9f), 8, 3);
            Kit.Knob(c, r.MidX + 64, top - 94, Lemon, 14);
        }
        else
        {
            // A coconut drink and a shell.
            Kit.Ellipse(c, new SKRect(r.MidX - 90, top - 110, r.MidX + 10, top - 6), new SKColor(0x9C, 0x6C, 0x48), 4);
            using var straw = Paints.Stroke(Coral, 8);
            // Starts just inside the top of the coconut and is painted after it, so the straw
            // seems to stick out of the drink.
            c.DrawLine(r.MidX - 30, top - 100, r.MidX + 10, top - 170, straw);
            using var shell = Shapes.Flower(r.MidX + 60, top - 30, 34, 7);
            Kit.Shape(c, shell, new SKColor(0xFF, 0xD8, 0xC8), 3);
        }
    }

    private static void Fountain(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.46f, 22);
        var stone = v == 1 ? new SKColor(0xF4, 0xEE, 0xE4) : new SKColor(0xB8, 0xE4, 0xE4);
        Kit.Ellipse(c, new SKRect(r.Left + 20, floor - 170, r.Right - 20, floor - 70), stone, 5);
        // The box covers the lower part of the stone ellipse and leaves its upper part as the
        // basin's far rim. The water then goes over both, and the column, painted after the water,
        // stands in it.
        Kit.Box(c, new SKRect(r.Left + 30, floor - 130, r.Right - 30, floor), stone, 30);
        Kit.Ellipse(c, new SKRect(r.Left + 50, floor - 160, r.Right - 50, floor - 100), new SKColor(0x8C, 0xD0, 0xF0), 3);
        Kit.Box(c, new SKRect(r.MidX - 30, r.Top + 230, r.MidX + 30, floor - 130), stone, 12);
        // The upper bowl is centred on the column's top, r.Top + 230, and hides its square end.
        Kit.Ellipse(c, new SKRect(r.MidX - 120, r.Top + 200, r.MidX + 120, r.Top + 260), stone, 5);
        using var water = Paints.Stroke(ColorMath.Alpha(new SKColor(0x9C, 0xDC, 0xFF), 0.9f), 10);
        water.StrokeCap = SKStrokeCap.Round;
        // Each pass paints one side, with dir mirroring the offsets about the middle, so both
        // sides stay alike when a number changes.
        foreach (var dir in new[] { -1f, 1f })
        {
            using var arc = new SKPath();
            arc.MoveTo(r.MidX, r.Top + 110);
            arc.QuadTo(r.MidX + dir * 110, r.Top + 60, r.MidX + dir * 130, r.Top + 230);
            c.DrawPath(arc, water);
            using var arc2 = new SKPath();
            // The lower stream starts 10 inside the upper bowl's edge, 110 of 120, and falls to
            // floor - 140, within the basin's far rim and its near side.
            arc2.MoveTo(r.MidX + dir * 110, r.Top + 240);
            arc2.QuadTo(r.MidX + dir * 150, r.Top + 260, r.MidX + dir * 140, floor - 140);
            c.DrawPath(arc2, water);
        }
        if (v == 1)
        {
            // The ornament is centred near the point where both upper streams begin and is painted
            // after them, so it hides their join.
            using var bird = Shapes.Heart(r.MidX, r.Top + 120, 60);
            Kit.Shape(c, bird, Rose, 3);
        }
        else
        {
            using var star = Shapes.Star(r.MidX, r.Top + 110, 44, 18);
            Kit.Shape(c, star, Coral, 3);
        }
        Effects.Twinkle(c, new SKPoint(r.MidX - 60, r.Top + 80), 30, SKColors.White);
    }

    private static void Friends(SKCanvas c, SKRect r, int v)
    {
        var floor = r.Bottom - 20;
        Kit.FloorShadow(c, r.MidX, floor, r.Width * 0.44f, 18);
        var cx = r.MidX;
        if (v == 1)
        {
            // A sleepy garden bunny.
            var fur = new SKColor(0xFA, 0xF4, 0xF0);
            foreach (var dx in new[] { -40f, 40f })
            {
                // The ears end at r.Top + 150, while the head painted later starts at r.Top + 110,
                // so their lower ends are tucked behind it.
                using var ear = Shapes.Pill(new SKRect(cx + dx - 26, r.Top + 10, cx + dx + 26, r.Top + 150));
                Kit.Shape(c, ear, fur, 4);
                using var inner = Shapes.Pill(new SKRect(cx + dx - 12, r.Top + 30, cx + dx + 12, r.Top + 130));
                Kit.Shape(c, inner, Palette.BlushPink, 2);
            }
            Kit.Ellipse(c, new SKRect(cx - 120, floor - 150, cx + 120, floor), fur, 5);
            // The head comes after the body and overlaps it by 40 at this rect's height, which
            // joins the two without a neck.
            Kit.Ellipse(c, new SKRect(cx - 90, r.Top + 110, cx + 90, floor - 110), fur, 5);
        }
        else
        {
            // A little crab with a shell.
            var shell = Coral;
            Kit.Ellipse(c, new SKRect(cx - 130, floor - 160, cx + 130, floor - 10), shell, 5);
            foreach (var dir in new[] { -1f, 1f })
            {
                using var claw = Shapes.Heart(cx + dir * 130, floor - 200, 70);
                Kit.Shape(c, claw, shell, 4);
                // The leg boxes mirror each other: -150 to -70 on the left and 70 to 150 on the
                // right. They are written out because the left edge must remain the smaller number
                // on both sides.
                Kit.Legs(c, new SKRect(cx + (dir < 0 ? -150 : 70), floor - 40, cx + (dir < 0 ? -70 : 150), floor), Kit.Line(shell), 2, true, 12);
            }
            Kit.Ellipse(c, new SKRect(cx - 90, r.Top + 120, cx + 90, floor - 120), ColorMath.Lighten(shell, 0.25f), 4);
        }
        using var eye = Paints.Fill(Palette.Ink);
        // Both animals share the face drawn below; only its height differs, 20 lower on the bunny
        // than on the crab.
        var eyeY = v == 1 ? r.Top + 190 : r.Top + 170;
        c.DrawCircle(cx - 34, eyeY, 11, eye);
        c.DrawCircle(cx + 34, eyeY, 11, eye);
        using var glint = Paints.Fill(SKColors.White);
        // Both glints sit 4 right and 4 up from their eye's centre, at -30 and 38 rather than
        // mirrored, so the light seems to come from one side.
        c.DrawCircle(cx - 30, eyeY - 4, 4, glint);
        c.DrawCircle(cx + 38, eyeY - 4, 4, glint);
        using var blush = Paints.Fill(ColorMath.Alpha(Palette.DeepPink, 0.35f));
        c.DrawOval(new SKRect(cx - 78, eyeY + 18, cx - 48, eyeY + 34), blush);
        c.DrawOval(new SKRect(cx + 48, eyeY + 18, cx + 78, eyeY + 34), blush);
    }

    private static void Basket(SKCanvas c, SKRect r, int v)
    {
        using var cord = Paints.Stroke(v == 1 ? new SKColor(0x8C, 0x6C, 0x4C) : Drift, 5);
        var bowl = new SKRect(r.Left + 10, r.Bottom - 140, r.Right - 10, r.Bottom - 20);
        // Both cords hang from the middle of the rect's top edge and meet the bowl's rim 20 inside
        // its ends, where the bowl painted later covers the tips.
        c.DrawLine(r.MidX, r.Top, bowl.Left + 20, bowl.Top + 20, cord);
        c.DrawLine(r.MidX, r.Top, bowl.Right - 20, bowl.Top + 20, cord);
        // Trailing leaves and blooms, then the basket in front.
        for (var k = 0; k < 5; k++)
        {
            // Five plants are spread over the bowl less 20 at each side. The bowl is 180 wide, so
            // they stand 35 apart.
            var x = bowl.Left + 20 + k * (bowl.Width - 40) / 4;
            using var trail = Paints.Stroke(new SKColor(0x5C, 0xA0, 0x50), 5);
            // The factor k - 2 fans the trails outwards, from 16 left for the first to 16 right
            // for the last, with the middle one straight down.
            c.DrawLine(x, bowl.MidY, x + (k - 2) * 8, bowl.Bottom + 40 + (k % 2) * 40, trail);
            using var leaf = Shapes.Flower(x, bowl.Top + 6, 26, 3, k);
            Kit.Shape(c, leaf, Leaf, 3);
            using var bloom = Shapes.Flower(x + 10, bowl.Top - 6, 18, 5);
            Kit.Shape(c, bloom, v == 1 ? (k % 2 == 0 ? Rose : Lemon) : (k % 2 == 0 ? Coral : Foam), 2);
        }
        using var bowlPath = new SKPath();
        // The bowl's path starts 20 below its rect's top. Painted after the plants, it hides the
        // upper part of the trails while the blooms show above the rim.
        bowlPath.MoveTo(bowl.Left, bowl.Top + 20);
        bowlPath.LineTo(bowl.Right, bowl.Top + 20);
        bowlPath.QuadTo(bowl.Right - 10, bowl.Bottom, bowl.MidX, bowl.Bottom);
        bowlPath.QuadTo(bowl.Left + 10, bowl.Bottom, bowl.Left, bowl.Top + 20);
        bowlPath.Close();
        Kit.Shape(c, bowlPath, v == 1 ? new SKColor(0xE0, 0xB8, 0x84) : Teal, 4);
        using var weave = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.45f), 4);
        c.DrawLine(bowl.Left + 14, bowl.Top + 56, bowl.Right - 14, bowl.Top + 56, weave);
        // The lower line is inset 30 instead of 14 because the bowl narrows towards its base.
        c.DrawLine(bowl.Left + 30, bowl.Top + 86, bowl.Right - 30, bowl.Top + 86, weave);
    }

    /// <summary>
    /// Paints the neglected wall from back to front: faded plaster, grime, bare brick, boarded
    /// windows, then twigs and cobwebs. The windows come after the brick patches, whose places are
    /// random, so a patch that falls on an arch is covered.
    /// </summary>
    public override void DirtyWall(SKCanvas c, SKRect r)
    {
        var rng = new ArtRandom(31);
        Gradients.FillVertical(c, r, new SKColor(0xC8, 0xC0, 0xB0), new SKColor(0xB0, 0xA8, 0x98));
        Kit.Grime(c, r, rng, 40);
        // Bare brick showing through, and dead twigs.
        using var brick = Paints.Fill(new SKColor(0xB8, 0x8C, 0x74));
        using var brickEdge = Paints.Stroke(new SKColor(0x8C, 0x68, 0x58), 3);
        for (var k = 0; k < 10; k++)
        {
            // Each patch draws x first and then y from the generator, so an extra draw here would
            // move all later patches. The widest patch is 140, and the 200 margin keeps it within
            // the room.
            var x = rng.Range(120, RoomCanvas.Width - 200);
            var y = rng.Range(200, 900);
            for (var b = 0; b < 3; b++)
            {
                // The three rows start at 0, 60 and 40 from x, which gives the patch a ragged
                // edge. Bricks are 34 high in rows of 40, leaving 6 for the joint.
                var br = new SKRect(x + (b % 2) * 40 + b * 20, y + b * 40, x + (b % 2) * 40 + b * 20 + 80, y + b * 40 + 34);
                c.DrawRect(br, brick);
                c.DrawRect(br, brickEdge);
            }
        }
        foreach (var w in Arches)
        {
            // Uses the same insets as Arch, so the old window sits exactly where the new one will.
            var glass = new SKRect(w.Left + 60, w.Top + 40, w.Right - 60, w.Bottom - 60);
            Kit.Window(c, glass, true, new SKColor(0xA8, 0xA0, 0x94), (cc, g) => Gradients.FillVertical(cc, g, new SKColor(0xA4, 0xAC, 0xB0), new SKColor(0x8C, 0x94, 0x98)), 1, 1);
            using var plank = Paints.Fill(new SKColor(0xA8, 0x84, 0x60));
            c.Save();
            // Turns the board about the glass's middle. Save and Restore keep the tilt to this one
            // board; without them the next window would be drawn tilted too.
            c.RotateDegrees(10, glass.MidX, glass.MidY);
            c.DrawRect(new SKRect(glass.Left - 30, glass.MidY - 26, glass.Right + 30, glass.MidY + 26), plank);
            c.Restore();
        }
        using var twig = Paints.Stroke(new SKColor(0x7A, 0x60, 0x48), 6);
        // Every 520 units a twig hangs from the ceiling line and forks at 140 down into two
        // shorter ends.
        for (var x = 60f; x < RoomCanvas.Width; x += 520)
        {
            c.DrawLine(x, 0, x + 40, 140, twig);
            c.DrawLine(x + 40, 140, x + 90, 200, twig);
            c.DrawLine(x + 40, 140, x + 10, 220, twig);
        }
        Kit.Skirting(c, new SKColor(0x9C, 0x94, 0x88));
        Kit.Cobweb(c, 0, 0, 200, false);
        Kit.Cobweb(c, RoomCanvas.Width, 0, 240, true);
    }

    /// <summary>
    /// Uses its own generator, so changes to the wall do not move the leaves. Plain tiles go down
    /// first, then grime, then the leaves on top, whichever floor style is chosen later.
    /// </summary>
    public override void DirtyFloor(SKCanvas c, SKRect r)
    {
        var rng = new ArtRandom(32);
        Kit.Tiles(c, r, new SKColor(0xB4, 0xAC, 0x9C), new SKColor(0x9C, 0x94, 0x86), checker: false);
        Kit.Grime(c, r, rng, 30);
        // Fallen leaves.
        for (var k = 0; k < 40; k++)
        {
            // The arguments are evaluated from left to right, so each leaf takes its x and then
            // its y. The centres keep 40 from the floor's top edge and 20 from its bottom edge.
            using var leaf = Shapes.Flower(rng.Range(0, RoomCanvas.Width), rng.Range(r.Top + 40, r.Bottom - 20), 16, 2, k);
            using var p = Paints.Fill(ColorMath.Alpha(new SKColor(0xB0, 0x8C, 0x50), 0.8f));
            c.DrawPath(leaf, p);
        }
    }

    /// <summary>
    /// Paints the same covered clutter for whichever rect it is given. The pieces have fixed sizes
    /// measured from the right and bottom edges, and only the sheet stretches: it has a positive
    /// width only when r is wider than 320, and the spout needs a height of 400 to stay inside.
    /// </summary>
    public override void DirtyItem(SKCanvas c, SKRect r)
    {
        Kit.DustSheet(c, new SKRect(r.Left + 40, r.Top + 80, r.Right - 280, r.Bottom - 10));
        Kit.Carton(c, new SKRect(r.Right - 300, r.Bottom - 240, r.Right - 40, r.Bottom - 10), -2);
        // A forgotten watering can.
        using var can = Shapes.RoundRect(new SKRect(r.Right - 250, r.Bottom - 380, r.Right - 100, r.Bottom - 244), 20);
        Kit.Shape(c, can, new SKColor(0xA8, 0xB0, 0xB4), 4);
        using var spout = Paints.Stroke(new SKColor(0x80, 0x88, 0x8C), 14);
        // Runs from the can's left side up and outwards, 70 to the left and 70 higher.
        c.DrawLine(r.Right - 250, r.Bottom - 330, r.Right - 320, r.Bottom - 400, spout);
    }
}
