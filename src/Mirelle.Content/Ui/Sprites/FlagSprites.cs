/*
 * Paints the ranking's country flags in two layers: a painter delegate that knows one design, and
 * a shared card that clips, glosses and outlines it. The factory methods capture colours and
 * proportions when the type is initialised and return delegates that draw later, on the rectangle
 * they are handed. The sprite list follows the country names in SpriteNames, finds each painter by
 * its key and wraps it in a callback that goes through Card. Painters may overrun their rectangle
 * by a fraction of a pixel, because Card's clip trims them.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Country flags for the ranking, kept to designs that are plain enough to draw exactly: stripes, a disc,
/// a Nordic cross, a star or a hoist triangle. Each is a rounded little card with a soft gloss.
/// </summary>
public static class FlagSprites
{
    public const int Width = 120;
    public const int Height = 80;

    /// <summary>
    /// Splits a 0xRRGGBB number into channels: 0xD52B1E gives 213, 43 and 30. The casts drop the
    /// higher bits and the three-argument constructor makes the colour opaque, so an alpha byte put
    /// in the number would be ignored.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static readonly SKColor Red = C(0xD52B1E);
    /// <summary>
    /// Static initialisers run in textual order, so the named colours that the painter table uses
    /// must stay declared above it. Moved below, they would still be transparent defaults when the
    /// painters capture them.
    /// </summary>
    private static readonly SKColor White = C(0xFFFFFF);
    private static readonly SKColor Black = C(0x1A1A1A);

    /// <summary>The painter of every country the ranking names.</summary>
    public static IReadOnlyDictionary<string, Action<SKCanvas, SKRect>> Painters { get; } = new Dictionary<string, Action<SKCanvas, SKRect>>
    {
        ["france"] = Vertical(C(0x0055A4), White, C(0xEF4135)),
        ["italy"] = Vertical(C(0x009246), White, C(0xCE2B37)),
        ["germany"] = Horizontal(Black, C(0xDD0000), C(0xFFCE00)),
        ["belgium"] = Vertical(Black, C(0xFDDA24), C(0xEF3340)),
        ["ireland"] = Vertical(C(0x169B62), White, C(0xFF883E)),
        ["netherlands"] = Horizontal(C(0xAE1C28), White, C(0x21468B)),
        ["russia"] = Horizontal(White, C(0x0039A6), C(0xD52B1E)),
        ["austria"] = Horizontal(C(0xED2939), White, C(0xED2939)),
        ["hungary"] = Horizontal(C(0xCD2A3E), White, C(0x436F4D)),
        ["bulgaria"] = Horizontal(White, C(0x00966E), C(0xD62612)),
        ["estonia"] = Horizontal(C(0x0072CE), Black, White),
        ["lithuania"] = Horizontal(C(0xFDB913), C(0x006A44), C(0xC1272D)),
        ["luxembourg"] = Horizontal(C(0xEA141D), White, C(0x51ADDA)),
        ["poland"] = Horizontal(White, C(0xDC143C)),
        ["ukraine"] = Horizontal(C(0x0057B7), C(0xFFD700)),
        ["indonesia"] = Horizontal(C(0xCE1126), White),
        ["japan"] = Disc(White, C(0xBC002D), 0.5f, 0.3f),
        ["bangladesh"] = Disc(C(0x006A4E), C(0xF42A41), 0.45f, 0.3f),
        ["palau"] = Disc(C(0x0099FF), C(0xFFDE00), 0.45f, 0.3f),
        ["sweden"] = Nordic(C(0x006AA7), C(0xFECC02), null),
        ["denmark"] = Nordic(C(0xC8102E), White, null),
        ["finland"] = Nordic(White, C(0x002F6C), null),
        ["norway"] = Nordic(C(0xBA0C2F), White, C(0x00205B)),
        ["iceland"] = Nordic(C(0x02529C), White, C(0xDC1E35)),
        ["nigeria"] = Vertical(C(0x008751), White, C(0x008751)),
        ["peru"] = Vertical(C(0xD91023), White, C(0xD91023)),
        ["romania"] = Vertical(C(0x002B7F), C(0xFCD116), C(0xCE1126)),
        ["mali"] = Vertical(C(0x14B53A), C(0xFCD116), C(0xCE1126)),
        ["guinea"] = Vertical(C(0xCE1126), C(0xFCD116), C(0x009460)),
        ["ivory_coast"] = Vertical(C(0xF77F00), White, C(0x009E60)),
        ["colombia"] = Weighted([C(0xFCD116), C(0x003893), C(0xCE1126)], [2, 1, 1]),
        ["gabon"] = Horizontal(C(0x009E60), C(0xFCD116), C(0x3A75C4)),
        ["sierra_leone"] = Horizontal(C(0x1EB53A), White, C(0x0072C6)),
        ["thailand"] = Weighted([C(0xA51931), White, C(0x2D2A4A), White, C(0xA51931)], [1, 1, 2, 1, 1]),
        ["armenia"] = Horizontal(C(0xD90012), C(0x0033A0), C(0xF2A800)),
        ["yemen"] = Horizontal(C(0xCE1126), White, Black),
        ["latvia"] = Weighted([C(0x9E3039), White, C(0x9E3039)], [2, 1, 2]),
        ["vietnam"] = Starred(C(0xDA251D), C(0xFFFF00)),
        ["somalia"] = Starred(C(0x4189DD), White),
        ["czechia"] = HoistTriangle(White, C(0xD7141A), C(0x11457E)),
    };

    /// <summary>
    /// An iterator, so nothing is looked up until the result is enumerated, and a missing design
    /// throws only when its country is reached, after the earlier sprites were handed out.
    /// </summary>
    public static IEnumerable<UiSprite> All()
    {
        // The name list decides which flags exist and in what order; a painter whose key is not in
        // it yields no sprite. A new flag therefore needs both a name there and an entry in the
        // table.
        foreach (var country in SpriteNames.FlagCountries)
        {
            // Keys are compared with case and underscores intact, so "ivory_coast" must be spelled
            // alike in both places.
            var paint = Painters.TryGetValue(country, out var p) ? p : throw new InvalidOperationException($"no flag design for {country}");
            yield return new UiSprite(SpriteNames.Flag(country), Width, Height, SliceBorder.None, (c, r) => Card(c, r, paint));
        }
    }

    /// <summary>The flag clipped to a rounded card, glossed and outlined like every other sprite.</summary>
    private static void Card(SKCanvas canvas, SKRect r, Action<SKCanvas, SKRect> paint)
    {
        // The margins leave room for the shadow and the edge, with 2 more at the bottom. A 120 by
        // 80 sprite gives a body of 112 by 70, which is the rectangle the painters see.
        var body = new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 6);
        using var shape = Shapes.RoundRect(body, 10);
        Effects.SoftShadow(canvas, shape, 2, 2, ColorMath.Alpha(SpriteStyle.Outline, 0.3f));
        // The clip must be undone before the edge is stroked: the 2.5 wide line is centred on the
        // shape, and its outer half would otherwise be cut away.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        paint(canvas, body);
        canvas.Restore();
        Effects.Gloss(canvas, shape, 0.35f);
        using var edge = Paints.Stroke(ColorMath.Alpha(SpriteStyle.Outline, 0.55f), 2.5f);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>
    /// Equal stripes are the weighted case with a weight of 1 for each band.
    /// </summary>
    private static Action<SKCanvas, SKRect> Horizontal(params SKColor[] bands) => Weighted(bands, bands.Select(_ => 1f).ToArray());

    /// <summary>
    /// Stacks bands from the top, each taking its weight's share of the height. Each band needs a
    /// weight at the same index; a shorter weight array would throw while painting.
    /// </summary>
    private static Action<SKCanvas, SKRect> Weighted(SKColor[] bands, float[] weights) => (canvas, r) =>
    {
        var total = weights.Sum();
        var y = r.Top;
        for (var i = 0; i < bands.Length; i++)
        {
            // With weights 2, 1, 1 on a height of 70 the bands are 35, 17.5 and 17.5 high.
            var h = r.Height * weights[i] / total;
            using var paint = Paints.Fill(bands[i]);
            // A hair of overlap hides the seam the antialiasing would leave.
            canvas.DrawRect(new SKRect(r.Left, y, r.Right, y + h + 0.5f), paint);
            // Advances by the true height, without the 0.5 overlap, so the overlap does not add up
            // and shift later bands.
            y += h;
        }
    };

    private static Action<SKCanvas, SKRect> Vertical(params SKColor[] bands) => (canvas, r) =>
    {
        // Three bands on a width of 112 are about 37.3 wide each. The edges are worked out from
        // the index, and the next band covers the 0.5 overlap of the one before.
        var w = r.Width / bands.Length;
        for (var i = 0; i < bands.Length; i++)
        {
            using var paint = Paints.Fill(bands[i]);
            canvas.DrawRect(new SKRect(r.Left + i * w, r.Top, r.Left + (i + 1) * w + 0.5f, r.Bottom), paint);
        }
    };

    /// <summary>A field with a disc centred at <paramref name="x"/> of the width, its radius <paramref name="radius"/> of the height.</summary>
    private static Action<SKCanvas, SKRect> Disc(SKColor field, SKColor disc, float x, float radius) => (canvas, r) =>
    {
        using var fieldPaint = Paints.Fill(field);
        canvas.DrawRect(r, fieldPaint);
        using var discPaint = Paints.Fill(disc);
        // For Japan's 0.5 and 0.3 on a 112 by 70 body, the centre is 56 from the left edge and the
        // radius is 21.
        canvas.DrawCircle(r.Left + r.Width * x, r.MidY, r.Height * radius, discPaint);
    };

    /// <summary>The Nordic cross: its upright nearer the hoist; an optional inner cross inside a bordered one.</summary>
    private static Action<SKCanvas, SKRect> Nordic(SKColor field, SKColor cross, SKColor? inner) => (canvas, r) =>
    {
        using var fieldPaint = Paints.Fill(field);
        canvas.DrawRect(r, fieldPaint);
        // The upright is centred three eighths along, 42 of 112, while the crossbar stays at
        // mid-height.
        var cx = r.Left + r.Width * 0.375f;
        var cy = r.MidY;
        void Cross(SKColor color, float half)
        {
            using var paint = Paints.Fill(color);
            canvas.DrawRect(new SKRect(cx - half, r.Top, cx + half, r.Bottom), paint);
            canvas.DrawRect(new SKRect(r.Left, cy - half, r.Right, cy + half), paint);
        }
        // A plain cross is 22% of the height thick, 15.4 of 70. With an inner cross the outer one
        // widens to 22.4, so that the 11.2 inner one leaves a 5.6 border on both sides.
        Cross(cross, r.Height * (inner is null ? 0.11f : 0.16f));
        // Has to follow the outer cross, which would otherwise cover it.
        if (inner is { } i) Cross(i, r.Height * 0.08f);
    };

    private static Action<SKCanvas, SKRect> Starred(SKColor field, SKColor star) => (canvas, r) =>
    {
        using var fieldPaint = Paints.Fill(field);
        canvas.DrawRect(r, fieldPaint);
        // An upright five-pointed star reaches further above its centre than below it, so the
        // centre is lowered by 3% of the height, 2.1 of 70, to look balanced.
        using var shape = Shapes.Star(r.MidX, r.MidY + r.Height * 0.03f, r.Height * 0.32f, r.Height * 0.125f);
        using var paint = Paints.Fill(star);
        canvas.DrawPath(shape, paint);
    };

    /// <summary>Two bands with a triangle from the hoist reaching the middle of the flag.</summary>
    private static Action<SKCanvas, SKRect> HoistTriangle(SKColor top, SKColor bottom, SKColor triangle) => (canvas, r) =>
    {
        // The bands fill the whole rectangle first, and the triangle then covers their hoist end.
        Horizontal(top, bottom)(canvas, r);
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Top);
        path.LineTo(r.MidX, r.MidY);
        path.LineTo(r.Left, r.Bottom);
        path.Close();
        using var paint = Paints.Fill(triangle);
        canvas.DrawPath(path, paint);
    };
}
