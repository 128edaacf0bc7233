/*
 * Lays a fabric's print over a rectangle as a set of repeating marks. Draw is the single entry: it
 * picks spacing, colour and opacity for the pattern, then hands over to a helper for bands,
 * staggered motifs, slanted lines or knit stitches. No state is kept between calls. Marks may
 * start before the rectangle and run past it, and no clip is set here, so the canvas clip decides
 * what shows.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Fabric prints laid out on design-space grids, so a print runs on across the body, the sleeves and
/// the skirt of one garment without a jump.
/// </summary>
public static class Patterns
{
    /// <summary>
    /// Solid has no case, so it adds nothing. Denim, Knit and Quilt are shaded from the main
    /// colour, so a change of accent leaves those three alone.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect area, Fabric fabric)
    {
        var a = fabric.Accent;
        switch (fabric.Pattern)
        {
            case Pattern.Stripes:
                Bands(canvas, area, horizontal: true, period: 38, width: 15, ColorMath.Alpha(a, 0.9f));
                break;
            case Pattern.VStripes:
                Bands(canvas, area, horizontal: false, period: 34, width: 12, ColorMath.Alpha(a, 0.85f));
                break;
            case Pattern.Gingham:
                Bands(canvas, area, horizontal: true, period: 40, width: 20, ColorMath.Alpha(a, 0.45f));
                Bands(canvas, area, horizontal: false, period: 40, width: 20, ColorMath.Alpha(a, 0.45f));
                break;
            case Pattern.Plaid:
                Bands(canvas, area, horizontal: true, period: 64, width: 22, ColorMath.Alpha(a, 0.55f));
                Bands(canvas, area, horizontal: false, period: 64, width: 22, ColorMath.Alpha(a, 0.55f));
                // The thin lines start 40 into the 64 period, past the wide band that ends at 22,
                // so they fall in the gap.
                Bands(canvas, area, horizontal: true, period: 64, width: 4, ColorMath.Alpha(ColorMath.Lighten(a, 0.6f), 0.8f), offset: 40);
                Bands(canvas, area, horizontal: false, period: 64, width: 4, ColorMath.Alpha(ColorMath.Lighten(a, 0.6f), 0.8f), offset: 40);
                break;
            case Pattern.Dots:
                Grid(canvas, area, 44, (x, y) =>
                {
                    using var dot = Paintwork.Circle(x, y, 8);
                    Paintwork.Fill(canvas, dot, a);
                });
                break;
            case Pattern.Hearts:
                Grid(canvas, area, 58, (x, y) =>
                {
                    using var heart = Shapes.Heart(x, y, 22);
                    Paintwork.Fill(canvas, heart, a);
                });
                break;
            case Pattern.Stars:
                Grid(canvas, area, 60, (x, y) =>
                {
                    using var star = Shapes.Star(x, y, 13, 6);
                    Paintwork.Fill(canvas, star, a);
                });
                break;
            case Pattern.Flowers:
                Grid(canvas, area, 70, (x, y) =>
                {
                    using var flower = Shapes.Flower(x, y, 20, 5, (x + y) * 0.01f);
                    Paintwork.Fill(canvas, flower, a);
                    using var centre = Paintwork.Circle(x, y, 5.5f);
                    Paintwork.Fill(canvas, centre, Palette.Gold);
                });
                break;
            case Pattern.Denim:
                Diagonals(canvas, area, 9, ColorMath.Alpha(ColorMath.Lighten(fabric.Main, 0.25f), 0.35f), 2f);
                break;
            case Pattern.Knit:
                Knit(canvas, area, ColorMath.Alpha(ColorMath.Darken(fabric.Main, 0.18f), 0.55f));
                break;
            case Pattern.Quilt:
                Diagonals(canvas, area, 54, ColorMath.Alpha(ColorMath.Darken(fabric.Main, 0.25f), 0.7f), 3f);
                DiagonalsBack(canvas, area, 54, ColorMath.Alpha(ColorMath.Darken(fabric.Main, 0.25f), 0.7f), 3f);
                break;
        }
    }

    /// <summary>
    /// Rounding the start down to a multiple of the period ties the bands to the canvas origin, not
    /// to the area: top 100, period 64 and offset 40 give a first band at 64 + 40 = 104. Offset
    /// plus width must stay within the period, or a band reaching in from the step before would be
    /// missed.
    /// </summary>
    private static void Bands(SKCanvas canvas, SKRect area, bool horizontal, float period, float width, SKColor color, float offset = 0)
    {
        using var paint = Paints.Fill(color);
        if (horizontal)
        {
            for (var y = MathF.Floor(area.Top / period) * period + offset; y < area.Bottom; y += period)
                canvas.DrawRect(new SKRect(area.Left, y, area.Right, y + width), paint);
        }
        else
        {
            for (var x = MathF.Floor(area.Left / period) * period + offset; x < area.Right; x += period)
                canvas.DrawRect(new SKRect(x, area.Top, x + width, area.Bottom), paint);
        }
    }

    /// <summary>Calls <paramref name="draw"/> on a staggered grid covering the area.</summary>
    private static void Grid(SKCanvas canvas, SKRect area, float period, Action<float, float> draw)
    {
        // The row number counts from the canvas origin, so the half-period shift of odd rows
        // doesn't depend on the area. Top 100 with period 44 starts at row 1, y 44, shifted by 22.
        // The extra row and column around the area catch motifs centred outside it that reach in.
        var row = (int)MathF.Floor(area.Top / period) - 1;
        for (var y = row * period; y < area.Bottom + period; y += period, row++)
        {
            var shift = (row & 1) == 0 ? 0 : period / 2;
            for (var x = MathF.Floor(area.Left / period) * period - period + shift; x < area.Right + period; x += period)
                draw(x, y);
        }
    }

    private static void Diagonals(SKCanvas canvas, SKRect area, float period, SKColor color, float width)
    {
        using var paint = Paints.Stroke(color, width);
        var span = area.Width + area.Height;
        // Here d is where a line meets the bottom edge. Lines rise to the right at 45 degrees, so
        // one starting a full height left of the area can still touch its top left corner.
        for (var d = MathF.Floor((area.Left - area.Height) / period) * period; d < area.Right; d += period)
            canvas.DrawLine(d, area.Bottom, d + span, area.Bottom - span, paint);
    }

    private static void DiagonalsBack(SKCanvas canvas, SKRect area, float period, SKColor color, float width)
    {
        using var paint = Paints.Stroke(color, width);
        var span = area.Width + area.Height;
        // These lines lean left, so the sweep runs one height past the right edge instead.
        for (var d = MathF.Floor(area.Left / period) * period; d < area.Right + area.Height; d += period)
            canvas.DrawLine(d, area.Bottom, d - span, area.Bottom - span, paint);
    }

    private static void Knit(SKCanvas canvas, SKRect area, SKColor color)
    {
        const float column = 22f, row = 16f;
        using var paint = Paints.Stroke(color, 2.5f);
        for (var x = MathF.Floor(area.Left / column) * column; x < area.Right; x += column)
        {
            for (var y = MathF.Floor(area.Top / row) * row; y < area.Bottom; y += row)
            {
                // Two strokes meet in a V at mid-column, 11.2 down a row of 16, which leaves a gap
                // before the next V.
                canvas.DrawLine(x, y, x + column / 2, y + row * 0.7f, paint);
                canvas.DrawLine(x + column, y, x + column / 2, y + row * 0.7f, paint);
            }
        }
    }
}
