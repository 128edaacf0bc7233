/*
 * Paints the full-screen posters of the invented products, plus the icon for a missing connection.
 * A table row holds a poster's texts, colours and a delegate for its product picture; one shared
 * painter lays down the background, stage light, product, texts and badge in that order and calls
 * the delegate with the stage centre. The product painters place their parts at fixed pixel
 * offsets from that centre and draw from back to front. A new poster therefore takes a table row,
 * a product painter and a sprite name, with no change to the shared layout.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The simulated ad network's house adverts: one full-screen poster per invented product, in the game's
/// pastel style. The bottom of each poster stays calm, since the game draws its call-to-action button there.
/// </summary>
public static class HouseAdSprites
{
    public const int Width = 900;
    public const int Height = 1500;

    /// <summary>
    /// Top and Bottom are the background gradient. Ink is not a fill: it is darkened for the text
    /// outlines and lightened for some of the background spots. Product receives the point that its
    /// picture is centred on.
    /// </summary>
    private sealed record Poster(string Sprite, string Name, string Tagline, SKColor Top, SKColor Bottom, SKColor Ink, Action<SKCanvas, SKPoint> Product);

    /// <summary>
    /// SpriteNames.HouseAds must hold at least as many names as the rows index. A shorter list
    /// would fail in the static initialiser and make the whole class unusable, the icon included.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new(SpriteNames.HouseAds[0], "Petal Tea", "A cup of spring, any time", new SKColor(0xFF, 0xE1, 0xEC), new SKColor(0xF7, 0xA8, 0xC8), Palette.Rose, Teacup),
        new(SpriteNames.HouseAds[1], "Starlit Skates", "Glide under the stars", new SKColor(0x5C, 0x4A, 0xB0), new SKColor(0x2C, 0x2F, 0x6B), Palette.Violet, Skate),
        new(SpriteNames.HouseAds[2], "Cloud Nine", "Pillows as soft as the sky", new SKColor(0xDC, 0xF0, 0xFF), new SKColor(0x9C, 0xCC, 0xF5), Palette.DeepBlue, Pillow),
        new(SpriteNames.HouseAds[3], "Berry Pop", "Fizzy, fruity, fun!", new SKColor(0xFF, 0xD6, 0xE0), new SKColor(0xF0, 0x6E, 0x9C), Palette.Rose, SodaCan),
        new(SpriteNames.HouseAds[4], "Moonbeam", "The night light that hums a lullaby", new SKColor(0x3E, 0x3A, 0x8C), new SKColor(0x1E, 0x1C, 0x4A), Palette.Navy, MoonLamp),
        new(SpriteNames.HouseAds[5], "Puddle Pals", "Every puddle is a party", new SKColor(0xD8, 0xF8, 0xEC), new SKColor(0x8E, 0xD8, 0xC0), Palette.Leaf, Boots),
    ];

    public static IEnumerable<UiSprite> All()
    {
        foreach (var poster in Posters)
            yield return new UiSprite(poster.Sprite, Width, Height, SliceBorder.None, (c, r) => Paint(c, r, poster), Opaque: true);
        yield return new UiSprite(SpriteNames.IconNoWifi, 240, 240, SliceBorder.None, NoWifi);
    }

    private static void Paint(SKCanvas canvas, SKRect r, Poster p)
    {
        Gradients.FillVertical(canvas, r, p.Top, p.Bottom);
        // The seed rests on the sprite name's length and the product name's first letter, so a
        // poster starts from the same random state at each paint, while renaming either can
        // rearrange its background.
        var rng = new ArtRandom((ulong)(p.Sprite.Length * 7919 + p.Name[0]));
        // Judged by the sum of the top colour's channels. Starlit Skates has 92 + 74 + 176 = 342
        // and counts as dark, Petal Tea has 716 and does not. Dark posters get fainter spots and
        // stage light, and a lemon tagline.
        var dark = p.Top.Red + p.Top.Green + p.Top.Blue < 400;
        Effects.Bokeh(canvas, r, rng, 18, [SKColors.White, Palette.Lemon, ColorMath.Lighten(p.Ink, 0.5f)], 20, 90, dark ? 0.25f : 0.35f);
        // Draws on the same generator after the spots, so changing the number of spots can also
        // move the sparkles.
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, 40), rng, 14, SKColors.White, 10, 26);

        // A soft stage of light for the product.
        var centre = new SKPoint(r.MidX, r.Top + 720);
        Gradients.Glow(canvas, centre, 380, ColorMath.Alpha(SKColors.White, dark ? 0.35f : 0.7f));
        using (var ring = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.6f), 10)) canvas.DrawCircle(centre, 330, ring);
        p.Product(canvas, centre);

        var outline = ColorMath.Darken(p.Ink, 0.35f);
        SpriteStyle.Label(canvas, p.Name, new SKPoint(r.MidX, r.Top + 220), 128, SKColors.White, outline);
        // Taglines over 28 characters drop from size 58 to 46 to fit the width. "The night light
        // that hums a lullaby" has 35 and is reduced; "Pillows as soft as the sky" has 26 and is
        // not.
        SpriteStyle.Label(canvas, p.Tagline, new SKPoint(r.MidX, r.Top + 1150), p.Tagline.Length > 28 ? 46 : 58, dark ? Palette.Lemon : SKColors.White, outline);
        NewBadge(canvas, new SKPoint(r.Right - 150, r.Top + 430), p.Ink);
    }

    private static void NewBadge(SKCanvas canvas, SKPoint at, SKColor ink)
    {
        // Centred 150 from the right edge, to the upper right of the stage.
        using var star = Shapes.Star(at.X, at.Y, 95, 70, 12);
        SpriteStyle.Glossy(canvas, star, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.3f), 6);
        SpriteStyle.Label(canvas, "NEW", at, 44, SKColors.White, ColorMath.Darken(ink, 0.2f));
    }

    /// <summary>
    /// Saucer, handle, cup and tea are painted in that order, each partly covering the one before.
    /// The offsets reach from 270 right of the centre to 300 above it, which keeps the picture
    /// inside the poster's ring.
    /// </summary>
    internal static void Teacup(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.45f);
        using var saucer = new SKPath();
        saucer.AddOval(new SKRect(c.X - 250, c.Y + 120, c.X + 250, c.Y + 210));
        SpriteStyle.Glossy(canvas, saucer, SKColors.White, Palette.BlushPink, outline, 8);
        using var cup = new SKPath();
        cup.MoveTo(c.X - 190, c.Y - 90);
        cup.LineTo(c.X + 190, c.Y - 90);
        cup.CubicTo(c.X + 190, c.Y + 80, c.X + 120, c.Y + 160, c.X, c.Y + 160);
        cup.CubicTo(c.X - 120, c.Y + 160, c.X - 190, c.Y + 80, c.X - 190, c.Y - 90);
        cup.Close();
        using var handle = new SKPath();
        handle.AddOval(new SKRect(c.X + 150, c.Y - 60, c.X + 270, c.Y + 60));
        using var hole = new SKPath();
        hole.AddOval(new SKRect(c.X + 180, c.Y - 30, c.X + 240, c.Y + 30));
        // Subtracting the smaller oval leaves a ring 30 thick. It starts at 150 while the cup's
        // rim reaches 190, so the cup, painted next, hides the join.
        using var ring = handle.Op(hole, SKPathOp.Difference);
        SpriteStyle.Glossy(canvas, ring, SKColors.White, Palette.Pink, outline, 8);
        SpriteStyle.Glossy(canvas, cup, SKColors.White, Palette.Pink, outline, 8);
        using var tea = new SKPath();
        // Centred on the rim's height, 90 above the centre, so it reads as the surface seen at a
        // slant.
        tea.AddOval(new SKRect(c.X - 170, c.Y - 110, c.X + 170, c.Y - 70));
        Effects.Outlined(canvas, tea, new SKColor(0xF4, 0x9C, 0x6C), outline, 5);
        for (var i = 0; i < 3; i++)
        {
            // Three flowers, 90 apart and each turned 20 degrees further than the last; the middle
            // one takes the lighter colour.
            using var flower = Shapes.Flower(c.X - 90 + i * 90, c.Y + 30, 30, 5, i * 20);
            Effects.Outlined(canvas, flower, i == 1 ? Palette.Lavender : Palette.DeepPink, outline, 4);
            using var dot = Paints.Fill(Palette.Lemon);
            canvas.DrawCircle(c.X - 90 + i * 90, c.Y + 30, 9, dot);
        }
        using var steam = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 14);
        for (var i = -1; i <= 1; i++)
        {
            using var curl = new SKPath();
            var x = c.X + i * 80;
            curl.MoveTo(x, c.Y - 130);
            // The control points pull 40 to the left and then 40 to the right, which bends each
            // wisp into an S above its starting point.
            curl.CubicTo(x - 40, c.Y - 190, x + 40, c.Y - 230, x, c.Y - 300);
            canvas.DrawPath(curl, steam);
        }
    }

    internal static void Skate(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.5f);
        using var boot = new SKPath();
        boot.MoveTo(c.X - 170, c.Y - 230);
        boot.LineTo(c.X - 10, c.Y - 230);
        boot.LineTo(c.X, c.Y - 20);
        boot.CubicTo(c.X + 120, c.Y - 10, c.X + 230, c.Y + 20, c.X + 230, c.Y + 110);
        boot.LineTo(c.X - 190, c.Y + 110);
        boot.Close();
        SpriteStyle.Glossy(canvas, boot, Palette.Lavender, Palette.Lilac, outline, 8);
        using var laces = Paints.Stroke(SKColors.White, 8);
        // Five parallel laces, 45 apart, each dropping 20 from left to right.
        for (var i = 0; i < 5; i++) canvas.DrawLine(c.X - 140, c.Y - 190 + i * 45, c.X - 30, c.Y - 170 + i * 45, laces);
        // Covers the boot's bottom edge by 10 pixels, so it has to follow the boot.
        using var sole = Shapes.RoundRect(new SKRect(c.X - 210, c.Y + 100, c.X + 250, c.Y + 150), 20);
        SpriteStyle.Glossy(canvas, sole, SKColors.White, Palette.Stone, outline, 7);
        foreach (var x in new[] { c.X - 130, c.X + 20, c.X + 170 })
        {
            using var wheel = new SKPath();
            // The top of a wheel is at 200 - 55 = 145, which is 5 above the sole's lower edge, so
            // the wheels look attached.
            wheel.AddCircle(x, c.Y + 200, 55);
            SpriteStyle.Glossy(canvas, wheel, Palette.Pink, Palette.DeepPink, outline, 7);
            using var hub = Paints.Fill(SKColors.White);
            canvas.DrawCircle(x, c.Y + 200, 16, hub);
        }
        using var star = Shapes.Star(c.X - 90, c.Y - 60, 46, 20);
        Effects.Outlined(canvas, star, Palette.Gold, outline, 5);
        Effects.Twinkle(canvas, new SKPoint(c.X + 200, c.Y - 220), 70, Palette.Lemon);
        Effects.Twinkle(canvas, new SKPoint(c.X - 260, c.Y - 120), 50, SKColors.White);
    }

    internal static void Pillow(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.DeepBlue, 0.45f);
        using var cloud = Shapes.Cloud(c.X, c.Y + 40, 560);
        SpriteStyle.Glossy(canvas, cloud, SKColors.White, Palette.Sky, outline, 9);
        using var eye = Paints.Stroke(outline, 10);
        // Angles start at three o'clock and run clockwise. From 200 over 140 degrees passes the
        // top, so both eyes arch upwards, whereas the mouth below starts at 20, passes the bottom
        // and smiles.
        canvas.DrawArc(new SKRect(c.X - 120, c.Y - 10, c.X - 50, c.Y + 40), 200, 140, false, eye);
        canvas.DrawArc(new SKRect(c.X + 50, c.Y - 10, c.X + 120, c.Y + 40), 200, 140, false, eye);
        canvas.DrawArc(new SKRect(c.X - 40, c.Y + 40, c.X + 40, c.Y + 90), 20, 140, false, eye);
        using var blush = Paints.Fill(ColorMath.Alpha(Palette.Pink, 0.8f));
        canvas.DrawOval(new SKRect(c.X - 180, c.Y + 40, c.X - 110, c.Y + 80), blush);
        canvas.DrawOval(new SKRect(c.X + 110, c.Y + 40, c.X + 180, c.Y + 80), blush);
        // Despite the local's name, the shape is a star.
        using var moon = Shapes.Star(c.X + 230, c.Y - 220, 50, 22);
        Effects.Outlined(canvas, moon, Palette.Lemon, outline, 5);
        SpriteStyle.Label(canvas, "z", new SKPoint(c.X + 170, c.Y - 150), 70, SKColors.White, outline);
        SpriteStyle.Label(canvas, "z", new SKPoint(c.X + 230, c.Y - 90), 50, SKColors.White, outline);
    }

    internal static void SodaCan(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.5f);
        var body = new SKRect(c.X - 140, c.Y - 230, c.X + 140, c.Y + 220);
        using var can = Shapes.RoundRect(body, 50);
        SpriteStyle.Glossy(canvas, can, new SKColor(0xFF, 0x6E, 0x9A), new SKColor(0xC8, 0x2E, 0x6A), outline, 9);
        // Straddles the can's top edge, 30 above it and 20 below, and is painted after the can to
        // cover its rounded top.
        using var lid = Shapes.RoundRect(new SKRect(body.Left + 20, body.Top - 30, body.Right - 20, body.Top + 20), 20);
        SpriteStyle.Glossy(canvas, lid, SKColors.White, Palette.Grey, outline, 7);
        using var band = Shapes.RoundRect(new SKRect(body.Left, c.Y - 60, body.Right, c.Y + 60), 8);
        Effects.Outlined(canvas, band, SKColors.White, outline, 6);
        SpriteStyle.Label(canvas, "POP!", new SKPoint(c.X, c.Y), 80, Palette.DeepPink, SKColors.White);
        // Each triple is an offset from the centre and a radius. The berries sit at the foot of
        // the can, and the bubbles further down are listed in the same form.
        foreach (var (dx, dy, rad) in new[] { (-230f, 150f, 50f), (-170f, 210f, 40f), (220f, 170f, 55f) })
        {
            using var berry = new SKPath();
            berry.AddCircle(c.X + dx, c.Y + dy, rad);
            SpriteStyle.Glossy(canvas, berry, new SKColor(0xB0, 0x6C, 0xE8), Palette.Violet, outline, 6);
        }
        using var bubble = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 6);
        foreach (var (dx, dy, rad) in new[] { (180f, -200f, 26f), (230f, -270f, 16f), (150f, -300f, 12f), (-210f, -180f, 20f) })
            canvas.DrawCircle(c.X + dx, c.Y + dy, rad, bubble);
    }

    internal static void MoonLamp(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.5f);
        Gradients.Glow(canvas, new SKPoint(c.X, c.Y - 60), 300, ColorMath.Alpha(Palette.Lemon, 0.55f));
        using var full = new SKPath();
        full.AddCircle(c.X, c.Y - 60, 200);
        using var bite = new SKPath();
        bite.AddCircle(c.X + 90, c.Y - 120, 170);
        // The cut-out circle lies up and to the right, its centre about 108 from the full one's.
        // That leaves a crescent open to the upper right and about 200 - (170 - 108) = 138 thick
        // at the lower left.
        using var crescent = full.Op(bite, SKPathOp.Difference);
        SpriteStyle.Glossy(canvas, crescent, Palette.Lemon, Palette.Gold, outline, 9);
        // Starts 10 above the moon's lowest point and runs 20 into the foot. The foot is painted
        // afterwards and hides its lower end.
        using var stand = Shapes.RoundRect(new SKRect(c.X - 18, c.Y + 130, c.X + 18, c.Y + 220), 10);
        Effects.Outlined(canvas, stand, Palette.Wood, outline, 6);
        using var foot = new SKPath();
        foot.AddOval(new SKRect(c.X - 150, c.Y + 200, c.X + 150, c.Y + 260));
        SpriteStyle.Glossy(canvas, foot, Palette.Wood, Palette.DarkWood, outline, 7);
        using var eye = Paints.Stroke(outline, 8);
        // The lower part of an oval, which reads as a closed eye, placed on the thick left side of
        // the crescent.
        canvas.DrawArc(new SKRect(c.X - 150, c.Y - 80, c.X - 100, c.Y - 40), 20, 140, false, eye);
        for (var i = 0; i < 5; i++)
        {
            // Degrees, from -150 to 10 in steps of 40; negative angles lie above the moon's centre
            // because y grows downwards. The radius of 310 puts the twinkles just beyond the
            // glow's 300, with sizes alternating between 40 and 60.
            var a = -150 + i * 40;
            var p = new SKPoint(c.X + MathF.Cos(a * MathF.PI / 180) * 310, c.Y - 60 + MathF.Sin(a * MathF.PI / 180) * 310);
            Effects.Twinkle(canvas, p, 40 + (i % 2) * 20, SKColors.White);
        }
    }

    internal static void Boots(SKCanvas canvas, SKPoint c)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.5f);
        // Draws one complete boot around x, tilted in degrees about a point near its foot. The toe
        // reaches 190 to the right of x in both boots, so they are not mirrored.
        void Boot(float x, float tilt)
        {
            canvas.Save();
            canvas.RotateDegrees(tilt, x, c.Y + 120);
            using var boot = new SKPath();
            boot.MoveTo(x - 90, c.Y - 220);
            boot.LineTo(x + 60, c.Y - 220);
            boot.LineTo(x + 60, c.Y + 40);
            boot.CubicTo(x + 150, c.Y + 50, x + 190, c.Y + 90, x + 190, c.Y + 160);
            boot.LineTo(x - 100, c.Y + 160);
            boot.Close();
            SpriteStyle.Glossy(canvas, boot, Palette.Lemon, Palette.Gold, outline, 8);
            using var cuff = Shapes.RoundRect(new SKRect(x - 105, c.Y - 250, x + 75, c.Y - 190), 24);
            SpriteStyle.Glossy(canvas, cuff, SKColors.White, Palette.Mint, outline, 7);
            using var sole = Shapes.RoundRect(new SKRect(x - 105, c.Y + 150, x + 200, c.Y + 185), 14);
            Effects.Outlined(canvas, sole, Palette.Leaf, outline, 6);
            using var duck = new SKPath();
            duck.AddCircle(x - 15, c.Y - 60, 38);
            Effects.Outlined(canvas, duck, SKColors.White, outline, 5);
            using var beak = Paints.Fill(Palette.Coral);
            canvas.DrawOval(new SKRect(x + 15, c.Y - 62, x + 45, c.Y - 44), beak);
            // Undoes this boot's tilt; without it the second boot and the drops would be turned as
            // well.
            canvas.Restore();
        }
        // Opposite tilts lean the tops of the boots apart.
        Boot(c.X - 130, -6);
        Boot(c.X + 110, 6);
        using var drop = Paints.Fill(ColorMath.Alpha(Palette.Blue, 0.85f));
        foreach (var (dx, dy) in new[] { (-260f, -240f), (240f, -280f), (280f, -120f), (-280f, -60f), (0f, -320f) })
        {
            using var tear = new SKPath();
            // A drop starts at a point 36 above its centre, swells down the right side to a round
            // bottom 26 below, and returns along the mirrored curve.
            tear.MoveTo(c.X + dx, c.Y + dy - 36);
            tear.CubicTo(c.X + dx + 26, c.Y + dy, c.X + dx + 20, c.Y + dy + 26, c.X + dx, c.Y + dy + 26);
            tear.CubicTo(c.X + dx - 20, c.Y + dy + 26, c.X + dx - 26, c.Y + dy, c.X + dx, c.Y + dy - 36);
            canvas.DrawPath(tear, drop);
        }
        using var puddle = new SKPath();
        puddle.AddOval(new SKRect(c.X - 320, c.Y + 200, c.X + 320, c.Y + 290));
        Effects.Outlined(canvas, puddle, ColorMath.Alpha(Palette.Sky, 0.9f), ColorMath.Darken(Palette.DeepBlue, 0.3f), 5);
    }

    private static void NoWifi(SKCanvas canvas, SKRect r)
    {
        // The signal's origin is 40 below the middle, so that the fan of arcs above it looks
        // centred on the disc.
        var c = new SKPoint(r.MidX, r.MidY + 40);
        var outline = SpriteStyle.Outline;
        using var back = new SKPath();
        back.AddCircle(r.MidX, r.MidY, 112);
        SpriteStyle.Glossy(canvas, back, Palette.BlushPink, Palette.Pink, outline, 6);
        using var arc = Paints.Stroke(Palette.Rose, 18);
        for (var i = 1; i <= 3; i++)
        {
            // Radii of 38, 66 and 94. Each arc starts at 225 degrees and sweeps 90, which centres
            // it on straight up.
            var radius = 28f * i + 10;
            canvas.DrawArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 225, 90, false, arc);
        }
        using var dot = Paints.Fill(Palette.Rose);
        canvas.DrawCircle(c.X, c.Y - 6, 14, dot);
        // A wider white line under the dark one leaves a 6 pixel border on both sides and
        // separates the slash from the arcs it crosses.
        using var slashOutline = Paints.Stroke(SKColors.White, 26);
        canvas.DrawLine(r.MidX - 70, r.MidY - 70, r.MidX + 70, r.MidY + 70, slashOutline);
        using var slash = Paints.Stroke(outline, 14);
        canvas.DrawLine(r.MidX - 70, r.MidY - 70, r.MidX + 70, r.MidY + 70, slash);
    }
}
