/*
 * Lists the sprites of the collection screen and paints them with Skia. All lazily yields UiSprite
 * entries whose callbacks run the private painters later, on a given canvas and rectangle.
 * Painters that serve both looks, such as Garland and Shelf, take their colours as arguments,
 * while the two backdrops are separate methods. Layout mixes fixed pixel offsets, tuned to the
 * sizes set in All, with fractions of the rectangle in the icons, so changing a size there can
 * mean revisiting the painter.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Backgrounds;
using SkiaSharp;

/// <summary>
/// The collection in its two looks: a pastel daytime gallery and a starry night one, each with its full
/// backdrop, the garland over the first shelf and the shelf behind a row of cards; the bubble around a card
/// at night, the title plate, and the paging, home, sun and moon icons.
/// </summary>
public static class CollectionSprites
{
    public const int BackdropWidth = 540, BackdropHeight = 960;

    private static readonly SKColor NightTop = new(0x2A, 0x22, 0x5A);
    /// <summary>
    /// Despite the name, this is the second of the three colours in the night gradient; the last
    /// one is written directly in DarkBackdrop.
    /// </summary>
    private static readonly SKColor NightBottom = new(0x5A, 0x3C, 0x8C);
    // Light enough to read as a shelf against the night sky behind it.
    private static readonly SKColor NightShelf = new(0x86, 0x6C, 0xC4);
    /// <summary>
    /// Serves only as the outline of the moon icon.
    /// </summary>
    private static readonly SKColor Plum = ColorMath.Darken(Palette.Violet, 0.45f);

    public static IEnumerable<UiSprite> All()
    {
        // Both backdrops may be declared opaque because their first step fills the whole rectangle
        // with a gradient. A painter that left pixels uncovered would break that promise.
        yield return new UiSprite(SpriteNames.CollectionBgLight, BackdropWidth, BackdropHeight, SliceBorder.None, LightBackdrop, Opaque: true);
        yield return new UiSprite(SpriteNames.CollectionBgDark, BackdropWidth, BackdropHeight, SliceBorder.None, DarkBackdrop, Opaque: true);
        // The garland and the title plate repeat a pattern along their length, so they are drawn at the size
        // they are shown at rather than sliced.
        yield return new UiSprite(SpriteNames.CollectionTopLight, 1080, 90, SliceBorder.None, (c, r) => Garland(c, r, Palette.DeepPink, Palette.Lemon));
        yield return new UiSprite(SpriteNames.CollectionTopDark, 1080, 90, SliceBorder.None, (c, r) => Garland(c, r, Palette.Lilac, Palette.Gold));
        // Only the middle stretches, with 60 pixels kept at each side. Shelf draws nothing that
        // varies along its length, so a wide row shows no distortion.
        yield return new UiSprite(SpriteNames.CollectionRowLight, 400, 340, new SliceBorder(60, 0, 60, 0), (c, r) => Shelf(c, r, Palette.Wood, Palette.DarkWood, ColorMath.Alpha(SKColors.White, 0.35f)));
        yield return new UiSprite(SpriteNames.CollectionRowDark, 400, 340, new SliceBorder(60, 0, 60, 0), (c, r) => Shelf(c, r, NightShelf, ColorMath.Darken(NightShelf, 0.4f), ColorMath.Alpha(Palette.Lavender, 0.12f)));
        yield return new UiSprite(SpriteNames.CollectionBubble, 280, 340, SliceBorder.None, Bubble);
        yield return new UiSprite(SpriteNames.CollectionTitleBar, 440, 130, SliceBorder.None, TitleBar);
        yield return new UiSprite(SpriteNames.IconArrowLeft, MenuIcons.Size, MenuIcons.Size, SliceBorder.None, (c, r) => Arrow(c, r, -1));
        yield return new UiSprite(SpriteNames.IconArrowRight, MenuIcons.Size, MenuIcons.Size, SliceBorder.None, (c, r) => Arrow(c, r, 1));
        yield return new UiSprite(SpriteNames.IconSun, 96, 96, SliceBorder.None, Sun);
        yield return new UiSprite(SpriteNames.IconMoon, 96, 96, SliceBorder.None, Moon);
    }

    private static void LightBackdrop(SKCanvas canvas, SKRect r)
    {
        Gradients.FillVertical(canvas, r, new SKColor(0xFF, 0xF0, 0xF6), new SKColor(0xFC, 0xE0, 0xEE), new SKColor(0xEE, 0xE2, 0xFA));
        // Wallpaper of little hearts and dots in diagonal rows.
        using var heartPaint = Paints.Fill(ColorMath.Alpha(Palette.Pink, 0.45f));
        using var dotPaint = Paints.Fill(ColorMath.Alpha(Palette.Lavender, 0.55f));
        // The limits run one step past the rectangle so the pattern reaches the far edges: at 540
        // by 960 this gives 17 rows of 10. Positions count from 0 rather than from r.Left and
        // r.Top, so the rectangle is expected to start at the origin.
        for (var row = 0; row * 60 < r.Height + 60; row++)
            for (var col = 0; col * 60 < r.Width + 60; col++)
            {
                // Odd rows shift by half a step, which makes the diagonals. Row 0 starts with a
                // heart at (0, 0) and a dot at (60, 0); row 1 starts with a dot at (30, 60) and a
                // heart at (90, 60).
                var x = col * 60 + (row % 2) * 30;
                var y = row * 60;
                if ((row + col) % 2 == 0)
                {
                    using var heart = Shapes.Heart(x, y, 18);
                    canvas.DrawPath(heart, heartPaint);
                }
                else canvas.DrawCircle(x, y, 5, dotPaint);
            }
        Effects.Vignette(canvas, r, ColorMath.Alpha(Palette.Lavender, 0.35f));
    }

    private static void DarkBackdrop(SKCanvas canvas, SKRect r)
    {
        Gradients.FillVertical(canvas, r, NightTop, NightBottom, new SKColor(0x8A, 0x5C, 0xA8));
        // One generator with a fixed seed feeds the sparkles, stars and bokeh in turn. Changing a
        // count or the order of these calls therefore moves whatever is drawn after it.
        var rng = new ArtRandom(83);
        Effects.SparkleField(canvas, r, rng, 60, SKColors.White, 4, 12);
        using var dot = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.7f));
        for (var i = 0; i < 120; i++) canvas.DrawCircle(rng.Range(r.Left, r.Right), rng.Range(r.Top, r.Bottom), rng.Range(0.8f, 2.2f), dot);
        // Painted after the stars so that none shows through the disc, and before the bokeh, which
        // may drift over it.
        Outdoors.Moon(canvas, new SKPoint(r.Right - 90, r.Top + 130), 46, new SKColor(0xFF, 0xF4, 0xD0));
        Effects.Bokeh(canvas, r, rng, 14, [ColorMath.Alpha(Palette.Lavender, 0.5f), ColorMath.Alpha(Palette.Pink, 0.4f)], 12, 40, 0.25f);
    }

    /// <summary>A string of pennants and bulbs hung across the top of the first shelf.</summary>
    private static void Garland(SKCanvas canvas, SKRect r, SKColor flag, SKColor bulb)
    {
        using var cord = Paints.Stroke(ColorMath.Darken(flag, 0.4f), 4);
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Top + 14);
        // Each swag is 90 wide, so 1080 holds exactly 12; another width should stay a multiple of
        // 90 or the last swag overshoots. The curve only bends towards its control point at 40 and
        // sags to 27 at its middle, which is why the pennants start at 26.
        for (var x = r.Left; x < r.Right; x += 90) path.QuadTo(x + 45, r.Top + 40, x + 90, r.Top + 14);
        canvas.DrawPath(path, cord);
        for (var x = r.Left + 45; x < r.Right; x += 90)
        {
            using var pennant = new SKPath();
            pennant.MoveTo(x - 24, r.Top + 26);
            pennant.LineTo(x + 24, r.Top + 26);
            pennant.LineTo(x, r.Top + 76);
            pennant.Close();
            SpriteStyle.Glossy(canvas, pennant, ColorMath.Lighten(flag, 0.3f), flag, ColorMath.Darken(flag, 0.4f), 3, 2, 0.3f);
            using var glow = Paints.Soft(ColorMath.Alpha(bulb, 0.8f), 5);
            // Half a swag on from the pennant is the joint between two swags, so bulbs sit where
            // the cord is highest. The blurred glow goes first, leaving the bulb crisp on top.
            canvas.DrawCircle(x + 45, r.Top + 16, 10, glow);
            using var bulbPaint = Paints.Fill(bulb);
            canvas.DrawCircle(x + 45, r.Top + 16, 6, bulbPaint);
        }
    }

    /// <summary>A row's backing: a soft wash behind the cards and a wooden shelf they stand on.</summary>
    private static void Shelf(SKCanvas canvas, SKRect r, SKColor wood, SKColor edge, SKColor wash)
    {
        // At height 340 the wash ends at 300 and the board starts at 296, so the board covers the
        // overlap and no gap opens between them.
        using (var washPaint = Paints.Fill(wash)) canvas.DrawRect(new SKRect(r.Left, r.Top + 10, r.Right, r.Bottom - 40), washPaint);
        var board = new SKRect(r.Left, r.Bottom - 44, r.Right, r.Bottom - 14);
        using var shadow = Paints.Soft(ColorMath.Alpha(SpriteStyle.Outline, 0.35f), 6);
        // Starts 4 pixels inside the board and is painted before it, so only the part below the
        // board remains visible.
        canvas.DrawRect(new SKRect(board.Left, board.Bottom - 4, board.Right, board.Bottom + 10), shadow);
        using (var shader = Gradients.Vertical(board, ColorMath.Lighten(wood, 0.25f), wood))
        using (var paint = Paints.Fill(shader))
            canvas.DrawRect(board, paint);
        using var lip = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.45f));
        canvas.DrawRect(new SKRect(board.Left, board.Top, board.Right, board.Top + 5), lip);
        using var line = Paints.Stroke(edge, 3);
        canvas.DrawLine(board.Left, board.Bottom, board.Right, board.Bottom, line);
    }

    /// <summary>A glassy bubble that frames a card at night.</summary>
    private static void Bubble(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        Gradients.EllipseGlow(canvas, c, r.Width * 0.5f, r.Height * 0.5f, ColorMath.Alpha(Palette.Lavender, 0.55f));
        using var rim = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 5);
        canvas.DrawOval(SpriteStyle.Inset(r, 12), rim);
        using var shine = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 8);
        shine.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from the right, so 200 to 250 degrees is the upper left.
        // Passing false leaves out the lines to the centre, giving an open highlight instead of a
        // wedge.
        canvas.DrawArc(SpriteStyle.Inset(r, 30), 200, 50, false, shine);
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, 16), new ArtRandom(12), 5, SKColors.White, 8, 16);
    }

    private static void TitleBar(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 10);
        // Leaves more room below the plate than above it. SKRect is a struct, so this changes only
        // the local copy, and the dashed inner line follows the shortened body.
        body.Bottom -= 8;
        using var path = Shapes.Pill(body);
        SpriteStyle.Glossy(canvas, path, SKColors.White, Palette.BlushPink, ColorMath.Darken(Palette.DeepPink, 0.35f), 6, 6, 0.4f);
        using var inner = Paints.Stroke(ColorMath.Alpha(Palette.Pink, 0.9f), 4);
        inner.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        using var ip = Shapes.Pill(SpriteStyle.Inset(body, 12));
        canvas.DrawPath(ip, inner);
    }

    /// <summary>
    /// Use 1 for right and -1 for left: dir only mirrors the x offsets. For a width of 100, w is
    /// 30, so a right arrow has its tip at x 80, the back of its head at 32 and its tail at 14.
    /// </summary>
    private static void Arrow(SKCanvas canvas, SKRect r, int dir)
    {
        using var path = new SKPath();
        var cx = r.MidX;
        var cy = r.MidY;
        var w = r.Width * 0.3f;
        path.MoveTo(cx + dir * w, cy);
        path.LineTo(cx - dir * w * 0.6f, cy - w * 1.1f);
        path.LineTo(cx - dir * w * 0.6f, cy - w * 0.45f);
        path.LineTo(cx - dir * w * 1.2f, cy - w * 0.45f);
        path.LineTo(cx - dir * w * 1.2f, cy + w * 0.45f);
        path.LineTo(cx - dir * w * 0.6f, cy + w * 0.45f);
        path.LineTo(cx - dir * w * 0.6f, cy + w * 1.1f);
        path.Close();
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.4f), SpriteStyle.OutlineFor(r.Width));
    }

    private static void Sun(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        using var rays = Shapes.Star(c.X, c.Y, r.Width * 0.46f, r.Width * 0.3f, 10);
        SpriteStyle.Glossy(canvas, rays, Palette.Lemon, Palette.Gold, outline, 3, 0, 0);
        // The disc covers the middle of the rays. At 96 pixels its radius is about 23, less than
        // the star's smaller radius of about 29, so a band of the rays' colour stays visible
        // around it.
        using var disc = new SKPath();
        disc.AddCircle(c.X, c.Y, r.Width * 0.24f);
        SpriteStyle.Glossy(canvas, disc, Palette.Lemon, Palette.DeepGold, outline, 3, 0, 0.5f);
    }

    private static void Moon(SKCanvas canvas, SKRect r)
    {
        using var full = new SKPath();
        full.AddCircle(r.MidX, r.MidY, r.Width * 0.38f);
        using var bite = new SKPath();
        // The bite must reach past the moon's rim to leave an open crescent and not a hole. At 96
        // pixels its centre lies about 23 from the moon's and its radius is about 31, reaching 54
        // against the moon's 36. The thick side ends up at the lower left.
        bite.AddCircle(r.MidX + r.Width * 0.2f, r.MidY - r.Height * 0.14f, r.Width * 0.32f);
        using var crescent = full.Op(bite, SKPathOp.Difference);
        SpriteStyle.Glossy(canvas, crescent, Palette.Lemon, Palette.Gold, Plum, 3, 0, 0.4f);
        // Placed in the space cut out by the bite, so the white sparkle does not cover the
        // crescent.
        using var star = Shapes.Sparkle(r.Right - r.Width * 0.24f, r.Top + r.Height * 0.3f, r.Width * 0.2f);
        using var starPaint = Paints.Fill(SKColors.White);
        canvas.DrawPath(star, starPaint);
    }
}
