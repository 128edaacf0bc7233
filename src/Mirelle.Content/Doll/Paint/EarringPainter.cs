/*
 * Draws one earring per call, so a pair takes a call for each side. Designs are laid out in
 * offsets from a point at the ear lobe, with larger y hanging lower. Main generally colours the
 * metal and Accent the gem, though some parts use fixed colours. Chains and stems are drawn before
 * the piece they carry, so that it covers their lower ends.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Earrings hanging from the ear lobes.</summary>
public static class EarringPainter
{
    public static void Paint(SKCanvas canvas, EarringKind kind, AccessoryStyle style, int side)
    {
        // The extra 6 is inside the product with side, so it shifts the earring the same way
        // relative to each ear.
        var x = side * (Joints.EarX + 6);
        var y = Joints.EarLobeY;
        var m = style.Main;
        var a = style.Accent;
        switch (kind)
        {
            case EarringKind.Pearl:
                // Both pearls take no colour from the style; Main tints just the chain between
                // them, and Accent is unused here.
                Jewel.Pearl(canvas, x, y, 11);
                using (var chain = Spline.Open(new SKPoint(x, y + 10), new SKPoint(x, y + 34))) Jewel.Metal(canvas, chain, m, 3);
                Jewel.Pearl(canvas, x, y + 48, 17);
                break;
            case EarringKind.Hoop:
                // Centre 30 below the lobe with radius 30, so the top of the ring passes exactly
                // through the lobe point. Change both numbers together.
                using (var hoop = Paintwork.Circle(x, y + 30, 30)) Jewel.Metal(canvas, hoop, m, 6);
                break;
            case EarringKind.Drop:
            {
                using var chain = Spline.Open(new SKPoint(x, y), new SKPoint(x, y + 22));
                Jewel.Metal(canvas, chain, m, 3);
                // The drop starts at y + 20, 2 units above the chain's end at y + 22, so the join
                // is hidden.
                using var drop = Spline.Closed(new SKPoint(x, y + 20), new SKPoint(x + 18, y + 56), new SKPoint(x, y + 76), new SKPoint(x - 18, y + 56));
                Jewel.Gem(canvas, drop, a);
                break;
            }
            case EarringKind.Heart:
            {
                using var chain = Spline.Open(new SKPoint(x, y), new SKPoint(x, y + 18));
                Jewel.Metal(canvas, chain, m, 3);
                using var heart = Shapes.Heart(x, y + 40, 40);
                Jewel.Gem(canvas, heart, a);
                break;
            }
            case EarringKind.Star:
            {
                using var chain = Spline.Open(new SKPoint(x, y), new SKPoint(x, y + 16));
                Jewel.Metal(canvas, chain, m, 3);
                using var star = Shapes.Star(x, y + 40, 26, 11);
                Jewel.Gem(canvas, star, a);
                break;
            }
            case EarringKind.Cherry:
            {
                // The stems share the lobe point and spread to x - 14 and x + 14. Each ends 2
                // units inside its cherry: the first cherry's top is at y + 48 - 14 = y + 34, and
                // its stem stops at y + 36.
                using var stem = Spline.Open(new SKPoint(x, y), new SKPoint(x - 14, y + 36));
                Paintwork.Stroke(canvas, stem, Palette.Leaf, 4f);
                using var stem2 = Spline.Open(new SKPoint(x, y), new SKPoint(x + 14, y + 40));
                Paintwork.Stroke(canvas, stem2, Palette.Leaf, 4f);
                // This offset is not multiplied by side, so the leaf points right on both ears.
                using var leaf = Paintwork.Ellipse(x + 10, y - 4, 12, 6);
                Paintwork.Fill(canvas, leaf, Palette.Green);
                using var c1 = Paintwork.Circle(x - 14, y + 48, 14);
                Jewel.Gem(canvas, c1, a);
                using var c2 = Paintwork.Circle(x + 14, y + 52, 14);
                Jewel.Gem(canvas, c2, a);
                break;
            }
            case EarringKind.Tassel:
            {
                using var cap = Paintwork.Circle(x, y + 8, 10);
                Jewel.Gem(canvas, cap, m);
                for (var i = -3; i <= 3; i++)
                {
                    // Seven threads start 2 units apart and end 5 apart, so the tassel flares from
                    // 6 to 15 units either side of x. They start inside the cap, whose bottom is
                    // at y + 18.
                    using var thread = Spline.Open(new SKPoint(x + i * 2, y + 14), new SKPoint(x + i * 5, y + 84));
                    // Even i takes the plain accent and odd i the lighter one; -3 % 2 is -1 in C#,
                    // so comparing with 0 also works for the negative threads.
                    Paintwork.Stroke(canvas, thread, i % 2 == 0 ? a : ColorMath.Lighten(a, 0.3f), 5f);
                }
                break;
            }
            case EarringKind.Moon:
            {
                using var chain = Spline.Open(new SKPoint(x, y), new SKPoint(x, y + 14));
                Jewel.Metal(canvas, chain, m, 3);
                using var disc = Paintwork.Circle(x, y + 40, 26);
                // The bite is shifted by side, so the crescent opens towards the outside on both
                // ears. Its centre lies about 15 from the disc's, and 15 + 22 exceeds the disc's
                // radius of 26, so it cuts through the edge and leaves no closed hole.
                using var bite = Paintwork.Circle(x + side * 13, y + 32, 22);
                // If the path operation yields null, an empty path takes its place and the gem has
                // no shape to draw.
                using var moon = disc.Op(bite, SKPathOp.Difference) ?? new SKPath();
                Jewel.Gem(canvas, moon, a);
                // The star sits in the opening left by the bite and is mirrored with it; it takes
                // the metal colour to stand apart from the moon.
                using var star = Shapes.Star(x + side * 14, y + 40, 9, 4);
                Paintwork.Fill(canvas, star, m);
                break;
            }
        }
    }
}
