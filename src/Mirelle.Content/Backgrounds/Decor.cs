/*
 * Draws decorative props and light effects straight onto the caller's canvas, in the order the
 * calls are made, so a scene must call them back to front. The class holds no state: position,
 * size and colours come in as arguments, and most shades for outlines and highlights are derived
 * from the one colour passed. Inside a method the order matters too, usually shadow or glow first,
 * then the body, then lines and highlights on top. The hanging garlands share one sag formula, and
 * the sofa is assembled from the plain box. Only the plant and the confetti draw from the random
 * source, so their look depends on what was drawn from it before. Where a method changes the
 * canvas clip or transform, it restores it before returning.
 */
namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Props and lights: string lights, bunting, balloons, plants, frames, confetti, chandeliers, columns.</summary>
public static class Decor
{
    /// <summary>y of a hanging wire at <paramref name="t"/> in [0, 1], sagging by <paramref name="sag"/> in the middle.</summary>
    private static float SagY(float y, float sag, float t) => y + sag * 4 * t * (1 - t);

    /// <summary>
    /// Hangs evenly spaced glowing bulbs on a sagging wire between x0 and x1, both ends at height
    /// y. Colours repeat in order, so the list must not be empty when there are bulbs; with zero
    /// bulbs only the wire is drawn.
    /// </summary>
    public static void StringLights(SKCanvas canvas, float x0, float x1, float y, float sag, IReadOnlyList<SKColor> colors, int bulbs)
    {
        using var wire = Paints.Stroke(ColorMath.Alpha(Palette.Ink, 0.6f), 3);
        using var path = new SKPath();
        path.MoveTo(x0, y);
        // The control point sits at twice the sag because a quadratic curve reaches only halfway
        // to it. With y 100 and sag 60 the control is at 220 and the wire bottoms out at 160,
        // which is what SagY gives at t = 0.5. Change one and the bulbs leave the wire.
        path.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        canvas.DrawPath(path, wire);
        for (var i = 0; i < bulbs; i++)
        {
            // Bulbs sit in the middle of equal slots, so none lands on an end point: 4 bulbs give
            // t = 0.125, 0.375, 0.625 and 0.875.
            var t = (i + 0.5f) / bulbs;
            // x can be linear in t because the wire's control point is halfway between the ends.
            // The extra 14 puts the top of the 24-high bulb 2 below the wire.
            var p = new SKPoint(x0 + (x1 - x0) * t, SagY(y, sag, t) + 14);
            var c = colors[i % colors.Count];
            // The halo goes down before the bulb, so the bright oval stays crisp on top of it.
            Gradients.Glow(canvas, p, 48, ColorMath.Alpha(c, 0.55f));
            using var bulb = Paints.Fill(ColorMath.Lighten(c, 0.45f));
            canvas.DrawOval(new SKRect(p.X - 9, p.Y - 12, p.X + 9, p.Y + 12), bulb);
        }
    }

    /// <summary>
    /// Hangs triangular flags from the same kind of sagging wire as StringLights, with the same
    /// need for a colour list that is not empty. The top corners of each flag are both placed with
    /// SagY, so flags tilt with the slope of the wire.
    /// </summary>
    public static void Bunting(SKCanvas canvas, float x0, float x1, float y, float sag, IReadOnlyList<SKColor> colors, int flags)
    {
        using var wire = Paints.Stroke(ColorMath.Alpha(Palette.Ink, 0.5f), 3);
        using var path = new SKPath();
        path.MoveTo(x0, y);
        path.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        canvas.DrawPath(path, wire);
        var w = (x1 - x0) / flags;
        for (var i = 0; i < flags; i++)
        {
            // Each flag gives up 8% of its slot at both ends to leave a gap. With 10 flags over
            // 1000 units a slot is 100 wide, and the first flag runs from 8 to 92.
            var ta = (float)i / flags + 0.08f / flags;
            var tb = (i + 1f) / flags - 0.08f / flags;
            var a = new SKPoint(x0 + (x1 - x0) * ta, SagY(y, sag, ta));
            var b = new SKPoint(x0 + (x1 - x0) * tb, SagY(y, sag, tb));
            using var flag = new SKPath();
            flag.MoveTo(a);
            flag.LineTo(b);
            // The tip hangs straight down from the middle of the top edge, by 1.1 times the slot
            // width and not the narrower flag width, so fewer flags on the same wire are also
            // longer.
            flag.LineTo((a.X + b.X) / 2, (a.Y + b.Y) / 2 + w * 1.1f);
            flag.Close();
            var c = colors[i % colors.Count];
            Effects.SoftShadow(canvas, flag, 8, 6, ColorMath.Alpha(Palette.Ink, 0.2f));
            Effects.Outlined(canvas, flag, c, ColorMath.Darken(c, 0.3f), 3);
        }
    }

    /// <summary>
    /// Centres the balloon at (x, y), slightly taller than wide, with the string ending at y + 1.2
    /// × radius + stringLength. Use that sum to make a string meet a hand or a weight.
    /// </summary>
    public static void Balloon(SKCanvas canvas, float x, float y, float radius, SKColor color, float stringLength)
    {
        using var str = Paints.Stroke(ColorMath.Alpha(Palette.Ink, 0.5f), 2.5f);
        using var strPath = new SKPath();
        // The string is painted first and starts inside the knot, so the body covers its end. For
        // radius 100 it starts 120 below the centre, while the knot spans 110 to 125 and the oval
        // ends at 115.
        strPath.MoveTo(x, y + radius * 1.2f);
        // The two control points lean 20 to the left and then 20 to the right, giving a slight S
        // bend whatever the length.
        strPath.CubicTo(x - 20, y + radius * 1.2f + stringLength * 0.3f, x + 20, y + radius * 1.2f + stringLength * 0.6f, x, y + radius * 1.2f + stringLength);
        canvas.DrawPath(strPath, str);
        using var body = new SKPath();
        body.AddOval(new SKRect(x - radius, y - radius * 1.15f, x + radius, y + radius * 1.15f));
        body.MoveTo(x - radius * 0.12f, y + radius * 1.25f);
        body.LineTo(x + radius * 0.12f, y + radius * 1.25f);
        body.LineTo(x, y + radius * 1.1f);
        body.Close();
        Effects.SoftShadow(canvas, body, 10, 12, ColorMath.Alpha(ColorMath.Darken(color, 0.6f), 0.3f));
        // The gradient centre is moved up and left to match the shine below, and its radius is 1.7
        // times the balloon's so that the darkest tone falls towards the lower right edge.
        using var shader = Gradients.Radial(new SKPoint(x - radius * 0.35f, y - radius * 0.45f), radius * 1.7f,
            ColorMath.Lighten(color, 0.5f), color, ColorMath.Darken(color, 0.2f));
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(body, fill);
        using var outline = Paints.Stroke(ColorMath.Darken(color, 0.3f), 3.5f);
        canvas.DrawPath(body, outline);
        using var shine = Paints.Fill(SKColors.White.WithAlpha(190));
        canvas.DrawOval(new SKRect(x - radius * 0.55f, y - radius * 0.75f, x - radius * 0.25f, y - radius * 0.3f), shine);
    }

    /// <summary>
    /// Stands a plant on baseY with its leaves fanned above the pot. Each leaf takes angle, length
    /// and tint from the random source in that order, so adding or moving a draw changes this plant
    /// and whatever is drawn from the same source later.
    /// </summary>
    public static void PottedPlant(SKCanvas canvas, ArtRandom rng, float x, float baseY, float size, SKColor pot, SKColor leaf)
    {
        using var shadow = Paints.Soft(ColorMath.Alpha(Palette.Ink, 0.22f), 12);
        canvas.DrawOval(new SKRect(x - size * 0.45f, baseY - 14, x + size * 0.45f, baseY + 14), shadow);
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves spread 19 degrees apart around straight up, which is -90 because y grows
            // downwards. They run from -166 to -14 degrees before the jitter of up to 6.
            var a = (-90 + (i - 4) * 19 + rng.Range(-6, 6)) * MathF.PI / 180;
            var len = size * rng.Range(0.7f, 1.1f);
            // Leaves grow from just below the pot's top edge at 0.55 × size, so the pot painted
            // afterwards hides where they meet.
            var start = new SKPoint(x, baseY - size * 0.5f);
            var tip = new SKPoint(start.X + MathF.Cos(a) * len, start.Y + MathF.Sin(a) * len);
            // This offset is at right angles to the leaf and bends its two sides apart. The curve
            // reaches half of it, so at size 200 the offset is 28 and the leaf is 28 wide in the
            // middle, 14 on each side.
            var n = new SKPoint(-MathF.Sin(a) * size * 0.14f, MathF.Cos(a) * size * 0.14f);
            var mid = new SKPoint((start.X + tip.X) / 2, (start.Y + tip.Y) / 2);
            using var l = new SKPath();
            l.MoveTo(start);
            l.QuadTo(mid.X + n.X, mid.Y + n.Y, tip.X, tip.Y);
            l.QuadTo(mid.X - n.X, mid.Y - n.Y, start.X, start.Y);
            l.Close();
            var c = ColorMath.Lerp(leaf, ColorMath.Lighten(leaf, 0.3f), rng.NextFloat());
            Effects.Outlined(canvas, l, c, ColorMath.Darken(leaf, 0.35f), 3);
        }
        using var potPath = new SKPath();
        potPath.MoveTo(x - size * 0.36f, baseY - size * 0.55f);
        potPath.LineTo(x + size * 0.36f, baseY - size * 0.55f);
        potPath.LineTo(x + size * 0.27f, baseY);
        potPath.LineTo(x - size * 0.27f, baseY);
        potPath.Close();
        Effects.OutlinedGradient(canvas, potPath, ColorMath.Lighten(pot, 0.2f), pot, ColorMath.Darken(pot, 0.35f), 4);
        // The rim is wider than the pot and overlaps its top edge, so it has to be painted after
        // it.
        using var rim = Shapes.RoundRect(new SKRect(x - size * 0.4f, baseY - size * 0.62f, x + size * 0.4f, baseY - size * 0.5f), 6);
        Effects.Outlined(canvas, rim, ColorMath.Lighten(pot, 0.3f), ColorMath.Darken(pot, 0.35f), 4);
    }

    /// <summary>A framed picture on a wall; <paramref name="content"/> paints inside the mat.</summary>
    public static void PictureFrame(SKCanvas canvas, SKRect rect, SKColor frame, Action<SKCanvas, SKRect> content)
    {
        using var outer = Shapes.RoundRect(rect, 8);
        Effects.SoftShadow(canvas, outer, 12, 12, ColorMath.Alpha(Palette.Ink, 0.3f));
        Effects.OutlinedGradient(canvas, outer, ColorMath.Lighten(frame, 0.3f), frame, ColorMath.Darken(frame, 0.35f), 4);
        // The moulding is 18 wide on every side, so the rectangle must be more than 36 in both
        // directions to leave room for a picture.
        var inner = new SKRect(rect.Left + 18, rect.Top + 18, rect.Right - 18, rect.Bottom - 18);
        // Saving and restoring confines the clip to the callback and also undoes transforms it
        // leaves behind. The callback must balance its own saves, because the single Restore below
        // pops only one level.
        canvas.Save();
        canvas.ClipRect(inner, SKClipOperation.Intersect, true);
        content(canvas, inner);
        canvas.Restore();
        // Drawn after the clip is lifted, since otherwise the outer half of this stroke would be
        // cut away; it also covers the picture's edge.
        using var edge = Paints.Stroke(ColorMath.Darken(frame, 0.3f), 3);
        canvas.DrawRect(inner, edge);
    }

    /// <summary>Little paper bits and ribbons; sizes shrink near the top so they read as depth.</summary>
    public static void Confetti(SKCanvas canvas, ArtRandom rng, SKRect area, int count, IReadOnlyList<SKColor> colors, float size = 22)
    {
        for (var i = 0; i < count; i++)
        {
            // Only the centre of a piece is kept inside the area, so pieces near the border can
            // stick out of it. Position, colour, size, rotation and shape are drawn in this order
            // for each piece, and the scatter depends on that order.
            var p = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            var c = rng.Pick(colors);
            // The size varies from 0.6 to 1.2 times the base size, independently of where the
            // piece lies.
            var s = size * rng.Range(0.6f, 1.2f);
            canvas.Save();
            // Moving the origin first and then rotating lets the shapes below be drawn around (0,
            // 0) and turn about their own centre. Without the Save and Restore pair the transforms
            // would pile up from piece to piece.
            canvas.Translate(p.X, p.Y);
            canvas.RotateDegrees(rng.Range(0, 360));
            using var paint = Paints.Fill(c);
            switch (rng.Range(0, 4))
            {
                case 0:
                    canvas.DrawRoundRect(new SKRect(-s / 2, -s / 4, s / 2, s / 4), 3, 3, paint);
                    break;
                case 1:
                    canvas.DrawCircle(0, 0, s * 0.3f, paint);
                    break;
                case 2:
                    using (var heart = Shapes.Heart(0, 0, s)) canvas.DrawPath(heart, paint);
                    break;
                default:
                    using (var star = Shapes.Star(0, 0, s * 0.55f, s * 0.25f)) canvas.DrawPath(star, paint);
                    break;
            }
            canvas.Restore();
        }
    }

    /// <summary>
    /// Hangs from the very top of the canvas, whatever y is, with (x, y) near the middle of the
    /// body. The arms reach 0.9 × size to each side, so the full width is about 1.8 × size.
    /// </summary>
    public static void Chandelier(SKCanvas canvas, float x, float y, float size, SKColor metal, SKColor light)
    {
        using var chain = Paints.Stroke(metal, 5);
        canvas.DrawLine(x, 0, x, y - size * 0.3f, chain);
        Gradients.Glow(canvas, new SKPoint(x, y), size * 1.6f, ColorMath.Alpha(light, 0.55f));
        using var arm = Paints.Stroke(metal, 7);
        for (var i = -2; i <= 2; i++)
        {
            using var a = new SKPath();
            a.MoveTo(x, y - size * 0.2f);
            // The control point lies below both ends, so each arm dips and then rises to its
            // candle. At size 200 the outermost tips are 180 from the centre and the inner ones
            // 90.
            a.QuadTo(x + i * size * 0.22f, y + size * 0.25f, x + i * size * 0.45f, y);
            canvas.DrawPath(a, arm);
            var tip = new SKPoint(x + i * size * 0.45f, y - size * 0.12f);
            Gradients.Glow(canvas, tip, size * 0.22f, ColorMath.Alpha(light, 0.9f));
            using var flame = Paints.Fill(ColorMath.Lighten(light, 0.6f));
            canvas.DrawOval(new SKRect(tip.X - 7, tip.Y - 14, tip.X + 7, tip.Y + 8), flame);
        }
        // Painted after the chain and arms to hide where they join: the body's top is at 0.32 ×
        // size above y, while the chain stops at 0.3.
        using var body = Shapes.RoundRect(new SKRect(x - size * 0.1f, y - size * 0.32f, x + size * 0.1f, y + size * 0.1f), size * 0.08f);
        Effects.OutlinedGradient(canvas, body, ColorMath.Lighten(metal, 0.4f), metal, ColorMath.Darken(metal, 0.35f), 3);
        using var drop = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.85f));
        for (var i = -4; i <= 4; i++)
        {
            var dx = x + i * size * 0.11f;
            // The crystals form a V, lowest in the middle. At size 100 the centre one is 32 below
            // y and the two at the ends are 12 below.
            var dy = y + size * 0.12f + (4 - Math.Abs(i)) * size * 0.05f;
            using var gem = Shapes.Sparkle(dx, dy, size * 0.09f);
            canvas.DrawPath(gem, drop);
        }
    }

    /// <summary>
    /// Fits the whole column, base and capital included, between top and bottom. The height must
    /// exceed 0.7 × width, because the two end blocks take 0.35 × width each and the shaft gets the
    /// rest.
    /// </summary>
    public static void Column(SKCanvas canvas, float x, float top, float bottom, float width, SKColor color)
    {
        var shaft = new SKRect(x - width / 2, top + width * 0.35f, x + width / 2, bottom - width * 0.35f);
        using var shaftPath = Shapes.RoundRect(shaft, 4);
        using var shader = Gradients.Horizontal(shaft, ColorMath.Darken(color, 0.12f), ColorMath.Lighten(color, 0.5f), color, ColorMath.Darken(color, 0.18f));
        using var fill = Paints.Fill(shader);
        Effects.SoftShadow(canvas, shaftPath, 0, 16, ColorMath.Alpha(Palette.Ink, 0.25f));
        canvas.DrawPath(shaftPath, fill);
        using var flute = Paints.Stroke(ColorMath.Alpha(ColorMath.Darken(color, 0.2f), 0.5f), 3);
        for (var i = 1; i < 5; i++)
        {
            // Four grooves split the shaft into five equal strips, so a shaft 100 wide has them at
            // 20, 40, 60 and 80.
            var fx = shaft.Left + shaft.Width * i / 5;
            canvas.DrawLine(fx, shaft.Top + 10, fx, shaft.Bottom - 10, flute);
        }
        using var edge = Paints.Stroke(ColorMath.Darken(color, 0.3f), 3);
        canvas.DrawPath(shaftPath, edge);
        // The same block serves as capital and base, 1.4 times as wide as the shaft. With top 100,
        // bottom 1100 and width 100 they cover 100 to 135 and 1065 to 1100, and being painted last
        // they hide the shaft's outline at both ends.
        foreach (var (cy, h) in new[] { (top, width * 0.35f), (bottom - width * 0.35f, width * 0.35f) })
        {
            using var cap = Shapes.RoundRect(new SKRect(x - width * 0.7f, cy, x + width * 0.7f, cy + h), 6);
            Effects.OutlinedGradient(canvas, cap, ColorMath.Lighten(color, 0.4f), color, ColorMath.Darken(color, 0.3f), 3);
        }
    }

    /// <summary>A cone of stage light from <paramref name="origin"/> to a pool at <paramref name="target"/>.</summary>
    public static void Spotlight(SKCanvas canvas, SKPoint origin, SKPoint target, float poolRadius, SKColor color)
    {
        using var cone = new SKPath();
        cone.MoveTo(origin.X - 10, origin.Y);
        cone.LineTo(origin.X + 10, origin.Y);
        cone.LineTo(target.X + poolRadius, target.Y);
        cone.LineTo(target.X - poolRadius, target.Y);
        cone.Close();
        // The light fades along the line from origin to target, so a slanted beam fades along its
        // own direction and not straight down.
        using var shader = SKShader.CreateLinearGradient(origin, target,
            [ColorMath.Alpha(color, 0.55f), ColorMath.Alpha(color, 0.12f)], null, SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        // The blur softens the beam's straight sides, and the screen blend can only brighten what
        // is beneath it, so crossing beams add up and never darken the scene.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        paint.BlendMode = SKBlendMode.Screen;
        canvas.DrawPath(cone, paint);
        // The pool is a little wider than the cone and drawn over its flat lower edge, which would
        // otherwise show as a hard cut.
        Gradients.EllipseGlow(canvas, target, poolRadius * 1.2f, poolRadius * 0.3f, ColorMath.Alpha(color, 0.5f));
    }

    /// <summary>A soft shadowed ellipse of light on the floor where the doll stands.</summary>
    public static void StandingSpot(SKCanvas canvas, SKColor color, float y = BackgroundCanvas.FloorY + 230, float radius = 300) =>
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, y), radius, radius * 0.28f, color);

    /// <summary>A simple piece of furniture: a rounded box with a lighter top and a drop shadow.</summary>
    public static void Box(SKCanvas canvas, SKRect rect, SKColor color, float radius = 12)
    {
        using var path = Shapes.RoundRect(rect, radius);
        // The shadow has to be painted before the box, which covers all but its offset part. Sofa
        // stacks several boxes, so each part also casts a shadow on the one behind it.
        Effects.SoftShadow(canvas, path, 14, 14, ColorMath.Alpha(Palette.Ink, 0.25f));
        Effects.OutlinedGradient(canvas, path, ColorMath.Lighten(color, 0.2f), ColorMath.Darken(color, 0.08f), ColorMath.Darken(color, 0.35f), 4);
    }

    /// <summary>A little dress on a hanger, for racks and wardrobes.</summary>
    public static void HangingDress(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var hook = Paints.Stroke(Palette.SoftInk, 4);
        using var hookPath = new SKPath();
        hookPath.MoveTo(x, y);
        // (x, y) is where the hook meets the shoulders, so the rail belongs about 22 above y. The
        // arc starts at the bottom of its circle and turns 250 degrees up the right side and over
        // the top, leaving the gap at the lower left. The hook keeps its size whatever the dress
        // size.
        hookPath.ArcTo(new SKRect(x - 10, y - 22, x + 10, y - 2), 90, -250, false);
        canvas.DrawPath(hookPath, hook);
        canvas.DrawLine(x - size * 0.32f, y + size * 0.1f, x, y, hook);
        canvas.DrawLine(x + size * 0.32f, y + size * 0.1f, x, y, hook);
        using var dress = new SKPath();
        dress.MoveTo(x - size * 0.18f, y + size * 0.08f);
        dress.LineTo(x + size * 0.18f, y + size * 0.08f);
        dress.LineTo(x + size * 0.15f, y + size * 0.4f);
        dress.QuadTo(x + size * 0.45f, y + size * 0.85f, x + size * 0.48f, y + size * 1.05f);
        // The hem bows downwards: its corners are at 1.05 × size and its middle at 1.10, halfway
        // to the control point. Leave that much room below y.
        dress.QuadTo(x, y + size * 1.15f, x - size * 0.48f, y + size * 1.05f);
        dress.QuadTo(x - size * 0.45f, y + size * 0.85f, x - size * 0.15f, y + size * 0.4f);
        dress.Close();
        Effects.SoftShadow(canvas, dress, 8, 8, ColorMath.Alpha(Palette.Ink, 0.25f));
        Effects.OutlinedGradient(canvas, dress, ColorMath.Lighten(color, 0.3f), color, ColorMath.Darken(color, 0.35f), 3.5f);
        using var belt = Paints.Stroke(ColorMath.Lighten(color, 0.6f), 6);
        canvas.DrawLine(x - size * 0.15f, y + size * 0.4f, x + size * 0.15f, y + size * 0.4f, belt);
    }

    /// <summary>A plump two-seat sofa facing us, seat top at <paramref name="seatY"/>.</summary>
    public static void Sofa(SKCanvas canvas, float x, float seatY, float width, SKColor color)
    {
        // Heights scale with half the width, and the legs end 0.5 × h below the seat. For a sofa
        // 400 wide on a floor at 1500, h is 200 and seatY must be 1400.
        var h = width * 0.5f;
        // Parts go from back to front: backrest, seat cushion, then the two arms, which overlap
        // the ends of both.
        Box(canvas, new SKRect(x - width / 2 + width * 0.06f, seatY - h * 0.75f, x + width / 2 - width * 0.06f, seatY + h * 0.1f), color, width * 0.08f);
        Box(canvas, new SKRect(x - width / 2 + width * 0.08f, seatY - h * 0.05f, x + width / 2 - width * 0.08f, seatY + h * 0.35f), ColorMath.Lighten(color, 0.1f), width * 0.06f);
        Box(canvas, new SKRect(x - width / 2, seatY - h * 0.35f, x - width / 2 + width * 0.14f, seatY + h * 0.4f), color, width * 0.06f);
        Box(canvas, new SKRect(x + width / 2 - width * 0.14f, seatY - h * 0.35f, x + width / 2, seatY + h * 0.4f), color, width * 0.06f);
        using var leg = Paints.Fill(Palette.DarkWood);
        canvas.DrawRect(new SKRect(x - width * 0.42f, seatY + h * 0.4f, x - width * 0.38f, seatY + h * 0.5f), leg);
        canvas.DrawRect(new SKRect(x + width * 0.38f, seatY + h * 0.4f, x + width * 0.42f, seatY + h * 0.5f), leg);
    }

    /// <summary>A glowing carved pumpkin sitting on <paramref name="baseY"/>.</summary>
    public static void Pumpkin(SKCanvas canvas, float x, float baseY, float size, bool carved)
    {
        // The body is 0.8 × size high, so this centre puts its lowest point exactly on baseY.
        var cy = baseY - size * 0.4f;
        Gradients.Glow(canvas, new SKPoint(x, cy), size * 1.2f, ColorMath.Alpha(Palette.Gold, carved ? 0.35f : 0.1f));
        using var body = new SKPath();
        for (var i = -2; i <= 2; i++)
            body.AddOval(new SKRect(x + i * size * 0.16f - size * 0.26f, cy - size * 0.4f, x + i * size * 0.16f + size * 0.26f, cy + size * 0.4f));
        // Merges the five overlapping lobes into one silhouette, so the outline does not trace the
        // hidden arcs inside. Simplify can return null, in which case a copy of the raw path is
        // used.
        using var simple = body.Simplify() ?? new SKPath(body);
        var orange = new SKColor(0xFF, 0x9A, 0x3C);
        Effects.SoftShadow(canvas, simple, 8, 10, ColorMath.Alpha(SKColors.Black, 0.35f));
        Effects.OutlinedGradient(canvas, simple, ColorMath.Lighten(orange, 0.2f), ColorMath.Darken(orange, 0.15f), ColorMath.Darken(orange, 0.45f), 4);
        using var rib = Paints.Stroke(ColorMath.Alpha(ColorMath.Darken(orange, 0.4f), 0.6f), 3);
        for (var i = -1; i <= 1; i += 2) canvas.DrawOval(new SKRect(x + i * size * 0.08f - size * 0.12f, cy - size * 0.38f, x + i * size * 0.08f + size * 0.12f, cy + size * 0.38f), rib);
        using var stem = Paints.Stroke(Palette.Leaf, size * 0.08f);
        canvas.DrawLine(x, cy - size * 0.38f, x + size * 0.06f, cy - size * 0.55f, stem);
        // An uncarved pumpkin ends here, with only the weaker glow behind it; everything below is
        // the face.
        if (!carved) return;
        using var glow = Paints.Fill(new SKColor(0xFF, 0xE8, 0x80));
        // A star with three points gives the triangular eyes.
        using var eyeL = Shapes.Star(x - size * 0.17f, cy - size * 0.08f, size * 0.1f, size * 0.05f, 3);
        using var eyeR = Shapes.Star(x + size * 0.17f, cy - size * 0.08f, size * 0.1f, size * 0.05f, 3);
        canvas.DrawPath(eyeL, glow);
        canvas.DrawPath(eyeR, glow);
        using var mouth = new SKPath();
        mouth.MoveTo(x - size * 0.25f, cy + size * 0.1f);
        // Two curves between the same corners make a crescent. At size 100 the lower one reaches
        // 24 below the centre and the upper one 16, so the mouth is 8 thick in the middle.
        mouth.QuadTo(x, cy + size * 0.38f, x + size * 0.25f, cy + size * 0.1f);
        mouth.QuadTo(x, cy + size * 0.22f, x - size * 0.25f, cy + size * 0.1f);
        mouth.Close();
        canvas.DrawPath(mouth, glow);
    }

    /// <summary>
    /// Fills a flat silhouette 1.1 × size wide. The outline runs from the head down the left wing
    /// and back up the right one, each right point mirroring a left one, so edit them in pairs to
    /// keep the bat symmetrical.
    /// </summary>
    public static void Bat(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - size * 0.1f);
        path.QuadTo(x - size * 0.25f, y - size * 0.35f, x - size * 0.55f, y - size * 0.2f);
        path.QuadTo(x - size * 0.45f, y - size * 0.05f, x - size * 0.4f, y + size * 0.1f);
        path.QuadTo(x - size * 0.3f, y - size * 0.02f, x - size * 0.2f, y + size * 0.08f);
        path.QuadTo(x - size * 0.1f, y, x, y + size * 0.15f);
        path.QuadTo(x + size * 0.1f, y, x + size * 0.2f, y + size * 0.08f);
        path.QuadTo(x + size * 0.3f, y - size * 0.02f, x + size * 0.4f, y + size * 0.1f);
        path.QuadTo(x + size * 0.45f, y - size * 0.05f, x + size * 0.55f, y - size * 0.2f);
        path.QuadTo(x + size * 0.25f, y - size * 0.35f, x, y - size * 0.1f);
        path.Close();
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
        // The head is a second fill over the body, so a translucent colour would look denser where
        // the two overlap.
        canvas.DrawCircle(x, y - size * 0.08f, size * 0.1f, paint);
    }
}
