/*
 * Supplies the leaderboard ladder's pictures as sprite records, each joining a name, pixel size
 * and slice border to the painter that draws it. Callers enumerate All, which paints nothing
 * itself; the private painters run when a record's delegate is invoked. Locked and unlocked forms
 * of the card, coin button and heart go through one painter with different colours or a flag,
 * which keeps their geometry the same. The painters hold no state between calls. Many offsets are
 * plain pixels that fit the listed sizes, so a size, its slice border and its painter have to
 * change together.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The leaderboard ladder: the row cards locked and reached, the claim button in both states, the step's
/// heart, the claimed stamp, the try-on button, the glow behind a claim, the progress bar, the marker with
/// the next threshold and the top bar.
/// </summary>
public static class LadderSprites
{
    private static readonly SKColor LockedFill = new(0xEE, 0xEA, 0xF4);
    private static readonly SKColor LockedBorder = new(0xB4, 0xAC, 0xC4);
    private static readonly SKColor GreyTop = new(0xE0, 0xDC, 0xE6);
    private static readonly SKColor GreyBottom = new(0xA8, 0xA2, 0xB4);
    private static readonly SKColor GreyOutline = new(0x5B, 0x5B, 0x5B);
    private static readonly SKColor PurpleOutline = new(0x87, 0x6B, 0xC3);

    /// <summary>The slots' slice border: corners, shadow and sheen stay inside it.</summary>
    private const int SlotBorder = 90;

    /// <summary>The claim and try buttons' left border keeps their icon out of the stretched middle.</summary>
    private const int IconButtonLeft = 112;

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.LadderSlotLocked, 320, 320, SliceBorder.All(SlotBorder), (c, r) => Slot(c, r, LockedFill, LockedBorder, reached: false));
        yield return new UiSprite(SpriteNames.LadderSlotUnlocked, 320, 320, SliceBorder.All(SlotBorder), (c, r) => Slot(c, r, Palette.Cream, Palette.Pink, reached: true));
        // The borders are zero above and below, so only the columns between 112 and 236 stretch.
        // The pill's round ends have a 54 px radius (half of 130 - 16 - 6) and stop at 62 and 238,
        // outside that range.
        yield return new UiSprite(SpriteNames.LadderCoinLocked, 300, 130, new SliceBorder(IconButtonLeft, 0, 64, 0), (c, r) => CoinButton(c, r, GreyTop, GreyBottom, ColorMath.Darken(GreyBottom, 0.45f), grey: true));
        yield return new UiSprite(SpriteNames.LadderCoinUnlocked, 300, 130, new SliceBorder(IconButtonLeft, 0, 64, 0), (c, r) => CoinButton(c, r, Palette.Lemon, Palette.DeepGold, ColorMath.Darken(Palette.DeepGold, 0.45f), grey: false));
        yield return new UiSprite(SpriteNames.LadderHeartLocked, 160, 160, SliceBorder.None, (c, r) => StepHeart(c, r, GreyTop, GreyBottom, GreyOutline));
        yield return new UiSprite(SpriteNames.LadderHeartUnlocked, 160, 160, SliceBorder.None, (c, r) => StepHeart(c, r, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, PurpleOutline));
        yield return new UiSprite(SpriteNames.LadderClaimed, 220, 220, SliceBorder.None, Claimed);
        yield return new UiSprite(SpriteNames.LadderTry, 300, 130, new SliceBorder(IconButtonLeft, 0, 64, 0), TryButton);
        yield return new UiSprite(SpriteNames.LadderLight, 300, 300, SliceBorder.None, Light);
        // The track is inset 4 px and its caps have a 24 px radius, so each cap ends exactly at
        // the 28 px border and only straight sides stretch.
        yield return new UiSprite(SpriteNames.LadderBarTrack, 56, 160, new SliceBorder(0, 28, 0, 28), Track);
        // Always drawn inside the track and cut by the fill amount, so it can be a solid picture.
        yield return new UiSprite(SpriteNames.LadderBarFill, 40, 160, SliceBorder.None, Fill, Opaque: true);
        yield return new UiSprite(SpriteNames.LadderMarker, 240, 110, SliceBorder.None, Marker);
        yield return new UiSprite(SpriteNames.LadderTopBar, 1080, 220, SliceBorder.None, TopBar);
    }

    /// <summary>A rounded card; a reached step gets a warm border, a dotted trim and a few sparkles in its corners.</summary>
    private static void Slot(SKCanvas canvas, SKRect r, SKColor fill, SKColor border, bool reached)
    {
        // The 12 px margin, with 8 px more below, leaves room for the shadow and the outer half of
        // the border stroke. The 64 px corners then end at 76 px, inside the 90 px slice border.
        var body = SpriteStyle.Inset(r, 12);
        body.Bottom -= 8;
        using var path = Shapes.RoundRect(body, 64);
        Effects.SoftShadow(canvas, path, 8, 6, ColorMath.Alpha(SpriteStyle.Outline, 0.3f));
        using (var paint = Paints.Fill(fill)) canvas.DrawPath(path, paint);
        // The sheen stays inside the top border, so the stretched middle keeps one colour.
        var sheen = new SKRect(body.Left, body.Top, body.Right, r.Top + SlotBorder);
        // The sheen is a plain rectangle, so it is clipped to the card's round corners. Its
        // gradient ends in the fill colour itself and so meets the flat area below without a
        // visible step.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var shader = Gradients.Vertical(sheen, ColorMath.Lighten(fill, 0.4f), fill))
        using (var paint = Paints.Fill(shader))
            canvas.DrawRect(sheen, paint);
        // The clip has to go before the strokes: they are centred on the same path, and a clip
        // still in force would cut off their outer halves.
        canvas.Restore();
        using (var stroke = Paints.Stroke(border, 12)) canvas.DrawPath(path, stroke);
        using (var inner = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 4))
            canvas.DrawRoundRect(SpriteStyle.Inset(body, 16), 50, 50, inner);
        using (var edge = Paints.Stroke(ColorMath.Darken(border, 0.35f), 3)) canvas.DrawPath(path, edge);
        if (!reached) return;
        using var dots = Paints.Fill(ColorMath.Alpha(Palette.DeepPink, 0.35f));
        foreach (var (x, y) in new[] { (body.Left + 46, body.Top + 46), (body.Right - 46, body.Top + 46), (body.Left + 46, body.Bottom - 46), (body.Right - 46, body.Bottom - 46) })
        {
            using var star = Shapes.Sparkle(x, y, 26);
            canvas.DrawPath(star, dots);
        }
    }

    private static void CoinButton(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline, bool grey)
    {
        var body = SpriteStyle.Inset(r, 8);
        body.Bottom -= 6;
        using var path = Shapes.Pill(body);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 6, 6, 0.5f);
        // The coin is an 84 px square from x = 20 to x = 104, left of the 112 px slice border;
        // past it, the coin would stretch with the middle.
        var coin = new SKRect(body.Left + 12, body.MidY - 42, body.Left + 96, body.MidY + 42);
        if (grey)
        {
            // The coin is drawn into a layer, and the colour filter is applied when Restore merges
            // that layer back, so the pill already on the canvas keeps its own colours.
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Greyscale) };
            canvas.SaveLayer(layer);
            CurrencyIcons.Coin(canvas, coin);
            canvas.Restore();
        }
        else CurrencyIcons.Coin(canvas, coin);
    }

    /// <summary>
    /// Each row gives one output channel from red, green, blue, alpha and a constant. The first
    /// three rows are equal, which makes the result grey, and their weights add up to 1, so white
    /// stays white: (200, 100, 0) becomes 60 + 55 + 0 = 115 in red, green and blue. The last row
    /// passes alpha through.
    /// </summary>
    private static readonly float[] Greyscale =
    [
        0.30f, 0.55f, 0.15f, 0, 0,
        0.30f, 0.55f, 0.15f, 0, 0,
        0.30f, 0.55f, 0.15f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    private static void StepHeart(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline)
    {
        using var heart = Shapes.Heart(r.MidX, r.MidY + 4, r.Width * 0.86f);
        SpriteStyle.Glossy(canvas, heart, top, bottom, outline, 7, 5, 0.55f);
        using var shine = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.8f));
        canvas.DrawOval(new SKRect(r.Left + 38, r.Top + 40, r.Left + 62, r.Top + 58), shine);
    }

    /// <summary>A round stamp: a green disc with a white tick inside a scalloped ring.</summary>
    private static void Claimed(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Leaf, 0.45f);
        using var ring = Shapes.Flower(r.MidX, r.MidY, r.Width * 0.44f, 14);
        SpriteStyle.Glossy(canvas, ring, Palette.Mint, Palette.Green, outline, 6, 6, 0.3f);
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width * 0.32f);
        SpriteStyle.Glossy(canvas, disc, Palette.Green, Palette.Leaf, outline, 5, 0, 0.45f);
        using var tick = new SKPath();
        // The tick's farthest point is about 50.5 px from the centre, and with half of the 30 px
        // stroke it reaches 65.5 px, still inside the 70.4 px disc.
        tick.MoveTo(r.MidX - 38, r.MidY + 2);
        tick.LineTo(r.MidX - 10, r.MidY + 30);
        tick.LineTo(r.MidX + 42, r.MidY - 28);
        // One path is stroked twice, 30 px dark and then 18 px white, which leaves a 6 px rim on
        // each side. Both need the same caps and joins, or the rim would be uneven at the ends.
        using var under = Paints.Stroke(outline, 30);
        under.StrokeCap = SKStrokeCap.Round;
        under.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, under);
        using var over = Paints.Stroke(SKColors.White, 18);
        over.StrokeCap = SKStrokeCap.Round;
        over.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, over);
    }

    /// <summary>A violet pill with a little dress on a hanger at its left end; the caption is the game's text.</summary>
    private static void TryButton(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 8);
        body.Bottom -= 6;
        using var path = Shapes.Pill(body);
        var outline = ColorMath.Darken(Palette.Violet, 0.4f);
        SpriteStyle.Glossy(canvas, path, Palette.Lavender, Palette.Violet, outline, 6, 6, 0.5f);
        var cx = body.Left + 56;
        var cy = body.MidY + 4;
        using var hook = Paints.Stroke(SKColors.White, 5);
        // The arc starts at the left and sweeps 270 degrees clockwise to the bottom, leaving the
        // lower left quarter open. It ends at (cx, cy - 24), on the dress's neckline, so the two
        // join.
        canvas.DrawArc(new SKRect(cx - 9, cy - 42, cx + 9, cy - 24), 180, 270, false, hook);
        using var dress = new SKPath();
        dress.MoveTo(cx - 12, cy - 24);
        dress.LineTo(cx + 12, cy - 24);
        dress.LineTo(cx + 14, cy - 6);
        dress.LineTo(cx + 32, cy + 34);
        dress.LineTo(cx - 32, cy + 34);
        dress.LineTo(cx - 14, cy - 6);
        dress.Close();
        SpriteStyle.Glossy(canvas, dress, SKColors.White, Palette.Pink, outline, 4, 0, 0.3f);
    }

    private static void Light(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        Gradients.Glow(canvas, c, r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.9f));
        // The span is 11/12 of a turn: twelve rays spread from end to end over 330 degrees are 30
        // degrees apart, whereas a full turn would put the last on the first.
        Effects.LightRays(canvas, c, r.Width * 0.48f, 12, 0, MathF.Tau * 11 / 12, 0.09f, ColorMath.Alpha(SKColors.White, 0.55f));
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, 40), new ArtRandom(31), 7, SKColors.White, 8, 18);
    }

    private static void Track(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 4);
        using var path = Shapes.RoundRect(body, body.Width / 2);
        using (var paint = Paints.Fill(new SKColor(0xF4, 0xEE, 0xF8))) canvas.DrawPath(path, paint);
        using (var inner = Paints.Stroke(ColorMath.Alpha(LockedBorder, 0.6f), 3)) canvas.DrawRoundRect(SpriteStyle.Inset(body, 5), body.Width / 2 - 5, body.Width / 2 - 5, inner);
        using var stroke = Paints.Stroke(PurpleOutline, 4);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>The bar's fill: pink running into violet, with a bright stripe down its middle.</summary>
    private static void Fill(SKCanvas canvas, SKRect r)
    {
        // The gradient covers the whole rectangle with no margin or round corners; the sprite is
        // declared opaque, so every pixel has to be painted.
        using (var shader = Gradients.Vertical(r, new SKColor(0xFF, 0x7E, 0xB0), new SKColor(0xB8, 0x7C, 0xF0)))
        using (var paint = Paints.Fill(shader))
            canvas.DrawRect(r, paint);
        using var stripe = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.45f));
        canvas.DrawRect(new SKRect(r.Left + r.Width * 0.22f, r.Top, r.Left + r.Width * 0.4f, r.Bottom), stripe);
    }

    /// <summary>A speech-bubble tag pointing down at the current step, a heart at its left end.</summary>
    private static void Marker(SKCanvas canvas, SKRect r)
    {
        // The 26 px left below the pill hold the tail, whose tip stops 6 px above the canvas edge
        // to leave room for its outline. On a 240 by 110 canvas the tip is at (120, 104).
        var body = new SKRect(r.Left + 8, r.Top + 6, r.Right - 8, r.Bottom - 26);
        using var path = Shapes.Pill(body);
        path.MoveTo(r.MidX - 16, body.Bottom - 2);
        path.LineTo(r.MidX, r.Bottom - 6);
        path.LineTo(r.MidX + 16, body.Bottom - 2);
        path.Close();
        using var simple = Shapes.Simplify(path);
        SpriteStyle.Glossy(canvas, simple, SKColors.White, Palette.BlushPink, PurpleOutline, 5, 4, 0.2f);
        using var heart = Shapes.Heart(body.Left + 40, body.MidY + 2, 46);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, PurpleOutline, 3.5f, 0, 0.4f);
    }

    /// <summary>
    /// The screen's top bar: a candy-pink plate with a scalloped hem, as wide as the design canvas and not
    /// sliced, since a stretched middle would smear the scallops.
    /// </summary>
    private static void TopBar(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 40);
        // The hem is painted before the plate, because it starts 24 px above the plate's lower
        // edge and the plate has to cover that part; the scallops show only in the 40 px kept free
        // below.
        using var hem = Shapes.ScallopBand(r.Left, body.Bottom - 24, r.Right, 30, 50);
        using (var hemPaint = Paints.Fill(ColorMath.Alpha(Palette.Lavender, 0.95f))) canvas.DrawPath(hem, hemPaint);
        using var path = new SKPath();
        path.AddRect(body);
        using (var shader = Gradients.Vertical(body, new SKColor(0xFF, 0xA8, 0xC8), Palette.DeepPink))
        using (var paint = Paints.Fill(shader))
            canvas.DrawPath(path, paint);
        using var line = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.85f), 5);
        canvas.DrawLine(r.Left, body.Bottom - 16, r.Right, body.Bottom - 16, line);
        using var edge = Paints.Stroke(ColorMath.Darken(Palette.Rose, 0.3f), 5);
        canvas.DrawLine(r.Left, body.Bottom, r.Right, body.Bottom, edge);
    }
}
