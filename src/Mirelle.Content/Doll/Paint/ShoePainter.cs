/*
 * Draws one shoe per foot by stacking layers from back to front: ballet ribbons, the upper, the
 * sole, then the trim of the shoe kind. Parts hands out a paint callback for each slot; Paint
 * works out heights and colours, then calls Sole and Details. A side of -1 or 1 flips the offsets,
 * so both feet share one set of numbers. Coordinates grow downwards, so a smaller y is higher up
 * the leg.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Shoes seen from the front: the toe box over the foot, a sole, and a shaft up the leg for boots.</summary>
public static class ShoePainter
{
    /// <summary>
    /// The lambdas only capture the style; painting happens when a part's callback is run with a
    /// canvas.
    /// </summary>
    public static IEnumerable<PartDef> Parts(ShoeStyle style)
    {
        yield return new PartDef(Slots.ShoeL, c => Paint(c, style, -1));
        yield return new PartDef(Slots.ShoeR, c => Paint(c, style, 1));
    }

    /// <summary>
    /// Gives the y of the shaft's upper edge: 1440 for the tall KneeBoot against 1690 for
    /// AnkleBoot. Zero means no shaft, and Paint then skips the leg tube and the rim. A kind whose
    /// case in Details reads shaft needs an entry here, or its trim would be measured from y 0.
    /// </summary>
    private static float ShaftTop(ShoeKind kind) => kind switch
    {
        ShoeKind.HighTop => 1712,
        ShoeKind.AnkleBoot => 1690,
        ShoeKind.KneeBoot => 1440,
        ShoeKind.RainBoot => 1560,
        ShoeKind.Cowboy => 1600,
        ShoeKind.Sneaker => 1792,
        ShoeKind.Bunny => 1770,
        _ => 0,
    };

    public static void Paint(SKCanvas canvas, ShoeStyle style, int side)
    {
        var s = side;
        var x = s * Joints.AnkleX;
        var f = new Fabric(style.Main, style.Accent) { Sheen = style.Kind is ShoeKind.MaryJane or ShoeKind.Heel or ShoeKind.RainBoot or ShoeKind.Loafer ? 0.9f : 0.3f };
        var shaft = ShaftTop(style.Kind);
        var low = style.Kind is ShoeKind.MaryJane or ShoeKind.Heel or ShoeKind.Ballet or ShoeKind.Loafer or ShoeKind.Platform or ShoeKind.Strappy;
        var sandal = style.Kind == ShoeKind.Sandal;
        // Sets where the upper begins on the instep: 1856 for Heel, 1838 for the other low kinds,
        // 1800 for the rest. Heel has to be tested first because it also counts as low.
        var vampTop = style.Kind == ShoeKind.Heel ? 1856f : low ? 1838f : 1800f;
        var toeGrow = style.Kind == ShoeKind.Bunny ? 22f : style.Kind == ShoeKind.RainBoot ? 14f : 9f;

        if (style.Kind == ShoeKind.Ballet)
        {
            foreach (var y in new[] { 1700f, 1760f })
            {
                using var ribbon = Ribbon.Build([new SKPoint(x - s * 28, y + 60), new SKPoint(x, y + 30), new SKPoint(x + s * 30, y)], [10, 10, 10]);
                Paintwork.Fill(canvas, ribbon, style.Accent);
                Paintwork.Outline(canvas, ribbon, ColorMath.Darken(style.Accent, 0.4f), 2.5f);
            }
        }
        // A sandal gets no upper, only the sole and the straps and flower from Details.
        if (!sandal)
        {
            using var foot = GarmentShapes.Between(BodyShapes.Foot(side, toeGrow), vampTop, 2000);
            SKPath upper = foot;
            if (shaft > 0)
            {
                // The tube runs down to 1850 while the foot starts at 1800 for the kinds with a
                // shaft; this overlap of 50 lets the union merge them into one outline.
                using var tube = GarmentShapes.Between(BodyShapes.Leg(side, style.Kind is ShoeKind.RainBoot or ShoeKind.Cowboy ? 16 : 9), shaft, 1850);
                upper = Paintwork.Union(foot, tube);
            }
            Cloth.Paint(canvas, upper, f);
            if (shaft > 0)
            {
                using var rim = Spline.Open(new SKPoint(x - 44, shaft + 10), new SKPoint(x, shaft + 16), new SKPoint(x + 44, shaft + 10));
                Paintwork.Stroke(canvas, rim, ColorMath.Darken(style.Main, 0.3f), 4f);
            }
            // Without a shaft, upper is the same object as foot, which its own using disposes;
            // only a separate union has to be released here.
            if (!ReferenceEquals(upper, foot)) upper.Dispose();
        }
        // The sole comes after the upper to cover its lower edge, and the trim comes last so that
        // neither hides it.
        Sole(canvas, style, side);
        Details(canvas, style, side, x, shaft);
    }

    private static void Sole(SKCanvas canvas, ShoeStyle style, int side)
    {
        var x = side * Joints.AnkleX;
        var thick = style.Kind == ShoeKind.Platform ? 34f : style.Kind is ShoeKind.Sneaker or ShoeKind.HighTop ? 18f : 10f;
        // The thickness is split 0.4 up and 0.6 down, with 6 more below: 10 gives 1892 to 1912,
        // and 34 gives 1882.4 to 1926.4.
        using var sole = GarmentShapes.Rounded(new SKRect(x - 44, 1896 - thick * 0.4f, x + 44, 1900 + thick * 0.6f + 6), 8);
        Cloth.Paint(canvas, sole, Fabric.Plain(style.Sole));
        if (style.Kind is ShoeKind.Heel or ShoeKind.Cowboy or ShoeKind.AnkleBoot)
        {
            // The block ends at 1928, 16 below the 1912 bottom of the sole these kinds get, so it
            // shows beneath it.
            using var heel = GarmentShapes.Rounded(new SKRect(x - side * 36 - 9, 1900, x - side * 36 + 9, 1928), 3);
            Paintwork.Fill(canvas, heel, ColorMath.Darken(style.Sole, 0.2f));
            Paintwork.Outline(canvas, heel, ColorMath.Darken(style.Sole, 0.5f), 3f);
        }
    }

    private static void Details(SKCanvas canvas, ShoeStyle style, int side, float x, float shaft)
    {
        var s = side;
        var a = style.Accent;
        var line = ColorMath.Darken(a, 0.45f);
        switch (style.Kind)
        {
            case ShoeKind.Sneaker:
            case ShoeKind.HighTop:
            {
                var top = style.Kind == ShoeKind.HighTop ? 1720f : 1800f;
                // Laces start 14 below top and sit 18 apart: a Sneaker gets three, at 1814, 1832
                // and 1850, and a HighTop seven, from 1734 to 1842. Both tops lie 8 under the
                // ShaftTop value and must move with it.
                for (var y = top + 14; y < 1858; y += 18)
                {
                    using var lace = Spline.Open(new SKPoint(x - 16, y), new SKPoint(x + 16, y + 10));
                    Paintwork.Stroke(canvas, lace, a, 5f);
                }
                using var swoosh = Spline.Open(new SKPoint(x - s * 40, 1878), new SKPoint(x + s * 6, 1862), new SKPoint(x + s * 44, 1848));
                Paintwork.Stroke(canvas, swoosh, a, 7f);
                using var toe = Paintwork.Ellipse(x + s * 8, 1884, 28, 10);
                Paintwork.Fill(canvas, toe, ColorMath.Alpha(style.Sole, 0.9f));
                break;
            }
            case ShoeKind.MaryJane:
            {
                using var strap = Ribbon.Build([new SKPoint(x - 30, 1826), new SKPoint(x, 1818), new SKPoint(x + 30, 1826)], [10, 10, 10]);
                Paintwork.Fill(canvas, strap, style.Main);
                Paintwork.Outline(canvas, strap, ColorMath.Darken(style.Main, 0.5f), 3f);
                TopPainter.Bow(canvas, new SKPoint(x + s * 4, 1852), 14, a);
                break;
            }
            case ShoeKind.Loafer:
            {
                using var band = GarmentShapes.Rounded(new SKRect(x - 22, 1846, x + 22, 1862), 4);
                Paintwork.Fill(canvas, band, ColorMath.Darken(style.Main, 0.2f));
                Paintwork.Outline(canvas, band, ColorMath.Darken(style.Main, 0.5f), 3f);
                using var coin = Paintwork.Circle(x, 1854, 5);
                Paintwork.Fill(canvas, coin, Palette.Gold);
                break;
            }
            case ShoeKind.AnkleBoot:
            case ShoeKind.Cowboy:
            {
                // The seam follows shaft, while the Cowboy star below is fixed at 1660, on a shaft
                // that starts at 1600.
                using var seam = Spline.Open(new SKPoint(x, shaft + 20), new SKPoint(x + s * 4, 1800));
                Cloth.Stitch(canvas, seam, a);
                if (style.Kind == ShoeKind.Cowboy)
                {
                    using var star = Shapes.Star(x, 1660, 16, 7);
                    Paintwork.Fill(canvas, star, a);
                    Paintwork.Outline(canvas, star, line, 2.5f);
                }
                break;
            }
            case ShoeKind.KneeBoot:
            {
                using var cuff = GarmentShapes.Between(BodyShapes.Leg(side, 14), shaft - 4, shaft + 40);
                Cloth.Paint(canvas, cuff, Fabric.Plain(a));
                // With the shaft at 1440 this places five buttons, from 1520 to 1760, all clear of
                // the cuff that ends at 1480.
                for (var y = shaft + 80; y < 1780; y += 60)
                {
                    using var button = Paintwork.Circle(x + s * 40, y, 6);
                    Paintwork.Fill(canvas, button, a);
                }
                break;
            }
            case ShoeKind.Heel:
                // A using declaration can't stand directly in a case section, so this case, having
                // no block, takes the statement form.
                using (var gem = Shapes.Sparkle(x + s * 6, 1872, 20)) Paintwork.Fill(canvas, gem, a);
                break;
            case ShoeKind.Sandal:
            case ShoeKind.Strappy:
            {
                // Strappy lays its three straps over an upper that Paint has already drawn, unlike
                // Sandal.
                float[] ys = style.Kind == ShoeKind.Sandal ? [1812, 1858] : [1760, 1800, 1840];
                foreach (var y in ys)
                {
                    using var strap = Ribbon.Build([new SKPoint(x - 34, y + 8), new SKPoint(x, y), new SKPoint(x + 34, y + 8)], [12, 12, 12]);
                    Paintwork.Fill(canvas, strap, style.Main);
                    Paintwork.Outline(canvas, strap, ColorMath.Darken(style.Main, 0.5f), 3f);
                }
                using var flower = Shapes.Flower(x + s * 4, 1858, 22, 5);
                Paintwork.Fill(canvas, flower, a);
                Paintwork.Outline(canvas, flower, line, 2.5f);
                break;
            }
            case ShoeKind.RainBoot:
            {
                using var shine = Spline.Open(new SKPoint(x - s * 20, shaft + 40), new SKPoint(x - s * 24, 1780));
                Paintwork.Stroke(canvas, shine, ColorMath.Alpha(SKColors.White, 0.7f), 8f);
                using var drop = Shapes.Heart(x + s * 10, 1640, 26);
                Paintwork.Fill(canvas, drop, a);
                break;
            }
            case ShoeKind.Platform:
                TopPainter.Bow(canvas, new SKPoint(x, 1856), 14, a);
                break;
            case ShoeKind.Bunny:
            {
                // Ears and eyes are mirrored by e around the shoe's own middle, not by side. The
                // ears peak at 1730, 40 above the shaft edge at 1770.
                foreach (var e in new[] { -1, 1 })
                {
                    using var ear = Spline.Closed(new SKPoint(x + e * 8, 1800), new SKPoint(x + e * 22, 1730), new SKPoint(x + e * 34, 1740), new SKPoint(x + e * 26, 1806));
                    Paintwork.Fill(canvas, ear, style.Main);
                    Paintwork.Outline(canvas, ear, ColorMath.Darken(style.Main, 0.4f), 3.5f);
                    using var inner = Spline.Closed(new SKPoint(x + e * 14, 1796), new SKPoint(x + e * 23, 1748), new SKPoint(x + e * 27, 1796));
                    Paintwork.Fill(canvas, inner, a);
                    using var eye = Paintwork.Circle(x + e * 14, 1842, 5);
                    Paintwork.Fill(canvas, eye, Tones.Lash);
                }
                using var nose = Paintwork.Ellipse(x, 1858, 6, 4);
                Paintwork.Fill(canvas, nose, a);
                break;
            }
        }
    }
}
