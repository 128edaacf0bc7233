/*
 * Draws a small vector glyph for a category name and returns it as PNG bytes. Render scales the
 * canvas so that the glyph code can work in grid units with y pointing down, then Paint picks the
 * drawing by category. The glyphs are built back to front from paths passed to Shape for filled,
 * outlined pieces and to Stroke for bare lines. Both helpers dispose the path they receive, so a
 * path must be built afresh for each call.
 */
namespace Mirelle.Content.Doll.Build;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Paint;
using SkiaSharp;
using ArtCodec = Mirelle.Content.Art.ImageCodec;

/// <summary>
/// One cute glyph per category for the editor's tabs: a pastel shape with a soft gloss and the game's
/// ink outline, drawn on a 100-unit grid and scaled to the icon size.
/// </summary>
internal static class TabIcons
{
    /// <summary>
    /// Output pixels per side. The glyph coordinates don't depend on it, so changing it alone
    /// resizes the icons without redrawing them.
    /// </summary>
    public const int Size = 160;
    private const float Grid = 100f;
    private const float Line = 5f;

    public static string ResourcePath(string category) => PicturePaths.TabIcon(category);

    public static byte[] Render(string category) => ArtCodec.RenderPng(Size, Size, canvas =>
    {
        // 160 / 100 gives 1.6 pixels per grid unit, and line widths scale along with positions:
        // the 5-unit outline comes out 8 pixels wide.
        canvas.Scale(Size / Grid);
        Paint(canvas, category);
    });

    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Takes ownership of the path and disposes it at the end, so the caller must not use it again.
    /// The order builds the layers: shadow below, then the fill, then the gloss over it, and the
    /// ink outline last so that nothing covers it.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPath path, SKColor color)
    {
        Effects.SoftShadow(canvas, path, 2.5f, 2.5f, new SKColor(0x5A, 0x3A, 0x5E, 0x38));
        Paintwork.FillGradient(canvas, path, ColorMath.Lighten(color, 0.35f), color);
        Effects.Gloss(canvas, path, 0.5f);
        Paintwork.Outline(canvas, path, Palette.Ink, Line);
        path.Dispose();
    }

    /// <summary>
    /// Disposes the path like Shape, but draws just the line, with no shadow, gloss or outline.
    /// </summary>
    private static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        Paintwork.Stroke(canvas, path, color, width);
        path.Dispose();
    }

    /// <summary>
    /// A category without a case here draws nothing and raises no error, so a new category needs
    /// its own case to get a glyph. Within a case, later calls paint over earlier ones.
    /// </summary>
    private static void Paint(SKCanvas canvas, string category)
    {
        switch (category)
        {
            case Categories.Pose:
                Shape(canvas, Shapes.Star(50, 52, 40, 18), Palette.Gold);
                Stroke(canvas, Spline.Open(P(40, 58), P(50, 66), P(60, 58)), Palette.Ink, 4);
                break;
            case Categories.Hair:
            {
                var locks = new[]
                {
                    new HairLock(P(30, 40), P(16, 90), 28) { Bend = 0.1f }, new HairLock(P(70, 40), P(84, 90), 28) { Bend = -0.1f },
                };
                // The side locks go first so that the cap of hair drawn next covers their upper
                // ends.
                foreach (var l in locks) Shape(canvas, l.Path(), Palette.Coral);
                Shape(canvas, Spline.Closed(P(14, 56), P(20, 22), P(50, 10), P(80, 22), P(86, 56), P(66, 44), P(50, 52), P(34, 44)), Palette.Coral);
                break;
            }
            case Categories.HairColor:
                Shape(canvas, Drop(32, 40, 20), Palette.Pink);
                Shape(canvas, Drop(66, 36, 18), Palette.Lilac);
                Shape(canvas, Drop(50, 66, 20), Palette.Blue);
                break;
            case Categories.Eyebrows:
                // The widths 12, 10 and 3 follow the three points, so the brow tapers towards the
                // middle of the face. The second brow mirrors the first with x becoming 100 - x.
                Shape(canvas, Ribbon.Build([P(10, 56), P(28, 40), P(46, 46)], [12, 10, 3]), new SKColor(0x9A, 0x6A, 0x50));
                Shape(canvas, Ribbon.Build([P(90, 56), P(72, 40), P(54, 46)], [12, 10, 3]), new SKColor(0x9A, 0x6A, 0x50));
                break;
            case Categories.Eyes:
                canvas.Save();
                // The eye painter works in doll design coordinates. These three steps bring design
                // point (118, 515) to (50, 52) on the grid at 0.52 size, so a point 50 units to
                // its right lands at x = 76.
                canvas.Translate(50, 52);
                canvas.Scale(0.52f);
                canvas.Translate(-118, -515);
                EyePainter.Open(canvas, new EyeStyle(new SKColor(0x4E, 0x86, 0xE8), new SKColor(0xA8, 0xE4, 0xFF)) { ExtraSparkle = true });
                canvas.Restore();
                break;
            case Categories.Blush:
            {
                Shape(canvas, Paintwork.Circle(50, 50, 40), Palette.Peach);
                foreach (var x in new[] { 28f, 72f })
                {
                    // The cheek is disposed here because it goes to Paintwork directly, not
                    // through Shape.
                    using var cheek = Paintwork.Ellipse(x, 60, 13, 8);
                    Paintwork.Soft(canvas, cheek, Palette.DeepPink, 2.5f);
                }
                Stroke(canvas, Spline.Open(P(42, 66), P(50, 71), P(58, 66)), Palette.Ink, 3.5f);
                break;
            }
            case Categories.Mouth:
                Shape(canvas, Spline.Closed(P(14, 46), P(34, 36), P(50, 42), P(66, 36), P(86, 46), P(50, 74)), Palette.Rose);
                Stroke(canvas, Spline.Open(P(20, 47), P(50, 52), P(80, 47)), Palette.Ink, 4);
                break;
            case Categories.Earrings:
                Stroke(canvas, Spline.Open(P(50, 12), P(50, 36)), Palette.DeepGold, 5);
                // Painted after the hook so that it covers the hook's upper end at y = 12.
                Shape(canvas, Paintwork.Circle(50, 14, 7), Palette.Gold);
                Shape(canvas, Shapes.Heart(50, 62, 48), Palette.DeepPink);
                break;
            case Categories.Dress:
                Shape(canvas, Spline.Closed(P(40, 14), P(60, 14), P(64, 40), P(88, 88), P(50, 94), P(12, 88), P(36, 40)), Palette.Pink);
                Dots(canvas, [P(40, 66), P(58, 76), P(30, 82), P(66, 60), P(50, 50)]);
                break;
            case Categories.Shirt:
                Shape(canvas, Poly((34, 14), (42, 22), (58, 22), (66, 14), (92, 30), (82, 48), (72, 42), (72, 88), (28, 88), (28, 42), (18, 48), (8, 30)), Palette.Sky);
                Shape(canvas, Shapes.Heart(50, 52, 18), Palette.DeepPink);
                break;
            case Categories.Jacket:
                Shape(canvas, Poly((30, 12), (50, 30), (70, 12), (92, 26), (90, 90), (12, 90), (10, 26)), Palette.Lilac);
                // Both lapels start from the jacket's own neckline points and meet at (50, 30);
                // they mirror each other about x = 50, so move their points in pairs.
                Shape(canvas, Poly((30, 12), (50, 30), (44, 60), (36, 30)), Palette.Lavender);
                Shape(canvas, Poly((70, 12), (50, 30), (56, 60), (64, 30)), Palette.Lavender);
                break;
            case Categories.Skirt:
                Shape(canvas, Spline.Closed(P(30, 24), P(70, 24), P(90, 80), P(50, 88), P(10, 80)), Palette.Mint);
                // The waistband spans y 18 to 30 and so hides the skirt's top edge at y = 24.
                Shape(canvas, Shapes.Pill(new SKRect(28, 18, 72, 30)), Palette.Green);
                break;
            case Categories.Pants:
                Shape(canvas, Poly((24, 12), (76, 12), (86, 92), (58, 92), (50, 40), (42, 92), (14, 92)), Palette.Blue);
                break;
            case Categories.Shoes:
                Shape(canvas, Spline.Closed(P(10, 66), P(26, 50), P(52, 54), P(84, 58), P(92, 76), P(84, 86), P(16, 86)), Palette.DeepPink);
                Stroke(canvas, Spline.Open(P(34, 56), P(44, 48), P(56, 56)), Palette.Ink, 4);
                // The heel starts at y = 86, level with the bottom of the shoe, so the two must
                // move together.
                Shape(canvas, Poly((70, 86), (82, 86), (80, 94), (72, 94)), Palette.Rose);
                break;
            case Categories.HeadAccs:
            {
                Shape(canvas, Spline.Closed(P(50, 50), P(20, 24), P(8, 50), P(20, 76)), Palette.DeepPink);
                Shape(canvas, Spline.Closed(P(50, 50), P(80, 24), P(92, 50), P(80, 76)), Palette.DeepPink);
                // The knot comes last to hide the point (50, 50) where the two loops meet.
                Shape(canvas, Paintwork.Ellipse(50, 50, 11, 13), Palette.Rose);
                break;
            }
            case Categories.Glasses:
                Shape(canvas, Paintwork.Circle(28, 54, 18), Palette.Sky);
                Shape(canvas, Paintwork.Circle(72, 54, 18), Palette.Sky);
                // The lenses end at x = 46 and x = 54, so a bridge from 44 to 56 overlaps each by
                // 2 units and leaves no gap.
                Stroke(canvas, Spline.Open(P(44, 50), P(50, 46), P(56, 50)), Palette.Ink, 5);
                break;
            case Categories.HandAccs:
                Stroke(canvas, Spline.Open(P(32, 44), P(50, 16), P(68, 44)), Palette.DeepGold, 6);
                Shape(canvas, Shapes.Heart(50, 64, 66), Palette.Coral);
                break;
            case Categories.Misc:
            {
                // The sign mirrors one wing about x = 50: the outermost point lies at 4 for -1 and
                // at 96 for 1.
                foreach (var s in new[] { -1, 1 })
                    Shape(canvas, Spline.Closed(P(50 + s * 4, 56), P(50 + s * 26, 18), P(50 + s * 46, 30), P(50 + s * 40, 62), P(50 + s * 20, 76)), Palette.Lavender);
                break;
            }
            case Categories.SkinColor:
            {
                SKColor[] tones = [new(0xFF, 0xE2, 0xD0), new(0xE0, 0xAC, 0x84), new(0x9C, 0x68, 0x4A)];
                // The centres fall at (28, 50), (50, 60) and (72, 50). With a radius of 20 the
                // neighbours overlap, and the later, darker tone lies on top.
                for (var i = 0; i < tones.Length; i++) Shape(canvas, Paintwork.Circle(28 + i * 22, 50 + (i % 2) * 10, 20), tones[i]);
                break;
            }
        }
    }

    /// <summary>
    /// A teardrop with its tip 1.6 r above y and its lowest point 1.3 r below. The half circle is
    /// centred at y + 0.3 r, exactly where the side curves end, so the outline joins without a
    /// step. For Drop(32, 40, 20) it runs from y = 8 to y = 66.
    /// </summary>
    private static SKPath Drop(float x, float y, float r)
    {
        var p = new SKPath();
        p.MoveTo(x, y - r * 1.6f);
        p.CubicTo(x + r * 0.6f, y - r * 0.8f, x + r, y - r * 0.2f, x + r, y + r * 0.3f);
        p.ArcTo(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 1.3f), 0, 180, false);
        p.CubicTo(x - r, y - r * 0.2f, x - r * 0.6f, y - r * 0.8f, x, y - r * 1.6f);
        p.Close();
        return p;
    }

    private static SKPath Poly(params (float X, float Y)[] points) => GarmentShapes.Poly(points);

    /// <summary>
    /// Plain white spots with no outline or shadow, drawn over a finished shape. They aren't
    /// clipped to it, so the given centres must keep the 4.5-unit radius inside the garment.
    /// </summary>
    private static void Dots(SKCanvas canvas, SKPoint[] at)
    {
        foreach (var p in at)
        {
            using var dot = Paintwork.Circle(p.X, p.Y, 4.5f);
            Paintwork.Fill(canvas, dot, SKColors.White);
        }
    }
}
