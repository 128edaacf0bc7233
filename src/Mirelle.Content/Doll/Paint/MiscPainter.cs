/*
 * Paints wings, a tail, neckwear and a backpack as parts behind or in front of the body. Parts
 * maps the kind to the back slot, the front slot or both, and its callbacks later run Back or
 * Front, which switch on the same kind again. The two switches must therefore agree with Parts,
 * because a kind without a case in the chosen method draws nothing. Paired shapes are written once
 * and mirrored by a side of -1 or 1 around x 0.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Wings and tails behind the body, neckwear and straps in front of it.</summary>
public static class MiscPainter
{
    public static IEnumerable<PartDef> Parts(MiscKind kind, AccessoryStyle style)
    {
        switch (kind)
        {
            case MiscKind.AngelWings:
            case MiscKind.FairyWings:
            case MiscKind.BatWings:
            case MiscKind.CatTail:
                yield return new PartDef(Slots.MiscBack, c => Back(c, kind, style));
                break;
            // The backpack is the one kind in both slots: its bag goes behind the body and its
            // straps in front.
            case MiscKind.Backpack:
                yield return new PartDef(Slots.MiscBack, c => Back(c, kind, style));
                yield return new PartDef(Slots.MiscFront, c => Front(c, kind, style));
                break;
            // Neckwear lands here, and so does a kind newly added to the enum, which then needs a
            // case in Front.
            default:
                yield return new PartDef(Slots.MiscFront, c => Front(c, kind, style));
                break;
        }
    }

    private static void Back(SKCanvas canvas, MiscKind kind, AccessoryStyle s)
    {
        switch (kind)
        {
            case MiscKind.AngelWings:
                foreach (var side in new[] { -1, 1 })
                {
                    // Counts down so that row 0, the longest and unlightened one, is painted last
                    // and overlaps the shorter rows.
                    for (var row = 2; row >= 0; row--)
                    {
                        for (var i = 0; i < 5; i++)
                        {
                            // Moves the tip sideways only, so it is not the feather's true length.
                            // In row 0 the first feather has 250 and its tip at (400, 640); the
                            // fifth has 178 and its tip at (328, 880).
                            var len = 250 - row * 60 - i * 18f;
                            var root = new SKPoint(side * (70 + row * 40), 860 + row * 30 + i * 4);
                            var tip = new SKPoint(side * (150 + len + row * 20), 640 + i * 60 + row * 40);
                            using var feather = new HairLock(root, tip, 70 - row * 10).Path();
                            // Rows 1 and 2 are lightened by 0.3 and 0.6, which sets the layers
                            // apart.
                            Cloth.Paint(canvas, feather, Fabric.Plain(row == 0 ? s.Main : ColorMath.Lighten(s.Main, 0.3f * row)));
                        }
                    }
                }
                break;
            case MiscKind.FairyWings:
                foreach (var side in new[] { -1, 1 })
                {
                    using var upper = Spline.Closed(new SKPoint(side * 60, 860), new SKPoint(side * 260, 580), new SKPoint(side * 420, 620), new SKPoint(side * 330, 850));
                    using var lower = Spline.Closed(new SKPoint(side * 60, 900), new SKPoint(side * 300, 920), new SKPoint(side * 330, 1100), new SKPoint(side * 180, 1080));
                    // The array only borrows the two paths; their using declarations release them
                    // when this side is done.
                    foreach (var wing in new[] { upper, lower })
                    {
                        // Both colours are partly transparent, so whatever lies behind the wing
                        // shows through.
                        using var shader = Gradients.Vertical(wing.Bounds, ColorMath.Alpha(s.Main, 0.75f), ColorMath.Alpha(s.Accent, 0.6f));
                        using var fill = Paints.Fill(shader);
                        canvas.DrawPath(wing, fill);
                        Paintwork.Outline(canvas, wing, ColorMath.Darken(s.Accent, 0.3f), 4f);
                        // The seed is 6 on the left and 8 on the right. Adding 7 keeps it positive
                        // before the cast to ulong, and fixed seeds avoid a new sparkle layout on
                        // each repaint.
                        Effects.SparkleField(canvas, wing.Bounds, new ArtRandom((ulong)(side + 7)), 5, SKColors.White, 12, 22);
                    }
                    using var vein = Spline.Open(new SKPoint(side * 70, 870), new SKPoint(side * 240, 720), new SKPoint(side * 360, 650));
                    Paintwork.Stroke(canvas, vein, ColorMath.Alpha(SKColors.White, 0.8f), 4f);
                }
                break;
            case MiscKind.BatWings:
                foreach (var side in new[] { -1, 1 })
                {
                    using var wing = new SKPath();
                    wing.MoveTo(side * 60, 840);
                    wing.LineTo(side * 200, 620);
                    wing.LineTo(side * 400, 640);
                    // The four curves run from the wing tip back to the body. Their control points
                    // lie inward of or above the straight line between the ends, which hollows the
                    // edge and leaves points between the curves.
                    wing.QuadTo(side * 360, 720, side * 390, 800);
                    wing.QuadTo(side * 320, 790, side * 320, 860);
                    wing.QuadTo(side * 250, 840, side * 240, 920);
                    wing.QuadTo(side * 160, 880, side * 80, 940);
                    wing.Close();
                    Cloth.Paint(canvas, wing, new Fabric(s.Main, s.Accent) { Sheen = 0.3f });
                    using var bone = Spline.Open(new SKPoint(side * 70, 850), new SKPoint(side * 200, 620));
                    Paintwork.Stroke(canvas, bone, s.Accent, 6f);
                }
                break;
            case MiscKind.CatTail:
            {
                // Five centre points pair with five widths, so both lists must stay the same
                // length. The tail narrows from 40 to 20 at its tip.
                using var tail = Ribbon.Build([new SKPoint(60, 1080), new SKPoint(230, 1160), new SKPoint(330, 1060), new SKPoint(320, 900), new SKPoint(380, 820)], [40, 40, 38, 36, 20]);
                Cloth.Paint(canvas, tail, Fabric.Plain(s.Main));
                TopPainter.Bow(canvas, new SKPoint(300, 1120), 30, s.Accent);
                break;
            }
            case MiscKind.Backpack:
            {
                foreach (var side in new[] { -1, 1 })
                {
                    // The bag shows as two halves with 220 units between them, where the torso
                    // stands. Left and right are spelled out per side to keep left smaller than
                    // right.
                    using var pack = GarmentShapes.Rounded(new SKRect(side > 0 ? 110 : -190, 800, side > 0 ? 190 : -110, 1040), 30);
                    Cloth.Paint(canvas, pack, new Fabric(s.Main, s.Accent, Pattern.Dots));
                }
                break;
            }
        }
    }

    private static void Front(SKCanvas canvas, MiscKind kind, AccessoryStyle s)
    {
        switch (kind)
        {
            case MiscKind.Scarf:
            {
                var f = new Fabric(s.Main, s.Accent, Pattern.Stripes);
                using var wrap = Spline.Closed(new SKPoint(-80, 712), new SKPoint(0, 700), new SKPoint(80, 712), new SKPoint(96, 770), new SKPoint(0, 800), new SKPoint(-96, 770));
                using var end = Spline.Closed(new SKPoint(30, 760), new SKPoint(90, 770), new SKPoint(96, 960), new SKPoint(50, 966), new SKPoint(40, 800));
                // The hanging end is painted before the wrap, so the loop around the neck covers
                // its top.
                Cloth.Paint(canvas, end, f);
                Cloth.Paint(canvas, wrap, f);
                for (var i = 0; i < 5; i++)
                {
                    // Starts are 9 apart and ends 10 apart, so the strands fan out slightly: x 54
                    // to 90 at the top, 52 to 92 at the bottom.
                    using var fringe = Spline.Open(new SKPoint(54 + i * 9, 962), new SKPoint(52 + i * 10, 990));
                    Paintwork.Stroke(canvas, fringe, s.Accent, 5f);
                }
                break;
            }
            case MiscKind.PearlNecklace:
                // Fifteen pearls run from 20 to 160 degrees, right to left. The middle one, i 7,
                // has t 0.5 and 90 degrees, so it hangs lowest at (0, 810) and is larger.
                for (var i = 0; i <= 14; i++)
                {
                    // The float divisor matters: with whole numbers t would be 0 until the last
                    // pearl.
                    var t = i / 14f;
                    var a = (20 + 140 * t) * MathF.PI / 180;
                    Jewel.Pearl(canvas, MathF.Cos(a) * 70, 720 + MathF.Sin(a) * 90, i == 7 ? 14 : 10);
                }
                break;
            case MiscKind.HeartChoker:
            {
                using var band = Spline.Open(new SKPoint(-44, 700), new SKPoint(0, 716), new SKPoint(44, 700));
                // The wider dark stroke leaves a rim of 2.5 on both sides of the 13-wide band.
                Paintwork.Stroke(canvas, band, ColorMath.Darken(s.Main, 0.4f), 18f);
                Paintwork.Stroke(canvas, band, s.Main, 13f);
                using var heart = Shapes.Heart(0, 742, 40);
                Jewel.Gem(canvas, heart, s.Accent);
                break;
            }
            case MiscKind.Backpack:
                foreach (var side in new[] { -1, 1 })
                {
                    using var strap = Ribbon.Build([new SKPoint(side * 84, 744), new SKPoint(side * 98, 860), new SKPoint(side * 104, 960)], [22, 22, 22]);
                    Cloth.Paint(canvas, strap, Fabric.Plain(s.Main));
                }
                break;
        }
    }
}
