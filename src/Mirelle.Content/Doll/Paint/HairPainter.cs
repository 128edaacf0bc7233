/*
 * Turns a HairStyle into PartDefs, each a slot paired with a paint callback. Parts walks through
 * fringe, back, sides, front locks and tail; the helper for each builds a HairPiece out of
 * HairLocks, and Split registers that piece under two slots. Nothing is painted while the parts
 * are listed, as the callbacks do that later. Positions are fixed canvas coordinates with y
 * downwards, and paired locks are made by multiplying x by s, which is -1 or 1. A positive Bend
 * pushes a hanging lock towards positive x, so s * Bend bows it outwards and -s * Bend inwards.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Turns a hair style into its pieces, each split over an upper (_01) and a lower (_02) slot.</summary>
public static class HairPainter
{
    /// <summary>
    /// The head's centre height, from which both the crown cap and the back of the head are placed.
    /// </summary>
    private const float CrownY = Joints.HeadCenterY;

    /// <summary>
    /// Fringe and back are there for each style, the others only when chosen. The sequence is lazy
    /// and builds its pieces anew each time it is enumerated, so store the result if it is needed
    /// more than once.
    /// </summary>
    public static IEnumerable<PartDef> Parts(HairStyle style)
    {
        foreach (var part in Split(Slots.FrontHair1, Slots.FrontHair2, Fringe(style))) yield return part;
        foreach (var part in BackParts(style)) yield return part;
        if (Sides(style) is { } sides)
            foreach (var part in Split(Slots.MidHair1, Slots.MidHair2, sides)) yield return part;
        if (style.FrontLocks)
            foreach (var part in Split(Slots.BackHairFront1, Slots.BackHairFront2, FrontLocks(style))) yield return part;
        foreach (var part in TailParts(style)) yield return part;
    }

    /// <summary>
    /// Both slots hold callbacks on the same HairPiece, so the two halves share their locks, split
    /// height and fade.
    /// </summary>
    private static IEnumerable<PartDef> Split(string upper, string lower, HairPiece piece)
    {
        yield return new PartDef(upper, piece.PaintUpper);
        yield return new PartDef(lower, piece.PaintLower);
    }

    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Builds the locks for the chosen bangs, then adds temple locks and, if wanted, the ahoge.
    /// Roots start lower the further they are from the centre, which follows the round of the head.
    /// </summary>
    private static HairPiece Fringe(HairStyle style)
    {
        var locks = new List<HairLock>();
        switch (style.Bangs)
        {
            case BangStyle.Blunt:
                for (var i = 0; i < 8; i++)
                {
                    // Eight roots from -222 to 219, drawn in by 0.7 at the crown and spread by 1.1
                    // at the tips. The first lock goes from about (-155, 219) to (-244, 402); odd
                    // ones end 12 lower, and a tip width of 0.3 leaves a cut end about 29 wide.
                    var x = -222 + i * 63f;
                    locks.Add(new HairLock(P(x * 0.7f, 175 + MathF.Abs(x) * 0.2f), P(x * 1.1f, 402 + i % 2 * 12), 96)
                        { TipWidth = 0.3f, Bend = (i % 2 == 0 ? 0.02f : -0.02f) });
                }
                break;
            case BangStyle.Swept:
                for (var i = 0; i < 8; i++)
                {
                    // Adding 58 at the tip and taking 20 at the root slants the locks to the
                    // right. Tips climb 13 per lock, from y 438 on the left to 347 on the right.
                    var x = -226 + i * 58f;
                    locks.Add(new HairLock(P(x * 0.6f - 20, 170 + MathF.Abs(x) * 0.2f), P(x + 58, 438 - i * 13f), 100) { Bend = -0.09f, BendAt = 0.6f });
                }
                break;
            case BangStyle.Parted:
                foreach (var s in new[] { -1, 1 })
                {
                    // Offsets for one side, from the parting outwards; tx and ty are read with the
                    // same index and must stay equally long. The roots begin 10 from the centre,
                    // which leaves the parting, and the tips get lower towards the temples.
                    float[] tx = [60, 135, 205, 262];
                    float[] ty = [352, 398, 428, 452];
                    for (var i = 0; i < tx.Length; i++)
                        locks.Add(new HairLock(P(s * (10 + i * 40), 150 + i * 18), P(s * tx[i], ty[i]), 100) { Bend = s * 0.08f });
                }
                break;
            case BangStyle.Wispy:
            {
                // Set by hand so that the tips end unevenly; rx and ty go together by index. The
                // alternating Bend keeps neighbours from running parallel.
                float[] rx = [-200, -130, -62, 0, 62, 130, 200];
                float[] ty = [432, 404, 446, 398, 440, 408, 430];
                for (var i = 0; i < rx.Length; i++)
                    locks.Add(new HairLock(P(rx[i] * 0.6f, 170 + MathF.Abs(rx[i]) * 0.22f), P(rx[i] * 1.12f, ty[i]), 72) { Bend = i % 2 == 0 ? 0.05f : -0.05f });
                break;
            }
            case BangStyle.Curtain:
                foreach (var s in new[] { -1, 1 })
                {
                    // Works like Parted but with longer locks, down to y 555. BendAt 0.35 puts the
                    // outward bow near the root, so the hair opens first and then hangs.
                    float[] tx = [100, 170, 228, 266];
                    float[] ty = [420, 470, 520, 555];
                    for (var i = 0; i < tx.Length; i++)
                        locks.Add(new HairLock(P(s * (4 + i * 36), 140 + i * 16), P(s * tx[i], ty[i]), 104) { Bend = s * 0.12f, BendAt = 0.35f });
                }
                break;
            default:
                for (var i = 0; i < 9; i++)
                {
                    // Nine locks from -224 to 224. The centre one ends at y 300 and the outer ones
                    // near 327, since the distance from the centre adds to the length.
                    var x = -224 + i * 56f;
                    locks.Add(new HairLock(P(x * 0.7f, 170 + MathF.Abs(x) * 0.22f), P(x * 1.1f, 300 + i % 2 * 16 + MathF.Abs(x) * 0.12f), 78) { Bend = 0.03f });
                }
                break;
        }
        // Added to each bang style, to carry the fringe down past the temples to y 540 with a
        // slight inward bow.
        foreach (var s in new[] { -1, 1 })
            locks.Add(new HairLock(P(s * 205, 230), P(s * 268, 540), 78) { Bend = -s * 0.05f });
        // The tip lies above the root, so this lock stands up. With a length of about 130 and Bend
        // 0.25 it bows some 33 units up and to the left, mostly near the tip, before leaning
        // right.
        if (style.Ahoge)
            locks.Add(new HairLock(P(-6, 120), P(64, 10), 30) { Bend = 0.25f, BendAt = 0.7f });
        // Bases holds functions, not paths, so a fresh path is made at each call. The fringe is
        // the only piece here that sets Ring.
        return new HairPiece
        {
            Locks = locks,
            Bases = [() => Cap()],
            Ring = true,
            SplitY = 290,
            Fade = 110,
        };
    }

    /// <summary>The crown, cut along an arc that rises towards the temples so no straight edge shows beside the fringe.</summary>
    private static SKPath Cap()
    {
        using var circle = Paintwork.Circle(0, CrownY - 6, 300);
        // The ellipse's lower edge is the visible cut: y 330 at the centre, rising to about 279 at
        // 200 to either side.
        using var cut = Paintwork.Ellipse(0, 80, 330, 250);
        return circle.Op(cut, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>
    /// Its radius is 18 more than that of the cap, so it shows around the crown.
    /// </summary>
    private static SKPath BackOfHead() => Paintwork.Circle(0, CrownY - 4, 318);

    private static IEnumerable<PartDef> BackParts(HairStyle style)
    {
        // Picks the slots, the y where the tips end and the height of the split. Long and VeryLong
        // share their slots and differ only in these heights; Pixie takes the last arm.
        var (upper, lower, length, split) = style.Back switch
        {
            BackStyle.Bob => (Slots.BackHairShort1, Slots.BackHairShort2, 730f, 470f),
            BackStyle.Shoulder => (Slots.BackHair1, Slots.BackHair2, 930f, 600f),
            BackStyle.Long => (Slots.BackHairLong1, Slots.BackHairLong2, 1260f, 760f),
            BackStyle.VeryLong => (Slots.BackHairLong1, Slots.BackHairLong2, 1540f, 820f),
            _ => (Slots.BackHairShort1, Slots.BackHairShort2, 600f, 420f),
        };
        var locks = new List<HairLock>();
        // Short cuts get narrower tips and an inward bow close to the ends; the longer ones fan
        // out further and bow slightly outwards.
        var curl = style.Back is BackStyle.Bob or BackStyle.Pixie;
        // These four arrays are read with one index, 0 being the centre lock and 4 the outermost,
        // so they need equal lengths.
        float[] rootX = [0, 100, 180, 230, 258];
        float[] rootY = [480, 400, 350, 330, 340];
        float[] flare = curl ? [0, 150, 240, 292, 312] : [0, 150, 250, 318, 350];
        float[] width = [230, 170, 150, 130, 110];
        for (var i = rootX.Length - 1; i >= 0; i--)
        {
            // The centre lock has x 0 and would land on itself if mirrored, so it is made once.
            // That gives nine locks in all.
            foreach (var s in i == 0 ? new[] { 1 } : new[] { -1, 1 })
            {
                // Staggers the ends so that they form no straight line. With length 1260 the
                // centre lock ends at 1280, odd ones at 1220 and the other even ones at 1260.
                var tipY = length - (i % 2) * 40 + (i == 0 ? 20 : 0);
                locks.Add(new HairLock(P(s * rootX[i], rootY[i]), P(s * flare[i], tipY), width[i])
                {
                    Bend = curl ? -s * 0.06f : s * 0.03f,
                    BendAt = curl ? 0.8f : 0.4f,
                    Wave = style.Wave * (i % 2 == 0 ? 1 : -1),
                    Waves = 2.5f,
                });
            }
        }
        // Back marks the piece as lying behind, as the twin tails and the ponytail do too. The
        // solid head shape is the base under the locks.
        var piece = new HairPiece
        {
            Locks = locks,
            Bases = [BackOfHead],
            Back = true,
            SplitY = split,
            Fade = style.Back == BackStyle.Pixie ? 120 : 200,
        };
        return Split(upper, lower, piece);
    }

    /// <summary>
    /// Returns null for None, and Parts then leaves both slots out. Otherwise each side gets an
    /// inner lock bowed inwards and an outer one bowed outwards.
    /// </summary>
    private static HairPiece? Sides(HairStyle style)
    {
        if (style.Sides == SideStyle.None) return null;
        var tipY = style.Sides switch { SideStyle.Long => 900f, SideStyle.Hime => 650f, _ => 640f };
        var locks = new List<HairLock>();
        foreach (var s in new[] { -1, 1 })
        {
            var hime = style.Sides == SideStyle.Hime;
            // Hime keeps 0.85 of its width at the tip, about 78 of 92, which gives the blunt cut;
            // the other styles run to a point.
            locks.Add(new HairLock(P(s * 226, 290), P(s * 250, tipY), hime ? 92 : 80)
                { TipWidth = hime ? 0.85f : 0, Bend = -s * 0.04f, Wave = style.Wave * 0.5f });
            // The outer lock ends 60 higher than the inner one, except for Hime, where both end
            // level so that the cut is one line.
            locks.Add(new HairLock(P(s * 250, 300), P(s * 284, tipY - (hime ? 0 : 60)), hime ? 70 : 64)
                { TipWidth = hime ? 0.85f : 0, Bend = s * 0.04f, Wave = style.Wave * 0.5f });
        }
        return new HairPiece { Locks = locks, SplitY = style.Sides == SideStyle.Long ? 620 : 500, Fade = 160 };
    }

    /// <summary>
    /// Two locks on each side start beside the face and fall over the chest. They have opposite
    /// Bend and Wave signs, so they cross and part instead of moving as one.
    /// </summary>
    private static HairPiece FrontLocks(HairStyle style)
    {
        var locks = new List<HairLock>();
        foreach (var s in new[] { -1, 1 })
        {
            locks.Add(new HairLock(P(s * 236, 460), P(s * 200, 1010), 86) { Bend = s * 0.05f, Wave = style.Wave * 0.6f, Waves = 2.5f });
            locks.Add(new HairLock(P(s * 262, 470), P(s * 250, 960), 70) { Bend = -s * 0.04f, Wave = -style.Wave * 0.6f, Waves = 2.5f });
        }
        return new HairPiece { Locks = locks, SplitY = 720, Fade = 200 };
    }

    /// <summary>
    /// Gives the tail's hair first and then its tie, which is a part of its own with its own slot.
    /// A style without a case yields nothing. Ponytail, Bun and DoubleBuns share the PonyBack
    /// slots, which works because a style has only one Tail.
    /// </summary>
    private static IEnumerable<PartDef> TailParts(HairStyle style)
    {
        switch (style.Tail)
        {
            case TailStyle.HighTwins:
            case TailStyle.Drills:
                // Drills come through here too; Twins looks at style.Tail again to tell them
                // apart.
                foreach (var part in Twins(style, Joints.TwinHighX, Joints.TwinHighY, Slots.TwinHigh1L, Slots.TwinHigh2L, Slots.TwinHigh1R, Slots.TwinHigh2R, 440))
                    yield return part;
                yield return new PartDef(Slots.HairTie, c => { Tie(c, style, P(-Joints.TwinHighX, Joints.TwinHighY)); Tie(c, style, P(Joints.TwinHighX, Joints.TwinHighY)); });
                break;
            case TailStyle.LowTwins:
                foreach (var part in Twins(style, Joints.TwinLowX, Joints.TwinLowY, Slots.TwinLow1L, Slots.TwinLow2L, Slots.TwinLow1R, Slots.TwinLow2R, 800))
                    yield return part;
                yield return new PartDef(Slots.HairTie, c => { Tie(c, style, P(-Joints.TwinLowX, Joints.TwinLowY)); Tie(c, style, P(Joints.TwinLowX, Joints.TwinLowY)); });
                break;
            case TailStyle.Ponytail:
                foreach (var part in Split(Slots.PonyBack1, Slots.PonyBack2, Ponytail(style))) yield return part;
                // The tie must stay by the root of its hair. Ponytail locks start at (120, 90), so
                // moving one means moving the other.
                yield return new PartDef(Slots.HairTie, c => Tie(c, style, P(150, 96)));
                break;
            case TailStyle.Bun:
                foreach (var part in Split(Slots.PonyBack1, Slots.PonyBack2, Buns([P(0, 50)], 118))) yield return part;
                // The bun's lower edge is at 50 + 118 = 168, so the tie at 148 overlaps it where
                // it meets the head.
                yield return new PartDef(Slots.HairTie, c => Tie(c, style, P(0, 148)));
                break;
            case TailStyle.DoubleBuns:
                foreach (var part in Split(Slots.PonyBack1, Slots.PonyBack2, Buns([P(-205, 120), P(205, 120)], 96))) yield return part;
                yield return new PartDef(Slots.HairTie, c => { Tie(c, style, P(-170, 196)); Tie(c, style, P(170, 196)); });
                break;
            case TailStyle.SidePony:
                foreach (var part in Split(Slots.SidePony1, Slots.SidePony2, SidePony(style))) yield return part;
                yield return new PartDef(Slots.HairTie, c => Tie(c, style, P(-Joints.TwinLowX - 6, Joints.TwinLowY + 10)));
                break;
            case TailStyle.Braid:
                foreach (var part in Split(Slots.Braid1, Slots.Braid2, Braid())) yield return part;
                // Sits just below y 1000, where the braid's loose end starts, and hides that join.
                yield return new PartDef(Slots.BraidTie, c => Tie(c, style, P(214, 1010)));
                break;
        }
    }

    /// <summary>
    /// Makes the left tail for u1 and l1 with s -1 and the right one for u2 and l2 with s 1. x and
    /// y are the joint on the right side, and split is the height at which both tails divide.
    /// </summary>
    private static IEnumerable<PartDef> Twins(HairStyle style, float x, float y, string u1, string l1, string u2, string l2, float split)
    {
        var drills = style.Tail == TailStyle.Drills;
        // An absolute y on the canvas for the lowest tip, not a distance from the root. A value of
        // 1000 puts the three tips at 1000, 970 and 940.
        var length = style.TailLength;
        HairPiece Tail(int s)
        {
            var locks = new List<HairLock>();
            float[] spread = [-40, 50, 0];
            float[] width = [110, 100, 130];
            for (var i = 0; i < spread.Length; i++)
            {
                var tip = P(s * (x + 150 + spread[i]), length - i * 30);
                locks.Add(new HairLock(P(s * (x + 20), y), tip, width[i])
                {
                    // The inward bow, strongest at 0.28 of the way, lets the tail drop beside the
                    // head before it swings out to its tip. Drills ignore the style's Wave and use
                    // 28; HairLock counts Waves in half turns, so 6 makes three full swings.
                    Bend = -s * (0.2f + i * 0.03f),
                    BendAt = 0.28f,
                    Wave = drills ? 28 : style.Wave,
                    Waves = drills ? 6 : 2.5f,
                });
            }
            return new HairPiece { Locks = locks, Back = true, SplitY = split, Fade = 220 };
        }
        foreach (var p in Split(u1, l1, Tail(-1))) yield return p;
        foreach (var p in Split(u2, l2, Tail(1))) yield return p;
    }

    /// <summary>
    /// Three locks leave one root and fan out to the right, each shorter than the one before by 50.
    /// The growing negative Bend pulls them to the left near the top, so they arch before falling.
    /// </summary>
    private static HairPiece Ponytail(HairStyle style)
    {
        var locks = new List<HairLock>();
        float[] tipX = [250, 310, 200];
        float[] width = [130, 110, 120];
        for (var i = 0; i < tipX.Length; i++)
            locks.Add(new HairLock(P(120, 90), P(tipX[i], style.TailLength - i * 50), width[i])
                { Bend = -0.22f - i * 0.03f, BendAt = 0.3f, Wave = style.Wave, Waves = 2.5f });
        return new HairPiece { Locks = locks, Back = true, SplitY = 480, Fade = 240 };
    }

    /// <summary>
    /// Each centre gets a solid circle and two strands curled around it. There must be at least one
    /// centre, and all should have the same y, because the split height is taken from the first: 50
    /// + 118 * 0.6 is about 121 for the single bun.
    /// </summary>
    private static HairPiece Buns(SKPoint[] centres, float radius)
    {
        var locks = new List<HairLock>();
        foreach (var c in centres)
        {
            // Wrapped strands curl around the bun.
            locks.Add(new HairLock(P(c.X - radius * 0.8f, c.Y + radius * 0.3f), P(c.X + radius * 0.5f, c.Y - radius * 0.8f), radius * 0.6f) { Bend = 0.3f });
            locks.Add(new HairLock(P(c.X + radius * 0.8f, c.Y + radius * 0.1f), P(c.X - radius * 0.2f, c.Y + radius * 0.8f), radius * 0.5f) { Bend = 0.3f });
        }
        return new HairPiece
        {
            Locks = locks,
            Bases = centres.Select(c => (Func<SKPath>)(() => Paintwork.Circle(c.X, c.Y, radius))).ToArray(),
            SplitY = centres[0].Y + radius * 0.6f,
            Fade = radius,
        };
    }

    /// <summary>
    /// Hangs from the low joint on the negative x side. The first lock is the longest and widest,
    /// and the other two end 60 and 90 higher so that the tail thins out.
    /// </summary>
    private static HairPiece SidePony(HairStyle style)
    {
        var x = -Joints.TwinLowX;
        var y = Joints.TwinLowY;
        var locks = new List<HairLock>
        {
            new(P(x, y), P(x + 40, style.TailLength), 120) { Bend = 0.1f, Wave = style.Wave, Waves = 2.5f },
            new(P(x - 10, y), P(x - 20, style.TailLength - 60), 100) { Bend = -0.06f, Wave = -style.Wave, Waves = 2.5f },
            new(P(x + 10, y), P(x + 90, style.TailLength - 90), 80) { Bend = 0.16f, Wave = style.Wave, Waves = 2.5f },
        };
        return new HairPiece { Locks = locks, SplitY = 780, Fade = 200 };
    }

    /// <summary>
    /// Fixed in place and size: it reads nothing from the style, so neither TailLength nor Wave
    /// changes it.
    /// </summary>
    private static HairPiece Braid()
    {
        var locks = new List<HairLock>();
        const int links = 8;
        for (var i = 0; i < links; i++)
        {
            // Links step down 52 while each is 64 tall, so a link starts 12 above the end of the
            // one before and no gap shows. The first goes from about (188, 572) to (238, 636).
            var y = 590 + i * 52f;
            var w = 76 - i * 3f;
            // Alternates the slant from link to link, which gives the woven look. Widths shrink
            // from 76 to 55 on the way down.
            var lean = i % 2 == 0 ? 1 : -1;
            locks.Add(new HairLock(P(215 - lean * w * 0.35f, y - 18), P(215 + lean * w * 0.3f, y + 46), w) { Bend = lean * 0.12f, TipWidth = 0.25f });
        }
        // Two tufts leave the end of the last link, at y 1000, and spread to the left and right.
        locks.Add(new HairLock(P(214, 1000), P(208, 1090), 56) { Bend = 0.05f });
        locks.Add(new HairLock(P(214, 1000), P(236, 1080), 40) { Bend = -0.1f });
        return new HairPiece { Locks = locks, SplitY = 790, Fade = 180 };
    }

    /// <summary>The tie in its own colour: a band, a bow, a scrunchie or beads.</summary>
    private static void Tie(SKCanvas canvas, HairStyle style, SKPoint at)
    {
        var c = style.TieColor;
        var line = ColorMath.Darken(c, 0.4f);
        switch (style.Tie)
        {
            case TieKind.Bow:
            {
                // Each side's loop and tail start near the centre, and the knot is painted after
                // both to cover where they meet.
                foreach (var s in new[] { -1, 1 })
                {
                    using var loop = Spline.Closed(P(at.X, at.Y), P(at.X + s * 40, at.Y - 36), P(at.X + s * 62, at.Y - 4), P(at.X + s * 44, at.Y + 30));
                    Paintwork.FillGradient(canvas, loop, ColorMath.Lighten(c, 0.3f), c);
                    Paintwork.Outline(canvas, loop, line, 4f);
                    using var tail = Spline.Closed(P(at.X + s * 6, at.Y + 8), P(at.X + s * 30, at.Y + 60), P(at.X + s * 14, at.Y + 66));
                    Paintwork.Fill(canvas, tail, c);
                    Paintwork.Outline(canvas, tail, line, 4f);
                }
                using var knot = Paintwork.Ellipse(at.X, at.Y, 15, 17);
                Paintwork.Fill(canvas, knot, c);
                Paintwork.Outline(canvas, knot, line, 4f);
                break;
            }
            case TieKind.Scrunchie:
            {
                using var puff = Paintwork.Ellipse(at.X, at.Y, 40, 28);
                Paintwork.FillGradient(canvas, puff, ColorMath.Lighten(c, 0.3f), c);
                for (var i = -2; i <= 2; i++)
                {
                    // Folds are 14 apart at the top and 16 at the bottom, so they fan out slightly
                    // from the middle one. The outline comes after them and stays unbroken.
                    using var fold = Spline.Open(P(at.X + i * 14, at.Y - 24), P(at.X + i * 16, at.Y + 24));
                    Paintwork.Stroke(canvas, fold, ColorMath.Alpha(line, 0.5f), 3f);
                }
                Paintwork.Outline(canvas, puff, line, 4f);
                break;
            }
            case TieKind.Bead:
                // The centres are 36 apart and the radius is 19, so the beads overlap by 2 and
                // look strung together.
                foreach (var dx in new[] { -18f, 18f })
                {
                    using var bead = Paintwork.Circle(at.X + dx, at.Y, 19);
                    Paintwork.FillGradient(canvas, bead, ColorMath.Lighten(c, 0.45f), c);
                    Paintwork.Outline(canvas, bead, line, 4f);
                    using var shine = Paintwork.Circle(at.X + dx - 6, at.Y - 7, 5);
                    Paintwork.Fill(canvas, shine, SKColors.White);
                }
                break;
            // Any other kind gets a plain band, 60 wide and 26 high, centred on the given point.
            default:
            {
                using var band = Shapes.Pill(new SKRect(at.X - 30, at.Y - 13, at.X + 30, at.Y + 13));
                Paintwork.FillGradient(canvas, band, ColorMath.Lighten(c, 0.3f), c);
                Paintwork.Outline(canvas, band, line, 4f);
                break;
            }
        }
    }
}
