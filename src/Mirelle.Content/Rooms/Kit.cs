/*
 * Draws furniture, floors, wall trim and dirt on a Skia canvas for the room painters. Solid pieces
 * go through Shape, which fills a path from a top colour to a bottom colour and outlines it in the
 * shade Line derives, so a change to either one alters boxes, legs, cushions, frames and knobs
 * together. Floors, skirting, wainscot and dirt are filled and stroked directly. Nothing is
 * remembered between calls: variation comes from the arguments and the ArtRandom handed in. Later
 * strokes cover earlier ones, so the order of statements inside a method is part of the picture.
 */
namespace Mirelle.Content.Rooms;

using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>The furniture painter's toolbox: outlined gradient shapes, boxes, legs, cushions, floors and frames in the house style.</summary>
public static class Kit
{
    /// <summary>
    /// Outlines, seams and grooves take their colour from here, so they stay a darker relative of
    /// the piece's own colour instead of a fixed ink.
    /// </summary>
    public static SKColor Line(SKColor c) => ColorMath.Darken(c, 0.5f);

    /// <summary>
    /// The outline is derived from the bottom colour, so changing the top colour leaves the edge as
    /// it was.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float width = 5) =>
        Effects.OutlinedGradient(c, path, top, bottom, Line(bottom), width);

    /// <summary>
    /// Spreads one colour into a gradient, 0.18 lighter above and 0.08 darker below. The outline
    /// then comes from the darkened bottom, so it is a little deeper than Line(color).
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float width = 5) =>
        Shape(c, path, ColorMath.Lighten(color, 0.18f), ColorMath.Darken(color, 0.08f), width);

    /// <summary>A rounded box lit from above, with a soft shine along its top.</summary>
    public static void Box(SKCanvas c, SKRect r, SKColor color, float radius = 14, float width = 5)
    {
        using var path = Shapes.RoundRect(r, radius);
        Shape(c, path, color, width);
        using var shine = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.35f));
        // The shine starts 7 units below the top and takes 12% of the height, capped at 16: a box
        // 100 high gets 12, one 200 high gets 16. The side inset grows with the radius to keep it
        // clear of the rounded corners, 12.4 units at the default 14.
        c.DrawRoundRect(new SKRect(r.Left + radius * 0.6f + 4, r.Top + 7, r.Right - radius * 0.6f - 4, r.Top + 7 + Math.Min(16, r.Height * 0.12f)), 8, 8, shine);
    }

    public static void Ellipse(SKCanvas c, SKRect r, SKColor color, float width = 5)
    {
        using var path = new SKPath();
        path.AddOval(r);
        Shape(c, path, color, width);
    }

    /// <summary>The soft dark pool a piece stands in.</summary>
    public static void FloorShadow(SKCanvas c, float cx, float y, float rx, float ry = 28)
    {
        // The softness follows ry, 14 for the default 28, so flatter shadows also get a tighter
        // edge.
        using var paint = Paints.Soft(ColorMath.Alpha(new SKColor(0x50, 0x30, 0x50), 0.28f), ry * 0.5f);
        c.DrawOval(new SKRect(cx - rx, y - ry, cx + rx, y + ry), paint);
    }

    /// <summary><paramref name="count"/> legs under <paramref name="r"/>'s width, from its top to its bottom; turned legs taper.</summary>
    public static void Legs(SKCanvas c, SKRect r, SKColor color, int count = 2, bool tapered = true, float width = 28)
    {
        for (var i = 0; i < count; i++)
        {
            // Leg centres are spread so that the outer legs stand flush with r's sides. With r
            // from 0 to 300, width 28 and three legs, they fall at 14, 150 and 286. A single leg
            // is handled apart, because count - 1 would divide by zero, and it stands in the
            // middle.
            var x = count == 1 ? r.MidX : r.Left + width / 2 + (r.Width - width) * i / (count - 1);
            using var leg = new SKPath();
            leg.MoveTo(x - width / 2, r.Top);
            leg.LineTo(x + width / 2, r.Top);
            // A tapered foot reaches 0.3 of the width to each side, so a leg 28 wide at the top
            // ends 16.8 wide.
            leg.LineTo(x + (tapered ? width * 0.3f : width / 2), r.Bottom);
            leg.LineTo(x - (tapered ? width * 0.3f : width / 2), r.Bottom);
            leg.Close();
            Shape(c, leg, color, 4);
        }
    }

    /// <summary>A plump cushion with a stitched seam and a highlight.</summary>
    public static void Cushion(SKCanvas c, SKRect r, SKColor color, float radius = -1)
    {
        // A negative radius asks for the automatic one, 45% of the shorter side: a 200 by 100
        // cushion gets 45. Zero is taken literally and gives square corners.
        var rad = radius < 0 ? Math.Min(r.Width, r.Height) * 0.45f : radius;
        using var path = Shapes.RoundRect(r, rad);
        // The two-colour Shape is used so that the given colour is the bottom one, which makes the
        // outline exactly Line(color), the same shade the seam uses.
        Shape(c, path, ColorMath.Lighten(color, 0.28f), color);
        using var seam = Paints.Stroke(ColorMath.Alpha(Line(color), 0.35f), 3);
        seam.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        // Taking 12 off both the rectangle and the radius keeps the seam parallel to the edge, so
        // radius 45 becomes 33. The floor of 4 keeps small radii from reaching zero or below.
        c.DrawRoundRect(SpriteInset(r, 12), Math.Max(4, rad - 12), Math.Max(4, rad - 12), seam);
        Effects.Gloss(c, path, 0.35f);
    }

    /// <summary>
    /// Moves each edge inward by m, so width and height both shrink by 2m. An m above half the
    /// shorter side turns the rectangle inside out; a negative m enlarges it.
    /// </summary>
    public static SKRect SpriteInset(SKRect r, float m) => new(r.Left + m, r.Top + m, r.Right - m, r.Bottom - m);

    /// <summary>A picture frame (oval or square) around <paramref name="paint"/>, hung on the wall with a soft shadow.</summary>
    public static void Frame(SKCanvas c, SKRect r, SKColor frame, bool oval, Action<SKCanvas, SKRect> paint)
    {
        using var outer = new SKPath();
        if (oval) outer.AddOval(r); else outer.AddRoundRect(r, 14, 14);
        // The shadow must come before the frame, which then covers all of it but the part that
        // spills out.
        Effects.SoftShadow(c, outer, 12, 10, ColorMath.Alpha(Palette.Ink, 0.3f));
        Shape(c, outer, frame, 5);
        // The moulding is equally wide on all sides, 10% of the shorter one: a 300 by 200 frame
        // gets 20 units and leaves a 260 by 160 picture.
        var inner = SpriteInset(r, Math.Min(r.Width, r.Height) * 0.1f);
        using var innerPath = new SKPath();
        if (oval) innerPath.AddOval(inner); else innerPath.AddRect(inner);
        // The clip holds the callback's painting inside the opening, and in an oval frame it cuts
        // the corners of the rectangle passed in. Restore undoes one Save, so a callback that
        // saves the canvas must restore it too, or the clip stays on for the edge and the gloss.
        c.Save();
        c.ClipPath(innerPath, SKClipOperation.Intersect, true);
        paint(c, inner);
        c.Restore();
        using var edge = Paints.Stroke(Line(frame), 4);
        // Stroked after the clip is lifted, since the outer half of the line lies outside
        // innerPath. It also hides the rim of the clipped picture.
        c.DrawPath(innerPath, edge);
        Effects.Gloss(c, outer, 0.25f);
    }

    /// <summary>Wooden boards in rows that widen towards the front, seams staggered, each board a touch different.</summary>
    public static void Boards(SKCanvas c, SKRect r, SKColor light, SKColor dark, ArtRandom rng, float firstRow = 46, float growth = 1.16f, float boardLength = 520)
    {
        Gradients.FillVertical(c, r, light, dark);
        using var seam = Paints.Stroke(ColorMath.Alpha(Line(dark), 0.45f), 3);
        using var grain = Paints.Stroke(ColorMath.Alpha(Line(dark), 0.12f), 2);
        var y = r.Top;
        var h = firstRow;
        var row = 0;
        // Rows are 46, 53.36 and about 61.9 high with the defaults. The loop ends once the heights
        // add up to r.Height, so firstRow must be positive; with growth below 1 the sum stays
        // under firstRow / (1 - growth). The last row may run past r.Bottom, as nothing here
        // clips.
        while (y < r.Bottom)
        {
            // Odd rows start half a board to the left, 260 units by default, so seams do not line
            // up from row to row.
            var offset = row % 2 == 0 ? 0 : boardLength / 2;
            // Seams spread more slowly than the rows grow: 60% of the step follows the row height
            // and 40% is fixed. The first row steps by 520, the second, 1.16 times as high, by
            // 569.92.
            for (var x = r.Left - offset; x < r.Right; x += boardLength * (h / firstRow) * 0.6f + boardLength * 0.4f)
            {
                // Each board asks rng for a colour and then a strength. Changing the row or board
                // sizes changes the number of calls, and so the tints of the boards that follow.
                using var tint = Paints.Fill(ColorMath.Alpha(rng.Chance(0.5f) ? SKColors.White : dark, rng.Range(0.03f, 0.1f)));
                c.DrawRect(new SKRect(x, y, x + boardLength, y + h), tint);
                c.DrawLine(x, y, x, y + h, seam);
                c.DrawLine(x + 40, y + h * 0.45f, x + boardLength * 0.6f, y + h * 0.45f, grain);
            }
            c.DrawLine(r.Left, y, r.Right, y, seam);
            y += h;
            h *= growth;
            row++;
        }
        // Laid over the finished boards so that seams and grain darken along with the wood where
        // the floor meets the wall.
        Gradients.FillVertical(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 60), ColorMath.Alpha(Palette.Ink, 0.22f), SKColors.Transparent);
    }

    /// <summary>Square tiles in rows that widen towards the front, in two alternating colours when <paramref name="checker"/>.</summary>
    public static void Tiles(SKCanvas c, SKRect r, SKColor a, SKColor b, bool checker, float firstRow = 60, float growth = 1.2f)
    {
        using var fa = Paints.Fill(a);
        // Colour a covers the whole floor first, so with checker set the loop has to paint only
        // the b tiles.
        c.DrawRect(r, fa);
        using var fb = Paints.Fill(b);
        using var grout = Paints.Stroke(ColorMath.Alpha(Line(b), 0.35f), 3);
        var y = r.Top;
        var h = firstRow;
        var row = 0;
        // As in Boards, firstRow must be positive and the growing heights must add up to r.Height
        // for the loop to end.
        while (y < r.Bottom)
        {
            // Tiles are 1.6 times as wide as they are high, which reads as a square seen at a
            // slant. The width follows the row height, so rows are 96 and then 115.2 wide by
            // default.
            var w = h * 1.6f;
            var col = 0;
            for (var x = r.Left - (row % 2) * w / 2; x < r.Right; x += w, col++)
            {
                var tile = new SKRect(x, y, x + w, y + h);
                // With checker set, b goes where column plus row is even, which alternates along a
                // row and flips the starting colour of the next. Without it each tile is a.
                if (!checker || (col + row) % 2 == 0) c.DrawRect(tile, checker ? fb : fa);
                c.DrawRect(tile, grout);
            }
            y += h;
            h *= growth;
            row++;
        }
        Gradients.FillVertical(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 70), ColorMath.Alpha(Palette.Ink, 0.2f), SKColors.Transparent);
        // A white sheen that is clear at the top and bottom edges and strongest between them,
        // painted last so that it lies over grout and shade.
        using var gloss = Gradients.Vertical(r, ColorMath.Alpha(SKColors.White, 0.0f), ColorMath.Alpha(SKColors.White, 0.18f), ColorMath.Alpha(SKColors.White, 0.0f));
        using var gp = Paints.Fill(gloss);
        c.DrawRect(r, gp);
    }

    /// <summary>A skirting board along the wall's foot.</summary>
    public static void Skirting(SKCanvas c, SKColor color, float height = 44)
    {
        // Reaches 4 units below FloorY, so a floor layer starting near that line leaves no gap. It
        // spans the whole room whatever part is being painted, and relies on the canvas clip to
        // cut it.
        var r = new SKRect(0, RoomCanvas.FloorY - height, RoomCanvas.Width, RoomCanvas.FloorY + 4);
        using var fill = Paints.Fill(color);
        c.DrawRect(r, fill);
        using var line = Paints.Stroke(Line(color), 4);
        c.DrawLine(0, r.Top, RoomCanvas.Width, r.Top, line);
        using var hi = Paints.Stroke(ColorMath.Lighten(color, 0.5f), 4);
        c.DrawLine(0, r.Top + 6, RoomCanvas.Width, r.Top + 6, hi);
    }

    /// <summary>Wainscot panels along the lower wall, from <paramref name="top"/> to the floor.</summary>
    public static void Wainscot(SKCanvas c, float top, SKColor color, float panel = 300)
    {
        var r = new SKRect(0, top, RoomCanvas.Width, RoomCanvas.FloorY);
        Gradients.FillVertical(c, r, ColorMath.Lighten(color, 0.1f), color);
        using var rail = Paints.Fill(ColorMath.Lighten(color, 0.3f));
        // The rail straddles top, from 16 above to 8 below, and so hides the edge where the
        // panelling's gradient begins.
        c.DrawRect(new SKRect(0, top - 16, RoomCanvas.Width, top + 8), rail);
        using var railLine = Paints.Stroke(Line(color), 3);
        c.DrawLine(0, top - 16, RoomCanvas.Width, top - 16, railLine);
        c.DrawLine(0, top + 8, RoomCanvas.Width, top + 8, railLine);
        using var inset = Paints.Stroke(ColorMath.Alpha(Line(color), 0.4f), 3);
        using var light = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.7f), 3);
        // Panels repeat every panel units and are 60 narrower than that, leaving 60 between them:
        // 30 to 270, then 330 to 570 by default. The panel value must be above 60 to leave them
        // any width.
        for (var x = 30f; x < RoomCanvas.Width; x += panel)
        {
            var p = new SKRect(x, top + 40, x + panel - 60, RoomCanvas.FloorY - 70);
            c.DrawRoundRect(p, 8, 8, inset);
            // The same outline shifted 3 units right and down in white, which makes the dark line
            // look like a carved groove.
            c.DrawRoundRect(new SKRect(p.Left + 3, p.Top + 3, p.Right + 3, p.Bottom + 3), 8, 8, light);
        }
        // Comes last because it covers the foot of the gradient. The panels end at FloorY - 70, 26
        // units above its top edge.
        Skirting(c, ColorMath.Lighten(color, 0.2f));
    }

    /// <summary>A window on the wall showing <paramref name="view"/>, framed like the scenes' windows.</summary>
    public static void Window(SKCanvas c, SKRect r, bool arched, SKColor frame, Action<SKCanvas, SKRect> view, int columns = 2, int rows = 2) =>
        Rooms.Window(c, r, arched, frame, view, columns, rows);

    /// <summary>A daytime sky with a soft cloud, for windows.</summary>
    public static void Sky(SKCanvas c, SKRect r, SKColor top, SKColor bottom, bool clouds = true)
    {
        Outdoors.Sky(c, r, top, bottom);
        if (!clouds) return;
        // Clouds are placed and sized as shares of r, so the view keeps its composition in a
        // window of any size.
        using var cloud = Shapes.Cloud(r.Left + r.Width * 0.35f, r.Top + r.Height * 0.3f, r.Width * 0.5f);
        using var paint = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.9f));
        c.DrawPath(cloud, paint);
        using var cloud2 = Shapes.Cloud(r.Left + r.Width * 0.8f, r.Top + r.Height * 0.55f, r.Width * 0.35f);
        c.DrawPath(cloud2, paint);
    }

    /// <summary>A knob for drawers and doors.</summary>
    public static void Knob(SKCanvas c, float x, float y, SKColor color, float radius = 10)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, radius);
        Shape(c, path, color, 3);
    }

    /// <summary>A curtain pair hanging either side of a window, tied back.</summary>
    public static void Curtains(SKCanvas c, SKRect window, SKColor color, float overhang = 70)
    {
        var top = window.Top - 40;
        var bottom = window.Bottom + 90;
        var tie = window.Top + window.Height * 0.62f;
        // Each drape is given its outer edge first and its inner edge second, so the right one
        // runs from high x to low x as a mirror image. For a window from 1000 to 1400 they span
        // 930 to 1088 and 1470 to 1312.
        Rooms.Drape(c, window.Left - overhang, window.Left + window.Width * 0.22f, top, bottom, color, tie);
        Rooms.Drape(c, window.Right + overhang, window.Right - window.Width * 0.22f, top, bottom, color, tie);
        // The rod goes over the tops of the curtains, and the knobs after it cover its two ends.
        using var rod = Paints.Stroke(Line(color), 12);
        c.DrawLine(window.Left - overhang - 20, top, window.Right + overhang + 20, top, rod);
        Knob(c, window.Left - overhang - 24, top, Palette.Gold, 14);
        Knob(c, window.Right + overhang + 24, top, Palette.Gold, 14);
    }

    /// <summary>Dust, stains and cobweb corners over a layer, for the rooms before they are done.</summary>
    public static void Grime(SKCanvas c, SKRect r, ArtRandom rng, int stains)
    {
        // Stain centres fall inside r, but a stain reaches up to 1.4 times its radius sideways, so
        // it may cross the edge. Zero stains also means no specks. Cobwebs are a separate call to
        // Cobweb.
        for (var i = 0; i < stains; i++)
        {
            var p = new SKPoint(rng.Range(r.Left, r.Right), rng.Range(r.Top, r.Bottom));
            var rad = rng.Range(30, 110);
            using var stain = Paints.Soft(ColorMath.Alpha(new SKColor(0x6A, 0x58, 0x48), rng.Range(0.08f, 0.2f)), rad * 0.4f);
            c.DrawOval(new SKRect(p.X - rad * 1.4f, p.Y - rad * 0.6f, p.X + rad * 1.4f, p.Y + rad * 0.6f), stain);
        }
        for (var i = 0; i < stains * 6; i++)
        {
            var p = new SKPoint(rng.Range(r.Left, r.Right), rng.Range(r.Top, r.Bottom));
            using var speck = Paints.Fill(ColorMath.Alpha(new SKColor(0x5A, 0x4A, 0x40), rng.Range(0.15f, 0.35f)));
            c.DrawCircle(p, rng.Range(2, 6), speck);
        }
    }

    /// <summary>
    /// Hangs a web from the corner point (x, y), spreading downward and, when right is set, to the
    /// left. Size is the length of the threads.
    /// </summary>
    public static void Cobweb(SKCanvas c, float x, float y, float size, bool right)
    {
        using var web = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.75f), 3);
        var dir = right ? -1 : 1;
        for (var k = 0; k <= 4; k++)
        {
            // Five threads split the quarter circle into steps of 22.5 degrees, from level to
            // straight down.
            var a = MathF.PI / 2 * k / 4;
            c.DrawLine(x, y, x + dir * MathF.Cos(a) * size, y + MathF.Sin(a) * size, web);
        }
        for (var ring = 1; ring <= 3; ring++)
        {
            using var path = new SKPath();
            // Dividing by 3.4 instead of 3 keeps the last ring short of the thread ends: size 340
            // gives rings at 100, 200 and 300.
            var rr = size * ring / 3.4f;
            for (var k = 0; k <= 4; k++)
            {
                var a = MathF.PI / 2 * k / 4;
                var p = new SKPoint(x + dir * MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
                // The control point sits about halfway between two threads, whose spacing is 0.39
                // radians, and at 85% of the ring's radius, so each strand sags towards the
                // corner.
                if (k == 0) path.MoveTo(p); else path.QuadTo(x + dir * MathF.Cos(a - 0.2f) * rr * 0.85f, y + MathF.Sin(a - 0.2f) * rr * 0.85f, p.X, p.Y);
            }
            c.DrawPath(path, web);
        }
    }

    /// <summary>A cardboard box, taped, for the clutter where the large piece goes.</summary>
    public static void Carton(SKCanvas c, SKRect r, float tilt = 0)
    {
        c.Save();
        // Turning about the middle of the bottom edge keeps the box on its spot on the floor. The
        // flap and tape are drawn before Restore so that they tilt with it.
        c.RotateDegrees(tilt, r.MidX, r.Bottom);
        var brown = new SKColor(0xD2, 0xA6, 0x74);
        Box(c, r, brown, 6, 4);
        using var flap = Paints.Stroke(Line(brown), 3);
        c.DrawLine(r.Left + 6, r.Top + r.Height * 0.22f, r.Right - 6, r.Top + r.Height * 0.22f, flap);
        using var tape = Paints.Fill(ColorMath.Alpha(new SKColor(0xF0, 0xDC, 0xB0), 0.9f));
        c.DrawRect(new SKRect(r.MidX - r.Width * 0.08f, r.Top, r.MidX + r.Width * 0.08f, r.Top + r.Height * 0.5f), tape);
        c.Restore();
    }

    /// <summary>A dust sheet thrown over something bulky.</summary>
    public static void DustSheet(SKCanvas c, SKRect r)
    {
        using var sheet = new SKPath();
        sheet.MoveTo(r.Left, r.Bottom);
        sheet.CubicTo(r.Left + r.Width * 0.02f, r.Top + r.Height * 0.3f, r.Left + r.Width * 0.2f, r.Top, r.MidX - r.Width * 0.1f, r.Top + r.Height * 0.06f);
        // The first control point lies above r.Top, but the curve itself stays inside r. The first
        // curve arrives sloping down and this one leaves rising, which puts a slight dip in the
        // crown.
        sheet.CubicTo(r.MidX + r.Width * 0.1f, r.Top - r.Height * 0.04f, r.Right - r.Width * 0.15f, r.Top + r.Height * 0.1f, r.Right - r.Width * 0.04f, r.Top + r.Height * 0.45f);
        sheet.LineTo(r.Right, r.Bottom);
        sheet.Close();
        Effects.SoftShadow(c, sheet, 10, 12, ColorMath.Alpha(Palette.Ink, 0.25f));
        Shape(c, sheet, new SKColor(0xF2, 0xEC, 0xE4), new SKColor(0xD0, 0xC6, 0xBC), 5);
        using var fold = Paints.Stroke(ColorMath.Alpha(new SKColor(0x90, 0x84, 0x7A), 0.5f), 4);
        for (var k = 1; k <= 3; k++)
        {
            var x = r.Left + r.Width * k / 4f;
            // Folds fan out towards the floor: k - 2 gives -1, 0 and 1, so on a sheet 500 wide the
            // feet shift by -20, 0 and 20.
            c.DrawLine(x, r.Top + r.Height * 0.25f, x + r.Width * 0.04f * (k - 2), r.Bottom - 6, fold);
        }
    }
}
