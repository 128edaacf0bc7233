/*
 * Paints the menu icons as square sprites. All pairs each name with a painter and yields one
 * record per pair; the sound and music painters serve two names each through a flag. Positions are
 * fractions of the rectangle handed in and outline widths are derived from its width, so the
 * drawings follow the canvas size apart from a few corner radii in pixels. Shapes are layered from
 * back to front, and several painters first merge overlapping pieces into one path so that the
 * outline runs around the whole figure. Back and Close share WhiteGlyph, and the two muted icons
 * share OffCross.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Entry icons for the home screen and the dialogs' corner buttons; they sit on the round buttons.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Width and height of each sprite in pixels. The corner radii of 8 and 10 px in the painters
    /// do not follow it, so those corners would look relatively sharper on a larger canvas.
    /// </summary>
    public const int Size = 128;

    public static IEnumerable<UiSprite> All()
    {
        (string Name, Action<SKCanvas, SKRect> Paint)[] icons =
        [
            (SpriteNames.IconBattle, Battle), (SpriteNames.IconArchive, Archive), (SpriteNames.IconCollection, Collection),
            (SpriteNames.IconRooms, Rooms), (SpriteNames.IconDaily, Daily), (SpriteNames.IconRanking, Ranking),
            (SpriteNames.IconSettings, Settings), (SpriteNames.IconShop, Shop), (SpriteNames.IconCreate, Create),
            (SpriteNames.IconBack, Back), (SpriteNames.IconClose, Close),
            (SpriteNames.IconSound, (c, r) => Sound(c, r, on: true)), (SpriteNames.IconSoundOff, (c, r) => Sound(c, r, on: false)),
            (SpriteNames.IconMusic, (c, r) => Music(c, r, on: true)), (SpriteNames.IconMusicOff, (c, r) => Music(c, r, on: false)),
        ];
        foreach (var (name, paint) in icons) yield return new UiSprite(name, Size, Size, SliceBorder.None, paint);
    }

    /// <summary>
    /// Callers multiply this by 0.6 to 0.9 for small parts, so that the outline does not swallow
    /// them; the trophy's handles use factors above 1, because there the stroke itself is the
    /// shape.
    /// </summary>
    private static float W(SKRect r) => SpriteStyle.OutlineFor(r.Width);

    private static void Battle(SKCanvas canvas, SKRect r)
    {
        // On a 128 px canvas each heart has a size of about 67 px while the centres are only 41 px
        // apart across, so the two overlap. The right one is painted later and lies on top, and
        // the bolt comes last, over the middle where they meet.
        using var left = Shapes.Heart(r.Left + r.Width * 0.34f, r.MidY - r.Height * 0.04f, r.Width * 0.52f);
        SpriteStyle.Glossy(canvas, left, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), W(r));
        using var right = Shapes.Heart(r.Right - r.Width * 0.34f, r.MidY + r.Height * 0.06f, r.Width * 0.52f);
        SpriteStyle.Glossy(canvas, right, Palette.Sky, Palette.DeepBlue, ColorMath.Darken(Palette.DeepBlue, 0.35f), W(r));
        using var bolt = new SKPath();
        bolt.MoveTo(r.MidX + r.Width * 0.08f, r.Top + r.Height * 0.08f);
        bolt.LineTo(r.MidX - r.Width * 0.14f, r.MidY + r.Height * 0.04f);
        bolt.LineTo(r.MidX, r.MidY + r.Height * 0.04f);
        bolt.LineTo(r.MidX - r.Width * 0.08f, r.Bottom - r.Height * 0.08f);
        bolt.LineTo(r.MidX + r.Width * 0.16f, r.MidY - r.Height * 0.06f);
        bolt.LineTo(r.MidX + r.Width * 0.02f, r.MidY - r.Height * 0.06f);
        bolt.Close();
        SpriteStyle.Glossy(canvas, bolt, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.4f), W(r) * 0.9f);
    }

    private static void Archive(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.35f);
        // The bump is painted before the body, which starts at 0.3 of the height and hides the
        // bump's lower edge at 0.36.
        using var top = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.2f, r.Left + r.Width * 0.55f, r.Top + r.Height * 0.36f), 8);
        SpriteStyle.Glossy(canvas, top, Palette.Lavender, Palette.Lilac, outline, W(r), 0, 0);
        using var body = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.3f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.16f), r.Width * 0.12f);
        SpriteStyle.Glossy(canvas, body, Palette.Lavender, Palette.Lilac, outline, W(r));
        using var lens = new SKPath();
        lens.AddCircle(r.MidX, r.MidY + r.Height * 0.06f, r.Width * 0.2f);
        SpriteStyle.Glossy(canvas, lens, Palette.Sky, Palette.DeepBlue, outline, W(r), 0);
        using var glint = Paints.Fill(SKColors.White);
        // The glint sits 0.07 of the size left of and above the lens centre, about 9 px each way,
        // so with its 6 px radius it stays inside the 26 px lens.
        canvas.DrawCircle(r.MidX - r.Width * 0.07f, r.MidY - r.Height * 0.01f, r.Width * 0.05f, glint);
        using var heart = Shapes.Heart(r.Right - r.Width * 0.22f, r.Top + r.Height * 0.4f, r.Width * 0.12f);
        using var heartPaint = Paints.Fill(Palette.DeepPink);
        canvas.DrawPath(heart, heartPaint);
    }

    private static void Collection(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Leaf, 0.4f);
        // The pages are painted first and reach 0.08 of the width past the cover on the right and
        // 0.04 of the height below it, about 10 and 5 px; at the left and top the cover hides
        // them.
        using var pages = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.14f, r.Right - r.Width * 0.12f, r.Bottom - r.Height * 0.1f), 10);
        SpriteStyle.Glossy(canvas, pages, SKColors.White, Palette.Cream, outline, W(r), -1, 0);
        using var cover = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.14f, r.Top + r.Height * 0.1f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.14f), 10);
        SpriteStyle.Glossy(canvas, cover, Palette.Mint, Palette.Green, outline, W(r));
        using var spine = Paints.Stroke(outline, W(r));
        canvas.DrawLine(r.Left + r.Width * 0.26f, r.Top + r.Height * 0.12f, r.Left + r.Width * 0.26f, r.Bottom - r.Height * 0.16f, spine);
        using var star = Shapes.Star(r.MidX + r.Width * 0.04f, r.MidY, r.Width * 0.18f, r.Width * 0.08f);
        SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.4f), W(r) * 0.7f, 0, 0);
    }

    private static void Rooms(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Coral, 0.45f);
        using var wall = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.2f, r.MidY - r.Height * 0.06f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.12f), 10);
        SpriteStyle.Glossy(canvas, wall, SKColors.White, Palette.Peach, outline, W(r));
        using var roof = new SKPath();
        roof.MoveTo(r.Left + r.Width * 0.08f, r.MidY);
        roof.LineTo(r.MidX, r.Top + r.Height * 0.12f);
        roof.LineTo(r.Right - r.Width * 0.08f, r.MidY);
        roof.Close();
        // Stroking and filling with round joins grows the triangle by half the stroke, about 3.8
        // px, and rounds its corners. GetFillPath turns that result into a path that Glossy can
        // shade and outline like the other shapes.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r.Width * 0.06f, StrokeJoin = SKStrokeJoin.Round };
        // GetFillPath can return null, and the fallback is a copy rather than the roof itself,
        // because both variables are disposed at the end of the method and must own separate
        // paths.
        using var roofShape = round.GetFillPath(roof) ?? new SKPath(roof);
        SpriteStyle.Glossy(canvas, roofShape, new SKColor(0xFF, 0x9C, 0xB8), Palette.DeepPink, outline, W(r));
        using var door = Door(r);
        SpriteStyle.Glossy(canvas, door, Palette.Wood, Palette.DarkWood, outline, W(r) * 0.8f, 0, 0);
        using var heart = Shapes.Heart(r.MidX, r.Top + r.Height * 0.38f, r.Width * 0.14f);
        using var heartPaint = Paints.Fill(SKColors.White);
        canvas.DrawPath(heart, heartPaint);
    }

    /// <summary>
    /// The door ends 0.12 above the canvas bottom, the same as the wall, so both stand on one line.
    /// The caller disposes the returned path.
    /// </summary>
    private static SKPath Door(SKRect r) =>
        Shapes.RoundRect(new SKRect(r.MidX - r.Width * 0.1f, r.Bottom - r.Height * 0.36f, r.MidX + r.Width * 0.1f, r.Bottom - r.Height * 0.12f), 8);

    private static void Daily(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.4f);
        using var box = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.16f, r.MidY - r.Height * 0.06f, r.Right - r.Width * 0.16f, r.Bottom - r.Height * 0.1f), 10);
        SpriteStyle.Glossy(canvas, box, new SKColor(0xFF, 0xA8, 0xC8), Palette.DeepPink, outline, W(r));
        using var lid = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.1f, r.MidY - r.Height * 0.2f, r.Right - r.Width * 0.1f, r.MidY), 10);
        SpriteStyle.Glossy(canvas, lid, new SKColor(0xFF, 0xBC, 0xD4), Palette.DeepPink, outline, W(r));
        using var ribbon = Paints.Fill(Palette.Gold);
        // One rectangle runs from the top of the lid to the bottom of the box, so it must follow
        // if either moves. The edge stroke below repeats the same numbers and has to stay equal to
        // it.
        canvas.DrawRect(new SKRect(r.MidX - r.Width * 0.07f, r.MidY - r.Height * 0.2f, r.MidX + r.Width * 0.07f, r.Bottom - r.Height * 0.1f), ribbon);
        using var ribbonEdge = Paints.Stroke(outline, W(r) * 0.6f);
        canvas.DrawRect(new SKRect(r.MidX - r.Width * 0.07f, r.MidY - r.Height * 0.2f, r.MidX + r.Width * 0.07f, r.Bottom - r.Height * 0.1f), ribbonEdge);
        // The factor mirrors the loop about the centre. The loops' inner ends are at 0.49 and 0.51
        // of the width, and the knot, painted after them, covers that gap.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            var c = new SKPoint(r.MidX + side * r.Width * 0.14f, r.MidY - r.Height * 0.3f);
            loop.AddOval(new SKRect(c.X - r.Width * 0.13f, c.Y - r.Height * 0.09f, c.X + r.Width * 0.13f, c.Y + r.Height * 0.09f));
            SpriteStyle.Glossy(canvas, loop, Palette.Lemon, Palette.Gold, outline, W(r) * 0.8f, 0, 0);
        }
        using var knot = new SKPath();
        knot.AddCircle(r.MidX, r.MidY - r.Height * 0.27f, r.Width * 0.07f);
        SpriteStyle.Glossy(canvas, knot, Palette.Lemon, Palette.DeepGold, outline, W(r) * 0.8f, 0, 0);
    }

    private static void Ranking(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        using var handles = Paints.Stroke(outline, W(r) * 3.2f);
        using var handlesFill = Paints.Stroke(Palette.Gold, W(r) * 1.4f);
        // Both handles are stroked dark first and gold second on the same arcs, which leaves a
        // dark rim of (3.2 - 1.4) / 2 = 0.9 outline widths on each side. Reversing the order would
        // bury the gold.
        foreach (var paint in new[] { handles, handlesFill })
        {
            canvas.DrawArc(new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.22f, r.Left + r.Width * 0.42f, r.Top + r.Height * 0.52f), 90, 180, false, paint);
            canvas.DrawArc(new SKRect(r.Right - r.Width * 0.42f, r.Top + r.Height * 0.22f, r.Right - r.Width * 0.12f, r.Top + r.Height * 0.52f), -90, 180, false, paint);
        }
        using var cup = new SKPath();
        cup.MoveTo(r.Left + r.Width * 0.26f, r.Top + r.Height * 0.14f);
        cup.LineTo(r.Right - r.Width * 0.26f, r.Top + r.Height * 0.14f);
        cup.CubicTo(r.Right - r.Width * 0.26f, r.MidY + r.Height * 0.1f, r.MidX + r.Width * 0.06f, r.MidY + r.Height * 0.12f, r.MidX + r.Width * 0.06f, r.MidY + r.Height * 0.16f);
        cup.LineTo(r.MidX - r.Width * 0.06f, r.MidY + r.Height * 0.16f);
        cup.CubicTo(r.MidX - r.Width * 0.06f, r.MidY + r.Height * 0.12f, r.Left + r.Width * 0.26f, r.MidY + r.Height * 0.1f, r.Left + r.Width * 0.26f, r.Top + r.Height * 0.14f);
        cup.Close();
        // The foot and stem overlap their neighbours: the stem starts 0.06 of the height inside
        // the bowl and ends 0.02 inside the foot. Simplify then merges the three contours into
        // one, so no outline crosses the joins.
        cup.AddRoundRect(new SKRect(r.MidX - r.Width * 0.2f, r.Bottom - r.Height * 0.26f, r.MidX + r.Width * 0.2f, r.Bottom - r.Height * 0.1f), 8, 8);
        cup.AddRect(new SKRect(r.MidX - r.Width * 0.06f, r.MidY + r.Height * 0.1f, r.MidX + r.Width * 0.06f, r.Bottom - r.Height * 0.24f));
        using var shape = cup.Simplify() ?? new SKPath(cup);
        SpriteStyle.Glossy(canvas, shape, Palette.Lemon, Palette.DeepGold, outline, W(r));
        using var star = Shapes.Star(r.MidX, r.Top + r.Height * 0.32f, r.Width * 0.11f, r.Width * 0.05f);
        using var starPaint = Paints.Fill(SKColors.White);
        canvas.DrawPath(star, starPaint);
    }

    private static void Settings(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        using var gear = new SKPath();
        const int teeth = 8;
        var c = new SKPoint(r.MidX, r.MidY);
        gear.AddCircle(c.X, c.Y, r.Width * 0.3f);
        for (var i = 0; i < teeth; i++)
        {
            // Eight teeth sit 45 degrees apart, starting at the right. Each is a circle of radius
            // 0.09 centred at 0.34, so it reaches from 0.25 to 0.43 of the width and overlaps the
            // 0.3 body; teeth moved clear of the body would become loose dots after Simplify.
            var a = i * MathF.PI * 2 / teeth;
            var p = new SKPoint(c.X + MathF.Cos(a) * r.Width * 0.34f, c.Y + MathF.Sin(a) * r.Width * 0.34f);
            gear.AddCircle(p.X, p.Y, r.Width * 0.09f);
        }
        using var shape = gear.Simplify() ?? new SKPath(gear);
        using var hole = new SKPath();
        hole.AddCircle(c.X, c.Y, r.Width * 0.12f);
        // The hole is subtracted from the merged gear, so the middle stays unpainted and whatever
        // lies beneath shows through. If the operation returns null, the gear is drawn without a
        // hole.
        using var ring = shape.Op(hole, SKPathOp.Difference) ?? new SKPath(shape);
        SpriteStyle.Glossy(canvas, ring, Palette.Lavender, Palette.Lilac, outline, W(r));
    }

    private static void Shop(SKCanvas canvas, SKRect r)
    {
        // The index counts down, so the highest coin is painted first. Centres fall at 0.52, 0.65
        // and 0.78 of the height, and with a half height of 0.1 neighbours overlap by 0.07, the
        // lower coin covering part of the upper one.
        for (var i = 2; i >= 0; i--)
        {
            var y = r.Bottom - r.Height * (0.22f + i * 0.13f);
            using var coin = new SKPath();
            coin.AddOval(new SKRect(r.Left + r.Width * 0.1f, y - r.Height * 0.1f, r.Left + r.Width * 0.62f, y + r.Height * 0.1f));
            SpriteStyle.Glossy(canvas, coin, Palette.Lemon, Palette.DeepGold, ColorMath.Darken(Palette.DeepGold, 0.45f), W(r), 0, 0.3f);
        }
        var plusCentre = new SKPoint(r.Right - r.Width * 0.26f, r.Top + r.Height * 0.32f);
        using var badge = new SKPath();
        badge.AddCircle(plusCentre.X, plusCentre.Y, r.Width * 0.2f);
        SpriteStyle.Glossy(canvas, badge, new SKColor(0xA8, 0xF0, 0xB8), new SKColor(0x3E, 0xB0, 0x6C), ColorMath.Darken(Palette.Leaf, 0.45f), W(r));
        using var plus = Paints.Stroke(SKColors.White, r.Width * 0.07f);
        canvas.DrawLine(plusCentre.X - r.Width * 0.09f, plusCentre.Y, plusCentre.X + r.Width * 0.09f, plusCentre.Y, plus);
        canvas.DrawLine(plusCentre.X, plusCentre.Y - r.Width * 0.09f, plusCentre.X, plusCentre.Y + r.Width * 0.09f, plus);
    }

    private static void Create(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.4f);
        using var dress = new SKPath();
        var x = r.MidX;
        // The outline is mirrored about x, point for point, so a change on one side needs its twin
        // on the other.
        dress.MoveTo(x - r.Width * 0.12f, r.Top + r.Height * 0.12f);
        dress.LineTo(x - r.Width * 0.04f, r.Top + r.Height * 0.2f);
        dress.LineTo(x + r.Width * 0.04f, r.Top + r.Height * 0.2f);
        dress.LineTo(x + r.Width * 0.12f, r.Top + r.Height * 0.12f);
        dress.LineTo(x + r.Width * 0.14f, r.Top + r.Height * 0.4f);
        dress.QuadTo(x + r.Width * 0.36f, r.Bottom - r.Height * 0.2f, x + r.Width * 0.4f, r.Bottom - r.Height * 0.1f);
        // The hem's ends are at 0.90 of the height and its control point at 0.98, so the curve is
        // lowest halfway between them, at 0.94.
        dress.QuadTo(x, r.Bottom - r.Height * 0.02f, x - r.Width * 0.4f, r.Bottom - r.Height * 0.1f);
        dress.QuadTo(x - r.Width * 0.36f, r.Bottom - r.Height * 0.2f, x - r.Width * 0.14f, r.Top + r.Height * 0.4f);
        dress.Close();
        SpriteStyle.Glossy(canvas, dress, new SKColor(0xFF, 0xA8, 0xC8), Palette.DeepPink, outline, W(r));
        using var belt = Paints.Stroke(SKColors.White, r.Width * 0.05f);
        canvas.DrawLine(x - r.Width * 0.14f, r.Top + r.Height * 0.42f, x + r.Width * 0.14f, r.Top + r.Height * 0.42f, belt);
        Effects.Twinkle(canvas, new SKPoint(r.Right - r.Width * 0.16f, r.Top + r.Height * 0.2f), r.Width * 0.26f, Palette.Lemon);
    }

    /// <summary>The white glyphs (back, close) carry a dark rim so they read on any button colour.</summary>
    private static void WhiteGlyph(SKCanvas canvas, SKPath path, SKRect r)
    {
        // The path is the glyph's centre line, not its contour, so it is stroked and not filled.
        // On a 128 px canvas the dark stroke is 25.6 px wide and the white one 14.1 px, which
        // leaves a rim of nearly 6 px on each side.
        using var rim = Paints.Stroke(SpriteStyle.Outline, r.Width * 0.2f);
        Effects.SoftShadow(canvas, path, r.Width * 0.03f, 2, ColorMath.Alpha(SpriteStyle.Outline, 0.4f));
        canvas.DrawPath(path, rim);
        using var fill = Paints.Stroke(SKColors.White, r.Width * 0.11f);
        canvas.DrawPath(path, fill);
    }

    private static void Back(SKCanvas canvas, SKRect r)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(r.MidX + r.Width * 0.02f, r.Top + r.Height * 0.24f);
        arrow.LineTo(r.Left + r.Width * 0.26f, r.MidY);
        arrow.LineTo(r.MidX + r.Width * 0.02f, r.Bottom - r.Height * 0.24f);
        // The shaft is a second contour that starts just inside the arrowhead's tip (0.28 against
        // 0.26). With both in one path, the whole rim is drawn before any white, and no dark edge
        // cuts across the join.
        arrow.MoveTo(r.Left + r.Width * 0.28f, r.MidY);
        arrow.LineTo(r.Right - r.Width * 0.24f, r.MidY);
        WhiteGlyph(canvas, arrow, r);
    }

    private static void Close(SKCanvas canvas, SKRect r)
    {
        using var cross = new SKPath();
        var d = r.Width * 0.22f;
        cross.MoveTo(r.MidX - d, r.MidY - d);
        cross.LineTo(r.MidX + d, r.MidY + d);
        cross.MoveTo(r.MidX + d, r.MidY - d);
        cross.LineTo(r.MidX - d, r.MidY + d);
        WhiteGlyph(canvas, cross, r);
    }

    private static void Sound(SKCanvas canvas, SKRect r, bool on)
    {
        var outline = ColorMath.Darken(Palette.DeepBlue, 0.4f);
        using var speaker = new SKPath();
        speaker.MoveTo(r.Left + r.Width * 0.14f, r.MidY - r.Height * 0.12f);
        speaker.LineTo(r.Left + r.Width * 0.3f, r.MidY - r.Height * 0.12f);
        speaker.LineTo(r.Left + r.Width * 0.52f, r.Top + r.Height * 0.16f);
        speaker.LineTo(r.Left + r.Width * 0.52f, r.Bottom - r.Height * 0.16f);
        speaker.LineTo(r.Left + r.Width * 0.3f, r.MidY + r.Height * 0.12f);
        speaker.LineTo(r.Left + r.Width * 0.14f, r.MidY + r.Height * 0.12f);
        speaker.Close();
        // As with the roof in Rooms, this rounds the polygon's corners, here growing it by about
        // 3.2 px.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r.Width * 0.05f, StrokeJoin = SKStrokeJoin.Round };
        using var shape = round.GetFillPath(speaker) ?? new SKPath(speaker);
        SpriteStyle.Glossy(canvas, shape, Palette.Sky, Palette.DeepBlue, outline, W(r));
        if (on)
        {
            using var waveRim = Paints.Stroke(outline, r.Width * 0.11f);
            using var wave = Paints.Stroke(SKColors.White, r.Width * 0.055f);
            // The rim pass covers both waves before the white pass starts, so the outer wave's rim
            // cannot paint over the inner wave. The arcs run from -50 to 50 degrees, evenly about
            // the horizontal, and open towards the speaker.
            foreach (var paint in new[] { waveRim, wave })
            {
                canvas.DrawArc(new SKRect(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.16f, r.MidX + r.Width * 0.2f, r.MidY + r.Height * 0.16f), -50, 100, false, paint);
                canvas.DrawArc(new SKRect(r.MidX - r.Width * 0.12f, r.MidY - r.Height * 0.3f, r.MidX + r.Width * 0.36f, r.MidY + r.Height * 0.3f), -50, 100, false, paint);
            }
        }
        else
        {
            OffCross(canvas, new SKPoint(r.Right - r.Width * 0.24f, r.MidY), r.Width * 0.11f, r);
        }
    }

    private static void Music(SKCanvas canvas, SKRect r, bool on)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        using var note = new SKPath();
        note.AddOval(new SKRect(r.Left + r.Width * 0.14f, r.Bottom - r.Height * 0.34f, r.Left + r.Width * 0.42f, r.Bottom - r.Height * 0.12f));
        note.AddOval(new SKRect(r.Left + r.Width * 0.52f, r.Bottom - r.Height * 0.42f, r.Left + r.Width * 0.8f, r.Bottom - r.Height * 0.2f));
        note.AddRect(new SKRect(r.Left + r.Width * 0.34f, r.Top + r.Height * 0.22f, r.Left + r.Width * 0.41f, r.Bottom - r.Height * 0.24f));
        note.AddRect(new SKRect(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.14f, r.Left + r.Width * 0.79f, r.Bottom - r.Height * 0.32f));
        using var beam = new SKPath();
        // The beam's corners run clockwise, the default direction of the ovals and rectangles
        // already added. Under the default winding rule an opposite direction would cancel out
        // where the shapes overlap and leave holes in the merged note.
        beam.MoveTo(r.Left + r.Width * 0.34f, r.Top + r.Height * 0.22f);
        beam.LineTo(r.Left + r.Width * 0.79f, r.Top + r.Height * 0.12f);
        beam.LineTo(r.Left + r.Width * 0.79f, r.Top + r.Height * 0.26f);
        beam.LineTo(r.Left + r.Width * 0.34f, r.Top + r.Height * 0.36f);
        beam.Close();
        note.AddPath(beam);
        using var shape = note.Simplify() ?? new SKPath(note);
        SpriteStyle.Glossy(canvas, shape, Palette.Lavender, Palette.Violet, outline, W(r));
        if (!on) OffCross(canvas, new SKPoint(r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.2f), r.Width * 0.11f, r);
    }

    /// <summary>The "off" mark: a red disc with a white cross, drawn at a corner of the glyph.</summary>
    private static void OffCross(SKCanvas canvas, SKPoint c, float radius, SKRect r)
    {
        using var disc = new SKPath();
        // The argument sets the scale, not the disc's edge: 0.11 of 128 px gives a disc radius of
        // 22.5 px and cross arms reaching 9.9 px along each axis. In the muted note the disc ends
        // at 0.8 + 0.176 = 0.976 of the canvas, so it has little room to grow.
        disc.AddCircle(c.X, c.Y, radius * 1.6f);
        SpriteStyle.Glossy(canvas, disc, new SKColor(0xFF, 0x70, 0x80), new SKColor(0xE0, 0x2C, 0x48), SKColors.White, W(r) * 0.8f, 0, 0.3f);
        using var cross = Paints.Stroke(SKColors.White, r.Width * 0.05f);
        canvas.DrawLine(c.X - radius * 0.7f, c.Y - radius * 0.7f, c.X + radius * 0.7f, c.Y + radius * 0.7f, cross);
        canvas.DrawLine(c.X + radius * 0.7f, c.Y - radius * 0.7f, c.X - radius * 0.7f, c.Y + radius * 0.7f, cross);
    }
}
