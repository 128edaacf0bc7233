/*
 * Composes a studio around a central podium: starry wall with a soft glow, tiled floor, screen on
 * the left, mirror on the right, and hanging stars in front. Paint draws the garland itself and
 * leaves the furniture to DressingScreen, LitMirror and Podium. The first two are positioned by
 * their arguments, while Podium has its coordinates built in. The rng is used for the bokeh and
 * sparkles alone, so everything else comes out the same each time.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The dress-up editor: a lilac studio with a round podium, a dressing screen and a lit mirror.</summary>
public sealed class InGameScene : BackgroundScene
{
    public override string Name => BackgroundNames.InGame;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0xD9, 0xC8, 0xF6), new SKColor(0xF4, 0xE6, 0xFF));
        Rooms.Pattern(canvas, new SKRect(0, 0, BackgroundCanvas.Width, BackgroundCanvas.FloorY), 150,
            (x, y) => Shapes.Star(x, y, 16, 7), SKColors.White.WithAlpha(90));
        // The glow lights the wall behind the centre. It has to precede the floor, which then
        // covers its lower part.
        Gradients.Glow(canvas, new SKPoint(BackgroundCanvas.CenterX, 900), 700, SKColors.White.WithAlpha(150));

        Rooms.Floor(canvas, new SKColor(0xE6, 0xD4, 0xFA), new SKColor(0xC8, 0xAE, 0xEE));
        Rooms.Tiles(canvas, ColorMath.Alpha(SKColors.White, 0.45f), 9);
        Rooms.Baseboard(canvas, SKColors.White);

        DressingScreen(canvas, 40, 860);
        LitMirror(canvas, new SKRect(800, 760, 1060, 1440));
        Podium(canvas);

        using var garland = Paints.Stroke(ColorMath.Alpha(Palette.SoftInk, 0.5f), 3);
        canvas.DrawLine(0, 140, BackgroundCanvas.Width, 140, garland);
        for (var i = 0; i < 9; i++)
        {
            // Nine stars hang at x 60 to 1020. Thread lengths cycle through 90, 160 and 230 while
            // colours alternate, so the combination repeats after six stars.
            var x = 60 + i * 120f;
            var len = 90 + (i % 3) * 70f;
            canvas.DrawLine(x, 140, x, 140 + len, garland);
            // The star's centre is 20 below the end of its thread, and the star is drawn
            // afterwards, so it covers that end.
            using var star = Shapes.Star(x, 160 + len, 30, 14);
            var c = i % 2 == 0 ? Palette.Gold : Palette.Pink;
            Effects.SoftShadow(canvas, star, 8, 6, ColorMath.Alpha(Palette.Ink, 0.2f));
            Effects.OutlinedGradient(canvas, star, ColorMath.Lighten(c, 0.4f), c, ColorMath.Darken(c, 0.3f), 3);
        }
        Effects.Bokeh(canvas, new SKRect(0, 300, BackgroundCanvas.Width, 1400), rng, 18, [SKColors.White, Palette.Pink, Palette.Sky], 20, 70, 0.3f);
        Effects.SparkleField(canvas, new SKRect(0, 300, BackgroundCanvas.Width, 1500), rng, 24, SKColors.White, 16, 36);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Violet, 0.25f));
    }

    private static void DressingScreen(SKCanvas canvas, float left, float top)
    {
        const float panel = 110;
        SKColor[] tones = [Palette.Pink, Palette.BlushPink, Palette.Pink];
        for (var i = 0; i < 3; i++)
        {
            var x = left + i * panel;
            // Panels are 104 wide at a step of 110, leaving a gap of 6. The middle one starts 30
            // lower, and its heart follows because it is measured from the panel's top. The bottom
            // lies 150 past the floor line, so the screen stands in the room and not against the
            // wall.
            var rect = new SKRect(x, top + (i == 1 ? 30 : 0), x + panel - 6, BackgroundCanvas.FloorY + 150);
            using var path = Rooms.WindowPath(rect, arched: true);
            Effects.SoftShadow(canvas, path, 14, 14, ColorMath.Alpha(Palette.Ink, 0.25f));
            Effects.OutlinedGradient(canvas, path, ColorMath.Lighten(tones[i], 0.3f), tones[i], Palette.DeepGold, 6);
            using var heart = Shapes.Heart(rect.MidX, rect.Top + 140, 46);
            using var heartPaint = Paints.Fill(SKColors.White.WithAlpha(200));
            canvas.DrawPath(heart, heartPaint);
        }
    }

    private static void LitMirror(SKCanvas canvas, SKRect rect)
    {
        using var frame = Shapes.RoundRect(rect, 40);
        Effects.SoftShadow(canvas, frame, 12, 14, ColorMath.Alpha(Palette.Ink, 0.3f));
        Effects.Outlined(canvas, frame, SKColors.White, Palette.Lilac, 5);
        // An inset of 40 leaves a white border wide enough for the bulbs, whose centres run along
        // its middle, 20 from the outer edge.
        var glass = new SKRect(rect.Left + 40, rect.Top + 40, rect.Right - 40, rect.Bottom - 40);
        using var glassPath = Shapes.RoundRect(glass, 24);
        using var shader = Gradients.Vertical(glass, new SKColor(0xEA, 0xF4, 0xFF), new SKColor(0xCC, 0xD8, 0xF6));
        using var glassPaint = Paints.Fill(shader);
        canvas.DrawPath(glassPath, glassPaint);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(180), 12);
        canvas.DrawLine(glass.Left + 40, glass.Top + 160, glass.Left + 120, glass.Top + 60, shine);
        for (var i = 0; i < 6; i++)
        {
            // Six bulbs have five gaps, hence the division by 5. For the rectangle 760 to 1440 the
            // step is 124, so they run from y 790 to 1410, 30 inside both ends.
            var y = rect.Top + 30 + i * (rect.Height - 60) / 5;
            foreach (var x in new[] { rect.Left + 20, rect.Right - 20 })
            {
                // The glows come after the glass, so their light spills onto it, and each bulb is
                // drawn over its own glow to stay bright.
                Gradients.Glow(canvas, new SKPoint(x, y), 40, ColorMath.Alpha(Palette.Lemon, 0.8f));
                using var bulb = Paints.Fill(SKColors.White);
                canvas.DrawCircle(x, y, 11, bulb);
            }
        }
    }

    private static void Podium(SKCanvas canvas)
    {
        var top = new SKRect(180, 1640, 900, 1840);
        var side = new SKRect(180, 1740, 900, 1900);
        using var sidePath = new SKPath();
        // The straight wall of the podium starts at the middle of the top ellipse, where that
        // ellipse is widest, so the two line up at the sides. The oval added next rounds off the
        // lower edge.
        sidePath.AddRect(new SKRect(side.Left, top.MidY, side.Right, side.Bottom - 100));
        sidePath.AddOval(side);
        // Simplify merges the rectangle and oval into one outline, so the stroke does not run
        // through the inside where they overlap. It returns null when it fails; the copy then
        // stands in, and body still has its own path to dispose.
        using var body = sidePath.Simplify() ?? new SKPath(sidePath);
        Effects.SoftShadow(canvas, body, 20, 24, ColorMath.Alpha(Palette.Violet, 0.35f));
        Effects.OutlinedGradient(canvas, body, Palette.DeepPink, Palette.Rose, ColorMath.Darken(Palette.Rose, 0.3f), 5);
        using var topPath = new SKPath();
        topPath.AddOval(top);
        using var shader = Gradients.Radial(new SKPoint(top.MidX, top.MidY - 30), top.Width / 2, SKColors.White, Palette.BlushPink, Palette.Pink);
        using var topPaint = Paints.Fill(shader);
        // The top is painted after the body and hides its flat upper edge at y 1740.
        canvas.DrawPath(topPath, topPaint);
        using var rim = Paints.Stroke(Palette.Gold, 10);
        canvas.DrawPath(topPath, rim);
    }
}
