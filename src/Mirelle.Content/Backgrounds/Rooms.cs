/*
 * Draws the parts of an indoor scene straight onto the caller's canvas and keeps no state between
 * calls, so the order of calls is the order of layers. Callers lay the wall first, then wall
 * decoration and windows, then the floor, its seams, the baseboard and the rug. The wall, floor,
 * seam and baseboard methods share a floor line that defaults to BackgroundCanvas.FloorY; a caller
 * that overrides it must pass the same value to all of them. Windows and drapes take absolute
 * coordinates instead, and Window hands its glass area to a callback that paints the view.
 */
namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Interior pieces: walls, wallpaper, floors in perspective, windows, drapes, rugs.</summary>
public static class Rooms
{
    /// <summary>
    /// Planks and Tiles both aim their seams here, 1100 above the default floor line. It does not
    /// move with a caller's floorY argument, so that argument has to stay below this point for the
    /// seams to fan out downwards.
    /// </summary>
    private const float VanishY = BackgroundCanvas.FloorY - 1100;

    /// <summary>
    /// Runs 2 px past the floor line so that no gap shows at the joint; paint Floor afterwards to
    /// cover the overlap.
    /// </summary>
    public static void Wall(SKCanvas canvas, SKColor top, SKColor bottom, float floorY = BackgroundCanvas.FloorY) =>
        Gradients.FillVertical(canvas, new SKRect(0, 0, BackgroundCanvas.Width, floorY + 2), top, bottom);

    /// <summary>
    /// The period must be above zero, or x never advances and the loop does not end. A stripeWidth
    /// smaller than period leaves wall showing between stripes, and the last stripe is cut off at
    /// rect.Right.
    /// </summary>
    public static void Stripes(SKCanvas canvas, SKRect rect, SKColor stripe, float period, float stripeWidth)
    {
        using var paint = Paints.Fill(stripe);
        for (var x = rect.Left; x < rect.Right; x += period)
            canvas.DrawRect(new SKRect(x, rect.Top, Math.Min(x + stripeWidth, rect.Right), rect.Bottom), paint);
    }

    /// <summary>Offset rows of small motifs (dots, hearts, stars) for wallpaper.</summary>
    public static void Pattern(SKCanvas canvas, SKRect rect, float spacing, Func<float, float, SKPath> motif, SKColor color)
    {
        using var paint = Paints.Fill(color);
        var row = 0;
        // A row pitch of 0.87 is close to half the square root of three, so motifs in adjacent
        // rows sit about as far apart as motifs in one row. With spacing 130 the rows are 113.1
        // apart.
        for (var y = rect.Top + spacing / 2; y < rect.Bottom; y += spacing * 0.87f, row++)
        {
            // Even rows start half a spacing in and odd rows a full one, 65 and 130 for a spacing
            // of 130, which staggers the motifs. Only the centres are held inside rect, so a motif
            // near the edge can stick out.
            for (var x = rect.Left + (row % 2 == 0 ? spacing / 2 : spacing); x < rect.Right; x += spacing)
            {
                // Disposed after each motif, so the callback has to return a new path on every
                // call, not a shared instance.
                using var p = motif(x, y);
                canvas.DrawPath(p, paint);
            }
        }
    }

    /// <summary>The floor from <paramref name="floorY"/> down, lighter at the back.</summary>
    public static void Floor(SKCanvas canvas, SKColor back, SKColor front, float floorY = BackgroundCanvas.FloorY) =>
        Gradients.FillVertical(canvas, new SKRect(0, floorY, BackgroundCanvas.Width, BackgroundCanvas.Height), back, front);

    /// <summary>Plank seams converging on a vanishing point above the room, plus cross seams that widen towards us.</summary>
    public static void Planks(SKCanvas canvas, SKColor seam, int count, float floorY = BackgroundCanvas.FloorY, bool crossSeams = true)
    {
        using var paint = Paints.Stroke(seam, 3);
        var vanish = new SKPoint(BackgroundCanvas.CenterX, VanishY);
        var bottom = BackgroundCanvas.Height;
        // Runs far past the canvas on both sides: i = -count and i = 2 * count land 3.6 canvas
        // widths left and right of centre at the bottom edge. Seams squeeze together towards the
        // back, so a narrower range could leave the corners at the floor line bare. The count must
        // be above zero because it divides the spacing.
        for (var i = -count; i <= count * 2; i++)
        {
            var xb = BackgroundCanvas.CenterX + (i - count / 2f) * (BackgroundCanvas.Width * 2.4f / count);
            // Share of the way from the vanishing point to the bottom edge at which the floor line
            // lies. If the floor were 700 deep below the default line, t would be 1100 / 1800,
            // about 0.61, and a seam 1000 off centre at the bottom would start 611 off centre at
            // the back.
            var t = (floorY - vanish.Y) / (bottom - vanish.Y);
            var xt = vanish.X + (xb - vanish.X) * t;
            canvas.DrawLine(xt, floorY, xb, bottom, paint);
        }
        if (!crossSeams) return;
        var y = floorY;
        // The growing step fakes depth: cross seams fall 0, 36, 82 and 141 px below the floor
        // line, and so on to the bottom.
        var step = 36f;
        while (y < bottom)
        {
            canvas.DrawLine(0, y, BackgroundCanvas.Width, y, paint);
            y += step;
            step *= 1.28f;
        }
    }

    /// <summary>Large square tiles in perspective (marble halls, gym mats).</summary>
    public static void Tiles(SKCanvas canvas, SKColor seam, int columns, float floorY = BackgroundCanvas.FloorY, float width = 4)
    {
        using var paint = Paints.Stroke(seam, width);
        var vanish = new SKPoint(BackgroundCanvas.CenterX, VanishY);
        float bottom = BackgroundCanvas.Height;
        var t = (floorY - vanish.Y) / (bottom - vanish.Y);
        // Unlike Planks, one seam always runs down the centre (i = 0), and the others reach three
        // canvas widths to either side at the bottom edge.
        var spacing = BackgroundCanvas.Width * 3f / columns;
        for (var i = -columns; i <= columns; i++)
        {
            var xb = BackgroundCanvas.CenterX + i * spacing;
            canvas.DrawLine(vanish.X + (xb - vanish.X) * t, floorY, xb, bottom, paint);
        }
        var y = floorY;
        // Grows faster than in Planks, to suggest large squares: rows fall 0, 50, 122.5 and about
        // 228 px below the floor line.
        var step = 50f;
        while (y < bottom)
        {
            canvas.DrawLine(0, y, BackgroundCanvas.Width, y, paint);
            y += step;
            step *= 1.45f;
        }
    }

    public static void Baseboard(SKCanvas canvas, SKColor color, float height = 36, float floorY = BackgroundCanvas.FloorY)
    {
        var rect = new SKRect(0, floorY - height, BackgroundCanvas.Width, floorY);
        using var paint = Paints.Fill(color);
        canvas.DrawRect(rect, paint);
        using var line = Paints.Stroke(ColorMath.Darken(color, 0.25f), 3);
        canvas.DrawLine(0, rect.Top, BackgroundCanvas.Width, rect.Top, line);
        // A contact shadow that fades out over the first 40 px of floor. It lies below the floor
        // line, so Baseboard has to come after Floor and any seams, or they would paint over it.
        using var shade = Gradients.Vertical(new SKRect(0, floorY, BackgroundCanvas.Width, floorY + 40),
            ColorMath.Alpha(ColorMath.Darken(color, 0.6f), 0.25f), SKColors.Transparent);
        using var shadePaint = Paints.Fill(shade);
        canvas.DrawRect(new SKRect(0, floorY, BackgroundCanvas.Width, floorY + 40), shadePaint);
    }

    /// <summary>
    /// A window with frame, sill and a pane reflection. <paramref name="view"/> paints what is outside into
    /// the (already clipped) glass rectangle.
    /// </summary>
    public static void Window(SKCanvas canvas, SKRect rect, bool arched, SKColor frame, Action<SKCanvas, SKRect> view,
        int columns = 2, int rows = 2)
    {
        using var outer = WindowPath(rect, arched);
        Effects.SoftShadow(canvas, outer, 10, 14, ColorMath.Alpha(ColorMath.Darken(frame, 0.7f), 0.25f));
        using var framePaint = Paints.Fill(frame);
        canvas.DrawPath(outer, framePaint);

        // Insetting all sides by 22 also keeps an arched frame even: the radius shrinks by 22
        // while the arch centre stays put.
        var glass = new SKRect(rect.Left + 22, rect.Top + 22, rect.Right - 22, rect.Bottom - 22);
        using var glassPath = WindowPath(glass, arched);
        canvas.Save();
        canvas.ClipPath(glassPath, SKClipOperation.Intersect, true);
        // The callback must balance its own Save and Restore calls. An extra Save would be popped
        // by the Restore below, and the glass clip would then stay on for everything drawn later.
        view(canvas, glass);
        using var reflect = Paints.Fill(SKColors.White.WithAlpha(50));
        using var streak = new SKPath();
        // A slanted band from 15–45% of the width at the bottom to 55–85% at the top, drawn while
        // the clip is still on so it can't spill onto the frame.
        streak.MoveTo(glass.Left + glass.Width * 0.15f, glass.Bottom);
        streak.LineTo(glass.Left + glass.Width * 0.45f, glass.Bottom);
        streak.LineTo(glass.Left + glass.Width * 0.85f, glass.Top);
        streak.LineTo(glass.Left + glass.Width * 0.55f, glass.Top);
        streak.Close();
        canvas.DrawPath(streak, reflect);
        canvas.Restore();

        using var bar = Paints.Stroke(frame, 14);
        // Butt caps end the bars exactly on the glass edge instead of running on into the frame.
        bar.StrokeCap = SKStrokeCap.Butt;
        // Starting at 1 gives columns - 1 bars, so a value of 1 leaves the pane undivided; rows
        // work the same way.
        for (var c = 1; c < columns; c++)
        {
            var x = glass.Left + glass.Width * c / columns;
            canvas.DrawLine(x, glass.Top, x, glass.Bottom, bar);
        }
        for (var r = 1; r < rows; r++)
        {
            // An arched window divides only the straight part below the arch. For glass 356 wide
            // and 586 high with two rows, the bar sits 293 below the top when square, but 178 +
            // 204 = 382 below it when arched.
            var y = glass.Top + (arched ? glass.Width / 2 : 0) + (glass.Height - (arched ? glass.Width / 2 : 0)) * r / rows;
            canvas.DrawLine(glass.Left, y, glass.Right, y, bar);
        }
        using var edge = Paints.Stroke(ColorMath.Darken(frame, 0.3f), 4);
        canvas.DrawPath(outer, edge);

        // Painted last and 26 wider than the window on each side, so it covers the bottom edge of
        // the frame.
        var sill = new SKRect(rect.Left - 26, rect.Bottom - 6, rect.Right + 26, rect.Bottom + 26);
        using var sillPath = Shapes.RoundRect(sill, 8);
        Effects.SoftShadow(canvas, sillPath, 12, 10, ColorMath.Alpha(ColorMath.Darken(frame, 0.7f), 0.3f));
        Effects.Outlined(canvas, sillPath, ColorMath.Lighten(frame, 0.2f), ColorMath.Darken(frame, 0.3f), 4);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. An arched rect should be at least half as
    /// high as it is wide, because the arch takes up width / 2 of the height.
    /// </summary>
    public static SKPath WindowPath(SKRect rect, bool arched)
    {
        var path = new SKPath();
        if (!arched)
        {
            path.AddRoundRect(rect, 10, 10);
            return path;
        }
        var r = rect.Width / 2;
        path.MoveTo(rect.Left, rect.Bottom);
        path.LineTo(rect.Left, rect.Top + r);
        // Sweeps from the left side over the top to the right side, continuing the same contour. A
        // 100 by 130 rect gets an arch of radius 50 on straight sides 80 high.
        path.ArcTo(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 2 * r), 180, 180, false);
        path.LineTo(rect.Right, rect.Bottom);
        path.Close();
        return path;
    }

    /// <summary>A gathered drape hanging from <paramref name="top"/>, tied back towards its outer edge.</summary>
    public static void Drape(SKCanvas canvas, float outerX, float innerX, float top, float bottom, SKColor color, float tieY)
    {
        var left = Math.Min(outerX, innerX);
        var right = Math.Max(outerX, innerX);
        // Lets one set of curves serve both sides of a window, since offsets are measured from the
        // outer edge towards the inner one. From outer 270 to inner 400 the cloth is pinched to x
        // = 296 at the tie and spreads to 348 at the hem; from 810 to 680 the same points are 784
        // and 732.
        var dir = innerX > outerX ? 1f : -1f;
        using var path = new SKPath();
        path.MoveTo(outerX, top);
        path.LineTo(innerX, top);
        path.CubicTo(innerX, top + (tieY - top) * 0.6f, outerX + dir * (right - left) * 0.25f, tieY - 40, outerX + dir * (right - left) * 0.2f, tieY);
        path.CubicTo(outerX + dir * (right - left) * 0.3f, tieY + 80, outerX + dir * (right - left) * 0.55f, bottom - 80, outerX + dir * (right - left) * 0.6f, bottom);
        path.LineTo(outerX, bottom);
        path.Close();
        Effects.SoftShadow(canvas, path, 14, 18, ColorMath.Alpha(ColorMath.Darken(color, 0.7f), 0.3f));
        // The gradient is only 60 px wide and mirrored, so the folds repeat every 120 px whatever
        // the drape's width.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(left + 60, 0),
            [color, ColorMath.Lighten(color, 0.3f), color, ColorMath.Darken(color, 0.15f)], [0, 0.35f, 0.6f, 1], SKShaderTileMode.Mirror);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
        using var stroke = Paints.Stroke(ColorMath.Darken(color, 0.3f), 4);
        canvas.DrawPath(path, stroke);
        var tieX = outerX + dir * (right - left) * 0.2f;
        using var tie = Shapes.Pill(new SKRect(Math.Min(outerX, tieX) - 6, tieY - 16, Math.Max(outerX, tieX) + 12, tieY + 16));
        Effects.Outlined(canvas, tie, Palette.Gold, Palette.DeepGold, 3);
    }

    /// <summary>A valance of scallops across the top of a window or stage.</summary>
    public static void Valance(SKCanvas canvas, float left, float right, float top, float depth, SKColor color, float scallop = 90)
    {
        // ScallopBand takes top before right, unlike this method's own parameters; all are floats,
        // so the compiler won't catch a swap.
        using var path = Shapes.ScallopBand(left, top, right, depth, scallop);
        Effects.SoftShadow(canvas, path, 10, 12, ColorMath.Alpha(ColorMath.Darken(color, 0.7f), 0.3f));
        Effects.OutlinedGradient(canvas, path, ColorMath.Lighten(color, 0.15f), color, ColorMath.Darken(color, 0.3f), 4);
    }

    public static void Rug(SKCanvas canvas, SKPoint center, float rx, float ry, SKColor color, SKColor trim)
    {
        var rect = new SKRect(center.X - rx, center.Y - ry, center.X + rx, center.Y + ry);
        using var shadow = Paints.Soft(ColorMath.Alpha(ColorMath.Darken(color, 0.7f), 0.25f), 10);
        canvas.DrawOval(new SKRect(rect.Left, rect.Top + 8, rect.Right, rect.Bottom + 10), shadow);
        // The whole oval is filled with the trim colour first; the smaller inner disc then leaves
        // a rim of it showing.
        using var fill = Paints.Fill(trim);
        canvas.DrawOval(rect, fill);
        using var shader = Gradients.Radial(new SKPoint(center.X, center.Y), rx, ColorMath.Lighten(color, 0.25f), color);
        using var innerPaint = Paints.Fill(shader);
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        // Squashes circles into ovals around the rug's centre, so the round gradient flattens
        // along with the shape. The two translations keep the centre fixed, and rx must not be
        // zero.
        canvas.Scale(1, ry / rx);
        canvas.Translate(-center.X, -center.Y);
        // With rx 430 and ry 125 the visible rim is about 26 px at the sides but only 7.5 px at
        // front and back, which adds to the perspective.
        canvas.DrawCircle(center, rx * 0.94f, innerPaint);
        using var ring = Paints.Stroke(ColorMath.Alpha(trim, 0.8f), 5);
        canvas.DrawCircle(center, rx * 0.75f, ring);
        canvas.Restore();
    }
}
