/*
 * Builds the parts for a head accessory and draws them with fixed coordinates in which x = 0 is
 * the middle of the head. Parts gives the front slot a callback to Front, which switches on the
 * kind; the two brimmed hats also get a back slot part drawn by BrimBack. Brim supplies the same
 * ellipse to both callbacks, so the halves line up even though they are painted separately.
 * Nothing is stored between calls, and shapes are layered by drawing order.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Hats, bows, ears and crowns. Wide brims put their far half behind the hair.</summary>
public static class HeadAccPainter
{
    /// <summary>
    /// A lazy iterator: callbacks are created on enumeration and draw only when invoked. Hats with
    /// a brim yield two parts, back then front; other kinds yield one.
    /// </summary>
    public static IEnumerable<PartDef> Parts(HeadAccKind kind, AccessoryStyle style)
    {
        if (kind is HeadAccKind.WitchHat or HeadAccKind.SunHat)
            yield return new PartDef(Slots.HeadAccBack, c => BrimBack(c, kind, style));
        yield return new PartDef(Slots.HeadAccFront, c => Front(c, kind, style));
    }

    /// <summary>
    /// Height of each brim's centre line. Brim centres the ellipse here, and Front cuts it and
    /// rests the hat's crown here, so changing a value moves the hat as a whole.
    /// </summary>
    private const float SunBrimY = 214f, WitchBrimY = 196f;

    /// <summary>
    /// Returns a new path on each call, which the caller must dispose. Any kind other than SunHat
    /// gets the witch brim.
    /// </summary>
    private static SKPath Brim(HeadAccKind kind) => kind == HeadAccKind.SunHat ? Paintwork.Ellipse(0, SunBrimY, 430, 96) : Paintwork.Ellipse(0, WitchBrimY, 340, 66);

    /// <summary>
    /// Paints the full ellipse, not just its far half; the near half is painted again by Front. The
    /// 12% darker colour sets the far side apart.
    /// </summary>
    private static void BrimBack(SKCanvas canvas, HeadAccKind kind, AccessoryStyle style)
    {
        using var brim = Brim(kind);
        Cloth.Paint(canvas, brim, Fabric.Plain(ColorMath.Darken(style.Main, 0.12f)));
    }

    /// <summary>
    /// Draws the front part of any kind. For the brimmed hats this means the near half of the brim
    /// plus the crown, band and ornament.
    /// </summary>
    private static void Front(SKCanvas canvas, HeadAccKind kind, AccessoryStyle s)
    {
        var main = s.Main;
        var acc = s.Accent;
        // Outline colour derived from the main colour, so bands, tiara peaks and the beret stem
        // keep a matching dark edge whatever the style.
        var line = ColorMath.Darken(main, 0.45f);
        switch (kind)
        {
            case HeadAccKind.Bow:
                TopPainter.Bow(canvas, new SKPoint(160, 140), 76, main);
                // Shares the bow's centre, so the two points must move together.
                using (var dot = Paintwork.Circle(160, 140, 10)) Paintwork.Fill(canvas, dot, acc);
                break;
            case HeadAccKind.CatEars:
            case HeadAccKind.BunnyEars:
            {
                // The band is stroked twice, 20 wide in the line colour and then 14 in the main
                // colour, which leaves a 3 wide edge on both sides. The ears come later and cover
                // it at their bases.
                using var band = Spline.Open(new SKPoint(-280, 300), new SKPoint(-160, 140), new SKPoint(0, 96), new SKPoint(160, 140), new SKPoint(280, 300));
                Paintwork.Stroke(canvas, band, line, 20f);
                Paintwork.Stroke(canvas, band, main, 14f);
                foreach (var side in new[] { -1, 1 })
                {
                    // Created in one of two branches, so they are disposed by hand at the end of
                    // each pass instead of with using. Multiplying x by side mirrors the pair: the
                    // cat ear tip is at x -210 and then 210.
                    SKPath ear, inner;
                    if (kind == HeadAccKind.CatEars)
                    {
                        ear = GarmentShapes.Poly((side * 100, 120), (side * 210, -10), (side * 250, 170));
                        inner = GarmentShapes.Poly((side * 134, 124), (side * 206, 36), (side * 226, 150));
                    }
                    else
                    {
                        ear = Spline.Closed(new SKPoint(side * 70, 120), new SKPoint(side * 96, -120), new SKPoint(side * 150, -200), new SKPoint(side * 176, -120), new SKPoint(side * 140, 120));
                        inner = Spline.Closed(new SKPoint(side * 96, 100), new SKPoint(side * 112, -100), new SKPoint(side * 146, -150), new SKPoint(side * 152, -90), new SKPoint(side * 126, 100));
                    }
                    Cloth.Paint(canvas, ear, Fabric.Plain(main));
                    Paintwork.Fill(canvas, inner, acc);
                    ear.Dispose();
                    inner.Dispose();
                }
                break;
            }
            case HeadAccKind.Crown:
            {
                using var crown = GarmentShapes.Poly((-96, 130), (-110, 10), (-56, 70), (0, -20), (56, 70), (110, 10), (96, 130));
                Paintwork.FillGradient(canvas, crown, Palette.Lemon, Palette.DeepGold);
                Paintwork.Outline(canvas, crown, ColorMath.Darken(Palette.DeepGold, 0.4f), 4f);
                // The pearls sit on the three upper points of the crown polygon; these coordinates
                // repeat its vertices and must change with them.
                foreach (var (x, y) in new[] { (-110f, 10f), (0f, -20f), (110f, 10f) })
                    Jewel.Pearl(canvas, x, y, 11);
                using var gem = Shapes.Heart(0, 98, 34);
                Jewel.Gem(canvas, gem, acc);
                break;
            }
            case HeadAccKind.Tiara:
            {
                using var arc = Spline.Open(new SKPoint(-190, 200), new SKPoint(-100, 150), new SKPoint(0, 136), new SKPoint(100, 150), new SKPoint(190, 200));
                Jewel.Metal(canvas, arc, main, 9);
                // Each x and y repeats an inner point of the arc, and h is the peak's height: the
                // middle peak rises from 136 to 66, the side ones from 150 to 110. The feet go 4
                // lower so they overlap the metal. The gem scales with h, so it stays in
                // proportion.
                foreach (var (x, y, h) in new[] { (-100f, 150f, 40f), (0f, 136f, 70f), (100f, 150f, 40f) })
                {
                    using var peak = GarmentShapes.Poly((x - 22, y + 4), (x, y - h), (x + 22, y + 4));
                    Paintwork.Fill(canvas, peak, ColorMath.Alpha(main, 0.9f));
                    Paintwork.Outline(canvas, peak, line, 3f);
                    using var gem = Shapes.Sparkle(x, y - h * 0.4f, h * 0.5f);
                    Jewel.Gem(canvas, gem, acc);
                }
                break;
            }
            case HeadAccKind.FlowerCrown:
            {
                using var vine = Spline.Open(new SKPoint(-290, 330), new SKPoint(-200, 170), new SKPoint(0, 110), new SKPoint(200, 170), new SKPoint(290, 330));
                Paintwork.Stroke(canvas, vine, Palette.Leaf, 10f);
                // Needs one entry for each flower: the loop below indexes it with i up to 6, and a
                // higher count would throw.
                var colors = new[] { main, acc, Palette.Lemon, main, acc, Palette.Lemon, main };
                for (var i = 0; i < 7; i++)
                {
                    // Spreads the flowers from 200 to about 340 degrees, an arch over the head
                    // since 270 points up. For i = 3 the angle is 269.9, giving x near 0 and y
                    // near 110, the vine's middle point.
                    var a = (200 + i * 23.3f) * MathF.PI / 180;
                    var x = MathF.Cos(a) * 300;
                    var y = 380 + MathF.Sin(a) * 270;
                    using var leaf = Paintwork.Ellipse(x + 20, y + 10, 22, 10);
                    Paintwork.Fill(canvas, leaf, Palette.Green);
                    using var flower = Shapes.Flower(x, y, 44, 5, i * 0.4f);
                    Paintwork.FillGradient(canvas, flower, ColorMath.Lighten(colors[i], 0.4f), colors[i]);
                    Paintwork.Outline(canvas, flower, ColorMath.Darken(colors[i], 0.4f), 3f);
                    using var centre = Paintwork.Circle(x, y, 8);
                    Paintwork.Fill(canvas, centre, Palette.Gold);
                }
                break;
            }
            case HeadAccKind.Beret:
            {
                canvas.Save();
                // Tilts the beret counter-clockwise about its own centre. The stem is drawn under
                // the same rotation so that it stays attached: its lower end at 16 overlaps the
                // beret's top at 8.
                canvas.RotateDegrees(-10, 60, 100);
                using var beret = Paintwork.Ellipse(60, 100, 240, 92);
                Cloth.Paint(canvas, beret, new Fabric(main, acc, Pattern.Solid));
                using var stem = GarmentShapes.Rounded(new SKRect(50, -8, 70, 16), 6);
                Paintwork.Fill(canvas, stem, main);
                Paintwork.Outline(canvas, stem, line, 3f);
                canvas.Restore();
                // Drawn after Restore, so its position is in untilted coordinates.
                using var pin = Shapes.Heart(180, 140, 34);
                Jewel.Gem(canvas, pin, acc);
                break;
            }
            case HeadAccKind.WitchHat:
            case HeadAccKind.SunHat:
            {
                using var brim = Brim(kind);
                var brimY = kind == HeadAccKind.SunHat ? SunBrimY : WitchBrimY;
                // Keeps the brim from its centre line down. The limit of 400 only has to lie below
                // the lowest brim edge, now 214 + 96 = 310 for the sun hat; a deeper brim would be
                // cut off there.
                using var front = GarmentShapes.Between(new SKPath(brim), brimY, 400);
                Cloth.Paint(canvas, front, Fabric.Plain(main));
                // Both shapes start and end at brimY, so they stand on the cut edge of the brim.
                // The sun hat is a low symmetrical dome 190 high; the witch hat rises 390 and
                // leans right, its top corners at x 40 and 80.
                using var crown = kind == HeadAccKind.SunHat
                    ? Spline.Closed(new SKPoint(-220, brimY), new SKPoint(-200, brimY - 130), new SKPoint(0, brimY - 190), new SKPoint(200, brimY - 130), new SKPoint(220, brimY))
                    : GarmentShapes.Poly((-170, brimY), (40, brimY - 390), (80, brimY - 360), (170, brimY));
                Cloth.Paint(canvas, crown, kind == HeadAccKind.SunHat ? new Fabric(main, ColorMath.Darken(main, 0.1f), Pattern.Knit) : Fabric.Plain(main));
                // Cutting the band out of the crown outline makes its ends follow the crown's
                // sides. It is 40 high, from 152 to 192 on the witch hat. The copy keeps the crown
                // path itself untouched by the cut.
                using var band = GarmentShapes.Between(new SKPath(crown), brimY - 44, brimY - 4);
                Cloth.Paint(canvas, band, Fabric.Plain(acc));
                if (kind == HeadAccKind.SunHat)
                {
                    using var flower = Shapes.Flower(170, brimY - 30, 60, 5);
                    Paintwork.FillGradient(canvas, flower, ColorMath.Lighten(acc, 0.4f), acc);
                    Paintwork.Outline(canvas, flower, ColorMath.Darken(acc, 0.4f), 3f);
                }
                else
                {
                    using var star = Shapes.Star(0, brimY - 22, 26, 11);
                    Jewel.Gem(canvas, star, Palette.Gold);
                }
                break;
            }
            case HeadAccKind.Headphones:
            {
                // Both ends stop at x 300 and y 440, inside the cups that begin at y 420 and are
                // painted over them. The two strokes leave a 4 wide edge.
                using var band = Spline.Open(new SKPoint(-300, 440), new SKPoint(-250, 170), new SKPoint(0, 56), new SKPoint(250, 170), new SKPoint(300, 440));
                Paintwork.Stroke(canvas, band, line, 30f);
                Paintwork.Stroke(canvas, band, main, 22f);
                foreach (var side in new[] { -1, 1 })
                {
                    using var cup = GarmentShapes.Rounded(new SKRect(side * 300 - 40, 420, side * 300 + 40, 560), 34);
                    Cloth.Paint(canvas, cup, new Fabric(main, acc) { Sheen = 0.6f });
                    using var heart = Shapes.Heart(side * 300, 492, 40);
                    Paintwork.Fill(canvas, heart, acc);
                }
                break;
            }
            case HeadAccKind.StarClips:
                foreach (var (x, y, r) in new[] { (206f, 230f, 34f), (246f, 320f, 28f), (150f, 168f, 24f) })
                {
                    using var star = Shapes.Star(x, y, r, r * 0.45f);
                    // Only the largest clip, with r = 34, passes this test and takes the main
                    // colour; 28 and 24 get the accent.
                    Jewel.Gem(canvas, star, r > 30 ? main : acc);
                }
                break;
            case HeadAccKind.Beanie:
            {
                // The last point, (0, 210), lies higher than the side points at 240, so the lower
                // edge arches up over the forehead. The fold below does the same.
                using var cap = Spline.Closed(new SKPoint(-290, 240), new SKPoint(-250, 90), new SKPoint(0, 20), new SKPoint(250, 90), new SKPoint(290, 240), new SKPoint(0, 210));
                Cloth.Paint(canvas, cap, new Fabric(main, acc, Pattern.Knit));
                // Painted over the cap's lower edge, with main and accent swapped so that the fold
                // stands out from it.
                using var fold = Spline.Closed(new SKPoint(-300, 250), new SKPoint(-270, 190), new SKPoint(0, 170), new SKPoint(270, 190), new SKPoint(300, 250), new SKPoint(0, 240));
                Cloth.Paint(canvas, fold, new Fabric(acc, main, Pattern.Knit));
                // Centred on the cap's top point (0, 20) and drawn last, so it covers the knit
                // there and half of it rises above the cap.
                using var pom = Paintwork.Circle(0, 20, 56);
                Cloth.Paint(canvas, pom, Fabric.Plain(acc));
                break;
            }
        }
    }
}
