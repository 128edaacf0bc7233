/*
 * Paints the battle's pictures. All is the catalogue: it ties each sprite name to a size, stretch
 * borders and a painter, and where two sides or several words share a shape, a lambda passes the
 * colours or the text to one common painter. Painters work from back to front, and Fill and
 * RibbonTail pass on ownership of paths. Where a sprite has stretch borders, the corner sizes in
 * its painter have to stay inside them, so the two must be changed together.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The fashion battle's pictures: the draw's card frames and title, the versus sign and plates, the judging
/// header, counters, sparks, praise bubbles, reactions and comment rows, and the result's banners and panels.
/// The player's side is pink, the opponent's blue.
/// </summary>
public static class BattleSprites
{
    /// <summary>
    /// Dark edge colours derived from the palette once and shared by the painters, so a change of
    /// palette colour carries over to its outlines.
    /// </summary>
    private static readonly SKColor PinkOutline = ColorMath.Darken(Palette.Rose, 0.4f);
    private static readonly SKColor BlueOutline = ColorMath.Darken(Palette.DeepBlue, 0.45f);
    private static readonly SKColor GoldOutline = ColorMath.Darken(Palette.DeepGold, 0.45f);
    private static readonly SKColor PinkTop = new(0xFF, 0x9C, 0xC0);
    private static readonly SKColor VioletOutline = ColorMath.Darken(Palette.Violet, 0.4f);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.ThemeCardFrame, 196, 270, SliceBorder.None, CardFrame);
        // Larger than the card frame by 40 px each way to give the glow room. With both sprites on
        // one centre, the lit outline, 188 by 262, runs 2 px outside the frame's 184 by 258.
        yield return new UiSprite(SpriteNames.ThemeCardLit, 236, 310, SliceBorder.None, CardLit);
        yield return new UiSprite(SpriteNames.BattleTitle, 820, 210, SliceBorder.None, Title);
        yield return new UiSprite(SpriteNames.VersusMark, 240, 200, SliceBorder.None, Versus);
        yield return new UiSprite(SpriteNames.VersusLetterV, 220, 240, SliceBorder.None, (c, r) => Letter(c, r, "V", PinkTop, Palette.Rose, PinkOutline));
        yield return new UiSprite(SpriteNames.VersusLetterS, 220, 240, SliceBorder.None, (c, r) => Letter(c, r, "S", Palette.Sky, Palette.DeepBlue, BlueOutline));
        yield return new UiSprite(SpriteNames.VersusBurst, 520, 520, SliceBorder.None, Burst);
        yield return new UiSprite(SpriteNames.BattleGlow, 300, 300, SliceBorder.None, (c, r) => Gradients.Glow(c, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.9f)));
        yield return new UiSprite(SpriteNames.BattleQuestion, 180, 180, SliceBorder.None, Question);
        yield return new UiSprite(SpriteNames.PlatePlayer, 330, 100, SliceBorder.None, (c, r) => Plate(c, r, PinkTop, Palette.DeepPink, PinkOutline));
        yield return new UiSprite(SpriteNames.PlateOpponent, 330, 100, SliceBorder.None, (c, r) => Plate(c, r, Palette.Sky, Palette.DeepBlue, BlueOutline));
        yield return new UiSprite(SpriteNames.BandPlayer, 720, 280, SliceBorder.None, (c, r) => Band(c, r, Palette.Pink, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.BandOpponent, 720, 280, SliceBorder.None, (c, r) => Band(c, r, Palette.Sky, Palette.DeepBlue));
        // The player's half goes from light to deep and the opponent's from deep to light, so the
        // deep colours meet when the player's half stands above. The last number is the seed,
        // different for each so that their patterns differ.
        yield return new UiSprite(SpriteNames.HalfPlayer, 540, 480, SliceBorder.None, (c, r) => Half(c, r, new SKColor(0xFF, 0xC4, 0xD8), Palette.DeepPink, 11), Opaque: true);
        yield return new UiSprite(SpriteNames.HalfOpponent, 540, 480, SliceBorder.None, (c, r) => Half(c, r, Palette.DeepBlue, new SKColor(0xC4, 0xE4, 0xFF), 23), Opaque: true);
        // Side borders of 70 hold the rounded corners, which end 62 px in: an inset of 10 and a
        // radius of 52. The zero top and bottom leave the height unsliced.
        yield return new UiSprite(SpriteNames.HeaderPlayer, 360, 150, new SliceBorder(70, 0, 70, 0), (c, r) => Header(c, r, PinkTop, Palette.DeepPink, PinkOutline));
        yield return new UiSprite(SpriteNames.HeaderOpponent, 360, 150, new SliceBorder(70, 0, 70, 0), (c, r) => Header(c, r, Palette.Sky, Palette.DeepBlue, BlueOutline));
        yield return new UiSprite(SpriteNames.PointFrame, 200, 107, new SliceBorder(58, 0, 58, 0), PointFrame);
        // The left border is wider because it also protects the clock, whose face ends 62 + 34 =
        // 96 px in. The right one needs to hold just the round end, 65 px.
        yield return new UiSprite(SpriteNames.CountdownBadge, 320, 130, new SliceBorder(104, 0, 70, 0), Countdown);
        yield return new UiSprite(SpriteNames.Spark, 120, 120, SliceBorder.None, Spark);
        yield return new UiSprite(SpriteNames.CommentPanel, 200, 200, SliceBorder.All(60), CommentPanel);
        yield return new UiSprite(SpriteNames.CommentRow, 200, 150, new SliceBorder(60, 62, 60, 70), CommentRow);
        // The reactions share one disc and differ in colour and icon painter; simple icons are
        // given in place, the others by method name.
        yield return new UiSprite(SpriteNames.ReactHeart, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.DeepPink, (cv, b) => Fill(cv, Shapes.Heart(b.MidX, b.MidY + 2, b.Width * 0.62f), SKColors.White)));
        yield return new UiSprite(SpriteNames.ReactFire, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.Coral, Flame));
        yield return new UiSprite(SpriteNames.ReactStar, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.DeepGold, (cv, b) => Fill(cv, Shapes.Star(b.MidX, b.MidY + 1, b.Width * 0.36f, b.Width * 0.16f), SKColors.White)));
        yield return new UiSprite(SpriteNames.ReactClap, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.Violet, (cv, b) => Fill(cv, Shapes.Sparkle(b.MidX, b.MidY, b.Width * 0.72f), SKColors.White)));
        yield return new UiSprite(SpriteNames.ReactCrown, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.Leaf, Crown));
        yield return new UiSprite(SpriteNames.ReactSmile, 72, 72, SliceBorder.None, (c, r) => React(c, r, Palette.DeepBlue, Smile));
        yield return new UiSprite(SpriteNames.PraiseWow, 300, 170, SliceBorder.None, (c, r) => Praise(c, r, "WOW!", Palette.Gold, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.PraiseGreat, 300, 170, SliceBorder.None, (c, r) => Praise(c, r, "GREAT!", Palette.Mint, Palette.Leaf));
        yield return new UiSprite(SpriteNames.PraiseStunning, 300, 170, SliceBorder.None, (c, r) => Praise(c, r, "STUNNING!", Palette.Lavender, Palette.Violet));
        yield return new UiSprite(SpriteNames.PraiseChic, 300, 170, SliceBorder.None, (c, r) => Praise(c, r, "CHIC!", Palette.Sky, Palette.DeepBlue));
        yield return new UiSprite(SpriteNames.ResultWinLabel, 820, 300, SliceBorder.None, (c, r) => Banner(c, r, "YOU WIN!", Palette.Lemon, Palette.DeepGold, GoldOutline, PinkTop, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.ResultLoseLabel, 820, 300, SliceBorder.None, (c, r) => Banner(c, r, "NICE TRY!", Palette.Lavender, Palette.Lilac, VioletOutline, Palette.Sky, Palette.DeepBlue));
        yield return new UiSprite(SpriteNames.ResultWinReward, 700, 170, SliceBorder.None, (c, r) => Ribbon(c, r, "REWARDS", PinkTop, Palette.DeepPink, PinkOutline));
        yield return new UiSprite(SpriteNames.ResultLoseReward, 700, 170, SliceBorder.None, (c, r) => Ribbon(c, r, "REWARDS", Palette.Lavender, Palette.Violet, VioletOutline));
        // The borders cover the card's corners, 12 + 70 = 82 px at the top and sides and 90 at the
        // bottom with the shadow gap, and also the coloured band in either half, so neither is
        // distorted when the panel grows.
        yield return new UiSprite(SpriteNames.ResultPanelTop, 300, 240, new SliceBorder(90, 90, 90, 96), PanelTop);
        yield return new UiSprite(SpriteNames.ResultPanelBottom, 300, 240, new SliceBorder(90, 90, 90, 96), PanelBottom);
        yield return new UiSprite(SpriteNames.ResultLight, 800, 800, SliceBorder.None, Light);
        yield return new UiSprite(SpriteNames.KeyPanel, 260, 110, new SliceBorder(60, 0, 60, 0), KeyPanel);
        yield return new UiSprite(SpriteNames.KeyGlow, 220, 220, SliceBorder.None, KeyGlow);
        yield return new UiSprite(SpriteNames.IconHome, MenuIcons.Size, MenuIcons.Size, SliceBorder.None, Home);
        yield return new UiSprite(SpriteNames.IconReplay, MenuIcons.Size, MenuIcons.Size, SliceBorder.None, Replay);
    }

    /// <summary>
    /// Takes over the path and disposes it, which lets callers hand in a new shape without a
    /// variable of their own. A path must not be used again after this call.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using (path)
        using (var paint = Paints.Fill(color)) canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Made of strokes and two hearts, so the middle stays transparent and the card's picture can
    /// show through. The white line of 7 over the dark one of 12 leaves 2.5 px of dark edge on both
    /// sides.
    /// </summary>
    private static void CardFrame(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 6);
        using var path = Shapes.RoundRect(body, 24);
        using var outer = Paints.Stroke(PinkOutline, 12);
        canvas.DrawPath(path, outer);
        using var white = Paints.Stroke(SKColors.White, 7);
        canvas.DrawPath(path, white);
        using var inner = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.6f), 2.5f);
        canvas.DrawRoundRect(SpriteStyle.Inset(body, 7), 18, 18, inner);
        foreach (var (x, y) in new[] { (body.Left + 4, body.Top + 4), (body.Right - 4, body.Top + 4) })
            Fill(canvas, Shapes.Heart(x, y, 26), Palette.DeepPink);
    }

    private static void CardLit(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 24);
        using var path = Shapes.RoundRect(body, 26);
        // The blurred stroke reaches 13 px beyond the outline before the blur widens it, which is
        // why the body is inset by 24. Gold and white follow in narrower strokes on the same path.
        using var glow = Paints.Stroke(ColorMath.Alpha(Palette.Lemon, 0.9f), 26);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
        canvas.DrawPath(path, glow);
        using var gold = Paints.Stroke(Palette.Gold, 9);
        canvas.DrawPath(path, gold);
        using var edge = Paints.Stroke(SKColors.White, 3);
        canvas.DrawPath(path, edge);
        var rng = new ArtRandom(31);
        for (var i = 0; i < 6; i++)
        {
            // Even turns go to the left edge and odd ones to the right, three on each side, at
            // most 20 px in. Position and size come from one generator, so an added draw shifts
            // every later twinkle.
            var x = i % 2 == 0 ? body.Left + rng.Range(0, 20) : body.Right - rng.Range(0, 20);
            var y = body.Top + rng.Range(10, body.Height - 10);
            Effects.Twinkle(canvas, new SKPoint(x, y), rng.Range(14, 24), SKColors.White);
        }
    }

    private static void Title(SKCanvas canvas, SKRect r)
    {
        var body = new SKRect(r.Left + 70, r.Top + 26, r.Right - 70, r.Bottom - 40);
        // Folded tails behind the band.
        foreach (var dir in new[] { -1f, 1f })
        {
            // The tails are painted before the band, which covers their inner ends 40 px inside
            // its sides.
            using var tail = RibbonTail(body, r, dir, 40, 8, 30, 26);
            SpriteStyle.Glossy(canvas, tail, Palette.DeepPink, Palette.Rose, PinkOutline, 6, 4, 0.2f);
        }
        using var band = Shapes.RoundRect(body, 40);
        SpriteStyle.Glossy(canvas, band, PinkTop, Palette.DeepPink, PinkOutline, 7, 6, 0.5f);
        using var stitch = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 3);
        stitch.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        canvas.DrawRoundRect(SpriteStyle.Inset(body, 12), 30, 30, stitch);
        Fill(canvas, Shapes.Star(body.Left + 44, body.MidY, 20, 9), Palette.Lemon);
        Fill(canvas, Shapes.Star(body.Right - 44, body.MidY, 20, 9), Palette.Lemon);
    }

    private static void Versus(SKCanvas canvas, SKRect r)
    {
        using var burst = Shapes.Star(r.MidX, r.MidY, r.Width * 0.46f, r.Width * 0.32f, 12);
        SpriteStyle.Glossy(canvas, burst, Palette.Lemon, Palette.DeepGold, GoldOutline, 5, 4, 0.4f);
        using var v = ArtFonts.TextPath("V", ArtFonts.Bold, 120, r.MidX - 40, 0);
        using var s = ArtFonts.TextPath("S", ArtFonts.Bold, 120, r.MidX + 40, 0);
        // The text path is made at height 0 and then moved by the middle of its real bounds, since
        // the position passed to the font does not centre the visible letter. V goes 4 px above
        // the middle and S 10 px below, a step of 14, and S is painted over V where they meet.
        v.Offset(0, r.MidY - v.Bounds.MidY - 4);
        s.Offset(0, r.MidY - s.Bounds.MidY + 10);
        SpriteStyle.Glossy(canvas, v, PinkTop, Palette.Rose, PinkOutline, 8, 4, 0.45f);
        SpriteStyle.Glossy(canvas, s, Palette.Sky, Palette.DeepBlue, BlueOutline, 8, 4, 0.45f);
    }

    private static void Letter(SKCanvas canvas, SKRect r, string letter, SKColor top, SKColor bottom, SKColor outline)
    {
        using var path = ArtFonts.TextPath(letter, ArtFonts.Bold, r.Height * 0.92f, r.MidX, 0);
        path.Offset(0, r.MidY - path.Bounds.MidY);
        using var halo = Paints.Stroke(SKColors.White, 26);
        // Round joins keep the wide halo from growing spikes at sharp corners such as the foot of
        // the V. The halo lies under the letter, so just its outer 13 px can show, less what the
        // letter's outline takes.
        halo.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, halo);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 10, 6, 0.5f);
    }

    private static void Burst(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.8f));
        // The sweep stops one step short of a full turn: 15/16 of a turn is 337.5 degrees, which
        // spaces 16 rays by 22.5. A full turn would lay the last ray on the first. Changing the
        // count means changing the fraction too.
        Effects.LightRays(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, 16, 0, MathF.Tau * 15 / 16, 0.1f, ColorMath.Alpha(SKColors.White, 0.55f));
    }

    private static void Question(SKCanvas canvas, SKRect r)
    {
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width * 0.44f);
        SpriteStyle.Glossy(canvas, disc, Palette.Lavender, Palette.Violet, VioletOutline, 6, 4, 0.45f);
        SpriteStyle.Label(canvas, "?", new SKPoint(r.MidX, r.MidY), r.Height * 0.62f, SKColors.White, VioletOutline);
    }

    private static void Plate(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 8));
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 5, 4, 0.5f);
    }

    /// <summary>
    /// A slanted strip whose upper and lower edges both rise by 0.18 of the height from left to
    /// right, about 50 px at 280, so it stays equally tall along its length.
    /// </summary>
    private static void Band(SKCanvas canvas, SKRect r, SKColor light, SKColor deep)
    {
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Top + r.Height * 0.18f);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right, r.Bottom - r.Height * 0.18f);
        path.LineTo(r.Left, r.Bottom);
        path.Close();
        using var shader = Gradients.Horizontal(r, light, deep);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var stripe = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.25f), 18);
        // A stripe moves right by one full height on its way up, so the first starts that far left
        // of the picture to cover the upper left corner. The clip trims whatever falls outside the
        // slanted strip.
        for (var x = r.Left - r.Height; x < r.Right; x += 70) canvas.DrawLine(x, r.Bottom, x + r.Height, r.Top, stripe);
        canvas.Restore();
        using var edge = Paints.Stroke(SKColors.White, 8);
        // The white edge follows the top and bottom alone, so the left and right ends carry no
        // line across them.
        canvas.DrawLine(r.Left, r.Top + r.Height * 0.18f, r.Right, r.Top, edge);
        canvas.DrawLine(r.Left, r.Bottom, r.Right, r.Bottom - r.Height * 0.18f, edge);
    }

    private static void Half(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, int seed)
    {
        Gradients.FillVertical(canvas, r, top, bottom);
        var rng = new ArtRandom((ulong)seed);
        // Bokeh and sparkles take numbers from the same generator in this order, so changing the
        // count of the first also rearranges the second.
        Effects.Bokeh(canvas, r, rng, 18, [ColorMath.Alpha(SKColors.White, 0.25f), ColorMath.Alpha(Palette.Lemon, 0.2f)], 20, 70);
        Effects.SparkleField(canvas, r, rng, 14, ColorMath.Alpha(SKColors.White, 0.8f), 8, 18);
    }

    private static void Header(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom, SKColor outline)
    {
        var body = SpriteStyle.Inset(r, 10);
        body.Bottom -= 6;
        using var path = Shapes.RoundRect(body, 52);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 6, 6, 0.5f);
        using var rim = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 4);
        // The inner rim has a radius of 42 at 10 px inside a corner of 52, which keeps the two
        // curves parallel.
        canvas.DrawRoundRect(SpriteStyle.Inset(body, 10), 42, 42, rim);
    }

    private static void PointFrame(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 6));
        SpriteStyle.Glossy(canvas, path, SKColors.White, Palette.Lemon, GoldOutline, 6, 3, 0.3f);
        using var inner = Paints.Stroke(Palette.Gold, 4);
        canvas.DrawRoundRect(SpriteStyle.Inset(r, 16), 36, 36, inner);
    }

    private static void Countdown(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 8));
        SpriteStyle.Glossy(canvas, path, Palette.Navy, ColorMath.Darken(Palette.Navy, 0.3f), Palette.Gold, 6, 4, 0.25f);
        // A little clock at the left end.
        var c = new SKPoint(r.Left + 62, r.MidY);
        // The clock's centre and radius are fixed pixels tied to the left border given in All;
        // moving or enlarging it there means widening that border.
        using var face = new SKPath();
        face.AddCircle(c.X, c.Y, 34);
        SpriteStyle.Glossy(canvas, face, SKColors.White, Palette.Stone, GoldOutline, 4, 0, 0.2f);
        using var hand = Paints.Stroke(Palette.Rose, 6);
        hand.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(c.X, c.Y, c.X, c.Y - 22, hand);
        canvas.DrawLine(c.X, c.Y, c.X + 16, c.Y + 4, hand);
    }

    private static void Spark(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.8f));
        using var star = Shapes.Sparkle(r.MidX, r.MidY, r.Width * 0.8f);
        SpriteStyle.Glossy(canvas, star, SKColors.White, Palette.Gold, GoldOutline, 3, 0, 0.3f);
    }

    private static void CommentPanel(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 8);
        using var path = Shapes.RoundRect(body, 50);
        // The fill is partly transparent, so whatever lies behind the comments stays faintly
        // visible.
        using var fill = Paints.Fill(ColorMath.Alpha(Palette.Ink, 0.55f));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.7f), 5);
        canvas.DrawPath(path, edge);
    }

    private static void CommentRow(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 6);
        body.Bottom -= 4;
        using var path = Shapes.RoundRect(body, 42);
        Effects.SoftShadow(canvas, path, 4, 3, ColorMath.Alpha(SpriteStyle.Outline, 0.3f));
        using var fill = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.95f));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(Palette.Pink, 4);
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Paints the shared disc and then lets icon draw into a smaller square. At 72 px the inset is
    /// about 16, so the icon gets roughly 40 by 40 and should take its measures from that
    /// rectangle, not from the sprite.
    /// </summary>
    private static void React(SKCanvas canvas, SKRect r, SKColor color, Action<SKCanvas, SKRect> icon)
    {
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width * 0.44f);
        SpriteStyle.Glossy(canvas, disc, ColorMath.Lighten(color, 0.3f), color, SKColors.White, 4, 2, 0.35f);
        icon(canvas, SpriteStyle.Inset(r, r.Width * 0.22f));
    }

    private static void Flame(SKCanvas canvas, SKRect b)
    {
        using var path = new SKPath();
        // Goes from the tip down the right side to the foot, up the left to a shoulder just above
        // the middle, and back to the tip through a dip that gives the flame its curl.
        path.MoveTo(b.MidX, b.Top);
        path.CubicTo(b.Right + 4, b.MidY - 2, b.Right, b.Bottom, b.MidX, b.Bottom);
        path.CubicTo(b.Left, b.Bottom, b.Left - 2, b.MidY, b.MidX - 4, b.MidY - 6);
        path.CubicTo(b.MidX - 2, b.MidY + 4, b.MidX + 6, b.MidY, b.MidX, b.Top);
        path.Close();
        Fill(canvas, path, SKColors.White);
    }

    private static void Crown(SKCanvas canvas, SKRect b)
    {
        using var path = new SKPath();
        // Runs from the lower left over three points to the lower right. The outer points are 8 px
        // lower than the middle one, and the valleys lie at mid height, 0.3 of the width from the
        // sides.
        path.MoveTo(b.Left, b.Bottom - 4);
        path.LineTo(b.Left, b.Top + 8);
        path.LineTo(b.Left + b.Width * 0.3f, b.MidY);
        path.LineTo(b.MidX, b.Top);
        path.LineTo(b.Right - b.Width * 0.3f, b.MidY);
        path.LineTo(b.Right, b.Top + 8);
        path.LineTo(b.Right, b.Bottom - 4);
        path.Close();
        Fill(canvas, path, SKColors.White);
    }

    private static void Smile(SKCanvas canvas, SKRect b)
    {
        using var paint = Paints.Fill(SKColors.White);
        canvas.DrawCircle(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.32f, b.Width * 0.1f, paint);
        canvas.DrawCircle(b.Right - b.Width * 0.3f, b.Top + b.Height * 0.32f, b.Width * 0.1f, paint);
        using var mouth = Paints.Stroke(SKColors.White, b.Width * 0.12f);
        mouth.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval
        // and makes a smile; a negative sweep from the same start would go over the top.
        canvas.DrawArc(new SKRect(b.Left + 4, b.Top + 2, b.Right - 4, b.Bottom - 4), 20, 140, false, mouth);
    }

    private static void Praise(SKCanvas canvas, SKRect r, string word, SKColor fill, SKColor outline)
    {
        var body = new SKRect(r.Left + 14, r.Top + 14, r.Right - 14, r.Bottom - 30);
        using var bubble = Shapes.RoundRect(body, body.Height / 2);
        using var tail = new SKPath();
        tail.MoveTo(body.MidX - 22, body.Bottom - 4);
        tail.LineTo(body.MidX - 30, r.Bottom - 6);
        tail.LineTo(body.MidX + 18, body.Bottom - 4);
        tail.Close();
        // Joining bubble and tail gives one outline with no line between them, and the tail starts
        // 4 px inside the bubble so that they overlap. If the union fails and returns null, a copy
        // of the bubble is used without the tail, so each path still has its own disposal.
        using var all = bubble.Op(tail, SKPathOp.Union) ?? new SKPath(bubble);
        SpriteStyle.Glossy(canvas, all, SKColors.White, fill, outline, 6, 4, 0.4f);
        // Long words shrink to fit the 272 px body: 272 * 1.7 / 9 is about 51 for "STUNNING!",
        // while "GREAT!" would get 77 and is held at 64. The floor of 3 stops very short words
        // from raising the quotient and an empty one from dividing by zero.
        var size = Math.Min(64f, body.Width * 1.7f / Math.Max(3, word.Length));
        SpriteStyle.Label(canvas, word, new SKPoint(body.MidX, body.MidY), size, SKColors.White, outline);
    }

    private static void Banner(SKCanvas canvas, SKRect r, string text, SKColor top, SKColor bottom, SKColor outline, SKColor ribbonTop, SKColor ribbonBottom)
    {
        var ribbon = new SKRect(r.Left + 20, r.MidY + 10, r.Right - 20, r.Bottom - 30);
        using var band = Shapes.RoundRect(ribbon, 36);
        SpriteStyle.Glossy(canvas, band, ribbonTop, ribbonBottom, ColorMath.Darken(ribbonBottom, 0.45f), 6, 5, 0.4f);
        Fill(canvas, Shapes.Star(r.Left + 70, ribbon.MidY, 24, 10), SKColors.White);
        Fill(canvas, Shapes.Star(r.Right - 70, ribbon.MidY, 24, 10), SKColors.White);
        using var path = ArtFonts.TextPath(text, ArtFonts.Bold, 150, r.MidX, 0);
        var b = path.Bounds;
        // Text wider than the picture less 170, which is 650 px at 820, is scaled down; narrower
        // text keeps its size because the factor is capped at 1. Scaling about the text's own
        // middle keeps it centred.
        var scale = Math.Min(1f, (r.Width - 170) / b.Width);
        path.Transform(SKMatrix.CreateScale(scale, scale, r.MidX, b.MidY));
        // Reads the bounds again after the scaling and sets the text's middle 6 px above the
        // picture's, so that it overlaps the ribbon, whose top is 10 px below the middle.
        path.Offset(0, r.MidY - 6 - path.Bounds.MidY);
        using var halo = Paints.Stroke(SKColors.White, 30);
        halo.StrokeJoin = SKStrokeJoin.Round;
        // The order matters here: shadow, then white halo, then the coloured letters. The ribbon
        // and its stars were painted earlier, so long text covers them.
        Effects.SoftShadow(canvas, path, 8, 6, ColorMath.Alpha(outline, 0.5f));
        canvas.DrawPath(path, halo);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 10, 0, 0.45f);
    }

    private static void Ribbon(SKCanvas canvas, SKRect r, string text, SKColor top, SKColor bottom, SKColor outline)
    {
        var body = new SKRect(r.Left + 40, r.Top + 20, r.Right - 40, r.Bottom - 34);
        foreach (var dir in new[] { -1f, 1f })
        {
            // Same folded tails as in Title with smaller measures, in the band's lower colour and
            // a darker shade of it, so they look as if they lie behind the band.
            using var tail = RibbonTail(body, r, dir, 30, 4, 24, 22);
            SpriteStyle.Glossy(canvas, tail, bottom, ColorMath.Darken(bottom, 0.15f), outline, 5, 3, 0.2f);
        }
        using var band = Shapes.RoundRect(body, 30);
        SpriteStyle.Glossy(canvas, band, top, bottom, outline, 6, 5, 0.5f);
        SpriteStyle.Label(canvas, text, new SKPoint(r.MidX, body.MidY), 64, SKColors.White, outline);
    }

    // Each half of the reward panel is a whole card, so it still looks finished when the halves part.
    private static void PanelTop(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 12);
        body.Bottom -= 8;
        using var path = Shapes.RoundRect(body, 70);
        Effects.SoftShadow(canvas, path, 8, 6, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(Palette.Cream);
        canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // The band is a plain rectangle as high as the card's corner radius, so the clip has to
        // round its upper corners. The border is stroked after Restore to keep its full width and
        // cover the clipped edge.
        Gradients.FillVertical(canvas, new SKRect(body.Left, body.Top, body.Right, body.Top + 70), PinkTop, Palette.DeepPink);
        canvas.Restore();
        using var stroke = Paints.Stroke(Palette.DeepPink, 9);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// The same card as PanelTop, with a pale band of 60 px at the foot in place of the coloured
    /// one at the head. Size, inset and radius match, so a change to one half's outline belongs in
    /// the other as well.
    /// </summary>
    private static void PanelBottom(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 12);
        body.Bottom -= 8;
        using var path = Shapes.RoundRect(body, 70);
        Effects.SoftShadow(canvas, path, 8, 6, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(Palette.Cream);
        canvas.DrawPath(path, fill);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var band = Paints.Fill(Palette.BlushPink);
        canvas.DrawRect(new SKRect(body.Left, body.Bottom - 60, body.Right, body.Bottom), band);
        canvas.Restore();
        using var stroke = Paints.Stroke(Palette.DeepPink, 9);
        canvas.DrawPath(path, stroke);
    }

    private static void Light(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        Gradients.Glow(canvas, c, r.Width * 0.4f, ColorMath.Alpha(Palette.Lemon, 0.75f));
        // As in Burst, the sweep leaves out the last step: 14 rays over 13/14 of a turn. The rays
        // reach half the width, 400 px, and so extend beyond the glow, which ends at 320.
        Effects.LightRays(canvas, c, r.Width / 2, 14, 0, MathF.Tau * 13 / 14, 0.12f, ColorMath.Alpha(Palette.Lemon, 0.5f));
    }

    private static void KeyPanel(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 8));
        SpriteStyle.Glossy(canvas, path, Palette.Cream, Palette.BlushPink, PinkOutline, 5, 4, 0.4f);
    }

    private static void KeyGlow(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, ColorMath.Alpha(Palette.Lemon, 0.85f));
        // Reuses the currency key's own drawing in a square inset by a fifth of the width, 44 px
        // at 220, so the glow shows around it. The sparkles are added afterwards and can lie over
        // the key.
        CurrencyIcons.Key(canvas, SpriteStyle.Inset(r, r.Width * 0.2f));
        Effects.SparkleField(canvas, SpriteStyle.Inset(r, 20), new ArtRandom(5), 5, SKColors.White, 8, 16);
    }

    private static void Home(SKCanvas canvas, SKRect r)
    {
        var w = SpriteStyle.OutlineFor(r.Width);
        using var roof = new SKPath();
        roof.MoveTo(r.MidX, r.Top + r.Height * 0.12f);
        roof.LineTo(r.Right - r.Width * 0.08f, r.MidY - r.Height * 0.02f);
        roof.LineTo(r.Left + r.Width * 0.08f, r.MidY - r.Height * 0.02f);
        roof.Close();
        using var body = Shapes.RoundRect(new SKRect(r.Left + r.Width * 0.2f, r.MidY - r.Height * 0.1f, r.Right - r.Width * 0.2f, r.Bottom - r.Height * 0.12f), r.Width * 0.06f);
        // The walls come before the roof because they start 0.08 of the height above the roof's
        // lower edge; the roof then hides their top.
        SpriteStyle.Glossy(canvas, body, SKColors.White, Palette.BlushPink, PinkOutline, w);
        SpriteStyle.Glossy(canvas, roof, PinkTop, Palette.DeepPink, PinkOutline, w);
        using var door = Shapes.Heart(r.MidX, r.MidY + r.Height * 0.15f, r.Width * 0.22f);
        // Hands Fill a separate path, simplified or, when that returns null, copied, so that door
        // is left to its own using and Fill disposes the other.
        Fill(canvas, door.Simplify() ?? new SKPath(door), Palette.DeepPink);
    }

    private static void Replay(SKCanvas canvas, SKRect r)
    {
        var w = SpriteStyle.OutlineFor(r.Width);
        var arcRect = SpriteStyle.Inset(r, r.Width * 0.18f);
        using var arc = new SKPath();
        // Starts at 40 degrees and sweeps 290, so it ends at 330 and leaves a gap of 70 on the
        // right. The two round-capped strokes that follow, 0.18 and 0.11 of the width, leave a
        // dark border of about 0.035.
        arc.AddArc(arcRect, 40, 290);
        using var thick = Paints.Stroke(PinkOutline, r.Width * 0.18f);
        thick.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(arc, thick);
        using var body = Paints.Stroke(Palette.DeepPink, r.Width * 0.11f);
        body.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(arc, body);
        // Arrow head at the arc's end.
        var end = new SKPoint(arcRect.MidX + arcRect.Width / 2 * MathF.Cos(330 * MathF.PI / 180), arcRect.MidY + arcRect.Height / 2 * MathF.Sin(330 * MathF.PI / 180));
        using var head = new SKPath();
        head.MoveTo(end.X - r.Width * 0.16f, end.Y - r.Height * 0.04f);
        head.LineTo(end.X + r.Width * 0.14f, end.Y - r.Height * 0.12f);
        head.LineTo(end.X + r.Width * 0.06f, end.Y + r.Height * 0.2f);
        head.Close();
        SpriteStyle.Glossy(canvas, head, PinkTop, Palette.DeepPink, PinkOutline, w * 0.8f, 0, 0.3f);
    }

    /// <summary>
    /// The folded tail of a ribbon on side <paramref name="dir"/> (-1 left, 1 right): from <paramref name="inset"/>
    /// inside the band out to <paramref name="edge"/> from the picture's side, notched as deep as the inset.
    /// </summary>
    private static SKPath RibbonTail(SKRect body, SKRect r, float dir, float inset, float edge, float midDrop, float hang)
    {
        // The caller owns the returned path and disposes it. For the title's left tail, with a
        // band from 70 to 750 across and 26 to 170 down, x0 is 110 and x1 is 8; the tail hangs
        // from 66 to 196, and its notch is at (48, 128).
        var tail = new SKPath();
        var x0 = dir < 0 ? body.Left + inset : body.Right - inset;
        var x1 = dir < 0 ? r.Left + edge : r.Right - edge;
        tail.MoveTo(x0, body.Top + inset);
        tail.LineTo(x1, body.Top + inset);
        // Subtracting dir times inset moves the notch towards the band on either side: right of
        // the outer edge for the left tail, left of it for the right one.
        tail.LineTo(x1 - dir * inset, body.MidY + midDrop);
        tail.LineTo(x1, body.Bottom + hang);
        tail.LineTo(x0, body.Bottom + hang);
        tail.Close();
        return tail;
    }
}
