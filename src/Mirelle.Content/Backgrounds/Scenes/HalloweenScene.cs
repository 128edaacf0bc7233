/*
 * Builds a night landscape in depth order: sky, stars, moon and bats, then hills with a house
 * between them, then the ground, trees, webs, fog and pumpkins. Paint passes one dark colour to
 * the bats, house, trees and back hills so that they read as matching silhouettes. The private
 * helpers draw from coordinates and a direction or size, and Candies is the one among them that
 * takes the rng. Bokeh and vignette come last because they tint what is already there.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Alternate of theme 7, the spooky night: a full moon over a haunted house, bats, webs and pumpkins.</summary>
public sealed class HalloweenScene : BackgroundScene
{
    public override string Name => BackgroundNames.ThemeAlternative(7);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        var night = new SKColor(0x2A, 0x1A, 0x4A);
        Outdoors.Sky(canvas, new SKRect(0, 0, BackgroundCanvas.Width, 1500), new SKColor(0x1A, 0x12, 0x3A), new SKColor(0x5A, 0x2C, 0x7C), new SKColor(0xB0, 0x5C, 0x8C));
        Outdoors.Stars(canvas, rng, new SKRect(0, 0, BackgroundCanvas.Width, 1100), 80, SKColors.White);
        Outdoors.Moon(canvas, new SKPoint(BackgroundCanvas.CenterX + 40, 560), 210, new SKColor(0xFF, 0xEC, 0xB8));
        foreach (var (x, y, s) in new[] { (260f, 420f, 90f), (780f, 300f, 70f), (680f, 760f, 110f), (380f, 680f, 60f), (900f, 560f, 80f) })
            Decor.Bat(canvas, x, y, s, night);
        Outdoors.Hills(canvas, 1240, 140, 2.6f, new SKColor(0x3C, 0x24, 0x5C), night);
        // The house goes in after the far hills and before the near ones, which places it between
        // the two in depth.
        HauntedHouse(canvas, 760, 1220, night);
        Outdoors.Hills(canvas, 1420, 60, 0.9f, new SKColor(0x4A, 0x30, 0x6C), new SKColor(0x32, 0x22, 0x52));
        // The ground is a second gradient made with the sky helper. It starts at 1490, 10 above
        // the end of the first one, so no bare line can show between them.
        Outdoors.Sky(canvas, new SKRect(0, 1490, BackgroundCanvas.Width, BackgroundCanvas.Height), new SKColor(0x4A, 0x30, 0x6C), new SKColor(0x22, 0x16, 0x3C));
        BareTree(canvas, 40, 1700, 1, night);
        BareTree(canvas, 1040, 1650, -1, night);
        Web(canvas, new SKPoint(0, 0), 360);
        Web(canvas, new SKPoint(BackgroundCanvas.Width, 0), 260);
        using var fog = Paints.Soft(ColorMath.Alpha(Palette.Lavender, 0.18f), 50);
        // The ovals share one translucent soft paint, so the fog thickens where they overlap.
        // Their edges are picked separately, which makes the sizes vary widely.
        for (var i = 0; i < 7; i++)
            canvas.DrawOval(new SKRect(rng.Range(-300, 700), rng.Range(1380, 1900), rng.Range(400, 1400), rng.Range(1700, 2100)), fog);
        Gradients.EllipseGlow(canvas, new SKPoint(BackgroundCanvas.CenterX, 1760), 380, 100, ColorMath.Alpha(Palette.Lavender, 0.4f));
        // Within the left pair and the right pair the lower pumpkin is drawn second, so it stands
        // in front where the two meet.
        Decor.Pumpkin(canvas, 150, 2040, 190, carved: true);
        Decor.Pumpkin(canvas, 310, 2120, 120, carved: false);
        Decor.Pumpkin(canvas, 900, 2080, 220, carved: true);
        Decor.Pumpkin(canvas, 730, 2180, 110, carved: true);
        Candies(canvas, rng);
        Effects.Bokeh(canvas, Full, rng, 16, [Palette.Gold, Palette.Lilac], 18, 50, 0.3f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(SKColors.Black, 0.45f));
    }

    private static void HauntedHouse(SKCanvas canvas, float x, float baseY, SKColor color)
    {
        // Body, tower and both roofs overlap within one path. SKPath fills by winding by default
        // and all four outlines run clockwise, so the overlaps stay solid; a part traced the other
        // way round would cut a hole there.
        using var house = new SKPath();
        house.AddRect(new SKRect(x - 130, baseY - 220, x + 130, baseY));
        house.AddRect(new SKRect(x + 40, baseY - 360, x + 110, baseY - 200));
        house.MoveTo(x - 160, baseY - 220);
        house.LineTo(x - 10, baseY - 340);
        house.LineTo(x + 150, baseY - 220);
        house.Close();
        house.MoveTo(x + 25, baseY - 360);
        house.LineTo(x + 75, baseY - 460);
        house.LineTo(x + 125, baseY - 360);
        house.Close();
        using var paint = Paints.Fill(color);
        canvas.DrawPath(house, paint);
        using var lit = Paints.Fill(new SKColor(0xFF, 0xD8, 0x70));
        foreach (var r in new[] { new SKRect(x - 100, baseY - 180, x - 60, baseY - 130), new SKRect(x - 20, baseY - 180, x + 20, baseY - 130), new SKRect(x + 60, baseY - 320, x + 90, baseY - 280) })
        {
            // The glow goes under the pane, so the lit rectangle keeps sharp edges. The third
            // window lies in the tower, the other two in the body.
            Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), 50, ColorMath.Alpha(Palette.Gold, 0.6f));
            canvas.DrawRect(r, lit);
        }
    }

    private static void BareTree(SKCanvas canvas, float x, float baseY, float dir, SKColor color)
    {
        using var paint = Paints.Stroke(color, 40);
        canvas.DrawLine(x, baseY + 400, x + dir * 30, baseY - 500, paint);
        // Draws a segment, then forks from its tip with shorter and thinner children until depth
        // runs out. Depth 4 gives 1 + 2 + 4 + 8 = 15 segments, with widths of 24, 14.4, 8.6 and
        // 5.2 for the lower limb. The shared paint has its width set before each line, so what a
        // child leaves behind does no harm. The uneven fork angles keep the tree from looking
        // symmetrical.
        void Branch(SKPoint from, float angle, float length, float width, int depth)
        {
            if (depth == 0) return;
            var to = new SKPoint(from.X + MathF.Cos(angle) * length, from.Y + MathF.Sin(angle) * length);
            paint.StrokeWidth = width;
            canvas.DrawLine(from, to, paint);
            Branch(to, angle - 0.45f, length * 0.65f, width * 0.6f, depth - 1);
            Branch(to, angle + 0.35f, length * 0.6f, width * 0.6f, depth - 1);
        }
        // Angle zero points right and y grows downwards, so minus a quarter turn is up. Adding dir
        // * 0.6 leans the limb towards dir: with dir 1 and length 260 the first segment goes about
        // 147 right and 215 up. Both limbs start on or very near the trunk's line.
        var up = -MathF.PI / 2;
        Branch(new SKPoint(x + dir * 20, baseY - 200), up + dir * 0.6f, 260, 24, 4);
        Branch(new SKPoint(x + dir * 28, baseY - 480), up + dir * 0.25f, 200, 20, 4);
    }

    private static void Web(SKCanvas canvas, SKPoint corner, float size)
    {
        using var silk = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.55f), 2.5f);
        // A corner with x above zero is taken as the right one and mirrored. The y part is always
        // added, so the web hangs down and suits top corners.
        var dir = corner.X > 0 ? -1 : 1;
        const int spokes = 6;
        for (var i = 0; i <= spokes; i++)
        {
            // Six steps over a quarter turn are 15 degrees each, and the inclusive loop draws
            // seven threads, including both edges.
            var a = i * MathF.PI / 2 / spokes;
            canvas.DrawLine(corner, new SKPoint(corner.X + dir * MathF.Cos(a) * size, corner.Y + MathF.Sin(a) * size), silk);
        }
        for (var ring = 1; ring <= 5; ring++)
        {
            var r = size * ring / 5;
            using var path = new SKPath();
            for (var i = 0; i <= spokes; i++)
            {
                var a = i * MathF.PI / 2 / spokes;
                var p = new SKPoint(corner.X + dir * MathF.Cos(a) * r, corner.Y + MathF.Sin(a) * r);
                if (i == 0) path.MoveTo(p);
                else
                {
                    // The control point lies halfway between two spokes at 0.88 of the radius,
                    // which pulls the thread in towards the corner. On the outer ring of a 360 web
                    // the middle of a thread is about 337 from the corner.
                    var mid = (i - 0.5f) * MathF.PI / 2 / spokes;
                    path.QuadTo(corner.X + dir * MathF.Cos(mid) * r * 0.88f, corner.Y + MathF.Sin(mid) * r * 0.88f, p.X, p.Y);
                }
            }
            canvas.DrawPath(path, silk);
        }
    }

    private static void Candies(SKCanvas canvas, ArtRandom rng)
    {
        SKColor[] colors = [Palette.DeepPink, Palette.Mint, Palette.Gold, Palette.Lilac];
        for (var i = 0; i < 10; i++)
        {
            // The first five candies land on the left and the rest on the right, leaving the
            // middle of the foreground free.
            var x = i < 5 ? rng.Range(30, 380) : rng.Range(680, 1050);
            var y = rng.Range(2180, 2330);
            var c = rng.Pick(colors);
            using var wrap = Shapes.Star(x, y, 26, 12, 4);
            Effects.Outlined(canvas, wrap, ColorMath.Lighten(c, 0.3f), ColorMath.Darken(c, 0.3f), 2.5f);
            using var ball = new SKPath();
            ball.AddCircle(x, y, 16);
            Effects.Outlined(canvas, ball, c, ColorMath.Darken(c, 0.3f), 3);
        }
    }
}
