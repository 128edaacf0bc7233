/*
 * Paints landscape pieces directly onto the caller's canvas, each covering what is already there,
 * so scenes should go from sky to foreground. No state is kept between calls. Clouds, stars, trees
 * and sea glints take their variation from the random source passed in, and the order of draws is
 * therefore part of the picture. The hills and the sea span the full canvas width, while the other
 * pieces are placed by the position or area given.
 */
namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Outdoor pieces: skies, clouds, sun and moon, stars, hills, trees, the sea.</summary>
public static class Outdoors
{
    public static void Sky(SKCanvas canvas, SKRect rect, params SKColor[] colors) => Gradients.FillVertical(canvas, rect, colors);

    /// <summary>
    /// The area bounds only the position handed to Cloud, so a cloud can reach beyond it. Each
    /// takes width, x and y from the random source in that order, and later clouds cover earlier
    /// ones.
    /// </summary>
    public static void Clouds(SKCanvas canvas, ArtRandom rng, SKRect area, int count, SKColor color, float minWidth, float maxWidth)
    {
        for (var i = 0; i < count; i++)
        {
            var w = rng.Range(minWidth, maxWidth);
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            Cloud(canvas, x, y, w, color);
        }
    }

    public static void Cloud(SKCanvas canvas, float x, float y, float width, SKColor color)
    {
        using var path = Shapes.Cloud(x, y, width);
        Effects.SoftShadow(canvas, path, width * 0.04f, width * 0.03f, ColorMath.Alpha(ColorMath.Darken(color, 0.4f), 0.18f));
        // The gradient is fitted to the cloud's own bounds, so a cloud of any size goes from its
        // plain colour at the top to a quarter lavender at the bottom.
        using var shader = Gradients.Vertical(path.Bounds, color, ColorMath.Lerp(color, Palette.Lavender, 0.25f));
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
    }

    public static void Sun(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        // The halo reaches 3.2 radii from the centre and is painted first so the disc stays sharp;
        // leave that much room if it should not be cut off.
        Gradients.Glow(canvas, center, radius * 3.2f, ColorMath.Alpha(color, 0.55f));
        using var shader = Gradients.Radial(center, radius, ColorMath.Lighten(color, 0.6f), color);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(center, radius, paint);
    }

    public static void Moon(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        Gradients.Glow(canvas, center, radius * 3f, ColorMath.Alpha(color, 0.45f));
        using var paint = Paints.Fill(color);
        canvas.DrawCircle(center, radius, paint);
        using var crater = Paints.Fill(ColorMath.Alpha(ColorMath.Darken(color, 0.2f), 0.35f));
        // Crater positions and sizes are fractions of the radius, which keeps the face the same at
        // every scale and all craters inside the disc.
        canvas.DrawCircle(center.X - radius * 0.3f, center.Y - radius * 0.2f, radius * 0.18f, crater);
        canvas.DrawCircle(center.X + radius * 0.35f, center.Y + radius * 0.1f, radius * 0.12f, crater);
        canvas.DrawCircle(center.X - radius * 0.05f, center.Y + radius * 0.4f, radius * 0.1f, crater);
    }

    public static void Stars(SKCanvas canvas, ArtRandom rng, SKRect area, int count, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var p = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            // About 15 of 100 stars become large twinkles and the rest soft dots. The branches
            // draw different amounts from the random source, so changing this chance also moves
            // the stars that follow.
            if (rng.Chance(0.15f))
            {
                Effects.Twinkle(canvas, p, rng.Range(18, 38), color);
            }
            else
            {
                using var dot = Paints.Soft(ColorMath.Alpha(color, rng.Range(0.4f, 1f)), 1);
                canvas.DrawCircle(p, rng.Range(1.5f, 3.5f), dot);
            }
        }
    }

    /// <summary>A rolling ridge across the picture: a sum of two sine waves over <paramref name="baseY"/>.</summary>
    public static void Hills(SKCanvas canvas, float baseY, float amplitude, float phase, SKColor top, SKColor bottom, float toY = BackgroundCanvas.Height)
    {
        using var path = new SKPath();
        path.MoveTo(0, toY);
        // Samples the ridge every 20 units. The width of 1080 is a multiple of 20, so the last
        // sample lands exactly on the right edge and the ridge has no gap there.
        for (var x = 0f; x <= BackgroundCanvas.Width; x += 20)
        {
            // The weights add up to 0.85, so the ridge stays within that share of the amplitude:
            // with baseY 1500 and amplitude 100 it lies between 1415 and 1585, below the
            // gradient's start at 1400. The phase moves the two waves by different amounts, so
            // layers with different phases differ in shape as well as position.
            var y = baseY - amplitude * (MathF.Sin(x / 260f + phase) * 0.6f + MathF.Sin(x / 130f + phase * 2.3f) * 0.25f);
            path.LineTo(x, y);
        }
        path.LineTo(BackgroundCanvas.Width, toY);
        path.Close();
        using var shader = Gradients.Vertical(new SKRect(0, baseY - amplitude, BackgroundCanvas.Width, toY), top, bottom);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round storybook tree; blossom trees pass pink canopy colours.</summary>
    public static void RoundTree(SKCanvas canvas, ArtRandom rng, float x, float baseY, float size, SKColor canopy, SKColor trunk)
    {
        using var trunkPath = new SKPath();
        trunkPath.MoveTo(x - size * 0.07f, baseY);
        trunkPath.QuadTo(x - size * 0.03f, baseY - size * 0.5f, x - size * 0.05f, baseY - size * 0.8f);
        trunkPath.LineTo(x + size * 0.05f, baseY - size * 0.8f);
        trunkPath.QuadTo(x + size * 0.03f, baseY - size * 0.5f, x + size * 0.08f, baseY);
        trunkPath.Close();
        Effects.Outlined(canvas, trunkPath, trunk, ColorMath.Darken(trunk, 0.35f), 4);

        using var crown = new SKPath();
        var cy = baseY - size * 0.95f;
        // This central circle reaches down to 0.67 × size above the ground while the trunk ends at
        // 0.8, so the crown hides the trunk's top.
        crown.AddCircle(x, cy - size * 0.1f, size * 0.38f);
        for (var i = 0; i < 7; i++)
        {
            // Seven circles are spaced evenly round a flattened ring, each nudged by up to 0.2
            // radians, to give the crown its bumpy edge.
            var a = i * MathF.PI * 2 / 7 + rng.Range(-0.2f, 0.2f);
            crown.AddCircle(x + MathF.Cos(a) * size * 0.33f, cy + MathF.Sin(a) * size * 0.25f, size * rng.Range(0.2f, 0.27f));
        }
        // Joins the circles into one shape so that only the outer edge is outlined; the raw path
        // stands in if Simplify returns null.
        using var simple = crown.Simplify() ?? new SKPath(crown);
        Effects.SoftShadow(canvas, simple, size * 0.04f, size * 0.05f, ColorMath.Alpha(ColorMath.Darken(canopy, 0.6f), 0.3f));
        Effects.OutlinedGradient(canvas, simple, ColorMath.Lighten(canopy, 0.25f), ColorMath.Darken(canopy, 0.1f), ColorMath.Darken(canopy, 0.35f), 4);
        using var dab = Paints.Fill(ColorMath.Alpha(ColorMath.Lighten(canopy, 0.5f), 0.7f));
        // The highlights reach 0.4 × size above the crown's centre but only 0.1 below, as if lit
        // from above.
        for (var i = 0; i < 9; i++)
            canvas.DrawCircle(x + rng.Range(-size * 0.4f, size * 0.4f), cy + rng.Range(-size * 0.4f, size * 0.1f), size * rng.Range(0.03f, 0.06f), dab);
    }

    /// <summary>
    /// Nothing here is random, so equal arguments give equal palms; vary height and lean to tell
    /// them apart. A negative lean tips the tree left, and height must not be zero because the
    /// frond direction is divided by its length.
    /// </summary>
    public static void Palm(SKCanvas canvas, float x, float baseY, float height, float lean)
    {
        var top = new SKPoint(x + lean, baseY - height);
        using var trunk = new SKPath();
        trunk.MoveTo(x - 22, baseY);
        trunk.QuadTo(x + lean * 0.2f - 10, baseY - height * 0.6f, top.X - 12, top.Y);
        trunk.LineTo(top.X + 12, top.Y);
        trunk.QuadTo(x + lean * 0.2f + 14, baseY - height * 0.6f, x + 22, baseY);
        trunk.Close();
        Effects.OutlinedGradient(canvas, trunk, Palette.Wood, Palette.DarkWood, ColorMath.Darken(Palette.DarkWood, 0.3f), 4);
        using var ring = Paints.Stroke(ColorMath.Alpha(ColorMath.Darken(Palette.DarkWood, 0.2f), 0.6f), 4);
        for (var t = 0.1f; t < 0.95f; t += 0.09f)
        {
            // Approximates the trunk's bend so that the rings stay on it: with a lean of 100 the
            // shift is 30 halfway up and would reach the full 100 at the top.
            var px = x + (top.X - x) * t * t * 0.8f + lean * 0.2f * t;
            var py = baseY - height * t;
            canvas.DrawLine(px - 18, py, px + 18, py - 6, ring);
        }
        float[] angles = [-160, -130, -95, -60, -25, 10, -200];
        foreach (var deg in angles)
        {
            var a = deg * MathF.PI / 180;
            var len = height * 0.42f;
            // Squashing the vertical reach and adding 0.35 × len makes the fronds droop. With
            // height 500, len is 210: the frond at -95 degrees ends about 52 above the crown, the
            // one at 10 degrees about 95 below it.
            var tip = new SKPoint(top.X + MathF.Cos(a) * len, top.Y + MathF.Sin(a) * len * 0.6f + len * 0.35f);
            var mid = new SKPoint((top.X + tip.X) / 2, (top.Y + tip.Y) / 2 - len * 0.18f);
            var dx = tip.X - top.X;
            var dy = tip.Y - top.Y;
            var norm = MathF.Sqrt(dx * dx + dy * dy);
            // A vector at right angles to the frond, scaled to 0.13 × len, pushes the two edges
            // apart. Raising mid beforehand is what arches the frond.
            var n = new SKPoint(-dy / norm * len * 0.13f, dx / norm * len * 0.13f);
            using var leaf = new SKPath();
            leaf.MoveTo(top);
            leaf.QuadTo(mid.X + n.X, mid.Y + n.Y, tip.X, tip.Y);
            leaf.QuadTo(mid.X - n.X, mid.Y - n.Y, top.X, top.Y);
            leaf.Close();
            Effects.OutlinedGradient(canvas, leaf, Palette.Green, Palette.Leaf, ColorMath.Darken(Palette.Leaf, 0.35f), 4);
        }
    }

    /// <summary>The sea from the horizon down to <paramref name="shoreY"/>, with glittering wave lines.</summary>
    public static void Sea(SKCanvas canvas, ArtRandom rng, float horizonY, float shoreY, SKColor far, SKColor near, SKColor glint)
    {
        Gradients.FillVertical(canvas, new SKRect(0, horizonY, BackgroundCanvas.Width, shoreY), far, near);
        using var line = Paints.Stroke(ColorMath.Alpha(glint, 0.6f), 4);
        for (var i = 0; i < 70; i++)
        {
            var t = rng.NextFloat();
            // Squaring t crowds the lines near the horizon, while length and thickness grow with
            // t, which gives depth. For a horizon at 1000 and a shore at 1400, t = 0.5 gives y
            // 1100, length 65 and thickness 4.
            var y = horizonY + (shoreY - horizonY) * t * t;
            var x = rng.Range(0, BackgroundCanvas.Width);
            var w = 20 + t * 90;
            line.StrokeWidth = 2 + t * 4;
            canvas.DrawLine(x, y, x + w, y, line);
        }
    }
}
