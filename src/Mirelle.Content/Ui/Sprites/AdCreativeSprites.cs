/*
 * Paints adverts for eight invented products in four formats. All walks the Looks table and yields
 * sprites whose painters are closed over one look. The format painters share Backdrop for the
 * ground and Product for the drawn article, then place text and trim as fractions of the picture's
 * size. Painting runs from back to front, so the order of calls decides what covers what.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Creatives of the simulated network's small formats, one set per invented product: a banner strip, a
/// medium rectangle, an app icon and a wide picture for native adverts. Each product keeps its colours and
/// its drawn product across the set, so a player recognises it in every format.
/// </summary>
public static class AdCreativeSprites
{
    public const int BannerWidth = 1280;
    /// <summary>
    /// The cast drops the fraction, so the height is rounded down to a whole pixel and the true
    /// aspect may differ slightly from BannerAspect.
    /// </summary>
    public const int BannerHeight = (int)(BannerWidth / AdCreativeNames.BannerAspect);
    public const int MrecWidth = 600;
    public const int MrecHeight = 500;
    public const int IconSize = 256;
    public const int ImageWidth = 960;
    public const int ImageHeight = 500;

    // The product painters draw about 600 px across around their centre.
    private const float ProductSpan = 620f;

    /// <summary>
    /// Draw has to paint around the point it is given and at the common product size, because
    /// Product calls it at the origin under a scale worked out from ProductSpan.
    /// </summary>
    private sealed record Look(AdCreativeNames.Product Product, SKColor Top, SKColor Bottom, SKColor Ink, Action<SKCanvas, SKPoint> Draw);

    /// <summary>
    /// Colours and painters are matched to products by position, so reordering
    /// AdCreativeNames.Products moves every look to another product. The table needs at least eight
    /// products there; a ninth would get no sprites until it has a row here.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(AdCreativeNames.Products[0], new SKColor(0xFF, 0xE1, 0xEC), new SKColor(0xF7, 0xA8, 0xC8), Palette.Rose, HouseAdSprites.Teacup),
        new(AdCreativeNames.Products[1], new SKColor(0x5C, 0x4A, 0xB0), new SKColor(0x2C, 0x2F, 0x6B), Palette.Violet, HouseAdSprites.Skate),
        new(AdCreativeNames.Products[2], new SKColor(0xDC, 0xF0, 0xFF), new SKColor(0x9C, 0xCC, 0xF5), Palette.DeepBlue, HouseAdSprites.Pillow),
        new(AdCreativeNames.Products[3], new SKColor(0xFF, 0xD6, 0xE0), new SKColor(0xF0, 0x6E, 0x9C), Palette.Rose, HouseAdSprites.SodaCan),
        new(AdCreativeNames.Products[4], new SKColor(0x3E, 0x3A, 0x8C), new SKColor(0x1E, 0x1C, 0x4A), Palette.Navy, HouseAdSprites.MoonLamp),
        new(AdCreativeNames.Products[5], new SKColor(0xD8, 0xF8, 0xEC), new SKColor(0x8E, 0xD8, 0xC0), Palette.Leaf, HouseAdSprites.Boots),
        new(AdCreativeNames.Products[6], new SKColor(0xFF, 0xF1, 0xD6), new SKColor(0xF8, 0xC8, 0x8C), Palette.DeepGold, Cupcake),
        new(AdCreativeNames.Products[7], new SKColor(0xE8, 0xDC, 0xFF), new SKColor(0xB8, 0x9C, 0xF0), Palette.Violet, Bow),
    ];

    public static IEnumerable<UiSprite> All()
    {
        // The loop variable is new on each pass, so each lambda keeps its own look even when it
        // runs after the loop has moved on.
        foreach (var look in Looks)
        {
            yield return new UiSprite(look.Product.Banner, BannerWidth, BannerHeight, SliceBorder.None, (c, r) => Banner(c, r, look), Opaque: true);
            yield return new UiSprite(look.Product.Mrec, MrecWidth, MrecHeight, SliceBorder.None, (c, r) => Mrec(c, r, look), Opaque: true);
            // The icon is the one format not marked opaque, because its rounded tile leaves the
            // corners of the square unpainted.
            yield return new UiSprite(look.Product.Icon, IconSize, IconSize, SliceBorder.None, (c, r) => Icon(c, r, look));
            yield return new UiSprite(look.Product.Image, ImageWidth, ImageHeight, SliceBorder.None, (c, r) => Picture(c, r, look), Opaque: true);
        }
    }

    /// <summary>
    /// Judges by the top colour alone, summing its channels out of 765. The second look gives 92 +
    /// 74 + 176 = 342 and counts as dark, while the first gives 716 and does not. Dark looks get
    /// weaker glows and bokeh, and lemon taglines where a tagline is drawn.
    /// </summary>
    private static bool IsDark(Look l) => l.Top.Red + l.Top.Green + l.Top.Blue < 400;

    private static void Backdrop(SKCanvas canvas, SKRect r, Look l, int sparkles)
    {
        Gradients.FillVertical(canvas, r, l.Top, l.Bottom);
        // The seed comes from the product and the picture's width, so a product gets a different
        // scatter in each format without storing a seed. Name must not be empty, since its first
        // character is read.
        var rng = new ArtRandom((ulong)(l.Product.Key.Length * 7919 + l.Product.Name[0] + (int)r.Width));
        Effects.Bokeh(canvas, r, rng, sparkles, [SKColors.White, Palette.Lemon, ColorMath.Lighten(l.Ink, 0.5f)], r.Height * 0.04f, r.Height * 0.16f, IsDark(l) ? 0.25f : 0.35f);
        // Draws from the same generator as the bokeh above, so changing the bokeh count or
        // swapping the two calls also moves these sparkles. The halving is whole-number division:
        // 10 in the banner gives 5 here.
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, r.Height * 0.05f), rng, sparkles / 2, SKColors.White, r.Height * 0.02f, r.Height * 0.05f);
    }

    private static void Product(SKCanvas canvas, Look l, SKPoint at, float span)
    {
        // A span of 275, as in the medium rectangle, gives 275 / 620, or about 0.44.
        var scale = span / ProductSpan;
        canvas.Save();
        // Moving before scaling keeps the target point in picture pixels; the other way round, the
        // offset would be scaled too. Save and Restore keep both from reaching what the caller
        // paints next.
        canvas.Translate(at.X, at.Y);
        canvas.Scale(scale);
        l.Draw(canvas, new SKPoint(0, 0));
        canvas.Restore();
    }

    private static void Banner(SKCanvas canvas, SKRect r, Look l)
    {
        Backdrop(canvas, r, l, 10);
        var h = r.Height;
        Gradients.Glow(canvas, new SKPoint(r.Left + h * 0.75f, r.MidY), h * 0.7f, ColorMath.Alpha(SKColors.White, IsDark(l) ? 0.35f : 0.7f));
        // Centred 0.75 heights from the left and 1.05 heights wide, the product ends near 1.28
        // heights, before the text area that starts at 1.6.
        Product(canvas, l, new SKPoint(r.Left + h * 0.75f, r.MidY), h * 1.05f);
        var outline = ColorMath.Darken(l.Ink, 0.35f);
        // The middle of the space left for text, which runs from 1.6 heights after the left edge
        // to 2.8 heights before the right one; together they take 4.4 heights. The button starts
        // 2.6 heights from the right, which leaves a gap of 0.2.
        var textX = r.Left + h * 1.6f + (r.Width - h * 4.4f) / 2;
        SpriteStyle.Label(canvas, l.Product.Name, new SKPoint(textX, r.Top + h * 0.36f), h * 0.36f, SKColors.White, outline);
        SpriteStyle.Label(canvas, l.Product.Tagline, new SKPoint(textX, r.Top + h * 0.76f), h * 0.2f, IsDark(l) ? Palette.Lemon : SKColors.White, outline);
        var pill = new SKRect(r.Right - h * 2.6f, r.Top + h * 0.24f, r.Right - h * 0.3f, r.Bottom - h * 0.24f);
        using var shape = Shapes.Pill(pill);
        SpriteStyle.Glossy(canvas, shape, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.3f), 4);
        SpriteStyle.Label(canvas, "GET", new SKPoint(pill.MidX, pill.MidY), h * 0.26f, SKColors.White, outline);
    }

    /// <summary>
    /// At a height of 500 the name is centred at 65, the product at 250 with a span of 275, and the
    /// tagline at 440. The product then covers roughly 112 to 388, between the two lines of text.
    /// </summary>
    private static void Mrec(SKCanvas canvas, SKRect r, Look l)
    {
        Backdrop(canvas, r, l, 14);
        var centre = new SKPoint(r.MidX, r.Top + r.Height * 0.5f);
        Gradients.Glow(canvas, centre, r.Height * 0.36f, ColorMath.Alpha(SKColors.White, IsDark(l) ? 0.35f : 0.7f));
        Product(canvas, l, centre, r.Height * 0.55f);
        var outline = ColorMath.Darken(l.Ink, 0.35f);
        SpriteStyle.Label(canvas, l.Product.Name, new SKPoint(r.MidX, r.Top + r.Height * 0.13f), r.Height * 0.13f, SKColors.White, outline);
        SpriteStyle.Label(canvas, l.Product.Tagline, new SKPoint(r.MidX, r.Top + r.Height * 0.88f), r.Height * 0.07f, IsDark(l) ? Palette.Lemon : SKColors.White, outline);
    }

    private static void Icon(SKCanvas canvas, SKRect r, Look l)
    {
        var tile = SpriteStyle.Inset(r, 8);
        using var shape = Shapes.RoundRect(tile, tile.Width * 0.24f);
        canvas.Save();
        // Backdrop fills a plain rectangle and scatters shapes over it, so the clip is what gives
        // the tile its round corners.
        canvas.ClipPath(shape, antialias: true);
        Backdrop(canvas, tile, l, 6);
        Product(canvas, l, new SKPoint(tile.MidX, tile.MidY), tile.Width * 0.8f);
        canvas.Restore();
        // Stroked after Restore, because the clip would cut away the outer half of the 6 px line.
        using var rim = Paints.Stroke(ColorMath.Darken(l.Ink, 0.35f), 6);
        canvas.DrawPath(shape, rim);
    }

    private static void Picture(SKCanvas canvas, SKRect r, Look l)
    {
        Backdrop(canvas, r, l, 16);
        // The product group sits left and the text right: at 960 by 500 the centre is about (326,
        // 270), the ring of radius 200 ends near 526, and the text is centred near 691.
        var centre = new SKPoint(r.Left + r.Width * 0.34f, r.MidY + r.Height * 0.04f);
        Gradients.Glow(canvas, centre, r.Height * 0.45f, ColorMath.Alpha(SKColors.White, IsDark(l) ? 0.35f : 0.7f));
        using (var ring = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.6f), 6)) canvas.DrawCircle(centre, r.Height * 0.4f, ring);
        Product(canvas, l, centre, r.Height * 0.7f);
        var outline = ColorMath.Darken(l.Ink, 0.35f);
        var textX = r.Left + r.Width * 0.72f;
        SpriteStyle.Label(canvas, l.Product.Name, new SKPoint(textX, r.Top + r.Height * 0.4f), r.Height * 0.13f, SKColors.White, outline);
        SpriteStyle.Label(canvas, "NEW", new SKPoint(textX, r.Top + r.Height * 0.6f), r.Height * 0.1f, Palette.Lemon, outline);
    }

    /// <summary>
    /// Drawn in the units of the other product painters, from the wrapper up: the frosting hides
    /// the wrapper's top edge, and the cherry and sprinkles then lie on the frosting.
    /// </summary>
    private static void Cupcake(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.5f);
        using var wrapper = new SKPath();
        wrapper.MoveTo(c.X - 180, c.Y);
        wrapper.LineTo(c.X + 180, c.Y);
        wrapper.LineTo(c.X + 130, c.Y + 230);
        wrapper.LineTo(c.X - 130, c.Y + 230);
        wrapper.Close();
        SpriteStyle.Glossy(canvas, wrapper, Palette.Peach, Palette.Coral, outline, 8);
        using var pleat = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.7f), 8);
        // The pleats lean inwards with the wrapper, which narrows from 360 to 260: the outermost
        // start 120 from the middle and end 90 from it.
        for (var i = -2; i <= 2; i++) canvas.DrawLine(c.X + i * 60, c.Y + 20, c.X + i * 45, c.Y + 215, pleat);
        using var frosting = Shapes.Cloud(c.X, c.Y - 70, 440);
        SpriteStyle.Glossy(canvas, frosting, SKColors.White, Palette.BlushPink, outline, 8);
        using var cherry = new SKPath();
        cherry.AddCircle(c.X, c.Y - 210, 48);
        SpriteStyle.Glossy(canvas, cherry, Palette.Pink, Palette.DeepPink, outline, 7);
        var sprinkles = new[] { Palette.Sky, Palette.Lemon, Palette.Mint, Palette.Lavender };
        for (var i = 0; i < 8; i++)
        {
            using var dot = Paints.Fill(sprinkles[i % sprinkles.Length]);
            // Eight dots run from 140 left to 140 right in steps of 40, and the remainder by 3
            // spreads them over rows 90, 60 and 30 above the centre. The four colours repeat
            // twice.
            canvas.DrawCircle(c.X - 140 + i * 40, c.Y - 60 + (i % 3 - 1) * 30, 12, dot);
        }
        Effects.Twinkle(canvas, new SKPoint(c.X + 220, c.Y - 200), 60, Palette.Lemon);
    }

    /// <summary>
    /// One half is described and mirrored by multiplying the x offsets by side. Within a half the
    /// tail is painted over the loop.
    /// </summary>
    private static void Bow(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(c.X, c.Y);
            loop.CubicTo(c.X + side * 120, c.Y - 230, c.X + side * 300, c.Y - 160, c.X + side * 270, c.Y);
            loop.CubicTo(c.X + side * 300, c.Y + 160, c.X + side * 120, c.Y + 230, c.X, c.Y);
            loop.Close();
            SpriteStyle.Glossy(canvas, loop, Palette.Lavender, Palette.Lilac, outline, 8);
            using var tail = new SKPath();
            tail.MoveTo(c.X, c.Y + 20);
            tail.LineTo(c.X + side * 150, c.Y + 280);
            tail.LineTo(c.X + side * 70, c.Y + 260);
            tail.LineTo(c.X + side * 20, c.Y + 300);
            tail.Close();
            SpriteStyle.Glossy(canvas, tail, Palette.Lavender, Palette.Violet, outline, 7);
        }
        // Painted last of the ribbon parts, as it covers the centre where both loops and both
        // tails meet.
        using var knot = Shapes.RoundRect(new SKRect(c.X - 55, c.Y - 65, c.X + 55, c.Y + 65), 30);
        SpriteStyle.Glossy(canvas, knot, Palette.Pink, Palette.DeepPink, outline, 8);
        Effects.Twinkle(canvas, new SKPoint(c.X - 240, c.Y - 200), 60, SKColors.White);
        Effects.Twinkle(canvas, new SKPoint(c.X + 230, c.Y + 190), 50, Palette.Lemon);
    }
}
