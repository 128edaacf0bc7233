/*
 * Paints the theme 2 picture from back to front, so each call covers part of what is already
 * there. Paint lays sky, sun, clouds, hills and sea first, then foam and sand over the sea's lower
 * edge, then the props, and the sparkles last. The private helpers draw one prop each from an
 * anchor point and use no random numbers. Clouds, sea, sand grain and sparkles share the one
 * generator that Render seeds from Name, so adding, removing or reordering a random draw changes
 * the scatter of what follows it.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Theme 2, summer: a sunny beach with palms, a striped parasol and a glittering sea.</summary>
public sealed class BeachScene : BackgroundScene
{
    public override string Name => BackgroundNames.Theme(2);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        const float horizon = 1100;
        // The sea runs on to shore + 40 = 1520 because the sand's edge is a wave that dips to
        // about 1501 on the right; a sea stopping at 1480 would leave a gap above the sand there.
        const float shore = 1480;
        Outdoors.Sky(canvas, new SKRect(0, 0, BackgroundCanvas.Width, horizon), new SKColor(0x5C, 0xB8, 0xF8), new SKColor(0xA8, 0xDE, 0xFF), new SKColor(0xE4, 0xF4, 0xFF));
        Outdoors.Sun(canvas, new SKPoint(820, 420), 90, Palette.Lemon);
        Outdoors.Clouds(canvas, rng, new SKRect(-50, 300, 1130, 900), 5, SKColors.White, 220, 380);
        Outdoors.Hills(canvas, horizon - 10, 40, 4.2f, new SKColor(0x9C, 0xD8, 0xC0), new SKColor(0x88, 0xC8, 0xB4), horizon + 4);
        Outdoors.Sea(canvas, rng, horizon, shore + 40, new SKColor(0x48, 0xB0, 0xE8), new SKColor(0x7C, 0xE0, 0xE8), SKColors.White);
        using var sandPath = new SKPath();
        sandPath.MoveTo(0, shore);
        sandPath.QuadTo(BackgroundCanvas.Width * 0.3f, shore - 40, BackgroundCanvas.Width * 0.6f, shore + 10);
        sandPath.QuadTo(BackgroundCanvas.Width * 0.85f, shore + 40, BackgroundCanvas.Width, shore - 10);
        sandPath.LineTo(BackgroundCanvas.Width, BackgroundCanvas.Height);
        sandPath.LineTo(0, BackgroundCanvas.Height);
        sandPath.Close();
        // A stroke is centred on its path, so the sand fill drawn next hides the inner half and
        // about 11 of the 22 units stay visible as foam. Stroking after the fill would put foam on
        // the sand as well.
        using var foam = Paints.Stroke(SKColors.White.WithAlpha(220), 22);
        foam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawPath(sandPath, foam);
        using var sandShader = Gradients.Vertical(new SKRect(0, shore, BackgroundCanvas.Width, BackgroundCanvas.Height), new SKColor(0xFF, 0xEC, 0xC4), new SKColor(0xF4, 0xD0, 0x98));
        using var sand = Paints.Fill(sandShader);
        canvas.DrawPath(sandPath, sand);
        using var grain = Paints.Fill(ColorMath.Alpha(Palette.DarkWood, 0.18f));
        // Arguments are evaluated left to right, so each grain takes x, then y, then radius from
        // the generator; changing the count of 260 also moves the sparkles drawn later.
        for (var i = 0; i < 260; i++)
            canvas.DrawCircle(rng.Range(0, BackgroundCanvas.Width), rng.Range(shore + 20, BackgroundCanvas.Height), rng.Range(1.5f, 3.5f), grain);

        Outdoors.Palm(canvas, 60, 1900, 1100, 110);
        Outdoors.Palm(canvas, 1040, 1780, 900, -120);
        Parasol(canvas, 890, 1440);
        Starfish(canvas, 170, 2060, 60, Palette.Coral);
        Shell(canvas, 900, 2100, 50);
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(90));
        Effects.SparkleField(canvas, new SKRect(0, horizon, BackgroundCanvas.Width, shore), rng, 30, SKColors.White, 14, 34);
    }

    /// <summary>
    /// The pole goes on first so that the canopy hides its upper end. It leans, with its foot 50
    /// left of and 560 below the top: a call with (890, 1440) puts the foot at (840, 2000).
    /// </summary>
    private static void Parasol(SKCanvas canvas, float x, float topY)
    {
        const float rx = 230;
        const float ry = 130;
        var shaftBottom = new SKPoint(x - 50, topY + 560);
        using var shadow = Paints.Soft(ColorMath.Alpha(Palette.DarkWood, 0.25f), 20);
        canvas.DrawOval(new SKRect(shaftBottom.X - 230, shaftBottom.Y - 40, shaftBottom.X + 170, shaftBottom.Y + 40), shadow);
        using var pole = Paints.Stroke(SKColors.White, 12);
        canvas.DrawLine(x, topY, shaftBottom.X, shaftBottom.Y, pole);

        var baseY = topY + ry;
        using var canopy = new SKPath();
        canopy.MoveTo(x - rx, baseY);
        // The oval is 2 * ry high, so baseY is its middle and the half turn from 180 degrees runs
        // from the left end over the top to the right end.
        canopy.ArcTo(new SKRect(x - rx, topY, x + rx, baseY + ry), 180, 180, false);
        const int scallops = 6;
        var w = 2 * rx / scallops;
        // The arc ends on the right, so the scallops are added from last to first to carry the
        // outline back to its start. Each is 460 / 6, about 76.7, wide.
        for (var i = scallops - 1; i >= 0; i--)
            canopy.QuadTo(x - rx + (i + 0.5f) * w, baseY + 42, x - rx + i * w, baseY);
        canopy.Close();
        Effects.SoftShadow(canvas, canopy, 12, 12, ColorMath.Alpha(Palette.DarkWood, 0.3f));
        using var white = Paints.Fill(SKColors.White);
        canvas.DrawPath(canopy, white);
        canvas.Save();
        // The wedges reach above the canopy and 60 below its base, and the clip trims them to its
        // outline. Restore must come before the edge stroke, or the outer half of that stroke
        // would be cut off too.
        canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
        using var pink = Paints.Fill(Palette.DeepPink);
        for (var i = 0; i < scallops; i += 2)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(x, topY - 10);
            wedge.LineTo(x - rx + i * w, baseY + 60);
            wedge.LineTo(x - rx + (i + 1) * w, baseY + 60);
            wedge.Close();
            canvas.DrawPath(wedge, pink);
        }
        canvas.Restore();
        Effects.Gloss(canvas, canopy, 0.45f);
        using var edge = Paints.Stroke(ColorMath.Darken(Palette.DeepPink, 0.25f), 4);
        canvas.DrawPath(canopy, edge);
        using var knob = Paints.Fill(Palette.Gold);
        canvas.DrawCircle(x, topY - 6, 12, knob);
    }

    private static void Starfish(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var star = Shapes.Star(x, y, size, size * 0.45f);
        Effects.SoftShadow(canvas, star, 6, 6, ColorMath.Alpha(Palette.DarkWood, 0.3f));
        Effects.OutlinedGradient(canvas, star, ColorMath.Lighten(color, 0.3f), color, ColorMath.Darken(color, 0.3f), 4);
    }

    /// <summary>
    /// Two mirrored curves meet at the hinge below and at the top. At size 50 the ridges fan out
    /// from 22.5 below y to 27.5 above it, ending 15 apart from -30 to 30.
    /// </summary>
    private static void Shell(SKCanvas canvas, float x, float y, float size)
    {
        using var shell = new SKPath();
        shell.MoveTo(x, y + size * 0.5f);
        shell.CubicTo(x - size * 1.1f, y, x - size * 0.6f, y - size * 0.8f, x, y - size * 0.7f);
        shell.CubicTo(x + size * 0.6f, y - size * 0.8f, x + size * 1.1f, y, x, y + size * 0.5f);
        shell.Close();
        Effects.Outlined(canvas, shell, Palette.BlushPink, Palette.Coral, 4);
        using var ridge = Paints.Stroke(Palette.Coral, 3);
        for (var i = -2; i <= 2; i++) canvas.DrawLine(x, y + size * 0.45f, x + i * size * 0.3f, y - size * 0.55f, ridge);
    }
}
