/*
 * Turns a HandAccKind and its style into parts, each pairing a hand slot with a callback that
 * draws on a canvas. Parts picks the hand and passes it on as side, -1 or 1; the drawing methods
 * multiply Joints.WristX by it to find the wrist. Bangles and Watch draw their own kinds, while
 * Held switches on the kind again for the rest. No state is kept between calls, and within a
 * drawing the later shapes cover the earlier ones.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Things worn on the wrists or held in a hand; they move with the hand bone.</summary>
public static class HandAccPainter
{
    /// <summary>
    /// Runs lazily: nothing happens until the result is enumerated, and drawing waits until a
    /// part's callback is invoked with a canvas.
    /// </summary>
    public static IEnumerable<PartDef> Parts(HandAccKind kind, AccessoryStyle style)
    {
        switch (kind)
        {
            case HandAccKind.Bangles:
                yield return new PartDef(Slots.HandAccL, c => Bangles(c, style, -1));
                yield return new PartDef(Slots.HandAccR, c => Bangles(c, style, 1));
                break;
            case HandAccKind.Watch:
                yield return new PartDef(Slots.HandAccL, c => Watch(c, style, -1));
                break;
            case HandAccKind.HeartBag:
            case HandAccKind.PlushBunny:
                yield return new PartDef(Slots.HandAccL, c => Held(c, kind, style, -1));
                break;
            // Wand, balloon, lollipop and fan land here. A new enum value would too, but Held
            // draws nothing for a kind it has no case for, so add one there as well.
            default:
                yield return new PartDef(Slots.HandAccR, c => Held(c, kind, style, 1));
                break;
        }
    }

    /// <summary>
    /// Stacks three rings 13 apart, at y 1150, 1163 and 1176; the middle one takes the accent
    /// colour. The extra side * 2 pushes them slightly outward from the wrist.
    /// </summary>
    private static void Bangles(SKCanvas canvas, AccessoryStyle style, int side)
    {
        var x = side * Joints.WristX;
        for (var i = 0; i < 3; i++)
        {
            using var ring = Paintwork.Ellipse(x + side * 2, 1150 + i * 13, 28, 9);
            Jewel.Metal(canvas, ring, i == 1 ? style.Accent : style.Main, 5);
        }
    }

    /// <summary>
    /// Strap, face and hands share the centre y 1151: the strap runs from 1140 to 1162. Move them
    /// together.
    /// </summary>
    private static void Watch(SKCanvas canvas, AccessoryStyle style, int side)
    {
        var x = side * Joints.WristX;
        using var strap = GarmentShapes.Rounded(new SKRect(x - 26, 1140, x + 26, 1162), 8);
        Cloth.Paint(canvas, strap, Fabric.Plain(style.Main));
        using var face = Paintwork.Circle(x, 1151, 19);
        Jewel.Metal(canvas, face, Palette.Gold, 4);
        Paintwork.Fill(canvas, face, SKColors.White);
        // One open line serves as both hands: its middle point is the face centre, with one end 11
        // above and the other about 10 away, both within the radius of 19.
        using var hands = Spline.Open(new SKPoint(x, 1140), new SKPoint(x, 1151), new SKPoint(x + 9, 1155));
        Paintwork.Stroke(canvas, hands, style.Accent, 3f);
    }

    /// <summary>
    /// Draws the item for one kind, placed relative to the wrist. Parts calls it with side -1 for
    /// the bag and bunny and 1 for the others.
    /// </summary>
    private static void Held(SKCanvas canvas, HandAccKind kind, AccessoryStyle style, int side)
    {
        var x = side * Joints.WristX;
        var m = style.Main;
        var a = style.Accent;
        switch (kind)
        {
            case HandAccKind.HeartBag:
            {
                // The handle ends at y 1300 and is drawn before the bag, so the bag covers its
                // ends where they overlap.
                using var handle = Spline.Open(new SKPoint(x - 30, 1300), new SKPoint(x, 1214), new SKPoint(x + 30, 1300));
                Jewel.Metal(canvas, handle, Palette.Gold, 6);
                using var bag = Shapes.Heart(x, 1350, 130);
                Cloth.Paint(canvas, bag, new Fabric(m, a, Pattern.Quilt) { Sheen = 0.5f });
                using var clasp = Paintwork.Circle(x, 1318, 10);
                Jewel.Gem(canvas, clasp, a);
                break;
            }
            case HandAccKind.PlushBunny:
            {
                using var body = Paintwork.Ellipse(x - side * 6, 1390, 56, 62);
                Cloth.Paint(canvas, body, Fabric.Plain(m));
                using var head = Paintwork.Circle(x - side * 4, 1300, 52);
                Cloth.Paint(canvas, head, Fabric.Plain(m));
                foreach (var e in new[] { -1, 1 })
                {
                    // Painted after the head so the ear bases lie over it: an ear reaches down to
                    // 1222 + 44 = 1266, while the head starts at 1300 - 52 = 1248.
                    using var ear = Paintwork.Ellipse(x + e * 22, 1222, 15, 44);
                    Cloth.Paint(canvas, ear, Fabric.Plain(m));
                    using var inner = Paintwork.Ellipse(x + e * 22, 1226, 7, 30);
                    Paintwork.Fill(canvas, inner, a);
                    using var eye = Paintwork.Circle(x - side * 4 + e * 20, 1298, 6);
                    Paintwork.Fill(canvas, eye, Tones.Lash);
                    using var cheek = Paintwork.Ellipse(x - side * 4 + e * 30, 1316, 9, 5);
                    Paintwork.Fill(canvas, cheek, ColorMath.Alpha(a, 0.7f));
                }
                // Hides the neck join: the head ends at 1352 and the body starts at 1328, so y
                // 1350 lies in their overlap.
                TopPainter.Bow(canvas, new SKPoint(x - side * 4, 1350), 20, a);
                break;
            }
            case HandAccKind.StarWand:
            {
                // The stick stops at y 960, close under the star's centre at 930, and is drawn
                // first so that the star covers its end.
                using var stick = Spline.Open(new SKPoint(x + side * 4, 1240), new SKPoint(x + side * 70, 960));
                Jewel.Metal(canvas, stick, m, 9);
                using var star = Shapes.Star(x + side * 76, 930, 56, 25);
                Jewel.Gem(canvas, star, a);
                Effects.Twinkle(canvas, new SKPoint(x + side * 130, 880), 34, SKColors.White);
                using var ribbon = Ribbon.Taper(10, new SKPoint(x + side * 66, 990), new SKPoint(x + side * 96, 1030), new SKPoint(x + side * 86, 1080));
                Paintwork.Fill(canvas, ribbon, m);
                break;
            }
            case HandAccKind.HeartBalloon:
            {
                using var cord = Spline.Open(new SKPoint(x, 1230), new SKPoint(x + side * 70, 1000), new SKPoint(x + side * 110, 800));
                Paintwork.Stroke(canvas, cord, ColorMath.Darken(m, 0.3f), 3f);
                using var balloon = Shapes.Heart(x + side * 120, 690, 190);
                Cloth.Paint(canvas, balloon, new Fabric(m, a) { Sheen = 1f });
                break;
            }
            case HandAccKind.Lollipop:
            {
                using var stick = Spline.Open(new SKPoint(x + side * 4, 1240), new SKPoint(x + side * 50, 1060));
                // The wider grey stroke goes first; the white one on top leaves a 2.5 rim of it on
                // each side.
                Paintwork.Stroke(canvas, stick, new SKColor(0xB8, 0xA8, 0xB0), 14f);
                Paintwork.Stroke(canvas, stick, SKColors.White, 9f);
                using var candy = Paintwork.Circle(x + side * 56, 1010, 62);
                Cloth.Paint(canvas, candy, Fabric.Plain(m));
                using var swirl = new SKPath();
                // Traces a spiral of three turns (6π). The radius grows with the angle, about 18.7
                // after one turn, and stays below 56; with half the 10 stroke added it reaches
                // about 61, just inside the candy's 62.
                for (var t = 0f; t < 6 * MathF.PI; t += 0.2f)
                {
                    var r = t / (6 * MathF.PI) * 56;
                    var p = new SKPoint(x + side * 56 + MathF.Cos(t) * r, 1010 + MathF.Sin(t) * r);
                    if (t == 0) swirl.MoveTo(p); else swirl.LineTo(p);
                }
                Paintwork.Stroke(canvas, swirl, a, 10f);
                break;
            }
            case HandAccKind.Fan:
            {
                var pivot = new SKPoint(x + side * 10, 1240);
                using var fan = new SKPath();
                fan.MoveTo(pivot);
                // With the last argument false, the arc is joined to the pivot by a straight line,
                // and Close draws the other edge. Angles run clockwise from the right, so 260 to
                // 350 opens up and to the right; 190 to 280 is its mirror image for the left hand.
                fan.ArcTo(new SKRect(pivot.X - 150, pivot.Y - 150, pivot.X + 150, pivot.Y + 150), side > 0 ? 260 : 190, 90, false);
                fan.Close();
                Cloth.Paint(canvas, fan, new Fabric(m, a, Pattern.Flowers));
                for (var i = 0; i <= 6; i++)
                {
                    // Seven ribs 15 degrees apart span the same 90 degrees as the arc, so the
                    // first and last lie on the straight edges. The start angle must match the one
                    // given to ArcTo. A length of 146 stops them 4 short of the rim.
                    var ang = ((side > 0 ? 260 : 190) + i * 15) * MathF.PI / 180;
                    using var rib = Spline.Open(pivot, new SKPoint(pivot.X + MathF.Cos(ang) * 146, pivot.Y + MathF.Sin(ang) * 146));
                    Paintwork.Stroke(canvas, rib, ColorMath.Alpha(Cloth.Line(Fabric.Plain(m)), 0.5f), 2.5f);
                }
                break;
            }
        }
    }
}
