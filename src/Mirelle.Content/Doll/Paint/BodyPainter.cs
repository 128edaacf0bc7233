/*
 * Paints the figure's parts in skin tones, one part per call, with outlines taken from BodyShapes
 * or built here around the wrist. Simple parts go through Paintwork.Skin; the head, torso and legs
 * spell out fill, inner shading, rim and outline because their details belong between the fill and
 * the line. Hand, OpenPalm, PeaceSign and Fist are alternatives for the same wrist. A side of -1
 * or 1 mirrors the x offsets. Temporary paths are disposed before each method returns.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>The bare figure: head, torso, limbs and every hand gesture, all in the neutral skin tones.</summary>
public static class BodyPainter
{
    public static void Head(SKCanvas canvas)
    {
        // The ears go first, so the face painted afterwards covers them wherever the two overlap.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = BodyShapes.Ear(side);
            Paintwork.Skin(canvas, ear);
            var x = side * Joints.EarX;
            using var inner = Spline.Open(new SKPoint(x + side * 14, 470), new SKPoint(x + side * 22, 510), new SKPoint(x + side * 8, 556));
            Paintwork.Stroke(canvas, inner, Tones.SkinDeep, 7f);
        }
        using var face = BodyShapes.Face();
        Paintwork.FillGradient(canvas, face, Tones.SkinLight, Tones.SkinMid);
        Paintwork.Inside(canvas, face, () =>
        {
            // The fringe casts a soft shadow on the forehead; the cheeks stay bright.
            using var shade = new SKPath();
            shade.AddRect(new SKRect(-300, 60, 300, 340));
            // Clamp keeps the shade at full strength above y 200; it then fades to nothing at 340,
            // the rectangle's bottom, so no edge shows. At y 270 half of the shade's alpha is
            // left.
            using var soft = Paints.Fill(SKShader.CreateLinearGradient(new SKPoint(0, 200), new SKPoint(0, 340),
                [Tones.SkinShade, Tones.SkinShade.WithAlpha(0)], SKShaderTileMode.Clamp));
            canvas.DrawPath(shade, soft);
        });
        // Rim and outline follow the inner shading, which would otherwise be painted over them.
        Paintwork.RimShade(canvas, face, Tones.SkinShade, 26f);
        Paintwork.Outline(canvas, face, Tones.SkinLine);
        using var nose = Spline.Open(new SKPoint(6, 578), new SKPoint(2, 590));
        Paintwork.Stroke(canvas, nose, Tones.SkinDeep, 6f);
    }

    public static void Torso(SKCanvas canvas)
    {
        using var torso = BodyShapes.Torso();
        Paintwork.FillGradient(canvas, torso, Tones.SkinLight, Tones.SkinMid);
        Paintwork.Inside(canvas, torso, () =>
        {
            // The chin's shadow is wider than the neck, which reaches about 43 units to each side
            // here, so it relies on Inside to trim it to the skin.
            using var chin = Paintwork.Ellipse(0, 668, 96, 46);
            Paintwork.Soft(canvas, chin, Tones.SkinShade, 12f);
            foreach (var side in new[] { -1, 1 })
            {
                using var collar = Spline.Open(new SKPoint(side * 26, 766), new SKPoint(side * 56, 772), new SKPoint(side * 84, 768));
                Paintwork.Stroke(canvas, collar, Tones.SkinShade, 5f);
            }
        });
        Paintwork.RimShade(canvas, torso, Tones.SkinShade, 24f);
        Paintwork.Outline(canvas, torso, Tones.SkinLine);
    }

    public static void UpperArm(SKCanvas canvas, int side)
    {
        using var arm = BodyShapes.UpperArm(side);
        Paintwork.Skin(canvas, arm);
    }

    /// <summary>
    /// The forearm's outline starts at y 950 while the upper arm's runs to 1004, so the two overlap
    /// at the elbow and leave no gap. Keep that overlap when changing either shape.
    /// </summary>
    public static void Forearm(SKCanvas canvas, int side)
    {
        using var arm = BodyShapes.Forearm(side);
        Paintwork.Skin(canvas, arm);
    }

    public static void Leg(SKCanvas canvas, int side)
    {
        using var leg = BodyShapes.Leg(side);
        Paintwork.FillGradient(canvas, leg, Tones.SkinLight, Tones.SkinMid);
        Paintwork.Inside(canvas, leg, () =>
        {
            using var knee = Spline.Open(new SKPoint(side * 48, 1470), new SKPoint(side * 60, 1482), new SKPoint(side * 72, 1472));
            Paintwork.Stroke(canvas, knee, Tones.SkinShade, 5f);
            // Darkens the top of the leg around y 1110, where it tucks under the torso, whose
            // outline ends near 1130.
            using var hip = Paintwork.Ellipse(side * 50, 1110, 90, 40);
            Paintwork.Soft(canvas, hip, Tones.SkinShade, 16f);
        });
        Paintwork.RimShade(canvas, leg, Tones.SkinShade, 22f);
        Paintwork.Outline(canvas, leg, Tones.SkinLine);
    }

    public static void Hand(SKCanvas canvas, int side)
    {
        using var hand = BodyShapes.Hand(side);
        Paintwork.Skin(canvas, hand);
        var x = side * Joints.WristX;
        // Two short creases suggest a finger and the thumb on what is otherwise a single closed
        // outline; they must come after the skin fill to be seen.
        using var finger = Spline.Open(new SKPoint(x + side * 2, 1214), new SKPoint(x + side * 6, 1246));
        Paintwork.Stroke(canvas, finger, Tones.SkinDeep, 4f);
        using var thumb = Spline.Open(new SKPoint(x - side * 10, 1196), new SKPoint(x - side * 18, 1224));
        Paintwork.Stroke(canvas, thumb, Tones.SkinDeep, 4f);
    }

    /// <summary>An open palm facing the viewer, fingers spread along the arm: the wave.</summary>
    public static void OpenPalm(SKCanvas canvas, int side)
    {
        var x = side * Joints.WristX;
        using var palm = Paintwork.Ellipse(x + side * 4, 1204, 34, 40);
        var parts = new List<SKPath> { palm };
        // Sideways offset and length of each finger, paired by index, so both arrays need the same
        // number of entries.
        float[] spread = [-26, -9, 8, 24];
        float[] length = [44, 54, 52, 42];
        for (var i = 0; i < spread.Length; i++)
        {
            var fx = x + side * (4 + spread[i]);
            // The tip moves a further 35% of the finger's offset, which fans the fingers out. For
            // side 1 and i = 0 the base is at x - 22 and the tip at (x - 31.1, 1270); the last
            // finger ends at (x + 36.4, 1268).
            var tip = new SKPoint(fx + side * spread[i] * 0.35f, 1226 + length[i]);
            parts.Add(Finger(new SKPoint(fx, 1222), tip, 11));
        }
        parts.Add(Finger(new SKPoint(x - side * 24, 1198), new SKPoint(x - side * 62, 1176), 12));
        // Merging before painting gives the hand one outline, with no lines where the fingers meet
        // the palm. The parts can be disposed once the union exists, but not sooner.
        using var hand = Paintwork.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        Paintwork.Skin(canvas, hand);
    }

    /// <summary>Index and middle finger up in a V, the others folded under the thumb.</summary>
    public static void PeaceSign(SKCanvas canvas, int side)
    {
        var x = side * Joints.WristX;
        // Palm and two fingers in the hanging-arm position: the tips have larger y than the palm,
        // so they point up only when the arm is raised. The x offsets of -30 and 28 at the tips
        // open the V.
        var parts = new List<SKPath>
        {
            Paintwork.Ellipse(x + side * 2, 1206, 32, 36),
            Finger(new SKPoint(x - side * 8, 1224), new SKPoint(x - side * 30, 1290), 11),
            Finger(new SKPoint(x + side * 12, 1226), new SKPoint(x + side * 28, 1294), 11),
        };
        using var hand = Paintwork.Union(parts.ToArray());
        foreach (var p in parts) p.Dispose();
        Paintwork.Skin(canvas, hand);
        // The folded fingers and the thumb are just lines over the finished skin, so they have to
        // follow the Skin call.
        using var fold = Spline.Open(new SKPoint(x + side * 20, 1226), new SKPoint(x + side * 30, 1214), new SKPoint(x + side * 32, 1196));
        Paintwork.Stroke(canvas, fold, Tones.SkinDeep, 4f);
        using var thumb = Spline.Open(new SKPoint(x - side * 26, 1196), new SKPoint(x - side * 6, 1214), new SKPoint(x + side * 14, 1216));
        Paintwork.Stroke(canvas, thumb, Tones.SkinDeep, 4f);
    }

    /// <summary>A round fist with knuckle creases: the cheer and the sad pose.</summary>
    public static void Fist(SKCanvas canvas, int side)
    {
        var x = side * Joints.WristX;
        using var fist = Spline.Closed(
            new SKPoint(x - side * 20, 1158), new SKPoint(x + side * 22, 1160), new SKPoint(x + side * 34, 1200),
            new SKPoint(x + side * 26, 1240), new SKPoint(x - side * 4, 1250), new SKPoint(x - side * 30, 1232),
            new SKPoint(x - side * 32, 1192));
        Paintwork.Skin(canvas, fist);
        for (var i = 0; i < 3; i++)
        {
            // Knuckle creases at offsets -16, -2 and 12, each leaning 3 units towards side at its
            // lower end.
            var fx = x + side * (-16 + i * 14);
            using var crease = Spline.Open(new SKPoint(fx, 1226), new SKPoint(fx + side * 3, 1244));
            Paintwork.Stroke(canvas, crease, Tones.SkinDeep, 4f);
        }
        using var thumb = Spline.Open(new SKPoint(x - side * 28, 1206), new SKPoint(x - side * 4, 1214), new SKPoint(x + side * 16, 1206));
        Paintwork.Stroke(canvas, thumb, Tones.SkinDeep, 4f);
    }

    /// <summary>A tapered finger from knuckle to rounded tip.</summary>
    private static SKPath Finger(SKPoint from, SKPoint to, float halfWidth)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        // The floor of 1 avoids dividing by zero when both points coincide.
        var len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        // (nx, ny) is the direction turned a quarter, which gives the two edges of the finger. It
        // has length 1 whenever the points are at least one unit apart.
        var nx = -dy / len;
        var ny = dx / len;
        // The tip keeps 85% of the width: a half-width of 11 at the knuckle becomes 9.35.
        var tipW = halfWidth * 0.85f;
        var path = new SKPath();
        path.MoveTo(from.X + nx * halfWidth, from.Y + ny * halfWidth);
        path.LineTo(to.X + nx * tipW, to.Y + ny * tipW);
        // Starts at the edge just drawn and sweeps half a turn around the far side of the tip. For
        // a finger pointing straight down the start is 180 degrees and the arc passes 90, the
        // lowest point; a sweep of +180 would cut back into the finger. False continues the same
        // contour.
        path.ArcTo(new SKRect(to.X - tipW, to.Y - tipW, to.X + tipW, to.Y + tipW), MathF.Atan2(ny, nx) * 180 / MathF.PI, -180, false);
        path.LineTo(from.X - nx * halfWidth, from.Y - ny * halfWidth);
        path.Close();
        // The caller owns the path and must dispose it.
        return path;
    }

    /// <summary>The plain cotton under-layer every look wears, so an empty outfit slot never leaves the doll bare.</summary>
    public static void Inner(SKCanvas canvas)
    {
        var cotton = new SKColor(0xFA, 0xF4, 0xF6);
        var line = new SKColor(0xC8, 0xB4, 0xC0);
        // The band is cut from the torso grown by 3, so the cloth reaches just past the skin
        // outline at the sides.
        using var top = BodyShapes.TorsoBand(790, 900, 3);
        Paintwork.FillGradient(canvas, top, cotton, new SKColor(0xEE, 0xE4, 0xEA));
        Paintwork.Outline(canvas, top, line, 4f);
        // The band runs to 1160, but the grown torso's lowest outline point is at 1133, so the
        // lower edge follows the body and not a straight cut.
        using var shorts = BodyShapes.TorsoBand(1030, 1160, 3);
        Paintwork.FillGradient(canvas, shorts, cotton, new SKColor(0xEE, 0xE4, 0xEA));
        Paintwork.Outline(canvas, shorts, line, 4f);
        using var bow = Shapes.Heart(0, 812, 18);
        Paintwork.Fill(canvas, bow, Palette.Pink);
    }
}
